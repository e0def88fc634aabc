/*
 * Builds the widget tree of the drawing and guessing game and keeps references to the widgets that
 * the rest of the class works with. Layout assigns those fields while it composes the tree, so
 * they are null until it has run. The windows for the prompt, the drawing, the fake answer and the
 * guess are written out here, while RoundLayout and EndLayout supply the round's result and the
 * final ranking. These windows start hidden, and so do the buttons that unfold them, so other
 * methods have to show what the current step needs.
 */
namespace Tessu.Minigames;

public sealed partial class DrawingGuess
{
    /// <summary>
    /// Side of the picture beside the fake answer, the guesses and the round's result. Picture
    /// applies it to all three, so a larger value takes room from the columns next to them.
    /// </summary>
    private const float PictureSide = 380;
    /// <summary>
    /// The prompt window takes this width as it is; the fake answer window adds 200 to it (1060)
    /// and the guess window adds 300 (1160).
    /// </summary>
    private const float StepWidth = 860;
    /// <summary>
    /// RoundLayout also reads this width and shifts its window left by half of it plus half the
    /// screen margin, so widening the ready list moves the round's result too.
    /// </summary>
    private const float ReadyListWidth = 340;

    private Label timeText = null!;
    private Button instanceLeaveButton = null!;
    /// <summary>
    /// Lives in the ranking window and is assigned by EndLayout. It and the leave button in the
    /// screen's corner are both built without a handler, so each needs its own.
    /// </summary>
    private Button instanceLeaveButtonScorePanel = null!;
    private Widget waitDisplayObject = null!;
    private Label waitDisplayText = null!;

    private Widget writePromptPanel = null!;
    private Button writePromptHide = null!;
    private Button writePromptShow = null!;
    private Label writePromptHeaderText = null!;
    private InputField writeQuestion = null!;
    private Button sendQuestion = null!;

    private Widget writeChoicePanel = null!;
    private Button writeChoiceHide = null!;
    private Button writeChoiceShow = null!;
    private Label writeChoiceHeaderText = null!;
    private Label writeChoiceImageOwnerText = null!;
    private InputField writeFakeGuess = null!;
    private Button sendFakeGuess = null!;

    private Widget drawingPanel = null!;
    private Button drawingHide = null!;
    private Button drawingShow = null!;
    private Label questionText = null!;
    private Label drawingHintText = null!;
    private Button sendImage = null!;
    private RawImage drawingPaper = null!;
    /// <summary>
    /// Comes out of the same widget as drawingPaper through Also: the RawImage is the display, and
    /// this component takes the tool and holds the current picture that SendPaper sends.
    /// </summary>
    private DrawingPaper drawingPaperScript = null!;
    private Button reverseButton = null!;
    /// <summary>
    /// Lies inside the undo button and starts hidden without a sprite, so the button's own glyph is
    /// what shows until this image is given one and made visible.
    /// </summary>
    private Image undoIcon = null!;

    private Widget guessPanel = null!;
    private Button guessHide = null!;
    private Button guessShow = null!;
    private ColumnLayout choiceContainer = null!;
    /// <summary>
    /// Taken from the guess window itself rather than from choiceContainer, so replacing the
    /// choices in the list leaves the group in place.
    /// </summary>
    private ToggleGroup choiceToggleGroup = null!;
    private Label guessAlertText = null!;
    private Label guessPanelImageOwner = null!;
    private Label guessPanelQuestionOwner = null!;
    private Toggle hideGuessChoice = null!;
    private Label hideGuessChoiceText = null!;

    private ColumnLayout playerReadyContainer = null!;
    /// <summary>
    /// The widget is named ShowReadyList, which reads the opposite way to the field, so neither
    /// name settles what the on state means.
    /// </summary>
    private Toggle hidePlayerReadyPanel = null!;
    private ColumnLayout playerReadyPopupContainer = null!;

    /// <summary>
    /// ShowImage puts one texture on these three displays together, so it can run only after
    /// Layout; the third display is made in RoundLayout.
    /// </summary>
    private RawImage resultPaper = null!;
    private RawImage resultPaperGuess = null!;
    private RawImage roundResultPaper = null!;

    private Widget roundPanel = null!;
    private Button roundHide = null!;
    private Button roundShow = null!;
    private Widget endPanel = null!;

