using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Matchmaking;
using Tessu.Net;
using Tessu.Sandbox.Minigames2;
using Tessu.Sandbox.Skills;

namespace Tessu.Journeys;

public sealed class SongkranDungeonJourneys
{
    [Fact]
    public Task The_water_caves_keep_only_the_fighting_hud_announce_their_waves_and_let_the_player_out() => Journey.InTown(game =>
    {
        game.TalkTo(GamesPeople.Host).Click(NPCTexts.InstanceEnter).Until(() => UIMainManager.Instance.EnterDungeonPanel is not null)
            .ClickNamed($"Dungeon{SongkranDungeonModule.SongkranDungeon}").ClickNamed("EnterDungeon").UntilGone<EnterDungeonPanel>();
        game.Until(() => Map.Instance is { instanceType: InstanceType.DUNGEON_SONGKRAN_2024 } && Map.CheckLoadMapComplete() && !LoadManager.IsLoading
            && DungeonSongKran2024.instance is not null, what: "the water caves");
        var hud = DungeonSongKran2024.instance!;
        var hub = UIMainManager.Instance;
        Assert.All(SongkranDungeonHud.KeptGroups.Where(group => group != UIType.JOYSTICK), group => Assert.Equal(1, hub.GetCanvasGroup(group)!.Alpha));
        Assert.All(new[] { UIType.MINI_MAP, UIType.MAIN_MENU, UIType.SHORT_CUT_ITEM, UIType.PIN_QUEST }, group => Assert.Equal(0, hub.GetCanvasGroup(group)!.Alpha));
        Assert.NotNull(hud.instanceInventoryPanel);
        game.Until(() => hud.instanceInventoryPanel!.inventory.GetInventoryStructure(ItemType.INSTANCE)!.inventoryToggleList.Count == SongkranModule.BagSize,
            what: "the caves' bag");

        // The first wave is announced and brings its water jellies, which come at her from their posts. Its banner fades in
        // beside the screen and only then slides in, so that no end of it waits at the edge.
        game.Until(() => WaveCallWaitsAside(hud) && hud.WaveText == Language.Format(DungeonSongKran2024.WaveStartText, 1) && hud.WaveAlpha > 0.9f,
            what: "the first wave");
        var wave = UntilWaveArrives(game, 1);
        game.Screenshot("songkran-dungeon-wave", 0.3);
        game.Until(() => Self.Status.HP < Self.Status.HPMax, seconds: 20, what: "a blow of the wave");

        // Splashed down one by one: the spirits speak once half of them are gone, and the last one clears the wave.
        Beat(game, wave[0]);
        Beat(game, wave[1]);
        game.Until(() => hud.MessageText == Language.GetText(SongkranDungeonModule.SpiritsStirText) && hud.MessageAlpha == 1, what: "the spirits' words");
        game.Screenshot("songkran-dungeon-message", 1);
        Assert.NotEqual(Language.Format(DungeonSongKran2024.WaveClearText, 1), hud.WaveText);
        Beat(game, wave[2]);
        game.Until(() => hud.WaveText == Language.Format(DungeonSongKran2024.WaveClearText, 1), what: "the first wave's end");
        SeeTheClearingJump(game, hud);
        game.Until(() => hud.WaveAlpha == 0 && hud.MessageAlpha == 0, what: "the banners to fade");

        // The caves lend their water moves: the bucket splashes ahead, and first aid draws its cast bar over her while she stands.
        Assert.Equal(IncursionSkills.Caves, [.. Enumerable.Range(0, 4).Select(slot => PlayerSkillManager.Instance!.GetInstanceSkill(InputType.SKILL_1 + slot))]);
        Assert.True(Used(game, UDPCommand.PLAYER_SKILL_HIT, IncursionSkills.Bucket));
        game.UntilMoveEnds().Until(() => game.SkillButton(3).IsUsable, what: "first aid to be ready").Press(KeyCode.Alpha4).Until(game.Has<CastSkillPanel>, what: "first aid's cast bar");
        game.Screenshot("songkran-dungeon-first-aid", 0.3);
        game.Until(() => Used(game, UDPCommand.PLAYER_SKILL_BEFORE_HIT, IncursionSkills.FirstAid) && !game.Has<CastSkillPanel>(),
            what: "first aid given, and its cast bar gone");
        game.UntilMoveEnds();

        // Staying sends nothing; leaving brings the whole HUD back in town.
        game.ClickNamed("Exit").Click(PvpTexts.Stay).Pass(0.5);
        Assert.Empty(game.Server.Received(TCPCommand.INSTANCE_LEAVE));
        game.ClickNamed("Exit").Click(PvpTexts.LeaveConfirm)
            .Until(() => DungeonSongKran2024.instance is null && Map.Instance?.mapName == SampleMaps.TownFile && !LoadManager.IsLoading, what: "the way back");
        Assert.Equal(1, hub.GetCanvasGroup(UIType.MINI_MAP)!.Alpha);
        Assert.Null(hud.instanceInventoryPanel);
        game.Until(() => PlayerSkillManager.Instance!.GetInstanceSkill(InputType.SKILL_1) != IncursionSkills.Bucket, what: "her own bar back");
    });

