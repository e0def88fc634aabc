namespace Tessu.Work;

/// <summary>A recipe and the amounts of its materials that a player means to put in.</summary>
public sealed class PresetData(WorkRecipeSelect.BaseRecipeData recipeData, List<WorkRecipeSelect.Item> preparedItems)
{
    public WorkRecipeSelect.BaseRecipeData recipeData = recipeData;
    public List<WorkRecipeSelect.Item> preparedItems = preparedItems;
}
