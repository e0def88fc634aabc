namespace Tessu.Engine.UI;

/// <summary>A vertical list of equally tall rows in which only the cells in view exist.</summary>
public class RecyclingList : ScrollView
{
    [NotCopied] private readonly List<RectObject> cells = [];
    [NotCopied] private ICellSource? source;
    [NotCopied] private int count;
    private int first;
    private float measuredRowHeight;
    private Vector2 placedSize;
    private bool isUpdating;

    /// <summary>Left at zero, every row is as tall as <see cref="SizeHelper"/> says, or else as the first cell asks to be.</summary>
    public float RowHeight { get; set; }

    [field: NotCopied]
    public ICellSizer? SizeHelper { get; set; }

    public float Gap { get; set; }

    public int Columns { get; set => field = Math.Max(value, 1); } = 1;

    public int Count => count;

    /// <summary>The cells in view, in the order of their entries.</summary>
    public IReadOnlyList<RectObject> Cells => cells;

    private float Pitch => (RowHeight > 0 ? RowHeight : measuredRowHeight) + Gap;

    /// <summary>Says where cells come from, and empties the list until the next <see cref="Refill"/>.</summary>
    public void SetSource(ICellSource cellSource)
    {
        Refill(0);
        (source, measuredRowHeight) = (cellSource, 0);
    }

    /// <summary>Sets the list up, once, with a pool of cells of its own.</summary>
    public void SetSource<TCell>(Func<TCell> create, Action<TCell, int> fill, Action<TCell>? clear = null) where TCell : Widget =>
        SetSource(new CellPool<TCell>(create, fill, clear));

    /// <summary>Shows this many entries, filling every cell in view anew.</summary>
    public void Refill(int entries, bool keepPosition = false)
    {
        Show(0, 0);
        count = source is null ? 0 : Math.Max(entries, 0);
        isUpdating = true;
        try
        {
            MeasureRow();
            Content.PreferredHeight = MathF.Max(((count + Columns - 1) / Columns * Pitch) - Gap, 0);
            Rect.RebuildLayout();
        }
        finally
        {
            isUpdating = false;
        }

        Velocity = default;
        Offset = keepPosition ? Offset : Vector2.Zero;
    }

    /// <summary>Brings an entry to the top, or as near to it as the list's end allows.</summary>
    public void ScrollTo(int index) => Offset = new Vector2(0, index / Columns * Pitch);

    internal override void SetSpacing(float gap) => Gap = gap;

    protected override void OnViewChanged()
    {
        if (isUpdating || count == 0)
        {
            return;
        }

        var pitch = MathF.Max(Pitch, 1);
        var from = (int)(MathF.Max(Offset.Y - Padding.Top, 0) / pitch) * Columns;
        var to = MathUtil.CeilToInt((Offset.Y + Rect.Height - Padding.Top) / pitch) * Columns;
        Show(Math.Min(from, count), Math.Clamp(to, 0, count));
        if (placedSize != Content.Size)
        {
            placedSize = Content.Size;
            for (var i = 0; i < cells.Count; i++)
            {
                PlaceCell(cells[i], first + i);
            }
        }
    }

    private void MeasureRow()
    {
        if (RowHeight <= 0 && SizeHelper is { } sizer)
        {
            measuredRowHeight = sizer.GetItemsSize(1).Y;
        }
        else if (RowHeight <= 0 && measuredRowHeight <= 0 && count > 0)
        {
            Rect.RebuildLayout();
            var sample = Take(0);
            measuredRowHeight = sample.MeasureHeight(sample.Width).Preferred;
            source!.ReturnCell(sample);
        }
    }

    /// <summary>Returns the cells outside a range of entries before taking those missing from it, so that they can be reused.</summary>
    private void Show(int from, int to)
    {
        for (; cells.Count > 0 && first < from; first++)
        {
            Return(0);
        }

        while (cells.Count > 0 && first + cells.Count > to)
        {
            Return(cells.Count - 1);
        }

        first = cells.Count == 0 ? from : first;
        for (; first > from; first--)
        {
            cells.Insert(0, Take(first - 1));
            cells[0].SetAsFirstSibling();
        }

        while (first + cells.Count < to)
        {
            cells.Add(Take(first + cells.Count));
            cells[^1].SetAsLastSibling();
        }
    }

    private void Return(int place)
    {
        var cell = cells[place];
        cells.RemoveAt(place);
        source!.ReturnCell(cell);
    }

    private RectObject Take(int index)
    {
        var cell = source!.TakeCell(index);
        cell.SetParent(Content);
        (cell.FitsWidth, cell.FitsHeight) = (false, false);
        PlaceCell(cell, index);
        try
        {
            source.FillCell(cell, index);
        }
        catch (Exception failure)
        {
            Log.Error($"{this} failed to fill entry {index}: {failure}");
        }

        return cell;
    }

    private void PlaceCell(RectObject cell, int index)
    {
        var step = (Content.Width + Gap) / Columns;
        cell.Place(index % Columns * step, index / Columns * Pitch, step - Gap, Pitch - Gap);
    }
}
