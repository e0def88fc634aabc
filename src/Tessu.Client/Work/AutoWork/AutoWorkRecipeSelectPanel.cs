/*
 * Turns the state of one machine into pages and buttons, and the player's clicks into requests. An
 * open message enters through Init, which builds the recipe list and passes the machine's last
 * known state to the second Init; each later update of the same machine goes straight to that one.
 * It hides everything, then shows what the state allows. The clicks read updatePacket and
 * prepSlots and send through AutoWorkManager or TCPSend without changing the state themselves.
 * When a work gives way to IDLE, the panel asks for a new open message before it lists the recipes
 * again.
 */
using static Tessu.Work.AutoWorkManager;

namespace Tessu.Work;

/// <summary>
/// The panel of an automatic machine: its recipes, the chosen one's details, and the machine's work. By the state it offers to
/// start a recipe, put materials in, cancel, take the products, boost, repair, or start the last recipe again. Every request goes
/// to the server, and the panel redraws from each state of its machine that comes back.
/// </summary>
public partial class AutoWorkRecipeSelectPanel : WorkRecipeSelect
{
    /// <summary>
    /// Seconds handed to Dismiss when the player leaves.
    /// </summary>
    private const float CloseSeconds = 0.5f;
    /// <summary>
    /// Wraps the recipe's name in the repeat question; RepeatColorEnd must close the same tags in
    /// reverse order.
    /// </summary>
    private const string RepeatColor = "<b><color=#22AA89>";
    private const string RepeatColorEnd = "</color></b>";

    public AutoWorkOpenPacket autoWorkOpenPacket { get; protected set; } = new();

    /// <summary>
    /// Comes with the open message and is not changed by updates. It gates both the confirm button
    /// and SendWorkStart.
    /// </summary>
    public bool allowStart { get; protected set; }

    /// <summary>
    /// The materials on the prepare page. PrepareItem rebuilds them, the filler sets their amounts,
    /// and ConfirmAddItem sends them.
    /// </summary>
    public List<AmountAdjustatableIcon> prepSlots { get; } = [];

    /// <summary>
    /// Only recipes that the open message allows; SendWorkStart finds the chosen one here by its
    /// toggle.
    /// </summary>
    public List<WorkRecipeSlot> workRecipeSlots { get; } = [];

    /// <summary>
    /// The kind of machine that the list was built for, and the key under which the last started
    /// recipe is remembered.
    /// </summary>
    public string lastMachineName { get; protected set; } = "";

    /// <summary>
    /// Null until the first state is shown. A packet that came from AutoWorkManager loses its
    /// preparedItem entries as soon as a newer state of the machine is stored, so do not keep that
    /// list beyond the next update.
    /// </summary>
    public UpdatePacket? updatePacket { get; protected set; }

    /// <summary>
    /// True once a state other than IDLE has been shown since the last open message.
    /// </summary>
    public bool notIdle { get; protected set; }

    /// <summary>
    /// Taken from the open message and then from boost answers; the permission inside updatePacket
    /// is not used here.
    /// </summary>
    protected BoostPermission BoostPermission { get; set; }

    /// <summary>
    /// The flag and the permission must be set before the state is shown. Were notIdle still true
    /// from an earlier work, an idle machine would ask to be opened again instead of listing its
    /// recipes, and each answer would do the same.
    /// </summary>
    public virtual void Init(AutoWorkOpenPacket openPacket)
    {
        (autoWorkOpenPacket, allowStart) = (openPacket, openPacket.allowStart);
        Init(openPacket.decoUid, openPacket.machineName);
        (notIdle, BoostPermission) = (false, openPacket.boostPermission);
        CreateRecipeList(openPacket.machineName, openPacket.allowedRecipeBookId);
        // The manager has no packet for a machine it has not heard about; Init then makes an idle
        // one, so updatePacket is not null on the next line.
        Init(openPacket.decoUid, GetUpdatePacket(openPacket.decoUid));
        boostPage.Init(openPacket, updatePacket!.decoUid, updatePacket.workState);
    }

