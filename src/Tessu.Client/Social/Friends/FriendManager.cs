namespace Tessu.Social;

/// <summary>
/// The player's friends as the server last reported them, the friend requests waiting for an answer, and the paced sending of new
/// requests. The server owns the friendship: a friend is in the table only once the server has sent that friend's status.
/// </summary>
public sealed class FriendManager : Component
{
    /// <summary>Seconds during which the same player is not asked again.</summary>
    public const int FRIEND_REQUEST_COOLDOWN = 30;

    public const string DuplicateManagerError = "THIS SHOULD NOT BE CALLED";
    public const string UnavailableName = "Unavailable";

    private const int OnlineRank = 1000;
    private const int OfflineRank = 2000;

    private static Dictionary<int, FriendData>? friend_Dict = [];
    private static Queue<FriendRequestData> friendRequestQueue = new();

    private float timeAtSendFriendRequest;

    public delegate void FriendDataEvent(FriendData data);

    public delegate void FriendRequestDataEvent(FriendRequestData data);

    /// <summary>Every status message, after the table has taken it.</summary>
    public static event FriendDataEvent? onFriendStatusUpdate;

    /// <summary>A friend came online or went offline.</summary>
    public static event FriendDataEvent? onFriendOnlineStatusChange;

    /// <summary>A friend request arrived.</summary>
    public static event FriendRequestDataEvent? onNewFriendRequest;

    public static FriendManager? Instance { get => field.OrNull(); private set; }

    /// <summary>The character id that the last friend request went to.</summary>
    public static int lastSendUid { get; private set; } = -1;

    /// <summary>Requests not yet shown, oldest first.</summary>
    public static Queue<FriendRequestData> FriendRequestQueue
    {
        get => friendRequestQueue;
        set => friendRequestQueue = value;
    }

    /// <summary>The latest status of one friend. <see cref="channel"/> is 0-based, and -1 offline.</summary>
    public sealed record FriendData(int uid, string name, bool isOnline, string location, int channel);

    /// <summary>One incoming friend request.</summary>
    public sealed record FriendRequestData(int requestorId, string requestorName);

    /// <summary>Stores the status; a friend seen for the first time online, or whose online state changed, is announced too.</summary>
    public static void ReceiveFriendStatusUpdate(FriendData data)
    {
        friend_Dict ??= [];
        bool changed = friend_Dict.TryGetValue(data.uid, out var old) ? old.isOnline != data.isOnline : data.isOnline;
        if (changed)
        {
            onFriendOnlineStatusChange?.Invoke(data);
        }

        friend_Dict[data.uid] = data;
        onFriendStatusUpdate?.Invoke(data);
    }

    public static void ReceiveFriendRequest(FriendRequestData data)
    {
        FriendRequestQueue.Enqueue(data);
        onNewFriendRequest?.Invoke(data);
        RequestQueqManangement();
    }

    /// <summary>Shows the next request unless a notice is already on screen.</summary>
    public static void RequestQueqManangement()
    {
        if (FriendRequestQueue.Count > 0 && UIMainManager.Instance.FriendRequestNotification is null)
        {
            NextRequest();
        }
    }

    public static FriendRequestData? DequeqNextRequest() => FriendRequestQueue.TryDequeue(out var next) ? next : null;

    /// <summary>Shows the next request at once, whether or not a notice is on screen.</summary>
    public static void NextRequest()
    {
        if (DequeqNextRequest() is { } next)
        {
            UIMainManager.Instance.FriendRequestNotificationCreate(next);
        }
    }

    /// <summary>Answers a request and shows the next one.</summary>
    public static void SendFriendRequestResponse(bool isAccept, int requestorId)
    {
        TCPSend.SendFriendRequestResponse(requestorId, isAccept);
        NextRequest();
    }

    /// <summary>The stored record, or a placeholder named <see cref="UnavailableName"/> that is not stored.</summary>
    public static FriendData GetFriendData(int uid) =>
        friend_Dict?.GetValueOrDefault(uid) ?? new FriendData(-1, UnavailableName, false, "", -1);

    /// <summary>The table's records in its own order; null when there is no table.</summary>
    public static List<FriendData>? GetCurrentFriendList() => friend_Dict is null ? null : [.. friend_Dict.Values];

    /// <summary>
    /// Starred friends first, in the order they were starred, then those online and then those offline; each group by id.
    /// </summary>
    public static List<FriendData> SortFriendsListByOnline(List<FriendData>? friends) =>
        friends is null ? [] : [.. friends.OrderBy(friend => SortRank(friend.uid, friend.isOnline)).ThenBy(friend => friend.uid)];

    /// <summary>The one list that every friend picker uses.</summary>
    public static List<FriendData> GetCurrentFriendListSorted() => SortFriendsListByOnline(GetCurrentFriendList());

    /// <summary>The first key of the friend order: the place among the starred, else online before offline.</summary>
    public static int SortRank(int uid, bool isOnline)
    {
        int starred = Config.jSONConfig.favorite_friend.IndexOf(uid);
        return starred >= 0 ? starred : isOnline ? OnlineRank : OfflineRank;
    }

    /// <summary>Asks a player to be friends, but not the same player twice within <see cref="FRIEND_REQUEST_COOLDOWN"/> seconds.</summary>
    public void SendFriendRequest(int uid)
    {
        float now = Clock.Time;
        if (timeAtSendFriendRequest >= now - FRIEND_REQUEST_COOLDOWN && uid == lastSendUid)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(UITexts.Notice, FriendTexts.AskedAlready);
            return;
        }

        TCPSend.SendFriendRequest(uid);
        (lastSendUid, timeAtSendFriendRequest) = (uid, now);

        // The pacing outlives the world session, so signing in again is no way round it; only the next run starts afresh.
        GameLoop.ForgetAtStop(static () => lastSendUid = -1);
    }

    /// <summary>Sends the removal; the table forgets the friend at once, and nobody is told.</summary>
    public void SendFriendRemove(int uid)
    {
        TCPSend.SendFriendRemove(uid);
        friend_Dict?.Remove(uid);
    }

    public void Destroy()
    {
        friend_Dict?.Clear();
        FriendRequestQueue.Clear();
    }

    /// <summary>
    /// The world session's end: a new session starts without friends until the server sends them. Who was asked last, and when,
    /// is kept.
    /// </summary>
    public void FriendRequestQueueClear() => Destroy();

    protected override void OnCreated()
    {
        if (Instance is { } other && other != this)
        {
            other.Destroy();
            other.SceneObject.Destroy();
            GameManager.DebugLogError(DuplicateManagerError);
        }

        Instance = this;
    }

    protected override void OnDisabled() => Destroy();
}
