/*
 * Routes lobby, ready-check, duel and water-fight messages to Matchmaking, MatchMakingReadyCheck,
 * PVPController and SongkranPVP. Short handlers are lambdas in RegisterMatchmaking, longer ones
 * are methods of their own. Duel messages go through OnPvp, which needs a live controller. Most
 * water-fight messages are dropped when no SongkranPVP instance exists, but score changes and cast
 * cancels go to static methods and need none. Lobby settings are read by ReadSettingPairs, both
 * for the lobby list and for a change of settings.
 */
namespace Tessu.Net;

// Matchmaking lobbies: the list, who joins and leaves, teams, ready states, options and the start; the ready check, and the wait
// while an instance is made ready; the duel and the water fight.
public static partial class TCPReceive
{
    /// <summary>
    /// A setting is two ints, 8 bytes, so three settings need 24.
    /// </summary>
    private const int PairBytes = 2 * sizeof(int);

    [RegistersHandlers]
    private static void RegisterMatchmaking()
    {
        On(TCPCommand.MATCHMAKING_CREATE_LOBBY, MatchmakingCreateLobby);
        On(TCPCommand.MATCHMAKING_JOIN_LOBBY, MatchmakingJoinLobby);
        On(TCPCommand.MATCHMAKING_LEAVE_LOBBY, packet => Matchmaking.ReceivePlayerLeave(packet.ReadInt()));
        On(TCPCommand.MATCHMAKING_LOBBY_LIST, MatchmakingLobbyList);
        On(TCPCommand.MATCHMAKING_START_GAME, _ => Matchmaking.ReceiveGameStarted());
        On(TCPCommand.MATCHMAKING_AVAILABLE_INSTANCE, packet =>
            Matchmaking.ReceiveAvailableInstance(packet.ReadList(packet.ReadByte(), static entry => entry.ReadInt())));
        On(TCPCommand.MATCHMAKING_READY, packet => Matchmaking.ReceivePlayerReady(packet.ReadInt(), packet.ReadBool()));
        On(TCPCommand.MATCHMAKING_KICK, packet => Matchmaking.ReceivePlayerKick(packet.ReadInt()));
        On(TCPCommand.MATCHMAKING_TEAM, packet => Matchmaking.ReceivePlayerJoinTeam(packet.ReadInt(), packet.ReadInt()));
        On(TCPCommand.WAIT_FOR_PLAYER_SCREEN, WaitForPlayerScene);
        On(TCPCommand.READY_CHECK_OPEN, ReadyCheckOpen);
        On(TCPCommand.INSTANCE_PVP_READY, _ => OnPvp(controller => controller.RequireConfirmReady()));
        On(TCPCommand.INSTANCE_PVP_START, _ => OnPvp(controller => controller.StartPvpCountdown()));
        // The packet holds the winner's name for the message, and the popup's Ok button sends the
        // end of the duel back to the server.
        On(TCPCommand.INSTANCE_PVP_END, packet => UIMainManager.Instance.PopupActionsPanelCreate(
            PvpTexts.ReadyHeader, Language.Format(PvpTexts.Won, packet.ReadString()), UITexts.Ok, TCPSend.InstancePVPEnd, ""));
        On(TCPCommand.INSTANCE_PVP_RESPAWN, AllowRespawn);
        On(TCPCommand.READY_CHECK_READY, packet =>
        {
            // The count sits between name and status in the packet, but is passed on beside the
            // player's data. All four are read even if no ready popup is there to take them.
            var (id, name, count, status) = (packet.ReadInt(), packet.ReadString(), packet.ReadByte(), packet.ReadEnum<ReadyStatus>());
            MatchMakingReadyCheck.Instance?.UpdateData(new MatchMakingReadyCheck.PlayerInfo(id, name, status), count);
        });
        On(TCPCommand.READY_CHECK_CLOSE, _ => MatchMakingReadyCheck.Instance?.Destroy());
        On(TCPCommand.INSTANCE_PVP_SONGKRAN_SPAWN_FLAG_COOLDOWN, PvpSongkranSpawnFlag);
        On(TCPCommand.INSTANCE_PVP_SONGKRAN_INIT, PvpSongkranInit);
        On(TCPCommand.INSTANCE_PVP_SONGKRAN_SCORE_UPDATE, PvpUpdateScore);
        On(TCPCommand.INSTANCE_PVP_SONGKRAN_CONTRIBUTE_START, PvpSongkranContributeStart);
        On(TCPCommand.INSTANCE_PVP_SONGKRAN_STEAL_START, PvpSongkranStealStart);
        On(TCPCommand.INSTANCE_PVP_SONGKRAN_TEAM_SCORE_UPDATE, PvpTeamScoreUpdate);
        On(TCPCommand.INSTANCE_PVP_SONGKRAN_END, PvpSongKranEnd);
        On(TCPCommand.INSTANCE_PVP_SONGKRAN_CANCEL_SELF_CAST, PvpSongkranCancelSelfCast);
        On(TCPCommand.MATCHMAKING_SET_SETTINGS, packet =>
        {
            // Read on its own line because the lobby's uid precedes the pairs and must be taken
            // first.
            int lobbyUid = packet.ReadInt();
            Matchmaking.ReceiveMatchmakingSetting(new Matchmaking.SettingPacket(lobbyUid, ReadSettingPairs(packet)));
        });
    }

