/*
 * Lays out the second school's HUD and decides when the bag, its details toggle and its details
 * card are visible. Layout fills the widget properties and the animator, so it has to run before
 * the creation and start code that uses them. The bag's state machine reports each state it enters
 * through IBagHolder, while SetupUI reports whether the HUD as a whole is open. Both paths end in
 * the same method, which combines the stored flags.
 */
namespace Tessu.Horror;

public sealed partial class SchoolHorror2 : IBagHolder
{
    private Animator animator = null!;
    private Widget bagDetail = null!;
    private Label detailName = null!;
    private Label detailText = null!;
    /// <summary>
    /// The bag parts need this flag as well as the machine's, so a state change during a cutscene
    /// is remembered but shows nothing until the HUD reopens.
    /// </summary>
    private bool isUiOpen = true;
    private bool isBagIn;
    private bool isDetailOn;

    public SHInstanceInventoryPanel instanceInventoryPanel { get; private set; } = null!;

    public Button inventory_showPanel { get; private set; } = null!;

    public Image inventory_showPanel_image { get; private set; } = null!;

    public Toggle inventory_showDetail { get; private set; } = null!;

    public TaskList taskList { get; private set; } = null!;

    public Fuel fuelLevel { get; private set; } = null!;

    public SurvivalHorrorTimerPanel timerPanel { get; private set; } = null!;

    public ScreenEdgeStatus edgeStatus { get; private set; } = null!;

    public SurvivalHorrorPlayerStatusBar statusBar { get; private set; } = null!;

    public InstanceSchool2SetSkillPanel skillPanel { get; private set; } = null!;

    /// <summary>The objective button, which steps aside while the bag is open.</summary>
    public Widget objective_showPanel => taskList.objectiveButtonHolder;

    /// <summary>
    /// Both flags are stored before the redraw, since ShowBagParts reads them and takes no
    /// arguments.
    /// </summary>
    void IBagHolder.ShowBag(bool open, bool detail)
    {
        (isBagIn, isDetailOn) = (open, detail);
        ShowBagParts();
    }

    /// <summary>
    /// The card needs all three flags: with the HUD open and the bag in but details off, the slots
    /// and the toggle show and the card stays hidden.
    /// </summary>
    private void ShowBagParts()
    {
        instanceInventoryPanel.Rect.SetActive(isUiOpen && isBagIn);
        inventory_showDetail.Rect.SetActive(isUiOpen && isBagIn);
        bagDetail.Rect.SetActive(isUiOpen && isBagIn && isDetailOn);
    }

    /// <summary>
    /// The bag panel is not hidden here; SetupUI in OnStart hides it, as isBagIn is still false
    /// then.
    /// </summary>
    protected override Widget Layout() =>
        Stack(
            edgeStatus = Create<ScreenEdgeStatus>(),
            statusBar = Create<SurvivalHorrorPlayerStatusBar>(),
            skillPanel = Create<InstanceSchool2SetSkillPanel>(),
            Column(Gap.Small, timerPanel = Create<SurvivalHorrorTimerPanel>().Hidden(), fuelLevel = Create<Fuel>())
                .Anchor(Anchor.UpperCenter, 0, -Theme.ScreenMargin).ClickThrough(),
            instanceInventoryPanel = Create<SHInstanceInventoryPanel>(),
            taskList = Create<TaskList>(),
            Row(Gap.Small,
                    inventory_showDetail = Checkbox(HorrorTexts.Details).Named("SchoolBagDetails").Pad(Gap.Large, 0).Background(Theme.HudPanel, Theme.Round).Hidden(),
                    inventory_showPanel = Clickable(inventory_showPanel_image = Picture().Size(112), OnInventoryButton).Named("SchoolBag"))
                .Anchor(Anchor.UpperRight, -Theme.ScreenMargin, -150),
            bagDetail = Card(detailName = Heading().Named("SchoolItemName"), detailText = SoftText().Named("SchoolItemText"))
                .Width(560).Anchor(Anchor.LowerCenter, 0, 330).Hidden())
        .Fill().Also(out animator);
}
