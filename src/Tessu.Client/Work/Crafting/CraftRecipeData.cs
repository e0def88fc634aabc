/*
 * Loads the craft recipes, one JSON file each, into a dictionary keyed by file name, which also
 * becomes the recipe's name. Init must run before recipes are looked up by name or listed for a
 * machine.
 */
namespace Tessu.Work;

/// <summary>A recipe that a player crafts step by step at a craft machine.</summary>
public sealed class CraftRecipeData : WorkRecipeSelect.BaseRecipeData
{
    public const string Folder = "json/work/craftrecipe";

    public static readonly Dictionary<string, CraftRecipeData> recipeDictionary = [];

    public string machine_name = "";
    public int durability;
    public int max_progress;
    public int max_quality;
    public int quality_threshold;

    public static void Init()
    {
        recipeDictionary.Clear();
        foreach (string name in WorkFiles.List(Folder))
        {
            FromJSON(name);
        }
    }

    /// <summary>Reads one recipe; its name comes from the player's language where that has the file.</summary>
    public static void FromJSON(string filename)
    {
        // Read outside the try: without this file there is no recipe, so a failure goes on to the
        // caller. Only the translation below may be missing or invalid, and the recipe then keeps
        // its source name.
        var recipe = WorkFiles.Read<CraftRecipeData>(Config.SourceLanguage, Folder, filename);
        recipe.recipe_name = filename;
        recipeDictionary[filename] = recipe;
        try
        {
            recipe.display_name = WorkFiles.Read<CraftRecipeData>(Config.Language, Folder, filename).display_name;
        }
        catch (Exception error) when (error is FileNotFoundException or InvalidDataException)
        {
            GameManager.DebugLogWarning($"{filename}:{error.Message}");
        }
    }

    public static CraftRecipeData? GetRecipeData(string recipeName) => recipeDictionary.GetValueOrDefault(recipeName);

    /// <summary>
    /// The machine's name must match exactly, case included; an unknown one gives an empty list.
    /// </summary>
    public static List<string> GetMachineRecipes(string machingName) =>
        [.. recipeDictionary.Values.Where(recipe => recipe.machine_name == machingName).Select(recipe => recipe.recipe_name)];
}
