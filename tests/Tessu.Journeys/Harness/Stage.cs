using System.Collections.Concurrent;
using Tessu.Sandbox;

namespace Tessu.Journeys;

/// <summary>Everything in one journey: the sandbox and the clients, whose clocks move on together.</summary>
internal sealed class Stage : IDisposable
{
    private readonly string folder;
    private readonly string contentFolder;
    private readonly List<OtherGame> others = [];
    private readonly ConcurrentQueue<string> serverLog = [];

    public Stage(string contentFolder, string folder)
    {
        (this.folder, this.contentFolder) = (folder, contentFolder);
        SettingsFile = Path.Combine(folder, ClientSettings.FileName);
        Sandbox = StartSandbox(new ManualTime().GetUtcNow().UtcDateTime);
        Lead = new Game(Path.Combine(folder, "player"), SettingsFile, contentFolder, Tick) { Stage = this };
    }

    public SandboxHost Sandbox { get; private set; }

    public Game Lead { get; }

    /// <summary>The client's settings, pointing at this sandbox.</summary>
    public string SettingsFile { get; }

    /// <summary>Another client, not yet launched. Without a data folder it gets a new one.</summary>
    public OtherGame AddClient(string? dataFolder = null)
    {
        others.Add(new OtherGame(dataFolder ?? Path.Combine(folder, $"player{others.Count + 2}"), SettingsFile, Sandbox.Web.ContentFolder, Tick));
        return others[^1];
    }

    /// <summary>What the other clients' handlers have been given, for <see cref="DrivenCommands"/>.</summary>
    public IEnumerable<string> DrivenByOthers() => others.SelectMany(other => other.Driven());

    public void CheckHealth()
    {
        Lead.CheckHealth();
        others.ForEach(other => other.Do(game => game.CheckHealth()));
        Assert.True(Sandbox.Game.Faults.Count == 0, $"The sandbox failed: {string.Join('\n', Sandbox.Game.Faults)}");
    }

    /// <summary>Closes every game as its player would; failing to shut down cleanly fails the journey.</summary>
    public void CloseAll()
    {
        others.ForEach(other => other.Do(game => game.Close()));
        Lead.Close();
    }

    /// <summary>Saves each screen, and gives the last log lines.</summary>
    public string Describe(string journey) => string.Join('\n', (string[])
    [
        Lead.Describe($"failed-{journey}"),
        .. others.Select((other, index) => $"failed-{journey}-{index + 2}" is var name ? other.Ask(game => game.Describe(name)) : ""),
        "The sandbox's last lines:",
        .. serverLog.TakeLast(10),
    ]);

    public void Dispose() => Sandbox.Dispose();

    /// <summary>
    /// Stops the sandbox and starts it again on its save file, from the time it had reached, as a player does who runs it anew.
    /// Games launched from here on reach the new one; those still open have lost theirs.
    /// </summary>
    public void RestartSandbox()
    {
        var now = Sandbox.Game.Now;
        Sandbox.Dispose();
        Sandbox = StartSandbox(now);
    }

    private SandboxHost StartSandbox(DateTime from)
    {
        var sandbox = new SandboxHost(new SandboxOptions
        {
            ContentFolder = contentFolder,
            SaveFile = Path.Combine(folder, "sandbox.json"),
            UseFreePorts = true,
            SteppedFrom = from,
            Log = serverLog.Enqueue,
        });
        File.WriteAllText(SettingsFile, Newtonsoft.Json.JsonConvert.SerializeObject(sandbox.Settings));
        return sandbox;
    }

    private void Tick()
    {
        Progress.Frame();
        Progress.Doing("the sandbox's frame");
        Sandbox.Game.Advance(TimeSpan.FromSeconds(Game.FrameSeconds));
        DrivenCommands.Watch();
        Progress.Doing("the first client's frame");
        Lead.StepAlone();
        DrivenCommands.Watch();
        for (var i = 0; i < others.Count; i++)
        {
            Progress.Doing($"the frame of client {i + 2}");
            others[i].StepAlone();
        }

        Progress.Doing("");

        // The sockets are real, and their threads need a moment of real time for each frame of game time.
        Thread.Sleep(1);
    }
}
