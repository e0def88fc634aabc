namespace Tessu.WorldMaps;

/// <summary>The kind of an encyclopedia entry.</summary>
public enum DataType
{
    ITEM_USABLE,
    ITEM_MATERIAL,
    ITEM_KEY,
    ITEM_EQUIPMENT,
    ITEM_FURNITURE,
    NPC,
    MONSTER,
    LOCATION,
    SHOP,
}
