/*
 * Looks up the client's texts by id in the file of the language that Config.Language names.
 * GetText tries a small cache, then the index of the file read last; the file is read again only
 * when the language name differs from the indexed one. The cache is keyed by id alone, so a change
 * of language must be followed by ResetLanguageData, or cached texts stay in the old language.
 * Server messages use the same lookup for their text placeholders and game data for the other
 * kinds.
 */
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Tessu.Core;

/// <summary>Every text that the client shows, by id, in the current language.</summary>
public static partial class Language
{
    public const string MissingPrefix = "ERROR: ";
    private const string Folder = "file/language/";
    private const int CacheSize = 100;

    private static readonly Dictionary<int, string> languageData = [];
    /// <summary>
    /// Holds each key of languageData once, in order of entry, so the two must change together. A
    /// hit does not move an id: with 100 cached, the next new one drops the oldest, however often
    /// that was read.
    /// </summary>
    private static readonly Queue<int> languageMemoryQueue = new(CacheSize);

    // The lines of the file read last, so that a miss in the cache does not decipher and search the file again.
    private static (string Name, Dictionary<string, string> Texts)? openFile;

    public static List<LanguageMetaData> languageMetaData { get; } = [];

    /// <summary>Raised when the cache has been emptied, which is when texts on screen should be read again.</summary>
    public static Signal Changed { get; } = new();

    public static void ReadLanguageList()
    {
        // Cleared before the read, so the list stays empty if the file is missing or malformed.
        languageMetaData.Clear();
        var list = Json.ParseObject(ReadFile("language_data"))["language_data"] as JArray
            ?? throw new InvalidDataException("The language list holds no list of languages.");
        languageMetaData.AddRange(list.OfType<JObject>().Select(Json.Read<LanguageMetaData>));
    }

    public static string GetText(int id) => languageData.TryGetValue(id, out var text) ? text : ReadLanguageFile(id);

    /// <summary>The text as a format pattern, filled with the arguments; "{0:one|many}" picks a word by the count (<see cref="CountWords"/>).</summary>
    public static string Format(int id, params ReadOnlySpan<object?> arguments) => string.Format(CountWords.Instance, GetText(id), arguments);

    public static string ReadLanguageFile(int id)
    {
        var name = Config.Language;
        if (openFile?.Name != name)
        {
            openFile = (name, Index(ReadFile(name)));
        }

        if (!openFile.Value.Texts.TryGetValue(id.ToString(), out var text))
        {
            // Returned without being cached, so a missing id pushes no real text out.
            return MissingPrefix + id;
        }

        // A direct call may ask for an id that is already cached; queuing it twice would evict its
        // text too early.
        if (!languageData.ContainsKey(id))
        {
            if (languageMemoryQueue.Count == CacheSize)
            {
                languageData.Remove(languageMemoryQueue.Dequeue());
            }

            languageMemoryQueue.Enqueue(id);
        }

        return languageData[id] = text;
    }

    public static void ResetLanguageData()
    {
        languageData.Clear();
        languageMemoryQueue.Clear();
        openFile = null;
        // Raised last, so that listeners who read their texts again reach the file and not the old
        // cache.
        Changed.Invoke();
    }

    /// <summary>Replaces the placeholders of a server message, such as {item:12}. One that cannot be resolved stays as written.</summary>
    public static string TranslateFormattedText(string message)
    {
        foreach (Match placeholder in Placeholder().Matches(message))
        {
            // "{item:12}" gives kind "item" and value "12"; a placeholder without a colon fails
            // the pattern and stays.
            if (placeholder.Value[1..^1].Split(':', 2) is [var kind, var value] && Resolve(kind, value) is { } text)
            {
                message = message.Replace(placeholder.Value, text);
            }
        }

        return message;
    }

    /// <summary>A translator's report of the ids that one language lacks or has not translated.</summary>
    public static string CompareLanguageFile(string baseLanguage, string comparedLanguage)
    {
        var lines = NumberedLine().Matches(ReadFile(baseLanguage));
        var compared = Index(ReadFile(comparedLanguage));
        Log.Info(lines.Count);

        StringBuilder missing = new(), untranslated = new();
        foreach (Match line in lines)
        {
            var id = line.Groups["id"].Value;
            if (!compared.TryGetValue(id, out var text))
            {
                missing.Append($"ID: {id} Line Missing\n");
            }
            else if (text == line.Groups["text"].Value.Trim())
            {
                untranslated.Append($"ID: {id} Untranslated\n");
            }
        }

        return $"Language Comparison Report\n{missing}{untranslated}/////////////////////////////";
    }

    /// <summary>
    /// Only "text" takes arguments after commas: "{text:40,3}" formats text 40 with "3", so "{0}
    /// {0:level|levels}" becomes "3 levels". An unknown text id still resolves, to the
    /// MissingPrefix text, whereas null leaves the placeholder standing.
    /// </summary>
    private static string? Resolve(string kind, string value)
    {
        var pieces = kind == "text" ? value.Split(',') : [value];
        if (!int.TryParse(pieces[0], out var id))
        {
            return null;
        }

        return kind switch
        {
            "item" => ItemData.Get(id)?.itemName,
            "text" => pieces.Length == 1 ? GetText(id) : TryFormat(id, pieces[1..]),
            "map" => MapDataDisplay.GetMapName(id),

            "appearance" => AppearanceFile.GetAppearanceData(id)?.name,

            "monster" => MonsterData.Get(id)?.name,

            "summon" => SummonJSON.data.GetValueOrDefault(id)?.name,
            _ => null,
        };
    }

    /// <summary>
    /// Null when the pattern is malformed or asks for more arguments than the message brought, such
    /// as {1} with only one given.
    /// </summary>
    private static string? TryFormat(int id, string[] arguments)
    {
        try
        {
            return Format(id, arguments);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static string ReadFile(string name) =>
        ResourceManager.LoadByteArray(Folder + name).GetTextUTF8() ?? throw new FileNotFoundException($"There is no {Folder}{name}.");

    /// <summary>
    /// Splits at the first colon only, so "12:Time: 5" keeps "Time: 5". Lines without a colon are
    /// skipped, the first of duplicate ids wins, and trimming drops a carriage return.
    /// </summary>
    private static Dictionary<string, string> Index(string file)
    {
        Dictionary<string, string> texts = [];
        foreach (var line in file.Split('\n'))
        {
            if (line.Split(':', 2) is [var key, var text])
            {
                texts.TryAdd(key, text.Trim());
            }
        }

        return texts;
    }

    [GeneratedRegex(@"\{.*?\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"^(?<id>\d+):(?<text>.*)\n", RegexOptions.Multiline)]
    private static partial Regex NumberedLine();
}
