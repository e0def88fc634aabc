using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using System.Threading;

namespace Tessu.Net;

/// <summary>The UDP channel for real-time play, with the ping that notices its loss and asks over TCP for a way back in.</summary>
public sealed class UDPNetwork : Component
{
    private const float PingPeriod = 5;
    private const float PingTimeoutReconnect = 30;
    private const float ReconnectProcessTimeout = 30;

    private readonly Queue<Packet> readQueue = new();
    private readonly Lock readQueueLock = new();
    private UdpClient? client;
    private Thread? listenThread;
    private Routine? pingRoutine;
    private bool isConnected;
    private volatile bool isStopping;
    private volatile bool isClosing;
    private float ping;
    private int _pingCount;
    private bool _reconnecting;
    private double _lastPingTime;
    private double _lastReconnectTime;
    private double _pingReceivedTime;

    public static UDPNetwork? Instance { get => field.OrNull(); private set; }

    /// <summary>True once the server has accepted the channel.</summary>
    public static bool IsConnected
    {
        get => Instance?.isConnected ?? false;
        set => Instance?.isConnected = value;
    }

    /// <summary>Messages that have arrived and wait for their handlers.</summary>
    public int QueuedCount
    {
        get
        {
            lock (readQueueLock)
            {
                return readQueue.Count;
            }
        }
    }

    /// <summary>Opens the channel for the account that has just logged in over TCP.</summary>
    public void Connect(int accountId, string accountPassword) => Open(() => UDPPacketSend.Connect(accountId, accountPassword));

    /// <summary>Opens the channel anew with the key that the server sent over TCP.</summary>
    public void Reconnect(byte[] key) => Open(() => UDPPacketSend.Reconnect(key));

    public void Disconnect()
    {
        pingRoutine?.Stop();
        isConnected = false;

        // Leaving stops the receiving thread without a word; a reconnect closes the socket under it, which it reports.
        isStopping = true;
        try
        {
            Close();
        }
        finally
        {
            isStopping = false;
        }
    }

    /// <summary>Sends one datagram without waiting and destroys the packet; does nothing while the channel is closed.</summary>
    public void Send(UDPPacket packet)
    {
        if (client is not null)
        {
            _ = SendAsync(client, packet.udpCommand, packet.GetByteArray());
            packet.Destroy();
        }
    }

    /// <summary>Queues a message that came inside TCP, as if it were a datagram. The packet stands at its UDP command.</summary>
    public void UDPSubstitudePacket(Packet packet) => Enqueue(packet);

    public void InitPing()
    {
        _reconnecting = false;
        _pingCount = 0;
        pingRoutine?.Stop();
        pingRoutine = StartRoutine(PingRoutine());
    }

    /// <summary>The last round trip in milliseconds.</summary>
    public float GetPing() => ping;

    public void SendPing()
    {
        UDPPacketSend.Ping();
        _lastPingTime = Clock.PreciseTime;
    }

    public void OnPingReceived()
    {
        _pingReceivedTime = Clock.PreciseTime;
        _pingCount++;
        _reconnecting = false;
        ping = (float)TimeSpan.FromSeconds(_pingReceivedTime - _lastPingTime).TotalMilliseconds;
    }

    protected override void OnCreated()
    {
        Instance = this;
        UDPPacketReceive.Init();
    }

    protected override void OnUpdate()
    {
        try
        {
            while (TryDequeue(out var packet))
            {
                var command = packet.ReadShortEnum<UDPCommand>();
                if (NetworkSettings.Instance.debugUDPIn)
                {
                    Log.Info($"UDP Received: {(int)command} {command}");
                }

                UDPPacketReceive.methodReceive[command](packet);
            }
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    protected override void OnDisabled() => Disconnect();

    private static async Task SendAsync(UdpClient socket, UDPCommand command, byte[] datagram)
    {
        try
        {
            await socket.Client.SendAsync(datagram.AsMemory()).ConfigureAwait(false);
            if (NetworkSettings.Instance.debugUDPOut)
            {
                Log.Info($"UDP Send: {command}");
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            Log.Error($"UDP message {command} was not sent: {error.Message}");
        }
    }

    private IEnumerator<Wait> PingRoutine()
    {
        while (isConnected)
        {
            yield return Wait.Seconds(PingPeriod);
            SendPing();
            var now = Clock.PreciseTime;
            var hasTimedOut = _reconnecting
                ? now - _lastReconnectTime > ReconnectProcessTimeout
                : _pingCount > 0 && now - _pingReceivedTime > PingTimeoutReconnect;
            if (hasTimedOut)
            {
                Log.Info("UDP Timeout. Reconnecting...");
                _reconnecting = true;
                _lastReconnectTime = now;
                TCPSend.UDPReconnect();
            }
        }
    }

    private void Open(Action greet)
    {
        Close();
        var settings = NetworkSettings.Instance;
        var address = settings.GetServerIP() ?? throw new SocketException((int)SocketError.HostNotFound);
        var socket = client = new UdpClient(address.AddressFamily);
        socket.Connect(address, settings.uDPPort);
        greet();
        listenThread = new Thread(() => Listen(socket)) { Name = "UDP", IsBackground = true };
        listenThread.Start();
    }

    private void Close()
    {
        // The receiving thread learns of the close only from the error that its socket throws, and which one that is depends on
        // where the thread stood: in the call, between two calls, or halfway into one. It reports whichever it gets.
        isClosing = true;
        try
        {
            client?.Dispose();
            listenThread?.Join();
        }
        finally
        {
            isClosing = false;
        }

        (client, listenThread) = (null, null);
    }

    private void Listen(UdpClient socket)
    {
        IPEndPoint? epListen = null;
        try
        {
            while (true)
            {
                Enqueue(new Packet(socket.Receive(ref epListen)));
            }
        }
        catch (Exception) when (isStopping)
        {
            // Stopped on purpose.
        }
        catch (Exception error) when (isClosing)
        {
            Log.Warning($"UDPClient disposed. {error}");
        }
        catch (SocketException error)
        {
            Log.Warning($"Socket already shutdown. {error}");
        }
        catch (Exception)
        {
            // Nothing else may end the game from this thread; the ping notices the silence.
        }
    }

    private void Enqueue(Packet packet)
    {
        lock (readQueueLock)
        {
            readQueue.Enqueue(packet);
        }
    }

    private bool TryDequeue([NotNullWhen(true)] out Packet? packet)
    {
        lock (readQueueLock)
        {
            return readQueue.TryDequeue(out packet);
        }
    }
}
