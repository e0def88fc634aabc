namespace Tessu.WorldMaps;

/// <summary>What stands on which tile of a map. For a fishing spot the id is that of its fish pool.</summary>
public class SourceLocation
{
    public int unit_id;
    public Vector2 location;
}

/// <summary>Where a warp stands, and whether the map views mark it.</summary>
public sealed class WarpSourceLocation : SourceLocation
{
    public bool isShow = true;
    public Warp.WarpType warpType;
}

/// <summary>Where a decoration stands that a player can use.</summary>
public sealed class InteractableSource : SourceLocation
{
    public ItemFurnitureData.InteractionType interactType;
}
