/*
 * Builds the crafting window and defines the gauge it shows four times. Layout makes the gauges
 * first, then the widget tree around them, and keeps the labels, the icon and the skill row in
 * fields that the panel's logic fills later. A gauge takes its limit and its value through two
 * setters, each of which stores the new number at once and lets a timer move the slider towards
 * it.
 */
namespace Tessu.Work;

public sealed partial class CraftPanel
{
    private Label conditionText = null!;
    private Label conditionValueText = null!;
    private Label quitCraftingText = null!;
    private Label recipeNameText = null!;
    private Label stepText = null!;
    private Label stepValueText = null!;
    private Image icon = null!;
    private Widget craftSkillContainer = null!;
    private ToggleGroup skillToggleGroup = null!;

    public Bar progressBar { get; private set; } = null!;

    public Bar qualityBar { get; private set; } = null!;

    public Bar durabilityBar { get; private set; } = null!;

    public Bar cpBar { get; private set; } = null!;

    public Toggle infoToggle { get; private set; } = null!;

    protected override Widget Layout()
    {
        // The gauges must exist before the tree below, which calls their Layout to create the
        // labels and sliders inside them.
        progressBar = new Bar(Theme.Accent, Theme.Green);
        qualityBar = new Bar(Theme.Blue, Theme.Purple);
        durabilityBar = new Bar(Theme.Danger, Theme.Highlight);
        cpBar = new Bar(Theme.SoftText, Theme.Gold);
        return Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Hammer), recipeNameText = Title(),
                    Row(Gap.Large,
                        SlotFrame(icon = Picture().Fill(6)).Size(Theme.SlotSize * 1.5f),
                        Column(Gap.Small,
                            Row(stepText = OneLine().Colored(Theme.SoftText).Grow(), stepValueText = Heading().Named("Step")),
                            Row(conditionText = OneLine().Colored(Theme.SoftText).Grow(), conditionValueText = Heading().Named("Condition"))).Grow()),
                    Well(progressBar.Layout(), qualityBar.Layout(), durabilityBar.Layout(), cpBar.Layout()),
                    Row(Gap.Small,
                        craftSkillContainer = Row(Gap.Small).Grow().Named("Skills"),
                        infoToggle = Checkbox(Glyphs.Info).Named("Info")),
                    skillToggleGroup = Make<ToggleGroup>(),
                    Footer(Spacer(),
                        Button(CraftTexts.Quit, QuitCrafting).Named("Quit").With(button => quitCraftingText = button.Label),
                        PrimaryButton(ItemTexts.Use, CraftingSkillUse, Glyphs.Hammer).Named("UseSkill")))
                .Width(1000));
    }

    /// <summary>One of the four gauges: its name, how full it is, and its number out of its maximum.</summary>
    public sealed class Bar(Color empty, Color full)
    {
        public const float ANIMATE_TIME = 0.5f;

        private TimeUpdateDispatcher.Timer? valueTimer;
        private TimeUpdateDispatcher.Timer? maxValueTimer;

        public Label barText { get; private set; } = null!;

        public Slider slider { get; private set; } = null!;

        public Label valueText { get; private set; } = null!;

        public float maxValue { get; private set; } = 1;

        /// <summary>
        /// The value the gauge is heading for, not the one on screen, which lags behind while the
        /// animation runs.
        /// </summary>
        public float value { get; private set; }

        /// <summary>The fill's colour at a share of the maximum.</summary>
        public Color colorGradient(float share) => Color.Lerp(empty, full, share);

        public float Value
        {
            get => value;
            set
            {
                // Stops the running animation so that two timers do not write to the same slider.
                // The new one starts from the last target, not from what is shown: set to 50 and
                // then at once to 80, it runs from 50 to 80.
                valueTimer?.Destroy();
                valueTimer = IAnimateValue.AnimateValue(this.value, value, ANIMATE_TIME, Show);
                this.value = value;
            }
        }

        public float MaxValue
        {
            get => maxValue;
            set
            {
                maxValueTimer?.Destroy();
                // The slider's maximum is kept at 1 or more, so a limit of 0 does not leave it
                // without a range. The stored limit keeps the 0, which Show allows for.
                maxValueTimer = IAnimateValue.AnimateValue(maxValue, value, ANIMATE_TIME, max => slider.OrNull()?.MaxValue = Math.Max(max, 1));
                maxValue = value;
            }
        }

        /// <summary>
        /// Stops both timers; the panel calls this when it is destroyed, so that they do not go on
        /// for widgets that are gone.
        /// </summary>
        public void Destroy()
        {
            valueTimer?.Destroy();
            maxValueTimer?.Destroy();
        }

        internal Widget Layout() => Row(Gap.Small,
            barText = OneLine().Width(220),
            slider = Kit.Bar(empty).Grow(),
            valueText = Heading("0/1").RightAligned().Width(150));

        private void Show(float x)
        {
            // A tick may still come when the label is gone or not yet built; it is then dropped.
            if (valueText.OrNull() is null)
            {
                return;
            }

            // The fraction is cut off, not rounded: 49.9 on the way to 50 of 100 reads "49/100".
            // The limit is the stored one, so it reads as final even while the slider's maximum is
            // still moving.
            valueText.Text = $"{(int)x}/{maxValue}";
            slider.Value = x;
            // The colour follows the share of the limit, 25 of 100 giving 0.25; a limit of 0
            // counts as share 0 rather than being divided by.
            slider.FillRect?.GetComponent<Graphic>()?.With(fill => fill.Color = colorGradient(maxValue > 0 ? x / maxValue : 0));
        }
    }
}
