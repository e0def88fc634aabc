/*
 * Builds the table of moves for fights between players, where each row ties a move name to the
 * shape that finds its targets and to the steps shown around the hit. Building a row plays
 * nothing: Sound, Act and the like return handlers that run later, when the move is shown.
 * Fighter, Bucket and WaterGun fill in what their rows share, and WorkMoves supplies the heal and
 * the revive. PlayerSkillEffect looks moves up through PlayerMoves by the name in the move data,
 * so a row's name has to match it exactly.
 */
using static Tessu.Skills.HitShape;
using static Tessu.Skills.MoveEffects;

namespace Tessu.Skills;

/// <summary>
/// The moves of fights between players: the fighter set aimed at other players, the guard that holds a player in place, the Songkran
/// water moves and catching the chicken. Their effects play for every player, whatever the incursion's switch says.
/// </summary>
public static class PvpMoves
{
    /// <summary>
    /// Played before the hit by both Bucket and WaterGun, so a change is heard in the bucket and
    /// the water gun rows alike.
    /// </summary>
    private const string Splash = "sfx_fishing_water_splash_con01";
    /// <summary>
    /// Only Bucket uses this one, at each target on the hit; the water guns have no OnHit steps.
    /// </summary>
    private const string SplashDrop = "sfx_fishing_water_splash_drop01";

    /// <summary>
    /// Has to stay above Rows: static initialisers run from top to bottom, and the Fighter rows and
    /// SongkranPVP1 read this field while the list is being built. Below it, they would take the
    /// field's default value instead of the shape.
    /// </summary>
    private static readonly HitShape AtPlayers = Ahead(Players);

