using SkiaSharp;

namespace Tessu.Engine.Rendering;

/// <summary>The device's copy of a texture that cannot share an atlas page.</summary>
internal sealed class StillImage(SKImage image) : ImageSource(image.Width, image.Height)
{
    protected override SKImage Image => image;

    public override void Dispose()
    {
        base.Dispose();
        image.Dispose();
    }
}
