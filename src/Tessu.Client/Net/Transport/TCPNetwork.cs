using System.Buffers.Binary;
using System.Net.Sockets;
using System.Threading;

namespace Tessu.Net;

/// <summary>The TCP connection to the game server. A thread cuts the stream into messages; their handlers run in the frame.</summary>
public sealed class TCPNetwork : Component
{
    private const int HeaderSize = GameSettings.TCP_PACKET_HEADER_SIZE;
    private const int MinFrameSize = HeaderSize + GameSettings.TCP_COMMAND_SIZE;
    private const int MaxPayloadSize = short.MaxValue - HeaderSize;

    private readonly Queue<(TCPCommand Command, Packet Packet)> readQueue = new();
    private readonly Lock threadLock = new();
    private TcpClient? client;
    private NetworkStream? stream;
    private Routine? socketPoll;
    private Thread? listenThread;
    private bool isLeaving;

    public static TCPNetwork? Instance { get => field.OrNull(); private set; }

    /// <summary>True from a successful <see cref="Connect"/> until <see cref="Disconnect"/> or a failed send.</summary>
    public bool IsOpen => stream is not null;

    /// <summary>Messages that have arrived and wait for their handlers.</summary>
    public int QueuedCount
    {
        get
        {
            lock (threadLock)
            {
                return readQueue.Count;
            }
        }
    }

    /// <summary>The frame of a scrambled payload: its total length in front of it.</summary>
    public static byte[] AddPacketHeader(ReadOnlySpan<byte> payload)
    {
        var frame = new byte[HeaderSize + payload.Length];
        BinaryPrimitives.WriteInt16LittleEndian(frame, checked((short)frame.Length));
        payload.CopyTo(frame.AsSpan(HeaderSize));
        return frame;
    }

