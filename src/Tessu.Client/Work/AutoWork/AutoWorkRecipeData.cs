namespace Tessu.Work;

/// <summary>A recipe that an automatic machine works through by itself over its time.</summary>
public sealed class AutoWorkRecipeData : WorkRecipeSelect.BaseRecipeData
{
    public const string Folder = "json/work/auto_recipe";

    public static readonly Dictionary<string, AutoWorkRecipeData> recipeDictionaryString = [];
    public static readonly Dictionary<int, AutoWorkRecipeData> recipeDictionaryInt = [];

    /// <summary>Minutes; fractions allowed.</summary>
    public float time;
    public int success_chance = 10000;
    public List<int> machine_id = [];

    public static void Init()
    {
        recipeDictionaryString.Clear();
        recipeDictionaryInt.Clear();
        foreach (string name in WorkFiles.List(Folder))
        {
            FromJSON(name);
        }
    }

    /// <summary>Reads one recipe file; a recipe with an id takes its name from the player's language where it can.</summary>
    public static void FromJSON(string name)
    {
        var recipe = WorkFiles.Read<AutoWorkRecipeData>(Config.SourceLanguage, Folder, name);
        recipe.recipe_name = name;
        recipeDictionaryString[name] = recipe;
        if (recipe.recipe_id == 0)
        {
            return;
        }

        recipeDictionaryInt[recipe.recipe_id] = recipe;
        try
        {
            recipe.display_name = WorkFiles.Read<AutoWorkRecipeData>(Config.Language, Folder, name).display_name;
        }
        catch (Exception error)
        {
            GameManager.DebugLogError($"{name}:{error.Message}");
        }
    }

    public static AutoWorkRecipeData? GetRecipeData(string name) => recipeDictionaryString.GetValueOrDefault(name);

    public static AutoWorkRecipeData? GetRecipeData(int id) => recipeDictionaryInt.GetValueOrDefault(id);

    public static List<string> GetMachineRecipes(string machineName) => AutoWorkMachineData.GetMachineRecipe(machineName);
}
