using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Skills;
using Tessu.Sandbox.World;
using Tessu.Units;

namespace Tessu.Sandbox.Work;

/// <summary>One crafting run at the workbench: the recipe and where its four bars stand.</summary>
public sealed class CraftRun(int machineUid, CraftRecipe recipe)
{
    public int MachineUid { get; } = machineUid;

    public CraftRecipe Recipe { get; } = recipe;

    public int Step { get; set; }

    public int Progress { get; set; }

    public int Quality { get; set; }

    public int Durability { get; set; } = recipe.Durability;

    public int Cp { get; set; } = SampleWork.MaxCp;
}

/// <summary>
/// Crafting at the workbench. Using it lists its recipes; a start takes nothing yet, each skill moves the bars by its numbers and
/// costs durability and CP, and the run ends with the product when the progress is full, or with nothing when the durability runs
/// out or the crafter gives up. The materials go only with a finished run.
/// </summary>
public sealed class CraftModule : ServerModule
{
    private const int Normal = 2;
    private const int Good = 3;

    protected internal override void OnStart()
    {
        Module<DecorationModule>().OnUse(SampleDecorations.Workbench, Open);
        On<EnteredWorld>(news => Learn(news.Client));
        On(TCPCommand.WORK_CRAFT_START, (client, packet) => Start(client, packet.ReadInt(), packet.ReadString()));
        On(TCPCommand.WORK_CRAFT_SKILL_USE, (client, packet) => Use(client, packet.ReadInt()));
        On(TCPCommand.WORK_CRAFT_END, (client, _) => End(client, false));
    }

    protected internal override void OnDisconnect(GameClient client) => client.Crafting = null;

    /// <summary>Every crafter has the three crafting skills and the CP to use them.</summary>
    private static void Learn(GameClient client)
    {
        client.SendStat(StatID.MAX_CP, SampleWork.MaxCp);
        foreach (var skill in SampleWork.CraftSkills)
        {
            client.Send(TCPCommand.SKILL_LEARN, m => m.Int(skill.Id).Int(0));
        }
    }

    private static void Open(GameClient client, DecorationModule.Use use) => client.Send(TCPCommand.WORK_CRAFT_OPEN, m => m
        .Int(use.Uid).String(SampleWork.Workbench).Int(1).Int(SampleWork.CommonBook));

    /// <summary>A recipe that the bag cannot make, one of another book, or one asked of anything but a workbench on the crafter's map, starts nothing.</summary>
    private void Start(GameClient client, int machineUid, string recipeName)
    {
        var recipe = SampleWork.CraftRecipes.FirstOrDefault(candidate => candidate.Name == recipeName);
        if (client.Crafting is not null || recipe is null || recipe.Book != SampleWork.CommonBook || !Holds(client, recipe) || !IsWorkbench(client, machineUid))
        {
            return;
        }

        client.Crafting = new CraftRun(machineUid, recipe);
        Witnesses(client).Send(TCPCommand.WORK_CRAFT_START, m => m
            .Int(client.Character.Id).Int(machineUid).Int(recipe.Durability).Int(recipe.Progress).Int(recipe.Quality));
        SendUpdate(client, client.Crafting);
    }

    private void Use(GameClient client, int skillId)
    {
        var skill = SampleWork.CraftSkills.FirstOrDefault(candidate => candidate.Id == skillId);
        if (client.Crafting is not { } run || skill is null)
        {
            return;
        }

        bool works = run.Cp >= skill.Cp;
        if (works)
        {
            run.Step++;
            run.Cp -= skill.Cp;
            run.Progress = Math.Min(run.Progress + skill.Progress, run.Recipe.Progress);
            run.Quality = Math.Min(run.Quality + skill.Quality, run.Recipe.Quality);
            run.Durability = Math.Clamp(run.Durability - skill.Durability, 0, run.Recipe.Durability);
        }

        Witnesses(client).Send(TCPCommand.WORK_CRAFT_SKILL_USE, m => m.Int(client.Character.Id).Int(run.MachineUid).Int(skillId).Bool(works));
        SendUpdate(client, run);
        if (run.Progress >= run.Recipe.Progress)
        {
            End(client, true);
        }
        else if (run.Durability <= 0)
        {
            End(client, false);
        }
    }

    private static void SendUpdate(GameClient client, CraftRun run) => client.Send(TCPCommand.WORK_CRAFT_UPDATE, m => m
        .Int(run.Step).Int(run.Durability).Int(run.Progress).Int(run.Quality).Int(run.Quality >= run.Recipe.Threshold ? Good : Normal).Int(run.Cp));

    /// <summary>A finished run pays its materials and gives its product, gold and experience; any other end gives nothing back.</summary>
    private void End(GameClient client, bool finished)
    {
        if (client.Crafting is not { } run)
        {
            return;
        }

        client.Crafting = null;
        var inventory = Module<InventoryModule>();
        bool made = finished && Holds(client, run.Recipe) && inventory.HasRoom(client, run.Recipe.Products.Select(line => (line.item_id, line.amount)));
        if (made)
        {
            foreach (var line in run.Recipe.Materials)
            {
                inventory.Take(client, line.item_id, line.amount);
            }

            foreach (var line in run.Recipe.Products)
            {
                inventory.Give(client, line.item_id, line.amount);
            }

            client.Character.Gold += run.Recipe.Gold;
            inventory.SendGold(client);
            Module<SkillModule>().GiveExperience(client, run.Recipe.Exp);
        }

        Witnesses(client).Send(TCPCommand.WORK_CRAFT_END, m => m.Int(client.Character.Id).Int(run.MachineUid).Bool(made));
    }

    private static bool IsWorkbench(GameClient client, int uid) => client.IsOnMap && SampleMaps.Find(client.Character.MapName ?? "") is { } map
        && map.Decorations.ElementAtOrDefault(uid - 1)?.Decoration == SampleDecorations.Workbench;

    private bool Holds(GameClient client, CraftRecipe recipe) =>
        recipe.Materials.All(line => client.Character.Bag.Values.SelectMany(slots => slots)
            .Sum(held => held?.ItemId == line.item_id ? held.Amount : 0) >= line.amount);

    private IEnumerable<GameClient> Witnesses(GameClient client) => Module<WorldModule>().Onlookers(client).Append(client);
}
