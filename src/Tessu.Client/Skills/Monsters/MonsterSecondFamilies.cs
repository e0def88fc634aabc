/*
 * Lists what these monsters show in each skill phase, as rows that pair an exact name with the
 * steps to run. MonsterSkillEffect reads Rows in its static constructor, joins each row's steps
 * into one handler through Sequence and stores it by name, so nothing plays while the table is
 * built. When a phase arrives, the skill's name plus the phase suffix picks the handler, and its
 * steps run in the written order. Crocodile writes one set of rows for two bosses. StackPoison and
 * BombFall are steps themselves, passed as methods, and StackPoison leaves its sounds to a timed
 * sequence.
 */
using static Tessu.Skills.MonsterEffects;

namespace Tessu.Skills;

/// <summary>
/// The second monster families: the plant boss, the alpaca, the zombies, the red crocodiles, the fire bats, the second school's
/// horrors with the three forms of SH_Balore, and the mad variants.
/// </summary>
public static class MonsterSecondFamilies
{
    /// <summary>
    /// Seconds between the two callbacks of the sequence in StackPoison: Splash runs at its start
    /// and the blows 0.2 seconds after that. The wait is the same for any number of targets, and it
    /// does not move the falling poison, which is placed before the sequence begins.
    /// </summary>
    private const float PoisonDelay = 0.2f;

