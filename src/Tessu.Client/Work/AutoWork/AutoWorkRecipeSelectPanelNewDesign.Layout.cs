/*
 * Builds the panel's widget tree and connects its tabs and buttons. Layout creates the widgets and
 * assigns them to fields while the tree is being put together; OnCreated then gives each tab its
 * title and callback, and BindControls attaches the click handlers. Both use widgets that Layout
 * assigned, so Layout has to run before them. A tab press arrives in OnModeTab, which turns the
 * other tabs off, asks UpdateErrorForm whether the mode is allowed, and then shows either the page
 * or the error form.
 */
namespace Tessu.Work;

public sealed partial class AutoWorkRecipeSelectPanelNewDesign
{
    private const int StartText = 2773;
    private const int PutInText = 2774;
    private const int CancelPageHeader = 2775;
    private const int CancelText = 2776;

    /// <summary>
    /// The order here is the order of the tabs in the row. The toggle for each entry is found by
    /// the value of its mode, not by its position, so entries can be moved without mixing up the
    /// pages. A mode left out would get neither a tab in Layout nor a callback in OnCreated.
    /// </summary>
    private static readonly (PanelMode Mode, string Glyph)[] Tabs =
    [
        (PanelMode.SELECT_RECIPE, Glyphs.ListBullets), (PanelMode.RECIPE_DETAIL, Glyphs.Info), (PanelMode.PREPARE_MATERIAL, Glyphs.Basket),
        (PanelMode.TECHNOLOGY, Glyphs.Gear), (PanelMode.FINALIZE, Glyphs.Hourglass), (PanelMode.CANCEL_WORK, Glyphs.X),
    ];

    /// <summary>
    /// The six toggles are created with the object itself, because Layout already reads them
    /// through Modes while the tree is being built.
    /// </summary>
    public EditHouse.ModeToggle selectRecipeMode { get; } = new();

    public EditHouse.ModeToggle recipeDetailMode { get; } = new();

    public EditHouse.ModeToggle prepareMaterialMode { get; } = new();

    public EditHouse.ModeToggle technologyMode { get; } = new();

    public EditHouse.ModeToggle resultMode { get; } = new();

    public EditHouse.ModeToggle cancelWorkMode { get; } = new();

    /// <summary>
    /// This and the widgets declared below stay null until Layout assigns them, so nothing may
    /// touch them earlier.
    /// </summary>
    public CanvasGroup errorFormCanvasGroup { get; private set; } = null!;

    public Button errorFormButton { get; private set; } = null!;

    public Label errorFormText { get; private set; } = null!;

    public Label cancelWorkHeader { get; private set; } = null!;

    public Label cancelWorkDescription { get; private set; } = null!;

    public Label cancelWorkReason { get; private set; } = null!;

    public Button gotoTechnology { get; private set; } = null!;

    public Button goToFinalize { get; private set; } = null!;

    public Widget resultPage { get; private set; } = null!;

    public Widget technologyPage { get; private set; } = null!;

    public Widget cancelWorkPage { get; private set; } = null!;

    public AutoWorkPerkDetail autoWorkPerkDetail { get; private set; } = null!;

    public Button boostButton { get; private set; } = null!;

