namespace Tessu.Core;

public static partial class DeveloperMenu
{
    public const int QuestRewardExperience = 120;
    public const int QuestRewardGold = 250;
    public const string QuestRewardSkill = "skill_headbutt";

    /// <summary>
    /// The quest reward popup, fed with a reward of every kind as the session would report them: gold, the first two materials
    /// of the item table, experience, and the headbutt.
    /// </summary>
    [DeveloperEntry(DeveloperTexts.QuestReward)]
    private static void OpenQuestReward()
    {
        UIMainManager.Instance.QuestCompletePanelCreate();
        GameScene.InvokeGameSceneEvent(GameSceneEvent.EVENT_ITEM_QUEST_REWARD, QuestRewardPR.GoldItemId, QuestRewardGold);
        foreach (int itemId in ItemData.itemMaterialData.Keys.Order().Take(2))
        {
            GameScene.InvokeGameSceneEvent(GameSceneEvent.EVENT_ITEM_QUEST_REWARD, itemId, 3);
        }

        GameScene.InvokeGameSceneEvent(GameSceneEvent.EVENT_EXP_QUEST_REWARD, 0, QuestRewardExperience);
        GameScene.InvokeGameSceneEvent(GameSceneEvent.EVENT_SKILL_QUEST_REWARD, SkillPlayerData.Get(QuestRewardSkill)?.id ?? 0);
    }
}
