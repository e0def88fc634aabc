/*
 * Builds the widget tree of the equipment panel: the character preview, the three slot sets behind
 * their tabs, and the stat pages sharing one place with the slot picker. Building it also fills
 * the fields and lists that the rest of the class works on. SlotSet and SlotButton add an
 * EquipmentSlot to the list they are given, while Page turns rows of Lines into stat lines and
 * records the finished page in statsPages. Code that uses these members therefore has to run after
 * Layout.
 */
namespace Tessu.Items;

public sealed partial class EquipmentPanelReborn
{
    /// <summary>
    /// The twelve worn slots make three full rows, the four tools one.
    /// </summary>
    private const int SlotColumns = 4;
    private const float PreviewWidth = 340;
    /// <summary>
    /// The page that gets the tool table under its ordinary lines; it has to match the page number
    /// given in ToolLines.
    /// </summary>
    private const int WorkPage = 3;
    /// <summary>
    /// Shared by the spacer in the heading row and the tool names below it, so that the headings
    /// stand over their columns.
    /// </summary>
    private const float ToolNameWidth = 150;

    // Room for four slots a row whose names stand under them clear of each other, the longest word, アクセサリー, whole under
    // its slot rather than widening it over its neighbour.
    private const float SlotsWidth = 620;

    /// <summary>
    /// The order in which the grid receives its buttons, for the main and the fashion set alike.
    /// </summary>
    private static readonly EquipmentType[] WornSlots =
    [
        EquipmentType.HAT, EquipmentType.HEAD_ACC, EquipmentType.NECKLACE, EquipmentType.JACKET, EquipmentType.UPPER,
        EquipmentType.BACKPACK, EquipmentType.GLOVE, EquipmentType.OFFHAND, EquipmentType.LOWER, EquipmentType.FACE_ACC,
        EquipmentType.SHOES, EquipmentType.WEAPON,
    ];

    private Label statusHeader = null!;
    private Label gatheringHeader = null!;
    private Label precisionHeader = null!;
    /// <summary>
    /// A page's index here is its page number, which SetStatsHeader relies on. Page appends to the
    /// list, so Layout must call it for 0, 1, 2 and 3 in that order.
    /// </summary>
    private readonly List<Widget> statsPages = [];
    private Button buttonRotate = null!;
    private RawImage characterImage = null!;
    private Widget mainEquipment = null!;
    private Widget fashionEquipment = null!;
    private Widget toolsEquipment = null!;
    private Toggle switchToMainEquipmentToggle = null!;
    private Toggle switchToFashionEquipmentToggle = null!;
    private Toggle switchToToolsEquipmentToggle = null!;
    private Button showStatsDetail = null!;
    private Button equipmentPreset = null!;
    private Widget stats = null!;

    /// <summary>
    /// Filled by SlotButton as the layout is built, one slot for each entry of WornSlots and in the
    /// same order.
    /// </summary>
    public List<EquipmentSlot> listMainEquipmentSlots { get; } = [];

    public List<EquipmentSlot> listFashionEquipmentSlots { get; } = [];

    public List<EquipmentSlot> listToolsEquipmentSlots { get; } = [];

    public DisplayItemPanel? displayItemPanel { get => field.OrNull(); private set; }

    public ChangeEquipmentPanel changeEquipmentPanel { get; private set; } = null!;

