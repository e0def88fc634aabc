namespace Tessu.Skills;

/// <summary>A skill that a summon uses: one file of the summon skill folder. Rows are shared and never changed once loaded.</summary>
public sealed class SkillSummonData
{
    public static readonly Dictionary<int, SkillSummonData> skillDictionary = [];

    private const string Folder = "json/skillsummon";

    public int id;
    public string name = "";
    public string display_name = "";
    public int animation;
    public List<string> tag = [];
    public int cast_time;
    public int cooldown_time;
    public int stamina_cost;
    public int delay_before_hit;
    public int delay_after_hit;
    public int damage;
    public int stagger;
    public int range;
    public int width;

    /// <summary>Empties the table and reads it again.</summary>
    public static void Init()
    {
        skillDictionary.Clear();
        ReadJSONSkill();
    }

    /// <summary>
    /// The base language's files fill the table, and a file that cannot be read or an id that comes twice stops the loading. The
    /// current language's files then only rename rows that are there; one that fails is logged and the others still apply.
    /// </summary>
    public static void ReadJSONSkill()
    {
        SkillFiles.ReadBase(Folder, skillDictionary, row => row.id, "summon skill");

        foreach (string path in SkillFiles.Of(Config.Language, Folder))
        {
            try
            {
                var translated = SkillFiles.Read<SkillSummonData>(path);
                if (skillDictionary.TryGetValue(translated.id, out var row))
                {
                    row.display_name = translated.display_name;
                }
            }
            catch (Exception error)
            {
                GameManager.DebugLogError(error);
            }
        }
    }

    public static SkillSummonData? Get(int skillId) => skillDictionary.GetValueOrDefault(skillId);

    public void DebugPrint()
    {
        GameManager.DebugLog("id " + id);
        GameManager.DebugLog("name " + name);
        GameManager.DebugLog("displayName " + display_name);
        GameManager.DebugLog("animation " + animation);
        GameManager.DebugLog("tag " + string.Concat(tag));
        GameManager.DebugLog("castTime " + cast_time);
        GameManager.DebugLog("cooldownTime " + cooldown_time);
        GameManager.DebugLog("staminaCost " + stamina_cost);
        GameManager.DebugLog("delayBeforeHit " + delay_before_hit);
        GameManager.DebugLog("range " + range);
        GameManager.DebugLog("delayAfterHit " + delay_after_hit);
        GameManager.DebugLog("width " + width);
    }
}