    /// <summary>
    /// Names must be unique here and across MonsterFirstFamilies too: both tables go into one
    /// dictionary with Add, which throws on a repeat, and inside a static constructor that makes
    /// MonsterSkillEffect unusable. Spelling and case must match the skill, as in
    /// SH_Balore_2_bomb_Hit with its small b, because a name that is not found shows nothing and
    /// logs nothing. Step order counts as well, since a step that throws ends its row. A row
    /// without steps, such as EatFish_Cast, is still listed in HandlerNames but does nothing.
    /// Crocodile("RedCrocBoss_") yields RedCrocBoss_Attack_Hit and the rest, so an edit there
    /// changes both bosses.
    /// </summary>
    public static IReadOnlyList<MonsterEffectRow> Rows { get; } =
    [
        // The plant boss, its minions and its seeds
        Row("Tree_Attack_BeforeHit", Sound("sfx_whoosh_swish_med_05")),
        Row("Tree_Attack_Hit", Anim("attack"), Punch),
        Row("Tree_Bite_Cast", CastBarIfOneSecond),
        Row("Tree_Bite_BeforeHit", Sound("sfx_whoosh_swish_med_05")),
        Row("Tree_Bite_Hit", Anim("attack_bite"), Punch),
        Row("Tree_Side_Attack_Cast", BossBarDirectIfOneSecond),
        Row("Tree_Side_Attack_BeforeHit", Sound("sfx_whoosh_swish_med_05")),
        Row("Tree_Side_Attack_Hit", Anim("attack_smash"), Punch),
        Row("Tree_Vine_Pop_Attack_Cast", Anim("dig_START"), Sound("sfx_whoosh_swish_med_05"), CastBarIfOneSecond),
        Row("Tree_Vine_Pop_Attack_BeforeHit", Loop("dig_LOOP")),
        Row("Tree_Vine_Pop_Attack_Hit", Anim("dig_END"), Punch),
        Row("Tree_Vine_Bind_Cast", Anim("dig_START"), Sound("sfx_whoosh_swish_med_05"), CastBarIfOneSecond),
        Row("Tree_Vine_Bind_BeforeHit", Loop("dig_LOOP")),
        Row("Tree_Vine_Bind_Hit", Anim("dig_END"), Fx("fx_boss_plant", "attack_capture_START", 0.833f, 40, On.TARGETS, registered: true), Punch),
        Row("Tree_Spread_Poison_Cast", CastBarIfOneSecond),
        Row("Tree_Spread_Poison_BeforeHit", Sound("sfx_water_10")),
        Row("Tree_Spread_Poison_Hit", Anim("attack_poison"), Punch),
        Row("Tree_Stack_Poison_Cast", CastBarIfOneSecond),
        Row("Tree_Stack_Poison_Hit", StackPoison),
        Row("Tree_Summon_Minion_Cast", CastBarIfOneSecond),
        Row("Tree_Summon_Minion_Hit", Anim("seed"), Sound("sfx_croc_roar")),
        Row("Tree_Minion_Attack_Hit", Anim("attack"), Punch),
        Row("Tree_Enrage_Cast", CastMark(50), CastBar(CastTime)),
        Row("Tree_Enrage_Hit", Punch),
        Row("Tree_Seed_Explode_Cast", CastMark(50, CastAndBeforeHit), CastBar(CastTime)),
        Row("Tree_Seed_Explode_Hit", LogWarning("Tree_Seed_Explode_Hit"), Anim("bomb"), Punch),
        Row("Tree_Throw_Seed_Cast", CastMark(50), CastBar(CastTime)),
        Row("Tree_Throw_Seed_Hit", Anim("seed"), Sound("sfx_croc_roar")),
        Row("Tree_Random_Seed_Cast", CastMark(50), CastBar(CastTime)),
        Row("Tree_Random_Seed_Hit", Anim("seed"), Sound("sfx_croc_roar")),
        Row("Tree_Vine_Seed_Hit", Anim("Out")),
        Row("Tree_Bomb_Seed_Hit", Anim("bomb")),

        // Alpaca
        Row("Alpaca_Kick_BeforeHit", Anim("attack3")),
        Row("Alpaca_Kick_Hit", Punch),
        Row("Alpaca_Death_Kick_Cast", CastBar(CastAndBeforeHit)),
        Row("Alpaca_Death_Kick_BeforeHit", Anim("attack3")),
        Row("Alpaca_Death_Kick_Hit", Punch),
        Row("Alpaca_AirBlast_BeforeHit", Anim("music"), Fx("fx_alpaca_song", "music_bomb", 0, 25), Sound("sfx_alpaca_music")),
        Row("Alpaca_AirBlast_Hit", Punch),
        Row("Alpaca_Enrage_Stun_Cast", CastBar(CastAndBeforeHit)),
        Row("Alpaca_Enrage_Stun_BeforeHit", Anim("music"), Fx("fx_alpaca_song", "music_bomb", 0, 25), Sound("sfx_alpaca_music")),
        Row("Alpaca_Enrage_Stun_Hit", Punch),
        Row("Alpaca_DoubleMusicBubble_BeforeHit", Anim("music"), Sound("sfx_alpaca_music")),
        Row("Alpaca_DancePartner_Cast", CastBar(CastTime)),
        Row("Alpaca_DancePartner_BeforeHit", Anim("music"), Sound("sfx_alpaca_music")),
        Row("Alpaca_DancePartnerSelf_Cast", CastBar(CastTime)),
        Row("Alpaca_DancePartnerSelf_BeforeHit", Anim("music"), Sound("sfx_alpaca_music")),

        // Zombie and Zombie_King
        Row("Zombie_King_Bite_BeforeHit", Anim("attack2"), Sound("sfx_zombie_attack_1")),
        Row("Zombie_King_Bite_Hit", Punch),
        Row("Zombie_King_Attack_BeforeHit", Anim("attack"), Sound("sfx_zombie_attack_2")),
        Row("Zombie_King_Attack_Hit", Punch),
        Row("Zombie_King_FastFart_Cast", CastMark(50), CastBar(CastTime)),
        Row("Zombie_King_FastFart_BeforeHit", Anim("attack_poison_fart")),
        Row("Zombie_King_BigFart_BeforeHit", Anim("attack_poison_superfart")),
        Row("Zombie_King_Territory_Cast", CastMark(50), CastBar(CastTime)),
        Row("Zombie_King_Territory_BeforeHit", Anim("attack_poison_superfart")),
        Row("Zombie_King_Bite_Enrage_Cast", CastBar(CastAndBeforeHit)),
        Row("Zombie_King_Bite_Enrage_BeforeHit", Anim("attack2"), Sound("sfx_zombie_attack_1")),
        Row("Zombie_King_Bite_Enrage_Hit", Punch),
        Row("Zombie_Grab_BeforeHit", Anim("attack_bite"), Sound("sfx_zombie_attack_3")),
        Row("Zombie_Grab_Hit", Punch),
        Row("Zombie_Attack_BeforeHit", Anim("attack_bite"), Sound("sfx_zombie_attack_3")),
        Row("Zombie_Attack_Hit", Punch),

        // RedCrocBoss, and MadRedCrocBoss, which shows the same
        .. Crocodile("RedCrocBoss_"),
        .. Crocodile("MadRedCrocBoss_"),

        // Fire bats
        Row("BigFlameBattie_Attack_BeforeHit", Anim("attack")),
        Row("BigFlameBattie_Attack_Hit", SoundAtTargetsAtOnce("sfx_punch_general_body_impact_01")),
        Row("BigFlameBattie_Firebullet_BeforeHit", Anim("attack")),
        Row("BigFlameBattie_RainFlame_BeforeHit", Anim("attack")),
        Row("BigFlameBattie_RainFlame_Hit", SoundAtTargetsAtOnce("sfx_punch_general_body_impact_01")),
        Row("BadFireBattie_Fireball_BeforeHit", Anim("attack")),
        Row("FuryFireBattie_FlameDrop_BeforeHit", Anim("attack")),
        Row("FuryFireBattie_FlameDrop_Hit", SoundAtTargetsAtOnce("sfx_punch_general_body_impact_01")),

        // Survival-horror monsters of the second instance
        Row("Attack_SH2_Spider_BeforeHit", Anim("attack")),
        Row("Attack_SH2_Spider_Hit", Sound("sfx_sh_spider_attack"), SoundAtTargets("sfx_monster_attack_med")),
        Row("Attack_SH2_Mannequin_BeforeHit", Anim("attack")),
        Row("Attack_SH2_Mannequin_Hit", Sound("sfx_sh_mannequin_attack"), SoundAtTargets("sfx_monster_attack_med")),
        Row("SH_Bloody_Hound_Claw_BeforeHit", Anim("attack2")),
        Row("SH_Bloody_Hound_Claw_Hit", Sound("sfx_sh_2_bloody_hound_attack_2"), SoundAtTargets("sfx_monster_attack_med")),
        Row("SH_Bloody_Hound_Bite_BeforeHit", Anim("attack1")),
        Row("SH_Bloody_Hound_Bite_Hit", Sound("sfx_sh_2_bloody_hound_attack_1"), SoundAtTargets("sfx_monster_attack_med")),
        Row("SH_Ear_Thing_Attack_BeforeHit", Sound("sfx_sh_2_earthing_attack_2"), Anim("attack")),
        Row("SH_Ear_Thing_Spit_BeforeHit", Sound("sfx_sh_2_earthing_attack_3"), Anim("attack2")),
        Row("SH_Ear_Thing_Jump_Attack_BeforeHit", Anim("jumptoattack")),
        Row("SH_Ear_Thing_Jump_Attack_Hit", Sound("sfx_sh_2_earthing_attack_1"), SoundAtTargets("sfx_monster_attack_med")),
        Row("SH_Creepy_Eye_Attack_BeforeHit", Anim("attack2")),
        Row("SH_Creepy_Eye_Attack_Hit", Sound("sfx_sh_2_creepy_eye_attack_2"), SoundAtTargets("sfx_monster_attack_med")),
        Row("SH_Creepy_Eye_Tentacles_BeforeHit", Anim("attack1")),
        Row("SH_Creepy_Eye_Tentacles_Hit", Sound("sfx_sh_2_creepy_eye_attack_1"), SoundAtTargets("sfx_monster_attack_med")),
        Row("SH_Kaymi_Attack_BeforeHit", Anim("attack1")),
        Row("SH_Kaymi_Attack_Hit", Sound("sfx_sh_2_kaymi_attack_1"), SoundAtTargets("sfx_monster_attack_med")),
        Row("SH_Kaymi_Double_Attack_BeforeHit", Anim("attack2")),
        Row("SH_Kaymi_Double_Attack_Hit", Sound("sfx_sh_2_kaymi_attack_2"), SoundAtTargets("sfx_monster_attack_med")),
        Row("SH_KaymiCrawl_Attack_BeforeHit", Anim("attack")),
        Row("SH_KaymiCrawl_Attack_Hit", Sound("sfx_sh_2_kaymi_attack_1"), SoundAtTargets("sfx_monster_attack_med")),
        Row("Attack_SH_Baby_BeforeHit", Anim("attack")),
        Row("Attack_SH_Baby_Hit", Sound("sfx_sh_2_baby_attack"), SoundAtTargets("sfx_monster_attack_med")),
        Row("Attack_SH_Balore_Ally_BeforeHit", Anim("attack")),
        Row("Attack_SH_Balore_Ally_Hit", Sound("sfx_sh_2_baloreally_attack"), SoundAtTargets("sfx_monster_attack_med")),
        Row("SH_Cursed_Battie_Spit_Cast", CastMark(50, CastAndBeforeHit), WarningMark(CastAndBeforeHit), CastBar(CastAndBeforeHit)),

        // SH_Balore, by form
        Row("SH_Balore_1_Attack_BeforeHit", Sound("sfx_sh_2_balor_1_attack_1"), Anim("attack1")),
        Row("SH_Balore_1_Slow_Cast", CastMark(50, CastAndBeforeHit), WarningMark(CastAndBeforeHit)),
        Row("SH_Balore_1_Slow_BeforeHit", Sound("sfx_sh_2_balor_1_attack_2"), Anim("attack2"), CastMark(50)),
        Row("SH_Balore_1_Burn_Cast", CastMark(50, CastAndBeforeHit), WarningMark(CastAndBeforeHit)),
        Row("SH_Balore_1_Burn_BeforeHit", Anim("attack3")),
        Row("SH_Balore_1_Burn_Hit", Sound("sfx_sh_2_balor_1_attack_3"), Fx("fx_boss_school", "effect_aura_light", 5, 40, behind: true)),
        Row("SH_Balore_1_Tentacle_Storm_BeforeHit", Sound("sfx_sh_2_balor_1_attack_1"), Anim("attack1")),
        Row("SH_Balore_1_Tentacle_Capture_Cast", CastMark(50, CastAndBeforeHit)),
        Row("SH_Balore_2_Soul_Attack_BeforeHit", Sound("sfx_sh_2_balor_2_attack_1"), Anim("attack1")),
        Row("SH_Balore_2_Wave_Cast", CastMark(50, CastAndBeforeHit), WarningMark(CastAndBeforeHit), CastMark(50, CastAndBeforeHit)),
        Row("SH_Balore_2_Wave_BeforeHit", Sound("sfx_sh_2_balor_2_attack_3"), Anim("attack3")),
        Row("SH_Balore_2_Stone_Cast", Sound("sfx_sh_2_balor_2_attack_2"), Anim("attack2")),
        Row("SH_Balore_2_bomb_BeforeHit", Sound("sfx_sh_2_balor_2_attack_3"), Anim("attack3")),
        Row("SH_Balore_2_bomb_Hit", Sound("sfx_explosion_2")),
        Row("SH_Balore_3_Attack_Cast", CastMark(50, CastAndBeforeHit)),
        Row("SH_Balore_3_Attack_BeforeHit", Sound("sfx_sh_2_balor_3_attack_1"), Anim("attack1")),
        Row("SH_Balore_3_Attack_Hit", Punch),
        Row("SH_Balore_3_Tail_Cast", CastMark(50, CastAndBeforeHit), WarningMark(CastAndBeforeHit)),
        Row("SH_Balore_3_Tail_BeforeHit", Anim("attack2")),
        Row("SH_Balore_3_Tail_Hit", Sound("sfx_sh_2_balor_3_attack_2")),
        Row("SH_Balore_3_Laser_Beam_BeforeHit", Sound("sfx_sh_2_balor_3_attack_3"), Anim("attack3")),
        Row("SH_Balore_3_Bullet_hell_BeforeHit", Sound("sfx_sh_2_balor_3_attack_3"), Anim("attack3")),

        // Mad variants
        Row("Mad_Zombie_Attack_BeforeHit", Anim("attack_bite"), Sound("sfx_zombie_attack_3")),
        Row("Mad_Zombie_Attack_Hit", Punch),
        Row("Mad_Zombie_Grab_BeforeHit", Anim("attack_bite"), Sound("sfx_zombie_attack_3")),
        Row("Mad_Zombie_Grab_Hit", Punch),
        Row("Pumpkin_Mad_Jump_BeforeHit", Anim("jump_up", hold: true)),
        Row("Pumpkin_Mad_Jump_Hit", Sound("sfx_boss_pumpkin_jump"), Anim("jump_down")),
        Row("Pumpkin_Mad_Call_Ally_Cast", CastMark(50), CastBar(CastTime)),
        Row("Pumpkin_Mad_Call_Ally_BeforeHit", Anim("bomb_cast")),
        Row("Pumpkin_Mad_BombFall_Cast", CastMark(50), CastBar(CastTime)),
        Row("Pumpkin_Mad_BombFall_BeforeHit", Anim("bomb_cast")),
        Row("Pumpkin_Mad_BombFall_Hit", SoundAtTargetsAtOnce("sfx_sh_hanako_attack")),
        Row("Pumpkin_Mad_SpreadBat_Cast", CastMark(50), CastBar(CastTime)),
        Row("Pumpkin_Mad_SpreadBat_BeforeHit", Anim("bomb_cast")),
        Row("Pumpkin_Mad_ThrowBomb_Cast", CastMark(50), CastBar(CastTime)),
        Row("Pumpkin_Mad_ThrowBomb_BeforeHit", Anim("bomb_cast")),
        Row("Pumpkin_Mad_Enrage_Cast", CastMark(50), CastBar(CastTime)),
        Row("Pumpkin_Mad_Enrage_BeforeHit", Anim("bomb_cast")),
        Row("Mad_Battie_Attack_Hit", Punch),
    ];

