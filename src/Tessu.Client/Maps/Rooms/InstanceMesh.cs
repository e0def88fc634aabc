/*
 * Builds the flat meshes that cover rooms and attaches them to scene objects. Combine turns a
 * room's tile rectangles into one mesh, with GetWorldPosition placing the corners, while Create
 * makes a single column around its own origin for the caller to position. Setup then hangs either
 * mesh on an object.
 */
namespace Tessu.Maps;

/// <summary>The shapes of the room fog.</summary>
internal static class InstanceMesh
{
    public const int TILE_HORIZONTAL_HALF = (int)Constant.TILE_HORIZONTAL_HALF;
    public const int TILE_VERTICAL_HALF = (int)Constant.TILE_VERTICAL_HALF;

    /// <summary>How far above the floor the upper fog lies.</summary>
    public const int Height = 256;

    private static readonly Vector2 Right = new(TILE_HORIZONTAL_HALF, 0);
    private static readonly Vector2 Up = new(0, TILE_VERTICAL_HALF);

    /// <summary>The silhouette of a column one tile wide.</summary>
    public static Mesh Create(string name)
    {
        var rise = new Vector2(0, Height);
        var mesh = new Mesh { Name = name };
        // Points 0 to 2 are the lower corners and 3 to 5 the upper ones. The triangles fill the
        // bottom tip, the top left, the top right and, with 4-0-2, the middle.
        mesh.Set([Right, -Up, -Right, rise - Right, rise + Up, rise + Right], [0, 1, 2, 2, 3, 4, 4, 5, 0, 4, 0, 2]);
        return mesh;
    }

    /// <summary>One diamond over each rectangle of tiles.</summary>
    public static Mesh Combine(string name, IEnumerable<EditMap.FloorGroup> members, Vector2Int size)
    {
        List<Vector2> points = [];
        List<int> triangles = [];
        foreach (var (top, bottom) in members.Select(member => (member.top.position, member.bottom.position)))
        {
            // Indices go in before the points, because points.Count is read while AddRange runs:
            // the second rectangle's corners must start at 4, not 8.
            triangles.AddRange(MySpriteSheetData.DEFAULT_MESH_TRIANGLES.Select(corner => points.Count + corner));
            points.AddRange(
                GetWorldPosition(bottom, size, -Up), GetWorldPosition(top, size, Up),
                GetWorldPosition(new(top.X, bottom.Y), size, Right), GetWorldPosition(new(bottom.X, top.Y), size, -Right));
        }

        var mesh = new Mesh { Name = name };
        mesh.Set([.. points], [.. triangles]);
        return mesh;
    }

    /// <summary>Tiles on the map's edge are pushed one outwards, so that the fog leaves no rim.</summary>
    public static Vector2 GetWorldPosition(Vector2Int position, Vector2Int border, Vector2 offset)
    {
        // With a length of 10, tile 0 becomes -1, 9 becomes 10, and 1 to 8 stay.
        var (a, b) = (Push(position.X, border.X), Push(position.Y, border.Y));
        return offset + new Vector2((b - a) * TILE_HORIZONTAL_HALF, -(b + a) * TILE_VERTICAL_HALF);

        static int Push(int tile, int length) => tile < 1 ? tile - 1 : tile >= length - 1 ? tile + 1 : tile;
    }

    /// <summary>
    /// Both kinds share one sorting layer, so only the order puts foreground fog over the layer's
    /// other contents and the rest beneath them.
    /// </summary>
    public static SceneObject Setup(SceneObject target, Mesh mesh, bool isForeground) => target.AddComponent(new MeshRenderer
    {
        Mesh = mesh,
        Material = Constant.MATERIAL_MESH_FOG_MAP_MAIN,
        SortingLayer = Constant.LAYER_SORTING_INDEX_FLOOR_AREA,
        SortingOrder = isForeground ? Constant.LAYER_SORTING_ORDER_MAXIMUM : Constant.LAYER_SORTING_ORDER_MINIMUM,
    }).SceneObject;
}
