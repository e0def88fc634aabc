/*
 * Builds and sends the requests for inventories, equipment, the bank, the wardrobe and the vanity
 * desk. Each method starts a Message with its command, writes its arguments in a fixed order and
 * hands it to Send; commands without arguments go to Send directly. The order and width of the
 * fields are the wire format, so a cast or a Write call can change only together with the server's
 * reader. Nothing here changes local state or waits for an answer.
 */
namespace Tessu.Net;

// Inventories, equipment, the bank, the wardrobe and the vanity desk.
public static partial class TCPSend
{
    /// <summary>
    /// The index goes out as a full int here, whereas the inventory messages below narrow theirs to
    /// a short.
    /// </summary>
    public static void SendEquipmentEquip(int index, bool isFashion) =>
        Send(Message(TCPCommand.EQUIPMENT_EQUIP).Write(index).Write(isFashion));

    /// <summary>
    /// The slot type is widened to an int, unlike the item types below, which take one byte.
    /// </summary>
    public static void SendEquipmentUnequip(EquipmentType type, bool isFashion) =>
        Send(Message(TCPCommand.EQUIPMENT_UNEQUIP).Write((int)type).Write(isFashion));

    /// <summary>
    /// The dragged slot is written before its target. Both are narrowed to a short, so they must
    /// stay within 32767; in C#'s default unchecked context 40000 would go out as -25536.
    /// </summary>
    public static void SendInventoryDragOn(ItemType type, int draggedItemIndex, int dragTargetItemIndex) =>
        Send(Message(TCPCommand.INVENTORY_DRAG_ON).Write((byte)type).Write((short)draggedItemIndex).Write((short)dragTargetItemIndex));

    /// <summary>
    /// The amount is a short as well, so one message can drop 32767 at most. The position follows
    /// as X, then Y.
    /// </summary>
    public static void SendInventoryDrop(ItemType type, int index, int amount, Vector2 target_pos) =>
        Send(Message(TCPCommand.INVENTORY_DROP)
            .Write((byte)type).Write((short)index).Write((short)amount).Write(target_pos.X).Write(target_pos.Y));

    public static void SendInventoryUse(ItemType type, int index, int[] args)
    {
        // A dead player sends nothing. With no own player the comparison is null == true, which is
        // false, so the message still goes out.
        if (Player.SelfPlayer?.Status.IsDead() == true)
        {
            return;
        }

        // The argument count goes before the arguments so that the reader knows where they end: {
        // 5, 9 } is written as 2, 5, 9. An empty array writes just a 0, but args must not be null.
        Send(Message(TCPCommand.INVENTORY_USE).Write((byte)type).Write((short)index).Write((short)args.Length).WriteEach(args));
    }

    public static void InventorySort(ItemType type) => Send(Message(TCPCommand.INVENTORY_SORT).Write((byte)type));

    public static void BankInventoryOpen() => Send(TCPCommand.BANK_INVENTORY_OPEN);

    public static void BankInventoryClose() => Send(TCPCommand.BANK_INVENTORY_CLOSE);

    /// <summary>
    /// The item type tells which inventory the index belongs to; no bank slot is sent.
    /// </summary>
    public static void BankInventoryStoreItem(ItemType inventoryType, int index, int amount) =>
        Send(Message(TCPCommand.BANK_INVENTORY_STORE_ITEM).Write((byte)inventoryType).Write((short)index).Write((short)amount));

    public static void BankInventoryTakeItem(int index, int amount) =>
        Send(Message(TCPCommand.BANK_INVENTORY_TAKE_ITEM).Write((short)index).Write((short)amount));

    public static void BankInventoryDragOn(int draggedItemIndex, int dragTargetItemIndex) =>
        Send(Message(TCPCommand.BANK_INVENTORY_DRAG_ON).Write((short)draggedItemIndex).Write((short)dragTargetItemIndex));

    /// <summary>
    /// The direction travels in the flag, not in the sign of the amount, and gold keeps the full
    /// int width.
    /// </summary>
    public static void BankSetGold(bool isWithdraw, int gold) =>
        Send(Message(TCPCommand.BANK_INVENTORY_SET_GOLD).Write(isWithdraw).Write(gold));

    public static void BankInventorySort() => Send(TCPCommand.BANK_INVENTORY_SORT);

    public static void BankSellItem(int index, int amount) =>
        Send(Message(TCPCommand.BANK_SELL_ITEM).Write((short)index).Write((short)amount));

    /// <summary>
    /// Unlike BankSellItem, this needs the item type, because an index alone does not tell which
    /// inventory is meant.
    /// </summary>
    public static void GeneralSellItem(ItemType type, int index, int amount) =>
        Send(Message(TCPCommand.GENERAL_SELL_ITEM).Write((byte)type).Write((short)index).Write((short)amount));

