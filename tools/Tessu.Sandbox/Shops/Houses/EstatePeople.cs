using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.NPCs;
using Tessu.Shops;
using static Tessu.Sandbox.NPCs.SampleNpc;

namespace Tessu.Sandbox.Shops.Houses;

/// <summary>The estate agent by the green house at the east end of the street, and the houses she has on her books.</summary>
public static class EstatePeople
{
    public static SampleNpc Agent { get; } = new(
        1040, new("Estate Agent Pim", "คุณพิมนายหน้าบ้าน", "不動産屋のピム"), new(66.5f, 34.5f), 45,
        new(Color.Hex(0xF2C9A0), ("fringe_parted", 0x5A3A2E), ("hair_bob", 0x5A3A2E), ("brows_soft", 0x5A3A2E), ("eyes_calm", 0x3B3049),
            ("mouth_smile", 0xC8607A), ("nose_button", 0xDDA57A), ("blouse", 0x4F93C9), ("skirt", 0x2A2540), ("boots", 0x3B3049),
            ("glasses", 0x2A2540)))
    {
        Greeting =
        [
            new(new("Looking for a place of your own? I have the keys to a few.", "กำลังหาบ้านของตัวเองอยู่เหรอ ฉันมีกุญแจอยู่หลายหลังนะ", "自分の家を探してる？いくつか鍵を預かってるよ。"), "a_act_happy"),
        ],
        Topics =
        [
            new("auctions", new("About the auctions", "เรื่องการประมูล", "競売について"),
                new Line(new("A house at auction gets cheaper every day, until somebody takes it.", "บ้านที่ประมูลจะถูกลงทุกวัน จนกว่าจะมีคนซื้อไป", "競売の家は、誰かが買うまで毎日安くなるの。"), "a_act_think"),
                new Line(new("Wait too long, though, and there may be none left.", "แต่ถ้ารอนานเกินไป อาจไม่เหลือสักหลังนะ", "でも待ちすぎると、一軒も残らないかもね。"), "a_act_laugh")),
        ],
        Balloon = [new(new("Houses with gardens, fresh on the books!", "บ้านมีสวน เพิ่งเข้ามาใหม่!", "庭付きの家、入荷したてだよ！"))],
        Shop = new(
            new(new("Shall I show you what is for sale?", "ให้ฉันพาดูบ้านที่ขายอยู่ไหม", "売りに出てる家を見てみる？")),
            new(new("Take your time, and mind the prices.", "ค่อย ๆ ดูนะ แล้วดูราคาดี ๆ ด้วย", "ゆっくり見て。値段もよく見てね。"), "a_act_happy"),
            new(new("Nothing for sale just now.", "ตอนนี้ยังไม่มีบ้านขาย", "いまは売り物がないの。"), "a_act_idk")),
    };

    public static SampleShop Homes { get; } = new(10070, "pim_homes", new("Pim's Homes", "บ้านของพิม", "ピムの住まい"), true)
    {
        Type = ShopType.HOUSING,
        Window = ShopUIType.HOUSE_SHOP,
    };

    /// <summary>
    /// The houses on her books, by their place in the shop. An auction starts at its price and falls by its rate each day down to its
    /// floor, and has only so many houses to sell.
    /// </summary>
    public static IReadOnlyList<Offer> Offers { get; } =
    [
        new(1, SampleMaps.LakesidePlot, PaymentType.COIN, 1200),
        new(2, SampleMaps.HilltopVilla, PaymentType.CASH, 300) { Auction = new(2, 20, 120) },
        new(3, SampleMaps.RowHouse, PaymentType.CASH, 180) { Auction = new(0, 10, 90) },
    ];

    public static Offer? Find(int index) => Offers.FirstOrDefault(offer => offer.Index == index);

    /// <summary>One house for sale.</summary>
    public sealed record Offer(int Index, SampleMap Map, PaymentType Payment, int Price)
    {
        public Sale? Auction { get; init; }

        /// <summary>Today's price, some days after the auction opened.</summary>
        public int PriceOn(int days) => Auction is { } sale ? Math.Max(sale.Floor, Price - (sale.DailyDrop * Math.Max(0, days))) : Price;
    }

    /// <summary>How many houses an auction has, and how its price falls.</summary>
    public sealed record Sale(int Houses, int DailyDrop, int Floor);
}
