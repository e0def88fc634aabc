namespace Tessu.Engine.Rendering;

/// <summary>
/// The rectangles of a texture that are drawn one at a time, as a rig's parts are from its page, in texture coordinates. A
/// large page that shows only a few small parts can then be sent to the device as those parts alone, each packed beside other
/// textures, rather than as an image of its own that is mostly empty.
/// </summary>
internal sealed class TexturePieces
{
    // A coarse grid over the texture, each cell listing the pieces that reach into it, so that a shape finds its piece quickly.
    private const int Cells = 16;

    // How far a shape's coordinates may pass a piece's edge by rounding, a tenth of a pixel of a large page.
    private const float Slack = 1e-4f;

    private readonly (Vector2 Min, Vector2 Max)[] pieces;
    private readonly int[][] cells = new int[Cells * Cells][];

    private TexturePieces((Vector2 Min, Vector2 Max)[] pieces)
    {
        this.pieces = pieces;
        var lists = Enumerable.Range(0, Cells * Cells).Select(_ => new List<int>()).ToArray();
        for (var piece = 0; piece < pieces.Length; piece++)
        {
            var (min, max) = (CellOf(pieces[piece].Min - new Vector2(Slack)), CellOf(pieces[piece].Max + new Vector2(Slack)));
            for (var y = min.Y; y <= max.Y; y++)
            {
                for (var x = min.X; x <= max.X; x++)
                {
                    lists[(y * Cells) + x].Add(piece);
                }
            }
        }

        for (var cell = 0; cell < cells.Length; cell++)
        {
            cells[cell] = [.. lists[cell]];
        }
    }

    public int Count => pieces.Length;

    public (Vector2 Min, Vector2 Max) this[int piece] => pieces[piece];

    /// <summary>These pieces and more, each rectangle kept once and cut to the texture.</summary>
    public static TexturePieces With(TexturePieces? before, IEnumerable<Rect> more)
    {
        var all = (before?.pieces ?? []).ToList();
        var known = all.ToHashSet();
        foreach (var rect in more)
        {
            (Vector2 Min, Vector2 Max) piece = (Vector2.Clamp(rect.Min, Vector2.Zero, Vector2.One), Vector2.Clamp(rect.Max, Vector2.Zero, Vector2.One));
            if (piece.Max.X > piece.Min.X && piece.Max.Y > piece.Min.Y && known.Add(piece))
            {
                all.Add(piece);
            }
        }

        return new TexturePieces([.. all]);
    }

    /// <summary>The first piece that holds the whole span of coordinates, within a slack for rounding; -1 when none does.</summary>
    public int Holding(Vector2 min, Vector2 max)
    {
        foreach (var piece in cells[Index(CellOf(min))])
        {
            var (from, to) = pieces[piece];
            if (min.X >= from.X - Slack && min.Y >= from.Y - Slack && max.X <= to.X + Slack && max.Y <= to.Y + Slack)
            {
                return piece;
            }
        }

        return -1;
    }

    private static int Index((int X, int Y) cell) => (cell.Y * Cells) + cell.X;

    private static (int X, int Y) CellOf(Vector2 uv) =>
        (Math.Clamp((int)(uv.X * Cells), 0, Cells - 1), Math.Clamp((int)(uv.Y * Cells), 0, Cells - 1));
}
