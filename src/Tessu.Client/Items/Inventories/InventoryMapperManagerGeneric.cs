using System.Diagnostics.CodeAnalysis;

namespace Tessu.Items;

/// <summary>A family of inventories, one for each kind: the server's slots, and the order in which this client shows them.</summary>
public abstract partial class InventoryMapperManagerGeneric<V>
    where V : struct, Enum
{
    /// <summary>The server names a slot with a signed 16-bit index, so no later slot could ever be filled.</summary>
    public const int MaxInventorySize = short.MaxValue + 1;

    /// <summary>Why a message that names a slot this inventory lacks is dropped.</summary>
    public const string SlotMissing = "Failed to get mapped inventory from SetInventory";

    private const int NoIndex = InventoryMapperSlot.NoIndex;

    private readonly Dictionary<V, Dictionary<int, Item?>> server_inventory = [];

    // For every kind, these two are inverse permutations of its server indices.
    private readonly Dictionary<V, Dictionary<int, int>> server_to_client_index = [];
    private readonly Dictionary<V, Dictionary<int, int>> client_to_server_index = [];

    private readonly Dictionary<(V Kind, int ServerIndex), InventoryMapperSlot> cached_mapper_slot = [];

    /// <summary>Stamped on every slot that this mapper makes.</summary>
    public abstract InventoryMapperSlot.SlotType SlotType { get; }

    /// <summary>Starts again with empty slots in the saved order. Slot objects handed out earlier are no longer updated.</summary>
    public void Init()
    {
        ClearInventory();
        LoadIndexPairData();
        SaveIndexData();
    }

    public void ClearInventory()
    {
        foreach (var kind in server_inventory.Keys)
        {
            server_inventory[kind].Clear();
            server_to_client_index[kind].Clear();
            client_to_server_index[kind].Clear();
        }

        server_inventory.Clear();
        server_to_client_index.Clear();
        client_to_server_index.Clear();
        cached_mapper_slot.Clear();
    }

    /// <summary>Whether the kind exists, asked without logging a miss.</summary>
    public bool HasKind(V kind) => server_inventory.ContainsKey(kind);

    public bool GetItemDictionary(V kind, [NotNullWhen(true)] out Dictionary<int, Item?>? itemDict) =>
        server_inventory.TryGetValue(kind, out itemDict) || Miss($"InventoryType {kind} not exist");

    public bool GetClientIndex(V kind, int server_index, out int client_index) =>
        Translate(server_to_client_index, kind, server_index, out client_index);

    public bool GetServerIndex(V kind, int client_index, out int server_index) =>
        Translate(client_to_server_index, kind, client_index, out server_index);

    /// <summary>True when the slot exists; the item is null when the slot is empty or holds another class of item.</summary>
    public bool GetInventoryWithServerIndex<T>(V kind, int server_index, out T? item)
        where T : Item
    {
        Item? held = null;
        var exists = server_inventory.TryGetValue(kind, out var items) && items.TryGetValue(server_index, out held);
        item = held as T;
        return exists || Miss($"InventoryType {kind} {server_index} not exist");
    }

    public bool GetInventoryWithClientIndex<T>(V kind, int client_index, out T? item)
        where T : Item
    {
        item = null;
        if (!client_to_server_index.TryGetValue(kind, out var order))
        {
            return Miss($"Client to server mapper {kind} client_index {client_index} not exist");
        }

        return order.TryGetValue(client_index, out int server_index)
            ? GetInventoryWithServerIndex(kind, server_index, out item)
            : Miss($"Client mapper {kind} client_index {client_index} not exist");
    }

    public bool GetInventory<T>(V kind, InventoryMapperSlot inventoryMapper, out T? item)
        where T : Item => GetInventoryWithServerIndex(kind, inventoryMapper.server_index, out item);

    /// <summary>The one slot object of a server slot. It follows the slot's item and position until the next <see cref="Init"/>.</summary>
    public bool GetInventoryMapped(V kind, int server_index, [NotNullWhen(true)] out InventoryMapperSlot? inventoryMapper)
    {
        inventoryMapper = GetClientIndex(kind, server_index, out _) ? RefreshSlot(kind, server_index) : null;
        return inventoryMapper is not null;
    }

    /// <summary>Every slot of a kind, in display order.</summary>
    public bool GetAllInventoryMapped(V kind, out InventoryMapperSlot[] inventoryMappers)
    {
        if (!GetItemDictionary(kind, out _))
        {
            inventoryMappers = [];
            return Miss($"Unable to get item dict {kind}");
        }

        inventoryMappers = [.. DisplayOrder(kind).Select(server_index => RefreshSlot(kind, server_index))];
        return true;
    }

    /// <summary>
    /// Stores what the server says a slot holds. A slot that does not exist throws and changes nothing, so that no item is kept
    /// where no position can show it and the free room stays right.
    /// </summary>
    public void SetInventoryServer(V kind, int server_index, Item? item)
    {
        // Asked quietly: a slot that the server names and this bag lacks is a bad message, which its handler drops.
        var items = server_inventory[kind];
        if (!items.ContainsKey(server_index) || server_to_client_index.GetValueOrDefault(kind)?.ContainsKey(server_index) != true)
        {
            throw new KeyNotFoundException(SlotMissing);
        }

        items[server_index] = item;
        OnSetInventory(kind, RefreshSlot(kind, server_index));
    }

    public bool FindFirstItemByItemId<T>(V kind, int item_id, [NotNullWhen(true)] out T? item, out int client_index, out int server_index)
        where T : Item => FindFirst(kind, held => held.itemId == item_id, out item, out client_index, out server_index);

    public bool FindFirstItemByUid(
        V kind, long item_uid, [NotNullWhen(true)] out ItemEquipment? item, out int client_index, out int server_index) =>
        FindFirst(kind, held => held.uid == item_uid, out item, out client_index, out server_index);

    /// <summary>False for a kind that this mapper does not hold.</summary>
    public bool IsInventoryFull(V kind) => GetItemDictionary(kind, out var items) && !items.ContainsValue(null);

    public void GetSpaceCount(V kind, out int usedSpace, out int maxCount) =>
        (usedSpace, maxCount) = GetItemDictionary(kind, out var items) ? (items.Values.Count(item => item != null), items.Count) : (0, 0);

    protected abstract void OnFinishSort(V kind);

    /// <summary>Creates every kind with <see cref="CreateDefaultInventory"/>, then hands it to <see cref="ApplySavedOrder"/>.</summary>
    protected abstract void LoadIndexPairData();

    /// <summary>Stores <see cref="OrdersToSave"/> for the current character.</summary>
    protected abstract void SaveIndexData();

    /// <summary>A slot's item was set, or the slot traded places with another.</summary>
    protected abstract void OnSetInventory(V kind, InventoryMapperSlot inventoryMapper);

    /// <summary>Adds a kind whose slots are empty and shown at their own index.</summary>
    protected void CreateDefaultInventory(V kind, int inventorySize)
    {
        var indices = Enumerable.Range(0, Math.Clamp(inventorySize, 0, MaxInventorySize));
        server_inventory.Add(kind, indices.ToDictionary(index => index, Item? (_) => null));
        server_to_client_index.Add(kind, indices.ToDictionary(index => index));
        client_to_server_index.Add(kind, indices.ToDictionary(index => index));
    }

    private static bool Translate(Dictionary<V, Dictionary<int, int>> maps, V kind, int index, out int translated)
    {
        if (maps.TryGetValue(kind, out var map) && map.TryGetValue(index, out translated))
        {
            return true;
        }

        translated = NoIndex;
        return Miss(map is null
            ? $"Server mapper of type {kind} server_index {index} not exist"
            : $"Server mapper  of type {kind} server_index {index} not exist");
    }

    private static bool Miss(string message)
    {
        Log.Error(message);
        return false;
    }

    private InventoryMapperSlot RefreshSlot(V kind, int server_index)
    {
        if (!cached_mapper_slot.TryGetValue((kind, server_index), out var slot))
        {
            slot = cached_mapper_slot[(kind, server_index)] = new InventoryMapperSlot(NoIndex, NoIndex, null, SlotType);
        }

        slot.UpdateValue(server_index, server_to_client_index[kind][server_index], server_inventory[kind][server_index]);
        return slot;
    }

    private bool FindFirst<T>(V kind, Func<T, bool> isWanted, [NotNullWhen(true)] out T? item, out int client_index, out int server_index)
        where T : Item
    {
        foreach (int index in DisplayOrder(kind))
        {
            if (server_inventory[kind][index] is T held && isWanted(held))
            {
                (item, client_index, server_index) = (held, server_to_client_index[kind][index], index);
                return true;
            }
        }

        (item, client_index, server_index) = (null, NoIndex, NoIndex);
        return false;
    }
}
