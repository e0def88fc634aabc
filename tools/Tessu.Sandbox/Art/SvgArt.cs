using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;
using Tessu.Engine.Rendering;

namespace Tessu.Sandbox.Art;

/// <summary>Turns SVG text into textures.</summary>
public static class SvgArt
{
    /// <summary>Shapes in the world's manner: whatever is not told otherwise gets the dark, rounded outline. Y runs down.</summary>
    public static Texture Outlined(int width, int height, string shapes, float scale = 1) => Draw(
        $"""
        <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="{width}" height="{height}">
        <g stroke="#3B3049" stroke-width="3" stroke-linejoin="round" stroke-linecap="round">{shapes}</g></svg>
        """,
        scale);

    /// <summary>
    /// Outlined shapes drawn into <paramref name="into"/>, a picture of that width and height in RGBA bytes with its top row first,
    /// as a video's frames come.
    /// </summary>
    public static void Frame(int width, int height, string shapes, float scale, Span<byte> into)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg($"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{(width / scale).ToString(CultureInfo.InvariantCulture)}" height="{(height / scale).ToString(CultureInfo.InvariantCulture)}">
            <g stroke="#3B3049" stroke-width="3" stroke-linejoin="round" stroke-linecap="round">{shapes}</g></svg>
            """) ?? throw new InvalidDataException("The SVG cannot be read.");
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        bitmap.GetPixelSpan().CopyTo(into);
    }

    /// <summary>A whole document at its own size, times <paramref name="scale"/>.</summary>
    public static Texture Draw(string document, float scale = 1)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(document) ?? throw new InvalidDataException("The SVG cannot be read.");
        var size = new SKImageInfo(
            MathUtil.CeilToInt(picture.CullRect.Width * scale), MathUtil.CeilToInt(picture.CullRect.Height * scale), SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(0, size.Height);
        canvas.Scale(scale, -scale);
        canvas.DrawPicture(picture);
        return new Texture(size.Width, size.Height, MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan()));
    }
}