    /// <summary>
    /// The event reports every machine on the map, so packets of other machines are passed over.
    /// </summary>
    public virtual void OnReceiveUpdate(UpdatePacket packet)
    {
        if (packet.decoUid == interactedDeco_uId)
        {
            Init(packet.decoUid, packet);
        }
    }

    public void OnReceiveAutoworkBoost(AutoWorkBoostData boost)
    {
        // The result of a boost at another machine is not this one's.
        if (boost.decoUid != interactedDeco_uId)
        {
            return;
        }

        // Init reads this at the machine's next update to decide on the boost button; the boost
        // page takes the answer at once.
        BoostPermission = boost.boostPermission;
        boostPage.UpdateBoostPanel(boost);
    }

    /// <summary>
    /// Fills the list with the recipes of this kind of machine whose book is among the allowed
    /// ones.
    /// </summary>
    public void CreateRecipeList(string machineName, HashSet<int> allowedRecipeBookId)
    {
        if (string.IsNullOrEmpty(machineName))
        {
            GameManager.DebugLogError("Work.instance.machineName is empty");
            return;
        }

        // Opening the same kind again, as ReInit does, keeps the slots and the player's choice
        // among them.
        if (machineName == lastMachineName)
        {
            return;
        }

        lastMachineName = machineName;
        workRecipeSlots.ForEach(slot => slot.Rect.Destroy());
        workRecipeSlots.Clear();
        recipeContainer.Content.DestroyChildren();
        bool company = Map.Instance?.instanceType == InstanceType.COMPANY_HOUSING;
        foreach (string name in AutoWorkRecipeData.GetMachineRecipes(machineName))
        {
            // A name without loaded recipe data is passed over in the same way as a recipe from a
            // book that is not allowed.
            if (AutoWorkRecipeData.GetRecipeData(name) is not { } recipe || !allowedRecipeBookId.Contains(recipe.recipe_book_id))
            {
                continue;
            }

            var slot = CreateRecipeSlot(name, recipe);
            slot.toggle.Changed.Add(on =>
            {
                // The slot that loses the choice reports a change as well, and must not redraw the
                // details.
                if (on)
                {
                    OnRecipeChosen(slot);
                }
            });
            workRecipeSlots.Add(slot);
            slot.ShowGold(company);
        }

        ShowNoRecipe(workRecipeSlots.Count == 0);
    }

