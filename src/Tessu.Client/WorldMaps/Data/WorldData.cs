namespace Tessu.WorldMaps;

/// <summary>The static description of the game world: its worlds, what stands on every map, and the graph of warps.</summary>
public sealed partial class WorldData
{
    /// <summary>The map that an unknown name behaves as.</summary>
    public const string FallbackMap = "vtq_midtown_002";
    public const string FilePath = "file/world_map/world_data";

    private static readonly Dictionary<int, MapData> mapdataIntKey = [];
    private static readonly Dictionary<string, MapData> mapdataStringKey = [];

    public List<World> worlds = [];
    public List<MapData> mapDatas = [];
    public List<WorldMapPathingNode> worldNodePaths = [];

    public static WorldData? instance { get; private set; }

    private static List<World> Worlds => instance?.worlds ?? [];

    public static void LoadWorldData()
    {
        mapdataIntKey.Clear();
        mapdataStringKey.Clear();
        instance = Json.Read<WorldData>(TableFile.ReadText(FilePath));
        foreach (var map in instance.mapDatas)
        {
            if (map.mapLabel > 0 && !mapdataIntKey.TryAdd(map.mapLabel, map))
            {
                GameManager.DebugLogError($"MapData already contain Key {map.mapLabel}");
            }

            if (!string.IsNullOrEmpty(map.mapJson) && !mapdataStringKey.TryAdd(map.mapJson, map))
            {
                GameManager.DebugLogError($"MapData already contain Key {map.mapJson}");
            }
        }

        LinkSubMaps();
    }

    public static MapData? GetMapData(int mapLabel) => mapdataIntKey.GetValueOrDefault(mapLabel);

    /// <summary>An unknown name gives the record of <see cref="FallbackMap"/>.</summary>
    public static MapData? GetMapData(string? mapJson) =>
        mapdataStringKey.GetValueOrDefault(mapJson ?? "") ?? mapdataStringKey.GetValueOrDefault(FallbackMap);

    /// <summary>Where an NPC stands: the first map of the world data that places it, or null when none does.</summary>
    public static (MapData map, SourceLocation place)? FindNpc(int npcId)
    {
        foreach (var map in instance?.mapDatas ?? [])
        {
            if (map.npcs.Find(npc => npc.unit_id == npcId) is { } place)
            {
                return (map, place);
            }
        }

        return null;
    }

    public static World? GetWorld(WorldType worldType) => Worlds.Find(world => world.worldType == worldType);

    public static List<TaxiNode> GetAllTaxiNode() => [.. Worlds.SelectMany(world => world.taxiNodes)];

    public static List<SubMap> GetAllSubMapOf(string map_json) =>
        [.. Worlds.SelectMany(world => world.subMaps).Where(map => map.sub_map_of == map_json)];

    public static List<SubMap> GetAllDirectSubMapOf(string map_json) =>
        [.. Worlds.SelectMany(world => world.directSubMaps).Where(map => map.sub_map_of == map_json)];

    public World? FindWorld(string mapJson) => worlds.Find(world => world.FindLocation(mapJson, out _, out _));

    /// <summary>Like the search of one <see cref="World"/>, but a sub-map's node may lie in any world.</summary>
    public bool FindLocation(string mapJson, out World? world, out TaxiNode? taxiNode, out bool isSubmap)
    {
        (world, taxiNode, isSubmap) = (FindWorld(mapJson), null, false);
        return world is not null && world.FindLocation(mapJson, GetAllTaxiNode(), out taxiNode, out isSubmap);
    }

    private static void LinkSubMaps()
    {
        var nodes = GetAllTaxiNode();
        foreach (var subMap in Worlds.SelectMany(world => world.subMaps))
        {
            if (mapdataStringKey.GetValueOrDefault(subMap.mapJson) is { subMap: null } map)
            {
                map.subMap = subMap;
                map.subMapOfNode = nodes.Find(node => node.mapJson == subMap.sub_map_of);
            }
        }
    }
}
