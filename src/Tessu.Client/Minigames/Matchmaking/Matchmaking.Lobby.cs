/*
 * Keeps lobbyPlayers and CurrentLobbyData in step with the server's messages. Handlers that take
 * values match their argument array first; joins, team changes and departures then alter the
 * member rows and let UpdateLobby recount and redraw. The team, kick and start buttons only send
 * requests, and the rows change when a message comes back. A lobby has to be set before joins
 * arrive, because OnPlayerJoin drops members while there is none. The player's own join opens the
 * member page, and their own departure clears the rows and returns to the list.
 */
namespace Tessu.Minigames;

// The lobby that the player is in: its members in their team boxes, ready states, kicks, and the start and leave buttons.
public sealed partial class Matchmaking
{
    public const float ReadyCooldownSeconds = 1;
    public const float JoinAlertSeconds = 1.5f;

    private readonly List<LobbyPlayer> lobbyPlayers = [];
    private readonly Dictionary<int, bool> lobbyReady = [];
    private Routine? readyCooldown;

    public IReadOnlyList<LobbyPlayer> LobbyPlayers => lobbyPlayers;

    /// <summary>
    /// Assign through this property even when clearing the lobby, since the setter is what
    /// refreshes the detail, the team boxes and the two lobby buttons.
    /// </summary>
    public LobbyData? CurrentLobbyData
    {
        get;
        set
        {
            field = value;
            OnLobbyDetail(value);
            // A missing lobby or definition gives null, and null > 1 is false, so the team boxes
            // are hidden then as they are for an amount of 1.
            TeamSetActive(value?.GetInstanceData()?.team_amount > 1);
            ShowChangeSettingButton(value);
            ShowRuleButton(value);
        }
    }

    public void OnCreateLobby(object?[] args)
    {
        // Anything but a single LobbyData clears the lobby; OnPlayerLeave passes [null] for just
        // that.
        CurrentLobbyData = args is [LobbyData lobby] ? lobby : null;
        Rect.SetActive(false);
        Rect.SetActive(true);
    }

    public void OnPlayerJoin(object?[] args)
    {
        // The pattern tests exact types and converts nothing: a long in the place of an int makes
        // it fail, and the message is ignored.
        if (args is not [int uid, string name, bool isLeader, bool isSpectator, int jobKey, int level, bool isReady])
        {
            return;
        }

        // A negative key means no job. An unknown key also ends as null, through
        // GetValueOrDefault.
        var job = jobKey >= 0 ? JobData.jobData.GetValueOrDefault(JobData.GetJobKey(JobData.GetJobId(jobKey), JobData.GetJobClass(jobKey))) : null;
        if (CurrentLobbyData is not { } lobby)
        {
            GameManager.DebugLog("CurrentLobbyData == null");
            return;
        }

        var definition = lobby.GetInstanceData();
        int teams = definition?.team_amount ?? 1;
        // In a game with teams a new member waits in the spectator box until OnPlayerJoinTeam
        // moves the row. With one team, or no definition, the row goes to the box without a team.
        var team = teams <= 1 ? Team.NO_TEAM : Team.SPECTATOR;
        var entry = Create<LobbyPlayer>(GetTeamObject(team).container);
        entry.Init(uid, name, isLeader, isSpectator, job, level, isReady, (int)team);
        if (isSpectator)
        {
            SetTeam(entry, spectator);
        }

        lobbyPlayers.Add(entry);
        // Has to follow the Add, because the counts are taken from lobbyPlayers.
        UpdateLobby();
        bool requiresReady = definition?.require_ready == true;
        if (uid == Player.SelfPlayerUid)
        {
            ViewPage(Page.JOINED_LOBBY);
            // A leader gets no ready toggle, yet OnStartMatch looks at the leader's mark too, so
            // the leader is reported ready right away.
            if (requiresReady && isLeader)
            {
                SendMatchmakingReady(lobby.lobbyUid, true);
            }

            // Where no ready check is required the button shows for everyone, but OnStartMatch
            // still lets only the leader through.
            startMatch.Rect.SetActive(isLeader || !requiresReady);
            readyToggle.Rect.SetActive(!isLeader && requiresReady);
            // Set silently, since a normal change would reach OnReadyToggled and send an answer.
            readyToggle.SetIsOnSilently(false);
            readyToggle.Label.Says(isReady ? MatchmakingTexts.Ready : MatchmakingTexts.NotReady);
            entry.kick.Rect.SetActive(false);
            bool picksTeam = teams > 1 && !isSpectator;
            team1.joinTeamButton.Rect.SetActive(picksTeam);
            team2.joinTeamButton.Rect.SetActive(picksTeam);
        }
        else
        {
            AlertPopup.Create(Language.Format(MatchmakingTexts.Joined, name), JoinAlertSeconds);
            // The leader is looked up in lobbyPlayers, which already holds this entry. While no
            // leader is listed the lookup gives -1.
            entry.kick.Rect.SetActive(GetLeaderUid() == Player.SelfPlayerUid);
            entry.kick.Clicked.Clear();
            entry.kick.Clicked.Add(() =>
            {
                // Reads the lobby at the time of the click, not the one that was current when the
                // member joined.
                if (CurrentLobbyData is { } current)
                {
                    SendMatchMakingKick(current.lobbyUid, entry.joinerUid);
                }
            });
        }

        // False sorts before true, so the leader comes first and spectators last, with the uid
        // deciding among equals: leader 9, spectator 4 and player 7 end up as 9, 7, 4. ToList has
        // to run before the list is cleared, or the query would find it empty.
        var ordered = lobbyPlayers.OrderByDescending(player => player.isLeader).ThenBy(player => player.isSpectator)
            .ThenBy(player => player.joinerUid).ToList();
        lobbyPlayers.Clear();
        lobbyPlayers.AddRange(ordered);
        // Sibling positions count within one parent, so each box numbers its rows from 0.
        foreach (var box in lobbyPlayers.GroupBy(player => player.SceneObject.Parent))
        {
            int index = 0;
            foreach (var player in box)
            {
                player.SceneObject.SiblingIndex = index++;
            }
        }
    }

