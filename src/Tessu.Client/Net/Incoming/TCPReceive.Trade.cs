namespace Tessu.Net;

// Trading between two players.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterTrade()
    {
        On(TCPCommand.TRADE_REQUEST, packet => World.TradeRequest(packet.ReadInt(), packet.ReadString()));
        On(TCPCommand.TRADE_START, packet => World.TradeStart(packet.ReadByte(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt()));
        On(TCPCommand.TRADE_ADD_ITEM, TradeAddItem);
        On(TCPCommand.TRADE_ADD_GOLD, packet => TradeManager.Instance?.TradeAddGold(packet.ReadInt(), packet.ReadByte()));
        On(TCPCommand.TRADE_READY, packet => TradeManager.Instance?.TradeReady(packet.ReadByte(), packet.ReadByte()));
        On(TCPCommand.TRADE_CONFIRM, packet => packet.ReadBytes(2));
        On(TCPCommand.TRADE_END, packet => TradeManager.Instance?.TradeEnd(packet.ReadByte()));
    }

    private static void TradeAddItem(Packet packet)
    {
        var (slotIndex, item) = (packet.ReadByte(), Item.ReadItemPacket(packet));
        var (amount, sideFlag, inventoryIndex) = (packet.ReadByte(), packet.ReadByte(), packet.ReadByte());
        TradeManager.Instance?.TradeAddItem(slotIndex, item, amount, sideFlag, inventoryIndex);
    }
}
