namespace Tessu.Net;

// The party game: its lobby, its rounds and the windows of its round games.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterPartyGame()
    {
        On(TCPCommand.PBRGAME_START, _ => UIMainManager.Instance.PBRGameCreate());
        On(TCPCommand.PBRGAME_PLAYER_ALIVE, packet => InPartyGame(packet.ReadInt(), (lobby, count) => lobby.PlayerCount = count));
        On(TCPCommand.PBRGAME_RULE, packet => InPartyGame(packet.ReadInt(), (lobby, type) => lobby.Init(type)));
        On(TCPCommand.PBRGAME_PLAYER_LOSE, packet => InPartyGame(packet.ReadInt(), (lobby, uid) => lobby.PlayerDead(uid)));
        On(TCPCommand.PBRGAME_MINIGAME_START, packet =>
        {
            var (milliseconds, type) = (packet.ReadInt(), packet.ReadInt());
            PBRGame_LobbyMenu.instance?.MiniGameStart(milliseconds, type);
        });
        On(TCPCommand.PBRGAME_TUG_WIN_PASS, _ => PBRGame_LobbyMenu.instance?.isWinPassTug = true);
        On(TCPCommand.PBRGAME_GAME_END, _ => PBRGame_LobbyMenu.instance?.GameEnd());
        On(TCPCommand.PBRGAME_AEIOU_CHECK_MOVE, packet =>
        {
            int state = packet.ReadInt();
            PBRGame_AEIOU.instance?.OnStateChange(state);
        });
        On(TCPCommand.PBRGAME_AEIOU_SCORE, packet =>
        {
            int score = packet.ReadInt();
            PBRGame_AEIOU.instance?.DisplayScore(score);
        });
        On(TCPCommand.PBRGAME_TUG, packet => PBRGame_Tug.isRedTeam = packet.ReadByte() == 1);
        On(TCPCommand.PBRGAME_MARBLE_BET, packet =>
        {
            var (round, maxRound, marbles, seconds) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
            PBR_Marble.instance?.InitRound(round, maxRound, marbles, seconds);
        });
        On(TCPCommand.PBRGAME_MARBLE_RESULT, packet =>
        {
            bool isHead = packet.ReadByte() == 1;
            PBR_Marble.instance?.BetResult(isHead);
        });
    }

    private static void InPartyGame(int value, Action<PBRGame_LobbyMenu, int> act)
    {
        if (PBRGame_LobbyMenu.instance is { } lobby)
        {
            act(lobby, value);
        }
    }
}
