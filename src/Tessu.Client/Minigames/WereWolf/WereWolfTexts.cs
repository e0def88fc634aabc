/*
 * Integer constants that give names to the numbered texts of the werewolf minigame. As they are
 * const, the compiler copies each value into the code that uses it, so another assembly sees a
 * changed number only once it is rebuilt.
 */
namespace Tessu.Minigames;

public static class WereWolfTexts
{
    public const int Vote = 6026;
    public const int Skill = 6027;
    public const int Result = 6028;
    public const int VoteLine = 6031;
    public const int EndTitle = 6100;
    public const int DayResult = 6101;
    public const int Survived = 6102;
    public const int Fell = 6103;
    public const int YourRoleIs = 6200;
    public const int NightFalls = 6209;
    public const int NightSkill = 6210;
    public const int Quiet = 6211;
    public const int NightHunt = 6212;
    public const int VoteQuestion = 6230;
    public const int Skip = 6235;
    public const int SkipQuestion = 6236;
    public const int VoteButton = 6237;
    public const int Village = 6400;
    public const int Werewolves = 6401;
    public const int Waiting = 6600;
    public const int SkipLabel = 6602;
    public const int DayVote = 6609;
    /// <summary>
    /// Far below the 6026 to 6609 span of the others, so a search by number range misses it.
    /// </summary>
    public const int Leave = 426;
}
