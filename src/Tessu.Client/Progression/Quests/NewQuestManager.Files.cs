using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Tessu.Progression;

// The quest files: one to a quest, in the base data language, with the player's language laid over them.
public sealed partial class NewQuestManager
{
    public const string QuestFolder = "json/quest";

    /// <summary>Empties the table and reads every quest file of the base language's folder.</summary>
    /// <exception cref="InvalidDataException">A quest file of the base language has no text.</exception>
    public void InitData()
    {
        questDictionary.Clear();
        foreach (string name in ResourceManager.ListCachedFiles($"file/{Config.SourceLanguage}/{QuestFolder}"))
        {
            if (QuestFileName().Match(name) is not { Success: true } match)
            {
                continue;
            }

            // A file without text ends the loading: the start fails with its error rather than without the quest.
            var quest = ReadQuestJSON(match.Value);
            if (quest is not null && !questDictionary.TryAdd(quest.id, quest))
            {
                // Two files of one quest: the first one read stays.
                GameManager.DebugLogError($"Quest {quest.id} of {match.Value} is already read.");
            }
        }
    }

    public QuestData? ReadQuestJSON(string fileName) => ReadQuestJSON(fileName, Config.SourceLanguage);

    /// <summary>Reads a quest in the given base language and lays the current language over it when that differs.</summary>
    public QuestData? ReadQuestJSON(string fileName, string language)
    {
        ReadQuestJSONSourceLanguage(fileName, out var quest, language, readQuestLink: true, customPath: "");
        if (quest is not null && Config.Language != language)
        {
            Translate(fileName, quest);
        }

        return quest;
    }

    /// <summary>Reads every file of the folder and forgets them; a check that the files can be read.</summary>
    public void DebugReadAllQuests()
    {
        foreach (string name in ResourceManager.ListCachedFiles($"file/{Config.SourceLanguage}/{QuestFolder}"))
        {
            _ = ReadQuestJSON(name);
        }
    }

    /// <summary>
    /// Reads one file of a language's folder. A file without text raises, which ends the table's loading; one that breaks off keeps what was read
    /// before, and gives nothing when it breaks off before the quest's type.
    /// </summary>
    /// <param name="customPath">Not used.</param>
    public void ReadQuestJSONSourceLanguage(string fileName, out QuestData? quest_data, string language, bool readQuestLink, string customPath)
    {
        _ = customPath;
        quest_data = null;
        string? text = ResourceManager.LoadByteArray(FilePath(language, fileName)).GetTextUTF8();
        if (string.IsNullOrEmpty(text))
        {
            throw new InvalidDataException($"Quest {fileName} not found in language {language}");
        }

        try
        {
            var json = Json.ParseObject(text);
            var quest = new QuestData
            {
                id = Number(json["id"]),
                quest_name = Text(json["quest_name"]),
                quest_description = Text(json["quest_description"]),
            };
            quest.quest_type = ParseQuestType(json["quest_type"]);
            quest_data = quest;
            quest.condition = ReadConditions(Required(json, "condition"));
            foreach (var entry in (JArray)Required(json, "quest_step"))
            {
                var stepJson = (JObject)entry;
                var step = new QuestStepData
                {
                    quest_step_id = Number(stepJson["quest_step_id"]),
                    quest_step_npc = Number(stepJson["quest_step_npc"]),
                    quest_step_description = Text(stepJson["quest_step_description"]),
                };
                ReadDialogues(stepJson, step);
                step.ConvertToUsableShortLink();
                step.quest_step_condition = ReadConditions(Required(stepJson, "quest_step_condition"));
                step.quest_step_success = ReadSuccess((JObject)Required(stepJson, "quest_step_success"));
                step.quest_step_fail = ReadFail((JObject)Required(stepJson, "quest_step_fail"));
                quest.AddStep(step);
            }

            if (readQuestLink)
            {
                Array.ForEach(quest.GetSteps(), step => step.ReplaceLinks());
            }
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError($"{failure}Can't read quest: {fileName}");
        }
    }

    private static string FilePath(string language, string fileName) => $"file/{language}/{QuestFolder}/{fileName}";

