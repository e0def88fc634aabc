namespace Tessu.Shops;

public partial class ItemShopPanel
{
    private const float PreviewWidth = 460;
    private const float SlotWidth = 150;
    private const float SlotHeight = 180;

    private static readonly (ItemType Type, int Caption)[] BuyTabs =
    [
        (ItemType.USABLE, ItemTexts.Usable), (ItemType.EQUIPMENT, ItemTexts.EquipmentType), (ItemType.MATERIAL, ItemTexts.Material),
        (ItemType.KEY, ItemTexts.Key), (ItemType.FURNITURE, ItemTexts.Furniture),
    ];

    private Label header = null!;
    private Toggle buyToggle = null!;
    private Toggle sellToggle = null!;
    private Widget buySide = null!;
    private Widget sellSide = null!;
    private Widget buyBasketButton = null!;
    private Widget sellBasketButton = null!;
    private Button addToBuyBasket = null!;
    private Button addToSellBasket = null!;
    private Label helpText = null!;

    /// <summary>The fitting room and the wallets beside the stock.</summary>
    protected Widget detailColumn { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(
            Backdrop(OnCloseButton),
            Window(TitleIcon(Glyphs.Storefront), header = Title(ShopTexts.Shops), CloseButton(OnCloseButton).Named("CloseShop"),
                    Row(Gap.Large,
                        detailColumn = Column(Well(Preview()).Grow(), Wallets()).Width(PreviewWidth),
                        Column(
                            StockBar(),
                            Tabs(buyToggle = Tab(ShopTexts.BuyTab).Named("BuyTab"), sellToggle = Tab(ShopTexts.SellTab).Named("SellTab"))
                                .With(group => group.AllowsNoneOn = false),
                            Stack(
                                buySide = BuySide(),
                                sellSide = Side(inventoryManagerSell, "Owned")).Grow(),
                            helpText = SoftText(ShopTexts.Help)).Grow())
                        .Grow(),
                    Footer(
                        buyBasketButton = BasketButton(shopBasket, "BuyBasket"),
                        sellBasketButton = BasketButton(shopBasketSell, "SellBasket"),
                        Spacer(),
                        addToBuyBasket = PrimaryButton(ShopTexts.AddToBasket, () => AddToBasket(shopBasket), Glyphs.ShoppingCart).Named("AddToBuyBasket"),
                        addToSellBasket = PrimaryButton(ShopTexts.AddToBasket, () => AddToBasket(shopBasketSell), Glyphs.Tag).Named("AddToSellBasket")))
                .Size(1760, 960),
            ChoiceGroup(),
            Popups());

    /// <summary>A row of the shop's own over the tabs; none in a plain shop.</summary>
    protected virtual Widget? StockBar() => null;

    /// <summary>What the Buy tab shows: the stock in a tab for each item type.</summary>
    protected virtual Widget BuySide() => Side(inventoryManagerBuy, "Stock");

    /// <summary>The shop's own popups over the window; none in a plain shop.</summary>
    protected virtual Widget? Popups() => null;

    /// <summary>A tab for each item type over a grid of its own, all in one scrolling list.</summary>
    private Widget Side(InventoryManagerItem view, string name)
    {
        var tabs = new List<Toggle>();
        var grids = new List<Widget>();
        if (view.universalInventory)
        {
            // One tab holds every kind of item, and needs no toggle.
            var merged = view.GetInventoryStructure();
            var grid = Tiles(SlotWidth, SlotHeight).Named($"{name}Slots");
            merged.container = grid.Rect;
            return Column(ScrollList(grid).Grow()).Named(name);
        }

        foreach (var (type, caption) in BuyTabs)
        {
            if (view.GetInventoryStructure(type) is not { } tab)
            {
                continue;
            }

            var toggle = Tab(caption).Named($"{name}{type}");
            var grid = Tiles(SlotWidth, SlotHeight).Named($"{name}{type}Slots");
            (tab.toggle, tab.container) = (toggle, grid.Rect);
            tabs.Add(toggle);
            grids.Add(grid);
        }

        return Column(
            Tabs([.. tabs]).With(group => group.AllowsNoneOn = false),
            ScrollList(Column([.. grids])).Grow()).Named(name);
    }
}
