using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Items;

namespace Tessu.Sandbox.Farms;

/// <summary>The seeds that a farm plot takes, the crops it gives, and the farm bed itself.</summary>
public sealed class FarmItems : ItemCatalogue
{
    public const int CarrotSeeds = 300201;
    public const int TurnipSeeds = 300202;
    public const int Carrot = 200201;
    public const int Turnip = 200202;

    /// <summary>The crops, which have packages of their growing pictures.</summary>
    public static readonly int[] Crops = [Carrot, Turnip];

    protected override IEnumerable<SampleItem> Items =>
    [
        Seed(CarrotSeeds, new("Carrot Seeds", "เมล็ดแครอท", "ニンジンの種"), new("Sow them, water them, wait.", "หว่าน รดน้ำ แล้วรอ", "まいて、水をやって、待つ。"), CarrotShape, "#F29B4B"),
        Seed(TurnipSeeds, new("Turnip Seeds", "เมล็ดหัวผักกาด", "カブの種"), new("Quick to come up.", "งอกไวทันใจ", "すぐに芽が出る。"), TurnipShape, "#9C7BD0"),
        new(Carrot, ItemType.USABLE, new("Carrot", "แครอท", "ニンジン"), new("Crunchy, and good for the eyes.", "กรอบ และดีต่อสายตา", "シャキシャキで目にいい。"), CarrotShape)
        {
            Price = 18,
            Rule = "heal,25",
            CooldownMilliseconds = 3000,
            CooldownGroups = "1",
        },
        new(Turnip, ItemType.USABLE, new("Turnip", "หัวผักกาด", "カブ"), new("Sweet when cooked slowly.", "ต้มช้า ๆ แล้วหวาน", "じっくり煮ると甘い。"), TurnipShape)
        {
            Price = 12,
            Rule = "healstamina,25",
            CooldownMilliseconds = 3000,
            CooldownGroups = "1",
        },
        new(FarmArt.BedId, ItemType.FURNITURE, new("Farm Bed", "แปลงผัก", "畑"), new("Four plots of good dark soil.", "ดินดำดีสี่แปลง", "黒くてよい土の四区画。"), FarmArt.BedIcon)
        {
            Price = 800,
            MaxStack = 1,
            Tradable = false,
            Rule = "farmwork",
        },
    ];

    // Each crop as it comes out of the ground, in a 64 by 64 square; a packet of its seeds shows it on its label.
    private const string CarrotShape =
        """<path d="M32 24L22 8M32 24V5M32 24L42 8" stroke="#4FAE6B" stroke-width="6" fill="none"/><path d="M14 26q18-10 36 0L32 61z" fill="#F0944D"/>"""
        + """<path d="M24 34h9M28 45h6" stroke-width="2.5" fill="none"/>""";

    private const string TurnipShape =
        """<path d="M32 22L22 6M32 22V4M32 22L42 6" stroke="#4FAE6B" stroke-width="6" fill="none"/>"""
        + """<path d="M32 20C12 20 10 38 16 46Q22 54 32 58Q42 54 48 46C54 38 52 20 32 20z" fill="#F7F0FA"/>"""
        + """<path d="M12.6 35Q12 20 32 20T51.4 35Q32 41 12.6 35z" fill="#A65FC9" stroke="none"/>"""
        + """<path d="M32 20C12 20 10 38 16 46Q22 54 32 58Q42 54 48 46C54 38 52 20 32 20z" fill="none"/><path d="M32 58v4" stroke-width="2.5"/>""";

    /// <summary>A paper packet in the crop's own colour, with a picture of the crop on its label, so that two kinds are told apart at a glance.</summary>
    private static SampleItem Seed(int id, Words name, Words description, string crop, string packet) =>
        new(id, ItemType.MATERIAL, name, description,
            $"""<path d="M12 15l5-6 5 6 5-6 5 6 5-6 5 6 5-6 5 6V55Q52 59 48 59H16Q12 59 12 55z" fill="{packet}"/><rect x="17" y="20" width="30" height="33" rx="7" fill="#FFF6E4" stroke-width="2"/><g transform="translate(18.5 21) scale(0.42)">{crop}</g>""")
        {
            Price = 5,
        };
}
