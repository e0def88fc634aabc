/*
 * Describes each basic, weapon and engineer move as data: a PlayerMove holds the steps of its
 * phases (Cast, BeforeHit, OnHit, OnRelease) and the shapes that pick targets at the hit or the
 * release. Building the table plays nothing; whatever depends on the player, such as push force,
 * direction or buffs, is given as a function or condition to be worked out when the move runs.
 * Strike fills in what the combo blows share. Some moves start something in one phase and end it
 * in a later one, so those phases must be changed together.
 */
using static Tessu.Skills.MoveEffects;

namespace Tessu.Skills;

/// <summary>The basic moves (jump, dash, guard), the unarmed combos, the weapon moves and the engineer's tech moves.</summary>
public static class BasicMoves
{
    /// <summary>
    /// Push of a Dash before the status multiplier is applied: a multiplier of 1 gives 5, and 0.5
    /// gives 2.5. The multiplier is read inside the lambda, so it is the one in force at the time
    /// of the dash.
    /// </summary>
    private const float DashForce = 5;
    /// <summary>
    /// Push of SpearThrust5. Unlike the dash it is not scaled by the status, and it also applies to
    /// a player who stands still, because onlyWhileMoving is false.
    /// </summary>
    private const float ThrustForce = 3;
    /// <summary>
    /// Direction of the SpearThrust5 push when the figure is flipped, half a turn from FacingRight.
    /// It fills the argument where Dash passes the player's own rotation.
    /// </summary>
    private const float FacingLeft = 180;
    /// <summary>
    /// Also the fallback: a player without a Main is not equal to true in the flip test, so the
    /// thrust goes this way.
    /// </summary>
    private const float FacingRight = 0;
    /// <summary>
    /// First argument of the effects in GrapplingArm, ExoPunch, ExoShock and Protector; the second
    /// argument tells them apart. A change here touches all four moves.
    /// </summary>
    private const string SkillFx = "fx_all_skill";
    /// <summary>
    /// ShootArrow passes this twice to Keep at the hit and twice to TakeOff at the release. The
    /// pairs must stay equal, or the release would not name the effect that the charge put on.
    /// </summary>
    private const string BowCharge = "fx_bow_charge";
    /// <summary>
    /// Started in ShootArrow's OnHit and stopped by name in its OnRelease, so both steps must use
    /// the same sound.
    /// </summary>
    private const string BowChargeSound = "sfx_skill_buff_7";
    /// <summary>
    /// Buff that GunFire1 looks for. With it the player fires, with animation and shot; without it
    /// there is just the no-ammo sound and no animation.
    /// </summary>
    private const int AmmoBuff = 200;
    /// <summary>
    /// Buff that ExoPunch tests together with ChargedStack, once before the hit and again at the
    /// hit. The charge must therefore still be there at the hit for sfx_explosion_2 to sound.
    /// </summary>
    private const int ChargeBuff = 1000;
    /// <summary>
    /// Stack given to both ExoPunch tests. Keep them alike, or the punch could look charged and
    /// land with the plain impact sound.
    /// </summary>
    private const int ChargedStack = 3;
    /// <summary>
    /// Passed to the charged ExoPunch effect alone; the plain one leaves the argument out and takes
    /// the default of Fx.
    /// </summary>
    private const float ChargedScale = 40;

