/*
 * Plays monster and summon skills on a test client whose clock the tests move by hand, and checks
 * what reaches the scene, the log and the audio. The constructor puts small databases in the
 * cache, loads them and creates the two managers, so a test needs only a unit and a skill. A skill
 * then comes in one of three ways: handed to a manager, sent as packet bytes through the receive
 * table, or given straight to a handler. Timing is proved by asserting shortly before and shortly
 * after an expected moment. Units are held statically, so Dispose has to clear them.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.Assets;
using Tessu.Engine.Audio;
using Tessu.Maps;
using Tessu.Engine.Scenes;
using Tessu.Net;
using Tessu.UI;
using Tessu.Skills;
using Tessu.Units;

namespace Tessu.Client.Tests.Skills;

/// <summary>Monster and summon skills as the server reports them: the tables, the playback's timing, the messages and the handlers.</summary>
public sealed class MonsterSkillTests : HubRig
{
    /// <summary>
    /// These are table ids, not uids. A test makes a unit from one of them plus a uid of its own
    /// choice, and the packets carry the uid.
    /// </summary>
    private const int Kind = 101;
    private const int MinionKind = 1108;
    private const int SummonKind = 201;
    /// <summary>
    /// Both folders sit below file/{language}/, so the same relative path holds the base row under
    /// the source language and its translation under the client's language.
    /// </summary>
    private const string Folder = "json/skillmonster";
    private const string SummonFolder = "json/skillsummon";

    private readonly MonsterSkillManager monsters;
    private readonly SummonSkillManager summons;

    public MonsterSkillTests()
    {
        // The rows must be in the cache before the Init calls below read them. The source language
        // carries the rows, and the empty array for the client's language leaves every name as it
        // is.
        Cache($"file/{Config.SourceLanguage}/database/monster_db", Json.Write(new[]
        {
            new { id = Kind, image_id = 51, name = "slime" }, new { id = MinionKind, image_id = 51, name = "kitten" },
        }));
        Cache($"file/{Config.Language}/database/monster_db", "[]");
        Cache($"file/{Config.SourceLanguage}/database/summon_db", Json.Write(new[] { new { id = SummonKind, image_id = 1, name = "puff", speed = 10 } }));
        Cache($"file/{Config.Language}/database/summon_db", "[]");
        MonsterData.Init();
        SummonJSON.Init();
        monsters = SceneObject.Create<MonsterSkillManager>();
        summons = SceneObject.Create<SummonSkillManager>();
        // Receive and the tests look up receivers by command in methodReceive, so the table has to
        // be ready before the first packet.
        UDPPacketReceive.Init();
    }

    public override void Dispose()
    {
        // DestroyAll is static, so units would outlive this instance, and uids such as 51, 61 and
        // 62 are used by more than one test. The base rig goes last, after the units that stand on
        // it.
        Monster.DestroyAll();
        Summon.DestroyAll();
        base.Dispose();
    }

    /// <summary>
    /// The counts pin the whole table, so adding or removing a handler means changing a number
    /// here. The samples then check the lookup by name, where a miss gives null instead of
    /// throwing.
    /// </summary>
    [Fact]
    public void Every_handler_of_the_families_is_found_by_its_exact_name()
    {
        Assert.Equal(354, MonsterSkillEffect.HandlerNames.Count);
        Assert.Equal(5, MonsterSkillEffect.CustomHandlerNames.Count);
        Assert.Equal(22, SummonSkillEffect.HandlerNames.Count);
        string[] samples =
        [
            "Attack_Stun_Hit", "Pumpkin_Tower_ThrowBomb_Cast", "Calico_Trio_Summon_AfterHit", "Slime_ChaseBump_Hit", "Tree_Bomb_Seed_Hit",
            "MadRedCrocBoss_EatFish_Cast", "MadRedCrocBoss_Enrage_Hit", "SH_Balore_3_Bullet_hell_BeforeHit", "Mad_Battie_Attack_Hit",
        ];
        Assert.All(samples, name => Assert.NotNull(MonsterSkillEffect.Handler(name)));
        // Differs from the first sample only in case, so the lookup must be case-sensitive.
        Assert.Null(MonsterSkillEffect.Handler("attack_stun_hit"));
        Assert.Null(MonsterSkillEffect.Handler("Clown_Tower_Ball_AfterHit"));
        Assert.NotNull(MonsterSkillEffect.CustomHandler("Calico_Roll_Custom_BeforeHit"));
        Assert.NotNull(SummonSkillEffect.Handler("SongOfCourage_Hit"));
    }

    /// <summary>
    /// The number is the phase byte as it comes in a custom-data packet. A value outside the four
    /// phases, such as 7, gives an empty suffix and does not throw.
    /// </summary>
    [Theory]
    [InlineData(0, "_Cast")]
    [InlineData(1, "_BeforeHit")]
    [InlineData(2, "_Hit")]
    [InlineData(3, "_AfterHit")]
    [InlineData(7, "")]
    public void A_phase_names_its_handler_suffix(int phase, string suffix) =>
        Assert.Equal(suffix, ((SkillMonsterData.SkillMethodType)phase).ToMethodSuffix());

    [Fact]
    public void The_base_files_make_the_table_and_a_translation_only_renames_what_is_there()
    {
        // Base and translation share a file name built from the skill's name, and rows match by
        // id. Id 1 has both and takes the new title, id 2 has no translation and keeps "Slam", and
        // id 9 has no base row, so it is logged and not added.
        CacheSkill(Config.SourceLanguage, 1, "Attack", "Hit");
        CacheSkill(Config.SourceLanguage, 2, "Slime_Slam", "Slam");
        CacheSkill(Config.Language, 1, "Attack", "Strike");
        CacheSkill(Config.Language, 9, "Nothing", "Ghost", file: "skill_9");
        SkillMonsterData.Init();

        Assert.Equal(("Attack", "Strike"), (SkillMonsterData.Get(1)!.name, SkillMonsterData.Get(1)!.display_name));
        Assert.Equal("Slam", SkillMonsterData.Get(2)!.display_name);
        Assert.Null(SkillMonsterData.Get(9));
        Assert.Contains(Host.Errors, error => error == $"Error translation file/{Config.Language}/{Folder}/skill_9");

        // A second base file claims id 1, and loading then throws, so a duplicate id cannot
        // silently replace a skill.
        CacheSkill(Config.SourceLanguage, 1, "Again", "Again", file: "skill_again");
        Assert.Throws<InvalidDataException>(SkillMonsterData.Init);
    }

    /// <summary>
    /// Unlike the monster table, which logs a translation without a base row, the summon table
    /// drops id 5 silently. The empty error list holds that difference in place.
    /// </summary>
    [Fact]
    public void A_summon_translation_for_a_skill_that_is_not_there_changes_nothing_and_says_nothing()
    {
        CacheSkill(Config.SourceLanguage, 4, "GiftBomb_Large", "Gift", SummonFolder);
        CacheSkill(Config.Language, 4, "GiftBomb_Large", "Big gift", SummonFolder);
        CacheSkill(Config.Language, 5, "Other", "Other", SummonFolder, "skill_5");
        SkillSummonData.Init();
        Assert.Equal("Big gift", SkillSummonData.Get(4)!.display_name);
        Assert.Null(SkillSummonData.Get(5));
        Assert.Empty(Host.Errors);
    }

    /// <summary>A cast of 0.5 s and a wind-up of 0.3 s: the wind-up plays at 0.5 s and the end at 1.1 s, whatever the after-hit delay.</summary>
    [Fact]
    public void The_wind_up_follows_the_cast_and_the_end_comes_twice_its_delay_later()
    {
        // The checks fall at 0.46, 0.54, 1.04 and 1.12 s, on either side of the wind-up at 0.5 s
        // and the end at 0.5 + 2 × 0.3 = 1.1 s. If the after-hit delay of 1 s counted, the monster
        // would still be playing at 1.12 s. The boss bar is the sign that the wind-up handler ran.
        var monster = new Monster(Kind, 11);
        monsters.UseSkill(monster, Skill("Miner_JumpSideAttack", cast: 500, beforeHit: 300, afterHit: 1000));
        Assert.True(monsters.IsPlaying(11));
        Host.Run(0.46);
        Assert.Empty(BossBars());
        Host.Run(0.08);
        Assert.Single(BossBars());
        Host.Run(0.5);
        Assert.True(monsters.IsPlaying(11));
        Host.Run(0.08);
        Assert.False(monsters.IsPlaying(11));
    }

    [Fact]
    public void A_new_cast_plays_before_the_old_playback_stops_and_the_old_one_plays_no_more()
    {
        // The first wind-up is due at 1 s and would show a bar. The second cast replaces it at 0.5
        // s and ends by itself 2 × 0.1 s later, so by 1.5 s there must be no bar and no playback.
        var monster = new Monster(Kind, 12);
        monsters.UseSkill(monster, Skill("Miner_JumpSideAttack", cast: 1000, beforeHit: 300));
        Host.Run(0.5);
        monsters.UseSkill(monster, Skill("Calico_Enrage", cast: 0, beforeHit: 100));
        Assert.Contains(Host.Logged, entry => entry.Message == "Calico_Enrage_Cast");
        Host.Run(1);
        Assert.Empty(BossBars());
        Assert.False(monsters.IsPlaying(12));
    }

    [Fact]
    public void A_cast_of_no_time_winds_up_on_the_next_frame_and_a_monster_that_goes_takes_its_playback_with_it()
    {
        // Even with a cast of zero the wind-up waits for a frame, so no bar exists until
        // Host.Step. The playback would last 4 s, so IsPlaying turning false right after
        // DestroyFadeOut comes from the monster leaving and not from time running out.
        var monster = new Monster(Kind, 13);
        monsters.UseSkill(monster, Skill("Miner_JumpSideAttack", cast: 0, beforeHit: 2000));
        Assert.Empty(BossBars());
        Host.Step();
        Assert.Single(BossBars());
        monster.DestroyFadeOut();
        Assert.False(monsters.IsPlaying(13));
    }

    /// <summary>Targets that this client lacks are left out, and a hit plays with no cast before it.</summary>
    [Fact]
    public void A_hit_plays_on_the_targets_that_are_here_and_a_hit_for_a_missing_monster_is_read_whole()
    {
        // The bytes are little-endian: monster 0x15 = 21, skill 3, three targets, then a type byte
        // and a uid for each. The uids are 22, 0x3E7 = 999 and 23. No unit 999 exists, and the
        // target after it must still be hit.
        var (monster, first, second) = (new Monster(Kind, 21), new Monster(Kind, 22), new Monster(Kind, 23));
        AddSkill(3, "Slime_Drop");
        Receive(UDPCommand.MONSTER_SKILL_HIT, "15000000 03000000 03 02 16000000 02 E7030000 02 17000000");
        Assert.Single(first.GetEffectAnimation("fx_slime_pink"));
        Assert.Single(second.GetEffectAnimation("fx_slime_pink"));
        Assert.Empty(monster.GetEffectAnimation("fx_slime_pink"));

        // Monster 999 is not here, yet the receiver must read its packet to the last byte. Bytes
        // left over would show that it gave up early.
        var missing = Packet("E7030000 03000000 00");
        UDPPacketReceive.methodReceive[UDPCommand.MONSTER_SKILL_HIT](missing);
        Assert.Equal(0, missing.GetBytesRemaining());
    }

    /// <summary>
    /// The jump takes its animation's 1.167 s less 0.16 s, shortened in step with a shorter wind-up; one too short to move at all
    /// lands at once instead of dividing by nothing.
    /// </summary>
    [Theory]
    [InlineData(1167, 1.167f, 0.16f, 1, 1.007f)]
    [InlineData(3000, 1.167f, 0.16f, 1, 1.007f)]
    [InlineData(767, 0.767f, 0.16f, 1, 0.607f)]
    [InlineData(2167, 2.167f, 0, 1, 2.167f)]
    [InlineData(1000, 2.167f, 0, 2.167f, 1)]
    [InlineData(100, 1.167f, 0.16f, 11.67f, 0)]
    [InlineData(0, 1.167f, 0.16f, 1, 0)]
    public void A_scripted_move_is_paced_by_its_wind_up(int delay, float baseSeconds, float lead, float speed, float seconds)
    {
        // The rows show two separate rules. Speed rises above 1 only when the wind-up is shorter
        // than the animation: 2.167 s in 1 s gives 2.167. The move lasts the shorter of the two
        // less the lead, which is not scaled: 0.1 - 0.16 is below zero, so that row expects 0. A
        // delay of 0 keeps speed 1.
        var pace = MonsterSkillEffect.Pace(delay, baseSeconds, lead);
        Assert.Equal(speed, pace.Speed, 0.001f);
        Assert.Equal(seconds, pace.MoveSeconds, 0.001f);
    }

    /// <summary>Calico's minions are known by their table id, whatever their uid.</summary>
    [Theory]
    [InlineData(Kind, 51, "attack_jump")]
    [InlineData(MinionKind, 52, "jump")]
    [InlineData(MinionKind, 1107, "jump")]
    public void A_minion_hops_where_anyone_else_leaps(int kind, int uid, string animation)
    {
        // The last row gives a minion a uid of 1107, close to its table id 1108, to show that the
        // uid plays no part in the test for a minion.
        var monster = new Monster(kind, uid);
        Assert.Equal(kind == MinionKind, MonsterSkillEffect.IsCalicoMinion(monster));
        Assert.Equal(animation, MonsterSkillEffect.JumpAnimation(monster));
    }

    [Theory]
    [InlineData(1167, 1.1)]
    [InlineData(0, 0.04)]
    public void A_jump_goes_to_the_second_point_of_the_skill_data(int delay, double seconds)
    {
        // In this packet the skill comes first and the monster second: skill 5, monster 0x1F = 31,
        // phase 1 (_BeforeHit). The last four values are floats, 2, 2, 5 and 3: the point where
        // the monster already stands and the one where it must land.
        var monster = new Monster(Kind, 31);
        monster.ServerSetPosition(2, 2, 45);
        AddSkill(5, "Calico_Jump_Stomp", beforeHit: delay);
        Receive(UDPCommand.MONSTER_SKILL_CUSTOM_DATA, "05000000 1F000000 01 07000000 01 00000040 00000040 0000A040 00004040");
        Assert.NotNull(monster.current_movementSequence);
        // With a wind-up of 1.167 s the landing is checked at 1.1 s, so the jump must be over
        // before the wind-up is. With no wind-up, 0.04 s is enough.
        Host.Run(seconds);
        Assert.Equal(new Vector2(5, 3), monster.IsometricPosition.XY);
        Assert.DoesNotContain(Host.Errors, error => error.Contains("MonsterSkillEffect"));
    }

    [Fact]
    public void Custom_data_of_a_phase_without_a_handler_does_nothing_and_an_unknown_phase_is_logged()
    {
        // Phase 3 is a known phase, but this skill has no custom handler for it, so nothing
        // happens. Phase 9 is no phase at all, and that is what gets logged. Neither may start a
        // movement.
        var monster = new Monster(Kind, 32);
        AddSkill(6, "Calico_Jump_Stomp");
        Receive(UDPCommand.MONSTER_SKILL_CUSTOM_DATA, "06000000 20000000 03 00000000 00");
        Receive(UDPCommand.MONSTER_SKILL_CUSTOM_DATA, "06000000 20000000 09 00000000 00");
        Assert.Null(monster.current_movementSequence);
        Assert.Contains(Host.Errors, error => error.Contains("New Method suffix type ?"));
    }

    [Fact]
    public void A_summon_that_goes_stops_its_playback_and_a_failing_handler_is_only_a_warning()
    {
        // The bytes name summon 0x29 = 41 and skill 7. The cast handler fails here, and the
        // playback must go on regardless: it is logged as a message, not as an error, and
        // IsPlaying stays true.
        var summon = new Summon(SummonKind, 41);
        AddSummonSkill(7, "GiftBomb_Large");
        Receive(UDPCommand.SUMMON_SKILL_CAST, "29000000 07000000");
        Assert.True(summons.IsPlaying(41));
        Assert.Contains(Host.Logged, entry => entry.Message == "SummonSkillEffect failed: GiftBomb_Large_Cast");

        summon.Destroy();
        Assert.False(summons.IsPlaying(41));
        // The wind-up was due 0.2 s after the cast, so a second is ample for a playback that had
        // survived the summon to log its failure.
        Host.Run(1);
        Assert.DoesNotContain(Host.Logged, entry => entry.Message == "SummonSkillEffect failed: GiftBomb_Large_BeforeHit");
        Assert.Empty(Host.Errors);
    }

    /// <summary>A cast of 0.2 s and a wind-up of 0.3 s: each summon's playback ends 0.8 s after its own cast.</summary>
    [Fact]
    public void Two_summons_play_side_by_side_each_to_its_own_end()
    {
        // The casts come at 0 and 0.1 s for summons 0x2B = 43 and 0x2C = 44, so they end at 0.8
        // and 0.9 s. The checks at 0.85 and 0.95 s tell the two ends apart.
        _ = new Summon(SummonKind, 43);
        _ = new Summon(SummonKind, 44);
        AddSummonSkill(9, "PumpkinBomb");
        Receive(UDPCommand.SUMMON_SKILL_CAST, "2B000000 09000000");
        Host.Run(0.1);
        Receive(UDPCommand.SUMMON_SKILL_CAST, "2C000000 09000000");
        Assert.True(summons.IsPlaying(43) && summons.IsPlaying(44));
        Host.Run(0.75);
        Assert.Equal((false, true), (summons.IsPlaying(43), summons.IsPlaying(44)));
        Host.Run(0.1);
        Assert.False(summons.IsPlaying(44));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_summon_hit_plays_without_a_cast_and_a_handler_that_does_nothing_says_nothing()
    {
        // The hit packet names summon 0x2A = 42, skill 8 and one target, 999, which is not here.
        // The hit handler must cope with the empty target list. The cast that follows ends after
        // 0.8 s, well inside the 1.5 s run.
        _ = new Summon(SummonKind, 42);
        AddSummonSkill(8, "SongOfCourage");
        Receive(UDPCommand.SUMMON_SKILL_HIT, "2A000000 08000000 01 02 E7030000");
        Receive(UDPCommand.SUMMON_SKILL_CAST, "2A000000 08000000");
        Host.Run(1.5);
        Assert.False(summons.IsPlaying(42));
        Assert.DoesNotContain(Host.Logged, entry => entry.Message == "SummonSkillEffect failed: SongOfCourage_Hit");
    }

    /// <summary>The splash comes after the handler has returned, and a plant that has left the map by then makes none.</summary>
    [Fact]
    public void A_stacked_poison_splashes_a_moment_later_at_a_plant_that_is_still_there()
    {
        TakeThread();
        // The sound's name has to be in the catalogue and its clip in a package of the same name,
        // both cached before the AudioManager is created.
        Cache(AudioManager.CataloguePath, Json.Write(new[] { new { name = "sfx_water_10" } }));
        // 8000 samples at 8000 Hz make one second of sound, so a splash that has started is still
        // in activeAudio when it is checked.
        var splash = AudioClip.FromSamples(new float[8000], 8000, name: "sfx_water_10");
        Cache(AudioManager.PackageFolder + "sfx_water_10", new PackageWriter().Add("sfx_water_10", splash).ToBytes());
        var audio = SceneObject.Create<AudioManager>();
        (audio.masterVolume, audio.sFXVolume, audio.masterMute, audio.sFXVMute) = (1, 1, false, false);
        var handler = MonsterSkillEffect.Handler("Tree_Stack_Poison_Hit")!;

        // Only the drawn object is destroyed, and the Monster itself remains. The delayed splash
        // must therefore look for the object when its moment comes, not when the handler is
        // called.
        var gone = Drawn(new Monster(Kind, 51));
        handler(gone, Skill("Tree_Stack_Poison"), []);
        gone.Main!.SceneObject.DestroyNow();
        Host.Run(0.3);
        Assert.Empty(audio.activeAudio);

        var plant = Drawn(new Monster(Kind, 52));
        handler(plant, Skill("Tree_Stack_Poison"), []);
        // No frame has run since the handler returned, so a sound here would mean that the splash
        // was played at once.
        Assert.Empty(audio.activeAudio);
        Host.Run(0.1);
        Assert.Single(audio.activeAudio, sound => sound.SceneObject.IsWithin(plant.Main!.fallingGroup));
        Assert.Empty(Host.Errors);
    }

    /// <summary>The blows follow the splash by 0.2 s; a target that has left the map by then takes none, and the others still do.</summary>
    [Fact]
    public void A_stacked_poison_strikes_each_target_still_here_in_turn_after_the_splash()
    {
        TakeThread();
        string[] names = ["sfx_water_10", MonsterEffects.ImpactSound];
        Cache(AudioManager.CataloguePath, Json.Write(names.Select(name => new { name })));
        foreach (string name in names)
        {
            var clip = AudioClip.FromSamples(new float[8000], 8000, name: name);
            Cache(AudioManager.PackageFolder + name, new PackageWriter().Add(name, clip).ToBytes());
        }

        var audio = SceneObject.Create<AudioManager>();
        (audio.masterVolume, audio.sFXVolume, audio.masterMute, audio.sFXVMute) = (1, 1, false, false);
        var plant = Drawn(new Monster(Kind, 60));
        Unit[] targets = [Drawn(new Monster(Kind, 61)), Drawn(new Monster(Kind, 62)), Drawn(new Monster(Kind, 63))];
        MonsterSkillEffect.Handler("Tree_Stack_Poison_Hit")!(plant, Skill("Tree_Stack_Poison"), targets);
        // Destroyed after the handler has received its targets but before time moves, so the check
        // has to be made at each blow. The middle target is chosen to show that one gap does not
        // end the round.
        targets[1].Main!.SceneObject.DestroyNow();

        // At 0.15 s only the splash on the plant has sounded, and by 0.25 s the blows have too.
        // The clips last a second, so the plant still counts in the second check.
        Host.Run(0.15);
        Assert.Equal([plant], StruckAt());
        Host.Run(0.1);
        Assert.Equal([plant, targets[0], targets[2]], StruckAt());
        Assert.DoesNotContain(Host.Errors, error => !error.Contains("The effect fx_boss_plant", StringComparison.Ordinal)); // not in this cache

        // Finds the units by the sounds that lie within their objects. The result keeps the order
        // of plant and targets, not the order in which the sounds began.
        List<Unit> StruckAt() =>
            [.. new[] { plant }.Concat(targets).Where(unit => unit.Main?.SceneObject is { IsDestroyed: false } body
                && audio.activeAudio.Any(sound => sound.SceneObject.IsWithin(body)))];
    }

    /// <summary>The cast and the wind-up together must last a second for a bar; the boss bar straight on the hub is not the monster's.</summary>
    [Theory]
    [InlineData("Slime_Slam_Cast", 600, 399, 0, false)]
    [InlineData("Slime_Slam_Cast", 600, 400, 1, true)]
    [InlineData("Calico_Beam_Cast", 999, 0, 0, false)]
    [InlineData("Tree_Side_Attack_Cast", 700, 800, 1.5, false)]
    [InlineData("Tree_Seed_Explode_Cast", 700, 800, 0.7, true)]
    public void A_cast_bar_lasts_as_its_row_says(string handler, int cast, int beforeHit, double seconds, bool onTheMonster)
    {
        // 600 + 399 ms falls just short of a second and gives no bar, while 600 + 400 gives one of
        // 1 s. The last row lasts only its cast of 0.7 s, although cast and wind-up together reach
        // 1.5 s.
        var monster = new Monster(Kind, 71);
        MonsterSkillEffect.Handler(handler)!(monster, Skill(handler, cast, beforeHit), []);
        Assert.Equal(seconds, BossBars().SingleOrDefault()?.castTime ?? 0, 0.0001);
        // RemoveCastBar takes down only the monster's own bar, which tells the two kinds apart: a
        // bar straight on the hub keeps its time after the call.
        monster.RemoveCastBar();
        Assert.Equal(onTheMonster ? 0 : seconds, BossBars().SingleOrDefault()?.castTime ?? 0, 0.0001);
    }

    /// <summary>The health bar hides at full health; the cast bar then stands on the head rather than over the room of one not there.</summary>
    [Fact]
    public void A_monsters_cast_bar_stands_just_over_its_health_bar_while_that_shows_and_else_just_over_its_head()
    {
        var monster = Drawn(new Monster(Kind, 61));
        var health = monster.HPBar = UIMainManager.Instance!.HpBarCreate(monster);
        monster.DispatchLoadUnitComplete();
        monster.CreateCastBar(5, "Slam");
        Host.Step();
        var head = monster.Main!.GetFallingGroup().Position.Y + monster.GetHeadPositionOffset().Y;
        // The lowest corner in world space is the bar's bottom edge, since y grows upwards. It is
        // measured anew at each call, because the bar moves between the steps.
        float Foot() => BossBars().Single().Rect.GetWorldCorners().Min(corner => corner.Y);
        Assert.InRange(Foot() - head, 1, 10);

        (health.MaxHP, health.CurrentHP) = (100, 40);
        // At 40 of 100 the health bar shows, so the cast bar must move up to stand over its top
        // edge. Positions are settled in a frame, hence a step after each change.
        Host.Step();
        Assert.InRange(Foot() - health.Rect.GetWorldCorners().Max(corner => corner.Y), 1, 10);

        health.CurrentHP = 100;
        Host.Step();
        Assert.InRange(Foot() - head, 1, 10);
    }

    [Fact]
    public void A_monsters_health_bar_floats_its_height_over_its_head()
    {
        // The bar is measured at its bottom edge, which may lie up to 12 units below HpBarYOffset
        // but not above it.
        var monster = Drawn(new Monster(Kind, 62));
        var health = UIMainManager.Instance!.HpBarCreate(monster);
        monster.DispatchLoadUnitComplete();
        Host.Step();
        var head = monster.Main!.GetFallingGroup().Position.Y + monster.GetHeadPositionOffset().Y;
        Assert.InRange(health.Rect.GetWorldCorners().Min(corner => corner.Y) - head, HpBar.HpBarYOffset - 12, HpBar.HpBarYOffset);
    }

    /// <summary>
    /// A bar that is being taken down can still be found in the scene, so those marked isDestroying
    /// are left out. Otherwise a removed bar would count as present.
    /// </summary>
    private static List<CastSkillBossPanel> BossBars() => [.. Scene.FindComponents<CastSkillBossPanel>().Where(bar => !bar.isDestroying)];

    /// <summary>
    /// Builds a skill without the cache or the table, for tests that call a manager or a handler
    /// directly. Times are in milliseconds.
    /// </summary>
    private static SkillMonsterData Skill(string name, int cast = 0, int beforeHit = 0, int afterHit = 0) =>
        new() { id = 1, name = name, display_name = name, cast_time = cast, delay_before_hit = beforeHit, delay_after_hit = afterHit };

    /// <summary>Gives the unit a bare object on the map, as its picture would.</summary>
    private static Monster Drawn(Monster monster)
    {
        // Handlers that place sounds or bars reach them through Main, which the tests read only
        // after ReloadController has been given this object.
        var root = new SceneObject($"monster {monster.uId}");
        MyIsometricTransform.InitIsometricTransform(root.Name, root, null, Vector3.Zero, Vector3.One, Approximate.DEGREES_045);
        monster.ReloadController(root);
        return monster;
    }

    private static Packet Packet(string hex) => new(System.Convert.FromHexString(hex.Replace(" ", "")));

    /// <summary>
    /// Calls the receiver directly with the payload only. The command picks the entry and is not
    /// part of the hex.
    /// </summary>
    private static void Receive(UDPCommand command, string hex) => UDPPacketReceive.methodReceive[command](Packet(hex));

    /// <summary>
    /// The default file name comes from the skill's name, so a base row and its translation pair up
    /// by themselves. A test passes its own file name to make an orphan or a duplicate.
    /// </summary>
    private static void CacheSkill(string language, int id, string name, string title, string folder = Folder, string? file = null) =>
        Cache($"file/{language}/{folder}/{file ?? $"skill_{name}"}", Json.Write(new { id, name, display_name = title, cast_time = 100 }));

    private static void AddSkill(int id, string name, int beforeHit = 0)
    {
        // The table is loaded by Init, so it has to run again after the row is cached before a
        // packet can name the skill.
        Cache($"file/{Config.SourceLanguage}/{Folder}/skill_{id}", Json.Write(new { id, name, display_name = name, delay_before_hit = beforeHit }));
        SkillMonsterData.Init();
    }

    private static void AddSummonSkill(int id, string name)
    {
        // The fixed times give every such summon skill its wind-up at 0.2 s and its end at 0.2 + 2
        // × 0.3 = 0.8 s, which the tests above rely on.
        Cache($"file/{Config.SourceLanguage}/{SummonFolder}/skill_{id}",
            Json.Write(new { id, name, display_name = name, cast_time = 200, delay_before_hit = 300 }));
        SkillSummonData.Init();
    }
}
