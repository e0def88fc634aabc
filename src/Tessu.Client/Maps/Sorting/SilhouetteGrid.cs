namespace Tessu.Maps;

/// <summary>Finds the boxes whose silhouettes may overlap a given one. It may offer too many, never too few.</summary>
/// <remarks>The grid wraps round at its edges, so it serves a map of any size or origin.</remarks>
internal sealed class SilhouetteGrid
{
    private const int Side = 128;
    private const float CellSize = 3;
    private const float FarthestCell = 1 << 24;
    private const int None = -1;

    private readonly int[] firstEntry = new int[Side * Side];
    private readonly List<(int Id, int Next)> entries = [];
    private readonly List<int> found = [];
    private bool[] isFound = [];

    /// <summary>Empties the grid and readies it for ids below <paramref name="idCount"/>.</summary>
    public void Reset(int idCount)
    {
        Array.Fill(firstEntry, None);
        entries.Clear();
        if (isFound.Length < idCount)
        {
            isFound = new bool[idCount * 2];
        }
    }

    public void Add(int id, in SortingBounds bounds)
    {
        var (columns, rows) = CellsOf(bounds);
        for (var row = rows.First; row <= rows.Last; row++)
        {
            for (var column = columns.First; column <= columns.Last; column++)
            {
                ref var first = ref FirstEntryOf(column, row);
                entries.Add((id, first));
                first = entries.Count - 1;
            }
        }
    }

    /// <summary>The ids near the bounds, ascending. The list is reused by the next call.</summary>
    public List<int> Near(in SortingBounds bounds)
    {
        found.Clear();
        var (columns, rows) = CellsOf(bounds);
        for (var row = rows.First; row <= rows.Last; row++)
        {
            for (var column = columns.First; column <= columns.Last; column++)
            {
                Collect(FirstEntryOf(column, row));
            }
        }

        foreach (var id in found)
        {
            isFound[id] = false;
        }

        found.Sort();
        return found;
    }

    private void Collect(int entry)
    {
        while (entry != None)
        {
            (var id, entry) = entries[entry];
            if (!isFound[id])
            {
                isFound[id] = true;
                found.Add(id);
            }
        }
    }

    private ref int FirstEntryOf(int column, int row) => ref firstEntry[(row & (Side - 1)) * Side + (column & (Side - 1))];

    // The grid's axes are two of the three directions that bound a silhouette, so silhouettes that overlap always share a cell.
    private static ((int First, int Last) Columns, (int First, int Last) Rows) CellsOf(in SortingBounds box) =>
        (Span(box.max.Y - box.min.X, box.min.Y - box.max.X), Span(box.min.Z - 2 * box.min.X, box.max.Z - 2 * box.max.X));

    private static (int First, int Last) Span(float a, float b)
    {
        var first = Cell(a < b ? a : b);
        return (first, Math.Min(Cell(a < b ? b : a), first + Side - 1));
    }

    private static int Cell(float value) => (int)MathF.Floor(Equation.Clamp(value / CellSize, -FarthestCell, FarthestCell));
}
