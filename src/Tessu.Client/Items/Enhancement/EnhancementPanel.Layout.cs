/*
 * Builds the window's widgets and moves the working mark, the sparkle shown while a request is out
 * and while its answer is revealed. Layout assigns the widget fields as it nests the calls, so
 * other methods may touch them only after it ran. PlayState keeps one routine at a time: Pulse
 * loops until the answer arrives, then Reveal turns the mark once and calls OnStateExit. Both
 * depend on startedEnhance, which StartEnhanceAnimation sets and DisplayResult clears.
 */
namespace Tessu.Items;

public sealed partial class EnhancementPanel
{
    /// <summary>
    /// One full turn of the mark takes this long, and the outcome appears at its end unless Skip
    /// shows it earlier.
    /// </summary>
    private const float RevealSeconds = 1.2f;
    /// <summary>
    /// Half a wave: the scale swells to 1.2 at 0.25 s, is back at 1 after 0.5 s and shrinks to 0.8
    /// at 0.75 s, so a full cycle takes twice this value.
    /// </summary>
    private const float PulseSeconds = 0.5f;

    // Wide enough for a gem's line beside its picture; the list takes the place of the material box.
    private const float GemListWidth = 420;

    private Toggle blueprintModeToggle = null!;
    private Toggle gemModeToggle = null!;
    private Toggle removeGemModeToggle = null!;
    private EnhanceSource itemToEnhance = null!;
    private EnhanceSource enhanceScroll = null!;
    private EnhanceSource protectorScroll = null!;
    private EnhanceResult enhanceResult = null!;
    private Label headerText = null!;
    private Label successRateText = null!;
    private Label successRateValue = null!;
    private Label breakRateText = null!;
    private Label breakRateValue = null!;
    private Label previewUpgradedStatus = null!;
    private Widget previewUpgradedStatusPanel = null!;
    private Label previewUpgradedStatusText = null!;
    private Label enhanceResultText = null!;
    private Label cautionHeaderText = null!;
    private Label cautionMessageText = null!;
    private Widget itemToEnhanceErrorPanel = null!;
    private Label itemToEnhanceErrorText = null!;
    private Widget enhanceScrollErrorPanel = null!;
    private Label enhanceScrollErrorText = null!;
    private Widget enhanceAndGemPanel = null!;
    private Widget enhanceScrollPanel = null!;
    private Widget removeGemPanel = null!;
    private ScrollView removeGemSlotContainer = null!;
    private ToggleGroup gemSlotToggleGroup = null!;
    private Button confirmButton = null!;
    private Label anniversaryEventHeader = null!;
    private Image anniversaryMaterialImage = null!;
    private Label anniversaryMaterialText1 = null!;
    private Label anniversaryMaterialText2 = null!;
    private Label anniversaryFreeScrollText = null!;
    private Label workingMark = null!;
    /// <summary>
    /// The running or last routine of the mark; PlayState stops it before it starts another, so two
    /// never move the mark together.
    /// </summary>
    private Routine? animation;

    private enum AnimationState
    {
        Start,
        Progress,
    }

    /// <summary>
    /// Reads the fields at each call, so the list holds the widgets that Layout assigned.
    /// </summary>
    private List<Widget> anniversaryObjects => [anniversaryEventHeader, anniversaryMaterialImage, anniversaryMaterialText1,
        anniversaryMaterialText2, anniversaryFreeScrollText];

