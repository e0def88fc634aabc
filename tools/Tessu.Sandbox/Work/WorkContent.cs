/*
 * Copies the sample data of SampleWork into the content builder, in the shape of the game's own
 * tables. Build goes through the workbench recipes, the oven's recipes, the oven itself, the
 * boosts, one settings entry and the crafting skills. Each row is an anonymous object whose
 * property names serve as the field names, so renaming one changes the data and not just the code.
 */
using Tessu.Sandbox.Content;
using Tessu.Work;

namespace Tessu.Sandbox.Work;

/// <summary>The tables of work: the workbench's and the oven's recipes, the oven, its boosts and the crafting skills.</summary>
public sealed class WorkContent : ContentModule
{
    private const string SkillFolder = "json/skillplayer";
    private const string SkillIcons = "skill_icon";

    public override void Build(ContentBuilder content)
    {
        foreach (var recipe in SampleWork.CraftRecipes)
        {
            // The recipe's name makes the table's path, so names must be unique within the folder.
            // The workbench is the same for each recipe here and is given by name, where the
            // oven's recipes give a machine id.
            content.Table($"{CraftRecipeData.Folder}/{recipe.Name}", new
            {
                recipe_book_id = recipe.Book,
                display_name = recipe.Title,
                material = recipe.Materials,
                item_reward = recipe.Products,
                gold_reward = recipe.Gold,
                exp_reward = recipe.Exp,
                machine_name = SampleWork.Workbench,
                durability = recipe.Durability,
                max_progress = recipe.Progress,
                max_quality = recipe.Quality,
                quality_threshold = recipe.Threshold,
            });
        }

        foreach (var recipe in SampleWork.AutoRecipes)
        {
            // Recipe and oven point at each other: machine_id holds the oven's item id, while the
            // oven's own table below lists its recipes by name.
            content.Table($"{AutoWorkRecipeData.Folder}/{recipe.Name}", new
            {
                recipe_id = recipe.Id,
                recipe_book_id = recipe.Book,
                job_requirement = recipe.Jobs,
                display_name = recipe.Title,
                material = recipe.Materials,
                item_reward = recipe.Products,
                gold_reward = recipe.Gold,
                exp_reward = recipe.Exp,
                time = recipe.Minutes,
                machine_id = new[] { SampleWork.OvenMachineId },
            });
        }

        // These names must equal the last part of the recipe paths written above; both come from
        // recipe.Name, which keeps them in step.
        content.Table($"{AutoWorkMachineData.Folder}/{SampleWork.Oven}",
            new { work_machine_id = SampleWork.OvenMachineId, recipe_list = SampleWork.AutoRecipes.Select(recipe => recipe.Name) });
        // The boosts are rows of a single table, unlike the recipes and skills, which get a table
        // each. The requirement columns hold JSON as text inside the row, so the repair lists are
        // serialised first and an empty list is the string "[]".
        content.Table(WorkBoostData.Table, SampleWork.Boosts.Select(boost => new
        {
            id = boost.Id,
            name = boost.Name,
            display_name = boost.Title,
            description = boost.Description,
            max_stack = boost.MaxStack,
            boost_consumption = boost.Cost,
            item_requirement = "[]",
            breakdown_item_requirement = Tessu.Engine.Assets.Json.Write(boost.Repair),
            breakdown_item_requirement_2 = Tessu.Engine.Assets.Json.Write(boost.OtherRepair),
            json_data = "{}",
            state_animation = boost.Animation,
        }));
        content.Json("file/settings/company/work_machine", new { repeat_recipe_button = true });

        foreach (var skill in SampleWork.CraftSkills)
        {
            // Only the path carries the skill_craft_ prefix; the name field keeps the bare name.
            content.Table($"{SkillFolder}/skill_craft_{skill.Name}", new
            {
                id = skill.Id,
                name = skill.Name,
                skill_type = "CRAFT",
                display_name = skill.Title,
                icon_filename = SkillIcons,
                icon_name = skill.Icon,
                detail = skill.Detail,
                job_requirement = Array.Empty<int>(),
                cp_cost = skill.Cp,
                step = 1,
                durability_cost = skill.Durability,
            });
        }
    }
}
