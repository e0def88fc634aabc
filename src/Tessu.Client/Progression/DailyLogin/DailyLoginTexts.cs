namespace Tessu.Progression;

/// <summary>The text ids of the daily login calendar.</summary>
public static class DailyLoginTexts
{
    public const int DailyLogin = 1119;
    public const int Redeem = 3702;
    public const int Title = 3703;
    public const int Amount = 3704;
}
