/*
 * Builds the widget tree of the full-screen board and keeps references to the parts that the rest
 * of the class drives. Layout makes the tree in one expression, whose nested assignments and With
 * callbacks fill the fields on the way. Later children of the outer Stack lie above earlier ones:
 * table, board, counters and buttons, effects, tint, confetti, panels, close button and last the
 * popup. OnCreated, BuildBoards and SetActionPanel use the fields without null checks, so Layout
 * has to have run before them.
 */
namespace Tessu.BoardGames;

public sealed partial class UI_Tycoon
{
    public static readonly Color TableColor = Color.Hex(0x8CCB7A);
    public static readonly Color BoardColor = Color.Hex(0xFFF4DE);

    /// <summary>
    /// Lies above the cards and the dice button but below the panels, so once it catches the
    /// pointer it shields the board while an open panel still gets its clicks.
    /// </summary>
    public Image imageTintBlack = null!;
    public Image imageTimeCount = null!;
    public UI_DisplayWinner panelDisplayWinner = null!;
    public UI_DisplayPopup panelDisplayPopup = null!;
    public UI_DisplayName panelDisplayName = null!;
    public UI_DisplayDice panelDisplayDice = null!;
    public UI_DisplayBuilding panelDisplayBuilding = null!;
    public UI_DisplayBank panelDisplayBank = null!;
    public UI_DisplayCard panelDisplayCard = null!;
    public UI_SelectPlayer panelSelectPlayer = null!;
    public UI_SelectCard panelSelectCard = null!;
    public UI_LockDice panelLockDice = null!;
    public UI_RangeDice panelRangeDice = null!;
    public UI_RepeatDice panelRepeatDice = null!;
    public readonly UI_ActionCard[] listActionCard = new UI_ActionCard[4];
    public Label textGameUID = null!;
    /// <summary>
    /// Hidden by the first call of SetActionPanel, whether that opens or closes a panel.
    /// </summary>
    public Label textPleaseWait = null!;
    public Label textEmoteButton = null!;
    public Label textChatButton = null!;
    public Label textTimeCount = null!;
    public Label textRoundCount = null!;
    public Label textSpectatorCount = null!;
    public Button buttonCloseGame = null!;
    public Button buttonEmoteChat = null!;
    public Button buttonChatGame = null!;
    public Button buttonRollDice = null!;
    /// <summary>
    /// Parent of both boards' squares and of the pieces.
    /// </summary>
    public RectObject parentBoard = null!;
    /// <summary>
    /// Holds the sparks and also marks a depth: BuildBoards slips the players' plates in at its
    /// sibling index.
    /// </summary>
    public RectObject parentEffectGroup = null!;
    /// <summary>
    /// The anchors stand at -500, 0 and 500 from the centre line. Pieces start up to 160 to either
    /// side, so the bands run from -660 to -340, -160 to 160 and 340 to 660 without touching.
    /// </summary>
    public readonly RectObject[] listConfettiSplash = new RectObject[3];
    /// <summary>
    /// Starts at 900 by 900; Initial resizes it to the chosen board, and parentBoard follows
    /// because it fills the frame.
    /// </summary>
    private Widget boardFrame = null!;
    private Widget timeGroup = null!;
    private Widget roundGroup = null!;
    private Widget spectatorGroup = null!;
    /// <summary>
    /// The dice button's own picture, which hops while a throw is invited. The cast in Layout
    /// throws if the button's target graphic is not an Image.
    /// </summary>
    private Image rollDiceFace = null!;
    private Image imageBoardFelt = null!;

