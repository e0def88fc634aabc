/*
 * Lists the window kinds; ItemShop.Init switches on some of them to choose its panel.
 */
namespace Tessu.Shops;

/// <summary>Which window a shop opens in.</summary>
public enum ShopUIType
{
    GACHA = 0,
    LUCKY_DRAW = 1,
    ITEM_SHOP = 2,
    WEDDING = 3,
    GACHA_APPEARANCE = 4,
    COMPANY = 5,
    APPEARANCE = 6,
    APPEARANCE_CUSTOM_COLOR = 7,
    HOUSE_SHOP = 8,
    VIP_SHOP = 9,
    BLACK_MARKET_ITEM_SHOP = 10,
}
