using System.Runtime.InteropServices;
using Tessu.Engine.Platform;
using static SDL.SDL3;

namespace Tessu.Desktop;

/// <summary>Runs the engine in a window, from construction until disposal.</summary>
public sealed class DesktopHost : IHost, IDisposable
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private readonly EventPump events;
    private readonly LogFile log;
    private readonly DataFolderHold hold;
    private readonly Action present;
    private ulong nextFrameAt;
    private volatile bool hasQuit;

    /// <exception cref="StartupException">There is no display, or no OpenGL, or another game runs on the data folder.</exception>
    public DesktopHost(DesktopOptions options)
    {
        MemoryRelief.KeepLargeBlocksApart();
        var dataFolder = Directory.CreateDirectory(options.DataFolder ?? DesktopDevice.DefaultDataFolder).FullName;

        // Before anything is written there, and the log's file above all, which the last run's would otherwise be put aside for.
        hold = DataFolderHold.Take(dataFolder);
        Arguments = options.Arguments;
        try
        {
            Window = new GameWindow(options.WindowSize, options.VSync, options.WrapGlFunctions);
        }
        catch
        {
            hold.Dispose();
            throw;
        }

        Device = new DesktopDevice(dataFolder, Window);
        TextEntry = new DesktopTextEntry(Window);
        events = new EventPump(Window, Quit);
        present = Window.Present;
        log = new LogFile(dataFolder);
        GameLoop.Start(this);
    }

    public GameWindow Window { get; }

    public TimeProvider Time => TimeProvider.System;

    public IDisplay Display => Window;

    public IDevice Device { get; }

    public ITextEntry TextEntry { get; }

    public bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    public IReadOnlyList<string> Arguments { get; }

    /// <summary>Runs frames until the window is closed or the game quits.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
        while (!hasQuit)
        {
            Step();
            WaitForNextFrame();
        }
    }

    /// <summary>Takes input, runs one frame and shows it.</summary>
    public void Step() => Step(present);

    /// <summary>Takes input and runs one frame, which <paramref name="draw"/> shows.</summary>
    internal void Step(Action draw)
    {
        events.Pump();
        GameLoop.Step(draw);
    }

    public void Quit() => hasQuit = true;

    public void Dispose()
    {
        GameLoop.Stop();
        log.Dispose();
        Window.Dispose();
        hold.Dispose();
    }

    /// <summary>The first request closes the game in order; a second one, to a game that hangs, ends the process.</summary>
    private void QuitOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !hasQuit;
        Quit();
    }

    private void WaitForNextFrame()
    {
        // Vsync may be missing, so there is always a cap; just above the monitor's rate, it never fights a working vsync.
        var target = GameLoop.TargetFrameRate;
        var rate = target > 0 && target < Window.RefreshRate ? target : Window.RefreshRate + 1;
        nextFrameAt = Math.Max(SDL_GetTicksNS(), nextFrameAt + (NanosecondsPerSecond / (ulong)rate));

        // A frame with time to spare is shown now rather than when the next one is sent.
        if (SDL_GetTicksNS() < nextFrameAt)
        {
            Window.ShowFrame();
        }

        var now = SDL_GetTicksNS();
        if (now < nextFrameAt)
        {
            SDL_DelayNS(nextFrameAt - now);
        }
    }
}
