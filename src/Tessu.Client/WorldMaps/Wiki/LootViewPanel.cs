/*
 * Shows a box's possible items and its keys as two grids of inventory slots. CreateInstance gives
 * the open panel or makes one, and Init then fills it, replacing whatever it showed before. The
 * static instance is set on creation and given up on Close or destruction, whichever comes first.
 * The two slot lists hold what Init created, so that ClearSlots can remove it again.
 */
namespace Tessu.WorldMaps;

/// <summary>What a box may hold, grouped by kind, and the keys that open it.</summary>
public sealed class LootViewPanel : Panel
{
    private const float CloseDelay = 1;
    private const int Columns = 6;

    private RectObject lootContainer = null!;
    private RectObject keyContainer = null!;
    private Label itemLootDetail = null!;
    private Label requireKeyDetail = null!;
    private Widget requireKeyRoot = null!;

    public static LootViewPanel? instance { get => field.OrNull(); private set; }

    public List<InventorySlot> inventorySlots { get; } = [];

    public List<InventorySlot> chestKeyInventorySlots { get; } = [];

    public Button closeButton { get; private set; } = null!;

    public static LootViewPanel CreateInstance() => instance ?? UIMainManager.Instance.LootViewPanelCreate();

    /// <summary>Shows a box's items, ordered by their kind and otherwise as they came, and its keys as they came.</summary>
    public void Init(LootBoxContent content)
    {
        // An open panel can be reused for another box, so the slots of the previous one must go
        // first.
        ClearSlots();
        foreach (var loot in content.lootContents)
        {
            AddSlot(lootContainer, inventorySlots, loot.itemId, loot.amount);
        }

        foreach (var key in content.lootKeys)
        {
            AddSlot(keyContainer, chestKeyInventorySlots, key.itemId, key.amount);
        }

        // The heading and grid for keys are hidden together when the box needs none.
        requireKeyRoot.SceneObject.SetActive(chestKeyInventorySlots.Count > 0);
        int position = 0;
        // OrderBy is stable, so items of one kind keep their order of arrival. If A and C are of a
        // later kind than B, then A, B, C is shown as B, A, C. A slot without an item sorts as
        // USABLE. Only the sibling order changes; inventorySlots itself stays in the order of
        // arrival.
        foreach (var slot in inventorySlots.OrderBy(slot => slot.item?.GetItemType() ?? ItemType.USABLE))
        {
            slot.SceneObject.SiblingIndex = position++;
        }

        Rect.RebuildLayout();
    }

    public void Close()
    {
        // The instance is given up at once, not after the delay, so that CreateInstance makes a
        // new panel in the meantime instead of returning the one that is closing.
        if (instance == this)
        {
            instance = null;
        }

        PlayClosing();
        Dismiss(CloseDelay);
    }

    protected override Widget Layout() =>
        Overlay(Backdrop(Close),
            Window(TitleIcon(Glyphs.Package), Title(WikiTexts.LootTitle), closeButton = CloseButton(Close),
                    itemLootDetail = Heading(WikiTexts.MayContain),
                    SlotGrid(Columns).Named("Loot").With(grid => lootContainer = grid.Rect),
                    requireKeyRoot = Column(
                        requireKeyDetail = Heading(WikiTexts.OpensWith),
                        SlotGrid(Columns).Named("Keys").With(grid => keyContainer = grid.Rect)).Named("RequireKey"))
                .Width(720).Named(nameof(LootViewPanel)));

    protected override void OnCreated()
    {
        instance = this;
        itemLootDetail.Says(WikiTexts.MayContain);
        requireKeyDetail.Says(WikiTexts.OpensWith);
        // Stays hidden until Init knows whether there are keys.
        requireKeyRoot.SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        ClearSlots();
        // By now a newer panel may have become the instance, and it must not be cleared by the old
        // one.
        if (instance == this)
        {
            instance = null;
        }
    }

    private static void AddSlot(RectObject container, List<InventorySlot> slots, int itemId, int amount)
    {
        var slot = Template.Create<InventorySlot>(container);
        slot.Init(InventoryMapperSlot.CreateDummyInventory(Item.CreateItem(itemId, amount)));
        slot.SceneObject.SetActive(true);
        slots.Add(slot);
    }

    private void ClearSlots()
    {
        // Slots already destroyed, as may happen when the panel itself is torn down, are passed
        // over.
        inventorySlots.Concat(chestKeyInventorySlots).Where(slot => !slot.IsDestroyed).ToList().ForEach(slot => slot.SceneObject.Destroy());
        inventorySlots.Clear();
        chestKeyInventorySlots.Clear();
    }
}
