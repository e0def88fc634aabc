namespace Tessu.Net;

// The daily login calendar, the answer to a redeem and the month's turn.
public static partial class TCPReceive
{
    /// <summary>A day's number and its count of items.</summary>
    private const int CalendarDayBytes = 2;

    /// <summary>An item's id and amount.</summary>
    private const int CalendarItemBytes = 8;

    [RegistersHandlers]
    private static void RegisterDailyLogin()
    {
        On(TCPCommand.DAILY_LOGIN_INIT, DailyLoginInit);
        On(TCPCommand.DAILY_LOGIN_REDEEM, DailyLoginRedeem);
        On(TCPCommand.SERVER_RESET_MONTHLY, ServerResetMonthly);
    }

    /// <summary>The days are all read before the calendar is replaced, so that a message cut short changes nothing.</summary>
    private static void DailyLoginInit(Packet packet)
    {
        var days = packet.ReadList(ArrayCount(packet, packet.ReadShort(), CalendarDayBytes), static day => new DailyLoginReward
        {
            day = day.ReadByte(),
            reward_item = [.. day.ReadList(day.CheckCount(day.ReadByte(), CalendarItemBytes),
                static item => new DailyLoginReward.RewardItem { item_id = item.ReadInt(), amount = item.ReadInt() })],
        });
        DailyLogin.Instance.InitDailyLoginReward(days);
    }

    private static void DailyLoginRedeem(Packet packet)
    {
        var (day, success) = (packet.ReadInt(), packet.ReadByte() == 1);
        DailyLogin.Instance.OnReceiveRedeem(day, success);
    }

    private static void ServerResetMonthly(Packet packet) => GameScene.ServerResetMonthly();
}
