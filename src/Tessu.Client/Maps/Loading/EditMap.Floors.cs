/*
 * Turns a grid of packed floor values into static colliders, and edits such grids for houses and
 * stacked objects. GroupTiles cuts a grid into rectangles of like tiles, from which
 * CreateColliders makes either one polygon collider for each kind of tile or one box for each
 * rectangle. Height colliders ignore blocking and cover the whole grid, while block colliders
 * ignore height and keep just the blocked rectangles. Tiles are centred on whole coordinates, and
 * an area given by an anchor reaches back from it towards smaller x and y.
 */
namespace Tessu.Maps;

// Floors become colliders: rectangles of equal tiles, each lying at the simulation depth of its height.
public static partial class EditMap
{
    /// <summary>The height of blocked tiles' colliders, and of all tiles when heights are not compared.</summary>
    public const int BlockHeight = short.MinValue;

    /// <summary>How far each merged floor is drawn in from its tiles' edges.</summary>
    internal const float FloorGap = 0.0025f;

    /// <summary>Splits a grid into rectangles of equal tiles, in the order of their top tiles.</summary>
    public static FloorGroup[] GetFloorGroup(Vector2Int size, int[,] floors, bool isCompareHeight, bool isCompareBlock) =>
        GroupTiles(size, (x, y) => new FloorData(
            new Vector2Int(x, y),
            isCompareHeight ? Constant.CalcMapFloorHeight(floors[x, y]) : BlockHeight,
            isCompareBlock && Constant.CalcMapFloorBlock(floors[x, y])));

    /// <summary>The groups' rectangles in tile units, by key.</summary>
    public static Dictionary<TKey, List<Rect>> CombineFloorGroup<TKey>(IEnumerable<FloorGroup> groups, Func<FloorGroup, TKey> key)
        where TKey : notnull =>
        groups.GroupBy(key)
            .ToDictionary(same => same.Key, same => same.Select(group => TileArea(group.bottom.position, group.Size)).ToList());

    /// <summary>One collider of many rectangles, each inset by the gap.</summary>
    public static SceneObject CreateFloorSimulation(string name, int height, bool block, IEnumerable<Rect> rectangles, float gap)
    {
        var collider = new PolygonCollider2D();
        // With FloorGap a single tile's path is 0.995 wide, so neighbouring rectangles in one
        // collider do not touch.
        collider.SetPaths(rectangles.Select(area => area.Inflate(-gap))
            .Select(area => new[] { area.Min, new(area.Right, area.Bottom), area.Max, new(area.Left, area.Top) }));
        return CreateFloorObject(name, height, block, collider);
    }

    /// <summary>One box that reaches back from the tile (x, y).</summary>
    public static SceneObject CreateFloorSimulation(string name, int x, int y, int lengthX, int lengthY, int height, bool block)
    {
        var area = TileArea(new Vector2Int(x, y), new Vector2Int(lengthX, lengthY));
        return CreateFloorObject(name, height, block, new BoxCollider2D { Offset = area.Center, Size = area.Size });
    }

    public static bool CheckScopeArray<T>(int x, int y, T[,] array) => x >= 0 && x < array.GetLength(0) && y >= 0 && y < array.GetLength(1);

    /// <summary>Walls off everything outside a house, whose rectangle reaches back from its x and y.</summary>
    public static void CreateFloorBlockHouse(Rect house, float rotation, MyIsometricMap map)
    {
        var blocked = Constant.CalcMapFloorValue(0, isBlockTile: true, false, false, 0, false);
        // The whole map starts blocked and the house is then opened: Min (5, 5), size (2, 3) and
        // rotation 0 clear tiles 4 to 5 in x and 3 to 5 in y.
        var floors = GetFloorValueArray(map.mapTileLength.XY, (_, _) => blocked);
        foreach (var (x, y) in Footprint(Vector2Int.Round(house.Min), Vector2Int.Round(house.Size), rotation, floors))
        {
            floors[x, y] = 0;
        }

        CreateBlockColliders("House Group", map, floors);
    }

    /// <summary>Raises the floors under an object by its height.</summary>
    public static void CalcFloorHeightStack(Vector3Int position, Vector3Int length, float rotation, int[,] floors)
    {
        foreach (var (x, y) in Footprint(position.XY, length.XY, rotation, floors))
        {
            var value = floors[x, y];
            // A tile is one packed number, so its other properties are read out and passed back,
            // or they would be lost. The array is changed in place: a second call raises the tiles
            // again, and colliders already built from it do not follow.
            floors[x, y] = Constant.CalcMapFloorValue(
                Constant.CalcMapFloorHeight(value) + length.Z, Constant.CalcMapFloorBlock(value), Constant.CalcMapFloorWaterTile(value),
                Constant.CalcMapFloorDeepWater(value), Constant.CalcMapFloorGroup(value), Constant.CalcMapFloorIgnoreHideAvatar(value));
        }
    }

