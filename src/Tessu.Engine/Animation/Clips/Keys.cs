namespace Tessu.Engine.Animation;

/// <summary>Short ways to write the curves of a clip, which run over its progress from 0 to 1 and so suit any length.</summary>
public static class Keys
{
    private const int KeysPerWave = 8;

    /// <summary>Eases through evenly spaced values.</summary>
    public static Curve Through(params float[] values) => Curve.Eased(Spread(values, values.Length - 1));

    /// <summary>Runs straight through evenly spaced values.</summary>
    public static Curve Linear(params float[] values) => Curve.Linear(Spread(values, values.Length - 1));

    /// <summary>Holds each value for an equal share of the clip.</summary>
    public static Curve Steps(params float[] values) =>
        new([.. Spread(values, values.Length).Select(key => new CurveKey(key.At, key.Value, OutSlope: float.PositiveInfinity))]);

    /// <summary>Eases through values at the given points of progress.</summary>
    public static Curve At(params (float At, float Value)[] keys) => Curve.Eased(keys);

    /// <summary>A sine wave that joins up when the clip loops. The phase is a fraction of one cycle.</summary>
    public static Curve Wave(float amplitude, float phase = 0, int cycles = 1, float centre = 0) =>
        new([.. Enumerable.Range(0, KeysPerWave * cycles + 1).Select(index =>
        {
            var (sin, cos) = MathF.SinCos((index / (float)KeysPerWave + phase) * MathF.Tau);
            float slope = amplitude * cos * MathF.Tau * cycles;
            return new CurveKey(index / (float)(KeysPerWave * cycles), centre + amplitude * sin, slope, slope);
        })]);

    /// <summary>Follows a function of the progress in straight segments.</summary>
    public static Curve Sampled(Func<float, float> function, int segments = 16) =>
        Linear([.. Enumerable.Range(0, segments + 1).Select(index => function(index / (float)segments))]);

    private static (float At, float Value)[] Spread(float[] values, int spans) =>
        [.. values.Select((value, index) => (index / (float)Math.Max(1, spans), value))];
}
