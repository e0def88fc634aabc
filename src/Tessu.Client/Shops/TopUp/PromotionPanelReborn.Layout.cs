/*
 * Builds the promotion window's widget tree and, while doing so, assigns the properties through
 * which the rest of the class reaches its widgets. They are null until Layout has run, so loading
 * and event handling have to come after it. The left side is one scrolling list of three columns;
 * the right side stacks the banner, the reward boxes and a bottom row. Input goes to Buy,
 * OnTopupButtonClick and OnDescToggleValueChange.
 */
namespace Tessu.Shops;

public sealed partial class PromotionPanelReborn
{
    /// <summary>
    /// The banner and the reward row together take 630 of the window's height of 940; the title,
    /// the gaps and the bottom row share the rest.
    /// </summary>
    private const float BannerHeight = 300;
    private const float RewardsHeight = 330;

    /// <summary>
    /// Every row is created in this column; LoadData then moves the diamond-spend and bought ones
    /// to the other two.
    /// </summary>
    public Widget groupTransform { get; private set; } = null!;

    public Widget paidDiamondGroupTransform { get; private set; } = null!;

    public Widget purchasedGroupTransform { get; private set; } = null!;

    /// <summary>
    /// Rows of all three columns join this one group, so the choice is shared across the columns.
    /// </summary>
    public ToggleGroup groupToggles { get; private set; } = null!;

    /// <summary>
    /// Emptied and refilled by CreateRewardSlot each time a promotion is chosen.
    /// </summary>
    public Widget rewardTransform { get; private set; } = null!;

    /// <summary>
    /// Shows a texture that the window keeps in textureList and destroys when it closes.
    /// </summary>
    public RawImage promotionImage { get; private set; } = null!;

    public Label descHeaderText { get; private set; } = null!;

    public Label descText { get; private set; } = null!;

    public Toggle descToggle { get; private set; } = null!;

    public CanvasGroup descCanvas { get; private set; } = null!;

    public Button buyButton { get; private set; } = null!;

    /// <summary>
    /// The label inside buyButton, taken from the button once that is made; SetBuyButton writes the
    /// price on it.
    /// </summary>
    public Label buyText { get; private set; } = null!;

    /// <summary>
    /// Takes turns with diamondSliderPanel: SetBuyButton shows one and hides the other, depending
    /// on the package type.
    /// </summary>
    public Widget buyButtonPanel { get; private set; } = null!;

    /// <summary>
    /// Stands in the buy button's place when the chosen package has no price to show.
    /// </summary>
    public Widget isPurchasedImage { get; private set; } = null!;

    public Label isPurchasedText { get; private set; } = null!;

    public Widget diamondSliderPanel { get; private set; } = null!;

    public Slider diamondSpendSlider { get; private set; } = null!;

    public Label diamondSpendText { get; private set; } = null!;

    public Button topupButton { get; private set; } = null!;

    public Label topupText { get; private set; } = null!;

    public Button exitButton { get; private set; } = null!;

    /// <summary>
    /// This and rewardCanvasGroup are made transparent by LoadData when there are no packages.
    /// </summary>
    public CanvasGroup bannerCanvasGroup { get; private set; } = null!;

    public CanvasGroup rewardCanvasGroup { get; private set; } = null!;

    /// <summary>
    /// Faded in on opening while bgRect grows from 0.8 to full size.
    /// </summary>
    public CanvasGroup bgCanvasGroup { get; private set; } = null!;

    public Widget bgRect { get; private set; } = null!;

    /// <summary>
    /// A property cannot be passed as an out argument, so each group comes out into a local first
    /// and With then copies it to its property. The backdrop and the close button both destroy the
    /// window's Rect. The slider panel and the bought mark start hidden until SetBuyButton decides
    /// which to show.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(
                Backdrop(() => Rect.Destroy()),
                bgRect = Window(TitleIcon(Glyphs.Gift), Title(PromotionTexts.Header), exitButton = CloseButton(() => Rect.Destroy()).Named("ClosePromotions"),
                        Row(Gap.Large,
                            ScrollList(
                                    paidDiamondGroupTransform = Column(Gap.Small).Named("SpendPromotions"),
                                    groupTransform = Column(Gap.Small).Named("Promotions"),
                                    purchasedGroupTransform = Column(Gap.Small).Named("BoughtPromotions"))
                                .Width(420),
                            Column(Gap.Medium,
                                    Stack(
                                            promotionImage = RawPicture().Fill(),
                                            descCanvas = Make<CanvasGroup>().Fill().Holding(
                                                Column(Gap.Small, descHeaderText = Heading(), descText = Text()).Pad(Gap.Large).Fill()
                                                    .Background(Theme.Panel.WithAlpha(0.92f), Theme.WellRadius)),
                                            descToggle = Toggle(default, OnDescToggleValueChange).Named("PromotionAbout")
                                                .Anchor(Anchor.UpperRight, -Gap.Medium, -Gap.Medium))
                                        .Height(BannerHeight).Background(Theme.Well, Theme.WellRadius).Clipped(Theme.WellRadius)
                                        .Also(out CanvasGroup banner).With(_ => bannerCanvasGroup = banner),
                                    ScrollRow().Named("Rewards").With(row => rewardTransform = row).Height(RewardsHeight)
                                        .Also(out CanvasGroup rewards).With(_ => rewardCanvasGroup = rewards),
                                    Row(Gap.Medium,
                                        buyButtonPanel = Row(Gap.Medium,
                                                isPurchasedImage = Pill(isPurchasedText = OneLine().Bold(), Theme.Accent).Hidden(),
                                                buyButton = PrimaryButton(default, () => Buy(Mouse.Position), Glyphs.ShoppingCart)
                                                    .Named("BuyPromotion").With(button => buyText = button.Label))
                                            .Grow(),
                                        diamondSliderPanel = Row(Gap.Medium,
                                                diamondSpendSlider = Bar(Theme.Purple).Height(40).Grow(),
                                                diamondSpendText = OneLine())
                                            .Grow().Hidden(),
                                        topupButton = Button(default, OnTopupButtonClick, Glyphs.Diamond).Named("PromotionTopUp")
                                            .With(button => topupText = button.Label)))
                                .Grow()))
                    .Size(1720, 940))
            .Also(out CanvasGroup background).With(_ => bgCanvasGroup = background)
            .Also(out ToggleGroup group).With(_ => groupToggles = group);
}
