namespace Tessu.WorldMaps;

/// <summary>A map in the graph over which routes are found, with the maps that are one warp away.</summary>
public sealed class WorldMapPathingNode
{
    public string mapJson = "";
    public int taxi_id;
    public int mapLabel;
    public List<WorldPath> adjacentPath = [];

    public string GetDebugName() => $"[{mapJson}][{mapLabel}]";
}
