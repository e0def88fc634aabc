using SkiaSharp;

namespace Tessu.Engine.Rendering;

/// <summary>Draws frames into the window of the current OpenGL context. While it exists, textures live in video memory.</summary>
public sealed class GlScreen : IDisposable
{
    /// <summary>The stencil bits that the window's context must have.</summary>
    public const int StencilBits = 8;

    private const uint Rgba8Format = 0x8058;
    private const long SpareResourceBytes = 96L << 20;

    private readonly GRGlInterface functions;
    private readonly GRContext context;
    private RenderSurface? surface;

    /// <exception cref="NotSupportedException">The context cannot be drawn with.</exception>
    public GlScreen(Func<string, nint> findFunction)
    {
        // Some loaders answer any name with a stub, and the EGL ones crash when they are called under GLX.
        functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name))
            ?? throw new NotSupportedException("OpenGL lacks functions that drawing needs.");
        context = GRContext.CreateGl(functions) ?? throw new NotSupportedException("OpenGL 3.3 is not available.");
        context.SetResourceCacheLimit(SpareResourceBytes);
        RenderPipeline.UseContext(context);
    }

    /// <summary>Draws the scene. The host then swaps the window's buffers.</summary>
    public void Draw(Vector2Int size)
    {
        RenderPipeline.DrawScreen(SurfaceOf(size).Edit(), new Vector2(size.X, size.Y));
        Flush();
    }

    /// <summary>Sends off what was drawn into textures, for frames in which the window itself is not drawn.</summary>
    public void Flush() => context.Flush();

    public void Dispose()
    {
        RenderPipeline.UseContext(null);
        surface?.Dispose();
        context.Dispose();
        functions.Dispose();
    }

    internal RenderSurface SurfaceOf(Vector2Int size)
    {
        if (surface == null || size != new Vector2Int(surface.Width, surface.Height))
        {
            surface?.Dispose();
            using var window = new GRBackendRenderTarget(size.X, size.Y, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8Format));

            // OpenGL's first row is the bottom one. Calling it the top gives a canvas on which y runs up, like the world.
            var pixels = SKSurface.Create(context, window, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888)
                ?? throw new NotSupportedException("The window cannot be drawn into.");
            surface = new RenderSurface(pixels, size.X, size.Y);
        }

        return surface;
    }
}
