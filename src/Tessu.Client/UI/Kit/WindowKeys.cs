namespace Tessu.UI;

/// <summary>
/// The cancel and submit keys of a desktop press a button of the frontmost window that has one for them, as a click on it
/// would: a button that a click could not reach, such as one under a message's backdrop, is never pressed, and a window
/// without such a button is left open.
/// </summary>
public static class WindowKeys
{
    /// <summary>Presses the frontmost button within reach that answers the key; false when none does.</summary>
    public static bool Press(WindowKey key)
    {
        foreach (var control in Focus.ReachableFrontToBack())
        {
            if (control is Button button && button.GetComponent<KeyAnswer>() is { } answer && (answer.Keys & key) != 0
                && button.SceneObject.GetComponentInParent<WindowStacking>() is { IsOpen: true })
            {
                button.OnSubmit();
                return true;
            }
        }

        return false;
    }

    /// <summary>Makes a button the answer of its window to those keys, in place of what it answered before.</summary>
    public static T Answers<T>(this T button, WindowKey keys) where T : Button
    {
        button.Rect.GetOrAddComponent<KeyAnswer>().Keys = keys;
        return button;
    }

    /// <summary>The keys that a button answers in its window.</summary>
    public sealed class KeyAnswer : Component
    {
        public WindowKey Keys { get; set; }
    }
}
