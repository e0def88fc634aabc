/*
 * Reports a blueprint whose second piece has an unreadable id, or no keys at all, and checks that
 * nothing of it is built or counted. The test caches the package before the report, since the
 * engine takes the document from there, then pumps the host until the action queue stops. The
 * engine, the furniture and the counter are reached through static members, so Dispose tears them
 * down before the next test.
 */
using Tessu.Client.Tests.Content;
using Tessu.Engine.Assets;
using Tessu.Houses;
using Tessu.Maps;

namespace Tessu.Client.Tests.Houses;

/// <summary>A blueprint reported on the map, built from the document in its package.</summary>
public sealed class BlueprintBuildTests : ContentRig
{
    private const int Set = 600124;
    private const int Uid = 77;

    private static string Piece(string id, int x) => $$"""{"id":"{{id}}","position_x":{{x}},"position_y":0,"position_z":0,"rotation":0}""";

    public override void Dispose()
    {
        HierarchyManagerV2.Destroy();
        Furniture.DestroyAll();
        InfoFurnitureCount.Destroy();
        base.Dispose();
    }

    [Theory]
    [InlineData("not a number")]
    [InlineData("")]
    [InlineData("empty")]
    public void A_document_with_a_piece_that_cannot_be_read_builds_and_counts_nothing_and_lets_the_house_go_on(string second)
    {
        TakeThread();
        // The first piece stays readable, so a build that kept half a document would show up below
        // as one piece of furniture.
        var pieces = second == "empty" ? $"{Piece("500001", 0)},{{}}" : $"{Piece("500001", 0)},{Piece(second, 1)}";
        Cache(HierarchyManagerV2.PackagePath(Set), new PackageWriter().Add($"{Set}", new TextAsset(
            $$$"""{"id":"set","areas":[{"level":0,"length_x":2,"length_y":1,"decorations":[{{{pieces}}}],"housing":{}}]}""")).ToBytes());
        var root = new SceneObject { Tag = Constant.TAG_NAME_MAP };
        var map = MyIsometricMap.InitIsometricMap(null, root, null, MyIsometricMap.InitColliderEdge(root, new Vector2Int(6, 6)), 0,
            new Vector3Int(6, 6, 0), 0, Vector2Int.Zero, new Vector2Int(5, 5), null);
        var engine = HierarchyManagerV2.Create(map);

        engine.ReceiveCreateFurnitureObjectMessage(Set, Uid, 2, 2, 45, null, 0);
        Host.RunUntil(() => !engine.mainActionQueue.Running, seconds: 5);
        Host.Run(1);

        Assert.Single(Host.Errors);
        Assert.Equal(0, InfoFurnitureCount.Instance.amountFurniture + InfoFurnitureCount.Instance.amountHousing);
        Assert.Empty(Furniture.GetAllFurniture());
        // The uid stays listed although its build failed.
        Assert.Contains(Uid, engine.listBlueprintUID);
    }
}
