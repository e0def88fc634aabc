/*
 * Builds the widget tree of the draw panel and keeps the references that the rest of the class
 * writes to. Three views share one stack: the prize list, the area where the capsule opens, and
 * the drawn prize with its buttons. The panel's handlers move between them by setting them active
 * or not. The footer with the wallet, the options and the draw buttons lies outside that stack, so
 * it stays in place whichever view is up. Until Layout has run the references are null, so Init
 * and the handlers depend on it.
 */
namespace Tessu.Shops;

public partial class GachaShop
{
    private const int PrizeColumns = 5;
    /// <summary>
    /// Also the fixed height of the star row, so the prize's name below does not move when no star
    /// is lit.
    /// </summary>
    private const int StarGlyphSize = 44;

    /// <summary>
    /// OnPrizeToggled fills both from the item's data, and empties them for a prize that has none,
    /// such as an appearance.
    /// </summary>
    private Label chosenName = null!;
    private Label chosenDescription = null!;

    public Widget gachaPanel { get; private set; } = null!;

    /// <summary>
    /// Parent of the capsule's skeleton graphic; its measured size decides gachaAnimScale.
    /// </summary>
    public Widget rewardAnim { get; private set; } = null!;

    public Widget rewardPanel { get; private set; } = null!;

    public Widget previewObject { get; private set; } = null!;

    public Widget displayItemPanel { get; private set; } = null!;

    public Widget characterPreviewContainer { get; private set; } = null!;

    /// <summary>The prize lines' toggles: at most one prize is chosen.</summary>
    public ToggleGroup toggleGroup { get; private set; } = null!;

    /// <summary>
    /// Parent of the prize tiles, whose child order is the order on screen. A subclass that
    /// overrides PrizeArea can set its own container here.
    /// </summary>
    public Widget LootPoolcontainer { get; protected set; } = null!;

    /// <summary>
    /// Holds the paid draw button from the start; Init adds one button beside it for each ticket
    /// option.
    /// </summary>
    public Widget rollButtonContainer { get; private set; } = null!;

    public Button rollButton { get; private set; } = null!;

    public Button reRollButton { get; private set; } = null!;

    public Button sellButton { get; private set; } = null!;

