namespace Tessu.Minigames;

/// <summary>The side that a player takes in a lobby.</summary>
public enum Team
{
    SPECTATOR = -2,
    NO_TEAM = -1,
    TEAM0 = 0,
    TEAM1 = 1,
}
