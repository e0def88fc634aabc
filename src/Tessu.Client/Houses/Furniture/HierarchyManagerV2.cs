/*
 * Answers placement questions for a house map from a table of tile stacks, and holds the house
 * state those answers depend on. A piece is anchored at its highest x and y tile, and its
 * footprint spreads towards lower coordinates; the loops and rectangle tests count that way. The
 * add and remove checks combine map, zone and block tests with TopOf, which finds the highest
 * piece not named by IgnoreSet. AddDecorationToMap and RemoveDecorationFromMap apply none of those
 * rules beyond the map's bounds, so a caller who needs them must ask first.
 */
namespace Tessu.Houses;

/// <summary>
/// The placement engine of a house map. Per tile it keeps the stack of furniture standing there, ordered by height, and it answers
/// house editing: may a piece go here, may that one be taken away, how high does a piece stand. Its checks never change state;
/// the stacks change only inside the queued furniture changes.
/// </summary>
public sealed partial class HierarchyManagerV2
{
    public const int FIRST_BLUEPRINT_ID = 600000;
    public const int LAST_BLUEPRINT_ID = 699999;
    public const int FIRST_HOUSING_BASE_ID = 770000;
    public const int HOUSING_BASE_ID_COUNT = 10000;

    /// <summary>0xFF000001: the next client uid is 0xFF000000.</summary>
    private const int FirstClientUid = -16777215;

    private const float TileWidthHalf = 32;
    private const float TileHeightHalf = 16;
    private const float HeightStep = 16;

    /// <summary>
    /// Off the map on both axes, so a parked unit's footprint covers no tile: table changes there
    /// do nothing and placement checks refuse.
    /// </summary>
    public static readonly Vector3 ParkedPosition = new(-1000, -1000, 0);
    public const float ParkedRotation = 45;

    /// <summary>
    /// The raw flag. IsLockEditMap also asks whether the queue is running, so a flag left set after
    /// the queue stops no longer locks.
    /// </summary>
    public bool isLockEditMap;
    public int generateDecorationUID = FirstClientUid;
    public bool isHousingBlueprintEnter;
    public HousingVisibleMode housingVisibleMode = HousingVisibleMode.NORMAL;
    /// <summary>
    /// Null while no house is set; the house tests below then answer false and the edit zone stays
    /// uncut.
    /// </summary>
    public BlueprintManagerV2? housingBlueprintManager;
    public Furniture? housingDecorationStairs;
    public Furniture? housingDecorationBase;
    public readonly ActionQueue mainActionQueue = new(isDelayWhenStart: true);
    /// <summary>
    /// Nullable even after construction, so uses here cover null: without a map, placement and
    /// removal are refused and bare ground has height 0.
    /// </summary>
    public MyIsometricMap? myIsometricMap { get => field.OrNull(); private set; }
    public readonly Vector2Int length;
    public readonly List<int> listDecorationUID = [];
    public readonly List<int> listBlueprintUID = [];
    /// <summary>
    /// The highest piece is the last entry. A piece is entered on each tile it covers: one of 2 by
    /// 3 tiles appears in six lists, as the same object.
    /// </summary>
    public readonly List<Furniture>[,] listDecorationTable;

    private HierarchyManagerV2(MyIsometricMap map, Vector2Int size)
    {
        myIsometricMap = map;
        // A negative size becomes 0, as an array can't have a negative length; with a zero axis no
        // tile is inside the map.
        length = new Vector2Int(Math.Max(0, size.X), Math.Max(0, size.Y));
        listDecorationTable = new List<Furniture>[length.X, length.Y];
        for (int x = 0; x < length.X; x++)
        {
            for (int y = 0; y < length.Y; y++)
            {
                listDecorationTable[x, y] = [];
            }
        }
    }

    public enum EditFurnitureType
    {
        DECORATION = 0,
        BLUEPRINT = 1,
        HOUSING = 2,
    }

    public static HierarchyManagerV2? Instance { get; private set; }

