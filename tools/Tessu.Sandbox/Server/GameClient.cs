using System.Net;
using System.Net.Sockets;
using Tessu.Net;

namespace Tessu.Sandbox.Server;

/// <summary>One connected player. A feature keeps what lasts only for the connection in a partial beside its module.</summary>
public sealed partial class GameClient
{
    private readonly GameServer server;
    private readonly Socket socket;
    private Account? account;
    private Character? character;

    internal GameClient(GameServer server, Socket socket)
    {
        this.server = server;
        this.socket = socket;
    }

    /// <summary>Modules only ever see clients that have logged in.</summary>
    public Account Account
    {
        get => account ?? throw new InvalidOperationException("The client has not logged in.");
        internal set => account = value;
    }

    /// <summary>The character being played. Throws before one is chosen; see <see cref="HasCharacter"/>.</summary>
    public Character Character
    {
        get => character ?? throw new InvalidOperationException("The client has not chosen a character.");
        set => character = value;
    }

    public bool HasCharacter => character != null;

    public NetworkSettings.LoginType LoginType { get; internal set; }

    /// <summary>"thai", "english" or "japanese", as the client reported it.</summary>
    public string Language { get; internal set; } = "english";

    /// <summary>False for a send-only client, whose UDP messages travel inside TCP.</summary>
    public bool ReceivesUdp { get; internal set; } = true;

    internal bool IsLoggedIn => account != null;

    internal EndPoint? UdpEndPoint { get; set; }

    /// <summary>The counter that the next counted request must carry.</summary>
    internal int ExpectedCounter { get; set; }

    /// <summary>Sends a TCP message. Safe from any thread; a client that is gone ignores it.</summary>
    public void Send(TCPCommand command, Action<MessageWriter>? write = null) => server.Run(() =>
    {
        var payload = MessageWriter.Build(command, write);
        PacketEncryption.Scramble(payload, server.Options.ScrambleKey);
        SendRaw(MessageWriter.Build(m => m.Short(checked((short)(payload.Length + sizeof(short)))).Bytes(payload)));
    });

    /// <summary>Sends a UDP message: as a datagram, or inside TCP when datagrams do not reach the client.</summary>
    public void Send(UDPCommand command, Action<MessageWriter>? write = null) => server.Run(() =>
    {
        if (ReceivesUdp && UdpEndPoint != null)
        {
            server.SendDatagram(UdpEndPoint, command, write);
        }
        else
        {
            Send(TCPCommand.UDP_SUBSTITUTE, m => m.Bytes(MessageWriter.Build(command, write)));
        }
    });

    /// <summary>Puts bytes on the TCP connection as they are, unframed and unscrambled.</summary>
    public void SendRaw(byte[] bytes)
    {
        try
        {
            socket.Send(bytes);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            Disconnect();
        }
    }

    /// <summary>Closes the connection without a word. The modules hear of it once the current handler has finished.</summary>
    public void Disconnect()
    {
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // Already gone.
        }
    }
}