    /// <summary>
    /// The backdrop calls Skip and not Close, so a tap beside the window does not close it. The
    /// material column and the gem list share one place: the list starts hidden, and
    /// OnEnhanceModeChange shows one or the other.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(
            Backdrop(Skip),
            Window(TitleIcon(Glyphs.Hammer), headerText = Title(EnhanceTexts.Header), CloseButton(Close),
                    Tabs(
                            blueprintModeToggle = Tab(EnhanceTexts.BlueprintMode).Named("Blueprint"),
                            gemModeToggle = Tab(EnhanceTexts.GemMode).Named("Gem"),
                            removeGemModeToggle = Tab(EnhanceTexts.RemoveGemMode).Named("RemoveGem"))
                        .With(group => group.AllowsNoneOn = false),
                    Row(Gap.Large,
                        Column(
                            itemToEnhance = Create<EnhanceSource>().Named("ItemToEnhance"),
                            itemToEnhanceErrorPanel = Well(itemToEnhanceErrorText = SoftText().Colored(Theme.Danger)).Hidden()),
                        enhanceAndGemPanel = Column(
                            enhanceScrollPanel = Column(
                                enhanceScroll = Create<EnhanceSource>().Named("Scroll"),
                                enhanceScrollErrorPanel = Well(enhanceScrollErrorText = SoftText().Colored(Theme.Danger)).Hidden())),
                        removeGemPanel = Card(
                            OneLine(EnhanceTexts.RemoveGemSlots).Bold(),
                            removeGemSlotContainer = ScrollList().Height(300),
                            gemSlotToggleGroup = Make<ToggleGroup>().With(group => group.AllowsNoneOn = true)).Width(GemListWidth).Hidden(),
                        protectorScroll = Create<EnhanceSource>().Named("Protector"),
                        Column(
                            enhanceResult = Create<EnhanceResult>().Named("Result"),
                            workingMark = Glyph(Glyphs.Sparkle, 48).Colored(Theme.Highlight).Centered().Hidden()))
                        .Justify(Align.Center),
                    Well(
                        Row(successRateText = SoftText(EnhanceTexts.SuccessRate), successRateValue = OneLine().Bold().Colored(Theme.Green),
                            Spacer(),
                            breakRateText = SoftText(EnhanceTexts.BreakRate), breakRateValue = OneLine().Bold().Colored(Theme.Danger)),
                        previewUpgradedStatus = Text().With(label => label.RichText = true),
                        previewUpgradedStatusPanel = Row(Glyph(Glyphs.ArrowFatUp, 28).Colored(Theme.Green),
                            previewUpgradedStatusText = Text().With(label => label.RichText = true).Grow()).Hidden(),
                        Row(Glyph(Glyphs.Warning, 28).Colored(Theme.Highlight), cautionHeaderText = OneLine(EnhanceTexts.CautionHeader).Bold(),
                            cautionMessageText = SoftText().Grow()),
                        Row(anniversaryMaterialImage = Picture().Size(48).Hidden(),
                            Column(anniversaryEventHeader = OneLine().Hidden(), anniversaryMaterialText1 = SoftText().Hidden(),
                                anniversaryMaterialText2 = SoftText().Hidden(), anniversaryFreeScrollText = SoftText().Hidden()).Grow())),
                    Footer(
                        enhanceResultText = OneLine().With(label => label.RichText = true).Grow(),
                        Button(EnhanceTexts.Reset, Reset).Named("Reset"),
                        BackButton(UITexts.Cancel, Close),
                        confirmButton = PrimaryButton(UITexts.Ok, Confirm, Glyphs.Hammer).Named("Confirm")))
                .Width(1500));

    private void Close() => Rect.Destroy();

    /// <summary>Start pulses while the request is out; Progress reveals the answer and then shows it.</summary>
    private void PlayState(AnimationState state)
    {
        // Stopping cuts a routine off where it stands, so the last line of Pulse does not run when
        // an answer replaces it; Reveal has to restore the scale and hide the mark itself.
        animation?.Stop();
        animation = StartRoutine(state == AnimationState.Start ? Pulse() : Reveal());
    }

    private IEnumerator<Wait> Pulse()
    {
        workingMark.Rect.SetActive(true);
        // There is no time limit: the mark pulses until the flag falls or PlayState stops the
        // routine.
        for (var time = 0f; startedEnhance; time += Clock.Delta)
        {
            workingMark.Rect.LocalScale = new Vector3(1 + (0.2f * MathF.Sin(time * MathF.PI / PulseSeconds)));
            yield return Wait.NextFrame;
        }

        workingMark.Rect.SetActive(false);
    }

    private IEnumerator<Wait> Reveal()
    {
        // Needed even though Pulse shows the mark, since a result can arrive when nothing pulses
        // and the mark is hidden.
        workingMark.Rect.SetActive(true);
        for (var time = 0f; time < RevealSeconds; time += Clock.Delta)
        {
            // The angle grows evenly with time: after 0.6 s it is 180 degrees.
            workingMark.Rect.LocalAngle = 360 * time / RevealSeconds;
            yield return Wait.NextFrame;
        }

        (workingMark.Rect.LocalAngle, workingMark.Rect.LocalScale) = (0, Vector3.One);
        workingMark.Rect.SetActive(false);
        // Skip calls DisplayResult while this routine still turns, which clears the flag; without
        // the test the outcome would be shown, and the reaction sent, a second time.
        if (startedEnhance)
        {
            OnStateExit();
        }
    }
}
