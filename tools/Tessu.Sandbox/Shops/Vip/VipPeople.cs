/*
 * Holds the fixed data of the VIP lounge: the concierge who opens it, the shop itself and the
 * goods on its shelves. VipShopModule reads all three: it answers only when a packet names both
 * Concierge and the Lounge's file, then lists or sells from Goods. A good is known by its position
 * in that list, which goes to the client and also begins the key under which a character's
 * purchases are counted. Moving or inserting a good can therefore hand counts already kept to
 * another good, while adding one at the end leaves them alone.
 */
using Tessu.Sandbox.Content;
using Tessu.Sandbox.NPCs;
using Tessu.Shops;
using static Tessu.Sandbox.NPCs.SampleNpc;

namespace Tessu.Sandbox.Shops.Vip;

/// <summary>The concierge on the east road, near the inn, who keeps the VIP lounge's goods for the town's patrons.</summary>
public static class VipPeople
{
    public static SampleNpc Concierge { get; } = new(
        1041, new("Concierge Nam", "คุณน้ำพนักงานต้อนรับ", "コンシェルジュのナム"), new(62.5f, 35.5f), 225,
        new(Color.Hex(0xFFD9B8), ("fringe_curly", 0x2A2540), ("hair_bob", 0x2A2540), ("brows_soft", 0x2A2540), ("eyes_lashes", 0x3B3049),
            ("mouth_smile", 0xC8607A), ("nose_dot", 0xEDB98A), ("blouse", 0xF4B73F), ("skirt", 0x2A2540), ("boots", 0x3B3049)))
    {
        // Her lines restate rules that Goods holds, so the two have to change together: item
        // 300103, for one, needs rank 1 and refills weekly.
        Greeting =
        [
            new(new("Welcome to the lounge. The better your rank, the finer the shelves.", "ยินดีต้อนรับสู่เลานจ์ ระดับยิ่งสูง ของบนชั้นยิ่งดี", "ラウンジへようこそ。ランクが上がるほど、棚の品も上等になります。"), "a_act_happy"),
        ],
        Topics =
        [
            new("lounge", new("About the lounge", "เรื่องเลานจ์", "ラウンジについて"),
                new Line(new("Each shelf opens at its VIP rank, and refills on its own day.", "แต่ละชั้นเปิดตามระดับ VIP และเติมของในวันของมันเอง", "棚はそれぞれのVIPランクで開き、決まった日に補充されます。"), "a_act_think"),
                new Line(new("Diamonds you buy count towards your rank.", "เพชรที่คุณซื้อจะนับเป็นแต้มระดับ", "買ったダイヤがランクに数えられます。"), "a_act_laugh")),
        ],
        Balloon = [new(new("Patrons, this way please!", "เชิญทางนี้ค่ะท่านสมาชิก!", "会員の皆さま、こちらへ！"))],
        Shop = new(
            new(new("Shall I open the lounge for you?", "ให้ฉันเปิดเลานจ์ให้ไหมคะ", "ラウンジをお開けしましょうか？")),
            new(new("Please, take your time.", "เชิญเลือกตามสบายค่ะ", "どうぞごゆっくり。"), "a_act_happy"),
            new(new("The lounge is closed just now.", "ตอนนี้เลานจ์ปิดอยู่ค่ะ", "ただいまラウンジは閉まっています。"), "a_act_idk")),
    };

    /// <summary>
    /// Opening sends this shop's id, file and window to the client. Each purchase has to name the
    /// same file again, or it is ignored.
    /// </summary>
    public static SampleShop Lounge { get; } = new(10071, "vip_lounge", new("VIP Lounge", "เลานจ์ VIP", "VIPラウンジ"), true)
    {
        Type = ShopType.VIP,
        Window = ShopUIType.VIP_SHOP,
    };

    /// <summary>The lounge's goods, by their place in the shop: the rank each needs, how many a patron may buy, and how often that refills.</summary>
    public static IReadOnlyList<Good> Goods { get; } =
    [
        new(200003, 0, 3, ResetType.DAILY, PaymentType.COIN, 20, PromotionType.HOT),
        new(200001, 0, 5, ResetType.WEEKLY, PaymentType.COIN, 5),
        new(300103, 1, 1, ResetType.WEEKLY, PaymentType.CASH, 30, PromotionType.NEW),
        new(200005, 1, 2, ResetType.DAILY, PaymentType.COIN, 40),
        new(500004, 2, 1, ResetType.MONTHLY, PaymentType.CASH, 120),
        new(110012, 3, 1, ResetType.NONE, PaymentType.CASH, 900),
    ];

    /// <summary>One good of the lounge.</summary>
    public sealed record Good(int ItemId, int MinimumRank, int Stock, ResetType Refill, PaymentType Payment, int Price,
        PromotionType Promotion = PromotionType.NONE);
}
