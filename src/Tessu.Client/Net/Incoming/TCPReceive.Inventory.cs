/*
 * Turns the server's inventory, bank and instance-bag messages into calls on Inventory,
 * BankInventory and InstanceInventory, which take the new contents; the handlers keep no state
 * between messages. RegisterInventory ties each command to its handler, and a handler reads its
 * fields in the order they are sent, since every read moves the packet on. Item records go through
 * Item.ReadItemPacket. The remaining messages open a popup or panel, or announce an added item.
 */
namespace Tessu.Net;

// The player's inventories, the bank and the instance bag.
public static partial class TCPReceive
{
    /// <summary>A placeholder size is read only when more than its own four bytes are left.</summary>
    private const int PlaceholderTail = 5;

    /// <summary>The least an entry of the instance bag takes: an item record's length and the flag.</summary>
    private const int InstanceSlotBytes = sizeof(int) + 1;

    private const string ItemAddSound = "system_item_add";

    [RegistersHandlers]
    private static void RegisterInventory()
    {
        On(TCPCommand.INVENTORY_INIT, InventoryInit);
        On(TCPCommand.INVENTORY_SET, InventorySet);
        On(TCPCommand.INVENTORY_DRAG_ON, InventoryDragOn);
        On(TCPCommand.INVENTORY_COOLDOWN_START, InventoryCooldownStart);
        On(TCPCommand.INVENTORY_ADD_NOTIFICATION, InventoryAddNotification);
        On(TCPCommand.EQUIPMENT_INSTANCE_SET, EquipmentInstanceSet);
        On(TCPCommand.BANK_INVENTORY_OPEN, BankInventoryOpen);
        On(TCPCommand.BANK_INVENTORY_SET, BankInventorySet);
        On(TCPCommand.BANK_INVENTORY_SET_GOLD, BankInventorySetGold);
        On(TCPCommand.BANK_INVENTORY_DRAG_ON, BankInventoryDragOn);
        On(TCPCommand.BANK_INVENTORY_EXPAND, BankInventoryExpand);
        On(TCPCommand.INSTANCE_INVENTORY_INIT, InstanceInventoryInit);
        On(TCPCommand.INSTANCE_INVENTORY_SET, InstanceInventorySet);
        On(TCPCommand.ITEM_USABLE_LOCKED_CHEST_INFO, LockedChestInfo);
    }

    /// <summary>No slot past the reach of a 16-bit index could ever be named, so none is made.</summary>
    private static int ClampSize(int size) => Math.Clamp(size, 0, InventoryMapperManagerGeneric<ItemType>.MaxInventorySize);