    /// <summary>
    /// A row made by Strike has RectAhead and an Impact unless it says otherwise; HammerSmash3 and
    /// SpearThrust5 pass CentredRect. SpearThrust5 then uses with, which copies the finished record
    /// and sets the push, keeping its sound, swing and impact. ShootArrow's hit is the start of the
    /// charge, so it takes NoTargets there, and its real shape stands in Release. GunReload loops
    /// its animation in Cast and needs ClearAction at the hit to end it.
    /// </summary>
    public static IReadOnlyList<PlayerMove> Rows { get; } =
    [
        new("Jump") { BeforeHit = [Jump("sfx_vtq_jump01")] },
        new("Dash")
        {
            BeforeHitAction = Push(self => DashForce * self.Status.GetDashForceDebuffMultiplier(), self => self.IsometricRotation),
            BeforeHit = [Sound("sfx_dash"), Act("combo_chain_dash")],
        },
        new("Guard1") { BeforeHitAction = Nothing, BeforeHit = [] },

        Strike("Punch1", [Sound("sfx_punch1"), Act("combo_chain_straightpunch")]),
        Strike("Punch2", [Sound("sfx_whoosh_swish_high_big_01"), Act("combo_finnisher_uppercut", start: 0.3f)]),
        Strike("Punch3", [Sound("sfx_whoosh_swish_med_01"), Act("combo_chain_karatechop(alt)")]),
        Strike("Punch4",
            [Sound("sfx_whoosh_swish_high_fast_02"), Sound("sfx_whoosh_swish_high_fast_03", 0.2f), Act("combo_finnisher_doubleuppercut")]),
        Strike("Kick1", [Sound("sfx_kick1"), Act("combo_chain_frontkick")]),
        Strike("Kick2", [Sound("sfx_whoosh_swish_med_02"), Sound("sfx_whoosh_swish_med_01", 0.3f), Act("combo_finisher_backkick")]),
        Strike("Kick3", [Sound("sfx_whoosh_swish_med_03", 0.1f), Act("combo_finisher_dropkick", start: 0.2f, speed: 2)]),
        Strike("Hook1", [Sound("sfx_whoosh_swish_high_big_02"), Act("combo_chain_hook")]),
        Strike("Hook2", [Sound("sfx_whoosh_swish_high_big_05", 0.3f), Act("combo_finnisher_hardhook", start: 0.25f)]),
        Strike("Hook3", [Sound("sfx_whoosh_swish_high_big_03", 0.4f), Act("combo_finnisher_gazellepunch")]),
        Strike("Hook4",
        [
            Sound("sfx_whoosh_swish_high_fast_04"), Sound("sfx_whoosh_swish_high_fast_04", 0.05f),
            Sound("sfx_whoosh_swish_high_fast_04", 0.1f), Sound("sfx_whoosh_swish_high_big_04", 0.3f), Act("combo_finnisher_lariatpunch"),
        ]),
        Strike("ChopPunch1", [Sound("sfx_chop_punch1"), Act("combo_chain_karatechop")]),
        Strike("ChopPunch2",
            [Quiet("sfx_whoosh_weapon_spin_02"), Sound("sfx_whoosh_swish_high_fast_03", 0.3f), Act("combo_finnisher_hammerpunch")]),
        Strike("ChopPunch3",
            [Sound("sfx_whoosh_swish_high_fast_02", 0.1f), Sound("sfx_whoosh_swish_high_big_03", 0.4f), Act("combo_finnisher_crosshook")]),
        Strike("ChopPunch4",
            [Quiet("sfx_whoosh_weapon_spin_01"), Sound("sfx_whoosh_swish_high_fast_04", 0.3f), Act("combo_finnisher_spinchoppunch")]),
        Strike("HookKick1", [Sound("sfx_whoosh_swish_med_01", 0.2f), Act("combo_chain_sidekick")]),
        Strike("HookKick2", [Sound("sfx_whoosh_swish_med_04", 0.1f), Act("combo_finisher_hookkick")]),
        Strike("HookKick3",
            [Quiet("sfx_whoosh_weapon_spin_01"), Sound("sfx_whoosh_swish_med_05", 0.4f), Act("combo_finisher_spinkick(ground)")]),
        Strike("HookKick4",
            [Quiet("sfx_whoosh_weapon_spin_01"), Sound("sfx_whoosh_swish_med_02", 0.1f), Act("combo_finisher_spinkick(air)")]),
        Strike("Headbutt1", [Sound("sfx_whoosh_swish_high_big_04"), Act("combo_chain_headbutt")]),
        Strike("Headbutt2", [Sound("sfx_whoosh_swish_high_big_04"), Act("combo_finisher_runningheadbutt")]),
        Strike("Headbutt3", [Sound("sfx_whoosh_swish_high_big_04"), Act("combo_finisher_headbutt(air)")]),

        Strike("HammerSmash1", [Sound("sfx_hammer_smash1"), Act("a_fight_swingweapon_3")]),
        Strike("HammerSmash2", [Sound("sfx_hammer_smash2"), Act("a_fight_swingweapon_4")]),
        Strike("HammerSmash3", [Sound("sfx_whoosh_swish_med_01"), Act("combo_finisher_hammer3")], HitShape.CentredRect),
        Strike("SwordSlash1", [Sound("sfx_sword_slash1"), Act("a_fight_swingweapon_1")]),
        Strike("SwordSlash2", [Sound("sfx_sword_slash2"), Act("a_fight_swingweapon_2")]),
        Strike("SwordSlash3", [Sound("sfx_sword_slash3"), Act("combo_chain_swordquickslash2")]),
        Strike("SwordSlash4", [Sound("sfx_whoosh_swish_high_fast_02"), Act("combo_finisher_sword3", speed: 2.2f)]),
        Strike("SwordSlash5", [Sound("sfx_whoosh_swish_high_fast_02"), Act("combo_finisher_sword4", speed: 1.5f)]),
        Strike("SpearThrust1", [Sound("sfx_spear_thrust1"), Act("combo_chain_swordforwardthrust")]),
        Strike("SpearThrust2", [Sound("sfx_spear_thrust2"), Act("combo_chain_swordheadattack")]),
        Strike("SpearThrust3", [Sound("sfx_spear_thrust3"), Act("combo_chain_swordquickslash")]),
        Strike("SpearThrust4", [Sound("sfx_spear_thrust4"), Act("combo_finisher_swordassaultthrust")]),
        Strike("SpearThrust5", [Sound("sfx_whoosh_swish_high_fast_02"), Act("combo_finisher_swordbreakthrogh")], HitShape.CentredRect) with
        {
            BeforeHitAction = Push(_ => ThrustForce, self => self.Main?.isFlipX == true ? FacingLeft : FacingRight, onlyWhileMoving: false),
        },
        new("GunFire1")
        {
            Hit = HitShape.LoweredRectAhead,
            BeforeHit = [When(HasBuff(AmmoBuff), [Act("a_fight_gun_fire"), Sound("sfx_gunfire")], [Sound("sfx_gun_shot_no_ammo")])],
        },
        new("GunReload") { Cast = [Act("a_fight_gun_reload", looping: true), Sound("sfx_gunreload")], OnHit = [ClearAction()] },
        new("ShootArrow")
        {
            Hit = HitShape.NoTargets,
            Release = HitShape.LoweredRectAhead,
            BeforeHit = [Act("a_fight_bow_start", speed: 2.5f)],
            OnHit = [Act("a_fight_bow_charge", looping: true), Keep(BowCharge, BowCharge, 100, 1), Sound(BowChargeSound, 1)],
            OnRelease =
            [
                TakeOff(BowCharge, BowCharge), StopSound(BowChargeSound), Act("a_fight_bow_attack"), Sound("sfx_fishing_pitch01"),
                Fx("fx_arrow", "a_fight_bow_attack", 0.5f),
            ],
        },

        new("GrapplingArm")
        {
            Hit = HitShape.RectAhead,
            BeforeHit = [Sound("sfx_grapling_arm"), Act("skill_all_punch_short"), Fx(SkillFx, "skill_eng_grapplingarm", 0.5f)],
            OnHit = [SoundAtTargets("sfx_punch_general_body_impact_02")],
        },
        new("FlamethrowerDrone")
        {
            Cast = [Act("a_resource_craft", looping: true)],
            BeforeHit = [Sound("sfx_flame_thrower_drone"), Act("skill_all_useskill")],
        },
        new("ExoPunch")
        {
            Hit = HitShape.RectAhead,
            BeforeHit =
            [
                Act("skill_all_punch_short"),
                When(HasBuff(ChargeBuff, ChargedStack),
                    [Fx(SkillFx, "skill_eng_exopunch_full", 0.5f, ChargedScale), Sound("sfx_punch_explosion")],
                    [Fx(SkillFx, "skill_eng_exopunch", 0.5f), Sound("sfx_exo_punch")]),
            ],
            OnHit = [When(HasBuff(ChargeBuff, ChargedStack), [SoundPerTarget("sfx_explosion_2")], [SoundAtTargets("sfx_punch_grit_wet_impact_03")])],
        },
        new("AssaultDrone") { BeforeHit = [Sound("sfx_assult_drone"), Act("skill_all_useskill")] },
        new("MagneticEngine") { BeforeHit = [Sound("sfx_magnetic_drone"), Act("skill_all_useskill")] },
        new("ExoShock")
        {
            Hit = HitShape.RectAhead,
            BeforeHit = [Sound("sfx_exo_shock"), Act("skill_all_punch_long"), Fx(SkillFx, "skill_eng_exoshock", 0.5f)],
            OnHit = [SoundAtTargets("sfx_punch_grit_wet_impact_03")],
        },
        new("Protector")
        {
            Hit = HitShape.PartyCircle,
            BeforeHit = [Sound("sfx_protector"), Act("a_job_engineer_2"), Fx(SkillFx, "skill_farm_protector_start", 1)],
            OnHit = [ForEachTarget(SoundThere("sfx_craft_fail"), FxThere(SkillFx, "skill_farm_protector_loop", 1))],
        },
    ];

    /// <summary>A combo strike: its sound and swing before the hit, a shape that picks the targets, and an impact on each.</summary>
    private static PlayerMove Strike(string name, EffectHandler[] beforeHit, HitShape? shape = null) =>
        new(name) { Hit = shape ?? HitShape.RectAhead, BeforeHit = beforeHit, OnHit = [Impact] };
}
