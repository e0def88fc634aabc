/*
 * Turns outlines of points into the convex shapes that collision tests work on. Both setters go
 * through SetPaths, which replaces the stored paths and calls DropShapes; BuildShapes reads those
 * paths. A convex outline becomes one shape, and a concave one is split by ear clipping.
 */
using nkast.Aether.Physics2D.Common.Decomposition;
using Outline = nkast.Aether.Physics2D.Common.Vertices;
using OutlinePoint = nkast.Aether.Physics2D.Common.Vector2;

namespace Tessu.Engine.Physics;

/// <summary>Any number of filled outlines that count as one collider. An outline may be concave but must not cross itself.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[][] paths = [];

    public IReadOnlyList<IReadOnlyList<Vector2>> Paths => paths;

    public void SetPaths(IEnumerable<IEnumerable<Vector2>> outlines)
    {
        // Copies the points, so later changes to the caller's arrays do not reach the collider.
        paths = [.. outlines.Select(outline => outline.ToArray())];
        DropShapes();
    }

    /// <summary>Makes this the only outline. Setting the same one again costs nothing.</summary>
    public void SetPath(params ReadOnlySpan<Vector2> outline)
    {
        if (paths.Length != 1 || !outline.SequenceEqual(paths[0]))
        {
            SetPaths([outline.ToArray()]);
        }
    }

    /// <summary>
    /// Outlines of fewer than three points enclose nothing and give no shape.
    /// </summary>
    private protected override ConvexShape[] BuildShapes() =>
        [.. paths.Where(path => path.Length >= 3).SelectMany(ConvexParts).Select(part => new ConvexShape(part))];

    private static IEnumerable<Vector2[]> ConvexParts(Vector2[] path)
    {
        // Drops each point equal to the next, the last being compared with the first, so a closing
        // repeat goes too.
        Vector2[] corners = [.. path.Where((point, i) => point != path[(i + 1) % path.Length])];
        if (IsConvex(corners))
        {
            // Repeated points may stay here, as ConvexShape.Place skips edges without length.
            return [path];
        }

        var outline = new Outline(corners.Select(point => new OutlinePoint(point.X, point.Y)));
        return Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip, discardAndFixInvalid: false)
            .Select(part => part.Select(point => new Vector2(point.X, point.Y)).ToArray());
    }

    /// <summary>
    /// Convex means no corners turn opposite ways, whichever the winding; straight corners give 0
    /// and count for neither.
    /// </summary>
    private static bool IsConvex(Vector2[] corners)
    {
        var (turnsLeft, turnsRight) = (false, false);
        for (var i = 0; i < corners.Length; i++)
        {
            var next = corners[(i + 1) % corners.Length];
            var turn = Vector2.Cross(next - corners[i], corners[(i + 2) % corners.Length] - next);
            turnsLeft |= turn > 0;
            turnsRight |= turn < 0;
        }

        return !(turnsLeft && turnsRight);
    }
}
