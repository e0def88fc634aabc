namespace Tessu.Engine.Physics;

// Queries see triggers, and colliders that were made or moved a moment ago. The overlaps give the lowest z first;
// the forms that take a list replace what it held.
public static partial class Physics2D
{
    private const float LongestRay = 100_000;

    private static readonly ConvexShape Round = ConvexShape.UnitCircle();
    private static readonly ConvexShape Square = ConvexShape.UnitSquare();
    private static readonly List<RayHit> Hits = [];

    public static Collider2D? OverlapPoint(Vector2 point, QueryFilter filter) => OverlapCircle(point, 0, filter);

    public static List<Collider2D> OverlapPointAll(Vector2 point, QueryFilter filter, List<Collider2D>? results = null) =>
        OverlapCircleAll(point, 0, filter, results);

    public static Collider2D? OverlapCircle(Vector2 center, float radius, QueryFilter filter)
    {
        Round.Place(Matrix3x2.CreateScale(radius) * Matrix3x2.CreateTranslation(center));
        return Lowest(Round, filter);
    }

    public static List<Collider2D> OverlapCircleAll(Vector2 center, float radius, QueryFilter filter, List<Collider2D>? results = null)
    {
        Round.Place(Matrix3x2.CreateScale(radius) * Matrix3x2.CreateTranslation(center));
        return Overlap(Round, filter, results ?? []);
    }

    public static Collider2D? OverlapBox(Vector2 center, Vector2 size, float degrees, QueryFilter filter)
    {
        PlaceSquare(center, size, degrees);
        return Lowest(Square, filter);
    }

    public static List<Collider2D> OverlapBoxAll(
        Vector2 center, Vector2 size, float degrees, QueryFilter filter, List<Collider2D>? results = null)
    {
        PlaceSquare(center, size, degrees);
        return Overlap(Square, filter, results ?? []);
    }

    public static RayHit? Raycast(Vector2 origin, Vector2 direction, float distance, QueryFilter filter) =>
        FirstOf(RaycastAll(origin, direction, distance, filter, Hits));

    /// <summary>One hit for each collider on the way: the nearest first, and of equally near ones the lowest z.</summary>
    public static List<RayHit> RaycastAll(
        Vector2 origin, Vector2 direction, float distance, QueryFilter filter, List<RayHit>? results = null)
    {
        PlaceStaleColliders();
        (results ??= []).Clear();
        direction = direction.Normalized;
        Round.Place(Matrix3x2.CreateScale(0) * Matrix3x2.CreateTranslation(origin));
        distance = MathF.Min(distance, LongestRay);
        foreach (var shape in BroadPhase.Near(Round, direction * distance, layers: filter.LayerMask))
        {
            if (filter.Accepts(shape.Owner!) && (Round.Touches(shape) ? (0, -direction)
                : Round.Sweep(shape, direction * distance, 0)) is { } hit)
            {
                var (fraction, normal) = hit;
                KeepNearest(results, new RayHit(shape.Owner!, origin + direction * (fraction * distance), normal, fraction * distance));
            }
        }

        results.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : ByDepth(a.Collider, b.Collider));
        return results;
    }

    private static void KeepNearest(List<RayHit> hits, RayHit hit)
    {
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider == hit.Collider)
            {
                hits[i] = hit.Distance < hits[i].Distance ? hit : hits[i];
                return;
            }
        }

        hits.Add(hit);
    }

    private static List<Collider2D> Overlap(ConvexShape area, QueryFilter filter, List<Collider2D> results)
    {
        PlaceStaleColliders();
        results.Clear();
        foreach (var shape in BroadPhase.Near(area, layers: filter.LayerMask))
        {
            if (filter.Accepts(shape.Owner!) && !results.Contains(shape.Owner!) && area.Touches(shape))
            {
                results.Add(shape.Owner!);
            }
        }

        results.Sort(ByDepth);
        return results;
    }

    /// <summary>
    /// The first that <see cref="Overlap"/> would give, found without listing and sorting the rest: the floors under every unit
    /// are asked for this way, many times a frame.
    /// </summary>
    private static Collider2D? Lowest(ConvexShape area, QueryFilter filter)
    {
        PlaceStaleColliders();
        Collider2D? lowest = null;
        foreach (var shape in BroadPhase.Near(area, layers: filter.LayerMask))
        {
            var owner = shape.Owner!;
            if (owner != lowest && filter.Accepts(owner) && (lowest is null || ByDepth(owner, lowest) < 0) && area.Touches(shape))
            {
                lowest = owner;
            }
        }

        return lowest;
    }

    private static void PlaceSquare(Vector2 center, Vector2 size, float degrees)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathUtil.DegreesToRadians);
        Square.Place(Matrix3x2.CreateScale(size) * turn * Matrix3x2.CreateTranslation(center));
    }

    private static int ByDepth(Collider2D a, Collider2D b) =>
        (a.SceneObject.Position.Z, a.Serial).CompareTo((b.SceneObject.Position.Z, b.Serial));

    /// <summary>The first of a scratch list, which is emptied so that it holds on to no collider of a world that has gone.</summary>
    private static RayHit? FirstOf(List<RayHit> scratch)
    {
        RayHit? first = scratch.Count > 0 ? scratch[0] : null;
        scratch.Clear();
        return first;
    }
}
