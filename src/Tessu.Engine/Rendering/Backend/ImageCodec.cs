using SkiaSharp;

namespace Tessu.Engine.Rendering;

/// <summary>Converts between picture files, whose rows run top-down, and texture pixels, whose rows run bottom-up.</summary>
internal static unsafe class ImageCodec
{
    public static SKImageInfo Straight(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    public static SKImageInfo Premultiplied(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static (int Width, int Height) Measure(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("The bytes are not a picture.");
        var info = codec.Info;
        if (info.Width is < 1 or > Texture.MaxSize || info.Height is < 1 or > Texture.MaxSize)
        {
            throw new InvalidDataException($"A picture of {info.Width} by {info.Height} pixels is too large.");
        }

        return (info.Width, info.Height);
    }

    /// <summary>Unpacks a file that was measured before. Rows that a damaged file lacks stay transparent.</summary>
    public static void Decode(byte[] file, SKImageInfo format, Span<Color32> pixels)
    {
        pixels.Clear();
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        fixed (Color32* address = pixels)
        {
            if (codec?.GetPixels(format, (nint)address) != SKCodecResult.Success)
            {
                Log.Warning($"A picture of {format.Width} by {format.Height} pixels is damaged.");
            }
        }

        FlipRows(pixels, format.Width);
    }

    public static byte[] EncodePng(ReadOnlySpan<Color32> pixels, int width, int height) =>
        Encode(pixels, width, height, pixmap => pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 4)));

    public static byte[] EncodeJpeg(ReadOnlySpan<Color32> pixels, int width, int height, int quality) =>
        Encode(pixels, width, height, pixmap => pixmap.Encode(SKEncodedImageFormat.Jpeg, quality));

    private static byte[] Encode(ReadOnlySpan<Color32> pixels, int width, int height, Func<SKPixmap, SKData?> encode)
    {
        var topDown = pixels.ToArray();
        FlipRows(topDown, width);
        fixed (Color32* address = topDown)
        {
            using var pixmap = new SKPixmap(Straight(width, height), (nint)address);
            using var data = encode(pixmap) ?? throw new InvalidOperationException("The picture could not be encoded.");
            return data.ToArray();
        }
    }

    private static void FlipRows(Span<Color32> pixels, int width)
    {
        Span<Color32> spare = new Color32[width];
        for (int low = 0, high = pixels.Length - width; low < high; low += width, high -= width)
        {
            pixels.Slice(low, width).CopyTo(spare);
            pixels.Slice(high, width).CopyTo(pixels[low..]);
            spare.CopyTo(pixels[high..]);
        }
    }
}
