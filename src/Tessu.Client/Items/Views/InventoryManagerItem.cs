namespace Tessu.Items;

/// <summary>
/// Item icons in one tab per item type, or in one merged tab, filled from the player inventory, the instance bag or a shop's lines.
/// </summary>
public sealed class InventoryManagerItem() : FilledInventoryManager<InventoryManagerItem.InventoryStructure>(InventoryManagerType.ITEM,
    [new(ItemType.USABLE), new(ItemType.MATERIAL), new(ItemType.KEY), new(ItemType.EQUIPMENT), new(ItemType.FURNITURE)])
{
    /// <summary>The ids of the last fill by item id.</summary>
    public List<int> filteredItemId { get; private set; } = [];

    public ItemType ActiveItemType
    {
        get => (ItemType)activeItemType;
        set => activeItemType = (int)value;
    }

    public InventoryStructure? GetInventoryStructure(ItemType itemType) => GetInventoryStructure(itemType, null);

    public InventoryStructure? GetInventoryStructure(ItemType itemType, ItemData? row)
    {
        if (universalInventory)
        {
            return inventoryStructureList.FirstOrDefault();
        }

        if (itemType == ItemType.FURNITURE && row is ItemFurnitureData furniture
            && inventoryStructureList.Find(tab => tab.itemType == ItemType.FURNITURE && tab.interactType == furniture.interactType) is { } own)
        {
            return own;
        }

        return inventoryStructureList.Find(tab => tab.itemType == itemType);
    }

    public void ShowInventory(bool active, ItemType itemType)
    {
        if (GetInventoryStructure(itemType) is { } tab)
        {
            ShowInventory(active, tab);
        }
    }

    public void PullFromPlayerInventory(bool includeNull, bool includeKeyItem, bool activeInventory)
    {
        ItemType[] types = [ItemType.USABLE, ItemType.MATERIAL, .. includeKeyItem ? [ItemType.KEY] : Array.Empty<ItemType>(), ItemType.EQUIPMENT, ItemType.FURNITURE];
        foreach (var type in types)
        {
            PullFromPlayerInventory(type, includeNull);
        }

        ShowFirst(activeInventory);
    }

    public void PullFromPlayerInventoryUsableOnly(bool includeNull, bool activeInventory)
    {
        PullFromPlayerInventory(ItemType.USABLE, includeNull);
        ShowFirst(activeInventory);
    }

    public void PullFromPlayerInventory(ItemType itemType, bool includeNull)
    {
        if (itemType == ItemType.INSTANCE)
        {
            GameManager.DebugLogError("Please use instanceInventory instead");
            PullFromInstanceInventory();
            return;
        }

        if (TabOrLog(itemType) is not { } tab || !Inventory.GetInventoryClientMapped(itemType, out var slots))
        {
            return;
        }

        tab.Destroy();
        foreach (var slot in slots.Where(slot => slot is not null && (includeNull || slot.item is not null)))
        {
            CreateSlot(slot, itemType);
        }
    }

    /// <summary>Adds icons for the stacks of these ids. The list is copied, so the caller's stays as it was.</summary>
    public void PullFromPlayerInventory(List<int> itemIds)
    {
        filteredItemId = [.. itemIds.Where(itemId => ItemData.TryGetItemData(itemId, out _))];
        foreach (var group in filteredItemId.GroupBy(itemId => ItemData.Get(itemId)!.GetItemType()))
        {
            if (Inventory.GetInventoryClientMapped(group.Key, out var slots))
            {
                foreach (var slot in slots.Where(slot => slot?.item is { } item && group.Contains(item.itemId)))
                {
                    CreateSlot(slot, group.Key);
                }
            }
        }
    }

    public void PullFromPlayerInventory(ItemType itemType, Func<Item, ItemData, bool> filter)
    {
        GetInventoryStructure(itemType)?.Destroy();
        if (!Inventory.GetInventoryClientMapped(itemType, out var slots))
        {
            return;
        }

        foreach (var slot in slots)
        {
            // An emptied slot has no item to ask the filter about.
            if (slot?.item is { } item && ItemData.Get(item) is { } row && filter(item, row))
            {
                CreateSlot(slot, itemType);
            }
        }
    }

    /// <summary>Shows the slots that pass the filter, and greys those that another window has already taken.</summary>
    public void PullFromPlayerInventory(ItemType itemType, Func<Item, int, bool> filter, List<OccupiedItemIndexByType> occupied)
    {
        GetInventoryStructure(itemType)?.Destroy();
        if (!Inventory.GetInventoryClientMapped(itemType, out var slots))
        {
            return;
        }

        var taken = occupied.Where(record => record.itemType == itemType).Select(record => record.index).ToList();
        foreach (var slot in slots.Where(slot => slot?.item is { } item && filter(item, slot.server_index)))
        {
            if (CreateSlot(slot) is not { } icon)
            {
                continue;
            }

            if (icon.Selectable is { } selectable)
            {
                selectable.Interactable = !taken.Contains(slot);
            }
            else
            {
                GameManager.DebugLogWarning($"this loadIcon slot not selectable ?? {icon.SceneObject.Name}");
            }
        }
    }

    public void PullFromInstanceInventory()
    {
        if (TabOrLog(ItemType.INSTANCE) is not { } tab)
        {
            return;
        }

        tab.Destroy();
        foreach (var (index, item) in InstanceInventory.InventoryItems.OrderBy(slot => slot.Key))
        {
            CreateSlot(InventoryMapperSlot.CreateCustomInventory(index, index, item, InventoryMapperSlot.SlotType.DUMMY));
        }
    }

    /// <summary>None when the view has no tab for the type: such an item is not drawn.</summary>
    public LoadIconItemReborn? CreateSlot(InventoryMapperSlot slot, ItemType itemType)
    {
        return GetInventoryStructure(itemType, ItemData.Get(slot.item)) is { } tab ? Create(tab, slot) : null;
    }

    public LoadIconItemReborn? CreateSlot(InventoryMapperSlot slot)
    {
        if (slot.item is { } item)
        {
            return CreateSlot(slot, item.type);
        }

        return Create(GetInventoryStructure(), slot);
    }

    /// <summary>An icon for a shop line in the tab of its item's type; a line whose item the tables lack gets none.</summary>
    public LoadIconItemReborn? CreateSlot(int index, ShopItem line)
    {
        if (!ItemData.TryGetItemData(line.itemId, out var row))
        {
            GameManager.DebugLogError($"itemData id {line.itemId} not found");
            return null;
        }

        if (GetInventoryStructure(row.GetItemType(), row) is not { } tab)
        {
            return null;
        }

        var icon = CreateIcon(iconTemplate, tab);
        (icon as ShopToggleReborn)?.Init(index, line);
        return Complete(tab, icon);
    }

    public LoadIconItemReborn? GetSlotByClientIndex(int client_index, ItemType itemType) =>
        GetInventoryStructure(itemType)?.inventoryToggleList.Find(icon => icon.Index?.client_index == client_index);

    public LoadIconItemReborn? GetSlotByServerIndex(int server_index, ItemType itemType) =>
        GetInventoryStructure(itemType)?.inventoryToggleList.Find(icon => icon.Index?.server_index == server_index);

    private InventoryStructure? TabOrLog(ItemType itemType)
    {
        var tab = GetInventoryStructure(itemType);
        if (tab is null)
        {
            GameManager.DebugLogError($"inventoryStructure == null for itemType {itemType}");
        }

        return tab;
    }

    private void ShowFirst(bool activeInventory)
    {
        if (GetInventoryStructure(ItemType.USABLE) is not { } tab)
        {
            return;
        }

        if (activeInventory)
        {
            ShowInventory(true, tab);
        }
        else
        {
            FoceSetType(tab);
        }
    }

    /// <summary>A slot that another window holds, such as an attachment of a mail being written.</summary>
    public sealed record OccupiedItemIndexByType(ItemType itemType, InventoryMapperSlot index);

    /// <summary>The tab of one item type; furniture tabs may differ by how the furniture is used.</summary>
    public sealed class InventoryStructure(ItemType itemType) : FilledInventoryTab(ShopItemType.ITEM)
    {
        public ItemType itemType { get; } = itemType;

        public override int GetIndex() => (int)itemType;

        /// <summary>The placeholder types have no name.</summary>
        public override string GetTypeDisplayText() => itemType <= ItemType.INSTANCE ? itemType.ToDisplayText() : "";
    }
}
