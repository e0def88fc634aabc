using Newtonsoft.Json.Linq;

namespace Tessu.Content;

/// <summary>Reads the data tables, which exist once in the base data language and once in each translation.</summary>
public static class TableFile
{
    /// <exception cref="FileNotFoundException">The content has no such file.</exception>
    public static string ReadText(string path) =>
        ResourceManager.LoadByteArray(path).GetTextUTF8() ?? throw new FileNotFoundException($"The data file {path} is missing.");

    /// <summary>The rows of a table such as "database/job_db" in one language.</summary>
    public static JArray Rows(string language, string table) => Json.ParseArray(ReadText($"file/{language}/{table}"));

    public static JArray BaseRows(string table) => Rows(Config.SourceLanguage, table);

    /// <summary>Hands over each row of the current language's copy. A row that fails is logged and skipped.</summary>
    public static void Translate(string table, Action<JToken> apply)
    {
        foreach (var row in Rows(Config.Language, table))
        {
            try
            {
                apply(row);
            }
            catch (Exception error)
            {
                GameManager.DebugLogError(error);
            }
        }
    }

    /// <summary>A settings file's JSON as read, which is none when there is no file.</summary>
    /// <exception cref="InvalidDataException">The file holds null, which would pass for no file.</exception>
    public static JToken? NotNull(JToken? json, string path) =>
        json?.Type == JTokenType.Null ? throw new InvalidDataException($"{path} holds null.") : json;

    /// <summary>A key's value as text; nothing when it is missing or null.</summary>
    public static string? Text(this JToken row, string key) => (string?)row[key];

    /// <summary>An integer written as a number or as a decimal text; 0 when it is missing or null.</summary>
    public static int Number(this JToken row, string key) => (int?)row[key] ?? 0;

    /// <summary>An integer that must be written as a decimal text; 0 when it is missing.</summary>
    public static int NumberInText(this JToken row, string key) =>
        row[key]?.Type is null or JTokenType.Null or JTokenType.String
            ? row.Number(key)
            : throw new InvalidCastException($"The key {key} must hold a text.");

    /// <summary>The integers of a comma-separated text. A single number counts as a list of one.</summary>
    public static List<int> Numbers(this JToken row, string key) =>
        [.. (row.Text(key) ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    /// <summary>The value of a key that the row must have, though it may be null.</summary>
    public static JToken Required(this JToken row, string key) => row[key] ?? throw new KeyNotFoundException($"The key {key} is missing.");
}
