/*
 * Hands datagrams to the channel through UDPSubstitudePacket and checks that one too short for its
 * command costs a single step and nothing queued behind it.
 */
using Tessu.Net;

namespace Tessu.Client.Tests.Net;

/// <summary>Datagrams as the channel's loop takes them, whether from the socket or carried inside a TCP message.</summary>
public sealed class UDPNetworkTests : NetworkRig
{
    [Theory]
    [InlineData("")]
    [InlineData("05")]
    public void A_datagram_cut_before_its_command_is_an_error_that_drops_it_and_leaves_the_one_behind_it_for_the_next_frame(string cut)
    {
        var pings = 0;
        // The handler table is static, so the real ping handler is put back in the finally block
        // even when an assertion fails.
        var handler = UDPPacketReceive.methodReceive[UDPCommand.PING];
        UDPPacketReceive.methodReceive[UDPCommand.PING] = _ => pings++;
        try
        {
            // Errors are compared with this starting count: the first step adds one and no ping,
            // the second adds a ping and no error.
            var errors = Host.Errors.Length;
            Udp.UDPSubstitudePacket(new Packet(Hex(cut)));
            Udp.UDPSubstitudePacket(new UDPPacket(UDPCommand.PING));
            GameLoop.Step();
            Assert.Equal((0, errors + 1), (pings, Host.Errors.Length));

            GameLoop.Step();
            Assert.Equal((1, errors + 1), (pings, Host.Errors.Length));
        }
        finally
        {
            UDPPacketReceive.methodReceive[UDPCommand.PING] = handler;
        }
    }
}
