/*
 * Answers for a key item that it cannot be traded, sold or dropped and costs 0; of these answers,
 * just the stack limit is read from the row.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.Items;

/// <summary>The row of an item that never leaves its owner.</summary>
public sealed class ItemKeyData(JToken row) : ItemData(row.NumberInText(IdKey), row)
{
    public int maxStack = row.NumberInText("max_stack");

    public override ItemType GetItemType() => ItemType.KEY;

    public override bool IsTradable() => false;

    public override bool IsSellable() => false;

    public override bool IsDropable() => false;

    public override int GetMaxStack() => maxStack;

    public override int GetBuyPrice() => 0;
}
