namespace Tessu.Items;

/// <summary>
/// The common part of every tabbed list of item icons: which tab shows, the header that names it, and the one chosen icon of a
/// shared toggle group. A view belongs to its panel, does no network traffic and reports choices through its panel's callbacks.
/// </summary>
public abstract class InventoryManager
{
    public enum InventoryManagerType
    {
        ITEM,
        APPEARANCE,
        APPEARANCE_COLOR,
        ITEM_FURNITURE,
    }

    public int activeItemType { get; protected set; }

    public ScrollView? inventoryScroller { get; set; }

    public Label? typeText { get; set; }

    /// <summary>Tab toggles hide until an icon is made in their tab.</summary>
    public bool hideToggleForEmpty { get; set; } = true;

    /// <summary>One tab shows every type: a look-up of a tab by type answers the first.</summary>
    public bool universalInventory { get; set; }

    public ToggleGroup? toggleGroup { get; set; }

    public InventoryStructureBase? currentActive { get; protected set; }

    public InventoryManagerType inventoryManagerType { get; private set; }

    /// <summary>The tab that comes first when the view opens; any tab with icons will do for the rest.</summary>
    protected abstract IReadOnlyList<InventoryStructureBase> Tabs { get; }

    public static ToggleGroup? GetToggleGroup<TTab>(IReadOnlyList<TTab?> tabs)
        where TTab : InventoryStructureBase
    {
        if (tabs.Count == 0)
        {
            GameManager.DebugLogWarning("Inventory with no type ????");
            return null;
        }

        if (tabs[0] is not { } first)
        {
            GameManager.DebugLogWarning("Count > 0 but null");
            return null;
        }

        if (first.toggle?.Group is not { } group)
        {
            GameManager.DebugLogWarning("Toggle value or toggle group is not set");
            return null;
        }

        return group;
    }

    public void Init<TTab>(IEnumerable<TTab> tabs, InventoryManagerType type)
        where TTab : InventoryStructureBase
    {
        inventoryManagerType = type;
        foreach (var tab in tabs.Where(tab => tab.container is not null))
        {
            ShowInventory(false, tab);
            if (tab.toggle is { } toggle)
            {
                toggle.Changed.Add(isOn => ShowInventory(isOn, tab));
                if (hideToggleForEmpty)
                {
                    toggle.SceneObject.SetActive(false);
                }
            }
        }
    }

    /// <summary>Called when the panel first becomes active.</summary>
    public virtual void InitStart()
    {
    }

    /// <summary>Shows the first tab that has icons.</summary>
    public void SetInitialShopType()
    {
        try
        {
            var ordered = inventoryManagerType switch
            {
                InventoryManagerType.ITEM or InventoryManagerType.APPEARANCE_COLOR or InventoryManagerType.ITEM_FURNITURE => Tabs,
                InventoryManagerType.APPEARANCE => OrderForAppearance(Tabs),
                _ => throw new NotImplementedException($"{inventoryManagerType}"),
            };
            var first = ordered.First(tab => tab.HasChild);
            (currentActive, activeItemType) = (first, first.GetIndex());
            ShowCurrentType(true);
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError(inventoryManagerType.ToString());
            GameManager.DebugLogError(failure);
        }
    }

    public TSlot? GetActiveSlot<TSlot>()
        where TSlot : Component => toggleGroup?.Active?.GetComponent<TSlot>();

    public virtual void ShowInventory(bool active, InventoryStructureBase tab)
    {
        tab.container?.SetActive(active);
        tab.toggle?.SetIsOnSilently(active);
        if (!active)
        {
            return;
        }

        (activeItemType, currentActive) = (tab.GetIndex(), tab);
        typeText?.Text = tab.GetTypeDisplayText();
    }

    /// <summary>A copy of the icon in the tab's container; the tab then counts as having icons.</summary>
    public T CreateIcon<T>(Func<RectObject, T> template, InventoryStructureBase tab)
        where T : Component
    {
        tab.HasChild = true;
        return CreateIcon(template, tab.container!);
    }

    public T CreateIcon<T>(Func<RectObject, T> template, RectObject container)
        where T : Component => template(container);

    public virtual void ShowCurrentType(bool value)
    {
        if (currentActive is { } tab)
        {
            ShowInventory(value, tab);
        }
    }

    public void FoceSetType(InventoryStructureBase tab) => (currentActive, activeItemType) = (tab, tab.GetIndex());

    public void UpdateTypeHeader()
    {
        if (currentActive is { } tab && typeText is { } header)
        {
            header.Text = tab.GetTypeDisplayText();
        }
    }

    public virtual void Destroy()
    {
    }

    /// <summary>Appearance tabs come in the order in which their parts are drawn.</summary>
    protected virtual IReadOnlyList<InventoryStructureBase> OrderForAppearance(IReadOnlyList<InventoryStructureBase> tabs) =>
        throw new NotImplementedException("Only an appearance view orders its tabs by drawing priority.");

    /// <summary>One tab of a view.</summary>
    public abstract class InventoryStructureBase(ShopItemType shopItemType)
    {
        public string name { get; set; } = "";

        public Toggle? toggle { get; set; }

        public RectObject? container { get; set; }

        public ShopItemType shopItemType { get; } = shopItemType;

        public bool HasChild { get; set; }

        public int index => GetIndex();

        /// <summary>The type that the tab stands for: an item type, a furniture kind, an appearance or colour type.</summary>
        public abstract int GetIndex();

        public abstract string GetTypeDisplayText();

        public abstract void GetItemCount(out int usedSpace, out int maxCount);
    }
}
