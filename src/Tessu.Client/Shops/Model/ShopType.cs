namespace Tessu.Shops;

/// <summary>What kind of shop the server opens.</summary>
public enum ShopType
{
    ITEM = 0,
    HOUSING = 1,
    APPEARANCE = 2,
    COMPANY = 3,
    GACHA_APPEARANCE = 4,
    GACHA_ITEM = 5,
    APPEARANCE_CUSTOM_COLOR = 6,
    VIP = 7,
    BLACK_MARKET_ITEM = 8,
}
