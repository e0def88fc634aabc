/*
 * Drives the matchmaking window from instance list to lobby list to joined lobby. Init runs SetUp
 * once, then either returns to the lobby the player is in or builds the instance entries and asks
 * the server which are open. ViewPage alone decides which panels belong to a page, and showing the
 * lobby list also requests fresh data. Answers come back through the listeners that SetUp
 * registers and update the list, the detail text or the stored options. CurrentLobbyData tells
 * whether the player is in a lobby, and OnDestroyed gives back the input lock, zoom and loaded
 * images.
 */
using System.Text;

namespace Tessu.Minigames;

/// <summary>
/// The matchmaking window: the instances that an NPC offers, the lobbies of the one picked, the form that makes a lobby and the
/// lobby that the player is in. The server keeps the lobbies; the window shows what it hears and asks for what the player does.
/// </summary>
public sealed partial class Matchmaking : Panel
{
    public const string InputLockKey = "MatchMaking";
    public const float RefreshCooldownSeconds = 3;

    private readonly List<GameInstance> gameInstances = [];
    /// <summary>
    /// Elements of the latest lobby list by lobby uid, so that a settings packet can find its
    /// lobby.
    /// </summary>
    private readonly Dictionary<int, LobbyElement> lobbyElements = [];
    /// <summary>
    /// The latest cooldown; null until the first refresh.
    /// </summary>
    private Routine? refreshCooldown;
    private bool isSetUp;

    public MatchMakingType matchMakingType { get; private set; }

    /// <summary>
    /// -1 while no instance is picked. It must be set before the lobby page is shown, as the
    /// refresh reads it.
    /// </summary>
    public int selectedGameInstanceID { get; private set; } = -1;

    /// <summary>
    /// Uid of the lobby in the detail text, or -1 for none. A settings change redraws the text of a
    /// listed lobby only if this matches.
    /// </summary>
    public int last_lobby_detail_uid { get; private set; } = -1;

    public Page CurrentPage { get; private set; }

    public string LobbyDetailText => lobbyDetailText.Text;

    public IReadOnlyList<GameInstance> GameInstances => gameInstances;

    public IReadOnlyDictionary<int, LobbyElement> LobbyElements => lobbyElements;

    /// <summary>Made by the hub, once; a later call only opens it again.</summary>
    public static Matchmaking Open(Func<Matchmaking> create)
    {
        // The create function runs only while no window exists; OnDestroyed sets the field back to
        // null so that the next call makes a new one.
        instance ??= create();
        instance.Rect.SetAsLastSibling();
        return instance;
    }

    /// <summary>
    /// Can be called again on an open window. While the player is in a lobby the given ids are
    /// ignored and that lobby is shown at full size.
    /// </summary>
    public void Init(List<int> instanceIds, MatchMakingType type)
    {
        SetUp();
        matchMakingType = type;
        if (CurrentLobbyData is not null)
        {
            OnMinimize(false);
            ViewPage(Page.JOINED_LOBBY);
            return;
        }

        // The entries must exist before the server answers, because ReceiveInstance only sets
        // locks on entries already in the list.
        CreateInstance(instanceIds);
        TCPSend.MatchmakingAvailableInstance(instanceIds);
    }

    /// <summary>
    /// Replaces all entries, starts loading their covers and shows the instance page without
    /// waiting for the pictures.
    /// </summary>
    public void CreateInstance(List<int> instanceIds)
    {
        foreach (var entry in gameInstances)
        {
            entry.SceneObject.Destroy();
        }

        gameInstances.Clear();
        foreach (int id in instanceIds)
        {
            var entry = Create<GameInstance>(instanceList);
            entry.Init(id, () => OnInstanceClicked(entry));
            gameInstances.Add(entry);
        }

        // Entries with the same cover path share one load: three instances under "dungeon" lead to
        // one request, whose callback serves all three.
        foreach (var group in gameInstances.GroupBy(CoverPathOf))
        {
            // CoverPathOf answers an empty path when the data or path is missing, and there is
            // nothing to load for those entries.
            if (group.Key.Length == 0)
            {
                continue;
            }

            var entries = group.ToList();
            // Noted so that UnloadResource can release it when the window goes away.
            loadedResource.Add(group.Key);
            ResourceManager.LoadBundleLambda($"resource/image/{group.Key}", package =>
            {
                // The callback may come after a later CreateInstance has destroyed these entries,
                // so only living ones are touched.
                foreach (var entry in entries.Where(entry => entry.IsAlive()))
                {
                    if (entry.instanceData?.display_image is { Length: > 0 } name && package.GetBundle<Sprite>(name) is { } picture)
                    {
                        entry.SetDisplayImage(picture);
                    }
                }
            });
        }

        ViewPage(Page.INSTANCE_SELECT);
    }

