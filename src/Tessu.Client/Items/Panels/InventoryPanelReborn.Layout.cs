/*
 * Builds the widgets of the bag and folds them. Layout fills the fields that the rest of the class
 * works with and hands the slot grid, the toggle group, the type label and the type tabs to
 * inventoryManager. OnCreated and OnStart then attach the behaviour to them. Collapse switches the
 * drag mode and calls PlayCollapse for the visible part.
 */
namespace Tessu.Items;

public sealed partial class InventoryPanelReborn
{
    public const float CollapsedWidth = 700;
    private const float DetailWidth = 560;
    private const int Columns = 8;
    private const int CollapsedColumns = 5;

    private Button enhanceButton = null!;
    private Button useItemButton = null!;
    private Button sortItemButton = null!;
    private Button deleteItemButton = null!;
    private Button shareButton = null!;
    private Button showSourceButton = null!;
    /// <summary>
    /// This group, useItemCanvasGroup and shortcutItemCanvasGroup follow the open tab:
    /// OnShowInventory shows enhance for EQUIPMENT, and use and shortcuts for USABLE.
    /// </summary>
    private CanvasGroup enhanceButtonCanvasGroup = null!;
    private CanvasGroup useItemCanvasGroup = null!;
    private CanvasGroup shortcutItemCanvasGroup = null!;
    private CanvasGroup itemDetailCanvasGroup = null!;
    private CanvasGroup itemTypeCanvasGroup = null!;
    private CanvasGroup inventoryToolCanvasGroup = null!;
    private Label quickSlotText = null!;
    private ShortcutItemPanelReborn shortcutItemPanel = null!;
    /// <summary>
    /// Lies over the slot list and takes drops only during a shortcut drag, when a slot let go here
    /// is cleared.
    /// </summary>
    private DropAbleSpot inventoryDropSpot = null!;
    /// <summary>
    /// Takes drops only while the bag is collapsed. OnStart moves it onto the menu when there is
    /// one, so OnDestroyed has to destroy it separately.
    /// </summary>
    private DropAbleSpot inventoryDropDeleteSpot = null!;
    private Label textGold = null!;
    private Label textCash = null!;
    private Label typeText = null!;
    /// <summary>
    /// The drag mode from before the collapse, which Collapse puts back on expanding and
    /// OnDestroyed on closing while collapsed. It means something only between those two points.
    /// </summary>
    private DragType temp_dragType;
    /// <summary>
    /// OnIconDrag tests the pointer against these bounds; leaving them while collapsed hides the
    /// bag for the rest of the drag.
    /// </summary>
    private Widget inventoryRect = null!;
    /// <summary>
    /// Fades the whole bag during such a drag, while itemTypeCanvasGroup and
    /// inventoryToolCanvasGroup fade just the parts that a collapse removes.
    /// </summary>
    private CanvasGroup inventoryCanvasGroup = null!;
    private GridLayout slots = null!;
    private ToggleGroup typeTabs = null!;

    /// <summary>On while the bag is folded to a strip at the right.</summary>
    public Toggle collapseInventoryToggle { get; private set; } = null!;

    /// <summary>
    /// CheckDropAble sets whether it can be pressed, from the item row of the clicked slot.
    /// </summary>
    public Button buttonDeleteItem => deleteItemButton;

    public Button buttonUseItem => useItemButton;

    public DisplayItemPanel itemDetail { get; private set; } = null!;

