/*
 * Lays out the VIP window: badge, arrows, rank name and score on the left, progress bar and
 * benefits on the right, and the top-up button in the footer. Layout fills the fields as it builds
 * the tree, and the other half of the class writes rank data into them, so it has to run before
 * Init or SetVipInfo. The arrows and the top-up button call straight into the handlers of that
 * other half.
 */
namespace Tessu.Shops;

public sealed partial class VIPPanel
{
    private VipIconDisplay vipIconDisplay = null!;
    private Label vipRank = null!;
    private Label currentVipScore = null!;
    private Label currentVipText = null!;
    private Label nextVipText = null!;
    private Label benefitHeaderText = null!;
    /// <summary>
    /// The label inside topUpButton, not a widget of its own; OnStart writes its text.
    /// </summary>
    private Label cashButtonText = null!;
    private Button topUpButton = null!;
    private Button previousButton = null!;
    private Button nextButton = null!;
    private Button? exitButton;
    private Slider vipSlider = null!;
    /// <summary>
    /// Parent of the benefit lines, which SetVipInfo makes anew for each rank shown.
    /// </summary>
    private Widget container = null!;

    /// <summary>
    /// The bar's own label, so the "points / threshold" text is drawn with the bar and needs no
    /// place in the layout.
    /// </summary>
    private Label sliderValueText => vipSlider.Label;

    protected override Widget Layout() =>
        Window(TitleIcon(Glyphs.Crown), Title(VipTexts.Header), exitButton = CloseButton(() => Rect.Destroy()).Named("CloseVip"),
                Row(Gap.Large,
                    Column(Gap.Medium,
                            Row(previousButton = IconButton(Glyphs.CaretLeft, OnClickPrevious).Named("PreviousRank"),
                                vipIconDisplay = Create<VipIconDisplay>().Size(160).With(badge => badge.size = new Vector2(160, 160)),
                                nextButton = IconButton(Glyphs.CaretRight, OnClickNext).Named("NextRank"))
                            .Justify(Align.Center).AlignItems(Align.Center),
                            vipRank = Title().Outlined().Centered(),
                            currentVipScore = OneLine().Colored(Theme.SoftText).Centered())
                        .Width(380),
                    Column(Gap.Medium,
                            Row(currentVipText = OneLine().Small().Colored(Theme.SoftText).Grow(), nextVipText = OneLine().Small().Colored(Theme.SoftText)),
                            vipSlider = Bar(Theme.Highlight).Height(44).Named("VipProgress"),
                            benefitHeaderText = Heading(),
                            container = Column(Gap.Small).Named("Benefits"))
                        .Grow()),
                Footer(topUpButton = PrimaryButton(VipTexts.TopUp, OnTopUpButton, Glyphs.Diamond).Named("VipTopUp")
                    .With(button => cashButtonText = button.Label)))
            .Width(1180)
            .Anchor(Anchor.MiddleCenter);
}
