using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Maps;
using Tessu.Sandbox.Content;
using Tessu.Skills;
using Tessu.Units;

namespace Tessu.Client.Tests.Skills;

/// <summary>What weapon, tech, job, incursion and crafting moves show and sound, and on whom, with the sample content's sounds and effects.</summary>
public sealed class JobMoveShowTests : HubRig
{
    private const int Slime = 101;
    private const int OwnId = 7;

    public JobMoveShowTests()
    {
        SampleCache.Install(Host.Device.DataFolder);
        MonsterData.Init();
        SceneObject.Create<AudioManager>();
        Self = Placed(new Player(OwnId, isSelf: true));
        TakeThread();
    }

    private Player Self { get; }

    public override void Dispose()
    {
        Config.IsEnableSkillEffectIncursionSongkranPVP = true;
        Monster.DestroyAll();
        Player.DestroyAll();
        Self.Destroy();
        base.Dispose();
    }

    /// <summary>
    /// The gun fires only with its ammunition buff, whatever its stack; the exo punch is charged from a stack of 3, and then explodes
    /// at its user once for every target named, even one that is not on this map.
    /// </summary>
    [Theory]
    [InlineData("GunFire1_BeforeHit", 0, -1, "sfx_gun_shot_no_ammo", "", "")]
    [InlineData("GunFire1_BeforeHit", 200, 0, "sfx_gunfire", "a_fight_gun_fire", "")]
    [InlineData("ExoPunch_Hit", 1000, 2, "", "", "sfx_punch_grit_wet_impact_03,sfx_punch_grit_wet_impact_03")]
    [InlineData("ExoPunch_Hit", 1000, 3, "sfx_explosion_2,sfx_explosion_2,sfx_explosion_2", "", "")]
    public void A_move_that_reads_a_buff_shows_the_form_that_the_buff_gives(
        string handler, int buffId, int stack, string atUser, string action, string atTargets)
    {
        if (stack >= 0)
        {
            Self.Status.AddBuff(new Buff(buffId, 10_000, stack));
        }

        var (first, second) = (Placed(new Monster(Slime, 300)), Placed(new Monster(Slime, 301)));
        PlayerSkillEffect.PlaySkillEffect(handler, Self, Move(handler.Split('_')[0]), [first, null, second]);

        Assert.Equal(atUser, string.Join(",", SoundsAt(Self)));
        Assert.Equal(action, Self.PlayerAvatar.GetAnimationAction() ?? "");
        Assert.Equal(atTargets, string.Join(",", [.. SoundsAt(first), .. SoundsAt(second)]));
        Assert.DoesNotContain(Host.Logged, entry => entry.Message.StartsWith("PlaySkillEffect failed"));
    }

    [Fact]
    public void The_protector_sounds_and_shows_on_each_ally_that_it_reaches()
    {
        var friend = Placed(new Player(8, isSelf: false));
        PlayerSkillEffect.PlaySkillEffect("Protector_Hit", Self, Move("Protector"), [Self, null, friend]);
        Assert.Equal(["sfx_craft_fail"], SoundsAt(Self));
        Assert.Equal(["sfx_craft_fail"], SoundsAt(friend));

        Host.RunUntil(() => EffectsOn(friend).Count > 0 && EffectsOn(Self).Count > 0, 10);
        Assert.Single(EffectsOn(friend));
        Assert.Single(EffectsOn(Self));
    }

    /// <summary>
    /// The dash pushes only while the own player may walk, along its facing; the fifth spear thrust lunges all the same, to the side
    /// that the player faces.
    /// </summary>
    [Theory]
    [InlineData("Dash_BeforeHit", true, false, "5@90")]
    [InlineData("Dash_BeforeHit", false, false, "")]
    [InlineData("SpearThrust5_BeforeHit", true, false, "3@0")]
    [InlineData("SpearThrust5_BeforeHit", false, true, "3@180")]
    public void A_lunge_pushes_the_own_player(string handler, bool mayWalk, bool facesLeft, string pushes)
    {
        Self.IsometricRotation = 90;
        Self.Main!.isFlipX = facesLeft;
        Player.MovementControllerSelfPlayer(mayWalk);
        List<string> seen = [];
        Self.PhysicsController!.AddPhysicsMovingForceEvent((_, force, angle, turning) => seen.Add(turning ? $"{force}@{angle}" : "not turning"));

        var use = SceneObject.Create<PlayerSkillUse>();
        Assert.Null(PlayerMoves.HitHandler(handler)!(use, new(0, 1, 0, 1), Move(handler.Split('_')[0]), 0));
        Assert.Equal(pushes, string.Join(",", seen));
    }