    /// <summary>Starts the engine for a house map that has finished loading; an earlier one is cleared first.</summary>
    public static HierarchyManagerV2 Create(MyIsometricMap myIsometricMap)
    {
        // Emptied before it is replaced, so code still holding the old engine finds no pieces and
        // no house in it.
        Instance?.Clear();
        SetSelfStepUp(true);
        return Instance = new HierarchyManagerV2(myIsometricMap, myIsometricMap.GetTileLength().XY);
    }

    /// <summary>Ends the engine with its map.</summary>
    public static void Destroy()
    {
        Instance?.Clear();
        SetSelfStepUp(true);
        // Create doesn't do this, so replacing the engine keeps the house's limits and counts;
        // only ending it drops them.
        InfoFurnitureCount.Destroy();
        Instance = null;
    }

    /// <summary>
    /// Both ends belong to the range: 699999 is HOUSING, 700000 is DECORATION. BLUEPRINT is never
    /// returned.
    /// </summary>
    public static EditFurnitureType GetEditFurnitureType(int id) =>
        id is >= FIRST_BLUEPRINT_ID and <= LAST_BLUEPRINT_ID ? EditFurnitureType.HOUSING : EditFurnitureType.DECORATION;

    /// <summary>
    /// The end is open: 779999 passes, 780000 does not.
    /// </summary>
    public static bool CheckHousingBase(int id) => id >= FIRST_HOUSING_BASE_ID && id < FIRST_HOUSING_BASE_ID + HOUSING_BASE_ID_COUNT;

    /// <summary>The rotation wrapped into 0..360.</summary>
    public static float Wrap(float rotation) => Equation.Repeat(rotation, 360);

    /// <summary>Whether a footprint at this rotation lies with its x and y swapped.</summary>
    public static bool IsFlipped(float rotation)
    {
        float r = Wrap(rotation);
        // Ranges rather than exact quarter turns: 45 reads as unflipped, 90 and 135 as flipped,
        // 180 as unflipped again. -90 wraps to 270 and is flipped.
        return r is >= 90 and < 180 or >= 270 and < 360;
    }

    /// <summary>The footprint's width along x and y at this rotation.</summary>
    public static (int W, int H) Footprint(Vector2Int length, float rotation) =>
        IsFlipped(rotation) ? (length.Y, length.X) : (length.X, length.Y);

    /// <summary>The anchor tile of a piece: its position, rounded.</summary>
    public static Vector2Int TileOf(Unit unit) => Approximate.Round(unit.IsometricPosition.XY);

    public static Vector2Int LengthOf(Unit unit) => Approximate.Round(unit.IsometricLength.XY);

    public MyIsometricMap? GetIsometricMap() => myIsometricMap;

    public BlueprintManagerV2? GetBlueprintHousing() => housingBlueprintManager;

    /// <summary>Hands out client uids for blueprint pieces and covers, counting down from 0xFF000000.</summary>
    public int GenerateDecorationUID()
    {
        // The field holds the uid handed out last. At int.MinValue one less would overflow out of
        // the negative numbers, so the count restarts.
        generateDecorationUID = generateDecorationUID == int.MinValue ? FirstClientUid - 1 : generateDecorationUID - 1;
        return generateDecorationUID;
    }

    public void Clear()
    {
        foreach (var list in listDecorationTable)
        {
            list.Clear();
        }

        listDecorationUID.Clear();
        listBlueprintUID.Clear();
        (housingVisibleMode, housingBlueprintManager, housingDecorationStairs, housingDecorationBase) =
            (HousingVisibleMode.NORMAL, null, null, null);
        (isHousingBlueprintEnter, generateDecorationUID, isLockEditMap) = (false, 0, false);
    }

    public bool CheckHousingBlueprint(int uid) => housingBlueprintManager is { } house && house.uid == uid;

    public bool CheckHousingStairs(int uid) => housingDecorationStairs is { } stairs && stairs.uId == uid;

    /// <summary>A furniture unit parked out of sight, its object not yet loaded.</summary>
    public Furniture CreateDecorationForEditHouse(int id, int uid, BlueprintManagerV2? blueprint, bool isDummyEditHouse) =>
        new(id, uid)
        {
            isDummyEditHouse = isDummyEditHouse,
            IsometricPosition = ParkedPosition,
            IsometricRotation = ParkedRotation,
            blueprint = blueprint,
        };

