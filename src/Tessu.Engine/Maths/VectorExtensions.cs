namespace Tessu.Engine.Maths;

/// <summary>What the framework's vectors lack for a 2D game with depth.</summary>
public static class VectorExtensions
{
    private const float Negligible = 1e-5f;

    extension(Vector2 vector)
    {
        /// <summary>Of length 1, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => vector.Length() is var length && length > Negligible ? vector / length : Vector2.Zero;

        /// <summary>Degrees anticlockwise from the x axis, from -180 to 180.</summary>
        public float Degrees => MathF.Atan2(vector.Y, vector.X) * MathUtil.RadiansToDegrees;

        public Vector3 WithZ(float z) => new(vector, z);

        public Vector2 Rotated(float degrees) => Vector2.Transform(vector, Matrix3x2.CreateRotation(degrees * MathUtil.DegreesToRadians));

        public Vector2 ClampLength(float max) => vector.Length() > max ? vector.Normalized * max : vector;

        /// <summary>Equal but for rounding.</summary>
        public bool IsNear(Vector2 other) => Vector2.DistanceSquared(vector, other) < Negligible * Negligible;
    }

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>Of length 1, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is var length && length > Negligible ? vector / length : Vector3.Zero;

        public Vector3 ClampLength(float max) => vector.Length() > max ? vector.Normalized * max : vector;

        /// <summary>Equal but for rounding.</summary>
        public bool IsNear(Vector3 other) => Vector3.DistanceSquared(vector, other) < Negligible * Negligible;
    }
}
