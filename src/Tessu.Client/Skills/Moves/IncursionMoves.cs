using static Tessu.Skills.HitShape;
using static Tessu.Skills.MoveEffects;

namespace Tessu.Skills;

/// <summary>
/// The moves of the Songkran incursion, where a party fights other players and monsters. They draw their own cast bar over any user,
/// and another player's effect animations show only while the incursion's switch allows it.
/// </summary>
public static class IncursionMoves
{
    private const string SkillFx = "fx_all_skill";
    private const string UseSkill = "skill_all_useskill";
    private const string Microphone = "skill_idol_angelvoice_mic";

    private static readonly HitShape FoeRect = new(Kind.FoeRect);
    private static readonly HitShape FoeCircle = new(Kind.FoeCircle);
    private static readonly HitShape AllyCircle = new(Kind.AllyCircle);
    private static readonly HitShape Self = new(Kind.Self);

    public static IReadOnlyList<PlayerMove> Rows { get; } =
    [
        Move("SKILL_100400", FoeRect, "sfx_fishing_water_splash_drop01", null, 0, "a_act_waterbucket"),
        Move("SKILL_100401", FoeRect, "sfx_ooze1_1", null, 0, "a_act_watergun"),
        Move("SKILL_100402", Self, "sfx_skill_buff_2", "skill_farm_thickarmor_start", 0.833f, UseSkill, castPose: "a_act_tire"),
        Move("SKILL_100403", Self, "sfx_skill_buff_6", "skill_idol_sprint_buff", 0.4f, UseSkill),
        Move("SKILL_100404", AllyCircle, "sfx_protector", "skill_farm_protector_start", 1, UseSkill),
        Move("SKILL_100405", FoeCircle, "sfx_growth_seed", "skill_farm_taunt", 0.833f, UseSkill),
        Move("SKILL_100406", AllyCircle, "sfx_magnetic_drone", "skill_eng_magneticengine_activate", 0.5f, UseSkill),
        Move("SKILL_100407", FoeRect, "sfx_grapling_arm", "skill_eng_grapplingarm", 0.5f, "skill_all_punch_short"),
        Move("SKILL_100408", AllyCircle, "sfx_first_aid", "skill_doc_firstaid_start", 1.167f, UseSkill, castPose: "a_fight_idle"),
        Move("SKILL_100409", AllyCircle, "sfx_skill_cast1", "skill_doc_pulseshock", 0.667f, "a_act_happy", castPose: "a_resource_craft"),
        Move("SKILL_100410", AllyCircle, "sfx_sweet_dessert", null, 0, UseSkill),
        Move("SKILL_100411", FoeRect, "sfx_pan_smash", "skill_chef_pansmash", 0.5f, "skill_chef_pansmash"),
        Move("SKILL_100412", AllyCircle, "sfx_idol_dancetime", "skill_idol_angelvoice_blue", 0.667f, Microphone),
        Move("SKILL_100413", FoeCircle, "sfx_idol_songofcourage", "skill_idol_angelvoice_orange", 0.667f, Microphone),
        Move("SKILL_100414", AllyCircle, "sfx_idol_finale", "skill_idol_grandopening", 1.167f, "skill_idol_grandopening",
            castPose: "a_act_dance_20"),
    ];

    /// <summary>
    /// Before the hit: the cast bar goes, the sound plays with the default effect settings, the effect shows where the switch allows
    /// it, and the action plays last. A move with a cast pose draws its cast bar and holds the pose through the cast.
    /// </summary>
    private static PlayerMove Move(
        string name, HitShape shape, string sound, string? effect, float seconds, string action, string? castPose = null) =>
        new(name)
        {
            Hit = shape,
            Cast = castPose is null ? null : [CastBar, Act(castPose, looping: true)],
            BeforeHit =
            [
                EndCastBar, Sound(sound, settings: SoundSettings.EFFECT_DEFAULT),
                .. effect is null ? [] : new[] { Shown(Fx(SkillFx, effect, seconds)) }, Act(action),
            ],
        };
}
