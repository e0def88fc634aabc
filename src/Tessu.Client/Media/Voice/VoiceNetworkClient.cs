using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Threading;

namespace Tessu.Media;

/// <summary>
/// The connection to the voice server: tagged messages of a 16-bit tag, a 16-bit length and the body. It reads on a thread of its
/// own; what arrives, and the loss of the connection, reach the main thread through <see cref="Pump"/>.
/// </summary>
public sealed class VoiceNetworkClient
{
    public const int MaxBody = ushort.MaxValue;
    private const int HeaderBytes = 4;

    private readonly ConcurrentQueue<(ushort Tag, byte[] Body)> received = new();
    private readonly Lock gate = new();
    private TcpClient? socket;
    private NetworkStream? stream;
    private int generation;
    private volatile bool lost;

    public enum ConnectionState
    {
        Disconnected,
        Connecting,
        Connected,
        Disconnecting,
        Interrupted,
    }

    /// <summary>How a message is sent. Both go in order over the one connection: a voice stretch that is late is still heard.</summary>
    public enum SendMode
    {
        Reliable,
        Unreliable,
    }

    public ConnectionState State { get; private set; }

    public IPAddress? Address { get; set; }

    public int Port { get; set; }

    /// <summary>Raised on the main thread when the connection ends, with whether this side ended it.</summary>
    public Signal<bool> Disconnected { get; } = new();

    /// <summary>Each message that arrived, on the main thread.</summary>
    public Signal<(ushort Tag, byte[] Body)> MessageReceived { get; } = new();

    /// <summary>Connects in the background; the completion runs on the main thread, with the failure or none.</summary>
    public async void ConnectInBackground(IPAddress address, int port, bool noDelay, Action<Exception?> completed)
    {
        var attempt = ++generation;
        Close();
        (Address, Port, State) = (address, port, ConnectionState.Connecting);
        var opening = new TcpClient(address.AddressFamily) { NoDelay = noDelay };
        Exception? failure = null;
        try
        {
            await opening.ConnectAsync(address, port);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            failure = error;
        }

        if (attempt != generation)
        {
            // Disconnected meanwhile: the late connection is not wanted.
            opening.Dispose();
            return;
        }

        if (failure is not null)
        {
            opening.Dispose();
            State = ConnectionState.Disconnected;
        }
        else
        {
            (socket, stream, lost, State) = (opening, opening.GetStream(), false, ConnectionState.Connected);
            var reading = stream;
            new Thread(() => Listen(reading)) { Name = "Voice", IsBackground = true }.Start();
        }

        completed(failure);
    }

    public void Disconnect()
    {
        generation++;
        bool wasOpen = State is ConnectionState.Connected or ConnectionState.Interrupted;
        State = ConnectionState.Disconnecting;
        Close();
        State = ConnectionState.Disconnected;
        if (wasOpen)
        {
            Disconnected.Invoke(true);
        }
    }

    /// <summary>Sends one message; false when there is no connection or it fails, which the loss of it then reports.</summary>
    public bool Send(ushort tag, ReadOnlySpan<byte> body, SendMode mode)
    {
        if (State != ConnectionState.Connected || stream is null || body.Length > MaxBody)
        {
            return false;
        }

        var frame = new byte[HeaderBytes + body.Length];
        BitConverter.TryWriteBytes(frame.AsSpan(0, 2), tag);
        BitConverter.TryWriteBytes(frame.AsSpan(2, 2), (ushort)body.Length);
        body.CopyTo(frame.AsSpan(HeaderBytes));
        try
        {
            lock (gate)
            {
                stream.Write(frame);
            }

            return true;
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            lost = true;
            return false;
        }
    }

    /// <summary>Hands what arrived to the listeners, and reports a lost connection.</summary>
    public void Pump()
    {
        while (received.TryDequeue(out var message))
        {
            MessageReceived.Invoke(message);
        }

        if (lost && State == ConnectionState.Connected)
        {
            Close();
            State = ConnectionState.Disconnected;
            Disconnected.Invoke(false);
        }
    }

    private void Close()
    {
        stream?.Dispose();
        socket?.Dispose();
        (stream, socket, lost) = (null, null, false);
        received.Clear();
    }

    private void Listen(NetworkStream from)
    {
        var header = new byte[HeaderBytes];
        try
        {
            while (true)
            {
                from.ReadExactly(header);
                var tag = BitConverter.ToUInt16(header, 0);
                var body = new byte[BitConverter.ToUInt16(header, 2)];
                from.ReadExactly(body);
                received.Enqueue((tag, body));
            }
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or EndOfStreamException or InvalidOperationException)
        {
            // Closed here (a close between the stream's own checks of a read says it cannot read) or lost there.
            if (stream == from)
            {
                lost = true;
            }
        }
    }
}
