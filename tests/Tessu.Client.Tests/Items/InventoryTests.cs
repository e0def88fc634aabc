/*
 * Tests the player's bag, the bank and the instance bag through their static classes, either by
 * passing packet bodies to the TCPReceive handlers or by direct calls. The constructor makes the
 * own player, registers item rows and subscribes to the mapper events of bag and bank. Those
 * events write each slot's debug text, server index then client index, into a shared list that the
 * tests compare in order. Rows, handlers and player live in static state, so Dispose takes them
 * out again before the base rig is torn down.
 */
using Newtonsoft.Json.Linq;
using Tessu.Avatars;
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Items;
using Tessu.Net;
using Tessu.Units;

namespace Tessu.Client.Tests.Items;

public sealed class InventoryTests : SettingsRig
{
    private const int Bread = 990101;
    private const int OwnId = 7;

    private readonly Player self;
    private readonly List<string> heard = [];

    public InventoryTests()
    {
        TCPReceive.Init();
        self = new Player(OwnId, isSelf: true);
        AddRow(Bread, cooldown: 2500);
        // One row per equipment slot, so that Gear can make a piece whose row names the slot it
        // belongs to.
        foreach (var slot in Enum.GetValues<EquipmentType>())
        {
            ItemData.itemData[EquipmentRow(slot)] = ItemEquipmentData.Read(new JObject
            {
                ["item_id"] = $"{EquipmentRow(slot)}",
                ["rarity"] = 0,
                ["name"] = $"{slot}",
                ["description"] = "",
                ["coin"] = 1,
                ["tradable"] = "1",
                ["equipment_type"] = $"{slot}",
                ["equipment_sub_type"] = "SWORD",
                ["item_effect_generation"] = "",
            });
        }

        Inventory.InventoryMapperManager.onInventorySetWithIndexPair.Add(Heard);
        BankInventory.BankInventoryMapperManager.onInventorySetWithIndexPair.Add(HeardBank);
    }

    public override void Dispose()
    {
        // The managers are static and outlive the test instance; a handler left behind would go on
        // writing into the list of a finished test.
        Inventory.InventoryMapperManager.onInventorySetWithIndexPair.Remove(Heard);
        BankInventory.BankInventoryMapperManager.onInventorySetWithIndexPair.Remove(HeardBank);
        InstanceInventory.DestroyAll();
        ItemData.itemData.Remove(Bread);
        Enum.GetValues<EquipmentType>().ToList().ForEach(slot => ItemData.itemData.Remove(EquipmentRow(slot)));
        self.Destroy();
        base.Dispose();
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(8, 11, 0)]
    [InlineData(9, 11, 22)]
    public void Placeholder_sizes_are_read_only_with_more_than_four_bytes_left(int tail, int first, int second)
    {
        // Five sizes take 20 bytes, then come two ints and one spare byte. With a tail of 8 the
        // first int is read, which leaves exactly four bytes, so the second stays 0. With 9, five
        // bytes are left after the first and 22 is read too.
        var message = new Packet().Write(3).Write(4).Write(5).Write(6).Write(2).Write(11).Write(22).Write((byte)0);
        Handle(TCPCommand.INVENTORY_INIT, message.Bytes[..(20 + tail)].ToArray());

        var mapper = Inventory.inventoryMapper;
        Assert.Equal((first, second), (mapper.placeHolder1Max, mapper.placeHolder2Max));
        // 6 is the largest of the five sizes sent, while the usable bag has the third, 5.
        Assert.Equal(6, Inventory.GetMaxInventorySize());
        Assert.Equal(5, Inventory.CountInventorySpace(ItemType.USABLE));
        Assert.Empty(heard);
    }

