namespace Tessu.UI;

/// <summary>Beside a scroll view: its content, and for a <see cref="RecyclingList"/> a pool of cells that lasts across refills.</summary>
public sealed class ScrollRectTessu : Widget, ICellSource, ICellSizer
{
    /// <summary>The room one entry takes, in each direction, in a list that has no row height of its own.</summary>
    public const float EntrySize = 170;

    private readonly Stack<RectObject> pool = [];
    private readonly List<RectObject> current_using_pool = [];
    private RectObject? m_cellPrefab;
    private Func<RectObject>? m_cellPrefabSource;
    private Action<RectObject, int> callback = null!;
    private Action<RectObject>? onClear;
    private RectObject? contentRect;

    public int totalCount { get; private set; }

    public RectObject content => contentRect ??= (GetComponent<RecyclingList>() ?? GetComponent<ScrollView>())!.Content;

    /// <summary>The cells lent to the list, in the order they were lent.</summary>
    public IReadOnlyList<RectObject> UsedCells => current_using_pool;

    /// <summary>Shows the list from its first entry, with cells copied from a template.</summary>
    public void InitLoopableScroll<TCell>(TCell template, int totalCount, Action<TCell, int> callback, Action<TCell>? onClear = null)
        where TCell : Widget
    {
        var list = RecyclingListOrFail();
        (m_cellPrefab, m_cellPrefabSource) = (template.Rect, null);
        Install(list, totalCount, callback, onClear);
    }

    /// <summary>Shows the list from its first entry, with cells that a function makes.</summary>
    public void InitLoopableScroll<TCell>(Func<TCell> source, int totalCount, Action<TCell, int> callback, Action<TCell>? onClear = null)
        where TCell : Widget
    {
        var list = RecyclingListOrFail();
        (m_cellPrefab, m_cellPrefabSource) = (null, () => source().Rect);
        Install(list, totalCount, callback, onClear);
    }

    RectObject ICellSource.TakeCell(int index)
    {
        var cell = pool.Count > 0 ? pool.Pop() : m_cellPrefabSource?.Invoke() ?? (RectObject)m_cellPrefab!.Clone();
        cell.SetActive(true);
        current_using_pool.Add(cell);
        return cell;
    }

    void ICellSource.FillCell(RectObject cell, int index) => callback(cell, index);

    void ICellSource.ReturnCell(RectObject cell)
    {
        onClear?.Invoke(cell);
        cell.SetActive(false);
        cell.SetParent(Rect);
        current_using_pool.Remove(cell);
        pool.Push(cell);
    }

    public Vector2 GetItemsSize(int count) => new(EntrySize * count);

    protected override void OnDestroyed()
    {
        foreach (var cell in pool.Concat(current_using_pool))
        {
            cell.Destroy();
        }

        pool.Clear();
        current_using_pool.Clear();
        base.OnDestroyed();
    }

    private RecyclingList RecyclingListOrFail() =>
        GetComponent<RecyclingList>() ?? throw new InvalidOperationException($"{Rect} is not set up as a recycling list.");

    private void Install<TCell>(RecyclingList list, int totalCount, Action<TCell, int> callback, Action<TCell>? onClear)
        where TCell : Widget
    {
        this.callback = (cell, index) => callback(cell.GetComponent<TCell>()!, index);
        this.onClear = cell => onClear?.Invoke(cell.GetComponent<TCell>()!);
        this.totalCount = totalCount;
        list.SetSource(this);
        list.SizeHelper = this;

        // Twice over: the second pass fills the cells of a list that the first has already laid out.
        list.Refill(totalCount);
        list.Refill(totalCount);
    }
}
