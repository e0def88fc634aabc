namespace Tessu.Horror;

/// <summary>
/// The cells of a square sliding-block board, counted from its lower-left corner while positions are counted from its middle.
/// The puzzle and its editor lay their boards alike.
/// </summary>
public readonly record struct SlidingGrid(int cell_count, int cell_size)
{
    public int halfMaxCell => cell_count / 2;

    /// <summary>The board for a number of cells a side in the window's square room for it.</summary>
    /// <exception cref="InvalidDataException">The board would have no cells, or cells too small to be drawn.</exception>
    public static SlidingGrid For(int count) => For(count, new Vector2(SlidingBlockPuzzle.BoardSize));

    /// <summary>
    /// The board for a number of cells a side in a rectangle: a square on its smaller side, in whole tens of pixels a cell.
    /// </summary>
    /// <exception cref="InvalidDataException">The board would have no cells, or cells too small to be drawn.</exception>
    public static SlidingGrid For(int count, Vector2 board)
    {
        float size = count < 1 ? 0 : MathF.Min(board.X, board.Y) / count;
        int cell = (int)(size - (size % 10));
        if (cell < 10)
        {
            throw new InvalidDataException($"A board of {count} cells a side cannot be laid.");
        }

        return new SlidingGrid(count, cell);
    }

    /// <summary>
    /// Where the point that the blocks' places are counted from stands, from the middle of the board's cells. Places are counted
    /// from the lower-left corner of the middle cell, which lies half a cell down and left of the board's middle when a side has an
    /// odd number of cells.
    /// </summary>
    public Vector2 BlockOrigin => cell_count % 2 == 0 ? Vector2.Zero : new Vector2(-cell_size / 2f);

    public Vector2 GetPosition(Vector2Int cell) => new((cell.X - halfMaxCell) * cell_size, (cell.Y - halfMaxCell) * cell_size);

    public Vector2Int GetCellIndex(Vector2 position) =>
        new(halfMaxCell + (int)(position.X / cell_size), halfMaxCell + (int)(position.Y / cell_size));

    /// <summary>The whole-cell position under a point of the board, counted from the cell the point falls in.</summary>
    public Vector2 SnapToGrid(Vector2 local)
    {
        int size = cell_size;
        float Snap(float v) => v - (v % size) - (v < 0 && v % size != 0 ? size : 0);
        return new Vector2(Snap(local.X + 1), Snap(local.Y + 1));
    }

    /// <summary>
    /// A lower-left point for a piece of a size, held on the board and cut to whole pixels: the piece may stand anywhere, across
    /// other pieces too, but not over the edge.
    /// </summary>
    public Vector2 ClampScreenPoint(Vector2 local, Vector2Int size)
    {
        float low = -halfMaxCell * cell_size;
        float high = low + (cell_count * cell_size);
        return new Vector2(
            MathF.Floor(Math.Clamp(local.X, low, high - (cell_size * size.X))),
            MathF.Floor(Math.Clamp(local.Y, low, high - (cell_size * size.Y))));
    }
}
