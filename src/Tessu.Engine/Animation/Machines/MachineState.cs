namespace Tessu.Engine.Animation;

/// <summary>One named state of a layer. The methods add to it and return it.</summary>
public sealed class MachineState(string name, Motion? motion)
{
    internal readonly List<Transition> Transitions = [];
    internal readonly List<Type> Behaviours = [];

    public string Name { get; } = name;

    /// <summary>What the state plays. Without one it drives nothing and lasts a second.</summary>
    public Motion? Motion { get; } = motion;

    internal float Speed { get; private set; } = 1;

    internal string? SpeedParameter { get; private set; }

    /// <summary>Plays at a speed, multiplied by a float parameter when one is named.</summary>
    public MachineState AtSpeed(float speed, string? parameter = null)
    {
        Speed = speed;
        SpeedParameter = parameter;
        return this;
    }

    /// <summary>Leaves as soon as the conditions hold. Transitions are tried in the order they were added.</summary>
    public MachineState To(string target, params When[] conditions) => To(target, 0, conditions);

    public MachineState To(string target, float fade, params When[] conditions) => Add(new Transition(target, false, fade, conditions));

    /// <summary>Leaves once the state has played through and the conditions hold. A paused state stays.</summary>
    public MachineState Then(string target, params When[] conditions) => Then(target, 0, conditions);

    public MachineState Then(string target, float fade, params When[] conditions) => Add(new Transition(target, true, fade, conditions));

    public MachineState With<T>() where T : StateBehaviour, new()
    {
        Behaviours.Add(typeof(T));
        return this;
    }

    private MachineState Add(Transition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}
