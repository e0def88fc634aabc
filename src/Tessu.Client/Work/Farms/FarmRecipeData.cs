using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Tessu.Work;

/// <summary>What a plot grows: its seeds, how long it takes and stays watered, and what it yields.</summary>
public sealed class FarmRecipeData : WorkRecipeSelect.BaseRecipeData
{
    public const string Folder = "json/work/farm_recipe";
    public const string NamesTable = "database/work_farm_db";

    public static readonly Dictionary<string, FarmRecipeData> recipeDictionaryString = [];
    public static readonly Dictionary<int, FarmRecipeData> recipeDictionaryInt = [];

    /// <summary>Minutes from planting to ripeness.</summary>
    public int growth_time;

    /// <summary>Minutes that one watering lasts.</summary>
    public int water_time;

    /// <summary>In hundredths of a percent.</summary>
    public int success_chance;

    /// <summary>The item ids of the kinds of farm on which it grows.</summary>
    public List<int> machine_id = [];

    public int max_harvest;
    public int regrowth_time;

    /// <summary>The products with their chances.</summary>
    public IEnumerable<Item> Rewards => item_reward.OfType<Item>();

    /// <summary>The names, without extension, of the cached entry files of a work folder of the base language.</summary>
    public static string[] ListEntries(string folder) => ResourceManager.ListCachedFiles($"file/{Config.SourceLanguage}/{folder}");

    public static string EntryPath(string folder, string name) => $"file/{Config.SourceLanguage}/{folder}/{name}";

    public static void Init()
    {
        recipeDictionaryString.Clear();
        recipeDictionaryInt.Clear();
        foreach (string name in ListEntries(Folder))
        {
            var recipe = Parse(TableFile.ReadText(EntryPath(Folder, name)));
            recipe.recipe_name = name;
            recipeDictionaryString.Add(name, recipe);
            if (recipe.recipe_id != 0 && !recipeDictionaryInt.TryAdd(recipe.recipe_id, recipe))
            {
                throw new InvalidDataException($"The farm recipe id {recipe.recipe_id} of {name} is taken.");
            }
        }

        try
        {
            Name(TableFile.Rows(Config.SourceLanguage, NamesTable));
            Name(TableFile.Rows(Config.Language, NamesTable));
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error);
        }
    }

    /// <summary>Reads one recipe file; every key must be there.</summary>
    /// <exception cref="InvalidDataException">A key is missing or the text is no JSON object.</exception>
    public static FarmRecipeData Parse(string text)
    {
        try
        {
            var json = Json.ParseObject(text);
            return new FarmRecipeData
            {
                recipe_name = (string)json.Required("recipe_name")!,
                recipe_id = (int)json.Required("recipe_id"),
                recipe_book_id = (int)json.Required("recipe_book_id"),
                job_requirement = [.. json.Required("job_requirement").Select(job => (int)job)],
                material = [.. json.Required("material").Select(line => new WorkRecipeSelect.Item((int)line.Required("item_id"), (int)line.Required("amount")))],
                item_reward = [.. json.Required("item_reward").Select(line =>
                    new Item((int)line.Required("item_id"), (int)line.Required("amount"), (int)line.Required("chance")))],
                gold_reward = (int)json.Required("gold_reward"),
                exp_reward = (int)json.Required("exp_reward"),
                level_requirement = (int)json.Required("level_requirement"),
                growth_time = (int)json.Required("growth_time"),
                water_time = (int)json.Required("water_time"),
                success_chance = (int)json.Required("success_chance"),
                machine_id = [.. json.Required("machine_id").Select(id => (int)id)],
                max_harvest = (int)json.Required("max_harvest"),
                regrowth_time = (int)json.Required("regrowth_time"),
            };
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            throw new InvalidDataException($"A farm recipe cannot be read: {error.Message}", error);
        }
    }

    public static FarmRecipeData? GetRecipeData(string recipeName)
    {
        if (recipeDictionaryString.TryGetValue(recipeName, out var recipe))
        {
            return recipe;
        }

        GameManager.DebugLog($"GetRecipeData {recipeName}");
        return null;
    }

    public static FarmRecipeData? GetRecipeData(int recipeId) => recipeDictionaryInt.GetValueOrDefault(recipeId);

    public static List<string> GetMachineRecipes(string machineName) => FarmPlotData.GetMachineRecipe(machineName);

    /// <summary>The recipe's shared fields, for reading in the log.</summary>
    public static void DebugPrint(WorkRecipeSelect.BaseRecipeData recipe) => GameManager.DebugLogWarning(Json.Write(new
    {
        recipe.recipe_name,
        recipe.recipe_id,
        recipe.recipe_book_id,
        recipe.job_requirement,
        recipe.display_name,
        recipe.material,
        recipe.item_reward,
        recipe.gold_reward,
        recipe.exp_reward,
        recipe.level_requirement,
    }, pretty: true));

    /// <summary>The first material, whose icon stands for the recipe.</summary>
    public WorkRecipeSelect.Item? GetFeaturedItem() => material.FirstOrDefault();

    // Each row names the recipe by id and then by the name that is its id's decimal text; one that fails is logged and skipped.
    private static void Name(JArray rows)
    {
        foreach (var row in rows)
        {
            try
            {
                int id = (int)row.Required("recipe_id");
                string name = (string)row.Required("display_name")!;
                recipeDictionaryInt[id].display_name = name;
                recipeDictionaryString[id.ToString(CultureInfo.InvariantCulture)].display_name = name;
            }
            catch (Exception error)
            {
                GameManager.DebugLogError($"{row.ToString(Newtonsoft.Json.Formatting.None)} {error.Message}");
            }
        }
    }

    /// <summary>A product and its chance; a material's chance is 0.</summary>
    public sealed class Item(int item_id, int amount, int chance) : WorkRecipeSelect.Item(item_id, amount)
    {
        public int chance = chance;
    }
}