    /// <summary>Locks every entry that the server did not name.</summary>
    public void ReceiveInstance(List<int> openIds)
    {
        foreach (var entry in gameInstances)
        {
            // On means locked: with open ids 2 and 5, entry 3 is locked, and entry 5 is unlocked
            // even if it was locked before.
            entry.lockToggle.IsOn = !openIds.Contains(entry.instanceId);
        }
    }

    /// <summary>
    /// Shows one page by switching every panel on or off from a single table row, so nothing of the
    /// previous page remains. A page without a row throws before CurrentPage or any panel changes.
    /// </summary>
    public void ViewPage(Page page)
    {
        // The joined page is titled with the lobby's name; without lobby data it falls back to the
        // page's own title.
        header.Text = page == Page.JOINED_LOBBY && CurrentLobbyData is { } lobby ? lobby.lobbyName : page.GetDisplayName(matchMakingType);
        (bool instances, bool lobbies, bool members, bool detail, bool form, bool back) = page switch
        {
            Page.INSTANCE_SELECT => (true, false, false, false, false, false),
            Page.LOBBY_SELECT => (false, true, false, true, false, true),
            Page.CREATE_LOBBY => (false, true, false, true, true, true),
            Page.JOINED_LOBBY => (false, false, true, true, false, false),
            _ => throw new NotImplementedException(page.ToString()),
        };
        CurrentPage = page;
        selectGameInstace.Rect.SetActive(instances);
        lobbyListPanel.Rect.SetActive(lobbies);
        lobbyPlayerListPanel.Rect.SetActive(members);
        lobbyDetail.Rect.SetActive(detail);
        lobbyCreate.gameObject.Rect.SetActive(form);
        backFooter.Rect.SetActive(back);
        // Entering the list asks for current lobbies, unless the cooldown is still running.
        if (page == Page.LOBBY_SELECT)
        {
            OnRefresh();
        }
    }

    /// <summary>
    /// Switches between the full window, which locks game input and zoom, and the small panel,
    /// which frees both. Lock and panels change together, or the player could be left unable to act
    /// with no window open.
    /// </summary>
    public void OnMinimize(bool minimised)
    {
        if (minimised)
        {
            Extension.UnlockInput(InputLockKey);
        }
        else
        {
            Extension.LockGameInput(InputLockKey);
        }

        BG.Rect.SetActive(!minimised);
        mainPanel.Rect.SetActive(!minimised);
        minimizePanel.Rect.SetActive(minimised);
        Zoom.zoomable = minimised;
        if (CurrentLobbyData is null)
        {
            minimizeDetailText.Says(MatchmakingTexts.Matchmaking);
        }
        else
        {
            UpdateLobby();
        }
    }

    public void OnRefresh()
    {
        // Calls during the cooldown are dropped, not queued.
        if (refreshCooldown?.IsRunning == true)
        {
            return;
        }

        refreshCooldown = StartRoutine(RoomRefreshCoolDown());
    }

    public bool IsRefreshCoolingDown => refreshCooldown?.IsRunning == true;

    /// <summary>
    /// Sends the request, then keeps the button off for RefreshCooldownSeconds of real time.
    /// OnRefresh treats the running routine itself as the cooldown.
    /// </summary>
    private IEnumerator<Wait> RoomRefreshCoolDown()
    {
        SendMatchmakingLobbyList(selectedGameInstanceID);
        refresh.Interactable = false;
        yield return Wait.RealSeconds(RefreshCooldownSeconds);
        refresh.Interactable = true;
    }

