/*
 * Holds the fixed data behind the stylist's shops: who she is, what she says, her two shops and
 * their price lists. SalonModule sends the lists when a shop opens and looks purchases up in them
 * again, so the prices here are both shown and charged. A part needs a price above 0 and an entry
 * in SampleLooks.Parts, and a studio colour a price above 0, or its purchase is refused. Purchases
 * take the first entry of a colour type, so a type should stand once in a list. The lists are
 * separate: main hair colour costs 60 for a salon shade and 200 in the studio.
 */
using Tessu.Avatars;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.NPCs;
using Tessu.Shops;
using static Tessu.Sandbox.NPCs.SampleNpc;

namespace Tessu.Sandbox.Shops.Appearance;

/// <summary>The hairdresser by the tailor's door, her salon of new looks and her studio where any colour may be mixed.</summary>
public static class SalonPeople
{
    /// <summary>
    /// The initializer runs once, so this property keeps returning the one instance that
    /// SalonModule compares with the NPC found by uid. Texts are given in English, Thai and
    /// Japanese, in that order. Fringe, bob and brows share the colour E86FA0, which the salon also
    /// sells as a main hair shade.
    /// </summary>
    public static SampleNpc Stylist { get; } = new(
        1012, new("Stylist Fon", "คุณฝนช่างทำผม", "美容師のフォン"), new(33.5f, 52.5f), 135,
        new(Color.Hex(0xFFD9B8), ("fringe_curly", 0xE86FA0), ("hair_bob", 0xE86FA0), ("brows_soft", 0xE86FA0), ("eyes_lashes", 0x6B3FA0),
            ("mouth_smile", 0xE0627A), ("nose_dot", 0xEDB98A), ("blush", 0xFF9A9A), ("blouse", 0x2FB5A5), ("skirt", 0x3B3049),
            ("sneakers", 0xFFFFFF)))
    {
        // The lines passed to Shop below go by position: the offer of her shops, a remark, and the
        // excuse for the shut fitting room. Keep that order when changing the words.
        Greeting =
        [
            new(new("A new fringe? A bolder brow? Sit down, sit down!", "อยากได้หน้าม้าใหม่ไหม คิ้วเข้มขึ้นดีไหม นั่งก่อนเลยจ้ะ", "新しい前髪？眉をきりっと？さあ座って！"), "a_act_happy"),
        ],
        Topics =
        [
            new("looks", new("About new looks", "เรื่องลุคใหม่", "新しい見た目について"),
                new Line(new("Try anything on first: the mirror does not charge.", "ลองก่อนได้ทุกอย่าง กระจกไม่คิดเงิน", "まずは試してみて。鏡はただだから。"), "a_act_think"),
                new Line(new("In the studio I mix any colour you can point at.", "ที่สตูดิโอ ฉันผสมได้ทุกสีที่คุณชี้", "スタジオなら、指さした色をなんでも作るよ。"), "a_act_laugh")),
        ],
        Balloon = [new(new("Fresh looks, freshly cut!", "ลุคใหม่ ตัดสด ๆ!", "できたての新しい見た目！"))],
        Shop = new(
            new(new("The salon, the colour studio or my capsules of looks?", "ร้านทำผม สตูดิโอสี หรือตู้กาชาลุคใหม่ดีจ๊ะ", "サロン？カラースタジオ？それともルックカプセル？")),
            new(new("Turn around, let me see.", "หมุนตัวให้ดูหน่อยสิ", "くるっと回って見せて。"), "a_act_happy"),
            new(new("The tailor is away, so her fitting room is shut.", "ช่างตัดเสื้อไม่อยู่ ห้องลองชุดเลยปิดจ้ะ", "仕立て屋さんが留守だから、試着室はお休みなの。"), "a_act_idk")),
    };

    /// <summary>
    /// The file name "salon" is the key that requests carry; SalonModule compares it exactly, case
    /// included, both on opening and on buying.
    /// </summary>
    public static SampleShop Salon { get; } = new(10040, "salon", new("Fon's Salon", "ร้านทำผมของฝน", "フォンのサロン"), true)
    {
        Window = ShopUIType.APPEARANCE,
        Type = ShopType.APPEARANCE,
    };

    /// <summary>
    /// This file name must differ from the salon's: the open handler tests the salon first, so with
    /// equal names the studio would never open.
    /// </summary>
    public static SampleShop Studio { get; } = new(10041, "colour_studio", new("Colour Studio", "สตูดิโอสี", "カラースタジオ"), true)
    {
        Window = ShopUIType.APPEARANCE_CUSTOM_COLOR,
        Type = ShopType.APPEARANCE_CUSTOM_COLOR,
    };

    /// <summary>The parts that the salon sells, each for gold; the curly fringe is new.</summary>
    public static IReadOnlyList<(int Part, int Price, PromotionType Promotion)> Parts { get; } =
    [
        (1101, 80, PromotionType.NONE), (1102, 80, PromotionType.NONE), (1103, 80, PromotionType.NONE), (1104, 100, PromotionType.HOT),
        (1105, 120, PromotionType.NEW), (1202, 90, PromotionType.NONE), (1203, 90, PromotionType.NONE), (1204, 110, PromotionType.NONE),
        (1302, 70, PromotionType.NONE), (1303, 70, PromotionType.NONE), (1402, 60, PromotionType.NONE), (1403, 60, PromotionType.NONE),
        (1602, 40, PromotionType.NONE), (1603, 40, PromotionType.NONE), (1702, 150, PromotionType.NONE), (1703, 150, PromotionType.HOT),
        (1704, 150, PromotionType.NONE), (1803, 60, PromotionType.NONE), (1804, 60, PromotionType.NONE), (1902, 50, PromotionType.NONE),
        (1903, 50, PromotionType.NONE),
    ];

    /// <summary>The salon's fixed colours: a price for each colour type, and its shades as RRGGBBAA.</summary>
    public static IReadOnlyList<(AppearanceColorType Type, int Price, string[] Codes)> Colours { get; } =
    [
        (AppearanceColorType.COLOR_HAIR_MAIN, 60, ["2A2540FF", "6B4636FF", "D9594CFF", "F4B73FFF", "E86FA0FF", "5490DBFF"]),
        (AppearanceColorType.COLOR_HAIR_SECONDARY, 40, ["FFFFFFFF", "F29BB8FF", "55C48AFF"]),
        (AppearanceColorType.COLOR_EYE_IRIS, 50, ["3B3049FF", "3FA68CFF", "5490DBFF", "AD6EE8FF"]),
        (AppearanceColorType.COLOR_LIP, 30, ["D9596BFF", "E0627AFF", "B0607FFF"]),
    ];

    /// <summary>The studio's colour types, each at one price for any colour.</summary>
    public static IReadOnlyList<(AppearanceColorType Type, int Price)> StudioColours { get; } =
    [
        (AppearanceColorType.COLOR_EYEBROW, 120), (AppearanceColorType.COLOR_HAIR_SIDE, 150), (AppearanceColorType.COLOR_HAIR_MAIN, 200),
        (AppearanceColorType.COLOR_EYE_IRIS, 180),
    ];
}
