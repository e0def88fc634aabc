using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Social;
using Tessu.Shops;
using static Tessu.Sandbox.Shops.SampleShop;

namespace Tessu.Sandbox.Shops.Moves;

/// <summary>
/// The festival keeper's counter of moves: each lesson, once used, teaches one action for good. The counter lists the promoted
/// lessons first and then the newest, the one with the highest id, first.
/// </summary>
public sealed class MoveLessons : ItemCatalogue
{
    public const int Shrug = 200301;
    public const int Gasp = 200302;
    public const int FestivalDance = 200303;
    public const int Sigh = 200304;

    private static readonly Words Teaches = new("Ploy shows you the steps once, and they stay with you.", "พลอยสอนท่าให้ครั้งเดียว แล้วจะจำได้ตลอดไป", "プロイが一度教えてくれたら、ずっと覚えていられる。");

    /// <summary>The counter, named as the shop table names the emote shop, so that it keeps the emote shop's order.</summary>
    public static SampleShop Counter { get; } = new(10080, ItemShopPanel.TIRAKO_EMOTE_SHOP, new("Festival Moves", "ท่าเต้นงานเทศกาล", "お祭りの振り付け"), true,
        new Line(Shrug), new Line(FestivalDance, PromotionType.HOT), new Line(Sigh), new Line(Gasp, PromotionType.NEW));

    /// <summary>Which move each lesson teaches.</summary>
    public static IReadOnlyDictionary<int, int> Moves { get; } = new Dictionary<int, int>
    {
        [Shrug] = 90040,
        [Gasp] = 90041,
        [FestivalDance] = 90042,
        [Sigh] = 90043,
    };

    protected override IEnumerable<SampleItem> Items =>
    [
        Lesson(Shrug, new("Shrug Lesson", "บทเรียนท่ายักไหล่", "肩すくめの手ほどき"), 40),
        Lesson(Gasp, new("Gasp Lesson", "บทเรียนท่าตกใจ", "びっくりの手ほどき"), 40),
        Lesson(FestivalDance, new("Festival Dance Lesson", "บทเรียนท่าเต้นงานเทศกาล", "お祭りダンスの手ほどき"), 90),
        Lesson(Sigh, new("Sigh Lesson", "บทเรียนท่าถอนหายใจ", "ため息の手ほどき"), 40),
    ];

    private static SampleItem Lesson(int id, Words name, int price) =>
        new(id, ItemType.USABLE, name, Teaches, EmoteContent.Shape(Moves[id]))
        {
            Price = price,
            Rarity = 1,
            MaxStack = 1,
            Rule = $"emote,{Moves[id]}",
        };
}
