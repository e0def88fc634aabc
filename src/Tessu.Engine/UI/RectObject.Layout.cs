namespace Tessu.Engine.UI;

public sealed partial class RectObject
{
    private Hints hints = new() { MaxWidth = float.PositiveInfinity, MaxHeight = float.PositiveInfinity };
    private Extent? measuredWidth;
    private (float Width, Extent Height)? measuredHeight;

    // A scroll view measures its content at its full width and again without its bar's room, turn about, so the height at the
    // width before is kept too; otherwise every row of a long list would lay its text out again twice in each pass.
    private (float Width, Extent Height)? measuredHeightBefore;
    private bool needsArrange;
    private bool isArranging;

    /// <summary>The width that a layout gives where there is room, in place of the content's own.</summary>
    public float? PreferredWidth { get => hints.PreferredWidth; set => Hint(hints with { PreferredWidth = value }); }

    public float? PreferredHeight { get => hints.PreferredHeight; set => Hint(hints with { PreferredHeight = value }); }

    /// <summary>The width below which a layout never squeezes it, in place of the content's own.</summary>
    public float? MinWidth { get => hints.MinWidth; set => Hint(hints with { MinWidth = value }); }

    public float? MinHeight { get => hints.MinHeight; set => Hint(hints with { MinHeight = value }); }

    public float MaxWidth { get => hints.MaxWidth; set => Hint(hints with { MaxWidth = value }); }

    public float MaxHeight { get => hints.MaxHeight; set => Hint(hints with { MaxHeight = value }); }

    /// <summary>Its share of what the children that do not grow leave of a row's width or a column's height.</summary>
    public float Growth { get => hints.Growth; set => Hint(hints with { Growth = value }); }

    /// <summary>Its place across a row or column, where that differs from its siblings'.</summary>
    public Align? AlignSelf { get => hints.AlignSelf; set => Hint(hints with { AlignSelf = value }); }

    /// <summary>Placed by its own anchors even inside a layout.</summary>
    public bool IgnoresLayout
    {
        get => hints.IgnoresLayout;
        set
        {
            Hint(hints with { IgnoresLayout = value });
            ParentLayout?.InvalidateLayout();
        }
    }

    /// <summary>Takes its preferred width, unless a layout or spread anchors decide its width.</summary>
    public bool FitsWidth { get => hints.FitsWidth; set => Hint(hints with { FitsWidth = value }); }

    public bool FitsHeight { get => hints.FitsHeight; set => Hint(hints with { FitsHeight = value }); }

    /// <summary>
    /// When set, fitting stops this far inside the edges of the parent, which keeps a window on the screen; a single number is
    /// the same on every side.
    /// </summary>
    public Edges? ParentMargin { get => hints.ParentMargin; set => Hint(hints with { ParentMargin = value }); }

    /// <summary>
    /// When set, fitting a size asked for, centred in the parent, stops this far inside the parent's edges as long as the content
    /// can give way to it, and goes out only as far as the content cannot, never past <see cref="ParentMargin"/>. A rectangle
    /// sized by its content, or anchored to an edge, keeps only <see cref="ParentMargin"/>.
    /// </summary>
    public Edges? RoomyParentMargin { get => hints.RoomyParentMargin; set => Hint(hints with { RoomyParentMargin = value }); }

    /// <summary>Whether a layout on the parent, if there is one, places this rectangle.</summary>
    public bool TakesPartInLayout => IsActiveSelf && !IsDoomed && !IgnoresLayout;

    internal bool IsQueued { get; set; }

    private LayoutGroup? Group => GetComponent<LayoutGroup>() is { Enabled: true } group ? group : null;

    private RectObject? ParentLayout => Parent is RectObject { Group: not null } parent ? parent : null;

    private bool IsDriven => !IgnoresLayout && ParentLayout is not null;

    public Extent MeasureWidth() => measuredWidth ??= Measure(null, MinWidth, PreferredWidth, MaxWidth);

    public Extent MeasureHeight(float width)
    {
        if (measuredHeight is { } last && last.Width == width)
        {
            return last.Height;
        }

        if (measuredHeightBefore is { } before && before.Width == width)
        {
            (measuredHeight, measuredHeightBefore) = (before, measuredHeight);
            return before.Height;
        }

        var height = Measure(width, MinHeight, PreferredHeight, MaxHeight);
        (measuredHeight, measuredHeightBefore) = ((width, height), measuredHeight);
        return height;
    }

    /// <summary>The content's size may have changed: this and the layouts that depend on it are redone before the next drawing.</summary>
    public void InvalidateLayout()
    {
        (measuredWidth, measuredHeight, measuredHeightBefore) = (null, null, null);
        RequestArrange();
        if (IsActiveSelf && !IgnoresLayout)
        {
            ParentLayout?.InvalidateLayout();
        }
    }

