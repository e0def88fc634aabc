namespace Tessu.Skills;

/// <summary>A skill that the own player has learned, and at which 0-based level.</summary>
public sealed class SkillLearned(int skillId, int skillLevel, SkillPlayerData.SkillType skillType)
{
    public int skillId { get; } = skillId;

    public int skillLevel { get; set; } = skillLevel;

    public SkillPlayerData.SkillType skillType { get; } = skillType;
}
