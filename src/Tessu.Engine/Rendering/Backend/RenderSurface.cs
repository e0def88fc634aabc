using SkiaSharp;

namespace Tessu.Engine.Rendering;

/// <summary>
/// An image on the drawing device that can also be drawn into. Its row 0 is the bottom of the picture. One that is sampled
/// through a copy has a column more than its picture, which is never sampled: see <see cref="RenderDevice.CreateSampledSurface"/>.
/// </summary>
internal sealed class RenderSurface(SKSurface surface, int width, int height, bool isSampledThroughCopy = false) : ImageSource(width, height)
{
    private readonly SKCanvas canvas = surface.Canvas;
    private SKImage? snapshot;
    private RenderSurface? half;
    private bool isHalfStale = true;

    /// <summary>Called before the surface is sampled or read, to draw into it first what was put off until then.</summary>
    public Action? BeforeReading { get; set; }

    /// <summary>Whether a drawing has sampled the surface since the flag was last cleared, as each drawing begins.</summary>
    public bool IsSampled { get; set; }

    protected override SKImage Image
    {
        get
        {
            if (snapshot == null)
            {
                BeforeReading?.Invoke();
            }

            IsSampled = true;

            // A snapshot of less than the whole surface is a copy of its own.
            return snapshot ??= isSampledThroughCopy ? surface.Snapshot(SKRectI.Create(Width, Height)) : surface.Snapshot();
        }
    }

    /// <summary>The canvas to draw with. The snapshot is let go first, or drawing would copy the whole surface.</summary>
    public SKCanvas Edit()
    {
        DropSnapshot();
        isHalfStale = true;
        return canvas;
    }

    /// <summary>The present picture, halved in size a number of times.</summary>
    public RenderSurface Reduced(int halvings, RenderDevice device)
    {
        if (halvings == 0)
        {
            return this;
        }

        half ??= isSampledThroughCopy
            ? device.CreateSampledSurface((Width + 1) / 2, (Height + 1) / 2)
            : device.CreateSurface((Width + 1) / 2, (Height + 1) / 2);
        if (isHalfStale)
        {
            half.Edit().Clear();
            half.Edit().DrawImage(Image, SKRect.Create(half.Width, half.Height), new SKSamplingOptions(SKFilterMode.Linear));
            isHalfStale = false;
        }

        return half.Reduced(halvings - 1, device);
    }

    /// <summary>
    /// Draws the present picture onto a canvas with its corner at the canvas's origin, without the shader that a sampling of it
    /// would make: for a surface that is drawn again before every use, as the light's is each frame.
    /// </summary>
    public void DrawOnto(SKCanvas target, TextureFilter filter, SKPaint paint) =>
        target.DrawImage(Image, 0, 0, new SKSamplingOptions(filter == TextureFilter.Nearest ? SKFilterMode.Nearest : SKFilterMode.Linear), paint);

    /// <summary>All of the surface, as a place to sample.</summary>
    public TextureRegion Whole => field ??= new TextureRegion(this, Vector2.Zero, Size);

    public unsafe Color32[] ReadPixels()
    {
        BeforeReading?.Invoke();
        var pixels = new Color32[Width * Height];
        var info = ImageCodec.Straight(Width, Height);
        fixed (Color32* address = pixels)
        {
            surface.ReadPixels(info, (nint)address, info.RowBytes, 0, 0);
        }

        return pixels;
    }

    protected override void OnSampled() => IsSampled = true;

    public override void Dispose()
    {
        DropSnapshot();
        half?.Dispose();
        surface.Dispose();
    }

    private void DropSnapshot()
    {
        DropShaders();
        snapshot?.Dispose();
        snapshot = null;
    }
}
