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
        Seed(CarrotSeeds, new("Carrot Seeds", "เมล็ดแครอท", "ニンジンの種"), new("Sow them, water them, wait.", "หว่าน รดน้ำ แล้วรอ", "まいて、水をやって、待つ。"), "#F29B4B"),
        Seed(TurnipSeeds, new("Turnip Seeds", "เมล็ดหัวผักกาด", "カブの種"), new("Quick to come up.", "งอกไวทันใจ", "すぐに芽が出る。"), "#E7D8F2"),
        new(Carrot, ItemType.USABLE, new("Carrot", "แครอท", "ニンジン"), new("Crunchy, and good for the eyes.", "กรอบ และดีต่อสายตา", "シャキシャキで目にいい。"), CropIcon("#F0944D"))
        {
            Price = 18,
            Rule = "heal,25",
            CooldownMilliseconds = 3000,
            CooldownGroups = "1",
        },
        new(Turnip, ItemType.USABLE, new("Turnip", "หัวผักกาด", "カブ"), new("Sweet when cooked slowly.", "ต้มช้า ๆ แล้วหวาน", "じっくり煮ると甘い。"), CropIcon("#F3E9F7"))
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

    private static string CropIcon(string colour) =>
        $"""<path d="M32 30L22 10M32 30l10-20M32 30V8" stroke="#4FAE6B" stroke-width="5"/><path d="M16 30q16-10 32 0l-16 28z" fill="{colour}"/>""";

    private static SampleItem Seed(int id, Words name, Words description, string colour) =>
        new(id, ItemType.MATERIAL, name, description,
            $"""<path d="M14 20h36l4 34H10z" fill="#D3A06C"/><path d="M14 20q18-12 36 0" fill="#B07A4A"/><ellipse cx="26" cy="38" rx="5" ry="7" fill="{colour}"/><ellipse cx="38" cy="40" rx="5" ry="7" fill="{colour}"/><ellipse cx="32" cy="30" rx="4" ry="6" fill="{colour}"/>""")
        {
            Price = 5,
        };
}
