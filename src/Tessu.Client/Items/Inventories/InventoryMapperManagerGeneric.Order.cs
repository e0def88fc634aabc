namespace Tessu.Items;

// The display order: sorting, swapping, and what is saved of it. Items never move between server slots here.
public abstract partial class InventoryMapperManagerGeneric<V>
{
    /// <summary>Shows the items by id, larger stacks first and empty slots last. The server is not told.</summary>
    public void Sort(V kind)
    {
        if (!GetItemDictionary(kind, out var items))
        {
            return;
        }

        var sorted = items
            .OrderBy(slot => slot.Value?.itemId ?? int.MaxValue)
            .ThenByDescending(slot => slot.Value?.amount ?? int.MinValue)
            .ThenBy(slot => slot.Key);
        foreach (var (client_index, slot) in sorted.Index())
        {
            Place(kind, slot.Key, client_index);
        }

        SaveIndexData();
        OnFinishSort(kind);
    }

    /// <summary>Lets two server slots trade places on screen. A slot that does not exist throws and changes nothing.</summary>
    protected void SwapDisplayPositions(V kind, int from, int to)
    {
        var (fromPosition, toPosition) = (server_to_client_index[kind][from], server_to_client_index[kind][to]);
        Place(kind, from, toPosition);
        Place(kind, to, fromPosition);
        SaveIndexData();
        OnSetInventory(kind, RefreshSlot(kind, from));
        OnSetInventory(kind, RefreshSlot(kind, to));
    }

    /// <summary>
    /// Applies a saved order to a new kind, unless it would hide or double a slot, as one saved for a larger bag can. A later
    /// order of the same kind, as a hand-edited file can hold, replaces the earlier one whole rather than mixing with it.
    /// </summary>
    protected void ApplySavedOrder(V kind, InventoryPairBase saved)
    {
        // The settings file can be edited by hand, so even the list and its entries may be missing.
        if (!server_inventory.TryGetValue(kind, out var items)
            || saved.GetInventory() is not { } pairs
            || !pairs.All(pair => pair is not null && items.ContainsKey(pair.server_index)))
        {
            return;
        }

        var moved = pairs.Select(pair => pair.server_index).ToHashSet();
        if (moved.Count == pairs.Count && moved.SetEquals(pairs.Select(pair => pair.client_index)))
        {
            foreach (int server_index in items.Keys)
            {
                Place(kind, server_index, server_index);
            }

            pairs.ForEach(pair => Place(kind, pair.server_index, pair.client_index));
        }
    }

    /// <summary>Every kind in ascending order, with the slots that are shown away from their own index.</summary>
    protected IEnumerable<(V Kind, List<IndexPair> Pairs)> OrdersToSave() =>
        server_to_client_index.Keys.Order().Select(kind => (kind, MovedSlots(kind)));

    private List<IndexPair> MovedSlots(V kind) =>
    [
        .. server_to_client_index[kind]
            .Where(slot => slot.Key != slot.Value)
            .OrderBy(slot => slot.Key)
            .Select(slot => new IndexPair(slot.Key, slot.Value)),
    ];

    /// <summary>The server indices of a kind, from the first position on screen to the last.</summary>
    private IEnumerable<int> DisplayOrder(V kind) =>
        client_to_server_index.TryGetValue(kind, out var order) ? Enumerable.Range(0, order.Count).Select(position => order[position]) : [];

    private void Place(V kind, int server_index, int client_index)
    {
        server_to_client_index[kind][server_index] = client_index;
        client_to_server_index[kind][client_index] = server_index;
        if (cached_mapper_slot.TryGetValue((kind, server_index), out var slot))
        {
            slot.Client_index = client_index;
        }
    }
}
