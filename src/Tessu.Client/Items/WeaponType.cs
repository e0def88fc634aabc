namespace Tessu.Items;

/// <summary>The family of a weapon.</summary>
public enum WeaponType
{
    NONE = 0,
    SWORD = 1,
    SPEAR = 2,
    HAMMER = 3,
    GUN = 4,
    BOW = 5,
}
