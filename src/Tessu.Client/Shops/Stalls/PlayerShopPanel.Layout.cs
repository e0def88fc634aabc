/*
 * Builds the widget tree of the stall window and keeps the references that the rest of the class
 * fills in. Layout first makes the two slot views and the log helper, then the window: portraits
 * and chat on the left, and on the right two pages in one stack, the goods on sale and the owner's
 * management. ShowState later shows one page and hides the other. The log window and the toggle
 * group for choosing goods come last, beside the main window in the same overlay.
 */
namespace Tessu.Shops;

public sealed partial class PlayerShopPanel
{
    /// <summary>
    /// Slots per row in both grids. Their cells are equally wide and differ in height: 190 on sale,
    /// 240 in management.
    /// </summary>
    private const int Columns = 5;
    /// <summary>
    /// Width of the portrait and chat column. The owner's portrait of 198 and two visitor cells of
    /// 110 take 418 of it, which leaves 42 for the gaps.
    /// </summary>
    private const float SideWidth = 460;

    private Button closeButton = null!;
    private Label currentPlayerGold = null!;
    private Label shopGoldText = null!;
    private Label shopIncomeText = null!;
    private Button takeShopGold = null!;
    /// <summary>
    /// Groups the takings, their label and the take button, so Is_owner hides all three from
    /// visitors with one switch.
    /// </summary>
    private Widget shopGoldPanel = null!;
    /// <summary>
    /// The row with the buy button, hidden at the start and shown while a slot on sale is chosen.
    /// </summary>
    private Widget displayDetailObject = null!;
    private InputField shopNameInputField = null!;
    private Label sellItemHeader = null!;
    private Label ticketSlotText = null!;
    private Label ticketSlotValue = null!;
    private Label ticketDayText = null!;
    private Label ticketDayValue = null!;
    private Label remainingTimeText = null!;
    /// <summary>
    /// Counts down to closeTime, and is rewritten in OnLateUpdate while the owner's stall is open.
    /// </summary>
    private Label remainingTimeValue = null!;
    private Label remainingTimeFullText = null!;
    /// <summary>
    /// Holds the end of the subscription, not of the current opening, and is written in Init.
    /// </summary>
    private Label remainingTimeFullValue = null!;
    private Widget shopGameobject = null!;
    private Label shopSellItemHeader = null!;
    private Label displayItemHeader = null!;
    private Button closeShopButton = null!;
    private Button buyButton = null!;
    private Widget shopOwnerPlayerFaceParent = null!;
    private Widget otherPlayerFaceParent = null!;
    /// <summary>
    /// Tells how many visitors have no portrait, such as +2, and stays hidden while there is a
    /// place for each.
    /// </summary>
    private Widget showCustomerList = null!;
    private Label customerCount = null!;
    private PlayerShopChat playerShopChat = null!;
    private Widget storeManageGameobject = null!;
    private Widget storeBlockerGamobject = null!;
    private Label storeBlockerText = null!;
    private GridLayout storeGrid = null!;
    private GridLayout shopGrid = null!;
    private Button demolishShop = null!;
    private Button storeFinishManage = null!;
    /// <summary>
    /// Puts the management slots in REMOVE mode while it is on. StorageInventorySet reads it too,
    /// so a slot updated meanwhile gets the same mode as the others.
    /// </summary>
    private Toggle storeTakeItem = null!;
    private Button storeAddItem = null!;
    private Label shopEmptyAlert = null!;
    private Label shopItemRemainingAlert = null!;
    private Button createShop = null!;
    private Button cancel_createShop = null!;
    private Widget shopLogWindow = null!;
    private ScrollView shopLogContainer = null!;
    private Label logHeader = null!;
    private Button viewLogButton = null!;

    /// <summary>The management grid, where the owner lays out the goods.</summary>
    private ItemView storeInventory = null!;

    /// <summary>The selling grid, where everyone sees the goods with their prices.</summary>
    private ItemView shopInventory = null!;

    /// <summary>
    /// Made in Layout, so it is null until the widget tree is built.
    /// </summary>
    public ShopLog shopLog { get; private set; } = null!;

