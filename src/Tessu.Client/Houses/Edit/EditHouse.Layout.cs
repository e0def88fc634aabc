/*
 * Builds the widget tree of house editing and gives its parts the methods that fill, show and fade
 * them. Layout makes the tree in one expression and stores the widgets needed later as it goes.
 * ModeToggle, SliderInfo, LandInfo and ToolObject each have a Layout that it calls, directly or
 * through one another, and which has to run before their other methods are used. Clicks go to the
 * owner's handlers, to the server through TCPSend, or to another widget. The order of TabGlyphs
 * ties tabs, icons and inventory rows together.
 */
namespace Tessu.Houses;

public sealed partial class EditHouse
{
    private const float Margin = Theme.ScreenMargin;
    private const float DrawerWidth = 1560;
    private const float LandInfoWidth = 520;

    /// <summary>On the right, between the minimap and the skill buttons, where the HUD leaves room.</summary>
    private const float SharedControlsRise = 360;

    /// <summary>
    /// The icons of the house view button. Layout creates the button with the normal one and keeps
    /// its label in changeHouseModeIcon, so that the icon can be changed without rebuilding the
    /// button.
    /// </summary>
    private const string housing_visible_mode_normal = Glyphs.House;
    private const string housing_visible_mode_semi_open = Glyphs.HouseLine;
    private const string housing_visible_mode_full_open = Glyphs.Eye;

    /// <summary>
    /// The order matters: Layout takes the glyphs by index, 0 for furniture up to 6 for the work
    /// machine, and the inventory gets its structures in the same order. A new kind also needs its
    /// own tab in Layout and its own pair in Modes.
    /// </summary>
    private static readonly (FurnitureSubType SubType, string Glyph)[] TabGlyphs =
    [
        (FurnitureSubType.FURNITURE, Glyphs.Armchair), (FurnitureSubType.PARTITION, Glyphs.Wall), (FurnitureSubType.TILE, Glyphs.GridFour),
        (FurnitureSubType.BLUEPRINT, Glyphs.Scroll), (FurnitureSubType.HOUSE, Glyphs.House), (FurnitureSubType.HOUSING_STAIRS, Glyphs.Ladder),
        (FurnitureSubType.WORK_MACHINE, Glyphs.Factory),
    ];

    /// <summary>
    /// The widgets below are assigned while Layout builds the tree. Before that they are null,
    /// although their types do not say so, so code that touches them has to run after it.
    /// </summary>
    private Button instanceLeave = null!;
    private Button closeEditMode = null!;
    private Button companyOpenShop = null!;
    private Button changeHouseMode = null!;
    private Label changeHouseModeIcon = null!;
    private Widget editMenuTransform = null!;
    private Widget sharedControls = null!;
    private Widget editTools = null!;
    private DropAbleSpot dropSpot = null!;
    private Button useItemButton = null!;
    private Widget inventoryDrawer = null!;
    private Label inventoryPermissionRequireText = null!;
    private ToggleGroup modeTabs = null!;
    public ModeToggle furnitureMode { get; private set; } = null!;
    private ModeToggle partitionMode = null!;
    private ModeToggle tileMode = null!;
    private ModeToggle blueprintMode = null!;
    private ModeToggle houseMode = null!;
    private ModeToggle ladderMode = null!;
    private ModeToggle workMachineMode = null!;

    /// <summary>
    /// The switch that the close button works through: that button only sets IsOn to false here, so
    /// whatever has to happen on leaving edit mode belongs to this toggle's change and not to the
    /// button.
    /// </summary>
    public Toggle openEditModeToggle { get; private set; } = null!;

    /// <summary>
    /// One structure per entry of TabGlyphs. They exist from construction on, which lets Layout
    /// walk them and give each its row.
    /// </summary>
    public InventoryManagerItemFurniture inventory { get; } = new()
    {
        hideToggleForEmpty = false,
        inventoryStructureList =
        [
            .. TabGlyphs.Select(tab => new InventoryManagerItemFurniture.InventoryStructure(tab.SubType)),
        ],
    };

    public ToolObject toolObject { get; } = new();

    public LandInfo landInfo { get; } = new();

    /// <summary>
    /// Made with the object and not in Layout, because landInfo is laid out first and already binds
    /// its rights button to this object's Open.
    /// </summary>
    public PermissionInfo permissionInfo { get; } = new();

