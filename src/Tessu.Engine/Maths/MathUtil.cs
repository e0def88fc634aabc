namespace Tessu.Engine.Maths;

public static class MathUtil
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Unlike the framework's, accepts bounds in the wrong order: the lower bound is tried first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <inheritdoc cref="Clamp(float, float, float)"/>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>Interpolates with <paramref name="t"/> held between 0 and 1.</summary>
    public static float Lerp(float from, float to, float t) => from + ((to - from) * Clamp01(t));

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    /// <summary>Where the value lies between the two, from 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Rounds halves to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Equal but for the last digits of the larger of the two; values about zero are equal only to within a few of the smallest steps.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>The value wrapped into 0 up to <paramref name="length"/>, also when negative.</summary>
    public static float Repeat(float value, float length) => Clamp(value - (MathF.Floor(value / length) * length), 0, length);

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shortest turn from one angle to another, in degrees.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from, 360) is var turn && turn > 180 ? turn - 360 : turn;

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) => MoveTowards(from.WithZ(0), to.WithZ(0), maxStep).XY;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + ((to - from).Normalized * maxStep);

    public static float SmoothDamp(
        float from, float to, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        var speed = new Vector3(velocity, 0, 0);
        var result = SmoothDamp(new Vector3(from, 0, 0), new Vector3(to, 0, 0), ref speed, smoothTime, deltaTime, maxSpeed);
        velocity = speed.X;
        return result.X;
    }

    public static Vector2 SmoothDamp(
        Vector2 from, Vector2 to, ref Vector2 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        var speed = velocity.WithZ(0);
        var result = SmoothDamp(from.WithZ(0), to.WithZ(0), ref speed, smoothTime, deltaTime, maxSpeed);
        velocity = speed.XY;
        return result.XY;
    }

    /// <summary>One exact step of a critically damped spring that covers most of the way in the smoothing time. Never overshoots.</summary>
    public static Vector3 SmoothDamp(
        Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        const float shortestTime = 1e-4f;
        smoothTime = MathF.Max(smoothTime, shortestTime);
        var stiffness = 2 / smoothTime;
        var offset = (from - to).ClampLength(maxSpeed * smoothTime);
        var drift = (velocity + (stiffness * offset)) * deltaTime;
        var decay = MathF.Exp(-stiffness * deltaTime);
        var result = from - offset + ((offset + drift) * decay);
        velocity = (velocity - (stiffness * drift)) * decay;
        if (Vector3.Dot(to - from, result - to) > 0)
        {
            velocity = Vector3.Zero;
            return to;
        }

        return result;
    }
}
