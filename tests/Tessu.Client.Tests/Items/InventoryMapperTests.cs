/*
 * Tests InventoryMapperManagerGeneric, which keeps a display order (client_index) over slots the
 * server numbers (server_index). The nested Bag is a four-slot subclass that stores the saved
 * order in memory and logs what the base class reports. The constructor calls Init, which makes
 * the slots and applies the saved order, and a test calls Init again to see what a reload would
 * restore. Most checks read Bag.Order, the server index found at each display position.
 */
using Tessu.Client.Tests.Core;
using Tessu.Items;

namespace Tessu.Client.Tests.Items;

public sealed class InventoryMapperTests : SettingsRig
{
    private const ItemType Kind = ItemType.MATERIAL;

    private readonly Bag bag = new();

    public InventoryMapperTests() => bag.Init();

    [Fact]
    public void Sorting_orders_by_id_then_amount_and_the_order_survives_a_new_init()
    {
        // Sorting puts id 3 first, then the stack of 7 before the stack of 2 for id 5, and the
        // empty slot last: server slots 3, 2, 0, 1.
        bag.Fill(Stack(5, 2), null, Stack(5, 7), Stack(3, 1));
        var first = bag.Slots[0];

        bag.Sort(Kind);

        // The debug text is client_index, a bar, then server_index: server slot 0 now stands at
        // position 2.
        Assert.Equal("2|0", first.GetDebugText());
        Assert.Equal([3, 2, 0, 1], bag.Order);
        Assert.Same(first, bag.Slots[2]);
        Assert.Equal("sorted", bag.Heard[^1]);
        bag.Init();
        Assert.Equal([3, 2, 0, 1], bag.Order);
        // Init restores the order but makes empty slots, since items are not part of what is
        // saved.
        Assert.All(bag.Slots, slot => Assert.Null(slot.item));
    }

    [Fact]
    public void A_swap_trades_positions_and_saves_only_the_moved_slots()
    {
        bag.Swap(0, 3);
        // The arguments are server indexes, not positions. After the first swap the order is 3, 1,
        // 2, 0. Server slots 3 and 1 then stand at positions 0 and 1 and trade, giving 1, 3, 2, 0.
        bag.Swap(3, 1);

        Assert.Equal([1, 3, 2, 0], bag.Order);
        Assert.Equal(["3|0", "0|3", "1|3", "0|1"], bag.Heard);
        // Server slot 2 stayed in its own place, so it has no pair.
        Assert.Equal([(0, 3), (1, 0), (3, 1)], bag.Saved.Select(pair => (pair.server_index, pair.client_index)));
    }