    public void UpdateLobby()
    {
        if (CurrentLobbyData is not { } lobby)
        {
            foreach (var box in new[] { noTeam, team1, team2, spectator })
            {
                box.SetActive(false);
            }

            minimizeDetailText.Says(MatchmakingTexts.Matchmaking);
            return;
        }

        // Spectators are counted apart: five rows with two spectators give UpdatePlayer(3, 2).
        int spectators = lobbyPlayers.Count(player => player.isSpectator);
        lobby.UpdatePlayer(lobbyPlayers.Count - spectators, spectators);
        spectator.SetActive(spectators > 0);
        bool twoTeams = lobby.GetInstanceData()?.team_amount > 1;
        noTeam.SetActive(lobbyPlayers.Any(player => player.team == (int)Team.NO_TEAM));
        // Must come after SetActive, which has just switched the heading along with the box. The
        // heading is shown only where the box stands beside two teams.
        noTeam.header?.Rect.SetActive(noTeam.gameObject.Rect.IsActive && twoTeams);
        minimizeDetailText.Text = $"{Language.GetText(MatchmakingTexts.Players)} {lobby.playerAmount}/{lobby.maxPlayer}";
        OnLobbyDetail(lobby);
    }

    /// <summary>
    /// Throws for a value without a box, so numbers from the server need a range check before they
    /// get here.
    /// </summary>
    public TeamObject GetTeamObject(Team team) => team switch
    {
        Team.TEAM0 => team1,
        Team.TEAM1 => team2,
        Team.SPECTATOR => spectator,
        Team.NO_TEAM => noTeam,
        _ => throw new NotImplementedException(team.ToString()),
    };

    /// <summary>
    /// Moves only the row. The entry's team has to be set separately, and UpdateLobby goes by that
    /// value.
    /// </summary>
    public static void SetTeam(LobbyPlayer entry, TeamObject box) => entry.Rect.SetParent(box.container.Content);

    public LobbyPlayer? GetLobbyPlayer(int uid) => lobbyPlayers.Find(player => player.joinerUid == uid);

    public int GetLeaderUid() => GetLeader()?.joinerUid ?? -1;

    public LobbyPlayer? GetLeader() => lobbyPlayers.Find(player => player.isLeader);

    public void OnPlayerJoinTeam(object?[] args)
    {
        // The range test relies on each number from SPECTATOR to TEAM1 having a case in
        // GetTeamObject.
        if (args is not [int uid, int team] || team is < (int)Team.SPECTATOR or > (int)Team.TEAM1)
        {
            return;
        }

        if (GetLobbyPlayer(uid) is { } entry)
        {
            entry.team = team;
            SetTeam(entry, GetTeamObject((Team)team));
        }
        else
        {
            GameManager.DebugLog($"OnPlayerJoinTeam {uid}:{team}");
        }

        UpdateLobby();
    }

