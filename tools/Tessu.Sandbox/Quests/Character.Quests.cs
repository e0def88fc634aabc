namespace Tessu.Sandbox.Server;

// The quests of a character: where each one under way stands, and how often each was finished.
public sealed partial class Character
{
    /// <summary>The step of each quest under way, by quest id.</summary>
    public Dictionary<int, int> QuestSteps { get; set; } = [];

    /// <summary>How often each quest was finished, by quest id.</summary>
    public Dictionary<int, int> QuestsDone { get; set; } = [];

    /// <summary>The monsters beaten for the step under way, by quest id.</summary>
    public Dictionary<int, int> QuestKills { get; set; } = [];
}