    private static void InventoryInit(Packet packet)
    {
        var (equipment, material, usable, furniture, key) =
            (packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        // Each placeholder falls back to 0 when the packet is too short. With 9 bytes left both
        // are read and one byte remains; with none left both are 0.
        int placeHolder1 = packet.GetBytesRemaining() >= PlaceholderTail ? packet.ReadInt() : 0;
        int placeHolder2 = packet.GetBytesRemaining() >= PlaceholderTail ? packet.ReadInt() : 0;
        Inventory.Init(equipment, material, usable, furniture, key, placeHolder1, placeHolder2);
    }

    private static void InventorySet(Packet packet)
    {
        // The slot index is sent before the type, while SetInventory takes them the other way
        // round.
        var (index, type) = (packet.ReadShort(), (ItemType)packet.ReadByte());
        Inventory.SetInventory(type, index, Item.ReadItemPacket(packet));
    }

    private static void InventoryCooldownStart(Packet packet) => Inventory.StartCooldown(packet.ReadInt());

    private static void BankInventoryOpen(Packet packet) => BankInventory.BankOpen(packet.ReadShort());

    private static void BankInventorySet(Packet packet) => BankInventory.SetInventory(packet.ReadShort(), Item.ReadItemPacket(packet));

    private static void BankInventorySetGold(Packet packet) => BankInventory.BankInventorySetGold(packet.ReadInt());

    /// <summary>
    /// The size is clamped before the bag is made, so a negative one becomes 0.
    /// </summary>
    private static void InstanceInventoryInit(Packet packet) => InstanceInventory.InventoryInit(ClampSize(packet.ReadInt()));

    private static void InventoryAddNotification(Packet packet)
    {
        var (itemId, amount) = (packet.ReadInt(), packet.ReadInt());
        // The sound flag is optional: a packet that ends after the amount plays nothing.
        bool playSound = packet.GetBytesRemaining() > 0 && packet.ReadBool();
        // An item that cannot be created shows no drop, but the sound below does not depend on it.
        if (Item.CreateItem(itemId, amount) is { } item)
        {
            DropItemPanelR.ReceiveItemdropRequestStatic(item);
        }

        if (playSound)
        {
            AudioManager.Instance?.PlayAudio(ItemAddSound);
        }
    }

    private static void InventoryDragOn(Packet packet)
    {
        var (type, dragType) = ((ItemType)packet.ReadByte(), (DragOnType)packet.ReadByte());
        // Arguments are evaluated from left to right, so the two ints are read in the order they
        // are passed, after both type bytes.
        Inventory.ReceiveInventoryDragOn(type, packet.ReadInt(), packet.ReadInt(), dragType);
    }

    private static void EquipmentInstanceSet(Packet packet)
    {
        var (charId, bagIndex, equipmentSlot) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        // A record that is no ItemInstance becomes null here, and that null is passed on to the
        // world and the bag.
        var item = Item.ReadItemPacket(packet) as ItemInstance;
        bool isEquiped = packet.ReadBool();
        World.EquipmentInstanceSet(charId, equipmentSlot, item);
        // The world is told of any character's equipment, but the bag belongs to the own player
        // alone, so the bag index and the flag matter only for that player.
        if (charId == Player.SelfPlayerUid)
        {
            InstanceInventory.EquipmentSet(bagIndex, equipmentSlot, item, isEquiped);
        }
    }

    private static void BankInventoryDragOn(Packet packet)
    {
        // The drag type comes first in the packet though it is the last argument, so it has to be
        // read ahead of the call.
        var dragType = (DragOnType)packet.ReadByte();
        BankInventory.ReceiveInventoryDragOn(packet.ReadInt(), packet.ReadInt(), dragType);
    }

    private static void BankInventoryExpand(Packet packet)
    {
        var (first, second, price) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        // The first line names the two numbers of the expansion, the second its price in CASH.
        // Nothing is expanded here: the confirm button sends the request through TCPSend.
        string text = $"{Language.Format(ItemTexts.BankExpansion, first, second)}\n{Language.GetText(ItemTexts.BankExpansionPrice)} "
            + PaymentType.CASH.ToRichText(price);
        UIMainManager.Instance?.PopupActionsPanelCreate(
            ItemTexts.BankExpansionTitle, text, ItemTexts.Expand, TCPSend.BankInventoryExpand, UITexts.Cancel);
    }

    private static void LockedChestInfo(Packet packet)
    {
        int chestId = packet.ReadInt();
        var keys = packet.ReadList(packet.ReadInt(), key => new ChestUnlockItem(key.ReadInt()));
        LockedChestPanel.CreateInstance().Init(chestId, keys);
    }

    private static void InstanceInventorySet(Packet packet)
    {
        // The count is checked against the least size of an entry before it sizes the lists: 20
        // entries need at least 100 bytes.
        int count = packet.CheckCount(packet.ReadByte(), InstanceSlotBytes);
        // The two lists run in step: the flag at an index belongs to the item at the same index,
        // so both must grow together, empty slots included.
        List<Item?> items = new(count);
        List<bool> isEquipeds = new(count);
        for (int left = count; left > 0; left--)
        {
            items.Add(Item.ReadItemPacket(packet));
            isEquipeds.Add(packet.ReadByte() == 1);
        }

        InstanceInventory.InventorySet(items, isEquipeds);
    }
}
