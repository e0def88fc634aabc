/*
 * Holds five grids of tile facts, indexed by x and then y, and guards access to them with one
 * shared bounds check. InitIsometricMap sizes the grids and installs the component; loading code
 * then fills them through the setters. On start the map refreshes itself and its listeners before
 * it announces START, and each update runs the shared depth sort. Destruction clears that sort
 * before DESTROY goes out.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.Maps;

/// <summary>The root of a loaded map: its groups, its outline and what is known of each tile. It drives the depth sort.</summary>
public sealed partial class MyIsometricMap : Component
{
    /// <summary>The room group of every place outside the map.</summary>
    public const byte OutsideGroup = 255;

    /// <summary>
    /// The highest group that fits the five bits a packed floor value gives it. It stays below
    /// OutsideGroup, so a stored group is never mistaken for the outside.
    /// </summary>
    private const int LastGroup = 31;

    public string editorSaveKey = "-";
    public int editorCountUID;
    public SceneObject decorationGroup = null!;
    public SceneObject textureGroup = null!;
    public SceneObject floorGroup = null!;
    public EdgeCollider2D? collider;
    public int nameTextID;

    /// <summary>The size in tiles, and in z the highest floor.</summary>
    public Vector3Int mapTileLength = new(12, 12, 0);

    public int maxZoomFromEditor;
    public int amountDecorationFromEditor;
    public Vector2Int editZoneTop;
    public Vector2Int editZoneBottom;
    public JObject? jsonMapData;

    /// <summary>
    /// The grids start empty, so until InitIsometricMap supplies real ones every read gives its
    /// outside value and every write is dropped.
    /// </summary>
    private bool[,] mapTileBlock = new bool[0, 0];
    private WaterTile[,] mapTileWater = new WaterTile[0, 0];
    private float[,] mapTileHeight = new float[0, 0];
    private byte[,] mapTileGroup = new byte[0, 0];
    private bool[,] mapTileIgnoreHideAvatar = new bool[0, 0];

    /// <summary>Turns a fresh object into the root of a map of flat, open tiles.</summary>
    public static MyIsometricMap InitIsometricMap(
        string? name, SceneObject go, SceneObject? parent, EdgeCollider2D? collider, int nameTextID, Vector3Int mapTileLength,
        int maxZoomFromEditor, Vector2Int editZoneTop, Vector2Int editZoneBottom, JObject? jsonMapData)
    {
        // Only x and y size the grids; z is dropped here but stays in mapTileLength.
        var (x, y, _) = mapTileLength;
        var map = new MyIsometricMap
        {
            decorationGroup = MapParts.AddChild(go, "Decoration Group"),
            textureGroup = MapParts.AddChild(go, "Texture Group"),
            floorGroup = MapParts.AddChild(go, "Floor Group"),
            collider = collider,
            nameTextID = nameTextID,
            mapTileLength = mapTileLength,
            mapTileBlock = new bool[x, y],
            mapTileWater = new WaterTile[x, y],
            mapTileHeight = new float[x, y],
            mapTileGroup = new byte[x, y],
            mapTileIgnoreHideAvatar = new bool[x, y],
            maxZoomFromEditor = maxZoomFromEditor,
            editZoneTop = editZoneTop,
            editZoneBottom = editZoneBottom,
            jsonMapData = jsonMapData,
        };
        // The groups must be assigned before this, because RefreshObject resets their placement as
        // well as the root's.
        MapParts.Install(map, name ?? "Isometric Map", go, parent).RefreshObject();
        return map;
    }

    /// <summary>Adds the outline that keeps bodies on a map of this many tiles.</summary>
    public static EdgeCollider2D InitColliderEdge(SceneObject go, Vector2Int length)
    {
        var outline = new EdgeCollider2D();
        // The outline gets its shape and layer before Install activates the object, so it never
        // goes live with default points.
        Outline(outline, length);
        go.Layer = Constant.LAYER_COLLISION_INDEX_STATIC;
        return MapParts.Install(outline, go);
    }

    /// <summary>Everything outside the map is blocked.</summary>
    public bool GetTileBlock(int x, int y) => Read(mapTileBlock, x, y, outside: true);

    public WaterTile GetTileWater(int x, int y) => Read(mapTileWater, x, y, WaterTile.NONE);

    public float GetTileHeight(int x, int y) => Read(mapTileHeight, x, y, 0);

    public byte GetTileGroup(int x, int y) => Read(mapTileGroup, x, y, OutsideGroup);

    public bool GetTileIgnoreHideAvatar(int x, int y) => Read(mapTileIgnoreHideAvatar, x, y, outside: false);

    public void SetTileBlock(bool isBlockTile, int x, int y) => Write(mapTileBlock, x, y, isBlockTile);

    /// <summary>
    /// Depth counts only on water: a tile flagged deep but not water is stored as NONE.
    /// </summary>
    public void SetTileWater(bool isWaterTile, bool isDeepWater, int x, int y) =>
        Write(mapTileWater, x, y, !isWaterTile ? WaterTile.NONE : isDeepWater ? WaterTile.DEEP : WaterTile.SHALLOW);

    public void SetTileHeight(float valueFloorHeight, int x, int y) => Write(mapTileHeight, x, y, valueFloorHeight);

    /// <summary>
    /// Clamping comes before the cast, which would otherwise wrap: 40 is stored as 31 and -1 as 0,
    /// whereas a bare cast would turn -1 into 255, the outside group.
    /// </summary>
    public void SetTileGroup(int valueTileGroup, int x, int y) => Write(mapTileGroup, x, y, (byte)Math.Clamp(valueTileGroup, 0, LastGroup));

    public void SetTileIgnoreHideAvatar(bool isIgnoreHideAvatarTile, int x, int y) =>
        Write(mapTileIgnoreHideAvatar, x, y, isIgnoreHideAvatarTile);

    public string GetEditorSaveKey() => editorSaveKey;

    public void SetEditorSaveKey(string key) => editorSaveKey = key;

    public int GetEditorCountUID() => editorCountUID;

    public void SetEditorCountUID(int count) => editorCountUID = count;

    public SceneObject GetDecorationGroup() => decorationGroup;

    public SceneObject GetTextureGroup() => textureGroup;

    public SceneObject GetFloorGroup() => floorGroup;

    public int GetNameTextID() => nameTextID;

    public void SetNameTextID(int id) => nameTextID = id;

    public Vector3Int GetTileLength() => mapTileLength;

    /// <summary>Changes the recorded size and the outline; the tile grids keep theirs.</summary>
    public void SetTileLength(Vector3Int mapTileLength)
    {
        this.mapTileLength = mapTileLength;
        // A map may have no outline, or one already destroyed; the new size still counts for tile
        // lookups.
        if (collider.IsAlive())
        {
            Outline(collider, mapTileLength.XY);
        }
    }

    /// <summary>
    /// The top corner holds the smaller coordinates and the bottom corner the larger; if they are
    /// swapped on either axis, GetEditMapZone matches no tile.
    /// </summary>
    public Vector2Int GetEditMapZoneTop() => editZoneTop;

    public Vector2Int GetEditMapZoneBottom() => editZoneBottom;

    /// <summary>Whether a tile lies where a house may be edited, corners included.</summary>
    public bool GetEditMapZone(int x, int y) => x >= editZoneTop.X && x <= editZoneBottom.X && y >= editZoneTop.Y && y <= editZoneBottom.Y;

    public int GetMaxZoomFromEditor() => maxZoomFromEditor;

    public int GetAmountDecorationFromEditor() => amountDecorationFromEditor;

    public void SetAmountDecorationFromEditor(int amount) => amountDecorationFromEditor = amount;

    public JObject? GetMapJSON() => jsonMapData;

    /// <summary>Puts the root and its groups back at the origin and fits the outline to the size.</summary>
    public void RefreshObject()
    {
        Array.ForEach([SceneObject, decorationGroup, textureGroup, floorGroup], MapParts.ResetLocalPlacement);
        // Passing the size back in changes nothing recorded; it is done for the redrawn outline.
        SetTileLength(mapTileLength);
    }

    protected override void OnCreated()
    {
        // The collision layers are static state shared by all 2D physics, not a setting of this
        // map.
        Physics2D.Layers = Constant.CollisionLayers;
        RefreshObject();
    }

    protected override void OnStart()
    {
        // Refreshing first means that START listeners find the map and its refresh listeners
        // already up to date.
        DispatchRefreshObjectEvent();
        DispatchStateObjectEvent(StateObject.START);
    }

    protected override void OnUpdate() => SortingManager.Update();

    protected override void OnLateUpdate()
    {
        // Either the main map or a running cutscene map having finished loading is enough; without
        // a cutscene instance the comparison with true is simply false.
        if (Map.CheckLoadMapComplete() || CutsceneMap.Instance?.mapLoadComplete == true)
        {
            EditMap.UpdateSpriteSheetAsset();
        }
    }

    protected override void OnDestroyed()
    {
        SortingManager.Clear();
        fogMapManager?.Destroy();
        // Listeners hear DESTROY last, when the depth sort is already cleared and the fog manager,
        // if there is one, destroyed.
        DispatchStateObjectEvent(StateObject.DESTROY);
    }

    private static void Outline(EdgeCollider2D outline, Vector2Int size)
    {
        // A tile is centred on its coordinates.
        outline.Offset = new Vector2(-0.5f);
        outline.IsTrigger = false;
        // The first point is repeated to close the loop. With the offset, a 12 by 12 map is fenced
        // from -0.5 to 11.5 on both axes, the outer edges of tiles 0 and 11.
        outline.Points = [Vector2.Zero, new(size.X, 0), new(size.X, size.Y), new(0, size.Y), Vector2.Zero];
    }

    /// <summary>
    /// The smaller of recorded size and grid size decides, since SetTileLength can make them
    /// differ. Growing a 12 wide map to 20 leaves x 12 to 19 outside; shrinking it to 8 hides x 8
    /// to 11, but their values remain and return if it grows again.
    /// </summary>
    private bool Holds(Array grid, int x, int y) =>
        x >= 0 && x < Math.Min(mapTileLength.X, grid.GetLength(0)) && y >= 0 && y < Math.Min(mapTileLength.Y, grid.GetLength(1));

    private T Read<T>(T[,] grid, int x, int y, T outside) => Holds(grid, x, y) ? grid[x, y] : outside;

    private void Write<T>(T[,] grid, int x, int y, T value)
    {
        // A write outside the map is dropped silently, so callers need not check coordinates but
        // get no sign that nothing was stored.
        if (Holds(grid, x, y))
        {
            grid[x, y] = value;
        }
    }
}
