/*
 * Turns the server's quest messages into calls on the quest manager, on World and on the
 * interface. RegisterQuests ties each command to a handler, which reads its fields in the order
 * they were sent and passes them on at once. Progress goes to the manager behind Quests, while
 * rewards and the accept notice go to World. QuestReward does both, as it also writes to the
 * manager's reward list.
 */
namespace Tessu.Net;

// The quests: what NPCs offer, the steps played, and the rewards.
public static partial class TCPReceive
{
    public const string QuestAcceptSound = "system_quest_accept";
    public const string QuestCompleteSound = "system_quest_complete";

    /// <summary>
    /// Nothing is cached here: each use calls Start again, so no handler holds on to an earlier
    /// manager.
    /// </summary>
    private static NewQuestManager Quests => NewQuestManager.Start();

    [RegistersHandlers]
    private static void RegisterQuests()
    {
        On(TCPCommand.QUEST_STATE, QuestState);
        On(TCPCommand.QUEST_ADVANCE, QuestAdvance);
        On(TCPCommand.QUEST_COMPLETE, packet => Quests.AddCompleteQuest(packet.ReadInt(), packet.ReadInt()));
        On(TCPCommand.QUEST_REMOVE, packet => Quests.RemoveQuest(packet.ReadInt()));
        On(TCPCommand.QUEST_ACTIVE, packet => Quests.AddActiveQuest(packet.ReadInt(), packet.ReadByte()));
        On(TCPCommand.QUEST_NOTIFICATION_ACCEPT, QuestNotificationAccept);
        On(TCPCommand.QUEST_NOTIFICATION_COMPLETE, QuestNotificationComplete);
        On(TCPCommand.QUEST_REWARD, QuestReward);
        On(TCPCommand.QUEST_EXP_REWARD, QuestExpReward);
        On(TCPCommand.QUEST_SKILL_REWARD, QuestSkillReward);
        On(TCPCommand.SERVER_RESET_DAILY, _ => Quests.RemoveAllDailyQuests());
        On(TCPCommand.SERVER_RESET_WEEKLY, _ => Quests.RemoveAllWeeklyQuests());
    }

    private static void QuestExpReward(Packet packet) => World.ExpQuestReward(packet.ReadInt(), packet.ReadInt());

    private static void QuestSkillReward(Packet packet) => World.SkillQuestReward(packet.ReadInt());

    private static void QuestState(Packet packet)
    {
        // Tuple elements are read left to right, so their order must stay that of the message. The
        // flag is true only for 1; a 2 would read as false.
        var (questId, step, allowAccept, requiredLevel) = (packet.ReadInt(), packet.ReadByte(), packet.ReadByte() == 1, packet.ReadInt());
        Quests.OnQuestStep(questId, step, allowAccept, requiredLevel);
    }

    /// <summary>
    /// Initializer members run in the order written, so moving one would shift the fields read
    /// after it.
    /// </summary>
    private static void QuestAdvance(Packet packet) => Quests.OnQuestAdvance(new PacketQuestAdvance
    {
        questId = packet.ReadInt(),
        stepId = packet.ReadByte(),
        isSuccess = packet.ReadByte() == 1,
        nextStepId = packet.ReadByte(),
        nextStepNow = packet.ReadByte() == 1,
        npcId = packet.ReadInt(),
    });

    private static void QuestNotificationAccept(Packet packet)
    {
        int questId = packet.ReadInt();
        AudioManager.Instance?.PlayAudio(QuestAcceptSound);
        World.QuestNotificationAccept(questId);
    }

    private static void QuestNotificationComplete(Packet packet)
    {
        // Read only to be dropped, since the text shown is the same for every quest.
        _ = packet.ReadInt();
        AudioManager.Instance?.PlayAudio(QuestCompleteSound);
        // A panel that already exists gets the new text; one is created only when the property is
        // null.
        var popup = UIMainManager.Instance.AchievementRewardReceivePanel ?? UIMainManager.Instance.AchievementRewardReceivePanelCreate();
        popup.SetRecieveText(Language.GetText(QuestTexts.QuestComplete));
    }

    private static void QuestReward(Packet packet)
    {
        var (itemId, amount) = (packet.ReadInt(), packet.ReadInt());
        // Stored before World is told, so the entry is already in the list when World handles the
        // reward.
        Quests.itemQuestRewardList.Add(new ItemQuestReward(itemId, amount));
        World.ItemQuestReward(itemId, amount);
    }
}
