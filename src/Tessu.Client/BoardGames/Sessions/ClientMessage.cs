/*
 * Gives each request a fixed number from 0 to 10: the first six concern the room itself, the rest
 * moves in one game.
 */
namespace Tessu.BoardGames;

/// <summary>What a player tells a board-game room.</summary>
public enum ClientMessage
{
    BOARDGAME_PLAYER_JOIN = 0,
    BOARDGAME_SPECTATOR_JOIN = 1,
    BOARDGAME_MEMBER_LEAVE = 2,
    BOARDGAME_START = 3,
    BOARDGAME_INTERRUPT = 4,
    BOARDGAME_GENERAL_UPDATE = 5,
    TYCOON_PLAY_DICE_PHASE = 6,
    TYCOON_PLAY_BUY_PHASE = 7,
    TYCOON_PLAY_UPGRADE_PHASE = 8,
    TYCOON_PLAY_DEPOSIT_PHASE = 9,
    MATCH_PICTURE_PLAYER_OPEN_CARD = 10,
}
