using System.Diagnostics;
using System.Runtime.CompilerServices;
using Tessu.Sandbox;
using Tessu.Sandbox.Content;

namespace Tessu.Journeys;

/// <summary>
/// Plays a scenario in a process of its own: the whole client, headless, against a fresh sandbox. The scenario may capture
/// numbers, texts, enumerations and arrays of them, such as a theory's arguments; nothing else crosses over.
/// </summary>
public static partial class Journey
{
    /// <summary>Set to 1 to play in the test's own process, where a debugger can follow. Statics are not reset, so run one journey.</summary>
    private const string InProcessVariable = "TESSU_JOURNEY_IN_PROCESS";

    /// <summary>The first argument of a run that is one client alone, for <see cref="KillableGame"/>.</summary>
    internal const string AloneMark = "--alone";

    /// <summary>Set to "thai" or "japanese" to play the journeys in that language; their pictures then go to a folder of its name.</summary>
    private const string LanguageVariable = "TESSU_JOURNEY_LANGUAGE";

    /// <summary>Set to a size such as "1920x1080" to play the journeys on a screen of that size; their pictures then go to a folder of its name.</summary>
    private const string ScreenVariable = "TESSU_JOURNEY_SCREEN";

    /// <summary>A journey that has played no frame for this long has stopped, and is killed.</summary>
    private static readonly TimeSpan StillPatience = TimeSpan.FromMinutes(3);

    /// <summary>However it moves on, no journey takes this long: one that does loops without end.</summary>
    private static readonly TimeSpan LongestJourney = TimeSpan.FromMinutes(40);

    private static readonly TimeSpan WatchEvery = TimeSpan.FromSeconds(5);

    internal static int ScreenWidth => Screen.Width;

    internal static int ScreenHeight => Screen.Height;

    private static (int Width, int Height) Screen =>
        Environment.GetEnvironmentVariable(ScreenVariable)?.Split('x') is [var width, var height]
        && int.TryParse(width, out int w) && int.TryParse(height, out int h) && w > 0 && h > 0 ? (w, h) : (1280, 720);

    /// <summary>The language that a journey's game starts in, English unless <see cref="LanguageVariable"/> names another.</summary>
    public static string Language => Environment.GetEnvironmentVariable(LanguageVariable) is { Length: > 0 } language ? language : "english";

    /// <summary>How the game writes a date to the minute in <see cref="Language"/>: day first, or year first in Japanese.</summary>
    public static string DateFormat => Language == "japanese" ? "yyyy'/'MM'/'dd' 'HH':'mm" : "dd'/'MM'/'yyyy' 'HH':'mm";

    /// <summary>Beside the English pictures, or in a folder of the language that the journeys were played in.</summary>
    internal static string ScreensFolder =>
        Path.Combine(Language == "english" ? "" : Language, Screen == (1280, 720) ? "" : $"{Screen.Width}x{Screen.Height}");

    /// <summary>Starts with the sandbox running and the game not yet launched.</summary>
    public static Task BeforeLaunch(Action<Game> scenario, [CallerMemberName] string name = "") => Play(name, scenario);

    /// <summary>Starts as <see cref="BeforeLaunch(Action{Game}, string)"/> does, and takes the journey to have stopped once it has played no frame for that long.</summary>
    internal static Task BeforeLaunch(Action<Game> scenario, TimeSpan stillPatience, [CallerMemberName] string name = "") =>
        Play(name, stillPatience, [scenario]);

    /// <summary>Plays the steps in order; the first ones bring the game to where the scenario begins.</summary>
    private static Task Play(string name, params Action<Game>[] steps) => Play(name, StillPatience, steps);

