namespace Tessu.Items;

/// <summary>The bag that some instances give the player, for items that exist only there. Its slots are shown at their server index.</summary>
public static class InstanceInventory
{
    private static readonly Dictionary<int, Item?> inventoryItems = [];

    public delegate void InstanceInventorySetEvent(int index, Item? item, bool isEquiped);

    public delegate void InstanceInventoryWatchEvent(int itemId, Item[] items);

    public delegate void EquipmentInstanceSetEvent(int serverInventoryIndex, int equipmentSlot, ItemInstance? item, bool isEquiped);

    public static event InstanceInventorySetEvent? inventorySet;

    public static event InstanceInventoryWatchEvent? inventoryWatch;

    public static event EquipmentInstanceSetEvent? equipmentSet;

    public static IReadOnlyDictionary<int, Item?> InventoryItems => inventoryItems;

    public static int inventorySize { get; private set; }

    /// <summary>Item ids whose holdings are reported after every change.</summary>
    public static List<int> watchListId { get; } = [];

    /// <summary>Empties that many slots. Slots past them, left from an earlier and larger bag, stay as they are.</summary>
    public static void InventoryInit(int inventorySize)
    {
        InstanceInventory.inventorySize = inventorySize;
        GameLoop.ForgetAtStop(DestroyAll);
        for (int index = 0; index < inventorySize; index++)
        {
            InventorySet(index, null, false);
        }
    }

    public static void InventorySet(int index, Item? item, bool isEquiped)
    {
        inventoryItems[index] = item;
        inventorySet?.Invoke(index, item, isEquiped);
        if (watchListId.Count == 0)
        {
            return;
        }

        var held = inventoryItems.Values.OfType<Item>().GroupBy(stack => stack.itemId).ToDictionary(group => group.Key, group => group.ToArray());
        foreach (int itemId in watchListId.ToList())
        {
            inventoryWatch?.Invoke(itemId, held.GetValueOrDefault(itemId) ?? []);
        }
    }

    /// <summary>The whole bag: slots past the end of the list are emptied, and extra items fill slots past the bag's size.</summary>
    public static void InventorySet(List<Item?> items, List<bool> isEquipeds)
    {
        inventoryItems.Clear();
        while (items.Count < inventorySize)
        {
            items.Add(null);
            isEquipeds.Add(false);
        }

        for (int index = 0; index < items.Count; index++)
        {
            InventorySet(index, items[index], isEquipeds[index]);
        }
    }

    public static void EquipmentSet(int serverInventoryIndex, int equipmentSlot, ItemInstance? item, bool isEquiped) =>
        equipmentSet?.Invoke(serverInventoryIndex, equipmentSlot, item, isEquiped);

    public static void ClearInventory()
    {
        inventoryItems.Clear();
        InventoryInit(inventorySize);
    }

    public static IEnumerable<KeyValuePair<int, Item>> GetItem(int itemId) =>
        inventoryItems.Where(slot => slot.Value?.itemId == itemId).Select(slot => KeyValuePair.Create(slot.Key, slot.Value!));

    public static Item[] GetItems(int itemId) => [.. GetItem(itemId).Select(slot => slot.Value)];

    public static Dictionary<int, Item[]> GetItems(IEnumerable<int> itemIds) =>
        itemIds.Distinct().Where(HasItems).ToDictionary(itemId => itemId, GetItems);

    public static bool HasItems(int itemId) => GetItem(itemId).Any();

    public static int GetAmount(int itemId) => GetItem(itemId).Sum(slot => slot.Value.amount);

    public static void AddToWatchList(int itemId)
    {
        if (!watchListId.Contains(itemId))
        {
            watchListId.Add(itemId);
        }
    }

    public static void RemoveFromWatchList(int itemId) => watchListId.Remove(itemId);

    public static void SendInventoryUse(InventoryMapperSlot inventoryMapper) => TCPSend.InstanceInventoryUse(inventoryMapper);

    public static void SendInventoryDrop(InventoryMapperSlot inventoryMapper, int amount) => TCPSend.InstanceInventoryDrop(inventoryMapper, amount);

    /// <summary>Ends the session's bag. Those who follow equipment stay.</summary>
    public static void DestroyAll()
    {
        inventorySet = null;
        inventoryWatch = null;
        inventoryItems.Clear();
        inventorySize = 0;
        watchListId.Clear();
    }
}
