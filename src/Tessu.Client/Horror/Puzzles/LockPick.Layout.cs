/*
 * Builds the lock window and the two small widgets it is filled with, the pins and the ring
 * lights. Layout places the dial on the left and the tumbler, counters and pick button on the
 * right, and keeps references to the parts that change during play. Lights and pins are not made
 * here: lightContainer and pinTumblerContainer start empty and receive them once the lock is set
 * up. Within a Stack the later child lies on top, so the arrow is drawn over the arc and the
 * lights.
 */
namespace Tessu.Horror;

public sealed partial class LockPick
{
    private const float Dial = 680;
    private const float DigitWidth = 44;
    private const float DigitHeight = 64;

    public Image lightsHolder { get; private set; } = null!;

    public Image lightFiller { get; private set; } = null!;

    /// <summary>
    /// Has no size and sits at the dial's centre, so a light's position is simply its offset from
    /// that centre.
    /// </summary>
    public Widget lightContainer { get; private set; } = null!;

    public List<Image> lights { get; } = [];

    /// <summary>
    /// Sized and centred like lightContainer. Moving it carries both arrow pictures around the
    /// dial, while the turn is applied to arrow alone.
    /// </summary>
    public Widget arrow_holder { get; private set; } = null!;

    public Image arrow { get; private set; } = null!;

    public Image alert_arrow { get; private set; } = null!;

    public Image tumbler { get; private set; } = null!;

    public Image pin { get; private set; } = null!;

    public Image pickCount { get; private set; } = null!;

    public Widget pinTumblerContainer { get; private set; } = null!;

    /// <summary>
    /// Index 0 holds the ones and index 1 the tens, as in timerDisplay.
    /// </summary>
    public Image[] pinCountDisplay { get; } = new Image[2];

    public Image[] timerDisplay { get; } = new Image[2];

    public Button lockpickStartButton { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.LockKey), Title(PuzzleTexts.LockTitle), closeButton = CloseButton(() => SceneObject.Destroy()).Named("PuzzleClose"),
                    SoftText(PuzzleTexts.LockHint),
                    Row(Gap.Large,
                            Stack(
                                    lightsHolder = Picture().Fill(),
                                    lightFiller = Picture().Fill().Filled(FillMethod.Anticlockwise, 0).With(arc => arc.FillStartAngle = 90).Named("LockArc"),
                                    lightContainer = Area().Size(0, 0).Anchor(Anchor.MiddleCenter),
                                    arrow_holder = Area(alert_arrow = Picture().Size(96, 96).Anchor(Anchor.MiddleCenter),
                                            arrow = Picture().Size(64, 64).Anchor(Anchor.MiddleCenter))
                                        .Size(0, 0).Anchor(Anchor.MiddleCenter).Named("LockArrow"))
                                .Size(Dial, Dial),
                            Column(Gap.Large,
                                    Stack(tumbler = Picture().Fill(),
                                            pinTumblerContainer = Row(Gap.Small).Justify(Align.Center).AlignItems(Align.End).Fill().Named("LockPins"))
                                        .Size(420, 260),
                                    Row(Gap.Medium,
                                            pickCount = Picture().Size(64, 64),
                                            Digits(pinCountDisplay, "LockPicks"),
                                            Spacer(),
                                            Glyph(Glyphs.Timer).Sized(44),
                                            Digits(timerDisplay, "LockTimer"))
                                        .AlignItems(Align.Center),
                                    lockpickStartButton = Clickable(Stack(Box(Theme.Accent, Theme.Round).Fill(),
                                                Row(Gap.Small, pin = Picture().Size(56, 56), Heading(PuzzleTexts.Pick).Sized(40))
                                                    .Justify(Align.Center).AlignItems(Align.Center).Fill()),
                                            OnClickPick)
                                        .Named("LockPickButton").Size(420, 96))
                                .Width(420)))
                .Width(Dial + 420 + 120));

    /// <summary>
    /// The tens are built first and so stand on the left: 42 shows its 4 in digits[1] and its 2 in
    /// digits[0].
    /// </summary>
    private static Widget Digits(Image[] digits, string name) =>
        Row(0, digits[1] = Picture().Size(DigitWidth, DigitHeight), digits[0] = Picture().Size(DigitWidth, DigitHeight)).Named(name);
}

/// <summary>One pin of the lock: down in the tumbler while locked, up and free once picked.</summary>
public sealed class LockPickPin : Template
{
    /// <summary>
    /// How far a freed pin rises. The body is 150 high, so it reaches 150 + 70 = 220 and stays
    /// within the 230 of its area.
    /// </summary>
    private const float Lift = 70;

    private Image body = null!;

    public bool IsLock
    {
        get;
        set
        {
            // The setter moves and colours the body at once, so it may be used only after Layout
            // has made it. A new pin shows neither state until the first assignment.
            field = value;
            body.Rect.AnchoredPosition = new Vector2(0, value ? 0 : Lift);
            body.Color = value ? Color.White : Theme.Green;
        }
    }

    /// <summary>
    /// Fills the picture once and keeps it on later calls. With no package yet it stays empty, and
    /// a later call can still fill it.
    /// </summary>
    public void SetPictures(AssetPackage? package) => body.Sprite ??= package?.Get<Sprite>("part5");

    protected override Widget Layout() =>
        Area(body = Picture().Size(56, 150).Anchor(Anchor.LowerCenter).With(picture => picture.PreservesAspect = false)).Size(64, 230);
}

/// <summary>A light of the ring around the dial.</summary>
public sealed class LockPickLight : Template
{
    public Image image { get; private set; } = null!;

    protected override Widget Layout() => image = Picture().Size(28, 28);
}