    [Fact]
    public void A_crafting_skill_sounds_its_result_on_the_worker_a_second_later_and_not_once_the_worker_has_left()
    {
        var (stays, leaves) = (Placed(new Player(8, isSelf: false)), Placed(new Player(9, isSelf: false)));
        PlayerSkillEffect.PlayWorkSkillEffect(new SkillCraftingData { name = "hasty" }, stays, null, false);
        PlayerSkillEffect.PlayWorkSkillEffect(new SkillCraftingData { name = "execute" }, leaves, null, true);
        Host.Run(0.9);
        Assert.Empty(SoundsAt(stays));
        leaves.Destroy();

        Host.RunUntil(() => SoundsAt(stays).Count > 0, 10);
        Assert.Equal(["sfx_craft_fail"], SoundsAt(stays));
        Assert.DoesNotContain(AudioManager.Instance!.activeAudio, sound => sound.SceneObject.Name == "sfx_craft_success");
        Host.RunUntil(() => EffectsOn(stays).Count > 0, 10);
        Assert.Single(Scene.FindComponents<MotionController>(), motion => motion.SceneObject.Tag == Constant.TAG_NAME_EFFECT);
    }

    [Fact]
    public void A_song_of_courage_cheers_the_players_that_it_reaches_and_only_whooshes_at_monsters()
    {
        var friend = Placed(new Player(8, isSelf: false));
        var slime = Placed(new Monster(Slime, 300));
        PlayerSkillEffect.PlaySkillEffect("SongOfCourage_Hit", Self, Move("SongOfCourage"), [friend, slime, null]);
        Assert.Equal(["sfx_skill_buff_4"], SoundsAt(friend));
        Assert.Equal(["sfx_whoosh_low_deep_05"], SoundsAt(slime));

        Host.RunUntil(() => EffectsOn(friend).Count > 0, 10);
        Assert.Single(EffectsOn(friend));
        Assert.Empty(EffectsOn(slime));
        Assert.Empty(EffectsOn(Self));
    }

    /// <summary>
    /// An incursion move draws its own cast bar over whoever casts it and takes it off before the hit; another player's effect shows
    /// only while the switch lets it, and the own player's always, while the sound and the action play in any case.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    public void An_incursion_move_shows_its_effect_where_the_switch_lets_it(bool isOwn, bool switchedOn, bool isShown)
    {
        Config.IsEnableSkillEffectIncursionSongkranPVP = switchedOn;
        var user = isOwn ? Self : Placed(new Player(8, isSelf: false));
        var move = Move("SKILL_100402", castMillis: 800);

        PlayerSkillEffect.PlaySkillEffect("SKILL_100402_Cast", user, move, []);
        var bar = Assert.Single(Scene.FindComponents<CastSkillPanel>());
        Assert.Equal(0.8f, bar.castTime);
        Assert.Equal("a_act_tire", user.PlayerAvatar.GetAnimationAction());

        PlayerSkillEffect.PlaySkillEffect("SKILL_100402_BeforeHit", user, move, []);
        Assert.True(bar.isDestroying);
        Assert.Equal(["sfx_skill_buff_2"], SoundsAt(user));
        Assert.Equal("skill_all_useskill", user.PlayerAvatar.GetAnimationAction());
        if (!isShown)
        {
            // The own player's effect always shows; once it has loaded, any other of the same package would have too.
            PlayerSkillEffect.PlaySkillEffect("SKILL_100402_BeforeHit", Self, move, []);
        }

        Host.RunUntil(() => EffectsOn(isShown ? user : Self).Count > 0, 10);
        Assert.Equal(isShown ? 1 : 0, EffectsOn(user).Count);
    }

