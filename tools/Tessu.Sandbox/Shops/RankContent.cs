using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Shops;

/// <summary>The VIP and popularity ranks.</summary>
public sealed class RankContent : ContentModule
{
    private static readonly (int Diamonds, string Outline, string Chat, Words Name, Words Benefits)[] VipRanks =
    [
        (0, "3B3049", "", new("Visitor", "ผู้มาเยือน", "ビジター"),
            new("Every diamond you buy counts towards the next rank.", "เพชรทุกเม็ดที่ซื้อจะนับไปสู่ระดับถัดไป", "買ったダイヤはすべて次のランクに数えられます。")),
        (100, "8A5A3C", "", new("Bronze", "บรอนซ์", "ブロンズ"),
            new("A bronze badge on your card and your status bar\nA bronze outline around your rank's name",
                "ตราบรอนซ์บนการ์ดและแถบสถานะ\nขอบสีบรอนซ์รอบชื่อระดับ", "カードとステータスにブロンズのバッジ\nランク名にブロンズの縁取り")),
        (1000, "6F7A94", "", new("Silver", "ซิลเวอร์", "シルバー"),
            new("A silver badge on your card and your status bar\nA silver outline around your rank's name",
                "ตราซิลเวอร์บนการ์ดและแถบสถานะ\nขอบสีซิลเวอร์รอบชื่อระดับ", "カードとステータスにシルバーのバッジ\nランク名にシルバーの縁取り")),
        (5000, "B07D1A", "#F4B73F", new("Gold", "โกลด์", "ゴールド"),
            new("A golden badge on your card and your status bar\nA golden outline around your rank's name\nYour chat lines shine in gold",
                "ตราทองบนการ์ดและแถบสถานะ\nขอบสีทองรอบชื่อระดับ\nข้อความแชทของคุณเป็นสีทอง",
                "カードとステータスにゴールドのバッジ\nランク名にゴールドの縁取り\nチャットの文字が金色に")),
    ];

    private static readonly (int Votes, Words Description)[] PopularityRanks =
    [
        (0, new("A new face", "หน้าใหม่", "新顔")),
        (50, new("Known around town", "เป็นที่รู้จักในเมือง", "町の顔なじみ")),
        (500, new("Everyone's favourite", "ขวัญใจของทุกคน", "みんなの人気者")),
    ];

    /// <summary>The id of the highest VIP rank that so many VIP points reach.</summary>
    public static int VipRankOf(int points) => Math.Max(0, Array.FindLastIndex(VipRanks, rank => rank.Diamonds <= points));

    /// <summary>The VIP points that a rank asks for.</summary>
    public static int VipThreshold(int rank) => VipRanks[Math.Clamp(rank, 0, VipRanks.Length - 1)].Diamonds;

    public override void Build(ContentBuilder content)
    {
        content.Table("database/vip_db", VipRanks.Select((rank, id) => new
        {
            id,
            name = $"VIP {id}",
            display_name = rank.Name,
            diamond = rank.Diamonds,
            description = rank.Benefits,
            outline_color = rank.Outline,
            chat_color = rank.Chat,
        }));
        content.Table(
            "database/popularity_db",
                PopularityRanks.Select((rank, id) => new { id, popularity = rank.Votes, description = rank.Description }));
    }
}
