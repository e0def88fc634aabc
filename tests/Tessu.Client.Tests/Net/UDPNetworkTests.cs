using Tessu.Net;

namespace Tessu.Client.Tests.Net;

/// <summary>Datagrams as the channel's loop takes them, whether from the socket or carried inside a TCP message.</summary>
public sealed class UDPNetworkTests : NetworkRig
{
    [Theory]
    [InlineData("")]
    [InlineData("05")]
    public void A_datagram_cut_before_its_command_is_dropped_with_a_warning_and_the_one_behind_it_is_handled(string cut)
    {
        var pings = 0;
        var handler = UDPPacketReceive.methodReceive[UDPCommand.PING];
        UDPPacketReceive.methodReceive[UDPCommand.PING] = _ => pings++;
        try
        {
            var errors = Host.Errors.Length;
            Udp.UDPSubstitudePacket(new Packet(Hex(cut)));
            Udp.UDPSubstitudePacket(new UDPPacket(UDPCommand.PING));
            GameLoop.Step();

            Assert.Equal(1, pings);
            Assert.Equal(errors, Host.Errors.Length);
            Assert.Contains(Host.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("holds no command", StringComparison.Ordinal));
        }
        finally
        {
            UDPPacketReceive.methodReceive[UDPCommand.PING] = handler;
        }
    }
}
