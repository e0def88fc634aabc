/*
 * Builds the lobby's widgets and stores those that change later in fields, which OnCreated, Setup
 * and the button handlers then use without null checks. Button captions start empty and get their
 * texts in OnCreated.
 */
namespace Tessu.BoardGames;

public sealed partial class UI_Boardgame
{
    private Label titleText = null!;
    private Label descriptionText = null!;
    private Label spectatorText = null!;
    private Button detailButton = null!;
    private Button startButton = null!;
    private Button stopButton = null!;
    private Button leaveButton = null!;
    private Label startText = null!;
    private Label stopText = null!;
    private Label leaveText = null!;
    /// <summary>
    /// Starts with one seat; Setup reuses the seats it finds and creates the missing ones, so a
    /// maximum of 4 adds three.
    /// </summary>
    private RowLayout playerGroup = null!;
    /// <summary>
    /// Covers the information window as one button: OnCreated hides it, the detail button toggles
    /// it, and a press on it toggles it back.
    /// </summary>
    private Button infoButton = null!;
    private Label infoText = null!;
    private Image infoImage = null!;

    /// <summary>
    /// The captions are taken in the closing With step because the three buttons must be assigned
    /// before their labels can be read.
    /// </summary>
    protected override Widget Layout() =>
        Stack(
            Window(TitleIcon(Glyphs.GameController), titleText = Title().Named("BoardgameTitle"),
                detailButton = IconButton(Glyphs.Info, OnClickDetailButton).InHeader().Named("BoardgameDetail"),
                descriptionText = Text().Named("BoardgameDescription"),
                Well(playerGroup = Row(Gap.Medium, Template.Create<SeatSlot>()).Justify(Align.Center).Named("BoardgameSeats")),
                Row(Glyph(Glyphs.Eye, 30).Colored(Theme.SoftText), spectatorText = SoftText().Named("BoardgameSpectators").Grow()),
                Footer(
                    leaveButton = DangerButton("", OnClickLeaveButton, Glyphs.SignOut).Named("BoardgameLeave"), Spacer(),
                    stopButton = Button("", OnClickStopButton, Glyphs.Stop).Named("BoardgameStop"),
                    startButton = PrimaryButton("", OnClickStartButton, Glyphs.Play).Named("BoardgameStart")))
                .Width(1100).Anchor(Anchor.MiddleCenter, 0, 40),
            infoButton = Clickable(Window(
                    infoImage = Picture().Size(720, 405).AlignSelf(Align.Center).Named("BoardgameCover"),
                    infoText = Text().Named("BoardgameInfo")).Width(900), OnClickInfoButton)
                .Anchor(Anchor.MiddleCenter, 0, 40).Named("BoardgameInfoOverlay"))
        .Fill()
        .With(_ => (startText, stopText, leaveText) = (startButton.Label, stopButton.Label, leaveButton.Label));

    /// <summary>One seat: its icon, and the name of whoever sits there.</summary>
    public sealed class SeatSlot : Template
    {
        public Label icon = null!;
        /// <summary>
        /// Must stay inside its slot: the lobby keeps only this label for each seat, and
        /// SetPlayerName climbs from it to the SeatSlot to reach the icon.
        /// </summary>
        public Label nameText = null!;

        protected override Widget Layout() =>
            Card(Column(Gap.Small, icon = Glyph(Glyphs.User, 48).AlignSelf(Align.Center), nameText = OneLine().Centered().Named("SeatName")))
                .Size(220, 150);
    }
}
