namespace Tessu.Net;

/// <summary>An outgoing UDP message: its command, then its fields.</summary>
public sealed class UDPPacket : Packet
{
    public readonly UDPCommand udpCommand;

    public UDPPacket(UDPCommand command)
    {
        udpCommand = command;
        Write((short)command);
    }
}
