using Tessu.Engine.Rendering;

namespace Tessu.Engine.Animation;

/// <summary>
/// Runs a <see cref="StateMachine"/> on an object. Unknown names of states and parameters do nothing. Deactivating the object takes
/// every layer back to its first state and keeps the parameters; disabling only the component pauses it.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Stands for the first layer that has a state of the name asked for.</summary>
    public const int AnyLayer = -1;

    private static readonly List<Animator> Running = [];

    [NotCopied]
    private LayerPlayback[]? layers;

    [NotCopied]
    private double[]? values;

    [NotCopied]
    private PropertyMixer? mixer;

    [NotCopied]
    private bool isListed;

    /// <summary>Setting it starts the new machine from its first states and initial parameters.</summary>
    public StateMachine? Machine
    {
        get;
        set => (field, layers, values) = (value, null, null);
    }

    public float Speed { get; set; } = 1;

    /// <summary>Stops the animation entirely while the renderer on the same object is off screen.</summary>
    public bool CullsOffScreen { get; set; }

    /// <summary>Raised with the name of each clip event that is passed.</summary>
    public Signal<string> EventRaised { get; } = new();

    public int LayerCount => Layers.Length;

    internal ReadOnlySpan<LayerPlayback> Layers => layers ?? StartLayers();

    private double[] Values => values ?? StartValues();

    public string GetLayerName(int layer) => Layers[layer].Layer.Name;

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0;

    public void SetLayerWeight(int layer, float weight) => LayerAt(layer)?.Weight = MathUtil.Clamp01(weight);

    /// <summary>The state that a layer plays, or has just been asked to play.</summary>
    public StateInfo GetState(int layer = 0) => LayerAt(layer)?.Info ?? new StateInfo("", 0, 0);

    public bool HasState(string name, int layer = AnyLayer) => LayerWith(name, layer) is not null;

    /// <summary>Enters a state at the next step. Without a time, a state that is already playing just goes on.</summary>
    public void Play(string name, int layer = AnyLayer, float? normalizedTime = null)
    {
        if (LayerWith(name, layer) is { } playback)
        {
            playback.Request(playback.Layer.States[name], normalizedTime);
        }
    }

    public float GetFloat(string name) => (float)Get(name);

    public int GetInt(string name) => (int)Get(name);

    public bool GetBool(string name) => Get(name) != 0;

    public void SetFloat(string name, float value) => Set(name, float.IsFinite(value) ? value : 0);

    public void SetInt(string name, int value) => Set(name, value);

    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0);

    /// <summary>Sets a trigger, which stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, 1);

    public void ResetTrigger(string name) => Set(name, 0);

    /// <summary>Advances by a time and applies the result. The engine does this once a frame; 0 shows a change at once.</summary>
    public void Step(float deltaTime)
    {
        var stepped = Layers;
        foreach (var layer in stepped)
        {
            layer.Step(deltaTime * Math.Max(0, Speed));
            if (IsDestroyed || stepped != layers)
            {
                // A callback has destroyed, deactivated or re-equipped this animator.
                return;
            }
        }

        (mixer ??= new PropertyMixer(SceneObject)).Apply(stepped);
    }

    /// <summary>Steps every enabled animator.</summary>
    internal static void UpdateAll()
    {
        Running.RemoveAll(animator => !(animator.isListed = animator.IsActiveAndEnabled));

        // Animators that a callback enables join the end of the list and are stepped in this frame too.
        for (int index = 0; index < Running.Count; index++)
        {
            var animator = Running[index];
            if (!animator.IsActiveAndEnabled || (animator.CullsOffScreen && animator.GetComponent<Renderer>() is { IsVisible: false }))
            {
                continue;
            }

            try
            {
                animator.Step(Clock.Delta);
            }
            catch (Exception failure)
            {
                Log.Error($"{animator} failed: {failure}");
            }
        }
    }

    internal static void ResetAll() => Running.Clear();

    internal bool Holds(When[] conditions)
    {
        foreach (var condition in conditions)
        {
            if (!condition.HoldsFor(Get(condition.Parameter)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Resets the triggers among the conditions and tells whether there were any.</summary>
    internal bool UseTriggers(When[] conditions)
    {
        bool used = false;
        foreach (var condition in conditions)
        {
            if (Machine is { } machine && machine.Parameters.GetValueOrDefault(condition.Parameter).Kind == ParameterKind.Trigger)
            {
                ResetTrigger(condition.Parameter);
                used = true;
            }
        }

        return used;
    }

    internal void Raise(string eventName) => Log.Guard(() => EventRaised.Invoke(eventName));

    protected override void OnEnabled()
    {
        if (!isListed)
        {
            isListed = true;
            Running.Add(this);
        }
    }

    protected override void OnDisabled()
    {
        if (!SceneObject.IsActive)
        {
            layers = null;
        }
    }

    private LayerPlayback[] StartLayers() =>
        layers = [.. (Machine?.Layers ?? []).Select((layer, index) => new LayerPlayback(this, layer, index))];

    private double[] StartValues() => values = [.. Machine?.Parameters.Values.Select(parameter => parameter.Initial) ?? []];

    private LayerPlayback? LayerAt(int layer) => (uint)layer < Layers.Length ? Layers[layer] : null;

    private LayerPlayback? LayerWith(string state, int layer)
    {
        for (int index = 0; index < Layers.Length; index++)
        {
            if ((layer == AnyLayer || layer == index) && Layers[index].Layer.States.ContainsKey(state))
            {
                return Layers[index];
            }
        }

        return null;
    }

    private double Get(string name) => Machine?.Parameters.IndexOf(name) is >= 0 and int index ? Values[index] : 0;

    private void Set(string name, double value)
    {
        if (Machine?.Parameters.IndexOf(name) is >= 0 and int index)
        {
            Values[index] = value;
        }
    }
}
