/*
 * Builds the widget tree of the achievement window and holds the references through which the rest
 * of the class fills it. Layout assigns the fields while it builds the tree, so they are null
 * until it has run. Parts that only some groups need start hidden, and SetData switches them on or
 * off for the group it shows. The score reward popup is a second layer over the window, which
 * ShowReward fills and opens and HideRewardPopup closes.
 */
namespace Tessu.Progression;

public sealed partial class AchievementViewPanel
{
    private const float Width = 1640;
    private const float Height = 960;
    /// <summary>
    /// The height that Layout gives the recycling list for its rows.
    /// </summary>
    private const float RowHeight = 170;

    public ColumnLayout window { get; private set; } = null!;

    /// <summary>The kind's own background over the window's, which pops up for the kinds that have one and stays shrunk away for the rest.</summary>
    public Image background { get; private set; } = null!;

    /// <summary>
    /// Its colour fades to the group kind's, so the widget must carry a Graphic for ApplyStyle to
    /// tween.
    /// </summary>
    public ColumnLayout groupList { get; private set; } = null!;
    private ScrollView groupScroll = null!;
    private ColumnLayout achievementListBackground = null!;
    private Image scoreIcon = null!;
    private Label scoreText = null!;
    /// <summary>
    /// Switched by SetData for the group and again by OnSubGroup for a daily or weekly sub-group;
    /// OnUpdate writes its text only while it is active.
    /// </summary>
    private Widget countdown = null!;
    private Label countdownText = null!;
    private Widget orderControls = null!;
    private Label orderLabel = null!;
    private Toggle hideFinishToggle = null!;
    /// <summary>
    /// Shown only for a group with sub-groups, whose tabs InitAchievementList adds.
    /// </summary>
    private RowLayout subGroupPanel = null!;
    private Widget scoreRow = null!;
    /// <summary>
    /// Shared by the groups: each tab keeps its own buttons by reward index, but they are all
    /// created in this row, which is why ClearData destroys them one by one.
    /// </summary>
    private RowLayout scoreRewardButtons = null!;
    private Widget battlePassPanel = null!;
    private Label battlePassLevelText = null!;
    private Label battlePassExpText = null!;
    /// <summary>
    /// Moves in whole numbers. Its maximum comes from ShowBattlePassHeader, which has to run before
    /// a value is set or tweened.
    /// </summary>
    private Slider battlePassSlider = null!;
    /// <summary>
    /// Visible for the battle pass and event kinds only, with a text that ApplyStyle picks between
    /// the two.
    /// </summary>
    public Widget dayEndPanel { get; private set; } = null!;
    private Label dayEndText = null!;

    // The score reward popup.
    private Widget showRewardPopup = null!;
    private Label showRewardHeading = null!;
    private Slider showRewardSlider = null!;
    private Label showRewardSliderText = null!;
    private RowLayout showRewardArea = null!;
    /// <summary>
    /// Hidden at each opening of the popup and shown again only when the reward holds a title that
    /// TitleManager knows.
    /// </summary>
    private ColumnLayout showRewardTitle = null!;
    private Label showRewardTitleText = null!;

    /// <summary>The tabs of the groups, one of them on.</summary>
    public ToggleGroup groupToggles { get; private set; } = null!;

    /// <summary>
    /// When none of these is active, OnSubGroup goes back to listing the whole group.
    /// </summary>
    public ToggleGroup subGroupToggles { get; private set; } = null!;

    /// <summary>
    /// The chosen index is cast straight to AchievementOrder, so the options have to stand in the
    /// order of the enum's values.
    /// </summary>
    public Dropdown orderDropdown { get; private set; } = null!;

    /// <summary>
    /// Runs in units of RewardSpan per score reward and not in score points, so that the bar lines
    /// up with the evenly spaced buttons over it.
    /// </summary>
    public Slider scoreSlider { get; private set; } = null!;

    public RecyclingList achievementList { get; private set; } = null!;

    /// <summary>
    /// Its click handlers are replaced at each ShowReward, as they capture the reward being shown.
    /// </summary>
    public Button showRewardTakeButton { get; private set; } = null!;

    public ColumnLayout showRewardWindow { get; private set; } = null!;

    /// <summary>The score's mark beside the popup's bar.</summary>
    public Image showRewardIcon { get; private set; } = null!;

    public Button leaveButton { get; private set; } = null!;

