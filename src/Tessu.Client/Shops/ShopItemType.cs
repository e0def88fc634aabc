namespace Tessu.Shops;

/// <summary>What a line of a shop sells, and what a tab of icons holds.</summary>
public enum ShopItemType
{
    ITEM,
    APPEARANCE,
    APPEARANCE_COLOR,
    APPEARANCE_CUSTOM_COLOR,
    BANK,
    VIP,
}
