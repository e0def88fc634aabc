namespace Tessu.Shops;

/// <summary>The shop of looks: appearance parts and fixed colours for them. The newest is the current one.</summary>
public sealed class AppearanceShop : NPCShop
{
    public AppearanceShop(NPC? shopOwner, string shopName, ShopType shopType, ShopUIType shopUI, ShopTicket shopTicket)
        : base(shopOwner, shopName, shopType, shopUI, shopTicket)
    {
        Instance?.Destroy();
        Instance = this;
        GameLoop.ForgetAtStop(static () => Instance = null);
        Init(this);
    }

    public static AppearanceShop? Instance { get; private set; }

    public static Signal<ShopAppearance> onAddInventoryAppearance { get; } = new();

    public static Signal<ColorShopData> onAddInventoryColor { get; } = new();

    public AppearanceShopPanelR? appearanceShopPanel { get => field.OrNull(); private set; }

    public void Init(AppearanceShop shop)
    {
        appearanceShopPanel = UIMainManager.Instance.AppearanceShopPanelCreate();
        appearanceShopPanel.Init(shop);
    }

    /// <summary>The colour offers of one colour type, as the server lists them.</summary>
    public sealed class ColorShopData(AppearanceColorType appearanceColorType, PaymentType paymentType, int tradeId, int price, ColorShopData.ColorData[] color_code)
    {
        public readonly AppearanceColorType appearanceColorType = appearanceColorType;
        public readonly PaymentType paymentType = paymentType;
        public readonly int tradeId = tradeId;
        public readonly int price = price;
        public readonly ColorData[] color_code = color_code;

        /// <summary>One colour, hex RRGGBBAA.</summary>
        public sealed record ColorData(int server_index, string color_code);
    }
}
