/*
 * Runs one named state at a time on each upper animator layer whose name matches a MotionLayer
 * value. OnCreated builds one reusable record for each matching layer and files it by MotionLayer
 * and by layer index. Play and Stop mainly change that record; MotionCallback then reports state
 * entries and updates to OnAnimationStateEnter and OnAnimationStateUpdate, which apply speed and
 * weight, count rounds and raise the start, stop and end events. Before OnCreated and after
 * OnDestroyed the lookups find no record, so Play returns null and the layer getters give fixed
 * defaults.
 */
namespace Tessu.Maps;

/// <summary>
/// Plays named animations a number of times on the upper layers of the object's animator, and reports how each play ends.
/// </summary>
public sealed partial class MotionController : Component
{
    public const int DEFAULT_REPEAT_ENDLESS = -1;
    public const float DEFAULT_START_TIME_NORMALIZE = 0;
    public const bool DEFAULT_IS_EXIT_STATE_WHEN_END = true;
    public const float DEFAULT_TIME_SCALE = 1;
    public const float DEFAULT_LAYER_WEIGHT = 1;

    /// <summary>With a layer's name, the bool parameter that makes its states repeat.</summary>
    public const string LoopSuffix = "_loop";

    /// <summary>With a layer's name, the float parameter that scales its states' speed.</summary>
    public const string TimeScaleSuffix = "_timescale";

    private const string LayerSuffix = "_layer";
    private const int FirstAssumedKey = 90000;
    private const int LastAssumedKey = 99999;

    /// <summary>
    /// An entry exists only if OnCreated found an animator, which is why code holding a record uses
    /// animator without a null check.
    /// </summary>
    private readonly Dictionary<MotionLayer, Animation> listAnimationLayer = [];

    /// <summary>
    /// Entry i holds the record of animator layer i + 1, or null where that layer's name matches no
    /// MotionLayer.
    /// </summary>
    [NotCopied]
    private Animation?[] listAnimationIndex = [];

    [NotCopied]
    private bool isExistAnimationLayer;

    private Animator? animator;

    public delegate void AnimationStateStart(MotionController controller, Animation animation);

    public delegate void AnimationStateStop(MotionController controller, Animation animation);

    public delegate void AnimationStateEnd(MotionController controller, Animation animation);

    private event AnimationStateStart? onAnimationStateStart;

    private event AnimationStateStop? onAnimationStateStop;

    private event AnimationStateEnd? onAnimationStateEnd;

    /// <summary>
    /// OnCreated matches these names against the animator's layer names, so renaming a value
    /// unlinks its layer.
    /// </summary>
    public enum MotionLayer
    {
        ACTION,
        DEATH,
        HIT,
    }

    /// <summary>
    /// COMPLETE is also the state of a layer that has not played yet, so its callbacks are ignored
    /// until the first Play.
    /// </summary>
    public enum MotionState
    {
        RUNNING,
        STOPPED,
        COMPLETE,
    }

    public Animator? GetAnimatorController() => animator;

    /// <summary>Replaces the layer's play, which raises no further event. Speed and weight apply once the state is entered.</summary>
    public Animation? Play(
        MotionLayer layer, string? name, int repeat = DEFAULT_REPEAT_ENDLESS, float startTimeNormalize = DEFAULT_START_TIME_NORMALIZE,
        bool isExitStateWhenEnd = DEFAULT_IS_EXIT_STATE_WHEN_END, float defaultTimeScale = DEFAULT_TIME_SCALE,
        float defaultLayerWeight = DEFAULT_LAYER_WEIGHT)
    {
        // An empty name or an unmatched layer returns before the reset, so a play already on the
        // layer goes on undisturbed.
        if (string.IsNullOrEmpty(name) || GetAnimationRuntime(layer) is not { } play)
        {
            return null;
        }

        play.Reset(MotionState.RUNNING, name, repeat, startTimeNormalize, isExitStateWhenEnd, defaultTimeScale, defaultLayerWeight);
        // The last play on this layer may have left its speed at 0 through Halt; 1 holds until
        // entry applies the requested speed.
        animator!.SetFloat(play.AnimatorVariableTimeScale, 1);
        // A total of 0 starts at normalized time 1, so the first update after entry already
        // completes it.
        animator.Play(name, play.Index, play.RepeatTotal == 0 ? 1 : play.StartTimeNormalize);
        return play;
    }

