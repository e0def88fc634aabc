/*
 * Builds the table of survival-horror moves, one PlayerMove row for each move name. PlayerMoves
 * reads Rows once, in its static constructor, and registers a handler for each phase that a row
 * fills in, under the move's name plus the phase suffix. Swung weapons, flashes of light and the
 * slasher's attacks come from three helpers that share shape and steps, while the other items are
 * written out. Nothing here runs a move: the shapes and steps are only stored, and act when their
 * handler is called.
 */
using static Tessu.Skills.HitShape;
using static Tessu.Skills.MoveEffects;

namespace Tessu.Skills;

/// <summary>
/// The moves of the survival-horror instances, most of them the use of an item, and the attacks of the slasher, who hunts the other
/// players. On this client they only propose targets and show themselves; the server decides what they do.
/// </summary>
public static class HorrorMoves
{
    private const string SkillFx = "fx_all_skill";
    private const string UseSkill = "skill_all_useskill";
    private const string Throw = "a_fight_throw";
    private const string FlashFx = "fx_flashlight_uv";
    private const string SlasherFx = "fx_jason";
    private const string HealStart = "skill_doc_firstaid_start";
    /// <summary>
    /// Passed to Lowered, which negates it: 30 gives the offset (0, -30) from the user's world
    /// position.
    /// </summary>
    private const float LightBelow = 30;
    /// <summary>
    /// The own player needs at least this much stamina to jump; for another player Jump skips the
    /// test. Nothing here deducts it.
    /// </summary>
    private const int JumpStamina = 10;

    /// <summary>
    /// A phase left out gets no handler, while NoTargets or an empty array gets one that does
    /// nothing. SH_Sprint thus has hit and release handlers that pick nobody and show nothing, but
    /// SH_Bottle has no hit handler at all. Names must be unique across the tables, or registration
    /// throws.
    /// </summary>
    public static IReadOnlyList<PlayerMove> Rows { get; } =
    [
        new("SH_Sprint") { Hit = NoTargets, Release = NoTargets, OnHit = [], OnRelease = [] },
        new("SH_ScanItem") { Hit = NoTargets, OnHit = [Sound("sfx_skill_cast1"), Act(UseSkill)] },
        Weapon("SH_BaseballBat", Enemies),
        Weapon("SH_RattanThornsClub", Monsters),
        Weapon("SH_WoodChairLeg", Monsters),
        Weapon("SH_IronPipe", Monsters),
        Light("SH_Flashlight", Enemies, "a_fight_UVflashlight", "sfx_sh_camera_flash_2"),
        Light("SH_Flashlight2", Monsters, "a_fight_UVflashlight", "sfx_sh_camera_flash_2"),
        Light("SH_CameraFlash", Monsters, "a_fight_UVflashlight", "sfx_sh_camera_flash_2"),
        Light("SH_Omamori", Monsters, "a_act_throw", "sfx_sh_camera_flash_1"),
        new("SH_Bottle") { BeforeHit = [Act(Throw)] },
        new("SH_BagStone") { Hit = NoTargets, BeforeHit = [Act(Throw)] },
        new("SH_BagNail") { Hit = NoTargets, BeforeHit = [Act(Throw)] },
        new("SH_Food")
        {
            Hit = new(Kind.Self),
            BeforeHit = [Sound("sfx_skill_cast_2"), Act(UseSkill), Fx(SkillFx, HealStart, 1)],
            OnHit = [ForEachTarget(SoundThere("sfx_skill_buff_2"), FxOnUser(SkillFx, "skill_doc_firstaid_loop", 1))],
        },
        new("SH_Cake") { OnHit = [Sound("sfx_consume_item_1"), Act("a_act_eat_stand")] },
        new("SH_Inhalant") { OnHit = [Sound("sfx_first_aid"), Act("a_act_drink")] },
        new("SH_HolyWaterSpray") { BeforeHit = [Sound("sfx_first_aid"), Act(UseSkill), Fx(SkillFx, HealStart, 1)] },
        new("SH_GuardianTalisman") { BeforeHit = [Sound("sfx_comics_button"), Act(UseSkill), Fx(SkillFx, HealStart, 1)] },
        new("SH_OpenDimensionGate") { Hit = NoTargets, OnHit = [Sound("sfx_sh_tv_noise"), Act(UseSkill)] },
        new("SH_Jump") { BeforeHit = [Jump("sfx_jump", JumpStamina)] },

        Slasher("Slasher_KnifeSlash", 1, Ahead(Players)),
        Slasher("Slasher_Smash", 2, Lowered(50, Players)),
        Slasher("Slasher_GrabAttack", 3, Ahead(Players)) with { Cast = [Act("a_fight_jason_attack_3", speed: 0)] },
        Slasher("Slasher_ChainsawSpin", 4, Raised(Kind.EllipseAround) with { Targetting = Players }),
        Slasher("Slasher_BeamStab", 5, Ahead(Players)),
    ];

    /// <summary>
    /// The swing and its sound play before the hit, whether or not anyone is struck; Impact then
    /// sounds once at each target, so a miss adds no sound.
    /// </summary>
    private static PlayerMove Weapon(string name, PlayerSkillUse.TargettingData targetting) => new(name)
    {
        Hit = Ahead(targetting),
        BeforeHit = [Sound("sfx_whoosh_swish_high_fast_01"), Act("a_fight_swingweapon_3")],
        OnHit = [Impact],
    };

    /// <summary>A flash of light that shows all at once at the hit, lower than a swing reaches.</summary>
    private static PlayerMove Light(string name, PlayerSkillUse.TargettingData targetting, string action, string sound) => new(name)
    {
        Hit = Lowered(LightBelow, targetting),
        OnHit = [Act(action), Sound(sound), Fx(FlashFx, "fx-flash_light", 1)],
    };

    /// <summary>
    /// The attack number selects both the effect and the body action: 2 gives attack_2 and
    /// a_fight_jason_attack_2, so the two stay paired. The duration of -1 plays the effect once
    /// through.
    /// </summary>
    private static PlayerMove Slasher(string name, int attack, HitShape shape) => new(name)
    {
        Hit = shape,
        BeforeHit = [Fx(SlasherFx, $"attack_{attack}", -1), Act($"a_fight_jason_attack_{attack}"), Sound("sfx_whoosh_weapon_knife_swing_03")],
        OnHit = [Impact],
    };
}
