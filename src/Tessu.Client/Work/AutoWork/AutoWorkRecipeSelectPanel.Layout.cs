/*
 * Builds the window of the machine panel and ties it to the panel's behaviour. Layout makes the
 * widgets and stores them in the properties as it goes, so nothing may touch those properties
 * before it has run. OnCreated then adds the text rows and hides what must wait, and OnStart
 * connects the buttons, joins the static events of AutoWorkManager and reads the repeat setting.
 * While enabled, the panel holds a shared input lock and hides the rest of the UI, and OnDisabled
 * gives both back.
 */
using static Tessu.Work.AutoWorkManager;

namespace Tessu.Work;

public partial class AutoWorkRecipeSelectPanel
{
    /// <summary>Wide enough for the recipes beside their details, and short enough to leave the toasts their place above it.</summary>
    protected const float WindowWidth = 1820;

    protected const float WindowHeight = 840;

    /// <summary>
    /// Shares a Stack with the recipe list, and shows when CreateRecipeList ends with no slots.
    /// </summary>
    protected Label errorText { get; set; } = null!;

    /// <summary>
    /// Empty until BindControls fills it, in the same order as the sort keys there.
    /// </summary>
    public Toggle[] sortToggles { get; protected set; } = [];

    /// <summary>
    /// Holds the first product of the recipe; further ones go to the extra reward row.
    /// </summary>
    public LoadIconItemReborn feturedItem { get; protected set; } = null!;

    public Label workName { get; protected set; } = null!;

    public Label prepHeader { get; protected set; } = null!;

    /// <summary>
    /// Hidden by DisplayRecipe when the recipe has no product beyond the featured one.
    /// </summary>
    public ScrollView extraRewardScroller { get; protected set; } = null!;

    /// <summary>
    /// Its active flag also decides in OpenPrepPanel whether the slots are built anew or only
    /// updated.
    /// </summary>
    public Widget preparePage { get; protected set; } = null!;

    /// <summary>
    /// Parent of the slots that PrepareItem makes, one for each material of the recipe.
    /// </summary>
    public Widget prepareItemContainer { get; protected set; } = null!;

    public Button buttonfillAll { get; protected set; } = null!;

    /// <summary>Opens the material filler, with the recipe's saved preset when there is one.</summary>
    public Button buttonMaterialFiller { get; protected set; } = null!;

    public Button buttonBack { get; protected set; } = null!;

    /// <summary>
    /// Init shows it only while the machine is PREPARING.
    /// </summary>
    public Button buttonOpenPrep { get; protected set; } = null!;

    public Button buttonTakeReward { get; protected set; } = null!;

    /// <summary>
    /// Closes the page and sends nothing, so amounts chosen but not confirmed do not reach the
    /// server.
    /// </summary>
    public Button buttonPrepClose { get; protected set; } = null!;

    /// <summary>
    /// Sends the chosen amounts and then leaves the whole panel, not just this page.
    /// </summary>
    public Button buttonConfirmAddItem { get; protected set; } = null!;

    public Button buttonCancelWork { get; protected set; } = null!;

    /// <summary>
    /// Shown only while WORKING, and then only if IsShowBoost accepts the permission last received.
    /// </summary>
    public Button buttonBoost { get; protected set; } = null!;

    public Button buttonRepair { get; protected set; } = null!;

    public Label sortText { get; protected set; } = null!;

    public Toggle sortByName { get; protected set; } = null!;

    public Toggle sortByXp { get; protected set; } = null!;

    public Toggle sortByGold { get; protected set; } = null!;

    public TextValuePair.Option xp { get; protected set; } = null!;

    /// <summary>
    /// The sell price from the item data of the first product, not multiplied by the amount
    /// produced.
    /// </summary>
    public TextValuePair.Option itemPrice { get; protected set; } = null!;

    /// <summary>
    /// The row shows only in company housing, as does the toggle that sorts by gold.
    /// </summary>
    public TextValuePair.Option companyGold { get; protected set; } = null!;

    public TextValuePair.Option work_owner { get; protected set; } = null!;

