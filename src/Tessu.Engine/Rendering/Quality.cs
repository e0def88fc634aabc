namespace Tessu.Engine.Rendering;

/// <summary>
/// How much care drawing takes. A picture drawn much smaller than it is samples a smoothed, halved copy of itself; a level
/// is the most halvings allowed, so lower levels keep less memory and work less, and let fine patterns shimmer.
/// </summary>
public static class Quality
{
    public const int Lowest = 0;

    public const int Highest = TextureCopies.MaxHalvings;

    /// <summary>Held to <see cref="Lowest"/> .. <see cref="Highest"/>.</summary>
    public static int Level { get; set => field = Math.Clamp(value, Lowest, Highest); } = Highest;

    internal static void Reset() => Level = Highest;
}
