/*
 * Holds the monster table in one static dictionary keyed by id, which Init fills and Get and All
 * read. Init has to run first: until then Get returns null and All is empty. Calling it again
 * rebuilds the table from nothing.
 */
namespace Tessu.Units;

/// <summary>A kind of monster: its picture, size, head height and sounds.</summary>
public sealed class MonsterData
{
    private const string Table = "database/monster_db";

    private static readonly Dictionary<int, MonsterData> monsterData = [];

    public int id;
    public int image_id;
    public bool is_display_wiki;
    public bool is_display_name;
    public string name = "";
    public int walk_speed;
    public int run_speed;
    public float size_scale = 1;
    public float body_height;
    public int level;
    public bool play_hit_animation;
    public string walk_sound = "";
    public string run_sound = "";
    public string ko_sound = "";

    public static IReadOnlyCollection<MonsterData> All => monsterData.Values;

    /// <summary>The base language gives the rows, the current one their names.</summary>
    public static void Init()
    {
        monsterData.Clear();
        foreach (var row in Json.Read<MonsterData[]>(TableFile.ReadText($"file/{Config.SourceLanguage}/{Table}")))
        {
            // Add throws on a repeated id, so ids must be unique in the base file; the Clear above
            // lets Init run again.
            monsterData.Add(row.id, row);
        }

        foreach (var row in Json.Read<MonsterData[]>(TableFile.ReadText($"file/{Config.Language}/{Table}")))
        {
            // Only the name is taken over; a translated id without a base row is logged and
            // skipped.
            if (Get(row.id) is { } data)
            {
                data.name = row.name;
            }
            else
            {
                GameManager.DebugLogWarning("MonsterData translation load error");
            }
        }
    }

    public static MonsterData? Get(int id) => monsterData.GetValueOrDefault(id);
}
