/*
 * Writes the lookup tables that tie people, monsters, nodes, fish, machines, farm plots and items
 * to the maps, shops or recipes behind them. Build derives them from the sample content: most pass
 * through Row and Table as semicolon-separated text under a header line, while machines and farm
 * plots go out as JSON. The item table is read from Sources, which BuildSources fills once on
 * first use. Within a field, several values are joined with commas.
 */
using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Farms;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Shops;
using Tessu.Sandbox.Work;
using Tessu.WorldMaps;

namespace Tessu.Sandbox.WorldMaps;

/// <summary>The where-to-find tables: who stands where, what the nodes yield, which fish bite where and where items come from.</summary>
public sealed class WhereToFindContent : ContentModule
{
    /// <summary>
    /// The one fish in these tables: each fishing spot yields it, and each map with such a spot
    /// counts as its source.
    /// </summary>
    public const int Sardine = 300005;

    /// <summary>How likely a bite is, per hundred casts.</summary>
    private const int SardineChance = 60;

    public override void Build(ContentBuilder content)
    {
        var town = SampleMaps.Town;
        var field = SampleMaps.Field;
        // The maps are fixed choices here, not read from where people stand.
        // WorldDataContent.DataOf makes the same choices for people and monsters, so change both
        // together.
        Table(content, WorldResource.NpcFile, ["npc_id", "map_label"], [
            .. Townspeople.All.Select(npc => Row(npc.Id, town.Id)), .. TutorialPeople.All.Select(npc => Row(npc.Id, SampleMaps.OrangeLobby.Id))]);
        Table(content, WorldResource.MonsterFile, ["monster_id", "map_label"],
            MonsterContent.Kinds.Select(kind => Row(kind.Id, field.Id)));
        // A node that grows on no map gets an empty label and its row is dropped. The filter reads
        // row[1], so it depends on map_label staying the second column.
        Table(content, WorldResource.GatheringSourceFile, ["node_id", "map_label"],
            GatheringNodes.All.Select(node => Row(node.Id, string.Join(",", MapsOf(node).Select(map => map.Id)))).Where(row => row[1].Length > 0));
        // Unlike the table above, this one keeps nodes that grow on no map.
        Table(content, WorldResource.GatheringLootFile, ["node_id", "item_id", "amount", "chance"],
            GatheringNodes.All.Select(node => Row(node.Id, node.ItemId, 1, 100)));
        // One row per spot, so two spots on a map differ only in pool_id. PoolOf gives the map at
        // index 2 the pools 21, 22 and so on; an eleventh spot would get 31, the first pool of the
        // next map.
        Table(content, WorldResource.FishFile, ["fish_id", "chance", "pool_id", "map_label"], SampleMaps.All
            .SelectMany(map => map.SpotsOf(SpotKind.Fishing).Select(spot => Row(Sardine, SardineChance, WorldDataContent.PoolOf(map, spot), map.Id))));
        // A map is listed once if it has at least one oven placed, however many it holds.
        content.Json(WorldResource.WorkMachineFile, new[]
        {
            new
            {
                work_machine_name = SampleWork.Oven,
                work_machine_id = SampleWork.OvenMachineId,
                map_labels = SampleMaps.All.Where(map => map.Decorations.Any(placed => placed.Decoration == SampleDecorations.Oven)).Select(map => map.Id),
            },
        });
        content.Json(WorldResource.FarmPlotFile, new[]
        {
            new
            {
                farm_plot_name = FarmRecipe.BedKind,
                work_machine_id = FarmArt.BedId,
                map_labels = SampleMaps.All.Where(map => map.Decorations.Any(placed => placed.Decoration == SampleDecorations.FarmBed)).Select(map => map.Id),
            },
        });
        Table(content, WorldResource.ItemSourceFile, ["item_id", "sources"], ItemSources());
        // Turns the keeper-to-shops lookup round: it is flattened to pairs, then grouped by shop.
        // A shop kept by 11 and 12 gives one row with "11,12", and a shop without a keeper gives
        // none.
        Table(content, WorldResource.ShopSourceFile, ["shop_id", "npc_id", "decoration_id"], TownShops.Keepers
            .SelectMany(keeper => keeper.Value.Select(shop => (keeper.Key, shop.Id)))
            .GroupBy(entry => entry.Id).Select(shop => Row(shop.Key, string.Join(",", shop.Select(entry => entry.Key)), "")));
    }