    /// <summary>
    /// In turn: an index past the end, a negative index, a lone pair that leaves two slots on one
    /// position, two pairs with the same target, and a slot listed twice. Each would make a slot
    /// unreachable, so the whole order is refused and the saved pairs are cleared.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 4, 4, 0 })]
    [InlineData(new[] { 0, -1, -1, 0 })]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, 2, 1, 2, 2, 0 })]
    [InlineData(new[] { 0, 1, 1, 0, 0, 0 })]
    public void A_saved_order_that_would_lose_a_slot_is_dropped(int[] pairs)
    {
        bag.Saved = [.. pairs.Chunk(2).Select(pair => new IndexPair(pair[0], pair[1]))];

        bag.Init();

        Assert.Equal([0, 1, 2, 3], bag.Order);
        Assert.Empty(bag.Saved);
    }

    [Fact]
    public void A_second_saved_order_of_the_same_kind_replaces_the_first_and_hides_no_slot()
    {
        bag.Saved = [new IndexPair(0, 1), new IndexPair(1, 0)];
        bag.SavedAgain = [new IndexPair(0, 2), new IndexPair(2, 0)];

        bag.Init();

        // Had the second order been applied on top of the first, slot 1 would not be back at
        // position 1.
        Assert.Equal([2, 1, 0, 3], bag.Order);
        Assert.Equal([0, 1, 2, 3], bag.Slots.Select(slot => slot.client_index));
    }

    [Fact]
    public void A_slot_outside_the_bag_changes_nothing()
    {
        // Index 4 is the first one past the four slots. Both calls must throw before they change
        // or report anything.
        Assert.Equal(InventoryMapperManagerGeneric<ItemType>.SlotMissing,
            Assert.Throws<KeyNotFoundException>(() => bag.SetInventoryServer(Kind, 4, Stack(5, 1))).Message);
        Assert.Throws<KeyNotFoundException>(() => bag.Swap(0, 4));

        bag.GetSpaceCount(Kind, out int used, out int max);
        Assert.Equal((0, 4), (used, max));
        Assert.Equal([0, 1, 2, 3], bag.Order);
        Assert.Empty(bag.Heard);
    }

    /// <summary>
    /// A negative size becomes a bag of no slots, which counts as full. A huge one is cut to
    /// MaxInventorySize.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(int.MaxValue, Bag.MaxInventorySize, false)]
    public void A_capacity_is_kept_to_what_the_server_can_address(int asked, int made, bool isFull)
    {
        bag.Size = asked;
        bag.Init();

        Assert.Equal((made, isFull), (bag.Slots.Length, bag.IsInventoryFull(Kind)));
    }

    [Fact]
    public void Searches_follow_the_display_order_and_the_class_asked_for()
    {
        bag.Fill(Stack(5, 1), new ItemEquipment(9, 1, 0) { uid = 77 }, null, Stack(5, 2));
        bag.Swap(0, 3);

        Assert.True(bag.FindFirstItemByItemId(Kind, 5, out Item? stack, out int position, out int index));
        // The swap put server slot 3 first, so its stack of 2 is found before the stack of 1. The
        // position is the client index and the index is the server's.
        Assert.Equal((2, 0, 3), (stack.amount, position, index));
        Assert.True(bag.FindFirstItemByUid(Kind, 77, out _, out _, out index));
        Assert.Equal(1, index);
        // Id 5 exists but not as equipment, so the search fails and sets both outputs to -1.
        Assert.False(bag.FindFirstItemByItemId(Kind, 5, out ItemEquipment? _, out position, out index));
        Assert.Equal((-1, -1), (position, index));
        // Reading a position succeeds if the slot exists. The item is null because the stack there
        // is not equipment.
        Assert.True(bag.GetInventoryWithClientIndex(Kind, 0, out ItemEquipment? gear));
        Assert.Null(gear);
        // No KEY inventory was created, so it has no slots to return and does not count as full.
        Assert.False(bag.GetAllInventoryMapped(ItemType.KEY, out _));
        Assert.False(bag.IsInventoryFull(ItemType.KEY));
    }

    [Fact]
    public void Slots_are_equal_only_with_the_same_item_object_and_origin()
    {
        bag.Fill(Stack(5, 1));
        var slot = bag.Slots[0];

        Assert.True(slot == InventoryMapperSlot.CloneInventory(slot, slot.item));
        // A new stack with the same id and amount is another object, so the slots differ.
        Assert.True(slot != InventoryMapperSlot.CloneInventory(slot, Stack(5, 1)));
        Assert.True(slot != InventoryMapperSlot.CreateDummyInventory(slot, slot.item));
    }

    [Fact]
    public void The_tag_of_a_saved_order_ties_it_to_its_character_and_kind()
    {
        var order = new InventoryTypePair(Kind);
        var tag = order.Encrypt(7, 3);
        var bytes = Convert.FromBase64String(tag);

        // The tag is Base64 of 52 bytes, and its last eight hold a plain 64-bit number.
        Assert.Equal((52, 3341L), (bytes.Length, BitConverter.ToInt64(bytes, 44)));
        // The tag passes with the two numbers it was made from and fails when either one differs.
        Assert.Equal((true, false, false), (order.Decrypt(tag, 7, 3), order.Decrypt(tag, 8, 3), order.Decrypt(tag, 7, 1)));
        // Changing a single byte has to be enough to make the tag fail.
        bytes[10]++;
        Assert.False(order.Decrypt(Convert.ToBase64String(bytes), 7, 3));
    }

    private static ItemMaterial Stack(int itemId, int amount) => new(itemId, amount, 0);

    private sealed class Bag : InventoryMapperManagerGeneric<ItemType>
    {
        public int Size { get; set; } = 4;

        public List<IndexPair> Saved { get; set; } = [];

        /// <summary>A second order of the same kind, as a file edited by hand can hold.</summary>
        public List<IndexPair>? SavedAgain { get; set; }

        /// <summary>
        /// Reports from the base class in the order they came, so tests can check which slots were
        /// announced.
        /// </summary>
        public List<string> Heard { get; } = [];

        public InventoryMapperSlot[] Slots => GetAllInventoryMapped(Kind, out var slots) ? slots : [];

        public IEnumerable<int> Order => Slots.Select(slot => slot.server_index);

        public override InventoryMapperSlot.SlotType SlotType => InventoryMapperSlot.SlotType.LINKED_PLAYER_INVENTORY;

        public void Swap(int from, int to) => SwapDisplayPositions(Kind, from, to);

        public void Fill(params Item?[] items)
        {
            foreach (var (index, item) in items.Index())
            {
                SetInventoryServer(Kind, index, item);
            }
        }

        protected override void LoadIndexPairData()
        {
            // The slots must exist before an order can be applied to them.
            CreateDefaultInventory(Kind, Size);
            ApplySavedOrder(Kind, new InventoryTypePair(Kind, Saved));
            if (SavedAgain is not null)
            {
                ApplySavedOrder(Kind, new InventoryTypePair(Kind, SavedAgain));
            }
        }

        /// <summary>
        /// Single throws unless there is exactly one order to save, which holds here because this
        /// bag creates one kind.
        /// </summary>
        protected override void SaveIndexData() => Saved = OrdersToSave().Single().Pairs;

        protected override void OnFinishSort(ItemType kind) => Heard.Add("sorted");

        protected override void OnSetInventory(ItemType kind, InventoryMapperSlot slot) => Heard.Add(slot.GetDebugText());
    }
}
