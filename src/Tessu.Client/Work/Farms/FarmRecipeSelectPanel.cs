/*
 * Lists the recipes of one machine as toggle slots and hands the player's choice to a callback.
 * CreateRecipeList fills the scroll list and wires the confirm button, so the layout and the
 * toggle group must exist before it runs. The pending callback is the shared state: confirming and
 * Destroy both take it and null it before the call, so a stored callback is invoked at most once.
 */
namespace Tessu.Work;

/// <summary>The recipes that a kind of farm takes, from the books allowed there. The chosen one goes back to the caller once.</summary>
public sealed class FarmRecipeSelectPanel : Panel
{
    private const float CloseDelay = 0.5f;

    private ToggleGroup recipesToggleGroup = null!;
    private ScrollView farmRecipeContainer = null!;
    private Button confirmButton = null!;
    private Button closeButton = null!;
    private Button bgCloseButton = null!;

    public List<FarmRecipeSlot> farmRecipeSlots { get; } = [];

    public Action<FarmRecipeData?>? recipeCallBack { get; private set; }

    public void CreateRecipeList(
        string machineName, ISet<int> allowed, PresetData? preset, Func<FarmRecipeData, bool>? filter, Action<FarmRecipeData?> answer)
    {
        farmRecipeSlots.ForEach(slot => slot.Rect.Destroy());
        farmRecipeSlots.Clear();
        recipeCallBack = answer;
        foreach (string name in FarmPlotData.GetMachineRecipe(machineName))
        {
            // Names without recipe data and recipes from books outside the allowed set get no
            // slot; the filter is not asked until the player confirms.
            if (FarmRecipeData.GetRecipeData(name) is not { } recipe || !allowed.Contains(recipe.recipe_book_id))
            {
                continue;
            }

            var slot = Template.Create<FarmRecipeSlot>(farmRecipeContainer);
            slot.toggle.In(recipesToggleGroup);
            slot.Init(recipe);
            farmRecipeSlots.Add(slot);
        }

        // The list can be built again, and without this clearing the handler of an earlier build
        // would run as well.
        confirmButton.Clicked.Clear();
        confirmButton.Clicked.Add(() =>
        {
            if (GetSelectedRecipe() is not { } chosen)
            {
                UIMainManager.Instance.PopupActionsPanelCreate(FarmTexts.ChooseARecipe);
                return;
            }

            if (filter is null || filter(chosen))
            {
                var call = recipeCallBack;
                // Nulled before the call so that Destroy below finds no callback and does not
                // follow the choice with a null.
                recipeCallBack = null;
                call?.Invoke(chosen);
                Destroy();
            }
        });

        // A preset whose recipe has no slot falls back to the first slot; an empty list selects
        // nothing, and confirming then only shows the popup.
        var selected = (preset is null ? null : farmRecipeSlots.Find(slot => slot.farmRecipeData.recipe_id == preset.recipeData.recipe_id))
            ?? farmRecipeSlots.FirstOrDefault();
        selected?.toggle.On();
    }

    public FarmRecipeData? GetSelectedRecipe() => farmRecipeSlots.Find(slot => slot.toggle.IsOn)?.farmRecipeData;

    /// <summary>Closes; an answer still due is none.</summary>
    public void Destroy()
    {
        var call = recipeCallBack;
        recipeCallBack = null;
        call?.Invoke(null);
        Dismiss(CloseDelay);
    }

    protected override Widget Layout() =>
        Overlay(bgCloseButton = Backdrop(Destroy),
            Window(TitleIcon(Glyphs.Plant), Title(FarmTexts.Seeds), CloseButton(Destroy),
                (farmRecipeContainer = ScrollList()).Grow(),
                Footer(closeButton = BackButton(UITexts.Cancel, Destroy), confirmButton = PrimaryButton(FarmTexts.Choose, () => { })))
            .Size(980, 820));

    protected override void OnCreated() => recipesToggleGroup = farmRecipeContainer.Content.AddComponent<ToggleGroup>();
}
