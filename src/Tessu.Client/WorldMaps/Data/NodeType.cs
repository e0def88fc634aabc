namespace Tessu.WorldMaps;

/// <summary>Whether a place on the world map is a taxi stop.</summary>
public enum NodeType
{
    NORMAL = 0,
    TAXI = 1,
}
