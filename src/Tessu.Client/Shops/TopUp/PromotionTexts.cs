/*
 * Holds the numeric ids by which Language and the widgets look up the window's texts.
 * PromotionReward formats Day, Level and LevelHint with the box number, so those three are used as
 * patterns rather than finished texts.
 */
namespace Tessu.Shops;

/// <summary>The texts of the promotion window.</summary>
public static class PromotionTexts
{
    public const int BuyFor = 157500;
    public const int Purchased = 157501;
    public const int Collect = 157502;
    public const int Collected = 157503;
    public const int NotYet = 157504;
    public const int SubscriptionHint = 157505;
    public const int LevelHint = 157506;
    public const int About = 157507;
    public const int Day = 157508;
    public const int Level = 157509;
    public const int Header = 157510;
    public const int TopUp = 157513;
    public const int EndsIn = 157514;
    public const int Spent = 157515;
    public const int Ended = 157516;
}
