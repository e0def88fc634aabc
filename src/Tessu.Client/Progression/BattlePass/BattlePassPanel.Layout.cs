/*
 * Builds the battle pass window and keeps the widgets that the panel's loading, level and reward
 * methods write to later. Layout makes only the frame: LoadData fills the ruler and the level
 * boxes, and the missions are added when their tab first opens. The tabs swap the reward area and
 * the mission list in the same space, while the item panel beside the track switches between a
 * preview and a detail view.
 */
namespace Tessu.Progression;

public sealed partial class BattlePassPanel
{
    private const float Width = 1700;
    private const float Height = 900;
    /// <summary>
    /// Used twice: as the width of the label column and in FitTrack, which subtracts it from the
    /// row to find how many whole levels fit.
    /// </summary>
    private const float TrackLabelWidth = 190;

    private Label headerText = null!;
    private Label levelText = null!;
    private Label expText = null!;
    /// <summary>
    /// Visible only while premium is owned; UpdateRewardTier and UnlockPremium switch it.
    /// </summary>
    private Widget unlockPremiumPanel = null!;
    /// <summary>
    /// This row and rulerBars get one child per level box, in the same order. They have no gap,
    /// like the boxes, so that steps stay in line with their levels.
    /// </summary>
    private RowLayout rulerSteps = null!;
    private RowLayout rulerBars = null!;
    private RowLayout levelBoxArea = null!;
    /// <summary>
    /// FitTrack measures this row's width, so whatever takes space beside it, such as the item
    /// panel, lowers the number of levels shown.
    /// </summary>
    private RowLayout trackRow = null!;
    /// <summary>
    /// FitTrack sets its maximum width and wheel step and settles its offset on multiples of the
    /// box width, which holds only while the boxes stand without a gap.
    /// </summary>
    private ScrollView track = null!;
    private Label detailName = null!;
    private Label detailDescription = null!;
    private Label detailHeading = null!;
    /// <summary>
    /// Its item also serves as memory: while it is null no reward has been chosen, and
    /// EnableDisplayItemPanel keeps the panel hidden.
    /// </summary>
    private LoadIconItemReborn detailIcon = null!;

    /// <summary>
    /// Its maximum is read back as well as shown: the ruler's next bar and the experience text
    /// after a progress report take it from here, so it must be set before them.
    /// </summary>
    public Slider expSlider { get; private set; } = null!;

    /// <summary>
    /// Shares one place with detailCanvasGroup. Both are built visible, and OnStart calls
    /// ShowDisplayDetail to leave just this one showing.
    /// </summary>
    public Widget previewCanvasGroup { get; private set; } = null!;

    public Widget detailCanvasGroup { get; private set; } = null!;

    /// <summary>The item detail beside the track, which the purchase popups hide while they stand over it.</summary>
    public Widget displayItemPanel { get; private set; } = null!;

    public Button exitButton { get; private set; } = null!;

    /// <summary>
    /// Sends one request for each level and tier due; the ticks appear only as the answers come in.
    /// </summary>
    public Button receiveAllButton { get; private set; } = null!;

    public Button buyLevelButton { get; private set; } = null!;

    /// <summary>
    /// Opens the purchase popup; the request itself goes out through BattlepassBuyRewardTier.
    /// </summary>
    public Button unlockButton { get; private set; } = null!;

    public Button detailButton { get; private set; } = null!;

    public Button previewButton { get; private set; } = null!;

    /// <summary>
    /// Switched on silently in OnStart, without running ShowRewards; that fits because the reward
    /// area is built visible and the mission list hidden.
    /// </summary>
    public Toggle rewardToggle { get; private set; } = null!;

    public Toggle missionToggle { get; private set; } = null!;

    /// <summary>The track of rewards, and the list of missions that takes its place.</summary>
    public Widget rewardArea { get; private set; } = null!;

    /// <summary>
    /// Empty until the missions tab is first opened; later openings show the rows already made.
    /// </summary>
    public ScrollView missionArea { get; private set; } = null!;