    /// <summary>
    /// Each survival-horror, slasher and duel move shows at the phase that it is made for: the lights and the consumables at the hit,
    /// the throws and the swings before it, and a phase it has no show for plays nothing.
    /// </summary>
    [Theory]
    [InlineData("SH_Cake_BeforeHit", "", "")]
    [InlineData("SH_Cake_Hit", "sfx_consume_item_1", "a_act_eat_stand")]
    [InlineData("SH_Inhalant_Hit", "sfx_first_aid", "a_act_drink")]
    [InlineData("SH_Flashlight_BeforeHit", "", "")]
    [InlineData("SH_Flashlight_Hit", "sfx_sh_camera_flash_2", "a_fight_UVflashlight")]
    [InlineData("SH_Omamori_Hit", "sfx_sh_camera_flash_1", "a_act_throw")]
    [InlineData("SH_ScanItem_Hit", "sfx_skill_cast1", "skill_all_useskill")]
    [InlineData("SH_OpenDimensionGate_Hit", "sfx_sh_tv_noise", "skill_all_useskill")]
    [InlineData("SH_BagNail_BeforeHit", "", "a_fight_throw")]
    [InlineData("SH_BagNail_Hit", "", "")]
    [InlineData("SH_BaseballBat_BeforeHit", "sfx_whoosh_swish_high_fast_01", "a_fight_swingweapon_3")]
    [InlineData("Slasher_KnifeSlash_BeforeHit", "sfx_whoosh_weapon_knife_swing_03", "a_fight_jason_attack_1")]
    [InlineData("Slasher_GrabAttack_Cast", "", "a_fight_jason_attack_3")]
    [InlineData("PunchPVP1_BeforeHit", "sfx_whoosh_swish_high_fast_01", "combo_chain_straightpunch")]
    [InlineData("SongkranPVP1_BeforeHit", "sfx_fishing_water_splash_con01", "a_act_waterbucket")]
    [InlineData("CatchChicken1_BeforeHit", "sfx_whoosh_swish_high_fast_01", "a_resource_bugcatching")]
    [InlineData("SongkranPulseShock_Cast", "", "a_resource_craft")]
    [InlineData("GuardPVP1_BeforeHit", "", "skill_des_snapshot")]
    public void A_horror_or_duel_move_shows_at_the_phase_it_is_made_for(string handler, string atUser, string action)
    {
        PlayerSkillEffect.PlaySkillEffect(handler, Self, Move(handler[..handler.LastIndexOf('_')]), []);
        Assert.Equal(atUser, string.Join(",", SoundsAt(Self)));
        Assert.Equal(action, Self.PlayerAvatar.GetAnimationAction() ?? "");
        Assert.DoesNotContain(Host.Logged, entry => entry.Message.StartsWith("PlaySkillEffect failed"));
    }

    [Fact]
    public void The_guard_pose_lasts_until_the_key_is_let_go()
    {
        Host.RunUntil(() => Self.PlayerAvatar.DisplaySkeletonMain?.motionController is not null, 5);
        var motion = Self.PlayerAvatar.DisplaySkeletonMain!.motionController!;
        PlayerSkillEffect.PlaySkillEffect("GuardPVP1_BeforeHit", Self, Move("GuardPVP1"), []);
        PlayerSkillEffect.PlaySkillEffect("GuardPVP1_Hit", Self, Move("GuardPVP1"), []);
        Host.Run(2);
        var pose = motion.GetAnimationRuntime(MotionController.MotionLayer.ACTION)!;
        Assert.Equal(MotionController.MotionState.RUNNING, pose.MotionState);

        PlayerSkillEffect.PlaySkillEffect("GuardPVP1_Release", Self, Move("GuardPVP1"), []);
        Host.Run(0.5);
        Assert.NotEqual(MotionController.MotionState.RUNNING, pose.MotionState);
    }

    [Fact]
    public void An_incursion_cast_without_cast_times_fails_alone_before_its_bar()
    {
        var move = new SkillCombatData.MoveData { name = "SKILL_100408", cast_time = [] };
        PlayerSkillEffect.PlaySkillEffect("SKILL_100408_Cast", Self, move, []);
        Assert.Contains(Host.Logged, entry => entry.Message == "PlaySkillEffect failed: SKILL_100408_Cast");
        Assert.Empty(Scene.FindComponents<CastSkillPanel>());
    }

    private static SkillCombatData.MoveData Move(string name, int castMillis = 0) =>
        new() { name = name, cast_time = [castMillis], range = [100], width = [40], max_target = [3] };

    /// <summary>A player once its avatar has loaded, or a monster on a place of its own, where their sounds and effects go.</summary>
    private T Placed<T>(T unit) where T : Unit
    {
        if (unit is Player player)
        {
            player.Init();
            Host.RunUntil(() => player.Main is not null, 5);
        }
        else
        {
            var place = MyIsometricTransform.InitIsometricTransform(null, new SceneObject(), null, Vector3.Zero, Vector3.One, 45);
            unit.ReloadController(place.SceneObject);
        }

        return unit;
    }

    private static List<string> SoundsAt(Unit unit) =>
    [
        .. AudioManager.Instance!.activeAudio.Where(sound => sound.SceneObject.IsWithin(unit.Main!.fallingGroup))
            .Select(sound => sound.SceneObject.Name),
    ];

    /// <summary>The effects drawn on the unit or its avatar.</summary>
    private static List<string> EffectsOn(Unit unit)
    {
        SceneObject?[] bodies = [unit.Main?.SceneObject, (unit as Player)?.PlayerAvatar.Main?.SceneObject];
        return
        [
            .. Scene.FindComponents<MotionController>().Select(motion => motion.SceneObject)
                .Where(drawn => drawn.Tag == Constant.TAG_NAME_EFFECT && bodies.Any(body => body is not null && drawn.IsWithin(body)))
                .Select(drawn => drawn.Name),
        ];
    }
}
