/*
 * Float and vector helpers for comparing, range-testing, blending, smoothing and converting. The
 * vector versions apply the scalar rule to each axis separately, so a test passes only when both
 * or all three axes pass. The two SmoothDamp methods write back to the velocity passed by
 * reference and step by Clock.Delta, so the caller keeps one velocity per follow and calls once a
 * frame.
 */
namespace Tessu.Core;

public static partial class Extension
{
    /// <summary>
    /// The threshold itself counts as near: 1 and 1.5 match at 0.5. A negative threshold or a NaN
    /// never matches.
    /// </summary>
    public static bool FastApproximately(float a, float b, float threshold) => MathF.Abs(a - b) <= threshold;

    /// <summary>
    /// Tests a square, not a circle: an offset of (3, 4) passes a threshold of 4 although its
    /// length is 5.
    /// </summary>
    public static bool FastApproximately(Vector2 a, Vector2 b, float threshold) =>
        FastApproximately(a.X, b.X, threshold) && FastApproximately(a.Y, b.Y, threshold);

    /// <summary>
    /// The tolerance is MathUtil's own; use FastApproximately to choose one.
    /// </summary>
    public static bool Approximately(this Vector2 a, Vector2 b) => MathUtil.Approximately(a.X, b.X) && MathUtil.Approximately(a.Y, b.Y);

    public static bool Approximately(this Vector3 a, Vector3 b) => a.XY.Approximately(b.XY) && MathUtil.Approximately(a.Z, b.Z);

    /// <summary>
    /// Both bounds are excluded unless inclusive is set: 5 between 5 and 10 is false by default and
    /// true when inclusive. Bounds in the wrong order are not swapped, so nothing lies between 10
    /// and 5.
    /// </summary>
    public static bool Between(this int number, int lower, int upper, bool inclusive = false) =>
        inclusive ? lower <= number && number <= upper : lower < number && number < upper;

    /// <summary>
    /// Same rule as for integers; a NaN number or bound gives false.
    /// </summary>
    public static bool Between(this float number, float lower, float upper, bool inclusive = false) =>
        inclusive ? lower <= number && number <= upper : lower < number && number < upper;

    public static bool Between(this Vector2 point, float lower, float upper, bool inclusive = false) =>
        point.Between(new Vector2(lower), new Vector2(upper), inclusive);

    /// <summary>
    /// The point must lie within the rectangle on both axes; by default a point on an edge is
    /// outside.
    /// </summary>
    public static bool Between(this Vector2 point, Vector2 lower, Vector2 upper, bool inclusive = false) =>
        point.X.Between(lower.X, upper.X, inclusive) && point.Y.Between(lower.Y, upper.Y, inclusive);

    /// <summary>A clamped blend that stays exactly at <paramref name="a"/> when the two are all but equal.</summary>
    public static float Lerp(float a, float b, float t) => MathUtil.Approximately(a, b) ? a : MathUtil.Lerp(a, b, t);

    /// <summary>
    /// An axis whose ends nearly match keeps a's value even at t = 1, while the others still blend.
    /// </summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => new(Lerp(a.X, b.X, t), Lerp(a.Y, b.Y, t), Lerp(a.Z, b.Z, t));

    public static Vector2 Divide(this Vector2 a, Vector2 b) => a / b;

    public static Vector3 Divide(this Vector3 a, Vector3 b) => a / b;

    public static Vector2 Multiply(this Vector2 a, Vector2 b) => a * b;

    public static Vector3 Multiply(this Vector3 a, Vector3 b) => a * b;

    /// <summary>One frame of a damped follow in which every axis has its own velocity and speed limit.</summary>
    public static Vector2 SmoothDamp(
        Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float maxSpeed = float.PositiveInfinity) => new(
        MathUtil.SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, Clock.Delta, maxSpeed),
        MathUtil.SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, Clock.Delta, maxSpeed));

    /// <inheritdoc cref="SmoothDamp(Vector2, Vector2, ref Vector2, float, float)"/>
    public static Vector3 SmoothDamp(
        Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed = float.PositiveInfinity) => new(
        MathUtil.SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, Clock.Delta, maxSpeed),
        MathUtil.SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, Clock.Delta, maxSpeed),
        MathUtil.SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, Clock.Delta, maxSpeed));

    /// <summary>Truncates towards zero.</summary>
    public static Vector2Int ToInt(this Vector2 vector) => new((int)vector.X, (int)vector.Y);

    /// <summary>
    /// Lays the point on the plane where Z is 0.
    /// </summary>
    public static Vector3Int ToVector3Int(this Vector2Int vector) => new(vector.X, vector.Y, 0);
}