    public bool CheckInsideMapArea(int x, int y) => CheckInsideMapArea(x, y, 1, 1);

    /// <summary>
    /// On a map 10 wide, x = 9 with w = 3 covers 7 to 9 and fits; x = 1 with w = 3 would start at
    /// -1 and fails.
    /// </summary>
    public bool CheckInsideMapArea(int x, int y, int w, int h) =>
        x <= length.X - 1f && y <= length.Y - 1f && x - w + 1f >= 0 && y - h + 1f >= 0;

    /// <summary>
    /// True when the first rectangle lies wholly within the second, shared edges included: x1 = 5,
    /// w1 = 2 covers 4 to 5, which lies within the 3 to 6 of x2 = 6, w2 = 4.
    /// </summary>
    public static bool CheckInsideRectangle(float x1, float y1, float w1, float h1, float x2, float y2, float w2, float h2) =>
        x1 <= x2 && y1 <= y2 && x1 - w1 + 1 >= x2 - w2 + 1 && y1 - h1 + 1 >= y2 - h2 + 1;

    /// <summary>
    /// Neighbours don't overlap: for tiles 4 to 5 and 6 to 7, the first test is 5 &gt;= 6 and
    /// fails.
    /// </summary>
    public static bool CheckOverlapRectangle(float x1, float y1, float w1, float h1, float x2, float y2, float w2, float h2) =>
        x1 >= x2 - w2 + 1 && y1 >= y2 - h2 + 1 && x2 >= x1 - w1 + 1 && y2 >= y1 - h1 + 1;

    public bool CheckInsideHousingArea(int uid, int x, int y, int w, int h)
    {
        // Without the uid test the house's own footprint would match itself exactly and count as
        // inside.
        if (housingBlueprintManager is not { } house || house.uid == uid)
        {
            return false;
        }

        var (hw, hh) = Footprint(house.length, house.rotation);
        return CheckInsideRectangle(x, y, w, h, house.position.X, house.position.Y, hw, hh);
    }

    /// <summary>Whether a footprint shares a tile with any wall piece of the house, the house itself aside.</summary>
    public bool CheckOverlapHousingBorder(int uid, int x, int y, int w, int h)
    {
        if (housingBlueprintManager is not { } house || house.uid == uid)
        {
            return false;
        }

        foreach (var piece in house.walls.SelectMany(group => group))
        {
            var (place, size) = (piece.target.IsometricPosition, piece.target.IsometricLength);
            // A wall's size is stored unrotated, so it is swapped here first. A wall lying 2 by 1
            // at (5, 5) covers x 4 to 5, so a single tile at (4, 5) hits it.
            var (pw, ph) = IsFlipped(piece.target.IsometricRotation) ? (size.Y, size.X) : (size.X, size.Y);
            if (x >= place.X - pw + 1 && y >= place.Y - ph + 1 && x - w + 1 <= place.X && y - h + 1 <= place.Y)
            {
                return true;
            }
        }

        return false;
    }

    public bool CheckOverlapBlockTile(int x, int y, int w, int h)
    {
        // A footprint even partly off the map counts as blocked, which also keeps GetTileBlock to
        // tiles on the map.
        if (!CheckInsideMapArea(x, y, w, h))
        {
            return true;
        }

        for (int i = x - w + 1; i <= x; i++)
        {
            for (int j = y - h + 1; j <= y; j++)
            {
                if (myIsometricMap?.GetTileBlock(i, j) == true)
                {
                    return true;
                }
            }
        }

        return false;
    }

    public Vector2Int GetEditMapZoneTop(int uid)
    {
        var top = MapZoneTop;
        if (!IsZoneCutToHouse(uid, out var house))
        {
            return top;
        }

        // Top is the corner with the lowest x and y, and the higher start wins, so the zone can
        // only shrink: a house at x = 10 with length 4 starts at 7 and cuts a zone starting at 2
        // to 7.
        return new Vector2Int(Math.Max(top.X, house.position.X - house.length.X + 1), Math.Max(top.Y, house.position.Y - house.length.Y + 1));
    }

