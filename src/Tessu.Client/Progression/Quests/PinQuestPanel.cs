namespace Tessu.Progression;

/// <summary>
/// The pinned quests on the HUD, the newest pin on top: each quest's name, its objective and its type's mark. Touching a row guides
/// the player to where the quest goes on.
/// </summary>
public sealed class PinQuestPanel : Panel
{
    private const float Width = 420;

    private ColumnLayout container = null!;

    /// <summary>The rows' data, newest pin first; it outlives the panel and is brought in line with the pins at every rebuild.</summary>
    public static List<QuestInfo> questInfos { get; } = [];

    public static PinQuestPanel? instance { get => field.OrNull(); private set; }

    /// <summary>One the hub made beside the HUD's own: it works the same, but is <see cref="instance"/> only while no other is.</summary>
    public bool IsExtraCopy { get; init; }

    /// <summary>The list, shown only while something is pinned.</summary>
    public Widget pinQuestPanel { get; private set; } = null!;

    public List<PinQuestSlot> pinQuestSlots { get; } = [];

    /// <summary>Unpins every quest that is no longer under way.</summary>
    public static void CheckQuestCompletedAndRemoveFromPin()
    {
        if (NewQuestManager.Instance is not { } quests || Player.SelfPlayerUid < 1)
        {
            return;
        }

        if (QuestTypeStyle.PinQuests.RemoveAll(id => quests.GetActiveQuest(id) is null) > 0)
        {
            Config.SaveConfigFile();
        }
    }

    public void CreatePinQuest()
    {
        ClearPinQuestSlot();
        SetPinQuestList();
        pinQuestPanel.SceneObject.SetActive(questInfos.Count > 0);
        foreach (var (index, info) in questInfos.Index())
        {
            var slot = Create<PinQuestSlot>(container);
            slot.SetEndLine(index < questInfos.Count - 1);
            slot.Init(info);
            pinQuestSlots.Add(slot);
        }
    }

    public void CreateSlotFromConfig() => CreatePinQuest();

    /// <summary>Drops the infos of quests no longer pinned and makes one for each new pin.</summary>
    public void SetPinQuestList()
    {
        var pins = QuestTypeStyle.PinQuests;
        questInfos.RemoveAll(info => !pins.Contains(info.questID));
        foreach (int id in pins.Where(id => id >= 1 && getQuestInfo(id) is null).ToList())
        {
            AddNewQuestInfo(id);
        }
    }

    public void AddNewQuestInfo(int questId)
    {
        var manager = NewQuestManager.Instance;
        if (manager?.questDictionary.GetValueOrDefault(questId) is not { } quest)
        {
            return;
        }

        var info = new QuestInfo { questID = questId, questType = quest.quest_type, questColor = QuestTypeStyle.SetQuestColor(quest.quest_type) };
        if (manager.GetActiveQuest(questId) is { } active)
        {
            (info.quest_name, info.quest_step_description) = (quest.quest_name, quest.GetStepDescriptions(active.questStep));
        }

        info.questDirection = manager.GetQuestDirection(questId);
        questInfos.Insert(0, info);
    }

    public QuestInfo? getQuestInfo(int questId) => questInfos.Find(info => info.questID == questId);

    public void ClearPinQuestSlot()
    {
        pinQuestSlots.ForEach(slot => slot.SceneObject.DestroyNow());
        pinQuestSlots.Clear();
    }

    /// <summary>The path guide was stopped: no row guides any longer.</summary>
    public void ClearPinQuestToggle() => pinQuestSlots.ForEach(slot => slot.showGuide.SetIsOnSilently(false));

    /// <summary>A pin changed in the quest's popup.</summary>
    public void DisplayQuestEvent(int kind, object[] args) => CreatePinQuest();

