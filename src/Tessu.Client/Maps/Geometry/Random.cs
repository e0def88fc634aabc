namespace Tessu.Maps;

/// <summary>Random numbers from zero up to and including a limit.</summary>
public static class Random
{
    public static int Range(int max) => Rng.Range(0, max + 1);

    public static float Range(float max) => Rng.Range(0f, max);
}