    public Vector2Int GetEditMapZoneBottom(int uid)
    {
        var bottom = MapZoneBottom;
        if (!IsZoneCutToHouse(uid, out var house))
        {
            return bottom;
        }

        // The house's anchor is its highest corner, so it serves as the end directly. If house and
        // map zone don't meet, the end falls below the start and no tile passes CheckEditMapZone.
        return new Vector2Int(Math.Min(bottom.X, house.position.X), Math.Min(bottom.Y, house.position.Y));
    }

    public static bool CheckEditMapZone(int x, int y, Vector2Int top, Vector2Int bottom) =>
        top.X <= x && x <= bottom.X && top.Y <= y && y <= bottom.Y;

    /// <summary>The uid of the highest piece on the tile, a blueprint piece answering for its blueprint; -1 for none.</summary>
    public int GetTopDecorationUID(int uid, Vector2Int tile, Furniture? ignore)
    {
        var top = TopOf(tile, IgnoreSet(uid, ignore));
        // The table holds single pieces, so compare the result with a blueprint's uid, not with
        // that of one of its pieces.
        return top is null ? -1 : top.blueprint?.uid ?? top.uId;
    }

    /// <summary>The height of the highest piece's top on the tile; the floor's height when nothing stands there.</summary>
    public float GetTopDecorationHeight(int uid, Vector2Int tile, Furniture? ignore) => TopHeight(tile, IgnoreSet(uid, ignore));

    /// <summary>The highest top under a footprint; 0 when none of it lies on the map or every top is below 0.</summary>
    public float GetTopDecorationHeight(int uid, Vector2Int tile, Vector2Int length, float rotation, Furniture? ignore)
    {
        var set = IgnoreSet(uid, ignore);
        var (w, h) = Footprint(length, rotation);
        float highest = 0;
        for (int i = tile.X - w + 1; i <= tile.X; i++)
        {
            for (int j = tile.Y - h + 1; j <= tile.Y; j++)
            {
                if (CheckInsideMapArea(i, j))
                {
                    highest = Math.Max(highest, TopHeight(new Vector2Int(i, j), set));
                }
            }
        }

        return highest;
    }

    public float GetTopDecorationHeight(int uid, Vector2Int tile, DummySelection selection, Furniture? ignore) =>
        GetTopDecorationHeight(uid, tile, Approximate.Round(selection.IsometricLength.XY), selection.IsometricRotation, ignore);

    /// <summary>1 when a stands higher than b, -1 when lower.</summary>
    public static int SortDecorationHeight(Furniture a, Furniture b) => TopOf(a).CompareTo(TopOf(b)) switch
    {
        > 0 => 1,
        < 0 => -1,
        _ => 0,
    };

