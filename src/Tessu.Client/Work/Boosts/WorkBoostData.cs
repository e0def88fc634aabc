/*
 * Loads the boost table into a dictionary keyed by id, and finds boosts there by id, by type or as
 * a whole. Init works in two passes: the base rows create the entries, then the rows of the
 * player's language replace the name and description on entries that already exist, so the base
 * pass must come first. Each row is read inside its own guard, so one that fails is logged and
 * skipped while the rest still load. Lookups find nothing until Init has run.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.Work;

/// <summary>A kind of boost that players give a working machine, and the items that repair one that has broken down.</summary>
public sealed class WorkBoostData
{
    public const string Table = "database/work_boost_db";

    public static readonly Dictionary<int, WorkBoostData> dataDict = [];

    public int id;
    public string name = "";
    public string? display_name;
    public string? description;
    public int max_stack;
    public int boost_consumption;
    public List<WorkBoostItem> item_requirement = [];
    public List<WorkBoostItem> breakdown_item_requirement = [];
    public List<WorkBoostItem> breakdown_item_requirement_2 = [];
    public JToken? json_data;
    /// <summary>
    /// Worked out from the row's name, trimmed and in upper case: "speedboost" gives SPEEDBOOST. A
    /// name that is no member gives NONE, and so does a bare number such as "2", which
    /// Enum.TryParse alone would take for OVERCLOCK.
    /// </summary>
    public BoostType boost_type;
    public int state_animation;

    public enum BoostType
    {
        NONE = 0,
        SPEEDBOOST = 1,
        OVERCLOCK = 2,
    }

    public static void Init()
    {
        // Emptied first so that Init can run again; otherwise Add would throw for each id already
        // held.
        dataDict.Clear();
        foreach (var row in TableFile.BaseRows(Table))
        {
            Guarded(row, () =>
            {
                var boost = Read(row);
                // Add throws on a repeated id, so the first row with that id stays and the later
                // one is logged by the guard.
                dataDict.Add(boost.id, boost);
            });
        }

        foreach (var row in TableFile.Rows(Config.Language, Table))
        {
            Guarded(row, () =>
            {
                int id = row.Number("id");
                if (!dataDict.TryGetValue(id, out var boost))
                {
                    GameManager.DebugLogError(Format("{0} id {1} is missing", nameof(WorkBoostData), id));
                    return;
                }

                (boost.display_name, boost.description) = (row.Text("display_name"), row.Text("description"));
            });
        }
    }

    /// <exception cref="KeyNotFoundException">The table has no such boost.</exception>
    public static WorkBoostData Get(int id) => dataDict[id];

    /// <summary>
    /// Compares the row's name with the type's name, ignoring case, and does not look at
    /// boost_type. The first match wins; null when no row has that name.
    /// </summary>
    public static WorkBoostData? GetWorkBoostDataFromType(BoostType type) =>
        dataDict.Values.FirstOrDefault(row => row.name.ToUpperInvariant() == type.ToString().ToUpperInvariant());

    /// <summary>
    /// A live view of the dictionary, not a copy: a later Init changes what a holder of it sees.
    /// </summary>
    public static IReadOnlyCollection<WorkBoostData> GetAllWorkBoostData() => dataDict.Values;

    /// <summary>The three item lists and the free data are JSON written inside a text.</summary>
    private static WorkBoostData Read(JToken row) => new()
    {
        id = row.Number("id"),
        name = row.Text("name") ?? "",
        display_name = row.Text("display_name"),
        description = row.Text("description"),
        max_stack = row.Number("max_stack"),
        boost_consumption = row.Number("boost_consumption"),
        item_requirement = Items(row, "item_requirement"),
        breakdown_item_requirement = Items(row, "breakdown_item_requirement"),
        breakdown_item_requirement_2 = Items(row, "breakdown_item_requirement_2"),
        json_data = Json.Parse(Embedded(row, "json_data")),
        state_animation = row.Number("state_animation"),
        boost_type = Enum.TryParse<BoostType>((row.Text("name") ?? "").Trim().ToUpperInvariant(), out var type)
            && Enum.IsDefined(type) && !int.TryParse(row.Text("name"), out _) ? type : BoostType.NONE,
    };

    /// <summary>
    /// A missing key, or a list written as plain JSON rather than inside a text, throws in
    /// Embedded, and the guard then leaves out the whole boost.
    /// </summary>
    private static List<WorkBoostItem> Items(JToken row, string key) => Json.Read<List<WorkBoostItem>>(Embedded(row, key));

    /// <exception cref="InvalidCastException">The key holds no text.</exception>
    private static string Embedded(JToken row, string key) =>
        row[key] is { Type: JTokenType.String } text ? (string)text! : throw new InvalidCastException($"The key {key} must hold JSON in a text.");

    private static void Guarded(JToken row, Action read)
    {
        try
        {
            read();
        }
        catch (Exception error)
        {
            Log.Error(Format("Failed to read {0} with data {1}", nameof(WorkBoostData), row.ToString(Newtonsoft.Json.Formatting.None)));
            GameManager.DebugLogError(error.Message);
        }
    }

    private static string Format(string format, params object[] values) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values);
}

/// <summary>An item that a boost or a repair takes.</summary>
public sealed class WorkBoostItem
{
    public int item_id;
    public int amount;
}
