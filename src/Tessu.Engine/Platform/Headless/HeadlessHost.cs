namespace Tessu.Engine.Platform;

/// <summary>Runs the engine without a window, a frame at a time, from construction until disposal.</summary>
public sealed partial class HeadlessHost : IHost, IDisposable
{
    /// <summary>How long a frame waits for background work; a loaded machine is slow, only a hang is this slow.</summary>
    private static readonly TimeSpan BackgroundPatience = TimeSpan.FromSeconds(60);

    private readonly bool ownsDataFolder;
    private readonly List<LogEntry> log = [];

    /// <param name="dataFolder">Without one, a temporary folder is made and removed again.</param>
    public HeadlessHost(int width = 1920, int height = 1080, string? dataFolder = null)
    {
        ownsDataFolder = dataFolder is null;
        Device = new HeadlessDevice(
            (dataFolder is null ? Directory.CreateTempSubdirectory("tessu-") : Directory.CreateDirectory(dataFolder)).FullName);
        Display = new HeadlessDisplay { Size = new Vector2Int(width, height) };
        GameLoop.Start(this);
        Log.Verbose = true;
        Log.Written += Record;
        Rng.Seed(1);
    }

    public ManualTime Time { get; } = new();

    public HeadlessDisplay Display { get; }

    public HeadlessDevice Device { get; }

    public HeadlessTextEntry TextEntry { get; } = new();

    public bool IsDebugBuild { get; set; } = true;

    public IReadOnlyList<string> Arguments { get; set; } = [];

    /// <summary>Seconds from frame to frame. By default each frame has exactly one fixed step.</summary>
    public double FrameTime { get; set; } = 0.02;

    public bool HasQuit { get; private set; }

    public LogEntry[] Logged
    {
        get
        {
            lock (log)
            {
                return [.. log];
            }
        }
    }

    public string[] Errors => [.. Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message)];

    TimeProvider IHost.Time => Time;

    IDisplay IHost.Display => Display;

    IDevice IHost.Device => Device;

    ITextEntry IHost.TextEntry => TextEntry;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Time.Advance(FrameTime);
            GameLoop.Step();
        }
    }

    /// <summary>Steps as many frames as fit in this many seconds.</summary>
    public void Run(double seconds) => Step((int)Math.Round(seconds / FrameTime));

    /// <summary>
    /// Steps until the condition holds. Between frames it waits for background work to finish, so that the engine's clock
    /// never runs out while a real file read is still going, however slow the machine.
    /// </summary>
    /// <exception cref="TimeoutException">
    /// It did not hold within that many seconds of the engine's clock, or background work hung for <see cref="BackgroundPatience"/>.
    /// </exception>
    public void RunUntil(Func<bool> condition, double seconds = 30)
    {
        for (var end = Clock.Monotonic + seconds; !condition(); Step())
        {
            if (Clock.Monotonic > end)
            {
                throw new TimeoutException($"Still waiting after {seconds} s. Logged:\n{string.Join('\n', Logged.TakeLast(10))}");
            }

            if (!Background.WaitIdle(BackgroundPatience))
            {
                throw new TimeoutException(
                    $"Background work still running after {BackgroundPatience.TotalSeconds} s: {string.Join(", ", Background.Running)}");
            }
        }
    }

    public void Quit() => HasQuit = true;

    public void Dispose()
    {
        GameLoop.Stop();
        Log.Written -= Record;
        if (ownsDataFolder && Directory.Exists(Device.DataFolder))
        {
            Directory.Delete(Device.DataFolder, recursive: true);
        }
    }

    private void Record(LogEntry entry)
    {
        lock (log)
        {
            log.Add(entry);
        }
    }
}
