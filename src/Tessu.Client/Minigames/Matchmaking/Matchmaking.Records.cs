/*
 * Defines the values that the matchmaking window and its form pass around: the pages, the event
 * shapes, and the lobbies with their chosen options. A LobbyData is changed in place as news
 * arrives, and its SettingPacket is looked up by setting id when the form is filled.
 */
namespace Tessu.Minigames;

public sealed partial class Matchmaking
{
    public enum MatchMakingType
    {
        MINIGAME = 0,
        DUNGEON = 1,
    }

    public enum Page
    {
        INSTANCE_SELECT = 0,
        LOBBY_SELECT = 1,
        CREATE_LOBBY = 2,
        JOINED_LOBBY = 3,
    }

    /// <summary>
    /// The arguments are untyped, so each handler checks their shape itself, as OnLobbyListChange
    /// does.
    /// </summary>
    public delegate void MatchMakingEvent(object?[] args);

    public delegate void MatchMakingSettingEvent(SettingPacket packet);

    /// <summary>One lobby as the server describes it.</summary>
    public sealed class LobbyData(
        int instanceId, string lobbyName, string leaderName, int lobbyUid, int playerAmount, int maxPlayer, int minPlayer,
        int spectatorAmount, int maxSpectator, bool allowJoinMidGame, bool hasPassword, bool isLobbyStarted, bool allowSpectateMidgame,
        bool allowSpectatorBypassPassword)
    {
        public int instanceId = instanceId;
        public string lobbyName = lobbyName;
        public string leaderName = leaderName;
        public int lobbyUid = lobbyUid;
        public int playerAmount = playerAmount;
        public int maxPlayer = maxPlayer;
        public int minPlayer = minPlayer;
        public int spectatorAmount = spectatorAmount;
        public int maxSpectator = maxSpectator;
        public bool allowJoinMidGame = allowJoinMidGame;
        public bool hasPassword = hasPassword;
        public bool isLobbyStarted = isLobbyStarted;
        public bool allowSpectateMidgame = allowSpectateMidgame;
        public bool allowSpectatorBypassPassword = allowSpectatorBypassPassword;
        /// <summary>
        /// Not set by the constructor. While it is null, DetailOf leaves the options out and the
        /// form shows defaults.
        /// </summary>
        public SettingPacket? settingPacket;

        public void UpdatePlayer(int playerAmount, int spectatorAmount) =>
            (this.playerAmount, this.spectatorAmount) = (playerAmount, spectatorAmount);

        public InstanceData? GetInstanceData() => InstanceData.GetData(instanceId);
    }

    /// <summary>The options chosen for one lobby.</summary>
    public sealed class SettingPacket(int lobbyUid, List<SettingPacket.SettingData> settingDatas)
    {
        public int lobby_uid = lobbyUid;
        public List<SettingData> settingDatas = settingDatas;

        /// <summary>
        /// SettingData is a struct, so a plain FirstOrDefault would answer a missing id with
        /// setting 0, choice 0. Going through the index, where -1 means not found, allows a real
        /// null.
        /// </summary>
        public SettingData? GetSettingData(int settingId) => settingDatas.FindIndex(data => data.settingID == settingId) is var index and >= 0
            ? settingDatas[index] : null;

        /// <summary>
        /// Hands out the packet's own list, so changes to it change the packet.
        /// </summary>
        public List<SettingData> GetSettingData() => settingDatas;

        public readonly record struct SettingData(int settingID, int choiceID);
    }
}
