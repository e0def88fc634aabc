/*
 * Runs the crafting window from the start of a run to its end. Init sets the limits, empties the
 * bars and makes a button for each crafting skill the player has learned. Using a skill only sends
 * it to the server; the new values come back through CraftManager's events, which the panel hears
 * while it is enabled, and CraftUpdate shows them. The end event for the own player destroys the
 * panel. While enabled it also hides the rest of the interface and holds an input lock, and it
 * gives both back when disabled.
 */
namespace Tessu.Work;

/// <summary>
/// A crafting run at a machine: four bars, the step and the condition, and the player's crafting skills. Each skill goes to the
/// server, whose answer moves the bars.
/// </summary>
public sealed partial class CraftPanel : Panel
{
    public const string LockKey = nameof(CraftPanel);

    /// <summary>
    /// In the order of CraftCondition, whose number is the index here. A new condition needs its
    /// text at the same place and the upper bound in ConditionText raised.
    /// </summary>
    private static readonly int[] ConditionTexts = [CraftTexts.Poor, CraftTexts.Bad, CraftTexts.Normal, CraftTexts.Good, CraftTexts.Great];

    public enum CraftCondition
    {
        POOR = 0,
        BAD = 1,
        NORMAL = 2,
        GOOD = 3,
        GREAT = 4,
    }

    public CraftCondition condition { get; private set; } = CraftCondition.BAD;

    /// <summary>
    /// Once true, clicking a skill no longer sends it; only its details are shown.
    /// </summary>
    public bool craftEnded { get; private set; }

    public int currentStep { get; private set; }

    public List<SkillCraftingButton> skillCraftingList { get; private set; } = [];

    /// <summary>
    /// Setting it also writes the label, so the layout must have been built before.
    /// </summary>
    public CraftCondition Condition
    {
        get => condition;
        set
        {
            condition = value;
            conditionValueText.Text = ConditionText(value);
        }
    }

    public int CurrentStep
    {
        get => currentStep;
        set
        {
            currentStep = value;
            stepValueText.Text = $"{value}";
        }
    }

    /// <summary>A condition's name; one that has none shows its number.</summary>
    public static string ConditionText(CraftCondition condition) =>
        (int)condition is >= 0 and < 5 ? Language.GetText(ConditionTexts[(int)condition]) : $"{(int)condition}";

    /// <summary>
    /// Needs machine.selectedRecipe filled in, which CraftManager does just before calling. All
    /// four bars, durability and CP included, are set to 0 here and get their real values with the
    /// first update.
    /// </summary>
    public void Init(CraftManager.Machine machine)
    {
        (progressBar.MaxValue, qualityBar.MaxValue, durabilityBar.MaxValue, cpBar.MaxValue) =
            (machine.maxProgress, machine.maxQuality, machine.maxDurability, machine.maxCP);
        (progressBar.Value, qualityBar.Value, durabilityBar.Value, cpBar.Value) = (0, 0, 0, 0);
        CurrentStep = 0;
        Condition = CraftCondition.BAD;
        // An unknown recipe does not stop the run: the title stays empty and no icon is loaded.
        var recipe = CraftRecipeData.GetRecipeData(machine.selectedRecipe);
        recipeNameText.Text = recipe?.display_name ?? "";
        SetText();
        skillCraftingList = CreateCraftSkill();
        craftEnded = false;
        if (recipe?.item_reward.FirstOrDefault() is { } product)
        {
            // The sprite arrives through a callback, by which time the panel may have closed, so
            // the icon is checked again.
            LoadIconItemReborn.LoadIconUsingIDSprite(product.item_id, sprite => icon.OrNull()?.Sprite = sprite);
        }
    }

    public void SetText()
    {
        progressBar.barText.Says(CraftTexts.Progress);
        qualityBar.barText.Says(CraftTexts.Quality);
        durabilityBar.barText.Says(CraftTexts.Durability);
        cpBar.barText.Says(CraftTexts.Cp);
        stepText.Says(CraftTexts.Step);
        conditionText.Says(CraftTexts.Condition);
        quitCraftingText.Says(CraftTexts.Quit);
    }

    /// <summary>
    /// Replaces the buttons of an earlier run, so Init can be called again. Without a skill manager
    /// the list is simply empty.
    /// </summary>
    public List<SkillCraftingButton> CreateCraftSkill()
    {
        craftSkillContainer.Contents.DestroyChildren();
        List<SkillCraftingButton> buttons = [];
        foreach (var learned in PlayerSkillManager.Instance?.GetSkillLearnedByType(SkillPlayerData.SkillType.CRAFT) ?? [])
        {
            var button = Create<SkillCraftingButton>(craftSkillContainer);
            button.Init(learned.skillId);
            button.toggle.In(skillToggleGroup);
            button.Rect.SetActive(true);
            button.skillCraftUseEvent += OnSkillClick;
            buttons.Add(button);
        }

        return buttons;
    }

    /// <summary>Uses the skill, or with the info switch on, only shows what it does.</summary>
    public void OnSkillClick(int workSkillID)
    {
        // A click after the end of the run also goes to the details, even with the info switch
        // off. A skill without data shows nothing.
        if (!infoToggle.IsOn && !craftEnded)
        {
            SendCraftSkillUse(workSkillID);
        }
        else if (SkillCraftingData.GetSkillData(workSkillID) is { } skill)
        {
            UIMainManager.Instance?.DisplayCraftSkillDetailCreate(skill);
        }
    }

