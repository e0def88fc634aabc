/*
 * Accepts loopback TCP connections and relays speech between them by matching room names. The
 * constructor starts one thread that accepts, and that thread starts another for each connection,
 * which reads frames in Serve and gives them to Handle. The list of speakers and the state of each
 * are shared by those threads and the public members, so they are touched only under the gate. A
 * connection stays listed until its read loop fails or DropAll clears the list. Dispose ends the
 * accept loop first and then the connections.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tessu.Media;

namespace Tessu.Sandbox.Media;

/// <summary>
/// The voice server: it passes each player's voice to those who hear the room that he speaks into. Its messages are a 16-bit tag, a
/// 16-bit length and the body; it runs on threads of its own, beside the game server.
/// </summary>
public sealed class VoiceServer : IDisposable
{
    private readonly TcpListener listener;
    /// <summary>
    /// Guards the list and the name, rooms and count of every speaker in it; take it before reading
    /// or changing any of them.
    /// </summary>
    private readonly Lock gate = new();
    private readonly List<Speaker> speakers = [];
    private bool disposed;

    public VoiceServer(int port)
    {
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        // Read back from the bound socket, because a requested port of 0 lets the system choose a
        // free one.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        new Thread(Accept) { Name = "Voice server", IsBackground = true }.Start();
    }

    public int Port { get; }

    /// <summary>The names of those connected, with the rooms they speak into and hear.</summary>
    public IReadOnlyList<(string Name, string Broadcast, string Receipt)> Connected
    {
        get
        {
            lock (gate)
            {
                // Copied into a new list under the gate, so that the caller can walk it while
                // players come and go.
                return [.. speakers.Select(speaker => (speaker.Name, speaker.Broadcast, speaker.Receipt))];
            }
        }
    }

    /// <summary>How many stretches of voice each name has sent.</summary>
    public int Spoken(string name)
    {
        lock (gate)
        {
            // The count lives on the connection: it is lost when the connection ends, connections
            // sharing a name are added together, and an unknown name gives 0.
            return speakers.Where(speaker => speaker.Name == name).Sum(speaker => speaker.Chunks);
        }
    }

    /// <summary>Drops every connection, as a failing server would.</summary>
    public void DropAll()
    {
        lock (gate)
        {
            // Disposing a socket makes the pending read in its Serve thread fail, which ends that
            // thread. Its own later removal then finds nothing in the list, which does no harm.
            // The listener stays open, so players can connect again.
            speakers.ForEach(speaker => speaker.Socket.Dispose());
            speakers.Clear();
        }
    }

    public void Dispose()
    {
        disposed = true;
        // Stopping the listener wakes the accept thread from its blocking call with an exception;
        // the flag alone is seen only between two connections.
        listener.Stop();
        DropAll();
    }

    /// <summary>
    /// Reads a 16-bit byte count and that many bytes of UTF-8. With a count of 3 and the bytes of
    /// "abc", next is 5, counted from the start of the given span, so the caller slices there for
    /// the following text. A body cut short gives false.
    /// </summary>
    private static bool TryText(ReadOnlySpan<byte> body, out string text, out int next)
    {
        (text, next) = ("", 0);
        // The first test must come first, since reading the count from fewer than two bytes
        // throws.
        if (body.Length < 2 || body.Length < 2 + BitConverter.ToUInt16(body))
        {
            return false;
        }

        int length = BitConverter.ToUInt16(body);
        (text, next) = (Encoding.UTF8.GetString(body.Slice(2, length)), 2 + length);
        return true;
    }

    /// <summary>
    /// The length counts the body without the four header bytes: a body of 3 bytes makes a frame of
    /// 7 with 3 in its length field. Numbers are in the machine's byte order, as they are in Serve.
    /// </summary>
    private static byte[] Frame(ushort tag, ReadOnlySpan<byte> body)
    {
        var frame = new byte[4 + body.Length];
        BitConverter.TryWriteBytes(frame.AsSpan(0, 2), tag);
        BitConverter.TryWriteBytes(frame.AsSpan(2, 2), (ushort)body.Length);
        body.CopyTo(frame.AsSpan(4));
        return frame;
    }

    private void Accept()
    {
        while (!disposed)
        {
            TcpClient socket;
            try
            {
                socket = listener.AcceptTcpClient();
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            var speaker = new Speaker(socket);
            lock (gate)
            {
                // Listed before its thread starts, so that the removal at the end of Serve cannot
                // run ahead of the adding.
                speakers.Add(speaker);
            }

            new Thread(() => Serve(speaker)) { Name = "Voice speaker", IsBackground = true }.Start();
        }
    }

    private void Serve(Speaker speaker)
    {
        var header = new byte[4];
        try
        {
            var stream = speaker.Socket.GetStream();
            while (true)
            {
                // ReadExactly waits for all the bytes, as TCP may deliver a message in pieces. A
                // closed connection makes it throw, which is the way out of this endless loop.
                stream.ReadExactly(header);
                var body = new byte[BitConverter.ToUInt16(header, 2)];
                stream.ReadExactly(body);
                Handle(speaker, BitConverter.ToUInt16(header, 0), body);
            }
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or EndOfStreamException or InvalidOperationException)
        {
            lock (gate)
            {
                speakers.Remove(speaker);
            }

            speaker.Socket.Dispose();
        }
    }

    private void Handle(Speaker speaker, ushort tag, byte[] body)
    {
        // Held through the sending too, so messages are handled one at a time and two voices never
        // mix their frames on one listener's stream.
        lock (gate)
        {
            switch (tag)
            {
                case VoiceProtocol.Hello:
                    speaker.Name = Encoding.UTF8.GetString(body);
                    break;
                // The second text is read from where the first ended. If either is malformed no
                // case matches, and the speaker keeps both of his former rooms.
                case VoiceProtocol.Rooms when TryText(body, out var broadcast, out var next) && TryText(body.AsSpan(next), out var receipt, out _):
                    (speaker.Broadcast, speaker.Receipt) = (broadcast, receipt);
                    break;
                case VoiceProtocol.Speak when speaker.Name.Length > 0 && speaker.Broadcast.Length > 0:
                    // Counted even when nobody hears it.
                    speaker.Chunks++;
                    var heard = Frame(VoiceProtocol.Heard, [.. VoiceProtocol.Text(speaker.Name), .. body]);
                    // Hearing goes by the listener's receipt room, not by the room he speaks into,
                    // so the two may differ. The speaker never hears himself.
                    foreach (var listener in speakers.Where(other => other != speaker && other.Receipt == speaker.Broadcast))
                    {
                        listener.TrySend(heard);
                    }

                    break;
            }
        }
    }

    private sealed class Speaker(TcpClient socket)
    {
        public TcpClient Socket { get; } = socket;

        public string Name { get; set; } = "";

        public string Broadcast { get; set; } = "";

        public string Receipt { get; set; } = "";

        public int Chunks { get; set; }

        public void TrySend(byte[] frame)
        {
            try
            {
                Socket.GetStream().Write(frame);
            }
            catch (Exception error) when (error is IOException or ObjectDisposedException or InvalidOperationException)
            {
                // Only the socket is closed here, for the caller is still walking the list; the
                // listener's own Serve thread then fails its read and removes him.
                Socket.Dispose();
            }
        }
    }
}