    /// <summary>Connects and sends the login message; false when that took over <paramref name="timeout"/> seconds.</summary>
    /// <exception cref="SocketException">The server refused the connection or cannot be reached.</exception>
    public bool Connect(string ip, int port, int accountId, string accountPassword, int timeout, NetworkSettings.LoginType loginType)
    {
        Close();
        client = Open(ip, port, timeout);
        if (client is null)
        {
            return false;
        }

        var opened = stream = client.GetStream();
        TCPSend.Connect(accountId, accountPassword, loginType);
        if (!IsOpen)
        {
            throw new SocketException((int)SocketError.ConnectionReset);
        }

        socketPoll = StartRoutine(SocketPoll());
        listenThread = new Thread(() => Listen(opened)) { Name = "TCP", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        listenThread.Start();
        return true;
    }

    /// <summary>Closes the connection. Messages that have already arrived are still dispatched.</summary>
    public void Disconnect()
    {
        GameManager.DebugLog("TCP Disconnected");
        Close();
    }

    /// <summary>Writes one message now and destroys the packet. When that fails, the player is taken back to the title.</summary>
    public void Send(Packet packet)
    {
        var payload = packet.Bytes;
        var command = (packet as TCPPacket)?.command;
        if (payload.Length > MaxPayloadSize)
        {
            Log.Error($"TCP message {command} was not sent: {payload.Length} bytes do not fit into a frame.");
            packet.Abandon();
            return;
        }

        if (command is not (null or TCPCommand.KEEP_ALIVE) && NetworkSettings.Instance.debugTCPOut)
        {
            LogTraffic($"TCP Out: {command} | {payload.Length}");
        }

        var frame = AddPacketHeader(PacketEncryption.NewEncrypt(payload));
        packet.Destroy();
        try
        {
            Write(frame);
        }
        catch (IOException error)
        {
            // Part of the frame may have left, so the stream is of no more use even if the socket is still up.
            Log.Warning($"TCP message {command} was not sent: {error.Message}");
            OnConnectionLost();
        }
    }

    /// <summary>Queues every whole frame at the start of the bytes, and returns how many bytes are done with.</summary>
    internal int ParseReceiveStream(Span<byte> received)
    {
        var rest = received;
        while (rest.Length >= HeaderSize)
        {
            var length = BinaryPrimitives.ReadInt16LittleEndian(rest);
            if (length < MinFrameSize)
            {
                GameManager.DebugLogError($"TCP Packet size out of bound: {length}");
                return received.Length;
            }

            if (rest.Length < length)
            {
                GameManager.DebugLog($"data incomplete: {length} {rest.Length - HeaderSize}");
                break;
            }

            Enqueue(rest[HeaderSize..length]);
            rest = rest[length..];
        }

        return received.Length - rest.Length;
    }

    protected override void OnCreated()
    {
        Instance = this;
        TCPReceive.Init();
    }

    protected override void OnUpdate()
    {
        for (var handled = 0; handled < GameSettings.TCP_MAX_READ_PER_FRAME && TryDequeue(out var message); handled++)
        {
            if (!Dispatch(message.Command, message.Packet))
            {
                break;
            }
        }
    }

    protected override void OnDisabled() => Disconnect();

    private static TcpClient? Open(string ip, int port, int timeout)
    {
        // Reads get no time-out: a quiet server is no error, and the keep-alive finds a dead one.
        var attempt = new TcpClient { NoDelay = true, SendTimeout = NetworkSettings.Instance.tCPTimeout };
        try
        {
            var connecting = attempt.ConnectAsync(ip, port);
            if (Task.WaitAny([connecting], TimeSpan.FromSeconds(timeout)) < 0)
            {
                Log.Error($"Connecting to {ip}:{port} timed out after {timeout} s.");
                attempt.Dispose();
                return null;
            }

            connecting.GetAwaiter().GetResult();
            return attempt;
        }
        catch
        {
            attempt.Dispose();
            throw;
        }
    }

    private static IEnumerator<Wait> SocketPoll()
    {
        while (true)
        {
            yield return Wait.Seconds(GameSettings.CONNECTION_POLL_PERIOD);
            TCPSend.KeepAlive();
        }
    }

    private static bool Dispatch(TCPCommand command, Packet packet)
    {
        try
        {
            var settings = NetworkSettings.Instance;
            if (settings.debugTCPIn && !(settings.useCommandIgnoreList && settings.commandIgnoreList.Contains(command)))
            {
                LogTraffic($"TCP In: {command}");
            }

            TCPReceive.methodReceive[command](packet);
            return true;
        }
        catch (Exception error)
        {
            GameManager.DebugLogError($"TCP ParseError: {command}");
            GameManager.DebugLogError(error);
            return false;
        }
    }

    private static void LogTraffic(string line)
    {
        if (NetworkSettings.Instance?.debugToChat == true)
        {
            ChatManager.ReceivedChatMessage(new PacketChat(ChatType.SYSTEM, line, -1, "", -1));
        }

        GameManager.DebugLog(line);
    }

    private void Write(byte[] frame)
    {
        // The system would accept one more write after the server has closed. Its last words are heard first: they may say why.
        var serverHasClosed = listenThread is { IsAlive: false } && QueuedCount == 0;
        if (stream is null || serverHasClosed)
        {
            throw new IOException("The connection is closed.");
        }

        stream.Write(frame);
    }

    private void OnConnectionLost()
    {
        // Leaving the game closes panels that send farewells of their own, and so does quitting.
        if (isLeaving || !IsActiveAndEnabled)
        {
            return;
        }

        isLeaving = true;
        try
        {
            Close();
            GameManager.Instance?.Disconnect();
            UIMainManager.Instance?.PopupActionsPanelCreate(UITexts.Notice, UITexts.ConnectionLost);
        }
        finally
        {
            isLeaving = false;
        }
    }

    private void Close()
    {
        socketPoll?.Stop();
        try
        {
            // Wakes the receiving thread, and lets what was sent still arrive.
            client?.Client.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // The server has already reset the connection.
        }

        client?.Dispose();
        listenThread?.Join();
        (client, stream, socketPoll, listenThread) = (null, null, null, null);
    }

    private void Listen(NetworkStream source)
    {
        var buffer = new byte[GameSettings.TCP_BUFFER_SIZE];
        GameManager.DebugLog("receiveStream created");
        try
        {
            var filled = 0;
            while (source.Read(buffer, filled, GameSettings.TCP_MAX_PACKET_SIZE) is > 0 and var count)
            {
                // Less than one frame is ever kept, so the next read always has room.
                var received = buffer.AsSpan(0, filled + count);
                var unframed = received[ParseReceiveStream(received)..];
                unframed.CopyTo(buffer);
                filled = unframed.Length;
            }
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or InvalidOperationException)
        {
            // Closed here or reset there; the next send finds out which. A close that lands between the stream's own
            // checks of a read reports itself as a stream that cannot read.
        }
    }

    private void Enqueue(Span<byte> payload)
    {
        PacketEncryption.NewDecrypt(payload);
        var packet = new Packet(payload);
        var command = packet.ReadShortEnum<TCPCommand>();
        lock (threadLock)
        {
            readQueue.Enqueue((command, packet));
        }
    }

    private bool TryDequeue(out (TCPCommand Command, Packet Packet) message)
    {
        lock (threadLock)
        {
            return readQueue.TryDequeue(out message);
        }
    }
}
