namespace Tessu.Net;

// The channel's handshake and ping.
public static partial class UDPPacketReceive
{
    [RegistersHandlers]
    private static void RegisterTransport()
    {
        On(UDPCommand.CONNECT, Connect);
        On(UDPCommand.PING, Ping);
    }

    private static void Connect(Packet packet)
    {
        UDPNetwork.IsConnected = packet.ReadBool();
        GameManager.DebugLog($"Connection Established: {UDPNetwork.IsConnected}");
        TitleScene.Instance?.OnUDPConnected();
    }

    private static void Ping(Packet packet) => UDPNetwork.Instance?.OnPingReceived();
}
