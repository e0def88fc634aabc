/*
 * Builds the first school's HUD and decides which parts of the bag can be seen. Layout creates the
 * widgets and the animator, which the setup code in the class's other half relies on. A press on
 * the bag button sets a flag on that animator; its state machine then calls back through
 * IBagHolder with the state it entered. That state and the HUD's own open flag are kept apart and
 * joined in one place, and the frame update fills in the details card.
 */
namespace Tessu.Horror;

public sealed partial class SchoolHorror : IBagHolder
{
    private Animator animator = null!;
    private Widget floorPanel = null!;
    private Widget bagDetail = null!;
    private Label detailName = null!;
    private Label detailText = null!;

    public SHInstanceInventoryPanel instanceInventoryPanel { get; private set; } = null!;

    public Button inventory_showPanel { get; private set; } = null!;

    public Image inventory_showPanel_image { get; private set; } = null!;

    public Toggle inventory_showDetail { get; private set; } = null!;

    /// <summary>
    /// Floors lists the lamps in the order SH_SchoolElectricityStatus indexes them, so floor 0 sets
    /// this one and floor 4 the roof's.
    /// </summary>
    public Toggle floor_b1 { get; private set; } = null!;

    public Toggle floor_1f { get; private set; } = null!;

    public Toggle floor_2f { get; private set; } = null!;

    public Toggle floor_3f { get; private set; } = null!;

    public Toggle floor_rf { get; private set; } = null!;

    /// <summary>The floors' lamps from the basement up to the roof.</summary>
    public Toggle[] Floors => [floor_b1, floor_1f, floor_2f, floor_3f, floor_rf];

    private bool isUiOpen = true;
    private bool isBagIn;
    private bool isDetailOn;

    /// <summary>
    /// Reached when the bag's machine enters a state: closed gives (false, false), open (true,
    /// false), detail (true, true).
    /// </summary>
    void IBagHolder.ShowBag(bool open, bool detail)
    {
        (isBagIn, isDetailOn) = (open, detail);
        ShowBagParts();
    }

    /// <summary>
    /// Hiding the HUD leaves isBagIn and isDetailOn alone, so a bag that was open before a cutscene
    /// comes back as it was.
    /// </summary>
    private void ShowBagParts()
    {
        instanceInventoryPanel.Rect.SetActive(isUiOpen && isBagIn);
        inventory_showDetail.Rect.SetActive(isUiOpen && isBagIn);
        bagDetail.Rect.SetActive(isUiOpen && isBagIn && isDetailOn);
    }

    /// <summary>The details card follows the item chosen in the bag.</summary>
    protected override void OnUpdate()
    {
        if (bagDetail.Rect.IsActiveSelf)
        {
            // With no item chosen the card shows the NoItemChosen text over an empty description.
            var (name, text) = SchoolHud.ChosenItem(instanceInventoryPanel) ?? (Language.GetText(HorrorTexts.NoItemChosen), "");
            detailName.Text = name;
            detailText.Text = text;
        }

        bagButton.Follow(inventory_showPanel, inventory_showPanel_image, inventory_isShow);
    }

    public SurvivalHorrorPlayerStatusBar statusBar { get; private set; } = null!;

    protected override Widget Layout() =>
        Stack(
            statusBar = Create<SurvivalHorrorPlayerStatusBar>(),
            floorPanel = HudPanel(Row(Gap.Small, Glyph(Glyphs.Lightning, 32).Colored(Theme.Highlight),
                    floor_b1 = Lamp(HorrorTexts.FloorBasement), floor_1f = Lamp(HorrorTexts.FloorFirst),
                    floor_2f = Lamp(HorrorTexts.FloorSecond), floor_3f = Lamp(HorrorTexts.FloorThird), floor_rf = Lamp(HorrorTexts.FloorRoof)))
                .Named("SchoolPower").Anchor(Anchor.UpperCenter, 0, -Theme.ScreenMargin),
            instanceInventoryPanel = Create<SHInstanceInventoryPanel>(),
            Row(Gap.Small,
                    inventory_showDetail = Checkbox(HorrorTexts.Details).Named("SchoolBagDetails").Pad(Gap.Large, 0).Background(Theme.HudPanel, Theme.Round).Hidden(),
                    inventory_showPanel = Clickable(inventory_showPanel_image = Picture().Size(112), OnInventoryButton).Named("SchoolBag"))
                .Anchor(Anchor.UpperRight, -Theme.ScreenMargin, -150),
            bagDetail = Card(detailName = Heading().Named("SchoolItemName"), detailText = SoftText().Named("SchoolItemText"))
                .Width(560).Anchor(Anchor.LowerCenter, 0, 330).Hidden())
        .Fill().Also(out animator);

    /// <summary>
    /// The argument is a text id for the label, not the floor's index.
    /// </summary>
    private static Toggle Lamp(int floor) => Checkbox(floor).ClickThrough();
}
