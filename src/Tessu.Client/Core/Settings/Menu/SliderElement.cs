namespace Tessu.Core;

/// <summary>A slider with a field that shows its value and takes a typed one, held to the slider's range.</summary>
public class SliderElement : Template
{
    public Slider slider { get; private set; } = null!;

    public InputField inputField { get; private set; } = null!;

    public Label displayText { get; private set; } = null!;

    public float value => slider.Value;

    /// <summary>What a typed text turns into: the number held to the range, truncated for a slider of whole numbers.</summary>
    public static float? Parse(string text, float min, float max, bool whole)
    {
        if (!float.TryParse(text, out float typed) || !float.IsFinite(typed))
        {
            return null;
        }

        typed = Math.Clamp(typed, min, max);
        return whole ? MathF.Truncate(typed) : typed;
    }

    protected override Widget Layout() =>
        Row(Gap.Large,
            displayText = Text().Width(420),
            Extra(),
            slider = Slider(onChange: _ => ShowValue()).Grow(),
            inputField = Field().Size(150, Theme.ControlHeight).With(field => field.EditEnded.Add(OnTyped)))
        .MinHeight(Theme.ControlHeight);

    /// <summary>A control of a kind of row that goes before the slider.</summary>
    protected virtual Widget? Extra() => null;

    protected override void OnCreated() => ShowValue();

    private void OnTyped(string text)
    {
        if (Parse(text, slider.MinValue, slider.MaxValue, slider.WholeNumbers) is { } typed)
        {
            slider.Value = typed;
        }

        ShowValue();
    }

    internal void ShowValue() => inputField.Text = slider.WholeNumbers
        ? $"{(int)slider.Value}"
        : $"{MathF.Round(slider.Value, 2)}";
}
