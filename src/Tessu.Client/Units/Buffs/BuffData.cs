/*
 * Loads the buff table into a static dictionary keyed by id, which the buff reactions and the HUD
 * panels read through GetBuffData. Init empties the dictionary, then one pass builds an object
 * from each base row and a second overwrites only the display texts of those objects. An id that
 * is not loaded gives null, which the panels pass over and BuffMethod turns into an exception.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.Units;

/// <summary>A row of the buff table: its texts, its icon, whether the HUD shows it, and the name of its reaction.</summary>
public sealed class BuffData
{
    public static readonly Dictionary<int, BuffData> buffDataDictionary = [];

    private const string Table = "database/buff_db";
    private const int Displayed = 1;

    public int id;
    public int duration;
    public string name = "";
    public string displayName = "";
    public string method = "";
    public List<string> tag = [];
    public string? description;
    public bool isDisplay;
    public List<string> icon = [];
    public string spritePath = "";
    public string spriteName = "";

    public static void Init()
    {
        // Rows go in with Add, which throws on an id already present, so loading the same table
        // again would fail without this.
        buffDataDictionary.Clear();
        ReadJSONBuff();
    }

    /// <summary>A row of the base language that lacks its method, tag or icon spoils the table.</summary>
    public static void ReadJSONBuff()
    {
        foreach (var row in TableFile.BaseRows(Table))
        {
            var data = new BuffData
            {
                id = row.Number("buff_id"),
                name = row.Text("name") ?? "",
                displayName = DisplayName(row),
                method = Required(row, "method").ToLowerInvariant(),
                description = row.Text("description"),
                tag = [.. Required(row, "tag").Split(',')],
                duration = row.Number("duration"),
                isDisplay = row.Number("is_display") == Displayed,
                icon = [.. Required(row, "icon").Split(',')],
            };
            // An icon of "buffs,stun" gives the path "buffs" and the name "stun"; without a comma
            // there is one part, and both stay empty.
            if (data.icon.Count < 2)
            {
                GameManager.DebugLogWarning($"No icon for: {data.id} {data.displayName}");
            }
            else
            {
                (data.spritePath, data.spriteName) = (data.icon[0], data.icon[1]);
            }

            buffDataDictionary.Add(data.id, data);
        }

        // Comes after the base rows because it only changes entries already loaded; a translated
        // row without a description replaces the base one with null.
        TableFile.Translate(Table, row =>
        {
            if (GetBuffData(row.Number("buff_id")) is { } data)
            {
                (data.displayName, data.description) = (DisplayName(row), row.Text("description"));
            }
        });
    }

    public static BuffData? GetBuffData(int buffId) => buffDataDictionary.GetValueOrDefault(buffId);

    private static string DisplayName(JToken row) => row.Text("display_name") ?? row.Text("name") ?? "";

    private static string Required(JToken row, string key) =>
        row.Text(key) ?? throw new InvalidDataException($"The buff {row["buff_id"]} has no {key}.");
}
