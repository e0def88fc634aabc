/*
 * Passes a capsule machine's prizes and the outcome of a draw to GachaShop.instance. A handler
 * reads its fields before it looks at that instance, so a missing panel costs a log line and the
 * message is dropped. The two last-prize messages need the instance to be a GachaShopLimited,
 * while the others take whichever panel is there.
 */
namespace Tessu.Net;

// The prizes of a capsule machine and the capsules drawn from it.
public static partial class TCPReceive
{
    private const string NoDrawPanel = "GachaShop panel was destroyed";
    /// <summary>
    /// Marks a prize whose message gave no amount, which keeps it apart from an amount of 0.
    /// </summary>
    private const int NoAmount = -1;

    [RegistersHandlers]
    private static void RegisterDraw()
    {
        On(TCPCommand.SHOP_GACHA_APPEARANCE_INVENTORY, packet => GachaPrize(packet, ShopType.GACHA_APPEARANCE));
        On(TCPCommand.SHOP_GACHA_ITEM_INVENTORY, packet => GachaPrize(packet, ShopType.GACHA_ITEM));
        On(TCPCommand.SHOP_GACHA_BUY, ShopGachaBuy);
        On(TCPCommand.SHOP_GACHA_ITEM_BONUS_LAST_ITEM_INVENTORY, LastPrize);
        On(TCPCommand.SHOP_GACHA_ITEM_BONUS_LAST_ITEM_WIN, LastPrizeWon);
    }

    private static void LastPrize(Packet packet)
    {
        var (itemId, color, promotion, amount) =
            (packet.ReadInt(), (GachaShop.GachaBallColor)packet.ReadByte(), (PromotionType)packet.ReadByte(), packet.ReadInt());
        // The type test fails for a null instance as well as for another kind of panel, so both
        // cases end in the same log line.
        if (GachaShop.instance is not GachaShopLimited panel)
        {
            GameManager.DebugLog(NoDrawPanel);
            return;
        }

        panel.AddInventoryLastItem(itemId, amount, ShopType.GACHA_ITEM, color, promotion);
    }

    private static void LastPrizeWon(Packet packet)
    {
        // The last byte is read and discarded.
        var (itemId, color, _) = (packet.ReadInt(), (GachaShop.GachaBallColor)packet.ReadByte(), packet.ReadByte());
        if (GachaShop.instance is not GachaShopLimited panel)
        {
            GameManager.DebugLog(NoDrawPanel);
            return;
        }

        // The amount, the success flag and the slot are set here to 1, true and -1, not taken from
        // the message.
        panel.OnReceiveLastItemReward(new ItemRewardPacket(itemId, 1, true, ShopType.GACHA_ITEM, color, new InventoryMapperSlot(-1, null)));
    }

    private static void GachaPrize(Packet packet, ShopType shopType)
    {
        var (itemId, color, promotion) = (packet.ReadInt(), (GachaShop.GachaBallColor)packet.ReadByte(), (PromotionType)packet.ReadByte());
        // The amount is optional and comes last: a message that ends after the promotion byte
        // gives -1.
        int amount = packet.GetBytesRemaining() > 0 ? packet.ReadInt() : NoAmount;
        if (GachaShop.instance is not { } panel)
        {
            GameManager.DebugLog(NoDrawPanel);
            return;
        }

        panel.AddInventory(itemId, amount, shopType, color, promotion);
    }

    /// <summary>The prize of one draw. The shops that draw nothing are ignored; a kind that no draw has is bad data.</summary>
    private static void ShopGachaBuy(Packet packet)
    {
        bool success = packet.ReadByte() == 1;
        var shopType = (ShopType)packet.ReadByte();
        // The amount is sent as a short here, not as the int that the prize messages use.
        var (itemId, amount, color, slot) = (packet.ReadInt(), (int)packet.ReadShort(), (GachaShop.GachaBallColor)packet.ReadByte(), packet.ReadInt());
        // The kind is judged before the panel is looked up, so an unknown kind throws even when no
        // panel is open, and an ignored one leaves no log line.
        switch (shopType)
        {
            case ShopType.ITEM or ShopType.HOUSING or ShopType.APPEARANCE or ShopType.COMPANY or ShopType.BLACK_MARKET_ITEM:
                return;
            case ShopType.GACHA_APPEARANCE or ShopType.GACHA_ITEM:
                break;
            default:
                throw new NotImplementedException($"A draw from a shop of kind {shopType}");
        }

        if (GachaShop.instance is not { } panel)
        {
            GameManager.DebugLogWarning("Panel was destroyed");
            return;
        }

        panel.OnReceiveReward(new ItemRewardPacket(itemId, amount, success, shopType, color,
            new InventoryMapperSlot(slot, null)));
    }
}
