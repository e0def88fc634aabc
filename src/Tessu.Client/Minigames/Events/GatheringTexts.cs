/*
 * Names the text ids that GatheringEvent looks up for its labels, buttons and notice.
 */
namespace Tessu.Minigames;

public static class GatheringTexts
{
    public const int XmasHeader = 8001;
    public const int ServerCount = 8002;
    public const int YouHave = 8003;
    public const int LeaderBoard = 8004;
    public const int ScoreBoardOf = 8005;
    public const int XmasGiven = 8006;
    public const int YouGave = 8007;
    public const int Claim = 8008;
    public const int Help = 8009;
    public const int XmasReached = 8010;
    public const int AlreadyClaimed = 8011;
    public const int SongkranHeader = 8012;
    public const int SongkranGiven = 8013;
    public const int SongkranReached = 8014;
    /// <summary>
    /// The title of the popup that AlreadyClaimed opens, numbered apart from the 8001 to 8014 run.
    /// </summary>
    public const int NoticeHeader = 531;
}
