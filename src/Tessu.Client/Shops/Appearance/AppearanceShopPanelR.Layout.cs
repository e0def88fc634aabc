/*
 * Builds the widget tree of the appearance shop's window and, along the way, gives the tabs of
 * both inventory managers the toggles, containers and groups they work with. Layout reads the tab
 * lists, PartTab and PartGrid wire up the part tabs, and ColourGrid does the same for colours. The
 * panel's OnCreated and the managers' CreateSlot use what is stored here, so the layout has to be
 * built before them.
 */
namespace Tessu.Shops;

public sealed partial class AppearanceShopPanelR
{
    private const float PreviewWidth = 460;
    private const float SlotWidth = 150;
    private const float SlotHeight = ShopLineSlot.Height;

    private Label header = null!;
    private Toggle hairToggle = null!;
    private Widget hairGroup = null!;
    private Dropdown colorTypeDropdown = null!;

    /// <summary>The groups of each tab's slots, kept out of the grids.</summary>
    private readonly List<ToggleGroup> slotGroups = [];

    protected override Widget Layout()
    {
        var parts = inventoryManagerAppearance.inventoryStructureList;
        // None may be on, because OnHairToggle can switch the shown hair tab off without choosing
        // another.
        var group = Tabs([.. parts.Where(tab => !Extension.IsHair(tab.appearanceType)).Select(PartTab)])
            .With(tabs => tabs.AllowsNoneOn = true);
        // Hair tabs sit in a row of their own but join the same group, so one choice runs across
        // both rows.
        var hairTabs = parts.Where(tab => Extension.IsHair(tab.appearanceType)).Select(tab => PartTab(tab).In(group)).ToArray();
        // Arguments are evaluated from left to right, so the area with the slot groups has to come
        // last: PartGrid and ColourGrid fill that list while the window is being built.
        return Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.Scissors), header = Title(ShopTexts.Shops), CloseButton(OnCloseButton).Named("CloseShop"),
                    Row(Gap.Large,
                        Column(Well(Preview()).Grow(), Wallets()).Width(PreviewWidth),
                        Column(
                            Row(Gap.Small, group, hairToggle = Tab(AppearanceShopTexts.Hair).Named("HairToggle").Grow(0)),
                            hairGroup = Row(Gap.Small, hairTabs).Named("HairGroup"),
                            // A whole row of parts stays in sight under the hair's second row of tabs, price and all.
                            ScrollList(Stack([.. parts.Select(PartGrid)])).Grow().MinHeight(SlotHeight + 8),
                            Row(Gap.Large, Heading(AppearanceShopTexts.Colours), colorTypeDropdown = Dropdown().Width(360).Named("ColourTypes").Hidden())
                                .AlignItems(Align.Center),
                            ScrollList(Stack([.. inventoryManagerColor.inventoryStructureList.Select(ColourGrid)])).Height(SlotHeight + 8))
                        .Grow())
                    .Grow(),
                    Footer(BasketButton(shopBasket, "Basket"), Spacer()))
                .Size(1760, 960),
            ChoiceGroup(),
            Area([.. slotGroups]).Size(0));
    }

    private static Toggle PartTab(InventoryManagerAppearance.InventoryStructure tab) =>
        Tab(tab.appearanceType.ToDisplayText()).Named($"Part{tab.appearanceType}").With(toggle => tab.toggle = toggle);

    /// <summary>
    /// Each tab gets a group of its own, which CreateSlot later gives to its slots, so a choice in
    /// one tab leaves the choices in other tabs alone.
    /// </summary>
    private Widget PartGrid(InventoryManagerAppearance.InventoryStructure tab) =>
        Tiles(SlotWidth, SlotHeight).Named($"Part{tab.appearanceType}Slots").With(grid =>
        {
            tab.container = grid.Rect;
            tab.toggleGroup = Make<ToggleGroup>().With(slots => slots.AllowsNoneOn = true);
            slotGroups.Add(tab.toggleGroup);
        });

    /// <summary>
    /// Unlike a part tab, a colour tab gets no toggle in this layout; the dropdown picks it through
    /// ShowInventoryAndHideOther.
    /// </summary>
    private Widget ColourGrid(InventoryManagerColor.InventoryStructure tab) =>
        Tiles(SlotWidth, SlotHeight).Named($"Colour{tab.appearanceColorType}Slots").With(grid =>
        {
            tab.container = grid.Rect;
            tab.toggleGroup = Make<ToggleGroup>().With(slots => slots.AllowsNoneOn = true);
            slotGroups.Add(tab.toggleGroup);
        });
}
