/*
 * Defines the pond's three fish, the catalogue items that only the pond gives, and the table that
 * publishes the fish. SampleFish.All is the single source of rows: FishContent walks it and writes
 * one row for each fish. A fish points to its item by number, so the two constants in FishItems
 * are used both by the fish and by the catalogue entries, which keeps a catch and its item in
 * step.
 */
using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Items;
using Tessu.Work;

namespace Tessu.Sandbox.Fishing;

/// <summary>A fish of the pond: the item it becomes, how long it grows, and its fight, one letter for each state in its bag.</summary>
public sealed record SampleFish(int Id, int ItemId, Words Name, string Behavior, int Hp, int Stamina, int MinLength, int MaxLength, int Level)
{
    /// <summary>
    /// The item number is written out here because the sardine has no entry in the FishItems
    /// catalogue below, unlike the other two.
    /// </summary>
    public static SampleFish Sardine { get; } = new(1, 300005, new("Sardine", "ปลาซาร์ดีน", "イワシ"), "BBBCD", 60, 6, 10, 20, 1);

    public static SampleFish Carp { get; } = new(2, FishItems.Carp, new("Carp", "ปลาคาร์ป", "コイ"), "BBCCD", 120, 8, 30, 60, 3);

    public static SampleFish GoldenKoi { get; } = new(3, FishItems.GoldenKoi, new("Golden Koi", "ปลาคาร์ปทอง", "金の錦鯉"), "ABCDD", 200, 10, 40, 80, 6);

    /// <summary>
    /// Static initialisers run from top to bottom, so this list must stay below the three fish;
    /// above them it would hold nulls.
    /// </summary>
    public static IReadOnlyList<SampleFish> All { get; } = [Sardine, Carp, GoldenKoi];
}

/// <summary>The fish that only the pond gives.</summary>
public sealed class FishItems : ItemCatalogue
{
    public const int Carp = 300206;
    public const int GoldenKoi = 300207;

    /// <summary>
    /// Only the body's fill is a placeholder, which string.Format replaces with a colour. A literal
    /// brace added to this drawing would have to be doubled, or Format would throw.
    /// </summary>
    private const string Fish =
        """<path d="M8 32q16-16 34-8l10-8v32l-10-8q-18 8-34-8z" fill="{0}"/><circle cx="18" cy="30" r="3" fill="#3B3049" stroke="none"/><path d="M28 26q4 6 0 12" fill="none"/>""";

    protected override IEnumerable<SampleItem> Items =>
    [
        new(FishingSpotNotification.KrathongItem, ItemType.KEY, new("Krathong", "กระทง", "クラトン"),
            new("A float of banana leaves, for the full moon.", "กระทงใบตองสำหรับคืนวันเพ็ญ", "満月の夜に流すバナナの葉の灯籠。"),
            """<path d="M8 40h48l-8 12H16z" fill="#4FAE6B"/><path d="M18 40l6-14 8 10 8-10 6 14z" fill="#EF8FAE"/><path d="M32 14v10" stroke="#F4B73F" stroke-width="4"/>""")
        {
            Price = 30,
        },
        new(Carp, ItemType.MATERIAL, new("Carp", "ปลาคาร์ป", "コイ"), new("Whiskered and patient.", "มีหนวดและใจเย็น", "ひげがあって辛抱強い。"),
            string.Format(Fish, "#C9A15A")) { Price = 30, Rarity = 1 },
        new(GoldenKoi, ItemType.MATERIAL, new("Golden Koi", "ปลาคาร์ปทอง", "金の錦鯉"), new("Said to bring luck to the pond.", "ว่ากันว่านำโชคมาสู่บ่อ", "池に幸運を呼ぶという。"),
            string.Format(Fish, "#F4B73F")) { Price = 120, Rarity = 2 },
    ];
}

/// <summary>The fish table.</summary>
public sealed class FishContent : ContentModule
{
    /// <summary>
    /// Experience isn't stored on the fish but derived from its level: level 1 gives 4, level 3
    /// gives 12 and level 6 gives 24.
    /// </summary>
    public override void Build(ContentBuilder content) => content.Table(FishData.Table, SampleFish.All.Select(fish => new
    {
        id = fish.Id,
        item_id = fish.ItemId,
        name = fish.Name,
        behavior = fish.Behavior,
        hp = fish.Hp,
        stamina = fish.Stamina,
        min_length = fish.MinLength,
        max_length = fish.MaxLength,
        exp = fish.Level * 4,
        level = fish.Level,
    }));
}
