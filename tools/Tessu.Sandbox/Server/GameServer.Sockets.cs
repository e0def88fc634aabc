/*
 * Carries bytes between the sockets and the modules. The constructor calls Bind once the modules
 * have started, then runs AcceptClients and ReceiveDatagrams on their own threads. An accepted
 * connection gets a Serve thread, which reads frames outside the lock and passes each to
 * ReceivePayload under it; from there a payload goes to the login or to Dispatch. The list of
 * connections is shared by these threads, so it is touched only under the lock, and a client
 * leaves it through Remove.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Tessu.Net;

namespace Tessu.Sandbox.Server;

// The two sockets: each connection and the UDP port have a thread that blocks on them and takes the lock per message.
public sealed partial class GameServer
{
    /// <summary>
    /// Messages are sent under the server's lock, so a peer that stops reading would stall
    /// everyone; after this time the send throws and SendRaw disconnects that client.
    /// </summary>
    private const int SendTimeoutMilliseconds = 5000;
    private const int MinPayloadSize = sizeof(short);

    private readonly Socket tcpListener;
    private readonly Socket udpSocket;
    private readonly List<GameClient> connections = [];

    public int TcpPort { get; private set; }

    public int UdpPort { get; private set; }

    internal void SendDatagram(EndPoint target, UDPCommand command, Action<MessageWriter>? write = null)
    {
        if (!IsUdpSilent && !isStopped)
        {
            udpSocket.SendTo(MessageWriter.Build(command, write), target);
        }
    }

    /// <summary>Whether the connection is still open, such as that of a login that waits in the queue.</summary>
    internal bool IsConnected(GameClient client) => Run(() => connections.Contains(client));

    /// <summary>Closes a connection and tells the modules at once.</summary>
    internal void Remove(GameClient client)
    {
        client.Disconnect();
        // List removal succeeds only once per client, so the modules hear of a disconnect once,
        // although Serve calls this again when its read ends.
        if (connections.Remove(client) && client.IsLoggedIn)
        {
            TellModules(module => module.OnDisconnect(client));
            Save();
        }
    }

    private static void StartThread(Action body) => new Thread(() => body()) { IsBackground = true, Name = "Game server" }.Start();

    private (Socket Tcp, Socket Udp) Bind(GameServerOptions options)
    {
        var tcp = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        var udp = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            tcp.Bind(new IPEndPoint(IPAddress.Loopback, options.TcpPort));
            tcp.Listen();
            udp.Bind(new IPEndPoint(IPAddress.Loopback, options.UdpPort));
        }
        catch (SocketException)
        {
            // The constructor fails with this exception, so no Dispose call would release the
            // sockets later.
            tcp.Dispose();
            udp.Dispose();
            throw;
        }

        // Read back from the socket, because port 0 in the options lets the system choose one.
        TcpPort = ((IPEndPoint)tcp.LocalEndPoint!).Port;
        UdpPort = ((IPEndPoint)udp.LocalEndPoint!).Port;
        return (tcp, udp);
    }

    /// <summary>Repeats a blocking step until the server stops. One peer's socket error must not close the port for the others.</summary>
    private void UntilStopped(Action step)
    {
        while (!Run(() => isStopped))
        {
            try
            {
                step();
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // The loop's condition tells a stop from a passing error.
            }
        }
    }

    private void AcceptClients() => UntilStopped(() =>
    {
        var socket = tcpListener.Accept();
        socket.NoDelay = true;
        socket.SendTimeout = SendTimeoutMilliseconds;
        var client = new GameClient(this, socket);
        // Must come before the thread starts, since ReceivePayload drops payloads of a client that
        // is not listed.
        Run(() => connections.Add(client));
        StartThread(() => Serve(client, socket));
    });

    private void Serve(GameClient client, Socket socket)
    {
        try
        {
            using var stream = new NetworkStream(socket);
            while (ReadPayload(stream) is { } payload)
            {
                Run(() => Guard("Reading a request", () => ReceivePayload(client, payload)));
            }
        }
        catch (IOException)
        {
            // The connection has ended, in good order or not.
        }

        Run(() => Remove(client));
        // The stream does not own the socket, so it is closed here by hand.
        socket.Dispose();
    }

    /// <summary>The next frame's payload, or null when the stream makes no sense any more.</summary>
    private byte[]? ReadPayload(Stream stream)
    {
        Span<byte> header = stackalloc byte[sizeof(short)];
        stream.ReadExactly(header);
        // The length counts its own two bytes: a header of 10 means 8 bytes of payload, and
        // anything below 4 ends the connection.
        var size = BinaryPrimitives.ReadInt16LittleEndian(header) - header.Length;
        if (size < MinPayloadSize)
        {
            return null;
        }

        var payload = new byte[size];
        stream.ReadExactly(payload);
        PacketEncryption.Scramble(payload, Options.ScrambleKey);
        return payload;
    }

    private void ReceivePayload(GameClient client, byte[] payload)
    {
        // The client may have been removed while this thread waited for the lock.
        if (isStopped || !connections.Contains(client))
        {
            return;
        }

        var packet = new Packet(payload);
        // Until login succeeds, a payload is read as a login message, with no command in front.
        if (!client.IsLoggedIn)
        {
            Module<ConnectionModule>().LogIn(client, packet);
            return;
        }

        var command = packet.ReadShortEnum<TCPCommand>();
        if (TCPPacket.IsCounted(command))
        {
            CheckCounter(client, command, packet.ReadInt());
        }

        Dispatch(client, command, packet.ReadBytes(packet.GetBytesRemaining()));
    }

    private void CheckCounter(GameClient client, TCPCommand command, int counter)
    {
        if (counter != client.ExpectedCounter)
        {
            ReportFault($"{command} carried the counter {counter} in place of {client.ExpectedCounter}.");
        }

        // Follows the client's counter even after a mismatch, so one slip gives one fault:
        // expecting 8 and getting 10 reports once, then expects 11. The largest int wraps to 0.
        client.ExpectedCounter = counter == int.MaxValue ? 0 : counter + 1;
    }

    private void ReceiveDatagrams()
    {
        var buffer = new byte[ushort.MaxValue];
        UntilStopped(() =>
        {
            EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
            var size = udpSocket.ReceiveFrom(buffer, ref sender);
            if (size >= MinPayloadSize)
            {
                // Run returns only after the datagram is handled, so the next receive cannot
                // overwrite the shared buffer meanwhile.
                Run(() => Guard("Reading a datagram", () => ReceiveDatagram(sender, new Packet(buffer.AsSpan(0, size)))));
            }
        });
    }

    private void ReceiveDatagram(EndPoint sender, Packet packet)
    {
        var command = packet.ReadShortEnum<UDPCommand>();
        // These two commands set a client's endpoint, so they must be handled before the lookup by
        // sender; other datagrams from an unknown endpoint are dropped.
        if (command == UDPCommand.CONNECT)
        {
            Module<ConnectionModule>().ConnectUdp(sender, packet);
        }
        else if (command == UDPCommand.RECONNECT)
        {
            Module<ConnectionModule>().ReconnectUdp(sender, packet);
        }
        else if (connections.Find(client => sender.Equals(client.UdpEndPoint)) is { } client)
        {
            Dispatch(client, command, packet.ReadBytes(packet.GetBytesRemaining()));
        }
    }
}
