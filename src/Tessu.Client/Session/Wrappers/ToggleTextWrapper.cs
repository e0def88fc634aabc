/*
 * Binds a toggle and its caption by lookup and passes the state, the text and change listeners on
 * to them.
 */
namespace Tessu.Session;

/// <summary>A toggle with its caption.</summary>
public sealed class ToggleTextWrapper : BaseWrapper
{
    private Toggle toggle = null!;
    private Label? displayText;

    public static ToggleTextWrapper Of(Toggle part) => Around<ToggleTextWrapper>(part);

    public override void FindChildPrefab()
    {
        base.FindChildPrefab();
        (toggle, displayText) = (FindPart<Toggle>() ?? toggle, FindCaption());
    }

    public void SetDisplayText(string text) => displayText?.Text = text;

    public bool GetValue() => toggle.IsOn;

    /// <summary>
    /// Returns the value passed in, as an assignment does, not a fresh reading of the toggle.
    /// </summary>
    public bool SetValue(bool value) => toggle.IsOn = value;

    public void AddListener(Action<bool> action) => toggle.Changed.Add(action);
}
