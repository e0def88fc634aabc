using System.Net;
using System.Net.Sockets;
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.Net;

namespace Tessu.Client.Tests.Net;

/// <summary>A headless engine with both transports, and a bare socket to stand at the other end.</summary>
public abstract class NetworkRig : SettingsRig
{
    protected const uint Key = 0x04030201;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly ClientSettings settingsBefore = ClientSettings.Current;
    private Socket? peer;

    protected NetworkRig()
    {
        ClientSettings.Current = ClientSettings.Read(null);
        ClientSettings.Current.Network.ScrambleKey = Key;
        PacketEncryption.OnPacketIncrement(0);

        // Switched off so that it does not look for the downloaded settings.
        Settings = new SceneObject().AddComponent(new NetworkSettings { Enabled = false });
        Tcp = SceneObject.Create<TCPNetwork>();
        Udp = SceneObject.Create<UDPNetwork>();
    }

    protected NetworkSettings Settings { get; }

    protected TCPNetwork Tcp { get; }

    protected UDPNetwork Udp { get; }

    protected Socket Peer => peer!;

    public override void Dispose()
    {
        base.Dispose();
        peer?.Dispose();
        ClientSettings.Current = settingsBefore;
    }

    protected static byte[] Hex(string text) => System.Convert.FromHexString(text.Replace(" ", ""));

    /// <summary>Waits for another thread; no frame passes.</summary>
    protected static void Await(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, Patience));

    /// <summary>Runs frames without moving the clock, so that no time-out can win a race against the sockets.</summary>
    protected static void Pump(Func<bool> condition) => Await(() =>
    {
        GameLoop.Step();
        return condition();
    });

    /// <summary>Connects as account 42 with the password "pw", and returns the login frame as it was on the wire.</summary>
    protected byte[] ConnectToPeer()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Assert.True(Tcp.Connect("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port, 42, "pw", 15, NetworkSettings.LoginType.IOS));
        peer?.Dispose();
        peer = listener.AcceptSocket();
        (peer.NoDelay, peer.ReceiveTimeout) = (true, (int)Patience.TotalMilliseconds);
        return ReadFrame();
    }

    /// <summary>The next message that reached the peer, unscrambled.</summary>
    protected byte[] ReadPayload() => [.. ReadFrame().Skip(2).Select((value, i) => (byte)(value ^ ((i % 4) + 1)))];

    private byte[] ReadFrame()
    {
        using var reader = new BinaryReader(new NetworkStream(Peer));
        var length = reader.ReadInt16();
        return [.. BitConverter.GetBytes(length), .. reader.ReadBytes(length - 2)];
    }
}
