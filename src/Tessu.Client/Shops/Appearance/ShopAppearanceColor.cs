namespace Tessu.Shops;

/// <summary>
/// A colour for one appearance colour type, packed 0xRRGGBBAA in the low 32 bits. The line's item id holds the colour type, so the
/// basket keeps one colour a type.
/// </summary>
public class ShopAppearanceColor : ShopItem
{
    public ShopAppearanceColor(AppearanceColorType colorType, PaymentType paymentType, long color, int tradeId, int price, int server_index)
        : this(colorType, paymentType, color, tradeId, price, server_index, ShopItemType.APPEARANCE_COLOR)
    {
    }

    public ShopAppearanceColor(AppearanceColorType colorType, PaymentType paymentType, string color, int tradeId, int price, int server_index)
        : this(colorType, paymentType, Extension.HexColorToLong(color), tradeId, price, server_index)
    {
    }

    protected ShopAppearanceColor(
        AppearanceColorType colorType, PaymentType paymentType, long color, int tradeId, int price, int server_index, ShopItemType type)
        : base((int)colorType, paymentType, tradeId, price, 0, PromotionType.NONE, type, server_index)
    {
        this.color = color;
    }

    public AppearanceColorType ColorType => (AppearanceColorType)itemId;

    /// <summary>The colour, 0xRRGGBBAA.</summary>
    public long color { get; set; }

    /// <summary>The colour as the avatar takes it.</summary>
    public uint PackedColor => unchecked((uint)color);

    public override ShopItem Clone() => new ShopAppearanceColor(ColorType, paymentType, color, tradeId, price, server_index) { amount = amount };
}
