namespace Tessu.Shops;

/// <summary>A colour that the player picks freely for one colour type.</summary>
public sealed class ShopAppearanceCustomColor(AppearanceColorType colorType, PaymentType paymentType, long color, int tradeId, int price, int server_index)
    : ShopAppearanceColor(colorType, paymentType, color, tradeId, price, server_index, ShopItemType.APPEARANCE_CUSTOM_COLOR)
{
    public override ShopItem Clone() => new ShopAppearanceCustomColor(ColorType, paymentType, color, tradeId, price, server_index) { amount = amount };
}
