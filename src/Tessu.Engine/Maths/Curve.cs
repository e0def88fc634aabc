namespace Tessu.Engine.Maths;

/// <summary>A point of a <see cref="Curve"/> with its slopes on arriving and leaving. An infinite slope makes a step.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A smooth value over time through keys in rising order, held beyond the ends.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    public IReadOnlyList<CurveKey> Keys => keys;

    public float Duration => keys.Length == 0 ? 0 : keys[^1].Time;

    /// <summary>A number is a curve that never changes.</summary>
    public static implicit operator Curve(float value) => new(new CurveKey(0, value));

    /// <summary>Straight lines from point to point.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        return new Curve([.. points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(i - 1), Slope(i)))]);

        float Slope(int from) =>
            from < 0 || from + 1 >= points.Length
                ? 0
                : (points[from + 1].Value - points[from].Value) / (points[from + 1].Time - points[from].Time);
    }

    /// <summary>Slows to a halt at every point.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) =>
        new([.. points.Select(point => new CurveKey(point.Time, point.Value))]);

    public float Evaluate(float time)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                return i == 0 ? keys[0].Value : Between(keys[i - 1], keys[i], time);
            }
        }

        return keys.Length == 0 ? 0 : keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        if (!float.IsFinite(from.OutSlope) || !float.IsFinite(to.InSlope))
        {
            return from.Value;
        }

        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        return float.Lerp(from.Value, to.Value, t * t * (3 - (2 * t))) + (span * t * rest * ((rest * from.OutSlope) - (t * to.InSlope)));
    }
}
