/*
 * Builds the page: a paper picture behind the text, with a row of ten digit pictures under it. The
 * paper and the row start hidden; LoadResource shows the paper once its sprite has loaded, and
 * ShowFable shows the row for a text that holds the marker.
 */
namespace Tessu.Horror;

public sealed partial class DocumentPassword
{
    public Button closeButton { get; private set; } = null!;

    public Image backGround { get; private set; } = null!;

    public Label fullScreenDisplayText { get; private set; } = null!;

    public Widget fableNumberPanel { get; private set; } = null!;

    /// <summary>
    /// Filled by Digits while Layout runs; index 0 takes the first character of the code.
    /// </summary>
    public Image[] fableNumberDisplay { get; } = new Image[FableDigits];

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Stack(backGround = Picture().Fill().Hidden(),
                    Column(Gap.Large,
                            DocumentScreen.Ruled(fullScreenDisplayText = Text().Sized(30).Colored(Color.Hex(0x2E2620)).Aligned(TextAlign.TopLeft)
                                .Named("DocumentPasswordText")).Grow(),
                            fableNumberPanel = Row(Gap.Tiny, Digits()).Justify(Align.Center).Hidden())
                        .Pad(110, 90).Fill())
                .Size(1040, 940).Anchor(Anchor.MiddleCenter),
            closeButton = CloseButton(() => SceneObject.Destroy()).Named("PuzzleClose").Anchor(Anchor.UpperRight, -Theme.ScreenMargin, -Theme.ScreenMargin));

    private Widget[] Digits()
    {
        var digits = new Widget[FableDigits];
        for (var i = 0; i < FableDigits; i++)
        {
            // One picture goes both into the row and into fableNumberDisplay, so ShowFable can set
            // its sprite by place.
            digits[i] = fableNumberDisplay[i] = Picture().Size(76, 76);
        }

        return digits;
    }
}
