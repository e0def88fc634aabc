namespace Tessu.Progression;

// Where to go next for a quest.
public sealed partial class NewQuestManager
{
    private const string HoldItemMark = "-";

    /// <summary>
    /// For a quest not under way, its first offering NPC. For one under way, the first entry of its step that leads on rather than
    /// back; the direction names the items of that entry which the player still lacks, or else its NPC.
    /// </summary>
    public QuestDirection? GetQuestDirection(int questId)
    {
        if (ChooseStep(questId) is not var (direction, entry, isActive))
        {
            return null;
        }

        if (!isActive)
        {
            direction.paramList.Add(entry.quest_step_npc);
            return direction;
        }

        foreach (var condition in entry.quest_step_condition.Where(condition => condition.method == nameof(QuestCondition.ConditionEnum.addItem)))
        {
            int itemId = condition.IntAt(1);
            if (Inventory.GetAmountOfItem(itemId) < condition.IntAt(2) && condition.parameters.FirstOrDefault()?.Contains(HoldItemMark, StringComparison.Ordinal) == true)
            {
                direction.paramList.Add(itemId);
            }
        }

        if (direction.paramList.Count > 0)
        {
            direction.directionType = QuestDirection.QuestDirectionType.ITEM;
        }
        else
        {
            direction.paramList.Add(entry.quest_step_npc);
        }

        return direction;
    }

    /// <summary>The NPC of the step that leads on, whatever the player holds.</summary>
    public QuestDirection? GetQuestDirectionNextNPC(int questId)
    {
        if (ChooseStep(questId) is not var (direction, entry, _))
        {
            return null;
        }

        direction.paramList.Add(entry.quest_step_npc);
        return direction;
    }

    private (QuestDirection Direction, QuestStepData Entry, bool IsActive)? ChooseStep(int questId)
    {
        if (GetQuestData(questId) is not { } quest)
        {
            return null;
        }

        var direction = new QuestDirection { questData = quest, questId = questId, directionType = QuestDirection.QuestDirectionType.NPC };
        if (GetActiveQuest(questId) is not { } active)
        {
            if (quest.GetStep(0).FirstOrDefault() is not { } offer)
            {
                return null;
            }

            direction.questStep = offer.quest_step_id;
            return (direction, offer, false);
        }

        // An entry whose success may lead back to itself or to an earlier step is passed over.
        var entry = Array.Find(quest.GetStep(active.questStep), step =>
            !step.quest_step_success.goto_step_id.Any(target => target != 0 && target <= step.quest_step_id));
        if (entry is null)
        {
            return null;
        }

        (direction.questStep, direction.stepDescription) = (entry.quest_step_id, entry.quest_step_description);
        return (direction, entry, true);
    }
}
