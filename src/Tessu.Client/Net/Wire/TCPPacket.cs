namespace Tessu.Net;

/// <summary>An outgoing TCP message. Creating one takes the next counter value, so it must be sent before the next is created.</summary>
public sealed class TCPPacket : Packet
{
    /// <summary>The commands of the connection and character-selection phase, which are sent before the server sets the counter.</summary>
    private static readonly HashSet<TCPCommand> nonIncrementSignals =
    [
        TCPCommand.KEEP_ALIVE, TCPCommand.CHANNEL_LIST, TCPCommand.CHANNEL_JOIN, TCPCommand.CHANNEL_LEAVE, TCPCommand.CREATE_PLAYER,
        TCPCommand.DELETE_PLAYER, TCPCommand.PACKET_INCREMENT, TCPCommand.ACCOUNT_CHARACTER, TCPCommand.ACCOUNT_READY,
        TCPCommand.CHANNEL_LIST_2,
    ];

    public readonly TCPCommand command;

    private readonly int? counter;

    public TCPPacket(TCPCommand command)
    {
        this.command = command;
        Write((short)command);
        if (IsCounted(command))
        {
            counter = PacketEncryption.GetPacketIncrement();
            Write(counter.Value);
            PacketEncryption.IncrementPacketIncrement();
        }
    }

    /// <summary>Whether the client's messages of this kind carry the counter.</summary>
    public static bool IsCounted(TCPCommand command) => !nonIncrementSignals.Contains(command);

    /// <summary>Gives the counter value back, so that the server sees no gap.</summary>
    public override void Abandon()
    {
        if (counter is { } taken)
        {
            PacketEncryption.ReturnPacketIncrement(taken);
        }

        base.Abandon();
    }
}
