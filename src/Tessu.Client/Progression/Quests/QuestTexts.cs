/*
 * Holds the numeric ids of the quest wording, so that callers name a text rather than a number.
 * Their order doesn't follow QuestType: NoFeatured is 560 and NoSide 561, while SIDE is 0 and
 * FEATURED 1, so a type's text is chosen by a switch, as QuestTypeStyle does, and not by adding
 * the type to a base id.
 */
namespace Tessu.Progression;

/// <summary>The text ids of the quests.</summary>
public static class QuestTexts
{
    public const int Quests = 505;
    public const int Featured = 550;
    public const int Side = 551;
    public const int Daily = 552;
    public const int Weekly = 559;
    public const int NoFeatured = 560;
    public const int NoSide = 561;
    public const int NoDaily = 562;
    public const int NoWeekly = 563;
    public const int NoRepeatable = 564;
    public const int Objective = 567;
    public const int Repeatable = 573;
    public const int Abandon = 704;
    public const int AbandonQuestion = 705;
    public const int Pin = 706;
    public const int Unpin = 708;
    public const int Rewards = 709;
    public const int SkillReward = 710;
    public const int SkillRewardText = 711;
    public const int PinHelp = 712;
    public const int QuestComplete = 713;
    public const int Accepted = 703;
}
