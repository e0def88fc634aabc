using Tessu.Avatars;
using Tessu.Items;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Items;

/// <summary>An item of the sample content. Settings that its kind has no use for are ignored.</summary>
/// <param name="Icon">SVG shapes in a 64 by 64 square, or null when another module makes the icon's package.</param>
public sealed record SampleItem(int Id, ItemType Type, Words Name, Words Description, string? Icon)
{
    public int Price { get; init; }

    public int Rarity { get; init; }

    public int MaxStack { get; init; } = Type == ItemType.EQUIPMENT ? 1 : 99;

    public bool Tradable { get; init; } = true;

    /// <summary>The kind's own rule text: effects, an equipment's effect generator, a material's properties or an interaction.</summary>
    public string Rule { get; init; } = "";

    public int CooldownMilliseconds { get; init; }

    public string CooldownGroups { get; init; } = "";

    /// <summary>Where equipment is worn; an instance item may have a slot too.</summary>
    public EquipmentType? Slot { get; init; }

    public WeaponType Weapon { get; init; }

    public int RequiredLevel { get; init; } = 1;

    public int MaxUpgrades { get; init; }

    public int GemSlots { get; init; }

    public FurnitureType Furniture { get; init; }

    public ItemInstance.SubType InstanceKind { get; init; }
}
