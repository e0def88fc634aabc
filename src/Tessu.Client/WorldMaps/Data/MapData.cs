namespace Tessu.WorldMaps;

/// <summary>What the world data knows of one map.</summary>
public sealed class MapData
{
    public string mapJson = "";
    public int mapLabel;
    public bool showInWiki;
    public List<SourceLocation> npcs = [];
    public List<SourceLocation> fishingSpots = [];
    public List<SourceLocation> gatheringSpots = [];
    public List<SourceLocation> monsters = [];
    public List<WarpSourceLocation> warps = [];
    public List<SourceLocation> workMachines = [];
    public List<InteractableSource> interactableSources = [];
    public WorldType worldType;
    public List<PointOfInterest> pointOfInterests = [];

    /// <summary>Set when this map lies inside another one.</summary>
    public SubMap? subMap { get; internal set; }

    /// <summary>The place of the map that this one lies in.</summary>
    public TaxiNode? subMapOfNode { get; internal set; }

    public static MapData? GetMapData(string? mapJson) => WorldData.GetMapData(mapJson);

    public static MapData? GetMapData(int mapLabel) => WorldData.GetMapData(mapLabel);

    public MapDataDisplay GetMapDataDisplay() => MapDataDisplay.GetMapData(mapLabel);

    public string GetDebugName() => $"[{mapJson}][{mapLabel}][{worldType}]";
}
