/*
 * Checks when a component's hooks, routines and signal listeners run as its object is made,
 * switched, destroyed or kept through a scene load. Watch puts a Probe on an object, which writes
 * "name.hook" into the shared Heard list; its "only" argument narrows which hooks are written, and
 * When attaches an action to a hook whether or not it is written. Tests act, step the host frame
 * by frame and compare the list with AssertHeard. Each AssertHeard covers just the words since the
 * previous one, so moving or dropping one changes what the next must expect.
 */
namespace Tessu.Engine.Tests.Scenes;

public sealed class LifecycleTests : SceneTest
{
    [Fact]
    public void A_frame_runs_its_steps_in_order()
    {
        var probe = Watch("a");
        AssertHeard("a.created a.enabled");

        probe.StartRoutine(After(Wait.EndOfFrame, "end"));
        probe.StartRoutine(After(Wait.NextFrame, "routine"));
        probe.StartRoutine(After(Wait.FixedStep, "stepped"));
        // Destroy only marks the object: it still goes through the whole coming frame, and its
        // disabled and destroyed hooks follow even the end-of-frame routine.
        probe.SceneObject.Destroy();
        // The loop is driven by hand so that drawing can add a word of its own. An advance of 0.04
        // seconds holds two fixed steps, so a.fixed is heard twice, with the waiting routine
        // resumed after the first.
        Host.Time.Advance(0.04);
        GameLoop.Step(() => Heard.Add("draw"));
        AssertHeard("a.start a.fixed stepped a.fixed a.update routine a.late draw end a.disabled a.destroyed");

        IEnumerator<Wait> After(Wait wait, string word)
        {
            yield return wait;
            Heard.Add(word);
        }
    }

    [Fact]
    public void Creation_waits_for_activation_and_start_runs_once()
    {
        const string hooks = "created enabled start disabled destroyed";
        var parent = Watch("p", active: false, only: hooks).SceneObject;
        Watch("c", parent, only: hooks);
        // Inactive in its own right, this one stays uncreated when the parent is activated, and so
        // hears no teardown either.
        Watch("never", parent, active: false);
        Host.Step();
        AssertHeard("");

        parent.SetActive(true);
        Host.Step();
        AssertHeard("p.created p.enabled c.created c.enabled p.start c.start");

        // Off and on again within one frame still runs both hooks on parent and child, but brings
        // no second start.
        parent.SetActive(false);
        parent.SetActive(true);
        Host.Step();
        AssertHeard("p.disabled c.disabled p.enabled c.enabled");

        parent.DestroyNow();
        AssertHeard("p.disabled c.disabled p.destroyed c.destroyed");
    }

    [Fact]
    public void What_an_update_makes_starts_in_that_frame_and_what_it_switches_off_is_skipped()
    {
        var first = Watch("a", only: "update");
        var second = Watch("b", only: "update");
        // The action runs in a's update, before b's turn in the same frame, so b is skipped. The
        // new probe gets its start in this frame and its first update in the next.
        first.When("update", () =>
        {
            second.Enabled = false;
            first.Enabled = false;
            Watch("new", only: "start update");
        });
        Host.Step();
        AssertHeard("a.update new.start");

        // Enabling again puts b at the back of the update order, behind the probe made after it.
        second.Enabled = true;
        Host.Step();
        AssertHeard("new.update b.update");
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        // One throw in each of two frames. The failure costs a neither its late hook nor its next
        // update.
        ExpectedErrors = 2;
        Watch("a", only: "late").When("update", () => throw new InvalidOperationException());
        Watch("b", only: "update");
        Host.Step(2);
        AssertHeard("b.update a.late b.update a.late");
    }

    [Fact]
    public void A_destroyed_object_is_there_until_the_frame_ends_and_then_absent()
    {
        var parent = new SceneObject("p");
        var probe = Watch("c", parent);
        probe.SceneObject.Tag = "tag";
        // While the destroyed hook runs, the object can still be found through its parent.
        probe.When("destroyed", () => Assert.Same(probe, parent.GetComponentInChildren<Probe>()));
        probe.SceneObject.Destroy();
        Assert.Same(probe, probe.OrNull());

        Host.Step();
        Assert.All(
            (object?[])
            [
                probe.OrNull(), probe.SceneObject.OrNull(), probe.GetComponent<Probe>(), parent.Find("c"),
                Scene.Find("c"), Scene.FindWithTag("tag"), Scene.FindComponent<Probe>(includeInactive: true),
            ],
            Assert.Null);
    }

    [Fact]
    public void Delayed_destruction_takes_one_component_or_the_object_on_time()
    {
        var probe = Watch("a", only: "destroyed");
        probe.DestroyComponent(0.1f);
        probe.SceneObject.Destroy(0.2f);
        // Frames last 0.02 seconds: four reach 0.08, the fifth reaches the component's 0.1, and
        // five more reach the object's 0.2.
        Host.Run(0.08);
        AssertHeard("");

        Host.Step();
        AssertHeard("a.destroyed");
        Assert.False(probe.SceneObject.IsDestroyed);

        Host.Run(0.1);
        Assert.True(probe.SceneObject.IsDestroyed);
        // The component went earlier, so the end of its object must not run its destroyed hook
        // again.
        AssertHeard("");
    }

