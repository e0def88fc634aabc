namespace Tessu.UI;

/// <summary>Writes the value of the slider beside it into a label.</summary>
public sealed class SliderReadout : Widget, IControlView
{
    public Label? Label { get; set; }

    /// <summary>Filled with the value, the greatest value and the share between the limits.</summary>
    public string Format { get; set; } = "{0}";

    public void ShowValue()
    {
        var slider = GetComponent<Slider>()!;
        Label?.Text = string.Format(Format, slider.Value, slider.MaxValue, slider.NormalizedValue);
    }
}
