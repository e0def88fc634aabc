/*
 * Builds the trade window's widgets and keeps the references through which the rest of the class
 * updates them. The own offer stands on the left, the partner's on the right, each with its slots,
 * gold and readiness marks. Buttons and the gold field call handlers that send requests, and
 * TradeReady later switches the marks when an echo arrives.
 */
namespace Tessu.Shops;

public sealed partial class TradePanelR
{
    /// <summary>
    /// With MAX_ITEM_EXCHANGED at 6, three columns give two rows a side.
    /// </summary>
    private const int SlotColumns = 3;

    /// <summary>
    /// These two colour the face of the trade button by the partner's readiness, whereas the
    /// player's own readiness decides whether that button can be pressed.
    /// </summary>
    private static readonly Color tradeReadyBorderSprite = Theme.Accent;
    private static readonly Color tradeNotReadyBorderSprite = Theme.Raised;

    /// <summary>
    /// A position in either list is the trade slot index of the echoes: AddItemDisplay with slot 4
    /// fills element 4 of one of them.
    /// </summary>
    private List<TradeToggleR> addItemButton = [];
    private List<TradeToggleR> tradePartnerButton = [];
    private Button tradeButton = null!;
    /// <summary>
    /// The image on tradeButton itself, fetched once the button is built, so TradeReady can
    /// recolour it.
    /// </summary>
    private Image tradeButtonFace = null!;
    private Button readyButton = null!;
    private Button cancelButton = null!;
    /// <summary>
    /// Runs the same handler as a finished edit, with "0", so a reset also sends an offer of 0
    /// gold.
    /// </summary>
    private Button resetMoneyButton = null!;
    private InputField moneyInputField = null!;
    private Label playerName = null!;
    private Label targetName = null!;
    private Label targetMoney = null!;
    private Label playerStatusReady = null!;
    private Label playerStatusNotReady = null!;
    private Label targetStatusReady = null!;
    private Label targetStatusNotReady = null!;
    private Label taxText = null!;
    /// <summary>
    /// Each ready mark has a not-ready twin, and TradeReady sets both from one flag so that exactly
    /// one shows.
    /// </summary>
    private Label leftReadyImage = null!;
    private Label leftNotReadyImage = null!;
    private Label rightReadyImage = null!;
    private Label rightNotReadyImage = null!;

    /// <summary>
    /// Fills every widget field above, which the other methods use without null checks. The
    /// starting state must match tradeReady being false: not-ready marks visible, ready marks
    /// hidden and the trade button disabled.
    /// </summary>
    protected override Widget Layout()
    {
        // Both lists are made before the tree because its grids take their elements. Their length
        // must stay MAX_ITEM_EXCHANGED, the bound AddItemDisplay checks before it indexes them.
        addItemButton = [.. Enumerable.Range(0, MAX_ITEM_EXCHANGED).Select(index => Create<TradeToggleR>().Named($"Offer{index}"))];
        tradePartnerButton = [.. Enumerable.Range(0, MAX_ITEM_EXCHANGED).Select(index => Create<TradeToggleR>().Named($"Partner{index}"))];
        return Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.Handshake), Title(TradeTexts.Trade),
                Row(Gap.Large,
                    Card(
                        Row(Glyph(Glyphs.User), playerName = Heading().Grow(),
                            leftReadyImage = Glyph(Glyphs.CheckCircle).Colored(Theme.Green).Hidden(),
                            leftNotReadyImage = Glyph(Glyphs.Hourglass).Colored(Theme.SoftText),
                            playerStatusReady = OneLine(TradeTexts.Ready).Colored(Theme.Green).Hidden(),
                            playerStatusNotReady = SoftText(TradeTexts.NotReady)),
                        Grid(SlotColumns).Holding([.. addItemButton]).Spacing(Gap.Medium),
                        Row(Glyph(Glyphs.Coins).Colored(Theme.Gold),
                            moneyInputField = Field(TradeTexts.Gold).Grow().Named("OfferGold")
                                .With(field => field.Text = "0")
                                .With(field => field.EditEnded.Add(OnMoneyInputFieldEndEdit)),
                            resetMoneyButton = Button(TradeTexts.ResetGold, () => OnMoneyInputFieldEndEdit("0"), Glyphs.ArrowCounterClockwise)))
                        .Grow(),
                    Card(
                        Row(Glyph(Glyphs.User), targetName = Heading().Grow(),
                            rightReadyImage = Glyph(Glyphs.CheckCircle).Colored(Theme.Green).Hidden(),
                            rightNotReadyImage = Glyph(Glyphs.Hourglass).Colored(Theme.SoftText),
                            targetStatusReady = OneLine(TradeTexts.Ready).Colored(Theme.Green).Hidden(),
                            targetStatusNotReady = SoftText(TradeTexts.NotReady)),
                        Grid(SlotColumns).Holding([.. tradePartnerButton]).Spacing(Gap.Medium),
                        Row(Glyph(Glyphs.Coins).Colored(Theme.Gold), targetMoney = Heading("0").Colored(Theme.Gold).Named("PartnerGold").Grow()))
                        .Grow()),
                taxText = SoftText().Centered(),
                Footer(
                    cancelButton = DangerButton(UITexts.Cancel, OnCancelButton).Named("CancelTrade"),
                    Spacer(),
                    readyButton = Button(TradeTexts.Ready, OnReadyButton, Glyphs.CheckFat).Named("Ready"),
                    tradeButton = PrimaryButton(TradeTexts.Trade, OnTradeButton, Glyphs.Handshake).Named("ConfirmTrade").Disabled()
                        .With(button => tradeButtonFace = button.GetComponent<Image>()!)))
            .Width(1280));
    }
}
