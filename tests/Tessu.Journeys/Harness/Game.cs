using System.Diagnostics;
using System.Runtime.CompilerServices;
using Tessu.Engine.UI;
using Tessu.Sandbox;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Web;

namespace Tessu.Journeys;

/// <summary>One running client, driven as a player would. Features add their own actions as extension methods.</summary>
public sealed partial class Game
{
    public const double FrameSeconds = 0.02;

    /// <summary>How long game time stands still for one stretch of background work. After that it is taken to be stalled.</summary>
    private static readonly TimeSpan BackgroundPatience = TimeSpan.FromSeconds(10);

    private string settingsFile;
    private readonly string contentFolder;
    private readonly Action tick;

    // What to read where the next frame is drawn.
    private Action? onDrawn;
    private readonly List<string> expectedErrors = [];
    private readonly List<string> unexpectedErrors = [];
    private readonly Stopwatch busyFor = new();
    private readonly SynchronizationContext? context;
    private bool isClosed;

    internal Game(string dataFolder, string settingsFile, string contentFolder, Action tick)
    {
        (this.settingsFile, this.contentFolder, this.tick) = (settingsFile, contentFolder, tick);
        var callers = SynchronizationContext.Current;
        Host = new HeadlessHost(Journey.ScreenWidth, Journey.ScreenHeight, dataFolder) { FrameTime = FrameSeconds };
        Host.Device.Id = Path.GetFileName(dataFolder);
        context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(callers ?? context);
        Log.Written += NoteError;
    }

    public HeadlessHost Host { get; }

    public GameServer Server => Stage.Sandbox.Game;

    public WebServer Web => Stage.Sandbox.Web;

    internal Stage Stage
    {
        get => field ?? throw new InvalidOperationException("Only the journey's first client can reach the sandbox.");
        init;
    }

    /// <summary>Gives the game the cache that an earlier update would have left, as copies that a journey may damage.</summary>
    public Game WithContent()
    {
        SampleCache.Install(Host.Device.DataFolder, contentFolder, linked: false);
        return this;
    }

