namespace Tessu.Shops;

/// <summary>The texts of the VIP window and of the VIP shop's tiers.</summary>
public static class VipTexts
{
    public const int Threshold = 3200;
    public const int Benefits = 3201;
    public const int Current = 3202;
    public const int Next = 3203;
    public const int TopUp = 3204;
    public const int Header = 3205;
}
