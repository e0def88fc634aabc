using Tessu.Sandbox.Content;
using Tessu.Shops;

namespace Tessu.Sandbox.Shops;

/// <summary>A shop of the town: its number and file name, its name, whether it is open, and what it sells.</summary>
public sealed record SampleShop(int Id, string File, Words Name, bool Open, params SampleShop.Line[] Stock)
{
    /// <summary>The window that the shop opens in.</summary>
    public ShopUIType Window { get; init; } = ShopUIType.ITEM_SHOP;

    /// <summary>The window template that the shop table names for the shop, or none for its kind of window's own.</summary>
    public string Template { get; init; } = "";

    /// <summary>The kind of shop; the plain item shops are this module's, the others have modules of their own.</summary>
    public ShopType Type { get; init; } = ShopType.ITEM;

    /// <summary>The capsule machine that this shop is, or none for a shop that sells its stock.</summary>
    public Store.CapsuleMachine? Draw { get; init; }

    /// <summary>One line of stock, sold at the item's own price in gold unless it says otherwise.</summary>
    public sealed record Line(int ItemId, PromotionType Promotion = PromotionType.NONE, PaymentType Payment = PaymentType.COIN, int Price = 0, int TradeId = -1);
}
