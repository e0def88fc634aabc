/*
 * Drives the window from the server's messages and its own life cycle. OnCreated hides what is not
 * yet due and listens to the own status, OnStart attaches the clicks and asks for the role
 * pictures, OnUpdate redraws the countdown while GameStarted is on, and OnDestroyed gives back the
 * chat, the listener and the strip. ReceiveWerewolfStateChange is the turning point of a phase: it
 * stores gameState and endDate, resets both lists, and sets chat and atmosphere. A phase's menus
 * have to come after it, since it hides their buttons and disarms the rows.
 */
namespace Tessu.Minigames;

/// <summary>
/// The werewolf game's window. The server deals the roles, moves the game from phase to phase, opens the votes and the night skills,
/// counts and decides; the window follows the phases with their countdown, shows the own role and how many of each role live, sets
/// the chat that each phase allows, and offers the choices the server lists.
/// </summary>
public sealed partial class WereWolf : Panel
{
    public const string DayLight = "0730_1630_noon";
    public const string NightLight = "roomlight_dark01";
    public const string DayMusic = "bgm_werewolf_day";
    public const string NightMusic = "bgm_werewolf_night";
    public const string DaySound = "sfx_werewolf_chicken";
    public const string NightSound = "sfx_werewolf_howl";
    public const string ThumbnailPrefix = "thumbnail_";

    /// <summary>How long the role card stays before it fades; the role button brings it back.</summary>
    public const float RoleCardSeconds = 6;

    /// <summary>
    /// Keeps OnStart from adding its click handlers a second time.
    /// </summary>
    private bool firstShown;
    /// <summary>
    /// Held so that OnDestroyed takes the listener off the same object it was put on, even if
    /// SelfPlayer has changed by then.
    /// </summary>
    private UnitStatus? selfStatus;

    /// <summary>
    /// IsWerewolfSide tests against HUMAN and BOMBER as the lowest and highest values, so a new
    /// role outside that span would count as a wolf; it also needs a case in RolePhaseText.
    /// </summary>
    public enum Role
    {
        HUMAN = 0,
        SEER = 1,
        DOCTOR = 2,
        WEREWOLF = 3,
        GUNNER = 4,
        AVENGER = 5,
        LOUDMOUTH = 6,
        UNDER_TAKER = 7,
        BOMBER = 8,
    }

    public enum GameState
    {
        WAITING = 0,
        DAY = 1,
        NIGHT = 2,
        END = 3,
    }

    /// <summary>
    /// InitLobbyList checks a range, so the four page values have to stay together between
    /// VOTE_RESULT and RESULT_TEXT.
    /// </summary>
    public enum DisplayMode
    {
        HIDE = 0,
        MAIN_PANEL_LOBBYPLAYER_VOTE_RESULT = 1,
        MAIN_PANEL_LOBBYPLAYER_VOTE = 2,
        MAIN_PANEL_LOBBYPLAYER_SKILL = 3,
        MAIN_PANEL_RESULT_TEXT = 4,
    }

    public enum EndType
    {
        HUMAN_WIN = 0,
        WEREWOLF_WIN = 1,
    }

    public static WereWolf? instance { get => field.OrNull(); set; }

    public GameState gameState { get; private set; }

    /// <summary>
    /// In UTC, worked out from the duration the server sends rather than from a server time.
    /// </summary>
    public DateTime endDate { get; private set; }

    /// <summary>The countdown runs while this is on.</summary>
    public bool GameStarted { get; set; }

    public Role myRole { get; private set; } = Role.HUMAN;

    /// <summary>
    /// Uids of the pack. While null, InitLobbyList writes no role texts.
    /// </summary>
    public int[]? fellowWerewolf { get; set; }

    /// <summary>
    /// Filled by callbacks from OnStart, so a role may be missing for a while; readers have to cope
    /// with that.
    /// </summary>
    public Dictionary<Role, Sprite> role_sprites { get; } = [];

