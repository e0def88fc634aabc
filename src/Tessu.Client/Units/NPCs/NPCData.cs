namespace Tessu.Units;

/// <summary>An NPC's table record, read from its own file on first use and kept until the session ends.</summary>
public sealed class NPCData
{
    public const float DefaultMoveSpeed = 20;

    private static readonly Dictionary<int, NPCData> npcDataDictionary = [];

    public int id;
    public int image_id;
    public string name = "";
    public bool isHide;
    public bool allow_interaction = true;
    public int idle_animation;
    public string description = "";
    public UnitDialogueData dialogue = new();
    public List<UnitBalloonDialogueData> balloon_dialogue = [];
    public NPCShopData shop = new();
    public List<UnitConversationData> conversation = [];
    public float move_speed = DefaultMoveSpeed;

    /// <summary>Null when the file is missing or unreadable; nothing is kept then, so the next call reads again.</summary>
    public static NPCData? GetNpcData(int id)
    {
        if (npcDataDictionary.TryGetValue(id, out var data))
        {
            return data;
        }

        if (!NPCJSON.ReadNpcData(id, out var read))
        {
            return null;
        }

        npcDataDictionary[id] = read!;
        return read;
    }

    public static List<NPCData?> GetNpcData(IEnumerable<int> ids) => [.. ids.Select(GetNpcData)];

    public static void DestroyAll() => npcDataDictionary.Clear();

    public UnitBalloonDialogueData? GetBalloonDialogue(string name) =>
        balloon_dialogue.Find(entry => string.Equals(entry.name, name, StringComparison.Ordinal));
}
