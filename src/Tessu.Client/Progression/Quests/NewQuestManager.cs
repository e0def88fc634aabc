using System.Globalization;

namespace Tessu.Progression;

/// <summary>
/// The quests: their table, and what the server has said about the player's quests in this session: which an NPC offers, which
/// are under way at which step, and which were completed and how often. The server decides everything; this only keeps it,
/// raises the quest events, marks NPCs and sends the player's choices.
/// </summary>
public sealed partial class NewQuestManager
{
    /// <summary>How a lookup of a quest that the table lacks is logged, before the quest's id.</summary>
    public const string QuestNotFound = "Quest not found: ";

    public const int MAX_PIN_QUEST = 100;
    public const int EVENT_ACTIVE_QUEST = 0;
    public const int EVENT_COMPLETE_QUEST = 1;
    public const int EVENT_ADVANCE_QUEST = 2;
    public const int EVENT_UNACCEPTED_QUEST = 3;

    public readonly Dictionary<int, QuestData> questDictionary = [];
    public readonly Dictionary<int, QuestProgress> questActiveDict = [];
    public readonly List<QuestProgress> questUnacceptedList = [];
    public readonly List<QuestCompleted> questCompletedList = [];
    public readonly List<ItemQuestReward> itemQuestRewardList = [];

    /// <summary>Which quest put the mark over each NPC, by NPC id, so that a finished quest takes its marks away.</summary>
    private readonly Dictionary<int, int> questMarks = [];

    public delegate void QuestEvent(QuestEventEnum type, object[] args);

    public enum QuestEventEnum
    {
        EVENT_ACTIVE_QUEST = 0,
        EVENT_COMPLETE_QUEST = 1,
        EVENT_ADVANCE_QUEST = 2,
        EVENT_UNACCEPTED_QUEST = 3,
        EVENT_QUEST_STATE = 4,
        EVENT_CANCEL_QUEST = 5,
    }

    /// <summary>Told of every change that the quests' messages bring.</summary>
    public static event QuestEvent? questEvent;

    public static NewQuestManager? Instance { get; private set; }

    /// <summary>The store, made with the game on its first use and gone with it, so that a new start begins with no quests.</summary>
    public static NewQuestManager Start()
    {
        if (Instance is null)
        {
            Instance = new NewQuestManager();
            GameLoop.Quitting.Add(Forget);
        }

        return Instance;
    }

    public static QuestData? GetQuestData(int questId)
    {
        if (Instance is not { } manager)
        {
            GameManager.DebugLogError("QuestManager is not initialzed.");
            return null;
        }

        if (manager.questDictionary.TryGetValue(questId, out var quest))
        {
            return quest;
        }

        GameManager.DebugLogError($"{QuestNotFound}{questId}");
        return null;
    }

    /// <summary>Forgets the session's quests and the pinned rows; the table stays.</summary>
    public static void DestroyAll()
    {
        if (Instance is { } manager)
        {
            manager.questActiveDict.Clear();
            manager.questUnacceptedList.Clear();
            manager.questCompletedList.Clear();
            manager.itemQuestRewardList.Clear();
            manager.questMarks.Clear();
        }

        // The HUD's pinned rows were of this character: the next one builds its own.
        PinQuestPanel.questInfos.Clear();
    }

    private static void Forget()
    {
        DestroyAll();
        Instance = null;
    }

    public QuestProgress? GetActiveQuest(int questId) => questActiveDict.GetValueOrDefault(questId);

    public QuestProgress UpdateQuestActive(int questId, int step, bool allowAccept, int requiredLevel)
    {
        if (!questActiveDict.TryGetValue(questId, out var progress))
        {
            questActiveDict[questId] = progress = new QuestProgress { questId = questId };
        }

        (progress.questStep, progress.allowAccept, progress.requiredLevel) = (step, allowAccept, requiredLevel);
        return progress;
    }

    public QuestProgress UpdateQuestProgress(int questId, int step) => UpdateQuestActive(questId, step, allowAccept: false, requiredLevel: -1);

    public void AddActiveQuest(int questId, int step) => Raise(QuestEventEnum.EVENT_ACTIVE_QUEST, UpdateQuestProgress(questId, step));

    public QuestProgress AddUnacceptedQuest(int questId, int step, bool allowAccept, int requiredLevel)
    {
        var progress = questUnacceptedList.FindLast(offered => offered.questId == questId);
        if (progress is null)
        {
            questUnacceptedList.Add(progress = new QuestProgress { questId = questId });
        }

        (progress.questStep, progress.allowAccept, progress.requiredLevel) = (step, allowAccept, requiredLevel);
        Raise(QuestEventEnum.EVENT_UNACCEPTED_QUEST, progress);
        return progress;
    }

    public void RemoveUnacceptedQuest(int questId) => questUnacceptedList.RemoveAll(offered => offered.questId == questId);

    /// <summary>The event comes while the quest is still active; it leaves the active quests afterwards.</summary>
    public void AddCompleteQuest(int questId, int completedCount)
    {
        var completed = questCompletedList.FindLast(done => done.questId == questId);
        if (completed is null)
        {
            questCompletedList.Add(completed = new QuestCompleted { questId = questId });
        }

        completed.completedAmount = completedCount;
        Raise(QuestEventEnum.EVENT_COMPLETE_QUEST, completed);
        questActiveDict.Remove(questId);
        ClearQuestIndicator(questId);
    }

