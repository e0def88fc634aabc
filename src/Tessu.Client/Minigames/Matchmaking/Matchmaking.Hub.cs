/*
 * Carries matchmaking traffic both ways through static methods. Most Receive methods pack their
 * values into an object array and raise an event; the window's handlers unpack it with a type
 * pattern, so the count, order and types of the values have to agree on both sides. Settings have
 * an event of their own with a typed packet, and the available instances go straight to the open
 * window. The Send methods pass their arguments on to TCPSend, except for leaving, which asks the
 * player first.
 */
namespace Tessu.Minigames;

// What the server's matchmaking messages raise, and the requests that the window makes. The events live for the whole run; the
// window listens while it exists, so a message with no window open reaches nobody.
public sealed partial class Matchmaking
{
    public static Matchmaking? instance { get => field.OrNull(); private set; }

    public static readonly Event onPlayerJoin = new();
    public static readonly Event onPlayerJoinTeam = new();
    public static readonly Event onPlayerLeave = new();
    public static readonly Event onLobbyListChange = new();
    public static readonly Event onGameStarted = new();
    public static readonly Event onReceiveCreateLobby = new();
    public static readonly Event onReceivePlayerReady = new();
    public static readonly Event onReceivePlayerKick = new();
    public static readonly SettingEvent onReceiveLobbySettingChange = new();

    /// <summary>The cover packages that the window has loaded, below "resource/image".</summary>
    public static readonly List<string> loadedResource = [];

    /// <summary>
    /// The seven values stand in the order that OnPlayerJoin matches. A changed order or type makes
    /// its pattern fail, and the join is then dropped without a log line. A negative jobKey is read
    /// there as no job.
    /// </summary>
    public static void ReceivePlayerJoin(int joinerUid, string joinerName, bool isLeader, bool isSpectator, int jobKey, int level, bool isReady) =>
        onPlayerJoin.Invoke([joinerUid, joinerName, isLeader, isSpectator, jobKey, level, isReady]);

    /// <summary>
    /// The team travels as a plain number; OnPlayerJoinTeam checks its range before it casts to
    /// Team.
    /// </summary>
    public static void ReceivePlayerJoinTeam(int uid, int team) => onPlayerJoinTeam.Invoke([uid, team]);

    public static void ReceivePlayerLeave(int leaverUid) => onPlayerLeave.Invoke([leaverUid]);

    public static void ReceiveLobbyList(List<LobbyData> lobbies) => onLobbyListChange.Invoke([lobbies]);

    /// <summary>
    /// Carries no values, and OnGameStarted does not look at its arguments.
    /// </summary>
    public static void ReceiveGameStarted() => onGameStarted.Invoke([]);

    /// <summary>
    /// OnCreateLobby takes a single LobbyData as the new current lobby and anything else as no
    /// lobby.
    /// </summary>
    public static void ReceiveCreateLobby(LobbyData lobby) => onReceiveCreateLobby.Invoke([lobby]);

    public static void ReceivePlayerReady(int uid, bool isReady) => onReceivePlayerReady.Invoke([uid, isReady]);

    public static void ReceivePlayerKick(int uid) => onReceivePlayerKick.Invoke([uid]);

    public static void ReceiveMatchmakingSetting(SettingPacket packet) => onReceiveLobbySettingChange.Invoke(packet);

    /// <summary>
    /// Calls the window directly instead of raising an event, so there is at most one receiver.
    /// </summary>
    public static void ReceiveAvailableInstance(List<int> instanceIds) => instance?.ReceiveInstance(instanceIds);

    public static void SendMatchmakingCreateLobby(
        int instanceId, string lobbyName, string password, int[] settingIds, int[] choiceIds, bool spectatorBypass) =>
        TCPSend.MatchmakingCreateLobby(instanceId, lobbyName, password, settingIds, choiceIds, spectatorBypass);

    /// <summary>
    /// Sends at once with the values given. The window's join buttons call an overload that takes
    /// only the spectator flag.
    /// </summary>
    public static void SendMatchmakingJoinLobby(int lobbyUid, string password, bool joinAsSpectator) =>
        TCPSend.MatchmakingJoinLobby(lobbyUid, password, joinAsSpectator);

    /// <summary>Asks first; only the confirm leaves.</summary>
    public static void SendMatchmakingLeaveLobby() => UIMainManager.Instance.PopupActionsPanelInvertCreate(
        MatchmakingTexts.Header, MatchmakingTexts.LeaveQuestion, MatchmakingTexts.Leave, TCPSend.MatchmakingLeaveLobby, UITexts.Cancel);

    public static void SendMatchmakingLobbyList(int instanceId) => TCPSend.MatchmakingLobbyList(instanceId);

    public static void SendMatchmakingStartGame() => TCPSend.MatchmakingStartGame();

    /// <summary>
    /// Used by the ready toggle, and by OnPlayerJoin to report a leader as ready without a click.
    /// </summary>
    public static void SendMatchmakingReady(int lobbyUid, bool isReady) => TCPSend.MatchmakingReady(lobbyUid, isReady);

    public static void SendMatchMakingKick(int lobbyUid, int playerUid) => TCPSend.MatchMakingKick(lobbyUid, playerUid);

    public static void SendMatchMakingJoinTeam(int lobbyUid, Team team) => TCPSend.MatchMakingTeam(lobbyUid, team);

    /// <summary>An event raised with an argument array; its listeners are plain handlers of the window.</summary>
    public sealed class Event
    {
        private readonly List<MatchMakingEvent> listeners = [];

        public void Add(MatchMakingEvent listener) => listeners.Add(listener);

        /// <summary>
        /// Takes out one matching entry, so a listener that was added twice needs two calls.
        /// </summary>
        public void Remove(MatchMakingEvent listener) => listeners.Remove(listener);

        public void Invoke(object?[] args)
        {
            // Runs over a copy, because a listener may add or remove listeners while it is called,
            // and changing the list during the loop would throw. A listener removed in the middle
            // of a round is still called in that round.
            foreach (var listener in listeners.ToArray())
            {
                listener(args);
            }
        }

        public int Count => listeners.Count;
    }

    /// <summary>
    /// Works like Event but hands over the packet with its type, so listeners have nothing to
    /// unpack or check.
    /// </summary>
    public sealed class SettingEvent
    {
        private readonly List<MatchMakingSettingEvent> listeners = [];

        public void Add(MatchMakingSettingEvent listener) => listeners.Add(listener);

        public void Remove(MatchMakingSettingEvent listener) => listeners.Remove(listener);

        public void Invoke(SettingPacket packet)
        {
            // Copied for the same reason as in Event: listeners may change the list during the
            // round.
            foreach (var listener in listeners.ToArray())
            {
                listener(packet);
            }
        }

        public int Count => listeners.Count;
    }
}
