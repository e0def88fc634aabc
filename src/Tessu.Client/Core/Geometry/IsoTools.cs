namespace Tessu.Core;

/// <summary>
/// Geometry on the tile ellipse: angles, distances, lines of tiles and the areas in front of a unit. Angles are in degrees.
/// </summary>
public static class IsoTools
{
    private const int DirectionCount = 4;
    private const float ClosedDirection = 90;

    /// <summary>The screen angle, 0 to 360, of a direction drawn on the tile ellipse.</summary>
    public static float GetAngle4EllispeIso(Vector3 direction, float TileWidth, float TileHeight) =>
        Wrap(Convert.Angular.VectorToDegrees(new Vector2(direction.X * TileWidth, direction.Y * TileHeight)));

    /// <summary>The screen angle, 0 to 360, of a circle's angle drawn on the tile ellipse.</summary>
    public static float GetAngle4EllispeIso(float CircleAngle, float TileWidth, float TileHeight) =>
        GetAngle4EllispeIso(new Vector3(Convert.Angular.DegreesToVector(CircleAngle), 0), TileWidth, TileHeight);

    public static float GetIsoDistance(Vector2 from, Vector2 to, float TileWidth, float TileHeight) =>
        Equation.Hypotenuse((from.X - to.X) / TileWidth, (from.Y - to.Y) / TileHeight);

    public static float GetIsoDistance(float x1, float y1, float x2, float y2, float TileWidth, float TileHeight) =>
        GetIsoDistance(new Vector2(x1, y1), new Vector2(x2, y2), TileWidth, TileHeight);

    /// <summary>The smallest turn, 0 to 180, between two directions.</summary>
    public static float GetDiffBy2Degrees(float degree1, float degree2)
    {
        var difference = MathF.Abs(Signed(degree1) - Signed(degree2));
        return difference > 180 ? 360 - difference : difference;

        static float Signed(float degrees)
        {
            var wrapped = Wrap(degrees % 360);
            return wrapped > 180 ? wrapped - 360 : wrapped;
        }
    }

    /// <summary>Whether the point lies inside the polygon by the even-odd rule.</summary>
    public static bool insidePoly(Vector2[] polygon, float CheckX, float CheckY)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if ((CheckY < a.Y) != (CheckY < b.Y) && CheckX < a.X + (CheckY - a.Y) * (b.X - a.X) / (b.Y - a.Y))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>The tiles of a straight line, both ends included.</summary>
    public static List<Vector2> GetListOfTilesInLineOfSight(int x, int y, int x2, int y2)
    {
        var (width, height) = (Math.Abs(x2 - x), Math.Abs(y2 - y));
        var diagonal = new Vector2(Math.Sign(x2 - x), Math.Sign(y2 - y));
        var straight = diagonal * (width > height ? Vector2.UnitX : Vector2.UnitY);
        var (longest, shortest) = (Math.Max(width, height), Math.Min(width, height));

        var tiles = new List<Vector2>(longest + 1);
        var tile = new Vector2(x, y);
        var numerator = longest / 2;
        for (var i = 0; i <= longest; i++)
        {
            tiles.Add(tile);
            numerator += shortest;
            if (numerator >= longest)
            {
                numerator -= longest;
                tile += diagonal;
            }
            else
            {
                tile += straight;
            }
        }

        return tiles;
    }

    public static int GetFarBetweenTile(int x, int y, int x2, int y2) => Math.Abs(x - x2) + Math.Abs(y - y2);

    /// <summary>Whether two tiles are diagonal neighbours.</summary>
    public static bool GetObliqueBetweenTile(int x, int y, int x2, int y2) => Math.Abs(x - x2) == 1 && Math.Abs(y - y2) == 1;

    /// <summary>The two tiles that share a side with both of two diagonal neighbours; empty for any other pair.</summary>
    public static List<Vector2> GetClosestTileOf2Tiles(int x, int y, int x2, int y2) =>
        GetObliqueBetweenTile(x, y, x2, y2) ? [new(x, y2), new(x2, y)] : [];

    /// <summary>The screen points of an arc area: its centre, then the arc. Only the centre turns with the angle.</summary>
    public static List<Vector2> CreateFrontEllispeCircle(
        float posWithNoHeightX, float posWithNoHeightY, float ellispeAngle, float range, float radius, float scopeDegree, bool isReverse,
        float width, float height, float degreePerPoint)
    {
        var heading = 360 - (ellispeAngle > 360 ? ellispeAngle - 360 : ellispeAngle);
        var center =
            new Vector2(posWithNoHeightX, posWithNoHeightY) + OnEllipse(heading, width, height) * (isReverse ? range + radius : range);
        var count = (int)(scopeDegree / (360 / (360 / degreePerPoint))) + 1;
        var middle = isReverse ? 180f : 0f;

        // An arc narrower than one step is the single point at its middle.
        var (first, step) = count > 1 ? (middle - scopeDegree / 2, scopeDegree / (count - 1)) : (middle, 0f);
        List<Vector2> points = [center];
        for (var i = 0; i < count; i++)
        {
            points.Add(center + OnEllipse(first + step * i, width, height) * radius);
        }

        return points;
    }

