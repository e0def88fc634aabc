/*
 * Describes the wedding planner and the shop that sells the ring. It is data alone: MarriageModule
 * acts on the planner's services and signs its wedding news with her name, while the shop line
 * refers to the ring by its id in MarriageItems. Her talk explains the same path that the module
 * enforces, from ring to proposal to wedding.
 */
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Shops;
using Tessu.Shops;
using static Tessu.Sandbox.NPCs.SampleNpc;
using static Tessu.Units.NPCInteraction;

namespace Tessu.Sandbox.Marriage;

/// <summary>Who looks after weddings in the town.</summary>
public static class WeddingPeople
{
    /// <summary>
    /// MarriageModule compares the NPC a client names with this instance, and finds the service by
    /// its place in Services, counted from 1: 1 starts a wedding, 2 lists them, 3 sends cards and 4
    /// opens the divorce. The module goes by the type it finds there, so a new service also needs a
    /// case in its Serve method, or choosing it does nothing.
    /// </summary>
    public static SampleNpc Planner { get; } = new(
        1010, new("Wedding planner Fah", "คุณฟ้าผู้จัดงานแต่ง", "ウェディングプランナーのファー"), new(31f, 48f), 45,
        new(Color.Hex(0xFFD9B8), ("fringe_swept", 0x2A2540), ("hair_long", 0x2A2540), ("brows_soft", 0x2A2540),
            ("eyes_lashes", 0x6B3FA0), ("mouth_lips", 0xE0627A), ("nose_dot", 0xEDB98A), ("blush", 0xFF9A9A), ("blouse", 0xF7B5C7),
            ("skirt", 0xFFF9EF), ("sneakers", 0xFFFFFF), ("flower", 0xF06C9F)))
    {
        Greeting =
        [
            new(new("Love is in the air! Shall we plan something lovely?", "ความรักลอยอยู่ในอากาศ! มาวางแผนงานดี ๆ กันไหมจ๊ะ", "恋の予感！すてきな式を計画しましょうか？"), "a_act_happy"),
        ],
        Topics =
        [
            new("wedding", new("How do we marry?", "แต่งงานกันยังไง", "どうやって結婚するの？"),
                new Line(new("Buy a ring, then propose on your beloved's card.", "ซื้อแหวนก่อน แล้วขอแต่งงานจากการ์ดของคนที่รัก", "指輪を買って、恋人のカードからプロポーズしてね。"), "a_act_think"),
                new Line(new("Come back to me together, and I will announce your wedding.", "แล้วกลับมาหาฉันด้วยกัน ฉันจะประกาศงานแต่งให้", "二人で戻ってきたら、結婚式を告知してあげる。"), "a_act_happy")),
        ],
        Services =
        [
            new(NPCSpecialType.WEDDING_START), new(NPCSpecialType.WEDDING_INSTANCE_LIST), new(NPCSpecialType.WEDDING_SEND_MAIL),
            new(NPCSpecialType.MARRIAGE_DIVORCE),
        ],
        Balloon = [new(new("Flowers for every wedding!", "ดอกไม้สำหรับทุกงานแต่ง!", "どの結婚式にもお花を！"))],
        Shop = new(
            new(new("A proposal wants a ring. Shall I show you mine?", "ขอแต่งงานต้องมีแหวนนะ ให้ดูแหวนของฉันไหม", "プロポーズには指輪がいるわ。見てみる？")),
            new(new("Isn't it lovely?", "สวยใช่ไหมล่ะ", "すてきでしょう？"), "a_act_happy"),
            new(new("The rings are being polished just now.", "ตอนนี้แหวนกำลังขัดเงาอยู่จ้ะ", "いまは指輪を磨いているところなの。"), "a_act_idk")),
    };

    /// <summary>The one thing that the planner sells: the ring that a proposal needs.</summary>
    public static SampleShop RingShop { get; } = new(10020, "wedding_ring", new("Wedding Rings", "แหวนแต่งงาน", "結婚指輪"), true,
        new SampleShop.Line(MarriageItems.WeddingRing))
    { Window = ShopUIType.WEDDING };
}