    [Fact]
    public Task Each_wave_of_the_water_caves_lends_its_own_tricks_and_every_one_of_them_can_be_used() => Journey.InTown(game =>
    {
        game.TalkTo(GamesPeople.Host).Click(NPCTexts.InstanceEnter).Until(() => UIMainManager.Instance.EnterDungeonPanel is not null)
            .ClickNamed($"Dungeon{SongkranDungeonModule.SongkranDungeon}").ClickNamed("EnterDungeon").UntilGone<EnterDungeonPanel>();
        game.Until(() => DungeonSongKran2024.instance is not null && Map.CheckLoadMapComplete() && !LoadManager.IsLoading, what: "the water caves");
        var skills = PlayerSkillManager.Instance!;
        KeyCode[] keys = [KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha7, KeyCode.Alpha8];
        for (int wave = 1; wave <= SongkranDungeonModule.Waves; wave++)
        {
            var tricks = IncursionSkills.WaveTricks[wave - 1];
            game.Until(() => tricks.Select((skill, slot) => skills.GetInstanceSkill(InputType.SKILL_5 + slot) == skill).All(on => on),
                seconds: 30, what: $"the tricks of wave {wave}");
            var creatures = UntilWaveArrives(game, wave);

            // The tricks are tried out of the creatures' reach, so that none of them clears the wave before the rest are used.
            game.UntilMoveEnds();
            Self.IsometricPosition = new Vector3(30, 6, 0);
            Assert.Equal(IncursionSkills.Caves, [.. Enumerable.Range(0, 4).Select(slot => skills.GetInstanceSkill(InputType.SKILL_1 + slot))]);
            foreach (var (skill, key) in tricks.Zip(keys).Where(trick => !Used(game, UDPCommand.PLAYER_SKILL_HIT, trick.First)))
            {
                game.UntilMoveEnds().Press(key);
                if (skill is IncursionSkills.FloatRing or IncursionSkills.PulseShock or IncursionSkills.GrandFinale)
                {
                    game.Until(game.Has<CastSkillPanel>, what: $"the cast bar of {skill}").Screenshot($"songkran-dungeon-cast-{skill}", 0.3);
                }

                if (skill is IncursionSkills.WaterShield or IncursionSkills.PanSmash or IncursionSkills.DanceTime)
                {
                    game.Until(() => Used(game, UDPCommand.PLAYER_SKILL_BEFORE_HIT, skill) && HasEffect(Player.SelfPlayer!), what: $"the effect of {skill}")
                        .Screenshot($"songkran-dungeon-trick-{skill}", 0.05);
                }

                game.Until(() => Used(game, UDPCommand.PLAYER_SKILL_HIT, skill), what: $"the move {skill}");
                if (skill == IncursionSkills.WaterShield)
                {
                    // A shield for the party names her among its targets, and hurts her not at all.
                    game.Pass(0.4);
                    Assert.DoesNotContain(Scene.FindComponents<DamageFlyText>(), number => number.state is not null);
                }
            }

            creatures.ForEach(creature => Beat(game, creature));
            game.Until(() => game.Server.Module<SongkranDungeonModule>().WaveOf(game.OnServer.Character.MapCopy) > wave
                || wave == SongkranDungeonModule.Waves, seconds: 10, what: $"the end of wave {wave}");
        }

        game.UntilMoveEnds();
        Assert.All(IncursionSkills.WaveTricks.SelectMany(tricks => tricks), skill => Assert.True(Used(game, UDPCommand.PLAYER_SKILL_BEFORE_HIT, skill)));
        game.Until(() => !game.Has<CastSkillPanel>(), what: "no cast bar left");
    });

    private static Player Self => Player.SelfPlayer!;

