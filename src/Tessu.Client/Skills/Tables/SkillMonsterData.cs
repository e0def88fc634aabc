namespace Tessu.Skills;

/// <summary>
/// A skill that a monster uses: one file of the monster skill folder. The server runs monsters; the client only shows what their
/// skills announce, so most values are carried and never read.
/// </summary>
public sealed class SkillMonsterData
{
    private const string Folder = "json/skillmonster";

    private static readonly Dictionary<int, SkillMonsterData> table = [];

    public int id;
    public string name = "";
    public string display_name = "";
    public AnimationPlayType cast_animation_type;
    public List<string> cast_animation = [];
    public AnimationPlayType before_hit_animation_type;
    public List<string> before_hit_animation = [];
    public AnimationPlayType hit_animation_type;
    public List<string> hit_animation = [];
    public List<string> tag = [];
    public int cast_time;
    public int cooldown_time;
    public int stamina_cost;
    public int delay_before_hit;
    public int delay_after_hit;
    public int damage;
    public int range;
    public int width;

    public enum AnimationPlayType
    {
        NONE = 0,
        PLAY_ONCE = 1,
        PLAY_REPEAT = 2,
    }

    /// <summary>The phase of a monster skill; <see cref="Extension.ToMethodSuffix"/> gives each its handler suffix.</summary>
    public enum SkillMethodType
    {
        CAST = 0,
        BEFORE_HIT = 1,
        HIT = 2,
        AFTER_HIT = 3,
    }

    public static IReadOnlyCollection<SkillMonsterData> All => table.Values;

    /// <summary>
    /// Empties the table and reads every skill file of the base language. A file that cannot be read, or an id that comes twice,
    /// stops the loading; a translated name that fails is logged and the others still apply.
    /// </summary>
    public static void Init()
    {
        table.Clear();
        SkillFiles.ReadBase(Folder, table, row => row.id, "monster skill");

        foreach (string path in SkillFiles.Of(Config.Language, Folder))
        {
            try
            {
                var translated = SkillFiles.Read<SkillMonsterData>(path);
                var row = table.GetValueOrDefault(translated.id) ?? throw new KeyNotFoundException($"No monster skill {translated.id} was loaded.");
                row.display_name = translated.display_name;
            }
            catch (Exception error)
            {
                GameManager.DebugLogError("Error translation " + path);
                GameManager.DebugLogError(error);
            }
        }
    }

    public static SkillMonsterData? Get(int skillId) => table.GetValueOrDefault(skillId);

    public void DebugPrint()
    {
        GameManager.DebugLog("id " + id);
        GameManager.DebugLog("name " + name);
        GameManager.DebugLog("displayName " + display_name);
        PrintList("cast_animation ", cast_animation);
        PrintList("before_hit_animation ", before_hit_animation);
        PrintList("hit_animation ", hit_animation);
        GameManager.DebugLog("tag " + string.Concat(tag));
        GameManager.DebugLog("castTime " + cast_time);
        GameManager.DebugLog("cooldownTime " + cooldown_time);
        GameManager.DebugLog("staminaCost " + stamina_cost);
        GameManager.DebugLog("delayBeforeHit " + delay_before_hit);
        GameManager.DebugLog("range " + range);
        GameManager.DebugLog("delayAfterHit " + delay_after_hit);
        GameManager.DebugLog("width " + width);
    }

    private static void PrintList(string label, List<string> values)
    {
        for (int index = 0; index < values.Count; index++)
        {
            GameManager.DebugLog(label + index + ": " + values[index]);
        }
    }
}
