namespace Tessu.UI;

/// <summary>A toggle with a second flag that right clicks flip, and a graphic that shows while it is off.</summary>
public class ToggleTessu : Toggle
{
    public Signal<bool> onRightClick { get; } = new();

    public bool ISRightClicked { get; set; }

    public Graphic? disableGraphic
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    public void SetIsOnWithoutNotify(bool value) => SetIsOnSilently(value);

    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        if (IsInteractable && pointer.Button == PointerButton.Right)
        {
            onRightClick.Invoke(ISRightClicked = !ISRightClicked);
        }
    }

    protected override void ShowValue()
    {
        base.ShowValue();
        disableGraphic?.Enabled = !IsOn;
    }
}
