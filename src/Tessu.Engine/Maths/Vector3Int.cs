/*
 * Holds whole-number coordinates that compare by value, turn into Vector3 implicitly and come back
 * only through Floor or Round.
 */
namespace Tessu.Engine.Maths;

public record struct Vector3Int(int X, int Y, int Z)
{
    public static Vector3Int Zero => default;

    public static Vector3Int One => new(1, 1, 1);

    public readonly Vector2Int XY => new(X, Y);

    /// <summary>
    /// A float holds every whole number only up to 16777216, so 16777217 arrives as 16777216.
    /// </summary>
    public static implicit operator Vector3(Vector3Int v) => new(v.X, v.Y, v.Z);

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vector3Int Floor(Vector3 v) => new(MathUtil.FloorToInt(v.X), MathUtil.FloorToInt(v.Y), MathUtil.FloorToInt(v.Z));

    public static Vector3Int Round(Vector3 v) => new(MathUtil.RoundToInt(v.X), MathUtil.RoundToInt(v.Y), MathUtil.RoundToInt(v.Z));

    /// <summary>
    /// Replaces the record's generated text, giving (1, 2, 3).
    /// </summary>
    public override readonly string ToString() => $"({X}, {Y}, {Z})";
}
