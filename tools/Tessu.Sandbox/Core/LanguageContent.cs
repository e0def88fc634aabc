/*
 * Merges the text tables of the sandbox into one set of numbered texts and writes it out once per
 * language, next to the list of languages. The tables are read when the class is first
 * initialised, so a bad or repeated row stops the content from being built at all.
 */
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Core;

/// <summary>The language list, and a text file per language from every "*texts.tsv" of the sandbox: id, English, Thai, Japanese.</summary>
public sealed class LanguageContent : ContentModule
{
    private static readonly Words OwnNames = new("English", "ไทย", "日本語");

    public static IReadOnlyDictionary<int, Words> Texts { get; } = ReadTexts();

    public override void Build(ContentBuilder content)
    {
        content.Json("file/language/language_data", new
        {
            language_data = new[] { "thai", "english", "japanese" }.Select(
                language => new { enabled = true, language, language_name = OwnNames.In(language) }),
        });
        foreach (var language in Words.Languages)
        {
            // Lines come out in rising id order, such as "12:Hello", because the dictionary is
            // sorted.
            content.File($"file/language/{language}", string.Concat(Texts.Select(text => $"{text.Key}:{text.Value.In(language)}\n")));
        }
    }

    private static SortedDictionary<int, Words> ReadTexts()
    {
        SortedDictionary<int, Words> texts = [];
        foreach (var path in Source.Paths.Where(path => path.EndsWith("texts.tsv", StringComparison.OrdinalIgnoreCase)))
        {
            foreach (var row in Source.Rows(path))
            {
                // A row needs exactly four columns and a whole number first; Split yields at least
                // one column, so row[0] exists for the message.
                if (row is not [var key, var english, var thai, var japanese] || !int.TryParse(key, out var id))
                {
                    throw new InvalidDataException($"{path}: the row \"{row[0]}\" is not an id and three texts.");
                }

                // Ids are shared by all the tables, so the same id in two files fails too, and the
                // path named is that of the file read later.
                if (!texts.TryAdd(id, new Words(english, thai, japanese)))
                {
                    throw new InvalidDataException($"{path}: text {id} is already defined.");
                }
            }
        }

        return texts;
    }
}
