namespace Tessu.Engine;

/// <summary>The game's randomness, seedable for tests. Main thread only, and never for secrets.</summary>
public static class Rng
{
    private static Random source = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>From <paramref name="min"/> up to but without <paramref name="max"/>; <paramref name="min"/> when they are equal.</summary>
    public static int Range(int min, int max) => min <= max ? source.Next(min, max) : source.Next(max, min) + 1;

    public static float Range(float min, float max) => min + ((max - min) * Value);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[source.Next(choices.Count)];
}
