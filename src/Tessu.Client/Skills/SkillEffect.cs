namespace Tessu.Skills;

/// <summary>A kind of row among a skill's details.</summary>
public enum SkillEffect
{
    STAMINA = 0,
    COOLDOWN = 1,
    CAST_TIME = 2,
    STAGGER = 3,
    PHY_POTENCY = 4,
    TECH_POTENCY = 5,
    MAX_TARGET = 6,
}
