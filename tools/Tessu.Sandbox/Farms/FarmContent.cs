/*
 * Writes the farm's data into the content build, taking recipes from FarmRecipe.All and pictures
 * from FarmArt. The server module reads the same recipe list, so times and amounts agree on both
 * sides. A recipe's Name ties the pieces together: it names the recipe's own entry and stands in
 * the bed kind's recipe_list.
 */
using Tessu.Core;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Work;

namespace Tessu.Sandbox.Farms;

/// <summary>The farm recipes and the farm bed's kind, the recipes' names, the crops' growing pictures and the farming sounds.</summary>
public sealed class FarmContent : ContentModule
{
    public override void Build(ContentBuilder content)
    {
        string folder = $"file/{Config.SourceLanguage}";
        foreach (var recipe in FarmRecipe.All)
        {
            // Experience follows the growing time: turnips, at 1 minute, give 5 and carrots, at
            // 30, give 150. Growth and water times are written in minutes, as the recipe holds
            // them.
            content.Json($"{folder}/{FarmRecipeData.Folder}/{recipe.Name}", new
            {
                recipe_name = recipe.Name,
                recipe_id = recipe.Id,
                recipe_book_id = FarmRecipe.Book,
                job_requirement = Array.Empty<int>(),
                material = new[] { new { item_id = recipe.Seed, amount = recipe.SeedAmount } },
                item_reward = new[] { new { item_id = recipe.Crop, amount = recipe.CropAmount, chance = 10000 } },
                gold_reward = 0,
                exp_reward = 5 * recipe.GrowthMinutes,
                level_requirement = 1,
                growth_time = recipe.GrowthMinutes,
                water_time = recipe.WaterMinutes,
                success_chance = 10000,
                machine_id = new[] { FarmArt.BedId },
                max_harvest = 1,
                regrowth_time = 0,
            });
        }

        // Stored under BedKind, the same string that FarmModule sends when a player opens a bed.
        content.Json($"{folder}/{FarmPlotData.Folder}/{FarmRecipe.BedKind}", new
        {
            farm_plot_id = FarmRecipe.BedKindId,
            recipe_list = FarmRecipe.All.Select(recipe => recipe.Name).ToArray(),
            max_slot = FarmArt.Plots,
        });
        content.Table(FarmRecipeData.NamesTable, FarmRecipe.All.Select(recipe => new { recipe_id = recipe.Id, display_name = recipe.Title }));
        foreach (int crop in FarmItems.Crops)
        {
            // One package for each crop id, holding all five stages under the names that Growth
            // gives them. A new crop must be listed in FarmItems.Crops to get one.
            content.Package($"{Units.Decoration.PlantPlot.GetPlantResourceFolder(crop)}/{crop}", package =>
                FarmArt.Growth(crop).ToList().ForEach(stage => package.Add(stage.Name, stage.Picture)));
        }

        content.Sound("sfx_farmplot_plant", AudioType.SFX, () => new Synth(0.3f).Noise(0, 0.15f, 0.2f, 0.2f).Tune("G5 C6", 0.06f, Timbre.Pluck));
        content.Sound("sfx_farmplot_spoiled_clear", AudioType.SFX, () => new Synth(0.4f).Noise(0, 0.3f, 0.1f, 0.3f));
        content.Sound("sfx_farmplot_harvest", AudioType.SFX, () => new Synth(0.4f).Tune("C6 E6 G6", 0.07f, Timbre.Bell));
    }
}