    /// <summary>
    /// The fields are assigned while the tree is being built, so nothing may use them earlier. The
    /// spacer of 56 above the track labels equals the ruler's height, which puts the labels level
    /// with the boxes; change the two together.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Crown), headerText = Title(), exitButton = CloseButton(Destroy),
                Row(Gap.Large,
                    OneLine(BattlePassTexts.Level).Bold(),
                    levelText = Heading().Colored(Theme.Highlight).Named("Level"),
                    expSlider = Bar(Theme.Highlight).Height(20).Grow().With(bar => bar.WholeNumbers = true),
                    expText = OneLine().Named("Exp"),
                    unlockPremiumPanel = Row(Gap.Small, Glyph(Glyphs.Crown, 28).Colored(Theme.Gold), OneLine(BattlePassTexts.Premium).Bold())
                        .Background(Theme.Raised, Theme.Round).Pad(Gap.Medium, 6).Named("PremiumOwned").Hidden(),
                    Row(Glyph(Glyphs.ClockCountdown, 28).Colored(Theme.Highlight), OneLine(BattlePassTexts.SeasonEnds).Small())
                        .Background(Theme.Well, Theme.Round).Pad(Gap.Medium, 6)),
                Tabs(rewardToggle = Tab(BattlePassTexts.Rewards, ShowRewards).Named("RewardsTab"),
                    missionToggle = Tab(BattlePassTexts.Missions, ShowMissions).Named("MissionsTab")).Width(520),
                missionArea = ScrollList().Named("Missions").Grow().Hidden(),
                rewardArea = Row(Gap.Large,
                    trackRow = Row(Gap.Small,
                        Column(Gap.Small,
                            Spacer(56),
                            TrackLabel(Glyphs.Gift, BattlePassTexts.Free, Theme.Well),
                            TrackLabel(Glyphs.Crown, BattlePassTexts.Premium, Theme.Chosen)).Width(TrackLabelWidth),
                        (track = ScrollRow(Column(Gap.Small,
                            Column(Gap.Small, rulerSteps = Row(0), rulerBars = Row(0).AlignSelf(Align.Start)).Height(56),
                            levelBoxArea = Row(0).AlignItems(Align.Start)))).Grow()).Grow(),
                    displayItemPanel = Well(
                            Stack(
                                previewCanvasGroup = Column(detailIcon = Create<LoadIconItemReborn>(), detailName = Heading().Centered())
                                    .AlignItems(Align.Center).Named("Preview"),
                                detailCanvasGroup = Column(detailHeading = OneLine().Bold(), detailDescription = SoftText()).Named("Detail"))
                            .Grow(),
                            Row(previewButton = Button(BattlePassTexts.Preview, ShowPreview, Glyphs.Image).Grow(),
                                detailButton = Button(BattlePassTexts.Detail, ShowDetail, Glyphs.Info).Grow()))
                        .Width(440).Named("ItemPanel").Hidden()).Grow(),
                Footer(
                    unlockButton = Button(BattlePassTexts.Premium, () => UIMainManager.Instance.BattlePassPremiumPanelCreate(), Glyphs.Crown)
                        .Named("Unlock"),
                    buyLevelButton = Button(BattlePassTexts.BuyLevel, () => UIMainManager.Instance.BattlePassBuyLevelPanelCreate(), Glyphs.ArrowFatLinesUp)
                        .Named("BuyLevel"),
                    receiveAllButton = PrimaryButton(BattlePassTexts.ReceiveAll, ReceiveAllReward, Glyphs.Gift).Named("ReceiveAll")))
            .Size(Width, Height));

    /// <summary>
    /// The text is a number that the language table resolves. The height comes from the level box's
    /// own constant, so a label follows when the track height there changes.
    /// </summary>
    private static Widget TrackLabel(string glyph, int text, Color color) =>
        Column(Gap.Small, Glyph(glyph, 40).Colored(Theme.Gold), OneLine(text).Bold().Centered())
            .Justify(Align.Center).Background(color, Theme.WellRadius).Height(BattlePassLevelBox.TrackHeight);
}
