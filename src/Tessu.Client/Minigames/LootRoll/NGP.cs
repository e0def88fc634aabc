namespace Tessu.Minigames;

/// <summary>A player's choice in a loot roll.</summary>
public enum NGP
{
    NEED = 0,
    GREED = 1,
    PASS = 2,
    UNROLLED = 3,
}
