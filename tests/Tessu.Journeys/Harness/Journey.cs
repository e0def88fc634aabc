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

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(6);

    internal static int ScreenWidth => Screen.Width;

    internal static int ScreenHeight => Screen.Height;

    private static (int Width, int Height) Screen =>
        Environment.GetEnvironmentVariable(ScreenVariable)?.Split('x') is [var width, var height]
        && int.TryParse(width, out int w) && int.TryParse(height, out int h) && w > 0 && h > 0 ? (w, h) : (1280, 720);

    /// <summary>The language that a journey's game starts in, English unless <see cref="LanguageVariable"/> names another.</summary>
    public static string Language => Environment.GetEnvironmentVariable(LanguageVariable) is { Length: > 0 } language ? language : "english";

    /// <summary>Beside the English pictures, or in a folder of the language that the journeys were played in.</summary>
    internal static string ScreensFolder =>
        Path.Combine(Language == "english" ? "" : Language, Screen == (1280, 720) ? "" : $"{Screen.Width}x{Screen.Height}");

    /// <summary>Starts with the sandbox running and the game not yet launched.</summary>
    public static Task BeforeLaunch(Action<Game> scenario, [CallerMemberName] string name = "") => Play(name, scenario);

    /// <summary>Plays the steps in order; the first ones bring the game to where the scenario begins.</summary>
    private static async Task Play(string name, params Action<Game>[] steps)
    {
        string[] arguments = [name, SampleCache.ServerFolder, .. steps.Select(PortableCall.Pack)];
        if (Environment.GetEnvironmentVariable(InProcessVariable) == "1")
        {
            Assert.Equal(0, await Task.Run(() => Main(arguments)));
            return;
        }

        var start = new ProcessStartInfo("dotnet", [typeof(Journey).Assembly.Location, .. arguments]) { RedirectStandardError = true };
        using var player = Process.Start(start)!;
        using var patience = new CancellationTokenSource(Patience);
        using var giveUp = patience.Token.Register(player.Kill);
        var report = await player.StandardError.ReadToEndAsync();
        await player.WaitForExitAsync();
        Assert.True(player.ExitCode == 0, patience.IsCancellationRequested ? $"The journey hung.\n{report}" : report);
    }

    private static int Main(string[] arguments)
    {
        if (arguments[0] == AloneMark)
        {
            return PlayAlone(arguments[1], arguments[2], arguments[3], arguments[4]);
        }

        var (name, contentFolder) = (arguments[0], arguments[1]);
        var folder = Directory.CreateTempSubdirectory("tessu-journey-");
        var stage = new Stage(contentFolder, folder.FullName);
        var game = stage.Lead;
        try
        {
            foreach (var step in arguments[2..])
            {
                PortableCall.Invoke(step, game);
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
