using Tessu.Items;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Shops;

/// <summary>Moves whole item records into and out of a bag, so that a piece keeps its gems and upgrades on the way.</summary>
public static class BagSpace
{
    /// <summary>Whether all of these fit, stacks first, then empty slots.</summary>
    public static bool Fits(Character character, IEnumerable<OwnedItem> items)
    {
        var copy = character.Bag.ToDictionary(pair => pair.Key, pair => pair.Value.ToList());
        return items.All(item => Place(copy, item, changed: null));
    }

    /// <summary>Puts the record in, telling the client of each slot that changed; false, and nothing placed, when it does not fit.</summary>
    public static bool Put(GameClient client, InventoryModule inventory, OwnedItem item)
    {
        var changed = new List<(ItemType, int)>();
        var bag = client.Character.Bag.ToDictionary(pair => pair.Key, pair => pair.Value.ToList());
        if (!Place(bag, item, changed))
        {
            return false;
        }

        client.Character.Bag = bag;
        changed.ForEach(slot => inventory.SendSlot(client, slot.Item1, slot.Item2));
        return true;
    }

    /// <summary>Takes an amount out of a bag slot; the rest of a stack stays.</summary>
    public static OwnedItem? Take(GameClient client, InventoryModule inventory, ItemType type, int index, int amount)
    {
        if (!client.Character.Bag.TryGetValue(type, out var slots) || slots.ElementAtOrDefault(index) is not { } held
            || amount < 1 || amount > held.Amount)
        {
            return null;
        }

        slots[index] = held.Amount == amount ? null : held with { Amount = held.Amount - amount };
        inventory.SendSlot(client, type, index);
        return held with { Amount = amount };
    }

    private static bool Place(Dictionary<ItemType, List<OwnedItem?>> bag, OwnedItem item, List<(ItemType, int)>? changed)
    {
        var kind = ItemCatalogue.Get(item.ItemId);
        var slots = bag[kind.Type];
        int left = item.Amount;
        for (int index = 0; index < slots.Count && left > 0 && kind.MaxStack > 1; index++)
        {
            if (slots[index] is { } held && held.ItemId == item.ItemId && held.Amount < kind.MaxStack)
            {
                int added = Math.Min(kind.MaxStack - held.Amount, left);
                slots[index] = held with { Amount = held.Amount + added };
                left -= added;
                changed?.Add((kind.Type, index));
            }
        }

        for (int index = 0; index < slots.Count && left > 0; index++)
        {
            if (slots[index] is null)
            {
                int added = Math.Min(kind.MaxStack, left);
                slots[index] = item with { Amount = added };
                left -= added;
                changed?.Add((kind.Type, index));
            }
        }

        return left == 0;
    }
}