    /// <summary>Whether a wave's call, while it fades in or out, keeps wholly off the screen; a banner at rest passes.</summary>
    private static bool WaveCallWaitsAside(DungeonSongKran2024 hud)
    {
        var banner = (RectObject)hud.Rect.Find("WaveBanner")!;
        var screen = new Rect(0, 0, Journey.ScreenWidth, Journey.ScreenHeight);
        Assert.False(hud.WaveAlpha is > 0 and < 1 && hud.WaveText == Language.Format(DungeonSongKran2024.WaveStartText, 1)
            && banner.ScreenRect.Overlaps(screen), $"the wave's call stands at {banner.ScreenRect} while it fades");
        return true;
    }

    /// <summary>
    /// The clearing banner, faded in where it stands, leaps 100 units up and comes down again with a few hops at each end: in the
    /// drawn frames it stands at its place a quarter of a second in, at the top of its leap half-way through it, and back at its
    /// place once it has landed.
    /// </summary>
    private static void SeeTheClearingJump(Game game, DungeonSongKran2024 hud)
    {
        var banner = (RectObject)hud.Rect.Find("WaveBanner")!;
        var screen = new Rect(0, 0, Journey.ScreenWidth, Journey.ScreenHeight);
        var rest = game.Pass(0.27).DrawnPixels(screen);
        var box = banner.ScreenRect;
        game.Screenshot("songkran-dungeon-wave-clear", 0);
        var top = game.Pass(0.75).DrawnPixels(screen);
        game.Screenshot("songkran-dungeon-wave-clear-leap", 0);
        var landed = game.Pass(0.75).DrawnPixels(screen);
        var scale = box.Height / banner.LocalRect.Height;
        var reach = (int)MathF.Ceiling(120 * scale);
        var (leap, back) = (Game.Shift(rest, top, box, 8, reach), Game.Shift(rest, landed, box, 8, reach));
        Assert.True(Math.Abs(leap.Y) >= 75 * scale && Math.Abs(leap.Y) <= 105 * scale && Math.Abs(leap.X) <= 1,
            $"The clearing banner does not leap 100 units up: drawn moved by {leap} at the top of its leap");
        Assert.True(Math.Abs(back.Y) <= 10 * scale, $"The clearing banner does not land back at its place: drawn moved by {back}");
    }

    /// <summary>The creatures that a wave has brought, once all of them stand on her screen.</summary>
    private static List<Monster> UntilWaveArrives(Game game, int wave)
    {
        var posts = SongkranDungeonModule.WaveLairs[wave - 1].Posts;
        var creatures = game.WaitFor(() => Monster.GetAllMonster() is { } all && all.Count(each => !each.Status.IsDead()) == posts.Count
            && all.TrueForAll(each => each.isLoadCompleted) ? all.Where(each => !each.Status.IsDead()).ToList() : null, what: $"the creatures of wave {wave}");
        Assert.Equal(posts.Select(post => post.Kind.Id).Order(), creatures.Select(each => each.data.id).Order());
        return creatures;
    }

    /// <summary>Steps up to a creature and splashes it with the bucket until it falls.</summary>
    private static void Beat(Game game, Monster creature)
    {
        for (int tries = 0; tries < 8 && !creature.Status.IsDead(); tries++)
        {
            game.UntilMoveEnds().Until(() => game.SkillButton(0).IsUsable, seconds: 20, what: "the bucket to be ready");
            int hp = creature.Status.HP;
            float ahead = Self.Main!.isFlipX ? -60 : 60;
            Self.IsometricPosition = creature.IsometricPosition + new Vector3(ahead / 64, -ahead / 64, 0);
            game.Press(KeyCode.Alpha1);
            for (int frame = 0; frame < 150 && creature.Status.HP >= hp && !creature.Status.IsDead(); frame++)
            {
                game.Step();
            }
        }

        Assert.True(creature.Status.IsDead(), "the bucket should bring the creature down");
    }

    /// <summary>Whether an effect is drawn on the player's avatar.</summary>
    private static bool HasEffect(Player player) => player.PlayerAvatar.Main?.SceneObject is { } avatar && Scene.FindComponents<MotionController>()
        .Any(motion => motion.SceneObject.Tag == Constant.TAG_NAME_EFFECT && motion.SceneObject.IsWithin(avatar));

    /// <summary>Whether the server has seen a phase of a move of the caves, by the skill whose combo it is.</summary>
    private static bool Used(Game game, UDPCommand phase, int skill) =>
        game.Server.Received(phase).Select(packet => (int)packet.ReadShort())
            .Any(comboId => SkillCatalogue.Combos.FirstOrDefault(combo => combo.Id == comboId)?.Nodes[0].SkillId == skill);
}
