using Tessu.Net;

namespace Tessu.Shops;

/// <summary>
/// The black market: an item shop whose lines the server draws at random and renews on a schedule. It knows the free refreshes left
/// of each period, when the free refreshes and the stock are next renewed, and the ways to pay for a refresh of one's own.
/// </summary>
public sealed class BlackMarketItemShop(
    NPC? shopOwner, string shopName, ShopType shopType, ShopUIType shopUI, ShopTicket shopTicket, int currentFreeRefresh, int maxFreeRefresh,
    long timeToNextMainReset, long timeToNextFreeReset, List<PaymentOption> paymentOptionsList)
    : ItemShop(shopOwner, shopName, shopType, shopUI, shopTicket)
{
    public int currentFreeRefresh { get; } = currentFreeRefresh;

    public int maxFreeRefresh { get; } = maxFreeRefresh;

    /// <summary>The next renewal of the stock, in Unix milliseconds.</summary>
    public long timeToNextMainReset { get; } = timeToNextMainReset;

    /// <summary>The next renewal of the free refreshes, in Unix milliseconds.</summary>
    public long timeToNextFreeReset { get; } = timeToNextFreeReset;

    public List<PaymentOption> paymentOptionsList { get; } = paymentOptionsList;

    public static void OnAddInventory(BlackMarketShop_ShopItem line) => InvokeInventoryAdd(line);

    public static void OnInventoryUpdate(PacketBlackMarketShopItemUpdate update) => ItemShop.OnInventoryUpdate(update);
}
