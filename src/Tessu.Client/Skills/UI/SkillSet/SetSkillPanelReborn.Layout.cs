/*
 * Builds the widgets of the skills page and, while doing so, fills the fields that the rest of the
 * class works on. Set makes five slots at a time and stores each in skillToggle under its slot
 * number, so the layout must be built before a method walks that array. Each slot also gets a
 * DropSetSkill with the same number, which is how a drop knows the slot to ask for.
 */
namespace Tessu.Skills;

public sealed partial class SetSkillPanelReborn
{
    private const int SlotsPerSet = 5;

    public SkillToggle[] skillToggle { get; } = new SkillToggle[10];

    public ScrollView container { get; private set; } = null!;

    public ToggleGroup toggleGroupLearnedSkill { get; private set; } = null!;

    public Label headerText { get; private set; } = null!;

    public Toggle setSkillToggle { get; private set; } = null!;

    public Toggle showSkillTreeToggle { get; private set; } = null!;

    public Button opencombo { get; private set; } = null!;

    protected override Widget Layout() =>
        Column(Gap.Large,
            Row(Gap.Large,
                headerText = Heading(SkillTexts.SkillSetHeader).Sized(Theme.TitleSize),
                Tabs(
                    setSkillToggle = Tab(SkillTexts.ChooseSkills).Named("SetSkill"),
                    showSkillTreeToggle = Tab(SkillTexts.SkillTree).Named("ShowSkillTree")),
                Spacer(),
                opencombo = Button(SkillTexts.OpenCombos, OpenCombos, Glyphs.Lightning).Named("OpenCombo")).AlignItems(Align.Center),
            Well(container = ScrollList().Named("Container")).Grow(),
            toggleGroupLearnedSkill = Make<ToggleGroup>("LearnedSkills").With(group => group.AllowsNoneOn = true),
            Row(Gap.Huge, Set(0), Set(1)).Justify(Align.Center).Named("Lower"))
        .Fill().Named("SetSkillPanel");

    /// <summary>Five slots; set 1 holds slots 0 to 4 and set 2 slots 5 to 9.</summary>
    private Widget Set(int set)
    {
        // No toggle needs to be on, since the end of a drag turns the dragged one off.
        var group = Make<ToggleGroup>("Group").With(each => each.AllowsNoneOn = true);
        // Indexes count from 0 but names from 1: set 1 covers slots 5 to 9, named Slot6 to Slot10
        // inside SkillSet2.
        return Row(Gap.Medium, [.. Enumerable.Range(set * SlotsPerSet, SlotsPerSet).Select(slot => (Widget)Create<SkillToggle>().With(toggle =>
            {
                skillToggle[slot] = toggle;
                toggle.Toggle.Group = group;
                toggle.Rect.AddComponent(new DropSetSkill { slotIndex = slot });
            }).Named($"Slot{slot + 1}")), group])
            .Background(Theme.Well, Theme.WellRadius).Pad(Gap.Medium).Named($"SkillSet{set + 1}");
    }
}