    /// <summary>An arc area that also gives the arc, without the centre, in tiles.</summary>
    public static List<Vector2> CreateFrontEllispeCircle(
        float posWithNoHeightX, float posWithNoHeightY, float ellispeAngle, float range, float radius, float scopeDegree, bool isReverse,
        float width, float height, float degreePerPoint, out List<Vector2> IsoPoints)
    {
        var points = CreateFrontEllispeCircle(
            posWithNoHeightX, posWithNoHeightY, ellispeAngle, range, radius, scopeDegree, isReverse, width, height, degreePerPoint);
        IsoPoints = [.. points.Skip(1).Select(point => ConvertPoint2IsoPoint(point, width, height))];
        return points;
    }

    /// <summary>The four screen corners of a trapezoid that starts <paramref name="range"/> ahead, the near pair first.</summary>
    public static List<Vector2> CreateFrontSquare(
        float posWithNoHeightX, float posWithNoHeightY, float ellispeAngle, float range, float scope, float insideWidth, float outsideWidth,
        float width, float height)
    {
        var heading = 360 - ellispeAngle;
        var side = GetAngle4EllispeIso(90, width, height);
        var ahead = OnEllipse(heading, width, height);
        var right = OnEllipse(heading - side, width, height);
        var left = OnEllipse(heading + side, width, height);
        var near = new Vector2(posWithNoHeightX, posWithNoHeightY) + ahead * range;
        var far = near + ahead * scope;
        return [near + right * insideWidth / 2, near + left * insideWidth / 2,
            far + left * outsideWidth / 2, far + right * outsideWidth / 2];
    }

    /// <summary>A trapezoid area that also gives its corners in tiles.</summary>
    public static List<Vector2> CreateFrontSquare(
        float posWithNoHeightX, float posWithNoHeightY, float ellispeAngle, float range, float scope, float insideWidth, float outsideWidth,
        float width, float height, out List<Vector2> IsoPoints)
    {
        var corners =
            CreateFrontSquare(posWithNoHeightX, posWithNoHeightY, ellispeAngle, range, scope, insideWidth, outsideWidth, width, height);
        IsoPoints = corners.ConvertAll(corner => ConvertPoint2IsoPoint(corner, width, height));
        return corners;
    }

    /// <summary>A screen point in the tile coordinates of tiles of the given size.</summary>
    public static Vector2 ConvertPoint2IsoPoint(Vector2 point, float width, float height) =>
        new(-(point.X / width) - point.Y / height, point.X / width - point.Y / height);

    /// <summary>The bounds of at least one point.</summary>
    public static IsoTileBound GetIsoBoundInArea(List<Vector2> points)
    {
        var min = points.Aggregate(points[0], Vector2.Min);
        var max = points.Aggregate(points[0], Vector2.Max);
        return new IsoTileBound { xMin = min.X, yMin = min.Y, xMax = max.X, yMax = max.Y };
    }

    /// <summary>Rotates a list of at least one point so that it starts at the nearest; of equally near ones, the last.</summary>
    public static void MoveOrderPointToNearestPoint(
        List<Vector2> points, Vector2 toClosestPoint, float width, float height, out List<Vector2> result)
    {
        var nearest = points.Aggregate(points[0], (best, point) => DistanceOf(point) <= DistanceOf(best) ? point : best);
        var start = points.IndexOf(nearest);
        result = [.. points[start..], .. points[..start]];

        float DistanceOf(Vector2 point) => GetIsoDistance(point, toClosestPoint, width, height);
    }

    /// <summary>The open ones (below 90) of four directions, the most open first, with their weights from 0 to 1.</summary>
    public static void MovePlayerAvoidWall(float[] mColisionDirection, out List<int> way2Choose, out List<float> pow2Choose)
    {
        (way2Choose, pow2Choose) = ([], []);
        var best = ClosedDirection;
        for (var direction = 0; direction < DirectionCount; direction++)
        {
            var value = mColisionDirection[direction];
            if (value < ClosedDirection)
            {
                var place = value < best ? 0 : way2Choose.Count;
                way2Choose.Insert(place, direction);
                pow2Choose.Insert(place, (ClosedDirection - value) / ClosedDirection);
                best = MathF.Min(best, value);
            }
        }
    }

    /// <summary>Adds one turn to a negative angle.</summary>
    internal static float Wrap(float degrees) => degrees < 0 ? degrees + 360 : degrees;

    private static Vector2 OnEllipse(float degrees, float width, float height) =>
        Convert.Angular.DegreesToVector(degrees) * new Vector2(width, height);
}
