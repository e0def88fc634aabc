namespace Tessu.Items;

/// <summary>What an enhancement does to a piece of equipment.</summary>
public enum EnhanceMode
{
    UPGRADE_BLUE_PRINT = 0,
    UPGRADE_GEM = 1,
    REMOVE_GEM = 2,
}
