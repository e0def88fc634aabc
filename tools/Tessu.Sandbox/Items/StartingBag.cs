/*
 * Builds the bag of a new character as one fixed-length list of slots per item type, where null
 * marks a free slot. For fills it from three sources in turn: the listed stacks, the starting
 * furniture, and one of each equipment item the character isn't wearing.
 */
using Tessu.Items;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Items;

/// <summary>What a new character carries: some of everything, so that every window has something to show.</summary>
public static class StartingBag
{
    public const int BankSize = 40;
    public const int Gold = 1500;

    /// <summary>The slots of each inventory.</summary>
    public static readonly IReadOnlyDictionary<ItemType, int> Capacity = new Dictionary<ItemType, int>
    {
        [ItemType.EQUIPMENT] = 40,
        [ItemType.MATERIAL] = 30,
        [ItemType.USABLE] = 30,
        [ItemType.FURNITURE] = 20,
        [ItemType.KEY] = 20,
    };

    /// <summary>
    /// Order matters: within a type, earlier entries take the lower slots. Each id must exist in
    /// the catalogue, as Get throws on an unknown one.
    /// </summary>
    private static readonly (int ItemId, int Amount)[] Stacks =
    [
        (200001, 10), (200002, 15), (200003, 5), (200004, 3), (200005, 2), (200006, 6), (200007, 8), (200008, 20), (200010, 3),
        (Store.GiftItems.Bouquet, 2),
        (LockedChests.WoodenChest, 2),
        (300001, 25), (300002, 30), (300003, 6), (300004, 12), (300101, 2), (300102, 1), (300103, 2), (300104, 1), (300105, 1),
        (300005, 5), (300006, 9), (300007, 4), (300008, 3), (300009, 8),
        (Farms.FarmItems.TurnipSeeds, 10), (Farms.FarmItems.CarrotSeeds, 9),
        (400001, 1), (400002, 1), (400003, 1), (Store.CapsuleItems.Ticket, 3),
        (500001, 1), (500002, 1), (500003, 2), (500004, 1), (500005, 1), (500006, 1),
    ];

    public static Dictionary<ItemType, List<OwnedItem?>> For(Character character)
    {
        var bag = Capacity.ToDictionary(kind => kind.Key, kind => new List<OwnedItem?>(new OwnedItem?[kind.Value]));
        var worn = character.Outfit.Select(piece => piece.ItemId).ToHashSet();
        // The query is lazy and raises LastUid as it runs, so it must be enumerated just once, as
        // the loop below does.
        var pieces = ItemCatalogue.All.Where(item => item.Type == ItemType.EQUIPMENT && !worn.Contains(item.Id))
            .Select(item => new OwnedItem(item.Id) { Uid = ++character.LastUid });
        var furniture = Houses.HouseItems.StartingFurniture.Select(itemId => new OwnedItem(itemId));
        foreach (var owned in Stacks.Select(stack => new OwnedItem(stack.ItemId, stack.Amount)).Concat(furniture).Concat(pieces))
        {
            // Capacity must have an entry for the type of each item handed out, or this lookup
            // throws.
            var slots = bag[ItemCatalogue.Get(owned.ItemId).Type];
            int free = slots.IndexOf(null);
            // IndexOf gives -1 when no slot is free, and the item is then left out: with 40
            // equipment slots, a 41st piece is dropped.
            if (free >= 0)
            {
                slots[free] = owned;
            }
        }

        return bag;
    }
}
