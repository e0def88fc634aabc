/*
 * Sorts the parts on sale into one tab per part type and announces which tab is shown or hidden.
 * CreateSlot looks up an item's type, finds the tab for it and adds a slot to that tab's group and
 * list. The tabs' containers, groups and toggles come from the panel's layout, which must be built
 * before slots arrive. The panel listens to onInventoryTypeChange to switch the colours along with
 * the part.
 */
namespace Tessu.Shops;

/// <summary>The appearance parts on sale, one tab per part; each tab keeps its own choice, and showing or hiding one is announced.</summary>
public sealed class InventoryManagerAppearance : InventoryManager
{
    public const string NotFound = "Appearance not found ";

    /// <summary>
    /// The order matters: the layout makes tabs in it, and GetHairType takes the first match. With
    /// only HAIR_BACK and HAIR_TAIL on sale, HAIR_BACK is opened. A type left out here has no tab
    /// of its own, so CreateSlot throws for its parts unless universalInventory is set.
    /// </summary>
    public List<InventoryStructure> inventoryStructureList { get; set; } =
    [
        .. new[]
        {
            AppearanceType.HEAD, AppearanceType.EYEBROW, AppearanceType.EYES, AppearanceType.MOUTH, AppearanceType.BEARD,
            AppearanceType.MAKEUP, AppearanceType.NOSE, AppearanceType.HAIR_FRONT, AppearanceType.HAIR_BACK, AppearanceType.HAIR_SIDE,
            AppearanceType.HAIR_TAIL,
        }.Select(type => new InventoryStructure(type)),
    ];

    /// <summary>Makes one slot in a tab's container.</summary>
    public Func<RectObject, ShopSlotBaseClass> slotTemplate { get; set; } = container => Template.Create<ShopLineSlot>(container);

    public Action<ShopSlotBaseClass>? onCreateIconComplete { get; set; }

    /// <summary>Raised whenever a tab is shown (true) or hidden (false), with its part.</summary>
    public Signal<(bool Active, AppearanceType Type)> onInventoryTypeChange { get; } = new();

    public AppearanceType ActiveItemType
    {
        get => (AppearanceType)activeItemType;
        set => activeItemType = (int)value;
    }

    protected override IReadOnlyList<InventoryStructureBase> Tabs => inventoryStructureList;

    public void Init() => Init(inventoryStructureList, InventoryManagerType.APPEARANCE);

    /// <summary>
    /// With universalInventory the first tab serves whatever type is asked for; otherwise the
    /// result is null for a type without a tab.
    /// </summary>
    public InventoryStructure? GetInventoryStructure(AppearanceType type) =>
        universalInventory ? inventoryStructureList.FirstOrDefault() : inventoryStructureList.Find(tab => tab.appearanceType == type);

    /// <summary>Places one part on sale in the tab of its type.</summary>
    public ShopSlotBaseClass CreateSlot(int index, ShopItem line)
    {
        if (line is not ShopAppearance { shopItemType: ShopItemType.APPEARANCE })
        {
            throw new NotImplementedException($"{line.shopItemType}");
        }

        // Both lookups come before the slot is made, so an unknown id or type throws without
        // leaving a half-made slot behind. The panel's CreateSlot catches the exception, logs it
        // and goes on with the next line.
        var part = AppearanceFile.GetAppearanceData(line.itemId) ?? throw new InvalidOperationException(NotFound + line.itemId);
        var tab = GetInventoryStructure(part.type) ?? throw new InvalidOperationException(NotFound + line.itemId);
        var slot = CreateIcon(slotTemplate, tab);
        slot.Init(line);
        slot.toggle.Group = tab.toggleGroup;
        tab.inventoryToggleList.Add(slot);
        tab.toggle?.SceneObject.SetActive(true);
        onCreateIconComplete?.Invoke(slot);
        return slot;
    }

    /// <summary>
    /// The signal goes out after the base has switched the tab, so listeners run once that is done.
    /// The tab must be this class's own InventoryStructure; a colour tab would fail the cast.
    /// </summary>
    public override void ShowInventory(bool active, InventoryStructureBase tab)
    {
        base.ShowInventory(active, tab);
        onInventoryTypeChange.Invoke((active, ((InventoryStructure)tab).appearanceType));
    }

    public void ShowInventory(bool active, AppearanceType type)
    {
        if (GetInventoryStructure(type) is { } tab)
        {
            ShowInventory(active, tab);
        }
    }

    /// <summary>
    /// HasChild decides, not the length of the slot list: CheckAppearanceType sets it on a head tab
    /// that has no slots, and HEAD is then included.
    /// </summary>
    public AppearanceType[] GetShowType() => [.. inventoryStructureList.Where(tab => tab.HasChild).Select(tab => tab.appearanceType)];

    /// <summary>The first tab with offers that shows a hair part; none without hair on sale.</summary>
    public InventoryStructure? GetHairType() => GetHairTypes().FirstOrDefault();

    public InventoryStructure[] GetHairTypes() => [.. inventoryStructureList.Where(tab => tab.HasChild && Extension.IsHair(tab.appearanceType))];

    /// <summary>
    /// GetIndex returns the part type as a number, so it can be cast back to look up the priority.
    /// The lowest value comes first, and equal ones keep their order.
    /// </summary>
    protected override IReadOnlyList<InventoryStructureBase> OrderForAppearance(IReadOnlyList<InventoryStructureBase> tabs) =>
        [.. tabs.OrderBy(tab => Extension.GetPriority((AppearanceType)tab.GetIndex()))];

    public sealed class InventoryStructure : InventoryStructureBase
    {
        /// <summary>A tab is known by the name of its type.</summary>
        public InventoryStructure(AppearanceType appearanceType)
            : base(ShopItemType.APPEARANCE) => (this.appearanceType, name) = (appearanceType, appearanceType.ToString());

        public AppearanceType appearanceType { get; }

        public List<ShopSlotBaseClass> inventoryToggleList { get; } = [];

        /// <summary>The group of this tab's slots.</summary>
        public ToggleGroup? toggleGroup { get; set; }

        public override int GetIndex() => (int)appearanceType;

        public override void GetItemCount(out int usedSpace, out int maxCount) => (usedSpace, maxCount) = (0, 0);

        public override string GetTypeDisplayText() => appearanceType.ToDisplayText();

        /// <summary>
        /// Removes the slots but keeps the tab with its toggle and container. Slots destroyed
        /// elsewhere are skipped, and ToList takes a copy so the loop does not depend on the live
        /// list.
        /// </summary>
        public void Destroy()
        {
            inventoryToggleList.Where(slot => !slot.IsDestroyed).ToList().ForEach(slot => slot.SceneObject.Destroy());
            inventoryToggleList.Clear();
        }
    }
}
