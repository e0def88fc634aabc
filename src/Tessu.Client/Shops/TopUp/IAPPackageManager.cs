/*
 * Holds the session's package state that the promotion window and its rows read through Instance.
 * RequestPackageInfo sends the requests; package, reward and spending answers come in through the
 * Receive methods, and availability answers through ReadAvailability. A separate path runs from
 * LoadURLJSON through ReadPromotionList, which stores the remote list and builds
 * serverConfigDictionary from it. Tables are keyed by package id, the availability ones by package
 * type first. A reward status or a spending figure is dropped unless its package has been received
 * before, so packages have to come first.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.Shops;

/// <summary>
/// The top-up packages of the world session: what the server offers and what each reward stands at, which packages the player can
/// still buy and for how much, and the remote promotion list that switches the promotion window on and holds its pictures.
/// </summary>
public sealed class IAPPackageManager
{
    public const float requestCooldownTimeSeconds = 10;
    public const string PromotionListPath = "patch/promotion.txt";
    public const string AvailabilityCurrency = "THB";
    public const string PlatformKey = "android";

    public delegate void PromotionStatusEvent(PromotionData promotion, PromotionRedeemStatus status);

    public delegate void NotificationPromoEvent(bool anyToCollect);

    /// <summary>
    /// The manager built last becomes Instance, which Reset and the window use to reach the
    /// session's tables.
    /// </summary>
    public IAPPackageManager() => Instance = this;

    public static IAPPackageManager? Instance { get; private set; }

    public static JToken? serverConfigRaw { get; internal set; }

    /// <summary>
    /// The lowest float lets the first request through. The value is static, so the wait also holds
    /// across a change of manager, and Reset leaves it alone.
    /// </summary>
    public static float lastRequestTime { get; private set; } = float.MinValue;

    /// <summary>
    /// Built anew on each read, so it follows a change of ClientSettings.Current.
    /// </summary>
    public static string urlJson => $"{ClientSettings.Current.ContentServer}/{PromotionListPath}";

    public event PromotionStatusEvent? onPromotionRedeemStatus;

    public event NotificationPromoEvent? onNotificationChange;

    public Dictionary<int, PromotionData> promotionDataDic { get; } = [];

    public Dictionary<int, UrlJson> serverConfigDictionary { get; private set; } = [];

    public Dictionary<PackageType, Dictionary<int, AvailablePromotion>> availablePromotionDic { get; } = [];

    /// <summary>Forgets every package and availability table of the session.</summary>
    public static void Reset()
    {
        if (Instance is not { } manager)
        {
            return;
        }

        manager.promotionDataDic.Clear();
        // The inner tables are emptied as well as the outer one, so a holder of a single table
        // sees its packages go too.
        foreach (var table in manager.availablePromotionDic.Values)
        {
            table.Clear();
        }

        manager.availablePromotionDic.Clear();
    }

    /// <summary>Whether promotions are on for this build, as the list says.</summary>
    public static bool IsEnabled(JToken list, string version) =>
        list["enable"]?.Type == JTokenType.Boolean && (bool)list["enable"]!
        && list["ignore_version"] is JObject versions && versions[PlatformKey] is JArray ignored && !ignored.Any(entry => entry.Type == JTokenType.String && (string)entry! == version);

    /// <summary>At most once every 10 seconds: the packages, which of them can be bought, and the diamonds spent.</summary>
    public void RequestPackageInfo()
    {
        // With the last request at 100, a call at 109 returns without sending and a call at 110
        // sends again.
        float now = (float)Clock.Monotonic;
        if (now < lastRequestTime + requestCooldownTimeSeconds)
        {
            return;
        }

        // Set before anything is sent, so a request that fails uses up the 10 seconds like one
        // that succeeds.
        lastRequestTime = now;
        TCPSend.TopupPackageInfo();
        GetAvailabilityPromotion();
        TCPSend.TopupPackageDiamondSpendInfo();
    }

    public void GetAvailabilityPromotion()
    {
        foreach (var type in Enum.GetValues<PackageType>())
        {
            // TryAdd keeps the table of an earlier refresh until the new answer replaces it.
            availablePromotionDic.TryAdd(type, []);
            // The lambda captures this turn's type, so an answer reaches the table it was asked
            // for in whatever order the answers arrive.
            IAPManager.GetTopupAvailability(call => ReadAvailability(call, type), type, AvailabilityCurrency);
        }
    }

    /// <summary>Fetches the remote list and tells the callback whether the promotion window is on.</summary>
    public void LoadURLJSON(Action<bool>? callback) =>
        DirectResourceRequest.LoadPromotionTopupJSON(urlJson, (success, bytes) => ReadPromotionList(success, bytes, callback));

    /// <summary>A list that cannot be read counts as one that did not arrive: the store top-up opens in its place.</summary>
    internal void ReadPromotionList(bool success, byte[]? bytes, Action<bool>? callback)
    {
        JToken? list = null;
        try
        {
            list = success && bytes is not null ? Json.ParseObject(System.Text.Encoding.UTF8.GetString(bytes)) : null;
        }
        catch (InvalidDataException)
        {
        }

        // A failed request, missing bytes and a text rejected with InvalidDataException all end
        // here. The previous serverConfigRaw and its dictionary stay in use.
        if (list is null)
        {
            GameManager.DebugLogError("Lord Promotion urlJSON Error.");
            callback?.Invoke(false);
            return;
        }

        // SetServerConfigDictionary reads the list from this property, so it has to be stored
        // first. Without a callback the list is only stored, and the dictionary stays as it was.
        serverConfigRaw = list;
        if (callback is null)
        {
            return;
        }

        // Built before the callback runs, so that a window opened by it finds the new pictures and
        // expiry times.
        SetServerConfigDictionary();
        callback(IsEnabled(list, $"{Host.Version}"));
    }

    public void SetServerConfigDictionary()
    {
        try
        {
            // Entries gather in a local table that replaces the old one only after the last has
            // been read. A missing id or a repeated one (Add throws) therefore leaves the previous
            // dictionary whole.
            var entries = new Dictionary<int, UrlJson>();
            // No stored list, no "promotions" or one that is not an array throws here, and the
            // catch below turns that into a warning.
            foreach (var entry in serverConfigRaw?["promotions"] as JArray ?? throw new InvalidDataException("No promotions."))
            {
                var banner = new UrlJson
                {
                    id = (int)entry["id"]!,
                    urlImage = (string?)entry["banner_path"] ?? "",
                    urlImageEn = (string?)entry["banner_pathEn"] ?? "",
                    urlButtonImage = (string?)entry["banner_button_path"] ?? "",
                    urlButtonImageEn = (string?)entry["banner_button_pathEn"] ?? "",
                    timeExpire = (string?)entry["time_expire"] ?? "",
                };
                entries.Add(banner.id, banner);
            }

            serverConfigDictionary = entries;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            GameManager.DebugLogWarning("IAPPackageManager: Server config failed to load.");
        }
    }

    /// <summary>
    /// A repeated package replaces the whole object under its id. A row made earlier keeps the old
    /// object until its Refresh is called.
    /// </summary>
    public void ReceiveTopupPackageInfo(PromotionData promotion)
    {
        if (!promotionDataDic.ContainsKey(promotion.promotionId))
        {
            GameManager.DebugLogWarning($"promotionData: {promotion.promotionName}");
        }

        promotionDataDic[promotion.promotionId] = promotion;
    }

    public void ReceivePromotionRedeemStatus(PromotionRedeemStatus status)
    {
        // A status for a package not received yet is dropped without a warning.
        if (!promotionDataDic.TryGetValue(status.packageId, out var promotion))
        {
            return;
        }

        // The identifier is a level or a day, depending on the package type: 5 finds the level 5
        // reward of a levelling package and the day 5 reward of a subscription. Other types ignore
        // it and take their first reward.
        if (promotion.FindReward(status.identifier) is not { } reward)
        {
            GameManager.DebugLogWarning($"No reward {status.identifier} in package {status.packageId}");
            return;
        }

        (reward.isRedeemed, reward.expireDate) = (status.isRedeemed, status.expireDate);
        // Both events come after the reward has its new state, because CheckAcceptableReward
        // recounts from the rewards and the window's listener receives the same promotion object.
        CheckAcceptableReward();
        onPromotionRedeemStatus?.Invoke(promotion, status);
    }

    public void ReceiveDiamondSpendStatus(int packageId, int currentSpending)
    {
        if (promotionDataDic.TryGetValue(packageId, out var promotion))
        {
            promotion.currentSpending = currentSpending;
        }
    }

    /// <summary>
    /// Only 0 counts as ready to collect; -1 (not reported) and 1 (collected) do not. With no
    /// packages the event carries false.
    /// </summary>
    public void CheckAcceptableReward() =>
        onNotificationChange?.Invoke(promotionDataDic.Values.Any(promotion => promotion.promotionRewards.Any(reward => reward.isRedeemed == 0)));

    /// <summary>
    /// Once Instance is null, the window's lookups find no packages, tables or pictures and take
    /// their empty paths.
    /// </summary>
    public void Destroy()
    {
        Instance = null;
        onPromotionRedeemStatus = null;
        serverConfigDictionary.Clear();
    }

    /// <summary>Each answer that reads replaces its type's table, so that a later refresh shows what was bought since.</summary>
    internal void ReadAvailability(WebCall call, PackageType type)
    {
        // Each of the three failures returns before the assignment at the end, so the type keeps
        // the table of its last good answer.
        if (!call.Succeeded)
        {
            GameManager.DebugLogWarning(call.Error ?? "");
            GameManager.DebugLogWarning($"WWWError: {call.Text}");
            return;
        }

        if (string.IsNullOrEmpty(call.Text))
        {
            GameManager.DebugLogWarning("AvailabilityPromotion Json Empty");
            return;
        }

        if (ParseAvailability(call.Text) is not { } table)
        {
            GameManager.DebugLogWarning($"WWWError: {call.Text}");
            return;
        }

        // The table is replaced, not merged: a package absent from the new answer is gone from it,
        // which is how the rows learn that it was bought.
        availablePromotionDic[type] = table;
    }

    /// <summary>The packages of one availability answer by id, or none when the answer cannot be read or is no list.</summary>
    internal static Dictionary<int, AvailablePromotion>? ParseAvailability(string text)
    {
        // One unreadable package rejects the whole answer, so a half-read table cannot pass for a
        // complete one.
        try
        {
            return ReadAvailableTable(Json.Parse(text));
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            return null;
        }
    }

    private static Dictionary<int, AvailablePromotion> ReadAvailableTable(JToken answer)
    {
        var table = new Dictionary<int, AvailablePromotion>();
        foreach (var entry in answer as JArray ?? throw new InvalidDataException("The availability answer is no list."))
        {
            // The id, and each price's id and amount, are required, and casting a missing one
            // throws. Other texts become empty, other numbers 0, and missing prices an empty
            // array.
            var package = new AvailablePromotion
            {
                id = (int)entry["id"]!,
                name = (string?)entry["name"] ?? "",
                nameEn = (string?)entry["nameEn"] ?? "",
                nameJp = (string?)entry["nameJp"] ?? "",
                description = (string?)entry["description"] ?? "",
                descriptionEn = (string?)entry["descriptionEn"] ?? "",
                descriptionJp = (string?)entry["descriptionJp"] ?? "",
                isActive = (int?)entry["isActive"] ?? 0,
                available = (int?)entry["available"] ?? 0,
                limit = (int?)entry["limit"] ?? 0,
                priceArray = [.. (entry["prices"] as JArray ?? []).Select(price => new PromotionPrice((int)price["id"]!, (string?)price["currency"] ?? "",
                    (double)price["price"]!))],
            };
            // When an id comes twice, the later entry replaces the earlier one.
            table[package.id] = package;
        }

        return table;
    }
}
