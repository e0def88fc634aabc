namespace Tessu.Engine.UI;

/// <summary>A colour chosen on <see cref="ColorPad"/>s. The hue is kept while the colour is grey or black.</summary>
public class ColorPicker : Widget
{
    private Color color = Color.White;

    /// <summary>Raised by the player and by <see cref="Color"/>.</summary>
    public Signal<Color> Changed { get; } = new();

    public Color Color
    {
        get => color;
        set
        {
            var before = color;
            SetColorSilently(value);
            Report(before);
        }
    }

    /// <summary>Each from 0 to 1.</summary>
    public (float Hue, float Saturation, float Value) Hsv { get; private set; } = (0, 0, 1);

    public void SetColorSilently(Color value)
    {
        if (value != color)
        {
            var (hue, saturation, brightness) = value.ToHsv();
            Hsv = (saturation > 0 ? hue : Hsv.Hue, brightness > 0 ? saturation : Hsv.Saturation, brightness);
            color = value;
        }
    }

    internal void Pick(float hue, float saturation, float value, float alpha)
    {
        var before = color;
        Hsv = (hue, saturation, value);
        color = Color.FromHsv(hue, saturation, value, alpha);
        Report(before);
    }

    private void Report(Color before)
    {
        if (color != before)
        {
            Changed.Invoke(color);
        }
    }
}