    /// <summary>Shows the machine's state: which pages and buttons it offers now.</summary>
    public void Init(int decoUid, UpdatePacket? state)
    {
        // With no state known the machine counts as idle, which leaves updatePacket set for the
        // callers.
        if (state is null)
        {
            GameManager.DebugLogError("WTF");
            state = new UpdatePacket(decoUid);
        }

        updatePacket = state;
        // Everything goes first, so nothing of the former state stays. As this also hides the
        // prepare page, an update during PREPARING makes OpenPrepPanel rebuild the slots from the
        // server's amounts.
        foreach (var hidden in (Widget[])[buttonOpenPrep, buttonTakeReward, buttonConfirm, preparePage, boostPage, recipePage, detailPage,
            buttonCancelWork, buttonBack, buttonBoost, buttonRepair])
        {
            hidden.Rect.SetActive(false);
        }

        // The error code also carries what the player may do: CANCEL enables cancelling and,
        // below, TAKE enables taking.
        bool cancellable = state.errorCode == ErrorCode.CANCEL;
        switch (state.workState)
        {
            case WorkState.PREPARING:
                buttonOpenPrep.Rect.SetActive(true);
                // The starter goes straight to the materials; anyone else gets just the button.
                if (state.playerWorkStarterUid == Player.SelfPlayerUid)
                {
                    OpenPrepPanel();
                }

                buttonCancel.Interactable = buttonCancelWork.Interactable = cancellable;
                break;
            case WorkState.WORKING or WorkState.BREAK_DOWN:
                buttonCancelWork.Rect.SetActive(true);
                buttonCancel.Interactable = buttonCancelWork.Interactable = cancellable;
                break;
            case WorkState.FINISHED_OWNER:
                buttonTakeReward.Rect.SetActive(true);
                buttonTakeReward.Interactable = state.errorCode == ErrorCode.TAKE;
                break;
            // Unlike the state before, the button can be pressed whatever the error code;
            // TakeReward then checks the code and tells the player if the products are not theirs.
            case WorkState.FINISHED_ALL:
                buttonTakeReward.Rect.SetActive(true);
                buttonTakeReward.Interactable = true;
                break;
        }

        if (state.workState == WorkState.IDLE)
        {
            buttonConfirm.Rect.SetActive(true);
            buttonConfirm.Interactable = allowStart;
            ClosePrepPanel();
            // Must follow ClosePrepPanel, which shows the back button.
            buttonBack.Rect.SetActive(false);
            // The work that was on show is over. For example, WORKING sets notIdle, the IDLE that
            // follows asks for a new open message, and its Init clears the flag, so that the next
            // IDLE reaches the recipe list below.
            if (notIdle)
            {
                ReInit();
                return;
            }

            recipePage.Rect.SetActive(true);
            detailPage.Rect.SetActive(false);
            ShowWorkRows(false);
        }
        else
        {
            notIdle = true;
            detailPage.Rect.SetActive(true);
            // Shows the back button as a side effect, so the states that must not have it hide it
            // further down.
            DisplayRecipe(state.currentRecipeName, state);
            work_owner.valueText.Text = state.playerWorkStarterName;
            ShowWorkRows(true);
        }

        // Has to come after DisplayRecipe, or the back button would stay visible during a work.
        if (state.workState == WorkState.WORKING)
        {
            buttonBack.Rect.SetActive(false);
            buttonBoost.Rect.SetActive(IsShowBoost(BoostPermission));
            buttonBoost.Label.Says(AutoWorkTexts.Boost);
        }
        else if (state.workState == WorkState.BREAK_DOWN)
        {
            buttonBack.Rect.SetActive(false);
            buttonRepair.Rect.SetActive(true);
            buttonRepair.Label.Says(AutoWorkTexts.Repair);
        }

        buttonConfirm.Interactable = allowStart;
    }

    /// <summary>Whether the boost button shows: also when boosting is refused for now, but not where it can never be.</summary>
    public static bool IsShowBoost(BoostPermission permission) => permission is not (BoostPermission.CANNOT_WRONG_WORK_STATE
        or BoostPermission.CANNOT_OUTSIDE_COMPANY or BoostPermission.CANNOT_NOT_IMPLEMENTED or BoostPermission.NOT_ENOUGH_ITEM)
        && permission <= BoostPermission.CANNOT_AT_MAX_STACK_BOOST;

    /// <summary>Asks the server to open the machine again, which brings a fresh open message.</summary>
    public void ReInit() => Interaction.SendInteract(interactedDeco_uId);

    /// <summary>
    /// Passes the current state along, so the materials also show what the machine already holds.
    /// </summary>
    public void DisplayRecipe(WorkRecipeSlot slot) => DisplayRecipe(slot.recipeName, updatePacket);

    public void DisplayRecipe(string recipeName, UpdatePacket? state)
    {
        detailPage.Rect.SetActive(true);
        // An unknown recipe leaves the page open with its earlier contents.
        if (AutoWorkRecipeData.GetRecipeData(recipeName) is not { } recipe)
        {
            return;
        }

        jobImage.Sprite = UIResource.instance.ReturnJobIconImage(recipe.job_requirement.FirstOrDefault());
        // A copy, because the first product is removed below and the recipe data is shared by all
        // panels.
        var products = recipe.item_reward.ToList();
        if (products.Count == 0)
        {
            feturedItem.Init(InventoryMapperSlot.CreateDummyInventory(null));
            feturedItem.ApplyDefaultIcon();
            itemPrice.valueText.Text = PaymentType.COIN.ToRichText("0");
        }
        else
        {
            feturedItem.Init(InventoryMapperSlot.CreateDummyInventory(Tessu.Items.Item.CreateItem(products[0].item_id, products[0].amount)));
            if (ItemData.TryGetItemData(products[0].item_id, out var row))
            {
                itemPrice.valueText.Text = PaymentType.COIN.ToRichText(row.GetSellPrice());
            }

            // The featured slot has the first product, so three products leave two for the extra
            // row, and a single one leaves the row and its heading hidden.
            products.RemoveAt(0);
        }

        workName.Text = recipe.display_name;
        CreateRecipeItemList<LoadIconItemReborn>(products, retriveItemContainer);
        extraRewardScroller.Rect.SetActive(products.Count > 0);
        retriveItemHeader.Rect.SetActive(products.Count > 0);
        CreateRecipeItemList(recipe.material, requireItemContainer, state);
        xp.valueText.Text = ExperienceText(recipe.exp_reward);
        companyGold.valueText.Text = PaymentType.COIN.ToRichText(recipe.gold_reward);
        // The time is in minutes and may be a fraction: 1.5 becomes one minute and thirty seconds.
        work_total_time.valueText.Text = TimeSpan.FromMinutes(recipe.time).GetFormatedDisplay();
        buttonBack.Rect.SetActive(true);
    }