    /// <summary>
    /// The main set and page 0 start visible and their siblings hidden, which is the state the tabs
    /// and page button then change. The picker starts hidden over the stats card.
    /// </summary>
    protected override Widget Layout() =>
        Area(
            Row(Gap.Large,
                    Column(
                        Well(characterImage = RawPicture().Size(PreviewWidth - 48, 420).Hidden()).Grow(),
                        Row(buttonRotate = IconButton(Glyphs.ArrowClockwise, Rotate).Named("Rotate"),
                            IconButton(Glyphs.Camera, OnCameraButton).Named("EquipmentPhoto"),
                            IconButton(Glyphs.Images, OnQuickPhotoButton).Named("EquipmentQuickPhoto")),
                        equipmentPreset = Button(EquipmentTexts.Presets, glyph: Glyphs.CoatHanger).Named("Presets"))
                        .Width(PreviewWidth),
                    Column(
                        Tabs(
                                switchToMainEquipmentToggle = Tab(EquipmentTexts.Main).Named("MainSet"),
                                switchToFashionEquipmentToggle = Tab(EquipmentTexts.Fashion).Named("FashionSet"),
                                switchToToolsEquipmentToggle = Tab(EquipmentTexts.Tools).Named("ToolSet"))
                            .With(group => group.AllowsNoneOn = false),
                        Stack(
                            mainEquipment = SlotSet("MainEquip", WornSlots, listMainEquipmentSlots, fashion: false),
                            fashionEquipment = SlotSet("FashionEquip", WornSlots, listFashionEquipmentSlots, fashion: true).Hidden(),
                            toolsEquipment = SlotSet("ToolsEquip", Tools, listToolsEquipmentSlots, fashion: false).Hidden()).Grow(),
                        SoftText(EquipmentTexts.Hint)).Width(SlotsWidth),
                    Stack(
                        stats = Card(
                            Row(statusHeader = Heading().Grow(),
                                showStatsDetail = Button(EquipmentTexts.NextPage, glyph: Glyphs.CaretRight).Named("NextPage")),
                            Stack(
                                Page(0), Page(1).Hidden(), Page(2).Hidden(), Page(3).Hidden()).Grow()),
                        changeEquipmentPanel = Create<ChangeEquipmentPanel>().Hidden()).Grow())
                .Fill(),
            displayItemPanel = Create(new DisplayItemPanel { startInactive = true }))
        .Fill().With(_ =>
        {
            // Runs once the whole tree exists, so the three toggle fields are already assigned.
            // The handlers ignore the value they are given and leave it to SetCurrentEquipmentType
            // to settle which set is shown.
            foreach (var toggle in (Toggle[])[switchToMainEquipmentToggle, switchToFashionEquipmentToggle, switchToToolsEquipmentToggle])
            {
                toggle.Changed.Add(_ => SetCurrentEquipmentType());
            }
        });

    /// <summary>
    /// Gathering and precision lines are held back because ToolStats places them in its table. Page
    /// 3, for example, has twelve rows in Lines: four are listed here and eight go to the table.
    /// The job line has no stat, passes the test and stays on page 0.
    /// </summary>
    private Widget Page(int page) =>
        ScrollList([.. status.StatusSetChild(Lines.Where(line => line.page == page && line.stat is not (StatID.GATHERING or StatID.PRECISION))),
                .. page == WorkPage ? [ToolStats()] : Array.Empty<Widget>()])
            .With(statsPages.Add);

    /// <summary>The tools' gathering and precision, a row for each tool under the two columns' headings.</summary>
    private Widget ToolStats() =>
        Column(Gap.Small,
            [
                Row(Gap.Small,
                    Make<Widget>("Spacer").Width(ToolNameWidth),
                    gatheringHeader = SoftText(EquipmentTexts.Gathering).Centered().Grow(),
                    precisionHeader = SoftText(EquipmentTexts.Precision).Centered().Grow()),
                .. ToolTable.Select(row => Row(Gap.Small,
                [
                    OneLine(GetEquipmentTypeText(row.tool)).Small().Colored(Theme.SoftText).Width(ToolNameWidth),
                    .. status.StatusSetChild(Lines.Where(line => line.name == row.gathering || line.name == row.precision), inColumn: true)
                        .Select(line => line.Grow()),
                ])),
            ])
        .Named("ToolStats");

    private Widget SlotSet(string folder, EquipmentType[] types, List<EquipmentSlot> list, bool fashion) =>
        Grid(SlotColumns, [.. types.Select(type => SlotButton(type, list, fashion))]).Named(folder);

    /// <summary>
    /// Builds one slot's button, joins it to its EquipmentSlot and adds that to the list of its
    /// set. The icon and the plus sign let clicks through, so a tap on either reaches the button.
    /// </summary>
    private Widget SlotButton(EquipmentType type, List<EquipmentSlot> list, bool fashion)
    {
        // Both are assigned inside the nested expression below, and are kept because the
        // EquipmentSlot needs them as well as the button.
        LoadIconItemReborn icon = null!;
        Widget background = null!;
        var button = Clickable(
                Column(Gap.Tiny,
                    Stack(
                        icon = Create<LoadIconItemReborn>().Named("Icon").ClickThrough(),

                        // Over the icon's own frame, which would hide it.
                        background = Glyph(Glyphs.Plus, 28).Colored(Theme.SoftText).Centered().ClickThrough().Named("BG")),
                    SoftText(GetEquipmentTypeText(type)).Small().Centered().Named("Text")))
            .Named($"{type}_SLOT");
        var slot = new EquipmentSlot(type, fashion, button, icon, background);
        // The details take the icon as their source instead of a fixed item, so nothing has to be
        // passed on here when the slot's piece changes.
        var details = button.Rect.AddComponent<DisplayDetails>();
        (details.displayType, details.displayItem.itemSource) = (DisplayDetails.DisplayType.item, icon);
        // The handler captures this slot, so OnSlotTapped learns both the equipment type and the
        // set it belongs to.
        button.Clicked.Add(() => OnSlotTapped(slot));
        list.Add(slot);
        return button;
    }
}
