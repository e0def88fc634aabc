/*
 * Maps the exact names of monster skill handlers to the steps that show them, as one table built
 * from the step factories of MonsterEffects. A row's steps are delegates made once with the table;
 * what depends on the skill row, the monster or the targets is worked out when a step runs. Four
 * effects that the factories do not cover are private methods with the signature of
 * MonsterEffectHandler, so they stand in a row like any other step. Two of these, the missiles and
 * the explosions, share InArena, which places an effect at a random point instead of on a unit.
 * Nothing here keeps state between runs.
 */
using static Tessu.Skills.MonsterEffects;

namespace Tessu.Skills;

/// <summary>
/// The first monster families: the attacks that many monsters share, the first school's horrors, BunSudYod, the pumpkins, clowns
/// and miners, the crocodile, the common skills, Calico and its minions, and the slime. The scripted moves are in
/// <see cref="MonsterSkillEffect"/>.
/// </summary>
public static class MonsterFirstFamilies
{
    /// <summary>A speed so small that the first frame stays as a pose.</summary>
    private const float Pose = 0.00001f;
    /// <summary>
    /// Effects made by one run of MissileRain, however many targets there are.
    /// </summary>
    private const int Missiles = 15;
    /// <summary>
    /// Bursts made by one run of Explosions, each with a sound of its own.
    /// </summary>
    private const int ExplosionCount = 4;
    /// <summary>
    /// Seconds between the starts of neighbouring explosion sounds; with four of them the delays
    /// are 0, 0.1, 0.2 and 0.3.
    /// </summary>
    private const float ExplosionStagger = 0.1f;
    private const float FieldScale = 50;
    /// <summary>
    /// The four edges bound the random places of InArena: x from -600 to 600 and y from -1313 to
    /// -510. They are fixed coordinates, not offsets from the monster, so an arena of another size
    /// or place needs other numbers. The lower value is passed first in both draws.
    /// </summary>
    private const int FieldLeft = -600;
    private const int FieldRight = 600;
    private const int FieldBottom = -1313;
    private const int FieldTop = -510;
    /// <summary>
    /// Together with the interval of one second this fixes the length of the chase at ten seconds;
    /// the skill row has no say in it.
    /// </summary>
    private const int ChaseBumpCount = 10;
    private const float ChaseBumpSeconds = 1;
    /// <summary>
    /// A factor on the volume that the sound already has, not a volume to set: 0.8 becomes 0.4.
    /// </summary>
    private const float HalfVolume = 0.5f;
    /// <summary>
    /// This name and the two after it serve Explosions only. The row of CrocBoss_Bomb_Hit spells
    /// the same three out as literals, so a change here does not reach it.
    /// </summary>
    private const string BombFx = "fx_bomb";
    private const string BombSmoke = "bomb_smoke_explode_21x21";
    private const string Explosion = "sfx_explosion_1";

