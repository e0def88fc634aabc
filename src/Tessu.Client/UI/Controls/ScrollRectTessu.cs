namespace Tessu.UI;

/// <summary>Beside a scroll view: its content, and for a <see cref="RecyclingList"/> a pool of cells that lasts across refills.</summary>
public sealed class ScrollRectTessu : Widget, ICellSource
{
    private readonly Stack<RectObject> pool = [];
    private Func<RectObject> m_cellPrefabSource = null!;
    private Action<RectObject, int> callback = null!;
    private Action<RectObject>? onClear;

    public RectObject content => GetComponent<ScrollView>()!.Content;

    /// <summary>Shows the list from its first entry.</summary>
    public void InitLoopableScroll<TCell>(Func<TCell> source, int totalCount, Action<TCell, int> callback, Action<TCell>? onClear = null)
        where TCell : Widget
    {
        var list = GetComponent<RecyclingList>() ?? throw new InvalidOperationException($"{Rect} is not set up as a recycling list.");
        m_cellPrefabSource = () => source().Rect;
        this.callback = (cell, index) => callback(cell.GetComponent<TCell>()!, index);
        this.onClear = cell => onClear?.Invoke(cell.GetComponent<TCell>()!);
        list.SetSource(this);
        list.Refill(totalCount);
    }

    RectObject ICellSource.TakeCell(int index)
    {
        var cell = pool.Count > 0 ? pool.Pop() : m_cellPrefabSource();
        cell.SetActive(true);
        return cell;
    }

    void ICellSource.FillCell(RectObject cell, int index) => callback(cell, index);

    void ICellSource.ReturnCell(RectObject cell)
    {
        onClear?.Invoke(cell);
        cell.SetActive(false);
        cell.SetParent(Rect);
        pool.Push(cell);
    }
}
