/*
 * Converts the engine's colours, points and rectangles to Skia's value types, passing coordinates
 * through unchanged.
 */
using SkiaSharp;

namespace Tessu.Engine.Rendering;

internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color)
    {
        Color32 bytes = color;
        return new SKColor(bytes.R, bytes.G, bytes.B, bytes.A);
    }

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    /// <summary>
    /// SKRect takes left, top, right, bottom, so Bottom lands in Skia's top and no y is flipped.
    /// </summary>
    public static SKRect ToSkia(this Rect rect) => new(rect.Left, rect.Bottom, rect.Right, rect.Top);
}
