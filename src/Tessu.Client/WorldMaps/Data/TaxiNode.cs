namespace Tessu.WorldMaps;

/// <summary>A place on a world map.</summary>
public sealed class TaxiNode
{
    public string mapJson = "";
    public int taxi_id;
    public int mapLabel;
    public List<Path> adjacentPath = [];
    public string adjacentTaxiNode = "";
    public NodeType nodeType;
    public bool available;
    public bool show;

    /// <summary>On the world map's picture, where y grows downwards.</summary>
    public int x, y;
    public int landing_x, landing_y;

    /// <summary>The world map's control for this place.</summary>
    public Toggle? toggle { get => field.OrNull(); set; }

    public MapData? MapData => WorldData.GetMapData(mapLabel) ?? WorldData.GetMapData(mapJson);

    public MapDataDisplay MapDataDisplay => MapDataDisplay.GetMapData(mapLabel);

    public Vector3 Position => new(x, -y, 0);

    public string GetDebugName() => $"[{mapJson}][{mapLabel}][{taxi_id}]";

    public void Destroy() => adjacentPath.Clear();
}