    private static void AllowRespawn(Packet packet) => GameScene.PvpRespawn();

    private static void WaitForPlayerScene(Packet packet)
    {
        // Only 1 starts the wait, and it passes false to the player's movement controller before
        // showing the panel; any other value ends the wait.
        if (packet.ReadByte() == 1)
        {
            Player.MovementControllerSelfPlayer(false);
            UIMainManager.Instance.InstanceWaitingPanelCreate();
        }
        else
        {
            InstanceWaitingPanel.End();
        }
    }

    private static void PvpSongkranSpawnFlag(Packet packet)
    {
        int seconds = packet.ReadInt();
        SongkranPVP.instance?.SpawnFlagCountDown(seconds);
    }

    private static void PvpSongkranInit(Packet packet)
    {
        var (sand, flag, water, goal) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        SongkranPVP.instance?.PvpSongkranInit(sand, flag, water, goal);
    }

    /// <summary>Taken whether or not the water fight is open, so that its teams are ready when it is.</summary>
    private static void PvpUpdateScore(Packet packet) =>
        SongkranPVP.PlayerScoreChange(packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadBool());

    private static void PvpSongkranContributeStart(Packet packet)
    {
        var (uid, seconds) = (packet.ReadInt(), packet.ReadFloat());
        SongkranPVP.instance?.StartContribute(uid, seconds);
    }

    private static void PvpSongkranStealStart(Packet packet)
    {
        var (uid, seconds) = (packet.ReadInt(), packet.ReadFloat());
        SongkranPVP.instance?.StartSteal(uid, seconds);
    }

    private static void PvpTeamScoreUpdate(Packet packet)
    {
        // Unlike the countdown and the casts, team totals need no instance of the water fight, as
        // TeamScoreChange is static.
        var (team, total) = (packet.ReadInt(), packet.ReadInt());
        SongkranPVP.TeamScoreChange(team, total);
    }

    private static void PvpSongKranEnd(Packet packet)
    {
        int winner = packet.ReadInt();
        SongkranPVP.instance?.SongKranEnd(winner);
    }

    private static void PvpSongkranCancelSelfCast(Packet packet) => SongkranPVP.CancelCast(packet.ReadInt());

    /// <summary>
    /// Runs the action on the current duel controller. The player may have left the instance before
    /// the message came, so a missing controller is logged and the action skipped.
    /// </summary>
    private static void OnPvp(Action<PVPController> act)
    {
        if (PVPController.instance is { } controller)
        {
            act(controller);
        }
        else
        {
            GameManager.DebugLogWarning("InstancePVPStart == null player might exited ?");
        }
    }

