/*
 * Exercises the TCP channel from login to loss: framing, dispatch order, bad lengths and failed
 * sends. The constructor puts a handler for Probe into the static table TCPReceive.methodReceive,
 * and it adds each packet's text to handled, so a test reads the order of dispatch from that list.
 * Tests that talk over a socket call ConnectToPeer first and let Pump, Await or Host.Step move
 * received frames on to the handler. One test feeds ParseReceiveStream directly and needs no peer.
 */
using System.Net;
using System.Net.Sockets;
using Tessu.Net;

namespace Tessu.Client.Tests.Net;

public sealed class TCPNetworkTests : NetworkRig
{
    private const TCPCommand Probe = TCPCommand.RESERVED_159;

    private readonly List<string> handled = [];

    public TCPNetworkTests() => TCPReceive.methodReceive[Probe] = packet => handled.Add(packet.ReadString());

    [Fact]
    public void The_login_comes_first_scrambled_behind_a_plain_length_and_a_keep_alive_follows_every_ten_seconds()
    {
        Settings.debugTCPOut = true;
        // The length 0B00 is little-endian 11: its own two bytes plus the nine scrambled ones
        // after it.
        Assert.Equal(Hex("0B00 03023736 03027373 02"), ConnectToPeer());

        // The two runs add up to 20.2 seconds, which passes the marks at 10 and 20, hence two
        // keep-alives.
        Host.Run(9.9);
        Assert.Equal(0, Peer.Available);
        Host.Run(10.3);

        Assert.Equal([Hex("0000"), Hex("0000")], [ReadPayload(), ReadPayload()]);
        Assert.DoesNotContain(Host.Logged, entry => entry.Message.StartsWith("TCP Out"));
    }

    [Fact]
    public void Frames_split_at_any_byte_arrive_whole_and_in_order()
    {
        ConnectToPeer();
        byte[] pair = [.. Frame("one"), .. Frame("two")];

        // Cut 0 sends the pair whole after the lead; the later cuts fall inside each header,
        // inside each payload and between the frames.
        for (var cut = 0; cut < pair.Length; cut++)
        {
            // The leading frame shows when the first piece has been read.
            handled.Clear();
            Peer.Send([.. Frame("lead"), .. pair[..cut]]);
            Pump(() => handled.Count > 0);
            Peer.Send(pair[cut..]);
            Pump(() => handled.Count == 3);
            Assert.Equal(["lead", "one", "two"], handled);
        }

        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_flood_is_handled_in_order_ten_thousand_a_frame_even_after_a_disconnect()
    {
        ConnectToPeer();
        // One text more than a single step handles, so the last is left for the second step. Every
        // 300th is 32761 characters long, which mixes large frames with tiny ones.
        var texts = Enumerable.Range(0, 10001).Select(i => i % 300 == 0 ? new string('x', 32761) : $"{i}").ToList();
        Peer.Send([.. texts.SelectMany(Frame)]);
        // All frames must be queued before the disconnect, because the test is about the queue
        // outliving the connection.
        Await(() => Tcp.QueuedCount == texts.Count);
        Tcp.Disconnect();

        Host.Step();
        Assert.Equal(10000, handled.Count);
        Host.Step();
        Assert.Equal(texts, handled);
    }

    [Theory]
    [InlineData("E703", "999")]
    [InlineData("9F00 0500", "RESERVED_159")]
    public void An_unknown_command_or_a_failing_handler_ends_that_frames_dispatch(string payload, string name)
    {
        // E703 is little-endian 999, which has no name and is logged as a number. 9F00 is 159, the
        // probe, whose ReadString fails because no text follows 0500. Either ends the step, so
        // "after" waits for the next one.
        Tcp.ParseReceiveStream([.. Frame("before"), .. Frame(Hex(payload)), .. Frame("after")]);

        Host.Step();
        Assert.Equal(["before"], handled);
        Assert.Equal($"TCP ParseError: {name}", Host.Errors[0]);
        Host.Step();
        Assert.Equal(["before", "after"], handled);
    }

    [Theory]
    [InlineData("0300 010203", 3)]
    [InlineData("0080 0102", -32768)]
    public void An_impossible_length_drops_what_was_buffered_and_later_frames_arrive(string garbage, int length)
    {
        ConnectToPeer();
        Peer.Send(Hex(garbage));
        // Waiting for the error matters: a good frame sent earlier could be dropped along with the
        // buffered garbage.
        Await(() => Host.Errors.Contains($"TCP Packet size out of bound: {length}"));

        Peer.Send(Frame("sound"));

        Pump(() => handled is ["sound"]);
    }

    [Fact]
    public void Random_bytes_leave_the_client_able_to_connect_again()
    {
        ConnectToPeer();
        var random = new Random(5);
        for (var i = 0; i < 100; i++)
        {
            var noise = new byte[random.Next(1, 20000)];
            random.NextBytes(noise);
            Peer.Send(noise);
        }

        ConnectToPeer();
        Peer.Send(Frame("sound"));

        Pump(() => handled.Contains("sound"));
    }

    [Fact]
    public void A_dropped_connection_is_reported_by_a_send_and_the_counter_survives_it()
    {
        ConnectToPeer();
        PacketEncryption.OnPacketIncrement(77);
        Peer.Close();

        // A send can still succeed just after the peer has closed, so keep-alives are repeated
        // until one fails and closes the channel.
        Await(() =>
        {
            TCPSend.KeepAlive();
            return !Tcp.IsOpen;
        });

        Assert.Contains(Host.Logged, entry => entry.Message.StartsWith("TCP message KEEP_ALIVE was not sent"));
        Assert.Equal(77, PacketEncryption.GetPacketIncrement());
    }

    [Fact]
    public void A_refused_connection_is_an_error_for_the_caller()
    {
        // Bound but never listening, the socket holds a port on which a connection is refused.
        using var unheard = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        unheard.Bind(new IPEndPoint(IPAddress.Loopback, 0));

        Assert.Throws<SocketException>(() => Tcp.Connect("127.0.0.1", ((IPEndPoint)unheard.LocalEndPoint!).Port, 1, "", 15, default));
        Assert.False(Tcp.IsOpen);
    }

    private static byte[] Frame(string text) => Frame(new Packet().Write((short)Probe).Write(text).GetByteArray());

    private static byte[] Frame(byte[] payload) => TCPNetwork.AddPacketHeader(PacketEncryption.NewEncrypt(payload));
}
