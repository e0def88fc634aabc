/*
 * Serves the connections rather than the game: it passes a number to PacketEncryption and UDP data
 * to UDPNetwork, if there is one.
 */
namespace Tessu.Net;

// The messages that serve the two transports themselves.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterTransport()
    {
        On(TCPCommand.KEEP_ALIVE, KeepAlive);
        On(TCPCommand.PACKET_INCREMENT, PacketIncrement);
        On(TCPCommand.UDP_RECONNECT, UDPReconnect);
        On(TCPCommand.UDP_SUBSTITUTE, UDPSubstitute);
    }

    private static void KeepAlive(Packet packet)
    {
        // Its arrival is all that matters.
    }

    private static void PacketIncrement(Packet packet) => PacketEncryption.OnPacketIncrement(packet.ReadInt());

    /// <summary>
    /// The inner read gives the length of the block that the outer one takes.
    /// </summary>
    private static void UDPReconnect(Packet packet) => UDPNetwork.Instance?.Reconnect(packet.ReadBytes(packet.ReadInt()));

    /// <summary>
    /// Handed over unread, so UDPNetwork does the reading.
    /// </summary>
    private static void UDPSubstitute(Packet packet) => UDPNetwork.Instance?.UDPSubstitudePacket(packet);
}