    /// <summary>The layer's parts that the HUD's groups show and hide.</summary>
    internal Component? MemberOf(UIType type) => type switch
    {
        UIType.FURNITURE_MANAGER or UIType.COMPANY_MANAGER => this,
        UIType.HOUSE_EDIT_TOGGLE => openEditModeToggle,
        UIType.HOUSE_MODE_TOGGLE => changeHouseMode,
        UIType.COMPANY_SHOP_BUTTON => companyOpenShop,
        _ => null,
    };

    /// <summary>
    /// Arguments are evaluated from left to right, so a widget is stored before the ones after it
    /// are made; lambdas such as the close button's read the fields only when clicked. The editing
    /// tools and the shop button start hidden, and the drawer starts at alpha 0, so showing the
    /// tools is not enough to make the drawer visible.
    /// </summary>
    protected override Widget Layout() =>
        Area(
            dropSpot = Make<DropAbleSpot>().Named("DropOntoHouse").Fill(),
            editMenuTransform = Area(
                    sharedControls = Row(Gap.Medium,
                            openEditModeToggle = Toggle(HouseTexts.EditMode).Named("EditHouse"),
                            changeHouseMode = RoundButton(housing_visible_mode_normal, ChangeHouseMode).Named("HouseMode")
                                .With(button => changeHouseModeIcon = button.Label!),
                            companyOpenShop = RoundButton(Glyphs.Storefront, TCPSend.ShopCompanyInfo).Named("CompanyShop").Hidden(),
                            instanceLeave = RoundButton(Glyphs.SignOut, TCPSend.InstanceLeave).Named("LeaveHouse"))
                        .Background(Theme.HudPanel, Theme.Round).Pad(Gap.Medium)
                        .Anchor(Anchor.UpperRight, -Margin, SharedControlsRise))
                .Named("EditMenu").With(menu => menu.Rect.Span(Vector2.Zero, new Vector2(1, 0.25f))),
            editTools = Area(
                    closeEditMode = PrimaryButton(HouseTexts.CloseEdit, () => openEditModeToggle.IsOn = false, Glyphs.CheckFat).Named("CloseEdit")
                        .Anchor(Anchor.UpperCenter, 0, -Margin),
                    landInfo.Layout(this).Anchor(Anchor.UpperLeft, Margin, -Margin),
                    permissionInfo.Layout().Anchor(Anchor.UpperRight, -Margin, -Margin - Theme.ControlHeight - Gap.Large),
                    inventoryDrawer = SolidPanel(
                            modeTabs = Tabs(
                                (furnitureMode = new ModeToggle()).Layout(HouseTexts.Furniture, TabGlyphs[0].Glyph),
                                (partitionMode = new ModeToggle()).Layout(HouseTexts.Partition, TabGlyphs[1].Glyph),
                                (tileMode = new ModeToggle()).Layout(HouseTexts.Tile, TabGlyphs[2].Glyph),
                                (blueprintMode = new ModeToggle()).Layout(HouseTexts.Blueprint, TabGlyphs[3].Glyph),
                                (houseMode = new ModeToggle()).Layout(HouseTexts.House, TabGlyphs[4].Glyph),
                                (ladderMode = new ModeToggle()).Layout(HouseTexts.Stairs, TabGlyphs[5].Glyph),
                                (workMachineMode = new ModeToggle()).Layout(HouseTexts.WorkMachine, TabGlyphs[6].Glyph)),
                            Row(Gap.Large,
                                Stack(
                                    ScrollRow(Stack([.. inventory.inventoryStructureList.Select(TabRow)])).Height(Theme.SlotSize + Gap.Large),
                                    inventoryPermissionRequireText = SoftText(HouseTexts.NoRights).Centered().Hidden()).Grow(),
                                useItemButton = PrimaryButton(HouseTexts.Use, OnUseButton).Named("UseFurniture")))
                        .Named("FurnitureDrawer").Width(DrawerWidth).With(drawer => drawer.Rect.GetOrAddComponent<CanvasGroup>().Alpha = 0)
                        .Anchor(Anchor.LowerCenter, 0, Margin + Theme.ControlHeight + (2 * Gap.Large)),
                    toolObject.Layout(this).Anchor(Anchor.LowerCenter, 0, Margin),
                    Make<ToggleGroup>().Named("FurnitureChoice").With(group =>
                    {
                        // One piece is chosen at a time, the one that the Use button places.
                        group.AllowsNoneOn = true;
                        // The inventory gets its group only here, as the tree is built, so items
                        // that are to share the group have to be added after Layout.
                        inventory.toggleGroup = group;
                    }))
                .Named("EditTools").Fill().Hidden())
        .Fill();

