namespace Tessu.Work;

public sealed partial class FishingNewPanel
{
    private static readonly Gradient TensionGradient = new((0, Theme.Green), (0.6f, Theme.Highlight), (1, Theme.Danger));

    private Widget skillContainer = null!;
    private PullButton pullButton = null!;
    private Button rageButton = null!;
    private Label rageShortKeyText = null!;
    private Widget pullOuterBorder = null!;
    private Label pullIcon = null!;
    private Slider fishHpSlider = null!;
    private Slider tensionSlider = null!;
    private Slider gpSlider = null!;
    private Image tensionSliderBorder = null!;
    private Image tensionSliderFill = null!;
    private Label distanceText = null!;

    // The rows of the fish's HP and of the tension go with their bars, so that no bare icon or empty border is left while they wait.
    private Widget fishHpRow = null!;
    private Widget tensionRow = null!;

    public SkillButton[] skillButtons { get; private set; } = new SkillButton[3];

    public Gradient tensionColor { get; } = TensionGradient;

    public Button PullControl => pullButton;

    public Button RageControl => rageButton;

    protected override Widget Layout() =>
        Area(
            HudPanel(
                fishHpRow = Row(Gap.Small, Glyph(Glyphs.Fish, 30).Colored(Theme.Blue), fishHpSlider = Bar(Theme.Danger).Named("FishHp").Grow()),
                tensionRow = Stack(tensionSlider = Bar(Theme.Green).Named("Tension")).Pad(4).Background(Color.White, Theme.Round)
                    .Named("TensionBorder").With(border => tensionSliderBorder = border.GetComponent<Image>()!),
                Row(Gap.Small, Glyph(Glyphs.Lightning, 26).Colored(Theme.Highlight), gpSlider = Bar(Theme.Highlight).Named("Gp").Grow()),
                Row(Gap.Small, Glyph(Glyphs.Waves, 26).Colored(Theme.Blue), distanceText = OneLine("").Bold().Named("LineLength")))
                .Width(520).Anchor(Anchor.UpperCenter, 0, -150),
            skillContainer = Row(Gap.Medium,
                    skillButtons[0] = Create(new SkillButton { Size = 110 }).Named("FishingSkill1"),
                    skillButtons[1] = Create(new SkillButton { Size = 110 }).Named("FishingSkill2"),
                    skillButtons[2] = Create(new SkillButton { Size = 110 }).Named("FishingSkill3"))
                .Anchor(Anchor.LowerRight, -340, 60),
            // The rage's answer stands over the pull, where the thumb is, and clear of the player's name in the middle.
            Stack(rageButton = Button("", null, Glyphs.Lightning).Colored(Theme.Danger).Holding(rageShortKeyText = OneLine("").Small())
                    .Named("RageButton").Anchor(Anchor.MiddleCenter))
                .Size(260, 110).Anchor(Anchor.LowerRight, -40, 380),
            // The pull stands clear over the stop button, which the HUD keeps in the corner below it while she fishes.
            Stack(
                pullOuterBorder = Box(Theme.Highlight.WithAlpha(0.7f), Theme.Round).Size(250).Anchor(Anchor.MiddleCenter).Named("PullHighlight"),
                pullButton = Control<PullButton>("PullButton", Theme.Accent, Theme.Round).Size(200).Anchor(Anchor.MiddleCenter)
                    .Holding(pullIcon = Glyph(Glyphs.ArrowsClockwise, 96).Anchor(Anchor.MiddleCenter).Named("Reel")))
                .Size(260).Anchor(Anchor.LowerRight, -40, 100))
        .Fill().With(_ => tensionSliderFill = tensionSlider!.FillRect!.GetComponent<Image>()!);

    protected override void OnStart()
    {
        pullButton.Pressed = PullPointerDown;
        pullButton.Released = PullPointerUp;
    }

    /// <summary>The pull: held down to reel in, let go to let the line run.</summary>
    public sealed class PullButton : Button
    {
        public Action? Pressed { get; set; }

        public Action? Released { get; set; }

        public override void OnPointerDown(PointerEvent pointer)
        {
            base.OnPointerDown(pointer);
            if (pointer.Button == PointerButton.Left && IsInteractable)
            {
                Pressed?.Invoke();
            }
        }

        public override void OnPointerUp(PointerEvent pointer)
        {
            base.OnPointerUp(pointer);
            if (pointer.Button == PointerButton.Left)
            {
                Released?.Invoke();
            }
        }
    }
}
