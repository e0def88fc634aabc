/*
 * Passes black market messages to the shop, its open panel and its inventory list.
 * BlackMarketShop_ShopItem.Read parses a stock line both for the single-item message and for the
 * full list, so a change to it affects both. Messages for the panel have no effect while no panel
 * instance exists.
 */
namespace Tessu.Net;

// The black market's stock, its updates, its refreshes and its full list.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterBlackMarket()
    {
        On(TCPCommand.SHOP_BLACK_MARKET_INVENTORY, ShopBlackMarketInventory);
        On(TCPCommand.SHOP_BLACK_MARKET_TOTAL_INVENTORY, ShopBlackMarketTotalInventory);
        On(TCPCommand.SHOP_BLACK_MARKET_UPDATE, ShopBlackMarketItemUpdate);
        On(TCPCommand.SHOP_BLACK_MARKET_REFRESH_RESULT, ShopBlackMarketRefreshResult);
        On(TCPCommand.SHOP_BLACK_MARKET_UPDATE_REFRESH, ShopBlackMarketUpdateRefresh);
    }

    private static void ShopBlackMarketInventory(Packet packet) => BlackMarketItemShop.OnAddInventory(BlackMarketShop_ShopItem.Read(packet));

    /// <summary>
    /// With no panel the argument isn't evaluated either, so the int stays unread in the packet.
    /// </summary>
    private static void ShopBlackMarketRefreshResult(Packet packet) => BlackMarketItemShopPanel.instance?.RefreshResult(packet.ReadInt());

    private static void ShopBlackMarketTotalInventory(Packet packet)
    {
        string shopName = packet.ReadString();
        // The list is complete before Init is called, so a line that fails to parse leaves the old
        // list alone.
        var lines = packet.ReadList(packet.ReadShort(), BlackMarketShop_ShopItem.Read);
        BlackMarketItemShopInventoryList.Init(shopName, lines);
    }

    /// <summary>
    /// Initialisers run in the order written, which makes the order of these lines the order of the
    /// bytes.
    /// </summary>
    private static void ShopBlackMarketItemUpdate(Packet packet) => BlackMarketItemShop.OnInventoryUpdate(new PacketBlackMarketShopItemUpdate
    {
        index = packet.ReadShort(),
        itemId = packet.ReadInt(),
        stockLeft = packet.ReadInt(),
        paymentType = (PaymentType)packet.ReadByte(),
    });

    private static void ShopBlackMarketUpdateRefresh(Packet packet)
    {
        // Read ahead of the null check, so these values are consumed with or without a panel.
        var (left, nextFreeReset, nextMainReset) = (packet.ReadInt(), packet.ReadLong(), packet.ReadLong());
        BlackMarketItemShopPanel.instance?.UpdateRefresh(left, nextFreeReset, nextMainReset);
    }
}
