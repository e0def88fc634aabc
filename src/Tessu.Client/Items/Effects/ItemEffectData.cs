/*
 * Loads the item effect table and answers lookups by id or by method name. Init fills both
 * dictionaries from the base rows and only then lays the translated texts over them, so it must
 * finish before anything asks for an effect. Both dictionaries hold the same objects, which is why
 * a translation written through one is seen through the other.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json.Linq;

namespace Tessu.Items;

/// <summary>A row of the item effect table: the name by which item rows ask for the effect, and its description templates.</summary>
public sealed class ItemEffectData
{
    public static readonly Dictionary<int, ItemEffectData> intDictionary = [];
    public static readonly Dictionary<string, ItemEffectData> stringDictionary = [];

    private const string Table = "database/item_effect_db";

    public int id;
    public string method;
    public string description;

    /// <summary>The most that one weapon's gems of this effect add up to.</summary>
    public int gemMaxValue;
    public string? gemMaxValueDescription;

    private ItemEffectData(JToken row)
    {
        id = row.Number("effect_id");
        method = row.Text("method")?.ToLowerInvariant() ?? "";
        description = row.Text("description") ?? "";
        gemMaxValue = row.Number("gem_max_value");
        gemMaxValueDescription = row.Text("gem_max_value_desc");
    }

    public static void Init()
    {
        intDictionary.Clear();
        stringDictionary.Clear();
        foreach (var row in TableFile.BaseRows(Table))
        {
            // Checked on the raw row because the constructor turns a missing method into an empty
            // string, which would otherwise become a key.
            var data = row["method"]?.Type == JTokenType.String
                ? new ItemEffectData(row)
                : throw new InvalidDataException($"The item effect {row["effect_id"]} has no method.");
            // Add throws on a repeated id or method, so a duplicate row stops the load instead of
            // replacing the earlier one.
            intDictionary.Add(data.id, data);
            stringDictionary.Add(data.method, data);
        }

        TableFile.Translate(Table, row => Translate(new ItemEffectData(row)));
    }

    public static bool TryGetData(int effectId, [NotNullWhen(true)] out ItemEffectData? data) =>
        intDictionary.TryGetValue(effectId, out data);

    public static ItemEffectData GetData(int effectId) => intDictionary[effectId];

    /// <summary>
    /// Trims and lowers the name to match the stored keys, so " Agi" finds "agi". An unknown name
    /// throws KeyNotFoundException, which ParseItemEffect catches.
    /// </summary>
    public static ItemEffectData GetData(string method) => stringDictionary[method.Trim().ToLowerInvariant()];

    private static void Translate(ItemEffectData texts)
    {
        if (TryGetData(texts.id, out var data))
        {
            // Just the two texts are taken over; method and gemMaxValue keep their base values
            // whatever the translated row says.
            data.description = texts.description;
            data.gemMaxValueDescription = texts.gemMaxValueDescription;
            return;
        }

        GameManager.DebugLogError($"ItemEffect missing id {texts.id} with method {texts.method} desc {texts.description} " +
            $"gemMaxValue {texts.gemMaxValue} gemMaxValueDescription {texts.gemMaxValueDescription}");
    }
}
