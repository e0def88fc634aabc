using System.Diagnostics.CodeAnalysis;

namespace Tessu.Engine.Rendering;

/// <summary>
/// Which cells of a texture show anything: a bit for every square of <see cref="Cell"/> texels that holds a pixel that is not
/// wholly transparent. It lets a shape be trimmed to what it shows, since the rasteriser fills every pixel it covers.
/// </summary>
internal sealed class AlphaMap
{
    public const int Cell = 2;

    /// <summary>Past this many blocks remembered, the answers are forgotten and found again.</summary>
    private const int MostRemembered = 4096;

    /// <summary>Smaller blocks are looked at afresh, as that is as quick as remembering them.</summary>
    private const int LeastRemembered = 16;

    private readonly ulong[] bits;
    private readonly int wordsPerRow;
    private readonly Dictionary<CellBlock, CellBlock> narrowed = [];
    private readonly Dictionary<TexelSpan, DrawList.TrimPlan> plans = [];

    private AlphaMap(int width, int height)
    {
        (Width, Height) = (width, height);
        Columns = (width + Cell - 1) / Cell;
        Rows = (height + Cell - 1) / Cell;
        wordsPerRow = (Columns + 63) / 64;
        bits = new ulong[wordsPerRow * Rows];
    }

    /// <summary>In texels.</summary>
    public int Width { get; }

    public int Height { get; }

    public int Columns { get; }

    public int Rows { get; }

    /// <summary>Reads pixels given bottom row first.</summary>
    public static AlphaMap Of(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        var map = new AlphaMap(width, height);
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            int rowStart = y / Cell * map.wordsPerRow;
            for (int x = 0; x < width; x++)
            {
                if (row[x].A != 0)
                {
                    int column = x / Cell;
                    map.bits[rowStart + (column >> 6)] |= 1UL << (column & 63);

                    // The rest of this cell's row adds nothing.
                    x = ((column + 1) * Cell) - 1;
                }
            }
        }

        return map;
    }

    /// <summary>
    /// Narrows a block of cells, given by its first and last column and row, to the cells in it that show anything; false when
    /// all of them are blank.
    /// </summary>
    public bool TryNarrow(ref CellBlock block)
    {
        var asked = block;
        bool remembers = (long)(block.Right - block.Left + 1) * (block.Top - block.Bottom + 1) >= LeastRemembered;
        if (remembers && narrowed.TryGetValue(asked, out var known))
        {
            block = known;
            return known.Top >= 0;
        }

        bool shows = Narrow(ref block);
        if (remembers)
        {
            if (narrowed.Count >= MostRemembered)
            {
                narrowed.Clear();
            }

            narrowed[asked] = shows ? block : new CellBlock(0, 0, -1, -1);
        }

        return shows;
    }

    /// <summary>How a span was cut when it was last asked for.</summary>
    public bool TryRecall(in TexelSpan span, [MaybeNullWhen(false)] out DrawList.TrimPlan plan) => plans.TryGetValue(span, out plan);

    public void Remember(in TexelSpan span, DrawList.TrimPlan plan)
    {
        if (plans.Count >= MostRemembered)
        {
            plans.Clear();
        }

        plans[span] = plan;
    }

    private bool Narrow(ref CellBlock block)
    {
        var (left, bottom) = (Math.Max(block.Left, 0), Math.Max(block.Bottom, 0));
        var (right, top) = (Math.Min(block.Right, Columns - 1), Math.Min(block.Top, Rows - 1));
        if (left > right || bottom > top)
        {
            return false;
        }

        var shown = new CellBlock(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        int firstWord = left >> 6, lastWord = right >> 6;
        ulong firstMask = ~0UL << (left & 63), lastMask = ~0UL >> (63 - (right & 63));
        for (int row = bottom; row <= top; row++)
        {
            var words = bits.AsSpan(row * wordsPerRow, wordsPerRow);
            bool shows = false;
            for (int word = firstWord; word <= lastWord; word++)
            {
                var value = words[word] & (word == firstWord ? firstMask : ~0UL) & (word == lastWord ? lastMask : ~0UL);
                if (value != 0)
                {
                    shows = true;
                    shown.Left = Math.Min(shown.Left, (word << 6) + BitOperations.TrailingZeroCount(value));
                    shown.Right = Math.Max(shown.Right, (word << 6) + 63 - BitOperations.LeadingZeroCount(value));
                }
            }

            if (shows)
            {
                shown.Bottom = Math.Min(shown.Bottom, row);
                shown.Top = row;
            }
        }

        block = shown;
        return shown.Top >= 0;
    }

    /// <summary>A part of the texture, in texels, and the margin that the smoothing of the copy drawn may reach.</summary>
    public readonly record struct TexelSpan(float UFrom, float UTo, float VFrom, float VTo, int Margin);

    /// <summary>Columns and rows of cells, each range with both ends included.</summary>
    public record struct CellBlock(int Left, int Bottom, int Right, int Top);
}
