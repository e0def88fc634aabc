namespace Tessu.Core;

/// <summary>Segment crossings and the ordering and thinning of a polygon's points.</summary>
public static class MathX
{
    private const float CrossingTolerance = 0.001f;

    /// <summary>Whether two segments meet. The crossing of their lines is given even when they do not, unless they are parallel.</summary>
    public static bool Get2LinesCross(Vector2 Line0p0, Vector2 Line0p1, Vector2 Line1p0, Vector2 Line1p1, out Vector2 CrossAt)
    {
        var (a0, b0, c0) = LineThrough(Line0p0, Line0p1);
        var (a1, b1, c1) = LineThrough(Line1p0, Line1p1);
        var determinant = a0 * b1 - b0 * a1;
        if (determinant == 0)
        {
            CrossAt = Vector2.Zero;
            return false;
        }

        CrossAt = new Vector2((b1 * c0 - b0 * c1) / determinant, (a0 * c1 - a1 * c0) / determinant);
        return InRange(CrossAt.X, Line0p0.X, Line0p1.X) && InRange(CrossAt.Y, Line0p0.Y, Line0p1.Y)
            && InRange(CrossAt.X, Line1p0.X, Line1p1.X) && InRange(CrossAt.Y, Line1p0.Y, Line1p1.Y);
    }

    /// <summary>The mean of the points; false when there are none.</summary>
    public static bool GetCenterPointInPoly(List<Vector2>? points, out Vector2 CenterPoint)
    {
        if (points is not { Count: > 0 })
        {
            CenterPoint = Vector2.Zero;
            return false;
        }

        CenterPoint = points.Aggregate((sum, point) => sum + point) / points.Count;
        return true;
    }

    /// <summary>The points, flattened, counter-clockwise around the centre from <paramref name="offset"/> degrees.</summary>
    public static List<Vector3> RearrangePoly(List<Vector3> points, Vector3 center, float offset) =>
        RearrangePoly(points, center.XY, offset).ConvertAll(point => new Vector3(point, 0));

    /// <summary>The points, flattened, counter-clockwise around the centre from <paramref name="offset"/> degrees.</summary>
    public static List<Vector2> RearrangePoly(List<Vector3> points, Vector2 center, float offset)
    {
        var sorted = ByDescendingAngle(
            points.Select(point => point.XY),
            point => IsoTools.Wrap(Convert.Angular.VectorToDegrees(point - center) - offset));
        sorted.Reverse();
        return sorted;
    }

    /// <summary>The points clockwise around the centre. The offset is in radians.</summary>
    public static List<Vector2> RearrangePoly(List<Vector2> points, Vector2 center, float OffsetAngle) =>
        ByDescendingAngle(points, point => Convert.Angular.VectorToRadians(point - center) - OffsetAngle);

    /// <summary>Drops every point that lies within the distance of an earlier one, even of one that was itself dropped.</summary>
    public static void CombindClosePoints(List<Vector3> points, float distance, out List<Vector3> result) =>
        result = WithoutClosePoints(points, (a, b) => Vector3.Distance(a, b) <= distance);

    /// <inheritdoc cref="CombindClosePoints(List{Vector3}, float, out List{Vector3})"/>
    public static void CombindClosePoints(List<Vector2> points, float distance, out List<Vector2> result) =>
        result = WithoutClosePoints(points, (a, b) => Vector2.Distance(a, b) <= distance);

    private static List<T> WithoutClosePoints<T>(List<T> points, Func<T, T, bool> areClose) =>
        [.. points.Where((point, index) => !points.Take(index).Any(earlier => areClose(earlier, point)))];

    private static List<Vector2> ByDescendingAngle(IEnumerable<Vector2> points, Func<Vector2, float> angleOf) =>
        [.. points.Select(point => new PointAngle(point, angleOf(point))).OrderByDescending(entry => entry.angle)
            .Select(entry => entry.point)];

    private static (float A, float B, float C) LineThrough(Vector2 from, Vector2 to)
    {
        var a = to.Y - from.Y;
        var b = from.X - to.X;
        return (a, b, a * from.X + b * from.Y);
    }

    private static bool InRange(float value, float end0, float end1) =>
        value <= MathF.Max(end0, end1) + CrossingTolerance && value >= MathF.Min(end0, end1) - (end0 == end1 ? CrossingTolerance : 0);

    private readonly record struct PointAngle(Vector2 point, float angle);
}
