using SDL;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using static SDL.SDL3;

namespace Tessu.Desktop;

/// <summary>The resizable window and its OpenGL context.</summary>
public sealed unsafe class GameWindow : IDisplay, IDisposable
{
    public const string Title = "Tessu Vanto";

    private const int UsualRefreshRate = 60;
    private const float MostOfMonitor = 0.9f;

    private static readonly Vector2Int SmallestSize = new(640, 360);
    private static readonly Vector2Int[] StartSizes = [new(1920, 1080), new(1600, 900), new(1280, 720)];

    private readonly SDL_GLContextState* context;
    private readonly Action showFrame;
    private bool isFrameUnshown;

    internal GameWindow(Vector2Int? size, bool vsync, Func<Func<string, nint>, Func<string, nint>>? wrapGlFunctions = null)
    {
        try
        {
            StartVideo();
            var start = size ?? SizeForMonitor();
            const SDL_WindowFlags flags =
                SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
            Handle = SDL_CreateWindow(Title, start.X, start.Y, flags);
            Require(Handle != null, "no OpenGL window could be opened");
            context = SDL_GL_CreateContext(Handle);
            Require(context != null, "OpenGL 3.3 is not available");
            Func<string, nint> find = name => SDL_GL_GetProcAddress(name);
            Gl = new GlScreen(wrapGlFunctions?.Invoke(find) ?? find);
            showFrame = ShowFrame;
        }
        catch (Exception failure) when (failure is StartupException or NotSupportedException)
        {
            SDL_Quit();
            throw new StartupException(failure.Message);
        }

        SDL_GL_SetSwapInterval(vsync ? 1 : 0);
        SDL_SetWindowMinimumSize(Handle, SmallestSize.X, SmallestSize.Y);
        WindowIcon.Apply(Handle);
        Measure();
    }

    public GlScreen Gl { get; }

    public Vector2Int Size { get; private set; }

    public Rect SafeArea => new(0, 0, Size.X, Size.Y);

    public bool IsFullScreen => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    public int RefreshRate { get; private set; }

    public IReadOnlyList<Vector2Int> Resolutions
    {
        get
        {
            int count;
            var modes = SDL_GetFullscreenDisplayModes(SDL_GetDisplayForWindow(Handle), &count);
            var sizes = new HashSet<Vector2Int>();
            for (var i = 0; modes != null && i < count; i++)
            {
                sizes.Add(new Vector2Int((int)(modes[i]->w * modes[i]->pixel_density), (int)(modes[i]->h * modes[i]->pixel_density)));
            }

            SDL_free(modes);
            return sizes.Count == 0 ? [Size] : [.. sizes.OrderBy(size => size.X).ThenBy(size => size.Y)];
        }
    }

    public bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    internal SDL_Window* Handle { get; }

    /// <summary>Pixels to each of the system's own units, in which it gives window sizes and pointer positions.</summary>
    internal float PixelDensity { get; private set; } = 1;

    /// <summary>Full screen keeps the monitor's own mode; the size is that of the window otherwise.</summary>
    public void SetResolution(Vector2Int size, bool fullScreen)
    {
        SDL_SetWindowFullscreen(Handle, fullScreen);
        if (!fullScreen)
        {
            SDL_SetWindowSize(Handle, (int)(size.X / PixelDensity), (int)(size.Y / PixelDensity));
        }

        SDL_SyncWindow(Handle);
        Measure();
    }

    /// <summary>Shows what has been drawn.</summary>
    public void Swap()
    {
        isFrameUnshown = false;
        SDL_GL_SwapWindow(Handle);
    }

    /// <summary>Shows the frame last drawn, if it is not shown yet, once the rasteriser has finished it.</summary>
    public void ShowFrame()
    {
        if (isFrameUnshown)
        {
            Swap();
        }
    }

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    /// <summary>
    /// Draws the frame and sends it to the rasteriser, to be shown once the next frame has been listed (or sooner, by
    /// <see cref="ShowFrame"/>): the rasteriser works on one frame while the game runs the next one's logic.
    /// </summary>
    internal void Present() => Present(showFrame);

    /// <param name="showLast">Shows the frame before; given by the benchmarks, which time the parts of a frame.</param>
    internal void Present(Action showLast)
    {
        if ((SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) == 0)
        {
            Gl.Draw(Size, showLast);
            isFrameUnshown = true;
        }
        else
        {
            showLast();
            Gl.Flush();
        }
    }

    internal void ToggleFullScreen() => SDL_SetWindowFullscreen(Handle, !IsFullScreen);

    /// <summary>Reads the size and the monitor again, after the system has reported a change.</summary>
    internal void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        Size = new Vector2Int(Math.Max(1, width), Math.Max(1, height));
        PixelDensity = SDL_GetWindowPixelDensity(Handle) is > 0 and var density ? density : 1;
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
        RefreshRate = mode != null && mode->refresh_rate >= 1 ? (int)MathF.Round(mode->refresh_rate) : UsualRefreshRate;
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, Host.Version, "game.tessuvanto.client");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        Require(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), "there is no display");

        // Without a display SDL falls back on drivers that show nothing.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new StartupException("there is no display.");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlScreen.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    private static Vector2Int SizeForMonitor()
    {
        SDL_Rect room = default;
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room);
        var most = new Vector2(room.w, room.h) * MostOfMonitor;
        return StartSizes.FirstOrDefault(size => size.X <= most.X && size.Y <= most.Y, StartSizes[^1]);
    }

    private static void Require(bool succeeded, string problem)
    {
        if (!succeeded)
        {
            throw new StartupException($"{problem} ({SDL_GetError()?.ReplaceLineEndings(" ")}).");
        }
    }
}