    /// <summary>Lets go of a finished play's pose at once; a running play is stopped at the next step.</summary>
    public Animation? Stop(MotionLayer layer)
    {
        var play = GetAnimationRuntime(layer);
        // A completed play gets no further work from the update callback, so a pose it still holds
        // has to be released here.
        if (play?.MotionState == MotionState.COMPLETE)
        {
            Halt(animator!, play, dropWeight: true);
        }
        else
        {
            // Only marks the play; OnAnimationStateUpdate does the work and raises the stop event.
            // Stopping twice raises one event, since IsInterruptData stays set until the next
            // Play.
            play?.MotionState = MotionState.STOPPED;
        }

        return play;
    }

    public Animation? GetAnimationRuntime(MotionLayer layer) => listAnimationLayer.GetValueOrDefault(layer);

    /// <summary>
    /// A layer without a record reads as 1, the same as a state that has run through.
    /// </summary>
    public float GetTimeNormalizeRuntime(MotionLayer layer) =>
        GetAnimationRuntime(layer) is { } play ? animator!.GetState(play.Index).NormalizedTime : 1;

    /// <summary>
    /// Reads the animator's parameter, not the record: it is 1 between Play and entry, and 0 once
    /// the play has finished.
    /// </summary>
    public float GetTimeScaleRuntime(MotionLayer layer) =>
        GetAnimationRuntime(layer) is { } play ? animator!.GetFloat(play.AnimatorVariableTimeScale) : 1;

    public float GetLayerWeightRuntime(MotionLayer layer) =>
        GetAnimationRuntime(layer) is { } play ? animator!.GetLayerWeight(play.Index) : 0;

    public Animation? SetTimeScaleRuntime(MotionLayer layer, float value)
    {
        var play = GetAnimationRuntime(layer);
        if (play?.MotionState == MotionState.RUNNING)
        {
            // Before entry the value is only stored, and OnAnimationStateEnter applies it.
            // Negative speeds become 0.
            play.ActualTimeScale = Math.Max(0, value);
            if (play.IsInitialData)
            {
                animator!.SetFloat(play.AnimatorVariableTimeScale, play.ActualTimeScale);
            }
        }

        return play;
    }

    public Animation? SetLayerWeightRuntime(MotionLayer layer, float value)
    {
        var play = GetAnimationRuntime(layer);
        if (play?.MotionState == MotionState.RUNNING)
        {
            // Clamped to 0 to 1 and, like the speed, held in the record until the state is
            // entered.
            play.ActualLayerWeight = MathUtil.Clamp01(value);
            if (play.IsInitialData)
            {
                animator!.SetLayerWeight(play.Index, play.ActualLayerWeight);
            }
        }

        return play;
    }

    /// <summary>
    /// The SetParameter methods go straight to the animator, bypassing the layer records, and do
    /// nothing without an animator.
    /// </summary>
    public void SetParameterTrigger(string name, bool active)
    {
        if (active)
        {
            animator?.SetTrigger(name);
        }
        else
        {
            animator?.ResetTrigger(name);
        }
    }

    public void SetParameterBoolean(string name, bool value) => animator?.SetBool(name, value);

    public void SetParameterInteger(string name, int value) => animator?.SetInt(name, value);

    public void SetParameterNumber(string name, float value) => animator?.SetFloat(name, value);

    /// <summary>Whether some clip's name begins with the name. Keys from 90000 to 99999 are taken on trust.</summary>
    public bool ExistAnimatorState(int id, string? name) =>
        isExistAnimationLayer
        && !string.IsNullOrEmpty(name)
        && (id is >= FirstAssumedKey and <= LastAssumedKey
            || animator!.Machine!.Clips.Any(clip => clip.Name.StartsWith(name, StringComparison.Ordinal)));

    public void AddAnimationStateStart(AnimationStateStart listener) => onAnimationStateStart += listener;

    public void AddAnimationStateStop(AnimationStateStop listener) => onAnimationStateStop += listener;

    public void AddAnimationStateEnd(AnimationStateEnd listener) => onAnimationStateEnd += listener;

    public void RemoveAnimationStateStart(AnimationStateStart listener) => onAnimationStateStart -= listener;

    public void RemoveAnimationStateStop(AnimationStateStop listener) => onAnimationStateStop -= listener;

    public void RemoveAnimationStateEnd(AnimationStateEnd listener) => onAnimationStateEnd -= listener;

