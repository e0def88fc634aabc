namespace Tessu.BoardGames;

/// <summary>The games that a board-game room can hold; one unsigned byte on the wire.</summary>
public enum BoardgameType
{
    TYCOON = 0,
    SNAKE_AND_LADDER = 1,
    MATCH_PICTURE = 2,
}
