/*
 * Drives the panel from the machine's packets and sends the player's choices back. Init and
 * OnReceiveUpdate hand a packet to Display, which stores it in updatePacket, brings the material
 * slots and recipe details in line, sets the buttons and picks the mode that fits the work state.
 * SetDisplayMode switches page and tabs together, while UpdateErrorForm reads updatePacket and
 * recipeName to decide whether a pressed tab may open. Modes and Pages are both indexed by the
 * PanelMode value, so the three must keep the same order.
 */
using static Tessu.Work.AutoWorkManager;

namespace Tessu.Work;

/// <summary>
/// The machine's panel laid out in six modes behind a row of tabs: the recipes, a recipe's details, the materials, the machine's
/// technology, the work under way with its result, and cancelling. A tab that the machine's state does not allow shows why, and
/// leads to the mode that does.
/// </summary>
public sealed partial class AutoWorkRecipeSelectPanelNewDesign : AutoWorkRecipeSelectPanel
{
    /// <summary>
    /// Text numbers for the error form, used in pairs by UpdateErrorForm: a reason and the caption
    /// of the button that leads on, such as 2760 with 2761.
    /// </summary>
    private const int ChooseFirst = 2760;
    private const int ChooseButton = 2761;
    private const int StartFirst = 2762;
    private const int StartButton = 2763;
    private const int AtWork = 2764;
    private const int SeeWork = 2765;
    private const int Finished = 2766;
    private const int SeeFinished = 2767;
    private const int StillPreparing = 2769;
    private const int PutInButton = 2770;
    private const int CancelListHeader = 2777;
    private const int CannotCancel = 2778;
    private const int NothingInside = 2779;
    /// <summary>
    /// Stands in the cancel list for an item whose data cannot be found.
    /// </summary>
    private const string UnknownItem = "UNKNOW";

    /// <summary>
    /// The values serve as indexes into Modes and Pages and are added to a text number in Layout,
    /// so they must run from 0 without gaps and in the order of those arrays.
    /// </summary>
    public enum PanelMode
    {
        SELECT_RECIPE = 0,
        RECIPE_DETAIL = 1,
        PREPARE_MATERIAL = 2,
        TECHNOLOGY = 3,
        FINALIZE = 4,
        CANCEL_WORK = 5,
    }

    /// <summary>
    /// SetDisplayModeForToggle sets this and _current_mode together, and only when a page is shown;
    /// hiding the pages leaves both as they were.
    /// </summary>
    public PanelMode current_mode { get; private set; }

    public PanelMode _current_mode { get; private set; }

    /// <summary>
    /// Filled by DisplayRecipe, and null after a name that has no data. SendWorkStart starts this
    /// recipe, not recipeName.
    /// </summary>
    public AutoWorkRecipeData? recipeData { get; private set; }

    /// <summary>The recipe chosen in the list; empty until one is.</summary>
    public string recipeName { get; private set; } = "";

    private EditHouse.ModeToggle[] Modes => [selectRecipeMode, recipeDetailMode, prepareMaterialMode, technologyMode, resultMode, cancelWorkMode];

    /// <summary>
    /// Built anew at each read from the current fields, so it is usable only after Layout has
    /// assigned the pages.
    /// </summary>
    private Widget[] Pages => [recipePage, detailPage, preparePage, technologyPage, resultPage, cancelWorkPage];

    public override void Init(AutoWorkOpenPacket openPacket)
    {
        allowStart = openPacket.allowStart;
        Init(openPacket.decoUid, openPacket.machineName);
        (autoWorkOpenPacket, notIdle, BoostPermission) = (openPacket, false, openPacket.boostPermission);
        // By now the packet, the boost permission and notIdle are set. Display reads all three,
        // and a notIdle left true from an earlier machine would send a first idle display into
        // ReInit.
        CreateRecipeList(openPacket.machineName, openPacket.allowedRecipeBookId);
        Display(openPacket.decoUid, GetUpdatePacket(openPacket.decoUid));
    }

    public override void OnReceiveUpdate(UpdatePacket packet)
    {
        // Updates for other machines are dropped; only the machine this panel was opened on may
        // change it.
        if (packet.decoUid == interactedDeco_uId)
        {
            Display(packet.decoUid, packet);
        }
    }

