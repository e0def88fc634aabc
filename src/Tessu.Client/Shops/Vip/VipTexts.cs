namespace Tessu.Shops;

/// <summary>The texts of the VIP window and of the VIP shop's tiers.</summary>
public static class VipTexts
{
    public const int NoneLeft = 627;
    public const int Threshold = 3200;
    public const int Benefits = 3201;
    public const int Current = 3202;
    public const int Next = 3203;
    public const int TopUp = 3204;
    public const int RankTooLow = 3205;
    public const int TierLocked = 3206;
    public const int Refills = 3207;
    public const int RefillsIn = 4510;
    public const int Header = 909881;
}
