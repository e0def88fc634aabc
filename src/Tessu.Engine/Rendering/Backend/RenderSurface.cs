using SkiaSharp;

namespace Tessu.Engine.Rendering;

/// <summary>An image on the drawing device that can also be drawn into. Its row 0 is the bottom of the picture.</summary>
internal sealed class RenderSurface(SKSurface surface, int width, int height) : ImageSource(width, height)
{
    private readonly SKCanvas canvas = surface.Canvas;
    private SKImage? snapshot;

    protected override SKImage Image => snapshot ??= surface.Snapshot();

    /// <summary>The canvas to draw with. The snapshot is let go first, or drawing would copy the whole surface.</summary>
    public SKCanvas Edit()
    {
        DropSnapshot();
        return canvas;
    }

    public unsafe Color32[] ReadPixels()
    {
        var pixels = new Color32[Width * Height];
        var info = ImageCodec.Straight(Width, Height);
        fixed (Color32* address = pixels)
        {
            surface.ReadPixels(info, (nint)address, info.RowBytes, 0, 0);
        }

        return pixels;
    }

    public override void Dispose()
    {
        DropSnapshot();
        surface.Dispose();
    }

    private void DropSnapshot()
    {
        DropShaders();
        snapshot?.Dispose();
        snapshot = null;
    }
}
