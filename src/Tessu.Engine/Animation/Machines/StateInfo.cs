namespace Tessu.Engine.Animation;

/// <summary>Where a layer stands. The normalised time counts whole plays of the state and goes on past 1.</summary>
public readonly record struct StateInfo(string Name, float NormalizedTime, float Duration)
{
    public bool IsName(string name) => Name == name;
}
