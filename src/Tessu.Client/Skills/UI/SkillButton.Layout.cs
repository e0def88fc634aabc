/*
 * Builds the round button that the rest of the class drives. Layout assigns the fields while it
 * builds, so nothing may use them earlier. The state methods then only switch these parts on or
 * off and change their fill, text and colour.
 */
namespace Tessu.Skills;

public sealed partial class SkillButton
{
    private const float KeySize = 40;
    /// <summary>
    /// Used as the border's thickness and, negated, as the fill margin, so the combo ring grows
    /// outwards with its width.
    /// </summary>
    private const float OverlayWidth = 6;

    private Button button = null!;
    private Image comboOverlayImage = null!;
    private Image imageCooldown = null!;
    /// <summary>
    /// Takes the same fill as imageCooldown: 3 of 12 seconds left gives 0.25.
    /// </summary>
    private Image? cdOuterRing;
    private Label textCooldown = null!;
    private Label? textcost;
    private Image? blankSkillBorder;

    public Label textKey { get; private set; } = null!;

    /// <summary>The diameter of the disc.</summary>
    public float Size { get; init; } = Theme.RoundButtonSize + 16;

    /// <summary>
    /// The parts laid on the disc are click-through, so that a press reaches the button itself.
    /// </summary>
    protected override Widget Layout() =>
        (button = Clickable(Stack(
            blankSkillBorder = Box(Color.Clear, Theme.Round).Border(Theme.Line, 4).Fill(8).ClickThrough(),
            icon = Picture().Fill(2).ClickThrough(),
            imageCooldown = Box(Theme.Dim, Theme.Round).Filled(FillMethod.Clockwise).Fill(2).ClickThrough(),
            cdOuterRing = Box(Color.Clear, Theme.Round).Border(Theme.Highlight, 4).Filled(FillMethod.Clockwise).Fill().ClickThrough(),
            textCooldown = Heading("").Sized(Theme.TitleSize).Outlined().Centered().ClickThrough(),
            comboOverlayImage = Box(Color.Clear, Theme.Round).Border(Theme.Highlight, OverlayWidth).Fill(-OverlayWidth).ClickThrough(),
            Stack(textKey = OneLine("").Small().Bold().Centered())
                .Background(Theme.Panel, Theme.Round).Pad(10, 0).MinWidth(KeySize).Height(KeySize).Anchor(Anchor.LowerLeft, -4, -4).ClickThrough(),
            textcost = OneLine("").Small().Bold().Colored(Theme.Gold).Outlined().Anchor(Anchor.UpperRight, 0, 0).ClickThrough())
            .Background(Theme.HudPanel, Theme.Round).Size(Size), OnClicked).Named("SkillButton").Size(Size))
        .With(_ =>
        {
            // A new button shows no combo, cooldown or cost until ComboOverlayImage,
            // UpdateCooldown or the SkillCost setter switches that part on.
            comboOverlayImage.SceneObject.SetActive(false);
            imageCooldown.SceneObject.SetActive(false);
            textCooldown.SceneObject.SetActive(false);
            textcost.SceneObject.SetActive(false);
        });
}