    public void OnLobbyListChange(object?[] args)
    {
        // Accepts exactly one argument, a list of lobbies; anything else leaves the shown list as
        // it is.
        if (args is not [List<LobbyData> lobbies])
        {
            return;
        }

        // The answer is a full list, not a change to the old one, so the old elements are removed
        // first.
        foreach (var element in lobbyElements.Values)
        {
            element.Destroy();
        }

        lobbyElements.Clear();
        foreach (var lobby in lobbies)
        {
            var element = Create<LobbyElement>(lobbyListContainer);
            // The shared group ties the toggles into one selection, which joining reads back by
            // looking for the element that is on.
            element.toggle.Group = lobbyGroup;
            element.Init(lobby, OnLobbyDetail);
            lobbyElements[lobby.lobbyUid] = element;
        }
    }

    /// <summary>
    /// Null clears the choice and shows the hint text; SetUp uses that for the starting state.
    /// </summary>
    public void OnLobbyDetail(LobbyData? lobby)
    {
        if (lobby is null)
        {
            lobbyDetailText.Says(MatchmakingTexts.NoLobbyChosen);
            last_lobby_detail_uid = -1;
            return;
        }

        last_lobby_detail_uid = lobby.lobbyUid;
        lobbyDetailText.Text = DetailOf(lobby);
    }

    /// <summary>The detail text of a lobby: its state, its people and its chosen options.</summary>
    public static string DetailOf(LobbyData lobby)
    {
        static string Text(int id) => Language.GetText(id);
        var text = new StringBuilder();
        // Each fixed line ends with its own break, so the options joined below start on a new
        // line.
        void Line(string line) => text.Append(line).Append("<br>");
        Line($"{Text(MatchmakingTexts.LobbyName)} : {lobby.lobbyName}");
        Line($"{Text(MatchmakingTexts.Status)} : " + (lobby.isLobbyStarted
            ? $"<color=yellow>{Text(MatchmakingTexts.InPlay)}</color>" : $"<color=green>{Text(MatchmakingTexts.Waiting)}</color>"));
        Line($"{Text(MatchmakingTexts.Leader)} : {lobby.leaderName}");
        Line($"{Text(MatchmakingTexts.Players)} : {lobby.playerAmount}/{lobby.maxPlayer}");
        Line($"{Text(MatchmakingTexts.MinPlayers)} : {lobby.minPlayer}");
        Line($"{Text(MatchmakingTexts.Spectators)} : {lobby.spectatorAmount}/{lobby.maxSpectator}");
        Line($"{Text(MatchmakingTexts.SpectateMidGame)} : {Text(lobby.allowSpectateMidgame ? MatchmakingTexts.Allowed : MatchmakingTexts.NotAllowed)}");
        Line(Text(lobby.allowJoinMidGame ? MatchmakingTexts.JoinMidGame : MatchmakingTexts.NoJoinMidGame));
        if (lobby.settingPacket is { } settings)
        {
            var definition = lobby.GetInstanceData();
            // Ids are turned into names through the instance data. If setting 7 is not defined
            // there, a choice of 2 reads "unknown setting 7 : 2" instead of failing.
            text.AppendJoin("<br>", settings.settingDatas.Select(data =>
                definition is { hasSetting: true } && Array.Find(definition.player_settings, option => option.setting_id == data.settingID) is { } option
                    ? $"{option.display_name} : {option.GetValue(data.choiceID)}"
                    : $"unknown setting {data.settingID} : {data.choiceID}"));
        }

        return text.ToString();
    }

    /// <summary>
    /// Stores the new options on the lobby they belong to, trying the player's own lobby first and
    /// then the list. A packet for a lobby in neither place is ignored.
    /// </summary>
    public void OnReceiveLobbySettingChange(SettingPacket packet)
    {
        if (CurrentLobbyData is { } current && current.lobbyUid == packet.lobby_uid)
        {
            current.settingPacket = packet;
            OnLobbyDetail(current);
        }
        else if (lobbyElements.TryGetValue(packet.lobby_uid, out var element))
        {
            element.lobbyData.settingPacket = packet;
            if (last_lobby_detail_uid == packet.lobby_uid)
            {
                OnLobbyDetail(element.lobbyData);
            }
        }
    }

