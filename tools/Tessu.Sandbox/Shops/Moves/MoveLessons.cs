using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Items;
using Tessu.Shops;
using static Tessu.Sandbox.Shops.SampleShop;

namespace Tessu.Sandbox.Shops.Moves;

/// <summary>
/// The festival keeper's counter of moves: each lesson, once used, teaches one action for good. A lesson bears the id of the move
/// it teaches, as every emote's item does, so that the counter marks the moves already known and its picture of the player tries
/// the move on. The counter lists the promoted lessons first and then the newest, the one with the highest id, first.
/// </summary>
public sealed class MoveLessons : ItemCatalogue
{
    public const int Shrug = 90040;
    public const int Gasp = 90041;
    public const int FestivalDance = 90042;
    public const int Sigh = 90043;

    private static readonly Words Teaches = new("Ploy shows you the steps once, and they stay with you.", "พลอยสอนท่าให้ครั้งเดียว แล้วจะจำได้ตลอดไป", "プロイが一度教えてくれたら、ずっと覚えていられる。");

    /// <summary>The counter, named as the shop table names the emote shop, so that it keeps the emote shop's order.</summary>
    public static SampleShop Counter { get; } = new(10080, ItemShopPanel.TIRAKO_EMOTE_SHOP, new("Festival Moves", "ท่าเต้นงานเทศกาล", "お祭りの振り付け"), true,
        new Line(Shrug), new Line(FestivalDance, PromotionType.HOT), new Line(Sigh), new Line(Gasp, PromotionType.NEW));

    protected override IEnumerable<SampleItem> Items =>
    [
        Lesson(Shrug, new("Shrug Lesson", "บทเรียนท่ายักไหล่", "肩すくめの手ほどき"), 40),
        Lesson(Gasp, new("Gasp Lesson", "บทเรียนท่าตกใจ", "びっくりの手ほどき"), 40),
        Lesson(FestivalDance, new("Festival Dance Lesson", "บทเรียนท่าเต้นงานเทศกาล", "お祭りダンスの手ほどき"), 90),
        Lesson(Sigh, new("Sigh Lesson", "บทเรียนท่าถอนหายใจ", "ため息の手ほどき"), 40),
    ];

    // The move's own icon stands for the lesson: the emotes' content makes it under the same id.
    private static SampleItem Lesson(int move, Words name, int price) =>
        new(move, ItemType.USABLE, name, Teaches, Icon: null)
        {
            Price = price,
            Rarity = 1,
            MaxStack = 1,
            Rule = $"emote,{move}",
        };
}
