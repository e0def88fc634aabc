namespace Tessu.Shops;

/// <summary>The shop where any colour may be picked for a colour type, at the price of its type.</summary>
public sealed class AppearanceCustomColorShop : NPCShop
{
    public AppearanceCustomColorShop(NPC? shopOwner, string shopName, ShopType shopType, ShopUIType shopUI, ShopTicket shopTicket)
        : base(shopOwner, shopName, shopType, shopUI, shopTicket) => Init(this);

    public static Signal<CustomColorShopData> onAddInventoryCustomColor { get; } = new();

    public static void Init(AppearanceCustomColorShop shop) => UIMainManager.Instance.CreateAppearanceCustomColorShopPanel().Init(shop);

    /// <summary>One colour type on offer, and what a colour of it costs.</summary>
    public sealed record CustomColorShopData(AppearanceColorType appearanceColorType, PaymentType paymentType, int tradeId, int price, int server_index);
}
