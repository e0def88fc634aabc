/*
 * A pair of whole numbers, such as the grid cell Noise takes from Floor and subtracts as a
 * Vector2.
 */
namespace Tessu.Engine.Maths;

public record struct Vector2Int(int X, int Y)
{
    public static Vector2Int Zero => default;

    public static Vector2Int One => new(1, 1);

    public static implicit operator Vector2(Vector2Int v) => new(v.X, v.Y);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2Int operator *(Vector2Int v, int factor) => new(v.X * factor, v.Y * factor);

    /// <summary>
    /// Rounds down below zero too: -0.5 gives -1, where a cast would give 0.
    /// </summary>
    public static Vector2Int Floor(Vector2 v) => new(MathUtil.FloorToInt(v.X), MathUtil.FloorToInt(v.Y));

    /// <summary>
    /// Halves go to the even neighbour: 0.5 gives 0, 1.5 gives 2.
    /// </summary>
    public static Vector2Int Round(Vector2 v) => new(MathUtil.RoundToInt(v.X), MathUtil.RoundToInt(v.Y));

    public override readonly string ToString() => $"({X}, {Y})";
}