    /// <summary>RedCrocBoss, and MadRedCrocBoss, which shows exactly the same.</summary>
    private static MonsterEffectRow[] Crocodile(string prefix) =>
    [
        Row(prefix + "Attack_BeforeHit", Anim("attack_sword"), Sound("sfx_whoosh_swish_med_05")),
        Row(prefix + "Attack_Hit", Punch),
        Row(prefix + "AttackBack_Cast", Anim("attack_tail_charge1", hold: true)),
        Row(prefix + "AttackBack_BeforeHit", Loop("attack_tail_charge2", hold: true)),
        Row(prefix + "AttackBack_Hit", Anim("attack_tail_charge3"), Sound("sfx_whoosh_swish_med_05"), Punch),
        Row(prefix + "EatFish_Cast"),
        Row(prefix + "EatFish_BeforeHit", Anim("eat_fish")),
        Row(prefix + "CallAlly_Cast", CastMark(50), CastBar(CastTime)),
        Row(prefix + "CallAlly_BeforeHit", Sound("sfx_croc_roar"), Anim("Roar")),
        Row(prefix + "FishBone_Cast", CastBarIfOneSecond),
        Row(prefix + "FishBone_BeforeHit", Sound("sfx_croc_roar"), Anim("attack_fishbone")),
        Row(prefix + "FishBone_Hit", Punch),
        Row(prefix + "BombFall_Cast", CastMark(50), CastBar(CastAndBeforeHit)),
        Row(prefix + "BombFall_BeforeHit", Sound("sfx_croc_roar"), Anim("attack_bomb")),
        Row(prefix + "BombFall_Hit", BombFall),
        Row(prefix + "RandomFishBone_Hit", Punch),
        Row(prefix + "RandomBombFall_Hit", Punch),
        Row(prefix + "Rage_Cast", Loop("eat_all"), CastMark(50), CastBar(CastTime)),
        Row(prefix + "Rage_Hit", Anim("Roar_buff"), Sound("sfx_croc_roar")),
        Row(prefix + "Enrage_Cast", CastMark(50), CastBar(CastTime)),
        Row(prefix + "Enrage_Hit", Anim("attack_smash"), Punch),
    ];

