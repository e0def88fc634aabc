namespace Tessu.Items;

/// <summary>What a furniture item changes in a house.</summary>
public enum FurnitureType
{
    FURNITURE = 0,
    PARTITION = 1,
    TILE = 2,
    BLUEPRINT = 3,
    HOUSE = 4,
}