    /// <summary>Takes the texts of the current language; a step of the translation that the base lacks is passed over.</summary>
    private static void Translate(string fileName, QuestData quest)
    {
        string? text = ResourceManager.LoadByteArray(FilePath(Config.Language, fileName)).GetTextUTF8();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        try
        {
            var json = Json.ParseObject(text);
            quest.quest_name = Text(json["quest_name"]);
            quest.quest_description = Text(json["quest_description"]);
            foreach (var entry in json["quest_step"] as JArray ?? [])
            {
                var stepJson = (JObject)entry;
                if (quest.GetStep(Number(stepJson["quest_step_id"]), Number(stepJson["quest_step_npc"])) is not { } step)
                {
                    continue;
                }

                step.quest_step_description = Text(stepJson["quest_step_description"]);
                ReadDialogues(stepJson, step);
                step.ConvertToUsableShortLink();
                step.ReplaceLinks();
                try
                {
                    // A translation that gives no labels leaves the choices with the base's, rather than with none.
                    if (stepJson["quest_step_success"]?["goto_step_text"] is { Type: not JTokenType.Null } labels)
                    {
                        step.quest_step_success.goto_step_text = SplitLabels(labels);
                    }
                }
                catch (Exception failure)
                {
                    GameManager.DebugLogError(failure);
                }
            }
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError($"{failure}Can't replace language quest: {fileName}");
        }
    }

    private static void ReadDialogues(JObject stepJson, QuestStepData step)
    {
        step.step_dialogue = new UnitDialogueData((JObject)Required(stepJson, "step_dialogue"));
        step.step_success_dialogue = new UnitDialogueData((JObject)Required(stepJson, "step_success_dialogue"));
        step.step_fail_dialogue = new UnitDialogueData((JObject)Required(stepJson, "step_fail_dialogue"));
    }

    private static QuestType ParseQuestType(JToken? token)
    {
        string name = token?.Type is JTokenType.String or JTokenType.Integer ? token.ToString() : "";
        return Enum.TryParse(name, ignoreCase: false, out QuestType type) && Enum.IsDefined(type) && name.Trim() == name
            ? type
            : throw new InvalidDataException($"The quest type {name} is not known.");
    }

    private static QuestCondition[] ReadConditions(JToken token) => [.. ((JArray)token).Select(entry => new QuestCondition
    {
        method = Text(entry["method"]),
        parameters = [.. (entry["parameters"] as JArray ?? []).Select(parameter => parameter.Type == JTokenType.String
            ? (string)parameter!
            : throw new InvalidDataException("A quest condition's parameters are texts."))],
    })];

    private static QuestNextStepSuccess ReadSuccess(JObject json)
    {
        var target = json["goto_step_id"];
        string ids = target?.Type is JTokenType.Integer or JTokenType.String ? target.ToString() : "";
        if (ids.Length == 0)
        {
            throw new InvalidDataException("A step's success names no next step.");
        }

        return new QuestNextStepSuccess
        {
            has_choice = Flag(json["has_choice"]),
            goto_step_id = [.. ids.Split(';').Select(id => int.Parse(id, NumberStyles.Integer, CultureInfo.InvariantCulture))],
            goto_step_text = SplitLabels(json["goto_step_text"]),
            do_next_step_now = Flag(json["do_next_step_now"]),
        };
    }

    private static QuestNextStepFail ReadFail(JObject json) =>
        new() { goto_step_id = Number(json["goto_step_id"]), do_next_step_now = Flag(json["do_next_step_now"]) };

    private static string[] SplitLabels(JToken? token) => token is null or { Type: JTokenType.Null } ? [""] : ((string)token!).Split(';');

    private static JToken Required(JObject json, string key) => json[key] ?? throw new KeyNotFoundException($"The key {key} is missing.");

    private static string Text(JToken? token) => token is null or { Type: JTokenType.Null } ? "" : (string)token!;

    /// <summary>A number, or a text of digits; 0 when it is missing.</summary>
    private static int Number(JToken? token) => token switch
    {
        null or { Type: JTokenType.Null } => 0,
        { Type: JTokenType.String } => int.Parse((string)token!, NumberStyles.Integer, CultureInfo.InvariantCulture),
        _ => (int)token,
    };

    /// <summary>A boolean, a number that is true when it is not 0, or the text true or false; false when it is missing.</summary>
    private static bool Flag(JToken? token) => token switch
    {
        null or { Type: JTokenType.Null } => false,
        { Type: JTokenType.Boolean } => (bool)token,
        { Type: JTokenType.Integer or JTokenType.Float } => (double)token != 0,
        { Type: JTokenType.String } => bool.Parse((string)token!),
        _ => throw new InvalidDataException($"{token} is not a flag."),
    };

    [GeneratedRegex(@"quest_\d+")]
    private static partial Regex QuestFileName();
}