    private static async Task Play(string name, TimeSpan stillPatience, Action<Game>[] steps)
    {
        string[] arguments = [name, SampleCache.ServerFolder, .. steps.Select(PortableCall.Pack)];
        if (Environment.GetEnvironmentVariable(InProcessVariable) == "1")
        {
            Assert.Equal(0, await Task.Run(() => Main(arguments)));
            return;
        }

        var start = new ProcessStartInfo("dotnet", [typeof(Journey).Assembly.Location, .. arguments]) { RedirectStandardError = true };
        using var player = Process.Start(start)!;
        var watch = new Watch();
        var reading = Task.Run(async () =>
        {
            while (await player.StandardError.ReadLineAsync() is { } line)
            {
                watch.Take(line);
            }
        });
        var exited = player.WaitForExitAsync();
        string? stopped = null;
        while (stopped is null && await Task.WhenAny(exited, Task.Delay(WatchEvery)) != exited)
        {
            stopped = watch.StillFor > stillPatience ? $"hung: it played no frame for {Span(stillPatience)}"
                : watch.RunningFor > LongestJourney ? $"was stopped after {Span(LongestJourney)}, still playing on"
                : null;
        }

        if (stopped is not null)
        {
            player.Kill(entireProcessTree: true);
        }

        await exited;
        await reading;
        Assert.True(player.ExitCode == 0 && stopped is null, stopped is null ? watch.Report : $"The journey {stopped}. {watch.Where}\n{watch.Report}");
    }

    private static string Span(TimeSpan span) => span < TimeSpan.FromMinutes(2) ? $"{span.TotalSeconds:0} s" : $"{span.TotalMinutes:0} min";

    /// <summary>
    /// Reads what a journey's process reports: its progress, and the rest, which tells why it failed. Its game runs on the game's
    /// own clock, so on a busy machine it is slow rather than late, and it has stopped only when no frame has been played for a while.
    /// </summary>
    private sealed class Watch
    {
        private readonly Stopwatch running = Stopwatch.StartNew();
        private readonly System.Text.StringBuilder report = new();
        private Progress.Told? last;
        private TimeSpan movedAt;

        public TimeSpan RunningFor => running.Elapsed;

        /// <summary>How long since the last frame of game time or the last step, or since the start before the first.</summary>
        public TimeSpan StillFor
        {
            get
            {
                lock (report)
                {
                    return running.Elapsed - movedAt;
                }
            }
        }

        public string Report
        {
            get
            {
                lock (report)
                {
                    return report.ToString();
                }
            }
        }

        public string Where
        {
            get
            {
                lock (report)
                {
                    return last?.ToString() ?? "It never told where it stood.";
                }
            }
        }

        public void Take(string line)
        {
            var told = Progress.Told.Read(line);
            lock (report)
            {
                if (told is null)
                {
                    report.AppendLine(line);
                    return;
                }

                if (last is null || told.Frames != last.Frames || told.Step != last.Step)
                {
                    movedAt = running.Elapsed;
                }

                last = told;
            }
        }
    }

    private static int Main(string[] arguments)
    {
        if (arguments[0] == AloneMark)
        {
            return PlayAlone(arguments[1], arguments[2], arguments[3], arguments[4]);
        }

        var (name, contentFolder) = (arguments[0], arguments[1]);
        var folder = Directory.CreateTempSubdirectory("tessu-journey-");
        Game? game = null;
        if (Environment.GetEnvironmentVariable(InProcessVariable) != "1")
        {
            // From before the sandbox starts, which on a busy machine can take a while of its own.
            Progress.Tell(() => game?.Host.Logged.Select(entry => entry.ToString()) ?? []);
        }

        var stage = new Stage(contentFolder, folder.FullName);
        game = stage.Lead;
        try
        {
            string[] steps = arguments[2..];
            for (var i = 0; i < steps.Length; i++)
            {
                Progress.Step(i, steps.Length);
                PortableCall.Invoke(steps[i], game);
            }

            stage.CheckHealth();
            stage.CloseAll();
            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            Console.Error.WriteLine(stage.Describe(name));
            return 1;
        }
        finally
        {
            DrivenCommands.Save(name, arguments[2..], stage.DrivenByOthers());

            // The sandbox saves into the folder until it has stopped.
            stage.Dispose();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>One client with no sandbox of its own: it plays its steps and then its frames, on real time, until it is killed.</summary>
    private static int PlayAlone(string dataFolder, string settingsFile, string contentFolder, string steps)
    {
        // Its input closes when the journey that started it ends, even when nobody was left to kill it.
        new Thread(() =>
        {
            Console.In.ReadToEnd();
            Environment.Exit(1);
        })
        { IsBackground = true }.Start();
        Game? game = null;
        game = new Game(dataFolder, settingsFile, contentFolder, () =>
        {
            game!.StepAlone();
            Thread.Sleep(1);
        });
        try
        {
            PortableCall.Invoke(steps, game);
            while (true)
            {
                game.Step();
            }
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            Console.Error.WriteLine(game.Describe("failed-alone"));
            return 1;
        }
    }
}
