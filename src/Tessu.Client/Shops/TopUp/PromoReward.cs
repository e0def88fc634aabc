namespace Tessu.Shops;

/// <summary>One reward of a package: an item, on a day of a subscription or at a level, and whether it may be collected.</summary>
public sealed class PromoReward
{
    public const int None = -1;

    public int id;
    public int itemId;
    public int packageId;
    public int amount;
    public int deliverDay = None;
    public int level = None;
    public int diamondSpend;

    /// <summary>-1 not reported yet, 0 to collect now, 1 collected; anything else cannot be collected.</summary>
    public int isRedeemed = None;
    public long expireDate;

    /// <summary>The level of a levelling package, the day of a subscription, and -1 for any other package.</summary>
    public int GetIdentifier(PackageType packageType) => packageType switch
    {
        PackageType.LEVEL_PROGRESS => level,
        PackageType.SUBSCRIPTION => deliverDay,
        _ => None,
    };
}
