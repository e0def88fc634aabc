namespace Tessu.Items;

/// <summary>The kind of an item, and with it the inventory that the item lives in.</summary>
public enum ItemType
{
    USABLE = 0,
    MATERIAL = 1,
    KEY = 2,
    EQUIPMENT = 3,
    FURNITURE = 4,
    INSTANCE = 5,
    PLACEHOLDER_1 = 6,
    PLACEHOLDER_2 = 7,
}