    private static void ReadyCheckOpen(Packet packet)
    {
        var players = packet.ReadList(packet.ReadByte(), static player => (player.ReadInt(), player.ReadString()));
        // The time is sent in milliseconds and cut to whole seconds: 15500 gives 15, and anything
        // under 1000 gives 0.
        var (header, timeOut) = (packet.ReadStringFormatted(), packet.ReadInt() / 1000);
        // Everyone starts as NOT_READY, with the position in the packet as index;
        // READY_CHECK_READY messages update the players one at a time later.
        MatchMakingReadyCheck.CreateReadyPopup().Init(new MatchMakingReadyCheck.ReadyUpData(timeOut,
            [.. players.Select((player, index) => new MatchMakingReadyCheck.PlayerInfo(player.Item1, player.Item2, ReadyStatus.NOT_READY, index))],
            header));
    }

    private static void MatchmakingCreateLobby(Packet packet)
    {
        // The arguments are read as they are passed, so their order is the packet's order. This
        // message has one flag fewer than an entry of the lobby list: the twelfth value is not
        // sent and is fixed at false. The last flag is optional and is false when the packet ends
        // before it.
        var lobby = new Matchmaking.LobbyData(packet.ReadInt(), packet.ReadString(), packet.ReadString(), packet.ReadInt(), packet.ReadInt(),
            packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadBool(), packet.ReadBool(), false,
            packet.ReadBool(), packet.GetBytesRemaining() > 0 && packet.ReadBool());
        Matchmaking.ReceiveCreateLobby(lobby);
    }

    private static void MatchmakingJoinLobby(Packet packet)
    {
        var (uid, name, isLeader, isSpectator, jobKey) = (packet.ReadInt(), packet.ReadString(), packet.ReadBool(), packet.ReadBool(), packet.ReadInt());
        // Level and ready state come together or not at all. They take 4 + 1 = 5 bytes, hence more
        // than four must be left; a shorter packet gives level -1 and not ready.
        var (level, isReady) = packet.GetBytesRemaining() > sizeof(int) ? (packet.ReadInt(), packet.ReadBool()) : (-1, false);
        Matchmaking.ReceivePlayerJoin(uid, name, isLeader, isSpectator, jobKey, level, isReady);
    }

    /// <summary>
    /// Each lobby is followed directly by its own settings, so both are read within the same entry;
    /// leaving the pairs unread would make the next lobby start in the middle of them.
    /// </summary>
    private static void MatchmakingLobbyList(Packet packet) => Matchmaking.ReceiveLobbyList(packet.ReadList(packet.ReadInt(), static entry =>
    {
        var lobby = new Matchmaking.LobbyData(entry.ReadInt(), entry.ReadString(), entry.ReadString(), entry.ReadInt(), entry.ReadInt(),
            entry.ReadInt(), entry.ReadInt(), entry.ReadInt(), entry.ReadInt(), entry.ReadBool(), entry.ReadBool(), entry.ReadBool(),
            entry.ReadBool(), entry.ReadBool());
        // The uid is taken from the lobby just read, as the list does not repeat it before the
        // settings.
        lobby.settingPacket = new Matchmaking.SettingPacket(lobby.lobbyUid, ReadSettingPairs(entry));
        return lobby;
    }));

    /// <summary>
    /// Reads a count and then that many pairs of ints, checking the count against the bytes a pair
    /// takes. A count of zero gives an empty list.
    /// </summary>
    private static List<Matchmaking.SettingPacket.SettingData> ReadSettingPairs(Packet packet) =>
        packet.ReadList(packet.CheckCount(packet.ReadInt(), PairBytes), static pair => new Matchmaking.SettingPacket.SettingData(pair.ReadInt(), pair.ReadInt()));
}
