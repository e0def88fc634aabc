/*
 * Lets the player pick a recipe at a craft machine and either start the run or back out. Init
 * fills the list, hides the HUD and takes the input lock; turning a recipe's toggle on shows its
 * details and decides whether it can be confirmed. Confirming sends the start to the server and
 * then leaves by the same path as cancelling, where confirmCraft tells the two apart. Leaving
 * gives back the HUD and the lock before the panel fades, and destruction does so again in case
 * nobody left by a button.
 */
namespace Tessu.Work;

/// <summary>The recipes of a craft machine that the player's recipe books allow; confirming one starts a crafting run.</summary>
public sealed class CraftRecipeSelectPanel : WorkRecipeSelect
{
    private const float CloseSeconds = 0.5f;

    /// <summary>
    /// The slot shown last; null until a recipe is picked, which OnConfirmButton checks.
    /// </summary>
    private WorkRecipeSlot? chosen;

    /// <summary>
    /// Whether the panel still keeps the HUD hidden. It gives the HUD back once: the crafting panel that follows a confirmed recipe
    /// hides it under the same key while this one fades, and a second giving back would show the HUD behind the crafting.
    /// </summary>
    private bool coversHud;

    public Label max_durability { get; private set; } = null!;

    public Label max_progress { get; private set; } = null!;

    public Label max_quality { get; private set; } = null!;

    public Label quality_threshold { get; private set; } = null!;

    /// <summary>Whether the chosen recipe may be started: the player's job may craft it and the bag holds its materials.</summary>
    public bool craftable { get; private set; }

    /// <summary>
    /// Tells OnExitButton that a run was started, so that leaving does not end it.
    /// </summary>
    public bool confirmCraft { get; private set; }

    public void Init(int interactedDeco_uId, string machineName, HashSet<int> allowedRecipeBookId)
    {
        Init(interactedDeco_uId, machineName);
        CreateRecipeList(machineName, allowedRecipeBookId);
        CoverHud(true);
        Rect.GetOrAddComponent<SharedInputLock>().Hold(lockKey);
    }

    public void CreateRecipeList(string machineName, HashSet<int> allowedRecipeBookId)
    {
        // Only the list stays empty; Init goes on, so the panel still opens and can be closed.
        if (string.IsNullOrEmpty(machineName))
        {
            GameManager.DebugLogError("Work.instance.machineName is empty");
            return;
        }

        foreach (string name in CraftRecipeData.GetMachineRecipes(machineName))
        {
            // The names come from the same dictionary, so this lookup does not miss.
            var recipe = CraftRecipeData.GetRecipeData(name)!;
            // A recipe whose book is not in the set gets no slot at all, rather than a disabled
            // one.
            if (!allowedRecipeBookId.Contains(recipe.recipe_book_id))
            {
                GameManager.DebugLogWarning("Not allowed " + recipe.recipe_book_id);
                continue;
            }

            var slot = CreateRecipeSlot(name, recipe);
            slot.toggle.Changed.Add(on =>
            {
                // The toggle also reports being switched off, as when another recipe is picked;
                // only the one switched on is shown.
                if (on)
                {
                    DisplayRecipe(slot);
                }
            });
        }
    }

    public void DisplayRecipe(WorkRecipeSlot workCraftRecipeSlot)
    {
        chosen = workCraftRecipeSlot;
        var recipe = (CraftRecipeData)workCraftRecipeSlot.baseRecipeData;
        detailPage.Rect.SetActive(true);
        CreateRecipeItemList<LoadIconItemReborn>(recipe.item_reward, retriveItemContainer);
        CreateRecipeItemList<LoadIconItemReborn>(recipe.material, requireItemContainer);
        max_durability.Text = $"{Language.GetText(CraftTexts.MaxDurability)} : {recipe.durability}";
        max_progress.Text = $"{Language.GetText(CraftTexts.MaxProgress)} : {recipe.max_progress}";
        max_quality.Text = $"{Language.GetText(CraftTexts.MaxQuality)} : {recipe.max_quality}";
        quality_threshold.Text = $"{Language.GetText(CraftTexts.QualityThreshold)} : {recipe.quality_threshold}";
        // The jobs text is filled in whether or not the player's job fits, so the page can name
        // the jobs that are needed.
        bool jobFits = CheckJobFlag(recipe.job_requirement, out string jobs);
        // Option 0 is the row that OnCreated adds, so that row must stay the first.
        textValuePair.options[0].valueText.Text = jobs;
        gold_reward.Text = $"{recipe.gold_reward}";
        exp_reward.Text = $"{recipe.exp_reward}";
        // The bag is checked only when the job fits; both must hold for the button to work.
        craftable = jobFits && CheckItemFlag(recipe.material);
        buttonConfirm.Interactable = craftable;
    }

