/*
 * Turns stall, trade and gift actions into TCP messages: Message starts a packet with its command,
 * Write appends the fields, and Send hands it to TCPNetwork, or drops it silently when there is no
 * instance. The order and width of the fields are the wire format, so a change here has to match
 * what the server reads. Storage and pricing messages name no stall, while the other PlayerShop
 * messages begin with decoUid. Within a trade, the messages after the response are tied together
 * by tradeId.
 */
namespace Tessu.Net;

// Player stalls, trade between players and gift hand-outs.
public static partial class TCPSend
{
    /// <summary>
    /// Goes where PlayerShopStorageTakeItem writes a slot's server_index; both use the same
    /// command, so this value alone tells "all" from "one".
    /// </summary>
    private const int EveryStoredItem = -1;

    public static void PlayerShopStorageOpen() => Send(TCPCommand.PLAYERSHOP_STORAGE_OPEN);

    public static void PlayerShopStorageClose() => Send(TCPCommand.PLAYERSHOP_STORAGE_CLOSE);

    public static void PlayerShopStorageTakeAllItem() => Send(Message(TCPCommand.PLAYERSHOP_STORAGE_TAKE_ITEM).Write(EveryStoredItem));

    public static void PlayerShopStorageTakeItem(InventoryMapperSlot inventoryMapper) =>
        Send(Message(TCPCommand.PLAYERSHOP_STORAGE_TAKE_ITEM).Write(inventoryMapper.server_index));

    public static void PlayerShopStorageTakeGold() => Send(TCPCommand.PLAYERSHOP_STORAGE_TAKE_GOLD);

    public static void PlayerShopCreate(int decoUid) => Send(Message(TCPCommand.PLAYERSHOP_CREATE).Write(decoUid));

    public static void PlayerShopEnter(int decoUid) => Send(Message(TCPCommand.PLAYERSHOP_ENTER).Write(decoUid));

    public static void PlayerShopLeave(int decoUid) => Send(Message(TCPCommand.PLAYERSHOP_LEAVE).Write(decoUid));

    /// <summary>
    /// The slot index goes out at its declared width and the amount as a full int, unlike
    /// SendTradeAddItem, which casts both to short.
    /// </summary>
    public static void PlayerShopAddItem(int decoUid, ItemType inventoryType, InventoryMapperSlot inventoryMapper, int amount, int price) =>
        Send(Message(TCPCommand.PLAYERSHOP_ADD_ITEM)
            .Write(decoUid)
            .Write((byte)inventoryType)
            .Write(inventoryMapper.server_index)
            .Write(amount)
            .Write(price));

    public static void PlayerShopRemoveItem(int decoUid, int index) =>
        Send(Message(TCPCommand.PLAYERSHOP_REMOVE_ITEM).Write(decoUid).Write(index));

    /// <summary>
    /// The name's length is not checked here; a payload too big for a frame is logged by TCPNetwork
    /// and not sent.
    /// </summary>
    public static void PlayerShopEditInfo(int decoUid, string shopName) =>
        Send(Message(TCPCommand.PLAYERSHOP_EDIT_INFO).Write(decoUid).Write(shopName));

    public static void PlayerShopChangeState(int decoUid, byte newState) =>
        Send(Message(TCPCommand.PLAYERSHOP_CHANGE_STATE).Write(decoUid).Write(newState));

    public static void PlayerShopRequestLog(int decoUid) => Send(Message(TCPCommand.PLAYERSHOP_LOG).Write(decoUid));

    public static void PlayerShopChat(int decoUid, string message) =>
        Send(Message(TCPCommand.PLAYERSHOP_CHAT).Write(decoUid).Write(message));

    /// <summary>
    /// No price is sent, only the stall, the slot and the amount.
    /// </summary>
    public static void PlayerShopBuy(int decoUid, InventoryMapperSlot inventoryMapper, int amount) =>
        Send(Message(TCPCommand.PLAYERSHOP_BUY).Write(decoUid).Write(inventoryMapper.server_index).Write(amount));

    public static void PlayerShopPricingRequest() => Send(TCPCommand.PLAYERSHOP_PRICING_REQUEST);

    public static void PlayerShopBuySubscription(int id) => Send(Message(TCPCommand.PLAYERSHOP_PRICING_BUY).Write(id));

    public static void SendTradeRequest(int playerId) => Send(Message(TCPCommand.TRADE_REQUEST).Write(playerId));

    /// <summary>
    /// Answers by the id of the request, not by a player id or a trade id.
    /// </summary>
    public static void SendTradeResponse(int requestId, bool isAccept) =>
        Send(Message(TCPCommand.TRADE_RESPONSE).Write(requestId).Write(isAccept));

    /// <summary>
    /// The amount is cut to a short, so it has to stay within 32767: 70000 would go out as 4464
    /// (70000 - 65536).
    /// </summary>
    public static void SendTradeAddItem(int tradeId, InventoryMapperSlot inventoryMapper, ItemType itemType, int amount) =>
        Send(Message(TCPCommand.TRADE_ADD_ITEM)
            .Write(tradeId)
            .Write((short)inventoryMapper.server_index)
            .Write((byte)itemType)
            .Write((short)amount));

    /// <summary>
    /// Gold keeps all four bytes, so the short limit on item amounts does not apply to it.
    /// </summary>
    public static void SendTradeAddGold(int tradeId, int gold) => Send(Message(TCPCommand.TRADE_ADD_GOLD).Write(tradeId).Write(gold));

    public static void SendTradeReady(int tradeId, bool isReady) => Send(Message(TCPCommand.TRADE_READY).Write(tradeId).Write(isReady));

    public static void SendTradeConfirm(int tradeId, bool isConfirm) =>
        Send(Message(TCPCommand.TRADE_CONFIRM).Write(tradeId).Write(isConfirm));

    public static void SendTradeEnd(int tradeId) => Send(Message(TCPCommand.TRADE_END).Write(tradeId));

    public static void SendHandoutGiftStart(int targetPlayerId, int handoutId) =>
        Send(Message(TCPCommand.HANDOUT_GIFT_START).Write(targetPlayerId).Write(handoutId));

    public static void SendHandoutGiftRequest(int targetPlayerId, int handoutId) =>
        Send(Message(TCPCommand.HANDOUT_GIFT_REQUEST).Write(targetPlayerId).Write(handoutId));

    /// <summary>
    /// The flag comes first and the hand-out id before the player id, the reverse of the two
    /// builders above; both ids are ints, so a swap would still compile.
    /// </summary>
    public static void SendHandoutGiftResponse(bool isAccept, int handoutID, int giverID) =>
        Send(Message(TCPCommand.HANDOUT_GIFT_RESPONSE).Write(isAccept).Write(handoutID).Write(giverID));
}