    /// <summary>The maps where a gathering node grows.</summary>
    public static IEnumerable<SampleMap> MapsOf(GatheringNodeKind node) =>
        SampleMaps.All.Where(map => map.SpotsOf(SpotKind.Gathering).Any(spot => spot.Name == node.Spot));

    /// <summary>
    /// Where every item comes from: the monsters that drop it, the nodes that yield it, the shops that sell it, the maps whose
    /// pools give it, the oven's recipes that make it and the farm bed's recipes that grow it, in that order; a fishing source names
    /// its map by label.
    /// </summary>
    public static IReadOnlyDictionary<int, List<(ItemSource.ItemSourceType Type, int Id)>> Sources => field ??= BuildSources();

    private static Dictionary<int, List<(ItemSource.ItemSourceType Type, int Id)>> BuildSources()
    {
        var sources = new Dictionary<int, List<(ItemSource.ItemSourceType, int)>>();
        // Starts an item's list the first time the item is seen and keeps each pair once, so a
        // shop that stocks an item twice is still one source. Lists keep the order of the calls,
        // so the order of the passes below is the order in the file.
        void Add(int item, ItemSource.ItemSourceType type, int id)
        {
            if (!sources.TryGetValue(item, out var list))
            {
                sources[item] = list = [];
            }

            if (!list.Contains((type, id)))
            {
                list.Add((type, id));
            }
        }

        MonsterContent.Kinds.ToList().ForEach(kind => Add(MonsterModule.LootOf(kind), ItemSource.ItemSourceType.MONSTER, kind.Id));
        // Nodes that grow nowhere are left out, in step with the gathering source table.
        GatheringNodes.All.Where(node => MapsOf(node).Any()).ToList().ForEach(node => Add(node.ItemId, ItemSource.ItemSourceType.GATHERING, node.Id));
        // Only shops that some keeper holds count, which matches the rows of the shop source
        // table.
        foreach (var shop in TownShops.All.Where(shop => TownShops.Keepers.Values.Any(shops => shops.Contains(shop))))
        {
            shop.Stock.ToList().ForEach(item => Add(item.ItemId, ItemSource.ItemSourceType.SHOP, shop.Id));
        }

        // The id is the map's, not the pool's, so a map with several fishing spots adds one
        // source.
        SampleMaps.All.Where(map => map.SpotsOf(SpotKind.Fishing).Any()).ToList()
            .ForEach(map => Add(Sardine, ItemSource.ItemSourceType.FISHING, map.Id));
        foreach (var recipe in SampleWork.AutoRecipes)
        {
            recipe.Products.ToList().ForEach(product => Add(product.item_id, ItemSource.ItemSourceType.AUTOWORK, recipe.Id));
        }

        foreach (var recipe in FarmRecipe.All)
        {
            Add(recipe.Crop, ItemSource.ItemSourceType.FARM_WORK, recipe.Id);
        }

        return sources;
    }

    /// <summary>
    /// A fishing source on map 12 is written FISHING:12. The enum's member names are thus part of
    /// the file's format.
    /// </summary>
    private static IEnumerable<string[]> ItemSources() =>
        Sources.Select(item => Row(item.Key, string.Join(",", item.Value.Select(source => $"{source.Type}:{source.Id}"))));

    /// <summary>
    /// Interpolation turns a null field into an empty string.
    /// </summary>
    private static string[] Row(params object[] fields) => [.. fields.Select(field => $"{field}")];

    /// <summary>
    /// Fields are written as they stand, so none may hold a semicolon or a line break. Nothing
    /// checks that a row has as many fields as there are columns. With no rows, the file is just
    /// the header line.
    /// </summary>
    private static void Table(ContentBuilder content, string path, string[] columns, IEnumerable<string[]> rows) =>
        content.File(path, string.Join("\n", rows.Prepend(columns).Select(row => string.Join(";", row))) + "\n");
}
