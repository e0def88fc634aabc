namespace Tessu.Net;

// The channel's handshake and ping, and the datagrams that this client takes and has no use for.
public static partial class UDPPacketReceive
{
    private static readonly Action<Packet> DebugSignal = _ => { };

    [RegistersHandlers]
    private static void RegisterTransport()
    {
        On(UDPCommand.CONNECT, Connect);
        On(UDPCommand.PING, Ping);

        // Taken off the queue unread, so that the datagrams behind them are handled in the same frame: this client draws no
        // gathering mobiles, and the server's debug signal is for its own tools.
        On(UDPCommand.GATHERING_MOBILE_SET_POSITION, _ => { });
        On(UDPCommand.GATHERING_MOBILE_SYNC_POSITION, _ => { });
        On(UDPCommand.GATHERING_MOBILE_SYNC_ROTATION, _ => { });
        On(UDPCommand.DEBUG, DebugSignal);
    }

    private static void Connect(Packet packet)
    {
        UDPNetwork.IsConnected = packet.ReadBool();
        GameManager.DebugLog($"Connection Established: {UDPNetwork.IsConnected}");
        TitleScene.Instance?.OnUDPConnected();
    }

    private static void Ping(Packet packet) => UDPNetwork.Instance?.OnPingReceived();
}
