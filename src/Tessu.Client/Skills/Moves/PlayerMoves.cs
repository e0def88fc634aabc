/*
 * Turns the move tables into handlers that can be looked up by name. The static constructor walks
 * each table once and fills three dictionaries: the rows themselves, the hit handlers that return
 * targets or act on the own player, and the effect handlers that show a phase. After that the
 * lookups only read, and an unknown name gives null.
 */
namespace Tessu.Skills;

/// <summary>
/// Every player move's handlers by name: the move's name followed by the phase suffix. The tables are data; a new family of moves
/// is one more table in <see cref="Tables"/>.
/// </summary>
public static class PlayerMoves
{
    public const string CastSuffix = "_Cast";
    public const string BeforeHitSuffix = "_BeforeHit";
    public const string HitSuffix = "_Hit";
    public const string ReleaseSuffix = "_Release";
    public const string AfterHitSuffix = "_AfterHit";

    private static readonly IReadOnlyList<IReadOnlyList<PlayerMove>> Tables =
    [
        BasicMoves.Rows,
        WorkMoves.Rows,
        IncursionMoves.Rows,
        PvpMoves.Rows,
        HorrorMoves.Rows,
    ];

    private static readonly Dictionary<string, PlayerMove> moves = [];
    private static readonly Dictionary<string, HitHandler> hitHandlers = [];
    /// <summary>
    /// Kept apart from the hit handlers because both use the same names: a move may have a _Hit
    /// entry in each.
    /// </summary>
    private static readonly Dictionary<string, EffectHandler> effectHandlers = [];

    /// <summary>
    /// Runs after the field initializers, so the tables and empty dictionaries are ready. A
    /// repeated move name makes Add throw, and the type then stays unusable for the rest of the
    /// process.
    /// </summary>
    static PlayerMoves()
    {
        foreach (var move in Tables.SelectMany(table => table))
        {
            moves.Add(move.Name, move);
            AddHit(move.Name + BeforeHitSuffix, move.BeforeHitAction);
            // An action wins over a shape when a row has both; with neither, no handler is
            // registered.
            AddHit(move.Name + HitSuffix, move.HitAction ?? Picking(move.Hit));
            AddHit(move.Name + ReleaseSuffix, move.ReleaseAction ?? Picking(move.Release));
            AddEffect(move.Name + CastSuffix, move.Cast);
            AddEffect(move.Name + BeforeHitSuffix, move.BeforeHit);
            AddEffect(move.Name + HitSuffix, move.OnHit);
            AddEffect(move.Name + ReleaseSuffix, move.OnRelease);
            AddEffect(move.Name + AfterHitSuffix, move.AfterHit);
        }
    }

    public static IReadOnlyCollection<string> HitHandlerNames => hitHandlers.Keys;

    public static IReadOnlyCollection<string> EffectHandlerNames => effectHandlers.Keys;

    public static IReadOnlyCollection<PlayerMove> All => moves.Values;

    /// <summary>Exact names only; null when the move has no such handler.</summary>
    public static HitHandler? HitHandler(string name) => hitHandlers.GetValueOrDefault(name);

    public static EffectHandler? EffectHandler(string name) => effectHandlers.GetValueOrDefault(name);

    public static PlayerMove? Get(string moveName) => moves.GetValueOrDefault(moveName);

    /// <summary>
    /// Null passes through so that AddHit skips the phase; otherwise the shape picks its targets
    /// anew at each call.
    /// </summary>
    private static HitHandler? Picking(HitShape? shape) => shape is null ? null : (use, _, move, level) => shape.Pick(use, move, level);

    private static void AddHit(string name, HitHandler? handler)
    {
        if (handler is not null)
        {
            hitHandlers.Add(name, handler);
        }
    }

    private static void AddEffect(string name, EffectHandler[]? steps)
    {
        if (steps is not null)
        {
            effectHandlers.Add(name, Sequence(steps));
        }
    }

    /// <summary>
    /// Steps run in array order, and one that throws keeps the later ones from running. An empty
    /// array gives a handler that does nothing. MoveEffects.When also uses this for the branch it
    /// chooses.
    /// </summary>
    internal static EffectHandler Sequence(EffectHandler[] steps) => (user, move, targets) =>
    {
        foreach (var step in steps)
        {
            step(user, move, targets);
        }
    };
}
