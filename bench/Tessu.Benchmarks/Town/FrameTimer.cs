using System.Diagnostics;
using System.Runtime.InteropServices;
using Tessu.Desktop;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Sandbox;

namespace Tessu.Benchmarks.Town;

/// <summary>Runs frames in the window as the host does, and times their parts.</summary>
internal sealed partial class FrameTimer
{
    private const int ThreadClock = 3;
    private const int MostFramesASecond = 120;

    private readonly DesktopHost host;
    private readonly Action draw;
    private readonly Action showLast;
    private long drawing;
    private long listed;
    private long shown;
    private long drawingRunning;
    private long listedRunning;
    private long shownRunning;

    public FrameTimer(DesktopHost host) => (this.host, draw, showLast) = (host, Draw, ShowLast);

    /// <summary>Milliseconds of one frame, split where the engine hands its triangles over to be rasterised.</summary>
    /// <param name="Lists">Culling, sorting and filling the draw lists.</param>
    /// <param name="Raster">
    /// The swap that shows the frame before, which waits for whatever of its rasterising this frame's logic did not cover, then
    /// Skia's flush of this frame to OpenGL.
    /// </param>
    /// <param name="Allocated">Bytes allocated on the game's thread, which no load on the machine changes.</param>
    /// <param name="Collections">Collections of any generation that the frame waited for.</param>
    /// <param name="Compiled">Methods that the runtime compiled during the frame.</param>
    /// <param name="Calls">What the frame gave OpenGL.</param>
    /// <param name="LogicRunning">
    /// The logic's milliseconds on the game's thread's own clock, which counts only the time the thread ran: on a busy machine it
    /// leaves out the waits for a core that the wall clock counts.
    /// </param>
    /// <param name="ListsRunning">The draw lists' part of <paramref name="LogicRunning"/>.</param>
    public readonly record struct Frame(
        double Whole, double Lists, double Raster, long Allocated = 0, int Collections = 0, long Compiled = 0, GlCalls.Tally Calls = default,
        double LogicRunning = 0, double ListsRunning = 0)
    {
        /// <summary>Everything but rasterising.</summary>
        public double Logic => Whole - Raster;

        /// <summary>Input, messages, scripts, animation and layout.</summary>
        public double Update => Logic - Lists;
    }

    public Frame Step()
    {
        var (allocated, collections, compiled) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0), System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true));
        GlCalls.Take();
        var startRunning = Running();
        var start = Stopwatch.GetTimestamp();
        host.Step(draw);
        var end = Stopwatch.GetTimestamp();
        var endRunning = Running();
        var logicRunning = (listedRunning - startRunning + endRunning - shownRunning) / 1e6;
        return new Frame(Milliseconds(start, end), Milliseconds(drawing, listed), Milliseconds(listed, shown),
            GC.GetAllocatedBytesForCurrentThread() - allocated, GC.CollectionCount(0) - collections,
            System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled, GlCalls.Take(), logicRunning,
            (listedRunning - drawingRunning) / 1e6);
    }

    /// <summary>Plays on until the condition holds, or fails after some seconds of real time.</summary>
    public void Until(Func<bool> condition, string what, double seconds = 40)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Step())
        {
            if (waited.Elapsed.TotalSeconds > seconds)
            {
                var picture = RenderPipeline.CaptureScreen();
                var file = Path.Combine(Workspace.Artifacts, "screens", "town-stuck.png");
                SafeFile.Write(file, picture.EncodePng());
                picture.Destroy();
                throw new TimeoutException($"Waited {seconds} s for {what}; the screen is in {file}.");
            }
        }
    }

    /// <summary>Frames for some seconds of real time.</summary>
    public List<Frame> For(double seconds) => For(seconds, Room(seconds));

    /// <summary>
    /// Frames for some seconds of real time, added to a list made beforehand with <see cref="Room"/>, so that a measure of what
    /// the game allocates or collects does not count the list's own growth.
    /// </summary>
    public List<Frame> For(double seconds, List<Frame> frames)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds;)
        {
            frames.Add(Step());
        }

        return frames;
    }

    /// <summary>A list with room for the frames of some seconds at a rate the town never reaches.</summary>
    public static List<Frame> Room(double seconds) => new((int)(seconds * MostFramesASecond) + 1);

    private static double Milliseconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    /// <summary>The window's own present, timed where it has listed the frame.</summary>
    private void Draw()
    {
        drawingRunning = Running();
        drawing = Stopwatch.GetTimestamp();
        host.Window.Present(showLast);
        shown = Stopwatch.GetTimestamp();
        shownRunning = Running();
    }

    private void ShowLast()
    {
        listedRunning = Running();
        listed = Stopwatch.GetTimestamp();
        host.Window.ShowFrame();
    }

    /// <summary>Nanoseconds that the calling thread has run, or 0 where the clock cannot be read.</summary>
    private static long Running() => ReadClock(ThreadClock, out var time) == 0 ? (time.Seconds * 1_000_000_000) + time.Nanoseconds : 0;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out Time time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Time
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
