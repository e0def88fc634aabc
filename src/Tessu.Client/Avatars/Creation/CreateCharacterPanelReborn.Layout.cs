/*
 * Builds the widgets of the creation screen: preview, sex tabs and name in one column, a tab for
 * each part in the next, and that part's choices and swatches in the last. Layout fills the widget
 * fields and the three dictionaries as it goes, so the panel's other methods need it to have run.
 * The toggle groups start empty; AddPartSlot and AddColorSlot look them up and fill them later,
 * and ShowPage picks the one page that is seen.
 */
namespace Tessu.Avatars;

public sealed partial class CreateCharacterPanelReborn
{
    /// <summary>
    /// The order is that of the tabs, while the number picks the name: FirstPart + 0 names the
    /// front hair, though its tab is the eighth. OnStart opens the first entry. A colour group may
    /// stand in only one page, since a second Swatches call would overwrite its entry in
    /// colorGroups and leave the earlier tiles empty. The eyes list no colours because EyeColors
    /// makes theirs.
    /// </summary>
    private static readonly Page[] Pages =
    [
        new(AppearanceType.HEAD, 11, ColorGroup.Face),
        new(AppearanceType.EYES, 6),
        new(AppearanceType.NOSE, 4, ColorGroup.Nose),
        new(AppearanceType.MOUTH, 3, ColorGroup.Mouth),
        new(AppearanceType.EYEBROW, 5, ColorGroup.Eyebrow),
        new(AppearanceType.BEARD, 1, ColorGroup.Mustache),
        new(AppearanceType.MAKEUP, 2, ColorGroup.MakeUp),
        new(AppearanceType.HAIR_FRONT, 0, ColorGroup.FrontHair, ColorGroup.SecondaryHair),
        new(AppearanceType.HAIR_SIDE, 8, ColorGroup.SideHair),
        new(AppearanceType.HAIR_TAIL, 10, ColorGroup.TailHair),
        new(AppearanceType.HAIR_BACK, 9, ColorGroup.BackHair),
    ];

    private readonly Dictionary<AppearanceType, Widget> pageViews = [];
    private readonly Dictionary<AppearanceType, ToggleGroup> partGroups = [];
    private readonly Dictionary<ColorGroup, ToggleGroup> colorGroups = [];
    private RawImage preview = null!;
    private Label headerTypeText = null!;
    private Label displayText = null!;
    private Label textSlotColor = null!;
    /// <summary>
    /// SelectSex turns this on to go back to the face page.
    /// </summary>
    private Toggle faceToggle = null!;
    private ScrollView choiceList = null!;
    private Widget eyesColorScroller = null!;
    private Widget eyeLashColorScroller = null!;

    public InputField characterName { get; private set; } = null!;

    public Button creatCharacterButton { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.UserPlus), Title(CreationTexts.Title), CloseButton(ClosePanel),
                Row(Gap.Large,
                    Column(
                        Stack(
                            Box(Color.Hex(0xBFE6EE)).Fill(),
                            preview = RawPicture().Size(460),
                            IconButton(Glyphs.ArrowsClockwise, RotateCharacter, 72).Named("Turn")
                                .Anchor(Anchor.LowerRight, -16, 16)).Grow(),
                        Tabs(SexTab(CreationTexts.Male, Gender.MALE), SexTab(CreationTexts.Female, Gender.FEMALE),
                            SexTab(CreationTexts.Lgbt, Gender.LGBT)),
                        characterName = Field(CreationTexts.Name).With(name => name.CharacterLimit = MaxNameLength),
                        displayText = SoftText().Centered()).Width(540),
                    SideTabs([faceToggle = PageTab(Pages[0]), .. Pages.Skip(1).Select(PageTab)]).Width(250),
                    Column(headerTypeText = Heading(), choiceList = ScrollList([.. Pages.Select(PageView)]).Grow()).Grow()).Grow(),
                Footer(
                    BackButton(UITexts.Cancel, ClosePanel),
                    Button(CreationTexts.Reset, OnResetButton),
                    creatCharacterButton = PrimaryButton(CreationTexts.Create, CreateCharacter)))
            .Size(1660, 1000));

    /// <summary>
    /// The ToggleGroup sits on the tiles' own rect, so one object is both the parent of new choices
    /// and the group they join.
    /// </summary>
    private static ToggleGroup Choices(float side) => Tiles(side, side).Rect.AddComponent<ToggleGroup>();

    private Toggle SexTab(int caption, Gender gender) => Tab(caption, isOn => SelectSex(gender, isOn));

    private Toggle PageTab(Page page) => Tab(CreationTexts.FirstPart + page.HeaderIndex, isOn =>
    {
        // The tab being left reports a change too; only the one coming on may set the page.
        if (isOn)
        {
            ShowPage(page);
        }
    }).Named(page.Part.ToString());

    private Widget PageView(Page page) => pageViews[page.Part] = Column(Gap.Large,
        partGroups[page.Part] = Choices(Theme.SlotSize),
        page.Part == AppearanceType.EYES ? EyeColors() : Swatches(page.Colors));

    /// <summary>
    /// Both swatch columns are built at once, and ShowEyePage shows one of them at a time.
    /// </summary>
    private Widget EyeColors() =>
        Column(
            Row(
                IconButton(Glyphs.CaretLeft, OnLeftSelectColor),
                textSlotColor = Heading().Centered().Grow(),
                IconButton(Glyphs.CaretRight, OnRightSelectColor).Named("Next eye colours")),
            eyesColorScroller = Swatches(ColorGroup.EyePupil, ColorGroup.Eyes).With(UnlabelFirst),
            eyeLashColorScroller = Swatches(ColorGroup.EyeLash, ColorGroup.EyeShadow).With(UnlabelFirst));

    // The pager above an eye page names the page's first colours, the pupils or the lashes, so their own label would say it twice.
    private static void UnlabelFirst(Widget page) => page.Rect.GetComponentsInChildren<Label>().First().Rect.SetActive(false);

    /// <summary>
    /// A label is found by adding the colour type's number to FirstColor, so those texts must keep
    /// the order of AppearanceColorType. SecondaryHair and BackHair get the same label, as TypeOf
    /// gives both one type.
    /// </summary>
    private Widget Swatches(params ColorGroup[] groups) => Column(Gap.Large,
    [
        .. groups.Select(group => Column(Gap.Small,
            SoftText(CreationTexts.FirstColor + (int)TypeOf(group)),
            colorGroups[group] = Choices(CharacterColorToggle.Side))),
    ]);

    /// <summary>One tab: a part, the offset of its name from the first part's, and the colours that go with it.</summary>
    private sealed record Page(AppearanceType Part, int HeaderIndex, params ColorGroup[] Colors);
}
