namespace Tessu.Skills;

public abstract partial class SkillPlayerData
{
    public enum SkillRequirement
    {
        JOB = 0,
        JOB_CLASS = 1,
        PREREQUIRE_SKILL = 2,
        POINT_COST = 3,
        NO_REQUIREMENT = 4,
        NO_SKILL_REQUIRREMNT = 5,
        HAS_REQUIREMNT = 6,
    }

    /// <summary>One thing that learning a level needs, and whether the own player has it.</summary>
    public readonly record struct Requirement(SkillRequirement requirement, bool pass);
}
