using Tessu.Engine.Platform;
using Tessu.Houses;
using Tessu.Maps;

namespace Tessu.Client.Tests.Houses;

/// <summary>A running engine with a 10 by 10 house map, all of it in the edit zone, and its placement engine.</summary>
internal sealed class HouseRig : IDisposable
{
    public HouseRig(int size = 10)
    {
        var root = new SceneObject { Tag = Constant.TAG_NAME_MAP };
        var outline = MyIsometricMap.InitColliderEdge(root, new Vector2Int(size, size));
        Map = MyIsometricMap.InitIsometricMap(
            null, root, null, outline, 0, new Vector3Int(size, size, 0), 0, Vector2Int.Zero, new Vector2Int(size - 1, size - 1), null);
        Engine = HierarchyManagerV2.Create(Map);
    }

    public HeadlessHost Host { get; } = new();

    public MyIsometricMap Map { get; }

    public HierarchyManagerV2 Engine { get; }

    /// <summary>A piece standing in the stacks, as a placed piece does once its object has loaded.</summary>
    public Furniture Place(int uid, int x, int y, int w, int h, float height = 1, float rotation = 45, BlueprintManagerV2? blueprint = null)
    {
        var piece = new Furniture(500001, uid) { blueprint = blueprint };
        piece.IsometricLength = new Vector3(w, h, height);
        float z = Engine.GetTopDecorationHeight(uid, new Vector2Int(x, y), new Vector2Int(w, h), rotation, null);
        piece.IsometricPosition = new Vector3(x, y, z);
        piece.IsometricRotation = rotation;
        Engine.AddDecorationToMap(piece, new Vector2Int(x, y), new Vector2Int(w, h), rotation);
        return piece;
    }

    public void Dispose()
    {
        HierarchyManagerV2.Destroy();
        Furniture.DestroyAll();
        Host.Dispose();
        Assert.Empty(Host.Errors);
    }
}