    /// <summary>The materials, each with what is in the machine already and what the bag can add to it.</summary>
    public void CreateRecipeItemList(List<Item> materials, Widget container, UpdatePacket? state)
    {
        container.Contents.DestroyChildren();
        foreach (var material in materials)
        {
            // A material that is not in the machine yet counts as 0.
            int inside = state?.preparedItem.FirstOrDefault(item => item.item_id == material.item_id)?.amount ?? 0;
            var slot = Create<MaterialSlot>(container);
            // With 4 inside, 3 in the bag and 10 needed, the slot gets 4, 7 and 10.
            slot.Init(material.item_id, inside, inside + Inventory.GetAmountOfItem(material.item_id), material.amount, true, null);
            slot.Rect.SetActive(true);
            slot.ItemName = Extension.InsertLink(material.item_id, WikiPanel.Type.ITEM, Extension.GetItemName(material.item_id), true);
            int itemId = material.item_id;
            slot.Rect.Find("Info")?.GetComponent<Button>()?.Clicked.Add(() => TextLinkReader.SendGetInfo(itemId, WikiPanel.Type.ITEM));
        }
    }

    /// <summary>
    /// Called by the button and by Init for the starter. Only a machine that is PREPARING gets the
    /// page.
    /// </summary>
    public void OpenPrepPanel()
    {
        if (updatePacket?.workState == WorkState.PREPARING)
        {
            // A page already open keeps its slots and takes over just the new base amounts.
            if (preparePage.Rect.IsActiveSelf)
            {
                UpdatePrepareItem(prepSlots, updatePacket);
            }
            else
            {
                preparePage.Rect.SetActive(true);
                PrepareItem(updatePacket);
            }
        }

        // Off while the materials are open; ClosePrepPanel turns both on again.
        buttonOpenPrep.Interactable = buttonBack.Interactable = false;
    }

    /// <summary>
    /// Replaces the slots with one for each material. A state without a recipe leaves the page
    /// empty.
    /// </summary>
    public void PrepareItem(UpdatePacket state)
    {
        prepSlots.ForEach(slot => slot.Rect.Destroy());
        prepSlots.Clear();
        foreach (var material in state.GetRecipe()?.material ?? [])
        {
            var slot = Create<AmountAdjustatableIcon>(prepareItemContainer);
            int inside = state.preparedItem.FirstOrDefault(item => item.item_id == material.item_id)?.amount ?? 0;
            slot.Init(material.item_id, inside, 0, material.amount, false, null);
            slot.Rect.SetActive(true);
            prepSlots.Add(slot);
        }
    }

    /// <summary>
    /// Changes only materials that the state lists and that have a slot; the others keep their
    /// amount.
    /// </summary>
    public static void UpdatePrepareItem(List<AmountAdjustatableIcon> slots, UpdatePacket state)
    {
        foreach (var prepared in state.preparedItem)
        {
            slots.FirstOrDefault(slot => slot.item?.itemId == prepared.item_id)?.ChangeBaseAmount(prepared.amount);
        }
    }

    /// <summary>
    /// Only sets the amounts on the page; nothing is sent before ConfirmAddItem.
    /// </summary>
    public void FillAllPrepsListener() => prepSlots.ForEach(slot => slot.SetMaxValue());

