using System.Collections.Concurrent;
using Tessu.Sandbox;

namespace Tessu.Journeys;

/// <summary>Everything in one journey: the sandbox and the clients, whose clocks move on together.</summary>
internal sealed class Stage : IDisposable
{
    private readonly string folder;
    private readonly List<OtherGame> others = [];
    private readonly ConcurrentQueue<string> serverLog = [];

    public Stage(string contentFolder, string folder)
    {
        this.folder = folder;
        Sandbox = new SandboxHost(new SandboxOptions
        {
            ContentFolder = contentFolder,
            SaveFile = Path.Combine(folder, "sandbox.json"),
            UseFreePorts = true,
            SteppedFrom = new ManualTime().GetUtcNow().UtcDateTime,
            Log = serverLog.Enqueue,
        });
        SettingsFile = Path.Combine(folder, ClientSettings.FileName);
        File.WriteAllText(SettingsFile, Newtonsoft.Json.JsonConvert.SerializeObject(Sandbox.Settings));
        Lead = new Game(Path.Combine(folder, "player"), SettingsFile, contentFolder, Tick) { Stage = this };
    }

    public SandboxHost Sandbox { get; }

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
