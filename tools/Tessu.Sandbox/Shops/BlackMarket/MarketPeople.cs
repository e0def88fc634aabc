using Tessu.Sandbox.Content;
using Tessu.Sandbox.NPCs;
using Tessu.Shops;
using static Tessu.Sandbox.NPCs.SampleNpc;

namespace Tessu.Sandbox.Shops.BlackMarket;

/// <summary>The trader in the grey coat by the square, and the goods that turn up in her market.</summary>
public static class MarketPeople
{
    public const int SmithsCharm = 300102;

    public static SampleNpc Trader { get; } = new(
        1011, new("Trader Kwan", "คุณขวัญพ่อค้าเร่", "行商人のクワン"), new(38.5f, 33f), 45,
        new(Color.Hex(0xE8B48F), ("fringe_parted", 0x3B3049), ("hair_short", 0x3B3049), ("brows_bold", 0x3B3049),
            ("eyes_calm", 0x3B3049), ("mouth_grin", 0xB0607F), ("nose_button", 0xCF9565), ("coat", 0x6E6A80), ("trousers", 0x3B3049),
            ("boots", 0x3B3049), ("glasses", 0x2A2540)))
    {
        Greeting =
        [
            new(new("Psst. Things from far away, here today and gone tomorrow.", "ชู่ว ของจากแดนไกล มีวันนี้ พรุ่งนี้อาจไม่มีแล้วนะ", "しーっ。遠くの品だよ。今日あっても明日はないかもね。"), "a_act_think"),
        ],
        Topics =
        [
            new("market", new("About your goods", "เรื่องสินค้าของคุณ", "品物について"),
                new Line(new("What I carry changes every two hours.", "ของที่ฉันมีเปลี่ยนทุกสองชั่วโมง", "品ぞろえは二時間ごとに変わるんだ。"), "a_act_think"),
                new Line(new("Not to your taste? Ask me to dig deeper in the cart.", "ไม่ถูกใจเหรอ ให้ฉันค้นในเกวียนให้อีกก็ได้", "気に入らない？荷車をもっと探してあげるよ。"), "a_act_laugh")),
        ],
        Balloon = [new(new("Rare finds, fair prices!", "ของหายาก ราคายุติธรรม!", "珍品を良心価格で！"))],
        Shop = new(
            new(new("Want to see what came in today?", "อยากดูของที่เข้ามาวันนี้ไหม", "今日の入荷を見ていく？")),
            new(new("Look, but do not tell the guards.", "ดูได้ แต่อย่าบอกยามนะ", "見ていいけど、衛兵には内緒だよ。"), "a_act_laugh"),
            new(new("The cart is empty just now.", "ตอนนี้เกวียนว่างอยู่", "いまは荷車が空っぽなんだ。"), "a_act_idk")),
    };

    public static SampleShop Market { get; } = new(10030, "black_market", new("Kwan's Cart", "เกวียนของขวัญ", "クワンの荷車"), true)
    {
        Window = ShopUIType.BLACK_MARKET_ITEM_SHOP,
        Type = ShopType.BLACK_MARKET_ITEM,
    };

    /// <summary>Her second cart, whose window keeps the collection of curios beside the stock.</summary>
    public static SampleShop Curios { get; } = new(10031, "black_market_curios", new("Kwan's Curios", "ของแปลกของขวัญ", "クワンの珍品"), true)
    {
        Window = ShopUIType.BLACK_MARKET_ITEM_SHOP,
        Type = ShopType.BLACK_MARKET_ITEM,
        Template = CollectionItemShopPanel.WindowTemplate,
    };

    /// <summary>The curios of the collection, in the order of the strip.</summary>
    public static int[] Collection { get; } = [50, 51, 52, 53, 54, 55, 56, 57];

    /// <summary>The market's other way to pay for any good: one smith's charm.</summary>
    public static Option Charm { get; } = new(PaymentType.TRADE, SmithsCharm, 1);

    /// <summary>What a refresh of one's own costs once the free ones are spent: gold, or one smith's charm.</summary>
    public static Option[] RefreshOptions { get; } = [new(PaymentType.COIN, -1, 50), Charm];

    /// <summary>Everything the market may offer, for gold or a charm; a draw shows some of them. The red gem comes at two prices.</summary>
    public static IReadOnlyList<Good> Goods { get; } =
    [
        new(300103, 3, PromotionType.HOT, new Option(PaymentType.COIN, -1, 120), Charm),
        new(300103, 1, PromotionType.NONE, new Option(PaymentType.COIN, -1, 90), Charm),
        new(300104, 2, PromotionType.NONE, new Option(PaymentType.COIN, -1, 150), Charm),
        new(300105, 2, PromotionType.NEW, new Option(PaymentType.COIN, -1, 200), Charm),
        new(300101, 4, PromotionType.NONE, new Option(PaymentType.COIN, -1, 80), Charm),
        new(110003, 1, PromotionType.NEW, new Option(PaymentType.COIN, -1, 300), Charm),
        new(110012, 1, PromotionType.HOT, new Option(PaymentType.COIN, -1, 450), Charm),
        new(200005, 5, PromotionType.NONE, new Option(PaymentType.COIN, -1, 40), Charm),
        new(200008, 9, PromotionType.NONE, new Option(PaymentType.COIN, -1, 8), Charm),
        new(500004, 1, PromotionType.NONE, new Option(PaymentType.COIN, -1, 260), Charm),
    ];

    /// <summary>One way to pay: a currency, or units of a trade item.</summary>
    public sealed record Option(PaymentType Payment, int TradeId, int Price);

    /// <summary>A good and the stock that a draw gives it; its first way to pay is its own price.</summary>
    public sealed record Good(int ItemId, int Stock, PromotionType Promotion, params Option[] Options);
}
