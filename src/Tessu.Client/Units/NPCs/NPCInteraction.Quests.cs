namespace Tessu.Units;

// The quests that an NPC offers or continues: the quest choice, the step's lines, and accepting or choosing how to go on.
public sealed partial class NPCInteraction
{
    /// <summary>The quests that the server listed for this NPC, in the order it listed them.</summary>
    public List<QuestProgress> questList { get; } = [];

    /// <summary>The quest being played.</summary>
    public QuestProgress? questCurrent { get; private set; }

    /// <summary>Raised with the quest id and the step when the player picks a quest step to play.</summary>
    public event Action<int, int>? onSelectQuestAdvance;

    public void OnQuestStep(int questId, int step, bool allowAccept, int requiredLevel) =>
        questList.Add(new QuestProgress(questId, step, allowAccept, requiredLevel));

    public void OnQuestButton() => UIMainManager.Instance.AcceptQuestPanelCreate();

    public void SelectQuest(int questId) =>
        questCurrent = NewQuestManager.Instance?.GetActiveQuest(questId) ?? new QuestProgress(questId, 0);

    /// <summary>Says the lines of the chosen step at this NPC, then offers accepting it, its choices, or the plain going on.</summary>
    public void QuestAdvance(int questId, int step)
    {
        onSelectQuestAdvance?.Invoke(questId, step);
        timeLastQuestAdvance = Clock.Time;
        ClearOption();
        if (questCurrent is { } current && NewQuestManager.GetQuestData(current.questId)?.GetStep(step, npc.id) is { } record)
        {
            AddConversation(record.step_dialogue);
            QueueFollowUp(record);
        }

        if (textEffect?.IsFinish() != false && !AdvanceConversation())
        {
            DoNextAction();
        }
    }

    /// <summary>The server's answer: the played step's lines of success or failure, then the next step's when it follows now.</summary>
    public void OnQuestAdvance(PacketQuestAdvance answer)
    {
        var quest = questCurrent is { } current ? NewQuestManager.GetQuestData(current.questId) : null;
        if (quest?.GetStep(answer.stepId, npc.id) is { } played)
        {
            AddConversation(answer.isSuccess ? played.step_success_dialogue : played.step_fail_dialogue);
            if (answer.nextStepNow && quest.GetStep(answer.nextStepId, npc.id) is { } next)
            {
                AddConversation(next.step_dialogue);
                AddAction(next.quest_step_success.has_choice ? ActionQuestAdvanceChoice : ActionQuestAdvanceNoChoice, next,
                    next.quest_step_success.has_choice ? nameof(ActionQuestAdvanceChoice) : nameof(ActionQuestAdvanceNoChoice));
            }
        }

        if (textEffect?.IsFinish() != false && !AdvanceConversation())
        {
            DoNextAction();
        }
    }

    /// <summary>Cancel, which ends the conversation, and accept, which asks the server for the quest.</summary>
    public void ActionQuestAcceptConfirm(object? parameter)
    {
        AddOption(UITexts.Cancel, NPCSpecialType.NPC_QUEST_CANCEL, OnQuestCancelButton);
        AddOption(NPCTexts.QuestAccept, NPCSpecialType.NPC_QUEST_ACCEPT, OnQuestAcceptButton);
    }

    /// <summary>A choice for each label of the step's success, sent as the label's index.</summary>
    public void ActionQuestAdvanceChoice(object? parameter)
    {
        if (parameter is not QuestStepData step)
        {
            return;
        }

        foreach (var (index, label) in step.quest_step_success.goto_step_text.Index())
        {
            AddOption(label, NPCSpecialType.NPC_QUEST_ADVANCE, () => OnQuestChoiceButton(index));
        }
    }

    public void ActionQuestAdvanceNoChoice(object? parameter)
    {
        if (questCurrent is { } current)
        {
            NewQuestManager.Instance?.SendQuestAdvance(npc.uId, current.questId);
        }
    }

    public void OnQuestAcceptButton()
    {
        ClearOption();
        if (questCurrent is { } current)
        {
            NewQuestManager.Instance?.SendQuestAdvance(npc.uId, current.questId);
        }
    }

    public void OnQuestCancelButton() => Destroy();

    public void OnQuestChoiceButton(int choice)
    {
        ClearOption();
        if (questCurrent is { } current)
        {
            NewQuestManager.Instance?.SendQuestAdvance(npc.uId, current.questId, choice);
        }
    }

    private void QueueFollowUp(QuestStepData record)
    {
        if (record.quest_step_id < 1)
        {
            AddAction(ActionQuestAcceptConfirm, null, nameof(ActionQuestAcceptConfirm));
        }
        else if (record.quest_step_success.has_choice)
        {
            AddAction(ActionQuestAdvanceChoice, record, nameof(ActionQuestAdvanceChoice));
        }
        else
        {
            AddAction(ActionQuestAdvanceNoChoice, null, nameof(ActionQuestAdvanceNoChoice));
        }
    }
}