    /// <summary>Shows a mode's page and sets the tabs to match: those that go off first, so that the one coming on keeps its page.</summary>
    public void SetDisplayMode(PanelMode mode)
    {
        // Records the mode before the tabs move, so their callbacks already see it as the current
        // one.
        SetDisplayModeForToggle(true, mode);
        var modes = Modes;
        for (var index = 0; index < modes.Length; index++)
        {
            if (index != (int)mode)
            {
                modes[index].Set(false);
            }
        }

        modes[(int)mode].Set(true);
        modes[(int)mode].SetIsOpen(true);
        // The callbacks above may have hidden the pages or raised the error form, so the page is
        // shown once more and the form put away. A mode set from code therefore opens whatever
        // UpdateErrorForm says about it.
        SetDisplayModeForToggle(true, mode);
        HideErrorForm();
    }

    public void SetDisplayModeForToggle(bool show, PanelMode mode)
    {
        if (show)
        {
            (current_mode, _current_mode) = (mode, mode);
        }

        var pages = Pages;
        for (var index = 0; index < pages.Length; index++)
        {
            // With show false the test fails for every index, so no page stays visible.
            pages[index].Rect.SetActive(show && index == (int)mode);
        }
    }

    /// <summary>Whether the machine's state allows a mode; when not, fills the error form with why and where to go instead.</summary>
    public bool UpdateErrorForm(PanelMode mode)
    {
        // Without a packet the machine counts as IDLE with no recipe.
        var state = updatePacket?.workState ?? WorkState.IDLE;
        bool chosen = recipeName.Length > 0;
        // This is the recipe the machine reports, as opposed to the one picked in the list. When
        // idle, a picked recipe that has not been started gives chosen true and this false, and
        // PREPARE_MATERIAL then answers with StartFirst and leads to RECIPE_DETAIL.
        bool machineHasRecipe = (updatePacket?.currentRecipeName ?? "").Length > 0;
        (int Text, int Button, PanelMode Goes)? failure = (mode, state) switch
        {
            (PanelMode.SELECT_RECIPE or PanelMode.TECHNOLOGY or PanelMode.CANCEL_WORK, _) => null,
            (PanelMode.RECIPE_DETAIL or PanelMode.PREPARE_MATERIAL or PanelMode.FINALIZE, WorkState.IDLE) when !chosen =>
                (ChooseFirst, ChooseButton, PanelMode.SELECT_RECIPE),
            (PanelMode.RECIPE_DETAIL, _) => null,
            (PanelMode.PREPARE_MATERIAL or PanelMode.FINALIZE, WorkState.IDLE) when !machineHasRecipe => (StartFirst, StartButton, PanelMode.RECIPE_DETAIL),
            (PanelMode.PREPARE_MATERIAL, WorkState.IDLE or WorkState.PREPARING) => null,
            (PanelMode.PREPARE_MATERIAL, WorkState.WORKING) => (AtWork, SeeWork, PanelMode.FINALIZE),
            (PanelMode.PREPARE_MATERIAL, WorkState.FINISHED_OWNER or WorkState.FINISHED_ALL) => (Finished, SeeFinished, PanelMode.FINALIZE),
            (PanelMode.FINALIZE, WorkState.PREPARING) => (StillPreparing, PutInButton, PanelMode.PREPARE_MATERIAL),
            _ => null,
        };
        // Only the content is set here; OnModeTab makes the form visible.
        if (failure is { } why)
        {
            SetErrorForm(why.Text, why.Button, why.Goes);
        }

        return failure is null;
    }

    public void SetErrorForm(int text, int button, PanelMode goes)
    {
        // The one button serves every reason, so the previous target is removed first; otherwise a
        // press would run the old jumps as well.
        errorFormButton.Clicked.Clear();
        errorFormButton.Clicked.Add(() => SetDisplayMode(goes));
        errorFormButton.Label.Says(button);
        errorFormText.Says(text);
    }

