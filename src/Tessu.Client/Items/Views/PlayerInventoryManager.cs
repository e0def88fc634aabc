using System.Diagnostics.CodeAnalysis;

namespace Tessu.Items;

/// <summary>The live player inventory in one shared container, one tab per item type.</summary>
public sealed class PlayerInventoryManager<T> : SharedInventoryManager<ItemType, T, PlayerInventoryManager<T>.InventoryStructure>
    where T : InventorySlot, new()
{
    public List<InventoryStructure> inventoryStructureList { get; } =
    [
        new(ItemType.USABLE), new(ItemType.MATERIAL), new(ItemType.KEY), new(ItemType.EQUIPMENT), new(ItemType.FURNITURE),
    ];

    /// <summary>Empty slots get an icon too.</summary>
    public bool includeNull { get; set; } = true;

    /// <summary>The item types whose tab toggles show.</summary>
    public List<ItemType> typeFilter { get; set; } = [.. Enum.GetValues<ItemType>()];

    public ItemType ActiveItemType
    {
        get => (ItemType)activeItemType;
        set => activeItemType = (int)value;
    }

    protected override IReadOnlyList<InventoryStructureBase> Tabs => inventoryStructureList;

    protected override Signal<ItemType> Refreshed => Inventory.InventoryMapperManager.onInventoryRefesh;

    protected override Signal<(ItemType type, InventoryMapperSlot slot)> SlotSet => Inventory.InventoryMapperManager.onInventorySetWithIndexPair;

    /// <summary>
    /// Every tab shows in the shared container. The tabs are pointed at it before the base binds them, since the base leaves a
    /// tab without a container out, and its toggle would then switch nothing.
    /// </summary>
    public void Init()
    {
        foreach (var tab in inventoryStructureList)
        {
            if (tab.container is not null && tab.container != shared_container)
            {
                GameManager.DebugLogWarning($"container in {tab.itemType} is not matched with shared container");
            }

            tab.container = shared_container;
        }

        Init(inventoryStructureList, InventoryManagerType.ITEM);
        foreach (var tab in inventoryStructureList)
        {
            if (tab.toggle is { } toggle && typeFilter.Contains(tab.itemType))
            {
                toggle.SceneObject.SetActive(true);
            }
        }
    }

    public InventoryStructure? GetInventoryStructure(ItemType itemType) => inventoryStructureList.Find(tab => tab.itemType == itemType);

    public void ShowInventory(bool active, ItemType itemType)
    {
        if (GetInventoryStructure(itemType) is { } tab)
        {
            ShowInventory(active, tab);
        }
    }

    public bool GetExistingSlot(int client_index, [NotNullWhen(true)] out T? slot) => sharedSlotHandler.GetExistingSlot(client_index, out slot);

    protected override ItemType KindOf(InventoryStructure tab) => tab.itemType;

    protected override bool MappedSlots(ItemType kind, out InventoryMapperSlot[] slots) => Inventory.GetInventoryClientMapped(kind, out slots);

    protected override bool Shows(InventoryMapperSlot slot) => includeNull || slot.item is not null;

    protected override void OnInventorySetIndexPair((ItemType type, InventoryMapperSlot slot) change)
    {
        var (type, slot) = change;
        if (type != ActiveItemType)
        {
            return;
        }

        if (slot.item is not null || includeNull)
        {
            var icon = sharedSlotHandler.GetOrCreate(slot.client_index, out var mode);
            icon.Init(slot);
            if (mode == SharedSlotHandler<T>.HandlerMode.CREATE && Inventory.GetInventoryClientMapped(type, out var slots))
            {
                // A new icon still joins the choice and starts unmarked, as every icon of this view does.
                PrepareIcon(icon);
                OrderIcons(slots);
            }
        }
        else
        {
            sharedSlotHandler.ReturnObject(slot.client_index);
        }

        UpdateTypeHeader();
    }

    /// <summary>The tab of one item type.</summary>
    public sealed class InventoryStructure(ItemType itemType) : InventoryStructureBase(ShopItemType.ITEM)
    {
        public ItemType itemType { get; } = itemType;

        public ItemFurnitureData.InteractionType interactType { get; set; }

        public override int GetIndex() => (int)itemType;

        public override void GetItemCount(out int usedSpace, out int maxCount) => Inventory.GetSpaceCount(itemType, out usedSpace, out maxCount);

        public override string GetTypeDisplayText()
        {
            GetItemCount(out int used, out int max);
            return $"{itemType.ToDisplayText()} {used}/{max}";
        }
    }
}
