using Newtonsoft.Json.Linq;

namespace Tessu.Shops;

/// <summary>One top-up package as the server describes it, with its rewards in the order they are earned.</summary>
public sealed class PromotionData
{
    public const string NoDeliverDay = "deliverDay from json Promotion is null";

    /// <summary>
    /// Ten years of days. A reward for every day is made of a subscription's reward for day 0, so a longer subscription, which no
    /// store sells, would have the client make millions of them from one number.
    /// </summary>
    public const int MostSubscriptionDays = 3660;

    public int promotionId;
    public string promotionName = "";
    public string promotionNameEN = "";
    public string promotionNameJP = "";
    public string promotionDescription = "";
    public string promotionDescriptionEN = "";
    public string promotionDescriptionJP = "";
    public PackageType packageType;
    public bool isActive;
    public int subscribeDuration;
    public int purchaseLimit;
    public int topup_crystal;
    public int repurchasing_period;
    public int attachment_id;
    public string itemJson = "";
    public string server_data = "";
    public int currentSpending;
    public JToken? server_data_jtoken;
    public List<PromoReward> promotionRewards = [];

    // The package message carries no Japanese texts: a Japanese player reads the English ones.
    public string GetPromotionName() => Config.LanguageEnum switch
    {
        Config.SupportedLanguage.ENGLISH => promotionNameEN,
        Config.SupportedLanguage.JAPANESE => promotionNameJP.Length > 0 ? promotionNameJP : promotionNameEN,
        _ => promotionName,
    };

    public string GetPromotionDescription() => Config.LanguageEnum switch
    {
        Config.SupportedLanguage.ENGLISH => promotionDescriptionEN,
        Config.SupportedLanguage.JAPANESE => promotionDescriptionJP.Length > 0 ? promotionDescriptionJP : promotionDescriptionEN,
        _ => promotionDescription,
    };

    /// <summary>
    /// The rewards of the package's JSON. A subscription's reward for day 0 stands for every day of the subscription; a levelling
    /// package's rewards come by level and a subscription's by day, equal keys in the JSON's order.
    /// </summary>
    public List<PromoReward> ReadItemJson(string json)
    {
        var rewards = new List<PromoReward>();
        foreach (var element in Json.Parse(json) as JArray ?? throw new InvalidDataException("The rewards are no list."))
        {
            var day = element["deliverDay"];
            if (packageType == PackageType.SUBSCRIPTION && day is null)
            {
                GameManager.DebugLogError(NoDeliverDay);
            }

            if (packageType == PackageType.SUBSCRIPTION && day is not null && (int)day == 0)
            {
                if (subscribeDuration > MostSubscriptionDays)
                {
                    throw new InvalidDataException($"A subscription of {subscribeDuration} days is longer than any.");
                }

                for (int each = 1; each <= subscribeDuration; each++)
                {
                    rewards.Add(Reward(element, each));
                }
            }
            else
            {
                rewards.Add(Reward(element, day is null ? PromoReward.None : (int)day));
            }
        }

        return packageType switch
        {
            PackageType.LEVEL_PROGRESS => [.. rewards.OrderBy(reward => reward.level)],
            PackageType.SUBSCRIPTION => [.. rewards.OrderBy(reward => reward.deliverDay)],
            _ => rewards,
        };
    }

    /// <summary>The reward of that level or day; any reward of another kind of package is its first.</summary>
    public PromoReward? FindReward(int identifier) => packageType switch
    {
        PackageType.LEVEL_PROGRESS => promotionRewards.Find(reward => reward.level == identifier),
        PackageType.SUBSCRIPTION => promotionRewards.Find(reward => reward.deliverDay == identifier),
        _ => promotionRewards.FirstOrDefault(),
    };

    private static PromoReward Reward(JToken element, int deliverDay) => new()
    {
        id = (int?)element["id"] ?? 0,
        itemId = (int?)element["itemId"] ?? 0,
        packageId = (int?)element["packageId"] ?? 0,
        amount = (int?)element["amount"] ?? 0,
        deliverDay = deliverDay,
        level = (int?)element["level"] ?? PromoReward.None,
    };
}