    /// <summary>Joins the lobby chosen in the list, asking for its password when it has one.</summary>
    public void SendMatchmakingJoinLobby(bool joinAsSpectator)
    {
        // With no lobby selected the pattern fails on null and nothing is sent.
        if (lobbyElements.Values.FirstOrDefault(element => element.toggle.IsOn) is not { lobbyData: var lobby })
        {
            return;
        }

        // Tested before hasPassword, so for a lobby with a password and the bypass a spectator
        // joins at once with an empty one, while a player gets the prompt.
        if (joinAsSpectator && lobby.allowSpectatorBypassPassword)
        {
            SendMatchmakingJoinLobby(lobby.lobbyUid, "", true);
        }
        else if (!lobby.hasPassword)
        {
            SendMatchmakingJoinLobby(lobby.lobbyUid, "", joinAsSpectator);
        }
        else
        {
            // The callback keeps the lobby picked when the prompt opened, so a list refreshed
            // meanwhile does not change which one is joined.
            var prompt = UIMainManager.Instance.PopupActionInputPanelCreate(MatchmakingTexts.Join,
                password => SendMatchmakingJoinLobby(lobby.lobbyUid, password, joinAsSpectator));
            prompt.inputField.Placeholder.Says(MatchmakingTexts.Password);
        }
    }

    /// <summary>
    /// A player who is in a lobby must confirm first; anyone else closes at once. Either way the
    /// cleanup happens in OnDestroyed.
    /// </summary>
    public void OnClose()
    {
        if (GetLobbyPlayer(Player.SelfPlayerUid) is not null)
        {
            UIMainManager.Instance.PopupActionsPanelInvertCreate(MatchmakingTexts.Header, MatchmakingTexts.CloseQuestion, MatchmakingTexts.Close,
                () => SceneObject.Destroy(), UITexts.Cancel);
        }
        else
        {
            SceneObject.Destroy();
        }
    }

    /// <summary>
    /// Forgets the picked instance and hides the two buttons, which ViewPage does not touch.
    /// </summary>
    public void OnBack()
    {
        ViewPage(Page.INSTANCE_SELECT);
        selectedGameInstanceID = -1;
        ruleButton.Rect.SetActive(false);
        changeSettingButton.Rect.SetActive(false);
    }

