using Tessu.Net;

namespace Tessu.Shops;

/// <summary>A shop that sells items. The newest is the current one; the one before loses its owner.</summary>
public class ItemShop : NPCShop
{
    public ItemShop(NPC? shopOwner, string shopName, ShopType shopType, ShopUIType shopUI, ShopTicket shopTicket)
        : base(shopOwner, shopName, shopType, shopUI, shopTicket)
    {
        Instance?.Destroy();
        Instance = this;
    }

    public static ItemShop? Instance { get; private set; }

    /// <summary>Raised once for each line of stock.</summary>
    public static Signal<ShopItem> onAddInventory { get; } = new();

    public static Signal<PacketShopItemUpdate> onInventoryUpdate { get; } = new();

    public static void OnAddInventory(PacketShopItem packet) => InvokeInventoryAdd(new ShopActualItem(packet));

    public static void InvokeInventoryAdd(ShopItem line) => onAddInventory.Invoke(line);

    public static void OnInventoryUpdate(PacketShopItemUpdate update) => onInventoryUpdate.Invoke(update);

    // PENDING ShopPanel: Init, which opens the window of shopUI (ShopPanelCreate, WeddingRingShopCreate, VIPShopPanelCreate, RandomItemShopPanelCreate)
}