    /// <summary>The state display: the slots, the recipe, the work's detail, the buttons, and the mode that the state calls for.</summary>
    public void Display(int decoUid, UpdatePacket? state)
    {
        // A missing state is logged and replaced by a blank packet for the same machine, so that
        // the steps below need no null checks.
        if (state is null)
        {
            GameManager.DebugLogError("Receive null update for auto work at " + Map.Instance?.mapName);
            state = new UpdatePacket(decoUid);
        }

        // Stored before anything else, because SetDisplayMode further down sets off tab callbacks
        // that read updatePacket.
        updatePacket = state;
        InitPreparedItem(state);
        DisplayRecipe(state.currentRecipeName, state);

        autoWorkPerkDetail.Init(state);
        resultMode.Text = PanelMode.FINALIZE.ToDisplayText();
        // Boosting that is refused for now shows, not to be pressed; so does a boost that lacks its items.
        bool boostShown = BoostPermission is not (BoostPermission.CANNOT_WRONG_WORK_STATE or BoostPermission.CANNOT_OUTSIDE_COMPANY)
            && BoostPermission <= BoostPermission.CANNOT_AT_MAX_STACK_BOOST;
        // The upper bound compares enum values, so whether the button shows depends on the order
        // in which BoostPermission declares its members.
        boostButton.Rect.SetActive(boostShown);
        if (boostShown)
        {
            boostButton.Interactable = BoostPermission == BoostPermission.CAN_BOOST;
            boostButton.Label.Text = BoostPermission.ToDisplayText();
        }

        buttonRepair.Rect.SetActive(state.workState == WorkState.BREAK_DOWN);
        buttonConfirm.Rect.SetActive(state.workState == WorkState.IDLE);
        buttonConfirm.Interactable = autoWorkOpenPacket.allowStart;
        buttonTakeReward.Rect.SetActive(state.workState is WorkState.FINISHED_OWNER or WorkState.FINISHED_ALL);
        // In FINISHED_OWNER the reward can be taken only when the packet's errorCode is TAKE; in
        // FINISHED_ALL the code does not matter.
        buttonTakeReward.Interactable = state.workState == WorkState.FINISHED_ALL || state.errorCode == ErrorCode.TAKE;
        // The "or" belongs to the pattern, so the errorCode test applies to both states: PREPARING
        // with any code other than CANCEL is not cancellable.
        bool cancellable = state.workState is WorkState.PREPARING or WorkState.WORKING && state.errorCode == ErrorCode.CANCEL;
        buttonCancel.Rect.SetActive(cancellable);
        buttonCancel.Interactable = cancellable;
        cancelWorkMode.SetShow(cancellable);
        cancelWorkDescription.Text = GetCancelWorkDescription(state);
        cancelWorkReason.Text = cancellable ? "" : Language.GetText(CannotCancel);
        var mode = state.workState switch
        {
            WorkState.IDLE => PanelMode.SELECT_RECIPE,
            WorkState.PREPARING => PanelMode.PREPARE_MATERIAL,
            WorkState.WORKING or WorkState.FINISHED_OWNER or WorkState.FINISHED_ALL or WorkState.BREAK_DOWN => PanelMode.FINALIZE,
            _ => (PanelMode?)null,
        };
        // A state outside the list leaves the current page and the detail rows as they are.
        if (mode is not { } next)
        {
            return;
        }

        SetDisplayMode(next);
        if (state.workState == WorkState.IDLE)
        {
            // notIdle records that work was seen since Init, so IDLE now means that the work has
            // ended and the panel starts over. On a machine that was idle from the start, only the
            // work rows are hidden.
            if (notIdle)
            {
                ReInit();
                return;
            }

            SetDisplayMode(PanelMode.SELECT_RECIPE);
            ShowRows(false);
        }
        else
        {
            notIdle = true;
            ShowRows(true);
        }
    }

