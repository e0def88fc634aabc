using SkiaSharp;
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Text;

/// <summary>One look of a glyph. Size and outline are in pixels; the shift is the part of a pixel its pen lies to the right.</summary>
internal readonly record struct GlyphKey(FontFace Face, ushort Id, float Size, float Outline, float Shift, bool Italic);

/// <summary>A white picture of a glyph, and where it lies around the pen in pixels. A blank has no texture.</summary>
internal sealed class GlyphPicture(Texture? texture, Rect bounds)
{
    public Texture? Texture => texture;

    public Rect Bounds => bounds;

    public int Pixels => (int)(bounds.Width * bounds.Height);

    public int LastUsed { get; set; }
}

/// <summary>Glyphs rasterised at the sizes they are shown. Past its budget, those longest unused are dropped.</summary>
internal static class GlyphCache
{
    public const int PixelBudget = 3_000_000;

    private const float ItalicSkew = -0.2f;

    private static readonly Dictionary<GlyphKey, GlyphPicture> Pictures = [];
    private static int frame;

    public static int PixelCount { get; private set; }

    /// <summary>How many looks of glyphs are held, blanks among them.</summary>
    public static int Count => Pictures.Count;

    public static GlyphPicture Get(in GlyphKey key)
    {
        // Trimming waits for a new frame, so nothing is freed that a batch still means to draw.
        if (frame != Clock.FrameCount)
        {
            Trim();
            frame = Clock.FrameCount;
        }

        if (!Pictures.TryGetValue(key, out var picture))
        {
            Pictures[key] = picture = Rasterise(key);
            PixelCount += picture.Pixels;
        }

        picture.LastUsed = frame;
        return picture;
    }

    public static void Reset()
    {
        foreach (var picture in Pictures.Values)
        {
            picture.Texture?.Destroy();
        }

        Pictures.Clear();
        PixelCount = 0;
        frame = 0;
    }

    private static void Trim()
    {
        if (PixelCount <= PixelBudget)
        {
            return;
        }

        foreach (var (key, picture) in Pictures.Where(entry => entry.Value.LastUsed != frame).OrderBy(entry => entry.Value.LastUsed))
        {
            Pictures.Remove(key);
            picture.Texture?.Destroy();
            PixelCount -= picture.Pixels;
            if (PixelCount <= PixelBudget / 2)
            {
                break;
            }
        }
    }

    /// <summary>
    /// The glyph's picture, which keeps its pixels only until the drawing device has them: the device rarely needs them again,
    /// when a copy not drawn for a while was let go, and then they are drawn anew.
    /// </summary>
    private static GlyphPicture Rasterise(in GlyphKey key)
    {
        var (pixels, bounds) = Draw(key);
        if (pixels is null)
        {
            return new GlyphPicture(null, default);
        }

        var again = key;
        var texture = Texture.Redrawable((int)bounds.Width, (int)bounds.Height, pixels, () => Draw(again).Pixels!);
        texture.Name = "Glyph";
        return new GlyphPicture(texture, bounds);
    }

    /// <summary>The glyph's pixels, bottom row first, and where they lie around the pen; no pixels for a blank.</summary>
    private static (Color32[]? Pixels, Rect Bounds) Draw(in GlyphKey key)
    {
        if (key.Face.IsColour)
        {
            return DrawInColour(key);
        }

        using var font = new SKFont(key.Face.Typeface, key.Size, 1, key.Italic ? ItalicSkew : 0) { Hinting = SKFontHinting.None };
        using var path = font.GetGlyphPath(key.Id);
        if (path is null || path.IsEmpty)
        {
            return (null, default);
        }

        // A clear rim keeps the edges soft when the picture is turned or stretched. Skia's Y runs down.
        var ink = path.Bounds;
        ink.Offset(key.Shift, 0);
        ink.Inflate(key.Outline + 1, key.Outline + 1);
        var box = SKRectI.Ceiling(ink, outwards: true);
        using var coverage = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul));
        using var canvas = new SKCanvas(coverage);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * key.Outline };
        canvas.Clear();
        canvas.Scale(1, -1);
        canvas.Translate(key.Shift - box.Left, -box.Bottom);
        canvas.DrawPath(path, paint);
        if (key.Outline > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            canvas.DrawPath(path, paint);
        }

        return (ToPixels(coverage), new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    // A colour glyph is a picture, which a flipped canvas might resample: draw it upright and turn the rows over after.
    private static (Color32[]? Pixels, Rect Bounds) DrawInColour(in GlyphKey key)
    {
        using var font = new SKFont(key.Face.Typeface, key.Size, 1, key.Italic ? ItalicSkew : 0) { Hinting = SKFontHinting.None };
        ushort[] glyph = [key.Id];
        font.GetGlyphWidths(glyph, out var inks);
        var ink = inks[0];
        if (ink.IsEmpty)
        {
            return (null, default);
        }

        ink.Offset(key.Shift, 0);
        ink.Inflate(1, 1);
        var box = SKRectI.Ceiling(ink, outwards: true);
        using var picture = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(picture);
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocatePositionedRun(font, 1);
        run.Glyphs[0] = key.Id;
        run.Positions[0] = new SKPoint(key.Shift - box.Left, -box.Top);
        using var blob = builder.Build();
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.DrawText(blob, 0, 0, paint);
        return (ToColourPixels(picture), new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    private static Color32[] ToColourPixels(SKBitmap picture)
    {
        var (width, height) = (picture.Width, picture.Height);
        var premultiplied = picture.GetPixelSpan();
        int stride = picture.RowBytes;
        var pixels = new Color32[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            // Rows go bottom up, and the engine's textures hold straight alpha.
            int at = (height - 1 - i / width) * stride + i % width * 4;
            byte alpha = premultiplied[at + 3];
            pixels[i] = alpha == 0 ? default : new Color32(Straight(premultiplied[at], alpha), Straight(premultiplied[at + 1], alpha),
                Straight(premultiplied[at + 2], alpha), alpha);
        }

        return pixels;

        static byte Straight(byte channel, byte alpha) => (byte)Math.Min(255, (channel * 255 + alpha / 2) / alpha);
    }

    private static Color32[] ToPixels(SKBitmap coverage)
    {
        var (width, height, stride) = (coverage.Width, coverage.Height, coverage.RowBytes);
        var alphas = coverage.GetPixelSpan();
        var pixels = new Color32[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = Color32.White with { A = alphas[i / width * stride + i % width] };
        }

        return pixels;
    }
}
