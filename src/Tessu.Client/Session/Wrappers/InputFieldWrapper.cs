/*
 * Builds a column of a header over a text field, binds both by lookup and passes text, placeholder
 * and change listeners through to them.
 */
namespace Tessu.Session;

/// <summary>A text field under its header.</summary>
public sealed class InputFieldWrapper : BaseWrapper
{
    private InputField inputField = null!;
    private Label header = null!;

    public string InputFieldPlaceHolder
    {
        get => inputField.Placeholder.Text;
        set => inputField.Placeholder.Text = value;
    }

    public static InputFieldWrapper Of(Caption header, InputKind kind = InputKind.Text) => Around<InputFieldWrapper>(
        Column(Gap.Tiny, OneLine(header).Small().Colored(Theme.SoftText), Field().With(input => input.Kind = kind)));

    /// <summary>
    /// A lookup that finds nothing keeps the earlier reference. The header is whichever label the
    /// search meets first, so a label placed ahead of it in the column would be bound instead.
    /// </summary>
    public override void FindChildPrefab()
    {
        base.FindChildPrefab();
        (inputField, header) = (FindPart<InputField>() ?? inputField, FindPart<Label>() ?? header);
    }

    public string GetText() => inputField.Text;

    public void SetText(string text) => inputField.Text = text;

    public void SetHeader(string text) => header.Text = text;

    public void SetPlaceHolder(string text) => InputFieldPlaceHolder = text;

    public void AddListener(Action<string> action) => inputField.Changed.Add(action);

    public InputField GetInputField() => inputField;
}