    /// <summary>Brings the material slots in line with the state's recipe and with what is in the machine.</summary>
    public void InitPreparedItem(UpdatePacket state)
    {
        // Without a recipe there is nothing to compare with, so the existing slots stay.
        if (state.GetRecipe() is not { } recipe)
        {
            return;
        }

        // A slot is stale when no material line has its item, which includes a slot without an
        // item. ToList takes a snapshot, since the loop removes from prepSlots.
        foreach (var stale in prepSlots.Where(slot => recipe.material.All(line => line.item_id != slot.item?.itemId)).ToList())
        {
            prepSlots.Remove(stale);
            stale.Rect.Destroy();
        }

        // The filter runs lazily and sees slots added in earlier turns, so a recipe that names the
        // same item twice still gets one slot, with the amount of the first line.
        foreach (var material in recipe.material.Where(line => prepSlots.All(slot => slot.item?.itemId != line.item_id)))
        {
            // An item that is not in the machine yet counts as 0.
            int inside = state.preparedItem.FirstOrDefault(item => item.item_id == material.item_id)?.amount ?? 0;
            var slot = MakeSlot(material.item_id, inside, material.amount);
            int itemId = material.item_id;
            slot.button?.Clicked.Add(() => TextLinkReader.SendGetInfo(itemId, WikiPanel.Type.ITEM));
        }

        foreach (var prepared in state.preparedItem)
        {
            if (prepSlots.FirstOrDefault(slot => slot.item?.itemId == prepared.item_id) is { } slot)
            {
                if (slot.Amount != prepared.amount)
                {
                    slot.SetMinValue();
                }
            }
            else
            {
                GameManager.DebugLogError(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Recipe {0} with material id {1} not exist in recipe (instantiated a dummy)", recipe.recipe_name, prepared.item_id));
                MakeSlot(prepared.item_id, prepared.amount, prepared.amount);
            }
        }
    }

    public void OnPrepareMaterialAmountValueChanged()
    {
        // Exactly one of the two buttons shows: confirm as soon as some slot is adding, fill-all
        // otherwise, also when there are no slots.
        bool adding = CanConfirmAdd();
        buttonConfirmAddItem.Rect.SetActive(adding);
        buttonfillAll.Rect.SetActive(!adding);
    }

    public bool CanConfirmAdd() => prepSlots.Any(slot => slot.amountAdding > 0);

    /// <summary>
    /// Hides the base method instead of overriding it, so calls made through the base type do not
    /// come here.
    /// </summary>
    public new void DisplayRecipe(string name, UpdatePacket? state)
    {
        // An empty name leaves the last details and recipeData in place, so an update from an idle
        // machine does not undo the player's choice.
        if (name.Length == 0)
        {
            GameManager.DebugLogWarning("Display null recipe");
            return;
        }

        recipeData = AutoWorkRecipeData.GetRecipeData(name);
        if (recipeData is not { } recipe)
        {
            GameManager.DebugLogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Missing recipe {0} for autowork with decoUid {1} at map {2}",
                name, state?.decoUid, Map.Instance?.mapName));
            // The lists are emptied and the default icon is set, so that the previous recipe's
            // items do not remain under the new name.
            retriveItemContainer.Contents.DestroyChildren();
            requireItemContainer.Contents.DestroyChildren();
            feturedItem.Init(InventoryMapperSlot.CreateDummyInventory(null));
            feturedItem.ApplyDefaultIcon();
            extraRewardScroller.Rect.SetActive(false);
            return;
        }

        gold_reward.Text = $"{recipe.gold_reward}";
        exp_reward.Text = $"{recipe.exp_reward}";
        jobImage.Sprite = UIResource.instance.ReturnJobIconImage(recipe.job_requirement.FirstOrDefault());
        // A copy, because the first product is taken out below and the recipe's own list must stay
        // whole. With three products, the first becomes the featured item and the other two go to
        // the extra row; with one, the row and its header are hidden.
        var products = recipe.item_reward.ToList();
        // The price is the first product's, as on the classic page; it no longer keeps the "0" it was built with.
        itemPrice.valueText.Text = PaymentType.COIN.ToRichText("0");
        if (products.Count == 0)
        {
            feturedItem.Init(InventoryMapperSlot.CreateDummyInventory(null));
            feturedItem.ApplyDefaultIcon();
        }
        else
        {
            feturedItem.Init(InventoryMapperSlot.CreateDummyInventory(Tessu.Items.Item.CreateItem(products[0].item_id, products[0].amount)));
            if (ItemData.TryGetItemData(products[0].item_id, out var row))
            {
                itemPrice.valueText.Text = PaymentType.COIN.ToRichText(row.GetSellPrice());
            }

            products.RemoveAt(0);
        }