    /// <summary>
    /// Makes the row for one kind's items and hands its rect to the structure as container. The
    /// rows lie stacked in one scrolling strip, so only the chosen kind's row should be showing at
    /// a time.
    /// </summary>
    private static Widget TabRow(InventoryManagerItemFurniture.InventoryStructure tab) =>
        Row(Gap.Small).Named($"Slots{tab.furnitureSubType}").With(row => tab.container = row.Rect);

    /// <summary>
    /// Built anew from the fields on each call, so before Layout the tabs in it are null. The pairs
    /// have to agree with the captions and glyphs that Layout gives the same tabs.
    /// </summary>
    private IEnumerable<(FurnitureSubType SubType, ModeToggle Tab)> Modes() =>
    [
        (FurnitureSubType.FURNITURE, furnitureMode), (FurnitureSubType.PARTITION, partitionMode), (FurnitureSubType.TILE, tileMode),
        (FurnitureSubType.BLUEPRINT, blueprintMode), (FurnitureSubType.HOUSE, houseMode), (FurnitureSubType.HOUSING_STAIRS, ladderMode),
        (FurnitureSubType.WORK_MACHINE, workMachineMode),
    ];

    /// <summary>
    /// For a kind without a tab, FirstOrDefault gives a default pair, whose Tab is null, so the
    /// caller has to expect null.
    /// </summary>
    private ModeToggle? ModeOf(FurnitureSubType subType) => Modes().FirstOrDefault(mode => mode.SubType == subType).Tab;

    /// <summary>A labelled tab with its icon; the auto-work machine's panel uses the same.</summary>
    public sealed class ModeToggle
    {
        private const float OpenSeconds = 0.2f;

        /// <summary>
        /// Null until Layout has made the tab.
        /// </summary>
        public Toggle? toggle { get; private set; }

        public Label icon { get; private set; } = null!;

        public Label displayText { get; private set; } = null!;

        /// <summary>
        /// Filled by Init if the toggle already has a group, else by the first SetShow, which adds
        /// one.
        /// </summary>
        public CanvasGroup? toggleCanvasGroup { get; private set; }

        public string Text
        {
            set => displayText.Text = value;
        }

        /// <summary>
        /// The tab brings its own label, which becomes displayText. The icon is added after it and
        /// then moved to the front, so that it stands before the caption.
        /// </summary>
        public Toggle Layout(int caption, string glyph) => toggle = Tab(caption).Named($"Mode{caption}").With(tab =>
        {
            displayText = tab.Label!;
            tab.Grow(0).Holding(icon = Glyph(glyph, 28));
            icon.Rect.SetAsFirstSibling();
        });

        /// <summary>
        /// Needs Layout first, as that makes the label which takes the name. Meant to run once per
        /// tab: each call adds the listeners to Changed again.
        /// </summary>
        public void Init(string displayName, Action<bool>? extraOnChange)
        {
            Text = displayName;
            if (toggle is null)
            {
                GameManager.DebugLogError("Toggle is not exist");
                return;
            }

            toggle.Changed.Add(SetIsOpen);
            if (extraOnChange is not null)
            {
                toggle.Changed.Add(extraOnChange);
            }

            toggleCanvasGroup = toggle.GetComponent<CanvasGroup>();
        }

        /// <summary>The tab's icon brightens as it opens and dims as another is chosen.</summary>
        public void SetIsOpen(bool value)
        {
            // Stops a fade that is still running. Without this, switching tabs twice within 0.2
            // seconds would leave two tweens pulling the colour in opposite directions.
            icon.KillTweens();
            icon.TweenColor(value ? Theme.Text : Theme.SoftText, OpenSeconds);
        }

        /// <summary>
        /// Without a toggle this only logs an error.
        /// </summary>
        public void Set(bool isOn)
        {
            if (toggle is null)
            {
                GameManager.DebugLogError("Toggle is not exist");
                return;
            }

            toggle.IsOn = isOn;
        }

