namespace Tessu.Shops;

/// <summary>An appearance part for sale; its item id is the part's id.</summary>
public sealed class ShopAppearance(int itemId, PaymentType paymentType, int tradeId, int price, long timeLimit, PromotionType promotion, int server_index)
    : ShopItem(itemId, paymentType, tradeId, price, timeLimit, promotion, ShopItemType.APPEARANCE, server_index)
{
    public override ShopItem Clone() => new ShopAppearance(itemId, paymentType, tradeId, price, timeLimit, promotion, server_index) { amount = amount };
}
