/*
 * Builds the widgets of the older shop window and fills the fields that the rest of the class
 * works through. Layout puts the buy and sell sides in one stack above a footer with the wallets,
 * amount controls and total. BuySide makes a tab and a grid for each entry of TypeTabs and hands
 * both to the buy inventory, where filters and sorting later find them by item type. It has to run
 * before OnCreated, which uses the dropdowns and the slot group made here.
 */
namespace Tessu.Shops;

public partial class ShopPanelRebornBuy
{
    private const float SlotWidth = 150;
    private const float SlotHeight = 180;

    /// <summary>
    /// The order here is the order of the tabs. Each type needs a structure in the buy inventory,
    /// because BuySide uses the result of the lookup without a null check.
    /// </summary>
    private static readonly (ItemType Type, int Caption)[] TypeTabs =
    [
        (ItemType.USABLE, ItemTexts.Usable), (ItemType.EQUIPMENT, ItemTexts.EquipmentType), (ItemType.MATERIAL, ItemTexts.Material),
        (ItemType.KEY, ItemTexts.Key), (ItemType.FURNITURE, ItemTexts.Furniture),
    ];

    private Button closeButton = null!;
    private Button sortButton = null!;
    private Button resetButton = null!;
    private Button topUpButton = null!;
    private Toggle buyToggle = null!;
    private Toggle sellToggle = null!;
    private InputField amount = null!;
    private Image paymentTypeImage = null!;
    private Label textCash = null!;
    private Label itemTradeName = null!;
    private Dropdown filterEquipmentDropdown = null!;
    private Dropdown filterFurnitureDropdown = null!;
    /// <summary>
    /// The row of type tabs, which PickTabToggle searches for the first one shown.
    /// </summary>
    private Widget tapToggleTransform = null!;
    /// <summary>
    /// The group of the stock slots, apart from the group of the type tabs. Its active toggle is
    /// the chosen line.
    /// </summary>
    private ToggleGroup buyGroup = null!;
    private Widget buySide = null!;
    private Widget sellSide = null!;
    private Widget buyControls = null!;

    /// <summary>The buy button, which the window built on this one binds.</summary>
    protected Button buttonBuy { get; private set; } = null!;

    /// <summary>The gold shown beside the diamonds: the player's, or whose the window says.</summary>
    protected Label textGold { get; private set; } = null!;

    /// <summary>The total price of the chosen amount.</summary>
    protected Label price { get; private set; } = null!;

    /// <summary>The title over the window.</summary>
    protected Label header { get; private set; } = null!;

    /// <summary>
    /// One of the buy and sell tabs stays on, as their group does not allow none. The top-up button
    /// starts hidden until OnStart shows it, and the buy button is given no handler here.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.Storefront), header = Title(ShopTexts.Shops), closeButton = CloseButton(ClosePanel).Named("CloseShop"),
                    Tabs(buyToggle = Tab(OldShopTexts.Buy).Named("BuyTab"), sellToggle = Tab(OldShopTexts.Sell).Named("SellTab"))
                        .With(group => group.AllowsNoneOn = false),
                    Stack(
                        buySide = BuySide(),
                        sellSide = SellSide().Named("Owned")).Grow(),
                    Footer(
                        Row(Gap.Small, Picture(UIResource.instance.goldSprite).Size(40), textGold = OneLine("0").Bold().Colored(Theme.Gold).Named("GoldWallet")),
                        Row(Gap.Small, Picture(UIResource.instance.diamondSprite).Size(40),
                            textCash = OneLine("0").Bold().Colored(Color.Hex(0xAD6EE8)).Named("DiamondWallet")),
                        topUpButton = IconButton(Glyphs.PlusCircle, OnTopUpButton).Named("TopUp").Hidden(),
                        Spacer(),
                        buyControls = Row(Gap.Large,
                            AmountRow(),
                            Row(Gap.Small, paymentTypeImage = Picture(UIResource.instance.goldSprite).Size(40), price = OneLine("0").Bold().Named("Price"),
                                itemTradeName = OneLine().Small().Hidden()),
                            buttonBuy = PrimaryButton(OldShopTexts.Buy, null, Glyphs.ShoppingCart).Named("Buy"))))
                .Size(1560, 960));

    /// <summary>The sell side of the window; a shop that sells nothing leaves it empty.</summary>
    protected virtual Widget SellSide() => Column();

    private Widget BuySide()
    {
        var tabs = new List<Toggle>();
        var grids = new List<Widget>();
        foreach (var (type, caption) in TypeTabs)
        {
            // This lookup comes before OnCreated calls the inventory's Init, so the structures
            // must exist as soon as the inventory is constructed.
            var tab = inventoryManagerBuy.GetInventoryStructure(type)!;
            var toggle = Tab(caption).Named($"Stock{type}");
            var grid = Tiles(SlotWidth, SlotHeight).Named($"Stock{type}Slots");
            (tab.toggle, tab.container) = (toggle, grid.Rect);
            tabs.Add(toggle);
            grids.Add(grid);
        }

        // Sets two groups at once: the tabs' own group, and buyGroup, made here for the slots.
        // Both allow none on, so there may be no chosen line, and code that reads GetSelected has
        // to expect null.
        var row = Tabs([.. tabs]).With(group => (group.AllowsNoneOn, buyGroup) = (true, Make<ToggleGroup>().With(slots => slots.AllowsNoneOn = true)));
        tapToggleTransform = row;
        // The area of size 0 at the end places buyGroup in the widget tree without taking up room.
        return Column(
            Row(Gap.Large, row.Grow(),
                filterEquipmentDropdown = Dropdown().Width(300).Named("EquipmentFilter"),
                filterFurnitureDropdown = Dropdown().Width(300).Named("FurnitureFilter"),
                sortButton = Button(ItemTexts.Sort, Sort, Glyphs.SortAscending).Named("Sort")),
            ScrollList(Column([.. grids])).Grow(),
            Area(buyGroup).Size(0)).Named("Stock");
    }

    /// <summary>
    /// Less and More act on press and release instead of a click: the press starts a repeating
    /// change, and the release or the pointer leaving the button stops it. A typed amount reaches
    /// UpdatePrice when editing ends, not at each key.
    /// </summary>
    private Widget AmountRow() =>
        Row(Gap.Small,
            IconButton(Glyphs.Minus).Named("Less").With(button => button.SceneObject.AddComponent(new HoldToRepeat(DecreaseAmount, PointerRelease))),
            amount = Field().Width(120).Named("Amount").With(field => field.EditEnded.Add(UpdatePrice)),
            IconButton(Glyphs.Plus).Named("More").With(button => button.SceneObject.AddComponent(new HoldToRepeat(IncreaseAmount, PointerRelease))),
            IconButton(Glyphs.SlidersHorizontal, OnAmountButton).Named("AmountPicker"),
            Button(OldShopTexts.Max, OnMaxButton).Named("Max"),
            resetButton = Button(OldShopTexts.Reset, OnResetButton).Named("Reset"));
}
