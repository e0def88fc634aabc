namespace Tessu.Maps;

/// <summary>The map's scalar arithmetic, in single precision.</summary>
public static class Equation
{
    public static float Absolute(float value) => MathF.Abs(value);

    /// <summary>The value wrapped into 0 to <paramref name="length"/>.</summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0, length);

    public static float PingPong(float value, float length) => length - Absolute(Repeat(value, 2 * length) - length);

    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static Vector2 Clamp(Vector2 value, Vector2 min, Vector2 max) => new(Clamp(value.X, min.X, max.X), Clamp(value.Y, min.Y, max.Y));

    /// <summary>A turn in the plane of the screen.</summary>
    public static Vector3 EulerAngles(float degrees) => new(0, 0, degrees);

    public static float Min(float a, float b) => a < b ? a : b;

    public static float Max(float a, float b) => a > b ? a : b;

    public static float Average(float a, float b) => (a + b) * 0.5f;

    /// <summary>Where the value lies between the ends, not clamped.</summary>
    public static float Norm(float value, float min, float max) => (value - min) / (max - min);

    /// <summary>The value at <paramref name="t"/> between the ends, not clamped.</summary>
    public static float Lerp(float t, float min, float max) => (max - min) * t + min;

    public static float Hypotenuse(float a, float b) => MathF.Sqrt(a * a + b * b);

    public static float Manhattan(float a, float b) => Absolute(a) + Absolute(b);
}