    /// <summary>
    /// Opens the material filler for the machine's recipe: from the preset saved with it last, or else from what is inside. What it
    /// confirms becomes the amounts to add here, and the recipe's preset.
    /// </summary>
    public void OpenMaterialFiller()
    {
        if (updatePacket?.GetRecipe() is not { } recipe)
        {
            return;
        }

        var filler = UIMainManager.Instance.WorkMaterialFillerPanelCreate();
        // Presets are kept by recipe, so one chosen at another machine applies here too.
        if (AutoWorkManager.SavedPresets.TryGetValue(recipe.recipe_name, out var preset))
        {
            filler.Init(preset, ApplyFiller);
        }
        else
        {
            filler.Init(recipe, updatePacket.preparedItem, ApplyFiller);
        }

        // Runs when the filler confirms, and works on the slots that the page has at that moment.
        void ApplyFiller(List<AmountAdjustatableIcon> icons, PresetData chosen)
        {
            AutoWorkManager.SavedPresets[recipe.recipe_name] = chosen;
            foreach (var slot in prepSlots)
            {
                if (icons.Find(icon => icon.item?.itemId == slot.item?.itemId) is { } icon)
                {
                    // The filler's amount is a total, so the slot's own is taken off: 10 against 4
                    // leaves 6 to add, and 3 against 4 is held at 0 instead of -1.
                    slot.CurrentAmount = Math.Max(0, icon.CurrentAmount - slot.Amount);
                }
            }
        }
    }

    /// <summary>Sends every material with what the machine should then hold, also those with nothing added, and closes.</summary>
    public void ConfirmAddItem()
    {
        // Each call sends the work motion and one material, so four slots make four of both.
        foreach (var slot in prepSlots)
        {
            SendAutoWorkAddItem(interactedDeco_uId, slot.item?.itemId ?? 0, slot.CurrentAmount);
        }

        ClosePrepPanel();
        OnExitButton();
    }

    /// <summary>
    /// Closes the boost page too, and always shows the back button; a caller that does not want it
    /// must hide it afterwards.
    /// </summary>
    public void ClosePrepPanel()
    {
        preparePage.Rect.SetActive(false);
        boostPage.Rect.SetActive(false);
        buttonOpenPrep.Interactable = buttonBack.Interactable = true;
        buttonBack.Rect.SetActive(true);
    }

    /// <summary>
    /// Changes only what is on view; the machine and its work stay as they are.
    /// </summary>
    public void BackToMainMenu()
    {
        recipePage.Rect.SetActive(true);
        foreach (var page in (Widget[])[detailPage, preparePage, boostPage, buttonBack])
        {
            page.Rect.SetActive(false);
        }
    }

    public void SendWorkStart()
    {
        // The confirm button can be pressed before a recipe is chosen; nothing is sent then, nor
        // when the active toggle belongs to no slot in the list.
        if (recipeToggleGroup.Active is not { } active || !allowStart
            || workRecipeSlots.FirstOrDefault(slot => slot.toggle == active) is not { } slot)
        {
            return;
        }

        SendAutoWorkStart(interactedDeco_uId, slot.recipeName);
        // Remembered as soon as the request is out, without waiting for the server to accept it.
        UpdateRepeatRecipe(slot.recipeName);
    }

    public void UpdateRepeatRecipe(string recipeName)
    {
        // Kept by kind of machine, so the repeat is offered at every machine of that kind.
        updateRecipeRepeatDic[lastMachineName] = recipeName;
        CheckUpdateRecipeRepeat();
    }

    public void CheckUpdateRecipeRepeat()
    {
        // With nothing remembered the button stays as it was, which is off in a new panel.
        if (!updateRecipeRepeatDic.TryGetValue(lastMachineName, out string? recipeName))
        {
            return;
        }

        repeatRecipeButton.Interactable = true;
        repeatRecipeIcon.Rect.SetActive(true);
        if (AutoWorkRecipeData.GetRecipeData(recipeName)?.item_reward.FirstOrDefault() is { } product)
        {
            // The picture may arrive after the panel is gone, hence OrNull. A recipe without
            // products keeps the icon without a new picture.
            LoadIconItemReborn.LoadIconUsingIDSprite(product.item_id, sprite => repeatRecipeIcon.OrNull()?.Sprite = sprite);
        }
    }

