using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Social;

/// <summary>
/// Sends the rankings of the town's board to whoever arrives: the townsfolk who top up most, the newcomers by level (the players
/// on the channel among them), and the companies by income, named in the player's language. A player who is not on a list sees
/// her own line all the same.
/// </summary>
public sealed class LeaderboardModule : ServerModule
{
    private const byte OwnEntry = 1;
    private const int Newcomer = 0;

    private static readonly (string Name, int Spent)[] TopUps =
    [
        ("Juniper", 5200), ("Otto", 3100), ("Pim", 3100), ("Sakura", 1800), ("Lamai", 950), ("Kai", 700), ("Noon", 640),
        ("Mint", 500), ("Bo", 420), ("Fern", 300), ("Ploy", 300), ("Tao", 120),
    ];

    private static readonly (string Name, int Level)[] Newcomers = [("Otto", 9), ("Juniper", 7), ("Pim", 4), ("Lamai", 2)];

    private static readonly (Words Name, string Leader, int Income)[] Companies =
    [
        (new("Fountain Traders", "พ่อค้าริมน้ำพุ", "噴水トレーダーズ"), "Juniper", 12800),
        (new("Blossom Bakers", "เบเกอรี่ดอกไม้บาน", "花咲きベーカリー"), "Pim", 9400),
        (new("Lamplight Crew", "ทีมโคมไฟ", "街灯クルー"), "Otto", 4100),
    ];

    /// <summary>The company at the top of the board.</summary>
    public static Words RichestCompany => Companies[0].Name;

    protected internal override void OnStart() => On<EnteredMap>(entered => SendBoards(entered.Client, entered.MapName));

    private void SendBoards(GameClient client, string mapName)
    {
        if (SampleMaps.Find(mapName) is not { } map)
        {
            return;
        }

        var boards = map.Decorations.Select((placed, index) => (placed, uid: index + 1))
            .Where(entry => entry.placed.Decoration == SampleDecorations.RankingBoard).Select(entry => entry.uid).ToList();
        foreach (int uid in boards)
        {
            SendVip(client, uid);
            SendLevels(client, uid);
            SendCompanies(client, uid);
        }
    }

    private static void SendVip(GameClient client, int uid) => client.Send(TCPCommand.VIP_LEADERBOARD, m => m
        .Int(uid).Int(TopUps.Length).Each(TopUps.Select((entry, position) => (entry, position)).ToList(),
            row => m.Int(row.position).Int(0).String(row.entry.Name).Int(row.entry.Spent))
        .Byte(OwnEntry).Int(0).Int(0).String(client.Character.Name).Int(0));

    /// <summary>The newcomers on the channel stand among the townsfolk, highest level first.</summary>
    private void SendLevels(GameClient client, int uid)
    {
        var players = Module<WorldModule>().PlayersOn(client.Character.MapName).Where(other => other.ChannelId == client.ChannelId)
            .Where(other => other.Character.JobId == Newcomer).Select(other => (other.Character.Name, other.Character.Level));
        var ranked = Newcomers.Concat(players).OrderByDescending(entry => entry.Item2).ToList();
        client.Send(TCPCommand.LEVEL_LEADERBOARD, m => m
            .Int(uid).Int(1).Int(Newcomer).Int(ranked.Count)
            .Each(ranked.Select((entry, position) => (entry, position)).ToList(), row => m.Int(row.position).Int(0).String(row.entry.Item1).Int(row.entry.Item2))
            .Int(1).Int(Newcomer).Int(0).Int(0).String(client.Character.Name).Int(client.Character.Level));
    }

    private static void SendCompanies(GameClient client, int uid) => client.Send(TCPCommand.COMPANY_LEADERBOARD, m => m
        .Int(uid).Int(Companies.Length).Each(Companies.Select((entry, position) => (entry, position)).ToList(),
            row => m.Int(row.position).Int(0).String(row.entry.Name.In(client.Language)).String(row.entry.Leader).Int(row.entry.Income))
        .Byte(0));
}
