namespace Tessu.Items;

/// <summary>
/// The player's furniture in one tab per kind, for the house editor. A tab fills one icon every 0.05 seconds, so that a large
/// collection arrives without a long frame.
/// </summary>
public sealed class InventoryManagerItemFurniture() : FilledInventoryManager<InventoryManagerItemFurniture.InventoryStructure>(
    InventoryManagerType.ITEM_FURNITURE,
    [
        new(FurnitureSubType.FURNITURE), new(FurnitureSubType.PARTITION), new(FurnitureSubType.TILE), new(FurnitureSubType.BLUEPRINT),
        new(FurnitureSubType.HOUSE),
    ])
{
    private const float StageSeconds = 0.05f;

    // One run per tab, so that opening another tab does not leave this one half filled; the run over every kind has its own.
    private readonly Dictionary<FurnitureSubType, Routine> runs = [];

    // Tabs whose run reached the last slot since they were last cleared.
    private readonly HashSet<FurnitureSubType> filled = [];

    private Routine? mixedRun;

    public FurnitureSubType ActiveItemType
    {
        get => (FurnitureSubType)activeItemType;
        set => activeItemType = (int)value;
    }

    public InventoryStructure? GetInventoryStructure(FurnitureSubType subType) =>
        universalInventory ? inventoryStructureList.FirstOrDefault() : inventoryStructureList.Find(tab => tab.furnitureSubType == subType);

    public void ShowInventory(bool active, FurnitureSubType subType)
    {
        if (GetInventoryStructure(subType) is { } tab)
        {
            ShowInventory(active, tab);
        }
    }

    public void PullFromPlayerInventory(FurnitureSubType subType)
    {
        if (GetInventoryStructure(subType) is not { } tab)
        {
            GameManager.DebugLogError($"inventoryStructure == null for itemType {ItemType.FURNITURE}");
            return;
        }

        if (!Inventory.GetInventoryClientMapped(ItemType.FURNITURE, out var slots))
        {
            return;
        }

        // A run still filling this tab would add its icons after the new ones.
        StopRun(subType);
        tab.Destroy();
        CreatePulledItems(slots, subType);
    }

    public void CreatePulledItems(InventoryMapperSlot[] slots, FurnitureSubType subType)
    {
        StopRun(subType);
        if (StartRun(Stages(slots, subType)) is { IsRunning: true } started)
        {
            runs[subType] = started;
        }
    }

    public void CreatePulledItems(InventoryMapperSlot[] slots)
    {
        mixedRun?.Stop();
        mixedRun = StartRun(Stages(slots, null));
    }

    /// <summary>Whether the tab of a kind is filling, or was filled to its last slot since it was last cleared.</summary>
    public bool IsPulled(FurnitureSubType subType) => filled.Contains(subType) || (runs.TryGetValue(subType, out var going) && going.IsRunning);

    public LoadIconItemReborn CreateSlotWithSubType(FurnitureSubType subType, InventoryMapperSlot slot)
    {
        var tab = GetInventoryStructure(subType) ?? throw new InvalidOperationException($"No tab for {subType}");
        return Create(tab, slot);
    }

    public LoadIconItemReborn CreateSlotWithoutSubType(InventoryMapperSlot slot) =>
        slot.item is { } item && ItemData.Get(item) is ItemFurnitureData row
            ? CreateSlotWithSubType(row.furnitureSubType, slot)
            : Create(GetInventoryStructure(), slot);

    /// <summary>Stops every run that is still filling, then destroys every tab's icons.</summary>
    public override void ClearInventory()
    {
        foreach (var going in runs.Values)
        {
            going.Stop();
        }

        runs.Clear();
        mixedRun?.Stop();
        mixedRun = null;
        filled.Clear();
        base.ClearInventory();
    }

    public LoadIconItemReborn? GetSlotByServerIndex(int server_index) =>
        inventoryStructureList.SelectMany(tab => tab.inventoryToggleList).FirstOrDefault(icon => icon.Index?.server_index == server_index);

    /// <summary>The run lives on the game's manager, which outlasts the editor's panels.</summary>
    private static Routine StartRun(IEnumerator<Wait> stages) => ((Component?)GameManager.Instance ?? RoutineHost.Instance).StartRoutine(stages);

    private void StopRun(FurnitureSubType subType)
    {
        filled.Remove(subType);
        if (runs.Remove(subType, out var going))
        {
            going.Stop();
        }
    }

    private IEnumerator<Wait> Stages(InventoryMapperSlot[] slots, FurnitureSubType? only)
    {
        foreach (var slot in slots)
        {
            if (slot?.item is not { } item || !ItemData.TryGetItemData(item.itemId, out ItemFurnitureData? row)
                || (only is { } wanted && row.furnitureSubType != wanted))
            {
                continue;
            }

            CreateSlotWithSubType(row.furnitureSubType, slot);
            yield return Wait.Seconds(StageSeconds);
        }

        if (only is { } done)
        {
            runs.Remove(done);
            filled.Add(done);
        }
    }

    /// <summary>The tab of one kind of furniture.</summary>
    public sealed class InventoryStructure : FilledInventoryTab
    {
        public InventoryStructure(FurnitureSubType furnitureSubType)
            : base(ShopItemType.ITEM) => (this.furnitureSubType, name) = (furnitureSubType, furnitureSubType.ToString());

        public FurnitureSubType furnitureSubType { get; }

        public override int GetIndex() => (int)furnitureSubType;

        public override string GetTypeDisplayText() => furnitureSubType.ToDisplayText();
    }
}
