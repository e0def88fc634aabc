/*
 * Builds the widgets of the skill tree window and of the block that it repeats for each class.
 * Layout stores the parts in properties while it nests them, and Init, the block builder and the
 * button handlers then work through those properties. Blocks are created later inside the scroll
 * list, while panels and popups go to the overlay layer.
 */
namespace Tessu.Skills;

public sealed partial class NewSkillTree
{
    private const float Width = 1280;
    private const float Height = 940;

    /// <summary>
    /// Shown until Init hides it: at once when the player has no job, otherwise when the first
    /// timer fires, just before the blocks are built.
    /// </summary>
    private Label loading = null!;

    public StackLayout overlayCanvas { get; private set; } = null!;

    public ScrollView container { get; private set; } = null!;

    /// <summary>
    /// May have no active toggle, so MarkChosen and OnLevelUpButton both handle a null choice.
    /// </summary>
    public ToggleGroup skillToggleGroup { get; private set; } = null!;

    public Button levelUpButton { get; private set; } = null!;

    public Button close { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(
            Backdrop(OnClose),
            Window(TitleIcon(Glyphs.TreeStructure), Title(SkillTexts.SkillTree), close = CloseButton(OnClose),
                    Stack(
                        container = ScrollList().Named("Container"),
                        loading = Glyph(Glyphs.Spinner, 64).Colored(Theme.SoftText).Centered()).Grow(),
                    skillToggleGroup = Make<ToggleGroup>("Nodes").With(group => group.AllowsNoneOn = true),
                    Footer(levelUpButton = PrimaryButton(SkillTexts.LevelUp, OnLevelUpButton, Glyphs.ArrowFatLinesUp).Named("LevelUp")))
                .Size(Width, Height),
            overlayCanvas = Stack().Named("Overlay").Fill());
}

/// <summary>The block of one class in the tree window: a header with the job's name and the points, and the rows of skills.</summary>
public sealed class SkillTreeBlock : Template
{
    public Label header { get; private set; } = null!;

    public Label skillPoint { get; private set; } = null!;

    public ColumnLayout rows { get; private set; } = null!;

    /// <summary>Where the block's lines are drawn, behind its rows.</summary>
    public Widget lines { get; private set; } = null!;

    /// <summary>
    /// The line area comes before the rows in the stack so that the nodes cover the lines.
    /// </summary>
    protected override Widget Layout() =>
        Card(
            Row(header = Heading("").Named("Header").Grow(), skillPoint = OneLine("").Bold().Colored(Theme.Gold).Named("SkillPoint")),
            Stack(lines = Area().Fill().ClickThrough().Named("Lines"), rows = Column(Gap.Large).Named("Rows")));
}
