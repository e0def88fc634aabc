/*
 * Turns a polyline into one quad per segment; neighbouring quads take the same mitre at their
 * shared point, so their edges meet there.
 */
namespace Tessu.Engine.Rendering;

public sealed partial class DrawList
{
    /// <summary>Draws a ribbon with mitred corners, which reach at most one width from their point.</summary>
    public void AddLine(ReadOnlySpan<Vector2> points, float width, Color32 color, bool loop = false, Material? material = null)
    {
        // Four points give 3 segments, or 4 in a loop; an open line of fewer than two draws
        // nothing.
        var segments = loop ? points.Length : points.Length - 1;
        for (var i = 0; i < segments; i++)
        {
            var next = (i + 1) % points.Length;
            Vector2 from = Mitre(points, i, loop) * width / 2, to = Mitre(points, next, loop) * width / 2;
            // Segments share u equally, whatever their length: the second of four spans 0.25 to
            // 0.5.
            float start = (float)i / segments, end = (float)(i + 1) / segments;
            ReadOnlySpan<Vertex> corners =
            [
                new(points[i] - from, new(start, 0), color),
                new(points[next] - to, new(end, 0), color),
                new(points[next] + to, new(end, 1), color),
                new(points[i] + from, new(start, 1), color),
            ];
            AddQuads(null, corners, material);
        }
    }

    /// <summary>From a point of a line two units wide to its left edge.</summary>
    private static Vector2 Mitre(ReadOnlySpan<Vector2> points, int index, bool loop)
    {
        // An open end stands in for its missing neighbour, so the other segment alone sets the
        // direction.
        var before = index > 0 ? points[index - 1] : loop ? points[^1] : points[index];
        var after = index < points.Length - 1 ? points[index + 1] : loop ? points[0] : points[index];
        Vector2 arriving = (points[index] - before).Normalized, leaving = (after - points[index]).Normalized;
        var along = (arriving + leaving).Normalized;
        var cosine = Vector2.Dot(along, arriving == Vector2.Zero ? leaving : arriving);
        // A right-angle turn divides by 0.707, reaching 1.41; past 120 degrees the 0.5 floor caps
        // the reach at 2.
        return new Vector2(-along.Y, along.X) / MathF.Max(cosine, 0.5f);
    }
}
