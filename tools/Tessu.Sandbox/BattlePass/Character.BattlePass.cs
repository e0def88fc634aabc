namespace Tessu.Sandbox.Server;

// How far a character is in the season pass.
public sealed partial class Character
{
    public int BattlePassLevel { get; set; }

    /// <summary>The points gathered towards the next level.</summary>
    public int BattlePassExp { get; set; }

    /// <summary>The highest track owned: 0 the free one, 1 the premium one.</summary>
    public int BattlePassTier { get; set; }

    /// <summary>The levels whose rewards were taken, by track.</summary>
    public Dictionary<int, HashSet<int>> BattlePassTaken { get; set; } = [];
}
