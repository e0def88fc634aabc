namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>A capsule machine's window on the main canvas; it closes one that is open.</summary>
    public GachaShop GachaShopCreate(string shopName, PaymentType payment, int price, string displayName, ShopTicket ticket, int tradeId) =>
        OnHud<GachaShop>().With(panel => panel.Init(shopName, payment, price, displayName, ticket, tradeId));

    /// <summary>A limited draw, whose pool the server fills again that many milliseconds from now.</summary>
    public GachaShopLimited GachaShopLimitedCreate(
        string shopName, PaymentType payment, int price, string displayName, ShopTicket ticket, long millisecondsToReset, int tradeId) =>
        OnHud<GachaShopLimited>().With(panel =>
            panel.Init(shopName, payment, price, displayName, ticket, Clock.Now.AddMilliseconds(millisecondsToReset), tradeId));
}
