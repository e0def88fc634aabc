/*
 * Loads the name plate styles from a JSON table into a shared dictionary, which Init has to fill
 * before Get can find a style by its id.
 */
namespace Tessu.Avatars;

/// <summary>A style of the plate under a player's name.</summary>
public sealed class NamePlateData
{
    public const string TablePath = "database/name_plate_db";

    public int name_plate_id;
    public string color = "";
    public int image;

    public static Dictionary<int, NamePlateData> dataDict { get; } = [];

    public static void Init()
    {
        dataDict.Clear();
        string? table = ResourceManager.LoadByteArray($"file/{Config.SourceLanguage}/{TablePath}").GetTextUTF8();
        // Add throws on a repeated id; the Clear above lets Init run again without that.
        Array.ForEach(JSONHelper.FromJson<NamePlateData>(table), entry => dataDict.Add(entry.name_plate_id, entry));
    }

    public static NamePlateData? Get(int id) => dataDict.GetValueOrDefault(id);
}
