using Route = System.Collections.Generic.List<
    System.Collections.Generic.KeyValuePair<Tessu.WorldMaps.WorldMapPathingNode, Tessu.WorldMaps.FloydWarshall.WorldPathMatrixToJson.WarpPathPair>>;

namespace Tessu.WorldMaps;

/// <summary>
/// Which warps lead from one map to another over the precomputed routes of the warp graph, where an NPC stands, and what to tell
/// a player about the zones that no warp joins to the rest of the world.
/// </summary>
public static class Pathing
{
    private const string TropicalZone = "vtq_tropical";
    private const int TropicalPassage = 115;
    private const int TropicalEntrance = 100011;
    private const int TropicalExit = 100189;
    private const string TempleZone = "vtq_oldtemple";
    private const int TemplePassage = 105;
    private const int TempleEntrance = 100052;
    private const int TempleExit = 100212;
    private const string MansionPrefix = "vtq_mansion_private";
    private const string PrivateHousePrefix = "vtq_pvh_";

    private static readonly (string Zone, int Instance)[] InstanceZones = [("vtq_dun_sewer", 0), ("vtq_dun_crc", 4), ("vtq_dun_school", 6)];

    public static FloydWarshall? floydWarshall { get; private set; }

    public static bool isLoaded { get; private set; }

    /// <summary>The tables, read again on the next query.</summary>
    public static void LoadData()
    {
        floydWarshall?.Destroy();
        var tables = new FloydWarshall();
        tables.LoadWorldPathFromJsonDict();
        floydWarshall = tables;
        isLoaded = true;
    }

    public static void Destroy()
    {
        floydWarshall?.Destroy();
        isLoaded = false;
    }

    /// <summary>
    /// The hops from one map to another. Empty with the target's own record when the player is there already; any other empty
    /// route means that no warp leads there.
    /// </summary>
    public static Route PathToMap(string startMap, string targetMap, out MapData? mapData)
    {
        mapData = WorldData.GetMapData(targetMap);
        return RouteBetween(startMap, mapData);
    }

    /// <summary>The hops to the map where an NPC stands: the first map of the world data that places it.</summary>
    public static Route PathToNpc(string startMap, int npcId, out SourceLocation? npcLocation, out MapData? mapData)
    {
        (mapData, npcLocation) = WorldData.FindNpc(npcId) is { } found ? (found.map, found.place) : (null, null);
        return mapData is null ? [] : RouteBetween(startMap, WorldData.GetMapData(mapData.mapJson));
    }

    /// <summary>What the player has to do to get where no warp leads; empty when no rule knows.</summary>
    public static string GetHowToGo(int npcID, string from, string to)
    {
        bool Touches(string prefix) => to.StartsWith(prefix, StringComparison.Ordinal) || from.StartsWith(prefix, StringComparison.Ordinal);

        if (Touches(TropicalZone))
        {
            return TypeWarp(TropicalZone, from, to, TropicalPassage, TropicalEntrance, TropicalExit);
        }

        if (Touches(TempleZone))
        {
            return TypeWarp(TempleZone, from, to, TemplePassage, TempleEntrance, TempleExit);
        }

        foreach (var (zone, instance) in InstanceZones)
        {
            if (Touches(zone))
            {
                return TypeInstance(zone, from, to, npcID, instance);
            }
        }

        if (from.StartsWith(MansionPrefix, StringComparison.Ordinal))
        {
            return Language.GetText(WorldMapTexts.LeaveMansion);
        }

        if (from.StartsWith(PrivateHousePrefix, StringComparison.Ordinal))
        {
            return Language.GetText(WorldMapTexts.LeaveHouse);
        }

        GameManager.DebugLogError(string.Format("NO HOW_TO_GO for npcID {0} from {1} to {2}", npcID, from, to));
        return "";
    }

    /// <summary>A zone that a passage NPC leads into and out of.</summary>
    public static string TypeWarp(string zone, string from, string to, int passageNpc, int enteringLabel, int leavingLabel)
    {
        bool intoZone = to.StartsWith(zone, StringComparison.Ordinal);
        if (intoZone == from.StartsWith(zone, StringComparison.Ordinal))
        {
            return "";
        }

        return Language.Format(WorldMapTexts.ThroughPassage, MapDataDisplay.GetMapName(to), NPCData.GetNpcData(passageNpc)?.name,
            MapDataDisplay.GetMapName(intoZone ? enteringLabel : leavingLabel));
    }

    /// <summary>An instanced zone, entered through an NPC's instance.</summary>
    public static string TypeInstance(string zone, string from, string to, int targetNpc, int instanceId)
    {
        bool intoZone = to.StartsWith(zone, StringComparison.Ordinal);
        if (intoZone == from.StartsWith(zone, StringComparison.Ordinal))
        {
            return "";
        }

        return intoZone
            ? Language.Format(WorldMapTexts.EnterInstance, NPCData.GetNpcData(targetNpc)?.name, InstanceData.GetData(instanceId)?.display_name)
            : Language.GetText(WorldMapTexts.LeaveInstance);
    }

    private static Route RouteBetween(string startMap, MapData? target)
    {
        if (WorldData.GetMapData(startMap) is null || target is null || WorldData.instance is not { } world)
        {
            return [];
        }

        // The start is looked up by its own name: an unknown map has no vertex, whatever record it falls back to.
        var start = world.worldNodePaths.Find(node => node.mapJson == startMap);
        var end = world.worldNodePaths.Find(node => node.mapJson == target.mapJson);
        if (start is null || end is null)
        {
            return [];
        }

        if (!isLoaded)
        {
            LoadData();
        }

        return floydWarshall!.WorldPathDict(start.taxi_id, end.taxi_id, world.worldNodePaths);
    }
}