    /// <summary>
    /// Built once, when the class is initialised; later reads return the same list. GuardPVP1 works
    /// in pairs: HitAction turns walking off and ReleaseAction turns it on, while BeforeHit starts
    /// a looping action that OnRelease clears. Its Stopped step covers a guard that is broken off,
    /// and PlayerSkillEffect.PlayStopped runs it, so a change to one half needs a look at the
    /// other.
    /// </summary>
    public static IReadOnlyList<PlayerMove> Rows { get; } =
    [
        Fighter("PunchPVP1", [Sound("sfx_whoosh_swish_high_fast_01"), Act("combo_chain_straightpunch")]),
        Fighter("PunchPVP2", [Sound("sfx_whoosh_swish_high_big_01"), Act("combo_finnisher_uppercut")]),
        Fighter("PunchPVP3", [Sound("sfx_whoosh_swish_med_01"), Act("combo_chain_karatechop(alt)")]),
        Fighter("PunchPVP4",
            [Sound("sfx_whoosh_swish_high_fast_02"), Sound("sfx_whoosh_swish_high_fast_03", 0.2f), Act("combo_finnisher_doubleuppercut")]),
        Fighter("KickPVP1", [Sound("sfx_whoosh_swish_med_01"), Act("combo_chain_frontkick")]),
        Fighter("KickPVP2", [Sound("sfx_whoosh_swish_med_02"), Sound("sfx_whoosh_swish_med_01", 0.3f), Act("combo_finisher_backkick")]),
        Fighter("KickPVP3", [Sound("sfx_whoosh_swish_med_03", 0.1f), Act("combo_finisher_dropkick")]),
        Fighter("HookPVP1", [Sound("sfx_whoosh_swish_high_big_02"), Act("combo_chain_hook")]),
        Fighter("HookPVP2", [Sound("sfx_whoosh_swish_high_big_05", 0.3f), Act("combo_finnisher_hardhook")]),
        Fighter("HookPVP3", [Sound("sfx_whoosh_swish_high_big_03", 0.4f), Act("combo_finnisher_gazellepunch")]),
        Fighter("HookPVP4",
        [
            Sound("sfx_whoosh_swish_high_fast_04"), Sound("sfx_whoosh_swish_high_fast_04", 0.05f),
            Sound("sfx_whoosh_swish_high_fast_04", 0.1f), Sound("sfx_whoosh_swish_high_big_04", 0.3f), Act("combo_finnisher_lariatpunch"),
        ]),
        Fighter("ChopPunchPVP1", [Sound("sfx_whoosh_swish_high_fast_02"), Act("combo_chain_karatechop")]),
        Fighter("ChopPunchPVP2",
            [Quiet("sfx_whoosh_weapon_spin_02"), Sound("sfx_whoosh_swish_high_fast_03", 0.3f), Act("combo_finnisher_hammerpunch")]),
        Fighter("ChopPunchPVP3",
            [Sound("sfx_whoosh_swish_high_fast_02", 0.1f), Sound("sfx_whoosh_swish_high_big_03", 0.4f), Act("combo_finnisher_crosshook")]),
        Fighter("ChopPunchPVP4",
            [Quiet("sfx_whoosh_weapon_spin_01"), Sound("sfx_whoosh_swish_high_fast_04", 0.3f), Act("combo_finnisher_spinchoppunch")]),
        Fighter("HookKickPVP1", [Sound("sfx_whoosh_swish_med_01", 0.2f), Act("combo_chain_sidekick")]),
        Fighter("HookKickPVP2", [Sound("sfx_whoosh_swish_med_04", 0.1f), Act("combo_finisher_hookkick")]),
        Fighter("HookKickPVP3",
            [Quiet("sfx_whoosh_weapon_spin_01"), Sound("sfx_whoosh_swish_med_05", 0.4f), Act("combo_finisher_spinkick(ground)")]),
        Fighter("HookKickPVP4",
            [Quiet("sfx_whoosh_weapon_spin_01"), Sound("sfx_whoosh_swish_med_02", 0.1f), Act("combo_finisher_spinkick(air)")]),
        Fighter("HeadbuttPVP1", [Sound("sfx_whoosh_swish_high_big_04"), Act("combo_chain_headbutt")]),
        Fighter("HeadbuttPVP2", [Sound("sfx_whoosh_swish_high_big_04"), Act("combo_finisher_runningheadbutt")]),
        Fighter("HeadbuttPVP3", [Sound("sfx_whoosh_swish_high_big_04"), Act("combo_finisher_headbutt(air)")]),

        new("GuardPVP1")
        {
            HitAction = Walking(false),
            ReleaseAction = Walking(true),
            BeforeHit = [Act("skill_des_snapshot", looping: true)],
            OnRelease = [ClearAction()],
            Stopped = [WalkAgainIfHeld],
        },

        Bucket("SongkranPVP1", AtPlayers),
        Bucket("SongkranBucket", Ahead(Anyone)),
        WaterGun("WatergunPVP1", NoTargets),
        WaterGun("SongkranWatergun", NoTargets),
        WaterGun("SongkranWatergunAdvance", null),
        WaterGun("SongkranWatergunSpread", null),
        WaterGun("SongkranWatergunLarge", null),
        WaterGun("SongkranWatergunPummel", null),
        WorkMoves.Heal("SongkranHeal", "sfx_first_aid", "skill_doc_firstaid_start", 1, "skill_doc_firstaid_loop"),
        WorkMoves.PulseShock("SongkranPulseShock"),
        new("CatchChicken1")
        {
            Hit = RectAhead,
            BeforeHit = [Sound("sfx_whoosh_swish_high_fast_01"), Act("a_resource_bugcatching")],
            OnHit = [Impact],
        },
    ];

    /// <summary>A fighter move aimed at other players only, with the hit sound at each.</summary>
    private static PlayerMove Fighter(string name, EffectHandler[] beforeHit) =>
        new(name) { Hit = AtPlayers, BeforeHit = beforeHit, OnHit = [Impact] };

    /// <summary>
    /// The shape is the only difference between the two buckets: SongkranPVP1 passes AtPlayers,
    /// SongkranBucket passes Ahead(Anyone). Sound and action come before the hit, the drops at each
    /// target on it.
    /// </summary>
    private static PlayerMove Bucket(string name, HitShape shape) => new(name)
    {
        Hit = shape,
        BeforeHit = [Sound(Splash, settings: SoundSettings.EFFECT_DEFAULT), Act("a_act_waterbucket")],
        OnHit = [ForEachTarget(SoundThere(SplashDrop, SoundSettings.EFFECT_DEFAULT))],
    };

    /// <summary>A water gun proposes nobody: it only turns toward the player's facing.</summary>
    private static PlayerMove WaterGun(string name, HitShape? shape) =>
        new(name) { Hit = shape, BeforeHit = [Sound(Splash, settings: SoundSettings.EFFECT_DEFAULT), WaterGunAim] };
}
