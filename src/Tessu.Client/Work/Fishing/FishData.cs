using Newtonsoft.Json.Linq;

namespace Tessu.Work;

/// <summary>A fish that can bite: the item it becomes, its length range and how it fights.</summary>
public sealed class FishData
{
    public const string Table = "database/fish_db";

    public static readonly Dictionary<int, FishData> fishDataDictionary = [];

    public int id;
    public int item_id;
    public string? name;

    /// <summary>One letter for each fight state in its bag, A to D; a letter counts as often as it comes.</summary>
    public string? behavior;

    public int hp;
    public int stamina;
    public int min_length;
    public int max_length;
    public int exp;
    public int level;

    public static void Init()
    {
        fishDataDictionary.Clear();
        ReadData();
    }

    public static FishData? GetFishData(int fishId) => fishDataDictionary.GetValueOrDefault(fishId);

    private static void ReadData()
    {
        foreach (var row in TableFile.BaseRows(Table))
        {
            var fish = new FishData
            {
                id = Whole(row, "id"),
                item_id = Whole(row, "item_id"),
                name = Words(row, "name"),
                behavior = Words(row, "behavior"),
                hp = Whole(row, "hp"),
                stamina = Whole(row, "stamina"),
                min_length = Whole(row, "min_length"),
                max_length = Whole(row, "max_length"),
                exp = Whole(row, "exp"),
                level = Whole(row, "level"),
            };
            if (!fishDataDictionary.TryAdd(fish.id, fish))
            {
                throw new InvalidDataException($"The fish id {fish.id} comes twice.");
            }
        }

        foreach (var row in TableFile.Rows(Config.Language, Table))
        {
            int id = Whole(row, "id");
            var fish = GetFishData(id) ?? throw new InvalidDataException($"The translated fish {id} has no row.");
            fish.name = Words(row, "name");
        }
    }

    // A number is rounded to the nearest whole one, halves to the even; a text must hold a whole number.
    private static int Whole(JToken row, string key) => row[key] switch
    {
        null or { Type: JTokenType.Null } => 0,
        { Type: JTokenType.Float } number => checked((int)Math.Round((double)number, MidpointRounding.ToEven)),
        var value => (int)value,
    };

    private static string? Words(JToken row, string key) => row[key] switch
    {
        null or { Type: JTokenType.Null } => null,
        { Type: JTokenType.String } text => (string?)text,
        _ => throw new InvalidDataException($"The fish key {key} must hold a text."),
    };
}
