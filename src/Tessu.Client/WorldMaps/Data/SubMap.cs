namespace Tessu.WorldMaps;

/// <summary>A map that lies inside another one.</summary>
public sealed class SubMap
{
    public string mapJson = "";
    public string sub_map_of = "";
}
