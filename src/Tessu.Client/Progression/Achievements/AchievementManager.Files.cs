using Newtonsoft.Json.Linq;

namespace Tessu.Progression;

// The list of group files and the group files themselves, in the player's language alone.
public static partial class AchievementManager
{
    /// <summary>Empties the tables and reads every group that the list file names.</summary>
    public static void LoadAll(Action? callBack)
    {
        jsonLoaded = false;
        achievementGroupDataDict.Clear();
        achievementDataDict.Clear();
        achievementDailySelectionDict.Clear();
        ResourceManager.LoadByteArrayLambda(AllAchievementFile, bundle =>
        {
            string? text = bundle.GetTextUTF8();
            if (string.IsNullOrEmpty(text))
            {
                jsonLoaded = false;
                GameManager.DebugLogError("UNABLE TO LOAD ACHIEVEMENT JSON");
                return;
            }

            jsonLoaded = true;
            fileNames = ParseFileNames(text);
            int outstanding = fileNames.Length;
            foreach (string name in fileNames)
            {
                LoadData(name, group =>
                {
                    outstanding--;
                    if (group is not null)
                    {
                        AddGroup(group);
                    }
                    else
                    {
                        GameManager.DebugLogError($"Unable to read achievement group data {name}");
                    }

                    if (outstanding == 0)
                    {
                        dataloaded = true;
                        callBack?.Invoke();
                    }
                }, "");
            }
        });
    }

