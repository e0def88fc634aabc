/*
 * Holds a material's price, stack limit, trading flag and enhancement properties, and answers
 * which equipment it can be used on. The constructor parses the property text once into a list,
 * which the look-ups then search. The check for a piece finds the piece's row and passes it to the
 * check for a row, which adds the gem's rarity rule to ContainUpgrade.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.Items;

/// <summary>The row of a material, whose properties say what it does in an enhancement.</summary>
public sealed partial class ItemMaterialData : ItemData
{
    public int coin;
    public int maxStack;
    public bool tradable;
    public List<ItemProperty> properties;

    public ItemMaterialData(JToken row) : base(row.Number(IdKey), row)
    {
        coin = row.Number("coin");
        maxStack = row.Number("max_stack");
        tradable = row.Number("tradable") == 1;
        // A missing text counts as empty and blank entries are dropped, so a trailing ";" adds
        // nothing and a material without properties gets an empty list, not null.
        var texts = (row.Text("properties") ?? "").Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        properties = [.. texts.Select(text => new ItemProperty(text, id))];
    }

    public enum PropertyType
    {
        UPGRADE = 0,
        UPGRADE_INSURANCE = 1,
        UPGRADE_GEM = 2,
        UPGRADE_GEM_INSURANCE = 3,
    }

    public override ItemType GetItemType() => ItemType.MATERIAL;

    public override bool IsTradable() => tradable;

    public override int GetMaxStack() => maxStack;

    public override int GetBuyPrice() => coin;

    public List<ItemProperty> GetProperties() => properties;

    /// <summary>
    /// The first match in row order wins when a type occurs twice.
    /// </summary>
    public ItemProperty? GetProperty(PropertyType type) => properties.Find(property => property.propertyType == type);

    public bool ContainProperty(PropertyType type) => GetProperty(type) is not null;

    /// <summary>A blueprint fits one equipment type; the other properties fit all.</summary>
    public bool ContainUpgrade(EquipmentType equipmentType, PropertyType type) => properties.Exists(property =>
        property.propertyType == type && (property.upgradeData is not { } blueprint || blueprint.EquipmentType == equipmentType));

    /// <summary>A gem also needs a piece at least as rare as itself.</summary>
    public bool CanUpgrade(ItemEquipmentData equipment, PropertyType type) =>
        ContainUpgrade(equipment.equipmentType, type) && (type != PropertyType.UPGRADE_GEM || equipment.rarity >= rarity);

    /// <summary>
    /// False when no equipment row is found for the piece.
    /// </summary>
    public bool CanUpgrade(ItemEquipment piece, PropertyType type) =>
        Get<ItemEquipmentData>(piece.itemId) is { } row && CanUpgrade(row, type);
}
