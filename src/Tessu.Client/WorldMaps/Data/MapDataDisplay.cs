/*
 * Reads the map names and descriptions of the current language and finds them by numeric label or
 * by map file name. LoadMapData fills both static indexes and ties each record it indexes to its
 * MapData, which is why the world data has to be there beforehand. Lookups differ on a miss: a
 * label gives a placeholder, a file name gives null and an error in the log. The links are made
 * once, so after a reload of the world data they point to the old MapData until LoadMapData runs
 * again.
 */
namespace Tessu.WorldMaps;

/// <summary>What a map is called in the current language, by its label or by the name of its file.</summary>
public sealed class MapDataDisplay
{
    public const string Table = "world_map/map_data";
    private const int UnknownMapText = 0;

    private static readonly Dictionary<int, MapDataDisplay> mapdataIntKey = [];
    private static readonly Dictionary<string, MapDataDisplay> mapdataStringKey = [];

    public string displayName = "";
    public int mapID;
    public string mapJson = "";
    public string mapName = "";
    public string mapDescription = "";

    /// <summary>Null when the world data does not know the map.</summary>
    public MapData? mapData { get; private set; }

    public bool IsSubmap => mapData?.subMap is not null;

    public string? SubMapOf => mapData?.subMap?.sub_map_of;

    /// <summary>The world data must be loaded first.</summary>
    public static void LoadMapData()
    {
        mapdataIntKey.Clear();
        mapdataStringKey.Clear();
        foreach (var record in LoadMapData_())
        {
            // Labels of zero or less stay out of this index. If two rows share label 5, the first
            // keeps it and the second is not linked by label, but can still be linked by its file
            // name below.
            if (record.mapID > 0 && Index(mapdataIntKey, record.mapID, record))
            {
                record.mapData = WorldData.GetMapData(record.mapID);
            }

            if (!string.IsNullOrEmpty(record.mapJson) && Index(mapdataStringKey, record.mapJson, record))
            {
                record.LinkByName();
            }
        }
    }

    /// <summary>
    /// Reads fresh records on each call and leaves the indexes alone; their mapData is still unset.
    /// </summary>
    public static List<MapDataDisplay> LoadMapData_() => [.. TableFile.Rows(Config.Language, Table).Select(Json.Read<MapDataDisplay>)];

    public static MapDataDisplay? GetMapData(string mapJson)
    {
        if (!mapdataStringKey.TryGetValue(mapJson, out var record))
        {
            GameManager.DebugLogError($"GetMapData {mapJson}");
        }

        return record;
    }

    public static bool HasMapData(int mapLabel) => mapdataIntKey.ContainsKey(mapLabel);

    public static bool HasMapData(string mapJson) => mapdataStringKey.ContainsKey(mapJson);

    /// <summary>An unknown label gives a fresh placeholder.</summary>
    public static MapDataDisplay GetMapData(int mapLabel) => mapdataIntKey.GetValueOrDefault(mapLabel) ?? new MapDataDisplay
    {
        mapID = mapLabel,
        displayName = Language.GetText(UnknownMapText),
        mapDescription = Language.GetText(UnknownMapText),
    };

    /// <summary>An unknown label is taken as a text id.</summary>
    public static string GetMapName(int mapId) => mapdataIntKey.GetValueOrDefault(mapId)?.displayName ?? Language.GetText(mapId);

    public static string GetMapName(string mapJson) => mapdataStringKey.GetValueOrDefault(mapJson)?.displayName ?? "Map Name Not Found";

    /// <summary>
    /// Hands out the live index, so a change made by a caller changes the lookups too.
    /// </summary>
    public static Dictionary<string, MapDataDisplay> GetMapdataStringKey() => mapdataStringKey;

    public MapData? GetMapData() => mapData;

    public string GetDebugName() => $"[{mapJson}][{mapID}][{displayName}][{mapName}]";

    private static bool Index<TKey>(Dictionary<TKey, MapDataDisplay> index, TKey key, MapDataDisplay record) where TKey : notnull
    {
        bool isNew = index.TryAdd(key, record);
        if (!isNew)
        {
            GameManager.DebugLogError($"MapDataDisplay already contain Key {key}");
        }

        return isNew;
    }

    private void LinkByName()
    {
        // A link already found by label wins. The list is searched directly because
        // WorldData.GetMapData would answer an unknown name with the fallback map, and the record
        // would be tied to the wrong place.
        mapData ??= WorldData.instance?.mapDatas.Find(map => map.mapJson == mapJson);
        if (mapData is null)
        {
            GameManager.DebugLogError($"{GetDebugName()} this map have no data");
        }
    }
}