    /// <summary>
    /// Built once, when the class is initialised. Row splits its first text at the blanks, so the
    /// first entry gives four handler names that share one array of steps, and a blank inside a
    /// name would make two names of it. Steps run in the order listed. CastTime, BeforeHitTime and
    /// CastAndBeforeHit are passed as functions, not numbers: a cast of 1500 ms and a delay of 500
    /// ms give a bar of 2 seconds when the handler runs. CastBarIfOneSecond tests that same sum, so
    /// 1000 ms shows a bar and 999 ms does not.
    /// </summary>
    public static IReadOnlyList<MonsterEffectRow> Rows { get; } =
    [
        // Generic attacks (shared by many monsters)
        Row("Attack_BeforeHit Attack_Poison_BeforeHit Attack_Bleed_BeforeHit Attack_Stun_BeforeHit", Anim("attack")),
        Row("Attack_Hit Attack_Poison_Hit Attack_Bleed_Hit Attack_Stun_Hit", Punch),
        Row("Attack_Fireball_BeforeHit Attack_FireballSpread_BeforeHit Attack_SonicWave_BeforeHit", Anim("attack")),
        Row("Attack_Waterball_BeforeHit Attack_WaterballSpread_BeforeHit Attack_WaterballSpread_SongkranBoss_BeforeHit", Sound("sfx_fishing_water_splash_con01", defaults: true), Anim("attack")),

        // Survival-horror monsters
        Row("Attack_SH_Mannequin_BeforeHit", Anim("attack")),
        Row("Attack_SH_Mannequin_Hit", Sound("sfx_sh_mannequin_attack"), SoundAtTargets("sfx_monster_attack_med")),
        Row("Attack_SH_Dancer_BeforeHit", Anim("attack")),
        Row("Attack_SH_Dancer_Hit", Sound("sfx_sh_dancer_attack_2"), SoundAtTargets("sfx_monster_attack_med")),
        Row("SH_Dancer_Blink_Cast", Anim("fade_out")),
        Row("SH_Dancer_Blink_Hit", Anim("fade_in")),
        Row("Attack_SH_Spider_BeforeHit", Anim("attack")),
        Row("Attack_SH_Spider_Hit", Sound("sfx_sh_spider_attack"), SoundAtTargets("sfx_monster_attack_med")),

        // BunSudYod
        Row("BunSudYod_Attack_BeforeHit", Anim("attack")),
        Row("BunSudYod_Attack_Hit", Punch),
        Row("BunSudYod_Stomp_Cast BunSudYod_Stomp_Cascade_Cast BunSudYod_Disassemble_Cast", Loop("idle"), CastBar(CastTime), CastMark(50)),
        Row("BunSudYod_BigStomp_Cast BunSudYod_Transform_Cast", Loop("power_charge_LOOP"), CastBar(CastTime), CastMark(50)),
        Row("BunSudYod_Stomp_Hit BunSudYod_BigStomp_Hit BunSudYod_Stomp_Cascade_Hit", Anim("attack2"), Sound("sfx_punch_heavy_huge_distorted_04"), Fx("fx_ham_monster", "bossbuff_earthquake", 0.667f, 25)),
        Row("BunSudYod_Missile_Cast", Anim("attack3", hold: true, speed: 0.2f), CastBar(CastAndBeforeHit), CastMark(50)),
        Row("BunSudYod_Missile_BeforeHit", Anim("attack3", from: 0.5f, hold: true)),
        Row("BunSudYod_Missile_Enrage_Cast", Anim("attack3", speed: 0.4f), CastBar(CastAndBeforeHit), CastMark(50)),
        Row("BunSudYod_Missile_Enrage_BeforeHit", MissileRain),
        Row("BunSudYod_Missile_Enrage_Hit", Explosions),
        Row("BunSudYod_Random_Missile_Cast", Anim("attack3", hold: true), CastBar(CastAndBeforeHit), CastMark(50)),

        // Pumpkin and Pumpkin_Tower
        Row("Pumpkin_ThrowBomb_Cast Pumpkin_Tower_LineBat_Cast Pumpkin_Tower_GridBat_Cast Pumpkin_Tower_SpreadBat_Cast Pumpkin_Tower_ThrowBomb_Cast", Anim("bomb_cast", hold: true, speed: Pose)),
        Row("Pumpkin_ThrowBomb_BeforeHit Pumpkin_Tower_LineBat_BeforeHit Pumpkin_Tower_GridBat_BeforeHit Pumpkin_Tower_SpreadBat_BeforeHit Pumpkin_Tower_ThrowBomb_BeforeHit", Anim("bomb_cast")),
        Row("Pumpkin_Jump_BeforeHit Pumpkin_Tower_Jump_BeforeHit", Anim("jump_up", hold: true)),
        Row("Pumpkin_Jump_Hit Pumpkin_Tower_Jump_Hit", Sound("sfx_boss_pumpkin_jump"), Anim("jump_down")),

        // Clown, Clown_Hard and Clown_Tower
        Row("Clown_Attack_Hit Clown_Tower_Attack_Hit", Anim("attack_box_white"), Punch),
        Row("Clown_ThrowGifts_BeforeHit Clown_Hard_ThrowGifts_BeforeHit Clown_Tower_ThrowGifts_BeforeHit Clown_Tower_BombHead_BeforeHit Clown_Tower_ThrowDeathGifts_BeforeHit Clown_Tower_Enrage_BeforeHit Clown_Tower_AdvanceBombHead_BeforeHit", Anim("attack_throwbomb")),
        Row("Clown_Jump_BeforeHit Clown_Hard_Jump_BeforeHit Clown_Tower_Jump_BeforeHit", Anim("balloon_up", hold: true)),
        Row("Clown_Jump_Hit Clown_Hard_Jump_Hit Clown_Tower_Jump_Hit", Anim("balloon_drop"), Sound("sfx_boss_pumpkin_jump")),
        Row("Clown_Hard_Ball_Cast Clown_Tower_Ball_Cast", Anim("ball_up", hold: true)),
        Row("Clown_Hard_Ball_Hit Clown_Tower_Ball_Hit", Anim("attack_ball", hold: true), Punch),
        Row("Clown_Hard_Ball_AfterHit", Anim("ball_drop")),

        // Miner and Miner_Tower
        Row("Miner_Attack_BeforeHit", Anim("attack_hammer_2")),
        Row("Miner_FlurryAttack_Cast", Anim("attack_hammer_1", speed: 0.001f)),
        Row("Miner_FlurryAttack_BeforeHit", Anim("attack_hammer_1", repeat: 3)),
        Row("Miner_Pickaxe_BeforeHit", Anim("attack_pickaxe")),
        Row("Miner_JumpStomp_BeforeHit Miner_Tower_JumpStomp_BeforeHit Miner_Tower_DoubleStomp_BeforeHit Miner_Tower_Enrage_BeforeHit", Anim("stomp_attack", speed: 1.1f)),
        Row("Miner_JumpSideAttack_Cast Miner_Tower_JumpSideAttack_Cast", Anim("stomp")),
        Row("Miner_JumpSideAttack_BeforeHit Miner_Tower_JumpSideAttack_BeforeHit", CastBar(BeforeHitTime, named: false)),
        Row("Miner_JumpSideAttack_Hit Miner_Tower_JumpSideAttack_Hit", Anim("attack")),
        Row("Miner_Tower_DoubleStomp_Cast Miner_Tower_Enrage_Cast", CastBar(CastAndBeforeHit, named: false), Anim("stomp_attack", speed: 0)),

        // CrocBoss
        Row("CrocBoss_Attack_BeforeHit", Anim("attack2"), Sound("sfx_whoosh_swish_med_05")),
        Row("CrocBoss_Attack_Hit", Punch),
        Row("CrocBoss_AttackBack_Cast", Anim("attack_tail_charge1", hold: true)),
        Row("CrocBoss_AttackBack_BeforeHit", Loop("attack_tail_charge2")),
        Row("CrocBoss_AttackBack_Hit", Anim("attack_tail_charge3"), Sound("sfx_whoosh_swish_med_05"), Punch),
        Row("CrocBoss_EatFish_Cast"),
        Row("CrocBoss_EatFish_BeforeHit", Anim("eat_fish")),
        Row("CrocBoss_CallAlly_Cast CrocBoss_Bomb_Cast", CastMark(50), CastBar(CastTime)),
        Row("CrocBoss_CallAlly_BeforeHit CrocBoss_Bomb_BeforeHit", Sound("sfx_croc_roar"), Anim("roar")),
        Row("CrocBoss_Bomb_Hit", Sound("sfx_explosion_1"), Fx("fx_bomb", "bomb_smoke_explode_21x21", 1, 25)),

        // Common monster skills
        Row("ThrowPoop_Cast HealSmall_Cast HealMed_Cast HealLarge_Cast", Loop("idle"), CastMark(25)),
        Row("ThrowPoop_BeforeHit HealSmall_BeforeHit HealMed_BeforeHit HealLarge_BeforeHit", Anim("attack")),
        Row("ThrowPoop_Hit", ThrowPoop),
        Row("HealSmall_Hit HealMed_Hit", Fx("fx_mon", "fx_heal", CastTime, 25, On.TARGETS)),
        Row("HealLarge_Hit", Fx(MonsterFx, CastFx, CastTime, 25, On.TARGETS)),
        Row("SelfDestruct_BeforeHit", Anim("jump_bomb", hold: true)),
        Row("SelfDestruct_Hit", Sound("sfx_explosion_3")),

        // Calico and its minions
        Row("Calico_Basic_Attack_Cast Calico_Basic_Attack_AfterHit"),
        Row("Calico_Basic_Attack_BeforeHit Tiler_Basic_Attack_BeforeHit", When(MonsterSkillEffect.IsCalicoMinion, [Anim("jumprolling")], [Anim("attack_bite")])),
        Row("Calico_Basic_Attack_Hit Tiler_Basic_Attack_Hit", Punch),
        Row("Calico_Jump_Stomp_Cast Tammie_Jump_Stomp_Cast", Loop("hiss")),
        Row("Calico_Jump_Stomp_Hit Tammie_Jump_Stomp_Hit", Punch),
        Row("Calico_Jump_Stomp_AfterHit"),
        Row("Calico_Heal_Cast", CastBar(CastTime), Loop("clean"), CastMark(25)),
        Row("Calico_Heal_BeforeHit Calico_Heal_AfterHit"),
        Row("Calico_Heal_Hit", Fx("fx_mon", "fx_heal", CastTime, 25)),
        Row("Calico_Trio_Summon_Cast", CastBar(CastTime)),
        Row("Calico_Trio_Summon_BeforeHit Calico_Trio_Summon_Hit Calico_Trio_Summon_AfterHit"),
        Row("Calico_Minion_Attack_BeforeHit Thomas_Multi_Target_FurBall_BeforeHit", Anim("jumprolling")),
        Row("Calico_Beam_Cast", CastBarIfOneSecond, When(MonsterSkillEffect.IsCalicoMinion, [Anim("jumprolling")], [Anim("attack_claw_START")])),
        Row("Calico_Beam_BeforeHit Calico_Multi_Target_FurBall_BeforeHit", Loop("attack_claw_LOOP")),
        Row("Calico_Beam_Hit", Anim("attack_claw_END"), Punch),
        Row("Calico_Beam_AfterHit Calico_Multi_Target_FurBall_AfterHit"),
        Row("Calico_Roll_Cast", Loop("hiss")),
        Row("Calico_Roll_Hit", Punch),
        Row("Calico_Roll_AfterHit Calico_Enrage_AfterHit", Anim("ko")),
        Row("Calico_Multi_Target_FurBall_Cast", Anim("attack_claw_START")),
        Row("Calico_Multi_Target_FurBall_Hit", Anim("attack_claw_END")),
        Row("Calico_Escape_Cast Calico_Escape_Hit Calico_Escape_AfterHit"),
        Row("Calico_Enrage_Cast", LogWarning("Calico_Enrage_Cast"), CastBarIfOneSecond, Loop("hiss")),
        Row("Calico_Enrage_Hit", Anim("attack_rolling"), Punch),
        Row("Calico_Continuously_FurBall_Cast", Anim("attack_claw_START"), CastMark(50), CastBar(CastTime)),
        Row("Calico_Continuously_FurBall_Hit Calico_Throw_FurBall_Hit", Anim("attack_claw_END", speed: 0.5f)),
        Row("Thomas_Multi_Target_FurBall_Cast", CastMark(50), CastBar(CastTime)),
        Row("Thomas_Multi_Target_FurBall_Hit"),

        // Slime
        Row("Slime_Attack_BeforeHit", Sound("sfx_ooze1_1")),
        Row("Slime_Attack_Hit Slime_Enrage_Hit", Anim("attack2"), Punch),
        Row("Slime_Slam_Cast Slime_Drop_Cast Slime_Tail_Attack_Cast", CastBarIfOneSecond),
        Row("Slime_Slam_BeforeHit", Sound("sfx_ooze2_1")),
        Row("Slime_Slam_Hit", Anim("attack"), SoundAtTargets("sfx_punch_heavy_huge_distorted_04")),
        Row("Slime_Drop_BeforeHit", Sound("sfx_ooze1_2")),
        Row("Slime_Drop_Hit", Anim("attack4"), Fx("fx_slime_pink", "jelly_fall", 1, 25, On.TARGETS, registered: true), Punch),
        Row("Slime_Tail_Attack_BeforeHit", Sound("sfx_whoosh_swish_med_05")),
        Row("Slime_Tail_Attack_Hit", Anim("attack3"), Punch),
        Row("Slime_Clone_Cast Slime_Enrage_Cast Slime_ChaseBump_Cast", CastMark(50), CastBar(CastTime)),
        Row("Slime_Clone_BeforeHit", Anim("attack2"), Sound("sfx_ooze1_1")),
        Row("Slime_ChaseBump_Hit", ChaseBumps),
    ];

