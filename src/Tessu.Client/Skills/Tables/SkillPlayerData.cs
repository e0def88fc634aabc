using Newtonsoft.Json.Linq;

namespace Tessu.Skills;

/// <summary>
/// A skill that a player can learn: one row of the skill files, of exactly one of the three row classes. Both tables hold the same
/// rows; they are filled at start and again, from scratch, after a change of language.
/// </summary>
public abstract partial class SkillPlayerData
{
    public static readonly Dictionary<int, SkillPlayerData> skillDictionary = [];
    public static readonly Dictionary<string, SkillPlayerData> skillNameDictionary = [];

    private const string Folder = "json/skillplayer";
    private const string FileMark = "skill_";
    private const int NoSkill = 0;
    private const int NoSkillAtAll = -1;

    public int id;
    public string name = "";
    public string display_name = "";
    public string icon_filename = "";
    public string icon_name = "";
    public string detail = "";

    public enum SkillType
    {
        COMBAT = 0,
        CRAFT = 1,
        FISHING = 2,
    }

    /// <summary>Set by the loader from the file's "skill_type" text.</summary>
    public SkillType skill_type { get; internal set; }

    /// <summary>Empties both tables and reads the skill files of the base language, then the texts of the current one.</summary>
    public static void Init()
    {
        skillDictionary.Clear();
        skillNameDictionary.Clear();
        ReadJSONSkill();
    }

    public static void ReadJSONSkill()
    {
        foreach (var path in FilesOf(Config.SourceLanguage))
        {
            try
            {
                Add(Read(path));
            }
            catch (Exception error)
            {
                GameManager.DebugLogError("Failed to load: " + path);
                GameManager.DebugLogError(error);
            }
        }

        foreach (var path in FilesOf(Config.Language))
        {
            try
            {
                var translated = Read(path);
                var original = skillDictionary.GetValueOrDefault(translated.id)
                    ?? throw new KeyNotFoundException($"No skill {translated.id} was loaded to take these texts.");
                original.TakeTexts(translated);
            }
            catch (Exception error)
            {
                GameManager.DebugLogError("Failed to language: " + path);
                GameManager.DebugLogError(error);
            }
        }
    }

    /// <summary>Null for an id that is not in the table; -1 and 0 stand for no skill and say nothing.</summary>
    public static SkillPlayerData? Get(int skillId)
    {
        if (skillDictionary.TryGetValue(skillId, out var skill))
        {
            return skill;
        }

        if (skillId is not (NoSkill or NoSkillAtAll))
        {
            GameManager.DebugLogError("SkillPlayerData ID" + skillId + " not found");
        }

        return null;
    }

    /// <summary>Null for an id that is not in the table, without a word.</summary>
    public static SkillPlayerData? Lookup(int skillId) => skillDictionary.GetValueOrDefault(skillId);

    public static SkillPlayerData? Get(string skillName) => skillNameDictionary.GetValueOrDefault(skillName);

