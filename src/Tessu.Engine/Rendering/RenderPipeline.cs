using SkiaSharp;
using Tessu.Engine.Platform;

namespace Tessu.Engine.Rendering;

/// <summary>Draws a frame: the cameras that have a target, the cameras of the screen, then the overlays.</summary>
public static class RenderPipeline
{
    private static readonly List<IScreenOverlay> Overlays = [];
    private static readonly List<IScreenOverlay> SortedOverlays = [];
    private static readonly List<Camera> SortedCameras = [];
    private static Backend? backend;
    private static bool isDrawing;

    /// <summary>
    /// Whether a texture first drawn after its atlas page was sampled in the same frame is drawn from an image of its own for
    /// that frame, so that the frame need not wait for the page. Off while a loading screen stands, whose frames bring a map's
    /// pictures by the hundred and are not waited for: each image of its own is a texture the rasteriser makes and lets go in
    /// main memory, and so many of them leave its heap large and broken up for the rest of the game.
    /// </summary>
    public static bool HoldsLateTextures { get; set; } = true;

    /// <summary>How many batches the last drawing of the screen took.</summary>
    public static int DrawCount { get; private set; }

    /// <summary>
    /// Whether drawings count the pixels they fill, for <see cref="FilledPixels"/> and <see cref="LightPixels"/>: a figure for
    /// measuring, which play does not read, so that it costs nothing unless asked for.
    /// </summary>
    public static bool CountsFill { get; set; }

    /// <summary>How many pixels the last drawing of the screen filled, counting each time a pixel was covered; 0 unless <see cref="CountsFill"/>.</summary>
    public static double FilledPixels { get; private set; }

    /// <summary>How many of the pixels of the last drawing of the screen its light pictures filled, with their passes over it.</summary>
    public static double LightPixels { get; private set; }

    /// <summary>How many of the last drawing's batches ended where the next shape sampled another image.</summary>
    internal static int SourceChanges { get; private set; }

    internal static RendererSet Renderers { get; } = new();

    internal static List<Camera> Cameras { get; } = [];

    internal static List<SpriteMask> Masks { get; } = [];

    internal static RenderDevice Device => Current.Device;

    private static Backend Current => backend ??= new Backend(null);

    public static void AddOverlay(IScreenOverlay overlay) => Overlays.Add(overlay);

    public static void RemoveOverlay(IScreenOverlay overlay) => Overlays.Remove(overlay);

    /// <summary>A picture of the whole screen as the scene stands now; best taken at the end of a frame. The caller destroys it.</summary>
    public static Texture CaptureScreen()
    {
        using var surface = Device.CreateSurface(Screen.Width, Screen.Height);
        DrawScreen(surface.Edit(), surface.Size);
        var pixels = surface.ReadPixels();
        foreach (ref var pixel in pixels.AsSpan())
        {
            pixel.A = byte.MaxValue;
        }

        return new Texture(surface.Width, surface.Height, pixels);
    }

    /// <summary>Frees all that is on the present device and draws with a context from now on, or in main memory without one.</summary>
    internal static void UseContext(GRContext? context)
    {
        backend?.Device.Dispose();
        backend = context == null ? null : new Backend(context);
    }

    internal static void Reset()
    {
        Overlays.Clear();
        UseContext(backend?.Context);
    }

    internal static bool IsInAnyView(Renderer renderer, Rect bounds)
    {
        foreach (var camera in Cameras)
        {
            if (camera.SeesLayer(renderer.SceneObject.Layer) && camera.WorldBounds.Overlaps(bounds))
            {
                return true;
            }
        }

        return false;
    }

    internal static void DrawScreen(SKCanvas canvas, Vector2 size)
    {
        using var drawing = new Drawing();
        var (drawsBefore, filledBefore, changesBefore) = (Current.List.DrawCount, Current.List.FilledPixels, Current.List.SourceChanges);
        var lightBefore = Current.Pass.LightPixels;
        SortCameras();
        foreach (var camera in SortedCameras)
        {
            DrawIntoTarget(camera);
        }

        SortedCameras.RemoveAll(static camera => camera.Target != null);
        if (SortedCameras is not [{ ClearsBackground: true }, ..])
        {
            canvas.Clear(SKColors.Black);
        }

        foreach (var camera in SortedCameras)
        {
            Current.Pass.Draw(camera, canvas, size);
        }

        DrawOverlays(canvas, size);
        DrawCount = Current.List.DrawCount - drawsBefore;
        FilledPixels = Current.List.FilledPixels - filledBefore;
        SourceChanges = Current.List.SourceChanges - changesBefore;
        LightPixels = Current.Pass.LightPixels - lightBefore;
    }

    internal static void DrawToTarget(Camera camera)
    {
        using var drawing = new Drawing();
        DrawIntoTarget(camera);
    }

    /// <summary>Without a window no frames are drawn, so a texture's cameras draw when its pixels are asked for.</summary>
    internal static void CatchUp(RenderTexture texture)
    {
        if (Current.Context == null && !isDrawing)
        {
            using var drawing = new Drawing();
            SortCameras();
            SortedCameras.FindAll(camera => camera.Target == texture).ForEach(DrawIntoTarget);
        }
    }

    private static void DrawIntoTarget(Camera camera)
    {
        if (camera.Target is { IsDestroyed: false } target)
        {
            Current.Pass.Draw(camera, Device.SurfaceOf(target).Edit(), target.Size);
        }
    }

    private static void SortCameras()
    {
        SortStably(Cameras, SortedCameras, static camera => camera.Depth);
        foreach (var camera in Cameras)
        {
            if (camera.LightCamera is { } light)
            {
                SortedCameras.Remove(light);
            }
        }
    }

    private static void DrawOverlays(SKCanvas canvas, Vector2 size)
    {
        SortStably(Overlays, SortedOverlays, static overlay => overlay.SortingOrder);
        var list = Current.List;
        list.Begin(canvas, size, Matrix3x2.Identity);
        foreach (var overlay in SortedOverlays)
        {
            try
            {
                list.Transform = Matrix3x2.Identity;
                overlay.Draw(list);
            }
            catch (Exception failure)
            {
                list.Unwind();
                Log.Error($"{overlay} failed to draw: {failure}");
            }
        }

        list.End();
    }

    private static void SortStably<T>(List<T> items, List<T> sorted, Func<T, double> key)
    {
        sorted.Clear();
        foreach (var item in items)
        {
            var index = sorted.Count;
            while (index > 0 && key(sorted[index - 1]) > key(item))
            {
                index--;
            }

            sorted.Insert(index, item);
        }
    }

    /// <summary>The span of one drawing, which no other may interrupt.</summary>
    private readonly ref struct Drawing
    {
        public Drawing()
        {
            if (isDrawing)
            {
                throw new InvalidOperationException("A drawing cannot start inside another.");
            }

            Device.FreeRetired();
            Renderers.Measure();
            isDrawing = true;
        }

        public void Dispose()
        {
            isDrawing = false;
            Renderers.Forget();
            SortedCameras.Clear();
            SortedOverlays.Clear();
        }
    }

    private sealed class Backend
    {
        public Backend(GRContext? context)
        {
            Context = context;
            Device = new RenderDevice(context);
            List = new DrawList(Device);
            Pass = new CameraPass(Device, List, Renderers, Masks);
        }

        public GRContext? Context { get; }

        public RenderDevice Device { get; }

        public DrawList List { get; }

        public CameraPass Pass { get; }
    }
}
