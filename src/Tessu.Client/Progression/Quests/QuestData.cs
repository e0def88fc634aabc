using System.Globalization;

namespace Tessu.Progression;

/// <summary>One quest of the table: its texts, its type, what it asks of a player before it is offered, and its steps.</summary>
public sealed class QuestData
{
    private readonly List<QuestStepData> quest_step = [];

    public int id;
    public string quest_name = "";
    public string quest_description = "";
    public QuestType quest_type;
    public QuestCondition[] condition = [];

    /// <summary>Every entry with that step number, in file order.</summary>
    public QuestStepData[] GetStep(int stepId) => [.. quest_step.Where(step => step.quest_step_id == stepId)];

    /// <summary>The first entry with that step number at that NPC.</summary>
    public QuestStepData? GetStep(int stepId, int npcId) =>
        quest_step.Find(step => step.quest_step_id == stepId && step.quest_step_npc == npcId);

    public QuestStepData[] GetSteps() => [.. quest_step];

    public void AddStep(QuestStepData step) => quest_step.Add(step);

    /// <summary>The descriptions of every entry with that number, a line each; an empty one gives way to the next.</summary>
    public string GetStepDescriptions(int stepId)
    {
        string text = "";
        foreach (var step in GetStep(stepId))
        {
            text = text.Length == 0 ? step.quest_step_description : $"{text}\n{step.quest_step_description}";
        }

        return text;
    }

    /// <summary>The level that the first condition asks for; 1 when it asks for none.</summary>
    public int GetLevelRequirement()
    {
        if (condition.Length == 0)
        {
            return 1;
        }

        var first = condition[0];
        first.ParseMethod(out var kind);
        int index;
        switch (kind)
        {
            case QuestCondition.ConditionEnum.checkLevel:
                index = 1;
                break;
            case QuestCondition.ConditionEnum.checkJobLevel:
                index = 2;
                break;
            case >= QuestCondition.ConditionEnum.checkGold and <= QuestCondition.ConditionEnum.checkQuestStepToFinish:
                return 1;
            default:
                GameManager.DebugLogWarning(string.Format(CultureInfo.InvariantCulture, "Not implemented condition enum {0}", (int)kind));
                return 1;
        }

        return first.TryIntAt(index, out int level) ? level : 1;
    }
}
