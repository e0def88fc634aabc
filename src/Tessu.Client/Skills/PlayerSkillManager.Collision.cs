namespace Tessu.Skills;

// The shape tests that pick a move's targets among the candidates. Positions are world positions with y upward.
public sealed partial class PlayerSkillManager
{
    private const float TileWidth = 64;
    private const float HalfTileWidth = 32;
    private const float HalfTileHeight = 16;
    private const float PlayerBoxHeight = 128;
    private const double NoLength = 1e-15;

    /// <summary>The candidates whose target box overlaps the rectangle from the source, strictly; a negative extent reaches back.</summary>
    public static List<Unit> RectangularCollision(Vector2 source, Vector2 length, IEnumerable<Unit> candidates) => Guarded(() =>
    {
        if (length.X == 0 || length.Y == 0)
        {
            return [];
        }

        var (left, right) = Ordered(source.X, source.X + length.X);
        var (bottom, top) = Ordered(source.Y, source.Y + length.Y);
        return candidates.Where(unit =>
        {
            var (x, y) = (unit.GetWorldPosition().X, unit.GetWorldPosition().Y);
            var size = unit.IsometricLength;
            float boxLeft = x - (HalfTileWidth * size.X);
            float boxRight = boxLeft + (TileWidth * size.X);
            float boxTop = y + (unit is Player ? PlayerBoxHeight : HalfTileWidth * size.Z);
            return boxRight > left && boxLeft < right && boxTop > bottom && y < top;
        }).ToList();
    });

    public static List<Unit> RectangularCollision(Vector2 source, Vector2 length, int maxTarget, IEnumerable<Unit> candidates) =>
        Nearest(source, RectangularCollision(source, length, candidates), maxTarget);

    /// <summary>The candidates whose position is within the radius; the edge counts.</summary>
    public static List<Unit> CircularCollision(Vector2 source, float radius, IEnumerable<Unit> candidates) =>
        Guarded(() => candidates.Where(unit => Vector2.Distance(source, unit.GetWorldPosition()) <= radius).ToList());

    public static List<Unit> CircularCollision(Vector2 source, float radius, int maxTarget, IEnumerable<Unit> candidates) =>
        Nearest(source, CircularCollision(source, radius, candidates), maxTarget);

    /// <summary>The candidates inside the upright ellipse; a radius of 0 holds nothing.</summary>
    public static List<Unit> EllipseCollision(Vector2 source, Vector2 radius, IEnumerable<Unit> candidates) => Guarded(() =>
    {
        if (radius.X <= 0 || radius.Y <= 0)
        {
            return [];
        }

        return candidates.Where(unit =>
        {
            var at = unit.GetWorldPosition();
            var (dx, dy) = (at.X - source.X, at.Y - source.Y);
            return Math.Abs(dx) <= radius.X && Math.Abs(dy) <= radius.Y
                && ((dx * dx) / (radius.X * radius.X)) + ((dy * dy) / (radius.Y * radius.Y)) <= 1;
        }).ToList();
    });

    public static List<Unit> EllipseCollision(Vector2 source, Vector2 radius, int maxTarget, IEnumerable<Unit> candidates) =>
        Nearest(source, EllipseCollision(source, radius, candidates), maxTarget);

    /// <summary>The candidates in a sector of a circle of that many tiles drawn on the floor, opening toward the source's facing.</summary>
    public static List<Unit> ConeIsoCollision(
        Vector2 source, Vector2 offset, float sourceDegree, float coneDegree, float tileRadius, IEnumerable<Unit> candidates) => Guarded(() =>
    {
        float theta = (sourceDegree + 360) % 360;
        var centre = source + offset;
        var inside = EllipseCollision(centre, new Vector2(HalfTileWidth * tileRadius, HalfTileHeight * tileRadius), candidates);
        double radians = theta * Math.PI / 180;
        var (ax, ay) = (HalfTileWidth * tileRadius * Math.Cos(radians), -HalfTileHeight * tileRadius * Math.Sin(radians));
        return inside.Where(unit =>
        {
            var d = unit.GetWorldPosition() - centre;
            double lengths = Math.Sqrt(((ax * ax) + (ay * ay)) * ((d.X * d.X) + (d.Y * d.Y)));
            double angle = lengths < NoLength ? 0 : Math.Acos(Math.Clamp(((ax * d.X) + (ay * d.Y)) / lengths, -1, 1)) * 180 / Math.PI;
            if (GameManager.IsDebug)
            {
                GameManager.DebugLog("degreesDiff target! " + NameOf(unit) + " " + angle);
            }

            bool isHit = coneDegree * 0.5 >= angle;
            if (isHit && GameManager.IsDebug)
            {
                GameManager.DebugLog("hit target! " + NameOf(unit));
            }

            return isHit;
        }).ToList();
    });

    public static List<Unit> ConeIsoCollision(
        Vector2 source, Vector2 offset, float sourceDegree, float coneDegree, float tileRadius, int maxTarget, IEnumerable<Unit> candidates) =>
        Nearest(source, ConeIsoCollision(source, offset, sourceDegree, coneDegree, tileRadius, candidates), maxTarget);

    /// <summary>All of them when they fit; otherwise the nearest, keeping the candidates' order between equal distances.</summary>
    private static List<Unit> Nearest(Vector2 source, List<Unit> found, int maxTarget) => maxTarget >= found.Count
        ? found
        : [.. found.OrderBy(unit => Vector2.Distance(source, unit.GetWorldPosition())).Take(Math.Max(maxTarget, 0))];

    /// <summary>The name of the unit's object in the scene, as the debug lines of the cone give it.</summary>
    private static string NameOf(Unit unit) => unit.Main?.SceneObject.Name ?? "";

    private static (float Low, float High) Ordered(float a, float b) => a <= b ? (a, b) : (b, a);

    private static List<Unit> Guarded(Func<List<Unit>> test)
    {
        try
        {
            return test();
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error);
            return [];
        }
    }
}