    /// <summary>Lays these keys of client.json over the sandbox's own for this game, before it is launched.</summary>
    public Game WithSettings(string json)
    {
        var settings = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(settingsFile));
        settings.Merge(Newtonsoft.Json.Linq.JObject.Parse(json));
        settingsFile = Path.Combine(Host.Device.DataFolder, "settings-" + ClientSettings.FileName);
        Directory.CreateDirectory(Host.Device.DataFolder);
        File.WriteAllText(settingsFile, settings.ToString());
        return this;
    }

    /// <summary>Starts the program: the next frame is the splash screen's first.</summary>
    public Game Launch()
    {
        GameApp.Start(settingsFile);
        return this;
    }

    /// <summary>A second player's client on the same sandbox, not yet launched.</summary>
    public OtherGame AddClient() => Stage.AddClient();

    /// <summary>Closes this game and gives a new run of the program on the same data folder, not yet launched.</summary>
    public OtherGame Restart()
    {
        Close();
        return Stage.AddClient(Host.Device.DataFolder);
    }

    /// <summary>
    /// Closes this game, stops the sandbox and starts it again on its save file, and gives a new run of the program on the same
    /// data folder, not yet launched.
    /// </summary>
    public OtherGame RestartWithSandbox()
    {
        Close();
        Stage.RestartSandbox();
        return Stage.AddClient(Host.Device.DataFolder);
    }

    /// <summary>A folder for another client's data, beside this one's.</summary>
    public string FolderBeside(string name) => Path.Combine(Path.GetDirectoryName(Host.Device.DataFolder)!, name);

    /// <summary>A run of the program in a process of its own on that data folder, which plays the steps and then runs on.</summary>
    public KillableGame StartKillable(string dataFolder, Action<Game> steps) => KillableGame.Start(Stage, dataFolder, steps);

    /// <summary>A run of the program on that data folder, in this process, not yet launched.</summary>
    public OtherGame OpenOn(string dataFolder) => Stage.AddClient(dataFolder);

    /// <summary>From now on, errors that contain this text do not fail the journey.</summary>
    public Game ExpectError(string part)
    {
        lock (unexpectedErrors)
        {
            expectedErrors.Add(part);
        }

        return this;
    }

    public bool HasLogged(string part) => Host.Logged.Any(entry => entry.Message.Contains(part));

    /// <summary>Moves every client and the sandbox on by some frames.</summary>
    public Game Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            tick();
            FailOnErrors();
        }

        return this;
    }

    /// <summary>
    /// Moves on by a frame and reads the game at the point where that frame is complete, where the window draws it. Between frames
    /// the game has moved on further: what waits for the end of a frame has run, such as the steps that walkers take, which the
    /// next frame lays out before drawing.
    /// </summary>
    public T AsDrawn<T>(Func<T> look)
    {
        var seen = default(T);
        var read = false;
        onDrawn = () => (seen, read) = (look(), true);
        Step();
        Assert.True(read, "The frame was not drawn.");
        return seen!;
    }

    /// <summary>Lets game time pass, for what is about time itself. To wait for something to happen, use <see cref="Until"/>.</summary>
    public Game Pass(double seconds) => Step((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Plays on until the condition holds, and fails when it has not after some game seconds.</summary>
    public Game Until(Func<bool> condition, double seconds = 40, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        using var waiting = Progress.Waiting(what);
        for (var frames = seconds / FrameSeconds; !condition(); frames--)
        {
            Assert.True(frames > 0, $"Waited {seconds} s for: {what}");
            Step();
        }

        return this;
    }

    /// <summary>Plays on until there is something to give.</summary>
    public T WaitFor<T>(Func<T?> find, [CallerArgumentExpression(nameof(find))] string what = "") where T : class
    {
        T? found = null;
        Until(() => (found = find()) is not null, what: what);
        return found!;
    }

    /// <summary>Saves artifacts/screens/NAME.png, once whatever is opening has had time to.</summary>
    /// <summary>
    /// Saves the screen as a player sees it: a debug build's error lines stay out of the picture, and in the log, where the
    /// journey reads them.
    /// </summary>
    public Game Screenshot(string name, double settleSeconds = 0.6)
    {
        var console = GameManager.Instance?.GetComponent<DeveloperConsole>() is { Enabled: true } shown ? shown : null;
        console?.Enabled = false;
        Pass(settleSeconds);
        Host.SaveScreenshot(ScreenPath(name));
        console?.Enabled = true;
        CheckHealth();
        return this;
    }

    internal void TakeThread() => SynchronizationContext.SetSynchronizationContext(context);

    internal void StepAlone()
    {
        if (isClosed)
        {
            return;
        }

        var callers = SynchronizationContext.Current;
        TakeThread();
        LetBackgroundWorkFinish();
        if (onDrawn is { } drawn)
        {
            onDrawn = null;
            Host.Time.Advance(Host.FrameTime);
            GameLoop.Step(drawn);
        }
        else
        {
            Host.Step();
        }

        SynchronizationContext.SetSynchronizationContext(callers);
    }

    internal void CheckHealth()
    {
        FailOnErrors();
        var missing = VisibleTexts.FirstOrDefault(text => text.Contains(Language.MissingPrefix));
        Assert.True(missing is null, $"A text is missing: {missing}");
    }

    internal void Close()
    {
        if (!isClosed)
        {
            CheckHealth();
            isClosed = true;
            Host.Dispose();
            FailOnErrors();
        }
    }

    internal string Describe(string pictureName)
    {
        if (isClosed)
        {
            return "";
        }

        Log.Guard(() => Host.SaveScreenshot(ScreenPath(pictureName)));
        return $"""
            The screen is in {ScreenPath(pictureName)}. It says: {string.Join(" | ", VisibleTexts.Take(60))}
            The last log lines:
            {string.Join('\n', Host.Logged.TakeLast(20))}
            """;
    }

    /// <summary>Where a picture of this run goes: the folder of its language and screen size.</summary>
    internal static string ScreenPath(string name) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(Workspace.Artifacts, "screens", Journey.ScreensFolder)).FullName, $"{name}.png");

    private void LetBackgroundWorkFinish()
    {
        busyFor.Start();
        if (SpinWait.SpinUntil(() => !Background.IsBusy || busyFor.Elapsed > BackgroundPatience, Timeout.Infinite) && !Background.IsBusy)
        {
            busyFor.Reset();
        }
    }

    private void NoteError(LogEntry entry)
    {
        lock (unexpectedErrors)
        {
            if (entry.Level == LogLevel.Error && !expectedErrors.Exists(entry.Message.Contains))
            {
                unexpectedErrors.Add(entry.Message);
            }
        }
    }

    private void FailOnErrors()
    {
        lock (unexpectedErrors)
        {
            if (unexpectedErrors.Count > 0)
            {
                Assert.Fail($"The game logged an error: {string.Join('\n', unexpectedErrors.Take(3))}");
            }
        }
    }
}