    /// <summary>
    /// Children are given from back to front, so the reward popup, being last, covers the window,
    /// and its dimmed box catches the pointer to keep clicks off what lies below. The background is
    /// listed after the title parts, hence the SetAsFirstSibling call once the window is whole,
    /// which puts it under everything else. It starts at scale zero because ApplyStyle grows it
    /// only for kinds that have one. In the score row the buttons are stacked over the bar, behind
    /// a spacer of half a RewardSpan that shifts them along it.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(Backdrop(),
            window = Window(TitleIcon(Glyphs.Trophy), Title(AchievementTexts.Achievements), leaveButton = CloseButton(Destroy),
                    // Inside the window's border, under everything it holds.
                    background = Box(Color.Clear, Theme.WindowRadius - 3).Named("Background").Fill(new Edges(3, 3))
                        .With(layer => layer.Rect.LocalScale = Vector3.Zero),
                    Row(Gap.Large,
                        // The tabs leave room on their right for the red dot and the count that stand over their corners.
                        groupList = Well((groupScroll = ScrollList()).Holding(groupToggles = SideTabs().Pad(0, Gap.Small, Gap.Large, 0)).Grow()).Width(380),
                        Column(
                            Row(Gap.Medium,
                                scoreIcon = Picture().Size(44, 44),
                                // The score's text starts with its own " : ", so the word and the number sit together.
                                Row(Gap.None, OneLine(AchievementTexts.Score).Bold(), scoreText = OneLine().Bold()),
                                Spacer(),
                                dayEndPanel = Row(Glyph(Glyphs.CalendarCheck, 28).Colored(Theme.Highlight), dayEndText = OneLine().Small())
                                    .Background(Theme.Well, Theme.Round).Pad(Gap.Medium, 6).Hidden(),
                                countdown = Row(Glyph(Glyphs.ClockCountdown, 28).Colored(Theme.Highlight), countdownText = OneLine().Small())
                                    .Background(Theme.Well, Theme.Round).Pad(Gap.Medium, 6).Hidden(),
                                orderControls = Row(orderLabel = OneLine(AchievementTexts.Order).Small(), orderDropdown = Dropdown().Width(220),
                                    hideFinishToggle = Checkbox(AchievementTexts.HideFinished)).Hidden()),
                            battlePassPanel = Well(Row(Gap.Medium,
                                    Glyph(Glyphs.Crown, 32).Colored(Theme.Gold),
                                    OneLine(BattlePassTexts.Level).Bold(), battlePassLevelText = OneLine().Bold().Colored(Theme.Highlight),
                                    battlePassSlider = Bar(Theme.Highlight).Height(16).Grow().With(bar => bar.WholeNumbers = true),
                                    battlePassExpText = OneLine().Small(),
                                    Button(AchievementTexts.SeeBattlePass, BattlePassPanel.Create, Glyphs.Crown).Named("OpenBattlePass")))
                                .Hidden(),
                            subGroupPanel = Row(Gap.Small, subGroupToggles = Tabs()).Hidden(),
                            scoreRow = Stack(
                                    scoreSlider = Bar(Theme.Highlight).Height(16).AlignSelf(Align.Start),
                                    scoreRewardButtons = Row(0, Spacer(AchievementOrdering.RewardSpan / 2).Height(1)))
                                .Named("ScoreRow").Hidden(),
                            achievementListBackground = Well(achievementList = LongList(RowHeight).Grow()).Grow()).Grow()).Grow())
                .Size(Width, Height).With(_ => background.Rect.SetAsFirstSibling()),
            showRewardPopup = Overlay(Box(Theme.Dim, 0).Fill().With(dim => dim.CatchesPointer = true),
                        showRewardWindow = Window(TitleIcon(Glyphs.Gift), showRewardHeading = Title(AchievementTexts.ScoreReward), CloseButton(HideRewardPopup),
                                Row(Gap.Medium, showRewardIcon = Picture().Size(36, 36), showRewardSlider = Bar(Theme.Highlight).Grow(),
                                    showRewardSliderText = OneLine().Named("Text")).AlignItems(Align.Center),
                                showRewardArea = Row(Gap.Large).Justify(Align.Center),
                                showRewardTitle = Well(showRewardTitleText = OneLine().Centered()).Hidden(),
                                Footer(showRewardTakeButton = PrimaryButton(AchievementTexts.Take).Named("TakeScoreReward").Answers(WindowKey.Submit)))
                    .Width(760)).Hidden());
}