    public List<RoleCount> roleCounts { get; } = [];

    public string TimerText => timer.Text;

    public string LobbyTimerText => timerLobby.Text;

    public bool IsRoleCardShown => roleScreen.Rect.IsActiveSelf;

    /// <summary>The picture the role card shows, or none.</summary>
    public Sprite? RoleCardPicture => roleImage.Rect.IsActiveSelf ? roleImage.Sprite : null;

    /// <summary>
    /// Written only by ShowMainPanel; a closed panel is HIDE, also before the first call because
    /// HIDE is 0.
    /// </summary>
    public DisplayMode Showing { get; private set; }

    // What each page of the main panel says at its top, and whether the day's vote may be skipped.
    private readonly Dictionary<DisplayMode, (string Header, string Phase, string Glyph)> captions = [];
    private bool skipOffered;

    /// <summary>
    /// A value outside the enum's span also counts as the wolves' side: 3 and 9 give true, 5 gives
    /// false.
    /// </summary>
    public static bool IsWerewolfSide(Role role) => role == Role.WEREWOLF || role is < Role.HUMAN or > Role.BOMBER;

    /// <summary>Installs the chat tabs and the lines that a role may send, as a spectator or not.</summary>
    public static void SetChat(Role role, Player? self)
    {
        var collection = role == Role.WEREWOLF ? Config.JSONConfig.ChatCollectionType.WEREWOLF_BADGUY : Config.JSONConfig.ChatCollectionType.WEREWOLF_ALL;
        InstallChat(collection, self?.Status.IsSpectator == true);
    }

    public static void WereWolfDisableChat(bool disable, Action? action = null) => ChatPanelReborn.Instance?.DisableChat(disable, action);

    public void ReceiveWerewolfStateChange(GameState state, long milliseconds)
    {
        ShowMainPanel(DisplayMode.HIDE, "");
        gameState = state;
        if (state == GameState.WAITING)
        {
            leave_button.Rect.SetActive(false);
            GameStarted = true;
        }

        showVoteScreen.Rect.SetActive(false);
        showSkillUseScreen.Rect.SetActive(false);
        // The last result can be reopened in the next phase; before the first one the text is
        // empty and the button stays away.
        showResultScreen.Rect.SetActive(resultText.Text.Length > 0);
        ShowSkip(false);
        // 90000 milliseconds put the end 90 seconds from now on the client's clock.
        endDate = Clock.UtcNow.AddMilliseconds(milliseconds);
        // Drops the last phase's handlers, tallies and marks, so an old target can no longer be
        // chosen.
        InitLobbyList(DisplayMode.MAIN_PANEL_LOBBYPLAYER_SKILL);
        InitLobbyList(DisplayMode.MAIN_PANEL_LOBBYPLAYER_VOTE);

        var self = Player.SelfPlayer;
        // Without an own player this is false. Spectators are not moved to another tab below.
        bool spectator = self?.Status.IsSpectator == true;
        switch (state)
        {
            case GameState.DAY:
                WereWolfDisableChat(false);
                SetChat(myRole, self);
                if (!spectator)
                {
                    SelectChatTab(WereWolfTexts.Village);
                }

                Atmosphere(DayLight, DayMusic, DaySound);
                break;
            case GameState.NIGHT:
                if (myRole == Role.WEREWOLF)
                {
                    WereWolfDisableChat(false);
                    if (!spectator)
                    {
                        SelectChatTab(WereWolfTexts.Werewolves);
                    }
                }
                else
                {
                    PostSystem(Language.GetText(WereWolfTexts.NightFalls));
                    WereWolfDisableChat(true, () => PostSystem(Language.GetText(WereWolfTexts.Quiet)));
                }

                if (myRole is Role.SEER or Role.DOCTOR)
                {
                    PostSystem(Language.GetText(WereWolfTexts.NightSkill));
                }
                else if (myRole == Role.WEREWOLF)
                {
                    PostSystem(Language.GetText(WereWolfTexts.NightHunt));
                }

                Atmosphere(NightLight, NightMusic, NightSound);
                break;
            case GameState.END:
                // Stops OnUpdate from redrawing, so the timer keeps its last text.
                GameStarted = false;
                WereWolfDisableChat(false);
                break;
            default:
                WereWolfDisableChat(false);
                break;
        }
    }

