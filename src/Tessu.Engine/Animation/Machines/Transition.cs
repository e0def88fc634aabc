namespace Tessu.Engine.Animation;

/// <summary>
/// A way out of a state, taken when all conditions hold and, with <paramref name="AtEnd"/>, the state has played through.
/// </summary>
/// <param name="Fade">Seconds over which the old state's pose gives way to the new one's.</param>
public sealed record Transition(string Target, bool AtEnd, float Fade, When[] Conditions);
