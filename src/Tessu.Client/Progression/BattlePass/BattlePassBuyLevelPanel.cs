using System.Globalization;

namespace Tessu.Progression;

/// <summary>The offers of levels: for each price of a level and each number of levels sold at once, its benefits and its total.</summary>
public sealed class BattlePassBuyLevelPanel : Panel
{
    private Label headerText = null!;
    private ScrollView offerArea = null!;

    public static BattlePassBuyLevelPanel? instance { get => field.OrNull(); private set; }

    public List<BuyLevelPanel> buyLevelPanels { get; } = [];

    public Button exitButton { get; private set; } = null!;

    public void Destroy() => Rect.Destroy();

    protected override Widget Layout() =>
        Overlay(Backdrop(Destroy),
            Window(TitleIcon(Glyphs.ArrowFatLinesUp), headerText = Title(), exitButton = CloseButton(Destroy),
                // The window fits its offers, as wide as their row and as tall as the tallest, which the others match; past its widest
                // the row scrolls.
                offerArea = ScrollRow().With(row => row.Content.GetComponent<RowLayout>()!.Spacing(Gap.Large).AlignItems(Align.Stretch)))
            .MaxWidth(1400));

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        headerText.Says(BattlePassTexts.BuyLevelTitle);
        if (BattlePassPanel.instance is not { } pass)
        {
            return;
        }

        foreach (var data in pass.battlePassDataDict.Values)
        {
            foreach (var payment in data.level_payment)
            {
                foreach (int count in data.level_amount)
                {
                    buyLevelPanels.Add(new BuyLevelPanel(offerArea, data, payment, count));
                }
            }
        }
    }

    protected override void OnDestroyed() => buyLevelPanels.Clear();

    /// <summary>One offer: a number of levels, what they bring, and the button that buys them at that number times a level's price.</summary>
    public sealed class BuyLevelPanel
    {
        public BuyLevelPanel(Widget area, BattlePassData data, LevelPayment payment, int count)
        {
            int total = count * payment.price;
            string amount = count.ToString(CultureInfo.InvariantCulture);
            area.Holding(Card(
                    headerText = Heading(Language.Format(BattlePassTexts.LevelsOffer, amount)).Centered().Named("Header"),
                    descriptionContent = Column(Gap.Small).Named("Description").Grow(),
                    buyButton = PrimaryButton(total.ToString(CultureInfo.InvariantCulture), () => Confirm(count, total, payment.payment_type),
                            payment.payment_type == BattlePassPaymentType.GOLD ? Glyphs.Coins : Glyphs.Diamond)
                        .Named("BuyButton"))
                .Width(320).Named($"Offer{amount}"));
            foreach (string line in data.level_benefit)
            {
                descriptionContent.Holding(Row(Gap.Small, Glyph(Glyphs.CheckCircle, 24).Colored(Theme.Green),
                    SoftText(string.Format(CountWords.Instance, line, amount)).Grow()));
            }

            buyButton.Interactable = data.max_level - data.currentLevel >= count;
        }

        public Label headerText { get; }

        public ColumnLayout descriptionContent { get; }

        public Button buyButton { get; }

        /// <summary>The question of the confirm popup, with the total in the offer's own currency.</summary>
        internal static string ConfirmQuestion(int count, int total, BattlePassPaymentType type) =>
            Language.Format(BattlePassTexts.BuyLevelQuestion, count.ToString(CultureInfo.InvariantCulture),
                (type == BattlePassPaymentType.GOLD ? PaymentType.COIN : PaymentType.CASH).ToRichText(total));

        private static void Confirm(int count, int total, BattlePassPaymentType type) => UIMainManager.Instance.PopupActionsPanelCreate(
            BattlePassTexts.BuyLevel,
            ConfirmQuestion(count, total, type),
            BattlePassTexts.Buy,
            () =>
            {
                BattlePassPanel.instance?.BattlepassBuyLevel(count, type);
                instance?.Destroy();
            },
            UITexts.Cancel);
    }
}
