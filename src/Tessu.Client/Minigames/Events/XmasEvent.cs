/*
 * Puts the Christmas gathering's scores on one shared window and sends the player's contribution,
 * reward claim and leaderboard request through TCPSend. Create and LeaderBoard both reach the
 * window through Window, which makes one when none is held, so either may come first.
 */
namespace Tessu.Minigames;

/// <summary>The Christmas gathering event.</summary>
public sealed class XmasEvent : GatheringEvent
{
    public const string inputLockey = "XmasEvent";

    public static XmasEvent? instance { get => field.OrNull(); private set; }

    protected override int HeaderText => GatheringTexts.XmasHeader;

    protected override int ContributedText => GatheringTexts.XmasGiven;

    protected override int FinishedText => GatheringTexts.XmasReached;

    protected override string InputLockKey => inputLockey;

    public static void Create(int yourScore, long targetScore, long totalScore, int questItemID, bool isFinished, bool rewardTaken) =>
        Window().Init(yourScore, targetScore, totalScore, questItemID, isFinished, rewardTaken);

    public static void LeaderBoard(List<PlayerScore> scores) => Window().ShowLeaderBoard(scores);

    public override void Destroy()
    {
        // Let go before the base class tears the window down, so a later Create or LeaderBoard
        // does not refill it.
        instance = null;
        base.Destroy();
    }

    public override void SendContribute(InventoryMapperSlot slot, int amount) => TCPSend.EventChristmasContribute(slot, amount);

    public override void SendTakeReward(bool rewardTaken)
    {
        // A reward already taken is answered here, and no request goes out.
        if (rewardTaken)
        {
            AlreadyClaimed();
            return;
        }

        TCPSend.EventChristmasTakeReward();
    }

    public override void SendShowLeaderBoard() => TCPSend.EventChristmasLeaderboard();

    private static XmasEvent Window() => instance ??= UIMainManager.Instance.XmasEventCreate();
}
