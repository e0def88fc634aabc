/*
 * Turns the sample maps into the world data, the table of map names and the route matrices. World
 * is built once from the maps and Places, and the map's art and the taxi read that same object.
 * Build joins it with what DataOf and RoutesOf make of each map, writes that out, and passes it on
 * to WriteRoutes. A map's index in SampleMaps.All is its node number throughout and the base of
 * its fish pool ids, so reordering that list changes both.
 */
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Work;
using Tessu.WorldMaps;

namespace Tessu.Sandbox.WorldMaps;

/// <summary>The world data, the map names and the precomputed routes, made from <see cref="SampleMaps"/>.</summary>
public sealed class WorldDataContent : ContentModule
{
    private static readonly Words Outdoors = new("A place for a stroll.", "ที่สำหรับเดินเล่น", "散歩にぴったりの場所。");
    private static readonly Words Indoors = new("A place to rest indoors.", "ที่พักผ่อนในร่ม", "屋内でひと休みできる場所。");

    /// <summary>
    /// Keyed by map file. A map without an entry gets the indoor or outdoor text in Build.
    /// </summary>
    private static readonly Dictionary<string, Words> Descriptions = new()
    {
        [SampleMaps.TownFile] = new("The fountain square, the bakery and the bank, with a pond to fish in.",
            "ลานน้ำพุ ร้านขนมปัง และธนาคาร พร้อมสระให้ตกปลา", "噴水の広場にパン屋と銀行、釣りのできる池もある。"),
        [SampleMaps.FieldFile] = new("Meadows of slimes and boars, with herbs, berries and ore to gather.",
            "ทุ่งหญ้าของสไลม์และหมูป่า มีสมุนไพร เบอร์รี่ และแร่ให้เก็บ", "スライムとイノシシの草原。薬草やベリー、鉱石が採れる。"),
        [SampleMaps.CampFile] = new("Tents round a campfire among the pines, and a quiet shore.",
            "เต็นท์รอบกองไฟกลางป่าสน กับชายน้ำเงียบสงบ", "松林のたき火を囲むテント、静かな岸辺。"),
        [SampleMaps.CoveFile] = new("A sandy bay up the coast, with a pier to fish from. A path leads down to the camp.",
            "อ่าวทรายริมชายฝั่ง มีสะพานท่าเรือให้ตกปลา และทางเดินลงไปยังแคมป์", "海岸ぞいの砂浜の入り江。釣りのできる桟橋があり、小道はキャンプ場へ下っている。"),
    };

    /// <summary>Where each place sits on the world map's picture, which is 2048 by 2048 with y growing downwards.</summary>
    private static readonly Dictionary<string, (int X, int Y, NodeType Type)> Places = new()
    {
        [SampleMaps.TownFile] = (1000, 900, NodeType.TAXI),
        [SampleMaps.FieldFile] = (760, 1420, NodeType.NORMAL),
        [SampleMaps.CampFile] = (1520, 760, NodeType.TAXI),
        [SampleMaps.CoveFile] = (1620, 1130, NodeType.TAXI),
    };

    /// <summary>The fish pool of each fishing spot, by map and spot.</summary>
    public static int PoolOf(SampleMap map, MapSpot spot) => (SampleMaps.All.ToList().IndexOf(map) * 10) + map.SpotsOf(SpotKind.Fishing).ToList().IndexOf(spot) + 1;

    /// <summary>
    /// Static initialisers run in the order they are written, and BuildWorld reads Places, so this
    /// must stay below it; above it, Places would still be null.
    /// </summary>
    public static WorldData.World World { get; } = BuildWorld();

