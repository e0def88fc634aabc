/*
 * Advances a layer's current state and turns it into weighted clip samples. Step enters a pending
 * request or moves the time on, raises events, runs the update callbacks, then looks for a new
 * request or a transition and rebuilds the samples. Request only records its target, so a call
 * from a callback does not change the state while callbacks are running. The sample list serves
 * two purposes in turn: Measure fills it with the current state's clips for the events, and
 * Resample refills it with any fade for the pose.
 */
namespace Tessu.Engine.Animation;

/// <summary>One animator's progress through one layer.</summary>
internal sealed class LayerPlayback
{
    private const float EmptyStateDuration = 1;
    /// <summary>
    /// Keeps Step from dividing by zero when the clips have no length.
    /// </summary>
    private const float ShortestDuration = 1e-4f;

    private readonly Animator animator;
    private readonly int index;
    private readonly List<ClipSample> samples = [];
    private readonly List<ClipSample> fadingSamples = [];
    private readonly Dictionary<MachineState, StateBehaviour[]> behavioursByState = [];

    private StateBehaviour[] behaviours = [];
    private MachineState? state;
    private MachineState? requested;
    private float requestedTime;
    /// <summary>
    /// Counted in plays of the state, not in seconds, so a blend whose duration changes keeps its
    /// progress.
    /// </summary>
    private double time;
    private double eventsRaisedUpTo;
    private float duration = EmptyStateDuration;
    private float fadeDuration;
    private float fadeLeft;

    public LayerPlayback(Animator animator, MachineLayer layer, int index)
    {
        this.animator = animator;
        this.index = index;
        Layer = layer;
        Weight = layer.Weight;
        requested = layer.States.Count > 0 ? layer.States.GetAt(0).Value : null;
    }

    private enum Callback
    {
        Enter,
        Update,
        Exit,
    }

    public MachineLayer Layer { get; }

    public float Weight { get; set; }

    /// <summary>The clips playing now. Their weights add up to at most 1.</summary>
    public List<ClipSample> Samples => samples;

    /// <summary>The state playing, or the one asked for when it has yet to be entered.</summary>
    public StateInfo Info => requested is null ? Entered : new StateInfo(requested.Name, requestedTime, Measure(requested, []));

    private StateInfo Entered => new(state?.Name ?? "", (float)time, duration);

    private float Speed => state!.Speed * (state.SpeedParameter is { } parameter ? animator.GetFloat(parameter) : 1);

    public void Request(MachineState target, float? normalizedTime)
    {
        // Asking for the state already playing lets it run on, and also drops an earlier request
        // that is still waiting.
        if (normalizedTime is null && target == state)
        {
            requested = null;
            return;
        }

        requested = target;
        requestedTime = normalizedTime ?? 0;
    }

    public void Step(float deltaTime)
    {
        // A state entered here is not advanced in the same step, so it is first seen at its start
        // time.
        if (!EnterRequested())
        {
            if (state is null)
            {
                return;
            }

            // Measured again because blend parameters may have moved. Clips of 1 s and 2 s at
            // equal weight last 1.5 s, so a step of 0.03 s at speed 1 adds 0.02 to the time. A
            // negative speed holds the time still.
            duration = Measure(state, samples);
            time += deltaTime * Math.Max(0, Speed) / duration;
            fadeLeft -= deltaTime;
        }

        RaiseEvents();
        Notify(Callback.Update);

        // A play asked for from a callback starts in this step, so that the pose below never shows between two plays.
        if (!EnterRequested() && !TakeFirst(Layer.AnyStateTransitions, fromAny: true))
        {
            TakeFirst(state!.Transitions, fromAny: false);
        }

        Resample();
    }

    private bool EnterRequested()
    {
        if (requested is not { } target)
        {
            return false;
        }

        // Cleared before Enter, because callbacks run in there may make a new request, which has
        // to survive.
        requested = null;
        Enter(target, requestedTime, fade: 0);
        return true;
    }

