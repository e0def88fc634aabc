/*
 * Loads the battle pass definitions into one table keyed by id, then writes the player's state
 * from the server onto those same objects. LoadAll has to fill the table first, because every
 * report looks its pass up by id and is dropped when the id is absent. Sign-in, progress and taken
 * rewards are announced through events once the data is written; bought tiers and levels go
 * straight to the open BattlePassPanel. ResetBattlepassData ends the cycle by resetting the passes
 * while leaving them in the table.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Tessu.Progression;

/// <summary>
/// The battle passes as the content describes them, and the player's level, experience, tier and rewards taken as the server
/// reports them. The server decides every level and every reward; this keeps what it says and tells the open panel.
/// </summary>
public static class BattlePassManager
{
    public const string AllBattlePassFile = "file/settings/battlepass/all_battlepass";
    /// <summary>
    /// Sits below the folder of the current language, so each language has its own copy of a pass
    /// file, while the list in AllBattlePassFile is common to them.
    /// </summary>
    public const string PassFolder = "json/battlepass";

    public delegate void BattlePassEvent(BattlePassData data);

    /// <summary>
    /// The level is the one whose reward was taken, not the level the player stands at.
    /// </summary>
    public delegate void BattlePassRewardEvent(BattlePassData data, int level, ProgressionTier tier);

    /// <summary>Every file of the list has been answered.</summary>
    public static bool jsonLoaded { get; private set; }

    /// <summary>
    /// The names from the last list that could be read; a list that comes back empty leaves the
    /// earlier names here.
    /// </summary>
    public static string[] fileNames { get; private set; } = [];

    /// <summary>The passes by id; the panels share these very objects.</summary>
    public static Dictionary<int, BattlePassData> battlePassDataDict { get; } = [];

    /// <summary>
    /// Raised by ProgressUpdate after the level and experience are stored, so a listener can read
    /// them from the pass it is given.
    /// </summary>
    public static event BattlePassEvent? onProgressUpdate;

    public static event BattlePassEvent? onBattlePassInit;

    /// <summary>
    /// Raised only for a taking that succeeded, after the rewards are marked; a refusal, an unknown
    /// pass or a level missing from the track raises nothing.
    /// </summary>
    public static event BattlePassRewardEvent? onBattlePassTakeReward;

    /// <summary>
    /// Hands out the live table, not a copy: a caller that keeps it sees LoadAll empty and refill
    /// it.
    /// </summary>
    public static Dictionary<int, BattlePassData> GetAllBattlePassData() => battlePassDataDict;

    /// <summary>
    /// The quiet lookup: an unknown id gives false and logs nothing, unlike Find.
    /// </summary>
    public static bool GetBattlePassData(int id, [NotNullWhen(true)] out BattlePassData? data) => battlePassDataDict.TryGetValue(id, out data);

    /// <summary>Empties the table and reads every pass that the list file names.</summary>
    public static void LoadAll()
    {
        // The table is emptied in place because the open panel may hold this same dictionary.
        battlePassDataDict.Clear();
        jsonLoaded = false;
        ResourceManager.LoadByteArrayLambda(AllBattlePassFile, bundle =>
        {
            string? text = bundle.GetTextUTF8();
            if (string.IsNullOrEmpty(text))
            {
                GameManager.DebugLogError("UNABLE TO LOAD BATTLEPASS JSON");
                return;
            }

            fileNames = AchievementManager.ParseFileNames(text);
            // One counter shared by the callbacks below, set before the first read because
            // LoadData calls back before it returns.
            int outstanding = fileNames.Length;
            foreach (string name in fileNames)
            {
                LoadData(name, data =>
                {
                    // Counted down before the result is looked at, so an unreadable file counts as
                    // answered too. With three files of which one is broken it goes 2, 1, 0, and
                    // loading ends with two passes in the table.
                    outstanding--;
                    if (data is null)
                    {
                        GameManager.DebugLogError($"Unable to read battlepass data {name}");
                    }
                    else if (!battlePassDataDict.TryAdd(data.id, data))
                    {
                        // The first file with an id keeps its place; a later one with the same id
                        // is dropped with this warning.
                        GameManager.DebugLogWarning($"Key {data.id} is already added");
                    }

                    jsonLoaded = outstanding == 0;
                });
            }
        });
    }

    /// <summary>Reads one pass of the current language, or with a folder given, that folder's file; one that cannot be read gives nothing.</summary>
    public static void LoadData(string fileName, Action<BattlePassData?> callBack, string customPath = "")
    {
        string? text;
        if (string.IsNullOrEmpty(customPath))
        {
            // A name that would leave the folder names no file.
            text = ResourceManager.IsContentPath(fileName)
                ? ResourceManager.LoadByteArray($"file/{Config.Language}/{PassFolder}/{fileName}").GetTextUTF8()
                : null;
        }
        else
        {
            // The custom folder takes the file name with .json added and ignores the language; a
            // name that cannot be joined to the folder, or a file that is absent, gives null.
            text = SafeFile.TryJoin(customPath, fileName + ".json", out var path) && File.Exists(path) ? File.ReadAllText(path) : null;
        }

        BattlePassData? data = null;
        if (!string.IsNullOrEmpty(text))
        {
            // A file that cannot be parsed is logged and becomes null, so one bad pass does not
            // stop LoadAll from reading the rest. Running out of memory is let through.
            try
            {
                data = LoadData(text);
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                GameManager.DebugLogError($"{failure}");
            }
        }

        // Called once, outside the try, so an exception thrown by the callback is not mistaken for
        // a parse failure.
        callBack(data);
    }

    /// <summary>Reads the text of one pass file, with the player's progress at nothing.</summary>
    public static BattlePassData LoadData(string data)
    {
        var json = Json.Parse(data) as JObject ?? throw new InvalidDataException("A battle pass file holds one object.");
        // The top-level keys, the price of a level payment and the track's reward_levels must be
        // present, or an exception refuses the whole pass. Fields inside the other entries fall
        // back instead: numbers to 0, payments to GOLD. A reward without a tier_id is FREE, but
        // one whose tier_id is an unknown name becomes ALL.
        return new BattlePassData
        {
            id = (int)Required(json, "id"),
            display_name = (string?)Required(json, "display_name") ?? "",
            max_level = (int)Required(json, "max_level"),
            max_tier = (int)Required(json, "max_tier"),
            tier_payment = [.. Entries(json, "tier_payment").Select(entry => new TierPayment
            {
                tier = Tier(entry["tier"], ProgressionTier.ALL),
                payment_type = Payment(entry["payment_type"]),
                price = (int?)entry["price"] ?? 0,
                item_id = (int?)entry["item_id"] ?? 0,
            })],
            tier_benefit = [.. Entries(json, "tier_benefit").Select(entry => new TierBenefit
            {
                tier = Tier(entry["tier"], ProgressionTier.ALL),
                benefitArray = [.. (entry["benefit"] as JArray ?? []).Select(line => (string?)line ?? "")],
            })],
            level_payment = [.. Entries(json, "level_payment").Select(entry => new LevelPayment
            {
                payment_type = Payment(entry["payment_type"]),
                price = (int)Required(entry, "price"),
            })],
            level_benefit = [.. Entries(json, "level_benefit").Select(line => (string?)line ?? "")],
            level_amount = [.. Entries(json, "level_amount").Select(amount => (int)amount)],
            progression_track = new ProgressionTrack
            {
                reward_levels = [.. ((JArray)Required(Required(json, "progression_track"), "reward_levels")).Select(entry => new RewardLevel
                {
                    level = (int?)entry["level"] ?? 0,
                    max_exp = (int?)entry["max_exp"] ?? 0,
                    rewards = [.. (entry["rewards"] as JArray ?? []).Select(reward => new Reward
                    {
                        tier_id = reward["tier_id"] is { } tier ? Tier(tier, ProgressionTier.ALL) : ProgressionTier.FREE,
                        type = reward["type"] is { } type ? Named(type, RewardType.ITEM) : RewardType.ITEM,
                        id = (int?)reward["id"] ?? 0,
                        amount = (int?)reward["amount"] ?? 0,
                    })],
                })],
            },
        };
    }

    /// <summary>The server's report at sign-in: the level, the experience, the tier owned and the rewards taken, which are only ever added.</summary>
    public static void BattlepassInit(int id, int currentLevel, int currentEXP, int maxEXP, int ownTier, List<BattlePassProgress> progress)
    {
        if (!Find(id, out var data))
        {
            return;
        }

        SetLevel(data, currentLevel, currentEXP, maxEXP);
        data.ownTier = ownTier;
        foreach (var taken in progress)
        {
            // Levels are matched by their number, not their place in the track: a FREE entry
            // listing 1 and 3 marks the free rewards of levels 1 and 3. A listed level that the
            // track lacks is passed over.
            foreach (var level in data.progression_track.reward_levels.Where(level => taken.levelRewardTakenList.Contains(level.level)))
            {
                System.Array.ForEach(level.GetRewardAtTier(taken.tier), reward => reward.isTaken = true);
            }
        }

        // Raised last, so listeners find level, tier and taken marks already in place.
        onBattlePassInit?.Invoke(data);
    }

    /// <summary>
    /// Updates level and experience during play; the owned tier and the taken marks stay as they
    /// were.
    /// </summary>
    public static void ProgressUpdate(int id, int currentLevel, int currentEXP, int maxEXP)
    {
        if (Find(id, out var data))
        {
            SetLevel(data, currentLevel, currentEXP, maxEXP);
            onProgressUpdate?.Invoke(data);
        }
    }

    /// <summary>The answer to a taking: the rewards are marked and shown, or the refusal is told and logged as an error.</summary>
    public static void BattlePassTakeReward(int errorCode, int id, int level, ProgressionTier tier)
    {
        GameManager.DebugLogWarning("BattlePassTakeReward");
        // Zero means success. Any other code is logged and ends here, so no reward is marked and
        // the panel's buttons stay as they are.
        if (errorCode != 0)
        {
            GameManager.DebugLogError($"Error {errorCode.ToString(CultureInfo.InvariantCulture)}");
            switch (errorCode)
            {
                case 1:
                    GameManager.DebugLogError("CurrentLevel < RewardLevel or Reward already Taken");
                    break;
                case 2:
                    // This is the one refusal the player is told about on screen; the others reach
                    // only the log.
                    ChatManager.AddToastText(Language.GetText(BattlePassTexts.BagFull));
                    GameManager.DebugLogError("Can't add item to inventory");
                    break;
                default:
                    GameManager.DebugLogError("Unknown");
                    break;
            }

            return;
        }

        if (!Find(id, out var data))
        {
            return;
        }

        if (data.progression_track.GetRewardAtLevel(level) is not { } rewardLevel)
        {
            GameManager.DebugLogError("RewardTrack Not Found or Null");
            return;
        }

        var rewards = rewardLevel.GetRewardAtTier(tier);
        // Marked before the window opens and before the event, so whoever reacts to either reads
        // the new state.
        System.Array.ForEach(rewards, reward => reward.isTaken = true);
        // The second list holds the premium rewards of the levels reached, added up by the open
        // panel; with no panel open it is empty.
        UIMainManager.Instance.BattlePassRewardReceivePanelCreate([.. rewards], BattlePassPanel.instance?.GetAllCurrentPremiumReward() ?? []);
        onBattlePassTakeReward?.Invoke(data, level, tier);
    }

    /// <summary>
    /// A bought tier. An unknown id is ignored without a log entry, and no event is raised: the
    /// open panel is called directly and, with none open, the stored tier is picked up when it next
    /// loads.
    /// </summary>
    public static void UpdateBuyRewardTier(int id, int ownTier)
    {
        if (battlePassDataDict.TryGetValue(id, out var data))
        {
            data.ownTier = ownTier;
            BattlePassPanel.instance?.UpdateRewardTier((ProgressionTier)ownTier);
        }
    }

    /// <summary>Levels bought: the experience that completes the new level comes from the track, and the experience gathered stays.</summary>
    public static void UpdateBuyLevel(int id, int currentLevel)
    {
        if (!battlePassDataDict.TryGetValue(id, out var data))
        {
            return;
        }

        data.currentLevel = currentLevel;
        if (currentLevel < data.max_level)
        {
            // A level missing from the track, or a negative max_exp, gives 0. With max_level 50,
            // buying up to 12 takes the max_exp of level 12; buying up to 50 goes to the branch
            // below and sets both numbers to 0.
            data.maxEXP = Math.Max(0, data.progression_track.GetRewardAtLevel(currentLevel)?.max_exp ?? 0);
        }
        else
        {
            (data.currentEXP, data.maxEXP) = (0, 0);
        }

        BattlePassPanel.instance?.UpdateLevel(data.currentLevel, data.maxEXP);
    }

    /// <summary>
    /// ALL and any number without a name give an empty text.
    /// </summary>
    public static string GetTierName(ProgressionTier tier) => tier switch
    {
        ProgressionTier.PAID => Language.GetText(BattlePassTexts.Premium),
        ProgressionTier.FREE => Language.GetText(BattlePassTexts.Free),
        _ => "",
    };

    /// <summary>The session ended: every pass forgets the player.</summary>
    public static void ResetBattlepassData()
    {
        foreach (var data in battlePassDataDict.Values)
        {
            data.Reset();
        }
    }

    /// <summary>
    /// The lookup for reports that should name a known pass: a miss is logged as an error and the
    /// caller simply returns.
    /// </summary>
    private static bool Find(int id, [NotNullWhen(true)] out BattlePassData? data)
    {
        if (battlePassDataDict.TryGetValue(id, out data))
        {
            return true;
        }

        GameManager.DebugLogError(string.Format(CultureInfo.InvariantCulture, "battlepassID {0} not exist", id));
        return false;
    }

    /// <summary>At the highest level there is no experience to gather.</summary>
    private static void SetLevel(BattlePassData data, int currentLevel, int currentEXP, int maxEXP)
    {
        // The level is stored as reported, without a limit. With max_level 30, a report of level
        // 29 with 40 of 100 is kept, while level 30 stores 0 of 0 whatever experience was sent.
        data.currentLevel = currentLevel;
        (data.currentEXP, data.maxEXP) = currentLevel < data.max_level ? (currentEXP, maxEXP) : (0, 0);
    }

    /// <summary>
    /// Tells two errors apart: an absent key throws from Required, and a key holding something
    /// other than a list throws here.
    /// </summary>
    private static JArray Entries(JToken json, string key) => Required(json, key) as JArray ?? throw new InvalidDataException($"The key {key} holds no list.");

    /// <summary>
    /// Only an absent key throws. A key holding a JSON null still gives a token, which is how a
    /// null display_name gets through and becomes an empty text.
    /// </summary>
    private static JToken Required(JToken json, string key) => json[key] ?? throw new KeyNotFoundException($"The key {key} is missing.");

    /// <summary>A tier is its exact name or a number, kept as it is; anything else is the fallback.</summary>
    private static ProgressionTier Tier(JToken? token, ProgressionTier fallback) => Named(token, fallback);

    private static BattlePassPaymentType Payment(JToken? token) => Named(token, BattlePassPaymentType.GOLD);

    /// <summary>
    /// Reads an enum leniently. The name must match exactly, so "PAID" is found but "paid" falls
    /// back, and so does the text "1", which Enum.Parse alone would accept as a number. A missing
    /// token falls back too.
    /// </summary>
    private static T Named<T>(JToken? token, T fallback) where T : struct, Enum => token?.Type switch
    {
        // No check that the number has a name: 7 stays 7. A number too large for an int throws,
        // which refuses the file.
        JTokenType.Integer => (T)Enum.ToObject(typeof(T), (int)token),
        JTokenType.String when System.Array.IndexOf(Enum.GetNames<T>(), (string)token!) >= 0 => Enum.Parse<T>((string)token!),
        _ => fallback,
    };
}
