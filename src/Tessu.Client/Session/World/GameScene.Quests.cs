namespace Tessu.Session;

// What the quests' messages show: the notice of an accepted quest, and the rewards of a finished one.
public sealed partial class GameScene
{
    public const int GoldItemId = -1;
    public const int DiamondItemId = -2;

    public void QuestNotificationAccept(int questId)
    {
        if (NewQuestManager.GetQuestData(questId) is { } quest)
        {
            UIMainManager.Instance.QuestNotificationAcceptCreate(quest.quest_name);
        }
    }

    /// <summary>Gold and diamonds come as the items -1 and -2.</summary>
    public void ItemQuestReward(int itemId, int amount) => RewardPopup().AddReward(itemId switch
    {
        DiamondItemId => AchievementRewardType.DIAMOND,
        GoldItemId => AchievementRewardType.GOLD,
        _ => AchievementRewardType.ITEM,
    }, itemId, amount);

    public void ExpQuestReward(int jobId, int exp) => RewardPopup().AddReward(AchievementRewardType.EXP, jobId, exp);

    /// <summary>A skill that the table lacks still gets its line, with no name: the server has given it all the same.</summary>
    public void SkillQuestReward(int skillId) => RewardPopup().AddReward(AchievementRewardType.SKILL, skillId, 1);

    /// <summary>The rewards of one quest gather in the popup that is open.</summary>
    private static ItemRewardReceive RewardPopup() =>
        UIMainManager.Instance.AchievementRewardReceivePanel ?? UIMainManager.Instance.AchievementRewardReceivePanelCreate();
}
