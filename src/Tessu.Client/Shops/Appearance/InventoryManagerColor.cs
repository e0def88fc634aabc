/*
 * Sorts the colours on sale into one tab per colour type and compares them with the parts on sale.
 * CreateSlot takes the type straight from the line, with no file lookup, and adds the slot to that
 * tab's group and list. The panel shows one tab at a time through ShowInventoryAndHideOther.
 * CheckAppearanceType is for the end of the listing, when both managers hold their offers.
 */
namespace Tessu.Shops;

/// <summary>The colours on sale, one tab per colour type, each keeping its own choice.</summary>
public sealed class InventoryManagerColor : InventoryManager
{
    public const string NoOtherThings = "Color shop for {0} is available but there's no other things to sell";
    public const string NoColor = "Appearance shop for {0} is available but there's no color to sell";
    public const string NoToggle = "toggle for appearance type {0} is null";

    /// <summary>
    /// The tabs come from the enum itself, in numeric order, so a colour type added there gets a
    /// tab without a change here.
    /// </summary>
    public List<InventoryStructure> inventoryStructureList { get; set; } =
        [.. Enum.GetValues<AppearanceColorType>().Order().Select(type => new InventoryStructure(type))];

    public Func<RectObject, ShopSlotBaseClass> slotTemplate { get; set; } = container => Template.Create<ShopLineSlot>(container);

    public Action<ShopSlotBaseClass>? onCreateIconComplete { get; set; }

    public AppearanceColorType ActiveItemType
    {
        get => (AppearanceColorType)activeItemType;
        set => activeItemType = (int)value;
    }

    protected override IReadOnlyList<InventoryStructureBase> Tabs => inventoryStructureList;

    public void Init() => Init(inventoryStructureList, InventoryManagerType.APPEARANCE_COLOR);

    public ShopSlotBaseClass CreateSlot(int index, ShopItem line)
    {
        if (line is not ShopAppearanceColor { shopItemType: ShopItemType.APPEARANCE_COLOR } colour)
        {
            throw new NotImplementedException($"{line.shopItemType}");
        }

        // The tab is found before the slot is made, so a type without a tab throws and leaves
        // nothing behind.
        var tab = TabOf(colour.ColorType) ?? throw new InvalidOperationException($"{colour.ColorType}");
        var slot = CreateIcon(slotTemplate, tab);
        slot.Init(line);
        slot.toggle.Group = tab.toggleGroup;
        tab.inventoryToggleList.Add(slot);
        // The appearance shop's layout gives colour tabs no toggle, hence the null check.
        tab.toggle?.SceneObject.SetActive(true);
        onCreateIconComplete?.Invoke(slot);
        return slot;
    }

    public void ShowInventory(bool active, AppearanceColorType type)
    {
        if (TabOf(type) is { } tab)
        {
            ShowInventory(active, tab);
        }
    }

    /// <summary>
    /// Visits the tabs one by one, showing the match and hiding the others, so no record of the tab
    /// shown before is needed.
    /// </summary>
    public void ShowInventoryAndHideOther(AppearanceColorType type) =>
        inventoryStructureList.ForEach(tab => ShowInventory(tab.appearanceColorType == type, tab));

    public AppearanceColorType[] GetShowType() => [.. inventoryStructureList.Where(tab => tab.HasChild).Select(tab => tab.appearanceColorType)];

    /// <summary>
    /// Compares what each view sells: a head whose colours alone are on sale still gets its tab, and a part without colours on sale is
    /// noted.
    /// </summary>
    public void CheckAppearanceType(InventoryManagerAppearance appearance)
    {
        // Both results are arrays taken before anything changes. A head tab opened below is
        // therefore not in parts, and the second loop does not look for its missing colours.
        var (parts, colours) = (appearance.GetShowType(), GetShowType());
        // Leaves the part types that have colours on sale but no parts. If head colours are
        // offered and no head is, HEAD remains here; once a head is on sale too, it drops out.
        foreach (var part in colours.SelectMany(Extension.GetCorespondingAppearanceType).Distinct().Except(parts))
        {
            // Other parts without offers are passed over without a log entry, and their tabs stay
            // as they are.
            if (part != AppearanceType.HEAD)
            {
                continue;
            }

            GameManager.DebugLogWarning(string.Format(NoOtherThings, part));
            // There is no slot to bring this tab up, so it is marked as filled and its toggle
            // shown by hand. OnAddInventoryFinish runs this check before SetInitialShopType, so
            // the head tab already counts by then.
            if (appearance.GetInventoryStructure(part) is { toggle: { } toggle } tab)
            {
                tab.HasChild = true;
                toggle.SceneObject.SetActive(true);
            }
            else
            {
                GameManager.DebugLogError(string.Format(NoToggle, part));
            }
        }

        // The reverse case only logs: the part stays on sale, and its colour tab is left alone.
        foreach (var colour in parts.SelectMany(Extension.GetCorespondingColorType).Distinct().Except(colours))
        {
            GameManager.DebugLogWarning(string.Format(NoColor, colour));
        }
    }

    /// <summary>
    /// With universalInventory the first tab takes colours of whatever type; otherwise a type
    /// without a tab gives null, which CreateSlot turns into an exception and ShowInventory
    /// ignores.
    /// </summary>
    private InventoryStructure? TabOf(AppearanceColorType type) =>
        universalInventory ? inventoryStructureList.FirstOrDefault() : inventoryStructureList.Find(tab => tab.appearanceColorType == type);

    public sealed class InventoryStructure : InventoryStructureBase
    {
        /// <summary>A tab is known by the name of its type.</summary>
        public InventoryStructure(AppearanceColorType appearanceColorType)
            : base(ShopItemType.APPEARANCE_COLOR) => (this.appearanceColorType, name) = (appearanceColorType, appearanceColorType.ToString());

        public AppearanceColorType appearanceColorType { get; }

        public List<ShopSlotBaseClass> inventoryToggleList { get; } = [];

        public ToggleGroup? toggleGroup { get; set; }

        public override int GetIndex() => (int)appearanceColorType;

        public override void GetItemCount(out int usedSpace, out int maxCount) => (usedSpace, maxCount) = (0, 0);

        public override string GetTypeDisplayText() => appearanceColorType.ToDisplayText();

        /// <summary>
        /// Clears the list as well as the scene, so no destroyed slot stays behind in it; the tab
        /// itself remains usable.
        /// </summary>
        public void Destroy()
        {
            inventoryToggleList.Where(slot => !slot.IsDestroyed).ToList().ForEach(slot => slot.SceneObject.Destroy());
            inventoryToggleList.Clear();
        }
    }
}
