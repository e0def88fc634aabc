/*
 * Builds the widgets of the game table and stores those that change later in fields. Layout
 * assigns the fields while it puts the tree together, so they are null until it has run. Children
 * of the stack lie above those listed before them, which puts the background first and the popup
 * last. Seat adds one player's avatar and plate and files both under the seat's index.
 */
namespace Tessu.BoardGames;

public sealed partial class UI_MatchPicture
{
    /// <summary>
    /// Sizes the two arrays only; Layout calls Seat for 0 to 3 by hand, so a higher number also
    /// needs more calls, or the added entries stay null.
    /// </summary>
    public const int Seats = 4;

    public static readonly Color TableColor = Color.Hex(0x7FC7B5);

    public Label textGameUID = null!;
    public Label textPleaseWait = null!;
    public Label textRoundCount = null!;
    public Label textSpectatorCount = null!;
    public Button buttonClose = null!;
    public Button buttonEmote = null!;
    public Button buttonChat = null!;
    /// <summary>
    /// Covers the table but lets clicks through. The name display, close button and popup come
    /// later in the stack, so the tint does not darken them.
    /// </summary>
    public Image imageTintBlack = null!;
    public RectObject parentScrollView = null!;
    public UI_DisplayName uiDisplayName = null!;
    public UI_DisplayPopup uiDisplayPopup = null!;
    /// <summary>
    /// Fixed at six columns, so more cards add rows: 20 cards make three full rows and one of two.
    /// </summary>
    public GridLayout cardGrid = null!;
    public readonly UI_PlayerStatus[] listPlayerStatus = new UI_PlayerStatus[Seats];
    public readonly UI_PlayerAvatar[] listPlayerAvatar = new UI_PlayerAvatar[Seats];
    private Widget board = null!;

    protected override Widget Layout() =>
        Stack(
            Box(TableColor, 0).Fill(),
            board = Stack(Box(Color.Hex(0xFFF4DE), 40).Fill().Border(Theme.Ink, 4).Shadow(),
                    cardGrid = Grid(6).Spacing(14).Anchor(Anchor.MiddleCenter).Named("PicturesBoard")
                        .With(grid => (grid.StretchesCells, grid.Constraint) = (false, GridConstraint.FixedColumnCount)))
                .Size(980, 640).Anchor(Anchor.MiddleCenter, 0, -30).With(it => parentScrollView = it.Rect),
            textPleaseWait = Heading().Colored(Theme.Ink).Anchor(Anchor.MiddleCenter, 0, -30),
            HudPanel(Row(Gap.Large,
                    Row(Gap.Small, Glyph(Glyphs.Images, 30).Colored(Theme.SoftText), textGameUID = OneLine().Small().Colored(Theme.SoftText)),
                    Row(Gap.Small, Glyph(Glyphs.FlagBanner, 30).Colored(Theme.Gold), textRoundCount = OneLine().Bold().Named("PicturesTurn")),
                    Row(Gap.Small, Glyph(Glyphs.Eye, 30).Colored(Theme.SoftText), textSpectatorCount = OneLine())))
                .Anchor(Anchor.UpperCenter, 0, -Theme.ScreenMargin),
            Seat(0, Anchor.UpperLeft), Seat(1, Anchor.UpperRight), Seat(2, Anchor.LowerLeft), Seat(3, Anchor.LowerRight),
            Row(Gap.Medium,
                    buttonChat = Button("", OnClickButtonChat, Glyphs.Chat).Named("PicturesChat"),
                    buttonEmote = Button("", OnClickButtonEmote, Glyphs.Smiley).Named("PicturesEmote"))
                .Anchor(Anchor.LowerCenter, 0, Theme.ScreenMargin),
            imageTintBlack = Box(Color.Black, 0).Fill().ClickThrough(),
            uiDisplayName = Template.Create<UI_DisplayName>().Fill(),
            buttonClose = RoundButton(Glyphs.X, OnClickButtonClose).Colored(Theme.Danger).Named("PicturesClose")
                .Anchor(Anchor.UpperRight, -Theme.ScreenMargin, -Theme.ScreenMargin),
            uiDisplayPopup = Template.Create<UI_DisplayPopup>().Fill().Hidden())
        .Fill();

    /// <summary>A player's place at the side of the table: the character over the plate with name and score.</summary>
    private Widget Seat(int index, Anchor corner)
    {
        var left = corner is Anchor.UpperLeft or Anchor.LowerLeft;
        var upper = corner is Anchor.UpperLeft or Anchor.UpperRight;
        // Offsets point inwards from the corner, with y growing upwards. Seat 1 at the upper right
        // moves left by the margin plus 20 and down by 150, while the lower seats move up by 110.
        return Column(Gap.Small,
                (listPlayerAvatar[index] = Template.Create<UI_PlayerAvatar>()).AlignSelf(Align.Center),
                listPlayerStatus[index] = Template.Create<UI_PlayerStatus>())
            .Anchor(corner, left ? Theme.ScreenMargin + 20 : -Theme.ScreenMargin - 20, upper ? -150 : 110);
    }
}
