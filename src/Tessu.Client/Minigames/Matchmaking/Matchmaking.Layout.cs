/*
 * Builds the widget tree of the matchmaking window and fills the fields through which the class's
 * other methods switch and update it. The pages share one window: the game tiles are stacked with
 * the lobby area, and inside that the lobby list is stacked with the member boxes, next to a
 * detail column. The minimised strip and the lobby form are siblings of the main panel. TeamBox
 * makes the four member boxes, and OnCreateLobby leads from the list to the form.
 */
namespace Tessu.Minigames;

public sealed partial class Matchmaking
{
    private const float DetailWidth = 520;
    private const float TeamHeight = 300;

    private Widget BG = null!;
    private Widget mainPanel = null!;
    /// <summary>
    /// Holds the boxes of team1 and team2. TeamSetActive switches it along with them, since a game
    /// without teams uses only the row below.
    /// </summary>
    private Widget teamsRow = null!;
    /// <summary>
    /// Starts hidden. A click on it calls OnMinimize(false), the counterpart of the minus button in
    /// the window's header.
    /// </summary>
    private Button minimizePanel = null!;
    /// <summary>
    /// UpdateLobby writes the player count here while there is a lobby, and the plain matchmaking
    /// title otherwise.
    /// </summary>
    private Label minimizeDetailText = null!;
    private Label header = null!;
    private Widget selectGameInstace = null!;
    private GridLayout instanceList = null!;
    /// <summary>The strip of the back button, which pages without one give to what they list.</summary>
    private RowLayout backFooter = null!;
    private Widget lobbyListPanel = null!;
    private ScrollView lobbyListContainer = null!;
    private Widget lobbyPlayerListPanel = null!;
    private Widget lobbyDetail = null!;
    private Label lobbyDetailText = null!;
    private Button closeButton = null!;
    private Button joinLobby = null!;
    private Button joinSpectator = null!;
    private Button creatLobby = null!;
    private Button leaveLobby = null!;
    private Button back = null!;
    private Button startMatch = null!;
    private Button minimizeButton = null!;
    /// <summary>
    /// Built without a click handler, as is changeSettingButton. The setter of CurrentLobbyData
    /// calls ShowRuleButton and ShowChangeSettingButton on each assignment.
    /// </summary>
    private Button ruleButton = null!;
    private Button changeSettingButton = null!;
    private Button refresh = null!;
    private Toggle readyToggle = null!;
    /// <summary>
    /// Allows no row to be on, so the list can stand without a chosen lobby.
    /// </summary>
    private ToggleGroup lobbyGroup = null!;
    private LobbyCreate lobbyCreate = null!;
    /// <summary>
    /// The four boxes are set by TeamBox through its out parameter while Layout runs, so nothing
    /// may touch them earlier.
    /// </summary>
    private TeamObject noTeam = null!;
    private TeamObject team1 = null!;
    private TeamObject team2 = null!;
    private TeamObject spectator = null!;

