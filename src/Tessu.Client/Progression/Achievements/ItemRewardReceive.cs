using System.Globalization;

namespace Tessu.Progression;

/// <summary>The popup that lists what was received: an achievement's or a score's rewards, or a finished quest's.</summary>
public class ItemRewardReceive : Panel
{
    public const string LockKey = "AchievementRewardReceive";

    /// <summary>How long the popup stays before it can be closed, in seconds.</summary>
    public const float MIN_ALIVE_TIME = 0.1f;

    private const float RowWidth = 240;

    private Label receiveText = null!;
    private Label pressAnyKeyText = null!;
    private Widget itemRewardContent = null!;
    private Widget titleNamePanel = null!;
    private Label titleNameText = null!;

    public float startTime { get; private set; }

    /// <summary>The group of the rewards, or none for a quest's.</summary>
    public AchievementGroupData? achievementGroupData { get; private set; }

    /// <summary>The window, which tutorials point at.</summary>
    public Widget rectBG { get; private set; } = null!;

    public Button confirmButton { get; private set; } = null!;

    /// <summary>The lines of the rewards, in the order they came.</summary>
    public IEnumerable<RewardDisplayObject> Rewards => itemRewardContent.Rect.GetComponentsInChildren<RewardDisplayObject>();

    public virtual void Init(List<AchievementReward> rewards, AchievementGroupData? group)
    {
        achievementGroupData = group;
        foreach (var reward in rewards)
        {
            try
            {
                AddReward(reward.reward_type, reward.item_id, reward.amount);
            }
            catch (NotImplementedException unshown)
            {
                // One line that cannot be shown is a fault of the list, but leaves its other lines.
                GameManager.DebugLogError(unshown.Message);
            }
        }
    }

    public virtual void SetRecieveText(string newText) => receiveText.Text = newText;

    /// <summary>Adds a line for one reward; a title shows under the lines instead.</summary>
    /// <exception cref="NotImplementedException">A kind that the popup cannot show.</exception>
    public virtual void AddReward(AchievementRewardType rewardType, int rewardItemID, int rewardAmount)
    {
        if (rewardType == AchievementRewardType.TITLE)
        {
            if (TitleManager.GetTitleData(rewardItemID, out var title))
            {
                titleNamePanel.Rect.SetActive(true);
                titleNameText.Text = $"{Language.GetText(AchievementTexts.Title)} {title.GetDisplayName()}";
            }

            return;
        }

        string amount = rewardAmount.ToString(CultureInfo.InvariantCulture);
        string name = rewardType switch
        {
            AchievementRewardType.EXP => $"{Language.GetText(AchievementTexts.Exp)} x{amount}",
            AchievementRewardType.ITEM => ItemData.Get(rewardItemID) is { } item ? $"{item.itemName} x{amount}" : "",
            AchievementRewardType.GOLD => $"{Language.GetText(AchievementTexts.Gold)} x{amount}",
            AchievementRewardType.DIAMOND => $"{Language.GetText(AchievementTexts.Diamond)} x{amount}",
            AchievementRewardType.SKILL => SkillPlayerData.Lookup(rewardItemID)?.display_name ?? "",
            AchievementRewardType.MARRIAGE_EFFECT or AchievementRewardType.BATTLEPASS_EXP => $"{Language.GetText(AchievementTexts.LoveScore)} x{amount}",
            _ => throw new NotImplementedException($"The popup cannot show a reward of the kind {rewardType}."),
        };

        var row = Template.Create<RewardDisplayObject>();
        itemRewardContent.Holding(Card(row, OneLine(name).Named("ItemName").Centered()).Width(RowWidth));
        row.SetReward(rewardType, rewardItemID, rewardAmount, achievementGroupData?.ui_type ?? UiType.NOT_SPECIFY);
        row.Init();
    }

    /// <summary>Closes once the popup has stood for a moment; an earlier press does nothing.</summary>
    public virtual void Close()
    {
        if (Clock.Time > startTime + MIN_ALIVE_TIME)
        {
            GetComponent<SharedInputLock>()?.Release();
            Rect.Destroy();
        }
    }

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            rectBG = Window(TitleIcon(Glyphs.Gift), receiveText = Title(AchievementTexts.RewardReceived),
                    itemRewardContent = Row(Gap.Large).Justify(Align.Center).Named("Rewards"),
                    titleNamePanel = Well(titleNameText = OneLine().Centered()).Hidden(),
                    pressAnyKeyText = SoftText(AchievementTexts.TapToClose).Centered(),
                    Footer(confirmButton = PrimaryButton(UITexts.Ok, Close).Named("Confirm").Answers(WindowKey.Cancel | WindowKey.Submit)))
                .Width(920));

    protected override void OnStart()
    {
        startTime = Clock.Time;
        Rect.GetOrAddComponent<SharedInputLock>().Hold(LockKey);
    }

    protected override void OnUpdate()
    {
        float left = startTime + MIN_ALIVE_TIME - Clock.Time;
        string hint = Language.GetText(AchievementTexts.TapToClose);
        pressAnyKeyText.Text = left >= 0 ? $"{hint} ({Math.Round(left, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture)})" : hint;
    }

    protected override void OnDestroyed() => GetComponent<SharedInputLock>()?.Release();
}
