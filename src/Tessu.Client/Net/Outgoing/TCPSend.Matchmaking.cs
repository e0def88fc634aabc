/*
 * Builds and sends the requests for finding, creating and running lobbies, readying up for
 * instances, and acting in werewolf and team battles. Two families of lobby requests stand side by
 * side, one on MATCHMAKING commands and one on LOBBY commands, with separate packet layouts.
 * Creating a matchmaking lobby and changing its settings share WriteLobbySettings, which appends
 * the setting and choice pairs. Nothing is remembered between calls, so callers supply the lobby
 * or instance id wherever a packet carries one.
 */
namespace Tessu.Net;

// Matchmaking, lobbies, instances, werewolf and team battles.
public static partial class TCPSend
{
    /// <summary>
    /// The constant part of the length that SendLobbyCreate sends, on top of the two texts, whose
    /// sizes vary.
    /// </summary>
    private const int LobbyCreateFixedLength = 10;

    /// <summary>
    /// The count is a single byte, so the list must hold at most 255 ids for the count to match
    /// what follows.
    /// </summary>
    public static void MatchmakingAvailableInstance(IReadOnlyList<int> instanceIds) =>
        Send(Message(TCPCommand.MATCHMAKING_AVAILABLE_INSTANCE).Write((byte)instanceIds.Count).WriteEach(instanceIds));

    public static void MatchmakingLobbyList(int instanceId) => Send(Message(TCPCommand.MATCHMAKING_LOBBY_LIST).Write(instanceId));

    public static void MatchmakingCreateLobby(
        int instanceId, string lobbyName, string password, int[]? settingID, int[]? choiceID, bool spectatorBypassPassword)
    {
        // Without settings nothing follows the spectator flag, whatever the choices hold; settings need a choice each.
        bool hasSettings = settingID is { Length: > 0 };
        // A null choiceID counts as length 0, so two settings without choices compare 2 with 0 and
        // throw. The check comes before the packet is built, so a mismatch sends nothing.
        if (hasSettings && settingID!.Length != (choiceID?.Length ?? 0))
        {
            throw new ArgumentException("setting count mismatch");
        }

        var packet = Message(TCPCommand.MATCHMAKING_CREATE_LOBBY).Write(instanceId).Write(lobbyName).Write(password);
        packet.Write(spectatorBypassPassword);
        // The settings block has to come last, because its presence depends on the caller and no
        // zero count marks its absence.
        Send(hasSettings ? WriteLobbySettings(packet, settingID!, choiceID!) : packet);
    }

    /// <summary>
    /// The spectator flag is written first, although it is the last parameter; the packet order is
    /// not the parameter order.
    /// </summary>
    public static void MatchmakingJoinLobby(int lobbyUid, string password, bool joinAsSpectator) =>
        Send(Message(TCPCommand.MATCHMAKING_JOIN_LOBBY).Write(joinAsSpectator).Write(lobbyUid).Write(password));

    public static void MatchmakingLeaveLobby() => Send(TCPCommand.MATCHMAKING_LEAVE_LOBBY);

    public static void MatchMakingKick(int lobbyUid, int playerUid) =>
        Send(Message(TCPCommand.MATCHMAKING_KICK).Write(lobbyUid).Write(playerUid));

    public static void MatchMakingTeam(int lobbyUid, Team team) =>
        Send(Message(TCPCommand.MATCHMAKING_TEAM).Write(lobbyUid).Write((int)team));

    /// <summary>
    /// An empty settingID still writes a count of 0 here, whereas MatchmakingCreateLobby leaves the
    /// count out. The lengths are not compared first: a choiceID shorter than settingID throws
    /// while the packet is being filled, before Send.
    /// </summary>
    public static void MatchMakingSetSettings(int lobbyUid, int[] settingID, int[] choiceID) =>
        Send(WriteLobbySettings(Message(TCPCommand.MATCHMAKING_SET_SETTINGS).Write(lobbyUid), settingID, choiceID));

