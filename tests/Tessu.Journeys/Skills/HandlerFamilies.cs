using Tessu.Skills;

namespace Tessu.Journeys;

/// <summary>Who a family of handlers plays on: the own player, another player on the same map, and what a family puts beside them.</summary>
public sealed class Arena(Game game, Player self, Player other)
{
    public Game Game { get; } = game;

    public Player Self { get; } = self;

    public Player Other { get; } = other;

    /// <summary>Every unit that must carry no effect once the handlers have had time to end.</summary>
    public List<Unit> Watched { get; } = [self, other];
}

/// <summary>
/// A family of handlers found by exact name: every name it registers, and how one group of them is played to its end. Each group is
/// the handlers of one move or skill, played phase by phase in the order of its names.
/// </summary>
public sealed record HandlerFamily(string Name, IReadOnlyCollection<string> Names, Func<IEnumerable<IReadOnlyList<string>>> Groups,
    Action<Arena, string> Play)
{
    /// <summary>The handlers whose effects the family's pictures show, each taken just after it plays.</summary>
    public IReadOnlyCollection<string> Pictured { get; init; } = [];
}

/// <summary>The families that the handler journey plays; monsters and summons add theirs here.</summary>
public static class HandlerFamilies
{
    private static readonly string[] Phases =
        [PlayerMoves.CastSuffix, PlayerMoves.BeforeHitSuffix, PlayerMoves.HitSuffix, PlayerMoves.ReleaseSuffix, PlayerMoves.AfterHitSuffix];

    public static IReadOnlyList<HandlerFamily> All { get; } =
    [
        new("player moves", [.. PlayerMoves.HitHandlerNames.Union(PlayerMoves.EffectHandlerNames)],
            () => PlayerMoves.All.Select(move => (IReadOnlyList<string>)[.. Phases.Select(phase => move.Name + phase)]), PlayPlayerPhase)
        {
            Pictured = ["Protector_Hit", "HarvestCut_BeforeHit", "SongOfLove_Hit", "FirstAid_Hit", "SH_Flashlight_Hit", "Slasher_Smash_BeforeHit"],
        },
        new("work skills", PlayerSkillEffect.WorkSkillNames, () => PlayerSkillEffect.WorkSkillNames.Select(name => (IReadOnlyList<string>)[name]),
            PlayWorkSkill)
        {
            Pictured = ["improve"],
        },
        MonsterHandlerFamilies.Monsters,
        MonsterHandlerFamilies.Summons,
    ];

    /// <summary>A crafting skill's use that succeeds for the own player and fails for the other, shown until its result.</summary>
    private static void PlayWorkSkill(Arena arena, string name)
    {
        var skill = new SkillCraftingData { name = name };
        PlayerSkillEffect.PlayWorkSkillEffect(skill, arena.Self, null, true);
        PlayerSkillEffect.PlayWorkSkillEffect(skill, arena.Other, null, false);
        arena.Game.Pass(1.1);
    }

    /// <summary>
    /// One phase of a move as the engine runs it for the own player, and as another client shows it for the other player: the hit
    /// handler, then the effect for both, the hit's effect with the units found, the other player, and an entry that is not on the map.
    /// </summary>
    private static void PlayPlayerPhase(Arena arena, string name)
    {
        string moveName = name[..name.LastIndexOf('_')];
        var move = new SkillCombatData.MoveData
        {
            name = moveName,
            range = [120],
            width = [90],
            max_target = [3],
            cast_time = [400],
        };
        var targets = PlayerMoves.HitHandler(name)?.Invoke(PlayerSkillUse.Instance!, new ComboData.ComboNode(0, 0, 0, 0), move, 0) ?? [];
        Unit?[] shown = name.EndsWith(PlayerMoves.HitSuffix, StringComparison.Ordinal) ? [.. targets, arena.Other, null] : [];
        PlayerSkillEffect.PlaySkillEffect(name, arena.Self, move, shown);
        PlayerSkillEffect.PlaySkillEffect(name, arena.Other, move, shown);
    }
}
