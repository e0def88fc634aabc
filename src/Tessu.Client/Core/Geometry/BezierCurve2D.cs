namespace Tessu.Core;

/// <summary>Bézier curves of any degree.</summary>
public static class BezierCurve2D
{
    /// <summary>The point at <paramref name="t"/> on the curve of <paramref name="count"/> control points from the index on.</summary>
    public static Vector2 GetBezierPoint(float t, Vector2[] controlPoints, int index, int count)
    {
        if (count == 1)
        {
            return controlPoints[index];
        }

        return (1 - t) * GetBezierPoint(t, controlPoints, index, count - 1) + t * GetBezierPoint(t, controlPoints, index + 1, count - 1);
    }
}