    /// <summary>Missiles rain on random places of the arena, whoever the targets are.</summary>
    private static void MissileRain(Monster user, SkillMonsterData moveData, Unit[] targets)
    {
        // The loop has no delay in it, so the missiles start together and differ only in place.
        for (int missile = 0; missile < Missiles; missile++)
        {
            // Shown for one second, whatever times the skill row holds.
            InArena("fx_boss_mk", "attack3", 1);
        }
    }

    /// <summary>
    /// Shows four bursts at once but spreads their sounds over 0.3 seconds. The places are drawn
    /// afresh and have no link to those where MissileRain put its missiles.
    /// </summary>
    private static void Explosions(Monster user, SkillMonsterData moveData, Unit[] targets)
    {
        for (int index = 0; index < ExplosionCount; index++)
        {
            InArena(BombFx, BombSmoke, 0.633f);
            // The third argument is the source; with null the sound is not placed at a burst or at
            // the monster. Only the sound gets the delay, the burst of the same index is already
            // showing.
            AudioManager.Instance?.PlayAudio(Explosion, null, null, index * ExplosionStagger);
        }
    }

    /// <summary>Each target is splashed, and hears the blow at half its volume.</summary>
    private static void ThrowPoop(Monster user, SkillMonsterData moveData, Unit[] targets)
    {
        // No targets means no splash and no sound. Unlike SoundAtTargets, the sounds are not
        // staggered.
        foreach (var target in targets)
        {
            // The splash lasts as long as the cast did, read from the skill row: a cast_time of
            // 500 gives 0.5 seconds.
            Place(target, MonsterFx, "fx_attack3", CastTime(moveData), 25);
            // The pattern covers both a missing audio manager and a call that returns no sound;
            // the splash is shown either way. A target without a Main still gets its sound, with
            // no source.
            if (AudioManager.Instance?.PlayAudio(ImpactSound, null, target.Main?.fallingGroup) is { } sound)
            {
                // The volume has to be changed before ApplySettings, which is what puts the new
                // settings to use.
                sound.settings.volume *= HalfVolume;
                sound.ApplySettings();
            }
        }
    }

