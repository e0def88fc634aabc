/*
 * Each mode's work runs from a tap that ApplyMode binds to a plot's button, and the handler checks
 * the slot's packet again when it is pressed. The handlers only send requests through FarmManager;
 * a plot's new state comes back as a report, after which UpdatePlot calls ApplyMode again. A tap
 * also starts one cooldown shared by the slots, and its end restores each button from
 * slot.interactable. Planting depends on the single preset that FarmManager holds, which
 * OpenPreset sets and Plant checks before PlantWithPreset starts the routine.
 */
namespace Tessu.Work;

// What a tap on a plot does in each mode, the short lock after it, and planting with the preset.
public sealed partial class FarmManagePanel
{
    private static bool IsOwner(FarmManager.UpdatePacket state) => state.playerWorkStarterUid == Player.SelfPlayerUid;

    /// <summary>Binds a slot's tap to the mode's work; the tap is allowed only in the states that the mode works on.</summary>
    private void ApplyMode(Mode mode, FarmManager.UpdatePacket state, FarmPlotSlot slot)
    {
        // ApplyMode runs on each mode change and each report, so without this the handlers would
        // pile up and one tap would send several requests.
        slot.button.Clicked.Clear();
        var work = state.workState;
        (string glyph, bool allowed, Action? tap) = mode switch
        {
            Mode.WATER => (Glyphs.Drop, work is FarmManager.WorkState.WORKING or FarmManager.WorkState.FINISHED_OWNER
                or FarmManager.WorkState.FINISHED_ALL, () => Water(slot)),
            Mode.PLANT => (Glyphs.Plant, work is FarmManager.WorkState.IDLE or FarmManager.WorkState.PREPARING, () => Plant(slot)),
            Mode.REMOVE => (Glyphs.Shovel, work is FarmManager.WorkState.PREPARING or FarmManager.WorkState.WORKING
                or FarmManager.WorkState.SPOILED, () => Remove(slot)),
            Mode.HARVEST => (Glyphs.Basket, work == FarmManager.WorkState.FINISHED_ALL
                || (work == FarmManager.WorkState.FINISHED_OWNER && IsOwner(state)), () => Harvest(slot)),
            _ => (Glyphs.Question, false, (Action?)null),
        };
        // NONE ends here with its clicks already cleared, while the icon and slot.interactable
        // keep their former values.
        if (tap is null)
        {
            GameManager.DebugLogError($"The mode {mode} has no work for a plot in {work}.");
            return;
        }

        slot.icon.Text = glyph;
        slot.interactable = allowed;
        // A report that comes 0.1 s into the 0.25 s lock changes only slot.interactable; the
        // button stays off until Cooldown copies the value over.
        if (!CoolingDown)
        {
            slot.button.Interactable = allowed;
        }

        slot.button.Clicked.Add(tap);
        // The lock follows the tap even when the tap only opened a question or sent nothing.
        slot.button.Clicked.Add(StartCooldown);
    }

    private void Water(FarmPlotSlot slot)
    {
        var state = slot.updatePacket;
        switch (state.workState)
        {
            case FarmManager.WorkState.WORKING or FarmManager.WorkState.FINISHED_OWNER or FarmManager.WorkState.FINISHED_ALL:
                FarmManager.SendFarmRefill(state, -1, -1);
                PlayAtSelf(PlantSound);
                break;
            // A plot that is not growing yet is passed over quietly; a spoiled one falls to the
            // default and is logged.
            case FarmManager.WorkState.IDLE or FarmManager.WorkState.PREPARING:
                break;
            default:
                GameManager.DebugLogError($"A plot in {state.workState} cannot be watered.");
                break;
        }
    }

    private void Plant(FarmPlotSlot slot)
    {
        var state = slot.updatePacket;
        if (state.workState is not (FarmManager.WorkState.IDLE or FarmManager.WorkState.PREPARING))
        {
            GameManager.DebugLogError($"A plot in {state.workState} cannot be planted.");
            return;
        }

        // Checked before PlantWithPreset, which would only log the lack; here the player is told
        // and the seeds button starts to pulse.
        if (!HasUsablePreset())
        {
            UIMainManager.Instance.PopupActionsPanelCreate(FarmTexts.NoPreset);
            SetPulse(true);
            return;
        }

        if (PlantWithPreset(state))
        {
            PlayAtSelf(PlantSound);
        }
    }

    private void Remove(FarmPlotSlot slot)
    {
        var state = slot.updatePacket;
        switch (state.workState)
        {
            // Spoiled plants are cleared without a question, whereas the states below go through
            // CancelWork and wait for the player's answer.
            case FarmManager.WorkState.SPOILED:
                FarmManager.SendAutoWorkEnd(state, false);
                PlayAtSelf(ClearSound);
                break;
            case FarmManager.WorkState.IDLE or FarmManager.WorkState.PREPARING or FarmManager.WorkState.WORKING:
                CancelWork(state);
                break;
            default:
                GameManager.DebugLogError($"A plot in {state.workState} cannot be cleared.");
                break;
        }
    }

