namespace Tessu.Engine.Animation;

public enum Comparison : byte
{
    Equal,
    NotEqual,
    Above,
    Below,
}

/// <summary>One condition of a transition.</summary>
public readonly record struct When(string Parameter, Comparison Comparison, double Value)
{
    /// <summary>A bool is true or a trigger has been fired; taking the transition uses the trigger up.</summary>
    public static When On(string parameter) => new(parameter, Comparison.NotEqual, 0);

    public static When Off(string parameter) => new(parameter, Comparison.Equal, 0);

    public static When Is(string parameter, int value) => new(parameter, Comparison.Equal, value);

    public static When IsNot(string parameter, int value) => new(parameter, Comparison.NotEqual, value);

    public static When Above(string parameter, float value) => new(parameter, Comparison.Above, value);

    public static When Below(string parameter, float value) => new(parameter, Comparison.Below, value);

    internal bool HoldsFor(double actual) => Comparison switch
    {
        Comparison.Equal => actual == Value,
        Comparison.NotEqual => actual != Value,
        Comparison.Above => actual > Value,
        _ => actual < Value,
    };
}
