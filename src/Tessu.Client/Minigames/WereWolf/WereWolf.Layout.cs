/*
 * Builds the widget tree of the window and keeps the parts that the rest of the class changes
 * later. Layout nests five areas in one root: the role counts, the timer, the button column, the
 * role card and the main panel. The main panel stacks four pages in one scroll list, of which
 * ShowMainPanel leaves one switched on. Several captions and most click handlers are added
 * afterwards in OnCreated and OnStart, and the null! fields may be read only once Layout has run.
 */
namespace Tessu.Minigames;

public sealed partial class WereWolf
{
    private const float ButtonWidth = 250;

    /// <summary>
    /// How far down the strip of role counts stands: below the player's status in the top left corner, which reaches about 196
    /// down, and so on a level with the minimap, which the nine counts of a full round keep clear of.
    /// </summary>
    private const float RoleCountsTop = 210;

    private readonly Color human_side_color = Theme.Blue;
    private readonly Color enemy_side_color = Theme.Danger;
    /// <summary>
    /// Read from UIResource when the window is constructed, so UIResource.instance has to exist by
    /// then.
    /// </summary>
    private readonly Sprite sprite_Dead = UIResource.instance.werewolfDead;
    private readonly Sprite sprite_Voted = UIResource.instance.werewolfVoted;

    private ColumnLayout lobbyObject = null!;
    private Label lobbyIcon = null!;
    private Label lobbyHeader = null!;
    private Label phaseDesc = null!;
    private Label resultText = null!;
    private ScrollView lobbyPlayerScroll = null!;
    /// <summary>
    /// Joins the toggles of both lists' rows, so that at most one player is chosen at a time;
    /// AddLobbyPlayer assigns it.
    /// </summary>
    private ToggleGroup lobbyPlayerGroup = null!;
    private ColumnLayout contentVoteResult = null!;
    private ColumnLayout contentVote = null!;
    private ColumnLayout contentSkill = null!;
    private ColumnLayout contentResultText = null!;
    private Widget roleScreen = null!;
    /// <summary>
    /// The role's name on the card, distinct from LobbyPlayer.roleText, which stands in a row.
    /// </summary>
    private Label roleText = null!;
    private Label roleDescription = null!;
    private Image roleImage = null!;
    private Image role_Side = null!;
    private RowLayout contentRoleCount = null!;
    /// <summary>
    /// Pattern sitting in the strip itself; OnStart switches it off so that only the counts made by
    /// CreateRoleCount are seen.
    /// </summary>
    private RoleCount roleCountTemplate = null!;
    /// <summary>
    /// Pattern sitting first in the vote page; OnCreated switches it off, and Arrange numbers the
    /// real rows from 1 to leave its place at 0.
    /// </summary>
    private LobbyPlayer playerRowTemplate = null!;
    private Label timer = null!;
    private Label timerLobby = null!;
    private Label skipText = null!;
    private Button showVoteScreen = null!;
    private Button showSkillUseScreen = null!;
    private Button showResultScreen = null!;
    private Button hide_panel = null!;
    private Button showRole = null!;
    private Button leave_button = null!;
    private Button skip_vote_button = null!;
    /// <summary>
    /// Shown only while the vote page is open and a skip is offered, a rule kept by both ShowSkip
    /// and ShowMainPanel.
    /// </summary>
    private RowLayout skipRow = null!;
    private NoticeBadge noticeIconVote = null!;
    private NoticeBadge noticeIconSkill = null!;

    /// <summary>
    /// The group of the scroll list is taken out in mid-expression and stored in the closing With,
    /// where it is also told to allow no choice; without that, cancelling a confirmation could not
    /// turn the row off again.
    /// </summary>
    protected override Widget Layout() =>
        Area(
                contentRoleCount = Row(Gap.Small, roleCountTemplate = Template.Create<RoleCount>())
                    .Named("RoleCounts").Anchor(Anchor.UpperCenter, 0, -RoleCountsTop),
                HudPanel(timer = Heading().Centered().With(label => label.RichText = true))
                    .Named("Timer").Anchor(Anchor.UpperCenter, 0, -Theme.ScreenMargin).MinWidth(220),
                Column(Gap.Medium,
                        showRole = Button(WereWolfTexts.YourRoleIs, null, Glyphs.MaskHappy).Named("ShowRole").Hidden(),
                        showVoteScreen = SideButton(Glyphs.HandPointing, out noticeIconVote).Named("ShowVote"),
                        showSkillUseScreen = SideButton(Glyphs.Moon, out noticeIconSkill).Named("ShowSkill"),
                        showResultScreen = Button(WereWolfTexts.Result, null, Glyphs.ListChecks).Named("ShowResult"),
                        leave_button = DangerButton(default, null, Glyphs.SignOut).Named("Leave"))
                    .Anchor(Anchor.MiddleRight, -Theme.ScreenMargin, -40).Width(ButtonWidth),
                roleScreen = Clickable(
                        Column(Gap.Large,
                                role_Side = Box(Theme.Blue, Theme.Round).Height(12).Named("Side"),
                                roleImage = Picture().Size(260).AlignSelf(Align.Center),
                                roleText = Heading().Sized(Theme.TitleSize).Centered(),
                                roleDescription = Text().Centered())
                            .Pad(Theme.WindowPadding).Background(Theme.Panel, Theme.WindowRadius).Shadow().PopsIn().Width(560))
                    .Anchor(Anchor.MiddleCenter)
                    .With(card => card.Clicked.Add(() => card.Rect.SetActive(false))),
                lobbyObject = Window(lobbyIcon = TitleIcon(Glyphs.Moon), lobbyHeader = Title(), hide_panel = CloseButton().Named("Close"),
                        Row(phaseDesc = SoftText().Grow(), timerLobby = Heading().Colored(Theme.Highlight)),
                        (lobbyPlayerScroll = ScrollList()).Holding(
                            contentVoteResult = Column(Gap.Small).Named("VoteResult"),
                            contentVote = Column(Gap.Small, playerRowTemplate = Template.Create<LobbyPlayer>()).Named("Vote"),
                            contentSkill = Column(Gap.Small).Named("Skill"),
                            contentResultText = Column(resultText = Text().With(label => label.RichText = true)).Named("ResultText"))
                        .Also(out ToggleGroup group),
                        Footer(skipRow = Row(skipText = SoftText().Grow(), skip_vote_button = Button()).Grow()))
                    .Width(860).MaxHeight(760).Anchor(Anchor.MiddleCenter, -120, 0)
                    .With(_ => (lobbyPlayerGroup, group.AllowsNoneOn) = (group, true)))
            .Fill();

    /// <summary>A button of the right-hand column with a badge that tells of a new menu.</summary>
    private static Button SideButton(string glyph, out NoticeBadge badge)
    {
        // No caption yet: OnCreated gives the label its words.
        var button = PrimaryButton(default, null, glyph);
        button.Holding(Badge().Named("Badge").Also(out badge));
        return button;
    }
}
