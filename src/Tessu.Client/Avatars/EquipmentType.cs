namespace Tessu.Avatars;

/// <summary>A slot in which a character wears or holds an item.</summary>
public enum EquipmentType
{
    HAT = 0,
    HEAD_ACC = 1,
    FACE_ACC = 2,
    NECKLACE = 3,
    UPPER = 4,
    JACKET = 5,
    LOWER = 6,
    BACKPACK = 7,
    GLOVE = 8,
    SHOES = 9,
    WEAPON = 10,
    OFFHAND = 11,
    FISHING_ROD = 12,
    PICKAXE = 13,
    PRUNING_SHEARS = 14,
    WOOD_CUTTING_AXE = 15,
}
