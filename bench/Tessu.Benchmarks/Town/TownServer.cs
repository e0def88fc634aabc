using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json;
using Tessu.Core;
using Tessu.Sandbox;

namespace Tessu.Benchmarks.Town;

/// <summary>
/// The sandbox of the crowded town and its crowd, in a process of its own, so that what the client's process holds is the
/// client's alone. The benchmark drives it with one line at a time on its input, and each line is answered once it is done.
/// </summary>
public sealed class TownServer : IDisposable
{
    /// <summary>Set to the number of decorations in the process that serves the town.</summary>
    public const string Variable = "TESSU_TOWN_SERVER";

    private const string Mark = "town-server:";

    private readonly Process process;

    private TownServer(Process process, string settingsFile, string contentFolder) =>
        (this.process, SettingsFile, ContentFolder) = (process, settingsFile, contentFolder);

    /// <summary>The client's settings that reach this sandbox.</summary>
    public string SettingsFile { get; }

    /// <summary>The content that the sandbox serves, to be put in the client's cache.</summary>
    public string ContentFolder { get; }

    /// <summary>What the sandbox's process holds in memory.</summary>
    public long ResidentBytes => long.Parse(Ask("resident"), CultureInfo.InvariantCulture);

    /// <summary>Starts the process, which builds the content and starts the sandbox before it answers.</summary>
    public static TownServer Start(int decorations)
    {
        var start = TownBenchmark.StartOfThisProgram();
        (start.RedirectStandardInput, start.RedirectStandardOutput) = (true, true);
        start.Environment[Variable] = decorations.ToString(CultureInfo.InvariantCulture);
        var process = Process.Start(start)!;
        var ready = Answer(process).Split('\t');
        return new TownServer(process, ready[0], ready[1]);
    }

    /// <summary>Serves the town from this process until its input ends.</summary>
    public static void Serve(int decorations)
    {
        var content = TownContent.Build(decorations);
        var folder = Directory.CreateTempSubdirectory("tessu-town-");
        using var sandbox = new SandboxHost(new SandboxOptions
        {
            ContentFolder = content,
            SaveFile = Path.Combine(folder.FullName, "sandbox.json"),
            UseFreePorts = true,
        });
        var settingsFile = Path.Combine(folder.FullName, ClientSettings.FileName);
        File.WriteAllText(settingsFile, JsonConvert.SerializeObject(sandbox.Settings));
        Say($"{settingsFile}\t{content}");
        Crowd? crowd = null;
        while (Console.ReadLine() is { } line)
        {
            var (command, argument) = line.Split(' ') is [var first, var second] ? (first, second) : (line, "");
            var value = argument.Length > 0 ? float.Parse(argument, CultureInfo.InvariantCulture) : 0;
            switch (command)
            {
                case "watch":
                    crowd = new Crowd(sandbox.Game, sandbox.Game.FindPlayer((int)value)!);
                    break;
                case "monsters":
                    crowd!.AddMonsters((int)value);
                    break;
                case "players":
                    crowd!.AddPlayers((int)value);
                    break;
                case "chat":
                    crowd!.ChatLinesPerSecond = value;
                    break;
                case "resident":
                    using (var self = Process.GetCurrentProcess())
                    {
                        Say(self.WorkingSet64.ToString(CultureInfo.InvariantCulture));
                    }

                    continue;
            }

            Say("done");
        }

        crowd?.Dispose();
        sandbox.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>Has the crowd shown to the player of this character, who has signed in.</summary>
    public void Watch(int characterId) => Ask($"watch {characterId}");

    public void AddMonsters(int count) => Ask($"monsters {count}");

    public void AddPlayers(int count) => Ask($"players {count}");

    /// <summary>Lines said to the viewer each second, by the strollers in turn.</summary>
    public void Chat(float linesPerSecond) => Ask($"chat {linesPerSecond.ToString(CultureInfo.InvariantCulture)}");

    public void Dispose()
    {
        process.StandardInput.Close();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            Console.WriteLine($"  sandbox: {line}");
        }

        process.WaitForExit();
        process.Dispose();
    }

    private static void Say(string answer) => Console.WriteLine($"{Mark} {answer}");

    /// <summary>The next answer; what else the process prints is passed on.</summary>
    private static string Answer(Process process)
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(Mark, StringComparison.Ordinal))
            {
                return line[(Mark.Length + 1)..];
            }

            Console.WriteLine($"  sandbox: {line}");
        }

        throw new InvalidOperationException("The town's sandbox ended before it answered.");
    }

    private string Ask(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
        return Answer(process);
    }
}
