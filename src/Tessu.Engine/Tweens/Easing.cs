namespace Tessu.Engine.Tweens;

public static class Easing
{
    private const float Overshoot = 1.70158f;
    private const float InOutOvershoot = Overshoot * 1.525f;

    /// <summary>The eased progress at <paramref name="t"/>: exactly 0 and 1 at the ends; back eases overshoot on the way.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t is <= 0 or >= 1)
        {
            return Math.Clamp(t, 0, 1);
        }

        return ((ease - Ease.InQuad) % 3) switch
        {
            0 => In(ease, t),
            1 => 1 - In(ease, 1 - t),
            _ => t < 0.5f ? In(ease, 2 * t) / 2 : 1 - In(ease, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        <= Ease.InOutQuad => t * t,
        <= Ease.InOutSine => 1 - MathF.Cos(t * MathF.PI / 2),
        <= Ease.OutBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InOutBack => t * t * ((InOutOvershoot + 1) * t - InOutOvershoot),
        _ => 1 - Bounce(1 - t),
    };

    // A drop and three ever lower hops, each a parabola given by its middle and its lowest value.
    private static float Bounce(float t)
    {
        float x = t * 2.75f;
        var (middle, lowest) = x < 1 ? (0, 0) : x < 2 ? (1.5f, 0.75f) : x < 2.5f ? (2.25f, 0.9375f) : (2.625f, 0.984375f);
        return (x - middle) * (x - middle) + lowest;
    }
}