        /// <summary>
        /// Sets the group and the active state together, so a hidden tab is neither drawn nor
        /// clickable. If the toggle came without a group, one is added on first use and a warning
        /// logged; with no toggle at all nothing happens.
        /// </summary>
        public void SetShow(bool isShow)
        {
            if (toggleCanvasGroup is null && toggle is not null)
            {
                toggleCanvasGroup = toggle.SceneObject.AddComponent<CanvasGroup>();
                GameManager.DebugLogWarning($"Canvas Group auto added to {toggle.SceneObject.Path}");
            }

            if (toggleCanvasGroup is { } group)
            {
                (group.Alpha, group.Interactable, group.BlocksInput) = (isShow ? 1 : 0, isShow, isShow);
                // The group only ever comes from the toggle, in Init or just above, so the toggle
                // cannot be null here.
                toggle!.SceneObject.SetActive(isShow);
            }
        }
    }

    /// <summary>A read-only bar of a count against its limit.</summary>
    public sealed class SliderInfo
    {
        /// <summary>
        /// Stands in for a negative limit: a maximum of -1 with a count of 3 reads "3/999".
        /// </summary>
        private const int Unlimited = 999;

        public Slider slider { get; private set; } = null!;

        public Widget holder { get; private set; } = null!;

        public Label displayText { get; private set; } = null!;

        /// <summary>
        /// Placeholder 0 is the count and 1 the limit. Init replaces the whole text, so a caption
        /// in front has to be part of what it is given.
        /// </summary>
        public string displayFormat { get; private set; } = "{0}/{1}";

        /// <summary>
        /// The limit as displayed, so it holds 999 and not the negative number when there is no
        /// limit.
        /// </summary>
        public int maxValue { get; private set; }

        public Widget Layout(string name) => holder = Column(Gap.Tiny,
                displayText = OneLine().Small(),
                slider = Bar(Theme.Accent).Named(name))
            .Named($"{name}Info");

        /// <summary>
        /// The format, the limit and the slider's range are set before SetValue, which reads all
        /// three. The count starts over from the given value, and the bar is made read-only.
        /// </summary>
        public void Init(int value, int minValue, int maxValue, string displayFormat)
        {
            this.displayFormat = displayFormat;
            this.maxValue = maxValue < 0 ? Unlimited : maxValue;
            slider.Interactable = false;
            (slider.MinValue, slider.MaxValue) = (minValue, this.maxValue);
            SetValue(value);
        }

        public void SetValue(int value)
        {
            // Set silently, so that showing a new count does not count as a change made by the
            // player.
            slider.SetValueSilently(value);
            displayText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, displayFormat, value, maxValue);
            // How full the bar is, for its colour. A range of zero, as with a limit of 0, gives 0
            // instead of a division by zero. A count above the limit is held at 1: 12 against 10
            // still reads "12/10" but takes the colour of a full bar.
            float t = slider.MinValue == slider.MaxValue ? 0 : Math.Clamp((value - slider.MinValue) / (slider.MaxValue - slider.MinValue), 0, 1);
            // The gradient comes from UIResource. Until that is loaded the bar keeps its colour,
            // while its value and text are already right; the next SetValue after loading colours
            // it.
            if (UIResource.IsLoaded)
            {
                slider.FillRect?.GetComponent<Image>()?.Color = UIResource.instance.dataLimitGradient.Evaluate(t);
            }
        }

