/*
 * Lends list cells and takes them back on a stack, so the cell returned last is lent first.
 * TakeCell ignores the index: a reused cell needs FillCell to show its new entry.
 */
namespace Tessu.Engine.UI;

/// <summary>Makes a cell only when no returned one is waiting.</summary>
internal sealed class CellPool<TCell>(Func<TCell> create, Action<TCell, int> fill, Action<TCell>? clear) : ICellSource where TCell : Widget
{
    private readonly Stack<RectObject> idle = [];

    public RectObject TakeCell(int index)
    {
        var cell = idle.TryPop(out var waiting) ? waiting : create().Rect;
        cell.SetActive(true);
        return cell;
    }

    public void FillCell(RectObject cell, int index) => fill(cell.GetComponent<TCell>()!, index);

    public void ReturnCell(RectObject cell)
    {
        clear?.Invoke(cell.GetComponent<TCell>()!);
        cell.SetActive(false);
        idle.Push(cell);
    }
}
