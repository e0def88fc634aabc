/*
 * Shows one achievement as a row in the battle pass window's missions tab. The panel creates the
 * row, sets its window and calls Init, which draws the texts, bar and rewards and then the state
 * of the buttons. After that the row follows the achievement manager's progress event and redraws
 * when its own achievement is reported. Its buttons change no data themselves: one starts a guide
 * and closes the window, the other sends a request to the server.
 */
namespace Tessu.Progression;

/// <summary>A mission of the battle pass: an achievement of the season's group, with its progress, its rewards, a go button and a take button.</summary>
public sealed class BattlePassMission : Template
{
    /// <summary>
    /// These widgets are assigned in Layout, so Init can run only once the row has been laid out.
    /// </summary>
    private Label missionName = null!;
    private Label description = null!;
    private Label finishText = null!;
    private Label progressText = null!;
    private Label titleText = null!;
    private Widget title = null!;
    private Widget rewardTakenOverlay = null!;
    private RowLayout rewardArea = null!;

    /// <summary>
    /// Null until Init and again after OnClear; the handlers and CheckProgress test it and do
    /// nothing without it.
    /// </summary>
    public AchievementData? achievementData { get; private set; }

    /// <summary>The battle pass window that holds the row.</summary>
    public BattlePassPanel? instance { get; set; }

    public List<RewardDisplayObject> rewardList { get; } = [];

    public Slider progressSlider { get; private set; } = null!;

    public Button goButton { get; private set; } = null!;

    public Button getButton { get; private set; } = null!;

    public Toggle goButtonToggle { get; private set; } = null!;

    public Toggle bottomBorderToggle { get; private set; } = null!;

    public void Init(AchievementData achievement)
    {
        // Stored first, because CheckProgress at the end reads it from here.
        achievementData = achievement;
        // The group may be unknown; the row is then drawn with the NOT_SPECIFY look and not as a
        // love mission.
        AchievementManager.achievementGroupDataDict.TryGetValue(achievement.parent_group_id, out var group);
        AchievementDisplayObject.ShowStep(achievement, missionName, description, progressSlider, progressText, title, titleText);
        // The score is not among the step's rewards, so it is put in front as one of its own. A
        // score of 50 with a gold reward shows two entries, score first; a score of 0 shows only
        // the gold.
        List<AchievementReward> shown = achievement.score > 0 ? [new(AchievementRewardType.SCORE, 0, achievement.score)] : [];
        // Rewards come from the last step alone, which is also the step OnTake asks for; kinds
        // outside these four are left out.
        shown.AddRange(achievement.LastStep.rewards.Where(reward =>
            reward.reward_type is AchievementRewardType.EXP or AchievementRewardType.ITEM or AchievementRewardType.GOLD or AchievementRewardType.DIAMOND));
        AchievementDisplayObject.FillRewards(rewardList, shown, group?.ui_type ?? UiType.NOT_SPECIFY, rewardArea,
            row => row.isLoveMission = group?.hide_type == HideType.MARRIED_ONLY);
        CheckProgress();
    }

    /// <summary>The buttons and marks follow the state: a guide makes the go button work, a reward waiting shows the take button.</summary>
    public void CheckProgress()
    {
        if (achievementData is not { } achievement)
        {
            return;
        }

        AchievementDisplayObject.ShowState(achievement, goButton, goButtonToggle, bottomBorderToggle, getButton, finishText, rewardTakenOverlay);
    }

    /// <summary>
    /// Lets go of the achievement, after which updates and button presses have no effect until the
    /// next Init.
    /// </summary>
    public void OnClear() => achievementData = null;

    protected override Widget Layout() =>
        Stack(
            Card(Row(Gap.Large,
                    bottomBorderToggle = Toggle().Hidden(),
                    Column(Gap.Small,
                        missionName = OneLine().Bold(),
                        description = SoftText().With(label => label.RichText = true),
                        Row(progressSlider = Bar(Theme.Highlight).Grow(), progressText = OneLine().Small()),
                        title = Row(Glyph(Glyphs.Crown, 24).Colored(Theme.Highlight), titleText = OneLine().Small()).Hidden()).Grow(),
                    rewardArea = Row(Gap.Small),
                    // While a reward waits the go button stays beside the take button.
                    Row(Gap.Small,
                        goButton = Button(AchievementTexts.Go, OnGo).Named("Go"),
                        getButton = PrimaryButton(AchievementTexts.Take, OnTake).Named("Take").Hidden(),
                        finishText = OneLine(AchievementTexts.Done).Colored(Theme.Green).Bold().Hidden()),
                    goButtonToggle = Toggle().Hidden()))
                .Named("Border"),
            rewardTakenOverlay = Box(Color.Hex(0x374F6F, 136 / 255f), Theme.WellRadius).Fill().ClickThrough().Hidden());

    /// <summary>
    /// The event is static, so Listen gets the removal along with the adding; a handler left behind
    /// would keep the row referenced after it is gone.
    /// </summary>
    protected override void OnCreated() => Listen(
        () => AchievementManager.onUpdateAchievementProgress += OnUpdateAchievementProgress,
        () => AchievementManager.onUpdateAchievementProgress -= OnUpdateAchievementProgress);

    private void OnUpdateAchievementProgress(AchievementData achievement)
    {
        // The event reports every achievement, so each row picks out its own by id. A cleared row
        // compares null and matches none.
        if (achievementData?.achievement_id == achievement.achievement_id)
        {
            // The bar and its count move with the buttons.
            AchievementDisplayObject.ShowStep(achievement, missionName, description, progressSlider, progressText, title, titleText);
            // Reads the stored achievement, which this handler does not replace, while the line
            // above draws the one reported.
            CheckProgress();
        }
    }

    private void OnGo()
    {
        if (achievementData is { } achievement)
        {
            // The guide captures the local variable, so it keeps its achievement even if the row
            // is cleared once the window closes.
            AchievementGuide.Guide(() => AchievementGuide.ShowGuide(achievement));
            instance?.Destroy();
        }
    }

    private void OnTake()
    {
        if (achievementData is { } achievement)
        {
            // Steps count from zero: with three steps this asks for step 2. The row stays
            // unchanged until a progress event arrives.
            TCPSend.AchievementTakeReward(achievement.achievement_id, achievement.completion_Steps.Length - 1);
        }
    }
}