    public void ShowRuleButton(LobbyData? lobby)
    {
        ruleButton.Rect.SetActive(true);
        // Drops the handler for the previous lobby, so a click opens only the rules of the latest
        // one. Without a rule text the click just plays the sound.
        ruleButton.Clicked.Clear();
        ruleButton.Clicked.Add(() =>
        {
            AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OPEN);
            if (lobby?.GetInstanceData()?.rule is { Length: > 0 } rule)
            {
                UIMainManager.Instance.PopupScrollerActionsPanelCreate(MatchmakingTexts.Rules, rule);
            }
        });
    }

    public void ShowChangeSettingButton(LobbyData? lobby)
    {
        // A null lobby, missing instance data or an instance without settings all hide the button.
        changeSettingButton.Rect.SetActive(lobby?.GetInstanceData()?.hasSetting == true);
        changeSettingButton.Clicked.Clear();
        changeSettingButton.Clicked.Add(() =>
        {
            if (lobby is null)
            {
                return;
            }

            AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OPEN);
            // ChangeLobbySetting fills the form but does not show it, so it is made visible here.
            lobbyCreate.gameObject.Rect.SetActive(true);
            lobbyCreate.ChangeLobbySetting(lobby, () => lobbyCreate.gameObject.Rect.SetActive(false));
        });
    }

    /// <summary>
    /// Releases the covers noted by CreateInstance, then empties the list so that a second call
    /// does not release them again.
    /// </summary>
    public static void UnloadResource()
    {
        Extension.UnLoadMiniGameResource(loadedResource);
        loadedResource.Clear();
    }

    public void SetLanguage()
    {
        joinLobby.Label.Says(MatchmakingTexts.Join);
        joinSpectator.Label.Says(MatchmakingTexts.JoinSpectator);
        creatLobby.Label.Says(MatchmakingTexts.CreateLobby);
        leaveLobby.Label.Says(MatchmakingTexts.Leave);
        back.Label.Says(MatchmakingTexts.Back);
        startMatch.Label.Says(MatchmakingTexts.Start);
        refresh.Label.Says(MatchmakingTexts.Refresh);
        readyToggle.Label.Says(MatchmakingTexts.NotReady);
    }

    // Hiding the window stops its cooldowns where they stood: their buttons come back usable, or refresh and ready would stay dead.
    protected override void OnDisabled()
    {
        refresh.Interactable = true;
        readyToggle.Interactable = true;
    }

    /// <summary>
    /// Undoes what the window holds outside itself, whichever way it was closed, even while full
    /// size with input locked.
    /// </summary>
    protected override void OnDestroyed()
    {
        Zoom.zoomable = true;
        Extension.UnlockInput(InputLockKey);
        UnloadResource();
        // Clears the shared field only if it still points here, so a newer window is not
        // forgotten.
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>What is done once, when the window is first made.</summary>
    private void SetUp()
    {
        // Init runs on each opening; without this guard every listener would be added again and
        // each event handled twice.
        if (isSetUp)
        {
            return;
        }

        isSetUp = true;
        // Each listener is given together with its removal, and both must name the same handler
        // for the removal to work.
        Listen(() => onPlayerJoin.Add(OnPlayerJoin), () => onPlayerJoin.Remove(OnPlayerJoin));
        Listen(() => onPlayerJoinTeam.Add(OnPlayerJoinTeam), () => onPlayerJoinTeam.Remove(OnPlayerJoinTeam));
        Listen(() => onPlayerLeave.Add(OnPlayerLeave), () => onPlayerLeave.Remove(OnPlayerLeave));
        Listen(() => onLobbyListChange.Add(OnLobbyListChange), () => onLobbyListChange.Remove(OnLobbyListChange));
        Listen(() => onGameStarted.Add(OnGameStarted), () => onGameStarted.Remove(OnGameStarted));
        Listen(() => onReceiveCreateLobby.Add(OnCreateLobby), () => onReceiveCreateLobby.Remove(OnCreateLobby));
        Listen(() => onReceivePlayerReady.Add(OnReceivePlayerReady), () => onReceivePlayerReady.Remove(OnReceivePlayerReady));
        Listen(() => onReceivePlayerKick.Add(OnReceivePlayerKick), () => onReceivePlayerKick.Remove(OnReceivePlayerKick));
        Listen(() => onReceiveLobbySettingChange.Add(OnReceiveLobbySettingChange), () => onReceiveLobbySettingChange.Remove(OnReceiveLobbySettingChange));
        OnLobbyDetail(null);
        OnMinimize(false);
        ruleButton.Rect.SetActive(false);
        changeSettingButton.Rect.SetActive(false);
        // The box names count from 1 and the teams from 0: team1 shows TEAM0 and team2 shows
        // TEAM1.
        foreach (var (box, team) in new[] { (noTeam, Team.NO_TEAM), (team1, Team.TEAM0), (team2, Team.TEAM1), (spectator, Team.SPECTATOR) })
        {
            box.Init(team);
            box.SetActive(false);
        }

        ViewPage(Page.INSTANCE_SELECT);
        SetLanguage();
    }

    /// <summary>
    /// Gives the key for grouping covers. Outer slashes are trimmed, so "/dungeon/" and "dungeon"
    /// fall into one group and the resource path gets no double slash.
    /// </summary>
    private static string CoverPathOf(GameInstance entry)
    {
        if (entry.instanceData is not { } definition)
        {
            GameManager.DebugLog($"instance data for instance id {entry.instanceId} not found");
            return "";
        }

        if (definition.image_path is not { Length: > 0 } path)
        {
            GameManager.DebugLog($"image_path for instance id {entry.instanceId} not found");
            return "";
        }

        return path.Trim('/');
    }

    private void OnInstanceClicked(GameInstance entry)
    {
        if (!entry.lockToggle.IsOn)
        {
            // Set before ViewPage, whose refresh asks for the lobbies of this id.
            selectedGameInstanceID = entry.instanceId;
            ViewPage(Page.LOBBY_SELECT);
            // ViewPage's own request is skipped during the cooldown. Going back and picking
            // another instance within 3 seconds would otherwise leave the previous instance's
            // lobbies in the list.
            SendMatchmakingLobbyList(entry.instanceId);
        }
        else if (entry.instanceData?.condition is { Length: > 0 } conditions)
        {
            // A locked entry shows its conditions instead, and meeting them leads to OnClose. One
            // without conditions does not react to the click.
            var view = UIMainManager.Instance.ConditionViewPanelCreate();
            view.onSuccess = OnClose;
            view.Init(MatchmakingTexts.LockedHeader, MatchmakingTexts.LockedDescription, MatchmakingTexts.LockedConfirm, conditions);
        }
    }
}