    public void ReceiveWerewolfSetRole(int playerUid, Role role)
    {
        // The own role sets up the card, the button and the chat; another player's role is only
        // announced, and only if that player is found.
        if (playerUid == Player.SelfPlayerUid)
        {
            myRole = role;
            PostSystem($"{Language.GetText(WereWolfTexts.YourRoleIs)} {role.GetDisplayName()}");
            ReplayRoleCard();
            roleText.Text = role.GetDisplayName();
            showRole.Label.Text = role.GetDisplayName();
            showRole.Rect.SetActive(true);
            // The picture may not have arrived yet, or not exist; the card then goes without it
            // rather than keep the one of an earlier role.
            roleImage.Sprite = role_sprites.GetValueOrDefault(role);
            roleImage.Rect.SetActive(roleImage.Sprite is not null);
            roleDescription.Text = role.GetRoleDescription();
            role_Side.Color = role == Role.WEREWOLF ? enemy_side_color : human_side_color;
            SetChat(role, Player.SelfPlayer);
        }
        else if (Player.GetPlayer(playerUid) is { } other)
        {
            PostSystem($"{Extension.GetUnitName(other)} {Language.GetText(WereWolfTexts.YourRoleIs)} {role.GetDisplayName()}");
        }
    }

    public void ReceiveRoleCountStatus(List<RoleCountData> counts) => UpdateRoleCount(counts);

    /// <summary>Writes the role's words for its night into the phase description, and gives them back.</summary>
    public string GetPhaseText(Role role)
    {
        string text = RolePhaseText(role);
        // Written straight to the label and not into captions, so the next page opened with a
        // stored caption replaces it.
        SetPhaseDesc(text);
        return text;
    }

    private static string RolePhaseText(Role role) =>
        role switch
        {
            Role.HUMAN => Language.GetText(6231),
            Role.SEER => Language.GetText(6234),
            Role.DOCTOR => Language.GetText(6232),
            Role.WEREWOLF => Language.GetText(6233),
            Role.GUNNER => Language.GetText(6238),
            Role.AVENGER => Language.GetText(6239),
            Role.LOUDMOUTH => Language.GetText(6246),
            Role.UNDER_TAKER => Language.GetText(6248),
            Role.BOMBER => Language.GetText(6251),
            _ => "",
        };

    public void SetHeader(string text) => lobbyHeader.Text = text;

    public void SetPhaseDesc(string text) => phaseDesc.Text = text;

    public void UpdateTimePanel(GameState state)
    {
        // Reckoned afresh from endDate each time, so a slow frame does not make the countdown
        // drift. Both timers get the same string.
        string remaining = (endDate - Clock.UtcNow).GetFormatedDisplay();
        timer.Text = $"{state.GetDisplayText()}<br>{remaining}";
        timerLobby.Text = remaining;
    }

    public void UpdateRoleCount(List<RoleCountData> counts)
    {
        UIMainManager.Instance.HideUI(UIType.PARTY_PANEL, false);
        // Roles that are not in the round, with a total below 1, make no widget.
        foreach (var data in counts.Where(data => data.total >= 1))
        {
            // One widget for each role: a later message updates it in place, which also keeps the
            // loaded picture.
            if (roleCounts.Find(count => count.roleCountData.role == data.role) is { } shown)
            {
                shown.Init(data);
            }
            else
            {
                roleCounts.Add(CreateRoleCount(data, contentRoleCount));
            }
        }
    }

