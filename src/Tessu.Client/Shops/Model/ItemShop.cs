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
        GameLoop.ForgetAtStop(static () => Instance = null);
    }

    public static ItemShop? Instance { get; private set; }

    /// <summary>Raised once for each line of stock.</summary>
    public static Signal<ShopItem> onAddInventory { get; } = new();

    public static Signal<PacketShopItemUpdate> onInventoryUpdate { get; } = new();

    public static void OnAddInventory(PacketShopItem packet) => InvokeInventoryAdd(new ShopActualItem(packet));

    public static void InvokeInventoryAdd(ShopItem line) => onAddInventory.Invoke(line);

    public static void OnInventoryUpdate(PacketShopItemUpdate update) => onInventoryUpdate.Invoke(update);

    /// <summary>Opens the window that the shop's kind of window names; one without a window of its own opens the item shop's.</summary>
    public virtual void Init()
    {
        switch (shopUI)
        {
            case ShopUIType.ITEM_SHOP:
                UIMainManager.Instance.ShopPanelCreate().Init(this);
                break;
            case ShopUIType.WEDDING:
                UIMainManager.Instance.WeddingRingShopCreate().Init(this);
                break;
            case ShopUIType.VIP_SHOP:
                UIMainManager.Instance.VIPShopPanelCreate().Init(this);
                break;
            case ShopUIType.BLACK_MARKET_ITEM_SHOP when CollectionItemShopPanel.CarriedBy(shopName):
                UIMainManager.Instance.CollectionItemShopPanelCreate().Init(this);
                break;
            case ShopUIType.BLACK_MARKET_ITEM_SHOP:
                UIMainManager.Instance.RandomItemShopPanelCreate().Init(this);
                break;
            default:
                UIMainManager.Instance.ShopPanelCreate().Init(this);
                GameManager.DebugLogError(new NotImplementedException($"New {shopUI} need to be implement"));
                break;
        }
    }
}
