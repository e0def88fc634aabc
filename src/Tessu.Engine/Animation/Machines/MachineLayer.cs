namespace Tessu.Engine.Animation;

/// <summary>A set of states of which one plays at a time. It starts in the first state added.</summary>
public sealed class MachineLayer(string name, float weight)
{
    internal readonly OrderedDictionary<string, MachineState> States = [];
    internal readonly List<Transition> AnyStateTransitions = [];

    public string Name { get; } = name;

    /// <summary>How strongly the layer covers those below it until game code says otherwise.</summary>
    public float Weight { get; } = weight;

    public MachineState this[string state] => States[state];

    /// <summary>Adds a state named like its clip.</summary>
    public MachineState State(AnimationClip clip) => State(clip.Name, clip);

    public MachineState State(string name, Motion? motion = null)
    {
        var state = new MachineState(name, motion);
        States.Add(name, state);
        return state;
    }

    /// <summary>Adds a way from every state to the target, tried first. Only a trigger restarts the target itself.</summary>
    public MachineLayer FromAny(string target, params When[] conditions) => FromAny(target, 0, conditions);

    public MachineLayer FromAny(string target, float fade, params When[] conditions)
    {
        AnyStateTransitions.Add(new Transition(target, false, fade, conditions));
        return this;
    }
}
