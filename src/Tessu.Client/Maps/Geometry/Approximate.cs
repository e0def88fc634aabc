/*
 * Turns floats into whole tiles, degrees and directions. Angles are first reduced to a whole
 * degree from 0 to 359, and multiples of 45 are then read from tables instead of being computed,
 * so the common facings get constant results. The vector overloads apply the scalar rounding to
 * each component.
 */
namespace Tessu.Maps;

/// <summary>Rounding that gives the same tile, facing and direction on every device. Halves go to the even neighbour.</summary>
public static class Approximate
{
    public const int DEGREES_000 = 0;
    public const int DEGREES_045 = 45;
    public const int DEGREES_090 = 90;
    public const int DEGREES_135 = 135;
    public const int DEGREES_180 = 180;
    public const int DEGREES_225 = 225;
    public const int DEGREES_270 = 270;
    public const int DEGREES_315 = 315;

    public const float RADIANS_000 = 0f;
    public const float RADIANS_045 = 0.7853982f;
    public const float RADIANS_090 = 1.5707964f;
    public const float RADIANS_135 = 2.3561945f;
    public const float RADIANS_180 = 3.1415927f;
    public const float RADIANS_225 = 3.926991f;
    public const float RADIANS_270 = 4.712389f;
    public const float RADIANS_315 = 5.4977875f;

    public const float ZERO_ANGLE = 0;
    public const float HALF_ANGLE = 0.70710677f;
    public const float FULL_ANGLE = 1;

    public static readonly Vector2 VECTOR_000 = new(FULL_ANGLE, ZERO_ANGLE);
    public static readonly Vector2 VECTOR_045 = new(HALF_ANGLE, HALF_ANGLE);
    public static readonly Vector2 VECTOR_090 = new(ZERO_ANGLE, FULL_ANGLE);
    public static readonly Vector2 VECTOR_135 = new(-HALF_ANGLE, HALF_ANGLE);
    public static readonly Vector2 VECTOR_180 = new(-FULL_ANGLE, ZERO_ANGLE);
    public static readonly Vector2 VECTOR_225 = new(-HALF_ANGLE, -HALF_ANGLE);
    public static readonly Vector2 VECTOR_270 = new(ZERO_ANGLE, -FULL_ANGLE);
    public static readonly Vector2 VECTOR_315 = new(HALF_ANGLE, -HALF_ANGLE);

    /// <summary>
    /// Entry i holds i times 45 degrees, so the order must not change.
    /// </summary>
    private static readonly float[] OctantRadians =
        [RADIANS_000, RADIANS_045, RADIANS_090, RADIANS_135, RADIANS_180, RADIANS_225, RADIANS_270, RADIANS_315];

    /// <summary>
    /// Static fields are initialised in the order they are written, so this table has to stay below
    /// the VECTOR fields; above them it would copy zero vectors.
    /// </summary>
    private static readonly Vector2[] OctantVectors =
        [VECTOR_000, VECTOR_045, VECTOR_090, VECTOR_135, VECTOR_180, VECTOR_225, VECTOR_270, VECTOR_315];

    /// <summary>
    /// Ties depend on the neighbour: 0.5 gives 0, while 1.5 and 2.5 both give 2.
    /// </summary>
    public static int Round(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);

    public static Vector2Int Round(Vector2 value) => new(Round(value.X), Round(value.Y));

    public static Vector3Int Round(Vector3 value) => new(Round(value.X), Round(value.Y), Round(value.Z));

    /// <summary>
    /// Rounds toward negative infinity before the cast, which by itself would cut toward zero: -0.5
    /// gives -1, not 0. Tiles left of or below the origin depend on this.
    /// </summary>
    public static int Floor(float value) => (int)MathF.Floor(value);

    public static Vector2Int Floor(Vector2 value) => new(Floor(value.X), Floor(value.Y));

    public static Vector3Int Floor(Vector3 value) => new(Floor(value.X), Floor(value.Y), Floor(value.Z));

    /// <summary>
    /// Rounds toward positive infinity: 1.2 gives 2 and -0.5 gives 0.
    /// </summary>
    public static int Ceil(float value) => (int)MathF.Ceiling(value);

    public static Vector2Int Ceil(Vector2 value) => new(Ceil(value.X), Ceil(value.Y));

    public static Vector3Int Ceil(Vector3 value) => new(Ceil(value.X), Ceil(value.Y), Ceil(value.Z));

    /// <summary>The angle in whole degrees, 0 to 359.</summary>
    public static int Degrees(float degrees) => Round(Equation.Repeat(degrees, 360)) % 360;

    /// <summary>The angle in whole degrees, as radians.</summary>
    public static float Radians(float degrees)
    {
        // Rounding comes first, so 134.6 becomes 135 and takes table entry 3. Degrees also folds
        // 359.7, which rounds to 360, back to 0; without that the index would be 8, past the end.
        var whole = Degrees(degrees);
        return whole % DEGREES_045 == 0 ? OctantRadians[whole / DEGREES_045] : Convert.Angular.DegreesToRadians(whole);
    }

    /// <summary>The unit vector of the angle in whole degrees; exact on the axes and diagonals.</summary>
    public static Vector2 Vector(float degrees)
    {
        // Uses the same whole degree as Radians, so both describe one direction for a given input.
        var whole = Degrees(degrees);
        return whole % DEGREES_045 == 0 ? OctantVectors[whole / DEGREES_045] : Convert.Angular.DegreesToVector(whole);
    }

    /// <summary>The diagonal nearest to a facing, not wrapped.</summary>
    public static float Angle(float rotation) => Round((rotation - DEGREES_045) / DEGREES_090) * DEGREES_090 + DEGREES_045;
}
