namespace Tessu.Engine.Input;

/// <summary>The mouse this frame. Buttons count from 0: left, right, middle.</summary>
public static class Mouse
{
    /// <summary>Screen pixels from the bottom left.</summary>
    public static Vector2 Position { get; internal set; }

    public static Vector2 Delta { get; internal set; }

    /// <summary>Notches turned this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel { get; internal set; }

    public static bool IsHeld(int button) => Keyboard.IsHeld(KeyCode.Mouse0 + button);

    public static bool WasPressed(int button) => Keyboard.WasPressed(KeyCode.Mouse0 + button);

    public static bool WasReleased(int button) => Keyboard.WasReleased(KeyCode.Mouse0 + button);
}
