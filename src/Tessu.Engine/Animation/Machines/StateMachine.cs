namespace Tessu.Engine.Animation;

/// <summary>Parameters and layers of states, shared by any number of animators. Finish building it before an animator runs it.</summary>
public sealed class StateMachine
{
    internal readonly OrderedDictionary<string, MachineParameter> Parameters = [];

    private readonly List<MachineLayer> layers = [];

    public StateMachine(string name = "")
    {
        Name = name;
        Layer("Base Layer");
    }

    public string Name { get; }

    public IReadOnlyList<MachineLayer> Layers => layers;

    public MachineLayer Base => layers[0];

    /// <summary>Every clip of every state once, in the order of layers and states.</summary>
    public IEnumerable<AnimationClip> Clips =>
        layers.SelectMany(layer => layer.States.Values).SelectMany(state => state.Motion?.Clips ?? []).Distinct();

    /// <summary>A machine with one state for each clip. It starts in the first.</summary>
    public static StateMachine Of(params IEnumerable<AnimationClip> clips)
    {
        var machine = new StateMachine();
        foreach (var clip in clips)
        {
            machine.Base.State(clip);
        }

        return machine;
    }

    /// <summary>Adds a layer over the existing ones.</summary>
    public MachineLayer Layer(string name, float weight = 1)
    {
        layers.Add(new MachineLayer(name, weight));
        return layers[^1];
    }

    public StateMachine Float(string name, float initial = 0) => Add(new(name, ParameterKind.Float, initial));

    public StateMachine Int(string name, int initial = 0) => Add(new(name, ParameterKind.Int, initial));

    public StateMachine Bool(string name, bool initial = false) => Add(new(name, ParameterKind.Bool, initial ? 1 : 0));

    public StateMachine Trigger(string name) => Add(new(name, ParameterKind.Trigger, 0));

    internal StateMachine Add(MachineParameter parameter)
    {
        Parameters[parameter.Name] = parameter;
        return this;
    }
}
