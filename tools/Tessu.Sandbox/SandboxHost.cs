using System.Net.Sockets;
using Tessu.Core;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Web;

namespace Tessu.Sandbox;

/// <summary>The web server and the game server, running on loopback from construction until disposal.</summary>
public sealed class SandboxHost : IDisposable
{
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

    public static bool IsRunningAt(string address)
    {
        try
        {
            var uri = new Uri(address);
            using var probe = new TcpClient(uri.Host, uri.Port);
            return true;
        }
        catch (SocketException)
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