    public RoleCount CreateRoleCount(RoleCountData data, Widget container)
    {
        var widget = Template.Create<RoleCount>(container);
        widget.Rect.SetActive(true);
        widget.Init(data);
        return widget;
    }

    public void OnStatusChange(StatID stat, object value)
    {
        // Other stats are ignored. The chat groups depend on being a spectator, so a change in
        // mid-game installs them anew.
        if (stat == StatID.SPECTATOR && value is bool spectator)
        {
            InstallChat(Config.JSONConfig.ChatCollectionType.WEREWOLF_ALL, spectator);
        }
    }

    public void AddNoticeVote() => noticeIconVote.Play(NoticeBadge.Start);

    public void AddNoticeSkill() => noticeIconSkill.Play(NoticeBadge.Start);

    public void RemoveNoticeVote() => noticeIconVote.Play(NoticeBadge.End);

    public void RemoveNoticeSkill() => noticeIconSkill.Play(NoticeBadge.End);

    public void Destroy() => SceneObject.Destroy();

    protected override void OnCreated()
    {
        lobbyObject.Rect.SetActive(false);
        roleScreen.Rect.SetActive(false);
        playerRowTemplate.Rect.SetActive(false);
        foreach (var button in new[] { showVoteScreen, showSkillUseScreen, leave_button, showResultScreen })
        {
            button.Rect.SetActive(false);
        }

        ShowSkip(false);

        showVoteScreen.Label.Says(WereWolfTexts.VoteButton);
        showSkillUseScreen.Label.Says(WereWolfTexts.Skill);
        leave_button.Label.Says(WereWolfTexts.Leave);
        noticeIconVote.Play(NoticeBadge.End);
        noticeIconSkill.Play(NoticeBadge.End);
        resultText.Text = "";
        selfStatus = Player.SelfPlayer?.Status;
        selfStatus?.AddStatListener(OnStatusChange);
        // Nothing remains to count until the first phase message sets a real end.
        endDate = Clock.UtcNow;
    }

    protected override void OnStart()
    {
        if (firstShown)
        {
            return;
        }

        firstShown = true;
        showVoteScreen.Clicked.Add(() =>
        {
            // The vote page makes no use of the text; the badge goes once its page has been
            // opened.
            ShowMainPanel(DisplayMode.MAIN_PANEL_LOBBYPLAYER_VOTE, "");
            RemoveNoticeVote();
        });
        showSkillUseScreen.Clicked.Add(() =>
        {
            ShowMainPanel(DisplayMode.MAIN_PANEL_LOBBYPLAYER_SKILL, "");
            RemoveNoticeSkill();
        });
        // The empty text leaves the result as it was written last.
        showResultScreen.Clicked.Add(() => ShowMainPanel(DisplayMode.MAIN_PANEL_RESULT_TEXT, ""));
        hide_panel.Clicked.Add(() => ShowMainPanel(DisplayMode.HIDE, ""));
        showRole.Clicked.Add(ReplayRoleCard);
        leave_button.Clicked.Add(TCPSend.InstanceLeave);
        skipText.Says(WereWolfTexts.SkipLabel);
        skip_vote_button.Label.Says(WereWolfTexts.Skip);

        role_sprites.Clear();
        foreach (var role in Enum.GetValues<Role>())
        {
            // The callback may run after the window is gone; the check keeps it from refilling a
            // dictionary that OnDestroyed has emptied.
            role.GetRolePicture(sprite =>
            {
                if (sprite is not null && !IsDestroyed)
                {
                    role_sprites[role] = sprite;
                }
            });
        }

        roleCountTemplate.Rect.SetActive(false);
        // The strip moves out to the window's parent as its first child, so it no longer goes away
        // with the window and OnDestroyed has to destroy it itself.
        if (Rect.Parent is { } parent)
        {
            contentRoleCount.Rect.SetParent(parent);
            contentRoleCount.Rect.SetAsFirstSibling();
        }
    }

