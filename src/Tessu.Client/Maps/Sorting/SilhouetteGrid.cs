namespace Tessu.Maps;

/// <summary>Finds the boxes whose silhouettes overlap a given one, by the same test as <see cref="SortingManager.GetOverlapHexagon"/>.</summary>
/// <remarks>
/// The grid wraps round at its edges, so it serves a map of any size or origin. A cell offers more boxes than overlap; each
/// box's silhouette is kept beside its id, so that those which do not overlap are passed over without reading the sort's items.
/// The boxes added before the first search are laid out cell after cell, so that a search reads each cell's ids in one run;
/// those added after it, which are few, are chained to their cells.
/// </remarks>
internal sealed class SilhouetteGrid
{
    private const int Side = 128;
    private const float CellSize = 3;
    private const float FarthestCell = 1 << 24;
    private const int None = -1;

    /// <summary>The boxes added before the first search, until they are laid out.</summary>
    private readonly List<int> settled = [];

    /// <summary>Where each cell's run of laid-out ids begins; the last holds their number.</summary>
    private readonly int[] runStart = new int[(Side * Side) + 1];
    private readonly int[] runEnd = new int[Side * Side];
    private readonly int[] firstEntry = new int[Side * Side];
    private readonly List<(int Id, int Next)> entries = [];
    private int[] runs = [];
    private bool isLaidOut;

    /// <summary>The search that last offered each id, so that an id in several cells is tested once without a list to clear.</summary>
    private int[] lastSearch = [];
    private int search;

    /// <summary>The ids found, one bit each, between the lowest and highest word touched; reading the words gives them ascending.</summary>
    private ulong[] foundBits = [];
    private int[] found = [];
    private Silhouette[] silhouettes = [];

    /// <summary>Empties the grid and readies it for ids below <paramref name="idCount"/>.</summary>
    public void Reset(int idCount)
    {
        settled.Clear();
        isLaidOut = false;
        Array.Fill(firstEntry, None);
        entries.Clear();
        if (silhouettes.Length < idCount)
        {
            lastSearch = new int[idCount * 2];
            search = 0;
            foundBits = new ulong[((idCount * 2) + 63) / 64];
            found = new int[idCount * 2];
            silhouettes = new Silhouette[idCount * 2];
        }
    }

    public void Add(int id, in SortingBounds bounds)
    {
        var silhouette = silhouettes[id] = new Silhouette(bounds);
        if (!isLaidOut)
        {
            settled.Add(id);
            return;
        }

        var (columns, rows) = silhouette.Cells;
        for (var row = rows.First; row <= rows.Last; row++)
        {
            for (var column = columns.First; column <= columns.Last; column++)
            {
                ref var first = ref firstEntry[CellOf(column, row)];
                entries.Add((id, first));
                first = entries.Count - 1;
            }
        }
    }

    /// <summary>The ids whose silhouettes overlap the bounds', ascending. The span is reused by the next call.</summary>
    public ReadOnlySpan<int> Near(in SortingBounds bounds)
    {
        if (!isLaidOut)
        {
            LayOut();
        }

        if (++search == int.MaxValue)
        {
            Array.Clear(lastSearch);
            search = 1;
        }

        var silhouette = new Silhouette(bounds);
        var (columns, rows) = silhouette.Cells;
        int lowWord = foundBits.Length, highWord = -1;
        for (var row = rows.First; row <= rows.Last; row++)
        {
            for (var column = columns.First; column <= columns.Last; column++)
            {
                var cell = CellOf(column, row);
                foreach (var id in runs.AsSpan(runStart[cell], runStart[cell + 1] - runStart[cell]))
                {
                    Collect(id, silhouette, ref lowWord, ref highWord);
                }

                for (var entry = firstEntry[cell]; entry != None;)
                {
                    (var id, entry) = entries[entry];
                    Collect(id, silhouette, ref lowWord, ref highWord);
                }
            }
        }

        var count = 0;
        for (var word = lowWord; word <= highWord; word++)
        {
            for (var bits = foundBits[word]; bits != 0; bits &= bits - 1)
            {
                found[count++] = (word << 6) + BitOperations.TrailingZeroCount(bits);
            }

            foundBits[word] = 0;
        }

        return found.AsSpan(0, count);
    }

    /// <summary>Counts the settled boxes of each cell, then writes their ids into each cell's run.</summary>
    private void LayOut()
    {
        isLaidOut = true;
        Array.Clear(runStart);
        foreach (var id in settled)
        {
            var (columns, rows) = silhouettes[id].Cells;
            for (var row = rows.First; row <= rows.Last; row++)
            {
                for (var column = columns.First; column <= columns.Last; column++)
                {
                    runStart[CellOf(column, row) + 1]++;
                }
            }
        }

        for (var cell = 0; cell < Side * Side; cell++)
        {
            runStart[cell + 1] += runStart[cell];
            runEnd[cell] = runStart[cell];
        }

        if (runs.Length < runStart[^1])
        {
            runs = new int[runStart[^1] * 2];
        }

        foreach (var id in settled)
        {
            var (columns, rows) = silhouettes[id].Cells;
            for (var row = rows.First; row <= rows.Last; row++)
            {
                for (var column = columns.First; column <= columns.Last; column++)
                {
                    runs[runEnd[CellOf(column, row)]++] = id;
                }
            }
        }

        settled.Clear();
    }

    private void Collect(int id, in Silhouette silhouette, ref int lowWord, ref int highWord)
    {
        ref var searched = ref lastSearch[id];
        if (searched != search)
        {
            searched = search;
            if (silhouette.Overlaps(silhouettes[id]))
            {
                var word = id >> 6;
                foundBits[word] |= 1UL << id;
                lowWord = Math.Min(lowWord, word);
                highWord = Math.Max(highWord, word);
            }
        }
    }

    private static int CellOf(int column, int row) => ((row & (Side - 1)) * Side) + (column & (Side - 1));

    private static (int First, int Last) Span(float a, float b)
    {
        var first = Cell(a < b ? a : b);
        return (first, Math.Min(Cell(a < b ? b : a), first + Side - 1));
    }

    private static int Cell(float value) => (int)MathF.Floor(Equation.Clamp(value / CellSize, -FarthestCell, FarthestCell));

    /// <summary>
    /// The six edges of a box's hexagon on screen, along the directions z - 2x, z - 2y and y - x, each worked out as the overlap test
    /// works it out, so that comparing them gives the same answer.
    /// </summary>
    private readonly struct Silhouette(in SortingBounds box)
    {
        private readonly float farX = box.max.Z - 2 * box.max.X;
        private readonly float nearX = box.min.Z - 2 * box.min.X;
        private readonly float farY = box.max.Z - 2 * box.max.Y;
        private readonly float nearY = box.min.Z - 2 * box.min.Y;
        private readonly float farSide = box.min.Y - box.max.X;
        private readonly float nearSide = box.max.Y - box.min.X;

        /// <summary>
        /// The grid's axes are two of the three directions that bound a silhouette, so silhouettes that overlap always share a cell.
        /// </summary>
        public ((int First, int Last) Columns, (int First, int Last) Rows) Cells => (Span(nearSide, farSide), Span(nearX, farX));

        public bool Overlaps(in Silhouette other) =>
            farX > other.nearX && farY > other.nearY && farSide > other.nearSide
            && other.farX > nearX && other.farY > nearY && other.farSide > nearSide;
    }
}
