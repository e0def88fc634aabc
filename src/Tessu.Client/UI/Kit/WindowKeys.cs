namespace Tessu.UI;

/// <summary>
/// The cancel and submit keys of a desktop press a button of the frontmost window that has one for them, as a click on it
/// would: a button that a click could not reach, such as one under a message's backdrop, is never pressed, and a window
/// without such a button is left open. A view that fills the screen without a window's frame, as the map does, is answered
/// the same way once it says so.
/// </summary>
public static class WindowKeys
{
    /// <summary>Presses the frontmost button within reach that answers the key; false when none does.</summary>
    public static bool Press(WindowKey key)
    {
        foreach (var control in Focus.ReachableFrontToBack())
        {
            if (control is Button button && button.GetComponent<KeyAnswer>() is { } answer && (answer.Keys & key) != 0 && IsInOpenWindow(button))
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

    /// <summary>Makes a view that covers the screen, and has no window round its buttons, answer the keys as a window does.</summary>
    public static T AnswersAsWindow<T>(this T view) where T : Widget
    {
        view.Rect.GetOrAddComponent<FullScreenView>();
        return view;
    }

    // The nearest window or full-screen view round the button decides, so that a closing window inside an open view is passed over.
    private static bool IsInOpenWindow(Button button)
    {
        for (SceneObject? part = button.SceneObject; part is not null; part = part.Parent)
        {
            if (part.GetComponent<WindowStacking>() is { } window)
            {
                return window.IsOpen;
            }

            if (part.GetComponent<FullScreenView>() is not null)
            {
                return part.IsActive && !WindowStacking.IsClosing(part);
            }
        }

        return false;
    }

    /// <summary>The keys that a button answers in its window.</summary>
    public sealed class KeyAnswer : Component
    {
        public WindowKey Keys { get; set; }
    }

    /// <summary>A view over the whole screen whose buttons answer the keys as a window's do.</summary>
    public sealed class FullScreenView : Component;
}
