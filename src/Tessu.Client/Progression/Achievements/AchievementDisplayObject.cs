using System.Globalization;

namespace Tessu.Progression;

/// <summary>
/// One achievement in the window's list: its name, its step at hand with the progress, the rewards of its last step, a go button
/// that guides to it and a take button that asks the server for the reward. The list reuses rows as they scroll.
/// </summary>
public sealed class AchievementDisplayObject : Template
{
    public static readonly Color DefaultBorder = Color.Hex(0x45A9C4);

    private Label achievementName = null!;
    private Label description = null!;
    private Label finishText = null!;
    private RowLayout achivementRewardContent = null!;
    private Label progressText = null!;
    private Label titleText = null!;
    private Widget title = null!;
    private Widget isRewardTakenPanel = null!;
    private Widget borderUpImage = null!;

    public Toggle borderDownToggle { get; private set; } = null!;

    public Slider progressSlider { get; private set; } = null!;

    public Button goButton { get; private set; } = null!;

    public Button getButton { get; private set; } = null!;

    public Toggle goButtonToggle { get; private set; } = null!;

    public List<RewardDisplayObject> rewardList { get; } = [];

    public AchievementData? achievementData { get; private set; }

    /// <summary>The rewards that a row shows: the score first, then those of the last step that have a picture.</summary>
    public static List<AchievementReward> ShownRewards(AchievementData achievement)
    {
        List<AchievementReward> shown = achievement.score > 0 ? [new(AchievementRewardType.SCORE, 0, achievement.score)] : [];
        shown.AddRange(achievement.LastStep.rewards.Where(reward => reward.reward_type is AchievementRewardType.EXP or AchievementRewardType.ITEM
            or AchievementRewardType.GOLD or AchievementRewardType.DIAMOND or AchievementRewardType.MARRIAGE_EFFECT
            or AchievementRewardType.BATTLEPASS_EXP));
        return shown;
    }

    /// <summary>Shows the step at hand: the name, the step's description and progress, and the title that the last step gives.</summary>
    internal static void ShowStep(AchievementData achievement, Label name, Label description, Slider progressSlider, Label progressText,
        Widget title, Label titleText)
    {
        var step = achievement.CurrentStep;
        name.Text = achievement.display_name;
        description.Text = Extension.ParseLink(step.description, color: false) ?? "";
        progressSlider.MaxValue = step.completion_max;
        progressSlider.SetValueSilently(step.progress);
        progressText.Text = $"{step.progress.ToString(CultureInfo.InvariantCulture)}/{step.completion_max.ToString(CultureInfo.InvariantCulture)}";

        var titles = achievement.LastStep.rewards.Where(reward => reward.reward_type == AchievementRewardType.TITLE).ToList();
        title.SceneObject.SetActive(titles.Count > 0);
        foreach (var reward in titles)
        {
            if (TitleManager.GetTitleData(reward.item_id, out var known))
            {
                titleText.Text = known.display_name;
            }
            else
            {
                title.SceneObject.SetActive(false);
            }
        }
    }

    /// <summary>
    /// A row's buttons and marks follow the state: a guide makes the go button work, a reward waiting shows the take button beside
    /// it, a taken one the finished cover in place of both.
    /// </summary>
    internal static void ShowState(AchievementData achievement, Button goButton, Toggle goButtonToggle, Toggle border, Button getButton,
        Label finishText, Widget takenCover)
    {
        goButton.Interactable = AchievementGuide.CheckHasGuide(achievement);
        goButtonToggle.SetIsOnSilently(goButton.Interactable);
        bool acceptable = achievement.CheckAcceptableReward();
        border.SetIsOnSilently(acceptable);
        getButton.SceneObject.SetActive(acceptable);
        bool taken = achievement.LastStep.isRewardTaken;
        goButton.SceneObject.SetActive(!taken);
        finishText.SceneObject.SetActive(taken);
        takenCover.SceneObject.SetActive(taken);
    }