    /// <summary>
    /// The fields are filled by assignments inside the one expression, and a widget moved or
    /// dropped here takes its field with it. The pages share one Stack and the same place; all but
    /// recipePage start hidden, and SetDisplayModeForToggle switches them later.
    /// </summary>
    protected override Widget Layout()
    {
        // The two columns are made ahead of the tree because they are used twice: by
        // textValuePair, and as the two sides of the well on the detail page.
        Widget types = Column(Gap.Tiny), values = Column(Gap.Tiny);
        textValuePair = new TextValuePair(types, values);
        // Modes builds a new array at each read, so it is read once here and the lambdas below
        // index that copy; the toggles in it are the same objects.
        var modes = Modes;
        return Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.CookingPot), recipeListHeader = Title(), buttonExit = CloseButton(),
                    Row(Gap.Small, [.. Tabs.Select(tab => (Widget)modes[(int)tab.Mode].Layout(2758 + (int)tab.Mode, tab.Glyph)
                        .With(_ => modes[(int)tab.Mode].displayText.Says(tab.Mode.ToCaption())).Also(out CanvasGroup _))]),
                    Stack(
                        recipePage = Column(Gap.Small,
                            Row(Gap.Small,
                                sortText = OneLine(AutoWorkTexts.SortBy).Colored(Theme.SoftText),
                                sortByName = Tab(AutoWorkTexts.SortName).Named("SortName"),
                                sortByXp = Tab(AutoWorkTexts.SortXp).Named("SortXp"),
                                sortByGold = Tab(AutoWorkTexts.SortGold).Named("SortGold")),
                            Stack(recipeContainer = ScrollList(), errorText = SoftText().Hidden()).Grow(),
                            recipeToggleGroup = Make<ToggleGroup>(),
                            repeatRecipePanel = Well(Row(Gap.Small,
                                SlotFrame(repeatRecipeIcon = Picture().Fill(6)).Size(72),
                                repeatRecipeButton = Button(AutoWorkTexts.Repeat, null, Glyphs.ArrowClockwise).Named("Repeat")
                                    .With(button => repeatRecipeText = button.Label),
                                Spacer(),
                                dontAskAgainToggle = Checkbox(AutoWorkTexts.DontAsk).Named("DontAsk")
                                    .With(toggle => dontAskAgainText = toggle.Label))).Hidden()),
                        detailPage = Row(Gap.Large,
                            Column(Gap.Small,
                                Row(Gap.Medium,
                                    feturedItem = Create<LoadIconItemReborn>().Size(Theme.SlotSize * 1.2f),
                                    workName = Title().Grow(),
                                    SlotFrame(jobImage = Picture().Fill(4)).Size(72)),
                                retriveItemHeader = Heading(),
                                extraRewardScroller = ScrollRow(retriveItemContainer = Row(Gap.Small)).Height(Theme.SlotSize + Gap.Large),
                                requireItemHeader = Heading(),
                                requireItemContainer = Row(Gap.Small),
                                Row(Gap.Small, Glyph(Glyphs.Star, 28).Colored(Theme.Blue), exp_reward = OneLine(),
                                    Glyph(Glyphs.Coin, 28).Colored(Theme.Gold), gold_reward = OneLine())).Grow(),
                            Well(Row(types, values.Grow())).Width(500).AlignSelf(Align.Start)).Named("Detail").Hidden(),
                        preparePage = Column(Gap.Small,
                            prepHeader = Heading(),
                            prepareItemContainer = Row(Gap.Medium).Grow(),
                            Row(Gap.Small, Spacer(),
                                buttonMaterialFiller = Button(WorkTexts.FillerButton, OpenMaterialFiller, Glyphs.Basket).Named("MaterialFiller"),
                                buttonfillAll = Button(AutoWorkTexts.FillAll).Named("FillAll"),
                                buttonConfirmAddItem = PrimaryButton(PutInText).Named("ConfirmAdd").Hidden())).Hidden(),
                        technologyPage = Column(Gap.Small, Heading("TECHNOLOGY"), Spacer(),
                            Row(Spacer(), goToFinalize = Button(PanelMode.FINALIZE.ToDisplayText(), null, Glyphs.Hourglass).Named("GoFinalize"))).Hidden(),
                        resultPage = Column(Gap.Small,
                            Well(autoWorkPerkDetail = Create<AutoWorkPerkDetail>()),
                            Spacer(),
                            Row(Gap.Small,
                                gotoTechnology = Button("TECHNOLOGY", null, Glyphs.Gear).Named("GoTechnology"),
                                Spacer(),
                                boostButton = Button(AutoWorkTexts.Boost, null, Glyphs.Lightning).Named("Boost"),
                                buttonRepair = Button(AutoWorkTexts.Repair, null, Glyphs.Wrench).Named("Repair").Hidden(),
                                buttonTakeReward = PrimaryButton(AutoWorkTexts.Take, null, Glyphs.HandGrabbing).Named("Take"))).Hidden(),
                        cancelWorkPage = Column(Gap.Small,
                            cancelWorkHeader = Heading(CancelPageHeader),
                            cancelWorkDescription = Text("").With(label => label.RichText = true),
                            cancelWorkReason = SoftText(""),
                            Spacer(),
                            Row(Spacer(), buttonCancel = DangerButton(CancelText).Named("Cancel"))).Hidden(),
                        Stack(Well(
                                Glyph(Glyphs.Warning, 64).Colored(Theme.Highlight).Centered(),
                                errorFormText = Heading("").Centered(),
                                Row(Spacer(), errorFormButton = PrimaryButton("").Named("ErrorForm"), Spacer())).Width(900))
                            .Background(Theme.Panel).Also(out CanvasGroup errorForm).With(_ => errorFormCanvasGroup = errorForm)).Grow(),
                    Row(Gap.Small,
                        buttonBack = Button(AutoWorkTexts.Back), buttonCancelWork = Button(UITexts.Cancel), buttonPrepClose = Button(AutoWorkTexts.Back),
                        buttonOpenPrep = Button(AutoWorkTexts.PutIn), buttonBoost = Button(AutoWorkTexts.Boost),
                        boostPage = Create<AutoWorkBoostPanel>()).Hidden(),
                    Footer(Spacer(), buttonConfirm = PrimaryButton(StartText, null, Glyphs.CookingPot).Named("Start")))
                .Size(WindowWidth, WindowHeight));
    }

    /// <summary>The creation step: the detail lines, and each tab with its title and what it does when switched.</summary>
    protected override void OnCreated()
    {
        // Relies on the textValuePair that Layout has just made.
        SetupTextValuePair();
        prepHeader.Says(WorkTexts.Materials);
        HideErrorForm();
        foreach (var (mode, _) in Tabs)
        {
            // The callback keeps its own mode, since each turn of the loop has a fresh variable;
            // every tab therefore reports itself to OnModeTab.
            Modes[(int)mode].Init(mode.ToDisplayText(), on => OnModeTab(mode, on));
        }
    }

    protected override void BindControls()
    {
        // The base class binds first, so that the handlers it puts on the shared buttons can be
        // taken off again below.
        base.BindControls();
        // These buttons get this panel's handlers only. SendWorkStart, CancelWork and
        // ConfirmAddItem are declared with "new", not "override", so a handler bound in the base
        // class would call the base versions; left in place, it would run alongside the ones added
        // below.
        foreach (var shared in (Button[])[buttonExit, buttonConfirm, buttonCancel, buttonConfirmAddItem, buttonfillAll, buttonTakeReward])
        {
            shared.Clicked.Clear();
        }

        buttonExit.Clicked.Add(OnExitButton);
        buttonConfirm.Clicked.Add(SendWorkStart);
        buttonCancel.Clicked.Add(CancelWork);
        buttonConfirmAddItem.Clicked.Add(ConfirmAddItem);
        buttonfillAll.Clicked.Add(FillAllPrepsListener);
        buttonTakeReward.Clicked.Add(TakeReward);
        // The two page links go through SetDisplayMode, so the tabs follow the page as well.
        gotoTechnology.Clicked.Add(() => SetDisplayMode(PanelMode.TECHNOLOGY));
        goToFinalize.Clicked.Add(() => SetDisplayMode(PanelMode.FINALIZE));
        boostButton.Clicked.Add(() =>
        {
            // The state is read at the moment of the click, not when the handler is bound; with no
            // packet yet, or in a state other than WORKING, the press sends nothing.
            if (updatePacket is { workState: AutoWorkManager.WorkState.WORKING } state)
            {
                TCPSend.WorkAutoBoost(state.decoUid, 1001);
            }
        });
    }

    /// <summary>A tab that goes off hides the pages; one that comes on shows its page when the state allows it, or says why not.</summary>
    private void OnModeTab(PanelMode mode, bool on)
    {
        // Going off hides all the pages but leaves current_mode at the mode last shown.
        if (!on)
        {
            SetDisplayModeForToggle(false, mode);
            return;
        }

        // The others are switched off silently, because the callback of a tab going off comes back
        // to this method and would hide the pages. The toggle may be null, hence the "?.".
        foreach (var other in Modes.Where((_, index) => index != (int)mode))
        {
            other.toggle?.SetIsOnSilently(false);
            other.SetIsOpen(false);
        }

        // UpdateErrorForm also fills in the form's texts and button when it refuses, so the form
        // is ready before it is made visible below.
        if (UpdateErrorForm(mode))
        {
            SetDisplayModeForToggle(true, mode);
            HideErrorForm();
        }
        else
        {
            // A refused mode hides the pages without becoming current_mode. For example, pressing
            // FINALIZE while the machine is PREPARING leaves current_mode at the earlier page and
            // shows the form, whose button leads to PREPARE_MATERIAL.
            SetDisplayModeForToggle(false, mode);
            errorFormCanvasGroup.SceneObject.SetActive(true);
            (errorFormCanvasGroup.Alpha, errorFormCanvasGroup.Interactable, errorFormCanvasGroup.BlocksInput) = (1, true, true);
        }
    }

    /// <summary>
    /// Hides the form by making it transparent and deaf to input, while its scene object stays
    /// active. All three values matter: an invisible form that still blocked input would catch the
    /// clicks meant for the page.
    /// </summary>
    private void HideErrorForm() =>
        (errorFormCanvasGroup.Alpha, errorFormCanvasGroup.Interactable, errorFormCanvasGroup.BlocksInput) = (0, false, false);
}
