/*
 * Reads the columns of instance items, where several may be null and then get a neutral value.
 * Load gives this kind a skipLog, so an exception from the constructor costs only that row, which
 * is logged and left out. The getters hand out what the constructor read, apart from the fixed
 * price and usability.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.Items;

/// <summary>The row of an item that exists only inside an instance.</summary>
public sealed class ItemInstanceData : ItemData
{
    public bool tradable;
    public int maxStack;
    public ItemInstance.SubType subType;
    public List<ItemEffect> itemEffect;
    public string? equipmentType;
    public List<int>? equipmentSlots;
    public int cooldownTime;
    public HashSet<int> cooldownGroup;
    public int inventorySpace;

    public ItemInstanceData(JToken row) : base(row.Number(IdKey), row)
    {
        tradable = row.Number("tradable") == 1;
        maxStack = row.Number("max_stack");
        subType = ValueName<ItemInstance.SubType>(row.Text("sub_type"));
        itemEffect = ReadEffects(row);
        // Kept as plain text and not checked against an enum, so an unknown word does not reject
        // the row.
        equipmentType = row.Text("equipment_type");
        equipmentSlots = (string?)row.Required("equipment_slot") is { } slots ? ParseSlots(slots) : null;
        cooldownTime = (int?)row.Required("cooldown_time") ?? 0;
        cooldownGroup = row.Required("cooldown_group").Type == JTokenType.Null ? [] : [.. row.Numbers("cooldown_group")];
        inventorySpace = row.Number("inventory_space");
    }

    public override ItemType GetItemType() => ItemType.INSTANCE;

    public override bool IsTradable() => tradable;

    public override bool IsUsable() => true;

    public override int GetMaxStack() => maxStack;

    public override int GetBuyPrice() => 0;

    public override int GetCooldownTime() => cooldownTime;

    /// <summary>
    /// Hands out the row's own set, so a caller must not change it.
    /// </summary>
    public override HashSet<int> GetCooldownGroup() => cooldownGroup;

    /// <summary>
    /// The text "1,2" is parsed as the array [1,2]. If that fails, the whole text is tried as one
    /// number, and a second failure rejects the row.
    /// </summary>
    private List<int> ParseSlots(string text)
    {
        try
        {
            return [.. Json.Parse($"[{text}]").Select(slot => int.Parse(slot.ToString()))];
        }
        catch (Exception error)
        {
            int slot = int.Parse(text);
            GameManager.DebugLog($"ItemInstanceData is on old json version. itemId={id} equipmentSlots={slot} {error}");
            return [slot];
        }
    }
}
