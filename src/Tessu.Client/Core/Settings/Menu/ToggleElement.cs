/*
 * Keeps a switch and the caption beside it in step. Init stores the two texts and the state, and
 * from OnStart on the switch's Changed event calls ShowCaption, which picks the text.
 */
namespace Tessu.Core;

/// <summary>A labelled switch whose caption says what its state means.</summary>
public sealed class ToggleElement : Template
{
    public Label displayText { get; private set; } = null!;

    public Label toggleText { get; private set; } = null!;

    public Toggle toggle { get; private set; } = null!;

    public string activeText { get; private set; } = "";

    public string disabledText { get; private set; } = "";

    public bool IsOn => toggle.IsOn;

    public void Init(string label, string active, string disabled, bool state)
    {
        (activeText, disabledText) = (active, disabled);
        displayText.Text = label;
        toggle.IsOn = state;
        // Called directly because the event cannot be relied on here: Init may run before OnStart
        // has attached the handler, or set a state the switch already has.
        ShowCaption(state);
    }

    /// <summary>
    /// Looks the texts up once, so a change of language shows only after another Init.
    /// </summary>
    public void Init(int label, bool state, int active = SettingTexts.On, int disabled = SettingTexts.Off) =>
        Init(Language.GetText(label), Language.GetText(active), Language.GetText(disabled), state);

    protected override Widget Layout() =>
        Row(Gap.Large,
            displayText = Text().Grow(),
            toggleText = OneLine().Small().Colored(Theme.SoftText).Named("ToggleText"),
            toggle = Toggle()).MinHeight(Theme.ControlHeight);

    protected override void OnStart() => toggle.Changed.Add(ShowCaption);

    private void ShowCaption(bool isOn) => toggleText.Text = isOn ? activeText : disabledText;
}
