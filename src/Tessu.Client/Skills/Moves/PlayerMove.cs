namespace Tessu.Skills;

/// <summary>A hit handler: runs for the own player inside its move, and for the hit and release phases returns the targets.</summary>
public delegate List<Unit>? HitHandler(PlayerSkillUse use, ComboData.ComboNode node, SkillCombatData.MoveData move, int level);

/// <summary>An effect handler: shows a phase of a move for any player.</summary>
public delegate void EffectHandler(Player user, SkillCombatData.MoveData move, Unit?[] targets);

/// <summary>
/// What one move does on the client, as a row: the hit handlers that it has and the effect steps of each phase. A phase without
/// steps (null) has no handler; an empty array is a handler that does nothing.
/// </summary>
public sealed record PlayerMove(string Name)
{
    public HitShape? Hit { get; init; }

    public HitShape? Release { get; init; }

    /// <summary>A hit handler of the before-hit phase, which acts on the own player.</summary>
    public HitHandler? BeforeHitAction { get; init; }

    /// <summary>A hit handler of the hit phase that acts on the own player, in place of a shape.</summary>
    public HitHandler? HitAction { get; init; }

    /// <summary>A hit handler of the release phase that acts on the own player, in place of a shape.</summary>
    public HitHandler? ReleaseAction { get; init; }

    public EffectHandler[]? Cast { get; init; }

    public EffectHandler[]? BeforeHit { get; init; }

    public EffectHandler[]? OnHit { get; init; }

    public EffectHandler[]? OnRelease { get; init; }

    public EffectHandler[]? AfterHit { get; init; }

    /// <summary>Undoes what the earlier phases left, when the own player's move is stopped before its end.</summary>
    public EffectHandler[]? Stopped { get; init; }
}
