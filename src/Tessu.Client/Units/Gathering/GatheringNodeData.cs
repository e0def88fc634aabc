using Newtonsoft.Json.Linq;

namespace Tessu.Units;

/// <summary>A row of the gathering node table: what a node is called, how strong it is and which tools it asks for.</summary>
public sealed partial class GatheringNodeData
{
    public const string TableFileName = "database/gathering_node_db";

    private static readonly Dictionary<int, GatheringNodeData> gatheringNodeData = [];

    public int id;
    public string name = "";
    public int level;
    public int max_hp;
    public bool hasToolRequirement;
    public ToolType toolType;
    public bool hasEquipmentRequirement;
    public EquipmentType equipment_type;

    private GatheringAnimationJSON.Type.Data? interactAnimationData;

    public enum ToolType
    {
        FISHING_BAIT = 0,
    }

    /// <summary>Loads the table. A tool or equipment word that names nothing fails the whole load.</summary>
    public static void Init()
    {
        gatheringNodeData.Clear();
        foreach (var row in TableFile.BaseRows(TableFileName))
        {
            var data = Read(row);
            gatheringNodeData[data.id] = data;
        }

        TableFile.Translate(TableFileName, row =>
        {
            int id = row.Number("id");
            (gatheringNodeData.GetValueOrDefault(id) ?? throw new KeyNotFoundException($"Gathering Node data {id} not exist")).name =
                row.Text("name") ?? "";
        });
    }

    public static GatheringNodeData? Get(int id) => gatheringNodeData.GetValueOrDefault(id);

    public static List<GatheringNodeData> GetAllGatheringNodeData() => [.. gatheringNodeData.Values];

    /// <summary>What the gathering player plays and hears, looked up once.</summary>
    public GatheringAnimationJSON.Type.Data GetPlayerInteractAnimation() => interactAnimationData ??= Decoration.GetGatheringAnimationData(this);

    internal static void Add(GatheringNodeData row) => gatheringNodeData[row.id] = row;

    internal static GatheringNodeData Read(JToken row)
    {
        var data = new GatheringNodeData
        {
            id = row.Number("id"),
            name = row.Text("name") ?? "",
            level = row.Number("level"),
            max_hp = row.Number("max_hp"),
        };
        if (row.Text("tool_type") is { Length: > 0 } tool)
        {
            (data.hasToolRequirement, data.toolType) = (true, Enum.Parse<ToolType>(tool));
        }

        if (row.Text("equipment_type") is { Length: > 0 } equipment)
        {
            (data.hasEquipmentRequirement, data.equipment_type) = (true, Enum.Parse<EquipmentType>(equipment));
        }

        return data;
    }
}
