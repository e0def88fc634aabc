namespace Tessu.Social;

/// <summary>
/// The couples that the server has told of, and their effect between them while they stand close. Checked twice a second,
/// and only while some couple is known.
/// </summary>
public static partial class MarriageEffectManager
{
    public const float UPDATE_COUPLE_DATA_PERIOD = 0.5f;

    public static int amountCoupleData { get; private set; }

    public static float nextUpdateTime { get; private set; }

    public static List<CoupleData> listCoupleData { get; } = [];

    public static Dictionary<int, CoupleData> dictCoupleData { get; } = [];

    /// <summary>
    /// Updates the entry of either partner in place, or makes one. An updated entry stays filed under the partners it was first
    /// told of with, and an effect that plays goes on as it is.
    /// </summary>
    public static void AddCoupleData(int husbandUID, int wifeUID, int effectID)
    {
        if (dictCoupleData.TryGetValue(husbandUID, out var entry) || dictCoupleData.TryGetValue(wifeUID, out entry))
        {
            entry.Set(husbandUID, wifeUID, effectID);
            return;
        }

        entry = new CoupleData();
        entry.Set(husbandUID, wifeUID, effectID);
        listCoupleData.Add(entry);
        amountCoupleData = listCoupleData.Count;
        Register(entry, husbandUID, wifeUID);
        GameLoop.ForgetAtStop(ForgetCouples);
    }

    private static void Register(CoupleData entry, int husbandUID, int wifeUID)
    {
        dictCoupleData[husbandUID] = entry;
        // A couple of one player is registered once.
        dictCoupleData.TryAdd(wifeUID, entry);
    }

    /// <summary>A partner has left the map: the couple's entry goes, effect and all.</summary>
    public static void RemoveCoupleData(int playerUID)
    {
        if (!dictCoupleData.TryGetValue(playerUID, out var entry))
        {
            return;
        }

        entry.DestroyEffect();
        listCoupleData.RemoveAll(other => other.husbandUID == entry.husbandUID && other.wifeUID == entry.wifeUID);
        amountCoupleData = listCoupleData.Count;
        // Every key that leads to the entry goes, also those of partners it had before an update: a key left behind would hand
        // that player's next couple to this entry, which never plays again.
        foreach (int key in dictCoupleData.Where(pair => pair.Value == entry).Select(pair => pair.Key).ToList())
        {
            dictCoupleData.Remove(key);
        }
    }

    public static void ClearCoupleData()
    {
        listCoupleData.ForEach(entry => entry.DestroyEffect());
        listCoupleData.Clear();
        amountCoupleData = 0;
        dictCoupleData.Clear();
    }

    /// <summary>The couples' effects went with the game, or before; only the records are left, and the clock starts again.</summary>
    private static void ForgetCouples()
    {
        listCoupleData.Clear();
        amountCoupleData = 0;
        dictCoupleData.Clear();
        nextUpdateTime = 0;
    }

    /// <summary>After every frame: at most every half second, each couple that may show its effect shows it while they are close.</summary>
    public static void UpdateCoupleData()
    {
        if (amountCoupleData < 1 || Clock.Time < nextUpdateTime)
        {
            return;
        }

        nextUpdateTime = Clock.Time + UPDATE_COUPLE_DATA_PERIOD;
        foreach (var entry in listCoupleData)
        {
            // An entry that no longer may show its effect, as after a divorce, stops showing the one it had.
            if (entry.IsExistMarriageEffect() && entry.IsCoupleStayClose())
            {
                entry.PlayEffect();
            }
            else
            {
                entry.StopEffect();
            }
        }
    }

    /// <summary>Whether two floor tiles are close enough for the effect: 1.5 across either way and 2.5 in height.</summary>
    public static bool AreClose(Vector3 a, Vector3 b) =>
        Math.Abs(a.X - b.X) <= 1.5f && Math.Abs(a.Y - b.Y) <= 1.5f && Math.Abs(a.Z - b.Z) <= 2.5f;

    /// <summary>The effect table's resource id and animation id that an effect id names.</summary>
    public static (int ResourceId, int AnimationId) SplitEffectId(int effectID) => (effectID / 1_000_000 * 1_000_000, effectID % 1_000_000);
}
