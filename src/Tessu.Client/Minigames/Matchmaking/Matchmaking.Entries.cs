/*
 * Defines the building blocks that the matchmaking window fills: game tiles, lobby rows, member
 * rows and the boxes that hold members. The first three are templates that get their content
 * through Init and keep the data they were given, which the window reads back to find, count and
 * sort members. TeamObject is not a template; it ties together the frame, list, heading and join
 * button that TeamBox builds, so that the window can switch them as one.
 */
using System.Globalization;

namespace Tessu.Minigames;

public sealed partial class Matchmaking
{
    /// <summary>One instance of the first page: its cover, its name and description, and a lock while it is closed to the player.</summary>
    public sealed class GameInstance : Template
    {
        private Image image = null!;

        public int instanceId { get; private set; }

        public InstanceData? instanceData { get; private set; }

        public Label display_name { get; private set; } = null!;

        public Button button { get; private set; } = null!;

        public Toggle lockToggle { get; private set; } = null!;

        public Sprite? Cover => image.Sprite;

        /// <summary>
        /// Clears the old click handler before adding the new one, so a tile set up again for
        /// another id runs only the latest action. An id without InstanceData leaves the caption
        /// empty, but the click is still connected.
        /// </summary>
        public void Init(int id, Action onClick)
        {
            instanceId = id;
            instanceData = InstanceData.GetData(id);
            display_name.Text = instanceData is { } data ? $"<b>{data.display_name}</b><br>{data.description}" : "";
            button.Clicked.Clear();
            button.Clicked.Add(onClick);
            SceneObject.Name = $"Instance{id}";
        }

        public void SetDisplayImage(Sprite picture) => image.Sprite = picture;

        /// <summary>
        /// The dimmed lock is the toggle's on-mark, so switching lockToggle on is what draws it.
        /// The toggle covers the whole cover picture and is made click-through so that it does not
        /// take the clicks meant for the button.
        /// </summary>
        protected override Widget Layout() =>
            button = Clickable(Column(Gap.Small,
                    Stack(Box(Theme.Well, Theme.WellRadius).Fill(), Glyph(Glyphs.GameController, 96).Colored(Theme.Line).Centered(),
                            image = Picture().Fill().Named("Cover"),
                            lockToggle = Make<Toggle>("Lock").With(toggle => toggle.Holding(toggle.OnMark =
                                    Stack(Box(Theme.Dim, Theme.WellRadius).Fill(), Glyph(Glyphs.Lock, 64).Colored(Theme.Text).Centered()).Fill()))
                                .Fill().ClickThrough())
                        .Size(352, 196),
                    display_name = Text().Small().Named("DisplayName").Width(352)))
                .Pad(Gap.Medium).Background(Theme.Raised, Theme.WellRadius);
    }

    /// <summary>One lobby of the list; choosing it shows its detail.</summary>
    public sealed class LobbyElement : Template
    {
        private Label lobbyName = null!;
        private Label leaderName = null!;
        private Label playerCount = null!;

        public Toggle toggle { get; private set; } = null!;

        public Widget passworded { get; private set; } = null!;

        /// <summary>
        /// Null until Init has run, despite its type.
        /// </summary>
        public LobbyData lobbyData { get; private set; } = null!;

        public void Init(LobbyData lobby, Action<LobbyData?> onSelect)
        {
            lobbyData = lobby;
            lobbyName.Text = lobby.lobbyName;
            leaderName.Text = lobby.leaderName;
            playerCount.Text = $"{lobby.playerAmount}/{lobby.maxPlayer}";
            passworded.Rect.SetActive(lobby.hasPassword);
            // Without this, a row set up twice would report each choice twice.
            toggle.Changed.Clear();
            toggle.Changed.Add(isOn =>
            {
                // Only switching on counts. When the choice moves from one row to another, the row
                // that goes off stays silent and the new one reports its lobby.
                if (isOn)
                {
                    onSelect(lobbyData);
                }
            });
            SceneObject.Name = $"Lobby{lobby.lobbyUid}";
        }

        public void Destroy()
        {
            // A row may be gone before its owner lets go of it; a repeated call then only logs.
            if (SceneObject.IsDestroyed)
            {
                GameManager.DebugLog("DESTROYED??");
                return;
            }

            SceneObject.Destroy();
        }

