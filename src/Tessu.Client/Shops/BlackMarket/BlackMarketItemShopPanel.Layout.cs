/*
 * Builds the two widget trees that the black market adds to its shop window: the stock bar with
 * countdowns and refresh button, and the popup for paying for a refresh. StockBar and Popups fill
 * the widget fields as they build, and the rest of the class sets texts and visibility through
 * those fields, so both must run before Init or OnUpdate. The price buttons end in
 * SendBuyRefreshItem, which sends the chosen payment and closes the popup.
 */
namespace Tessu.Shops;

public sealed partial class BlackMarketItemShopPanel
{
    private const float CostIcon = 40;

    private Button refreshShopButton = null!;
    private Button allItemListButton = null!;
    private Button goldRefreshButton = null!;
    private Button diamondRefreshButton = null!;
    private Button ticketRefreshButton = null!;
    private Button ticketRefreshIconButton = null!;
    private Image ticketRefreshIcon = null!;
    private Label randomShopHeaderText = null!;
    /// <summary>
    /// Shows the free refreshes left over the allowance, such as 3/10, and no price.
    /// </summary>
    private Label refreshCostText = null!;
    /// <summary>
    /// OnUpdate returns early while this label is inactive, so hiding it also stops the stock
    /// countdown and the requests for new state.
    /// </summary>
    private Label refreshTimer = null!;
    private Label resetTimeText = null!;
    private Label buyRefreshPanelDescriptionText = null!;
    private Label goldRefreshButtonText = null!;
    private Label diamondRefreshButtonText = null!;
    private Label ticketRefreshButtonText = null!;
    private Widget buyRefreshPanel = null!;
    /// <summary>
    /// The window inside the overlay, not the overlay itself: opening scales it from 0.8 to 1 as
    /// its canvas group fades in, and closing switches the overlay off after the 0.25 second fade.
    /// </summary>
    private RectObject buyRefreshBgRect = null!;
    private CanvasGroup buyRefreshBgCanvasGroup = null!;

    /// <summary>What the market shows beside its stock; it makes way while the full list is open.</summary>
    private Widget staticItemDetailPanel => detailColumn;

    protected override Widget? StockBar() =>
        Card(
            Row(Gap.Large,
                Glyph(Glyphs.Detective, 48).Colored(Theme.Accent),
                Column(Gap.Tiny,
                    randomShopHeaderText = Heading(BlackMarketTexts.Header),
                    Row(Gap.Large,
                        Row(Gap.Small, Glyph(Glyphs.ArrowsClockwise).Colored(Theme.Accent), refreshTimer = OneLine().Small().Named("FreeRefreshTimer")),
                        Row(Gap.Small, Glyph(Glyphs.ClockCountdown).Colored(Theme.Accent), resetTimeText = OneLine().Small().Named("ResetTimer"))))
                    .Grow(),
                Column(Gap.Tiny,
                    refreshShopButton = PrimaryButton(BlackMarketTexts.Refresh, OnRefreshButton, Glyphs.ArrowsClockwise).Named("Refresh"),
                    refreshCostText = OneLine().Small().Centered().Named("FreeRefreshes")),
                allItemListButton = Button(BlackMarketTexts.AllItems, RequestAllItemList, Glyphs.ListBullets).Named("AllItems"))
                .AlignItems(Align.Center));

    /// <summary>
    /// The ticket's picture depends on the option's trade id, so its icon button starts hidden and
    /// ShowTicketIcon shows it once the sprite has loaded. ShowRefreshOptions leaves visible only
    /// the price buttons that have a payment option.
    /// </summary>
    protected override Widget? Popups() =>
        buyRefreshPanel = Overlay(
            Backdrop(() => OnBuyRefreshOpenClose(false)),
            Window(TitleIcon(Glyphs.ArrowsClockwise), Title(BlackMarketTexts.BuyRefreshHeader), CloseButton(() => OnBuyRefreshOpenClose(false)).Named("CloseBuyRefresh"),
                    buyRefreshPanelDescriptionText = Text().Centered(),
                    Row(Gap.Large,
                        goldRefreshButton = CostButton(UIResource.instance.goldSprite, () => SendBuyRefreshItem(PaymentType.COIN), "GoldRefresh", out goldRefreshButtonText),
                        diamondRefreshButton = CostButton(UIResource.instance.diamondSprite, () => SendBuyRefreshItem(PaymentType.CASH), "DiamondRefresh", out diamondRefreshButtonText),
                        Row(Gap.Small,
                            ticketRefreshIconButton = Clickable(ticketRefreshIcon = Picture().Size(CostIcon)).Named("RefreshTicketSource").Hidden(),
                            ticketRefreshButton = CostButton(null, () => SendBuyRefreshItem(PaymentType.TRADE), "TicketRefresh", out ticketRefreshButtonText)))
                        .Justify(Align.Center))
                .Width(880)
                .With(window =>
                {
                    // The popup's own motion takes the place of the windows' shared pop.
                    window.GetComponent<Appearance>()!.PlaysWhenEnabled = false;
                    (buyRefreshBgRect, buyRefreshBgCanvasGroup) = (window.Rect, window.Rect.GetOrAddComponent<CanvasGroup>());
                }))
            .Named("BuyRefresh").Hidden();

    /// <summary>
    /// Hands out the button's own label, which ShowRefreshOptions fills with the price. A null
    /// currency gives a button without a picture, as for the ticket, whose icon stands beside it.
    /// </summary>
    private static Button CostButton(Sprite? currency, Action pay, string name, out Label price)
    {
        var button = Button(default, pay).Named(name);
        price = button.Label!;
        return currency is null ? button : button.Holding(Picture(currency).Size(CostIcon));
    }
}
