/*
 * Reads a usable item's effects, price, stack limit, trading flag and cooldown from its row once,
 * on construction, and answers the item questions from those fields.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.Items;

/// <summary>The row of an item that is used up for its effects.</summary>
public sealed class ItemUsableData(JToken row) : ItemData(row.NumberInText(IdKey), row)
{
    public bool tradable = row.NumberInText("tradable") == 1;
    public int coin = row.NumberInText("coin");
    public int maxStack = row.NumberInText("max_stack");
    public List<ItemEffect> itemEffect = ReadEffects(row);
    public int cooldownTime = row.NumberInText("cooldown_time");
    /// <summary>
    /// A set, so a group listed twice counts once.
    /// </summary>
    public HashSet<int> cooldownGroup = [.. row.Numbers("cooldown_group")];

    public override ItemType GetItemType() => ItemType.USABLE;

    public override bool IsTradable() => tradable;

    public override bool IsUsable() => true;

    public override int GetMaxStack() => maxStack;

    public override int GetBuyPrice() => coin;

    public override int GetCooldownTime() => cooldownTime;

    /// <summary>
    /// Hands out the row's own set, so a caller that changes it changes this row.
    /// </summary>
    public override HashSet<int> GetCooldownGroup() => cooldownGroup;
}
