namespace Tessu.UI;

/// <summary>Recolours a tab, a switch or a row as the toggle beside it goes on and off.</summary>
public sealed class ToggleLook : Widget, IControlView
{
    private const float KnobInset = 4;

    public Color OnColor { get; set; } = Theme.Accent;

    public Color OffColor { get; set; } = Theme.Well;

    /// <summary>Dimmed while the toggle is off.</summary>
    public Graphic? Lettering { get; set; }

    /// <summary>Moved to the right end of its parent while the toggle is on.</summary>
    public Graphic? Knob { get; set; }

    public void ShowValue()
    {
        var toggle = GetComponent<Toggle>()!;
        toggle.TargetGraphic?.Color = toggle.IsOn ? OnColor : OffColor;
        toggle.Colors = toggle.IsOn ? StateColors.Default : OffColor == Theme.Glass ? Theme.OnGlass : Theme.OnDark;
        Lettering?.Color = toggle.IsOn || OffColor != Theme.Well ? Theme.Text : Theme.SoftText;
        Knob?.Rect.Pin(new Vector2(toggle.IsOn ? 1 : 0, 0.5f), new Vector2(toggle.IsOn ? -KnobInset : KnobInset, 0));
    }
}
