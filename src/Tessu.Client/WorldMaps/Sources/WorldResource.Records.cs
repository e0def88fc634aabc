namespace Tessu.WorldMaps;

public static partial class WorldResource
{
    /// <summary>The one map where an NPC stands.</summary>
    public sealed record NPCSource(int npc_id, int map_label);

    public sealed record MonsterSourceData(int monster_id)
    {
        public List<int> map_labels { get; } = [];
    }

    public sealed record GatheringNodeSourceData(int node_id)
    {
        public List<int> map_labels { get; } = [];
    }

    /// <summary>One thing that a gathering node may yield.</summary>
    public sealed record GatheringData(int item_id, int chance, int amount, int node_id);

    public sealed record GatheringNodeData(int node_id)
    {
        public List<GatheringData> loot { get; } = [];

        /// <summary>The names of what the node yields, one to a line.</summary>
        public string GetDisplay() => string.Join("\n\t", loot.Select(entry => ItemData.Get(entry.item_id)?.itemName));

        public bool GetSource(out GatheringNodeSourceData? source) => GetGatheringNodeSourceData(node_id, out source);
    }

    /// <summary>One fish of one pool on one map.</summary>
    public sealed record FishData(int map_label, int fish_id, int chance, int pool_id);

    public sealed record FishPoolData(int pool_id, int map_label, List<FishData> fishDatas);

    public sealed record ItemAllSource(int item_id)
    {
        public List<ItemSource> itemSources { get; } = [];
    }

    public sealed class WorkMachineSource
    {
        public string work_machine_name = "";
        public int work_machine_id;
        public List<int> map_labels = [];
    }

    /// <summary>A kind of farm plot; its file names the id as a machine's.</summary>
    public sealed class FarmPlotSource
    {
        public string farm_plot_name = "";

        [Newtonsoft.Json.JsonProperty("work_machine_id")]
        public int farm_plot_id;
        public List<int> map_labels = [];
    }

    public sealed record ShopSourceData(int shop_id, List<ShopSourceData.Source> sources)
    {
        public enum SourceType
        {
            NPC = 0,
            DECORATION = 1,
        }

        /// <summary>An NPC or a decoration that runs the shop.</summary>
        public sealed record Source(int id, SourceType sourceType)
        {
            public List<int> map_labels { get; } = [];
        }
    }
}
