using System.Globalization;

namespace Tessu.Progression;

/// <summary>One condition of a quest or of a step, or one of a step's effects; the server applies them, the client reads a few.</summary>
public sealed class QuestCondition
{
    public string method = "";
    public string[] parameters = [];
    public bool isParsed;

    private ConditionEnum _conditionEnum;

    public enum ConditionEnum
    {
        checkJobLevel = 0,
        checkLevel = 1,
        checkGold = 2,
        addItemReward = 3,
        addExpReward = 4,
        addGoldReward = 5,
        addDiamondReward = 6,
        addItem = 7,
        addExp = 8,
        addGold = 9,
        addDiamond = 10,
        unlockJob = 11,
        changeJob = 12,
        addSkill = 13,
        addSkillPoint = 14,
        addHouse = 15,
        enterHouse = 16,
        enterInstance = 17,
        leaveInstance = 18,
        playCutscene = 19,
        addCraftRecipeBook = 20,
        removeCraftRecipeBook = 21,
        checkHasItem = 22,
        checkHasInstanceItem = 23,
        checkQuestFinished = 24,
        checkQuestStepToFinish = 25,
    }

    /// <summary>The parsed kind; 0 while the method names none.</summary>
    public ConditionEnum GetConditionEnum => ParseMethod(out var kind) ? kind : 0;

    /// <summary>Parses the method once, without regard to case; a failure is tried again next time.</summary>
    public bool ParseMethod(out ConditionEnum kind)
    {
        if (isParsed)
        {
            kind = _conditionEnum;
            return true;
        }

        if (Enum.TryParse(method, ignoreCase: true, out kind) && Enum.IsDefined(kind))
        {
            (_conditionEnum, isParsed) = (kind, true);
            return true;
        }

        GameManager.DebugLogWarning($"Unable to parse quest method value {method}");
        kind = 0;
        return false;
    }

    /// <summary>The whole number at a position of the parameters; 0 when it is missing or not a number.</summary>
    public int IntAt(int index) => TryIntAt(index, out int value) ? value : 0;

    public bool TryIntAt(int index, out int value)
    {
        value = 0;
        return index < parameters.Length && int.TryParse(parameters[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    public int ParseCheckLevel() => IntAt(1);

    public (int JobId, int Level) ParseCheckJobLevel() => (IntAt(1), IntAt(2));

    public (int QuestId, int CompletedCount) ParseCheckQuestFinished() => (IntAt(1), IntAt(2));

    public (int QuestId, int Step) ParseCheckQuestStepToFinish() => (IntAt(0), IntAt(1));
}
