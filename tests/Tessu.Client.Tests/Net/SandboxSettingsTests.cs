/*
 * Checks that a sandbox host started with a settings file takes its scramble key and its ports
 * from that file instead of the built-in settings.
 */
using Tessu.Core;
using Tessu.Sandbox;
using Tessu.Sandbox.Content;

namespace Tessu.Client.Tests.Net;

public sealed class SandboxSettingsTests : IDisposable
{
    /// <summary>
    /// The random name keeps parallel runs apart; Dispose deletes the file after the test.
    /// </summary>
    private readonly string file = Path.Combine(Path.GetTempPath(), $"sandbox-settings-{Guid.NewGuid():N}.json");

    public void Dispose() => File.Delete(file);

    [Fact]
    public void A_settings_file_moves_the_servers_with_the_game_that_reads_it()
    {
        // Port 0 takes a free one, so this runs beside any sandbox on the machine.
        File.WriteAllText(file, """
            { "ContentServer": "http://127.0.0.1:0", "Network": { "TcpPort": 0, "UdpPort": 0, "VoiceChatPort": 0, "ScrambleKey": 24680 } }
            """);
        // The built-in settings, read without a file, supply the ports that the running servers
        // must not be using.
        var defaults = ClientSettings.Read(null);

        using var sandbox = new SandboxHost(new SandboxOptions { ContentFolder = SampleCache.ServerFolder, SettingsFile = file });

        Assert.Equal(24680u, sandbox.Settings.Network.ScrambleKey);
        Assert.NotEqual(new Uri(defaults.ContentServer).Port, new Uri(sandbox.Web.Address).Port);
        Assert.NotEqual(defaults.Network.TcpPort, sandbox.Game.TcpPort);
    }
}