        /// <summary>
        /// Acts on the holder, so text and bar come and go together.
        /// </summary>
        public void SetShow(bool isShow) => holder.SetActive(isShow);
    }

    /// <summary>The house's name and its limits.</summary>
    public sealed class LandInfo : InfoFurnitureCount.IView
    {
        public Widget root { get; private set; } = null!;

        public Label headerLandInfo { get; private set; } = null!;

        public Label houseNameDisplay { get; private set; } = null!;

        public Button houseNameEdit { get; private set; } = null!;

        public SliderInfo decorationLimit { get; } = new();

        public SliderInfo farmLimit { get; } = new();

        public SliderInfo autoWorkLimit { get; } = new();

        public SliderInfo houseLimit { get; } = new();

        public SliderInfo ladderLimit { get; } = new();

        /// <summary>
        /// The box starts at alpha 0 and appears through ShowInfo. The rights button is bound to
        /// the owner's permissionInfo, which therefore has to exist by now.
        /// </summary>
        public Widget Layout(EditHouse owner) => root = HudPanel(
                headerLandInfo = Heading(HouseTexts.LandInfo),
                Row(houseNameDisplay = OneLine().Bold().Colored(Theme.Highlight).Grow(),
                    houseNameEdit = Button(HouseTexts.Rename, Rename, Glyphs.PencilSimple).Named("Rename")),
                decorationLimit.Layout("Furniture"), houseLimit.Layout("House"), autoWorkLimit.Layout("Machines"), farmLimit.Layout("Farms"),
                ladderLimit.Layout("Stairs"),
                Button(HouseTexts.OpenRights, owner.permissionInfo.Open, Glyphs.UserGear).Named("OpenRights"))
            .Named("LandInfo").Width(LandInfoWidth).With(box => box.Rect.GetOrAddComponent<CanvasGroup>().Alpha = 0);

        /// <summary>
        /// Puts all limits and counts at 0, so each line reads "0/0" until real numbers are set.
        /// Needs Layout to have run, as it writes to the sliders and labels.
        /// </summary>
        public void Init()
        {
            InitSliderCount(0, 0, 0, 0, 0);
            UpdateSliderCurrentCount(0, 0, 0, 0, 0);
            headerLandInfo.Says(HouseTexts.LandInfo);
            houseNameEdit.Label?.Says(HouseTexts.Rename);
        }

        public void SetName(string name) => houseNameDisplay.Text = name;

        /// <summary>
        /// Starts the counts again from 0, so UpdateSliderCurrentCount or the single setters have
        /// to follow a change of limits. The arguments are all plain numbers in the order house,
        /// machines, farms, furniture, stairs, which is not the order on screen; a swapped pair
        /// would still compile.
        /// </summary>
        public void InitSliderCount(int maxHouse, int maxAutowork, int maxFarmwork, int maxDecoration, int maxLadderCount)
        {
            decorationLimit.Init(0, 0, maxDecoration, Format(HouseTexts.Furniture));
            farmLimit.Init(0, 0, maxFarmwork, Format(HouseTexts.FarmLimit));
            autoWorkLimit.Init(0, 0, maxAutowork, Format(HouseTexts.WorkMachineLimit));
            houseLimit.Init(0, 0, maxHouse, Format(HouseTexts.HouseLimit));
            ladderLimit.Init(0, 0, maxLadderCount, Format(HouseTexts.Stairs));
        }

        /// <summary>
        /// Takes its numbers in the same order as InitSliderCount and leaves the limits alone.
        /// </summary>
        public void UpdateSliderCurrentCount(int houseCount, int autoworkCount, int farmworkCount, int decorationCount, int ladderCount)
        {
            SetHouseCount(houseCount);
            SetAutoworkCount(autoworkCount);
            SetFarmCount(farmworkCount);
            SetDecorationCount(decorationCount);
            SetLadderCount(ladderCount);
        }

        public void SetDecorationCount(int value) => decorationLimit.SetValue(value);

        public void SetFarmCount(int value) => farmLimit.SetValue(value);

        public void SetAutoworkCount(int value) => autoWorkLimit.SetValue(value);

        public void SetHouseCount(int value) => houseLimit.SetValue(value);

        public void SetLadderCount(int value) => ladderLimit.SetValue(value);

        /// <summary>Fades the box in or out; once faded out it is put away and takes no clicks.</summary>
        public void ShowInfo(bool value) => FadeTowards(root.Rect.GetOrAddComponent<CanvasGroup>(), value);

        /// <summary>
        /// Joins the caption to the two placeholders, giving for example "Name {0}/{1}", which
        /// SetValue fills in later. The caption is thus part of a format string and may not hold
        /// single braces. It is read once per InitSliderCount, so a change of language shows only
        /// after another call.
        /// </summary>
        private static string Format(int label) => Language.GetText(label) + " {0}/{1}";

        /// <summary>The name shown changes only when the server answers.</summary>
        private static void Rename() => UIMainManager.Instance.PopupActionInputPanelCreate(HouseTexts.Rename, TCPSend.HousingSetInfo);
    }

    /// <summary>The four tool bars: selecting, and placing a furniture, a blueprint or a house.</summary>
    public sealed class ToolObject
    {
        public Widget tool1 { get; private set; } = null!;

        public Widget tool2 { get; private set; } = null!;

        public Widget tool3 { get; private set; } = null!;

        public Widget tool4 { get; private set; } = null!;

        public Button tool1MoveButton { get; private set; } = null!;

        public Toggle tool1OpenInventoryToggle { get; private set; } = null!;

        public Button tool1PickUpButton { get; private set; } = null!;

        public Toggle tool1QuickPickUp { get; private set; } = null!;

        public Button tool2ConfirmButton { get; private set; } = null!;

        public Button tool2CancelButton { get; private set; } = null!;

        public Button tool2RotateButton { get; private set; } = null!;

        public Button tool3ConfirmButton { get; private set; } = null!;

        public Button tool3CancelButton { get; private set; } = null!;

        public Button tool4ConfirmButton { get; private set; } = null!;

        public Button tool4CancelButton { get; private set; } = null!;

        /// <summary>
        /// The bars lie on top of one another and start hidden. The three placing bars share the
        /// owner's confirm and close handlers and pass nothing to tell which bar was used, so the
        /// owner has to go by its own mode. Only the furniture bar can rotate.
        /// </summary>
        public Widget Layout(EditHouse owner) => Stack(
            tool1 = Bar(
                tool1MoveButton = Button(HouseTexts.Move, owner.OnClickButtonEdit, Glyphs.ArrowsOutCardinal).Named("MoveFurniture"),
                tool1OpenInventoryToggle = Toggle(HouseTexts.Inventory, owner.OnClickButtonInventory).Named("OpenFurniture"),
                tool1PickUpButton = Button(HouseTexts.PickUp, owner.OnClickButtonPickUp, Glyphs.HandGrabbing).Named("PickUpFurniture"),
                // Quick pick-up only notes its state in the log, so the bar does not offer it to the player.
                tool1QuickPickUp = Toggle(HouseTexts.QuickPickUp).Named("QuickPickUp").Hidden()),
            tool2 = Bar(
                tool2RotateButton = Button(HouseTexts.Rotate, owner.OnClickButtonRotate, Glyphs.ArrowClockwise).Named("RotateFurniture"),
                tool2CancelButton = BackButton(UITexts.Cancel, owner.OnClickButtonClose).Named("CancelFurniture"),
                tool2ConfirmButton = PrimaryButton(UITexts.Confirm, owner.OnClickButtonConfirm, Glyphs.CheckFat).Named("ConfirmFurniture")),
            tool3 = Bar(
                tool3CancelButton = BackButton(UITexts.Cancel, owner.OnClickButtonClose).Named("CancelBlueprint"),
                tool3ConfirmButton = PrimaryButton(UITexts.Confirm, owner.OnClickButtonConfirm, Glyphs.CheckFat).Named("ConfirmBlueprint")),
            tool4 = Bar(
                tool4CancelButton = BackButton(UITexts.Cancel, owner.OnClickButtonClose).Named("CancelHouse"),
                tool4ConfirmButton = PrimaryButton(UITexts.Confirm, owner.OnClickButtonConfirm, Glyphs.CheckFat).Named("ConfirmHouse")));

        /// <summary>Only the bar of the current tool shows: it fades in as the others fade out.</summary>
        public void Show(ToolsMode toolsMode, EditMode editMode)
        {
            // While selecting, the edit mode does not matter. While editing it picks the bar: EDIT
            // with BLUEPRINT shows tool3 and fades the rest. The conditions exclude one another,
            // so no two bars are faded in by the same call, and a pair that matches none of them
            // fades out all four.
            Fade(tool1, toolsMode == ToolsMode.SELECT);
            Fade(tool2, toolsMode == ToolsMode.EDIT && editMode == EditMode.FURNITURE);
            Fade(tool3, toolsMode == ToolsMode.EDIT && editMode == EditMode.BLUEPRINT);
            Fade(tool4, toolsMode == ToolsMode.EDIT && editMode == EditMode.HOUSE);
        }

        /// <summary>A bar stops taking clicks as it starts to fade out, and is put away once faded.</summary>
        private static void Fade(Widget bar, bool show) => FadeTowards(bar.Rect.GetOrAddComponent<CanvasGroup>(), show);

        // The bars share one place, each at its own width, while one fades into another.
        private static Widget Bar(params ReadOnlySpan<Widget?> controls) => HudPanel(Row(Gap.Large, controls)).AlignSelf(Align.Center)
            .With(bar => bar.Rect.GetOrAddComponent<CanvasGroup>().Alpha = 0).Hidden();
    }
}
