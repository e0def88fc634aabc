using System.Globalization;

namespace Tessu.UI;

/// <summary>A slider with a field that shows its value and takes a typed one.</summary>
public sealed class SliderTessu : Template
{
    private const int Decimals = 2;

    public Slider slider { get; private set; } = null!;

    /// <summary>It takes whole numbers only; of the kind <see cref="InputKind.Integer"/> it also shows whole numbers only.</summary>
    public InputField inputField { get; private set; } = null!;

    public Action<float>? onValueChange { get; set; }

    public float value
    {
        get => slider.Value;
        set
        {
            slider.Value = value;
            inputField.Text = $"{value}";
        }
    }

    public float minValue { get => slider.MinValue; set => slider.MinValue = value; }

    public float maxValue { get => slider.MaxValue; set => slider.MaxValue = value; }

    /// <summary>Eases to the new range and value; the callback hears the values on the way.</summary>
    public void Init(float value, float minValue, float maxValue, Action<float>? onValueChange)
    {
        slider.Init(value, minValue, maxValue);
        inputField.Text = $"{Math.Max(minValue, Math.Min(value, maxValue))}";
        this.onValueChange = onValueChange;
    }

    protected override Widget Layout() =>
        Row(Gap.Large,
            slider = Slider(onChange: OnSlid).Grow(),
            inputField = Field().Size(128, Theme.ControlHeight).With(field => field.EditEnded.Add(OnTyped)));

    private void OnSlid(float number)
    {
        onValueChange?.Invoke(number);
        Show(number);
    }

    /// <summary>
    /// Only a whole number is taken, clamped to the range, whatever the field's kind; any other text, such as "4.5", puts the
    /// minimum into the field and leaves the slider where it was.
    /// </summary>
    private void OnTyped(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed))
        {
            slider.Value = typed;
            Show(slider.Value);
        }
        else
        {
            inputField.Text = $"{slider.MinValue}";
        }
    }

    private void Show(float number) =>
        inputField.Text = inputField.Kind == InputKind.Integer ? $"{(int)number}" : $"{MathF.Round(number, Decimals)}";
}
