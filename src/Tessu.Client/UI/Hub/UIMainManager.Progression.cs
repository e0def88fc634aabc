namespace Tessu.UI;

// The quests' and the achievements' panels.
public sealed partial class UIMainManager
{
    /// <summary>The reward popup that is open, to which the rewards of a quest gather.</summary>
    public ItemRewardReceive? AchievementRewardReceivePanel { get => field.OrNull(); private set; }

    /// <summary>The popup of a group's rewards; an unknown group opens none.</summary>
    public ItemRewardReceive? AchievementRewardReceivePanelCreate(int groupId, List<AchievementReward> rewards)
    {
        if (!AchievementManager.achievementGroupDataDict.TryGetValue(groupId, out var group))
        {
            GameManager.DebugLogError("AchievementGroupData doesn't exist!");
            return null;
        }

        var popup = AchievementRewardReceivePanel = group.hide_type == HideType.MARRIED_ONLY ? OnPopup<LoveRewardReceive>() : OnPopup<ItemRewardReceive>();
        popup.Init(rewards, group);
        return popup;
    }

    /// <summary>A plain popup without rewards yet, for a quest's.</summary>
    public ItemRewardReceive AchievementRewardReceivePanelCreate() => AchievementRewardReceivePanel = OnPopup<ItemRewardReceive>();

    public void QuestNotificationAcceptCreate(string questName)
    {
        var notice = OnHud<QuestNotificationAccept>().With(notice => notice.Init(questName));
        notice.Rect.Destroy(QuestNotificationAccept.Seconds);
    }

    /// <summary>The NPC's quests, whose rows read their type colours from it.</summary>
    public AcceptQuestsPanel? AcceptQuestPanel { get => field.OrNull(); private set; }

    public AcceptQuestsPanel AcceptQuestPanelCreate() => AcceptQuestPanel = OnPopup<AcceptQuestsPanel>().With(panel => panel.Fill());

    /// <summary>The achievement window, on the HUD's canvas.</summary>
    public AchievementViewPanel AchivementViewPanelCreate() => OnHud<AchievementViewPanel>();

    /// <summary>The latest achievements' button made on the HUD's canvas, beside the one that the HUD carries.</summary>
    public AchievementNotification? AchivementNotificationButton { get => field.OrNull(); private set; }

    /// <summary>An extra copy, which becomes <see cref="AchievementNotification.instance"/> only while there is no notice at all.</summary>
    public AchievementNotification CreateAchivementNotification() =>
        AchivementNotificationButton = Template.Create(new AchievementNotification { IsExtraCopy = true }, uiReborn);

    /// <summary>The latest pinned quests made on the HUD's canvas, beside the ones that the HUD carries.</summary>
    public PinQuestPanel? PinQuestPanel { get => field.OrNull(); private set; }

    /// <summary>An extra copy, which becomes <see cref="PinQuestPanel.instance"/> only while there is no other.</summary>
    public PinQuestPanel PinQuestPanelCreate() => PinQuestPanel = Template.Create(new PinQuestPanel { IsExtraCopy = true }, uiReborn);

    public ConditionViewPanel ConditionViewPanelCreate() => OnPopup<ConditionViewPanel>();

    /// <summary>The popup of a finished quest's rewards, which fills itself from the session's reward events.</summary>
    public QuestRewardPR? QuestCompletePanel { get => field.OrNull(); private set; }

    public void QuestCompletePanelCreate() => QuestCompletePanel ??= OnPopup<QuestRewardPR>();
}
