namespace Tessu.Engine.UI;

/// <summary>A scene object that is a rectangle, placed by anchors in its parent's rectangle or by its parent's layout.</summary>
public sealed partial class RectObject : SceneObject
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100);

    public RectObject(string name = "Rect", SceneObject? parent = null, bool active = true) : base(name, parent, active) => Resolve();

    /// <summary>The lower left anchor, from (0, 0) at the parent's bottom left to (1, 1) at its top right.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The point of the rectangle that sits on its position, and about which it turns and scales.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>Where the pivot is, measured from the anchors.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>The size less the distance between the anchors. Changing an axis ends the fitting of that axis to the content.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            FitsWidth &= value.X == sizeDelta.X;
            FitsHeight &= value.Y == sizeDelta.Y;
            Change(ref sizeDelta, value);
        }
    }

    public Vector2 Size
    {
        get => LocalRect.Size;
        set => SizeDelta = sizeDelta + (value - Size);
    }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The bottom left corner, measured from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner, measured from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect LocalRect { get; private set; }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            anchoredPosition = value.XY - AnchorPoint;
            base.LocalPosition = value;
        }
    }

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The product of the alphas of the canvas groups on this object and above it.</summary>
    public float InheritedAlpha => CanvasGroup.AlphaOf(this);

    /// <summary>The upright box around the rectangle, in screen pixels.</summary>
    public Rect ScreenRect => LocalRect.Transformed(LocalToScreen);

    internal Matrix3x2 LocalToScreen => LocalToWorld2D * (Canvas?.WorldToScreen ?? Matrix3x2.Identity);

    private Rect ParentRect => Parent is RectObject parent ? parent.LocalRect : default;

    private Vector2 AnchorPoint => ParentRect.Min + (ParentRect.Size * (anchorMin + ((anchorMax - anchorMin) * pivot)));

    /// <summary>Bottom left, top left, top right and bottom right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var box = LocalRect;
        return [Corner(box.Left, box.Bottom), Corner(box.Left, box.Top), Corner(box.Right, box.Top), Corner(box.Right, box.Bottom)];

        Vector3 Corner(float x, float y) => TransformPoint(new Vector3(x, y, 0));
    }

    /// <summary>A screen point in the rectangle's own space; zero when the rectangle is scaled flat.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(LocalToScreen, out var inverse) ? Vector2.Transform(screenPoint, inverse) : Vector2.Zero;

    /// <summary>A screen point from (0, 0) at the bottom left to (1, 1) at the top right, held inside the rectangle.</summary>
    public Vector2 ScreenToNormalized(Vector2 screenPoint)
    {
        var (point, box) = (ScreenToLocal(screenPoint), LocalRect);
        return new Vector2(MathUtil.InverseLerp(box.Left, box.Right, point.X), MathUtil.InverseLerp(box.Bottom, box.Top, point.Y));
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        Matrix3x2.Invert(LocalToScreen, out var inverse) && LocalRect.Contains(Vector2.Transform(screenPoint, inverse));

    /// <summary>Spans the rectangle between two anchors, less a margin.</summary>
    public void Span(Vector2 min, Vector2 max, Edges margin = default)
    {
        (anchorMin, anchorMax) = (min, max);
        (FitsWidth, FitsHeight) = (false, false);
        SetOffsets(new Vector2(margin.Left, margin.Bottom), new Vector2(-margin.Right, -margin.Top));
    }

    /// <summary>Makes the rectangle follow all four edges of its parent.</summary>
    public void Stretch(Edges margin = default) => Span(Vector2.Zero, Vector2.One, margin);

    /// <summary>Pins a point of the rectangle to the same point of its parent, keeping its size.</summary>
    public void Pin(Vector2 point, Vector2 offset = default)
    {
        sizeDelta = Size;
        anchorMin = anchorMax = pivot = point;
        anchoredPosition = offset;
        Resolve();
    }

    /// <summary>Gives the rectangle a box measured right and down from its parent's top left corner, as layouts do.</summary>
    public void Place(float left, float top, float width, float height)
    {
        anchorMin = anchorMax = Vector2.UnitY;
        sizeDelta = new Vector2(width, height);
        anchoredPosition = new Vector2(left + (width * pivot.X), -top - (height * (1 - pivot.Y)));
        Resolve();
    }

    protected internal override SceneObject CreateCopy(SceneObject? parent, bool active)
    {
        var copy = new RectObject(Name, parent, active) { hints = hints, LocalPosition = LocalPosition };
        (copy.anchorMin, copy.anchorMax, copy.pivot) = (anchorMin, anchorMax, pivot);
        (copy.anchoredPosition, copy.sizeDelta) = (anchoredPosition, sizeDelta);
        copy.Resolve();
        return copy;
    }

    protected override void OnParentChanged()
    {
        Resolve();
        RequestArrange();
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        anchoredPosition = min + (sizeDelta * pivot);
        Resolve();
    }

    private void Change(ref Vector2 part, Vector2 value)
    {
        if (part != value)
        {
            part = value;
            Resolve();
        }
    }

    /// <summary>Works out the position and size from the anchors, and passes a change on to the children.</summary>
    private void Resolve()
    {
        base.LocalPosition = (AnchorPoint + anchoredPosition).WithZ(base.LocalPosition.Z);
        var size = (ParentRect.Size * (anchorMax - anchorMin)) + sizeDelta;
        var (before, now) = (LocalRect, new Rect(-pivot * size, size));
        if (before == now)
        {
            return;
        }

        LocalRect = now;
        for (var i = 0; i < Children.Count; i++)
        {
            (Children[i] as RectObject)?.FollowParent();
        }

        if (before.Size != size)
        {
            RequestArrange();
            foreach (var component in Components)
            {
                (component as Widget)?.NotifyResized();
            }
        }
    }

    private void FollowParent()
    {
        Resolve();
        if (ParentMargin is not null || RoomyParentMargin is not null)
        {
            RequestArrange();
        }
    }
}
