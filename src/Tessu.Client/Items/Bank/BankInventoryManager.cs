/*
 * Feeds the shared inventory code with the bank's data: its single tab, its slots, and the two
 * signals that report a full refresh or a change to one slot. Init gives the tab its container and
 * starts the base class, which calls back into the overrides for what to show. The slots
 * themselves live in the static BankInventory; this class only reads them, and checks HasKind
 * before it does.
 */
namespace Tessu.Items;

/// <summary>The bank's one row of slots, as pooled icons in display order; it follows the bank while its panel listens.</summary>
public sealed class BankInventoryManager : SharedInventoryManager<BankInventoryType, InventorySlot, BankInventoryManager.InventoryStructure>
{
    public BankInventoryManager() => hideToggleForEmpty = true;

    public List<InventoryStructure> inventoryStructureList { get; } = [new(BankInventory.BANK_INVENTORY_TYPE)];

    public BankInventoryType ActiveItemType
    {
        get => (BankInventoryType)activeItemType;
        set => activeItemType = (int)value;
    }

    protected override IReadOnlyList<InventoryStructureBase> Tabs => inventoryStructureList;

    protected override Signal<BankInventoryType> Refreshed => BankInventory.BankInventoryMapperManager.onInventoryRefesh;

    protected override Signal<(BankInventoryType type, InventoryMapperSlot slot)> SlotSet =>
        BankInventory.BankInventoryMapperManager.onInventorySetWithIndexPair;

    public void Init()
    {
        // The panel's Layout sets shared_container, so Init has to come after it, and the tab
        // needs the container before the base receives the list.
        inventoryStructureList.ForEach(tab => tab.container = shared_container);
        Init(inventoryStructureList, InventoryManagerType.ITEM);
    }

    protected override BankInventoryType KindOf(InventoryStructure tab) => tab.itemType;

    /// <summary>Until the server has opened the bank there is nothing to show, and asking would only log a miss.</summary>
    protected override bool MappedSlots(BankInventoryType kind, out InventoryMapperSlot[] slots)
    {
        slots = [];
        // When the kind is missing the second call is skipped and the caller gets false with an
        // empty array, not null.
        return BankInventory.inventoryMapper.HasKind(kind) && BankInventory.GetInventoryClientMapped(kind, out slots);
    }

    protected override bool Shows(InventoryMapperSlot slot) => true;

    protected override void OnInventorySetIndexPair((BankInventoryType type, InventoryMapperSlot slot) change)
    {
        // A change to another kind, or to a slot that has no icon at its client_index, is dropped.
        // Otherwise only that icon is refilled, and the header with it, since the change may alter
        // the used count.
        if (change.type == ActiveItemType && BankInventory.inventoryMapper.HasKind(change.type)
            && sharedSlotHandler.GetExistingSlot(change.slot.client_index, out var icon))
        {
            icon.Init(change.slot);
            UpdateTypeHeader();
        }
    }

    /// <summary>The bank's one tab.</summary>
    public sealed class InventoryStructure(BankInventoryType itemType) : InventoryStructureBase(ShopItemType.BANK)
    {
        public BankInventoryType itemType { get; } = itemType;

        public override int GetIndex() => (int)itemType;

        public override void GetItemCount(out int usedSpace, out int maxCount) => BankInventory.GetSpaceCount(itemType, out usedSpace, out maxCount);

        public override string GetTypeDisplayText()
        {
            // Without the kind there are no counts to ask for, so the name stands alone; with 12
            // of 40 slots used it is followed by 12/40.
            if (!BankInventory.inventoryMapper.HasKind(itemType))
            {
                return itemType.ToDisplayText();
            }

            GetItemCount(out int used, out int max);
            return $"{itemType.ToDisplayText()} {used}/{max}";
        }
    }
}
