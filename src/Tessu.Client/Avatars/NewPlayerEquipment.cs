/*
 * Keeps what a character wears in one field per slot and maps EquipmentType to those fields.
 * GetItemEquipment and SetEquipment hold that mapping, and ListingOrder drives the two methods
 * that go through the slots. SetEquipment files an item by the item's own type: a hat passed with
 * WEAPON lands in hat and leaves weapon as it was.
 */
using static Tessu.Avatars.EquipmentType;

namespace Tessu.Avatars;

/// <summary>One item, or none, for each equipment slot.</summary>
public sealed class NewPlayerEquipment
{
    /// <summary>
    /// Has to name each slot exactly once: a repeated one makes ToDictionary throw, and a missing
    /// one is left out of GetAllEquipment and survives ResetEquipment.
    /// </summary>
    private static readonly EquipmentType[] ListingOrder =
    [
        HAT, HEAD_ACC, JACKET, NECKLACE, UPPER, LOWER, BACKPACK, GLOVE, FACE_ACC, SHOES, OFFHAND, WEAPON,
        FISHING_ROD, PICKAXE, PRUNING_SHEARS, WOOD_CUTTING_AXE,
    ];

    public ItemEquipment? hat;
    public ItemEquipment? head_acc;
    public ItemEquipment? jacket;
    public ItemEquipment? necklace;
    public ItemEquipment? upper;
    public ItemEquipment? lower;
    public ItemEquipment? backpack;
    public ItemEquipment? glove;
    public ItemEquipment? face_acc;
    public ItemEquipment? shoes;
    /// <summary>
    /// The field behind OFFHAND; the WEAPON slot has its own field below.
    /// </summary>
    public ItemEquipment? hand_right;
    public ItemEquipment? weapon;
    public ItemEquipment? fishing_rod;
    public ItemEquipment? pickaxe;
    public ItemEquipment? pruning_shear;
    public ItemEquipment? wood_cutting_axe;

    /// <summary>
    /// Null stands for an empty slot and for an unlisted type alike.
    /// </summary>
    public ItemEquipment? GetItemEquipment(EquipmentType type) => type switch
    {
        HAT => hat,
        HEAD_ACC => head_acc,
        JACKET => jacket,
        NECKLACE => necklace,
        UPPER => upper,
        LOWER => lower,
        BACKPACK => backpack,
        GLOVE => glove,
        FACE_ACC => face_acc,
        SHOES => shoes,
        OFFHAND => hand_right,
        WEAPON => weapon,
        FISHING_ROD => fishing_rod,
        PICKAXE => pickaxe,
        PRUNING_SHEARS => pruning_shear,
        WOOD_CUTTING_AXE => wood_cutting_axe,
        _ => null,
    };

    /// <summary>An item goes into the slot that its table row names; <paramref name="type"/> only says which slot to empty.</summary>
    public void SetEquipment(EquipmentType type, ItemEquipment? item) => _ = (item?.GetEquipmentType() ?? type) switch
    {
        HAT => hat = item,
        HEAD_ACC => head_acc = item,
        JACKET => jacket = item,
        NECKLACE => necklace = item,
        UPPER => upper = item,
        LOWER => lower = item,
        BACKPACK => backpack = item,
        GLOVE => glove = item,
        FACE_ACC => face_acc = item,
        SHOES => shoes = item,
        OFFHAND => hand_right = item,
        WEAPON => weapon = item,
        FISHING_ROD => fishing_rod = item,
        PICKAXE => pickaxe = item,
        PRUNING_SHEARS => pruning_shear = item,
        WOOD_CUTTING_AXE => wood_cutting_axe = item,
        _ => item,
    };

    /// <summary>
    /// Builds a new dictionary per call, with a key for empty slots too, whose value is null. Later
    /// changes to the slots do not show in it.
    /// </summary>
    public Dictionary<EquipmentType, ItemEquipment?> GetAllEquipment() => ListingOrder.ToDictionary(type => type, GetItemEquipment);

    /// <summary>
    /// With a null item SetEquipment falls back on the type it is given, so each call empties just
    /// that slot.
    /// </summary>
    public void ResetEquipment() => Array.ForEach(ListingOrder, type => SetEquipment(type, null));
}
