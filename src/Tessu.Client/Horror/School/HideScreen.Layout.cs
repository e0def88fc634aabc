/*
 * Builds the screen's widget tree: the background with the clones' container inside it, clipped to
 * the view, then the dark edges of the locker door, the stick and the two buttons. Layout assigns
 * the references kept here as it runs, so they are null before it, and OnStart, OnLateUpdate and
 * Clamp rely on them.
 */
namespace Tessu.Horror;

public sealed partial class HideScreen
{
    private const float BackgroundWidth = 2800;
    private const float BackgroundHeight = 1500;

    private Widget ringHolder = null!;

    public Widget viewPort { get; private set; } = null!;

    public Image backGround { get; private set; } = null!;

    public Widget bgContainer { get; private set; } = null!;

    public Widget lockerViewContainer { get; private set; } = null!;

    /// <summary>
    /// Lies inside bgContainer, so the clones in it move with the pan for as long as it stays
    /// there.
    /// </summary>
    public Widget monsterContainer { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    public Button holdBreathButton { get; private set; } = null!;

    public HideScreenJoy hideScreenJoy { get; private set; } = null!;

    /// <summary>
    /// Filled by Mask while the layout is built; OnStart gives each image its sprite once the
    /// bundle has loaded.
    /// </summary>
    public List<Image> coverMask { get; } = [];

    protected override Widget Layout() =>
        Stack(
            viewPort = Stack(
                    Box(Color.Black, 0).Fill(),
                    bgContainer = Area(backGround = Picture().Size(BackgroundWidth, BackgroundHeight).Anchor(Anchor.MiddleCenter),
                            monsterContainer = Area().Fill().Named("Monsters"))
                        .Size(BackgroundWidth, BackgroundHeight).Anchor(Anchor.MiddleCenter).Named("HideBackground"))
                .Fill().Clipped(),
            lockerViewContainer = Area(Slats()).Fill().ClickThrough().Named("LockerView"),
            hideScreenJoy = Create<HideScreenJoy>(),
            Stack(ringHolder = Area().Size(200).ClickThrough(),
                    holdBreathButton = RoundButton(Glyphs.Heartbeat, null, 180).Named("HoldBreath"))
                .Anchor(Anchor.LowerRight, -260, 200),
            closeButton = Button(HorrorTexts.Leave, null, Glyphs.DoorOpen).Named("LeaveHide")
                .Anchor(Anchor.UpperRight, -Theme.ScreenMargin, -Theme.ScreenMargin))
        .Fill();

    /// <summary>The inside of the locker door, dark at the edges of the view: the parts of the screen that each edge covers.</summary>
    private Widget[] Slats() =>
    [
        Mask(new(0, 0.8f), Vector2.One), Mask(Vector2.Zero, new(1, 0.16f)),
        Mask(Vector2.Zero, new(0.13f, 1)), Mask(new(0.87f, 0), Vector2.One),
    ];

    /// <summary>
    /// The corners are shares of the view, with y counted upwards: (0, 0.8) to (1, 1) darkens the
    /// top fifth.
    /// </summary>
    private Image Mask(Vector2 from, Vector2 to)
    {
        var mask = Picture().ClickThrough().With(edge => edge.Rect.Span(from, to));
        // The strips are long and thin, so a sprite that kept its own proportions would not fill
        // them.
        mask.PreservesAspect = false;
        coverMask.Add(mask);
        return mask;
    }
}
