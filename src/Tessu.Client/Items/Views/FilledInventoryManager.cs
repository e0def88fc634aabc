namespace Tessu.Items;

/// <summary>
/// Item icons that the panel fills in from wherever it likes, each in the container of its tab, or all in one merged tab. It only
/// shows: the panel that holds it reads the chosen icon and sends any request itself.
/// </summary>
public abstract class FilledInventoryManager<TTab> : InventoryView<TTab, LoadIconItemReborn>
    where TTab : FilledInventoryTab
{
    private const string MergedOnly =
        "Only use this for merged inventory(univeralInventory) please use GetInventoryStructure(Item.ItemType) instead";

    private readonly InventoryManagerType type;

    protected FilledInventoryManager(InventoryManagerType type, List<TTab> tabs)
        : base(container => Template.Create<InventorySlot>(container)) => (this.type, inventoryStructureList) = (type, tabs);

    public List<TTab> inventoryStructureList { get; set; }

    protected override IReadOnlyList<InventoryStructureBase> Tabs => inventoryStructureList;

    public void Init() => Init(inventoryStructureList, type);

    /// <summary>The one tab of a merged view.</summary>
    public TTab GetInventoryStructure() =>
        universalInventory && inventoryStructureList.Count > 0 ? inventoryStructureList[0] : throw new InvalidOperationException(MergedOnly);

    /// <summary>Destroys every tab's icons; the tabs stay.</summary>
    public virtual void ClearInventory() => inventoryStructureList.ForEach(tab => tab.Destroy());

    public void DestroyAll()
    {
        ClearInventory();
        inventoryStructureList.Clear();
        onCreateIconComplete = null;
    }

    public LoadIconItemReborn? GetActiveSlot() => GetActiveSlot<LoadIconItemReborn>();

    /// <summary>The icons are there already: a tab shows what was filled in.</summary>
    protected override void Showing(TTab tab)
    {
    }

    /// <summary>An icon of a slot in the tab's container.</summary>
    protected LoadIconItemReborn Create(TTab tab, InventoryMapperSlot slot)
    {
        var icon = CreateIcon(iconTemplate, tab);
        icon.Init(slot);
        return Complete(tab, icon);
    }

    /// <summary>A new icon joins its tab and the choice, its tab's toggle shows, and the panel hears of it.</summary>
    protected LoadIconItemReborn Complete(TTab tab, LoadIconItemReborn icon)
    {
        tab.inventoryToggleList.Add(icon);
        tab.toggle?.SceneObject.SetActive(true);
        (icon.Selectable as Toggle)?.Group = toggleGroup;
        icon.SceneObject.SetActive(true);
        onCreateIconComplete?.Invoke(icon);
        return icon;
    }
}
