using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.WorldMaps;

namespace Tessu.Sandbox.WorldMaps;

/// <summary>The world data and the map names, made from <see cref="SampleMaps"/>.</summary>
public sealed class WorldDataContent : ContentModule
{
    private static readonly Words Outdoors = new("A place for a stroll.", "ที่สำหรับเดินเล่น", "散歩にぴったりの場所。");
    private static readonly Words Indoors = new("A place to rest indoors.", "ที่พักผ่อนในร่ม", "屋内でひと休みできる場所。");

    public override void Build(ContentBuilder content)
    {
        var maps = SampleMaps.All;
        List<SubMap> rooms =
        [
            .. maps.Where(map => map.IsIndoors && map.Exits.Count > 0)
                .Select(map => new SubMap { mapJson = map.File, sub_map_of = map.Exits[0].ToFile }),
        ];
        var world = new WorldData.World
        {
            name = "Tessu",
            worldType = WorldType.HOME_TOWN,
            taxiNodes = [.. maps.Where(map => !map.IsIndoors).Select(PlaceOf)],
            subMaps = rooms,
            directSubMaps = rooms,
        };
        content.Json(WorldData.FilePath, new WorldData
        {
            worlds = [world],
            mapDatas = [.. maps.Select(DataOf)],
            worldNodePaths = [.. maps.Select(RoutesOf)],
        });
        content.Table(MapDataDisplay.Table, maps.Select(map => new
        {
            mapID = map.Id,
            mapJson = map.File,
            mapName = map.Name.English,
            displayName = map.Name,
            mapDescription = map.IsIndoors ? Indoors : Outdoors,
        }));
    }

    private static int NodeOf(string file) => SampleMaps.All.TakeWhile(map => map.File != file).Count();

    private static Vector2 TileOf(MapExit exit) => new(exit.Tile.X, exit.Tile.Y);

    private static TaxiNode PlaceOf(SampleMap map, int index) => new()
    {
        mapJson = map.File,
        mapLabel = map.Id,
        taxi_id = NodeOf(map.File),
        available = true,
        show = true,
        x = 300 + (index * 320),
        y = 400 + (index % 2 * 180),
        adjacentPath =
        [
            .. map.Exits.Where(exit => SampleMaps.Find(exit.ToFile) is { IsIndoors: false })
                .Select(exit => new Tessu.WorldMaps.Path { destination = exit.ToFile, to = NodeOf(exit.ToFile) }),
        ],
    };

    private static MapData DataOf(SampleMap map) => new()
    {
        mapJson = map.File,
        mapLabel = map.Id,
        showInWiki = true,
        worldType = WorldType.HOME_TOWN,
        warps = [.. map.Exits.Select(exit =>
            new WarpSourceLocation { unit_id = SampleMaps.Find(exit.ToFile)!.Id, location = TileOf(exit) })],
    };

    private static WorldMapPathingNode RoutesOf(SampleMap map) => new()
    {
        mapJson = map.File,
        mapLabel = map.Id,
        taxi_id = NodeOf(map.File),
        adjacentPath = [.. map.Exits.Select(exit =>
            new WorldPath { destination = exit.ToFile, to = NodeOf(exit.ToFile), warpLocation = TileOf(exit) })],
    };
}
