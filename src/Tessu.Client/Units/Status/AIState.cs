namespace Tessu.Units;

/// <summary>What the server's AI is doing. The states that begin with SH belong to survival horror.</summary>
public enum AIState : byte
{
    IDLE,
    COMBAT,
    CHASE,
    FLEE,
    SKILL,
    SH_ROAM,
    SH_INVESTIGATE,
    SH_CHASE,
    SH_LEAVE,
    SH_FLEE,
    SH_FREEZE,
    SH_HANAKO_CALM,
    SH_HANAKO_SURRENDER,
}
