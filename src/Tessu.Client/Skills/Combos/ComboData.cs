namespace Tessu.Skills;

/// <summary>A fixed run of moves. A skill key plays the next node of a combo that goes on from what was played so far.</summary>
public sealed class ComboData
{
    public static readonly List<ComboData> comboList = [];

    private const string FilePath = "json/skillplayer/combo_json";

    public int id;
    public string comboName = "";
    public string comboDetail = "";
    public string comboString = "";
    public List<ComboNodeData> nodeDataList = [];

    /// <summary>The nodes that name a skill and a move that exist, in file order.</summary>
    public List<ComboNode> nodeList { get; private set; } = [];

    /// <exception cref="FileNotFoundException">There is no combo file, which ends the start.</exception>
    public static void InitComboData()
    {
        comboList.Clear();
        string path = $"file/{Config.SourceLanguage}/{FilePath}";
        string? text = ResourceManager.LoadByteArray(path).GetTextUTF8();
        if (text is null)
        {
            Log.Error("InitComboData");
            throw new FileNotFoundException($"The combo file {path} is missing.");
        }

        foreach (var element in Json.ParseArray(text))
        {
            try
            {
                comboList.Add(Read(element));
            }
            catch (Exception error)
            {
                Log.Error(text);
                Log.Error(error.ToString());
            }
        }
    }

    /// <summary>Its prefixes, shortest first, and then itself.</summary>
    public List<ComboData> FactorialCombo()
    {
        List<ComboData> prefixes = [];
        for (int length = 1; length < nodeList.Count; length++)
        {
            prefixes.Add(new ComboData
            {
                id = id,
                comboName = comboName,
                comboDetail = comboDetail,
                comboString = comboString,
                nodeDataList = nodeDataList.Take(length).ToList(),
                nodeList = nodeList.Take(length).ToList(),
            });
        }

        prefixes.Add(this);
        return prefixes;
    }

    /// <summary>The key by which two combos are the same run of moves.</summary>
    public string Key => string.Concat(nodeDataList.Select(node => node.skillName + node.moveName));

    private static ComboData Read(Newtonsoft.Json.Linq.JToken element)
    {
        var combo = new ComboData
        {
            id = (int)element.Required("id"),
            comboName = (string)element.Required("comboName")!,
            comboDetail = (string)element.Required("comboDetail")!,
            comboString = (string)element.Required("comboString")!,
            nodeDataList = [.. element.Required("nodeDataList").Select(node =>
                new ComboNodeData((string)node.Required("skillName")!, (string)node.Required("moveName")!))],
        };
        foreach (var (index, node) in combo.nodeDataList.Index())
        {
            if (SkillCombatData.Get(node.skillName) is not { } skill)
            {
                GameManager.DebugLogError("Skill " + node.skillName);
            }
            else if (skill.GetMoveData(node.moveName) is not { } move)
            {
                GameManager.DebugLogError("MoveName " + node.moveName + " missing");
            }
            else
            {
                combo.nodeList.Add(new ComboNode(index, skill.id, move.id, combo.id));
            }
        }

        return combo;
    }

    public sealed record ComboNodeData(string skillName, string moveName);

    /// <summary>A node that resolved. <see cref="nodeIndex"/> is its place in the file, which a skipped node before it does not move.</summary>
    public sealed record ComboNode(int nodeIndex, int skillId, int moveId, int comboId);

    /// <summary>Compares combos by the run of moves that they name.</summary>
    public sealed class SameComboComparer : IEqualityComparer<ComboData>
    {
        public bool Equals(ComboData? x, ComboData? y) => x?.Key == y?.Key;

        public int GetHashCode(ComboData obj) => obj.Key.GetHashCode(StringComparison.Ordinal);
    }
}
