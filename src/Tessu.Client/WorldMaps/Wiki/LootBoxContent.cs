namespace Tessu.WorldMaps;

/// <summary>
/// What a box may hold, as the server tells it: the possible items with their amounts and chances, and the keys that open it.
/// The last few answers are kept for the session.
/// </summary>
public sealed class LootBoxContent
{
    public const int MAX_LOOT_COUNT = 5;

    /// <summary>The request for the encyclopedia's view of a box.</summary>
    public const byte ContentRequest = 0;

    /// <summary>How long a wait for an answer lasts; an id that is no box never gets a valid one.</summary>
    public const float AnswerTimeoutSeconds = 15;

    private static readonly Dictionary<int, LootBoxContent> lootDict = [];
    private static readonly Queue<int> itemLootQueue = new();

    /// <summary>Moves on whenever the cache is emptied, so that waits of an ended session give up.</summary>
    private static int session;

    public int itemId { get; private set; }

    public List<LootItem> lootContents { get; } = [];

    public List<LootChestKey> lootKeys { get; } = [];

    public bool IsValid => itemId >= 1 && lootContents.Count > 0;

    public static int CachedCount => lootDict.Count;

    /// <summary>Reads an answer; one that is shorter than its counts say is logged and leaves an empty, invalid content.</summary>
    public void ReadPacket(Packet packet)
    {
        try
        {
            itemId = packet.ReadInt();
            int groups = packet.CheckCount(packet.ReadInt(), sizeof(int));
            for (int group = 0; group < groups; group++)
            {
                int entries = packet.CheckCount(packet.ReadInt(), 3 * sizeof(int));
                for (int entry = 0; entry < entries; entry++)
                {
                    lootContents.Add(new LootItem(packet.ReadInt(), packet.ReadInt(), packet.ReadInt()));
                }
            }

            int keys = packet.CheckCount(packet.ReadInt(), sizeof(int));
            for (int key = 0; key < keys; key++)
            {
                lootKeys.Add(new LootChestKey(packet.ReadInt()));
            }
        }
        catch (ArgumentOutOfRangeException failure)
        {
            GameManager.DebugLogError($"{nameof(LootBoxContent)} {itemId}: {failure.Message}");
            Clear();
        }
    }

    public void Clear()
    {
        lootContents.Clear();
        lootKeys.Clear();
    }

    public static void SendGetLootBoxContent(int chestId) => TCPSend.SendItemUsableLootBoxContent(chestId, ContentRequest);

    /// <summary>Keeps a valid answer under its own box; an invalid one is dropped.</summary>
    public static void AddLoot(LootBoxContent content)
    {
        if (content.IsValid)
        {
            AddLoot(content.itemId, content);
        }
    }

    /// <summary>
    /// The oldest answer goes before a new one is kept, so that six are held at most. A box answered again is queued again, and
    /// its newer answer goes when the older place in the queue comes round.
    /// </summary>
    public static void AddLoot(int itemid, LootBoxContent content)
    {
        if (itemLootQueue.Count > MAX_LOOT_COUNT)
        {
            lootDict.Remove(itemLootQueue.Dequeue());
        }

        if (lootDict.Remove(itemid, out var old))
        {
            old.Clear();
        }

        lootDict[itemid] = content;
        itemLootQueue.Enqueue(itemid);
    }

    public static LootBoxContent? GetLoot(int itemid) => lootDict.GetValueOrDefault(itemid);

    /// <summary>
    /// Hands the box's content to the callback, asking the server when it is not kept. The callback is never called without a
    /// valid content: a wait ends unanswered after <see cref="AnswerTimeoutSeconds"/> or with the session.
    /// </summary>
    public static void GetLoot(int itemid, Action<LootBoxContent>? callBack)
    {
        if (GetLoot(itemid) is { } cached)
        {
            callBack?.Invoke(cached);
            return;
        }

        ((Component?)GameManager.Instance ?? RoutineHost.Instance).StartRoutine(WaitForLoot(itemid, callBack));
    }

    public static void DestroyAll()
    {
        foreach (var content in lootDict.Values)
        {
            content.Clear();
        }

        lootDict.Clear();
        itemLootQueue.Clear();
        session++;
    }

    private static IEnumerator<Wait> WaitForLoot(int itemid, Action<LootBoxContent>? callBack)
    {
        int asked = session;
        SendGetLootBoxContent(itemid);
        float giveUp = Clock.Time + AnswerTimeoutSeconds;
        yield return Wait.Until(() => lootDict.ContainsKey(itemid) || session != asked || Clock.Time > giveUp);
        if (session == asked && GetLoot(itemid) is { } content)
        {
            callBack?.Invoke(content);
        }
    }

    /// <summary>One item that a box may give.</summary>
    public sealed record LootItem(int itemId, int amount, int dropChance);

    /// <summary>A key that opens a box; one is always enough.</summary>
    public sealed record LootChestKey(int itemId)
    {
        public int amount => 1;
    }
}