    /// <summary>
    /// Fields are assigned inside the expression as the tree is built, including lobbyCreate, which
    /// is made and built on the spot. Methods that use these fields therefore depend on Layout
    /// having finished.
    /// </summary>
    protected override Widget Layout() =>
        Stack(
            BG = Backdrop(),
            mainPanel = Window(TitleIcon(Glyphs.GameController), header = Title(),
                    minimizeButton = IconButton(Glyphs.Minus, () => OnMinimize(true)).InHeader().Named("MinimizeMatchmaking"),
                    closeButton = CloseButton(OnClose).Named("CloseMatchmaking"),
                    Stack(
                        selectGameInstace = ScrollList(instanceList = Tiles(376, 354).Named("Instances")),
                        Row(Gap.Large,
                            Stack(
                                lobbyListPanel = Column(Gap.Medium,
                                    Well(lobbyListContainer = ScrollList().Named("Lobbies")).Grow(),
                                    Row(refresh = Button("", OnRefresh, Glyphs.ArrowsClockwise).Named("RefreshLobbies"), Spacer(),
                                        joinSpectator = Button("", () => SendMatchmakingJoinLobby(true), Glyphs.Eye).Named("JoinAsSpectator"),
                                        joinLobby = Button("", () => SendMatchmakingJoinLobby(false), Glyphs.SignIn).Named("JoinLobby"),
                                        creatLobby = PrimaryButton("", OnCreateLobby, Glyphs.PlusCircle).Named("CreateLobby"))),
                                lobbyPlayerListPanel = Column(Gap.Medium,
                                    teamsRow = Row(Gap.Medium,
                                        TeamBox(out team1, Team.TEAM0), TeamBox(out team2, Team.TEAM1)).Grow(),
                                    Row(Gap.Medium, TeamBox(out noTeam, Team.NO_TEAM), TeamBox(out spectator, Team.SPECTATOR)).Grow(),
                                    Row(leaveLobby = DangerButton("", OnLeave, Glyphs.SignOut).Named("LeaveLobby"), Spacer(),
                                        readyToggle = Toggle("", OnReadyToggled).Named("ReadyToggle"),
                                        startMatch = PrimaryButton("", OnStartMatch, Glyphs.Play).Named("StartMatch")))).Grow(),
                            lobbyDetail = Column(Gap.Medium,
                                Well(ScrollArea(lobbyDetailText = Text().Named("LobbyDetail")).With(view => view.Horizontal = false)).Grow(),
                                Row(ruleButton = Button(MatchmakingTexts.Rules, null, Glyphs.Scroll).Named("LobbyRules"),
                                    changeSettingButton = Button(MatchmakingTexts.LobbySettings, null, Glyphs.SlidersHorizontal)
                                        .Named("LobbySettings"))).Width(DetailWidth))).Grow(),
                    backFooter = Footer(back = Button("", OnBack, Glyphs.ArrowLeft).Named("MatchmakingBack"), Spacer()).MinHeight(Theme.ButtonHeight),
                    lobbyGroup = Make<ToggleGroup>("LobbyRows").With(group => group.AllowsNoneOn = true))
                .Size(1640, 940),
            minimizePanel = Clickable(HudPanel(Row(Glyph(Glyphs.GameController).Colored(Theme.Accent),
                        minimizeDetailText = OneLine().Named("MinimizedMatchmaking"), Glyph(Glyphs.ArrowsOut))), () => OnMinimize(false))
                .Anchor(Anchor.UpperCenter, 0, -Theme.ScreenMargin).Named("RestoreMatchmaking").Hidden(),
            (lobbyCreate = new LobbyCreate()).Build())
        .Fill();

    /// <summary>
    /// Returns the frame for the tree and hands the matching TeamObject out beside it. The locals
    /// are declared first because they are assigned within the frame's expression. The number of
    /// the team goes into the widget names, which keeps those of the four boxes apart.
    /// </summary>
    private Widget TeamBox(out TeamObject box, Team team)
    {
        Label title;
        ScrollView members;
        Button join;
        var frame = Well(Row(title = Heading().Grow(), join = Button(MatchmakingTexts.JoinTeam, () => JoinTeam(team), Glyphs.UserPlus)
                .Named($"JoinTeam{(int)team}").Hidden()),
            members = ScrollList().Named($"TeamMembers{(int)team}")).Grow();
        // Only the two playing teams can be joined by button. Theirs start hidden as well, until
        // OnPlayerJoin shows them to a player who may pick a team.
        if (team is not (Team.TEAM0 or Team.TEAM1))
        {
            join.Rect.SetActive(false);
        }

        // The heading has no text yet; it gets one when Init is called on the box with its Team.
        box = new TeamObject(frame, members, title, join);
        return frame;
    }

    /// <summary>
    /// Answers the button in the lobby list. The overload with an argument array is the one that
    /// takes over a lobby as the current one.
    /// </summary>
    private void OnCreateLobby()
    {
        ViewPage(Page.CREATE_LOBBY);
        // The form gets two ways out: the first callback opens the joined lobby, the second goes
        // back to the list.
        lobbyCreate.InitCreateLobby(selectedGameInstanceID, () => ViewPage(Page.JOINED_LOBBY), () => ViewPage(Page.LOBBY_SELECT));
    }
}