    protected override void OnUpdate()
    {
        if (GameStarted)
        {
            UpdateTimePanel(gameState);
        }
    }

    protected override void OnDestroyed()
    {
        // A newer window may already have taken the place, and its reference must stay.
        if (instance == this)
        {
            instance = null;
        }

        lobbyPlayers_vote.ForEach(row => row.SceneObject.Destroy());
        lobbyPlayers_vote.Clear();
        roleCounts.ForEach(count => count.SceneObject.Destroy());
        roleCounts.Clear();
        role_sprites.Clear();
        fellowWerewolf = null;
        // The night may have silenced the chat, which outlives the window, so it is opened again
        // before the default tabs return.
        WereWolfDisableChat(false);
        InstallChat(Config.JSONConfig.ChatCollectionType.DEFAULT, false);
        selfStatus?.RemoveStatListener(OnStatusChange);
        UIMainManager.Instance?.HideUI(UIType.PARTY_PANEL, true);
        Extension.UnLoadWereWolfResource();
        contentRoleCount.SceneObject.Destroy();
    }

    private static void InstallChat(Config.JSONConfig.ChatCollectionType collection, bool spectator)
    {
        var (groups, types) = Config.JSONConfig.ChatGroup.GetChatGroup(collection, spectator);
        ChatPanelReborn.Instance?.InitChatGroup(groups, types);
    }

    /// <summary>Turns every tab of the chat off and the one of that title on.</summary>
    private static void SelectChatTab(int titleText)
    {
        if (ChatPanelReborn.Instance is not { } chat)
        {
            return;
        }

        var tabs = chat.ChatFilters;
        // Silent, so that only the wanted tab raises its change event, in the line below.
        tabs.ForEach(tab => tab.toggle.SetIsOnSilently(false));
        tabs.Find(tab => tab.chatGroup?.displayNameId == titleText)?.toggle.With(wanted => wanted.IsOn = true);
    }

    private static void PostSystem(string text) => ChatManager.Instance?.SendMessageToPlayer(text, ChatType.SYSTEM);

    /// <summary>The phase's light, music and sound; a failure of any of them does not hold the phase up.</summary>
    private static void Atmosphere(string light, string music, string sound)
    {
        try
        {
            Map.Instance?.SetCustomLightFilter(LightMapFilter.CurvePreset.DAY_LIGHT_TIME, light);
            GameScene.Instance?.BGMOverride(music);
            AudioManager.Instance?.PlayAudio(sound, false, null);
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError($"WereWolf atmosphere: {failure}");
        }
    }

    private void ReplayRoleCard()
    {
        // Off and on again, so a card that is already open is activated afresh.
        roleScreen.Rect.SetActive(false);
        roleScreen.Rect.SetActive(true);
        // Without this an old timer would cut the new showing short: replayed 4 seconds in, the
        // card would close after 2 seconds instead of 6.
        roleCardFade?.Stop();
        roleCardFade = CallAfter(RoleCardSeconds, () => roleScreen.Rect.SetActive(false));
    }

    /// <summary>
    /// The last timer started by ReplayRoleCard; null until the card is first shown.
    /// </summary>
    private Routine? roleCardFade;

    /// <summary>The skip button and the words beside it come and go together.</summary>
    private void ShowSkip(bool show)
    {
        // Stored even while the vote page is closed, because ShowMainPanel reads it when the page
        // opens.
        skipOffered = show;
        skipRow.Rect.SetActive(show && Showing == DisplayMode.MAIN_PANEL_LOBBYPLAYER_VOTE);
    }

    /// <summary>One line of the end screen.</summary>
    public sealed record PlayerData(Role role, int playerUid, string playerName, bool isDead);

    /// <summary>One player of the day vote's result and who voted for him.</summary>
    public sealed record VoteData(int playerUid, List<int> voter);

    /// <summary>How many of a role are alive, of how many.</summary>
    public sealed record RoleCountData(Role role, int alive, int total);
}