    public void UpdateQuestEvent(NewQuestManager.QuestEventEnum kind, object[] args)
    {
        switch (kind)
        {
            case NewQuestManager.QuestEventEnum.EVENT_ACTIVE_QUEST when args is [QuestProgress progress]:
                UpdateRow(progress.questId, progress.questStep);
                break;
            case NewQuestManager.QuestEventEnum.EVENT_COMPLETE_QUEST or NewQuestManager.QuestEventEnum.EVENT_CANCEL_QUEST:
                int questId = args switch
                {
                    [QuestCompleted completed] => completed.questId,
                    [QuestProgress cancelled] => cancelled.questId,
                    _ => 0,
                };
                if (QuestTypeStyle.PinQuests.Remove(questId))
                {
                    Config.SaveConfigFile();
                    CreatePinQuest();
                }

                PathAssist.Destroy();
                break;
            case NewQuestManager.QuestEventEnum.EVENT_ADVANCE_QUEST when args is [PacketQuestAdvance advance]:
                GameManager.DebugLog($"case NewQuestManager.QuestEventEnum.EVENT_ADVANCE_QUEST {advance.questId} {advance.nextStepId}");
                OnQuestAdvance(advance.questId, advance.nextStepId);
                UpdateRow(advance.questId, advance.nextStepId);
                break;
        }
    }

    /// <summary>A quest that goes on is pinned by itself.</summary>
    public void OnQuestAdvance(int questId, int step)
    {
        if (Config.alwaysUseNavigator)
        {
            // A step that names no NPC has nowhere to lead to.
            if (NewQuestManager.Instance?.GetNPCQuestCurrentStep(questId, step).FirstOrDefault() is > 0 and var npcId)
            {
                PathAssist.PathToNPC(npcId);
            }
        }

        var pins = QuestTypeStyle.PinQuests;
        if (!pins.Contains(questId))
        {
            pins.Add(questId);
            Config.SaveConfigFile();
        }

        CreatePinQuest();
    }

    // Only the panel's backdrop lets the pointer through to the world: the rows' texts must still be touched to guide.
    protected override Widget Layout() =>
        pinQuestPanel = HudPanel(container = Column(Gap.Small)).Width(Width).With(panel => panel.GetComponent<Image>()!.CatchesPointer = false);

    /// <summary>
    /// The HUD comes with the character, before the server has told of the quests under way, which fill in their rows as they come;
    /// the pins of quests no longer under way go once the first map has loaded, when the server has told of them all.
    /// </summary>
    protected override void OnCreated()
    {
        if (!IsExtraCopy || instance is null)
        {
            instance = this;
        }

        CreatePinQuest();
        Listen(() => NewQuestManager.questEvent += UpdateQuestEvent, () => NewQuestManager.questEvent -= UpdateQuestEvent);
        Listen(() => DisplayQuestPanel.displayQuestPanelEvent += DisplayQuestEvent, () => DisplayQuestPanel.displayQuestPanelEvent -= DisplayQuestEvent);
        Listen(() => GameScene.Events.onLoadMapComplete.Add(OnFirstMapLoaded), () => GameScene.Events.onLoadMapComplete.Remove(OnFirstMapLoaded));
    }

    private void OnFirstMapLoaded(string _)
    {
        GameScene.Events.onLoadMapComplete.Remove(OnFirstMapLoaded);
        CheckQuestCompletedAndRemoveFromPin();
        CreatePinQuest();
    }

    private void UpdateRow(int questId, int step)
    {
        var slot = pinQuestSlots.Find(slot => slot.questInfo?.questID == questId);
        if (getQuestInfo(questId) is not { } info || slot is null)
        {
            GameManager.DebugLogWarning("questInfo == null || pinQuestSlot == null");
            return;
        }

        var quest = NewQuestManager.GetQuestData(questId);
        info.quest_name = quest?.quest_name ?? "";
        info.quest_step_description = quest?.GetStepDescriptions(step) ?? "";
        info.questDirection = NewQuestManager.Instance?.GetQuestDirection(questId);
        slot.Init(info);
    }

    /// <summary>What a row shows.</summary>
    public sealed class QuestInfo
    {
        public int questID;
        public string quest_name = "";
        public string quest_step_description = "";
        public QuestType questType;
        public Color questColor;
        public QuestDirection? questDirection;
    }
}
