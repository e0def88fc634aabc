/*
 * Puts a gathering's scores on one shared window and sends the player's contribution, reward claim
 * and leaderboard request through TCPSend. Create and LeaderBoard both reach the window through
 * Window, which makes one when none is held. Init takes the name that the three requests carry,
 * which is empty until then.
 */
namespace Tessu.Minigames;

/// <summary>The Songkran gathering event, which names itself in every request.</summary>
public sealed class SongkranEvent : GatheringEvent
{
    public const string inputLockey = "SongkranEvent";

    public static SongkranEvent? instance { get => field.OrNull(); private set; }

    public string jd_name { get; private set; } = "";

    protected override int HeaderText => GatheringTexts.SongkranHeader;

    protected override int ContributedText => GatheringTexts.SongkranGiven;

    protected override int FinishedText => GatheringTexts.SongkranReached;

    protected override string InputLockKey => inputLockey;

    public static void Create(int yourScore, long targetScore, long totalScore, int questItemID, bool isFinished, bool rewardTaken, string jdName) =>
        Window().Init(yourScore, targetScore, totalScore, questItemID, isFinished, rewardTaken, jdName);

    public static void LeaderBoard(List<PlayerScore> scores) => Window().ShowLeaderBoard(scores);

    public void Init(int yourScore, long targetScore, long totalScore, int questItemID, bool isFinished, bool rewardTaken, string jdName)
    {
        // Stored before the shared Init runs, so a request sent from there on already carries the
        // name.
        jd_name = jdName;
        Init(yourScore, targetScore, totalScore, questItemID, isFinished, rewardTaken);
    }

    public override void Destroy()
    {
        // Let go first, so that the next Create or LeaderBoard makes a new window instead of
        // refilling this one.
        instance = null;
        base.Destroy();
    }

    public override void SendContribute(InventoryMapperSlot slot, int amount) => TCPSend.EventSongkranJDContribute(slot, amount, jd_name);

    public override void SendTakeReward(bool rewardTaken)
    {
        // A reward already taken is answered here, and no request goes out.
        if (rewardTaken)
        {
            AlreadyClaimed();
            return;
        }

        TCPSend.EventSongkranJDTakeReward(jd_name);
    }

    public override void SendShowLeaderBoard() => TCPSend.EventSongkranJDLeaderboard(jd_name);

    private static SongkranEvent Window() => instance ??= UIMainManager.Instance.SongkranEventCreate();
}
