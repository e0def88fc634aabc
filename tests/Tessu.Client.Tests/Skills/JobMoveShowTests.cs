using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Maps;
using Tessu.Sandbox.Content;
using Tessu.Skills;
using Tessu.Units;

namespace Tessu.Client.Tests.Skills;

/// <summary>What job, incursion and crafting moves show and sound, and on whom, with the sample content's sounds and effects.</summary>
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
