using SkiaSharp;

namespace Tessu.Engine.Rendering;

/// <summary>Draws frames into the window of the current OpenGL context. While it exists, textures live in video memory.</summary>
public sealed unsafe class GlScreen : IDisposable
{
    /// <summary>The stencil bits that the window's context must have.</summary>
    public const int StencilBits = 8;

    private const uint Rgba8Format = 0x8058;
    private const long SpareResourceBytes = 96L << 20;

    /// <summary>No limit that a frame's listing reaches; see <see cref="Draw"/>.</summary>
    private const long ListingResourceBytes = 1L << 40;

    /// <summary>
    /// Skia keeps textures that no picture holds any more, to use again for others of their size, up to its limit: those that no
    /// frame has used for this long are given back, and the ones that every frame takes again stay.
    /// </summary>
    private const long UnusedResourceMilliseconds = 5000;

    private readonly GRGlInterface functions;
    private readonly GRContext context;
    private readonly delegate* unmanaged<void> startRasterising;
    private RenderSurface? surface;
    private long lastPurge = Environment.TickCount64;

    /// <exception cref="NotSupportedException">The context cannot be drawn with.</exception>
    public GlScreen(Func<string, nint> findFunction)
    {
        // Some loaders answer any name with a stub, and the EGL ones crash when they are called under GLX.
        functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name))
            ?? throw new NotSupportedException("OpenGL lacks functions that drawing needs.");
        context = GRContext.CreateGl(functions) ?? throw new NotSupportedException("OpenGL 3.3 is not available.");
        context.SetResourceCacheLimit(SpareResourceBytes);
        startRasterising = (delegate* unmanaged<void>)findFunction("glFlush");
        if (startRasterising == null)
        {
            throw new NotSupportedException("OpenGL lacks glFlush.");
        }

        RenderPipeline.UseContext(context);
    }

    /// <summary>
    /// Lists the scene for the window, calls <paramref name="showLast"/>, then sends the scene off to be rasterised and returns
    /// without waiting for it, so that the next frame's logic runs while the rasteriser works. Nothing of this frame reaches the
    /// window's buffer before <paramref name="showLast"/>, in which the host shows the frame before.
    /// </summary>
    public void Draw(Vector2Int size, Action showLast)
    {
        // Skia hands its work to OpenGL early whenever its cache is over the limit, which would draw into the frame still
        // waiting to be shown. The limit is lifted while the scene is listed; setting it again after the flush purges as the
        // flush itself would have.
        context.SetResourceCacheLimit(ListingResourceBytes);
        RenderPipeline.DrawScreen(SurfaceOf(size).Edit(), new Vector2(size.X, size.Y));
        showLast();
        Flush();
    }

    /// <summary>
    /// Sends off what was drawn and starts the rasteriser on it, without waiting; also for frames in which the window itself is
    /// not drawn, whose textures are drawn into all the same.
    /// </summary>
    public void Flush()
    {
        context.Flush();
        context.SetResourceCacheLimit(SpareResourceBytes);
        if (Environment.TickCount64 - lastPurge >= UnusedResourceMilliseconds)
        {
            context.PurgeUnusedResources(UnusedResourceMilliseconds);
            lastPurge = Environment.TickCount64;
        }

        // Skia's flush leaves the commands queued, and a software rasteriser would then start on them only at the swap.
        startRasterising();
    }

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
