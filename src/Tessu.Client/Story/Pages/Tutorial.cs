using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Tessu.Story;

/// <summary>
/// A page tutorial: a short illustrated explanation of one feature, in pages. The static members are the table of all of them,
/// loaded from the content with the player's language laid over the base one; a tutorial opens by itself once per character, when
/// a map is joined, a quest advances or a feature asks for it, and the tutorial book shows every one of them.
/// </summary>
public sealed class Tutorial
{
    public const string Folder = "json/tutorial";

    /// <summary>A name that starts so has its links coloured.</summary>
    public const string BookPrefix = "tutorial_";

    public const string MapJoin = "map_join";
    public const string Quest = "quest";

    public string name = "";
    public string displayName = "";
    public int id;

    /// <summary>-1 makes a topic of its own.</summary>
    public int parentId = -1;

    /// <summary>Carried in the file; nothing reads it.</summary>
    public int version;

    /// <summary>Laid over from the language file; nothing shows it.</summary>
    public string detail = "";

    /// <summary>All must hold for the tutorial to open by itself.</summary>
    public List<Condition> condition = [];

    public List<Page> pages = [];

    public enum DisplayType
    {
        FullImage = 0,
        ImageLeft_TextRight = 1,
        FullText = 2,
    }

    public static Dictionary<string, Tutorial> tutorialDict { get; } = [];

    /// <summary>The tutorials with a map condition, in load order, once for each such condition.</summary>
    public static List<Tutorial> mapConditionList { get; } = [];

    public static List<Tutorial> questConditionList { get; } = [];

    /// <summary>The tutorial of that name, or none.</summary>
    public static Tutorial? Get(string name) => tutorialDict.GetValueOrDefault(name);

    public static string[] GetNames() => [.. tutorialDict.Keys];

    /// <summary>Empties the table and reads the base language's files, then lays the player's language over them.</summary>
    public static void Init()
    {
        Clear();
        foreach (var path in Files(Config.SourceLanguage))
        {
            try
            {
                var tutorial = Read(path);
                foreach (var entry in tutorial.condition)
                {
                    switch (entry.name.Trim())
                    {
                        case MapJoin:
                            mapConditionList.Add(tutorial);
                            break;
                        case Quest:
                            questConditionList.Add(tutorial);
                            break;
                    }
                }

                tutorialDict[tutorial.name] = tutorial;
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                GameManager.DebugLogWarning(failure.StackTrace ?? "");
                GameManager.DebugLogError($"failed to read: {path}");
            }
        }

        foreach (var path in Files(Config.Language))
        {
            try
            {
                LayOver(Read(path));
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                GameManager.DebugLogError($"{path}: {failure.Message}");
            }
        }
    }

    /// <summary>Empties the table and both condition lists, as content without any tutorial leaves them.</summary>
    public static void Clear()
    {
        tutorialDict.Clear();
        mapConditionList.Clear();
        questConditionList.Clear();
    }

    /// <summary>Listens for map joins and quest advances for as long as the world session lasts.</summary>
    public static void InitEvent()
    {
        GameScene.Events.onLoadMapComplete.Remove(OnGameSceneEvent);
        GameScene.Events.onLoadMapComplete.Add(OnGameSceneEvent);
        NewQuestManager.questEvent -= OnQuestUpdateEvent;
        NewQuestManager.questEvent += OnQuestUpdateEvent;
    }

    public static void Destroy()
    {
        GameScene.Events.onLoadMapComplete.Remove(OnGameSceneEvent);
        NewQuestManager.questEvent -= OnQuestUpdateEvent;
    }

    public static void OnGameSceneEvent(string mapName) => CheckTutorialList(mapConditionList);

    /// <summary>Only a quest moving on to a step opens a quest's tutorial.</summary>
    public static void OnQuestUpdateEvent(NewQuestManager.QuestEventEnum type, object[] args)
    {
        if (type == NewQuestManager.QuestEventEnum.EVENT_ADVANCE_QUEST)
        {
            CheckTutorialList(questConditionList);
        }
    }

    /// <summary>Tries the tutorials in order, so that at most one opens.</summary>
    public static void CheckTutorialList(List<Tutorial> list)
    {
        foreach (var tutorial in list)
        {
            if (tutorial.TryOpenTutorial())
            {
                return;
            }
        }
    }

