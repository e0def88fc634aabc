/*
 * Looks up a button and its caption below the root and passes state, text and click listeners on
 * to them, tolerating the absence of either.
 */
namespace Tessu.Session;

/// <summary>A button with its caption.</summary>
public sealed class ButtonTextWrapper : BaseWrapper
{
    private Label? displayText;

    public Button? button { get; private set; }

    public bool interactable
    {
        // Without a button this reads false, and setting it is dropped.
        get => button?.Interactable ?? false;
        set => button?.Interactable = value;
    }

    private Signal? Clicked
    {
        get
        {
            // A missing button is logged and yields null, so adding, removing or invoking a
            // listener then has no effect.
            if (button is null)
            {
                GameManager.DebugLogError("Button is null");
            }

            return button?.Clicked;
        }
    }

    public static ButtonTextWrapper Of(Widget part) => Around<ButtonTextWrapper>(part);

    public override void FindChildPrefab()
    {
        base.FindChildPrefab();
        (button, displayText) = (FindPart<Button>(), FindCaption());
    }

    public void AddListener(Action action) => Clicked?.Add(action);

    public void RemoveListener(Action action) => Clicked?.Remove(action);

    public void SetDisplayText(string text) => displayText?.Text = text;

    public void SetRootObject(RectObject root) => rootObject = root;

    /// <summary>Runs the click listeners, whether or not the button is usable.</summary>
    public void OnClickInvoke() => Clicked?.Invoke();
}
