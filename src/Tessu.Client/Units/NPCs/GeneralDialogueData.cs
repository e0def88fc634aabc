namespace Tessu.Units;

/// <summary>A scripted exchange that the server starts by its topic: who speaks, and the lines.</summary>
public sealed class GeneralDialogueData
{
    public const string Table = "json/dialogue/general_dialogue";

    public static Dictionary<string, GeneralDialogueData> dictionary { get; } = [];

    public string topic = "";
    public string speaker = "";
    public List<string> msg = [];
    public List<string> animation = [];

    /// <summary>A topic that the file names twice is a failure; the records read before it stay.</summary>
    public static bool LoadData()
    {
        dictionary.Clear();
        try
        {
            string text = ResourceManager.LoadByteArray($"file/{Config.Language}/{Table}").GetTextUTF8()
                ?? throw new FileNotFoundException(Table);
            foreach (var record in JSONHelper.FromJson<GeneralDialogueData>(text))
            {
                dictionary.Add(record.topic, record);
            }

            return true;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            GameManager.DebugLogError($"{failure.StackTrace}\nfailed to load GeneralDialogueData");
            return false;
        }
    }

    public static GeneralDialogueData? Get(string topic) => dictionary.GetValueOrDefault(topic);
}