    /// <summary>
    /// Moving a child changes what covers it and what it blocks. The close button stands after the
    /// results panel, so it can be clicked over the results, and before the popup, so the question
    /// it raises covers it.
    /// </summary>
    protected override Widget Layout() =>
        Stack(
            Box(TableColor, 0).Fill(),
            boardFrame = Stack(Box(BoardColor, 40).Fill().Border(Theme.Ink, 4).Shadow(),
                    imageBoardFelt = Picture().Fill(26).ClickThrough(),
                    Area().Fill().Named("TycoonBoard").With(it => parentBoard = it.Rect))
                .Size(900, 900).Anchor(Anchor.MiddleCenter, 0, -20),
            textPleaseWait = Heading().Colored(Theme.Ink).Anchor(Anchor.MiddleCenter, 0, -20).Named("TycoonPleaseWait"),
            HudPanel(Row(Gap.Large,
                    Row(Gap.Small, Glyph(Glyphs.GameController, 30).Colored(Theme.SoftText), textGameUID = OneLine().Small().Colored(Theme.SoftText)),
                    roundGroup = Row(Gap.Small, Glyph(Glyphs.FlagBanner, 30).Colored(Theme.Gold), textRoundCount = OneLine().Bold().Named("TycoonRound")),
                    spectatorGroup = Row(Gap.Small, Glyph(Glyphs.Eye, 30).Colored(Theme.SoftText), textSpectatorCount = OneLine().Named("TycoonSpectators")),
                    timeGroup = Stack(imageTimeCount = Box(Theme.Accent, Theme.Round).Fill(),
                            Row(Gap.Small, Glyph(Glyphs.Timer, 30), textTimeCount = OneLine("--").Bold().Named("TycoonTimer")).Pad(16, 4))
                        .Fit()))
                .Anchor(Anchor.UpperCenter, 0, -Theme.ScreenMargin),
            Row(Gap.Medium,
                    buttonChatGame = Button("", OnClickChatButton, Glyphs.Chat).Named("TycoonChat"),
                    buttonEmoteChat = Button("", OnClickEmoteButton, Glyphs.Smiley).Named("TycoonEmote"))
                .Anchor(Anchor.LowerLeft, Theme.ScreenMargin, Theme.ScreenMargin)
                .With(_ => (textChatButton, textEmoteButton) = (buttonChatGame.Label!, buttonEmoteChat.Label!)),
            buttonRollDice = RoundButton(Glyphs.DiceFive, OnClickDiceButton, 170).Colored(Theme.Highlight).Named("TycoonRollDice")
                .Anchor(Anchor.LowerRight, -Theme.ScreenMargin - 40, Theme.ScreenMargin + 20).With(it => rollDiceFace = (Image)it.TargetGraphic!),
            Row(Gap.Medium, listActionCard[0] = Template.Create<UI_ActionCard>(), listActionCard[1] = Template.Create<UI_ActionCard>(),
                    listActionCard[2] = Template.Create<UI_ActionCard>(), listActionCard[3] = Template.Create<UI_ActionCard>())
                .Anchor(Anchor.LowerLeft, Theme.ScreenMargin, 104).Named("TycoonDeck"),
            Area().Fill().ClickThrough().With(it => parentEffectGroup = it.Rect),
            imageTintBlack = Box(Color.Black, 0).Fill().Named("TycoonTint"),
            // The confetti falls over the darkened board, behind the results.
            Area(Area().Anchor(Anchor.UpperCenter, -500, -40).With(it => listConfettiSplash[0] = it.Rect),
                    Area().Anchor(Anchor.UpperCenter, 0, -20).With(it => listConfettiSplash[1] = it.Rect),
                    Area().Anchor(Anchor.UpperCenter, 500, -40).With(it => listConfettiSplash[2] = it.Rect))
                .Fill().ClickThrough(),
            panelDisplayName = Template.Create<UI_DisplayName>().Fill().Hidden(),
            panelDisplayDice = Template.Create<UI_DisplayDice>().Fill().Hidden(),
            panelDisplayBuilding = Template.Create<UI_DisplayBuilding>().Fill().Hidden(),
            panelDisplayBank = Template.Create<UI_DisplayBank>().Fill().Hidden(),
            panelDisplayCard = Template.Create<UI_DisplayCard>().Fill().Hidden(),
            panelSelectPlayer = Template.Create<UI_SelectPlayer>().Fill().Hidden(),
            panelSelectCard = Template.Create<UI_SelectCard>().Fill().Hidden(),
            panelLockDice = Template.Create<UI_LockDice>().Fill().Hidden(),
            panelRangeDice = Template.Create<UI_RangeDice>().Fill().Hidden(),
            panelRepeatDice = Template.Create<UI_RepeatDice>().Fill().Hidden(),
            panelDisplayWinner = Template.Create<UI_DisplayWinner>().Fill().Hidden(),
            buttonCloseGame = RoundButton(Glyphs.X, OnClickCloseButton).Colored(Theme.Danger).Named("TycoonClose")
                .Anchor(Anchor.UpperRight, -Theme.ScreenMargin, -Theme.ScreenMargin),
            panelDisplayPopup = Template.Create<UI_DisplayPopup>().Fill().Hidden())
        .Fill();

    private Widget BoardFrame => boardFrame;

    /// <summary>
    /// Initial hides these and PlayAnimationInitial brings them in; a new counter on the HUD needs
    /// a place here to join that entrance.
    /// </summary>
    private IEnumerable<Widget> Groups => [timeGroup, roundGroup, spectatorGroup];
}
