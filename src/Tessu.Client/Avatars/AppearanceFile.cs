/*
 * Keeps the catalogue of appearance parts by id. Init fills it from the source language's table,
 * then overwrites the wording from the current language's table, and GetAppearanceData looks
 * entries up.
 */
namespace Tessu.Avatars;

/// <summary>Every appearance part. The source language decides which exist; the current one only words them.</summary>
public static class AppearanceFile
{
    public const string TablePath = "database/appearance_db";

    public static Dictionary<int, AppearanceFileData> appearanceFile { get; } = [];

    public static bool isInitilized { get; private set; }

    public static void Init()
    {
        isInitilized = true;
        // Read before the clearing, so a table that fails to load leaves the former catalogue
        // intact.
        var source = Read(Config.SourceLanguage);
        appearanceFile.Clear();
        // Add throws on an id that occurs twice.
        Array.ForEach(source, entry => appearanceFile.Add(entry.id, entry));
        if (Config.Language == Config.SourceLanguage)
        {
            return;
        }

        foreach (var translated in Read(Config.Language))
        {
            // Only the wording is copied; the type stays that of the source. An id unknown to the
            // source is logged and not added.
            if (GetAppearanceData(translated.id) is { } entry)
            {
                (entry.name, entry.description) = (translated.name, translated.description);
            }
            else
            {
                GameManager.DebugLogError($"Unable to replace appearace ID {translated.id}");
            }
        }
    }

    public static AppearanceFileData? GetAppearanceData(int id)
    {
        if (!appearanceFile.TryGetValue(id, out var entry))
        {
            GameManager.DebugLogError($"Appearance ID {id} NOT FOUND");
        }

        // Null when the id is unknown, otherwise the shared entry itself.
        return entry;
    }

    private static AppearanceFileData[] Read(string language) =>
        JSONHelper.FromJson<AppearanceFileData>(ResourceManager.LoadByteArray($"file/{language}/{TablePath}").GetTextUTF8());
}