    /// <summary>The slime bumps along for ten seconds after the hit, while it goes on moving as the server says.</summary>
    private static void ChaseBumps(Monster user, SkillMonsterData moveData, Unit[] targets)
    {
        // The handler only builds and starts the sequence, then returns; the bumps come later, as
        // the sequence runs.
        var sequence = Extension.AutoKillSequence();
        for (int bump = 0; bump < ChaseBumpCount; bump++)
        {
            // The callback comes before the interval, so the bumps fall at 0, 1, 2 and so on up to
            // 9 seconds, and the last interval fills the tenth. The arguments are those that Anim
            // passes by default: played once from the start, released at the end, at normal speed.
            sequence.AppendCallback(() => user.PlayAnimationAction(Monster.anim_attack, 1, 0, true, 1, 1)).AppendInterval(ChaseBumpSeconds);
        }

        // Started only when the ten pairs of callback and interval have been appended.
        sequence.Play();
    }

    /// <summary>
    /// The counterpart of Place for effects that belong to no unit. Callers give the length in
    /// seconds; place and scale are settled here.
    /// </summary>
    private static void InArena(string resource, string animation, float seconds)
    {
        // Both coordinates are drawn anew on each call, so effects of one run may overlap.
        var at = new Vector3(Rng.Range(FieldLeft, FieldRight), Rng.Range(FieldBottom, FieldTop), 0);
        // The two nulls stand where Place passes the unit's falling group and its Main, so the
        // effect neither moves nor is mirrored with a unit, and the point counts from no unit's
        // position. The returned effect is dropped: it is in no unit's list, and its length alone
        // is given to end it.
        EffectAnimation.PlayAndDestroy(resource, animation, seconds, null, at, 0, new Vector2(FieldScale, FieldScale), null);
    }
}
