namespace Tessu.Sandbox.Maps;

/// <summary>What a tile is covered with.</summary>
public enum Ground
{
    Grass,
    Sand,
    Shallows,
    DeepWater,
    Path,
    Paving,
    Soil,
    Planks,
    Carpet,

    /// <summary>Nothing at all, as behind the walls of an interior.</summary>
    None,
}
