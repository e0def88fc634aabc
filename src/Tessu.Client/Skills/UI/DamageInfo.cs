namespace Tessu.Skills;

/// <summary>One damage event that the server reports.</summary>
public sealed record DamageInfo(
    UnitType sourceType, int sourceUid, UnitType targetType, int targetUid, bool isCritical, bool isBlocked, bool isMiss, float delay,
    float targetX, float targetY, DamageInfo.DamageType damageType, int value)
{
    public enum DamageType
    {
        NORMAL = 0,
        STAGGER = 1,
        THUNDER = 2,
        FIRE = 3,
        POISON = 4,
        HEAL_HP = 5,
        HEAL_SP = 6,
        GATHERING = 7,
    }

    /// <summary>The target's isometric map position as the server saw it.</summary>
    public Vector2 targetPos => new(targetX, targetY);
}
