namespace Tessu.Items;

/// <summary>The bank's one row of slots, as pooled icons in display order; it follows the bank while its panel listens.</summary>
public sealed class BankInventoryManager : InventoryManager
{
    public BankInventoryManager()
    {
        hideToggleForEmpty = true;
        sharedSlotHandler.createFunc = () => CreateIcon(iconTemplate, shared_container!);
    }

    public List<InventoryStructure> inventoryStructureList { get; } = [new(BankInventory.BANK_INVENTORY_TYPE)];

    public Func<RectObject, InventorySlot> iconTemplate { get; set; } = container => Template.Create<InventorySlot>(container);

    public Action<InventorySlot>? onCreateIconComplete { get; set; }

    public Action<InventoryStructure>? onShowInventory { get; set; }

    public RectObject? shared_container { get; set; }

    public SharedSlotHandler<InventorySlot> sharedSlotHandler { get; } = new();

    public BankInventoryType ActiveItemType
    {
        get => (BankInventoryType)activeItemType;
        set => activeItemType = (int)value;
    }

    protected override IReadOnlyList<InventoryStructureBase> Tabs => inventoryStructureList;

    public void Init()
    {
        inventoryStructureList.ForEach(tab => tab.container = shared_container);
        Init(inventoryStructureList, InventoryManagerType.ITEM);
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

    /// <summary>Adding twice still listens once.</summary>
    public void AddInventoryListenner()
    {
        RemoveInventoryListenner();
        BankInventory.BankInventoryMapperManager.onInventoryRefesh.Add(OnInventoryRefesh);
        BankInventory.BankInventoryMapperManager.onInventorySetWithIndexPair.Add(OnInventorySetIndexPair);
    }

    public void RemoveInventoryListenner()
    {
        BankInventory.BankInventoryMapperManager.onInventoryRefesh.Remove(OnInventoryRefesh);
        BankInventory.BankInventoryMapperManager.onInventorySetWithIndexPair.Remove(OnInventorySetIndexPair);
    }

    public override void Destroy()
    {
        RemoveInventoryListenner();
        sharedSlotHandler.Destroy();
        base.Destroy();
    }

    /// <summary>Binds an icon to each slot in display order, reusing the icons there are and hiding the surplus.</summary>
    public void OnInventoryRefesh(BankInventoryType type)
    {
        // Until the server has opened the bank there is nothing to show, and asking would only log a miss.
        if (!BankInventory.inventoryMapper.HasKind(type) || !BankInventory.GetInventoryClientMapped(type, out var slots))
        {
            return;
        }

        sharedSlotHandler.MarkDirty();
        foreach (var slot in slots.Where(slot => slot is not null))
        {
            var icon = sharedSlotHandler.GetOrCreate(slot.client_index, out var mode);
            icon.Init(slot);
            switch (mode)
            {
                case SharedSlotHandler<InventorySlot>.HandlerMode.ALREADY_ACTIVE or SharedSlotHandler<InventorySlot>.HandlerMode.RECYCLE:
                    break;
                case SharedSlotHandler<InventorySlot>.HandlerMode.CREATE:
                    OnCreateComplete(icon);
                    break;
                default:
                    throw new NotImplementedException($"{mode}");
            }
        }

        sharedSlotHandler.CollectUnUsed();
        foreach (var slot in slots.Where(slot => slot is not null))
        {
            if (sharedSlotHandler.GetExistingSlot(slot.client_index, out var icon))
            {
                icon.SceneObject.SetAsLastSibling();
            }
        }

        UpdateTypeHeader();
    }

    private void OnInventorySetIndexPair((BankInventoryType type, InventoryMapperSlot slot) change)
    {
        if (change.type == ActiveItemType && BankInventory.inventoryMapper.HasKind(change.type)
            && sharedSlotHandler.GetExistingSlot(change.slot.client_index, out var icon))
        {
            icon.Init(change.slot);
            UpdateTypeHeader();
        }
    }

    private void OnCreateComplete(InventorySlot icon)
    {
        icon.SetEquiped(false);
        icon.toggle.Group = toggleGroup;
        icon.SceneObject.SetActive(true);
        onCreateIconComplete?.Invoke(icon);
    }

    /// <summary>The bank's one tab.</summary>
    public sealed class InventoryStructure(BankInventoryType itemType) : InventoryStructureBase(ShopItemType.BANK)
    {
        public BankInventoryType itemType { get; } = itemType;

        public override int GetIndex() => (int)itemType;

        public override void GetItemCount(out int usedSpace, out int maxCount) => BankInventory.GetSpaceCount(itemType, out usedSpace, out maxCount);

        public override string GetTypeDisplayText()
        {
            if (!BankInventory.inventoryMapper.HasKind(itemType))
            {
                return itemType.ToDisplayText();
            }

            GetItemCount(out int used, out int max);
            return $"{itemType.ToDisplayText()} {used}/{max}";
        }
    }
}
