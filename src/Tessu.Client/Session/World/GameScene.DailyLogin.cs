namespace Tessu.Session;

// The month's turn, which the daily login calendar hears.
public sealed partial class GameScene
{
    /// <summary>A new month: the calendar is asked for again and redeemed when it next opens.</summary>
    public static void ServerResetMonthly() => DailyLogin.Instance.isResetMonthly = true;
}
