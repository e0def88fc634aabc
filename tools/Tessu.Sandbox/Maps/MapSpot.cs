namespace Tessu.Sandbox.Maps;

public enum SpotKind
{
    Npc,
    Bench,
    Gathering,
    Fishing,

    /// <summary>The middle of a clearing of at least 7 by 7 tiles, for monsters, machines or an event.</summary>
    Clearing,
    Warp,
}

/// <summary>A named place that is kept free of scenery and can be walked to.</summary>
public sealed record MapSpot(SpotKind Kind, string Name, Vector2Int Tile, float Facing);
