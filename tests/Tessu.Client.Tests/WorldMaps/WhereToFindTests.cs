/*
 * Checks the tables that tell where items, monsters, fish and shops are found. The constructor
 * writes a small set of source files into the cache, and each test then calls LoadAllSource, which
 * fills static tables that the lookups read. The sample rows contain doubled and malformed entries
 * on purpose. Errors logged during a test are collected in a list, so that a test can check what
 * was skipped.
 */
using Tessu.Client.Tests.Content;
using Tessu.Core;
using Tessu.Engine;
using Tessu.Items;
using Tessu.WorldMaps;
using SourceType = Tessu.Items.ItemSource.ItemSourceType;

namespace Tessu.Client.Tests.WorldMaps;

public sealed class WhereToFindTests : ContentRig
{
    private readonly List<string> errors = [];

    public WhereToFindTests()
    {
        // Subscribed before any load runs, so that the errors of the load reach the list.
        Log.Written += Keep;
        Write(npc: "npc_id;map_label\n7;100\n7;200\n",
            monster: "monster_id;map_label\n12;5,oops,9\n40;9\n",
            gatheringSource: "node_id;map_label\n3;5\n",
            loot: "node_id;item_id;amount;chance\n3;300004;1;60\n3;200002;2;40\n",
            fish: "fish_id;chance;pool_id;map_label\n81;50;4;5\n82;50;4;5\n81;20;4;9\n83;10;2;5\n",
            machines: """[{"work_machine_name":"loom","work_machine_id":6,"map_labels":[5]}]""",
            plots: """[{"farm_plot_name":"bed","work_machine_id":8,"map_labels":[9]}]""",
            items: "item_id;sources\n300004;MONSTER:12,SHOP:3,GATHERING,MONSTER:40\n",
            shops: "shop_id;npc_id;decoration_id\n3;7,abc,9;\n4;;11\n");
    }

    public override void Dispose()
    {
        // The event is static and would otherwise go on calling this instance during later tests.
        Log.Written -= Keep;
        base.Dispose();
    }

    [Fact]
    public void Every_table_reads_its_rows_and_bad_parts_are_skipped_with_an_error()
    {
        WorldResource.LoadAllSource();

        Assert.True(WorldResource.GetNPCSources(7, out var npc));
        // NPC 7 has two rows, and the later one wins.
        Assert.Equal(200, npc!.map_label);
        Assert.True(WorldResource.GetMonsterSourceData(12, out var monster));
        // Only the unreadable "oops" is dropped, while the labels on either side of it stay. The
        // error quotes the whole field, not just the bad part.
        Assert.Equal([5, 9], monster!.map_labels);
        Assert.Single(errors, line => line == "Unable to parse map label monster_source_data monster_id 12 label 5,oops,9");

        Assert.True(WorldResource.GetGatheringNodeData(3, out var node));
        Assert.Equal([300004, 200002], node!.loot.Select(entry => entry.item_id));
        Assert.True(node.GetSource(out var nodeSource) && nodeSource!.map_labels.SequenceEqual([5]));

        var pool = WorldResource.GetFishData(4, 5);
        // Fish are grouped by pool and map together: pool 4 holds 81 and 82 on map 5, but only 81
        // on map 9. Pool 2 exists on map 5 alone, so asking for it on map 9 gives null.
        Assert.Equal([81, 82], pool!.fishDatas.Select(fish => fish.fish_id));
        Assert.Equal([81], WorldResource.GetFishData(4, 9)!.fishDatas.Select(fish => fish.fish_id));
        Assert.Null(WorldResource.GetFishData(2, 9));
        // Looking up by fish instead collects its places over all pools, here the two rows of 81.
        Assert.True(WorldResource.GetFishSourceData(81, out var everywhere) && everywhere!.Count == 2);

        Assert.True(WorldResource.GetWorkMachineSource(6, out var machine) && machine!.map_labels.SequenceEqual([5]));
        Assert.True(WorldResource.GetFarmPlotSource(8, out var plot) && plot!.farm_plot_name == "bed");

        Assert.True(WorldResource.GetItemSource(300004, out var item));
        // GATHERING without a colon and a number is skipped and logged, and the sources around it
        // keep their order.
        Assert.Equal([(SourceType.MONSTER, "12"), (SourceType.SHOP, "3"), (SourceType.MONSTER, "40")],
            item!.itemSources.Select(source => (source.type, source.source)));
        Assert.Contains("GATHERING", errors);

        Assert.True(WorldResource.GetShopSourceNPC(3, out var keepers));
        Assert.Equal([7, 9], keepers);
        // Shop 4 has a decoration but no keeper, so the lookup returns false with an empty list
        // rather than null.
        Assert.False(WorldResource.GetShopSourceNPC(4, out keepers));
        Assert.Empty(keepers);
        Assert.True(WorldResource.GetShopSource(4, out var decorated) && decorated!.sources.Single().sourceType == WorldResource.ShopSourceData.SourceType.DECORATION);
    }