    /// <summary>Brings positions and sizes up to date inside this call, even when the object is switched off.</summary>
    public void RebuildLayout()
    {
        var top = this;
        while (top.IsDriven && top.IsActiveSelf)
        {
            top = (RectObject)top.Parent!;
        }

        top.ArrangeTree();
        LayoutQueue.Flush();
    }

    /// <summary>Has the children placed again without measuring anything anew.</summary>
    internal void RequestArrange()
    {
        if (!isArranging)
        {
            needsArrange = true;
            LayoutQueue.Add(this);
        }
    }

    internal void ArrangeIfNeeded()
    {
        if (!needsArrange)
        {
            return;
        }

        (needsArrange, isArranging) = (false, true);
        try
        {
            FitToContent();
        }
        finally
        {
            isArranging = false;
        }

        if (Group is { } group)
        {
            LayoutQueue.ArrangeCount++;
            group.Arrange();
            for (var i = 0; i < Children.Count; i++)
            {
                if (Children[i] is RectObject { IsActiveSelf: true } child)
                {
                    child.ArrangeIfNeeded();
                }
            }
        }
    }

    protected override void OnChildrenChanged()
    {
        if (Group is not null)
        {
            InvalidateLayout();
        }
    }

    protected override void OnActiveSelfChanged()
    {
        if (!IgnoresLayout)
        {
            ParentLayout?.InvalidateLayout();
        }
    }

    protected override void OnDoomed() => ParentLayout?.InvalidateLayout();

    protected override void OnActiveChanged()
    {
        if (needsArrange)
        {
            LayoutQueue.Add(this);
        }
    }

    private void ArrangeTree()
    {
        ArrangeIfNeeded();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is RectObject { IsActiveSelf: true } child)
            {
                child.ArrangeTree();
            }
        }
    }

    private void Hint(Hints value)
    {
        if (hints != value)
        {
            hints = value;
            InvalidateLayout();
        }
    }

    private void FitToContent()
    {
        if (!(FitsWidth || FitsHeight) || IsDriven)
        {
            return;
        }

        var room = RoomInside(ParentMargin);
        var roomy = RoomyParentMargin is null ? room : Vector2.Min(RoomInside(RoomyParentMargin), room);
        var width = Width;
        if (FitsWidth && anchorMin.X == anchorMax.X)
        {
            sizeDelta.X = width = Fit(MeasureWidth().Preferred, PreferredWidth is not null && anchorMin.X == 0.5f, null, roomy.X, room.X);
        }

        if (FitsHeight && anchorMin.Y == anchorMax.Y)
        {
            sizeDelta.Y = Fit(MeasureHeight(width).Preferred, PreferredHeight is not null && anchorMin.Y == 0.5f, width, roomy.Y, room.Y);
        }

        Resolve();
    }

    /// <summary>
    /// A size asked for in the middle of the parent, such as a window's, within the roomy bounds, or more as far as its content
    /// cannot give way, as a list that may shrink; any other size only within the hard bounds.
    /// </summary>
    private float Fit(float preferred, bool asked, float? forWidth, float roomy, float room) => MathF.Min(
        preferred <= roomy || !asked ? preferred : MathF.Max(roomy, MathF.Min(MeasureContent(forWidth).Min, preferred)), room);

    private Vector2 RoomInside(Edges? margin) => margin is { } edges && !ParentRect.IsEmpty
        ? Vector2.Max(ParentRect.Size - new Vector2(edges.Horizontal, edges.Vertical), Vector2.Zero)
        : Vector2.PositiveInfinity;

    /// <summary>Measures the height at <paramref name="forWidth"/>, or the width when there is none.</summary>
    private Extent Measure(float? forWidth, float? min, float? preferred, float max)
    {
        var content = min is null || preferred is null ? MeasureContent(forWidth) : default;
        var least = min ?? MathF.Min(content.Min, MathF.Min(preferred ?? max, max));
        return new Extent(least, MathF.Max(least, MathF.Min(preferred ?? content.Preferred, max)));
    }

    /// <summary>A layout speaks for the whole object; without one the largest of its components does.</summary>
    private Extent MeasureContent(float? forWidth)
    {
        if (Group is { } group)
        {
            return Ask(group);
        }

        var largest = default(Extent);
        foreach (var component in Components)
        {
            if (component is ILayoutSource source && component.Enabled)
            {
                largest = Extent.Max(largest, Ask(source));
            }
        }

        return largest;

        Extent Ask(ILayoutSource source) => forWidth is { } width ? source.MeasureHeight(width) : source.MeasureWidth();
    }

    private record struct Hints(
        float? PreferredWidth, float? PreferredHeight, float? MinWidth, float? MinHeight, float MaxWidth, float MaxHeight,
        float Growth, Align? AlignSelf, bool IgnoresLayout, bool FitsWidth, bool FitsHeight, Edges? ParentMargin,
        Edges? RoomyParentMargin);
}
