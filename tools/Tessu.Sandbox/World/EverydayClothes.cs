using Tessu.Avatars;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Items;

namespace Tessu.Sandbox.World;

/// <summary>Everyday clothes from the sample wardrobe.</summary>
public static class EverydayClothes
{
    private static readonly EquipmentType[] Slots = [EquipmentType.UPPER, EquipmentType.LOWER, EquipmentType.SHOES];

    /// <summary>A top, a bottom and shoes; neighbouring numbers give different ones.</summary>
    public static IEnumerable<OwnedItem> Numbered(int number) => Slots.Select(slot =>
    {
        var choices = Garment.All.Where(garment => garment.Slot == slot).ToList();
        return new OwnedItem(choices[(int)((uint)number % choices.Count)].Id);
    });
}