    [Fact]
    public void A_teardown_spares_a_child_that_is_moved_out_and_takes_one_that_is_added()
    {
        var before = SceneObject.LiveCount;
        var parent = new SceneObject("p");
        var first = Watch("first", parent);
        var second = new SceneObject("second", parent);
        first.When("destroyed", () =>
        {
            second.SetParent(null);
            _ = new SceneObject("late", parent);
            // Destroying the parent from inside its own teardown must neither loop nor count an
            // object twice.
            parent.DestroyNow();
        });
        parent.DestroyNow();
        Assert.True(second.IsActive);
        // Only the child moved out is left over: the parent, the first child and the late one are
        // all gone.
        Assert.Equal(before + 1, SceneObject.LiveCount);
    }

    [Fact]
    public void A_scene_loads_in_the_next_frame_and_keeps_what_outlives_it()
    {
        Scene.Define(() => Watch("first", only: "destroyed"), () => Watch("second", only: "created"));
        new SceneObject("kept").OutlivesScene = true;
        Scene.Load(0);
        Host.Step();
        Scene.Load(1);
        // Load is only a request, so the index stays at 0 until the next step, which tears down
        // the old scene before building the new one.
        Assert.Equal(0, Scene.Index);

        Host.Step();
        AssertHeard("first.destroyed second.created");
        Assert.Equal(["kept", "second"], Scene.Roots.Select(root => root.Name));
        Assert.Throws<ArgumentOutOfRangeException>(() => Scene.Load(2));
    }

    [Fact]
    public void Listeners_let_go_when_their_component_is_destroyed_and_not_before()
    {
        var (signal, typed) = (new Signal(), new Signal<int>());
        Action? plain = null;
        var probe = Watch("a", only: "destroyed");
        probe.Listen(signal, () => Heard.Add("signal"));
        probe.Listen(typed, value => Heard.Add($"typed {value}"));
        // Plain events need a pair of actions, one to add and one to remove. Removal works because
        // both conversions of Said give equal delegates.
        probe.Listen(() => plain += Said, () => plain -= Said);
        probe.SceneObject.SetActive(false);
        signal.Invoke();
        typed.Invoke(3);
        plain?.Invoke();
        AssertHeard("signal typed 3 event");

        // They are removed after the component's own teardown, which may still hear them.
        probe.When("destroyed", () => signal.Invoke());
        probe.SceneObject.DestroyNow();
        AssertHeard("a.destroyed signal");
        // A delegate with no handlers left is null, which shows that the plain event was let go
        // too.
        Assert.Equal((0, 0, null), (signal.Count, typed.Count, plain));

        // One that is already gone subscribes to nothing.
        probe.Listen(signal, () => Heard.Add("late"));
        Assert.Equal(0, signal.Count);

        void Said() => Heard.Add("event");
    }

    [Fact]
    public void Listeners_while_enabled_hear_only_while_their_component_is_enabled_in_an_active_object()
    {
        var (signal, typed) = (new Signal(), new Signal<int>());
        Action? plain = null;
        var parent = new SceneObject("parent");
        var probe = Watch("a", parent, only: "enabled disabled");
        AssertHeard("a.enabled");
        // Attached after the first enabling, so this is first heard when the probe is enabled
        // again.
        probe.When("enabled", () => signal.Invoke());
        probe.When("disabled", () => signal.Invoke());
        probe.ListenWhileEnabled(signal, () => Heard.Add("signal"));
        probe.ListenWhileEnabled(typed, value => Heard.Add($"typed {value}"));
        probe.ListenWhileEnabled(() => plain += Said, () => plain -= Said);
        Say();
        AssertHeard("signal typed 1 event");

        // They are added before the component's own enabling and removed after its disabling, which both still hear them.
        probe.Enabled = false;
        Say();
        AssertHeard("a.disabled signal");
        probe.Enabled = true;
        AssertHeard("a.enabled signal");
        parent.SetActive(false);
        Say();
        AssertHeard("a.disabled signal");
        Assert.Equal((0, 0, null), (signal.Count, typed.Count, plain));

        // Added while switched off, one waits for the enabling; destroyed, none is left.
        probe.ListenWhileEnabled(typed, value => Heard.Add($"late {value}"));
        Assert.Equal(0, typed.Count);
        parent.SetActive(true);
        Say();
        // The first signal comes from the enabled hook and the second from Say; "late 1" follows
        // "typed 1" in the order they were added.
        AssertHeard("a.enabled signal signal typed 1 late 1 event");
        parent.DestroyNow();
        // Destroyed while still enabled, the probe must let go of its listeners without having
        // been switched off beforehand.
        Assert.Equal((0, 0, null), (signal.Count, typed.Count, plain));
        probe.ListenWhileEnabled(signal, () => Heard.Add("gone"));
        Assert.Equal(0, signal.Count);

        void Say()
        {
            signal.Invoke();
            typed.Invoke(1);
            plain?.Invoke();
        }

        void Said() => Heard.Add("event");
    }
}