    public void OnRepeatRecipeButtonClick()
    {
        if (!updateRecipeRepeatDic.TryGetValue(lastMachineName, out string? recipeName))
        {
            GameManager.DebugLogWarning("MachineName Not Found");
            return;
        }

        // A recipe without loaded data is shown by its plain name.
        string shown = RepeatColor + (AutoWorkRecipeData.GetRecipeData(recipeName)?.display_name ?? recipeName) + RepeatColorEnd;
        // Kept aside so that an answer given later still goes to the machine that the question was
        // about.
        int machine = interactedDeco_uId;
        if (dontAskAgainToggle.IsOn)
        {
            TCPSend.WorkAutoFastRepeat(machine, recipeName);
            return;
        }

        UIMainManager.Instance?.PopupActionsPanelCreate(AutoWorkTexts.RepeatHeader, Language.Format(AutoWorkTexts.RepeatQuestion, shown),
            UITexts.Confirm, () => TCPSend.WorkAutoFastRepeat(machine, recipeName), UITexts.Cancel);
    }

    /// <summary>Asks twice before ending a work; the machine then opens again.</summary>
    public void CancelWork()
    {
        // Fixed before the questions open, so that the end goes to the machine on show at the
        // click.
        int machine = interactedDeco_uId;
        UIMainManager.Instance?.PopupActionsPanelInvertCreate(AutoWorkTexts.CancelHeader, AutoWorkTexts.CancelQuestion, AutoWorkTexts.CancelYes,
            () => UIMainManager.Instance?.PopupActionsPanelInvertCreate(AutoWorkTexts.CancelHeader, AutoWorkTexts.CancelSure, AutoWorkTexts.CancelSureYes,
                () =>
                {
                    // Goes out before ReInit, so that the machine is opened again after the
                    // request to end its work. The false says that the products are not taken as
                    // the starter.
                    SendAutoWorkEnd(machine, false);
                    ReInit();
                }, AutoWorkTexts.CancelSureNo),
            AutoWorkTexts.CancelNo);
    }

    public void TakeReward()
    {
        if (updatePacket is not { workState: WorkState.FINISHED_OWNER or WorkState.FINISHED_ALL } state)
        {
            return;
        }

        // The state says that the work is finished; the code says whether this player may take its
        // products.
        if (state.errorCode != ErrorCode.TAKE)
        {
            UIMainManager.Instance?.PopupActionsPanelCreate(AutoWorkTexts.Take, AutoWorkTexts.NotYours);
            return;
        }

        if (AutoWorkRecipeData.GetRecipeData(state.currentRecipeName) is not { } recipe)
        {
            return;
        }

        // A recipe without required jobs is open to all. Otherwise the player's job must be among
        // them, and a player without a job gets the warning too.
        if (recipe.job_requirement.Length == 0 || (Player.SelfPlayer?.Status.Job is { } job && recipe.job_requirement.Contains(job.jobId)))
        {
            Take(state);
            return;
        }

        // Each name brings a comma and the last one is trimmed, so two jobs read as "A,B".
        string jobs = string.Concat(recipe.job_requirement.Select(jobId => JobData.GetJobData(jobId, 0).displayName + ",")).TrimEnd(',');
        // Only a warning: the player can still take the products.
        UIMainManager.Instance?.PopupActionsPanelCreate(AutoWorkTexts.PleaseNote, Language.Format(AutoWorkTexts.WrongJob, jobs),
            AutoWorkTexts.TakeAnyway, () => Take(state), AutoWorkTexts.Leave);
    }

    /// <summary>
    /// Opens the page above its siblings and sends no request itself.
    /// </summary>
    public void SendBoost()
    {
        boostPage.Rect.SetActive(true);
        boostPage.Rect.SetAsLastSibling();
    }

