/*
 * Reads the messages about player stalls and turns them into slots, log entries and plans for
 * PlayerShopPanel, the storage window and the subscription window. Short messages are read inside
 * their On line, where the argument order is the message order. Where a constructor wants its
 * values in another order than the message has them, they are read into locals first. Stock
 * changes and sales both carry a whole item, read by Item.ReadItemPacket, which must start exactly
 * where the item does.
 */
namespace Tessu.Net;

// Player stalls, their storage and their plans.
public static partial class TCPReceive
{
    /// <summary>
    /// The byte that allows a stall to be created; any other value gives false in the create menu
    /// message.
    /// </summary>
    private const byte MayCreate = 1;

    [RegistersHandlers]
    private static void RegisterPlayerShops()
    {
        On(TCPCommand.PLAYERSHOP_INVENTORY_SET, PlayerShopInventorySet);
        On(TCPCommand.PLAYERSHOP_STORAGE_OPEN, packet => UIMainManager.Instance.PlayerShopStorageCreate(packet.ReadShort(), packet.ReadInt()));
        On(TCPCommand.PLAYERSHOP_STORAGE_TAKE_GOLD, PlayerShopStorageTakeGold);
        On(TCPCommand.PLAYERSHOP_CREATE_MENU, packet => PlayerShopPanel.ReceivePlayerShopCreateMenu(
            new(packet.ReadInt(), packet.ReadByte() == MayCreate, packet.ReadLong(), packet.ReadInt())));
        On(TCPCommand.PLAYERSHOP_ENTER, packet => PlayerShopPanel.ReceivePlayerShopEnter(packet.ReadInt(), packet.ReadInt(), packet.ReadInt(),
            (PlayerShopPanel.State)packet.ReadByte(), packet.ReadInt(), packet.ReadString(), packet.ReadString(), packet.ReadLong()));
        On(TCPCommand.PLAYERSHOP_LEAVE, packet => PlayerShopPanel.ReceivePlayerShopLeave(packet.ReadInt()));
        On(TCPCommand.PLAYERSHOP_EDIT_INFO, packet => PlayerShopPanel.ReceivePlayerShopEditInfo(packet.ReadInt(), packet.ReadString()));
        On(TCPCommand.PLAYERSHOP_CHANGE_STATE, PlayerShopChangeState);
        On(TCPCommand.PLAYERSHOP_LOG, PlayerShopLog);
        On(TCPCommand.PLAYERSHOP_CHAT, packet => PlayerShopPanel.ReceivePlayerShopChat(
            new(packet.ReadInt(), packet.ReadString(), packet.ReadString(), packet.ReadLong())));
        On(TCPCommand.PLAYERSHOP_SOLD_OUT, PlayerShopSoldOut);
        On(TCPCommand.PLAYERSHOP_PRICING_REQUEST, PlayerShopPricingRequest);
    }

    private static void PlayerShopInventorySet(Packet packet)
    {
        // The slot index comes before the item, and the int passed beside the slot comes after it.
        // Reading that int earlier would take it out of the item's bytes.
        var (index, item) = (packet.ReadShort(), Item.ReadItemPacket(packet));
        PlayerShopPanel.ReceivePlayerShopInventorySet(new InventoryMapperSlot(index, item), packet.ReadInt());
    }

    private static void PlayerShopStorageTakeGold(Packet packet)
    {
        int gold = packet.ReadInt();
        // The same amount goes to two places: the storage window if it is open, and the stall
        // panel in any case.
        PlayerShopStorage.instance?.SetStorageGold(gold);
        PlayerShopPanel.ReceiveShopGold(gold);
    }

    /// <summary>Only an open stall carries its name and the time it has left.</summary>
    private static void PlayerShopChangeState(Packet packet)
    {
        var (decoUid, state) = (packet.ReadInt(), (PlayerShopPanel.State)packet.ReadByte());
        var (name, remaining) = state == PlayerShopPanel.State.OPEN ? (packet.ReadString(), packet.ReadLong()) : ("", 0L);
        PlayerShopPanel.ReceivePlayerShopChangeState(new(decoUid, state, name, remaining));
    }

    private static void PlayerShopLog(Packet packet)
    {
        int count = packet.ReadShort();
        // A count of zero or below, such as -1, gives an empty log without calling ReadList, so
        // the panel still receives an update.
        PlayerShopPanel.ReceivePlayerShopLog(count <= 0 ? [] : packet.ReadList(count, ReadSale));
    }

    /// <summary>A sale goes out with its buyer's name before its time.</summary>
    private static ShopLogData ReadSale(Packet packet)
    {
        // The buyer is held in a local because the constructor takes the time first; reading both
        // inside the call would swap them.
        var (index, itemId, amount, price, buyer) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadString());
        return new ShopLogData(index, itemId, amount, price, packet.ReadLong(), buyer);
    }

    private static void PlayerShopSoldOut(Packet packet)
    {
        // Price and time precede the item in the message but follow the slot in the call below.
        // Read inline, the item would be taken too early, from the bytes of the price.
        var (index, price, saleTime) = (packet.ReadInt(), packet.ReadInt(), packet.ReadLong());
        PlayerShopPanel.ReceivePlayerShopSoldOut(new InventoryMapperSlot(index, Item.ReadItemPacket(packet)), price, saleTime);
    }

    private static void PlayerShopPricingRequest(Packet packet)
    {
        // The end time is sent once, ahead of the plans, and applies to the window as a whole.
        long end = packet.ReadLong();
        // A plan is an int, a byte for the payment type and six more ints, read in the order of
        // the constructor's parameters.
        var plans = packet.ReadList(packet.ReadShort(), p => new SubscriptionData(
            p.ReadInt(), (PaymentType)p.ReadByte(), p.ReadInt(), p.ReadInt(), p.ReadInt(), p.ReadInt(), p.ReadInt(), p.ReadInt()));
        UIMainManager.Instance.PlayerShopSubcriptionCreate(plans, end);
    }
}