    /// <summary>Counts a repetition, and starts the play when this is its first.</summary>
    public void OnAnimationStateEnter(int layerIndex, Animator source, StateInfo stateInfo)
    {
        if (PlayAt(layerIndex) is not { MotionState: not MotionState.COMPLETE } play)
        {
            return;
        }

        bool isRunning = play.MotionState == MotionState.RUNNING;
        if (isRunning)
        {
            // A total of 2 counts 0, 1, 2 over two entries. An endless play starts at -1 and
            // Min(-1, 0) keeps it there.
            play.RepeatCount = Math.Min(play.RepeatTotal, play.RepeatCount + 1);
        }

        // With a total of 2 the flag is true in round one and false in round two, so the state
        // does not repeat again. A stopped play also gets false.
        source.SetBool(play.AnimatorVariableLoop, isRunning && !play.IsLastRound);
        if (!play.IsInitialData)
        {
            // Set before the event, so a start listener that changes speed or weight reaches the
            // animator at once. Later rounds skip this block, so start is raised once for each
            // play.
            play.IsInitialData = true;
            source.SetLayerWeight(play.Index, play.ActualLayerWeight);
            source.SetFloat(play.AnimatorVariableTimeScale, play.ActualTimeScale);
            onAnimationStateStart?.Invoke(this, play);
        }
    }

    /// <summary>Carries out a stop, or completes a play whose last repetition has run through.</summary>
    public void OnAnimationStateUpdate(int layerIndex, Animator source, StateInfo stateInfo)
    {
        switch (PlayAt(layerIndex))
        {
            case { MotionState: MotionState.STOPPED, IsInterruptData: false } play:
                play.IsInterruptData = true;
                Finish(source, play, dropWeight: true);
                // Raised after Finish, so a listener may call Play here without its new speed
                // being set back to 0.
                onAnimationStateStop?.Invoke(this, play);
                break;
            // Both tests are needed: time reaches 1 in earlier rounds too, and the last round has
            // only begun when its count is reached.
            case { MotionState: MotionState.RUNNING, IsLastRound: true } play when stateInfo.NormalizedTime >= 1:
                play.MotionState = MotionState.COMPLETE;
                Finish(source, play, play.IsExitStateWhenEnd);
                onAnimationStateEnd?.Invoke(this, play);
                break;
        }
    }

    protected override void OnCreated()
    {
        animator = GetComponent<Animator>();
        // Layer 0 is left out. Max keeps the length at 0 without an animator, and the loop then
        // never runs.
        listAnimationIndex = new Animation?[Math.Max(0, (animator?.LayerCount ?? 0) - 1)];
        for (int index = 1; index <= listAnimationIndex.Length; index++)
        {
            // "Action Layer" becomes "action_layer", then "action", which matches ACTION and gives
            // the parameters "action_loop" and "action_timescale".
            string name = animator!.GetLayerName(index).Replace(' ', '_').ToLowerInvariant();
            name = name.EndsWith(LayerSuffix, StringComparison.Ordinal) ? name[..^LayerSuffix.Length] : name;
            foreach (var layer in Enum.GetValues<MotionLayer>().Where(layer => layer.ToString() == name.ToUpperInvariant()))
            {
                listAnimationLayer[layer] = listAnimationIndex[index - 1] = new Animation(index, layer, name);
                isExistAnimationLayer = true;
            }
        }
    }

    protected override void OnDestroyed()
    {
        listAnimationLayer.Clear();
        listAnimationIndex = [];
        isExistAnimationLayer = false;
    }

    private static void Finish(Animator source, Animation play, bool dropWeight)
    {
        // Closes the count even for a play stopped early: one stopped in round 1 of 3 reads 3.
        play.RepeatCount = play.RepeatTotal;
        source.SetBool(play.AnimatorVariableLoop, false);
        Halt(source, play, dropWeight);
    }

    /// <summary>
    /// Speed 0 freezes the state. With the weight kept, the layer goes on showing that last pose
    /// until Stop or another Play.
    /// </summary>
    private static void Halt(Animator source, Animation play, bool dropWeight)
    {
        if (dropWeight)
        {
            source.SetLayerWeight(play.Index, 0);
        }

        source.SetFloat(play.AnimatorVariableTimeScale, 0);
    }

    /// <summary>
    /// The cast turns layer 0 into a huge unsigned number, so one comparison rejects both ends of
    /// the range.
    /// </summary>
    private Animation? PlayAt(int layerIndex) =>
        (uint)(layerIndex - 1) < listAnimationIndex.Length ? listAnimationIndex[layerIndex - 1] : null;
}
