/*
 * Plays a one-second clip through a MotionController on a headless host and checks timing, events
 * and layer state. The constructor builds the animator's layers and hooks three handlers that
 * write "start", "stop" or "end" into a shared list, so a test reads the order of events from that
 * list. Time moves only when a test steps or runs the host. The test framework makes a new
 * instance per case, so the list starts empty.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Platform;
using Tessu.Maps;
using static Tessu.Maps.MotionController.MotionLayer;

namespace Tessu.Client.Tests.Maps;

public sealed class MotionControllerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly MotionController motion;
    private readonly List<string> events = [];

    public MotionControllerTests()
    {
        var machine = new StateMachine();
        machine.Layer("Emote");
        // X runs from 0 to 10 in one second, so the object's X tells how far the clip has come: 5
        // is half way.
        machine.AddMotionLayer(ACTION, ("wave", new AnimationClip("wave_front", 1).Drive(AnimatedProperty.X, Keys.Linear(0, 10))));
        machine.Layer("Hit Layer");
        motion = new SceneObject().AddComponent(new Animator { Machine = machine }).SceneObject.AddComponent<MotionController>();
        motion.AddAnimationStateStart((_, _) => events.Add("start"));
        motion.AddAnimationStateStop((_, _) => events.Add("stop"));
        motion.AddAnimationStateEnd((_, _) => events.Add("end"));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The expected time is repeats times clip length divided by speed: 3 * 1 / 2 = 1.5 seconds.
    /// Zero repeats complete at once, and the clip leaves X at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true, 0, 0)]
    [InlineData(1, 1, false, 1, 10)]
    [InlineData(3, 2, true, 1.5, 0)]
    public void A_play_ends_after_its_repeats_and_holds_only_when_asked(int repeat, float speed, bool exit, double seconds, float x)
    {
        var play = motion.Play(ACTION, "wave", repeat, 0, exit, speed)!;
        host.RunUntil(() => play.MotionState == MotionController.MotionState.COMPLETE);
        Assert.InRange(Clock.Time, seconds, seconds + 0.05);

        host.Run(3);
        Assert.Equal(["start", "end"], events);
        Assert.Equal(x, motion.SceneObject.LocalPosition.X);

        // A stop after the end lets go of a held pose, so X goes from 10 back to 0, but raises no
        // further event.
        motion.Stop(ACTION);
        host.Step();
        Assert.Equal((0, 2), (motion.SceneObject.LocalPosition.X, events.Count));
    }

    [Fact]
    public void A_replaced_play_is_silent_and_an_endless_one_stops_once()
    {
        int first = motion.Play(ACTION, "wave", 1)!.Key;
        host.Run(0.5);
        // Without a repeat count the play is endless: five seconds later it has raised no "end".
        Assert.NotEqual(first, motion.Play(ACTION, "wave")!.Key);
        host.Run(5);
        // Values out of range are clamped, the weight from 2 to 1 and the time scale from -1 to 0.
        motion.SetLayerWeightRuntime(ACTION, 2);
        motion.SetTimeScaleRuntime(ACTION, -1);
        Assert.Equal((1, 0), (motion.GetLayerWeightRuntime(ACTION), motion.GetTimeScaleRuntime(ACTION)));

        motion.Stop(ACTION);
        host.Run(2);
        Assert.Equal(["start", "start", "stop"], events);
        Assert.Equal(0, motion.GetLayerWeightRuntime(ACTION));
    }

    /// <summary>
    /// A negative repeat count is endless. The first request leaves no trace, not even a "start",
    /// whichever of the two is endless.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, new[] { "start", "end" })]
    [InlineData(1, -1, new[] { "start" })]
    [InlineData(1, 1, new[] { "start", "end" })]
    public void Of_two_plays_asked_in_one_frame_the_second_alone_is_played(int first, int second, string[] heard)
    {
        motion.Play(ACTION, "wave", first, isExitStateWhenEnd: first > 0);
        var play = motion.Play(ACTION, "wave", second, isExitStateWhenEnd: second > 0)!;
        host.Run(4);

        Assert.Equal(heard, events);
        Assert.Equal(second > 0 ? (1, 0f) : (-1, 1f), (play.RepeatCount, motion.GetLayerWeightRuntime(ACTION)));
    }

    [Fact]
    public void A_play_started_from_the_end_event_follows_without_a_gap()
    {
        // Starting at half the clip puts X at 5. Finding exactly 5 on the frame that raised "end"
        // shows that no frame at 0 or 10 came between.
        motion.AddAnimationStateEnd((controller, _) => controller.Play(ACTION, "wave", startTimeNormalize: 0.5f));
        motion.Play(ACTION, "wave", 1);
        host.RunUntil(() => events.Contains("end"));

        Assert.Equal(5, motion.SceneObject.LocalPosition.X);
    }

    [Fact]
    public void Layers_and_states_are_found_by_name()
    {
        Assert.Equal((3, "hit_loop"), (motion.GetAnimationRuntime(HIT)!.Index, motion.GetAnimationRuntime(HIT)!.AnimatorVariableLoop));
        // The animator has no layer for DEATH, and an empty name matches no state; both give null
        // instead of a play.
        Assert.Null(motion.Play(DEATH, "wave"));
        Assert.Null(motion.Play(ACTION, ""));
        Assert.True(motion.ExistAnimatorState(1, "wave"));
        Assert.False(motion.ExistAnimatorState(1, "bow"));
        // Under 95000 even the unknown name "bow" counts as existing, but only if the object has
        // an animator.
        Assert.True(motion.ExistAnimatorState(95000, "bow"));
        Assert.False(SceneObject.Create<MotionController>().ExistAnimatorState(95000, "bow"));
    }
}
