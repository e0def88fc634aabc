using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Shops;

/// <summary>The VIP and popularity ranks.</summary>
public sealed class RankContent : ContentModule
{
    private static readonly (int Diamonds, string Outline, string Chat, Words Name)[] VipRanks =
    [
        (0, "3B3049", "", new("Visitor", "ผู้มาเยือน", "ビジター")),
        (100, "8A5A3C", "", new("Bronze", "บรอนซ์", "ブロンズ")),
        (1000, "6F7A94", "", new("Silver", "ซิลเวอร์", "シルバー")),
        (5000, "B07D1A", "#F4B73F", new("Gold", "โกลด์", "ゴールド")),
    ];

    private static readonly (int Votes, Words Description)[] PopularityRanks =
    [
        (0, new("A new face", "หน้าใหม่", "新顔")),
        (50, new("Known around town", "เป็นที่รู้จักในเมือง", "町の顔なじみ")),
        (500, new("Everyone's favourite", "ขวัญใจของทุกคน", "みんなの人気者")),
    ];

    public override void Build(ContentBuilder content)
    {
        content.Table("database/vip_db", VipRanks.Select((rank, id) => new
        {
            id,
            name = $"VIP {id}",
            display_name = rank.Name,
            diamond = rank.Diamonds,
            description = new Words($"From {rank.Diamonds} diamonds.", $"ตั้งแต่ {rank.Diamonds} เพชร", $"ダイヤ{rank.Diamonds}個から。"),
            outline_color = rank.Outline,
            chat_color = rank.Chat,
        }));
        content.Table(
            "database/popularity_db",
                PopularityRanks.Select((rank, id) => new { id, popularity = rank.Votes, description = rank.Description }));
    }
}