    [Fact]
    public void A_saved_order_comes_back_with_the_next_init_and_a_swap_is_saved_at_once()
    {
        Init(usable: 5);
        Set(ItemType.USABLE, 4, Stack(3));
        Handle(TCPCommand.INVENTORY_DRAG_ON, new Packet().Write((byte)ItemType.USABLE).Write(DragOnType.SWAP).Write(0).Write(4).Bytes.ToArray());
        // A merge of two empty slots raises no event and adds nothing to the saved order, as the
        // checks below show.
        Handle(TCPCommand.INVENTORY_DRAG_ON, new Packet().Write((byte)ItemType.USABLE).Write(DragOnType.MERGE).Write(1).Write(2).Bytes.ToArray());

        // The skipped entry comes from Set. The swap then reports server slot 4 at place 0 and
        // server slot 0 at place 4.
        Assert.Equal(["4|0", "0|4"], heard.Skip(1));
        var saved = Config.jSONConfig.SelfSaveData.player_inventory.Single(pair => pair.itemType == ItemType.USABLE).inventory;
        Assert.Equal([(0, 4), (4, 0)], saved.Select(pair => (pair.server_index, pair.client_index)));

        // Reading the file back shows that the swap had already reached the disk, not just the
        // config in memory.
        Config.LoadConfigFile();
        Init(usable: 5);
        Assert.True(Inventory.GetInventoryClientMapped(ItemType.USABLE, out var slots));
        Assert.Equal([4, 1, 2, 3, 0], slots.Select(slot => slot.server_index));
    }

    [Fact]
    public void An_order_saved_for_a_larger_bag_is_not_applied_to_a_smaller_one()
    {
        Init(usable: 5);
        Inventory.inventoryMapper.GetInventoryMapped(ItemType.USABLE, 4, out _);
        Handle(TCPCommand.INVENTORY_DRAG_ON, new Packet().Write((byte)ItemType.USABLE).Write(DragOnType.SWAP).Write(0).Write(4).Bytes.ToArray());

        // The saved pairs name index 4, which a bag of three doesn't have, so the slots come back
        // in server order.
        Init(usable: 3);

        Assert.True(Inventory.GetInventoryClientMapped(ItemType.USABLE, out var slots));
        Assert.Equal([0, 1, 2], slots.Select(slot => slot.server_index));
    }

    [Fact]
    public void Searches_count_stacks_of_the_item_in_its_own_type()
    {
        Init(usable: 4, material: 2);
        // Slot 3 is filled before slot 1, so the expected [5, 2] shows that the search goes by
        // slot and not by time of filling.
        Set(ItemType.USABLE, 3, Stack(2));
        Set(ItemType.USABLE, 1, Stack(5));

        Assert.Equal(7, Inventory.GetAmountOfItem(Bread));
        Assert.Equal(0, Inventory.GetAmountOfItem(12345));
        Assert.Equal([5, 2], Inventory.FindAllItemByItemId(Bread).Select(item => item.amount));
        Assert.True(Inventory.FindItem<ItemUsable>(ItemType.USABLE, Bread, out InventoryMapperSlot? first));
        Assert.Equal(1, first.server_index);
        // The row says 2500 ms and the result is 2, without the half second.
        Assert.Equal(2f, Inventory.CooldownSeconds(Bread));
        Assert.Equal((true, 2), (Inventory.CheckInventoryNotFull(ItemType.MATERIAL), Inventory.CountInventorySpace(ItemType.MATERIAL)));
        Assert.True(Inventory.CheckInventoryNotFull(ItemType.INSTANCE));
    }

    [Fact]
    public void A_preset_takes_off_what_it_does_not_name_but_not_the_tools()
    {
        Init(equipment: 4);
        var worn = new NewPlayerEquipment();
        Wear(worn, EquipmentType.HAT, 1);
        Wear(worn, EquipmentType.WEAPON, 2);
        Wear(worn, EquipmentType.SHOES, 3);
        Wear(worn, EquipmentType.PICKAXE, 4);
        Set(ItemType.EQUIPMENT, 2, Gear(EquipmentType.WEAPON, 10));

        // Uid 1 is already worn, so it needs no step. Uid 10 lies in bag slot 2, which gives
        // (WEAPON, 2). The worn weapon and shoes aren't named and come off; the pickaxe isn't
        // named either but stays on.
        var (equip, unequip) = Inventory.PlanPreset([1, 10], worn);

        Assert.Equal([(EquipmentType.WEAPON, 2)], equip);
        Assert.Equal([EquipmentType.WEAPON, EquipmentType.SHOES], unequip);
    }

