/*
 * Paints the icon with the engine's own vector painter and hands its pixels to SDL for the window.
 */
using SDL;
using Tessu.Engine.Rendering;
using static SDL.SDL3;

namespace Tessu.Desktop;

/// <summary>The game's icon: a tree on an isometric tile.</summary>
internal static unsafe class WindowIcon
{
    private const int Size = 128;

    private static readonly Brush Outline = Brush.Stroke(Color.Hex(0x3B3049), 5);

    // SDL reads rows from the top, so these shapes are given with y running down.
    private static readonly (string Path, uint Fill)[] Shapes =
    [
        ("M 64 66 L 114 91 L 64 116 L 14 91 Z", 0xF4B73F),
        ("M 57 62 H 71 V 92 Q 64 99 57 92 Z", 0xA9744F),
        ("M 43 35 A 21 21 0 0 1 85 35 A 19 19 0 0 1 78 72 H 50 A 19 19 0 0 1 43 35 Z", 0x7FD37A),
    ];

    public static void Apply(SDL_Window* window)
    {
        var icon = Painter.Paint(Size, Size, Paint);
        fixed (Color32* pixels = icon.GetPixels())
        {
            // The surface borrows the pixels instead of copying them, so they must stay pinned
            // until it is destroyed. The window keeps its own copy, which is why surface and icon
            // can go at once.
            var surface = SDL_CreateSurfaceFrom(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, Size * sizeof(Color32));
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }

        icon.Destroy();
    }

    private static void Paint(Painter painter)
    {
        painter.RoundedRect(painter.Area, 28, Color.Hex(0x1F9E92));
        // Later shapes cover earlier ones, hence the order of tile, trunk and crown.
        foreach (var (path, fill) in Shapes)
        {
            painter.Path(path, Color.Hex(fill)).Path(path, Outline);
        }
    }
}
