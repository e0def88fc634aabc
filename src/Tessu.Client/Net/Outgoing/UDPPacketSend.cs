namespace Tessu.Net;

/// <summary>The client's UDP messages, a file per feature; this one holds the channel's own.</summary>
public static partial class UDPPacketSend
{
    public static void Connect(int accountId, string accountPassword) =>
        Send(UDPCommand.CONNECT, packet => packet.Write(accountId).Write(accountPassword));

    public static void Reconnect(byte[] key) => Send(UDPCommand.RECONNECT, packet => packet.Write(key.Length).Write(key));

    public static void Ping() => Send(UDPCommand.PING);

    private static void Send(UDPCommand command, Action<Packet>? writeFields = null)
    {
        var packet = new UDPPacket(command);
        writeFields?.Invoke(packet);
        UDPNetwork.Instance?.Send(packet);
    }
}