    /// <summary>Writes a tutorial as a file of its own in the data folder, for those who write them.</summary>
    public static void Export(Tutorial tutorial)
    {
        if (SafeFile.TryJoin(Host.Device.DataFolder, Path.Combine("tutorial", tutorial.name + ".json"), out var path))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            SafeFile.Write(path, Json.Write(tutorial, pretty: true));
        }
    }

    /// <summary>
    /// Opens the tutorial when this character has not seen it, all its conditions hold and neither a scene nor an interactive
    /// tutorial, whose dimming would stand over the viewer and catch its taps, is under way; it is then marked seen.
    /// </summary>
    public bool TryOpenTutorial()
    {
        var seen = CharacterConfig.Instance.tutorial;
        if (!seen.TryGetValue(name, out bool wasShown) || wasShown || Cutscene.IsPlayingOrDue || TutorialInteractiveManager.InvertedMask is not null
            || !condition.All(Holds))
        {
            return false;
        }

        seen[name] = true;
        CharacterConfig.Instance.SaveConfigFile();
        UIMainManager.Instance.TutorialPanelCreate(this, 0);
        return true;
    }

    /// <summary>Opens the viewer on the first page whatever the conditions and the seen flag say.</summary>
    public bool DebugOpenTutorial()
    {
        UIMainManager.Instance.TutorialPanelCreate(this, 0);
        return true;
    }

    /// <summary>A map condition wants the current map, in any letter case; a quest condition its quest active, at a step when one is given.</summary>
    private static bool Holds(Condition entry) => entry.name switch
    {
        MapJoin => entry.param.Count > 0 && string.Equals(Map.GetMapName(), entry.param[0], StringComparison.OrdinalIgnoreCase),
        Quest => QuestHolds(entry.param),
        _ => true,
    };

    /// <summary>A parameter that is not a number fails the condition.</summary>
    private static bool QuestHolds(List<string> parameters)
    {
        if (parameters.Count == 0 || !int.TryParse(parameters[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int questId))
        {
            return false;
        }

        int step = -1;
        if (parameters.Count >= 2 && !int.TryParse(parameters[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out step))
        {
            return false;
        }

        return NewQuestManager.Instance?.GetActiveQuest(questId) is { } active && (step < 1 || active.questStep == step);
    }

    private static IEnumerable<string> Files(string language)
    {
        string folder = $"file/{language}/{Folder}";
        return ResourceManager.ListCachedFiles(folder).Select(name => $"{folder}/{name}");
    }

    /// <summary>Maps one file, with its short links written out; those of the book's tutorials are coloured.</summary>
    private static Tutorial Read(string path)
    {
        string? text = ResourceManager.LoadByteArray(path).GetTextUTF8();
        var document = Json.Parse(text ?? throw new InvalidDataException("The file is empty.")) as JObject
            ?? throw new InvalidDataException("A tutorial file holds one object.");
        Extension.ReadQuestAndReplaceLink(document, color: Path.GetFileName(path).StartsWith(BookPrefix, StringComparison.Ordinal));
        return Json.Read<Tutorial>(document);
    }

    /// <summary>The overlay changes the names and the texts, page by page and display by display; nothing else.</summary>
    /// <exception cref="KeyNotFoundException">No base tutorial of that name.</exception>
    /// <exception cref="InvalidDataException">More pages or displays than the base has; what was laid over before stays.</exception>
    private static void LayOver(Tutorial overlay)
    {
        var baseTutorial = Get(overlay.name) ?? throw new KeyNotFoundException($"There is no tutorial {overlay.name} to lay over.");
        (baseTutorial.displayName, baseTutorial.detail) = (overlay.displayName, overlay.detail);
        for (int index = 0; index < overlay.pages.Count; index++)
        {
            var page = index < baseTutorial.pages.Count ? baseTutorial.pages[index] : throw new InvalidDataException("The overlay has more pages.");
            page.text = overlay.pages[index].text;
            for (int display = 0; display < overlay.pages[index].textDisplays.Count; display++)
            {
                if (overlay.pages[index].textDisplays[display].text is not { } text)
                {
                    continue;
                }

                var shown = display < page.textDisplays.Count ? page.textDisplays[display] : throw new InvalidDataException("The overlay has more displays.");
                shown.text = text;
            }
        }
    }

    /// <summary>When a tutorial opens by itself: "map_join" with a map's name, "quest" with a quest id and perhaps its step.</summary>
    public sealed class Condition
    {
        public string name = "";
        public List<string> param = [];
    }

    /// <summary>One page: a picture with labels on it, a text, and perhaps a video with captions beside it.</summary>
    public sealed class Page
    {
        /// <summary>Carried; the list's order is the pages' order.</summary>
        public int index;

        /// <summary>Carried; a page is laid out from what it fills.</summary>
        public DisplayType displayType;

        public string imageName = "";
        public string text = "";

        /// <summary>A page read without any gets one empty display.</summary>
        public List<TextDisplay> textDisplays = [new()];

        public VideoDisplay? videoDisplay;
    }

    /// <summary>A label on the picture, in the picture's pixels from its top left; a width of -1 makes it one line.</summary>
    public sealed class TextDisplay
    {
        public string? text;
        public int[] selectionTopLeft = [0, 0];
        public int[] selectionSize = [0, 0];
    }

    public sealed class VideoDisplay
    {
        public string youtubeLink = "";
        public int[] selectionTopLeft = [0, 0];
        public int[] selectionSize = [0, 0];
        public int[] selectionSizeMax = [0, 0];
    }
}
