/*
 * Gives names to the language table ids that the achievement window, its tabs and its reward popup
 * hand to Language.GetText and to the widget builders; the numbers are lookup keys, so a changed
 * one shows another text.
 */
namespace Tessu.Progression;

/// <summary>The text ids of the achievements and of the popups of rewards.</summary>
public static class AchievementTexts
{
    public const int Gold = 2601;
    public const int Diamond = 2602;
    public const int Exp = 7303;
    public const int Title = 13000;
    public const int TalkTo = 200007;
    public const int Go = 121002;
    public const int Take = 121003;
    public const int Done = 121004;
    public const int ScoreReward = 121007;
    public const int RewardReceived = 121010;
    public const int TapToClose = 121011;
    public const int LoveReward = 121012;
    public const int Order = 121013;
    public const int OrderById = 121014;
    public const int OrderByProgress = 121015;
    public const int HideFinished = 121016;
    public const int SubGroupDaily = 121017;
    public const int SubGroupWeekly = 121018;
    public const int SubGroupOnce = 121019;
    public const int SubGroupRepeatable = 121020;
    public const int SubGroupWeek = 121021;
    public const int NewGoalsDaily = 121022;
    public const int SeeBattlePass = 121023;
    public const int Achievements = 121024;
    public const int Score = 121025;
    /// <summary>
    /// The pattern for the time left, handed to the countdown's formatter each frame it shows, so
    /// it is not displayed as it stands.
    /// </summary>
    public const int ResetFormat = 4510;
    public const int SeasonEnds = 153518;
    public const int LoveScore = 153519;
}
