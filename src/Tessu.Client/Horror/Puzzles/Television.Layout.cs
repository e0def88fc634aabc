/*
 * Builds the television window: four screens in a row, with the remote below them on one board.
 * Screens fills TV and frames while Layout puts the tree together, so the loading code finds both
 * ready. Presses and releases are caught by the board as a whole through WindowPointer, not by the
 * remote, and the puzzle code works out from the mouse's place what was meant.
 */
namespace Tessu.Horror;

public sealed partial class Television
{
    /// <summary>
    /// Other sizes follow from this: each screen's stack is 310 wide, the board (250 + 70) * 4 =
    /// 1280 and the window 1360.
    /// </summary>
    private const float ScreenWidth = 250;
    private const float ScreenHeight = 190;

    public Widget board { get; private set; } = null!;

    /// <summary>
    /// Index 0 is the first screen in the row. The puzzle takes screens with adjoining indices as
    /// neighbours, so this order must match the order in the row.
    /// </summary>
    public TelevisionObject[] TV { get; } = new TelevisionObject[4];

    /// <summary>The frame of the first screen; every screen has one of its own.</summary>
    public Image tvFrame => frames[0];

    /// <summary>
    /// Its anchored place here, (0, -140), is what OnStart records as the resting place to which
    /// each drop returns it.
    /// </summary>
    public Image remote { get; private set; } = null!;

    public Wobble remoteShake { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Television), Title(PuzzleTexts.TvTitle), closeButton = CloseButton(() => SceneObject.Destroy()).Named("PuzzleClose"),
                    SoftText(PuzzleTexts.TvHint),
                    board = Stack(
                            Box(Theme.Well, Theme.WellRadius).Fill().With(box => box.CatchesPointer = true),
                            Row(Gap.Medium, Screens()).Justify(Align.Center).Anchor(Anchor.UpperCenter, 0, -30),
                            remote = Picture().Size(110, 200).Anchor(Anchor.MiddleCenter, 0, -140).Named("TvRemote").Also(out Wobble shake)
                                .With(_ => remoteShake = shake))
                        .Named("TvBoard").Size((ScreenWidth + 70) * 4, 560).Also(out WindowPointer pointer)
                        .With(_ => pointer.Bind(OnPointerDownOnWindow, OnPointerUpOnWindow)))
                .Width(((ScreenWidth + 70) * 4) + 80));

    /// <summary>
    /// The noise has the picture's size and place, so that it covers the picture while shown, and
    /// the frame is stacked last. Names count from 1, indices from 0: TV[0] is TvScreen1.
    /// </summary>
    private Widget[] Screens()
    {
        var screens = new Widget[4];
        for (var i = 0; i < 4; i++)
        {
            Image output, noise;
            Image frame = Picture().Fill();
            screens[i] = Stack(
                    output = Picture().Size(ScreenWidth, ScreenHeight).Anchor(Anchor.MiddleCenter, 0, 10).Named($"TvScreen{i + 1}")
                        .With(picture => picture.PreservesAspect = false),
                    noise = Picture().Size(ScreenWidth, ScreenHeight).Anchor(Anchor.MiddleCenter, 0, 10).With(picture => picture.PreservesAspect = false),
                    frame)
                .Size(ScreenWidth + 60, ScreenHeight + 80);
            TV[i] = new TelevisionObject(output, noise);
            frames.Add(frame);
        }

        return screens;
    }

    /// <summary>
    /// Gains one frame for each screen as Screens runs; tvFrame would throw before that, as the
    /// list is still empty.
    /// </summary>
    private readonly List<Image> frames = [];

    /// <summary>Passes the pointer's going down and up on the televisions' board on.</summary>
    public sealed class WindowPointer : Component, IPointerDownHandler, IPointerUpHandler
    {
        private Action? down;
        private Action? up;

        /// <summary>
        /// Replaces both actions together; before it is called, pointer events do nothing.
        /// </summary>
        public void Bind(Action onDown, Action onUp) => (down, up) = (onDown, onUp);

        public void OnPointerDown(PointerEvent pointer) => down?.Invoke();

        public void OnPointerUp(PointerEvent pointer) => up?.Invoke();
    }
}
