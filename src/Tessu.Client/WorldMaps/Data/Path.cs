namespace Tessu.WorldMaps;

/// <summary>A link to the node numbered <see cref="to"/>.</summary>
public class Path
{
    public string destination = "";
    public int cost = 100;
    public int to;
}

/// <summary>A link that also knows where it starts.</summary>
public sealed class PathFrom : Path
{
    public int from;
    public string source = "";
}

/// <summary>A link between two maps, with the tile of the warp that leads there.</summary>
public sealed class WorldPath : Path
{
    public Vector2 warpLocation;
}
