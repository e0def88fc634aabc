namespace Tessu.Horror;

public sealed partial class Hacking
{
    private const float Track = 700;

    public List<MovingNode> node { get; } = [];

    public Widget pointer { get; private set; } = null!;

    public Image pointerColor { get; private set; } = null!;

    public Button tab { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    public Widget winpopup { get; private set; } = null!;

    public Widget losepopup { get; private set; } = null!;

    public Widget timerPanel { get; private set; } = null!;

    public Label count { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Monitor), Title(HorrorTexts.HackTitle),
                    closeButton = CloseButton(() =>
                    {
                        AudioPanelManager.PlayCloseAudio();
                        SceneObject.Destroy();
                    }).Named("PuzzleClose"),
                    Row(SoftText(HorrorTexts.HackHint).Grow(),
                        timerPanel = Pill(count = Heading($"{StartTime:0.00}").Named("HackCountdown"), Theme.Danger).Hidden()),
                    Stack(
                            Box(Theme.Well, Theme.WellRadius).Fill(),
                            Box(Theme.Gold.WithAlpha(0.5f), 0).Height(2 * MovingNode.Band).Anchor(Anchor.MiddleCenter).Width(Step * Nodes),
                            Area(Bars()).Fill(),
                            pointer = Stack(pointerColor = Box(afterClickColor, 8).Size(64, 18)).Named("HackPointer")
                                .Anchor(Anchor.LowerCenter, -Step * (Nodes - 1) / 2, 10),
                            winpopup = Pill(Heading(HorrorTexts.HackWon).Sized(48), Theme.Green).Anchor(Anchor.MiddleCenter).Hidden(),
                            losepopup = Pill(Heading(HorrorTexts.HackLost).Sized(48), Theme.Danger).Anchor(Anchor.MiddleCenter).Hidden())
                        .Height(Track + 60).Clipped(),
                    Footer(tab = PrimaryButton(HorrorTexts.Hack, null, Glyphs.Lightning).Named("HackButton").Also(out PressRelay relay)
                        .With(_ => relay.Bind(OnPointerDown, OnPointerUP))))
                .Width(Step * Nodes + 120));

    private Widget[] Bars()
    {
        var bars = new Widget[Nodes];
        for (var i = 0; i < Nodes; i++)
        {
            var bar = Create<MovingNode>().Anchor(Anchor.MiddleCenter, (i - ((Nodes - 1) / 2f)) * Step, 0);
            bar.speed = 300 + (i * 20);
            node.Add(bar);
            bars[i] = bar;
        }

        return bars;
    }

    /// <summary>Passes a press and a release of its object on.</summary>
    public sealed class PressRelay : Component, IPointerDownHandler, IPointerUpHandler
    {
        private Action? down;
        private Action? up;

        public void Bind(Action onDown, Action onUp) => (down, up) = (onDown, onUp);

        public void OnPointerDown(PointerEvent pointer) => down?.Invoke();

        public void OnPointerUp(PointerEvent pointer) => up?.Invoke();
    }
}
