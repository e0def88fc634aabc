namespace Tessu.Progression;

/// <summary>Where the player stands in one quest, as the server last said.</summary>
public sealed class QuestProgress
{
    public int questId;

    /// <summary>0 while the quest is only offered.</summary>
    public int questStep;

    public bool allowAccept;

    /// <summary>-1 when it is not known.</summary>
    public int requiredLevel = -1;

    public QuestProgress()
    {
    }

    public QuestProgress(int questId, int questStep, bool allowAccept = false, int requiredLevel = -1) =>
        (this.questId, this.questStep, this.allowAccept, this.requiredLevel) = (questId, questStep, allowAccept, requiredLevel);
}

/// <summary>How often the server says a quest has been completed.</summary>
public sealed class QuestCompleted
{
    public int questId;
    public int completedAmount;
}

/// <summary>An item reward of a quest received in this session.</summary>
public readonly record struct ItemQuestReward(int itemID, int amount);

/// <summary>The server's answer to a quest advance.</summary>
public struct PacketQuestAdvance
{
    public int questId;

    /// <summary>The step that was played.</summary>
    public int stepId;
    public bool isSuccess;

    /// <summary>0 when the quest has no next step.</summary>
    public int nextStepId;

    /// <summary>The next step's lines follow at once.</summary>
    public bool nextStepNow;
    public int npcId;
}
