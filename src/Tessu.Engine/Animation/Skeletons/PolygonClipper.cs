/*
 * Keeps a convex outline, placed by a transform, and trims shapes to it. Set stores the outline
 * that later calls to Clip use; Clip runs CutAlong once for each edge, every pass working on what
 * the last one left. Two vertex lists swap roles between passes, so their storage is reused.
 */
using System.Runtime.InteropServices;
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Animation;

/// <summary>Cuts convex shapes to a convex polygon, one edge at a time.</summary>
internal sealed class PolygonClipper
{
    private readonly List<Vector2> outline = [];
    private List<Vertex> kept = [];
    private List<Vertex> spare = [];
    private float winding;

    /// <summary>
    /// Fewer than three points enclose no area, so such an outline does not count as active.
    /// </summary>
    public bool IsActive => outline.Count > 2;

    public void Clear() => outline.Clear();

    public void Set(ReadOnlySpan<Vector2> polygon, in Matrix3x2 placement)
    {
        outline.Clear();
        foreach (var point in polygon)
        {
            outline.Add(Vector2.Transform(point, placement));
        }

        // Mirroring a skeleton reverses the order of the points.
        float area = 0;
        // Adds up twice the signed area, which is negative when the points run clockwise with y
        // upwards.
        for (int index = 0; index < outline.Count; index++)
        {
            area += Cross(outline[index], outline[(index + 1) % outline.Count]);
        }

        // Turns the edges of a clockwise outline round, so that in CutAlong the inside has a
        // positive depth either way.
        winding = area < 0 ? -1 : 1;
    }

    /// <summary>The part of a shape inside the polygon, valid until the next call.</summary>
    public ReadOnlySpan<Vertex> Clip(ReadOnlySpan<Vertex> shape)
    {
        kept.Clear();
        kept.AddRange(shape);
        for (int index = 0; index < outline.Count; index++)
        {
            CutAlong(outline[index], (outline[(index + 1) % outline.Count] - outline[index]) * winding);
        }

        return CollectionsMarshal.AsSpan(kept);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private void CutAlong(Vector2 origin, Vector2 direction)
    {
        spare.Clear();
        for (int index = 0; index < kept.Count; index++)
        {
            Vertex from = kept[index], to = kept[(index + 1) % kept.Count];
            float fromDepth = Cross(direction, from.Position - origin);
            float toDepth = Cross(direction, to.Position - origin);
            // A point on the edge counts as inside. Its depth of 0 makes the product below zero as
            // well, so no second vertex is added there.
            if (fromDepth >= 0)
            {
                spare.Add(from);
            }

            if (fromDepth * toDepth < 0)
            {
                // Depths of 3 and -1 give t = 0.75. The colour is not blended but copied from the
                // first vertex.
                float t = fromDepth / (fromDepth - toDepth);
                spare.Add(new Vertex(Vector2.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t), from.Color));
            }
        }

        (kept, spare) = (spare, kept);
    }
}