    /// <summary>Finds the runs of equal tiles along y, and stacks those of neighbouring rows that start and end together.</summary>
    internal static FloorGroup[] GroupTiles(Vector2Int size, Func<int, int, FloorData> tileAt)
    {
        List<FloorGroup> groups = [];
        // Holds, by starting y, the group whose latest run began there, the only one that a new
        // run at that y can extend.
        var lastStartingAt = new FloorGroup?[Math.Max(size.Y, 0)];
        var runs = 0;
        for (var x = 0; x < size.X; x++)
        {
            for (var y = 0; y < size.Y; runs++)
            {
                var first = tileAt(x, y);
                var last = first;
                // This leaves y at the first tile of the next run, which is why the outer loop
                // steps runs and not y.
                while (++y < size.Y && tileAt(x, y) is var next && next.IsLike(first))
                {
                    last = next;
                }

                ref var above = ref lastStartingAt[first.position.Y];
                // A run joins the group above only if that group reached the previous row and
                // ended at the same y. With two rows of three like tiles, the bottom moves from
                // (0, 2) to (1, 2) and one group results. If the last tile of the second row
                // differs, the run before it ends at y = 1 and opens a new group.
                if (above is null || !above.top.IsLike(first) || above.bottom.position != last.position with { X = x - 1 })
                {
                    groups.Add(above = new FloorGroup(runs, first));
                }

                above.bottom = last;
            }
        }

        return [.. groups];
    }

    /// <summary>
    /// Block is false in these groups, so their colliders get the blank tag even where tiles are
    /// blocked.
    /// </summary>
    private static void CreateHeightColliders(MyIsometricMap map, int[,] floors) => CreateColliders(
        "Height Group", map, GetFloorGroup(SizeOf(floors), floors, isCompareHeight: true, isCompareBlock: false),
        tile => $"[height][{tile.height}]");

    private static void CreateBlockColliders(string name, MyIsometricMap map, int[,] floors) => CreateColliders(
        name, map, Array.FindAll(GetFloorGroup(SizeOf(floors), floors, isCompareHeight: false, isCompareBlock: true),
            group => group.top.block),
        _ => "[block][true]");

    private static void CreateColliders(string name, MyIsometricMap map, FloorGroup[] groups, Func<FloorData, string> mergedName)
    {
        if (groups.Length == 0)
        {
            return;
        }

        var parent = new SceneObject(name, map.floorGroup);
        if (CheckUpdateManager.CheckBundleDataFromMemoryOrDirectory())
        {
            // The position is blanked because the record's equality includes it; otherwise no two
            // rectangles would share a key and nothing would merge.
            foreach (var (tile, rectangles) in CombineFloorGroup(groups, group => group.top with { position = default }))
            {
                CreateFloorSimulation(mergedName(tile), tile.height, tile.block, rectangles, FloorGap).SetParent(parent);
            }

            return;
        }

        foreach (var group in groups)
        {
            var (top, (bottom, height, block)) = (group.top.position, group.bottom);
            var boxName = $"[{height}][{top.X},{top.Y}][{bottom.X},{bottom.Y}]";
            CreateFloorSimulation(boxName, bottom.X, bottom.Y, group.Size.X, group.Size.Y, height, block).SetParent(parent);
        }
    }

    /// <summary>
    /// Blocked and blank floors share one layer, so the tag and the position taken from the height
    /// tell them apart.
    /// </summary>
    private static SceneObject CreateFloorObject(string name, int height, bool block, Collider2D collider) => new SceneObject(name)
    {
        Tag = block ? Constant.TAG_NAME_FLOOR_BLOCK : Constant.TAG_NAME_FLOOR_BLANK,
        Layer = Constant.LAYER_COLLISION_INDEX_STATIC,
        Position = Convert.Transform.Position.IsometricToSimulation(new Vector3(0, 0, height)),
    }.AddComponent(collider).SceneObject;

    private static Vector2Int SizeOf(int[,] floors) => new(floors.GetLength(0), floors.GetLength(1));

    /// <summary>
    /// Bottom (4, 3) with size (2, 3) gives 2.5 to 4.5 by 0.5 to 3.5, which is tiles 3 to 4 in x
    /// and 1 to 3 in y.
    /// </summary>
    private static Rect TileArea(Vector2Int bottom, Vector2Int size) => new((Vector2)(bottom - size) + new Vector2(0.5f), size);

    /// <summary>
    /// Skips tiles outside the grid. The query runs lazily but reads only the array's bounds, so
    /// callers may write tiles while they walk it.
    /// </summary>
    private static IEnumerable<Vector2Int> Footprint(Vector2Int anchor, Vector2Int size, float rotation, int[,] floors)
    {
        // A quarter turn swaps the sides: size (1, 3) at 90 covers 3 by 1. The rotation must
        // already lie between 0 and 360, as -90 would not swap.
        var (width, depth) = rotation is (>= 90 and < 180) or (>= 270 and < 360) ? (size.Y, size.X) : (size.X, size.Y);
        return from i in Enumerable.Range(0, Math.Max(width, 0))
               from k in Enumerable.Range(0, Math.Max(depth, 0))
               where CheckScopeArray(anchor.X - i, anchor.Y - k, floors)
               select new Vector2Int(anchor.X - i, anchor.Y - k);
    }

    public readonly record struct FloorData(Vector2Int position, int height, bool block)
    {
        internal bool IsLike(FloorData other) => height == other.height && block == other.block;
    }

    /// <summary>A rectangle of equal tiles, from its smallest x and y to its largest.</summary>
    public sealed class FloorGroup(int uid, FloorData top)
    {
        /// <summary>
        /// The number of the run that opened the group: unique within one grid, with gaps where
        /// runs joined an earlier group.
        /// </summary>
        public readonly int uid = uid;
        public readonly FloorData top = top;
        public FloorData bottom = top;

        public Vector2Int Size => bottom.position - top.position + Vector2Int.One;
    }
}
