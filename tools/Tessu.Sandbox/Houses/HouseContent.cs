using Tessu.Engine.Assets;
using Tessu.Houses;
using Tessu.Sandbox.Content;
using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Houses;

/// <summary>The cottage's pieces and document, and the skins of its walls and floors.</summary>
public sealed class HouseContent : ContentModule
{
    private static string PathOf(int id) => HierarchyManagerV2.PackagePath(id);

    public override void Build(ContentBuilder content)
    {
        content.Package(PathOf(HouseArt.Floor), package => HouseArt.AddFloor(package, Wood));
        content.Package(PathOf(HouseArt.Wall), package => HouseArt.AddWall(package, Cream));
        content.Package(PathOf(HouseArt.Cover), HouseArt.AddCover);
        content.Package(PathOf(HouseItems.Cottage),
            package => package.Add($"{HouseItems.Cottage}", new TextAsset(Blueprint.ToJSON(Cottage).ToString(Newtonsoft.Json.Formatting.None))));
        content.Package(PathOf(HouseItems.MintWallpaper), package => HouseArt.AddWallSkin(package, Color.Hex(0x9FDCCF)));
        content.Package(PathOf(HouseItems.RoseWallpaper), package => HouseArt.AddWallSkin(package, Color.Hex(0xF5BFD0)));
        content.Package(PathOf(HouseItems.CheckerTiles), package => HouseArt.AddFloorSkin(package, Color.Hex(0x6B6590)));
        content.Package(PathOf(HouseItems.SeaTiles), package => HouseArt.AddFloorSkin(package, Color.Hex(0x8CC7E8)));
    }

    /// <summary>
    /// Seven tiles a side: walls along the back two edges, floors over the rest, and the roof over all of it. The front stays open, so
    /// that those inside can be seen.
    /// </summary>
    public static Blueprint Cottage { get; } = new($"{HouseItems.Cottage}",
    [
        new Blueprint.Area(0, new(HouseArt.CoverLength.X, HouseArt.CoverLength.Y), [],
            new Blueprint.Area.Housing($"{HouseArt.Cover}",
                [new Blueprint.Area.Housing.Wall("", true, [.. BackWall()])],
                [new Blueprint.Area.Housing.Floor("", true, [.. FloorPieces()])])),
    ]);

    private static IEnumerable<Blueprint.Area.Decoration> BackWall()
    {
        for (int step = 2; step <= 6; step += 2)
        {
            yield return new($"{HouseArt.Wall}", new(step, 0, 0), 45);
            yield return new($"{HouseArt.Wall}", new(0, step, 0), 135);
        }
    }

    private static IEnumerable<Blueprint.Area.Decoration> FloorPieces() =>
        from x in new[] { 2, 4, 6 } from y in new[] { 2, 4, 6 } select new Blueprint.Area.Decoration($"{HouseArt.Floor}", new(x, y, 0), 45);
}
