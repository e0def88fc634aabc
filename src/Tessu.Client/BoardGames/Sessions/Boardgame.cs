namespace Tessu.BoardGames;

/// <summary>
/// The board-game room that the own character sits in or watches: its lobby until the server starts the game, then the running
/// game, which plays the room's messages back one at a time. At most one exists.
/// </summary>
public sealed partial class Boardgame : UI_Boardgame.IBehavior
{
    /// <summary>The "none" value of every board-game integer.</summary>
    public const int NONE = int.MinValue;

    private readonly int selfPlayerUID;
    private readonly long timeStamp;
    private readonly int createKey;
    private readonly int roomKey;
    private readonly BoardgameType gameType;
    private readonly int gameIndex;
    private readonly int minPlayer;
    private readonly int maxPlayer;
    private readonly bool isBoardgameSpectator;
    private bool isBoardgameStart;
    private int amountPlayerOnline;
    private int amountSpectatorOnline;
    private readonly List<PlayerData> listPlayerData = [];
    private UI_Boardgame? uiBoardgameLobby;
    private IBehavior? mainBoardgameBehavior;

    private Boardgame(
        int selfPlayerUID, long timeStamp, int createKey, int roomKey, BoardgameType gameType, int minPlayer, int maxPlayer,
        bool isBoardgameSpectator, BoardgameInfo info)
    {
        this.selfPlayerUID = selfPlayerUID;
        this.timeStamp = timeStamp;
        this.createKey = createKey;
        this.roomKey = roomKey;
        this.gameType = gameType;
        gameIndex = (int)gameType;
        this.minPlayer = minPlayer;
        this.maxPlayer = maxPlayer;
        this.isBoardgameSpectator = isBoardgameSpectator;
        uiBoardgameLobby = UI_Boardgame.Create(this, isBoardgameSpectator, info.version, info.title, info.description);
        mainBoardgameBehavior = null;
        BoardgameConstant.HideMainUI();
        instance = this;
    }

    /// <summary>The running board game, lobby included.</summary>
    public static Boardgame? instance { get; private set; }

    /// <summary>Whether a board game exists, from the room's creation to its end.</summary>
    public static bool Playing => instance is not null;

    public int GetSelfPlayerUID() => selfPlayerUID;

    public BoardgameType GetGameType() => gameType;

    public int GetGameIndex() => gameIndex;

    public int GetMinPlayer() => minPlayer;

    public int GetMaxPlayer() => maxPlayer;

    public bool GetBoardgameStart() => isBoardgameStart;

    public bool GetBoardgameSpectator() => isBoardgameSpectator;

    public int GetPlayerOnline() => amountPlayerOnline;

    public int GetSpectatorOnline() => amountSpectatorOnline;

    public int GetPlayerTotal() => listPlayerData.Count;

    public PlayerData? GetPlayerData(int index) => index >= 0 && index < listPlayerData.Count ? listPlayerData[index] : null;

    public int GetRoomKey() => roomKey;

    public int GetCreateKey() => createKey;

    public long GetTimeStamp() => timeStamp;

    /// <summary>The lobby, while the game has not started.</summary>
    public UI_Boardgame? GetLobby() => uiBoardgameLobby.OrNull();

    /// <summary>The running game, after the start.</summary>
    public IBehavior? GetBehavior() => mainBoardgameBehavior;

    /// <summary>Makes the room's board game; none for a game this client cannot play, or when this room is already the running one.</summary>
    public static Boardgame? Create(
        int createKey, int roomKey, bool isSpectator, BoardgameType gameType, int minPlayer, int maxPlayer, long timeStamp)
    {
        if (BoardgameConstant.GetBoardgameInfo(gameType, minPlayer, maxPlayer) is not { } info
            || instance is { } running && running.createKey == createKey && running.roomKey == roomKey)
        {
            return null;
        }

        return new Boardgame(Player.SelfPlayerUid, timeStamp, createKey, roomKey, gameType, minPlayer, maxPlayer, isSpectator, info);
    }

    /// <summary>The name of a character on the map, or a stand-in with her uid (then false) while she is elsewhere.</summary>
    public static (bool found, string name) TryGetPlayerName(int uid) => Player.GetPlayer(uid) is { } player
        ? (true, Extension.GetUnitName(player))
        : (false, BoardgameConstant.GetText_BOARDGAME_POPUP(301, uid));

    /// <summary>Mirrors the server's list of online players: in the lobby the seats follow it, after the start only who is online.</summary>
    public void UpdatePlayerData(int[] listPlayerOnline)
    {
        amountPlayerOnline = listPlayerOnline.Length;
        if (!isBoardgameStart)
        {
            for (var i = 0; i < listPlayerOnline.Length; i++)
            {
                var uid = listPlayerOnline[i];
                var found = listPlayerData.FindLastIndex(seat => seat.uid == uid);
                if (found < 0)
                {
                    var seat = new PlayerData(uid) { index = i, online = true };
                    if (i < listPlayerData.Count)
                    {
                        listPlayerData.Insert(i, seat);
                    }
                    else
                    {
                        listPlayerData.Add(seat);
                    }
                }
                else
                {
                    listPlayerData[found].SetPlayerIndex(i);
                    (listPlayerData[found], listPlayerData[i]) = (listPlayerData[i], listPlayerData[found]);
                }
            }

            while (listPlayerData.Count > listPlayerOnline.Length)
            {
                listPlayerData[^1].Clear();
                listPlayerData.RemoveAt(listPlayerData.Count - 1);
            }
        }
        else
        {
            listPlayerData.ForEach(seat => seat.SetPlayerOnline(Array.IndexOf(listPlayerOnline, seat.uid) >= 0));
        }

        if (GetLobby() is { } lobby)
        {
            for (var i = 0; i < maxPlayer; i++)
            {
                lobby.SetPlayerName(i, GetPlayerData(i)?.GetPlayerName());
            }
        }
    }

    public void UpdateSpectatorAmount(int amount)
    {
        amountSpectatorOnline = amount;
        GetLobby()?.SetSpectatorAmount(amount);
    }

    /// <summary>Applies a seat list and a spectator count together.</summary>
    public void OnMemberUpdate(int[] listPlayerOnline, int amountSpectator)
    {
        UpdatePlayerData(listPlayerOnline);
        UpdateSpectatorAmount(amountSpectator);
    }

    /// <summary>
    /// The room's label as the board shows it: the key's hexadecimal digits d1..d8 read as d2 d1 d8 d7 d4 d3 d6 d5, after the room's
    /// date and time zone when the room has a time stamp.
    /// </summary>
    public string GetDisplayGameUID()
    {
        var reversed = new string([.. ((uint)roomKey).ToString("X8").Reverse()]);
        var label = string.Concat(reversed.AsSpan(6, 2), reversed.AsSpan(0, 2), reversed.AsSpan(4, 2), reversed.AsSpan(2, 2));
        if (timeStamp < 0)
        {
            return label;
        }

        var hours = Clock.LocalZone.BaseUtcOffset.Hours;
        return string.Format("{0:dd/MM/yyyy HH:mm:ss} (UTC{1}{2}) ({3})", Extension.ConvertToDate(timeStamp), hours >= 0 ? "+" : "-",
            Math.Abs(hours), label);
    }
}