    /// <summary>The use button uses the chosen skill, whatever the info switch says.</summary>
    public void CraftingSkillUse()
    {
        // With no skill chosen, nothing is sent.
        if (skillCraftingList.FirstOrDefault(button => button.toggle.IsOn) is { } chosen)
        {
            SendCraftSkillUse(chosen.skillID);
        }
    }

    /// <summary>
    /// Clears every toggle, then sets the first, silently, so that moving the selection does not
    /// count as the player's own choice. With no skills it does nothing.
    /// </summary>
    public void CraftingSkillSelectDefault()
    {
        skillCraftingList.ForEach(button => button.toggle.SetIsOnSilently(false));
        skillCraftingList.FirstOrDefault()?.toggle.SetIsOnSilently(true);
    }

    /// <summary>
    /// The server sends totals, not differences: progress 30 followed by 45 leaves the bar at 45.
    /// The selection goes back to the first skill after each update, whichever was used. A
    /// condition number outside the enum passes the cast and is shown as that number, 7 as "7".
    /// </summary>
    public void CraftUpdate(CraftManager.WorkUpdate workUpdate)
    {
        (progressBar.Value, qualityBar.Value, durabilityBar.Value, cpBar.Value) =
            (workUpdate.progress, workUpdate.quality, workUpdate.durability, workUpdate.cp);
        CurrentStep = workUpdate.currentStep;
        Condition = (CraftCondition)workUpdate.condition;
        CraftingSkillSelectDefault();
    }

    // Here the cancel answer is the one that quits, so the cancel key keeps crafting.
    public void QuitCrafting() => UIMainManager.Instance?.PopupActionsPanelCreate(CraftTexts.QuitHeader, CraftTexts.QuitQuestion,
        CraftTexts.KeepCrafting, () => { }, CraftTexts.Quit, TCPSend.CraftWorkEnd).BacksOutBy(PopupAnswer.Confirm);

    /// <summary>
    /// The values are the worker, the decoration and the success, of which only the worker matters
    /// here: other players' runs end without touching this panel. The flag is set before the
    /// destroy, so a click in between sends nothing.
    /// </summary>
    public void ReceiveCraftEnd(object[] values)
    {
        if (values is [int workerUid, ..] && workerUid == Player.SelfPlayerUid)
        {
            craftEnded = true;
            Rect.Destroy();
        }
    }

    public void ReceivePlayerSkillUse(CraftManager.WorkSkill workSkill) => GameManager.DebugLogWarning("Non-Implemented");

    protected override void OnCreated()
    {
        // The events are static and would keep a closed panel alive and called, so each is added
        // and removed in a pair with the same method.
        ListenWhileEnabled(() => CraftManager.receiveCraftEnd += ReceiveCraftEnd, () => CraftManager.receiveCraftEnd -= ReceiveCraftEnd);
        ListenWhileEnabled(() => CraftManager.receiveCraftUpdate += OnCraftUpdate, () => CraftManager.receiveCraftUpdate -= OnCraftUpdate);
        ListenWhileEnabled(() => CraftManager.receiveCraftSkillUse += OnSkillUsed, () => CraftManager.receiveCraftSkillUse -= OnSkillUsed);
    }

    protected override void OnEnabled()
    {
        HideUI(false);
        Rect.GetOrAddComponent<SharedInputLock>().Hold(LockKey);
    }

    protected override void OnDisabled()
    {
        HideUI(true);
        // The lock is looked up, not created, so there is nothing to release if it was never held.
        GetComponent<SharedInputLock>()?.Release();
    }

    protected override void OnDestroyed()
    {
        // The bars' timers run apart from the widgets and have to be stopped by hand.
        foreach (var bar in (Bar[])[progressBar, qualityBar, durabilityBar, cpBar])
        {
            bar.Destroy();
        }

        skillCraftingList.Clear();
    }

    /// <summary>
    /// The argument says whether to show: false hides the interface when the panel opens, true
    /// brings it back. Both calls must name the same parts, or one would stay hidden.
    /// </summary>
    private static void HideUI(bool show)
    {
        if (UIMainManager.Instance is not { } hub)
        {
            return;
        }

        if (show)
        {
            hub.ShowAllUI(onlyHideObject: true, "");
        }
        else
        {
            hub.HideAllUI(onlyHideObject: true, "");
        }

        hub.HideUI(UIType.PLAYER_STATUS, show, "");
        hub.HideUI(UIType.CHAT_PANEL, show, "");
    }

    private static void SendCraftSkillUse(int workSkillID)
    {
        GameManager.DebugLogWarning("SendCraftSkillUse " + workSkillID);
        CraftManager.SendCraftSkillUse(workSkillID);
    }

    private void OnCraftUpdate(object[] values)
    {
        // The event passes a loose array, so anything that does not start with a WorkUpdate is
        // ignored.
        if (values is [CraftManager.WorkUpdate update, ..])
        {
            CraftUpdate(update);
        }
    }

    private void OnSkillUsed(object[] values)
    {
        if (values is [CraftManager.WorkSkill skill, ..])
        {
            ReceivePlayerSkillUse(skill);
        }
    }
}