    /// <summary>Poison falls on each target; the splash and the blows follow a moment later, after the handler has returned.</summary>
    private static void StackPoison(Monster user, SkillMonsterData moveData, Unit[] targets)
    {
        // This method is the whole handler of Tree_Stack_Poison_Hit, so it starts the plant's
        // animation itself where other rows use an Anim step. The call comes before the loop and
        // does not depend on the targets, so the plant moves even when the skill caught nobody.
        // The fifth argument is the speed, as the scripted moves in MonsterSkillEffect use it, and
        // 1 leaves the animation at its own pace.
        user.PlayAnimationAction("attack_poison2", 1, 0, true, 1, 1);
        // The effects are placed within this call, ahead of the sounds below. An empty array
        // places none, yet the sequence is still built and the splash is still heard. A null array
        // would throw here, and PlaySkillEffect would log it with the animation already started
        // and no sound scheduled.
        foreach (var target in targets)
        {
            // Each entry gets an effect of its own, while the splash sounds once for the whole
            // skill: three targets mean three falls of poison and one splash. An exception for one
            // target leaves the later ones without poison and stops the method before it schedules
            // the sounds; the effects placed so far stay.
            Place(target, "fx_boss_plant", "attack_poison_fall", 0.667f, 25, registered: true);
        }

        // SoundAtTargets plays nothing at this point. It returns a handler of the same kind as the
        // steps in the table, which normally run as soon as their phase arrives. Holding it in a
        // variable lets the sequence call it by hand later, with the same three arguments that a
        // row would have passed.
        var blows = SoundAtTargets(ImpactSound);
        // The order of the appended parts is the timing: splash at 0, a wait of 0.2 seconds, then
        // the blows. With the interval first both sounds would be late, and with it last both
        // would come together. The callbacks run after PlaySkillEffect has left its try block, so
        // an exception in them is not logged under the skill's name. They also keep hold of the
        // user and of the very array that was passed in, so the blows go by what that array holds
        // when they run, not by a copy made now.
        Extension.AutoKillSequence()
            .AppendCallback(() => Splash(user))
            .AppendInterval(PoisonDelay)
            .AppendCallback(() => blows(user, moveData, targets))
            .Play();
    }