    /// <summary>Whether the player may use the skill now, at that level.</summary>
    public bool IsUsable(Player? player, int level)
    {
        if (player is null)
        {
            return false;
        }

        try
        {
            return CheckUsable(player, level);
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error);
            return false;
        }
    }

    /// <summary>Whether the skill may be put on the skill bar.</summary>
    public bool IsEquipable(Player? player)
    {
        if (player is null)
        {
            return false;
        }

        try
        {
            return CheckEquipable(player);
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error);
            return false;
        }
    }

    /// <exception cref="KeyNotFoundException">The skill is not in the table.</exception>
    public static SkillRequirement CheckRequirement(int skillId) => Find(skillId) switch
    {
        SkillCombatData { learn_requirement: null } => SkillRequirement.NO_REQUIREMENT,
        SkillCombatData { learn_requirement.skill_prereq: null } => SkillRequirement.NO_SKILL_REQUIRREMNT,
        SkillCombatData => SkillRequirement.HAS_REQUIREMNT,
        _ => SkillRequirement.NO_REQUIREMENT,
    };

    /// <summary>What learning the 0-based level needs: job, job class, points and prerequisites, always in that order.</summary>
    /// <exception cref="KeyNotFoundException">The skill is not in the table.</exception>
    public static List<Requirement> CheckLearnRequirement(int skillId, int level)
    {
        if (Find(skillId) is not SkillCombatData { learn_requirement: { } needs } combat)
        {
            return [];
        }

        var job = Player.SelfPlayer?.Status.Job;
        var (jobId, jobClass) = (job?.jobId ?? -1, job?.jobClass ?? -1);
        int cost = needs.point_cost is { Length: > 0 } costs ? costs[Math.Clamp(level, 0, Math.Min(combat.max_level, costs.Length) - 1)] : 0;
        var manager = PlayerSkillManager.Instance;
        return
        [
            new(SkillRequirement.JOB, jobId == needs.job_id),
            new(SkillRequirement.JOB_CLASS, jobClass >= needs.job_class && jobId == needs.job_id),
            new(SkillRequirement.POINT_COST, (manager?.GetCurrentJobSkillPoint() ?? 0) >= cost),
            new(SkillRequirement.PREREQUIRE_SKILL, needs.skill_prereq?.All(
                prereq => (manager?.GetSkillLevel(prereq.skill_id) ?? -1) >= prereq.skill_level) ?? true),
        ];
    }

    public static bool CheckWeaponRequirement(WeaponType weaponType, IReadOnlyCollection<WeaponType>? list) =>
        list is null || list.Count == 0 || list.Contains(weaponType);

    public static bool CheckJobRequirement(int jobId, IReadOnlyCollection<int>? list) => list is null || list.Count == 0 || list.Contains(jobId);

    /// <summary>Every item of the list must be carried; an item that is not in the item table is never carried.</summary>
    public static bool CheckItemRequirement(IReadOnlyCollection<int>? list)
    {
        foreach (int itemId in list ?? [])
        {
            bool isCarried = ItemData.Get(itemId) is { } row && (row.GetItemType() == ItemType.INSTANCE
                ? InstanceInventory.HasItems(itemId)
                : Inventory.FindItem<Item>(itemId, out _, out _, out _));
            if (!isCarried)
            {
                return false;
            }
        }

        return true;
    }

    protected static int JobOf(Player player) => player.Status.Job?.jobId ?? 0;

    protected static bool IsCooling(int skillId) => CooldownManager.Instance?.GetSkillCoolDown(skillId) > 0;

    protected abstract bool CheckUsable(Player player, int level);

    protected abstract bool CheckEquipable(Player player);

    /// <summary>Takes over the localised texts of the same row in another language.</summary>
    protected virtual void TakeTexts(SkillPlayerData translated)
    {
        display_name = translated.display_name;
        detail = translated.detail;
    }

    /// <summary>Runs after the row is mapped: builds lookups and fills in value links.</summary>
    protected virtual void Prepare()
    {
    }

    private static SkillPlayerData Find(int skillId) =>
        skillDictionary.GetValueOrDefault(skillId) ?? throw new KeyNotFoundException("GetSkillData(int) " + skillId + " Result in null");

    private static IEnumerable<string> FilesOf(string language)
    {
        string folder = $"file/{language}/{Folder}";
        return ResourceManager.ListCachedFiles(folder).Where(name => name.Contains(FileMark, StringComparison.Ordinal))
            .Select(name => $"{folder}/{name}");
    }

    private static SkillPlayerData Read(string path)
    {
        string text = TableFile.ReadText(path);
        string? type = (string?)Json.Parse(text)["skill_type"];
        SkillPlayerData row = type switch
        {
            "COMBAT" => Json.Read<SkillCombatData>(text),
            "CRAFT" => Json.Read<SkillCraftingData>(text),
            "FISHING" => Json.Read<SkillFishingData>(text),
            _ => throw new InvalidDataException($"\"{type}\" is not a skill type."),
        };
        row.skill_type = Enum.Parse<SkillType>(type);
        row.Prepare();
        return row;
    }

    private static void Add(SkillPlayerData row)
    {
        if (!skillDictionary.TryAdd(row.id, row))
        {
            throw new InvalidDataException($"The skill id {row.id} is taken.");
        }

        if (!skillNameDictionary.TryAdd(row.name, row))
        {
            throw new InvalidDataException($"The skill name {row.name} is taken; the skill is found by its id only.");
        }
    }
}