    public Button backButton { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    public Button topUpButton { get; private set; } = null!;

    /// <summary>
    /// While on, paid and ticket draws are sent without the question, the first draw as well as a
    /// repeated one.
    /// </summary>
    public Toggle reRollNoAsk { get; private set; } = null!;

    public Toggle sellNoAsk { get; private set; } = null!;

    public Toggle skipGachaAnimation { get; private set; } = null!;

    public Label shopNameText { get; private set; } = null!;

    public Label currency { get; private set; } = null!;

    public Label gachaPrice { get; private set; } = null!;

    public Label gachaDetail { get; private set; } = null!;

    public Label gachaLootText { get; private set; } = null!;

    public Label rollButtonTypeText { get; private set; } = null!;

    public Label rewardRecieveText { get; private set; } = null!;

    public Label rewardItemName { get; private set; } = null!;

    public Label rewardItemDesc { get; private set; } = null!;

    public Image coverImage { get; private set; } = null!;

    public Image rewardItem { get; private set; } = null!;

    /// <summary>
    /// Lies behind the picture and shows as a frame: 272 across with a centred well of 248 on top
    /// leaves (272 - 248) / 2 = 12 of its colour on each side.
    /// </summary>
    public Image rewardRarityBorder { get; private set; } = null!;

    /// <summary>
    /// Filled once by Stars while the layout is built, then only switched on and off.
    /// </summary>
    public List<Widget> stars { get; } = [];

    /// <summary>
    /// The assignments inside the arguments set the properties while the tree is being built. The
    /// draw button gets no caption of its own: it holds a row of two labels, the word set in
    /// OnStart and the price set in Init.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.Gift), shopNameText = Title(), closeButton = CloseButton(OnCloseButton).Named("CloseDraw"),
                    Stack(
                        gachaPanel = Row(Gap.Large,
                                Column(Gap.Medium,
                                        Stack(coverImage = Picture().Fill()).Height(300).Background(Theme.Well, Theme.WellRadius).Clipped(Theme.WellRadius),
                                        gachaDetail = SoftText().Aligned(TextAlign.TopLeft).Grow())
                                    .Width(460),
                                Column(Gap.Medium, gachaLootText = Heading(), PrizeArea().Grow()).Grow(),
                                previewObject = Column(Gap.Medium,
                                        characterPreviewContainer = Stack(Create<ChangingRoom>().Fill()).Size(ChangingRoom.PictureSize, 480)
                                            .Background(Theme.Well, Theme.WellRadius).Clipped(Theme.WellRadius),
                                        displayItemPanel = Column(Gap.Small, chosenName = Heading().Centered().Named("ChosenPrize"),
                                            chosenDescription = SoftText().Centered()))
                                    .Width(ChangingRoom.PictureSize))
                            .Fill(),
                        rewardAnim = Area().Fill().Hidden().Named("CapsuleArea"),
                        rewardPanel = Column(Gap.Medium,
                                rewardRecieveText = Heading().Centered(),
                                Stack(
                                        rewardRarityBorder = Box(Theme.Highlight, 44).Fill(),
                                        Stack(rewardItem = Picture().Size(200)).Size(248).Background(Theme.Well, 36).Anchor(Anchor.MiddleCenter))
                                    .Size(272).AlignSelf(Align.Center),
                                Row(Gap.Small, Stars()).Justify(Align.Center).Height(StarGlyphSize),
                                rewardItemName = Title().Centered().Named("PrizeName"),
                                rewardItemDesc = SoftText().Centered(),
                                Row(Gap.Medium,
                                        backButton = Button(DrawTexts.Back, OnBackButton, Glyphs.ArrowLeft).Named("DrawBack"),
                                        Column(Gap.Small,
                                                sellButton = Button(DrawTexts.Sell, OnSellButton, Glyphs.Coins).Named("SellPrize"),
                                                sellNoAsk = Checkbox(DrawTexts.DoNotAsk).Named("SellNoAsk"))
                                            .AlignItems(Align.Center),
                                        reRollButton = PrimaryButton(DrawTexts.DrawAgain, ReRollButton, Glyphs.ArrowsClockwise).Named("DrawAgain"))
                                    .Justify(Align.Center).AlignItems(Align.Start))
                            .Justify(Align.Center).Fill().Hidden())
                    .Grow(),
                    Footer(
                        Column(Gap.Small,
                                currency = OneLine().Named("DrawWallet"),
                                Row(Gap.Large, reRollNoAsk = Checkbox(DrawTexts.DoNotAsk), skipGachaAnimation = Checkbox(DrawTexts.SkipAnimation)))
                            .Grow(),
                        topUpButton = Button(StoreTexts.TopUp, OnTopUpButton, Glyphs.Diamond).Named("DrawTopUp"),
                        rollButtonContainer = Row(Gap.Medium,
                            rollButton = PrimaryButton(default, Gacha_buy_Without_Ticket).Named("Draw")
                                .Holding(Row(Gap.Small, rollButtonTypeText = OneLine().Bold(), gachaPrice = OneLine().Bold()).AlignItems(Align.Center)))))
                .Size(1720, 960));

    /// <summary>Where the prize lines go: one list of them, in which an appearance line goes too.</summary>
    protected virtual Widget PrizeArea() => ScrollArea(LootPoolcontainer = Grid(PrizeColumns).Spacing(Gap.Medium).Named("Prizes"));

    /// <summary>
    /// Makes as many stars as a gold capsule has points. That count is the ceiling of the row: a
    /// prize with more points would light them all and no more.
    /// </summary>
    private Widget[] Stars()
    {
        for (int i = 0; i < Extension.GetPoint(GachaBallColor.GOLD); i++)
        {
            stars.Add(Glyph(Glyphs.Star, StarGlyphSize).Colored(Theme.Highlight).Hidden());
        }

        // The row gets its own array, while the list keeps the same widgets for later switching.
        return [.. stars];
    }
}
