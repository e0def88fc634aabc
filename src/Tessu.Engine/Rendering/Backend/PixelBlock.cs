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

    /// <summary>A transparent block.</summary>
    public static PixelBlock Clear(int width, int height)
    {
        var block = new PixelBlock(width, height);
        block.Pixels.Clear();
        return block;
    }

    /// <summary>
    /// Copies part of another block into this one, the part's bottom row onto row <paramref name="bottom"/>. A part may reach one
    /// pixel past the other block's edges, which repeats the edge pixels there, as sampling the block alone would.
    /// </summary>
    public void PlacePart(PixelBlock source, (int Left, int Bottom, int Width, int Height) part, int left, int bottom)
    {
        Span<Color32> from = source.Pixels, to = Pixels;
        var (first, last) = (Math.Max(part.Left, 0), Math.Min(part.Left + part.Width, source.Width));
        for (var y = 0; y < part.Height; y++)
        {
            var row = from.Slice(Math.Clamp(part.Bottom + y, 0, source.Height - 1) * source.Width, source.Width);
            var line = to.Slice(((bottom + y) * width) + left, part.Width);
            row[first..last].CopyTo(line[(first - part.Left)..]);
            line[..(first - part.Left)].Fill(row[0]);
            line[(last - part.Left)..].Fill(row[^1]);
        }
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

        texture.Sent();
    }
}
