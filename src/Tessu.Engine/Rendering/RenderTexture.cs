namespace Tessu.Engine.Rendering;

/// <summary>A texture that cameras draw into. It starts transparent; <see cref="Texture.Copy"/> takes a still of it.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    internal RenderSurface? Surface { get; set; }

    public override Color32 GetPixel(int x, int y) => GetPixels()[NearestIndex(x, y)];

    public override Color32[] GetPixels()
    {
        RenderPipeline.CatchUp(this);
        return Surface?.ReadPixels() ?? new Color32[Width * Height];
    }

    public override void Destroy()
    {
        base.Destroy();
        RenderPipeline.Device.ReleaseSurface(this);
    }
}