    [Fact]
    public void The_bank_is_rebuilt_at_each_open_and_follows_its_own_saved_order()
    {
        BankInventory.BankOpen(4);
        BankInventory.SetInventory(3, Stack(1));
        BankInventory.ReceiveInventoryDragOn(3, 0, DragOnType.SWAP);
        BankInventory.ReceiveInventoryDragOn(3, 1, DragOnType.MERGE);

        // The first entry is the set. After the swap of 3 and 0, the place dragged from is
        // reported first: server slot 0 now shows at place 3.
        Assert.Equal(["3|3", "0|3", "3|0"], heard);
        BankInventory.BankOpen(4);
        Assert.True(BankInventory.GetInventoryClientMapped(BankInventoryType.BANK_TYPE, out var slots));
        Assert.Equal([3, 1, 2, 0], slots.Select(slot => slot.server_index));
        // Opening the bank again drops the stack set earlier; the saved order is what carries
        // over.
        Assert.All(slots, slot => Assert.Null(slot.item));
        Assert.Equal(InventoryMapperSlot.SlotType.LINKED_BANK_INVENTORY, slots[0].slotType);
    }

    [Fact]
    public void The_instance_bag_pads_the_list_and_a_smaller_bag_drops_the_rest()
    {
        List<string> events = [];
        // Writes an event as its index, with "+" for a held item and "e" for an equipped one.
        InstanceInventory.inventorySet += (index, item, isEquiped) => events.Add($"{index}{(item is null ? "" : "+")}{(isEquiped ? "e" : "")}");
        Handle(TCPCommand.INSTANCE_INVENTORY_INIT, new Packet().Write(4).Bytes.ToArray());
        // The leading length counts its own four bytes: 4 + 4 for the id + 8 + 2 for the amount =
        // 18.
        byte[] record = new Packet().Write(4 + 4 + 8 + 2).Write(Bread).Write(0L).Write((short)3).Bytes.ToArray();
        // The first byte is the number of records, and a flag byte follows each one. Flag 1 means
        // equipped and flag 2 does not, hence "0+e" and "1+"; slots 2 and 3 are reported as empty.
        Handle(TCPCommand.INSTANCE_INVENTORY_SET, new Packet().Write((byte)2).Write(record).Write((byte)1).Write(record).Write((byte)2).Bytes.ToArray());

        Assert.Equal(["0", "1", "2", "3", "0+e", "1+", "2", "3"], events);
        Assert.Equal(6, InstanceInventory.GetAmount(Bread));
        Assert.Empty(InstanceInventory.GetItems(1));

        InstanceInventory.InventorySet(3, Stack(1), false);
        events.Clear();
        // Slots 0 and 1 are emptied and reported. Keys 2 and 3 stay, so the single bread in slot 3
        // is what GetAmount still counts.
        InstanceInventory.InventoryInit(2);
        Assert.Equal([0, 1, 2, 3], InstanceInventory.InventoryItems.Keys.Order());
        Assert.Equal(["0", "1"], events);
        Assert.Equal(1, InstanceInventory.GetAmount(Bread));
        // The body promises 200 records and holds none, so reading runs past its end.
        Assert.Throws<ArgumentOutOfRangeException>(() => Handle(TCPCommand.INSTANCE_INVENTORY_SET, [200]));
    }

    private static void AddRow(int id, int cooldown) => ItemData.itemData[id] = UsableRows.Make(id, cooldown: cooldown);

    private static ItemUsable Stack(int amount) => new(Bread, amount, 0);

    private static ItemEquipment Gear(EquipmentType slot, long uid) => new(EquipmentRow(slot), 1, 0) { uid = uid };

    private static int EquipmentRow(EquipmentType slot) => 991000 + (int)slot;

    private static void Wear(NewPlayerEquipment worn, EquipmentType slot, long uid) => worn.SetEquipment(slot, Gear(slot, uid));

    /// <summary>
    /// Calls the registered handler directly, so the body starts after the command number.
    /// </summary>
    private static void Handle(TCPCommand command, byte[] body) => TCPReceive.methodReceive[command](new Packet(body));

    /// <summary>
    /// Inventory.Init takes equipment, material and usable in that order; the named arguments keep
    /// the tests from mixing them up.
    /// </summary>
    private static void Init(int usable = 0, int material = 0, int equipment = 0) =>
        Inventory.Init(equipment, material, usable, 0, 0, 0, 0);

    private static void Set(ItemType type, int index, Item item) => Inventory.SetInventory(type, index, item);

    private void Heard((ItemType Type, InventoryMapperSlot Slot) change) => heard.Add(change.Slot.GetDebugText());

    private void HeardBank((BankInventoryType Type, InventoryMapperSlot Slot) change) => heard.Add(change.Slot.GetDebugText());
}
