/*
 * Checks how effects appear on players and map tiles, how they follow their owner and when they
 * are removed. Effects come from the server, through a health rise or an effect message, or are
 * built directly and registered with the player. Each journey then compares the objects shown,
 * found by their tag, with the player's own list of effects, since an effect that ends has to
 * leave both.
 */
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.World;
using static Tessu.Maps.Constant.SkeletonMotion;

namespace Tessu.Journeys;

public sealed class EffectJourneys
{
    private const string Resource = EFFECT_MONSTER_A.RESOURCE_NAME;

    /// <summary>
    /// Searched anew on each use, so a wait on it sees effects come and go.
    /// </summary>
    private static List<SceneObject> Shown => [.. Scene.FindAllWithTag(Constant.TAG_NAME_EFFECT)];

    [Fact]
    public Task Healing_sparkles_on_a_player_and_on_a_tile_and_then_goes() => Journey.InTown(game =>
    {
        game.WarpTo(SampleMaps.Town, new Vector2(36, 56));
        var player = Player.SelfPlayer!;
        var health = game.Server.Module<HealthModule>();
        // Health is first put down to 1 so that setting it to 50 is a rise, which is what plays
        // the healing effect.
        health.SetHp(game.OnServer, 1);
        health.SetHp(game.OnServer, 50);
        // Only two effects are awaited below, the player's and one tile's, so this resource id
        // must show nothing.
        OnTile(resourceId: -7);
        OnTile(EFFECT_MONSTER_A.RESOURCE_ID);
        game.Until(() => Shown.Count == 2).Screenshot("effect-heal", 0.7);

        var onPlayer = Assert.Single(player.GetEffectAnimation(Resource, "fx_heal")).instanceTransform!;
        var onTile = Shown.Single(effect => effect != onPlayer);
        Assert.Equal((25f, Constant.LAYER_SORTING_INDEX_FOREGROUND), Look(onPlayer));
        // The 35 is the last value of the message; an effect on a tile is also sorted into the
        // background, while one on a player is in the foreground.
        Assert.Equal((35f, Constant.LAYER_SORTING_INDEX_BACKGROUND), Look(onTile));

        game.Until(() => Shown.Count == 0);
        Assert.Empty(player.GetEffectAnimation(Resource));

        void OnTile(int resourceId) => game.OnServer.Send(UDPCommand.PLAY_EFFECT, m => m
            .Int(39).Int(53).Int(resourceId).Int(EFFECT_MONSTER_A.FX_HEAL).Float(3).Byte(0).Float(35));

        static (float, int) Look(SceneObject effect) => (effect.LocalScale.Y, effect.GetComponent<Renderer>()!.SortingLayer);
    });

    [Fact]
    public Task An_effect_played_once_without_its_animation_goes_and_a_loop_of_it_waits_for_its_owner() => Journey.InTown(game =>
    {
        var player = Player.SelfPlayer!;
        var (once, loop) = (OnPlayer(), OnPlayer());
        once.Play();
        loop.PlayLoop();
        game.WaitFor(() => loop.instanceTransform);
        game.Pass(1);
        // The animation state does not exist, so the single play ends and leaves the player's
        // list, while the loop goes on playing.
        Assert.Equal((true, null), (once.destroyed, player.GetEffectAnimation(once.GetUID())));
        Assert.Equal((false, true), (loop.destroyed, loop.playing));

        EffectAnimation OnPlayer()
        {
            var effect = new EffectAnimation(Resource, "fx_no_such_state");
            effect.SetTransform(player.Main!.GetFallingGroup(), Vector3.Zero, Vector3.Zero, Vector3.One, player.Main);
            player.AddEffectAnimation(effect);
            return effect;
        }
    });

    [Fact]
    public Task An_effect_follows_flips_and_outlives_only_a_stopped_loop() => Journey.InTown(game =>
    {
        var player = Player.SelfPlayer!;
        var parent = player.Main!.GetFallingGroup();
        // Played without an owner and destroyed at once, so it must not be among the shown effects
        // counted below.
        EffectAnimation.PlayParticleEffect(Resource, parent, Vector3.Zero, 0, Vector2.One, null).Destroy();
        var effect = new EffectAnimation(Resource, "fx_heal");
        effect.SetTransform(parent, Vector3.Zero, Vector3.Zero, new Vector3(2, 3, 1), player.Main);
        player.AddEffectAnimation(effect);
        effect.PlayLoop();
        var shown = game.WaitFor(() => effect.instanceTransform);
        Assert.Single(Shown);
        // Opposite directions mirror the width of 2 into -2. The values are sorted, so which
        // direction is the mirrored one is left open.
        Assert.Equal([-2f, 2f], new[] { WidthAt(135), WidthAt(315) }.Order());

        effect.Stop();
        // Stopping a loop ends the playing but keeps the effect registered, so it can be played
        // again.
        Assert.Same(effect, player.GetEffectAnimation(effect.GetUID()));

        int stops = 0;
        effect.AddEventAnimationStateStop(_ => stops++);
        // A delay of 0.5 and a duration of 0.5 end it after 1 second: still playing at 0.8, over
        // by 1.2.
        effect.PlayDelayed(duration: 0.5f, delay: 0.5f);
        game.Pass(0.8);
        Assert.True(effect.playing);
        game.Pass(0.4);
        effect.Play();
        effect.Stop();
        // The stop is reported once in all, although Play and Stop are called again after the
        // effect has ended.
        Assert.Equal((1, true, null), (stops, shown.IsDestroyed, player.GetEffectAnimation(effect.GetUID())));

        float WidthAt(float rotation)
        {
            player.IsometricRotation = rotation;
            // Two steps let the new rotation reach the shown object before its scale is read.
            game.Step(2);
            return shown.LocalScale.X;
        }
    });
}
