namespace Tessu.Units;

/// <summary>Decorations such as grass that a map shows only while the player asks for detail.</summary>
public sealed class OptionalDecoration
{
    public const string TableFile = "file/graphic/optional_deco";

    private static Dictionary<int, OptionalDecoration> data = [];

    public int id;
    public OptionalType type;

    public enum OptionalType
    {
        GRASS = 0,
    }

    /// <summary>Loads the table. An id that stands twice fails the load.</summary>
    /// <exception cref="ArgumentException">An id stands twice.</exception>
    public static void Init()
    {
        var table = new Dictionary<int, OptionalDecoration>();
        string text = ResourceManager.LoadByteArray(TableFile).GetTextUTF8() ?? "[]";
        foreach (var entry in JSONHelper.FromJson<OptionalDecoration>(text))
        {
            table.Add(entry.id, entry);
        }

        data = table;
    }

    /// <summary>False for a name that is not a number.</summary>
    public static bool IsDecorationOptional(string id) => int.TryParse(id, out int number) && IsDecorationOptional(number);

    public static bool IsDecorationOptional(int id) => data.ContainsKey(id);
}