    public static void InstanceInventoryDragOn(int draggedItemIndex, int dragTargetItemIndex) =>
        Send(Message(TCPCommand.INSTANCE_INVENTORY_DRAG_ON).Write((short)draggedItemIndex).Write((short)dragTargetItemIndex));

    /// <summary>
    /// The server knows slots by server_index, so that is sent and not a position in the client's
    /// own view.
    /// </summary>
    public static void InstanceInventoryDrop(InventoryMapperSlot inventoryMapper, int amount) =>
        Send(Message(TCPCommand.INSTANCE_INVENTORY_DROP).Write((short)inventoryMapper.server_index).Write((short)amount));

    public static void InstanceInventoryUse(InventoryMapperSlot inventoryMapper) =>
        Send(Message(TCPCommand.INSTANCE_INVENTORY_USE).Write((short)inventoryMapper.server_index));

    /// <summary>
    /// The three indexes are written without a cast, so the declared type of server_index sets
    /// their width. The optional material is read like the others: callers must pass a slot for it
    /// even when none is used.
    /// </summary>
    public static void InventoryEquipmentUpgrade(
        InventoryMapperSlot inventoryEquipmentIndex,
        InventoryMapperSlot inventoryUpgradeMaterialIndex,
        InventoryMapperSlot inventoryUpgradeMaterialOptionalIndex) =>
        Send(Message(TCPCommand.INVENTORY_EQUIPMENT_UPGRADE)
            .Write(inventoryEquipmentIndex.server_index)
            .Write(inventoryUpgradeMaterialIndex.server_index)
            .Write(inventoryUpgradeMaterialOptionalIndex.server_index));

    /// <summary>
    /// The gem slot is one byte, 0 to 255, and stands between the two inventory indexes.
    /// </summary>
    public static void InventoryEquipmentGemRemove(
        InventoryMapperSlot inventoryEquipmentIndex, int gemSlotIndex, InventoryMapperSlot inventoryUpgradeMaterialOptionalIndex) =>
        Send(Message(TCPCommand.INVENTORY_EQUIPMENT_GEM_REMOVE)
            .Write(inventoryEquipmentIndex.server_index)
            .Write((byte)gemSlotIndex)
            .Write(inventoryUpgradeMaterialOptionalIndex.server_index));

    /// <summary>Stores an item in the wardrobe. Despite its name, the argument is the slot's server index.</summary>
    public static void SendWardrobePutIn(int client_index) => Send(Message(TCPCommand.WARDROBE_PUT_IN).Write(client_index));

    /// <summary>
    /// Takes by item id, whereas putting in goes by slot index; the two numbers are not
    /// interchangeable.
    /// </summary>
    public static void SendWardrobeTake(int itemId) => Send(Message(TCPCommand.WARDROBE_TAKE).Write(itemId));

    public static void SendWardrobeClose() => Send(TCPCommand.WARDROBE_CLOSE);

    public static void SendWardrobeExpansionInfo() => Send(TCPCommand.WARDROBE_EXPANSION_INFO);

    /// <summary>
    /// The kind of purchase takes one byte, while the number of slots stays an int.
    /// </summary>
    public static void SendWardrobeBuyExpansion(int buyType, int slotsToBuy) =>
        Send(Message(TCPCommand.WARDROBE_BUY_EXPANSION).Write((byte)buyType).Write(slotsToBuy));

    /// <summary>
    /// One command serves for both opening and closing, told apart by the flag, unlike the bank
    /// with its two commands.
    /// </summary>
    public static void VanityDeskOpen(bool isOpen) => Send(Message(TCPCommand.VANITY_DESK_OPEN).Write(isOpen));

    public static void VanityDeskGetInventory() => Send(TCPCommand.VANITY_DESK_GET_INVENTORY);

    public static void VanityDeskSet(int slotId, AppearanceType appearanceType) =>
        Send(Message(TCPCommand.VANITY_DESK_SET).Write((short)slotId).Write((byte)appearanceType));

    /// <summary>On the wire the part comes before the slot, unlike in <see cref="VanityDeskSet"/>.</summary>
    public static void VanityDeskEquip(int slotId, AppearanceType appearanceType) =>
        Send(Message(TCPCommand.VANITY_DESK_EQUIP).Write((byte)appearanceType).Write((short)slotId));

    /// <summary>
    /// The part comes first, as in VanityDeskEquip, but the amount is a full int where the slot id
    /// there is a short.
    /// </summary>
    public static void VanityDeskBuySlot(int slotAmount, AppearanceType appearanceType) =>
        Send(Message(TCPCommand.VANITY_BUY_EXPANSION).Write((byte)appearanceType).Write(slotAmount));
}
