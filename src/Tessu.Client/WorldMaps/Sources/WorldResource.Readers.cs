/*
 * Fills the in-memory source tables of WorldResource, one loader to a table file, with fish going
 * to two tables. LoadAllSource runs the loaders in a fixed order, and the lookup methods then read
 * the dictionaries. Each loader empties its own tables before it reads, so a second load replaces
 * the data instead of adding to it. Numbers read with Int must parse, or the exception ends the
 * whole load, while list columns go through TryInt and lose only the bad part. Loaders that come
 * after a failure don't run, so their tables keep what they held before.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.WorldMaps;

public static partial class WorldResource
{
    private static void LoadNpcSources()
    {
        npcSourcesDict.Clear();
        foreach (var row in TableRows(NpcFile))
        {
            var source = new NPCSource(Int(row, "npc_id"), Int(row, "map_label"));
            // The indexer lets a later row with the same npc_id replace the earlier one, so an NPC
            // has one map at most.
            npcSourcesDict[source.npc_id] = source;
        }
    }

    private static void LoadMonsterSources()
    {
        // The label lists are emptied before the records are dropped, so anyone still holding a
        // record from an earlier load sees an empty list, not old maps.
        monsterSourceDataDict.Values.ToList().ForEach(source => source.map_labels.Clear());
        monsterSourceDataDict.Clear();
        foreach (var row in TableRows(MonsterFile))
        {
            int id = Int(row, "monster_id");
            // The record is created inside the callback, on the first label that parses. A monster
            // whose labels all fail therefore gets no entry, and its lookup gives false. Rows that
            // repeat an id add to the same record.
            ReadLabels(row, "Unable to parse map label monster_source_data monster_id {0} label {1}", id,
                label => (monsterSourceDataDict.TryGetValue(id, out var source) ? source
                    : monsterSourceDataDict[id] = new MonsterSourceData(id)).map_labels.Add(label));
        }
    }

    private static void LoadGatheringSources()
    {
        gatheringNodeSourceDict.Values.ToList().ForEach(source => source.map_labels.Clear());
        gatheringNodeSourceDict.Clear();
        foreach (var row in TableRows(GatheringSourceFile))
        {
            int id = Int(row, "node_id");
            // As with monsters, a node enters the table only with its first readable label, and
            // further rows for the node extend its list.
            ReadLabels(row, "Unable to parse map label gathering_node_source_data node_id {0} label {1}", id,
                label => (gatheringNodeSourceDict.TryGetValue(id, out var source) ? source
                    : gatheringNodeSourceDict[id] = new GatheringNodeSourceData(id)).map_labels.Add(label));
        }
    }

    private static void LoadGatheringLoot()
    {
        gatheringNodeDataDict.Values.ToList().ForEach(node => node.loot.Clear());
        gatheringNodeDataDict.Clear();
        foreach (var row in TableRows(GatheringLootFile))
        {
            // All four columns must hold whole numbers; one blank cell throws and ends the load.
            var loot = new GatheringData(Int(row, "item_id"), Int(row, "chance"), Int(row, "amount"), Int(row, "node_id"));
            if (!gatheringNodeDataDict.TryGetValue(loot.node_id, out var node))
            {
                gatheringNodeDataDict[loot.node_id] = node = new GatheringNodeData(loot.node_id);
            }

            // One row is one yield, so a node with three rows has three entries, in table order.
            node.loot.Add(loot);
        }
    }

    private static void LoadFish()
    {
        // The pools can be reached only through the inner dictionaries, so their fish lists have
        // to be emptied before those dictionaries are cleared.
        foreach (var pool in fishPoolDataDict.Values.SelectMany(maps => maps.Values))
        {
            pool.fishDatas.Clear();
        }

        fishPoolDataDict.Values.ToList().ForEach(maps => maps.Clear());
        fishPoolDataDict.Clear();
        fishDataSourceDict.Clear();
        foreach (var row in TableRows(FishFile))
        {
            var fish = new FishData(Int(row, "map_label"), Int(row, "fish_id"), Int(row, "chance"), Int(row, "pool_id"));
            if (!fishDataSourceDict.TryGetValue(fish.fish_id, out var sources))
            {
                fishDataSourceDict[fish.fish_id] = sources = [];
            }

            // The same FishData goes into both tables: by fish for "where does it bite", and by
            // pool and then map for "what bites here". Two rows for fish 7, in pool 1 on map 3 and
            // pool 2 on map 3, give fish 7 two sources and each pool one fish.
            sources.Add(fish);
            if (!fishPoolDataDict.TryGetValue(fish.pool_id, out var maps))
            {
                fishPoolDataDict[fish.pool_id] = maps = [];
            }

            if (maps.TryGetValue(fish.map_label, out var pool))
            {
                pool.fishDatas.Add(fish);
            }
            else
            {
                maps[fish.map_label] = new FishPoolData(fish.pool_id, fish.map_label, [fish]);
            }
        }
    }

    private static void LoadWorkMachines()
    {
        workMachineSourceDict.Clear();
        foreach (var machine in Json.Read<List<WorkMachineSource>>(TableFile.ReadText(WorkMachineFile)))
        {
            // Add throws on a repeated id, unlike the indexer used for NPCs, so a duplicate
            // machine ends the load here and the farm plots, items and shops are not read.
            workMachineSourceDict.Add(machine.work_machine_id, machine);
        }
    }

    private static void LoadFarmPlots()
    {
        workFarmSourceDict.Clear();
        foreach (var plot in Json.Read<List<FarmPlotSource>>(TableFile.ReadText(FarmPlotFile)))
        {
            // A repeated plot id throws here too, and the item and shop tables are then left as
            // they were.
            workFarmSourceDict.Add(plot.farm_plot_id, plot);
        }
    }

    private static void LoadItemSources()
    {
        itemSourceDict.Values.ToList().ForEach(item => item.itemSources.Clear());
        itemSourceDict.Clear();
        foreach (var row in TableRows(ItemSourceFile))
        {
            int itemId = Int(row, "item_id");
            // Each entry reads as type:id, with spaces allowed around both. For "a:12, b, c:x"
            // only the first is kept; the other two are logged and skipped. A blank column still
            // splits into one empty entry, so it is logged as well, and an item without any good
            // entry stays out of the table.
            foreach (var entry in (row.Text("sources") ?? "").Split(','))
            {
                string[] parts = entry.Split(':');
                if (parts.Length < 2 || !TryInt(parts[1], out int id))
                {
                    GameManager.DebugLogError(entry);
                    GameManager.DebugLogError($"The source \"{entry}\" of item {itemId} names no id.");
                    continue;
                }

                if (!itemSourceDict.TryGetValue(itemId, out var item))
                {
                    itemSourceDict[itemId] = item = new ItemAllSource(itemId);
                }

                item.itemSources.Add(new ItemSource(ItemSource.ParseSourceType(parts[0].Trim()), id));
            }
        }
    }

    private static void LoadShopSources()
    {
        shopSourceDict.Clear();
        foreach (var row in TableRows(ShopSourceFile))
        {
            int shopId = Int(row, "shop_id");
            // NPCs come before decorations whatever the column order. A shop with both columns
            // blank is still stored, with an empty list, and a later row with the same shop_id
            // replaces the earlier one.
            List<ShopSourceData.Source> sources =
            [
                .. Ids(row, "npc_id").Select(id => new ShopSourceData.Source(id, ShopSourceData.SourceType.NPC)),
                .. Ids(row, "decoration_id").Select(id => new ShopSourceData.Source(id, ShopSourceData.SourceType.DECORATION)),
            ];
            shopSourceDict[shopId] = new ShopSourceData(shopId, sources);
        }

        // Parts that are no number become null, which OfType drops without a log: "4,,x,9" gives 4
        // and 9.
        static IEnumerable<int> Ids(JToken row, string column) =>
            (row.Text(column) ?? "").Split(',').Select(part => TryInt(part, out int id) ? id : (int?)null).OfType<int>();
    }

    /// <summary>
    /// Calls add once for each readable label, in column order and with repeats kept. Each bad part
    /// logs the failure text with the id and the whole column, so "3,x,7" adds 3 and 7 and logs
    /// once. A missing column counts as one bad part.
    /// </summary>
    private static void ReadLabels(JToken row, string failure, int id, Action<int> add)
    {
        string column = row.Text("map_label") ?? "";
        foreach (var part in column.Split(','))
        {
            if (TryInt(part, out int label))
            {
                add(label);
            }
            else
            {
                GameManager.DebugLogError(string.Format(failure, id, column));
            }
        }
    }
}
