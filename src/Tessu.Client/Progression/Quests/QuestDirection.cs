using System.Globalization;

namespace Tessu.Progression;

/// <summary>Where to go next for a quest: to an NPC, or to get the items that the step still needs.</summary>
public sealed class QuestDirection
{
    public QuestData questData = null!;
    public int questId;
    public int questStep;
    public QuestDirectionType directionType;

    /// <summary>For an NPC direction the NPC's id; for an item direction the items that the player still lacks.</summary>
    public List<int> paramList = [];
    public string stepDescription = "";

    public enum QuestDirectionType
    {
        NPC = 0,
        ITEM = 1,
    }

    public void PrintDebug() => GameManager.DebugLogWarning(string.Format(CultureInfo.InvariantCulture,
        "questId {0} questStep {1} directionType {2} paramList {3} stepDescription {4}",
        questId, questStep, directionType, string.Join(",", paramList), stepDescription));
}