    public override void Build(ContentBuilder content)
    {
        var maps = SampleMaps.All;
        var data = new WorldData
        {
            worlds = [World],
            mapDatas = [.. maps.Select(DataOf)],
            worldNodePaths = [.. maps.Select(RoutesOf)],
        };
        content.Json(WorldData.FilePath, data);
        // Made into a list at once because the tools' row is copied from one of its rows and then
        // added to it.
        var rows = maps.Select(map => new
        {
            mapID = map.Id,
            mapJson = map.File,
            mapName = map.Name.English,
            displayName = map.Name,
            mapDescription = Descriptions.GetValueOrDefault(map.File) ?? (map.IsIndoors ? Indoors : Outdoors),
        }).ToList();

        // The tools' notices name their shops' map by a label of its own; it reads as the town and leads nowhere.
        var town = rows.Single(row => row.mapJson == SampleMaps.TownFile);
        // The copy keeps the town's names and description and changes just the id and the file.
        // Single above throws unless exactly one row is the town's.
        rows.Add(town with { mapID = Shops.TownShops.ToolsMap, mapJson = "" });
        content.Table(MapDataDisplay.Table, rows);
        // Takes the same data that was just written, so the warp matrices and the world file
        // describe the same nodes.
        WriteRoutes(content, data);
    }

    /// <summary>
    /// An indoor map with an exit becomes a room of the map its first exit leads to, so the order
    /// of a room's exits matters. One without exits has no parent to name and is left out.
    /// </summary>
    private static WorldData.World BuildWorld()
    {
        var maps = SampleMaps.All;
        List<SubMap> rooms =
        [
            .. maps.Where(map => map.IsIndoors && map.Exits.Count > 0)
                .Select(map => new SubMap { mapJson = map.File, sub_map_of = map.Exits[0].ToFile }),
        ];
        // Both sub-map members hold the same list object, so a change through one shows in the
        // other. Taxi nodes are just the maps in Places but keep their index among all maps, so
        // their ids can have gaps.
        return new WorldData.World
        {
            name = "Tessu",
            worldType = WorldType.HOME_TOWN,
            taxiNodes = [.. maps.Where(map => Places.ContainsKey(map.File)).Select(PlaceOf)],
            subMaps = rooms,
            directSubMaps = rooms,
        };
    }

    /// <summary>The taxi graph gives the world map its costs and hops; the warp graph gives the path guide its warps.</summary>
    private static void WriteRoutes(ContentBuilder content, WorldData data)
    {
        // The matrices must be constructed first: that call fills distArray and nodeArray, which
        // the two Init calls read.
        var taxi = new FloydWarshall();
        taxi.ContructBothPathAndCostMatrix(World.taxiNodes);
        var distance = new FloydWarshall.DistanceMatrixToJson();
        distance.Init(taxi.distArray!);
        var path = new FloydWarshall.PathMatrixToJson();
        path.Init(taxi.nodeArray!);
        content.Json(FloydWarshall.ContentPath(FloydWarshall.distanceMatrixJsonPath), distance);
        content.Json(FloydWarshall.ContentPath(FloydWarshall.pathMatrixJsonPath), path);

        // A second instance keeps the warp matrices apart from the taxi ones. It covers all the
        // sample maps, indoor ones included, not just those in Places.
        var warps = new FloydWarshall();
        warps.ContructBothPathAndCostMatrix(data.worldNodePaths);
        var warpDistance = new FloydWarshall.DistanceMatrixToJson();
        warpDistance.Init(warps.distArray!);
        var warpPath = new FloydWarshall.WorldPathMatrixToJson();
        warpPath.Init(warps.nodeArray!, data.worldNodePaths);
        content.Json(FloydWarshall.ContentPath(FloydWarshall.world_distanceMatrixJsonPath), warpDistance);
        content.Json(FloydWarshall.ContentPath(FloydWarshall.world_pathMatrixJsonPath), warpPath);
    }

    /// <summary>
    /// Counts the maps before this one, so the first is 0. An unknown file does not throw: it gives
    /// the number of maps, which is no map's index.
    /// </summary>
    private static int NodeOf(string file) => SampleMaps.All.TakeWhile(map => map.File != file).Count();

    private static Vector2 TileOf(MapExit exit) => new(exit.Tile.X, exit.Tile.Y);