        workName.Text = recipe.display_name;
        CreateRecipeItemList<LoadIconItemReborn>(products, retriveItemContainer);
        extraRewardScroller.Rect.SetActive(products.Count > 0);
        retriveItemHeader.Rect.SetActive(products.Count > 0);
        CreateRecipeItemList(recipe.material, requireItemContainer, state);
        xp.valueText.Text = ExperienceText(recipe.exp_reward);
        companyGold.valueText.Text = PaymentType.COIN.ToRichText(recipe.gold_reward);
        // The recipe's time is in minutes, so 90 is formatted as an hour and a half.
        work_total_time.valueText.Text = TimeSpan.FromMinutes(recipe.time).GetFormatedDisplay();
    }

    /// <summary>What cancelling gives back: a line for each prepared item, or a plain word when nothing is inside.</summary>
    public static string GetCancelWorkDescription(UpdatePacket state)
    {
        // Amounts decide, not the number of entries: a list holding only zeros also counts as
        // nothing inside.
        if (!state.preparedItem.Any(item => item.amount > 0))
        {
            return Language.GetText(NothingInside);
        }

        var lines = state.preparedItem.Select(item => Extension.InlineAlignedText(
            "\t" + (ItemData.Get(item.item_id)?.itemName ?? UnknownItem), string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", item.amount)));
        // Each line ends in a break, the last one too, so two items give "a<br>b<br>".
        return Language.Format(CancelListHeader, state.GetRecipe()?.display_name ?? "", string.Join("<br>", lines) + "<br>");
    }

    public new void CancelWork()
    {
        // The machine is remembered before the question is asked, so confirming ends the work on
        // that machine even if the panel has since been opened on another.
        int machine = interactedDeco_uId;
        // The player is asked only when there are items inside to give back; with an empty machine
        // or no packet, the end is sent at once.
        if (updatePacket?.preparedItem.Any(item => item.amount > 0) == true)
        {
            UIMainManager.Instance?.PopupActionsPanelInvertCreate(AutoWorkTexts.CancelHeader, AutoWorkTexts.CancelQuestion, UITexts.Confirm, () =>
            {
                SendAutoWorkEnd(machine, false);
                ReInit();
            }, AutoWorkTexts.KeepWork);
            return;
        }

        SendAutoWorkEnd(machine, false);
    }

    public new void SendWorkStart()
    {
        // Both the permission from the opening packet and a recipe with known data are needed;
        // without either, the press does nothing.
        if (allowStart && recipeData is { } recipe)
        {
            SendAutoWorkStart(interactedDeco_uId, recipe.recipe_name);
        }
    }

    public new void ConfirmAddItem()
    {
        foreach (var slot in prepSlots)
        {
            SendAutoWorkAddItem(interactedDeco_uId, slot.item?.itemId ?? 0, slot.CurrentAmount);
        }

        // Hidden straight away so that a second press cannot send the same amounts again; the next
        // change of an amount decides anew through OnPrepareMaterialAmountValueChanged.
        buttonConfirmAddItem.Rect.SetActive(false);
    }

    protected override void OnRecipeChosen(WorkRecipeSlot slot)
    {
        // Set before the mode changes, since the tab's check in UpdateErrorForm refuses
        // RECIPE_DETAIL on an idle machine while this is empty.
        recipeName = slot.recipeName;
        SetDisplayMode(PanelMode.RECIPE_DETAIL);
        DisplayRecipe(slot.recipeName, updatePacket);
    }

    /// <summary>
    /// Deliberately empty as an override: the base version does not run, and this panel shows no
    /// change when no recipe is there.
    /// </summary>
    protected override void ShowNoRecipe(bool none)
    {
    }

    private AmountAdjustatableIcon MakeSlot(int itemId, int inside, int required)
    {
        var slot = Create<AmountAdjustatableIcon>(prepareItemContainer);
        slot.Init(itemId, inside, 0, required, false, OnPrepareMaterialAmountValueChanged);
        slot.Rect.SetActive(true);
        // The slot has to be in prepSlots to count in CanConfirmAdd, to be sent by ConfirmAddItem
        // and to be cleared away by InitPreparedItem.
        prepSlots.Add(slot);
        return slot;
    }

    /// <summary>
    /// Status, owner and estimated time describe work that is under way or finished, so Display
    /// turns them off for an idle machine.
    /// </summary>
    private void ShowRows(bool show)
    {
        foreach (var row in (WorkRecipeSelect.TextValuePair.Option[])[work_status, work_owner, work_estimated_time])
        {
            row.SetActive(show);
        }
    }
}
