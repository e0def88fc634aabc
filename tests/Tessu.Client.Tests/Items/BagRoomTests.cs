using Tessu.Items;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Server;

namespace Tessu.Client.Tests.Items;

/// <summary>Whether several things given at once all fit the bag: each slot that one of them takes is gone for the next.</summary>
public sealed class BagRoomTests
{
    private const int Bread = 200001;
    private const int Apple = 200002;
    private const int Log = 300001;

    private static readonly int[] Pieces = [.. ItemCatalogue.All.Where(item => item.Type == ItemType.EQUIPMENT).Take(2).Select(item => item.Id)];

    public static TheoryData<string, int, int, (int, int)[], bool> Cases => new()
    {
        // Each fits the one empty slot alone; together the second would be lost.
        { "two kinds, one slot", 1, 0, [(Bread, 5), (Apple, 5)], false },
        { "two kinds, two slots", 2, 0, [(Bread, 5), (Apple, 5)], true },
        // Bread tops up its stack of 90 before it takes an empty slot.
        { "a stack then a slot", 1, 90, [(Bread, 9), (Apple, 5)], true },
        { "a stack spills over", 1, 90, [(Bread, 10), (Apple, 5)], false },
        { "one item twice shares its stack", 0, 90, [(Bread, 5), (Bread, 4)], true },
        { "one item twice overflows its stack", 0, 90, [(Bread, 5), (Bread, 5)], false },
        { "more than a stack takes two slots", 2, 0, [(Bread, 100)], true },
        { "more than a stack and another kind", 2, 0, [(Bread, 100), (Apple, 1)], false },
        // Every bag has its own empty slots.
        { "two bags, one slot each", 1, 0, [(Bread, 5), (Log, 5)], true },
        { "two bags, two kinds in one", 1, 0, [(Bread, 5), (Log, 5), (Apple, 1)], false },
        { "pieces never stack", 1, 0, [(Pieces[0], 1), (Pieces[1], 1)], false },
        { "nothing at all", 0, 0, [], true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Several_things_fit_only_when_the_bag_holds_them_all_at_once(string _, int emptySlots, int breadStack, (int, int)[] items, bool fits)
    {
        var character = new Character { Bag = BagWith(emptySlots, breadStack) };
        var before = Snapshot(character);

        Assert.Equal(fits, InventoryModule.HasRoom(character, items));
        Assert.Equal(before, Snapshot(character));
    }

    /// <summary>Every bag of three slots with <paramref name="emptySlots"/> of them free and the rest full of milk, stones or pieces; bread, when asked, takes the first.</summary>
    private static Dictionary<ItemType, List<OwnedItem?>> BagWith(int emptySlots, int breadStack)
    {
        var filler = new Dictionary<ItemType, OwnedItem>
        {
            [ItemType.USABLE] = new(200006, 99),
            [ItemType.MATERIAL] = new(300002, 99),
            [ItemType.EQUIPMENT] = new(Pieces[0]),
        };
        var bag = filler.ToDictionary(pair => pair.Key, pair => Enumerable.Range(0, 3).Select(index => index < emptySlots ? null : pair.Value).ToList());
        if (breadStack > 0)
        {
            bag[ItemType.USABLE][^1] = new OwnedItem(Bread, breadStack);
        }

        return bag;
    }

    private static string Snapshot(Character character) =>
        string.Join(";", character.Bag.OrderBy(pair => pair.Key).Select(pair => string.Join(",", pair.Value.Select(held => $"{held?.ItemId}x{held?.Amount}"))));
}
