namespace Tessu.Engine.Input;

/// <summary>One step of typing, in the order it happened: a key press (repeats included) or committed text.</summary>
public readonly record struct Keystroke(KeyCode Key, string? Text, bool Shift, bool Shortcut);

/// <summary>The keys, mouse buttons among them, as they stand this frame.</summary>
public static class Keyboard
{
    private static readonly HashSet<KeyCode> Held = [];
    private static readonly List<KeyCode> Pressed = [];
    private static readonly List<KeyCode> Released = [];
    private static readonly List<Keystroke> Typed = [];

    public static bool AnyHeld => Held.Count > 0;

    public static IReadOnlyList<KeyCode> PressedKeys => Pressed;

    public static IReadOnlyList<Keystroke> Keystrokes => Typed;

    /// <summary>What the input method is still composing; empty when nothing is.</summary>
    public static string Composition { get; internal set; } = "";

    public static bool Shift => IsHeld(KeyCode.LeftShift) || IsHeld(KeyCode.RightShift);

    public static bool Alt => IsHeld(KeyCode.LeftAlt) || IsHeld(KeyCode.RightAlt);

    /// <summary>Control or Command: the key of copy and paste.</summary>
    public static bool Shortcut =>
        IsHeld(KeyCode.LeftControl) || IsHeld(KeyCode.RightControl) || IsHeld(KeyCode.LeftCommand) || IsHeld(KeyCode.RightCommand);

    public static bool IsHeld(KeyCode key) => Held.Contains(key);

    public static bool WasPressed(KeyCode key) => Pressed.Contains(key);

    public static bool WasReleased(KeyCode key) => Released.Contains(key);

    internal static void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
        Typed.Clear();
    }

    internal static void Press(KeyCode key)
    {
        if (Held.Add(key))
        {
            Pressed.Add(key);
        }

        if (key < KeyCode.Mouse0)
        {
            Typed.Add(new Keystroke(key, null, Shift, Shortcut));
        }
    }

    internal static void Release(KeyCode key)
    {
        if (Held.Remove(key))
        {
            Released.Add(key);
        }
    }

    internal static void Type(string text) => Typed.Add(new Keystroke(KeyCode.None, text, Shift, Shortcut));

    internal static void Reset()
    {
        BeginFrame();
        Held.Clear();
        Composition = "";
    }
}