    public static void MatchmakingReady(int instanceUid, bool isReady) =>
        Send(Message(TCPCommand.MATCHMAKING_READY).Write(instanceUid).Write(isReady));

    public static void MatchmakingStartGame() => Send(TCPCommand.MATCHMAKING_START_GAME);

    public static void SendNecronTowerReady(ReadyStatus readyStatus) =>
        Send(Message(TCPCommand.READY_CHECK_READY).Write((byte)readyStatus));

    public static void InstanceLeave() => Send(TCPCommand.INSTANCE_LEAVE);

    public static void WerewolfHumanVote(int targetUid) => Send(Message(TCPCommand.WEREWOLF_HUMAN_VOTE).Write(targetUid));

    public static void WerewolfRoleSkill(int targetUid) => Send(Message(TCPCommand.WEREWOLF_ROLE_SKILL).Write(targetUid));

    public static void WerewolfWerewolfVote(int targetUid) => Send(Message(TCPCommand.WEREWOLF_WEREWOLF_VOTE).Write(targetUid));

    public static void InstancePVPReady(bool isReadied) => Send(Message(TCPCommand.INSTANCE_PVP_READY).Write(isReadied));

    public static void InstancePVPSpectator() => Send(TCPCommand.INSTANCE_PVP_SPECTATOR);

    public static void InstancePVPRespawn() => Send(TCPCommand.INSTANCE_PVP_RESPAWN);

    public static void InstancePVPSongkranContribute() => Send(TCPCommand.INSTANCE_PVP_SONGKRAN_CONTRIBUTE);

    public static void InstancePVPSongkranSteal() => Send(TCPCommand.INSTANCE_PVP_SONGKRAN_STEAL);

    public static void CancelSelfCast() => Send(TCPCommand.INSTANCE_PVP_SONGKRAN_CANCEL_SELF_CAST);

    public static void SendLobbyCreate(int instanceID, string roomName, string password, int maxPlayer)
    {
        // A room name of 5 characters and a password of 3 give 5 + 3 + 10 = 18. Both texts must be
        // non-null, as their lengths are read here; an open room needs an empty password, not
        // null.
        var length = (short)(roomName.Length + password.Length + LobbyCreateFixedLength);
        Send(Message(TCPCommand.LOBBY_CREATE).Write(length).Write(instanceID).Write(roomName).Write(password).Write(maxPlayer));
    }

    public static void SendLobbyJoin(int lobbyUid, int team) => Send(Message(TCPCommand.LOBBY_JOIN).Write(lobbyUid).Write(team));

    public static void SendLobbyLeave() => Send(TCPCommand.LOBBY_LEAVE);

    public static void SendLobbyStart() => Send(TCPCommand.LOBBY_START);

    public static void SendLobbyListRequest(int instanceId) => Send(Message(TCPCommand.LOBBY_LIST_REQUEST).Write(instanceId));

    public static void SendLobbySwitchTeam(int newTeam) => Send(Message(TCPCommand.LOBBY_SWITCH_TEAM).Write(newTeam));

    public static void LobbyChat(string message) => Send(Message(TCPCommand.LOBBY_CHAT).Write(message));

    public static void LobbySetLeader(int newLeaderId) => Send(Message(TCPCommand.LOBBY_SET_LEADER).Write(newLeaderId));

    /// <summary>
    /// Writes the number of settings, then each setting next to its choice: settings {4, 7} with
    /// choices {1, 0} become 2, 4, 1, 7, 0. Surplus choices are ignored. The pairs go onto the
    /// packet passed in, which is returned so that the caller can hand it to Send.
    /// </summary>
    private static Packet WriteLobbySettings(Packet packet, int[] settingID, int[] choiceID)
    {
        packet.Write(settingID.Length);
        for (var i = 0; i < settingID.Length; i++)
        {
            packet.Write(settingID[i]).Write(choiceID[i]);
        }

        return packet;
    }
}
