using System.Runtime.InteropServices;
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

    public static byte[] EncodePng(ReadOnlySpan<Color32> pixels, int width, int height) => Encode(TopDown(pixels, width, height), Png);

    public static byte[] EncodeJpeg(ReadOnlySpan<Color32> pixels, int width, int height, int quality) =>
        Encode(TopDown(pixels, width, height), pixmap => Jpeg(pixmap, quality));

    /// <summary>Writes a file that was measured before in PNG, unpacked outside the managed heap.</summary>
    public static byte[] EncodePng(byte[] file, int width, int height) => Encode(Unpacked(file, width, height), Png);

    /// <summary>Writes a file that was measured before in JPEG, unpacked outside the managed heap.</summary>
    public static byte[] EncodeJpeg(byte[] file, int width, int height, int quality) =>
        Encode(Unpacked(file, width, height), pixmap => Jpeg(pixmap, quality));

    private static SKData? Png(SKPixmap pixmap) => pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 4));

    private static SKData? Jpeg(SKPixmap pixmap, int quality) => pixmap.Encode(SKEncodedImageFormat.Jpeg, quality);

    /// <summary>Texture pixels, bottom row first, copied top row first into a picture outside the managed heap.</summary>
    private static SKBitmap TopDown(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        var picture = new SKBitmap(Straight(width, height));
        var rows = MemoryMarshal.Cast<byte, Color32>(picture.GetPixelSpan());
        for (var row = 0; row < height; row++)
        {
            pixels.Slice((height - 1 - row) * width, width).CopyTo(rows.Slice(row * width, width));
        }

        return picture;
    }

    /// <summary>A file unpacked as <see cref="Decode"/> does, but top row first and outside the managed heap.</summary>
    private static SKBitmap Unpacked(byte[] file, int width, int height)
    {
        var picture = new SKBitmap(Straight(width, height));
        picture.Erase(SKColors.Transparent);
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec?.GetPixels(picture.Info, picture.GetPixels()) != SKCodecResult.Success)
        {
            Log.Warning($"A picture of {width} by {height} pixels is damaged.");
        }

        return picture;
    }

    private static byte[] Encode(SKBitmap picture, Func<SKPixmap, SKData?> encode)
    {
        using (picture)
        {
            using var pixmap = picture.PeekPixels();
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
