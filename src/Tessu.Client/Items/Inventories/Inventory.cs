/*
 * Fronts the player's bag with static calls that share one inventoryMapper for contents and
 * display order. Init must run first, because the item types exist only once it has built them.
 * News from the server enters through SetInventory and ReceiveInventoryDragOn, while drops, uses,
 * drags and equips go out through TCPSend and leave the stored items untouched. Two numberings run
 * side by side: a client index is a place on screen, a server index is what requests carry, and
 * the mapper translates between them.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tessu.Items;

/// <summary>
/// The own player's items: one inventory for each item type, shown in an order that only this client knows. It changes only when
/// the server says so; every action on an item is a request.
/// </summary>
public static partial class Inventory
{
    private const string EquipSound = "system_equipment_equip";
    /// <summary>
    /// As an int it makes CooldownSeconds drop the fraction, so 999 ms gives 0; a float here would
    /// keep it.
    /// </summary>
    private const int MillisecondsPerSecond = 1000;

    public static InventoryMapperManager inventoryMapper { get; } = new();

    public static Signal<int> onInventoryCooldown { get; } = new();

    /// <summary>Lets an administrator drop items where the pointer is.</summary>
    public static bool enableThrowWithMousePosition { get; set; }

    public static void Init(
        int equipmentMax, int materialMax, int usableMax, int furnitureMax, int itemKeyMax, int placeHolder1Max, int placeHolder2Max)
    {
        var mapper = inventoryMapper;
        (mapper.equipmentMax, mapper.materialMax, mapper.usableMax, mapper.furnitureMax, mapper.itemKeyMax) =
            (equipmentMax, materialMax, usableMax, furnitureMax, itemKeyMax);
        (mapper.placeHolder1Max, mapper.placeHolder2Max) = (placeHolder1Max, placeHolder2Max);
        // The sizes must be set before this call, which discards the old slots and builds new
        // ones, then puts the saved order back.
        mapper.Init();
        GameLoop.ForgetAtStop(mapper.ClearInventory);
    }

    /// <summary>
    /// A null item empties the slot. An index or type that the bag lacks throws
    /// KeyNotFoundException, so the caller has to catch it.
    /// </summary>
    public static void SetInventory(ItemType itemType, int index, Item? item) => inventoryMapper.SetInventoryServer(itemType, index, item);

    public static void ReceiveInventoryDragOn(ItemType itemType, int draggedItemIndex, int dragTargetItemIndex, DragOnType dragType) =>
        inventoryMapper.ServerChangeIndex(itemType, draggedItemIndex, dragTargetItemIndex, dragType);

    /// <summary>Cooldowns are kept in whole seconds, so 2500 ms cool for 2.</summary>
    public static void StartCooldown(int itemId)
    {
        // Read first, so that an unknown id throws before a cooldown is added or listeners are
        // told.
        float seconds = CooldownSeconds(itemId);

        CooldownManager.Instance?.AddItemCooldown(itemId, seconds);
        onInventoryCooldown.Invoke(itemId);
    }

    /// <summary>An item's use cooldown in whole seconds. An id without a row throws.</summary>
    public static float CooldownSeconds(int itemId) => ItemData.itemData[itemId].GetCooldownTime() / MillisecondsPerSecond;

    /// <summary>
    /// The array follows the display order, but its slot objects are shared and updated in place,
    /// so a kept array can show later changes. A type without an inventory gives false and an empty
    /// array.
    /// </summary>
    public static bool GetInventoryClientMapped(ItemType type, out InventoryMapperSlot[] inventoryMapperSlots) =>
        inventoryMapper.GetAllInventoryMapped(type, out inventoryMapperSlots);

    public static bool GetInventoryMapped(ItemType itemType, int server_index, [NotNullWhen(true)] out InventoryMapperSlot? inventoryMapped) =>
        inventoryMapper.GetInventoryMapped(itemType, server_index, out inventoryMapped);

    /// <summary>The largest of the five real inventories.</summary>
    public static int GetMaxInventorySize()
    {
        var mapper = inventoryMapper;
        return new[] { mapper.equipmentMax, mapper.materialMax, mapper.usableMax, mapper.furnitureMax, mapper.itemKeyMax }.Max();
    }

    /// <summary>Every stack of an item, in server slot order.</summary>
    public static List<Item> FindAllItemByItemId(int itemId)
    {
        // An unknown id and a type without an inventory both give an empty list, which
        // GetAmountOfItem then counts as 0.
        if (!ItemData.TryGetItemData(itemId, out var row) || !Holds(row.GetItemType(), out var items))
        {
            return [];
        }

        return [.. items.OrderBy(slot => slot.Key).Select(slot => slot.Value).OfType<Item>().Where(item => item.itemId == itemId)];
    }

    /// <summary>
    /// Stacks of 20 and 5 give 25. Sum is checked, so a total beyond int.MaxValue throws instead of
    /// wrapping.
    /// </summary>
    public static int GetAmountOfItem(int itemId) => FindAllItemByItemId(itemId).Sum(item => item.amount);

    public static bool FindItem<T>(ItemType itemType, int item_id, [NotNullWhen(true)] out InventoryMapperSlot? inventoryMapped)
        where T : Item
    {
        inventoryMapped = null;
        // The && keeps a failed search, whose index is NoIndex, from reaching the mapper and
        // logging a second, misleading miss.
        return FindItem<T>(itemType, item_id, out _, out _, out int server_index) && GetInventoryMapped(itemType, server_index, out inventoryMapped);
    }

    public static bool FindItem<T>(int item_id, [NotNullWhen(true)] out T? item, out int client_index, out int server_index)
        where T : Item
    {
        if (ItemData.TryGetItemData(item_id, out var row))
        {
            return FindItem(row.GetItemType(), item_id, out item, out client_index, out server_index);
        }

        (item, client_index, server_index) = (null, InventoryMapperSlot.NoIndex, InventoryMapperSlot.NoIndex);
        return false;
    }

    /// <summary>
    /// Searches in display order and passes over items that are not a T. With several stacks the
    /// one shown first wins, so sorting can change the result.
    /// </summary>
    public static bool FindItem<T>(ItemType itemType, int item_id, [NotNullWhen(true)] out T? item, out int client_index, out int server_index)
        where T : Item => inventoryMapper.FindFirstItemByItemId(itemType, item_id, out item, out client_index, out server_index);

    public static bool FindItemIndexFromUid(long item_uid, [NotNullWhen(true)] out ItemEquipment? item, out int client_index, out int server_index) =>
        inventoryMapper.FindFirstItemByUid(ItemType.EQUIPMENT, item_uid, out item, out client_index, out server_index);

    public static bool FindItemIndexFromUid(long item_uid, [NotNullWhen(true)] out InventoryMapperSlot? inventoryMapped)
    {
        inventoryMapped = null;
        return FindItemIndexFromUid(item_uid, out _, out _, out int server_index)
            && GetInventoryMapped(ItemType.EQUIPMENT, server_index, out inventoryMapped);
    }

    /// <summary>
    /// With 30 slots and 28 used this gives 2. A type without an inventory gives 0, although
    /// CheckInventoryNotFull answers true for it.
    /// </summary>
    public static int CountInventorySpace(ItemType itemType)
    {
        GetSpaceCount(itemType, out int usedSpace, out int maxCount);
        return maxCount - usedSpace;
    }

    public static void GetSpaceCount(ItemType itemType, out int usedSpace, out int maxCount) =>
        inventoryMapper.GetSpaceCount(itemType, out usedSpace, out maxCount);

    /// <summary>True while the type has an empty slot, and for a type that has no inventory.</summary>
    public static bool CheckInventoryNotFull(ItemType itemType) => !inventoryMapper.IsInventoryFull(itemType);

    public static void Sort(ItemType activeItemType) => inventoryMapper.Sort(activeItemType);

    public static void SendInventoryDragOn(ItemType type, InventoryMapperSlot draggedItemIndex, InventoryMapperSlot dragTargetItemIndex)
    {
        // The server does not know the display order, so places on screen are translated: an item
        // shown at 0 after a sort may be sent as 7.
        inventoryMapper.GetServerIndex(type, draggedItemIndex.client_index, out int dragged);
        inventoryMapper.GetServerIndex(type, dragTargetItemIndex.client_index, out int target);
        TCPSend.SendInventoryDragOn(type, dragged, target);
    }

    public static void InventoryDropItem(ItemType itemType, InventoryMapperSlot inventoryMapperSlot, int amount, float target_pos_x, float target_pos_y)
    {
        // The item is read from the mapper by server index, not from the slot object passed in. An
        // empty slot, or an amount below 1 or above the stack, ends here without a notice.
        if (!inventoryMapper.GetInventory<Item>(itemType, inventoryMapperSlot, out var item) || amount <= 0 || item is null || item.amount < amount)
        {
            return;
        }

        if (item.IsDropable())
        {
            TCPSend.SendInventoryDrop(itemType, inventoryMapperSlot.server_index, amount, new Vector2(target_pos_x, target_pos_y));
        }
        else
        {
            UIMainManager.Instance?.PopupActionsPanelCreate(UITexts.Notice, ItemTexts.CannotDrop);
        }
    }

    public static void InventoryUseItem(ItemType itemType, InventoryMapperSlot inventoryMapperSlot) =>
        InventoryUseItem(itemType, inventoryMapperSlot, []);

    public static void InventoryUseItem(ItemType itemType, InventoryMapperSlot inventoryMapperSlot, int[] args)
    {
        // A missing slot returns without a message here because the mapper has already logged it;
        // an empty slot counts as found and is logged below.
        if (!inventoryMapper.GetInventory<Item>(itemType, inventoryMapperSlot, out var item))
        {
            return;
        }

        if (item is null)
        {
            Log.Error("Trying to use null item");
            return;
        }

        TCPSend.SendInventoryUse(itemType, inventoryMapperSlot.server_index, args);
    }

    public static void InventoryUseItemByItemId(ItemType itemType, int item_id)
    {
        // Uses the stack that is shown first, whatever its server index.
        if (FindItem<Item>(itemType, item_id, out _, out _, out int server_index))
        {
            SendInventoryUse(itemType, server_index);
        }
        else
        {
            Log.Error("Trying to use null item");
        }
    }

    public static void SendInventoryUse(ItemType itemType, int server_index) => SendInventoryUse(itemType, server_index, []);

    public static void SendInventoryUse(ItemType itemType, int server_index, int[] args) => TCPSend.SendInventoryUse(itemType, server_index, args);

    /// <summary>
    /// Takes a server index, as PlanPreset supplies. The sound plays with the request and does not
    /// wait for an answer, so a preset asks for it once per item.
    /// </summary>
    public static void EquipmentEquip(int itemIndex, bool isFashion)
    {
        TCPSend.SendEquipmentEquip(itemIndex, isFashion);
        AudioManager.Instance?.PlayAudio(EquipSound);
    }

    public static void EquipmentUnequip(EquipmentType type, bool isFashion) => TCPSend.SendEquipmentUnequip(type, isFashion);

    private static bool Holds(ItemType type, [NotNullWhen(true)] out Dictionary<int, Item?>? items)
    {
        items = null;
        // HasKind comes first because GetItemDictionary logs an error for a type without an
        // inventory, which is an ordinary answer here.
        return inventoryMapper.HasKind(type) && inventoryMapper.GetItemDictionary(type, out items);
    }
}
