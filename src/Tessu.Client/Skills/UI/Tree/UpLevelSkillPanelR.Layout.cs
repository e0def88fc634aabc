/*
 * Lays out the level-up panel: the skill's picture, name and level, its description, two stat
 * cards, the requirements and the two buttons. Layout stores each part that Init fills later, and
 * StatLine does the same for the stat cards as a side effect of building them. Init therefore
 * relies on Layout having run.
 */
namespace Tessu.Skills;

public sealed partial class UpLevelSkillPanelR
{
    private const float IconSize = 112;
    private const float StatIconSize = 40;

    public Image skillIcon { get; private set; } = null!;

    public Label skillLevelText { get; private set; } = null!;

    public Label skillNameText { get; private set; } = null!;

    public Label skillDetailText { get; private set; } = null!;

    public Label skillDetailPerLevelText { get; private set; } = null!;

    public Label skillRequirement { get; private set; } = null!;

    /// <summary>
    /// Entry 0 is the cooldown and entry 1 the stamina. Init fills them by these indices, so the
    /// StatLine calls in Layout must keep the same numbers.
    /// </summary>
    public StatDiscription[] statDiscriptions { get; } = new StatDiscription[2];

    public Button confirmButton { get; private set; } = null!;

    public Button cancelButton { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    /// <summary>
    /// The backdrop is given no handler here, unlike the tree window's, so the panel is left
    /// through its buttons.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.ArrowFatLinesUp), Title(SkillTexts.LevelUpHeader), closeButton = CloseButton(OnCloseButton),
                    Row(Gap.Large,
                        SlotFrame(skillIcon = Picture().Fill(8)).Size(IconSize),
                        Column(Gap.Small,
                            skillNameText = Heading("").Sized(Theme.TitleSize).Named("Name"),
                            skillLevelText = OneLine("").Bold().Colored(Theme.Gold).Named("Level")).Grow()).AlignItems(Align.Center),
                    Well(
                        skillDetailText = Text("").Named("Detail"),
                        skillDetailPerLevelText = SoftText("").Named("DetailPerLevel")),
                    Row(Gap.Large, StatLine(0, Glyphs.Timer, SkillTexts.Cooldown), StatLine(1, Glyphs.Lightning, 7335)),
                    // The requirements take what room is left, so that the buttons stay at the foot of a window stretched over the tree.
                    skillRequirement = Text("").Small().Aligned(TextAlign.TopLeft).Named("Requirement").Grow(),
                    Footer(
                        cancelButton = BackButton(UITexts.Cancel, OnCloseButton).Named("Cancel"),
                        confirmButton = PrimaryButton(SkillTexts.Learn, OnConfirmButton).Named("Confirm")))
                .Width(860));

    /// <summary>
    /// Returns the card and also stores its labels in statDiscriptions at the given entry; the name
    /// is a text id.
    /// </summary>
    private Widget StatLine(int entry, string glyph, int name)
    {
        Label icon = null!, type = null!, shown = null!, locked = null!;
        var line = Card(Row(Gap.Small,
            icon = Glyph(glyph, StatIconSize).Colored(Theme.Accent),
            type = OneLine(name).Small().Colored(Theme.SoftText),
            shown = OneLine("").Bold().Grow().RightAligned(),
            locked = Glyph(Glyphs.Lock, 28).Colored(Theme.SoftText).Hidden()).AlignItems(Align.Center)).Grow();
        // The labels are assigned while the card expression is evaluated, so this has to come
        // after it.
        statDiscriptions[entry] = new StatDiscription { icon = icon, typeText = type, value = shown, locked = locked };
        return line;
    }
}
