/*
 * Checks the animator: state changes, triggers, layers, blends, fades, clip events, cloning and
 * storage in a package. Most tests describe a state machine, pass it to Start, which takes a first
 * step of zero length, and then advance time by hand. Positions make the results measurable,
 * because the clips drive a coordinate to a constant value. Behaviour callbacks and clip events
 * are written to one shared list, whose order the tests compare.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Assets;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Static because the recorder has no reference to the running test. The constructor empties
    /// it, since it would otherwise still hold the calls of the test before.
    /// </summary>
    private static readonly List<string> Calls = [];

    private readonly HeadlessHost host = new();

    public AnimatorTests() => Calls.Clear();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_repetition_is_entered_and_is_seen_at_its_end_before_it_is_left()
    {
        var machine = new StateMachine().Bool("again", true);
        machine.Base.State(new AnimationClip("a", 1)).With<Recorder>().Then("a", When.On("again")).Then("b");
        machine.Base.State("b").With<Recorder>();
        var animator = Start(machine);

        // The round ends at 1 but is reported at 1.25 before it is left, and the 0.25 left over
        // carries into the next repetition. Two more steps of 0.5 bring that one to 1.25, where
        // the cleared flag lets it pass on to b.
        animator.Step(1.25f);
        animator.SetBool("again", false);
        animator.Step(0.5f);
        animator.Step(0.5f);

        Assert.Equal(
            ["enter a 0", "update a 0", "update a 1.25", "exit a 1.25", "enter a 0.25", "update a 0.75",
            "update a 1.25", "exit a 1.25", "enter b 0"],
            Calls);
    }

    [Fact]
    public void A_trigger_waits_for_its_transition_and_is_used_once()
    {
        var machine = new StateMachine().Trigger("go").Int("door");
        machine.Base.State("a").To("b", When.On("go"), When.Is("door", 2));
        machine.Base.State("b").To("a", When.On("go"));
        var animator = Start(machine);

        animator.SetTrigger("go");
        // The trigger is set but door is still 0, so nothing moves and the trigger stays set for
        // later.
        host.Step();
        Assert.Equal("a", animator.GetState().Name);

        animator.SetInt("door", 2);
        host.Step(2);
        // State b waits for the same trigger to go back to a, so staying in b shows that the first
        // transition used it up.
        Assert.Equal("b", animator.GetState().Name);
    }

    [Fact]
    public void Unknown_names_do_nothing_and_only_a_time_restarts_the_playing_state()
    {
        var animator = Start(StateMachine.Of(new AnimationClip("a", 2)));
        animator.Play("missing");
        animator.Play("a", layer: 7, 0.9f);
        animator.SetFloat("missing", 3);
        animator.Play("a");
        animator.Speed = 2;
        animator.Step(0.5f);
        // At double speed, 0.5 seconds advance the clip by 1 of its 2 seconds, which gives 0.5.
        // None of the calls before it moved the state, not even Play("a") without a time.
        Assert.Equal(new StateInfo("a", 0.5f, 2), animator.GetState());

        animator.Play("a", 0, 0.25f);
        animator.Step(1);
        // The first step after a Play with a time shows exactly that time; the step's own second
        // is not added.
        Assert.Equal(0.25f, animator.GetState().NormalizedTime);
    }

    [Fact]
    public void Layers_mix_over_a_blend_by_weight_and_leave_what_they_do_not_key()
    {
        var machine = new StateMachine().Float("speed", 3);
        // A speed of 3 lies a quarter of the way from 2 to 6, so walk weighs 0.75 and run 0.25.
        // The top layer then moves x halfway from 20 to 100, which is 60, and leaves y alone
        // because wave does not key it.
        machine.Base.State("move", new Blend("speed", (2, Place("walk", 10).Drive(AnimatedProperty.Y, 7)), (6, Place("run", 50))));
        machine.Layer("top", 0.5f).State(Place("wave", 100));
        var animator = Start(machine);

        // The blend gives x = 0.75 * 10 + 0.25 * 50 = 20, and y = 0.75 * 7.
        Assert.Equal(new Vector3(60, 5.25f, 0), animator.SceneObject.LocalPosition);

        animator.SetLayerWeight(1, 0);
        // A value beyond the last threshold gives run its full weight. Run does not key y, so y
        // falls back to 0 instead of keeping 5.25.
        animator.SetFloat("speed", 99);
        animator.Step(0);
        Assert.Equal(new Vector3(50, 0, 0), animator.SceneObject.LocalPosition);
    }

    [Fact]
    public void A_fade_passes_from_the_old_pose_to_the_new()
    {
        var machine = new StateMachine().Bool("on");
        machine.Base.State(Place("a", 10));
        machine.Base.State(Place("b", 50));
        machine.Base.FromAny("b", fade: 1, When.On("on"));
        var animator = Start(machine);

        animator.SetBool("on", true);
        // This step only takes the transition and starts the fade. The next one is a quarter into
        // it: 10 + 0.25 * (50 - 10) = 20.
        animator.Step(0);
        animator.Step(0.25f);

        Assert.Equal(20, animator.SceneObject.LocalPosition.X);
    }

    [Fact]
    public void Events_fire_once_a_round_even_when_a_step_skips_over_them()
    {
        // Built without Start, because its first step would raise "start" before the listener is
        // added.
        var animator = SceneObject.Create<Animator>();
        animator.Machine = StateMachine.Of(new AnimationClip("a", 1, loops: true).Event(1, "end").Event(0, "start").Event(0.5f, "half"));
        animator.EventRaised.Add(Calls.Add);

        // The steps reach 0, 0.5, 0.5 and 1.75. The step of zero does not raise "half" again, and
        // the last one crosses the end, the new start and the half in that order.
        Array.ForEach([0, 0.5f, 0, 1.25f], animator.Step);

        Assert.Equal(["start", "half", "end", "start", "half"], Calls);
    }

    [Fact]
    public void A_copy_runs_by_itself_and_deactivation_rewinds()
    {
        var original = Start(StateMachine.Of(Place("a", 1), Place("b", 2)));
        var copy = original.SceneObject.Clone().GetComponent<Animator>()!;
        copy.Play("b");
        host.Step();
        Assert.Equal(("a", "b"), (original.GetState().Name, copy.GetState().Name));

        // The copy was playing b at 2, and switching it off and on puts it back to the first
        // state, whose clip holds x at 1.
        copy.SceneObject.SetActive(false);
        copy.SceneObject.SetActive(true);
        host.Step();
        Assert.Equal(1, copy.SceneObject.LocalPosition.X);
    }

    [Fact]
    public void A_stored_machine_plays_the_same_and_may_only_name_allowed_behaviours()
    {
        Sprite[] frames = [new(new Texture(1, 1)), new(new Texture(2, 1))];
        var machine = new StateMachine().Float("mix", 0.5f).Trigger("go");
        machine.Base.State("idle").To("move", When.On("go"));
        machine.Base.State("move", new Blend("mix", (0, Place("a", 10).Frames(frames)), (1, Place("b", 20)))).AtSpeed(2).With<Recorder>();
        byte[] file = new PackageWriter().Add("walker", machine).ToBytes();

        // The stored machine names Recorder, and reading it fails until that type has been
        // allowed.
        Assert.Throws<InvalidDataException>(Read);
        PackageBehaviours.Allow<Recorder>();
        var animator = Start(Read());
        var renderer = animator.SceneObject.AddComponent<SpriteRenderer>();
        animator.SetTrigger("go");
        animator.Step(0);
        // At speed 2 the 0.3 seconds count as 0.6 of the clip, which falls on the second of its
        // two frames, the sprite of width 2. The equal mix of 10 and 20 gives x = 15.
        animator.Step(0.3f);

        Assert.Equal(15, animator.SceneObject.LocalPosition.X);
        Assert.Equal(2, renderer.Sprite!.Size.X);
        Assert.Contains("enter move 0", Calls);

        StateMachine Read() => AssetPackage.Open(file).Get<StateMachine>("walker")!;
    }

    private static AnimationClip Place(string name, float x) => new AnimationClip(name, 1).Drive(AnimatedProperty.X, x);

    /// <summary>
    /// The step of zero enters the first state and applies its pose, so a test can read both at
    /// once without time having passed.
    /// </summary>
    private static Animator Start(StateMachine machine)
    {
        var animator = new SceneObject().AddComponent(new Animator { Machine = machine });
        animator.Step(0);
        return animator;
    }

    private sealed class Recorder : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, StateInfo stateInfo, int layerIndex) => Record("enter", stateInfo);

        public override void OnStateUpdate(Animator animator, StateInfo stateInfo, int layerIndex) => Record("update", stateInfo);

        public override void OnStateExit(Animator animator, StateInfo stateInfo, int layerIndex) => Record("exit", stateInfo);

        private static void Record(string call, StateInfo state) => Calls.Add($"{call} {state.Name} {state.NormalizedTime}");
    }
}
