namespace Tessu.Engine.UI;

/// <summary>A handle on a track. Its value runs from 0 at the bottom or the left to 1 at the top or the right.</summary>
public class Scrollbar : Selectable, IPotentialDragHandler, IDragHandler
{
    private const float MinHandleLength = 40;

    private float value;
    private float grip;

    public Scrollbar() => IsNavigable = false;

    public Signal<float> Changed { get; } = new();

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetValueSilently(value);
            if (this.value != before)
            {
                Changed.Invoke(this.value);
            }
        }
    }

    /// <summary>The share of the track that the handle covers.</summary>
    public float HandleSize { get; set => Change(ref field, MathUtil.Clamp01(value)); } = 0.2f;

    public bool IsVertical { get; set => Change(ref field, value); } = true;

    /// <summary>A child that is anchored over its part of the track; its own offsets stay.</summary>
    public RectObject? Handle { get; set => Change(ref field, value); }

    private int Axis => IsVertical ? 1 : 0;

    private float ShownSize => MathUtil.Clamp(MinHandleLength / MathF.Max(Rect.Size[Axis], 2 * MinHandleLength), HandleSize, 1);

    public void SetValueSilently(float newValue) => Change(ref value, MathUtil.Clamp01(newValue));

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        var fromHandle = Rect.ScreenToNormalized(pointer.Position)[Axis] - (value * (1 - ShownSize));
        grip = fromHandle >= 0 && fromHandle <= ShownSize ? fromHandle : ShownSize / 2;
        OnDrag(pointer);
    }

    public void OnPotentialDrag(PointerEvent pointer) => pointer.UsesDragThreshold = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer) && ShownSize < 1)
        {
            Value = (Rect.ScreenToNormalized(pointer.Position)[Axis] - grip) / (1 - ShownSize);
        }
    }

    protected override void OnResized() => PlaceHandle();

    private void Change<T>(ref T setting, T newValue)
    {
        setting = newValue;
        PlaceHandle();
    }

    private void PlaceHandle()
    {
        if (Handle is { } handle)
        {
            var (min, max) = (Vector2.Zero, Vector2.One);
            min[Axis] = value * (1 - ShownSize);
            max[Axis] = min[Axis] + ShownSize;
            (handle.AnchorMin, handle.AnchorMax) = (min, max);
        }
    }
}