        protected override Widget Layout() =>
            toggle = ChoiceRow(
                Glyph(Glyphs.UsersThree).Colored(Theme.Accent),
                lobbyName = OneLine().Bold().Grow().Named("LobbyName"),
                passworded = Glyph(Glyphs.LockKey).Colored(Theme.Highlight).Named("Passworded"),
                Glyph(Glyphs.Crown).Colored(Theme.SoftText), leaderName = OneLine().Width(240).Named("LeaderName"),
                Glyph(Glyphs.User).Colored(Theme.SoftText), playerCount = OneLine().Width(90).Named("PlayerCount"));
    }

    /// <summary>One member of the lobby that the player is in.</summary>
    public sealed class LobbyPlayer : Template
    {
        /// <summary>
        /// Hidden by Init; OnPlayerJoin connects it for other members and shows it when the local
        /// player is the leader.
        /// </summary>
        public Button kick { get; private set; } = null!;

        public Toggle ready { get; private set; } = null!;

        public Widget leader { get; private set; } = null!;

        public Label playerName { get; private set; } = null!;

        public int joinerUid { get; private set; }

        public string joinerName { get; private set; } = "";

        public bool isLeader { get; private set; }

        public bool isSpectator { get; private set; }

        /// <summary>
        /// Null when the member has no job or the job key is unknown; the row then shows the name
        /// alone.
        /// </summary>
        public JobData? jobData { get; private set; }

        public int level { get; private set; }

        /// <summary>
        /// The number of a Team value. It can be set from outside because OnPlayerJoinTeam changes
        /// it after Init, together with the row's parent.
        /// </summary>
        public int team { get; set; }

        public void Init(int uid, string name, bool isLeader, bool isSpectator, JobData? job, int level, bool isReady, int team)
        {
            (joinerUid, joinerName, this.isLeader, this.isSpectator, jobData, this.level, this.team) =
                (uid, name, isLeader, isSpectator, job, level, team);
            string line = isSpectator ? $"<color=#FF9FEAFF>({Language.GetText(MatchmakingTexts.Spectator)})</color> " : "";
            // There are three forms: no job gives the plain name, a level of 0 or more gives "name
            // [job LV. 40]" with the job's displayName, and a negative level drops the level and
            // uses the job's name instead.
            line += job is null ? name : level >= 0 ? string.Format(CultureInfo.InvariantCulture, "{0} [{1} LV. {2}]", name, job.displayName, level)
                : string.Format(CultureInfo.InvariantCulture, "{0} [{1}]", name, job.name);
            playerName.Text = line;
            kick.Rect.SetActive(false);
            leader.Rect.SetActive(isLeader);
            // This box only mirrors what the server reports. The player's own answer goes through
            // the window's readyToggle.
            ready.Interactable = false;
            ready.SetIsOnSilently(isReady);
            // A leader's row shows no ready mark, though its value is still kept and is read by
            // OnStartMatch.
            ready.Rect.SetActive(!isLeader);
            SceneObject.Name = $"Member{uid}";
        }

        protected override Widget Layout() =>
            Row(Gap.Small,
                    leader = Glyph(Glyphs.Crown).Colored(Theme.Highlight).Named("Leader"),
                    playerName = OneLine().Grow().Named("PlayerName"),
                    ready = Checkbox().Named("Ready"),
                    kick = IconButton(Glyphs.UserMinus, null).Named("Kick"))
                .Pad(Gap.Small, 0).Background(Theme.Raised, Theme.WellRadius).Height(Theme.ControlHeight + Gap.Small);
    }

    /// <summary>A box of members: one team, the spectators, or those of no team.</summary>
    public sealed class TeamObject(Widget gameObject, ScrollView container, Label? header, Button joinTeamButton)
    {
        public Widget gameObject { get; } = gameObject;

        public ScrollView container { get; } = container;

        public Label? header { get; } = header;

        public Button joinTeamButton { get; } = joinTeamButton;

        /// <summary>
        /// Holds the enum's zero value until Init is called, so it says nothing about the box
        /// before then.
        /// </summary>
        public Team Team { get; private set; }

        /// <summary>
        /// Switches the heading on its own because UpdateLobby can hide it while the box stays
        /// visible; this call brings it back. The join button is left alone, since OnPlayerJoin
        /// decides about it.
        /// </summary>
        public void SetActive(bool shown)
        {
            gameObject.Rect.SetActive(shown);
            container.Rect.SetActive(shown);
            header?.Rect.SetActive(shown);
        }

        public void Init(Team team)
        {
            Team = team;
            // With no header the whole assignment is skipped, and ToDisplayText is not called
            // either.
            header?.Text = team.ToDisplayText();
        }
    }
}
