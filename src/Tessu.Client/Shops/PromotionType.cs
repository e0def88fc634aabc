namespace Tessu.Shops;

/// <summary>The badge on a shop line.</summary>
public enum PromotionType
{
    NONE = 0,
    HOT = 1,
    NEW = 2,
    SALE = 3,
}
