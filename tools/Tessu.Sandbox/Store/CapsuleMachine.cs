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

    public static Words Detail { get; } = new(
        "Turn the handle and a capsule rolls out. The gold ones are rare, and nobody has seen the wings for a week.",
        "หมุนคันโยกแล้วแคปซูลจะกลิ้งออกมา ลูกสีทองหายาก และไม่มีใครเห็นปีกมาเป็นอาทิตย์แล้ว",
        "ハンドルを回すとカプセルがころり。金色はめったに出ず、羽根はこの一週間だれも見ていない。");

    /// <summary>One prize: the item, how many come in a capsule, its capsule's colour, and the capsules of it in a full machine.</summary>
    public sealed record Prize(int ItemId, int Amount, GachaShop.GachaBallColor Color, int Stock, PromotionType Promotion = PromotionType.NONE);
}
