using Newtonsoft.Json.Linq;

namespace Tessu.WorldMaps;

/// <summary>
/// Where things are found in the world: the maps of NPCs, monsters, gathering nodes, machines and farm plots, what a node yields,
/// which fish bite in which pool, where an item comes from and who runs a shop.
/// </summary>
public static partial class WorldResource
{
    public const string Folder = "file/world_map/";
    public const string NpcFile = Folder + "npc_source_data";
    public const string MonsterFile = Folder + "monster_source_data";
    public const string GatheringSourceFile = Folder + "gathering_node_source_data";
    public const string GatheringLootFile = Folder + "gathering_node_data";
    public const string FishFile = Folder + "fish_map_data";
    public const string WorkMachineFile = Folder + "work_machine_source_data";
    public const string FarmPlotFile = Folder + "farm_plot_source_data";
    public const string ItemSourceFile = Folder + "item_source";
    public const string ShopSourceFile = Folder + "shop_source";

    private const char Separator = ';';

    private static readonly Dictionary<int, NPCSource> npcSourcesDict = [];
    private static readonly Dictionary<int, MonsterSourceData> monsterSourceDataDict = [];
    private static readonly Dictionary<int, GatheringNodeSourceData> gatheringNodeSourceDict = [];
    private static readonly Dictionary<int, GatheringNodeData> gatheringNodeDataDict = [];
    private static readonly Dictionary<int, Dictionary<int, FishPoolData>> fishPoolDataDict = [];
    private static readonly Dictionary<int, List<FishData>> fishDataSourceDict = [];
    private static readonly Dictionary<int, ItemAllSource> itemSourceDict = [];
    private static readonly Dictionary<int, WorkMachineSource> workMachineSourceDict = [];
    private static readonly Dictionary<int, FarmPlotSource> workFarmSourceDict = [];
    private static readonly Dictionary<int, ShopSourceData> shopSourceDict = [];

    /// <summary>Reads the nine files in order. The first that fails ends the load; the tables before it keep what they read.</summary>
    public static void LoadAllSource()
    {
        try
        {
            LoadNpcSources();
            LoadMonsterSources();
            LoadGatheringSources();
            LoadGatheringLoot();
            LoadFish();
            LoadWorkMachines();
            LoadFarmPlots();
            LoadItemSources();
            LoadShopSources();
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            GameManager.DebugLogError("Unable to load world resource");
            GameManager.DebugLogError(failure);
        }
    }

    public static bool GetNPCSources(int npc_id, out NPCSource? source) => npcSourcesDict.TryGetValue(npc_id, out source);

    /// <summary>Every NPC that stands somewhere in the world, in the order of the table.</summary>
    public static IEnumerable<int> NPCSourceIds => npcSourcesDict.Keys;

    public static bool GetMonsterSourceData(int monster_id, out MonsterSourceData? source) =>
        monsterSourceDataDict.TryGetValue(monster_id, out source);

    public static bool GetGatheringNodeSourceData(int node_id, out GatheringNodeSourceData? source) =>
        gatheringNodeSourceDict.TryGetValue(node_id, out source);

    public static bool GetGatheringNodeData(int node_id, out GatheringNodeData? data) => gatheringNodeDataDict.TryGetValue(node_id, out data);

    /// <summary>Every pool and map where the fish bites.</summary>
    public static bool GetFishSourceData(int fish_id, out List<FishData>? fish) => fishDataSourceDict.TryGetValue(fish_id, out fish);

    public static FishPoolData? GetFishData(int pool_id, int map_label) => fishPoolDataDict.GetValueOrDefault(pool_id)?.GetValueOrDefault(map_label);

    public static bool GetItemSource(int item_id, out ItemAllSource? source) => itemSourceDict.TryGetValue(item_id, out source);

    public static bool GetShopSource(int shop_id, out ShopSourceData? source) => shopSourceDict.TryGetValue(shop_id, out source);

    public static bool GetWorkMachineSource(int work_machine_id, out WorkMachineSource? source) =>
        workMachineSourceDict.TryGetValue(work_machine_id, out source);

    /// <summary>The places of a kind of machine named as the machine table names it.</summary>
    public static bool GetWorkMachineSource(string work_machine_name, out WorkMachineSource? source)
    {
        source = null;
        return AutoWorkMachineData.GetMachineData(work_machine_name) is { } machine && GetWorkMachineSource(machine.work_machine_id, out source);
    }

    public static bool GetFarmPlotSource(int farm_plot_id, out FarmPlotSource? source) => workFarmSourceDict.TryGetValue(farm_plot_id, out source);

    /// <summary>By a plot kind's name, through its id in the farm plot table; a name that the table does not know gives false.</summary>
    public static bool GetFarmPlotSource(string farmPlotName, out FarmPlotSource? source)
    {
        source = null;
        return FarmPlotData.GetMachineData(farmPlotName) is { } plot && GetFarmPlotSource(plot.farm_plot_id, out source);
    }

    /// <summary>The NPCs that run a shop, in their order.</summary>
    public static bool GetShopSourceNPC(int shop_id, out int[] npcIds)
    {
        npcIds = shopSourceDict.GetValueOrDefault(shop_id)?.sources.Where(source => source.sourceType == ShopSourceData.SourceType.NPC)
            .Select(source => source.id).ToArray() ?? [];
        return npcIds.Length > 0;
    }

    /// <summary>The same for a shop named by its data file.</summary>
    public static bool GetShopSourceNPC(string shop_name, out int[] npcIds)
    {
        npcIds = [];
        return ShopData.GetShopData(shop_name, out var shop) && shop is not null && GetShopSourceNPC(shop.shop_id, out npcIds);
    }

    private static IEnumerable<JToken> TableRows(string path) =>
        Json.ParseArray(Extension.CSVToJson(TableFile.ReadText(path), Separator));

    private static int Int(JToken row, string column) => int.Parse(row.Text(column) ?? "", System.Globalization.CultureInfo.InvariantCulture);

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out value);
}