    public void OnConfirmButton()
    {
        if (chosen is null || !craftable)
        {
            return;
        }

        // Must be set before OnExitButton, which would otherwise send the end of the work right
        // after its start.
        confirmCraft = true;
        CraftManager.SendCraftWorkStart(interactedDeco_uId, chosen.recipeName);
        OnExitButton();
    }

    /// <summary>
    /// Serves the close and cancel buttons as well as a confirmed recipe. Only without a confirmed
    /// recipe is the server told that the work is over.
    /// </summary>
    public void OnExitButton()
    {
        if (!confirmCraft)
        {
            GameManager.DebugLogWarning("CraftWorkEnd");
            TCPSend.CraftWorkEnd();
        }

        // Given back at once, not after the fade, so that the crafting panel can hide the HUD
        // afterwards without this panel undoing it.
        CoverHud(false);
        GetComponent<SharedInputLock>()?.Release();
        Dismiss(CloseSeconds);
    }

    protected override Widget Layout()
    {
        // Made ahead of the tree because both the TextValuePair and the tree need the same two
        // columns.
        Widget types = Column(Gap.Tiny), values = Column(Gap.Tiny);
        textValuePair = new TextValuePair(types, values);
        return Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Hammer), recipeListHeader = Title(), buttonExit = CloseButton(OnExitButton),
                    Row(Gap.Large,
                        recipePage = Column(
                            recipeContainer = ScrollList().Grow(),
                            recipeToggleGroup = Make<ToggleGroup>()).Width(640),
                        detailPage = Column(
                            retriveItemHeader = Heading(),
                            retriveItemContainer = Row(Gap.Small).Height(Theme.SlotSize),
                            requireItemHeader = Heading(),
                            requireItemContainer = Row(Gap.Small).Height(Theme.SlotSize),
                            Well(
                                Grid(2,
                                    max_progress = OneLine(), max_quality = OneLine(),
                                    max_durability = OneLine(), quality_threshold = OneLine()),
                                Row(types, values.Grow()),
                                Row(Gap.Small, Glyph(Glyphs.Star, 28).Colored(Theme.Blue), exp_reward = OneLine(),
                                    Glyph(Glyphs.Coin, 28).Colored(Theme.Gold), gold_reward = OneLine()))).Grow().Named("Detail"))
                        .Grow(),
                    Footer(Spacer(), buttonCancel = BackButton(UITexts.Cancel, OnExitButton),
                        buttonConfirm = PrimaryButton(UITexts.Confirm, OnConfirmButton, Glyphs.Hammer).Disabled()))
                .Size(1500, 860));
    }

    protected override void OnCreated() => textValuePair.AddOption(Language.GetText(WorkTexts.JobsAllowed), Language.GetText(WorkTexts.AnyJob));

    protected override void OnStart()
    {
        base.OnStart();
        // There is nothing to show until a recipe is picked; DisplayRecipe turns the page on.
        detailPage.Rect.SetActive(false);
        buttonConfirm.Label.Says(UITexts.Confirm);
        // Replaces the cancel text that Layout gave the button.
        buttonCancel.Label.Says(CraftTexts.Back);
    }

    /// <summary>
    /// Covers a panel destroyed without its exit button, as CraftManager.DestroyAll does. After a
    /// normal exit the HUD call changes nothing, since coversHud is already false.
    /// </summary>
    protected override void OnDestroyed()
    {
        CoverHud(false);
        GetComponent<SharedInputLock>()?.Release();
    }

    private void CoverHud(bool cover)
    {
        // Acts only on a change: covering once and then uncovering on exit and again on
        // destruction calls ShowUI twice, not three times.
        if (cover != coversHud)
        {
            coversHud = cover;
            ShowUI(!cover);
        }
    }
}
