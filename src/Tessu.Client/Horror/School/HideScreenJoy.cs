namespace Tessu.Horror;

/// <summary>The floating joystick of the hiding screen, which pans the view; the screen reads its direction.</summary>
public sealed class HideScreenJoy : FloatingJoystick;
