/*
 * Reads the messages of two gathering events and hands them to XmasEvent and SongkranEvent. Both
 * events share one layout for opening and one for scores, so a change to either reader affects
 * both.
 */
namespace Tessu.Net;

// The seasonal gathering events: their numbers and their leaderboards.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterSeasonalEvents()
    {
        On(TCPCommand.EVENT_CHRISTMAS_OPEN, packet =>
        {
            var (yours, total, target, item, finished, taken) = ReadGatheringOpen(packet);
            // The message carries total before target, but Create takes target first. Both are
            // long, so the compiler would not notice a swap.
            XmasEvent.Create(yours, target, total, item, finished, taken);
        });
        On(TCPCommand.EVENT_CHRISTMAS_LEADERBOARD, packet => XmasEvent.LeaderBoard(ReadGatheringScores(packet)));
        On(TCPCommand.EVENT_SONGKRAN_JD_OPEN, EventSongkranJDOpen);
        On(TCPCommand.EVENT_SONGKRAN_JD_LEADERBOARD, EventSongkranJDLeaderboard);
    }

    private static void EventSongkranJDOpen(Packet packet)
    {
        var (yours, total, target, item, finished, taken) = ReadGatheringOpen(packet);
        // The name follows the shared fields, so it can be read only after ReadGatheringOpen.
        string name = packet.ReadString();
        SongkranEvent.Create(yours, target, total, item, finished, taken, name);
    }

    private static void EventSongkranJDLeaderboard(Packet packet) => SongkranEvent.LeaderBoard(ReadGatheringScores(packet));

    private static (int Yours, long Total, long Target, int Item, bool Finished, bool Taken) ReadGatheringOpen(Packet packet) =>
        (packet.ReadInt(), packet.ReadLong(), packet.ReadLong(), packet.ReadInt(), packet.ReadByte() == 1, packet.ReadByte() == 1);

    private static List<GatheringEvent.PlayerScore> ReadGatheringScores(Packet packet) => packet.ReadList(packet.ReadInt(), entry =>
    {
        // Read ahead of the constructor call, whose arguments run left to right and would
        // otherwise take the name first.
        var (uid, amount) = (entry.ReadInt(), entry.ReadInt());
        return new GatheringEvent.PlayerScore(entry.ReadString(), amount, uid);
    });
}
