/*
 * Translates SDL's key codes and mouse buttons to the engine's KeyCode through two lookups without
 * state. The event pump applies them to presses and releases alike, so both name the same key, and
 * it drops whatever comes out as KeyCode.None.
 */
using SDL;
using Tessu.Engine.Input;
using static SDL.SDL_Keycode;

namespace Tessu.Desktop;

/// <summary>The engine's names for SDL's keys and buttons; <see cref="KeyCode.None"/> for those it does not know.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Matched by name because the orders differ: SDL numbers the middle button 2 and the right one
    /// 3, while the engine has right before middle.
    /// </summary>
    public static KeyCode OfButton(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => KeyCode.Mouse0,
        SDLButton.SDL_BUTTON_RIGHT => KeyCode.Mouse1,
        SDLButton.SDL_BUTTON_MIDDLE => KeyCode.Mouse2,
        SDLButton.SDL_BUTTON_X1 => KeyCode.Mouse3,
        SDLButton.SDL_BUTTON_X2 => KeyCode.Mouse4,
        _ => KeyCode.None,
    };

    /// <summary>
    /// Letters, digits, keypad 1 to 9 and function keys are mapped by their offset from the first
    /// of the run, so SDLK_C, two past SDLK_A, gives KeyCode.A + 2. This relies on both enums
    /// numbering each run in the same order without gaps. Keypad 0 has an arm of its own because
    /// SDL places it after keypad 9. SDL's key codes follow the user's keyboard layout, not the
    /// key's physical place.
    /// </summary>
    public static KeyCode OfKey(SDL_Keycode key) => key switch
    {
        >= SDLK_A and <= SDLK_Z => KeyCode.A + (int)(key - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => KeyCode.Alpha0 + (int)(key - SDLK_0),
        >= SDLK_KP_1 and <= SDLK_KP_9 => KeyCode.Keypad1 + (int)(key - SDLK_KP_1),
        >= SDLK_F1 and <= SDLK_F12 => KeyCode.F1 + (int)(key - SDLK_F1),
        SDLK_KP_0 => KeyCode.Keypad0,
        SDLK_KP_PERIOD => KeyCode.KeypadPeriod,
        SDLK_KP_DIVIDE => KeyCode.KeypadDivide,
        SDLK_KP_MULTIPLY => KeyCode.KeypadMultiply,
        SDLK_KP_MINUS => KeyCode.KeypadMinus,
        SDLK_KP_PLUS => KeyCode.KeypadPlus,
        SDLK_KP_ENTER => KeyCode.KeypadEnter,
        SDLK_KP_EQUALS => KeyCode.KeypadEquals,
        SDLK_BACKSPACE => KeyCode.Backspace,
        SDLK_TAB => KeyCode.Tab,
        SDLK_RETURN => KeyCode.Return,
        SDLK_PAUSE => KeyCode.Pause,
        SDLK_ESCAPE => KeyCode.Escape,
        SDLK_SPACE => KeyCode.Space,
        SDLK_DELETE => KeyCode.Delete,
        SDLK_APOSTROPHE => KeyCode.Quote,
        SDLK_COMMA => KeyCode.Comma,
        SDLK_MINUS => KeyCode.Minus,
        SDLK_PERIOD => KeyCode.Period,
        SDLK_SLASH => KeyCode.Slash,
        SDLK_SEMICOLON => KeyCode.Semicolon,
        SDLK_EQUALS => KeyCode.Equals,
        SDLK_LEFTBRACKET => KeyCode.LeftBracket,
        SDLK_BACKSLASH => KeyCode.Backslash,
        SDLK_RIGHTBRACKET => KeyCode.RightBracket,
        SDLK_GRAVE => KeyCode.BackQuote,
        SDLK_UP => KeyCode.UpArrow,
        SDLK_DOWN => KeyCode.DownArrow,
        SDLK_RIGHT => KeyCode.RightArrow,
        SDLK_LEFT => KeyCode.LeftArrow,
        SDLK_INSERT => KeyCode.Insert,
        SDLK_HOME => KeyCode.Home,
        SDLK_END => KeyCode.End,
        SDLK_PAGEUP => KeyCode.PageUp,
        SDLK_PAGEDOWN => KeyCode.PageDown,
        SDLK_NUMLOCKCLEAR => KeyCode.Numlock,
        SDLK_CAPSLOCK => KeyCode.CapsLock,
        SDLK_SCROLLLOCK => KeyCode.ScrollLock,
        SDLK_PRINTSCREEN => KeyCode.Print,
        SDLK_APPLICATION => KeyCode.Menu,
        SDLK_RSHIFT => KeyCode.RightShift,
        SDLK_LSHIFT => KeyCode.LeftShift,
        SDLK_RCTRL => KeyCode.RightControl,
        SDLK_LCTRL => KeyCode.LeftControl,
        SDLK_RALT => KeyCode.RightAlt,
        SDLK_LALT => KeyCode.LeftAlt,
        SDLK_RGUI => KeyCode.RightCommand,
        SDLK_LGUI => KeyCode.LeftCommand,
        _ => KeyCode.None,
    };
}
