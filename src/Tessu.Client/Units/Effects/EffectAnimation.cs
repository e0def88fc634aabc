namespace Tessu.Units;

/// <summary>A short visual effect, loaded when it is first played or stopped. Once destroyed, it ignores every call.</summary>
public partial class EffectAnimation
{
    private const string PlayCaller = "EffectAnimationPlay";
    private const string DelayCaller = "EffectAnimationPlayDelayed";

    private static int UID_COUNT = int.MinValue;

    private readonly int uid = unchecked(UID_COUNT++);
    private bool loop;
    private bool loading;
    private MotionController? motionController;
    private TimeUpdateDispatcher.Timer? timeCounter;

    public EffectAnimation(string resourceName, string? animationName)
    {
        (this.resourceName, this.animationName) = (resourceName, animationName);
        transform = new TransformData();
    }

    /// <summary>An unknown resource id gives an effect that is already destroyed.</summary>
    public EffectAnimation(int resourceId, int animationId)
    {
        if (Constant.MotionData.Get(resourceId) is not { } motion)
        {
            destroyed = true;
            return;
        }

        (resourceName, animationName) = (motion.GetResourceName(), motion.GetAnimationName(animationId));
        transform = new TransformData();
    }

    public delegate void AnimationState(EffectAnimation effect);

    /// <summary>Lets the unit that lists the effect forget it.</summary>
    internal event AnimationState? OnDestroyed;

    private event AnimationState? OnAnimationStatePlay;

    private event AnimationState? OnAnimationStateStop;

    public string resourceName { get; } = "";

    public string? animationName { get; }

    public bool playing { get; private set; }

    public bool destroyed { get; private set; }

    /// <summary>The effect's object; null until it has loaded and after it has gone.</summary>
    public SceneObject? instanceTransform { get => field.OrNull(); private set; }

    /// <summary>The drawing of a skeleton or mesh on the effect's root, if any.</summary>
    public Renderer? meshRenderer { get => field.OrNull(); private set; }

    public SpriteRenderer? spriteRenderer { get => field.OrNull(); private set; }

    public ParticleEmitter? particleRenderer { get => field.OrNull(); private set; }

    public int GetUID() => uid;

    /// <summary>Plays once, and stops at the end of its animation, which destroys it.</summary>
    public void Play()
    {
        AddEventAnimationStateStop(DestroyWhenStopped);
        Begin(looping: false);
    }

    /// <summary>Repeats for this many seconds, then stops and is destroyed.</summary>
    public void Play(float duration)
    {
        AddEventAnimationStateStop(DestroyWhenStopped);
        Begin(looping: true, duration);
    }

    /// <summary>Repeats until stopped, and can be played again afterwards.</summary>
    public void PlayLoop() => Begin(looping: true);

    public void PlayDelayed(float delay) => StartTimer(DelayCaller, delay, Play);

    public void PlayDelayed(float duration, float delay) => StartTimer(DelayCaller, delay, () => Play(duration));

    public void Stop()
    {
        if (destroyed)
        {
            return;
        }

        (loop, playing) = (false, false);
        DropTimer();
        ApplyAnimationState();
        DispatchEventAnimationStateStop();
    }

    public void Destroy()
    {
        if (destroyed)
        {
            return;
        }

        destroyed = true;
        DropTimer();
        FlipSource?.RemoveDisplayFlippingEvent(OnDisplayFlipping);
        instanceTransform?.Destroy();
        OnDestroyed?.Invoke(this);
        OnDestroyed = null;
    }

    public void AddEventAnimationStatePlay(AnimationState? listener) => OnAnimationStatePlay = OnAnimationStatePlay - listener + listener;

    public void AddEventAnimationStateStop(AnimationState? listener) => OnAnimationStateStop = OnAnimationStateStop - listener + listener;

    public void RemoveEventAnimationStatePlay(AnimationState? listener) => OnAnimationStatePlay -= listener;

    public void RemoveEventAnimationStateStop(AnimationState? listener) => OnAnimationStateStop -= listener;

    public void DispatchEventAnimationStatePlay() => OnAnimationStatePlay?.Invoke(this);

    public void DispatchEventAnimationStateStop() => OnAnimationStateStop?.Invoke(this);

    protected virtual void LoadResourceStart(string resourceName)
    {
        if (destroyed || loading)
        {
            return;
        }

        loading = true;
        ResourceManager.LoadBundleLambda($"{Constant.PackageFolder.Resource.UNIT_EFFECT}/{resourceName}", package =>
        {
            // The unit or the map that the effect was meant for can be gone by now.
            if (!destroyed && transform?.parent is not { IsDestroyed: true })
            {
                LoadResourceComplete(package.GetBundle<ObjectTemplate>($"[effect][{resourceName}]"));
            }
        });
    }

    protected virtual void LoadResourceComplete(ObjectTemplate? resource)
    {
        try
        {
            var instance = resource?.Instantiate() ?? throw new InvalidDataException($"The effect {resourceName} has no object.");
            instanceTransform = instance;
            motionController = instance.GetComponent<MotionController>();
            motionController?.AddAnimationStateEnd(OnAnimationEnd);
            meshRenderer = instance.GetComponent<SkeletonRenderer>() ?? (Renderer?)instance.GetComponent<MeshRenderer>();
            spriteRenderer = instance.GetComponent<SpriteRenderer>();
            particleRenderer = instance.GetComponent<ParticleEmitter>();
            ReloadTransformParent(transform ?? new TransformData());
            ApplyAnimationState();
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError(failure);
        }
    }

    private static void DestroyWhenStopped(EffectAnimation effect) => effect.Destroy();

    /// <summary>An effect played once is over when its animation has run through.</summary>
    private void OnAnimationEnd(MotionController controller, MotionController.Animation animation)
    {
        if (playing && !loop && animation.MotionLayer == MotionController.MotionLayer.ACTION)
        {
            Stop();
        }
    }

    private void Begin(bool looping, float? duration = null)
    {
        if (destroyed)
        {
            return;
        }

        (loop, playing) = (looping, true);
        DropTimer();
        if (duration is { } seconds)
        {
            StartTimer(PlayCaller, seconds, Stop);
        }

        ApplyAnimationState();
    }

    private void ApplyAnimationState()
    {
        if (instanceTransform is null)
        {
            LoadResourceStart(resourceName);
        }
        else if (playing)
        {
            // A state that the effect lacks would never end: played once, it is over at once rather than left standing for good.
            if (!loop && !string.IsNullOrEmpty(animationName) && motionController?.GetAnimatorController() is { } animator
                && !animator.HasState(animationName))
            {
                GameManager.DebugLogWarning($"The effect {resourceName} has no animation {animationName}.");
                Stop();
                return;
            }

            int repeat = loop ? MotionController.DEFAULT_REPEAT_ENDLESS : 1;
            motionController?.Play(MotionController.MotionLayer.ACTION, animationName, repeat, isExitStateWhenEnd: !loop);
        }
        else
        {
            motionController?.Stop(MotionController.MotionLayer.ACTION);
        }
    }

    private void StartTimer(string caller, float seconds, Action action)
    {
        if (!destroyed)
        {
            timeCounter = new TimeUpdateDispatcher.Timer(caller, seconds, 1, action);
        }
    }

    private void DropTimer()
    {
        timeCounter?.Destroy();
        timeCounter = null;
    }
}
