namespace Tessu.Skills;

/// <summary>The texts of skills and fights, by id.</summary>
public static class SkillTexts
{
    /// <summary>"Combo x{0}" with the number of moves.</summary>
    public const int Combo = 1540;

    /// <summary>Only the leader of a party may use the skill.</summary>
    public const int LeaderOnly = 1129;
}
