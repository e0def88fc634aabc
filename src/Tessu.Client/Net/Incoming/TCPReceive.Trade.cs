/*
 * Relays the server's trade messages: the request and the start go to World, and the later steps
 * go to TradeManager. When there is no TradeManager those steps are dropped, and TradeConfirm
 * changes nothing in either case. No trade state is kept here.
 */
namespace Tessu.Net;

// Trading between two players.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterTrade()
    {
        On(TCPCommand.TRADE_REQUEST, TradeRequest);
        On(TCPCommand.TRADE_START, TradeStart);
        On(TCPCommand.TRADE_ADD_ITEM, TradeAddItem);
        On(TCPCommand.TRADE_ADD_GOLD, TradeAddGold);
        On(TCPCommand.TRADE_READY, TradeReady);
        On(TCPCommand.TRADE_CONFIRM, TradeConfirm);
        On(TCPCommand.TRADE_END, TradeEnd);
    }

    private static void TradeRequest(Packet packet) => World.TradeRequest(packet.ReadInt(), packet.ReadString());

    private static void TradeStart(Packet packet) => World.TradeStart(packet.ReadByte(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt());

    private static void TradeAddItem(Packet packet)
    {
        // The item record lies between the slot and the amount, so ReadItemPacket must consume it
        // before the next line can read.
        var (slotIndex, item) = (packet.ReadByte(), Item.ReadItemPacket(packet));
        var (amount, sideFlag, inventoryIndex) = (packet.ReadByte(), packet.ReadByte(), packet.ReadByte());
        TradeManager.Instance?.TradeAddItem(slotIndex, item, amount, sideFlag, inventoryIndex);
    }

    /// <summary>
    /// The arguments sit behind the null check, so without a manager they are not even read.
    /// </summary>
    private static void TradeAddGold(Packet packet) => TradeManager.Instance?.TradeAddGold(packet.ReadInt(), packet.ReadByte());

    private static void TradeReady(Packet packet) => TradeManager.Instance?.TradeReady(packet.ReadByte(), packet.ReadByte());

    /// <summary>Both sides' confirmations are the server's affair; the end follows.</summary>
    private static void TradeConfirm(Packet packet) => packet.ReadBytes(2);

    private static void TradeEnd(Packet packet) => TradeManager.Instance?.TradeEnd(packet.ReadByte());
}
