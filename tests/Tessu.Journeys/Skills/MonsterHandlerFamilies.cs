/*
 * Supplies the monster and summon families that HandlerFamilies lists beside the player ones.
 * Handler names are cut into skill, optional custom part and phase, then grouped by skill and
 * sorted so that phases run in order. The play methods share one monster and one summon, found by
 * fixed ids and spawned through the server on first need. Spawn also enters the new unit in the
 * arena's Watched list, which the handler journey checks for leftover effects at the end.
 */
using Tessu.Sandbox.Monsters;
using Tessu.Skills;

namespace Tessu.Journeys;

/// <summary>
/// The monster and summon handlers as the handler journey plays them: on a slime and a lamp spirit that stand beside the players,
/// each phase with the players as the hit's targets, and each custom handler with a landing point a step away.
/// </summary>
public static class MonsterHandlerFamilies
{
    private const int MonsterUid = 9101;
    private const int SummonUid = 9102;
    private const string CustomPart = "_Custom";

    private static readonly string[] Phases = [PlayerMoves.CastSuffix, PlayerMoves.BeforeHitSuffix, PlayerMoves.HitSuffix, PlayerMoves.AfterHitSuffix];

    public static HandlerFamily Monsters { get; } = new("monster skills",
        [.. MonsterSkillEffect.HandlerNames.Union(MonsterSkillEffect.CustomHandlerNames)],
        () => Grouped(MonsterSkillEffect.HandlerNames.Union(MonsterSkillEffect.CustomHandlerNames)), PlayMonsterPhase)
    {
        Pictured = ["Slime_Drop_Hit"],
    };

    public static HandlerFamily Summons { get; } = new("summon skills", SummonSkillEffect.HandlerNames,
        () => Grouped(SummonSkillEffect.HandlerNames), PlaySummonPhase)
    {
        Pictured = ["SongOfCourage_BeforeHit"],
    };

    /// <summary>The handlers of each skill together, its custom ones after its phases.</summary>
    private static IEnumerable<IReadOnlyList<string>> Grouped(IEnumerable<string> names) =>
        names.GroupBy(SkillOf).Select(group => (IReadOnlyList<string>)[.. group.OrderBy(Order)]);

    /// <summary>
    /// Strips the phase first and the custom part second, since the custom part stands before the
    /// phase: Slime_Drop_Hit becomes Slime_Drop, and the same name with _Custom before _Hit gives
    /// Slime_Drop too. A name without a known phase makes First throw.
    /// </summary>
    private static string SkillOf(string name)
    {
        string phase = Phases.First(suffix => name.EndsWith(suffix, StringComparison.Ordinal));
        string skill = name[..^phase.Length];
        return skill.EndsWith(CustomPart, StringComparison.Ordinal) ? skill[..^CustomPart.Length] : skill;
    }

    /// <summary>
    /// Custom names are shifted by the number of phases, four, so they sort after the plain ones: a
    /// plain hit is 2, a custom cast 4 and a custom hit 6.
    /// </summary>
    private static int Order(string name) =>
        (name.Contains(CustomPart, StringComparison.Ordinal) ? Phases.Length : 0) + Array.FindIndex(Phases, suffix => name.EndsWith(suffix, StringComparison.Ordinal));

    private static void PlayMonsterPhase(Arena arena, string name)
    {
        // Looks the monster up before spawning, so later phases reuse the one already standing
        // there.
        var monster = Monster.GetMonster(MonsterUid) ?? Spawn(arena, TCPCommand.SPAWN_MONSTER, MonsterContent.Slime.Id, MonsterUid, () => Monster.GetMonster(MonsterUid));
        var data = new SkillMonsterData
        {
            id = 1,
            name = SkillOf(name),
            display_name = SkillOf(name),
            cast_time = 400,
            delay_before_hit = 300,
            delay_after_hit = 100,
        };
        if (MonsterSkillEffect.CustomHandler(name) is not null)
        {
            var to = monster.IsometricPosition.XY + new Vector2(1, 0);
            // Four floats in a row, 16 bytes: two zeros and then the x and y of the landing point,
            // one unit along x from the monster.
            var packet = new Packet([.. BitConverter.GetBytes(0f), .. BitConverter.GetBytes(0f), .. BitConverter.GetBytes(to.X), .. BitConverter.GetBytes(to.Y)]);
            MonsterSkillEffect.PlayCustomSkillEffect(name, new MonsterSkillManager.MonsterSkillCustomData(
                monster, data, SkillMonsterData.SkillMethodType.BEFORE_HIT, 0, UnitType.PLAYER, packet));
            return;
        }

        // Only a hit is given targets and the HIT method type; the other phases all go in as CAST
        // with an empty list.
        bool isHit = name.EndsWith(PlayerMoves.HitSuffix, StringComparison.Ordinal);
        MonsterSkillEffect.PlaySkillEffect(name, monster, data, isHit ? [arena.Self, arena.Other] : [],
            isHit ? SkillMonsterData.SkillMethodType.HIT : SkillMonsterData.SkillMethodType.CAST);
    }

    private static void PlaySummonPhase(Arena arena, string name)
    {
        var summon = Summon.GetSummon(SummonUid) ?? Spawn(arena, TCPCommand.SPAWN_SUMMON, MonsterContent.GlowPuff, SummonUid, () => Summon.GetSummon(SummonUid));
        var data = new SkillSummonData { id = 1, name = SkillOf(name), display_name = SkillOf(name), cast_time = 400, delay_before_hit = 300 };
        bool isHit = name.EndsWith(PlayerMoves.HitSuffix, StringComparison.Ordinal);
        SummonSkillEffect.PlaySkillEffect(name, summon, data, isHit ? [arena.Self, arena.Other] : []);
    }

    /// <summary>Has the server put the unit two steps from the own player, a summon on another side, and waits until it is drawn.</summary>
    private static T Spawn<T>(Arena arena, TCPCommand command, int kind, int uid, Func<T?> find) where T : Unit
    {
        var at = arena.Self.IsometricPosition.XY + (command == TCPCommand.SPAWN_SUMMON ? new Vector2(0, -2) : new Vector2(2, 0));
        int self = arena.Self.uId;
        arena.Game.OnServer.Send(command, m =>
        {
            // The fields are written by position, so their order and widths must stay as the
            // client reads them; a summon's message goes on with its owner's type and id.
            m.Int(kind).Int(uid).Vector(at).Int(45).Short(1).Int(100).Int(100).Int(50);
            if (command == TCPCommand.SPAWN_SUMMON)
            {
                m.Byte(UnitType.PLAYER).Int(self);
            }
        });
        var unit = arena.Game.WaitFor(find);
        arena.Game.Until(() => unit.isLoadCompleted, what: $"{typeof(T).Name} {uid} to be drawn");
        // Added only once the unit is drawn, and once per unit, because later phases find it by id
        // and do not spawn it again.
        arena.Watched.Add(unit);
        return unit;
    }
}
