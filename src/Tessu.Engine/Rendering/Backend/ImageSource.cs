using SkiaSharp;

namespace Tessu.Engine.Rendering;

/// <summary>An image on the drawing device. Consecutive triangles that sample the same one are drawn together.</summary>
internal abstract class ImageSource(int width, int height) : IDisposable
{
    private readonly SKShader?[] shaders = new SKShader?[4];

    public int Width => width;

    public int Height => height;

    public Vector2 Size => new(width, height);

    protected abstract SKImage Image { get; }

    public SKShader GetShader(TextureFilter filter, TextureWrap wrap)
    {
        OnSampled();
        var tile = wrap == TextureWrap.Repeat ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var sampling = new SKSamplingOptions(filter == TextureFilter.Nearest ? SKFilterMode.Nearest : SKFilterMode.Linear);
        return shaders[(int)filter * 2 + (int)wrap] ??= Image.ToShader(tile, tile, sampling);
    }

    public virtual void Dispose() => DropShaders();

    /// <summary>Called whenever a drawing samples the image.</summary>
    protected virtual void OnSampled()
    {
    }

    protected void DropShaders()
    {
        foreach (var shader in shaders)
        {
            shader?.Dispose();
        }

        Array.Clear(shaders);
    }
}
