namespace Tessu.Engine.UI;

/// <summary>
/// A window onto a larger <see cref="Content"/>, moved by dragging, the wheel or scrollbars. The content takes its
/// preferred size along the axes that scroll and is never smaller than the view. Its drag handlers are public so that a
/// draggable child can pass a gesture on.
/// </summary>
public class ScrollView : LayoutGroup, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>The share of its speed that a flung list still has after a second.</summary>
    private const float SpeedKept = 0.05f;
    private const float RestingSpeed = 8;
    private const float SpeedSmoothing = 15;

    [NotCopied] private bool isDragging;
    private Vector2 dragOrigin;
    private Vector2 lastOffset;
    private Vector2 reportedOffset;

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content has moved.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    public RectObject Content { get; private set; } = null!;

    public bool Horizontal { get; set => SetAndRelayout(ref field, value); }

    public bool Vertical { get; set => SetAndRelayout(ref field, value); } = true;

    public bool HasInertia { get; set; } = true;

    /// <summary>Units moved by one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 96;

    /// <summary>Of <see cref="Offset"/>, in units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Shown only while there is something to scroll.</summary>
    public Scrollbar? VerticalBar { get; set => Link(ref field, value, FollowVerticalBar); }

    public Scrollbar? HorizontalBar { get; set => Link(ref field, value, FollowHorizontalBar); }

    /// <summary>What the content gives up to a scrollbar: to the vertical one only while it is needed.</summary>
    public float BarRoom { get; set => SetAndRelayout(ref field, value); }

    /// <summary>How far the content can move along each axis.</summary>
    public Vector2 Range => Vector2.Max(ContentSize - InnerSize, Vector2.Zero);

    /// <summary>How far the view has moved right and down from the content's top left corner.</summary>
    public Vector2 Offset
    {
        get => (RestingPosition - Content.LocalPosition.XY) * new Vector2(1, -1);
        set
        {
            MoveTo(value);
            Report();
        }
    }

    /// <summary>From 0 at the left and the bottom to 1 at the right and the top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(MathUtil.InverseLerp(0, Range.X, Offset.X), 1 - MathUtil.InverseLerp(0, Range.Y, Offset.Y));
        set
        {
            Rect.RebuildLayout();
            Velocity = default;
            Offset = new Vector2(value.X, 1 - value.Y) * Range;
        }
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition { get => NormalizedPosition.Y; set => NormalizedPosition = NormalizedPosition with { Y = value }; }

    public float HorizontalPosition { get => NormalizedPosition.X; set => NormalizedPosition = NormalizedPosition with { X = value }; }

    private Vector2 ContentSize => Content.Size * Vector2.Abs(Content.LocalScale.XY);

    /// <summary>Where the content's pivot is when nothing is scrolled.</summary>
    private Vector2 RestingPosition =>
        new Vector2(Rect.LocalRect.Left + Padding.Left, Rect.LocalRect.Top - Padding.Top) + (ContentSize * (Content.Pivot - Vector2.UnitY));

    /// <summary>Moves the content without raising <see cref="Scrolled"/>.</summary>
    public void SetOffsetSilently(Vector2 offset)
    {
        MoveTo(offset);
        reportedOffset = Offset;
    }

    /// <summary>Scrolls no further than it takes to show something that lies in the content.</summary>
    public void ScrollIntoView(RectObject target)
    {
        Rect.RebuildLayout();
        if (target.IsWithin(Content) && Matrix3x2.Invert(Rect.LocalToWorld2D, out var toView))
        {
            var (box, view) = (target.LocalRect.Transformed(target.LocalToWorld2D * toView), Padding.Shrink(Rect.LocalRect));
            Velocity = default;
            Offset += new Vector2(
                MathF.Min(box.Left - view.Left, MathF.Max(box.Right - view.Right, 0)),
                MathF.Min(view.Top - box.Top, MathF.Max(view.Bottom - box.Bottom, 0)));
        }
    }

    public void OnPotentialDrag(PointerEvent pointer) => Velocity = default;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left)
        {
            isDragging = true;
            lastOffset = Offset;
            dragOrigin = Offset - Pull(pointer.Position - pointer.Delta);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (isDragging && pointer.Button == PointerButton.Left)
        {
            ScrollBy(dragOrigin + Pull(pointer.Position) - Offset);
        }
    }

    public void OnEndDrag(PointerEvent pointer) => isDragging &= pointer.Button != PointerButton.Left;

    public void OnScroll(PointerEvent pointer)
    {
        if ((!Vertical || Range.Y == 0) && (!Horizontal || Range.X == 0))
        {
            var outer = EventDispatch.Find<IScrollHandler>(Rect.Parent);
            EventDispatch.Send<IScrollHandler, PointerEvent>(outer, pointer, static (handler, pointer) => handler.OnScroll(pointer));
            return;
        }

        var notches = pointer.ScrollDelta * new Vector2(1, -1);
        Velocity = default;
        ScrollBy((Vertical ? notches : new Vector2(notches.X + notches.Y, 0)) * WheelStep);
    }

    /// <summary>The content moved or changed its size.</summary>
    protected virtual void OnViewChanged()
    {
    }

    protected override void OnAttached()
    {
        Rect.GetOrAddComponent<RectClip>();
        if (GetComponent<Graphic>() is null)
        {
            // The gaps between the rows must take the wheel and drags too.
            Rect.AddComponent<Image>().Color = Color.Clear;
        }

        Content = new RectObject("Content", Rect);
        Content.Pin(Vector2.UnitY);
        base.OnAttached();
    }

    // Listeners are not copied with a tree.
    protected override void OnCreated() => (VerticalBar, HorizontalBar) = (VerticalBar, HorizontalBar);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (isDragging, Velocity) = (false, default);
    }

    protected override void OnLateUpdate()
    {
        var seconds = Clock.RealDelta;
        if (isDragging && HasInertia && seconds > 0)
        {
            Velocity = MathUtil.Lerp(Velocity, (Offset - lastOffset) / seconds, seconds * SpeedSmoothing);
            lastOffset = Offset;
        }
        else if (Velocity != Vector2.Zero)
        {
            var before = Offset;
            ScrollBy(Velocity * seconds);
            Velocity = Velocity.Length() < RestingSpeed || Offset.IsNear(before) ? default : Velocity * MathF.Pow(SpeedKept, seconds);
        }

        // The content may also have been moved or scaled directly.
        if (Offset != reportedOffset)
        {
            Offset = Offset;
        }
    }

    protected override Extent MeasureInnerWidth(List<RectObject> members) =>
        Horizontal ? Content.MeasureWidth() with { Min = 0 } : Content.MeasureWidth();

    protected override Extent MeasureInnerHeight(List<RectObject> members, float width) =>
        Content.MeasureHeight(ContentWidth(width)) is var height && Vertical ? height with { Min = 0 } : height + RoomBelow(width);

    protected override void Arrange(List<RectObject> members, Vector2 room)
    {
        var width = ContentWidth(room.X);
        if (Vertical && !Horizontal && Content.MeasureHeight(width).Preferred >= room.Y + 1)
        {
            width -= BarRoom;
        }

        var offset = Offset;
        var height = Vertical ? MathF.Max(Content.MeasureHeight(width).Preferred, room.Y) : room.Y - RoomBelow(room.X);
        Content.Size = new Vector2(width, height);
        MoveTo(offset);
    }

    private float RoomBelow(float width) => ContentWidth(width) >= width + 1 ? BarRoom : 0;

    private float ContentWidth(float room) => Horizontal ? MathF.Max(Content.MeasureWidth().Preferred, room) : room;

    private Vector2 Pull(Vector2 screenPoint) => Rect.ScreenToLocal(screenPoint) * new Vector2(-1, 1);

    private void ScrollBy(Vector2 step) => Offset += step * new Vector2(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private void MoveTo(Vector2 offset)
    {
        var held = Vector2.Clamp(offset, Vector2.Zero, Range);
        Content.LocalPosition = (RestingPosition + (held * new Vector2(-1, 1))).WithZ(0);
        ShowOn(HorizontalBar, axis: 0);
        ShowOn(VerticalBar, axis: 1);
        OnViewChanged();
    }

    private void Report()
    {
        var moved = !Offset.IsNear(reportedOffset);
        reportedOffset = Offset;
        if (moved)
        {
            Scrolled.Invoke(NormalizedPosition);
        }
    }

    private void ShowOn(Scrollbar? bar, int axis)
    {
        if (bar is not null)
        {
            bar.Rect.SetActive(Range[axis] >= 1);
            bar.HandleSize = InnerSize[axis] / MathF.Max(ContentSize[axis], 1);
            bar.SetValueSilently(NormalizedPosition[axis]);
        }
    }

    private void Link(ref Scrollbar? slot, Scrollbar? bar, Action<float> follow)
    {
        slot?.Changed.Remove(follow);
        slot = bar;
        bar?.Changed.Add(follow);
        Rect.RequestArrange();
    }

    private void FollowVerticalBar(float value) => VerticalPosition = value;

    private void FollowHorizontalBar(float value) => HorizontalPosition = value;
}