    /// <summary>
    /// The map must have an entry in Places, or the lookup throws; BuildWorld filters for that.
    /// Neighbours likewise drops links to maps without a place.
    /// </summary>
    private static TaxiNode PlaceOf(SampleMap map)
    {
        var (x, y, type) = Places[map.File];
        return new TaxiNode
        {
            mapJson = map.File,
            mapLabel = map.Id,
            taxi_id = NodeOf(map.File),
            nodeType = type,
            available = true,
            show = true,
            x = x,
            y = y,
            adjacentPath = [.. Neighbours(map).Select(file => new Tessu.WorldMaps.Path { destination = file, to = NodeOf(file) })],
        };
    }

    /// <summary>The places that a way joins to this one, in either direction: a path that leads only out of a place still joins it.</summary>
    private static IEnumerable<string> Neighbours(SampleMap map) =>
        map.Exits.Select(exit => exit.ToFile)
            .Concat(SampleMaps.All.Where(other => other.Exits.Exists(exit => exit.ToFile == map.File)).Select(other => other.File))
            .Where(Places.ContainsKey).Distinct();

    /// <summary>
    /// What unit_id means depends on the list: the target map for warps, the node for gathering
    /// spots, the pool for fishing spots. Each exit must lead to a map that SampleMaps.Find knows,
    /// or this fails on null. Gathering spots whose name matches no node are filtered out first,
    /// which is why the second Find can be taken as not null.
    /// </summary>
    private static MapData DataOf(SampleMap map) => new()
    {
        mapJson = map.File,
        mapLabel = map.Id,
        showInWiki = true,
        worldType = WorldType.HOME_TOWN,
        warps = [.. map.Exits.Select(exit =>
            new WarpSourceLocation { unit_id = SampleMaps.Find(exit.ToFile)!.Id, location = TileOf(exit) })],
        npcs = [.. (map == SampleMaps.Town ? Townspeople.All : map == SampleMaps.OrangeLobby ? TutorialPeople.All : [])
            .Select(npc => new SourceLocation { unit_id = npc.Id, location = npc.Tile })],
        monsters = map == SampleMaps.Field
            ? [.. MonsterModule.Placements.Select(placed => new SourceLocation
                { unit_id = placed.Kind.Id, location = TileOf(map.Spot(placed.Meadow)) })]
            : [],
        gatheringSpots = [.. map.SpotsOf(SpotKind.Gathering).Where(spot => GatheringNodes.Find(spot.Name) is not null)
            .Select(spot => new SourceLocation { unit_id = GatheringNodes.Find(spot.Name)!.Id, location = TileOf(spot) })],
        fishingSpots = [.. map.SpotsOf(SpotKind.Fishing)
            .Select(spot => new SourceLocation { unit_id = PoolOf(map, spot), location = TileOf(spot) })],
        workMachines = [.. map.Decorations.Where(placed => placed.Decoration == SampleDecorations.Oven)
            .Select(placed => new SourceLocation { unit_id = SampleWork.OvenMachineId, location = new(placed.Tile.X, placed.Tile.Y) })],
    };

    private static Vector2 TileOf(MapSpot spot) => new(spot.Tile.X, spot.Tile.Y);

    /// <summary>
    /// Follows exits in their own direction only, unlike PlaceOf, whose links run both ways. The
    /// cove's exit to the camp gives the cove a path here but the camp none, while the taxi graph
    /// joins both. Two exits to one map stay two paths, each with its own warp tile.
    /// </summary>
    private static WorldMapPathingNode RoutesOf(SampleMap map) => new()
    {
        mapJson = map.File,
        mapLabel = map.Id,
        taxi_id = NodeOf(map.File),
        adjacentPath = [.. map.Exits.Select(exit =>
            new WorldPath { destination = exit.ToFile, to = NodeOf(exit.ToFile), warpLocation = TileOf(exit) })],
    };
}