    protected override Widget Layout() =>
        Area(
            inventoryDropDeleteSpot = Make<DropAbleSpot>().Named("DropOntoMap").Fill(),
            inventoryRect = Row(Gap.Large,
                    Column(
                        Row(typeTabs = Tabs(
                                TypeTab(ItemType.USABLE, ItemTexts.Usable),
                                TypeTab(ItemType.EQUIPMENT, ItemTexts.EquipmentType),
                                TypeTab(ItemType.MATERIAL, ItemTexts.Material),
                                TypeTab(ItemType.KEY, ItemTexts.Key),
                                TypeTab(ItemType.FURNITURE, ItemTexts.Furniture)).Grow())
                            .Also(out itemTypeCanvasGroup),
                        Stack(
                            ScrollList(slots = SlotGrid(Columns)).Grow(),
                            inventoryDropSpot = Make<DropAbleSpot>().Named("DropOntoBag").Fill()).Grow(),
                        typeText = OneLine().Small().Colored(Theme.SoftText),
                        Row(Spacer(),
                            Row(quickSlotText = SoftText(ItemTexts.Shortcuts),
                                    shortcutItemPanel = Create(new ShortcutItemPanelReborn { normal_init = false }))
                                .Also(out shortcutItemCanvasGroup),
                            collapseInventoryToggle = Toggle(ItemTexts.Collapse).Named("Collapse"))).Grow(),
                    Column(
                        Stack(itemDetail = Create(new DisplayItemPanel { staticDisplay = true }))
                            .Grow().Also(out itemDetailCanvasGroup),
                        Row(Glyph(Glyphs.Coins).Colored(Theme.Gold), textGold = OneLine().Bold().Colored(Theme.Gold),
                            Spacer(),
                            Glyph(Glyphs.Diamond).Colored(Theme.Purple), textCash = OneLine().Bold()),
                        Footer(
                            deleteItemButton = IconButton(Glyphs.Trash, OnDeleteItemButton).Named("Drop"),
                            shareButton = IconButton(Glyphs.ShareNetwork, OnShareInfoButton).Named("Share"),
                            showSourceButton = IconButton(Glyphs.BookOpen, OnShowSourceButton).Named("ShowSource"),
                            sortItemButton = Button(ItemTexts.Sort, SortItem, Glyphs.SortAscending).Named("Sort"),
                            Row(enhanceButton = Button(ItemTexts.Enhance, OnEnhanceButton, Glyphs.Hammer).Named("Enhance"))
                                .Also(out enhanceButtonCanvasGroup),
                            Row(useItemButton = PrimaryButton(ItemTexts.Use, UseItem).Named("Use")).Also(out useItemCanvasGroup)))
                        .Width(DetailWidth).Also(out inventoryToolCanvasGroup))
                .Fill().Also(out inventoryCanvasGroup),
            Make<ToggleGroup>().Named("SlotChoice").With(group =>
            {
                // No slot has to be chosen, so SelectedSlot can give null and the button handlers
                // check for it.
                group.AllowsNoneOn = true;
                // The ToggleGroup property reads this without a null check, so it must be set
                // before anything asks for the chosen slot.
                inventoryManager.toggleGroup = group;
            }))
        .Fill().With(_ =>
        {
            // The tabs share this one grid, which is why PlayCollapse has a single column count to
            // change.
            inventoryManager.shared_container = slots.Rect;
            inventoryManager.typeText = typeText;
            // One type stays chosen, unlike the slots, so the bag has a type to show.
            typeTabs.AllowsNoneOn = false;
        });

    /// <summary>
    /// Ties the tab to the structure of its type. The manager must already know that type when
    /// Layout runs, since a null structure would throw here.
    /// </summary>
    private Toggle TypeTab(ItemType type, int caption) =>
        Tab(caption).Named(type.ToString()).With(tab => inventoryManager.GetInventoryStructure(type)!.toggle = tab);

    /// <summary>Folds the bag to a strip against the right edge, with the menu around it, or opens it to the whole tab.</summary>
    private void PlayCollapse(bool collapse)
    {
        itemTypeCanvasGroup.Fade(!collapse, disable: true);
        inventoryToolCanvasGroup.Fade(!collapse, disable: true);
        // Folding goes from 8 columns to 5 so that the slots fit the strip, and unfolding goes
        // back to 8.
        slots.ConstraintCount = collapse ? CollapsedColumns : Columns;
        // Without a menu the bag still folds, and only the menu's part is skipped.
        if (collapse)
        {
            MenuReborn.instance?.CollapseMenu();
        }
        else
        {
            MenuReborn.instance?.ExpandMenu();
        }
    }
}
