namespace Tessu.Progression;

/// <summary>The text ids of the achievements and of the popups of rewards.</summary>
public static class AchievementTexts
{
    public const int Gold = 2601;
    public const int Diamond = 2602;
    public const int Exp = 7303;
    public const int Title = 13000;
    public const int RewardReceived = 121010;
    public const int TapToClose = 121011;
    public const int SubGroupDaily = 121017;
    public const int SubGroupWeekly = 121018;
    public const int SubGroupOnce = 121019;
    public const int SubGroupRepeatable = 121020;
    public const int SubGroupWeek = 121021;
    public const int LoveScore = 153519;
}
