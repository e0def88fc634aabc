namespace Tessu.Engine.UI;

/// <summary>A number between two limits, set by dragging along a track.</summary>
public class Slider : Selectable, IPotentialDragHandler, IDragHandler
{
    private const float StepsByKey = 20;

    private float value;

    /// <summary>Raised by the player, by <see cref="Value"/> and by a limit that moves the value.</summary>
    public Signal<float> Changed { get; } = new();

    public float Value { get => value; set => Set(value, notify: true); }

    public float MinValue { get; set => Change(ref field, value); }

    public float MaxValue { get; set => Change(ref field, value); } = 1;

    public bool WholeNumbers { get; set => Change(ref field, value); }

    /// <summary>The least value is at the bottom instead of the left.</summary>
    public bool IsVertical { get; set => Change(ref field, value); }

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public RectObject? FillRect { get; set => Change(ref field, value); }

    /// <summary>Moved along its parent, which is the track that the pointer is measured on.</summary>
    public RectObject? Handle { get; set => Change(ref field, value); }

    public float NormalizedValue
    {
        get => MathUtil.InverseLerp(MinValue, MaxValue, value);
        set => Value = MathUtil.Lerp(MinValue, MaxValue, value);
    }

    public void SetValueSilently(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnPotentialDrag(PointerEvent pointer) => pointer.UsesDragThreshold = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            var point = ((Handle ?? FillRect)?.Parent as RectObject ?? Rect).ScreenToNormalized(pointer.Position);
            NormalizedValue = IsVertical ? point.Y : point.X;
        }
    }

    protected internal override bool Nudge(Vector2 direction)
    {
        var along = IsVertical ? direction.Y : direction.X;
        var step = (MaxValue - MinValue) / StepsByKey;
        Value += along * (WholeNumbers ? MathF.Max(MathF.Round(step), 1) : step);
        return along != 0;
    }

    /// <summary>Makes the look follow the value and the limits, after silent changes too.</summary>
    protected virtual void ShowValue()
    {
        var share = NormalizedValue;
        FillRect?.AnchorMax = IsVertical ? new Vector2(1, share) : new Vector2(share, 1);
        if (Handle is { } handle)
        {
            handle.AnchorMin = handle.AnchorMax = IsVertical ? new Vector2(0.5f, share) : new Vector2(share, 0.5f);
        }

        SceneObject?.GetComponent<IControlView>()?.ShowValue();
    }

    private void Change<T>(ref T setting, T newValue)
    {
        setting = newValue;
        Set(value, notify: true);
    }

    private void Set(float wanted, bool notify)
    {
        var held = MathUtil.Clamp(float.IsNaN(wanted) ? MinValue : wanted, MinValue, MaxValue);
        var before = value;
        value = WholeNumbers ? MathF.Round(held) : held;
        ShowValue();
        if (notify && value != before)
        {
            Changed.Invoke(value);
        }
    }
}
