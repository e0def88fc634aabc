/*
 * Builds the widgets that the rest of DisplaySkillPanel fills and switches on and off: the top
 * row, the description and the column that receives the stat rows. It has to run before FetchData,
 * DisplayCombo or OnStart, which use these fields unchecked. staticDisplay chooses the form: a
 * well that grows with its window, or a tooltip frame 620 wide with a close button.
 */
namespace Tessu.Skills;

public sealed partial class DisplaySkillPanel
{
    private const float IconSize = 88;

    public Image skillIcon { get; private set; } = null!;

    /// <summary>
    /// DisplayCombo hides this row as a whole, and FetchData shows it again.
    /// </summary>
    public Widget topPart { get; private set; } = null!;

    public Label skill_name_text { get; private set; } = null!;

    public Label skill_level_text { get; private set; } = null!;

    public Label skill_description { get; private set; } = null!;

    public Label lvIcon { get; private set; } = null!;

    public ColumnLayout container { get; private set; } = null!;

    /// <summary>
    /// Null on a static panel, so check it before use.
    /// </summary>
    public Button? closeButton { get; private set; }

    protected override Widget Layout() =>
        Frame(
            topPart = Row(Gap.Large,
                SlotFrame(skillIcon = Picture().Fill(6)).Size(IconSize),
                Column(Gap.Small,
                    skill_name_text = Heading("").Named("Name"),
                    Row(Gap.Small, lvIcon = Glyph(Glyphs.Star, 28).Colored(Theme.Gold),
                        skill_level_text = OneLine("").Bold().Colored(Theme.Gold).Named("Level"))).Grow(),
                staticDisplay ? null : closeButton = CloseButton(() => Rect.Destroy())).AlignItems(Align.Center),
            skill_description = Text("").Small().Named("Description"),
            container = Column(Gap.Small).Named("Stats"));

    private ColumnLayout Frame(params ReadOnlySpan<Widget?> children) =>
        staticDisplay ? Well(children).Grow() : TooltipFrame(children).Width(620);
}
