/*
 * Checks how recipe and plot tables are read from content files and joined with their display
 * names. Each test describes its files to a ContentBuilder, Install puts them into the cache, and
 * only then does it call Init, which does the loading. Recipes are looked up by file name or by
 * id, and their names come from the source language first and the current language over it.
 */
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Sandbox.Content;
using Tessu.Work;

namespace Tessu.Client.Tests.Farms;

public sealed class FarmTableTests : SettingsRig
{
    private const string Base = $"file/{Config.SourceLanguage}";

    /// <summary>
    /// The current language is set to one other than that of the base files, so that both names
    /// tables take part. The rig puts the setting back.
    /// </summary>
    public FarmTableTests() => Config.Language = "english";

    [Fact]
    public void Recipes_are_found_by_name_and_by_id_and_take_their_names_from_both_languages()
    {
        Install(content =>
        {
            Recipe(content, "1001", 1001, material: "[{ \"item_id\": 300201, \"amount\": 2 }]");
            // An id of 0 means the recipe has no number: it is found by name, and a lookup of 0
            // gives null.
            Recipe(content, "2002", 0, material: "[]");
            content.File($"{Base}/{FarmRecipeData.NamesTable}", """[{ "recipe_id": 1001, "display_name": "หัวผักกาด" }, { "recipe_id": 77, "display_name": "ghost" }]""");
            content.File($"file/english/{FarmRecipeData.NamesTable}", "[{ \"recipe_id\": 1001, \"display_name\": \"Turnips\" }]");
            // This file leaves out max_slot, which then reads as 0, whereas a recipe file that
            // lacks a key stops the load.
            content.Json($"{Base}/{FarmPlotData.Folder}/farm_bed", new { farm_plot_id = 3, recipe_list = new[] { "1001", "2002" } });
        });

        FarmRecipeData.Init();
        FarmPlotData.Init();

        var turnips = FarmRecipeData.GetRecipeData("1001")!;
        // Both lookups must give the same object, so that a name set through one key is seen
        // through the other.
        Assert.Same(turnips, FarmRecipeData.GetRecipeData(1001));
        Assert.Equal(("Turnips", 300201, 2, 60), (turnips.display_name, turnips.GetFeaturedItem()!.item_id, turnips.GetFeaturedItem()!.amount, turnips.water_time));
        Assert.Equal((200202, 3, 10000), turnips.Rewards.Select(reward => (reward.item_id, reward.amount, reward.chance)).Single());
        var unnumbered = FarmRecipeData.GetRecipeData("2002")!;
        Assert.Null(unnumbered.GetFeaturedItem());
        Assert.Null(unnumbered.display_name);
        Assert.Null(FarmRecipeData.GetRecipeData(0));
        Assert.Equal(["1001", "2002"], FarmPlotData.GetMachineRecipe("farm_bed"));
        Assert.Equal((3, 0), (FarmPlotData.GetMachineData("farm_bed")!.farm_plot_id, FarmPlotData.GetMachineData("farm_bed")!.max_slot));

        // The names table's row for a recipe that is not there is logged and passed over.
        Assert.Contains(Host.Errors, error => error.Contains("ghost", StringComparison.Ordinal));
        // An unknown machine gives an empty list of recipes but null data, so a caller must check
        // the second.
        Assert.Empty(FarmPlotData.GetMachineRecipe("barn"));
        Assert.Null(FarmPlotData.GetMachineData("barn"));
        Assert.Contains(Host.Logged, entry => entry.Message.Contains("GetMachineData barn", StringComparison.Ordinal));
    }

    [Fact]
    public void A_current_language_that_lacks_a_recipe_keeps_its_base_name_and_no_folder_gives_no_recipes()
    {
        Install(content =>
        {
            Recipe(content, "1001", 1001, material: "[]");
            content.File($"{Base}/{FarmRecipeData.NamesTable}", """[{ "recipe_id": 1001, "display_name": "หัวผักกาด" }]""");
            // The English table is there but has no row for 1001, and the base name must stay in
            // place. No plot folder is written either, which gives an empty table and no
            // exception.
            content.File($"file/english/{FarmRecipeData.NamesTable}", "[]");
        });
        FarmRecipeData.Init();
        FarmPlotData.Init();

        Assert.Equal("หัวผักกาด", FarmRecipeData.GetRecipeData(1001)!.display_name);
        Assert.Empty(FarmPlotData.machineData);
    }

    [Theory]
    [InlineData("{ \"recipe_name\": \"x\" }")]
    [InlineData("not json")]
    public void A_recipe_file_that_lacks_a_key_or_is_no_json_stops_the_load(string text)
    {
        Install(content => content.File($"{Base}/{FarmRecipeData.Folder}/5", text));

        // Assert.Throws wants exactly this type, so a JSON parsing error has to come out as
        // InvalidDataException too.
        Assert.Throws<InvalidDataException>(FarmRecipeData.Init);
    }

    [Fact]
    public void Two_recipes_of_one_id_stop_the_load()
    {
        // The file names differ, so only the shared id 9 can cause the failure.
        Install(content =>
        {
            Recipe(content, "1001", 9, material: "[]");
            Recipe(content, "1002", 9, material: "[]");
        });

        Assert.Throws<InvalidDataException>(FarmRecipeData.Init);
    }

    /// <summary>
    /// The recipe_name in the text is "ignored" because a recipe goes by its file name. The doubled
    /// dollar sign keeps single braces as JSON and fills in only the doubled ones.
    /// </summary>
    private static void Recipe(ContentBuilder content, string name, int id, string material) => content.File($"{Base}/{FarmRecipeData.Folder}/{name}", $$"""
        { "recipe_name": "ignored", "recipe_id": {{id}}, "recipe_book_id": 1, "job_requirement": [], "material": {{material}},
          "item_reward": [{ "item_id": 200202, "amount": 3, "chance": 10000 }], "gold_reward": 0, "exp_reward": 5,
          "level_requirement": 1, "growth_time": 1, "water_time": 60, "success_chance": 10000, "machine_id": [700110],
          "max_harvest": 1, "regrowth_time": 0 }
        """);

    private void Install(Action<ContentBuilder> fill)
    {
        var content = new ContentBuilder();
        fill(content);
        // The files go to a folder of their own first, and the cache is then installed from it, so
        // the tests read through the cache.
        string server = System.IO.Path.Combine(Host.Device.DataFolder, "server");
        ContentFolder.Write(server, content);
        SampleCache.Install(Host.Device.DataFolder, server);
    }
}