    /// <summary>The names of the list file: lower case, its line breaks gone, split at every comma once the end's commas are off.</summary>
    public static string[] ParseFileNames(string text) =>
        text.TrimEnd(',').ToLowerInvariant().Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal).Split(',');

    /// <summary>Reads one group file of the current language, or with a folder given, that folder's file; a file that cannot be read gives nothing.</summary>
    public static void LoadData(string fileName, Action<AchievementGroupData?> callBack, string customPath)
    {
        string? text;
        if (string.IsNullOrEmpty(customPath))
        {
            // A name that would leave the folder names no file.
            text = ResourceManager.IsContentPath(fileName)
                ? ResourceManager.LoadByteArray($"file/{Config.Language}/{GroupFolder}/{fileName}").GetTextUTF8()
                : null;
        }
        else
        {
            text = SafeFile.TryJoin(customPath, fileName + ".json", out var path) && File.Exists(path) ? File.ReadAllText(path) : null;
        }

        AchievementGroupData? group = null;
        if (!string.IsNullOrEmpty(text))
        {
            try
            {
                group = LoadData(text);
            }
            catch (Exception failure)
            {
                GameManager.DebugLogError($"{failure}");
            }
        }

        callBack(group);
    }

    /// <summary>Reads the text of one group file.</summary>
    /// <exception cref="NotImplementedException">A reward of a kind that files may not hold.</exception>
    public static AchievementGroupData LoadData(string data)
    {
        var json = Json.ParseObject(data);
        int groupId = (int)Required(json, "group_id");
        var group = new AchievementGroupData
        {
            group_id = groupId,
            group_display_name = (string)Required(json, "group_display_name")!,
            group_type = ByName(Required(json, "group_type"), GroupType.NOT_SPECIFY, ignoreCase: true),
            max_score = (int)Required(json, "max_score"),
            have_subgroup = (bool?)json["have_subgroup"] ?? false,
            unlock_subgroup = (string?)json["unlock_subgroup"] ?? "",
            ui_type = ByName(json["ui_type"], UiType.NOT_SPECIFY, ignoreCase: true),
            expand_reward = (bool)Required(json, "expand_reward"),
            hide_type = ByName(Required(json, "hide_type"), HideType.NONE, ignoreCase: false),
        };
        group.score_Rewards = [.. List(json, "score_reward").Select(entry => new Score_Reward
        {
            parent_group_id = groupId,
            reward_index = (int)Required(entry, "reward_index"),
            target_score = (int)Required(entry, "target_score"),
            total_reward = (string?)Required(entry, "total_reward") ?? "",
            rewards = ParseRewards(entry),
            image_name = (string?)entry["image_name"] ?? "",
        })];
        group.achievements = [.. List(json, "achievement").Select(entry => ParseAchievement(entry, groupId))];
        return group;
    }

    private static void AddGroup(AchievementGroupData group)
    {
        if (!achievementGroupDataDict.TryAdd(group.group_id, group))
        {
            GameManager.DebugLogWarning($"Key {group.group_id} is already added");
            return;
        }

        foreach (var achievement in group.achievements)
        {
            if (!achievementDataDict.TryAdd(achievement.achievement_id, achievement))
            {
                GameManager.DebugLogWarning($"Key {achievement.achievement_id} is already added");
            }
        }
    }

    private static AchievementData ParseAchievement(JToken entry, int groupId)
    {
        var achievement = new AchievementData
        {
            display_name = (string)Required(entry, "display_name")!,
            parent_group_id = groupId,
            achievement_id = (int)Required(entry, "achievement_id"),
            achievement_key = (int)Required(entry, "achievement_key"),
            score = (int)Required(entry, "score"),
            subgroup = ByName(entry["sub_group"], SubGroupType.NOT_SPECIFY, ignoreCase: true),
            completion_Steps = [.. List(entry, "completion_steps").Select(ParseStep)],
        };
        return achievement.completion_Steps.Length > 0
            ? achievement
            : throw new InvalidDataException($"The achievement {achievement.achievement_id} has no steps.");
    }

    private static Completion_Steps ParseStep(JToken entry)
    {
        var condition = Required(entry, "completion_condition");
        return new Completion_Steps
        {
            description = (string)Required(entry, "desc")!,
            display_name = (string)Required(entry, "display_name")!,
            completion_max = (int)Required(entry, "completion_max"),
            condition_output = (string?)Required(entry, "condition_output") ?? "",
            completion_Condition = new(ByName(Required(condition, "condition_type"), ConditionType.NOT_SPECIFY, ignoreCase: false),
                [.. List(condition, "condition_param").Select(parameter => parameter.ToString())]),
            rewards = ParseRewards(entry),
        };
    }

    /// <summary>The rewards of a step or a score reward, whose "reward" list may be empty but not missing.</summary>
    private static List<AchievementReward> ParseRewards(JToken owner) => [.. List(owner, "reward").Select(ParseReward)];

    /// <summary>A reward of a kind that is not an exact name is read as gold.</summary>
    /// <exception cref="NotImplementedException">A kind that files may not hold.</exception>
    public static AchievementReward ParseReward(JToken entry)
    {
        var type = ByName(Required(entry, "reward_type"), AchievementRewardType.GOLD, ignoreCase: false);
        var reward = new AchievementReward { reward_type = type };
        switch (type)
        {
            case AchievementRewardType.ITEM or AchievementRewardType.BATTLEPASS_EXP:
                (reward.item_id, reward.amount) = ((int)Required(entry, "item_id"), (int)Required(entry, "amount"));
                break;
            case AchievementRewardType.EXP or AchievementRewardType.GOLD or AchievementRewardType.DIAMOND or AchievementRewardType.MARRIAGE_EFFECT:
                reward.amount = (int)Required(entry, "amount");
                break;
            case AchievementRewardType.TITLE:
                reward.item_id = (int)Required(entry, "item_id");
                break;
            case AchievementRewardType.SPECIAL:
                reward.special_reward = (string?)Required(entry, "special_reward") ?? "";
                break;
            default:
                throw new NotImplementedException($"A file may not hold a reward of the kind {type}.");
        }

        return reward;
    }

    /// <summary>The value that a name stands for; a name of no value, or none, gives the fallback.</summary>
    private static T ByName<T>(JToken? token, T fallback, bool ignoreCase) where T : struct, Enum =>
        token?.Type == JTokenType.String && Enum.GetNames<T>().FirstOrDefault(name =>
            string.Equals(name, (string)token!, ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal)) is { } found
            ? Enum.Parse<T>(found)
            : fallback;

    /// <exception cref="InvalidDataException">The object lacks the key, or is no object.</exception>
    private static JToken Required(JToken json, string key) =>
        (json as JObject)?[key] ?? throw new InvalidDataException($"The key {key} is missing.");

    /// <exception cref="InvalidDataException">The object lacks the key, or it holds no list.</exception>
    private static JArray List(JToken json, string key) =>
        Required(json, key) as JArray ?? throw new InvalidDataException($"The key {key} holds no list.");
}