    public TextValuePair.Option work_status { get; protected set; } = null!;

    public TextValuePair.Option work_total_time { get; protected set; } = null!;

    public TextValuePair.Option work_estimated_time { get; protected set; } = null!;

    public Image jobImage { get; protected set; } = null!;

    public AutoWorkBoostPanel boostPage { get; protected set; } = null!;

    public Button repeatRecipeButton { get; protected set; } = null!;

    /// <summary>
    /// Mirrors the static dontAskRepeatRecipe, so the choice outlives this panel until
    /// ResetRepeatRecipe clears it.
    /// </summary>
    public Toggle dontAskAgainToggle { get; protected set; } = null!;

    public Image repeatRecipeIcon { get; protected set; } = null!;

    public Label repeatRecipeText { get; protected set; } = null!;

    public Label dontAskAgainText { get; protected set; } = null!;

    /// <summary>
    /// Stays hidden until the repeat setting has been read and allows it.
    /// </summary>
    public Widget repeatRecipePanel { get; protected set; } = null!;

    protected override Widget Layout()
    {
        // These two columns come first because the text rows need them at once, while the tree
        // below places them beside the details.
        Widget types = Column(Gap.Tiny), values = Column(Gap.Tiny);
        textValuePair = new TextValuePair(types, values);
        // The detail, prepare and boost pages lie in one Stack; the last two have a background of
        // their own to cover the details, and start hidden. Assignments inside the expression fill
        // the properties, so a widget taken out of the tree leaves its property null for the code
        // that uses it.
        return Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.CookingPot), recipeListHeader = Title(), buttonExit = CloseButton(),
                    Row(Gap.Large,
                        recipePage = Column(Gap.Small,
                            Row(Gap.Small,
                                sortText = OneLine(AutoWorkTexts.SortBy).Colored(Theme.SoftText),
                                sortByName = Tab(AutoWorkTexts.SortName).Named("SortName"),
                                sortByXp = Tab(AutoWorkTexts.SortXp).Named("SortXp"),
                                sortByGold = Tab(AutoWorkTexts.SortGold).Named("SortGold")),
                            Stack(recipeContainer = ScrollList(), errorText = SoftText(AutoWorkTexts.NoRecipe).Centered().Hidden()).Grow(),
                            recipeToggleGroup = Make<ToggleGroup>(),
                            repeatRecipePanel = Well(Row(Gap.Small,
                                SlotFrame(repeatRecipeIcon = Picture().Fill(6)).Size(72),
                                repeatRecipeButton = Button(AutoWorkTexts.Repeat, null, Glyphs.ArrowClockwise).Named("Repeat")
                                    .With(button => repeatRecipeText = button.Label),
                                Spacer(),
                                dontAskAgainToggle = Checkbox(AutoWorkTexts.DontAsk).Named("DontAsk")
                                    .With(toggle => dontAskAgainText = toggle.Label))).Hidden()).Width(600),
                        Stack(
                            detailPage = Row(Gap.Large,
                                Column(Gap.Small,
                                    Row(Gap.Medium,
                                        feturedItem = Create<LoadIconItemReborn>().Size(Theme.SlotSize * 1.2f),
                                        workName = Title().Grow(),
                                        SlotFrame(jobImage = Picture().Fill(4)).Size(72)),
                                    retriveItemHeader = Heading(),
                                    extraRewardScroller = ScrollRow(retriveItemContainer = Row(Gap.Small)).Height(Theme.SlotSize + Gap.Large),
                                    requireItemHeader = Heading(),
                                    requireItemContainer = Row(Gap.Small)).Grow(),
                                Well(Row(types, values.Grow())).Width(500).AlignSelf(Align.Start)).Named("Detail"),
                            preparePage = Column(Gap.Small,
                                prepHeader = Heading(),
                                prepareItemContainer = Row(Gap.Medium).Grow(),
                                Row(Gap.Small, Spacer(),
                                    buttonPrepClose = BackButton(UITexts.Cancel).Named("PrepClose"),
                                    buttonMaterialFiller = Button(WorkTexts.FillerButton, OpenMaterialFiller, Glyphs.Basket).Named("MaterialFiller"),
                                    buttonfillAll = Button(AutoWorkTexts.FillAll).Named("FillAll"),
                                    buttonConfirmAddItem = PrimaryButton(UITexts.Confirm).Named("ConfirmAdd"))).Background(Theme.Panel).Hidden(),
                            boostPage = Create<AutoWorkBoostPanel>().Background(Theme.Panel).Hidden()).Grow()).Grow(),
                    Footer(
                        buttonBack = Button(AutoWorkTexts.Back).Named("Back"),
                        Spacer(),
                        buttonCancel = DangerButton(UITexts.Cancel).Named("Cancel").Hidden(),
                        buttonCancelWork = DangerButton(UITexts.Cancel).Named("CancelWork"),
                        buttonRepair = Button(AutoWorkTexts.Repair, null, Glyphs.Wrench).Named("Repair"),
                        buttonBoost = Button(AutoWorkTexts.Boost, null, Glyphs.Lightning).Named("BoostOpen"),
                        buttonOpenPrep = PrimaryButton(AutoWorkTexts.PutIn).Named("OpenPrep"),
                        buttonTakeReward = PrimaryButton(AutoWorkTexts.Take, null, Glyphs.HandGrabbing).Named("Take"),
                        buttonConfirm = PrimaryButton(UITexts.Confirm, null, Glyphs.CookingPot).Named("Start")))
                .Size(WindowWidth, WindowHeight));
    }

    /// <summary>The creation step: the lines of the detail page and the controls that start hidden.</summary>
    protected override void OnCreated()
    {
        // Needs the textValuePair that Layout made.
        SetupTextValuePair();
        preparePage.Rect.SetActive(false);
        boostPage.Rect.SetActive(false);
        // Stays off until CheckUpdateRecipeRepeat finds a recipe remembered for this kind of
        // machine.
        repeatRecipeButton.Interactable = false;
        repeatRecipeIcon.Rect.SetActive(false);
        repeatRecipePanel.Rect.SetActive(false);
        prepHeader.Says(WorkTexts.Materials);
    }

    /// <summary>
    /// The zeros and empty texts only hold the place: DisplayRecipe writes the recipe's values,
    /// Init the starter, and UpdateAll the status and the time left.
    /// </summary>
    protected void SetupTextValuePair()
    {
        xp = textValuePair.AddOption("XP", ExperienceText(0));
        itemPrice = textValuePair.AddOption(Language.GetText(AutoWorkTexts.SellsFor), PaymentType.COIN.ToRichText("0"));
        companyGold = textValuePair.AddOption(Language.GetText(AutoWorkTexts.CompanyGold), PaymentType.COIN.ToRichText("0"));
        work_owner = textValuePair.AddOption(Language.GetText(AutoWorkTexts.Owner), "");
        work_status = textValuePair.AddOption(Language.GetText(AutoWorkTexts.Status), "");
        work_total_time = textValuePair.AddOption(Language.GetText(AutoWorkTexts.TotalTime), "");
        work_estimated_time = textValuePair.AddOption(Language.GetText(AutoWorkTexts.TimeLeft), "");
    }

    protected override void OnStart()
    {
        base.OnStart();
        BindControls();
        // The event is static and would keep a reference to this panel, so the way to unsubscribe
        // is handed over together with the subscription.
        Listen(() => receiveAutoUpdate += OnReceiveUpdate, () => receiveAutoUpdate -= OnReceiveUpdate);

        // The new design has no boost page: a boost's answer shows on it only with the machine's next update.
        if (this is not AutoWorkRecipeSelectPanelNewDesign)
        {
            Listen(() => receiveAutoWorkBoost += OnReceiveAutoworkBoost, () => receiveAutoWorkBoost -= OnReceiveAutoworkBoost);
        }

        Tutorial.Get("autowork")?.TryOpenTutorial();
        // Company gold has a meaning only in company housing; CreateRecipeList makes the same test
        // for its slots.
        bool company = Map.Instance?.instanceType == InstanceType.COMPANY_HOUSING;
        sortByGold.Rect.SetActive(company);
        companyGold.SetActive(company);
        // The handler bound above writes this same flag, so the toggle takes the stored value
        // silently.
        dontAskAgainToggle.SetIsOnSilently(dontAskRepeatRecipe);
        // The first reading of the setting answers after a load, when the panel may already be
        // gone, hence OrNull; later calls answer at once from the remembered value.
        GetIsShowRepeatRecipePanel(shown => repeatRecipePanel.OrNull()?.Rect.SetActive(shown));
        CheckUpdateRecipeRepeat();
    }

    /// <summary>
    /// Runs once from OnStart; a second run would add each handler again and send requests twice.
    /// </summary>
    protected virtual void BindControls()
    {
        buttonExit.Clicked.Add(OnExitButton);
        buttonConfirm.Clicked.Add(SendWorkStart);
        buttonCancel.Clicked.Add(CancelWork);
        buttonCancelWork.Clicked.Add(CancelWork);
        buttonBack.Clicked.Add(BackToMainMenu);
        buttonConfirmAddItem.Clicked.Add(ConfirmAddItem);
        buttonfillAll.Clicked.Add(FillAllPrepsListener);
        buttonTakeReward.Clicked.Add(TakeReward);
        buttonPrepClose.Clicked.Add(ClosePrepPanel);
        buttonOpenPrep.Clicked.Add(OpenPrepPanel);
        buttonBoost.Clicked.Add(SendBoost);
        // The boosts are read at the click, not at binding, so the repair follows the latest state
        // of the machine.
        buttonRepair.Clicked.Add(() => SendRepair(updatePacket?.workBoostList ?? []));
        repeatRecipeButton.Clicked.Add(OnRepeatRecipeButtonClick);
        // Must keep the order of the keys below, since the loop pairs them by index: index 2 is
        // the gold toggle with SortBy.MONEY.
        sortToggles = [sortByName, sortByXp, sortByGold];
        var keys = (SortBy[])[SortBy.NAME, SortBy.XP, SortBy.MONEY];
        for (var index = 0; index < sortToggles.Length; index++)
        {
            // A copy for each turn of the loop. A handler that captured index itself would find it
            // at 3 after the loop, past the end of keys.
            var key = keys[index];
            sortToggles[index].Changed.Add(on =>
            {
                // The toggle that goes off reports a change too; only the one that goes on sorts.
                if (on)
                {
                    Sort(workRecipeSlots, key);
                }
            });
        }

        dontAskAgainToggle.Changed.Add(on => dontAskRepeatRecipe = on);
    }

    /// <summary>
    /// The time left moves with the clock, so the texts are refreshed here and do not wait for a
    /// packet.
    /// </summary>
    protected override void OnUpdate() => UpdateAll();

    protected override void OnEnabled()
    {
        // A recipe list opened while this one fades out shares the lock, which lifts when the last of them goes.
        Rect.GetOrAddComponent<SharedInputLock>().Hold(lockKey);
        // OnDisabled and OnExitButton show the UI again; another way of closing must do so too, or
        // the player is left without it.
        ShowUI(false);
    }

    protected override void OnDisabled()
    {
        // OnExitButton has already done both when the player closes the panel by hand; this covers
        // the ways that do not pass through it. The component is looked up with a null check
        // because it is added only on enabling.
        ShowUI(true);
        GetComponent<SharedInputLock>()?.Release();
    }

    protected override void OnDestroyed()
    {
        // The slots are destroyed through the lists before these are emptied, since the lists are
        // how the panel finds them.
        prepSlots.ForEach(slot => slot.Rect.Destroy());
        prepSlots.Clear();
        workRecipeSlots.ForEach(slot => slot.Rect.Destroy());
        workRecipeSlots.Clear();
        foreach (var button in (Button[])[buttonExit, buttonConfirm, buttonBack, buttonConfirmAddItem])
        {
            button.Clicked.Clear();
        }
    }
}
