namespace Tessu.Engine.Rendering;

/// <summary>
/// Something that cameras draw. All kinds share one order: by sorting layer, then sorting order, then the larger z first,
/// then the older first. Overrides of <see cref="OnEnabled"/> and <see cref="OnDisabled"/> must call the base.
/// </summary>
public abstract class Renderer : Component
{
    private static long madeCount;

    /// <summary>Higher layers are drawn over lower ones; the default layer is 0.</summary>
    public int SortingLayer { get; set => Change(ref field, value); }

    public int SortingOrder { get; set => Change(ref field, value); }

    /// <summary>Shared with other renderers, and with copies of this one. Without one, drawing is plain.</summary>
    public Material? Material { get; set; }

    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>A box around all that <see cref="Draw"/> draws, in the object's space. Outside every view, it is not called.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>The box in the world.</summary>
    public Rect Bounds => LocalBounds.Transformed(SceneObject.LocalToWorld2D);

    /// <summary>Whether any camera has it in view now. It is true in the same cases with and without a window.</summary>
    public bool IsVisible => IsActiveAndEnabled && RenderPipeline.IsInAnyView(this, Bounds);

    /// <summary>
    /// Whether a camera would have it in view with its box grown on every side by the box's larger side, so that a change of pose
    /// or of frame cannot bring it into view unseen. Work that only its drawing shows can wait while this is false. A renderer
    /// whose box is empty is taken to be near, as its box tells nothing of where it would draw.
    /// </summary>
    public bool IsNearAnyView
    {
        get
        {
            if (!IsActiveAndEnabled)
            {
                return false;
            }

            var bounds = Bounds;
            return bounds.IsEmpty || RenderPipeline.IsInAnyView(this, bounds.Inflate(MathF.Max(bounds.Width, bounds.Height)));
        }
    }

    /// <summary>The one camera that draws it, whatever layers that camera sees; null for every camera that sees its layer.</summary>
    internal virtual Camera? OnlyCamera => null;

    [field: NotCopied]
    internal long Age { get; } = madeCount++;

    [field: NotCopied]
    internal int ListIndex { get; set; } = -1;

    /// <summary>
    /// Whether its box changes only where it says so through <see cref="Remeasure"/>, besides moving, so that what the set of
    /// renderers measured of it holds until then. Others are measured again for every drawing.
    /// </summary>
    internal virtual bool KeepsBounds => false;

    /// <summary>Whether what the set of renderers measured of it last still holds.</summary>
    [field: NotCopied]
    internal bool IsMeasured
    {
        get;
        set
        {
            field = value;
            if (!value && ListIndex >= 0)
            {
                RenderPipeline.Renderers.Unmeasured(this);
            }
        }
    }

    /// <summary>Its place among the renderers to be measured again, or -1.</summary>
    [field: NotCopied]
    internal int StaleIndex { get; set; } = -1;

    /// <summary>Its place among the renderers that are measured for every drawing, or -1.</summary>
    [field: NotCopied]
    internal int ChangingIndex { get; set; } = -1;

    /// <summary>Adds the shapes, in the object's space. Without a window it is seldom called, so it must not advance anything.</summary>
    public abstract void Draw(DrawList list);

    /// <summary>Its box, its sorting or its object's layer changed: what was measured of it no longer holds.</summary>
    internal void Remeasure() => IsMeasured = false;

    protected override void OnEnabled() => RenderPipeline.Renderers.Add(this);

    protected override void OnDisabled() => RenderPipeline.Renderers.Remove(this);

    /// <summary>Overrides must call the base.</summary>
    protected override void OnMoved() => IsMeasured = false;

    private protected void Change<T>(ref T part, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(part, value))
        {
            part = value;
            IsMeasured = false;
        }
    }
}
