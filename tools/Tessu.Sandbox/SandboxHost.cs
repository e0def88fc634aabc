using System.Net.Sockets;
using Tessu.Core;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Web;

namespace Tessu.Sandbox;

/// <summary>The web server and the game server, running on loopback from construction until disposal.</summary>
public sealed class SandboxHost : IDisposable
{
    /// <summary>Long enough for a sandbox on a busy machine to answer, short enough for a user who waits on the first command.</summary>
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(10);

    public SandboxHost(SandboxOptions options)
    {
        Settings = ClientSettings.Read(options.SettingsFile);
        var network = Settings.Network;
        Game = new GameServer(new GameServerOptions
        {
            ScrambleKey = network.ScrambleKey,
            ReceiptKey = network.ReceiptKey,
            ReceiptIV = network.ReceiptIV,
            TcpPort = options.UseFreePorts ? 0 : network.TcpPort,
            UdpPort = options.UseFreePorts ? 0 : network.UdpPort,
            SaveFile = options.SaveFile,
            RealTime = options.SteppedFrom is null,
            StartTime = options.SteppedFrom ?? DateTime.UtcNow,
            Seed = options.SteppedFrom is null ? null : 1,
            RecordRequests = options.SteppedFrom is not null,
            Log = options.Log,
        });
        Web = new WebServer(this, options.ContentFolder, options.UseFreePorts ? 0 : new Uri(Settings.ContentServer).Port);
        Voice = new Media.VoiceServer(options.UseFreePorts ? 0 : network.VoiceChatPort);

        Settings.ContentServer = network.WebServiceUrl = Web.Address;
        Settings.SignInStandIn = Web.Address + SignIn.AccountService.StandInPath;
        Settings.VideoService = Web.Address + Media.VideoServiceModule.Root;
        (network.TcpPort, network.UdpPort, network.VoiceChatPort) = (Game.TcpPort, Game.UdpPort, Voice.Port);
    }

    public GameServer Game { get; }

    public WebServer Web { get; }

    public Media.VoiceServer Voice { get; }

    /// <summary>The settings with which a client reaches this sandbox.</summary>
    public ClientSettings Settings { get; }

    /// <summary>
    /// Whether a sandbox answers at the content address with the content's manifest. Another program that merely holds the port is
    /// no sandbox to join: the start-up check then names the port as taken.
    /// </summary>
    public static bool IsRunningAt(string address)
    {
        try
        {
            var uri = new Uri(address);
            using (new TcpClient(uri.Host, uri.Port))
            {
            }

            using var http = new HttpClient { Timeout = ProbeTimeout };
            using var answer = http.GetAsync(
                new Uri(uri, $"/{Content.ContentFolder.PatchPath}/{Content.ContentFolder.ManifestName}"),
                HttpCompletionOption.ResponseHeadersRead).GetAwaiter().GetResult();
            return answer.IsSuccessStatusCode;
        }
        catch (Exception failure) when (failure is SocketException or HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        Web.Dispose();
        Voice.Dispose();
        Game.Dispose();
    }
}
