namespace Tessu.Maps;

/// <summary>Plays one of a few shared animations on any object after a delay, and can remove itself afterwards.</summary>
public sealed class SimpleAnimation : Component
{
    private const float HiddenSeconds = 0.5f;
    private const float BounceSeconds = 0.4f;
    private const string DoneState = "done";

    private static readonly StateMachine ANIMATOR_CONTROLLER = BuildMachine();

    private Animation animation;
    private bool isDestroyWhenPlayAnimationComplete = true;
    private float playAnimationStartTime;
    private bool isComponentStart;
    private bool isPlayAnimation;
    private Animator? animator;
    private Action<SceneObject>? onDestroyCallback;

    public enum Animation
    {
        NONE,
        HIDE_FOR_SECONDS,
        BOUNCE_SPAWN,
    }

    /// <summary>An object that runs a state machine of its own is left alone, and the callback runs at once.</summary>
    public static void Create(
        SceneObject target, Animation animation, float delay = 0, bool destroyWhenComplete = true, Action<SceneObject>? callback = null)
    {
        var simple = target.GetComponent<SimpleAnimation>();
        if (simple is null && target.GetComponent<Animator>() is not null)
        {
            callback?.Invoke(target);
            return;
        }

        simple ??= target.AddComponent(
            new SimpleAnimation { animator = target.AddComponent(new Animator { Machine = ANIMATOR_CONTROLLER }) });
        simple.onDestroyCallback = callback;
        simple.PlayAnimation(animation, delay, destroyWhenComplete);
    }

    public void PlayAnimation(Animation animation, float delay, bool destroyWhenComplete)
    {
        isPlayAnimation = false;
        this.animation = animation;
        isDestroyWhenPlayAnimationComplete = destroyWhenComplete;
        playAnimationStartTime = Clock.Time + Math.Max(0, delay);
        if (isComponentStart)
        {
            BeginWhenDue();
        }
    }

    /// <summary>Removes the animator and this component, then tells the callback. The object itself stays.</summary>
    public void Destroy()
    {
        // Removed at once, so that the callback can start another animation on the same object.
        animator.OrNull()?.DestroyComponentNow();
        DestroyComponentNow();
        onDestroyCallback?.Invoke(SceneObject);
    }

    internal void Complete()
    {
        if (!animator.IsAlive() || isDestroyWhenPlayAnimationComplete)
        {
            Destroy();
        }
    }

    protected override void OnStart()
    {
        isComponentStart = true;
        BeginWhenDue();
    }

    protected override void OnUpdate() => BeginWhenDue();

    private static string StateOf(Animation animation) => animation.ToString().ToLowerInvariant();

    private static StateMachine BuildMachine()
    {
        var hide = new AnimationClip(StateOf(Animation.HIDE_FOR_SECONDS), HiddenSeconds).Scale(0);
        var bounce = new AnimationClip(StateOf(Animation.BOUNCE_SPAWN), BounceSeconds)
            .Drive(AnimatedProperty.ScaleX, Keys.Through(0, 0.9f, 1.12f, 0.97f, 1))
            .Drive(AnimatedProperty.ScaleY, Keys.Through(0, 1.25f, 0.88f, 1.04f, 1));

        var machine = new StateMachine();
        machine.Base.State("waiting");
        machine.Base.State(hide).Then("restore");
        machine.Base.State(bounce).Then("restore");

        // One step without a clip gives the object its own scale back before the animator goes.
        machine.Base.State("restore").To(DoneState);
        machine.Base.State(DoneState).With<SimpleBehaviour>();
        return machine;
    }

    private void BeginWhenDue()
    {
        if (isPlayAnimation || Clock.Time < playAnimationStartTime)
        {
            return;
        }

        isPlayAnimation = true;
        if (animator.IsAlive() && animation != Animation.NONE)
        {
            animator.Play(StateOf(animation), normalizedTime: 0);
        }
        else
        {
            Complete();
        }
    }
}
