using Tessu.Sandbox.Content;
using Tessu.Shops;
using static Tessu.Sandbox.Shops.SampleShop;

namespace Tessu.Sandbox.Shops;

/// <summary>The town's shops, and who keeps them.</summary>
public static class TownShops
{
    public static SampleShop GeneralStore { get; } = new(10001, "general_store", new("General Store", "ร้านขายของชำ", "よろず屋"), true,
        new Line(200003, PromotionType.HOT), new Line(200004), new Line(200002), new Line(200008, PromotionType.SALE),
        new Line(200006), new Line(300005), new Line(300004), new Line(110001, PromotionType.NEW), new Line(110002), new Line(500003),
        new Line(500001));

    public static SampleShop Bakery { get; } = new(10002, "bakery", new("Nok's Bakery", "ร้านขนมปังของนก", "ノックのパン屋"), true,
        new Line(200001, PromotionType.HOT), new Line(200005, PromotionType.NEW), new Line(200007), new Line(200006));

    /// <summary>The gathering tools; a node that wants one the player does not hold names this shop, in <see cref="ToolsMap"/>.</summary>
    public static SampleShop ToolShop { get; } = new(10007, "tool_shop", new("Tool Shop", "ร้านเครื่องมือ", "道具屋"), true,
        new Line(110018), new Line(110020), new Line(110019));

    /// <summary>The rod; the pier names this shop to an angler without one, in <see cref="ToolsMap"/>.</summary>
    public static SampleShop Tackle { get; } = new(10010, "bait_and_tackle", new("Bait and Tackle", "ร้านอุปกรณ์ตกปลา", "釣り具屋"), true,
        new Line(110017));

    /// <summary>Shut while the tailor is away: the stylist by her door says so and opens nothing.</summary>
    public static SampleShop Tailor { get; } = new(10011, "tailor", new("Tailor's Fitting Room", "ห้องลองชุดร้านตัดเสื้อ", "仕立て屋の試着室"), false);

    /// <summary>
    /// The label by which the tools' notices name the map of the grocer's counters: the map names table gives it the town's name.
    /// It is no map of its own, and nothing warps to it.
    /// </summary>
    public const int ToolsMap = 100002;

    /// <summary>The grocer's capsule machine.</summary>
    public static SampleShop Capsules { get; } = new(10050, "lucky_capsules", new("Lucky Capsules", "ตู้กาชานำโชค", "ラッキーカプセル"), true)
    {
        Type = ShopType.GACHA_ITEM,
        Window = ShopUIType.GACHA,
        Draw = Store.CapsuleMachine.Grocers,
    };

    /// <summary>The grocer's lucky draw, paid in diamonds.</summary>
    public static SampleShop LuckyDraw { get; } = new(10051, "lucky_draw", new("Lucky Draw", "ลุ้นโชค", "ラッキードロー"), true)
    {
        Type = ShopType.GACHA_ITEM,
        Window = ShopUIType.LUCKY_DRAW,
        Draw = Store.CapsuleMachine.Lucky,
    };

    /// <summary>Stylist Fon's capsule machine of looks.</summary>
    public static SampleShop LookCapsules { get; } = new(10052, "look_capsules", new("Look Capsules", "ตู้กาชาลุคใหม่", "ルックカプセル"), true)
    {
        Type = ShopType.GACHA_APPEARANCE,
        Window = ShopUIType.GACHA,
        Draw = Store.CapsuleMachine.Looks,
    };

    public static IReadOnlyList<SampleShop> All { get; } =
        [GeneralStore, Bakery, ToolShop, Tackle, Tailor, Capsules, LuckyDraw, LookCapsules, Marriage.WeddingPeople.RingShop, BlackMarket.MarketPeople.Market,
            BlackMarket.MarketPeople.Curios, Appearance.SalonPeople.Salon, Appearance.SalonPeople.Studio, Houses.EstatePeople.Homes, Vip.VipPeople.Lounge, Moves.MoveLessons.Counter];

    /// <summary>The shops that each townsperson keeps, by the townsperson's id.</summary>
    public static IReadOnlyDictionary<int, SampleShop[]> Keepers { get; } = new Dictionary<int, SampleShop[]>
    {
        [NPCs.Townspeople.Grocer.Id] = [GeneralStore, ToolShop, Tackle, Capsules, LuckyDraw],
        [NPCs.Townspeople.Baker.Id] = [Bakery],
        [Marriage.WeddingPeople.Planner.Id] = [Marriage.WeddingPeople.RingShop],
        [BlackMarket.MarketPeople.Trader.Id] = [BlackMarket.MarketPeople.Market, BlackMarket.MarketPeople.Curios],
        [Appearance.SalonPeople.Stylist.Id] = [Appearance.SalonPeople.Salon, Appearance.SalonPeople.Studio, LookCapsules, Tailor],
        [Houses.EstatePeople.Agent.Id] = [Houses.EstatePeople.Homes],
        [Vip.VipPeople.Concierge.Id] = [Vip.VipPeople.Lounge],
        [Minigames2.FestivalPeople.Keeper.Id] = [Moves.MoveLessons.Counter],
    };

    public static SampleShop? Find(string file) => All.FirstOrDefault(shop => shop.File == file);
}
