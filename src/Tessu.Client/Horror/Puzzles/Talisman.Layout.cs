/*
 * Builds the shrine window and the five talisman and target pairs in it. Layout makes each pair
 * from the same index of Starts and Targets, joins the two in a TalismanObject and binds a
 * TalismanGrip that hands presses and releases to the drag methods. The list it fills is what the
 * loading, dropping and finishing code later goes through, so Layout must have run before any of
 * them.
 */
namespace Tessu.Horror;

public sealed partial class Talisman
{
    /// <summary>
    /// Sets how many pairs Layout builds; Starts and Targets must each hold at least this many
    /// places.
    /// </summary>
    public const int Talismans = 5;

    /// <summary>Where the talismans lie at first and where their targets hang, from the middle of the shrine.</summary>
    private static readonly Vector2[] Starts = [new(-380, -170), new(-190, -190), new(0, -160), new(190, -190), new(380, -170)];

    /// <summary>
    /// Shares its index with Starts, in another left-to-right order: talisman 0 starts at x -380,
    /// but its target hangs at 190. Each start is at least 290 below its target, so none begins
    /// within the snapping distance of 150.
    /// </summary>
    private static readonly Vector2[] Targets = [new(190, 130), new(-380, 130), new(380, 130), new(-190, 130), new(0, 130)];

    public List<TalismanObject> talismanObjects { get; } = [];

    public Widget shrine { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    protected override Widget Layout()
    {
        var targets = new Widget[Talismans];
        var talismans = new Widget[Talismans];
        for (var i = 0; i < Talismans; i++)
        {
            Image targetImage, image;
            var target = targets[i] = Stack(Box(Color.Hex(0x3A2A22), 12).Fill(),
                    targetImage = Picture().Size(100, 160).Anchor(Anchor.MiddleCenter).With(picture => picture.Color = new Color(1, 1, 1, 0.35f)))
                .Size(130, 190).Anchor(Anchor.MiddleCenter, Targets[i].X, Targets[i].Y).Named($"TalismanTarget{i}").Also(out Wobble shake);
            var talisman = talismans[i] = Stack(image = Picture().Size(100, 160).Anchor(Anchor.MiddleCenter))
                .Size(100, 160).Anchor(Anchor.MiddleCenter, Starts[i].X, Starts[i].Y).Named($"Talisman{i}");
            // Declared inside the loop, so that each grip's closure keeps its own pair.
            var entry = new TalismanObject(talisman, target, image, targetImage, shake);
            talisman.With(widget => widget.Also(out TalismanGrip grip).With(_ => grip.Bind(() => OnPointerDownOn(entry), OnPointerUpOn)));
            image.CatchesPointer = true;
            talismanObjects.Add(entry);
        }

        return Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Scroll), Title(PuzzleTexts.TalismanTitle), closeButton = CloseButton(Destroy).Named("PuzzleClose"),
                    SoftText(PuzzleTexts.TalismanHint),
                    shrine = Stack([Box(Color.Hex(0x241A18), Theme.WellRadius).Fill(), .. targets, .. talismans]).Size(1000, 560).Named("TalismanShrine"))
                .Width(1080));
    }

    /// <summary>Passes the pointer's going down and up on a talisman on.</summary>
    public sealed class TalismanGrip : Component, IPointerDownHandler, IPointerUpHandler
    {
        private Action? down;
        private Action? up;

        /// <summary>
        /// Until this is called both actions are null, and pointer events do nothing.
        /// </summary>
        public void Bind(Action onDown, Action onUp) => (down, up) = (onDown, onUp);

        public void OnPointerDown(PointerEvent pointer) => down?.Invoke();

        public void OnPointerUp(PointerEvent pointer) => up?.Invoke();
    }
}