    private void Harvest(FarmPlotSlot slot)
    {
        var state = slot.updatePacket;
        switch (state.workState)
        {
            case FarmManager.WorkState.FINISHED_ALL:
            // The condition belongs to this label alone: FINISHED_ALL is open to everyone, while
            // another player's FINISHED_OWNER plot falls to the default and is logged.
            case FarmManager.WorkState.FINISHED_OWNER when IsOwner(state):
                TakeReward(state);
                break;
            case FarmManager.WorkState.IDLE or FarmManager.WorkState.PREPARING or FarmManager.WorkState.WORKING:
                break;
            default:
                GameManager.DebugLogError($"A plot in {state.workState} cannot be harvested.");
                break;
        }
    }

    /// <summary>Asks before a plot's work is thrown away.</summary>
    public void CancelWork(FarmManager.UpdatePacket state) => UIMainManager.Instance.PopupActionsPanelInvertCreate(
        FarmTexts.Remove, FarmTexts.CancelQuestion, UITexts.Confirm, () =>
        {
            PlayAtSelf(ClearSound);
            FarmManager.SendAutoWorkEnd(state, false);
        }, UITexts.Cancel, null);

    /// <summary>Harvests a ripe plot, asking first when the player's job does not fit and when someone else planted it.</summary>
    public void TakeReward(FarmManager.UpdatePacket state)
    {
        // A recipe name without data ends the harvest here, with no request and no message.
        if (FarmRecipeData.GetRecipeData(state.currentRecipeName) is not { } recipe)
        {
            return;
        }

        int? job = Player.SelfPlayer?.Status.Job?.jobId;
        // An empty requirement suits everybody. A player without a job fits only such recipes,
        // since own is then unset.
        if (recipe.job_requirement.Length == 0 || (job is { } own && recipe.job_requirement.Contains(own)))
        {
            Take();
            return;
        }

        // A job without data adds an empty name, so an unknown job followed by a known one gives a
        // text that starts with a comma.
        string jobs = string.Join(",", recipe.job_requirement.Select(id =>
            JobData.jobData.GetValueOrDefault(JobData.GetJobKey(id, 0))?.displayName ?? ""));
        // The wrong job only warns: going on runs the same Take as a fitting job does.
        UIMainManager.Instance.PopupActionsPanelCreate(
            FarmTexts.PleaseNote, Language.Format(FarmTexts.JobRequired, jobs), FarmTexts.GoOn, Take, FarmTexts.Stop, null);

        // Shared by both paths above, so the question about another's plants still comes after the
        // warning about the job.
        void Take()
        {
            if (IsOwner(state))
            {
                PlayAtSelf(HarvestSound);
                FarmManager.SendAutoWorkEnd(state, false);
                return;
            }

            // Harvest does not let this case through, but TakeReward is public and can be called
            // with such a state.
            if (state.workState != FarmManager.WorkState.FINISHED_ALL)
            {
                return;
            }

            // The second question has two answers that both harvest: Ok sends returnToOwner as
            // true, Cancel as false. Because Cancel is a real choice here, backing out is given
            // None instead.
            UIMainManager.Instance.PopupActionsPanelCreate(FarmTexts.HarvestOfOther, FarmTexts.HarvestOthersQuestion, FarmTexts.GoOn, () =>
                UIMainManager.Instance.PopupActionsPanelCreate(FarmTexts.HarvestOfOther, FarmTexts.ReturnToOwner, FarmTexts.Ok, () =>
                {
                    PlayAtSelf(HarvestSound);
                    FarmManager.SendAutoWorkEnd(state, true);
                }, UITexts.Cancel, () =>
                {
                    PlayAtSelf(HarvestSound);
                    FarmManager.SendAutoWorkEnd(state, false);
                }).BacksOutBy(PopupAnswer.None), FarmTexts.Stop, null);
        }
    }

    /// <summary>
    /// FarmManager keeps one preset for all farms, so one chosen at another machine can fail here.
    /// Materials are not looked at; CheckCanPlant does that.
    /// </summary>
    private bool HasUsablePreset() => FarmManager.GetFarmSaveData() is { } preset
        && FarmPlotData.GetMachineRecipe(machineName).Contains(preset.recipeData.recipe_name)
        && CheckAllowedRecipe(preset.recipeData, allowedRecipeBookId);

