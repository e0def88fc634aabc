using System.Diagnostics.CodeAnalysis;

namespace Tessu.Items;

/// <summary>
/// The live player inventory in one shared container, one tab per item type. Icons are pooled by client index, so a refresh or a
/// change of tab rebinds the icons it has, takes hidden ones before making new ones, and only hides the surplus.
/// </summary>
public sealed class PlayerInventoryManager<T> : InventoryManager
    where T : InventorySlot, new()
{
    public PlayerInventoryManager()
    {
        sharedSlotHandler.createFunc = () => CreateIcon(iconTemplate, shared_container!);
    }

    public List<InventoryStructure> inventoryStructureList { get; } =
    [
        new(ItemType.USABLE), new(ItemType.MATERIAL), new(ItemType.KEY), new(ItemType.EQUIPMENT), new(ItemType.FURNITURE),
    ];

    /// <summary>Makes the icon of one slot in a container.</summary>
    public Func<RectObject, T> iconTemplate { get; set; } = container => Template.Create<T>(container);

    public Action<T>? onCreateIconComplete { get; set; }

    public Action<InventoryStructure>? onShowInventory { get; set; }

    public Action<T>? onObjectRecycled { get; set; }

    /// <summary>Empty slots get an icon too.</summary>
    public bool includeNull { get; set; } = true;

    public RectObject? shared_container { get; set; }

    public SharedSlotHandler<T> sharedSlotHandler { get; } = new();

    /// <summary>The item types whose tab toggles show.</summary>
    public List<ItemType> typeFilter { get; set; } = [.. Enum.GetValues<ItemType>()];

    public ItemType ActiveItemType
    {
        get => (ItemType)activeItemType;
        set => activeItemType = (int)value;
    }

    protected override IReadOnlyList<InventoryStructureBase> Tabs => inventoryStructureList;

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

    public override void ShowInventory(bool active, InventoryStructureBase tab)
    {
        base.ShowInventory(active, tab);
        if (!active || tab is not InventoryStructure shown)
        {
            return;
        }

        toggleGroup?.SwitchAllOff();
        OnInventoryRefesh(shown.itemType);
        onShowInventory?.Invoke(shown);
    }

    /// <summary>Follows the inventory; the panel does it while it lives. Adding twice still listens once.</summary>
    public void AddInventoryListenner()
    {
        RemoveInventoryListenner();
        Inventory.InventoryMapperManager.onInventorySetWithIndexPair.Add(OnInventorySetIndexPair);
        Inventory.InventoryMapperManager.onInventoryRefesh.Add(OnInventoryRefesh);
    }

    public void RemoveInventoryListenner()
    {
        Inventory.InventoryMapperManager.onInventorySetWithIndexPair.Remove(OnInventorySetIndexPair);
        Inventory.InventoryMapperManager.onInventoryRefesh.Remove(OnInventoryRefesh);
    }

    public bool GetExistingSlot(int client_index, [NotNullWhen(true)] out T? slot) => sharedSlotHandler.GetExistingSlot(client_index, out slot);

    public override void Destroy()
    {
        RemoveInventoryListenner();
        sharedSlotHandler.Destroy();
        base.Destroy();
    }

    /// <summary>Shows the slots of a type in display order, whatever tab is shown.</summary>
    public void OnInventoryRefesh(ItemType itemType)
    {
        if (!Inventory.GetInventoryClientMapped(itemType, out var slots))
        {
            return;
        }

        sharedSlotHandler.MarkDirty();
        foreach (var slot in slots.Where(slot => slot is not null && (includeNull || slot.item is not null)))
        {
            var icon = sharedSlotHandler.GetOrCreate(slot.client_index, out var mode);
            icon.Init(slot);
            switch (mode)
            {
                case SharedSlotHandler<T>.HandlerMode.ALREADY_ACTIVE or SharedSlotHandler<T>.HandlerMode.RECYCLE:
                    OnObjectRecycled(icon);
                    break;
                case SharedSlotHandler<T>.HandlerMode.CREATE:
                    OnCreateComplete(icon);
                    break;
                default:
                    throw new NotImplementedException($"{mode}");
            }
        }

        sharedSlotHandler.CollectUnUsed();
        OrderIcons(slots);
        UpdateTypeHeader();
    }

    private void OnInventorySetIndexPair((ItemType type, InventoryMapperSlot slot) change)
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

    /// <summary>Icons are made and reused in any order; the container shows them in display order.</summary>
    private void OrderIcons(InventoryMapperSlot[] slots)
    {
        var icons = sharedSlotHandler.GetAllExistingSlot();
        foreach (var slot in slots)
        {
            if (slot is not null && icons.TryGetValue(slot.client_index, out var icon))
            {
                icon.SceneObject.SetAsLastSibling();
            }
        }
    }

    private void OnCreateComplete(T icon)
    {
        PrepareIcon(icon);
        onCreateIconComplete?.Invoke(icon);
    }

    private void PrepareIcon(T icon)
    {
        icon.SetEquiped(false);
        icon.toggle.Group = toggleGroup;
        icon.SceneObject.SetActive(true);
    }

    private void OnObjectRecycled(T icon) => onObjectRecycled?.Invoke(icon);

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