    public void OnPlayerLeave(object?[] args)
    {
        if (args is not [int uid])
        {
            return;
        }

        // For another member one row goes; when it is the player's own uid, the code below takes
        // down the whole lobby.
        if (uid != Player.SelfPlayerUid)
        {
            if (GetLobbyPlayer(uid) is { } entry)
            {
                entry.SceneObject.Destroy();
                lobbyPlayers.Remove(entry);
            }
            else
            {
                GameManager.DebugLog($"Player Uid {uid} not found might be destroyed?");
            }

            UpdateLobby();
            return;
        }

        foreach (var entry in lobbyPlayers)
        {
            entry.SceneObject.Destroy();
        }

        lobbyPlayers.Clear();
        ViewPage(Page.LOBBY_SELECT);
        minimizeDetailText.Says(MatchmakingTexts.Matchmaking);
        // Clears the current lobby through its setter, after the rows are gone, so the detail and
        // team boxes follow.
        OnCreateLobby([null]);
    }

    public void OnReceivePlayerReady(object?[] args)
    {
        if (args is not [int uid, bool isReady])
        {
            return;
        }

        lobbyReady[uid] = isReady;
        GetLobbyPlayer(uid)?.ready.SetIsOnSilently(isReady);
        if (uid == Player.SelfPlayerUid)
        {
            // The server's word sets the toggle. Doing so silently keeps it from being sent back
            // as a new answer.
            readyToggle.SetIsOnSilently(isReady);
            readyToggle.Label.Says(isReady ? MatchmakingTexts.Ready : MatchmakingTexts.NotReady);
        }
    }

    public void OnReceivePlayerKick(object?[] args)
    {
        // Only shows the notice; the rows and the current lobby are not touched here.
        if (args is [int uid] && uid == Player.SelfPlayerUid)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(MatchmakingTexts.Header, MatchmakingTexts.Kicked);
        }
    }

    public void OnGameStarted(object?[] args) => SceneObject.Destroy();

    public void OnStartMatch()
    {
        if (GetLobbyPlayer(Player.SelfPlayerUid) is not { } self)
        {
            GameManager.DebugLog("SELF PLAYER NOT FOUND IN LOBBY");
            return;
        }

        if (!self.isLeader)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(MatchmakingTexts.Header, MatchmakingTexts.OnlyLeaderStarts);
        }
        else if (CurrentLobbyData?.GetInstanceData() is not { require_ready: true }
            || !lobbyPlayers.Any(player => !player.isSpectator && !player.ready.IsOn))
        {
            // Reached when the game requires no ready check, when its definition is missing, or
            // when each member who is not a spectator is marked ready.
            SendMatchmakingStartGame();
        }
        else
        {
            UIMainManager.Instance.PopupActionsPanelCreate(MatchmakingTexts.Header, MatchmakingTexts.NotAllReady);
        }
    }

    public void OnLeave() => SendMatchmakingLeaveLobby();

    public void OnSelfJoinLobby(bool joined) => ViewPage(joined ? Page.JOINED_LOBBY : Page.LOBBY_SELECT);

    public void TeamSetActive(bool shown)
    {
        teamsRow.Rect.SetActive(shown);
        team1.SetActive(shown);
        team2.SetActive(shown);
    }

    public bool IsReadyCoolingDown => readyCooldown?.IsRunning == true;

    private void OnReadyToggled(bool value)
    {
        if (IsReadyCoolingDown)
        {
            // Flips the toggle back without an event: a change to true during the cooldown is
            // reset to false, so it does not show an answer that was not sent.
            readyToggle.SetIsOnSilently(!value);
            return;
        }

        // Starts before the lobby is checked, so a toggle that sends nothing also locks the
        // control for ReadyCooldownSeconds.
        readyCooldown = StartRoutine(ReadyCooldown());
        if (CurrentLobbyData is { } lobby && lobby.GetInstanceData() is { require_ready: true })
        {
            SendMatchmakingReady(lobby.lobbyUid, value);
        }
        else
        {
            GameManager.DebugLog(CurrentLobbyData is { } current ? $"instanceData == null instance id ={current.instanceId}" : "currentLobbyData == null");
        }
    }

    private IEnumerator<Wait> ReadyCooldown()
    {
        readyToggle.Interactable = false;
        yield return Wait.RealSeconds(ReadyCooldownSeconds);
        readyToggle.Interactable = true;
    }

    /// <summary>
    /// Sends only the wish; the row moves when OnPlayerJoinTeam receives the result. Without a
    /// current lobby nothing happens.
    /// </summary>
    private void JoinTeam(Team team)
    {
        if (CurrentLobbyData is { } lobby)
        {
            SendMatchMakingJoinTeam(lobby.lobbyUid, team);
        }
    }
}