    /// <summary>Fills a pool of reward rows: the first rows are reused, missing ones made, and those left over hidden.</summary>
    public static void FillRewards(List<RewardDisplayObject> pool, IReadOnlyList<AchievementReward> rewards, UiType style, Widget container,
        Action<RewardDisplayObject>? each = null)
    {
        for (int i = rewards.Count; i < pool.Count; i++)
        {
            pool[i].SceneObject.SetActive(false);
        }

        for (int i = 0; i < rewards.Count; i++)
        {
            if (i >= pool.Count)
            {
                pool.Add(Create<RewardDisplayObject>(container));
            }

            var row = pool[i];
            row.SceneObject.SetActive(true);
            row.SetReward(rewards[i], style);
            each?.Invoke(row);
            row.Init();
        }
    }

    public void Init(AchievementData achievement)
    {
        achievementData = achievement;
        AchievementManager.achievementGroupDataDict.TryGetValue(achievement.parent_group_id, out var group);
        bool isLove = group?.hide_type == HideType.MARRIED_ONLY;
        ShowStep(achievement, achievementName, description, progressSlider, progressText, title, titleText);

        FillRewards(rewardList, ShownRewards(achievement), group?.ui_type ?? UiType.NOT_SPECIFY, achivementRewardContent,
            row => row.isLoveMission = isLove);
        CheckProgress();
    }

    /// <summary>The buttons and marks follow the state: a reward waiting shows the take button, a taken one the finished cover.</summary>
    public void CheckProgress()
    {
        if (achievementData is not { } achievement)
        {
            return;
        }

        ShowState(achievement, goButton, goButtonToggle, borderDownToggle, getButton, finishText, isRewardTakenPanel);
    }

    public void OnUpdateAchievementProgress(AchievementData achievement)
    {
        if (achievementData?.achievement_id == achievement.achievement_id)
        {
            // The bar and its count move with the buttons.
            ShowStep(achievement, achievementName, description, progressSlider, progressText, title, titleText);
            CheckProgress();
        }
    }

    public void OnClear() => achievementData = null;

    /// <summary>The border's colour of the group's style.</summary>
    public void SetBorder(Color border, Color cover)
    {
        borderUpImage.Border(border, 3);
        isRewardTakenPanel.Colored(cover);
    }

    public RectObject GetProgressFocusRect() => progressSlider.Rect;

    public RectObject GetGoButtonRect() => goButton.Rect;

    public RectObject GetTakeRewardButtonRect() => getButton.Rect;

    protected override Widget Layout() =>
        Stack(
            borderUpImage = Card(Row(Gap.Large,
                    borderDownToggle = Toggle().Hidden(),
                    Column(Gap.Small,
                        achievementName = OneLine().Bold(),
                        description = SoftText().With(label => label.RichText = true),
                        Row(progressSlider = Bar(Theme.Accent).Grow(), progressText = OneLine().Small()),
                        title = Row(Glyph(Glyphs.Crown, 24).Colored(Theme.Highlight), titleText = OneLine().Small()).Hidden()).Grow(),
                    achivementRewardContent = Row(Gap.Small),
                    // While a reward waits the go button stays beside the take button.
                    Row(Gap.Small,
                        goButton = Button(AchievementTexts.Go, OnGo).Named("Go"),
                        getButton = PrimaryButton(AchievementTexts.Take, OnTake).Named("Take").Hidden(),
                        finishText = OneLine(AchievementTexts.Done).Colored(Theme.Green).Bold().Hidden()),
                    goButtonToggle = Toggle().Hidden()))
                .Named("Border"),
            isRewardTakenPanel = Box(Color.Hex(0x374F6F, 136 / 255f), Theme.WellRadius).Fill().ClickThrough().Hidden());

    protected override void OnCreated() => Listen(
        () => AchievementManager.onUpdateAchievementProgress += OnUpdateAchievementProgress,
        () => AchievementManager.onUpdateAchievementProgress -= OnUpdateAchievementProgress);

    private void OnGo()
    {
        if (achievementData is { } achievement)
        {
            AchievementGuide.Guide(() => AchievementGuide.ShowGuide(achievement));
            AchievementViewPanel.instance?.Destroy();
        }
    }

    /// <summary>Asks for the last step's reward; nothing changes here until the server answers.</summary>
    private void OnTake()
    {
        if (achievementData is { } achievement)
        {
            TCPSend.AchievementTakeReward(achievement.achievement_id, achievement.completion_Steps.Length - 1);
        }
    }
}
