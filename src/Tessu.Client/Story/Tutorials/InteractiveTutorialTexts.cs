namespace Tessu.Story;

/// <summary>
/// The words of the tutorials' balloons: the base language's file, with the player's language laid over it by key, laid in turn
/// over the balloons that share a key. A balloon whose key no file names keeps the words it was made with.
/// </summary>
public static class InteractiveTutorialTexts
{
    public const string Folder = "json/tutorial/interactive";

    public static string PathOf(string language, string fileName) => string.Join("/", "file", language, Folder, fileName);

    /// <summary>A file that is missing or empty holds no entries.</summary>
    /// <exception cref="InvalidDataException">The file is no list of entries; its text is logged first.</exception>
    public static List<BalloonTextInfo> Read(string language, string fileName)
    {
        if (ResourceManager.LoadByteArray(PathOf(language, fileName)).GetTextUTF8() is not { Length: > 0 } text)
        {
            return [];
        }

        try
        {
            return Engine.Assets.Json.Read<List<BalloonTextInfo>>(text);
        }
        catch (InvalidDataException)
        {
            GameManager.DebugLogError(text);
            throw;
        }
    }

    public static void Load(TutorialInteractiveData data)
    {
        var baseEntries = Read(Config.SourceLanguage, data.FileName);
        var current = Read(Config.Language, data.FileName);
        foreach (var entry in current)
        {
            foreach (var match in baseEntries.Where(match => match.key == entry.key))
            {
                match.displayText = entry.displayText;
            }
        }

        foreach (var balloon in data.balloonInfos)
        {
            foreach (var match in baseEntries.Where(match => match.key == balloon.balloonTextInfo.key))
            {
                balloon.balloonTextInfo.displayText = match.displayText;
                balloon.balloonTextInfo.SetBalloonSize(match.overrideBalloonSize, match.balloonSize);
            }
        }
    }
}
