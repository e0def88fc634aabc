using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tessu.Engine.Rendering;

/// <summary>Premultiplied pixels on their way to the drawing device, kept outside the managed heap.</summary>
internal sealed unsafe class PixelBlock(int width, int height) : IDisposable
{
    private readonly SKBitmap bitmap = new(ImageCodec.Premultiplied(width, height));

    public int Width => width;

    public int Height => height;

    /// <summary>Bottom row first, as a texture's.</summary>
    public Span<Color32> Pixels => MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());

    /// <summary>The texture's pixels, halved in size a number of times.</summary>
    /// <param name="copies">Given the map of what the texture shows, if it has none yet.</param>
    public static PixelBlock From(Texture texture, int halvings, TextureCopies? copies = null)
    {
        var block = new PixelBlock(texture.Width, texture.Height);
        block.Load(texture);
        if (copies is { Alpha: null })
        {
            copies.Alpha = AlphaMap.Of(block.Pixels, block.Width, block.Height);
        }

        for (var i = 0; i < halvings; i++)
        {
            using var larger = block;
            block = new PixelBlock((larger.Width + 1) / 2, (larger.Height + 1) / 2);
            larger.bitmap.ScalePixels(block.bitmap, new SKSamplingOptions(SKFilterMode.Linear));
        }

        return block;
    }

    /// <summary>A copy whose edge pixels are repeated once all round, so that smoothing never reaches a neighbour in the atlas.</summary>
    public PixelBlock WithRim()
    {
        var padded = new PixelBlock(width + 2, height + 2);
        Span<Color32> source = Pixels, target = padded.Pixels;
        for (var y = 0; y < padded.Height; y++)
        {
            var from = source.Slice(Math.Clamp(y - 1, 0, height - 1) * width, width);
            var to = target.Slice(y * padded.Width, padded.Width);
            from.CopyTo(to[1..]);
            to[0] = from[0];
            to[^1] = from[^1];
        }

        return padded;
    }

    /// <summary>Copies a smaller block's pixels into this one, its row 0 onto row <paramref name="top"/>.</summary>
    public void Place(PixelBlock block, int left, int top)
    {
        Span<Color32> source = block.Pixels, target = Pixels;
        for (var y = 0; y < block.Height; y++)
        {
            source.Slice(y * block.Width, block.Width).CopyTo(target.Slice(((top + y) * width) + left, block.Width));
        }
    }

    /// <summary>An image that shares these pixels and may outlive the block.</summary>
    public SKImage ToImage()
    {
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public void Dispose() => bitmap.Dispose();

    private void Load(Texture texture)
    {
        if (texture.Encoded is { } file)
        {
            ImageCodec.Decode(file, bitmap.Info, Pixels);
            return;
        }

        fixed (Color32* address = texture.ReadPixels())
        {
            using var straight = new SKPixmap(ImageCodec.Straight(width, height), (nint)address);
            straight.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        }
    }
}
