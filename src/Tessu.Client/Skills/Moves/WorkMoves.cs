/*
 * Builds the table of the job moves, each row joining a target shape with the steps shown before,
 * on or after the hit. Most rows come from Strike, Song and Heal, which all get their opening
 * sound, action and effect from Show and add their own steps for the hit; rows that fit none of
 * these are written out. The handlers are only created here and run when a move is shown. PvpMoves
 * calls Heal and PulseShock for its Songkran rows, so an edit to either changes those moves too.
 */
using static Tessu.Skills.HitShape;
using static Tessu.Skills.MoveEffects;

namespace Tessu.Skills;

/// <summary>The moves of the farmer, the cook, the medic and the dancer.</summary>
public static class WorkMoves
{
    /// <summary>
    /// The first argument of every Fx, FxThere and FxOnUser call in this class; the second argument
    /// picks the single effect.
    /// </summary>
    private const string SkillFx = "fx_all_skill";
    /// <summary>
    /// Taunt and PartyGrill must pass this to Strike by name, because Strike otherwise takes the
    /// effect's name as the action: without it, Taunt would call Act("skill_farm_taunt").
    /// </summary>
    private const string UseSkill = "skill_all_useskill";
    /// <summary>
    /// The impact sound of RakeSwing, HarvestCut and PanSmash, played at the targets on the hit and
    /// not with the swing.
    /// </summary>
    private const string BashSound = "sfx_punch_head_weapon_bat_impact_02";
    /// <summary>
    /// Serves as impact sound for ChilliDust and PartyGrill, and as the sound at monsters in
    /// SongOfCourage.
    /// </summary>
    private const string DeepWhoosh = "sfx_whoosh_low_deep_05";
    /// <summary>
    /// Not for songs alone: ThickArmor plays it at its targets as well.
    /// </summary>
    private const string SongBuff = "sfx_skill_buff_4";
    /// <summary>
    /// An action name, given to Show as its second argument by all three songs; the coloured effect
    /// is passed separately.
    /// </summary>
    private const string Microphone = "skill_idol_angelvoice_mic";
    /// <summary>
    /// Set on PartyGrill's shape through a with expression, which makes a copy, so Taunt and
    /// GrowthSeed keep a CircleAround without this passive.
    /// </summary>
    private const int PartyGrillPassive = 310;

    /// <summary>
    /// Used by SongOfCourage, whose targets may be of both kinds. Its OnHit therefore splits them
    /// with IfKind: players get the buff sound and effect, monsters only the deep whoosh, and a
    /// unit of another kind gets neither.
    /// </summary>
    private static readonly HitShape SongWithFoes = new(Kind.SongCircle);
    /// <summary>
    /// The raised song circle with its Targetting replaced, for SongOfLove. Song has no IfKind
    /// split, so all targets it is given get the same sound and effect.
    /// </summary>
    private static readonly HitShape SongWithFoesRaised = Raised(Kind.SongCircle) with { Targetting = Enemies };
    /// <summary>
    /// Differs from SongWithFoesRaised in Targetting alone. DanceTime uses it and still carries the
    /// OnHit steps that Song adds.
    /// </summary>
    private static readonly HitShape SongAlone = Raised(Kind.SongCircle) with { Targetting = Nobody };

