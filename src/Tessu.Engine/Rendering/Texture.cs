namespace Tessu.Engine.Rendering;

/// <summary>A picture. Rows run bottom-up and alpha is straight. It can be made on any thread, and draws nothing once destroyed.</summary>
public class Texture : IDestroyable
{
    public const int MaxSize = 8192;

    // Rigs are read on loading threads, and two may tell the pieces of one page at once.
    private static readonly Lock PiecesLock = new();

    private static int liveCount;

    private Color32[]? pixels;

    // A picture read from a file stays compressed here; only the drawing device holds it unpacked.
    private byte[]? encoded;

    // A picture that its maker can draw again lets its pixels go once they are on the drawing device, and is drawn anew
    // whenever they are wanted after that.
    private Func<Color32[]>? redraw;

    /// <summary>Makes a transparent texture.</summary>
    public Texture(int width, int height)
    {
        if (width is < 1 or > MaxSize || height is < 1 or > MaxSize)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture cannot be {width} by {height} pixels.");
        }

        Width = width;
        Height = height;
        Interlocked.Increment(ref liveCount);
    }

    public Texture(int width, int height, ReadOnlySpan<Color32> pixels)
        : this(width, height)
    {
        SetPixels(pixels);
    }

    /// <summary>How many textures have been made and not yet destroyed.</summary>
    public static int LiveCount => Volatile.Read(ref liveCount);

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public TextureFilter Filter { get; set; }

    public TextureWrap Wrap { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Goes up whenever the pixels change, which tells the device that its copies are stale.</summary>
    internal int Version { get; private set; }

    internal TextureCopies? Copies { get; set; }

    /// <summary>The rectangles that are drawn one at a time, when whoever draws the texture has told them.</summary>
    internal TexturePieces? Pieces { get; private set; }

    /// <summary>The file that the texture was read from, until its pixels are changed.</summary>
    internal byte[]? Encoded => encoded;

    private Color32[] EditablePixels
    {
        get
        {
            if (this is RenderTexture)
            {
                throw new InvalidOperationException("Only cameras draw into a render texture; edit a copy of it.");
            }

            pixels ??= GetPixels();
            (encoded, redraw) = (null, null);
            Version++;
            return pixels;
        }
    }

    /// <summary>Reads a PNG or JPEG file; throws <see cref="InvalidDataException"/> when the bytes are neither.</summary>
    public static Texture Decode(byte[] file)
    {
        var (width, height) = ImageCodec.Measure(file);
        return new Texture(width, height) { encoded = file };
    }

    /// <summary>
    /// A picture whose pixels can be drawn again from what made them, as a glyph's can: they are held only until the drawing
    /// device has them, and drawn again if it needs them once more or they are read.
    /// </summary>
    internal static Texture Redrawable(int width, int height, Color32[] pixels, Func<Color32[]> redraw) =>
        new(width, height) { pixels = pixels, redraw = redraw };

    /// <summary>The pixel at a column and a row; places outside give the nearest edge.</summary>
    public virtual Color32 GetPixel(int x, int y)
    {
        pixels ??= GetPixels();
        return pixels[NearestIndex(x, y)];
    }

    /// <summary>A copy of all pixels, bottom row first.</summary>
    public virtual Color32[] GetPixels()
    {
        if (pixels != null)
        {
            return [.. pixels];
        }

        if (redraw != null)
        {
            return redraw();
        }

        var unpacked = new Color32[Width * Height];
        if (encoded != null)
        {
            ImageCodec.Decode(encoded, ImageCodec.Straight(Width, Height), unpacked);
        }

        return unpacked;
    }

    /// <summary>A copy of a block of pixels, which must lie inside the texture.</summary>
    public Color32[] GetPixels(int x, int y, int width, int height)
    {
        CheckBlock(x, y, width, height);
        var all = pixels ?? GetPixels();
        var block = new Color32[width * height];
        for (var row = 0; row < height; row++)
        {
            all.AsSpan((y + row) * Width + x, width).CopyTo(block.AsSpan(row * width));
        }

        return block;
    }

    /// <summary>Changes one pixel; places outside are ignored. Changes show the next time the texture is drawn.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        if ((uint)x < Width && (uint)y < Height)
        {
            EditablePixels[y * Width + x] = color;
        }
    }

    public void SetPixels(ReadOnlySpan<Color32> colors) => SetPixels(0, 0, Width, Height, colors);

    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Color32> colors)
    {
        CheckBlock(x, y, width, height);
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, width * height);
        var all = EditablePixels;
        for (var row = 0; row < height; row++)
        {
            colors.Slice(row * width, width).CopyTo(all.AsSpan((y + row) * Width + x));
        }
    }

    public void Fill(Color32 color) => EditablePixels.AsSpan().Fill(color);

    /// <summary>A still copy with pixels of its own.</summary>
    public Texture Copy() => new(Width, Height) { pixels = GetPixels(), Name = Name, Filter = Filter, Wrap = Wrap };

    // A picture still held as its file is written again from the file, without unpacking it on the managed heap.
    public byte[] EncodePng() =>
        pixels is null && encoded is { } file ? ImageCodec.EncodePng(file, Width, Height) : ImageCodec.EncodePng(ReadPixels(), Width, Height);

    public byte[] EncodeJpeg(int quality = 75) => pixels is null && encoded is { } file
        ? ImageCodec.EncodeJpeg(file, Width, Height, quality)
        : ImageCodec.EncodeJpeg(ReadPixels(), Width, Height, quality);

    /// <summary>
    /// Tells parts of the texture, in texture coordinates, that are each drawn on their own and never sampled beyond their edges,
    /// as a rig's parts are: the device may then hold those parts alone rather than the whole picture. The picture drawn is the same.
    /// </summary>
    internal void AddPieces(IEnumerable<Rect> parts)
    {
        lock (PiecesLock)
        {
            Pieces = TexturePieces.With(Pieces, parts);
        }
    }

    /// <summary>Frees the pixels and the texture's place on the drawing device. Destroying it again does nothing.</summary>
    public virtual void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Interlocked.Decrement(ref liveCount);
        Copies?.Release();
        pixels = null;
        (encoded, redraw) = (null, null);
    }

    /// <summary>The pixels, without a copy where that can be avoided.</summary>
    internal ReadOnlySpan<Color32> ReadPixels() => pixels ?? GetPixels();

    /// <summary>Called once the drawing device holds a copy of the pixels: a picture that can be drawn again lets them go.</summary>
    internal void Sent()
    {
        if (redraw != null)
        {
            pixels = null;
        }
    }

    private protected int NearestIndex(int x, int y) => Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1);

    private void CheckBlock(int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || width < 0 || height < 0 || width > Width - x || height > Height - y)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"The block does not lie inside the {Width} by {Height} texture.");
        }
    }
}
