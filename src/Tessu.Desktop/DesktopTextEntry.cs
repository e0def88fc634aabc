/*
 * Gives the engine the system clipboard and switches SDL's text input on and off for the window.
 */
using SDL;
using Tessu.Engine.Platform;
using static SDL.SDL3;

namespace Tessu.Desktop;

internal sealed unsafe class DesktopTextEntry(GameWindow window) : ITextEntry
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void Begin(Rect caretArea)
    {
        // SDL wants window units with y running down: height 1000, top 900 and density 2 give y =
        // (1000 - 900) / 2 = 50.
        var corner = new Vector2(caretArea.Left, window.Size.Y - caretArea.Top) / window.PixelDensity;
        var size = caretArea.Size / window.PixelDensity;
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        if (!SDL_TextInputActive(window.Handle))
        {
            SDL_StartTextInput(window.Handle);
        }
    }

    public void End() => SDL_StopTextInput(window.Handle);
}
