namespace Tessu.Engine.Input;

/// <summary>Keys and mouse buttons. Settings files store these names, so they must not change.</summary>
public enum KeyCode
{
    None,
    Backspace, Tab, Return, Pause, Escape, Space, Delete,
    Quote, Comma, Minus, Period, Slash, Semicolon, Equals, LeftBracket, Backslash, RightBracket, BackQuote,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadPeriod, KeypadDivide, KeypadMultiply, KeypadMinus, KeypadPlus, KeypadEnter, KeypadEquals,
    UpArrow, DownArrow, RightArrow, LeftArrow, Insert, Home, End, PageUp, PageDown,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Numlock, CapsLock, ScrollLock, Print, Menu,
    RightShift, LeftShift, RightControl, LeftControl, RightAlt, LeftAlt, RightCommand, LeftCommand,

    /// <summary>The left button; then the right, the middle and the two side buttons.</summary>
    Mouse0, Mouse1, Mouse2, Mouse3, Mouse4,
}
