/*
 * Lays children out in equal cells, with the number of columns taken from the width, a fixed
 * column count or a fixed row count. Cells settles the columns and the cell size for a given
 * width, and both MeasureInnerHeight and Arrange use it, so the measured height matches the
 * placement. MeasureInnerWidth has no width to go by yet and asks ColumnsFor with an infinite one,
 * which puts a flexible grid on a single row.
 */
namespace Tessu.Engine.UI;

public enum GridConstraint
{
    /// <summary>As many columns as fit.</summary>
    Flexible,
    FixedColumnCount,

    /// <summary>Filled column by column, for grids that scroll sideways.</summary>
    FixedRowCount,
}

/// <summary>Children in cells of one size.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>An axis left at zero takes the size of the largest child.</summary>
    public Vector2 CellSize { get; set => SetAndRelayout(ref field, value); }

    public Vector2 Gap { get; set => SetAndRelayout(ref field, value); }

    public GridConstraint Constraint { get; set => SetAndRelayout(ref field, value); }

    /// <summary>
    /// Kept at one or more because ColumnsFor and Arrange divide by it.
    /// </summary>
    public int ConstraintCount { get; set => SetAndRelayout(ref field, Math.Max(value, 1)); } = 1;

    /// <summary>The columns share the whole width; the cell size is then only what the grid asks for.</summary>
    public bool StretchesCells { get; set => SetAndRelayout(ref field, value); }

    /// <summary>A stretched cell keeps the proportions of <see cref="CellSize"/>.</summary>
    public bool KeepsCellShape { get; set => SetAndRelayout(ref field, value); }

    /// <summary>Where the block of cells sits when it is narrower than the grid.</summary>
    public Align BlockAlign { get; set => SetAndRelayout(ref field, value); }

    internal override void SetSpacing(float gap) => Gap = new Vector2(gap);

    protected override Extent MeasureInnerWidth(List<RectObject> members)
    {
        var cell = CellWidth(members);
        var preferred = Span(ColumnsFor(members.Count, cell, float.PositiveInfinity), cell, Gap.X);
        // A flexible grid can shrink to one column, and stretching cells to half their preferred
        // total. The smaller value is taken below because an empty grid prefers zero even when its
        // cell has a width.
        var min = Constraint == GridConstraint.Flexible ? cell : StretchesCells ? preferred / 2 : preferred;
        return new Extent(MathF.Min(min, preferred), preferred);
    }

    protected override Extent MeasureInnerHeight(List<RectObject> members, float width)
    {
        var (columns, cell) = Cells(members, width);
        var height = Span(RowsFor(members.Count, columns), cell.Y, Gap.Y);
        return new Extent(height, height);
    }

    protected override void Arrange(List<RectObject> members, Vector2 room)
    {
        var (columns, cell) = Cells(members, room.X);
        // A flexible grid counts only the columns it fills, so a short single row is aligned as a
        // block. Three cells of 100 with gaps of 10 take 320 of 500, and centring starts them at
        // 90.
        var used = Constraint == GridConstraint.Flexible ? Math.Min(columns, members.Count) : columns;
        var left = MathF.Max(room.X - Span(used, cell.X, Gap.X), 0) * Lead(BlockAlign);
        for (var i = 0; i < members.Count; i++)
        {
            // With three fixed rows child 5 goes to column 1, row 2; with three columns it goes to
            // column 2, row 1.
            var (column, row) = Constraint == GridConstraint.FixedRowCount ? Math.DivRem(i, ConstraintCount) : (i % columns, i / columns);
            Place(members[i], left + (column * (cell.X + Gap.X)), row * (cell.Y + Gap.Y), cell.X, cell.Y);
        }
    }

    private static float Span(int count, float cell, float gap) => count == 0 ? 0 : (count * (cell + gap)) - gap;

    private float CellWidth(List<RectObject> members) => CellSize.X > 0 ? CellSize.X : Widest(members).Preferred;

    /// <summary>
    /// Rounds up, so seven children in three columns need (7 + 2) / 3 = 3 rows. Cells has already
    /// raised the columns to at least one.
    /// </summary>
    private int RowsFor(int count, int columns) =>
        Constraint == GridConstraint.FixedRowCount ? Math.Min(count, ConstraintCount) : (count + columns - 1) / columns;

    /// <summary>
    /// A flexible row has one gap fewer than cells, so a gap is added to the width first: 320 with
    /// cells of 100 and gaps of 10 gives 330.01 / 110, or 3 columns. The extra 0.01 keeps rounding
    /// from losing a column that just fits.
    /// </summary>
    private int ColumnsFor(int count, float cell, float width) => Constraint switch
    {
        GridConstraint.FixedColumnCount => ConstraintCount,
        GridConstraint.FixedRowCount => (count + ConstraintCount - 1) / ConstraintCount,
        _ when float.IsInfinity(width) => count,
        _ => (int)((width + Gap.X + 0.01f) / MathF.Max(cell + Gap.X, 1)),
    };

    private (int Columns, Vector2 Cell) Cells(List<RectObject> members, float width)
    {
        var cell = CellSize with { X = CellWidth(members) };
        var columns = Math.Max(ColumnsFor(members.Count, cell.X, width), 1);
        if (StretchesCells)
        {
            // A width of 350 with three columns and gaps of 10 gives cells of 360 / 3 - 10 = 110;
            // a 100 by 50 cell that keeps its shape becomes 55 high.
            var stretched = MathF.Max(((width + Gap.X) / columns) - Gap.X, 0);
            cell = new Vector2(stretched, KeepsCellShape && cell.X > 0 ? cell.Y * stretched / cell.X : cell.Y);
        }

        // Runs only when no cell height is set, and after stretching, since the children's heights
        // depend on the final cell width.
        for (var i = 0; CellSize.Y <= 0 && i < members.Count; i++)
        {
            cell.Y = MathF.Max(cell.Y, members[i].MeasureHeight(cell.X).Preferred);
        }

        return (columns, cell);
    }
}
