/*
 * Fills a map's leaderboards from ranking packets. The company, VIP and level handlers read the
 * uid of the board's decoration, the ranked entries and any own entry, and have
 * LeaderboardManager.MakePages lay them out. All three end in ShowBoard, which hands over the
 * pages before it creates the board. An Entry pairs the ranked value with the texts of its row.
 * The online-time ranking is accepted and ignored.
 */
using System.Globalization;
using Entry = (string Value, string[] Texts);

namespace Tessu.Net;

// The rankings that the leaderboards of a map show.
public static partial class TCPReceive
{
    private const byte OwnEntryFollows = 1;

    [RegistersHandlers]
    private static void RegisterLeaderboards()
    {
        On(TCPCommand.COMPANY_LEADERBOARD, CompanyLeaderboard);
        On(TCPCommand.VIP_LEADERBOARD, VIPLeaderboard);
        On(TCPCommand.LEVEL_LEADERBOARD, LevelLeaderboard);
        On(TCPCommand.ONLINE_TIME_LEADERBOARD, _ => { });
    }

    private static void CompanyLeaderboard(Packet packet)
    {
        int uid = packet.ReadInt();
        // A listed entry has one int read for the pair and one skipped, an own entry has two
        // skipped; either way 8 bytes go before the first text.
        var entries = packet.ReadList(packet.ReadInt(), p => (p.ReadInt(), CompanyEntry(p, unread: 1)));
        Entry? own = packet.ReadByte() == OwnEntryFollows ? CompanyEntry(packet, unread: 2) : null;
        ShowBoard(uid, (LeaderboardManager.Title.COMPANY_INCOME, LeaderboardManager.MakePages(entries, own)));
    }

    private static void VIPLeaderboard(Packet packet)
    {
        int uid = packet.ReadInt();
        var entries = packet.ReadList(packet.ReadInt(), p => (p.ReadInt(), NamedEntry(p, unread: 1)));
        Entry? own = packet.ReadByte() == OwnEntryFollows ? NamedEntry(packet, unread: 2) : null;
        ShowBoard(uid, (LeaderboardManager.Title.PLAYER_TOPUP_VIP, LeaderboardManager.MakePages(entries, own)));
    }

    /// <summary>A list and an own entry for each job, ranked apart; jobs without a board are dropped, and an own entry without a list refuses the message.</summary>
    private static void LevelLeaderboard(Packet packet)
    {
        int uid = packet.ReadInt();
        var lists = packet.ReadList(packet.ReadInt(), p => (JobId: p.ReadInt(), Entries: p.ReadList(p.ReadInt(), q => (q.ReadInt(), NamedEntry(q, unread: 1)))));
        var owns = packet.ReadList(packet.ReadInt(), p => (JobId: p.ReadInt(), Entry: NamedEntry(p, unread: 2)));
        // Find returns a default tuple when nothing matches, and its Texts are null, so the
        // pattern tells a real hit from a miss even for job 0. The check runs before any board is
        // shown.
        if (owns.Find(entry => !lists.Exists(list => list.JobId == entry.JobId)) is { Entry.Texts: not null } stray)
        {
            throw new InvalidDataException($"An own level row for job {stray.JobId}, which has no list.");
        }

        var boards = lists.Where(list => LeaderboardManager.LevelTitleOf(list.JobId) is not null).Select(list =>
        {
            Entry? own = owns.Find(entry => entry.JobId == list.JobId) is { Entry.Texts: not null } found ? found.Entry : null;
            // The Where above kept only jobs with a title, so the value is present.
            return (LeaderboardManager.LevelTitleOf(list.JobId)!.Value, LeaderboardManager.MakePages(list.Entries, own));
        });
        ShowBoard(uid, [.. boards]);
    }

    private static Entry NamedEntry(Packet packet, int unread)
    {
        packet.ReadBytes(sizeof(int) * unread);
        // The invariant culture keeps the number's text the same whatever the system's language.
        var (name, value) = (packet.ReadString(), packet.ReadInt().ToString(CultureInfo.InvariantCulture));
        return (value, [name, value]);
    }

    private static Entry CompanyEntry(Packet packet, int unread)
    {
        packet.ReadBytes(sizeof(int) * unread);
        var (first, second, income) = (packet.ReadString(), packet.ReadString(), packet.ReadInt().ToString(CultureInfo.InvariantCulture));
        return (income, [first, second, income]);
    }

    private static void ShowBoard(int uid, params (LeaderboardManager.Title Title, LeaderboardManager.Data?[][] Pages)[] boards)
    {
        foreach (var (title, pages) in boards)
        {
            LeaderboardManager.ReceiveLeaderboardData(title, pages);
        }

        // The pages are handed over even without a UI; only the board object needs one.
        if (UIMainManager.Instance is { } hub)
        {
            LeaderboardManager.CreateLeaderboardObject(Decoration.GetDecoration(uid), hub.uiReborn);
        }
    }
}
