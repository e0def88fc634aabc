/*
 * Builds the hacking panel's widgets and keeps references to those that the game logic changes
 * later. Layout nests the window, Screen draws its fixed backdrop, and Bars creates the moving
 * bars and fills node with them. Slots, bars and pointer share one horizontal rule, Step apart
 * around the centre, so an index means the same column in all of them. The hack button is heard in
 * two ways: through its click, and through PressRelay, which passes on press and release.
 */
namespace Tessu.Horror;

public sealed partial class Hacking
{
    private const float Track = 700;

    /// <summary>
    /// Entry i is the bar in column i. OnButtonClick picks a bar by currentNodeIndex, so this order
    /// has to match the columns.
    /// </summary>
    public List<MovingNode> node { get; } = [];

    public Widget pointer { get; private set; } = null!;

    public Image pointerColor { get; private set; } = null!;

    public Button tab { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    public Widget winpopup { get; private set; } = null!;

    public Widget losepopup { get; private set; } = null!;

    public Widget timerPanel { get; private set; } = null!;

    public Label count { get; private set; } = null!;

    /// <summary>
    /// The pointer starts at -150 * 7 / 2 = -525, the centre of the first bar, and later moves by
    /// whole steps. The timer and both result popups start hidden, until StartHacking or an ending
    /// routine shows them.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Monitor), Title(HorrorTexts.HackTitle),
                    closeButton = CloseButton(() =>
                    {
                        AudioPanelManager.PlayCloseAudio();
                        // No result is sent from here; OnDestroyed reports when none has gone out
                        // yet.
                        SceneObject.Destroy();
                    }).Named("PuzzleClose"),
                    Row(SoftText(HorrorTexts.HackHint).Grow(),
                        timerPanel = Pill(count = Heading($"{StartTime:0.00}").Named("HackCountdown"), Theme.Danger).Hidden()),
                    Stack(
                            Box(Theme.Well, Theme.WellRadius).Fill(),
                            Area(Screen()).Fill(),
                            Area(Bars()).Fill(),
                            pointer = Stack(pointerColor = Box(afterClickColor, 8).Size(64, 18).Border(Theme.Ink, 3)
                                    .With(box => (box.ShadowDrop, box.ShadowColor) = (4, Theme.Ink)))
                                .Named("HackPointer")
                                .Anchor(Anchor.LowerCenter, -Step * (Nodes - 1) / 2, 18),
                            winpopup = Pill(Heading(HorrorTexts.HackWon).Sized(48), Theme.Green).Anchor(Anchor.MiddleCenter).Hidden(),
                            losepopup = Pill(Heading(HorrorTexts.HackLost).Sized(48), Theme.Danger).Anchor(Anchor.MiddleCenter).Hidden())
                        .Height(Track + 60).Clipped(),
                    Footer(tab = PrimaryButton(HorrorTexts.Hack, null, Glyphs.Lightning).Named("HackButton").Also(out PressRelay relay)
                        .With(_ => relay.Bind(OnPointerDown, OnPointerUP))))
                .Width(Step * Nodes + 120));

    private static readonly Color Phosphor = Color.Hex(0x6FCF7C);

    /// <summary>
    /// The terminal's glass: a dark green screen in its bezel, a faint grid, a slot down which each bar runs, and the lit band that
    /// the bars must be stopped on.
    /// </summary>
    private static Widget[] Screen()
    {
        var parts = new List<Widget>
        {
            Box(Color.Hex(0x0E1F1C), 18).Fill(8).Border(Color.Hex(0x2D5A4A), 4),
            Box(Color.White.WithAlpha(0.04f), 14).Fill(new Edges(14, 14, 14, (Track + 60) / 2)),
        };
        // Nine lines, 80 apart, from -320 to 320.
        for (var row = -4; row <= 4; row++)
        {
            parts.Add(Box(Phosphor.WithAlpha(0.08f), 0).Size(Step * Nodes, 2).Anchor(Anchor.MiddleCenter, 0, row * 80));
        }

        for (var i = 0; i < Nodes; i++)
        {
            // Column i is centred at (i - 3.5) * 150, from -525 to 525. The 2f matters: in whole
            // numbers 7 / 2 is 3, which would shift the columns half a step to the right.
            parts.Add(Box(Color.Hex(0x142C27), 8).Size(30, Track - 20).Border(Color.Hex(0x1F4A3F), 2)
                .Anchor(Anchor.MiddleCenter, (i - ((Nodes - 1) / 2f)) * Step, 0));
        }

        // Band is half the strip's height, so the strip spans 2 * Band, and the two brighter lines
        // lie on its edges at +Band and -Band.
        parts.Add(Box(Phosphor.WithAlpha(0.16f), 0).Size(Step * Nodes, 2 * MovingNode.Band).Anchor(Anchor.MiddleCenter));
        parts.Add(Box(Phosphor.WithAlpha(0.75f), 0).Size(Step * Nodes, 3).Anchor(Anchor.MiddleCenter, 0, MovingNode.Band));
        parts.Add(Box(Phosphor.WithAlpha(0.75f), 0).Size(Step * Nodes, 3).Anchor(Anchor.MiddleCenter, 0, -MovingNode.Band));
        return [.. parts];
    }

    /// <summary>
    /// Appends to node as it goes. A second call would add eight more bars, while currentNodeIndex
    /// would still select among the first eight.
    /// </summary>
    private Widget[] Bars()
    {
        var bars = new Widget[Nodes];
        for (var i = 0; i < Nodes; i++)
        {
            var bar = Create<MovingNode>().Anchor(Anchor.MiddleCenter, (i - ((Nodes - 1) / 2f)) * Step, 0);
            // Speeds rise by 20 with each column, from 300 for the first bar to 440 for the last.
            bar.speed = 300 + (i * 20);
            node.Add(bar);
            bars[i] = bar;
        }

        return bars;
    }

    /// <summary>Passes a press and a release of its object on.</summary>
    public sealed class PressRelay : Component, IPointerDownHandler, IPointerUpHandler
    {
        /// <summary>
        /// Both stay null until Bind is called, and a press or release before that does nothing.
        /// </summary>
        private Action? down;
        private Action? up;

        public void Bind(Action onDown, Action onUp) => (down, up) = (onDown, onUp);

        public void OnPointerDown(PointerEvent pointer) => down?.Invoke();

        public void OnPointerUp(PointerEvent pointer) => up?.Invoke();
    }
}
