/*
 * Loads instance descriptions from JSON files into a table by id, then lays the texts of the
 * current language over them. Init reads the source language first, because a translation only
 * changes entries already in the table. Read makes one entry from a file and parses its lobby
 * options in a separate step, and GetData gives null for an unknown id.
 */
namespace Tessu.Minigames;

/// <summary>How a minigame or a dungeon is presented: its texts, its cover and the options of its lobby.</summary>
public sealed partial class InstanceData
{
    public static readonly Dictionary<int, InstanceData> dict = [];

    public int instance_id = -1;
    public string? display_image;
    public string? display_name;
    public string? description;
    public string? rule;

    /// <summary>The cover's package, below "resource/image".</summary>
    public string? image_path;
    public bool allow_join_midgame;
    public bool allow_spectate_midgame;
    public bool require_ready;

    /// <summary>What the player must have done before the instance opens to her.</summary>
    public QuestCondition[] condition = [];

    public int max_spectator;
    public int team_amount = 1;
    public int display_level;

    public bool hasSetting => player_settings.Length > 0;

    public PlayerSetting[] player_settings { get; private set; } = [];

    public static void Init()
    {
        dict.Clear();
        // A file that names no instance_id keeps the default of -1 and is left out. A source file
        // that cannot be read, or an id that comes twice, throws out of Init.
        foreach (var data in FilesOf(Config.SourceLanguage).Select(Read).Where(data => data.instance_id >= 0))
        {
            dict.Add(data.instance_id, data);
        }

        foreach (string path in FilesOf(Config.Language))
        {
            try
            {
                var translated = Read(path);
                // An id missing from the table throws here; the catch logs it, and the remaining
                // translations still load.
                dict[translated.instance_id].TakeTexts(translated);
            }
            catch (Exception error)
            {
                GameManager.DebugLogError($"Error translating: {path} {error}");
            }
        }
    }

    public static InstanceData? GetData(int instanceId) => dict.GetValueOrDefault(instanceId);

    /// <exception cref="InvalidDataException">The options, or an option's choices, are no list.</exception>
    public static PlayerSetting[] ParseSetting(string json) =>
        [.. PlayerSetting.List(Json.ParseObject(json)["player_settings"], "player_settings")?.Select(option => new PlayerSetting(option)) ?? []];

    public PlayerSetting[] GetPlayerSettings() => player_settings;

    private static IEnumerable<string> FilesOf(string language)
    {
        string folder = $"file/{language}/json/instance";
        return ResourceManager.ListCachedFiles(folder).Select(name => $"{folder}/{name}");
    }

    private static InstanceData Read(string path)
    {
        string text = TableFile.ReadText(path);
        var data = Json.Read<InstanceData>(text);

        // The leading slash is trimmed for the check only; a path that passes is kept as written.
        if (data.image_path is { Length: > 0 } image && !ResourceManager.IsContentPath(image.TrimStart('/')))
        {
            GameManager.DebugLogError($"The image path of {path} leaves the content folder.");
            data.image_path = null;
        }

        data.player_settings = ParseSetting(text);
        return data;
    }

    /// <summary>
    /// Replaces the two texts here and the option labels; everything else stays as the source
    /// language gave it.
    /// </summary>
    private void TakeTexts(InstanceData translated)
    {
        description = translated.description;
        display_name = translated.display_name;
        foreach (var option in translated.player_settings)
        {
            // Matched by setting_id, so the two files may order their options differently; an
            // option without a match is skipped.
            Array.Find(player_settings, own => own.setting_id == option.setting_id)?.TakeTexts(option);
        }
    }
}