    /// <summary>Repairs with the first repair item of the machine's boosts that the player can give, and asks first.</summary>
    public void SendRepair(List<WorkBoost> workBoostList)
    {
        PopupItem? shown = null;
        // Several boosts can share an id, and each id needs only one look.
        foreach (int boostId in workBoostList.Select(boost => boost.boostId).Distinct())
        {
            var boost = WorkBoostData.Get(boostId);
            // The second requirement comes first, but only if some slot of the bag holds that
            // item; its amount is not compared.
            if (boost.breakdown_item_requirement_2.FirstOrDefault() is { } other && ItemData.TryGetItemData(other.item_id, out var row)
                && Inventory.GetInventoryClientMapped(row.GetItemType(), out var slots) && slots.Any(slot => slot.item?.itemId == other.item_id))
            {
                shown = new PopupItem(other.item_id, other.amount);
                break;
            }

            // Otherwise the first requirement is shown, without a look into the bag.
            if (boost.breakdown_item_requirement.FirstOrDefault() is { } line)
            {
                shown = new PopupItem(line.item_id, line.amount);
                break;
            }
        }

        int machine = updatePacket?.decoUid ?? interactedDeco_uId;
        if (UIMainManager.Instance is not { } hub)
        {
            return;
        }

        // The item only informs the player: both questions send the same request, which names just
        // the machine.
        if (shown is { } item)
        {
            hub.PopupActionsItemListPanelCreate("", AutoWorkTexts.RepairQuestion, AutoWorkTexts.RepairYes, () => TCPSend.SendWorkAutoRepair(machine),
                AutoWorkTexts.RepairNo, null, null, [item]);
        }
        else
        {
            hub.PopupActionsPanelCreate("", AutoWorkTexts.RepairQuestion, AutoWorkTexts.RepairYes, () => TCPSend.SendWorkAutoRepair(machine),
                AutoWorkTexts.RepairNo);
        }
    }

    /// <summary>
    /// Gives input and UI back before the fade, so the player does not wait the half second that it
    /// takes.
    /// </summary>
    public virtual void OnExitButton()
    {
        GetComponent<SharedInputLock>()?.Release();
        ShowUI(true);
        Dismiss(CloseSeconds);
    }

    /// <summary>
    /// A subclass can answer the choice of a recipe in its own way; CreateRecipeList calls this for
    /// the toggle that goes on.
    /// </summary>
    protected virtual void OnRecipeChosen(WorkRecipeSlot slot) => DisplayRecipe(slot);

    protected virtual void ShowNoRecipe(bool none) => errorText.Rect.SetActive(none);

    /// <summary>
    /// The invariant culture keeps the number's form the same whatever the system's language.
    /// </summary>
    protected static string ExperienceText(int experience) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}", Extension.GetSpriteText("iconA", 31), experience);

    /// <summary>The status, the starter and the time left follow the clock.</summary>
    protected void UpdateAll()
    {
        // Updates can run before the first state has arrived.
        if (updatePacket is not { } state)
        {
            return;
        }

        work_status.valueText.Text = state.workState.ToDisplayText(state);
        work_owner.valueText.Text = state.playerWorkStarterName;
        // In FINISHED_OWNER this counts down the starter's own time: a work finished at 12:00
        // counts towards 12:15.
        work_estimated_time.valueText.Text = state.GetTimeSpan().GetFormatedDisplay();
    }

    private void Take(UpdatePacket state)
    {
        SendAutoWorkEnd(interactedDeco_uId, true);
        // When someone else started the work, a system message names its first product and the
        // starter; the name stays empty if the recipe has no product.
        if (state.playerWorkStarterUid != Player.SelfPlayerUid)
        {
            var product = state.GetRecipe()?.item_reward.FirstOrDefault();
            string name = product is null ? "" : ItemData.Get(product.item_id)?.itemName ?? "";
            ChatManager.Instance?.SendMessageToPlayer(Language.Format(AutoWorkTexts.TakenFor, name, state.playerWorkStarterName), ChatType.SYSTEM);
        }
    }

    /// <summary>
    /// These rows describe a running or finished work and have nothing to say about an idle
    /// machine.
    /// </summary>
    private void ShowWorkRows(bool show)
    {
        foreach (var row in (TextValuePair.Option[])[work_status, work_owner, work_estimated_time])
        {
            row.SetActive(show);
        }
    }
}
