namespace Tessu.Engine.Physics;

/// <summary>A point, circle, segment or convex polygon, placed in the world. Every collider is made of these.</summary>
internal sealed class ConvexShape(Vector2[] outline, float radius = 0)
{
    private readonly Vector2[] points = new Vector2[outline.Length];
    private readonly Vector2[] edgeAxes = new Vector2[outline.Length];
    private int edgeAxisCount;

    /// <summary>The collider that this is part of; none for the shape of a query.</summary>
    public Collider2D? Owner { get; set; }

    /// <summary>Its leaf in the broad phase, while it has one.</summary>
    public int? Proxy { get; set; }

    /// <summary>The layer whose tree of the broad phase holds the proxy.</summary>
    public int TreeLayer { get; set; }

    /// <summary>Where the broad phase last placed the shape, and its owner's depth then.</summary>
    public (Matrix3x2 ToWorld, float Depth) Placed { get; set; }

    public Vector2 Min { get; private set; }

    public Vector2 Max { get; private set; }

    private float Radius { get; set; }

    /// <summary>A square of side 1 around the origin.</summary>
    public static ConvexShape UnitSquare() => new([new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]);

    /// <summary>A circle of radius 1 around the origin.</summary>
    public static ConvexShape UnitCircle() => new([Vector2.Zero], 1);

    /// <summary>Places the shape. A circle stays a circle, as large as the larger scale makes it.</summary>
    public void Place(in Matrix3x2 toWorld)
    {
        Radius = radius == 0 ? 0 : radius * MathF.Max(toWorld.X.Length(), toWorld.Y.Length());
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = Vector2.Transform(outline[i], toWorld);
            (min, max) = (Vector2.Min(min, points[i]), Vector2.Max(max, points[i]));
        }

        (Min, Max) = (min - new Vector2(Radius), max + new Vector2(Radius));
        edgeAxisCount = 0;
        for (var i = 0; i < points.Length; i++)
        {
            var edge = Vector2.TransformNormal(outline[(i + 1) % outline.Length] - outline[i], toWorld).Normalized;
            if (edge != Vector2.Zero)
            {
                // A segment's way back would only repeat its normal; its ends need an axis instead.
                edgeAxes[edgeAxisCount++] = points.Length == 2 && i == 1 ? edge : new Vector2(edge.Y, -edge.X);
            }
        }
    }

    /// <summary>Whether the shapes overlap, touch, or come within the margin of each other.</summary>
    public bool Touches(ConvexShape other, float margin = 0) =>
        Min.X <= other.Max.X + margin && other.Min.X <= Max.X + margin && Min.Y <= other.Max.Y + margin && other.Min.Y <= Max.Y + margin
        && GapTo(other).Width <= margin;

    /// <summary>The widest gap to the other shape. When they overlap it is negative: the shortest way out.</summary>
    public Gap GapTo(ConvexShape other)
    {
        var widest = new Gap(float.NegativeInfinity, Vector2.UnitX);
        for (var i = 0; i < AxisCount(other); i++)
        {
            var gap = GapAlong(Axis(i, other, Vector2.Zero), other, Vector2.Zero);
            widest = gap.Width > widest.Width ? gap : widest;
        }

        return widest;
    }

    /// <summary>
    /// How much of a move, from 0 to 1, brings this shape within <paramref name="skin"/> of the other; null when it gets past.
    /// A shape that starts inside the other may move out but not further in.
    /// </summary>
    public (float Fraction, Vector2 Normal)? Sweep(ConvexShape other, Vector2 move, float skin)
    {
        const int maxAdvances = 24;
        const float tolerance = 1e-5f;
        var (fraction, normal) = (0f, Vector2.Zero);
        for (var advance = 0; advance < maxAdvances; advance++)
        {
            var at = move * fraction;
            var free = float.NegativeInfinity;
            for (var i = 0; i < AxisCount(other); i++)
            {
                var gap = GapAlong(Axis(i, other, at), other, at);
                if (gap.Width <= 0)
                {
                    continue;
                }

                // One gap that lasts is enough, which is what lets a body glide past the seams of a wall.
                var closing = -Vector2.Dot(move, gap.Normal);
                if (closing <= tolerance * tolerance || gap.Width - closing * (1 - fraction) > MathF.Min(gap.Width, skin) / 2)
                {
                    return null;
                }

                if ((gap.Width - skin) / closing is var untilClosed && untilClosed > free)
                {
                    (free, normal) = (untilClosed, gap.Normal);
                }
            }

            if (float.IsNegativeInfinity(free) && advance == 0)
            {
                normal = GapTo(other).Normal;
                return Vector2.Dot(move, normal) < -tolerance ? (0, normal) : null;
            }

            if (free * move.Length() <= tolerance)
            {
                break;
            }

            fraction += free;
        }

        return (fraction, normal);
    }

    private int AxisCount(ConvexShape other) => edgeAxisCount + other.edgeAxisCount + (NeedsCornerAxis(other) ? 1 : 0);

    private bool NeedsCornerAxis(ConvexShape other) => Radius > 0 || other.Radius > 0 || edgeAxisCount + other.edgeAxisCount == 0;

    private Vector2 Axis(int index, ConvexShape other, Vector2 shift) =>
        index < other.edgeAxisCount ? other.edgeAxes[index]
        : index < other.edgeAxisCount + edgeAxisCount ? edgeAxes[index - other.edgeAxisCount]
        : CornerAxis(other, shift);

    /// <summary>The line through the two nearest corners, a circle's only corner being its centre.</summary>
    private Vector2 CornerAxis(ConvexShape other, Vector2 shift)
    {
        var shortest = Vector2.PositiveInfinity;
        foreach (var own in points)
        {
            foreach (var theirs in other.points)
            {
                var between = own + shift - theirs;
                shortest = between.LengthSquared() < shortest.LengthSquared() ? between : shortest;
            }
        }

        return shortest.Normalized is var axis && axis != Vector2.Zero ? axis : Vector2.UnitX;
    }

    private Gap GapAlong(Vector2 axis, ConvexShape other, Vector2 shift)
    {
        // Measured from one of the shapes, to keep the digits far from the origin.
        var (low, high) = Extent(axis, points[0]);
        var (otherLow, otherHigh) = other.Extent(axis, points[0] + shift);
        return low - otherHigh >= otherLow - high ? new Gap(low - otherHigh, axis) : new Gap(otherLow - high, -axis);
    }

    private (float Low, float High) Extent(Vector2 axis, Vector2 origin)
    {
        var (low, high) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var point in points)
        {
            var along = Vector2.Dot(point - origin, axis);
            low = along < low ? along : low;
            high = along > high ? along : high;
        }

        return (low - Radius, high + Radius);
    }

    /// <summary>The room between two shapes along a direction that points away from the other one.</summary>
    public readonly record struct Gap(float Width, Vector2 Normal);
}