    private bool TakeFirst(List<Transition> transitions, bool fromAny)
    {
        foreach (var transition in transitions)
        {
            if ((transition.AtEnd && (time < 1 || Speed <= 0))
                || !animator.Holds(transition.Conditions)
                || !Layer.States.TryGetValue(transition.Target, out var target))
            {
                continue;
            }

            // Comes after the target lookup, so a transition to an unknown state uses up no
            // trigger.
            bool triggered = animator.UseTriggers(transition.Conditions);
            // Conditions that simply stay true would otherwise restart the state on every step.
            if (fromAny && target == state && !triggered)
            {
                continue;
            }

            // A repetition keeps what the frame overshot, so that repeats stay in time.
            Enter(target, transition.AtEnd && target == state ? time % 1 : 0, transition.Fade, eventsFrom: 0);
            return true;
        }

        return false;
    }

    private void Enter(MachineState target, double startTime, float fade, double? eventsFrom = null)
    {
        if (fade > 0)
        {
            // Taken while the old state and its own fade still stand, so a transition that
            // interrupts a fade starts from the mix on show.
            Resample();
            fadingSamples.Clear();
            fadingSamples.AddRange(samples);
        }

        // Has to run before the fields below change, since the callbacks and the info they get
        // belong to the state being left.
        Notify(Callback.Exit);
        fadeLeft = fadeDuration = fade;
        state = target;
        time = startTime;
        // One double below the start, so that the start itself lies inside the first range of
        // events. A repeat that overshot to 1.1 starts at 0.1 but passes 0 here, which still
        // covers the events between 0 and 0.1.
        eventsRaisedUpTo = Math.BitDecrement(eventsFrom ?? startTime);
        duration = Measure(target, samples);
        behaviours = BehavioursOf(target);
        Notify(Callback.Enter);
    }

    private StateBehaviour[] BehavioursOf(MachineState target)
    {
        // Instances are made on the first entry and kept, so their fields last from one visit to
        // the next.
        if (!behavioursByState.TryGetValue(target, out var found))
        {
            behavioursByState[target] = found = [.. target.Behaviours.Select(type => (StateBehaviour)Activator.CreateInstance(type)!)];
        }

        return found;
    }

    /// <summary>Leaves the state's clips in <paramref name="clips"/> and returns their weighted duration.</summary>
    private float Measure(MachineState target, List<ClipSample> clips)
    {
        clips.Clear();
        target.Motion?.Sample(animator, 0, 1, clips);
        float total = clips.Count == 0 ? EmptyStateDuration : 0;
        foreach (var sample in clips)
        {
            total += sample.Clip.Duration * sample.Weight;
        }

        return Math.Max(total, ShortestDuration);
    }

    private void Resample()
    {
        samples.Clear();
        // With a fade of 0.2 s and 0.15 s left, the old clips keep 0.75 of their weight and the
        // new state gets 0.25. Right after entry the old mix still has it all. A fade of 0 skips
        // the division.
        float faded = fadeLeft > 0 ? fadeLeft / fadeDuration : 0;
        if (faded > 0)
        {
            foreach (var sample in fadingSamples)
            {
                samples.Add(sample with { Weight = sample.Weight * faded });
            }
        }

        if (faded < 1)
        {
            state?.Motion?.Sample(animator, time, 1 - faded, samples);
        }
    }

    /// <summary>Of a blend only the strongest clip speaks, so that a footstep is not heard twice.</summary>
    private void RaiseEvents()
    {
        double from = eventsRaisedUpTo;
        // Moved on before the clip is called, so a range is not raised again if that call throws.
        eventsRaisedUpTo = time;
        ClipSample strongest = default;
        // The list still holds only the current state's clips, as Measure left them, so clips
        // fading out raise nothing. On equal weights the first one wins.
        foreach (var sample in samples)
        {
            strongest = sample.Weight > strongest.Weight ? sample : strongest;
        }

        strongest.Clip?.RaiseEvents(animator, from, time);
    }

    private void Notify(Callback callback)
    {
        var info = Entered;
        foreach (var behaviour in behaviours)
        {
            try
            {
                switch (callback)
                {
                    case Callback.Enter:
                        behaviour.OnStateEnter(animator, info, index);
                        break;
                    case Callback.Update:
                        behaviour.OnStateUpdate(animator, info, index);
                        break;
                    default:
                        behaviour.OnStateExit(animator, info, index);
                        break;
                }
            }
            catch (Exception exception)
            {
                // A failing behaviour is only logged, so the remaining behaviours and the rest of
                // the step still run.
                Log.Error($"{behaviour.GetType().Name} on {animator} failed in {callback}: {exception}");
            }
        }
    }
}