    /// <summary>The server took a quest back, as when the player gave it up: it goes as a reset's would, pins and marks with it.</summary>
    public void RemoveQuest(int questId)
    {
        if (questActiveDict.TryGetValue(questId, out var removed))
        {
            Raise(QuestEventEnum.EVENT_CANCEL_QUEST, removed);
            questActiveDict.Remove(questId);
        }

        ClearQuestIndicator(questId);
    }

    public void RemoveAllDailyQuests() => RemoveAllOfType(QuestType.DAILY);

    public void RemoveAllWeeklyQuests() => RemoveAllOfType(QuestType.WEEKLY);

    /// <summary>A quest offered or continued at the NPC that the player talks to.</summary>
    public void OnQuestStep(int questId, int step, bool allowAccept, int requiredLevel)
    {
        if (step == 0)
        {
            AddUnacceptedQuest(questId, step, allowAccept, requiredLevel);
        }
        else
        {
            UpdateQuestActive(questId, step, allowAccept, requiredLevel);
        }

        NPCInteraction.Instance?.OnQuestStep(questId, step, allowAccept, requiredLevel);
        SetQuestIndicator(questId, step);
    }

    /// <summary>The server's answer to a step that the player played.</summary>
    public void OnQuestAdvance(PacketQuestAdvance advance)
    {
        if (advance.nextStepId != 0)
        {
            UpdateQuestActive(advance.questId, advance.nextStepId, allowAccept: false, requiredLevel: -1);
            RemoveUnacceptedQuest(advance.questId);
        }

        SetQuestIndicator(advance.questId, advance.nextStepId);
        Raise(QuestEventEnum.EVENT_ADVANCE_QUEST, advance);
        NPCInteraction.Instance?.OnQuestAdvance(advance);
    }

    public void SendQuestAdvance(int npcUid, int questId) => SendQuestAdvance(npcUid, questId, 0);

    public void SendQuestAdvance(int npcUid, int questId, int choice) => TCPSend.SendNpcQuestAdvance(npcUid, questId, choice);

    /// <summary>
    /// Marks the NPCs of a step that are on the map: one that offers the quest at step 0, one that continues it after. The marks
    /// that the quest put on NPCs of its earlier steps go, so that only the NPCs where it goes on carry it.
    /// </summary>
    public void SetQuestIndicator(int questId, int step)
    {
        var type = questDictionary.GetValueOrDefault(questId)?.quest_type ?? QuestType.SIDE;
        var npcs = GetNPCQuestCurrentStep(questId, step);
        ClearQuestIndicator(questId, keep: npcs);
        foreach (int npcId in npcs)
        {
            if (NPC.GetNPCByID(npcId) is { } npc)
            {
                questMarks[npcId] = questId;
                npc.CreateIcon(step == 0 ? MapPanelR.IconType.QUEST_UNACCEPT : MapPanelR.IconType.QUEST_ACTIVE, type);
            }
        }
    }

    /// <summary>Takes a quest's marks off its NPCs, but for those named.</summary>
    public void ClearQuestIndicator(int questId, IReadOnlyCollection<int>? keep = null)
    {
        foreach (var (npcId, _) in questMarks.Where(mark => mark.Value == questId && keep?.Contains(mark.Key) != true).ToList())
        {
            questMarks.Remove(npcId);
            NPC.GetNPCByID(npcId)?.CreateIcon(MapPanelR.IconType.NPC, QuestType.SIDE);
        }
    }

    public List<int> GetNPCQuestCurrentStep(int questId, int step) =>
        questDictionary.TryGetValue(questId, out var quest) ? [.. quest.GetStep(step).Select(entry => entry.quest_step_npc)] : [];

    public bool CheckQuestFinished(int questId) => questCompletedList.Exists(done => done.questId == questId);

    public bool CheckQuestStepToFinish(int questId, int step) =>
        GetActiveQuest(questId) is { } active && active.questStep >= step || CheckQuestFinished(questId);

    /// <summary>Compares the own player's level with the second parameter, by the operator in the first.</summary>
    public bool checkBattleLevel(string[] parameters)
    {
        int level = Player.SelfPlayer?.Status.Level ?? 0;
        int wanted = parameters.Length > 1 && int.TryParse(parameters[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
        return parameters.FirstOrDefault() switch
        {
            "==" => level == wanted,
            "!=" => level != wanted,
            ">=" => level >= wanted,
            "<=" => level <= wanted,
            _ => false,
        };
    }

    /// <summary>True when every condition holds; a method that the manager has no check for does not hold.</summary>
    public bool CheckConditionList(QuestCondition[] conditions) => conditions.All(condition => condition.method switch
    {
        nameof(checkBattleLevel) => checkBattleLevel(condition.parameters),
        _ => false,
    });

    private static void Raise(QuestEventEnum type, object argument) => questEvent?.Invoke(type, [argument]);

    private void RemoveAllOfType(QuestType type)
    {
        var ids = questActiveDict.Keys.Where(id => questDictionary.TryGetValue(id, out var quest) && quest.quest_type == type).ToList();
        foreach (int id in ids)
        {
            Raise(QuestEventEnum.EVENT_CANCEL_QUEST, questActiveDict[id]);
            questActiveDict.Remove(id);
            ClearQuestIndicator(id);
        }
    }
}
