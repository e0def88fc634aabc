namespace Tessu.Shops;

/// <summary>The shop that is open: whose it is, which of the table's shops, its kind and window, and the tickets it takes.</summary>
public class NPCShop(NPC? shopOwner, string shopName, ShopType shopType, ShopUIType shopUI, ShopTicket shopTicket)
{
    /// <summary>Raised when the server has sent the whole stock.</summary>
    public static Signal onAddInventoryFinish { get; } = new();

    public NPC? shopOwner { get; private set; } = shopOwner;

    public string shopName { get; } = shopName;

    public ShopType shopType { get; } = shopType;

    public ShopUIType shopUI { get; } = shopUI;

    public ShopTicket shopTicket { get; } = shopTicket;

    public static void OnShopInventoryFinished() => onAddInventoryFinish.Invoke();

    public void Destroy() => shopOwner = null;
}
