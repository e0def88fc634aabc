/*
 * Follows effects through playing, stopping, placing and destruction without reading any package.
 * Spark overrides the loading step and completes it at once with a template that holds a
 * SpriteRenderer, so the made object can be inspected right after a play call. Host.Run moves the
 * time that ends a timed play.
 */
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Engine;
using Tessu.Engine.Assets;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Units;

namespace Tessu.Client.Tests.Objects;

/// <summary>Effects whose object is made here rather than read from a package, so that what they do with it can be seen.</summary>
public sealed class EffectAnimationTests : SettingsRig
{
    [Fact]
    public void A_timed_play_ends_and_goes_for_good_while_a_loop_only_stops()
    {
        var timed = new Spark();
        int stops = 0;
        timed.AddEventAnimationStateStop(_ => stops++);
        timed.Play();
        // The second call gives a running effect its time limit. At 0.4 seconds it still lives, at
        // 0.6 it has passed 0.5 and is gone, and the single stop shows that replaying did not
        // count as one.
        timed.Play(0.5f);
        Host.Run(0.4);
        Assert.False(timed.destroyed);
        Host.Run(0.2);
        Assert.Equal((true, 1, false), (timed.destroyed, stops, timed.instanceTransform?.IsAlive() == true));
        // A destroyed effect ignores a later play.
        timed.Play();
        Assert.False(timed.playing);

        var looped = new Spark();
        looped.PlayLoop();
        looped.Stop();
        Assert.Equal((false, false), (looped.destroyed, looped.playing));
        looped.PlayLoop();
        Assert.True(looped.playing);
        looped.Destroy();
    }

    [Fact]
    public void An_effect_is_placed_where_it_was_kept_and_lies_next_to_the_map_s_objects()
    {
        var parent = new SceneObject("holder");
        var (front, back) = (new Spark(), new Spark());
        // Numbers run on from one effect to the next, which holds here because no other is made in
        // between.
        Assert.Equal(front.GetUID() + 1, back.GetUID());
        // No object exists yet, so the values are kept and applied when PlayLoop makes one.
        front.SetTransform(parent, new Vector3(1, 2, 0), new Vector3(0, 0, 30), new Vector3(2, 3, 1), null);
        back.SetTransform(parent, Vector3.Zero, Vector3.Zero, Vector3.One, null, EffectAnimation.SortingLayer.BACKGROUND);
        front.PlayLoop();
        back.PlayLoop();

        var made = front.instanceTransform!;
        Assert.Equal((parent, new Vector3(1, 2, 0), new Vector3(0, 0, 30), new Vector3(2, 3, 1)),
            (made.Parent!, made.LocalPosition, made.LocalAngles, made.LocalScale));
        // The front effect takes the lowest 16-bit order of its layer and the back one the
        // highest, which puts both at the end of their layer nearest the map's objects.
        Assert.Equal(
            ((Constant.LAYER_SORTING_INDEX_FOREGROUND, -32768), (Constant.LAYER_SORTING_INDEX_BACKGROUND, 32767)),
            ((front.spriteRenderer!.SortingLayer, front.spriteRenderer.SortingOrder), (back.spriteRenderer!.SortingLayer, back.spriteRenderer.SortingOrder)));
        parent.DestroyNow();
        front.Destroy();
        back.Destroy();
    }

    private sealed class Spark() : EffectAnimation("spark", null)
    {
        protected override void LoadResourceStart(string resourceName) =>
            LoadResourceComplete(new ObjectTemplate("[effect][spark]").With<SpriteRenderer>());
    }
}