    protected override Widget Layout()
    {
        // The functions read storeGrid and shopGrid when a slot is added, not here, so the views
        // can be made before the grids are assigned further down. Adding a slot before that would
        // meet a null grid.
        storeInventory = new ItemView(() => Template.Create<PlayerShopToggle>(storeGrid.Rect));
        // Slots of the selling grid go through ChooseToBuy to join the toggle group. Management
        // slots get their mode and remove action in StorageInventorySet instead.
        shopInventory = new ItemView(() => Template.Create<PlayerShopToggle>(shopGrid.Rect).With(ChooseToBuy));
        // Takes functions for the same reason: the log window and its list are assigned later in
        // this method.
        shopLog = new ShopLog(() => shopLogWindow, () => shopLogContainer);
        // The log button reads shopData when it is clicked, not when it is built, and sends -1 as
        // the stall id while there is no data.
        return Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.Storefront), Title(StallTexts.StandardPlan),
                closeButton = CloseButton(() => Rect.Destroy()).Named("CloseStall"),
                Row(Glyph(Glyphs.Tag).Colored(Theme.Highlight),
                    shopNameInputField = Field(StallTexts.NamePlaceholder).Named("StallName").Grow()
                        .With(field => field.EditEnded.Add(OnNameEdited))),
                Row(Gap.Large,
                    Column(Gap.Medium,
                        Row(Gap.Medium,
                            shopOwnerPlayerFaceParent = Stack().Size(198, 198).Background(Theme.Well, Theme.WellRadius),
                            Column(Gap.Small,
                                otherPlayerFaceParent = Grid(2).Spacing(Gap.Tiny).Named("Visitors").With(grid => grid.CellSize = new Vector2(110, 110)),
                                showCustomerList = Pill(customerCount = OneLine().Small()).Hidden()).Grow()),
                        Create(playerShopChat = new PlayerShopChat()).Grow())
                    .Width(SideWidth),
                    Stack(
                        shopGameobject = Column(Gap.Medium,
                            Row(shopSellItemHeader = Heading(StallTexts.OnSale).Grow(),
                                remainingTimeText = SoftText(StallTexts.ClosesIn), remainingTimeValue = OneLine().Bold().Named("ClosesIn")),
                            ScrollList(shopGrid = SlotGrid(Columns).With(grid => grid.CellSize = new Vector2(150, 190))).Grow(),
                            displayDetailObject = Row(displayItemHeader = SoftText(StallTexts.DisplayItemHeader).Grow(),
                                buyButton = PrimaryButton(StallTexts.Buy, OnBuyButton, Glyphs.ShoppingCart).Named("BuyGoods")),
                            Row(Gap.Medium,
                                remainingTimeFullText = SoftText(StallTexts.ClosesAt), remainingTimeFullValue = OneLine().Grow(),
                                shopGoldPanel = Row(Gap.Small, shopIncomeText = SoftText(StallTexts.Takings),
                                    shopGoldText = OneLine("0").Bold().Named("StallGold"),
                                    takeShopGold = Button(StallTexts.TakeGold, TCPSend.PlayerShopStorageTakeGold, Glyphs.HandCoins).Named("TakeGold"))),
                            Row(Gap.Medium, Spacer(),
                                viewLogButton = Button(StallTexts.ViewLog, () => SendPlayerShopRequestLog(shopData?.decoUid ?? -1), Glyphs.Receipt)
                                    .Named("ViewLog"),
                                closeShopButton = DangerButton(StallTexts.CloseStall, OnCloseShop, Glyphs.Stop).Named("CloseShop"))),
                        storeManageGameobject = Column(Gap.Medium,
                            Row(sellItemHeader = Heading(StallTexts.SellItemHeader).Grow(),
                                ticketSlotText = SoftText(StallTexts.Slots), ticketSlotValue = OneLine().Bold(),
                                ticketDayText = SoftText(StallTexts.Subscription), ticketDayValue = OneLine().Bold().Named("SubscriptionLeft")),
                            Stack(
                                ScrollList(storeGrid = SlotGrid(Columns).With(grid => grid.CellSize = new Vector2(150, 240))),
                                storeBlockerGamobject = Column(Glyph(Glyphs.Storefront, 96).Colored(Theme.SoftText), storeBlockerText = SoftText().Centered())
                                    .Justify(Align.Center).Background(Theme.Well, Theme.WellRadius).Fill().Hidden()).Grow(),
                            Row(shopEmptyAlert = SoftText(StallTexts.Empty).Grow(), shopItemRemainingAlert = SoftText().Named("SlotsLeft")),
                            Row(Gap.Medium,
                                demolishShop = DangerButton(StallTexts.Demolish, OnDemolish, Glyphs.Trash).Named("Demolish"),
                                storeTakeItem = Checkbox(StallTexts.TakeBack, OnTakeItemToggle).Named("TakeBackMode"),
                                Spacer(),
                                cancel_createShop = Button(426, OnCancelCreate).Named("CancelCreate"),
                                createShop = PrimaryButton(StallTexts.CreateStall, OnCreateShop, Glyphs.Storefront).Named("CreateStall"),
                                storeAddItem = Button(StallTexts.AddItem, OnAddItemButton, Glyphs.PlusCircle).Named("AddGoods"),
                                storeFinishManage = PrimaryButton(StallTexts.FinishSetting, OnFinishManage, Glyphs.CheckCircle).Named("OpenStall"))))
                    .Grow())
                .Grow(),
                Footer(Glyph(Glyphs.Coins).Colored(Theme.Gold), currentPlayerGold = OneLine().Bold().Colored(Theme.Gold), Spacer()))
            .Size(1800, 1000),
            shopLogWindow = Overlay(
                Backdrop(),
                Window(TitleIcon(Glyphs.Receipt), logHeader = Title(StallTexts.LogHeader),
                    CloseButton(() => shopLog.ShowLog(false)).Named("CloseLog"),
                    shopLogContainer = ScrollList())
                .Width(900).MaxHeight(700)).Hidden(),
            Make<ToggleGroup>().Named("GoodsChoice").With(group => (group.AllowsNoneOn, shopInventory.Group) = (true, group)));
    }

    /// <summary>
    /// Runs once for each new slot of the selling grid. The group must be set by then, which the
    /// last step of Layout does; it lets at most one slot be chosen and also allows none.
    /// </summary>
    private void ChooseToBuy(PlayerShopToggle widget)
    {
        widget.showDetail.Group = shopInventory.Group;
        // The handler keeps its widget, so OnSellingSlotChosen knows which slot changed.
        widget.showDetail.Changed.Add(isOn => OnSellingSlotChosen(widget, isOn));
    }
}
