/*
 * Builds the reader's widgets and keeps in properties those that the page logic later fills, shows
 * or hides. A sheet of 1040 by 940 holds the text between two optional pictures, with the page
 * buttons 600 to either side of the centre. Closing destroys the scene object, and the cleanup
 * follows from OnDestroyed.
 */
namespace Tessu.Horror;

public sealed partial class DocumentScreen
{
    public Button closeButton { get; private set; } = null!;

    public Button nextButton { get; private set; } = null!;

    public Button backButton { get; private set; } = null!;

    public Image backGround { get; private set; } = null!;

    public Image fullScreenBackGround { get; private set; } = null!;

    public Label fullScreenDisplayText { get; private set; } = null!;

    public Image topImage { get; private set; } = null!;

    public Image bottomImage { get; private set; } = null!;

    /// <summary>
    /// Assigns the properties above, which are null until this has run, so Init may not be called
    /// earlier. Both backgrounds and both page pictures start hidden: a document may lack them, and
    /// LoadBackground and ShowPageImage turn on the ones it has. The text grows into the height
    /// that visible pictures leave.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(Backdrop(),
            fullScreenBackGround = Picture().Fill().Hidden(),
            Stack(backGround = Picture().Fill().Hidden(),
                    Column(Gap.Medium,
                            topImage = Picture().Height(220).Hidden(),
                            Ruled(fullScreenDisplayText = Text().Sized(30).Colored(Sketchy).Aligned(TextAlign.TopLeft).Named("DocumentText")).Grow(),
                            bottomImage = Picture().Height(220).Hidden())
                        .Pad(110, 90).Fill())
                .Size(1040, 940).Anchor(Anchor.MiddleCenter),
            backButton = RoundButton(Glyphs.CaretLeft, OnBack).Named("DocumentBack").Anchor(Anchor.MiddleCenter, -600, 0),
            nextButton = RoundButton(Glyphs.CaretRight, OnNext).Named("DocumentNext").Anchor(Anchor.MiddleCenter, 600, 0),
            closeButton = CloseButton(() => SceneObject.Destroy()).Named("DocumentClose").Anchor(Anchor.UpperRight, -Theme.ScreenMargin, -Theme.ScreenMargin));

    /// <summary>A text written on ruled paper, the rules under its lines.</summary>
    public static StackLayout Ruled(Label writing) =>
        Stack(Make<PaperRuling>("Ruling").Colored(FadedRule).Fill().With(ruling => ruling.Writing = writing), writing.Fill());

    /// <summary>Ink on old paper.</summary>
    private static readonly Color Sketchy = Color.Hex(0x2E2620);

    /// <summary>The ruling, faded to the colour of age.</summary>
    private static readonly Color FadedRule = Color.Hex(0xBFA97F).WithAlpha(0.6f);
}
