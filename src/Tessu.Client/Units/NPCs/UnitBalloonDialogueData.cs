namespace Tessu.Units;

/// <summary>A balloon script, found by its name.</summary>
public sealed class UnitBalloonDialogueData : UnitDialogueData
{
    public const string Table = "json/dialogue/balloon_dialogue";

    public string name = "";

    /// <summary>The scripts by name, filled once at start.</summary>
    public static Dictionary<string, UnitBalloonDialogueData> Dictionary { get; } = [];

    /// <summary>False when the file cannot be read; the scripts read before the failure stay.</summary>
    public static bool LoadData()
    {
        Dictionary.Clear();
        try
        {
            foreach (var entry in JSONHelper.FromJson<UnitBalloonDialogueData>(TableFile.ReadText($"file/{Config.Language}/{Table}")))
            {
                Dictionary.Add(entry.name, entry);
            }

            return true;
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError(failure.StackTrace);
            GameManager.DebugLogError("failed to load UnitBalloonDialogueData");
            return false;
        }
    }

    public static UnitBalloonDialogueData? Get(string name) => Dictionary.GetValueOrDefault(name);
}
