namespace Tessu.Engine.Animation;

public enum ParameterKind : byte
{
    Float,
    Int,
    Bool,
    Trigger,
}

/// <summary>A value that game code sets and a state machine reads. Bools and triggers are 0 or 1.</summary>
public readonly record struct MachineParameter(string Name, ParameterKind Kind, double Initial);
