/*
 * Lays out the water fight's panel and decides which of its boards are visible. Layout builds the
 * widget tree and fills the fields that the rest of the class reads, so those fields are null
 * until it has run. Stages describes a state machine with a score, a flag and an end state; on
 * entering one, StageBehaviour looks up the panel beside the animator and calls ShowStage. A stage
 * is therefore changed through the animator and not by calling ShowStage directly.
 */
namespace Tessu.Minigames;

public sealed partial class SongkranPVP
{
    private const float BarWidth = 340;
    private const float ScoreSeconds = 0.3f;

    private Label flagText = null!;
    private Label flagHolderText = null!;
    private Label winText = null!;
    private Button exitButton = null!;
    private Widget scoreBoard = null!;
    private Widget flagBoard = null!;
    private Widget endBoard = null!;
    private Animator animator = null!;
    private TeamObject teamA = null!;
    private TeamObject teamB = null!;

    /// <summary>Which parts the stage of the fight shows.</summary>
    public string Stage { get; private set; } = ScoreParameter;

    protected override Widget Layout() =>
        Stack(
            Column(Gap.Small,
                    scoreBoard = HudPanel(Row(Gap.Large, TeamBar(out teamA, Theme.Danger, PvpTexts.RedTeam), Glyph(Glyphs.Drop, 44).Colored(Theme.Blue),
                        TeamBar(out teamB, Theme.Blue, PvpTexts.BlueTeam))).Named("SongkranScores"),
                    flagBoard = HudPanel(Row(Glyph(Glyphs.FlagBanner).Colored(Theme.Highlight), flagText = Heading().Named("SongkranFlagTime")))
                        .AlignSelf(Align.Center).Hidden(),
                    flagHolderText = Heading().Outlined().Centered().Named("SongkranCarrier").Hidden())
                .Anchor(Anchor.UpperCenter, 0, -Theme.ScreenMargin).ClickThrough(),
            endBoard = Pill(winText = OneLine().Sized(80).Bold().Outlined().Named("SongkranWinner"), Theme.Panel)
                .Anchor(Anchor.MiddleCenter).ClickThrough().Hidden(),
            // The fight keeps the player's status in the upper left corner; the way out stands in the empty one across from it.
            exitButton = DangerButton(PvpTexts.LeaveConfirm, null, Glyphs.SignOut).Named("LeaveSongkran")
                .Anchor(Anchor.UpperRight, -Theme.ScreenMargin, -Theme.ScreenMargin))
        .Fill().Also(out animator);

    private static Widget TeamBar(out TeamObject team, Color color, int name)
    {
        Label title;
        Slider bar;
        var box = Column(Gap.Tiny, title = OneLine(name).Small().Bold().Colored(color).Centered(), bar = Bar(color, "{0:0}").Size(BarWidth, 36));
        team = new TeamObject(bar, title);
        return box;
    }

    private static StateMachine Stages()
    {
        var machine = new StateMachine(nameof(SongkranPVP)).Bool(ScoreParameter).Bool(SpawnFlagParameter).Bool(EndParameter);
        machine.Base.State(ScoreParameter).With<StageBehaviour>()
            .To(SpawnFlagParameter, When.On(SpawnFlagParameter)).To(EndParameter, When.On(EndParameter));
        // Going back to the score stage needs only SpawnFlagParameter off, which OnUpdate sets
        // when the countdown runs out.
        machine.Base.State(SpawnFlagParameter).With<StageBehaviour>()
            .To(ScoreParameter, When.Off(SpawnFlagParameter)).To(EndParameter, When.On(EndParameter));
        // No transition leads out of the end state, so switching parameters later does not take
        // the winner off the screen.
        machine.Base.State(EndParameter).With<StageBehaviour>();
        return machine;
    }

    private void ShowStage(string stage)
    {
        Stage = stage;
        // Only these two boards come and go; the score board stays up in all three stages.
        flagBoard.Rect.SetActive(stage == SpawnFlagParameter);
        endBoard.Rect.SetActive(stage == EndParameter);
    }

    /// <summary>Shows the parts of the state that the fight's machine enters.</summary>
    private sealed class StageBehaviour : StateBehaviour
    {
        /// <summary>
        /// The state's name doubles as the stage's name, so a state in Stages must keep the name of
        /// its parameter constant.
        /// </summary>
        public override void OnStateEnter(Animator animator, StateInfo stateInfo, int layerIndex) =>
            animator.SceneObject.GetComponent<SongkranPVP>()?.ShowStage(stateInfo.Name);
    }

    /// <summary>The bar of one team's total.</summary>
    public sealed class TeamObject(Slider slider, Label teamName)
    {
        public Slider slider { get; } = slider;

        public Label teamName { get; } = teamName;

        public int Score
        {
            get;
            set
            {
                // The total is stored at once while the bar takes ScoreSeconds to reach it, so
                // Score gives the new total even while the bar is moving.
                field = value;
                slider.TweenValue(value, ScoreSeconds);
            }
        }
    }
}