    /// <summary>
    /// Built once at class initialisation and must follow the three shape fields, which its rows
    /// read. As an example, the RakeSwing row becomes Sound("sfx_rake_swing"),
    /// Act("skill_farm_rakeswing") and Fx(SkillFx, "skill_farm_rakeswing", 0.5f) before the hit,
    /// then BashSound at the targets. GrowthSeed has its sound in AfterHit instead of OnHit, and
    /// BleedingSaw sets no Hit, which leaves PlayerMove's own default in force.
    /// </summary>
    public static IReadOnlyList<PlayerMove> Rows { get; } =
    [
        Strike("RakeSwing", RectAhead, "sfx_rake_swing", "skill_farm_rakeswing", 0.5f, BashSound),
        new("ThickArmor")
        {
            Hit = NoTargets,
            BeforeHit = Show("sfx_skill_cast_2", UseSkill, "skill_farm_thickarmor_start", 1),
            OnHit = [ForEachTarget(SoundThere(SongBuff), FxOnUser(SkillFx, "skill_farm_thickarmor_loop", 1))],
        },
        Strike("HarvestCut", Raised(Kind.CircleAround, 50), "sfx_harvest_cut", "skill_farm_harvestcut", 0.75f, BashSound),
        new("GrowthSeed") { Hit = CircleAround, BeforeHit = [Act(UseSkill)], AfterHit = [SoundAtTargets("sfx_growth_seed")] },
        Strike("Taunt", CircleAround, "sfx_taunt", "skill_farm_taunt", 1, "sfx_skill_hit_1", action: UseSkill),

        Strike("MeatCleaver", new(Kind.RectAhead, new(0, -20)), "sfx_meat_cleaver", "skill_chef_meatcleaver", 0.5f,
            "sfx_whoosh_weapon_knife_swing_03"),
        Strike("BoneSlice", RectAhead, "sfx_bone_slice", "skill_chef_boneslice", 0.75f, "sfx_whoosh_weapon_knife_swing_02"),
        new("SweetDessert")
        {
            Hit = PartyCircle,
            BeforeHit = [Sound("sfx_sweet_dessert"), Act(UseSkill)],
            OnHit = [ForEachTarget(FxThere(SkillFx, "skill_chef_sweetdessert", 1), SoundThere("sfx_skill_buff_3"))],
        },
        Strike("PanSmash", RectAhead, "sfx_pan_smash", "skill_chef_pansmash", 0.5f, BashSound),
        Strike("ChilliDust", RectAhead, "sfx_chilli_dust", "skill_chef_chillidust", 0.75f, DeepWhoosh),
        Strike("PartyGrill", CircleAround with { ReachingPassive = PartyGrillPassive }, "sfx_fire_2", "skill_chef_partygrill", 1, DeepWhoosh,
            action: UseSkill),

        Heal("FirstAid", "sfx_first_aid", "skill_doc_firstaid_start", 1, "skill_doc_firstaid_loop"),
        Heal("Regenerate", "sfx_skill_cast_2", "skill_doc_firstaid_start", 1, "skill_doc_firstaid_loop"),
        Heal("Vaccine", "sfx_skill_cast_2", "skill_doc_cure_start", 0.5f, "skill_doc_curel_loop"),
        Heal("Antibody", "sfx_antibody", "skill_doc_cure_start", 0.5f, "skill_doc_curel_loop"),
        PulseShock("PulseShock"),
        new("BleedingSaw") { BeforeHit = [Sound("sfx_bleeding_saw"), Act("skill_doc_bleedingsaw")], OnHit = [Impact] },
        Strike("ToxicNeedle", RectAhead, "sfx_toxic_needle", "skill_doc_toxicneedle", 0.5f, ImpactSound),
        Strike("NerveCutting", Raised(Kind.EllipseAround), "sfx_nerve_cutting", "skill_doc_nervecutting", 0.5f, ImpactSound),

        Strike("DancingStar", Raised(Kind.CircleAround), "sfx_idol_dancingstar", "skill_idol_dancingstar", 0.5f, "sfx_kick_hard_impact_05"),
        Strike("OneHitWonder", RectAhead, "sfx_idol_onehitwonder", "skill_idol_onehitwonder", 0.5f, "sfx_kick_hard_impact_08"),
        new("SongOfCourage")
        {
            Hit = SongWithFoes,
            BeforeHit = Show("sfx_idol_songofcourage", Microphone, "skill_idol_angelvoice_orange", 1),
            OnHit =
            [
                ForEachTarget(
                    IfKind(UnitType.PLAYER, SoundThere(SongBuff), FxThere(SkillFx, "skill_idol_brave_recieve", 1)),
                    IfKind(UnitType.MONSTER, SoundThere(DeepWhoosh))),
            ],
        },
        Song("SongOfLove", SongWithFoesRaised, "sfx_idol_songoflove", "skill_idol_angelvoice_pink", "skill_idol_love_recieve"),
        Song("DanceTime", SongAlone, "sfx_idol_dancetime", "skill_idol_angelvoice_blue", "skill_idol_speed_recieve"),
        Strike("FinaleSong", Raised(Kind.CircleAround), "sfx_idol_finale", "skill_idol_grandopening", 1, "sfx_kick_hard_impact_08"),
    ];

    /// <summary>The medic's revive: a pose held through the cast, a shock, and thunder at the fallen it reaches.</summary>
    internal static PlayerMove PulseShock(string name) => new(name)
    {
        Hit = new(Kind.DeadPlayersAhead),
        Cast = [Act("a_resource_craft", looping: true)],
        BeforeHit = [Sound("sfx_pulse_shock"), Act("a_act_happy"), Fx(SkillFx, "skill_doc_pulseshock", 0.5f)],
        OnHit = [SoundAtTargets("sfx_thunder_1")],
    };

    /// <summary>A heal of the party: the buff sound at each target, and the healer glows once for each.</summary>
    internal static PlayerMove Heal(string name, string sound, string start, float seconds, string loop) => new(name)
    {
        Hit = PartyCircle,
        BeforeHit = Show(sound, UseSkill, start, seconds),
        OnHit = [ForEachTarget(SoundThere("sfx_skill_buff_2"), FxOnUser(SkillFx, loop, 1))],
    };

    /// <summary>The sound, the action and a one-shot effect of the skill effects before the hit.</summary>
    private static EffectHandler[] Show(string sound, string action, string effect, float seconds) =>
        [Sound(sound), Act(action), Fx(SkillFx, effect, seconds)];

    /// <summary>A blow whose action and effect share a name unless the action is given, with a sound at each target.</summary>
    private static PlayerMove Strike(string name, HitShape shape, string sound, string effect, float seconds, string impact, string? action = null) =>
        new(name) { Hit = shape, BeforeHit = Show(sound, action ?? effect, effect, seconds), OnHit = [SoundAtTargets(impact)] };

    /// <summary>A song that every target hears with the buff sound and shows with its own effect.</summary>
    private static PlayerMove Song(string name, HitShape shape, string sound, string effect, string received) => new(name)
    {
        Hit = shape,
        BeforeHit = Show(sound, Microphone, effect, 1),
        OnHit = [ForEachTarget(SoundThere(SongBuff), FxThere(SkillFx, received, 1))],
    };
}