    [Fact]
    public void Loading_twice_doubles_nothing()
    {
        WorldResource.LoadAllSource();
        WorldResource.LoadAllSource();
        Assert.True(WorldResource.GetMonsterSourceData(12, out var monster));
        // Labels, fish and item sources are collected in lists, which would hold each entry twice
        // if a second load added to the first.
        Assert.Equal([5, 9], monster!.map_labels);
        Assert.Equal(2, WorldResource.GetFishData(4, 5)!.fishDatas.Count);
        Assert.True(WorldResource.GetItemSource(300004, out var item) && item!.itemSources.Count == 3);
    }

    [Fact]
    public void A_broken_file_ends_the_load_and_the_tables_after_it_keep_nothing_new()
    {
        // The id 6 named twice breaks the machine file. The other files stay as the constructor
        // wrote them, except the item file, whose new row for item 1 shows whether the load got
        // that far.
        Write(machines: """[{"work_machine_id":6},{"work_machine_id":6}]""", items: "item_id;sources\n1;MONSTER:2\n");
        WorldResource.LoadAllSource();
        Assert.Contains("Unable to load world resource", errors);
        // The NPC table is read before the broken file, so its rows are there.
        Assert.True(WorldResource.GetNPCSources(7, out _));
        Assert.False(WorldResource.GetItemSource(1, out _));
    }

    [Fact]
    public void The_places_of_a_source_come_from_the_tables()
    {
        WorldResource.LoadAllSource();
        Assert.Equal([5, 9], new ItemSource(SourceType.MONSTER, 12).GetSourceLocation());
        Assert.Equal([5], new ItemSource(SourceType.GATHERING, 3).GetSourceLocation());
        // A shop is found through its keepers: shop 3 names NPCs 7 and 9, 7 stands on map 200, and
        // 9 has no row and so adds no place.
        Assert.Equal([200], new ItemSource(SourceType.SHOP, 3).GetSourceLocation());
        Assert.Empty(new ItemSource(SourceType.MONSTER, 99).GetSourceLocation());
    }

    /// <summary>
    /// Keeps only errors, as plain message text, so that a test can compare whole lines.
    /// </summary>
    private void Keep(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            errors.Add($"{entry.Message}");
        }
    }

    /// <summary>
    /// Puts the given texts into the cache under the paths that the loader reads. A null leaves
    /// that file untouched, so a test can replace one file and keep the rest.
    /// </summary>
    private static void Write(string? npc = null, string? monster = null, string? gatheringSource = null, string? loot = null,
        string? fish = null, string? machines = null, string? plots = null, string? items = null, string? shops = null)
    {
        (string Path, string? Text)[] files =
        [
            (WorldResource.NpcFile, npc), (WorldResource.MonsterFile, monster), (WorldResource.GatheringSourceFile, gatheringSource),
            (WorldResource.GatheringLootFile, loot), (WorldResource.FishFile, fish), (WorldResource.WorkMachineFile, machines),
            (WorldResource.FarmPlotFile, plots), (WorldResource.ItemSourceFile, items), (WorldResource.ShopSourceFile, shops),
        ];
        foreach (var (path, text) in files.Where(file => file.Text is not null))
        {
            Cache(path, text!);
        }
    }
}
