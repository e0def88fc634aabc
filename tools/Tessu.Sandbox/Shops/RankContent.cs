using Tessu.Avatars;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Shops;

/// <summary>The VIP and popularity ranks, and the name plates that they give.</summary>
public sealed class RankContent : ContentModule
{
    private const int FirstRankPlate = 2;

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

    /// <summary>Each VIP rank's plate colour and icon; a rank's plate number is its place here.</summary>
    private static readonly (string Color, int Icon)[] VipPlates = [("", 0), ("E0A370", 4), ("C9D6EE", 7), ("F4C64F", 3)];

    /// <summary>Each popularity rank's, counted in steps past the VIP ranks, so that every pair of ranks has a plate of its own.</summary>
    private static readonly (string Color, int Icon)[] PopularityPlates = [("", 0), ("A8EE9A", 0), ("FFA8D0", 2)];

    /// <summary>The plate of an administrator, whatever the ranks.</summary>
    private static readonly (string Color, int Icon) AdminPlate = ("8FE3FF", 1);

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
            nameplate = id,
        }));
        content.Table(
            "database/popularity_db",
                PopularityRanks.Select((rank, id) => new { id, popularity = rank.Votes, description = rank.Description, nameplate = id * VipPlates.Length }));
        content.Table(NamePlateData.TablePath, NamePlates());
    }

    /// <summary>
    /// A plate for the administrator and for every pair of ranks above the plainest, which has none and so keeps a white name. The VIP
    /// rank gives the colour and the popularity the icon, each where the other gives none.
    /// </summary>
    private static IEnumerable<NamePlateData> NamePlates()
    {
        yield return new() { name_plate_id = 1, color = AdminPlate.Color, image = AdminPlate.Icon };
        for (int votes = 0; votes < PopularityPlates.Length; votes++)
        {
            for (int vip = votes == 0 ? 1 : 0; vip < VipPlates.Length; vip++)
            {
                var (byVip, byVotes) = (VipPlates[vip], PopularityPlates[votes]);
                yield return new()
                {
                    name_plate_id = FirstRankPlate + vip + (votes * VipPlates.Length),
                    color = vip > 0 ? byVip.Color : byVotes.Color,
                    image = votes > 0 ? byVotes.Icon : byVip.Icon,
                };
            }
        }
    }
}
