namespace Tessu.Sandbox.Server;

// How far a character is in the achievements.
public sealed partial class Character
{
    /// <summary>The step index and its count of each achievement begun, by achievement id.</summary>
    public Dictionary<int, (int Step, int Progress)> AchievementSteps { get; set; } = [];

    /// <summary>The achievements whose last reward was taken.</summary>
    public HashSet<int> AchievementsTaken { get; set; } = [];

    /// <summary>Each group's score, by group id.</summary>
    public Dictionary<int, int> GroupScores { get; set; } = [];

    /// <summary>The score rewards taken, by group id.</summary>
    public Dictionary<int, HashSet<int>> ScoreRewardsTaken { get; set; } = [];

    /// <summary>What the character has brought to the couple's true-love score; the partner's share adds to it.</summary>
    public int LoveScore { get; set; }
}