    /// <summary>Starts planting when the checks pass: the recipe first, then each material once the plot is being prepared.</summary>
    private bool PlantWithPreset(FarmManager.UpdatePacket state)
    {
        if (!HasUsablePreset() || FarmManager.GetFarmSaveData() is not { } preset)
        {
            GameManager.DebugLogError("Unable to use saved data to this farm plot");
            return false;
        }

        var farm = FarmPlotData.GetMachineData(machineName);
        // The amounts come from the preset's own items, not from the recipe, and CheckCanPlant
        // itself shows the popup when they are missing.
        if (!CheckCanPlant(farm, preset.recipeData, preset.preparedItems, allowedRecipeBookId, out bool compatible, out bool haveMaterial))
        {
            if (!compatible)
            {
                GameManager.DebugLogError($"Farmplot {farm?.filename} not allow recipe {preset.recipeData.recipe_name}");
            }
            else if (!haveMaterial)
            {
                SetPulse(true);
            }

            return false;
        }

        // True means that the routine has started, not that the server has accepted the planting.
        StartRoutine(Planting(state, preset));
        return true;
    }

    private IEnumerator<Wait> Planting(FarmManager.UpdatePacket state, PresetData preset)
    {
        FarmManager.SendAutoWorkStart(state, preset.recipeData.recipe_name);
        yield return Wait.EndOfFrame;
        // Looks the plot up anew at each check, because a report replaces the packet in the
        // dictionary while state remains the one from the tap. A missing entry counts as not
        // ready.
        yield return Wait.Until(() => updatePackets.GetValueOrDefault(state.plot_index)?.workState == FarmManager.WorkState.PREPARING);
        // Materials go out one request per item, and only after the plot is known to be PREPARING.
        foreach (var item in preset.preparedItems)
        {
            FarmManager.SendAutoWorkAddItem(state, item.item_id, item.amount);
        }

        yield return Wait.NextFrame;
    }

    private void StartCooldown()
    {
        // Stopping the running routine lets the new one count from zero, and keeps two from
        // driving the same slots.
        if (cooldown?.IsRunning == true)
        {
            cooldown.Stop();
        }

        cooldown = StartRoutine(Cooldown());
    }

    private IEnumerator<Wait> Cooldown()
    {
        float time = 0;
        // Locks every slot, not just the tapped one.
        farmPlotSlots.ForEach(slot => slot.button.Interactable = false);
        yield return Wait.EndOfFrame;
        while (true)
        {
            time += Clock.Delta;
            // The share of the lock still left: after 0.1 s it is (0.25 - 0.1) / 0.25 = 0.6, and a
            // late frame at 0.3 s is clamped from -0.2 to 0.
            float left = Math.Clamp((ACTION_COOL_DOWN - time) / ACTION_COOL_DOWN, 0, 1);
            farmPlotSlots.ForEach(slot => slot.CoolDown(left));
            if (time >= ACTION_COOL_DOWN)
            {
                break;
            }

            yield return Wait.EndOfFrame;
        }

        foreach (var slot in farmPlotSlots)
        {
            slot.CoolDown(0);
            // Takes the value as it is now, so a report or mode change during the lock counts.
            slot.button.Interactable = slot.interactable;
        }

        cooldown = null;
    }

    /// <summary>The plant mode's button: the preset when there is one that fits, else the choice of a recipe.</summary>
    private void OpenPreset(FarmManager.UpdatePacket? first)
    {
        // Pressing the button answers its call for attention, whatever is chosen afterwards.
        SetPulse(false);
        var farm = FarmPlotData.GetMachineData(machineName);
        if (!HasUsablePreset())
        {
            PlayClosing();
            // With no fitting preset, each candidate is checked against the recipe's own
            // materials. The panel opens again after the choice, and a null choice leaves the
            // stored preset alone.
            UIMainManager.Instance.FarmRecipeSelectPanelCreate().CreateRecipeList(machineName, allowedRecipeBookId, FarmManager.GetFarmSaveData(),
                recipe => CheckCanPlant(farm, recipe, recipe.material, allowedRecipeBookId), chosen =>
                {
                    PlayOpening();
                    if (chosen is not null)
                    {
                        FarmManager.SetFarmSaveData(CreatePreset(chosen));
                    }
                });
            return;
        }

        PlayClosing();
        // HasUsablePreset has just shown that the preset is not null. A null answer keeps it as it
        // was.
        UIMainManager.Instance.FarmPresetViewPanelCreate().Init(FarmManager.GetFarmSaveData()!, machineName, allowedRecipeBookId, first, preset =>
        {
            PlayOpening();
            if (preset is not null)
            {
                FarmManager.SetFarmSaveData(preset);
            }
        });
    }

    private void SetPulse(bool pulse)
    {
        ConfirmPulses = pulse;
        confirmButton.Colored(pulse ? Theme.Highlight : Theme.Accent);
        // OnUpdate dims the tint to between 0.65 and 1 while pulsing; without this reset the
        // button would stay at whatever shade the last frame left.
        confirmButton.Face.Tint = Color.White;
    }

    private static void PlayAtSelf(string sound) => AudioManager.Instance?.PlayAudio(sound, null, Player.SelfPlayer?.Main?.fallingGroup);
}
