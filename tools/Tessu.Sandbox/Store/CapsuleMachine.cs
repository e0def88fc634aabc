using Tessu.Sandbox.Content;
using Tessu.Shops;

namespace Tessu.Sandbox.Store;

/// <summary>A capsule machine: its price, the ticket it takes, and its prizes with how many of each it holds when full.</summary>
public sealed record CapsuleMachine(PaymentType Payment, int Price, int Ticket, params CapsuleMachine.Prize[] Prizes)
{
    /// <summary>The machine at the grocer's, for gold or a ticket.</summary>
    public static CapsuleMachine Grocers { get; } = new(PaymentType.COIN, 100, CapsuleItems.Ticket,
        new(110012, 1, GachaShop.GachaBallColor.GOLD, 2, PromotionType.NEW),
        new(110008, 1, GachaShop.GachaBallColor.PURPLE, 3),
        new(200005, 3, GachaShop.GachaBallColor.RED, 5, PromotionType.HOT),
        new(200003, 2, GachaShop.GachaBallColor.BLUE, 8),
        new(300004, 5, GachaShop.GachaBallColor.GREEN, 10),
        new(200008, 5, GachaShop.GachaBallColor.PINK, 10),
        new(300002, 3, GachaShop.GachaBallColor.BLACK, 12));

    /// <summary>The grocer's lucky draw: a pool of ranked prizes that runs out until midnight, with the wings for whoever empties it.</summary>
    public static CapsuleMachine Lucky { get; } = new(PaymentType.CASH, 30, CapsuleItems.Ticket,
        new(110007, 1, GachaShop.GachaBallColor.RANK_S, 1, PromotionType.NEW),
        new(110008, 1, GachaShop.GachaBallColor.RANK_A, 1),
        new(200005, 2, GachaShop.GachaBallColor.RANK_B, 2),
        new(200003, 2, GachaShop.GachaBallColor.RANK_C, 2),
        new(200004, 2, GachaShop.GachaBallColor.RANK_D, 3),
        new(200008, 3, GachaShop.GachaBallColor.RANK_E, 3),
        new(300002, 2, GachaShop.GachaBallColor.RANK_F, 4))
    {
        Limited = true,
        LastPrizes = [new(110012, 1, GachaShop.GachaBallColor.RANK_S, 1)],
    };

    /// <summary>
    /// Stylist Fon's machine of looks, for gold or a ticket: each prize is an appearance part, worn as soon as it is drawn, and a
    /// capsule holds one.
    /// </summary>
    public static CapsuleMachine Looks { get; } = new(PaymentType.COIN, 60, CapsuleItems.Ticket,
        new(1105, 1, GachaShop.GachaBallColor.GOLD, 1, PromotionType.NEW),
        new(1704, 1, GachaShop.GachaBallColor.PURPLE, 2),
        new(1204, 1, GachaShop.GachaBallColor.RED, 3, PromotionType.HOT),
        new(1303, 1, GachaShop.GachaBallColor.BLUE, 4),
        new(1403, 1, GachaShop.GachaBallColor.GREEN, 5),
        new(1603, 1, GachaShop.GachaBallColor.PINK, 5),
        new(1903, 1, GachaShop.GachaBallColor.BLACK, 6))
    {
        Kind = ShopType.GACHA_APPEARANCE,
    };

    /// <summary>Whether its prizes are items or appearance parts.</summary>
    public ShopType Kind { get; init; } = ShopType.GACHA_ITEM;

    /// <summary>A limited machine is filled again only at midnight, and gives its last prizes to whoever draws its last capsule.</summary>
    public bool Limited { get; init; }

    public IReadOnlyList<Prize> LastPrizes { get; init; } = [];

    public static Words Detail { get; } = new(
        "Turn the handle and a capsule rolls out. The gold ones are rare, and nobody has seen the wings for a week.",
        "หมุนคันโยกแล้วแคปซูลจะกลิ้งออกมา ลูกสีทองหายาก และไม่มีใครเห็นปีกมาเป็นอาทิตย์แล้ว",
        "ハンドルを回すとカプセルがころり。金色はめったに出ず、羽根はこの一週間だれも見ていない。");

    public static Words LooksDetail { get; } = new(
        "A new look in every capsule, worn the moment it opens. The curly fringe is in there somewhere.",
        "ในแคปซูลมีลุคใหม่ทุกลูก ใส่ได้ทันทีที่เปิด หน้าม้าลอนก็ซ่อนอยู่ในนั้นด้วยนะ",
        "カプセルごとに新しいルック、開けたらすぐに似合います。くるくる前髪もどこかに。");

    public static Words LuckyDetail { get; } = new(
        "Every capsule drawn is gone until midnight. Whoever draws the very last one also wins the little wings.",
        "แคปซูลที่หมุนไปแล้วจะหมดจนถึงเที่ยงคืน ใครหมุนได้ลูกสุดท้ายจะได้ปีกน้อยไปด้วย",
        "引いたカプセルは真夜中までなくなります。最後のひとつを引いた人には小さな羽根も。");

    /// <summary>
    /// One prize: the item or appearance part, how many come in a capsule, its capsule's colour, and the capsules of it in a full
    /// machine.
    /// </summary>
    public sealed record Prize(int ItemId, int Amount, GachaShop.GachaBallColor Color, int Stock, PromotionType Promotion = PromotionType.NONE);
}
