namespace Tessu.Engine.Maths;

/// <summary>An upright rectangle given by its bottom left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public readonly float Left => X;

    public readonly float Right => X + Width;

    public readonly float Bottom => Y;

    public readonly float Top => Y + Height;

    public readonly Vector2 Min => new(X, Y);

    public readonly Vector2 Max => new(Right, Top);

    public readonly Vector2 Size => new(Width, Height);

    public readonly Vector2 Center => Min + (Size / 2);

    public readonly bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - (size / 2), size);

    /// <summary>The smallest rectangle that holds the points; empty without any.</summary>
    public static Rect Around(ReadOnlySpan<Vector2> points)
    {
        var min = points.IsEmpty ? default : points[0];
        var max = min;
        foreach (var point in points)
        {
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return FromMinMax(min, max);
    }

    /// <summary>The left and bottom edges are inside, the right and top ones outside.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public readonly bool Overlaps(Rect other) => other.Right > X && other.X < Right && other.Top > Y && other.Y < Top;

    public readonly Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return FromMinMax(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public readonly Rect Union(Rect other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>Larger by this much on every side.</summary>
    public readonly Rect Inflate(float margin) => new(X - margin, Y - margin, Width + (2 * margin), Height + (2 * margin));

    /// <summary>The upright rectangle around this one after a transform.</summary>
    public readonly Rect Transformed(in Matrix3x2 m)
    {
        var size = (Vector2.Abs(new Vector2(m.M11, m.M12) * Width)) + Vector2.Abs(new Vector2(m.M21, m.M22) * Height);
        return FromCenter(Vector2.Transform(Center, m), size);
    }

    public override readonly string ToString() => $"({X}, {Y}, {Width} x {Height})";
}
