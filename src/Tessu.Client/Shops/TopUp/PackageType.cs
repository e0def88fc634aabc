namespace Tessu.Shops;

/// <summary>The kinds of top-up package.</summary>
public enum PackageType
{
    INSTANT_DIAMOND = 0,
    INSTANT_ITEM = 1,
    SUBSCRIPTION = 2,
    LEVEL_PROGRESS = 3,
    MIXED = 4,
    DIAMOND_SPEND = 5,
}
