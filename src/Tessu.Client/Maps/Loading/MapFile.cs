/*
 * Turns the head of a map's JSON into one checked record. Read takes the footprint and the floor
 * grid, refuses a grid smaller than the footprint, and derives the highest floor and the edit
 * zone. Empty is the record without a map: its null Json makes MapLoad.Entries give nothing.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.Maps;

/// <summary>The head of a map file. The z of <paramref name="Size"/> is the highest floor.</summary>
internal sealed record MapFile(
    JObject? Json, Vector3Int Size, int[,] Floors, int NameTextId, int MaxZoom, Vector2Int EditZoneTop, Vector2Int EditZoneBottom,
    string Key, int Count)
{
    /// <summary>
    /// The zone ends at -1, -1, as Read would derive for a size of 0 by 0.
    /// </summary>
    public static MapFile Empty { get; } = new(null, default, new int[0, 0], int.MaxValue, 0, default, new(-1, -1), "", 0);

    public static MapFile Read(JObject json)
    {
        var (size, floors) = (ReadSize(json), ReadFloors(json));
        // A map without tiles gets 0 here, where Max alone would throw on an empty sequence.
        var highest = floors.Cast<int>().Select(Constant.CalcMapFloorHeight).DefaultIfEmpty().Max();
        // Without a zone the whole map counts: 20 by 30 tiles give 0, 0 to 19, 29.
        var (top, bottom) = json["edit_zone"] is JObject zone
            ? (ReadPair(zone, "top"), ReadPair(zone, "bottom"))
            : (Vector2Int.Zero, size - Vector2Int.One);
        return new MapFile(
            json, new Vector3Int(size.X, size.Y, highest), floors, json.Required<int>("name"), (int?)json["max_zoom"] ?? 0, top, bottom,
            json.Required<string>("key"), json.Required<int>("count"));
    }

    public static Vector2Int ReadSize(JToken json) => ReadPair(json, "length");

    public static int[,] ReadFloors(JToken json)
    {
        var (size, rows) = (ReadSize(json), json.Required<JArray>("floors"));
        // Surplus rows and columns pass and are ignored; x picks the row and y the entry in it.
        if (size.X < 0 || size.Y < 0 || rows.Count < size.X || rows.Take(size.X).Any(row => row.Count() < size.Y))
        {
            throw new InvalidDataException($"The map's floors do not fill its {size.X} by {size.Y} tiles.");
        }

        return EditMap.GetFloorValueArray(size, (x, y) => (int)rows[x][y]!);
    }

    private static Vector2Int ReadPair(JToken json, string key) => new(json.Required<int>($"{key}_x"), json.Required<int>($"{key}_y"));
}
