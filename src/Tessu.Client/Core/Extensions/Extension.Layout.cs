namespace Tessu.Core;

public static partial class Extension
{
    /// <summary>Once the grid has its width, makes its cells so wide that <paramref name="divider"/> of them fill it.</summary>
    public static Routine AutoSetCellSizeBaseOnWidth(this GridLayout grid, int divider) => grid.StartRoutine(AfterLayout(() =>
    {
        int cells = Math.Max(divider, 1);
        grid.CellSize = grid.CellSize with { X = (grid.Rect.Width - grid.Gap.X * cells - grid.Padding.Horizontal) / cells };
    }));

    /// <summary>Scrolls to the bottom once the content has its size.</summary>
    public static Routine AutoScroll(this ScrollView view)
    {
        view.Content.RebuildLayout();
        return view.StartRoutine(AfterLayout(() => view.VerticalPosition = 0));
    }

    /// <summary>The length of so many cells and the padding along the grid's fixed axis; gaps are not counted.</summary>
    public static float CalculateContranintSize(this GridLayout grid, int count) => grid.CalculateContranintSize(grid.Constraint, count);

    public static float CalculateContranintSize(this GridLayout grid, GridConstraint constraint, int count)
    {
        var (cell, padding) = FixedAxis(grid, constraint);
        return cell * count + padding;
    }

    /// <summary>How many cells fit into a length; gaps are not counted.</summary>
    public static int CalculateMaxContranintSize(this GridLayout grid, GridConstraint constraint, float maxSize)
    {
        var (cell, padding) = FixedAxis(grid, constraint);
        return MathUtil.FloorToInt((maxSize - padding) / cell);
    }

    private static (float Cell, float Padding) FixedAxis(GridLayout grid, GridConstraint constraint) => constraint switch
    {
        GridConstraint.FixedColumnCount => (grid.CellSize.X, grid.Padding.Horizontal),
        GridConstraint.FixedRowCount => (grid.CellSize.Y, grid.Padding.Vertical),
        _ => throw new NotImplementedException($"Grid constraint {constraint}"),
    };

    private static IEnumerator<Wait> AfterLayout(Action action)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        action();
    }
}
