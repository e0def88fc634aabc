/*
 * Forwards the party game's messages to its windows. PBRGame_Start asks UIMainManager to create
 * the game's UI, and the later handlers reach the lobby, vowel, tug and marble windows through
 * static references. A message for a window that is not open is read and dropped, so its values
 * are not delivered later. The tug team is the exception, being stored in a static field.
 */
namespace Tessu.Net;

// The party game: its lobby, its rounds and the windows of its round games.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterPartyGame()
    {
        On(TCPCommand.PBRGAME_START, PBRGame_Start);
        On(TCPCommand.PBRGAME_PLAYER_ALIVE, PBRGame_PlayerAlive);
        On(TCPCommand.PBRGAME_RULE, PBRGame_SendRule);
        On(TCPCommand.PBRGAME_PLAYER_LOSE, PBRGame_PlayerLose);
        On(TCPCommand.PBRGAME_MINIGAME_START, PBRGame_MinigameStart);
        On(TCPCommand.PBRGAME_TUG_WIN_PASS, PBRGame_TugWinPass);
        On(TCPCommand.PBRGAME_GAME_END, PBRGame_GameEnd);
        On(TCPCommand.PBRGAME_AEIOU_CHECK_MOVE, PBRGame_CheckMove);
        On(TCPCommand.PBRGAME_AEIOU_SCORE, PBRGame_AeiouScore);
        On(TCPCommand.PBRGAME_TUG, PBRGame_TugTeam);
        On(TCPCommand.PBRGAME_MARBLE_BET, PBRGame_MarbleBet);
        On(TCPCommand.PBRGAME_MARBLE_RESULT, PBRGame_MarbleResult);
    }

    private static void PBRGame_Start(Packet packet) => UIMainManager.Instance.PBRGameCreate();

    /// <summary>
    /// The count is read as an argument, before InPartyGame looks for the lobby, so it is consumed
    /// whether or not one is open. The rule and lose messages work the same way.
    /// </summary>
    private static void PBRGame_PlayerAlive(Packet packet) => InPartyGame(packet.ReadInt(), (lobby, count) => lobby.PlayerCount = count);

    private static void PBRGame_SendRule(Packet packet) => InPartyGame(packet.ReadInt(), (lobby, type) => lobby.Init(type));

    private static void PBRGame_PlayerLose(Packet packet) => InPartyGame(packet.ReadInt(), (lobby, uid) => lobby.PlayerDead(uid));

    private static void PBRGame_MinigameStart(Packet packet)
    {
        // Read into locals first, because arguments placed behind the ?. would not be evaluated
        // without a lobby.
        var (milliseconds, type) = (packet.ReadInt(), packet.ReadInt());
        PBRGame_LobbyMenu.instance?.MiniGameStart(milliseconds, type);
    }

    /// <summary>
    /// The assignment is skipped when there is no lobby, so a pass that arrives then is lost.
    /// </summary>
    private static void PBRGame_TugWinPass(Packet packet) => PBRGame_LobbyMenu.instance?.isWinPassTug = true;

    private static void PBRGame_GameEnd(Packet packet) => PBRGame_LobbyMenu.instance?.GameEnd();

    private static void PBRGame_CheckMove(Packet packet)
    {
        int state = packet.ReadInt();
        PBRGame_AEIOU.instance?.OnStateChange(state);
    }

    private static void PBRGame_AeiouScore(Packet packet)
    {
        int score = packet.ReadInt();
        PBRGame_AEIOU.instance?.DisplayScore(score);
    }

    /// <summary>Kept without a tug window, for the window that opens next.</summary>
    private static void PBRGame_TugTeam(Packet packet) => PBRGame_Tug.isRedTeam = packet.ReadByte() == 1;

    private static void PBRGame_MarbleBet(Packet packet)
    {
        // All four ints are read before the window is looked up; their order is round, last round,
        // marbles, then seconds.
        var (round, maxRound, marbles, seconds) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        PBR_Marble.instance?.InitRound(round, maxRound, marbles, seconds);
    }

    private static void PBRGame_MarbleResult(Packet packet)
    {
        // Only the byte 1 means head; any other value counts as the opposite.
        bool isHead = packet.ReadByte() == 1;
        PBR_Marble.instance?.BetResult(isHead);
    }

    /// <summary>
    /// Runs the action on the open lobby, or does nothing without one. The value comes in as a
    /// parameter so that the lambdas need not capture the packet.
    /// </summary>
    private static void InPartyGame(int value, Action<PBRGame_LobbyMenu, int> act)
    {
        if (PBRGame_LobbyMenu.instance is { } lobby)
        {
            act(lobby, value);
        }
    }
}
