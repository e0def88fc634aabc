/*
 * Supplies the ids that the activity menu and its tests look up through Language, so the wording
 * itself lives elsewhere.
 */
namespace Tessu.Minigames;

public static class CommunityActivityTexts
{
    public const int AccurateDetail = 103901;
    public const int SpeedDetail = 103902;
    public const int RhythmDetail = 103903;
    public const int ActionCount = 123000;
    public const int Refused = 123001;
    public const int UnknownItem = 123004;
    public const int ItemGiven = 123005;
    public const int ItemTaken = 123006;
    /// <summary>
    /// Each reset text is formatted with the activity's header, then its reset label.
    /// </summary>
    public const int ResetHeader = 123007;
    public const int ResetQuestion = 123008;
    public const int ResetConfirm = 123009;
    public const int ResetCancel = 123010;
    public const int TimeLeft = 123011;
    public const int GiveUp = 123012;
    public const int TakenOver = 123013;
}
