namespace Tessu.Items;

/// <summary>A <see cref="FurnitureType"/>, with stairs and machines told apart from plain furniture.</summary>
public enum FurnitureSubType
{
    FURNITURE = 0,
    PARTITION = 1,
    TILE = 2,
    BLUEPRINT = 3,
    HOUSE = 4,
    HOUSING_STAIRS = 5,
    WORK_MACHINE = 6,
}
