/*
 * Builds the summon lookup in two passes and serves it by id. Init empties the shared dictionary,
 * fills it from the base rows, then overwrites names from the configured language's rows. The
 * order matters, because the second pass only renames entries that already exist. Guarded wraps
 * each row, so a failure costs that row alone.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.Units;

/// <summary>The summon table. A row that cannot be read is logged and skipped.</summary>
public static class SummonJSON
{
    public static readonly Dictionary<int, SummonData> data = [];

    private const string Table = "database/summon_db";
    private const string RowError = "SummonData translation load error: {0}";

    public static void Init()
    {
        data.Clear();
        foreach (var row in TableFile.BaseRows(Table))
        {
            Guarded(row, () =>
            {
                var entry = new SummonData
                {
                    id = (int)row.Required("id"),
                    imageId = (int)row.Required("image_id"),
                    speed = (int)row.Required("speed"),
                    name = (string?)row.Required("name") ?? "",
                };
                // An absent key leaves the bar off. An explicit JSON null still enters, fails the
                // bool cast and drops the row.
                if (row["show_hp_bar"] is { } shows)
                {
                    entry.showHpBar = ShowsBar(shows);
                }

                // Stored last, so a row that fails midway leaves no half-filled entry; a repeated
                // id replaces the earlier one.
                data[entry.id] = entry;
            });
        }

        foreach (var row in TableFile.Rows(Config.Language, Table))
        {
            // An id without a base row throws here and is logged.
            Guarded(row, () => data[(int)row.Required("id")].name = (string?)row.Required("name") ?? "");
        }
    }

    public static SummonData? Get(int id)
    {
        if (data.TryGetValue(id, out var entry))
        {
            return entry;
        }

        GameManager.DebugLogError($"SummonData not found. id={id}");
        return null;
    }

    private static bool ShowsBar(JToken value)
    {
        // Among integers only 1 shows the bar; 0 and 2 both hide it.
        if (value.Type is JTokenType.Integer)
        {
            return (int)value == 1;
        }

        GameManager.DebugLogError("show_hp_bar json is using old bool value.");
        return (bool)value;
    }

    private static void Guarded(JToken row, Action read)
    {
        try
        {
            read();
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            GameManager.DebugLogError(string.Format(RowError, row.ToString(Newtonsoft.Json.Formatting.None)));
        }
    }
}