    /// <summary>A piece may stand only where every top under it is level with the given height, a house only on bare ground.</summary>
    public bool IsAddDecorationToMap(
        float height, EditFurnitureType type, int uid, Vector2Int tile, Vector2Int length, float rotation, Furniture? ignore)
    {
        var (w, h) = Footprint(length, rotation);
        if (myIsometricMap is null)
        {
            return false;
        }

        var (x, y) = (tile.X, tile.Y);
        if (CheckOverlapBlockTile(x, y, w, h) || CheckOverlapHousingBorder(uid, x, y, w, h))
        {
            return false;
        }

        var (top, bottom) = (GetEditMapZoneTop(uid), GetEditMapZoneBottom(uid));
        for (int i = x - w + 1; i <= x; i++)
        {
            for (int j = y - h + 1; j <= y; j++)
            {
                var here = new Vector2Int(i, j);
                // Heights are compared exactly: for height 0 and a 2 by 2 footprint, tops of 0, 0,
                // 0 and 1 fail at the fourth tile. A house is refused even by a piece whose top is
                // level with the ground.
                if (!CheckEditMapZone(i, j, top, bottom) || !CheckInsideMapArea(i, j)
                    || GetTopDecorationHeight(uid, here, ignore) != height
                    || (type == EditFurnitureType.HOUSING && GetTopDecorationUID(uid, here, ignore) != -1))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The height is taken at the anchor tile.</summary>
    public bool IsAddDecorationToMap(EditFurnitureType type, int uid, Vector2Int tile, Vector2Int length, float rotation, Furniture? ignore) =>
        CheckInsideMapArea(tile.X, tile.Y)
        && IsAddDecorationToMap(GetTopDecorationHeight(uid, tile, ignore), type, uid, tile, length, rotation, ignore);

    public bool IsAddDecorationToMap(EditFurnitureType type, Furniture? decoration, Vector2Int tile, float rotation, Furniture? ignore)
    {
        if (decoration is null || !CheckInsideMapArea(tile.X, tile.Y))
        {
            return false;
        }

        // For a blueprint piece this gives the blueprint's uid and length, so tile and rotation
        // must be the blueprint's too.
        var (uid, size) = KeyOf(decoration);
        return IsAddDecorationToMap(type, uid, tile, size, rotation, ignore);
    }

    /// <summary>
    /// A piece may be taken away when nothing stands on it, within the zone and the map. A bare tile of a blueprint's footprint, which
    /// none of its pieces covers, has nothing standing on the blueprint either.
    /// </summary>
    public bool IsRemoveDecorationFromMap(int uid, Vector2Int tile, Vector2Int length, float rotation, Furniture? ignore)
    {
        if (myIsometricMap is null)
        {
            return false;
        }

        var (w, h) = Footprint(length, rotation);
        var (top, bottom) = (GetEditMapZoneTop(uid), GetEditMapZoneBottom(uid));
        for (int i = tile.X - w + 1; i <= tile.X; i++)
        {
            for (int j = tile.Y - h + 1; j <= tile.Y; j++)
            {
                // Tiles outside the zone or the map are passed over, not refused. A lamp on one
                // tile of a table answers with its own uid there, so the table must stay unless
                // the lamp is ignored.
                if (CheckEditMapZone(i, j, top, bottom) && CheckInsideMapArea(i, j)
                    && GetTopDecorationUID(uid, new(i, j), ignore) is var standing && standing != uid && standing != -1)
                {
                    return false;
                }
            }
        }

        return true;
    }

    public bool IsRemoveDecorationFromMap(Furniture? decoration, Vector2Int tile, float rotation, Furniture? ignore = null)
    {
        if (decoration is null)
        {
            return false;
        }

        var (uid, size) = KeyOf(decoration);
        return IsRemoveDecorationFromMap(uid, tile, size, rotation, ignore);
    }

    /// <summary>
    /// Set the piece's position before the call, as its current top decides the order. A later
    /// height change doesn't reorder the lists: remove the piece, move it, then add it again.
    /// </summary>
    public void AddDecorationToMap(Furniture decoration, Vector2Int tile, Vector2Int length, float rotation)
    {
        var (w, h) = Footprint(length, rotation);
        for (int i = tile.X - w + 1; i <= tile.X; i++)
        {
            for (int j = tile.Y - h + 1; j <= tile.Y; j++)
            {
                // A uid already on the tile is not entered twice, so a repeated call changes
                // nothing.
                if (CheckInsideMapArea(i, j) && listDecorationTable[i, j] is var list && !list.Exists(piece => piece.uId == decoration.uId))
                {
                    list.Add(decoration);
                    // List.Sort is not stable, so pieces with equal tops may end up in either
                    // order.
                    list.Sort(SortDecorationHeight);
                }
            }
        }
    }

    /// <summary>
    /// Pass the tile, length and rotation the piece was added with; otherwise tiles outside this
    /// footprint keep their entry and still report the piece.
    /// </summary>
    public void RemoveDecorationFromMap(Furniture decoration, Vector2Int tile, Vector2Int length, float rotation)
    {
        var (w, h) = Footprint(length, rotation);
        for (int i = tile.X - w + 1; i <= tile.X; i++)
        {
            for (int j = tile.Y - h + 1; j <= tile.Y; j++)
            {
                if (CheckInsideMapArea(i, j) && listDecorationTable[i, j] is var list
                    && list.FindLastIndex(piece => piece.uId == decoration.uId) is var at and >= 0)
                {
                    list.RemoveAt(at);
                }
            }
        }
    }

    /// <summary>The screen offset between the ghost's anchor and the point it is dragged by.</summary>
    public Vector3 GetDragPositionOffset(DummySelection selection)
    {
        var size = selection.IsometricLength;
        var (lx, ly) = IsFlipped(selection.IsometricRotation) ? (size.Y, size.X) : (size.X, size.Y);
        // The top of the base if there is one, otherwise the ground at the start of the map's
        // zone, or 0 without a map.
        float b = housingDecorationBase is { } baseUnit
            ? baseUnit.IsometricPosition.Z + baseUnit.IsometricLength.Z
            : myIsometricMap?.GetTileHeight(MapZoneTop.X, MapZoneTop.Y) ?? 0;
        // With lx = 3, ly = 2 and b = 1, x is (2 - 1) * 0.5 * -32 = -16 and y is (2 + 1) * 0.5 *
        // -16 - 16 = -40.
        return new Vector3(
            ((lx - 1) - (ly - 1)) * 0.5f * -TileWidthHalf,
            (((lx - 1) + (ly - 1)) * 0.5f * -TileHeightHalf) + (b * -HeightStep),
            0);
    }

    /// <summary>
    /// The height at which a piece set on this one would stand: a base at 1 and a height of 2 give
    /// 3.
    /// </summary>
    private static float TopOf(Unit piece) => piece.IsometricPosition.Z + piece.IsometricLength.Z;

    private static void SetSelfStepUp(bool enable) => Player.SelfPlayer?.PhysicsController?.SetEnablePhysicsThreshold(enable);

    private Vector2Int MapZoneTop => myIsometricMap?.GetEditMapZoneTop() ?? Vector2Int.Zero;

    private Vector2Int MapZoneBottom => myIsometricMap?.GetEditMapZoneBottom() ?? new Vector2Int(length.X - 1, length.Y - 1);

    /// <summary>A blueprint piece is weighed as its whole blueprint.</summary>
    private static (int Uid, Vector2Int Length) KeyOf(Furniture decoration) =>
        decoration.blueprint is { } blueprint ? (blueprint.uid, blueprint.length) : (decoration.uId, LengthOf(decoration));

    private bool IsZoneCutToHouse(int uid, out BlueprintManagerV2 house)
    {
        // Null when the answer is false, despite the type, so use it only after true. Above level
        // 0 the cut holds for every uid, otherwise only for the stairs.
        house = housingBlueprintManager!;
        return housingBlueprintManager is not null && (housingBlueprintManager.level > 0 || CheckHousingStairs(uid));
    }

    private HashSet<int>? IgnoreSet(int uid, Furniture? ignore)
    {
        HashSet<int>? set = null;
        if (ignore is not null)
        {
            // Blueprint pieces are in the table one by one, so all of them must be skipped, or the
            // rest would still block.
            set = ignore.blueprint is { } blueprint ? [.. blueprint.AllPieces().Select(piece => piece.target.uId)] : [ignore.uId];
        }

        // When the house itself is asked about, its stairs neither raise its height nor keep it
        // from being removed.
        if (housingDecorationStairs is { } stairs && housingBlueprintManager is { } house && house.uid == uid)
        {
            (set ??= []).Add(stairs.uId);
        }

        return set;
    }

    private Furniture? TopOf(Vector2Int tile, HashSet<int>? ignore)
    {
        if (!CheckInsideMapArea(tile.X, tile.Y))
        {
            return null;
        }

        var list = listDecorationTable[tile.X, tile.Y];
        // Starts at the end, where the highest piece is, and looks through ignored ones to the
        // piece beneath.
        for (int at = list.Count - 1; at >= 0; at--)
        {
            if (ignore is null || !ignore.Contains(list[at].uId))
            {
                return list[at];
            }
        }

        return null;
    }

    /// <summary>
    /// Where each piece is ignored the ground counts, so a piece being moved can be set down on its
    /// own tiles.
    /// </summary>
    private float TopHeight(Vector2Int tile, HashSet<int>? ignore) =>
        TopOf(tile, ignore) is { } top ? TopOf(top) : myIsometricMap?.GetTileHeight(tile.X, tile.Y) ?? 0;
}