    /// <summary>
    /// Arguments are evaluated from left to right and inside out, so a nested assignment fills its
    /// field before the outer widget receives it. The colour picker is built inside
    /// colorTempContainer, a hidden area where it stays until the brush's pop-up borrows it. The
    /// buttons that send or undo get their handlers here, but the leave, fold and unfold buttons do
    /// not, so they have to be wired after this has returned.
    /// </summary>
    protected override Widget Layout() =>
        Area(
                HudPanel(Row(Glyph(Glyphs.Timer, 40).Colored(Theme.Highlight), timeText = Heading().Sized(Theme.TitleSize).Named("Time")))
                    .Anchor(Anchor.UpperCenter, 0, -Theme.ScreenMargin),
                instanceLeaveButton = DangerButton(DrawingTexts.Leave, null, Glyphs.SignOut).Named("Leave")
                    .Anchor(Anchor.UpperLeft, Theme.ScreenMargin, -Theme.ScreenMargin),
                HudPanel(
                        Row(Gap.Small, Glyph(Glyphs.Users, 36).Colored(Theme.Accent), Spacer(),
                            hidePlayerReadyPanel = Toggle().Named("ShowReadyList")),
                        playerReadyContainer = Column(Gap.Small).Named("ReadyList"))
                    .Anchor(Anchor.MiddleRight, -Theme.ScreenMargin, 60).Width(ReadyListWidth),
                playerReadyPopupContainer = Column(Gap.Small).Named("ReadyNotices").Anchor(Anchor.UpperCenter, 0, -130).ClickThrough(),
                waitDisplayObject = HudPanel(Row(Glyph(Glyphs.Hourglass, 40).Colored(Theme.Highlight), waitDisplayText = Heading()))
                    .Named("Wait").Anchor(Anchor.LowerCenter, 0, 150).Hidden(),
                Row(Gap.Large,
                        writePromptShow = Unfold(Glyphs.NotePencil, "UnfoldPrompt"),
                        drawingShow = Unfold(Glyphs.PaintBrush, "UnfoldDrawing"),
                        writeChoiceShow = Unfold(Glyphs.Question, "UnfoldFake"),
                        guessShow = Unfold(Glyphs.MagnifyingGlass, "UnfoldGuess"),
                        roundShow = Unfold(Glyphs.ListChecks, "UnfoldRound"))
                    .Anchor(Anchor.LowerRight, -Theme.ScreenMargin, Theme.ScreenMargin),
                writePromptPanel = Window(TitleIcon(Glyphs.NotePencil), writePromptHeaderText = Title(), writePromptHide = Fold("FoldPrompt"),
                        writeQuestion = Field().Named("Prompt"),
                        Footer(sendQuestion = PrimaryButton(default, OnSendQuestion, Glyphs.PaperPlaneRight).Named("SendPrompt")))
                    .Width(StepWidth).Anchor(Anchor.MiddleCenter).Hidden(),
                drawingPanel = Window(TitleIcon(Glyphs.PaintBrush), questionText = Title().Named("Question"), drawingHide = Fold("FoldDrawing"),
                        Row(Gap.Large,
                            drawingPaper = RawPicture().Named("Paper").Size(PaperSize).Also(out drawingPaperScript),
                            Column(Gap.Small,
                                toolsContainer = Column(Gap.Small).Named("Tools").Also(out toolToggleGroup),
                                Spacer(),
                                reverseButton = IconButton(Glyphs.ArrowCounterClockwise, ReverseButton, 96).Named("Undo")
                                    .Holding(undoIcon = Kit.Picture().Named("UndoIcon").Fill(new Edges(Gap.Medium, Gap.Medium)).Hidden()))),
                        Row(drawingHintText = SoftText().Grow(),
                            sendImage = PrimaryButton(default, OnSendImageButton, Glyphs.PaperPlaneRight).Named("SendPicture")))
                    .Anchor(Anchor.MiddleCenter, 0, 20).Hidden(),
                writeChoicePanel = Window(TitleIcon(Glyphs.Question), writeChoiceHeaderText = Title(), writeChoiceHide = Fold("FoldFake"),
                        Row(Gap.Large,
                            resultPaper = Picture("FakePicture"),
                            Column(writeChoiceImageOwnerText = Rich().Named("FakeOwner"), Spacer(),
                                writeFakeGuess = Field().Named("FakeAnswer"),
                                Footer(sendFakeGuess = PrimaryButton(default, OnSendFakeGuess, Glyphs.PaperPlaneRight).Named("SendFake")))
                                .Grow()))
                    .Width(StepWidth + 200).Anchor(Anchor.MiddleCenter).Hidden(),
                guessPanel = Window(TitleIcon(Glyphs.MagnifyingGlass), guessAlertText = Title().Named("GuessAlert"), guessHide = Fold("FoldGuess"),
                        Row(Gap.Large,
                            resultPaperGuess = Picture("GuessPicture"),
                            Column(
                                    guessPanelImageOwner = Rich().Named("GuessPictureOwner"),
                                    guessPanelQuestionOwner = Rich().Named("GuessPromptOwner"),
                                    Row(hideGuessChoiceText = OneLine().Grow(), hideGuessChoice = Toggle().Named("ShowChoices")),
                                    ScrollList(choiceContainer = Column(Gap.Small).Named("Choices")).Grow())
                                .Grow()))
                    .Size(StepWidth + 300, 620).Anchor(Anchor.MiddleCenter).Hidden().Also(out choiceToggleGroup),
                colorTempContainer = Area(colorContainer = Column(colorPicker = ColorPicker()).Named("ColorContainer")).Hidden(),
                roundPanel = RoundLayout().Hidden(),
                endPanel = EndLayout().Hidden())
            .Fill();

    /// <summary>
    /// Starts hidden, since there is nothing to bring back before a window has been folded. The
    /// glyph matches the title icon of the window it belongs to, which is how the player tells the
    /// buttons apart.
    /// </summary>
    private static Button Unfold(string glyph, string name) => RoundButton(glyph).Named(name).Hidden();

    /// <summary>
    /// Sits in the window's header and gets no handler here; the field that the caller assigns is
    /// where one is attached.
    /// </summary>
    private static Button Fold(string name) => IconButton(Glyphs.CaretDown).Named(name).InHeader();

    private static RawImage Picture(string name) => RawPicture().Named(name).Size(PictureSide);

    /// <summary>
    /// Rich text is switched on so that tags in the owner lines are read as formatting instead of
    /// being shown as characters.
    /// </summary>
    private static Label Rich() => Text().With(label => label.RichText = true);
}
