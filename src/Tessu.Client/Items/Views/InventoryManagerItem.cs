namespace Tessu.Items;

/// <summary>
/// Item icons in one tab per item type, or in one merged tab, filled from the player inventory, the instance bag or a shop's lines.
/// It only shows: the panel that holds it reads the chosen icon and sends any request itself.
/// </summary>
public sealed class InventoryManagerItem : InventoryManager
{
    private const string MergedOnly =
        "Only use this for merged inventory(univeralInventory) please use GetInventoryStructure(Item.ItemType) instead";

    public List<InventoryStructure> inventoryStructureList { get; set; } =
    [
        new(ItemType.USABLE), new(ItemType.MATERIAL), new(ItemType.KEY), new(ItemType.EQUIPMENT), new(ItemType.FURNITURE),
    ];

    /// <summary>Makes one icon in a tab's container.</summary>
    public Func<RectObject, LoadIconItemReborn> iconTemplate { get; set; } = container => Template.Create<InventorySlot>(container);

    public Action<LoadIconItemReborn>? onCreateIconComplete { get; set; }

    /// <summary>The ids of the last fill by item id.</summary>
    public List<int> filteredItemId { get; private set; } = [];

    public Action<InventoryStructure>? onShowInventory { get; set; }

    public ItemType ActiveItemType
    {
        get => (ItemType)activeItemType;
        set => activeItemType = (int)value;
    }

    protected override IReadOnlyList<InventoryStructureBase> Tabs => inventoryStructureList;

    public void Init() => Init(inventoryStructureList, InventoryManagerType.ITEM);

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

    /// <summary>The one tab of a merged view.</summary>
    public InventoryStructure GetInventoryStructure() =>
        universalInventory && inventoryStructureList.Count > 0 ? inventoryStructureList[0] : throw new InvalidOperationException(MergedOnly);

    public override void ShowInventory(bool active, InventoryStructureBase tab)
    {
        base.ShowInventory(active, tab);
        if (active)
        {
            toggleGroup?.SwitchAllOff();
            onShowInventory?.Invoke((InventoryStructure)tab);
        }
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
        if (GetInventoryStructure(itemType, ItemData.Get(slot.item)) is not { } tab)
        {
            return null;
        }

        var icon = CreateIcon(iconTemplate, tab);
        icon.Init(slot);
        return Complete(tab, icon);
    }

    public LoadIconItemReborn? CreateSlot(InventoryMapperSlot slot)
    {
        if (slot.item is { } item)
        {
            return CreateSlot(slot, item.type);
        }

        var tab = GetInventoryStructure();
        var icon = CreateIcon(iconTemplate, tab);
        icon.Init(slot);
        return Complete(tab, icon);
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

    public void ClearInventory() => inventoryStructureList.ForEach(tab => tab.Destroy());

    public void DestroyAll()
    {
        ClearInventory();
        inventoryStructureList.Clear();
        onCreateIconComplete = null;
    }

    public LoadIconItemReborn? GetActiveSlot() => GetActiveSlot<LoadIconItemReborn>();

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

    private LoadIconItemReborn Complete(InventoryStructure tab, LoadIconItemReborn icon)
    {
        tab.inventoryToggleList.Add(icon);
        tab.toggle?.SceneObject.SetActive(true);
        (icon.Selectable as Toggle)?.Group = toggleGroup;
        icon.SceneObject.SetActive(true);
        onCreateIconComplete?.Invoke(icon);
        return icon;
    }

    /// <summary>A slot that another window holds, such as an attachment of a mail being written.</summary>
    public sealed record OccupiedItemIndexByType(ItemType itemType, InventoryMapperSlot index);

    /// <summary>The tab of one item type; furniture tabs may differ by how the furniture is used.</summary>
    public sealed class InventoryStructure(ItemType itemType) : InventoryStructureBase(ShopItemType.ITEM)
    {
        public ItemType itemType { get; } = itemType;

        public List<LoadIconItemReborn> inventoryToggleList { get; } = [];

        public ItemFurnitureData.InteractionType interactType { get; set; }

        public override int GetIndex() => (int)itemType;

        public override void GetItemCount(out int usedSpace, out int maxCount) => (usedSpace, maxCount) = (0, 0);

        /// <summary>The placeholder types have no name.</summary>
        public override string GetTypeDisplayText() => itemType <= ItemType.INSTANCE ? itemType.ToDisplayText() : "";

        /// <summary>Destroys the icons; the tab, its toggle and its mark of having had icons stay.</summary>
        public void Destroy()
        {
            inventoryToggleList.Where(icon => !icon.IsDestroyed).ToList().ForEach(icon => icon.SceneObject.Destroy());
            inventoryToggleList.Clear();
        }
    }
}