    /// <summary>Heard at the plant; one that has left the map by then makes no sound.</summary>
    private static void Splash(Monster user)
    {
        // The place is looked up when the callback runs, not when the skill hit, because the plant
        // may have gone in between. The pattern covers two cases at once: no Main, and a Main
        // without a fallingGroup. In either one the method ends quietly, and the sequence still
        // goes on to the blows. The value that was tested is kept in a local, so the call below
        // uses exactly what passed the check.
        if (user.Main?.fallingGroup is { } at)
        {
            // The sound is tied to the plant's place and not to any target, so it is heard once
            // however many were hit. Without an AudioManager instance the call is skipped. The
            // check above means that the place handed over here is not null.
            AudioManager.Instance?.PlayAudio("sfx_water_10", null, at);
        }
    }

    /// <summary>A bomb bursts on each target in turn, each with its bang at once.</summary>
    private static void BombFall(Monster user, SkillMonsterData moveData, Unit[] targets)
    {
        // Crocodile puts this step in the BombFall_Hit row, so it serves RedCrocBoss and
        // MadRedCrocBoss alike; RandomBombFall_Hit plays Punch instead. The user and the move data
        // are not read, but the parameters must stay for the method to fit MonsterEffectHandler.
        // All targets are handled within one call with no wait between them, so the order of the
        // array sets the order of the calls and not a visible delay. An empty array shows and
        // plays nothing.
        foreach (var target in targets)
        {
            // The burst goes first, so if placing it throws, this target has no bang and the
            // targets after it get neither. PlaySkillEffect then logs the error under the full
            // name, for example RedCrocBoss_BombFall_Hit, and what was shown for earlier targets
            // remains.
            Place(target, "fx_bomb", "bomb_smoke_explode_21x21", 1, 25, registered: true);
            // One sound per target: three targets give three bangs in the same call. Splash gives
            // up when it finds no place, but here a target without a Main still leads to a call,
            // with null as the place. Without an AudioManager instance the whole call is skipped,
            // and the place is not even looked up.
            AudioManager.Instance?.PlayAudio("sfx_explosion_1", null, target.Main?.fallingGroup);
        }
    }
}
