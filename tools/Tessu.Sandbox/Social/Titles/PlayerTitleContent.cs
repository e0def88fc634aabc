/*
 * Turns a fixed list of titles into the table that the game's title manager reads. The ids are
 * shared with the server side: a new character's owned titles are copied from Starting, and the
 * worn title is one of these numbers, so changing an id would leave saved characters pointing at
 * another title or at none.
 */
using Tessu.Sandbox.Content;
using Tessu.Social;

namespace Tessu.Sandbox.Social;

/// <summary>The titles of the town, with the colours each is written in.</summary>
public sealed class PlayerTitleContent : ContentModule
{
    public const int Newcomer = 1;
    public const int FountainDreamer = 2;
    public const int BreadLover = 3;
    public const int Stallkeeper = 4;

    /// <summary>What a new character owns.</summary>
    public static IReadOnlyList<int> Starting { get; } = [Newcomer, FountainDreamer, BreadLover];

    /// <summary>
    /// Ids must stay unique, as they are what characters store; Underlay is null for a title
    /// without one.
    /// </summary>
    private static readonly (int Id, Words Name, string Text, string Outline, string? Underlay)[] Titles =
    [
        (Newcomer, new("Fresh in Town", "คนมาใหม่ในเมือง", "町の新顔"), "#FFF9EF", "#3B3049", null),
        (FountainDreamer, new("Fountain Dreamer", "นักฝันริมน้ำพุ", "噴水の夢見る人"), "#8FE3F0", "#1F4E6B", "#0B2A3C99"),
        (BreadLover, new("Loves Warm Bread", "คนรักขนมปังอุ่นๆ", "焼きたてパン好き"), "#F4B73F", "#6B3A12", null),
        (Stallkeeper, new("Market Stallkeeper", "เจ้าของแผงตลาด", "市場の店主"), "#9BE38F", "#1E5B2A", "#0D2A1480"),
        (5, new("Champion of the Meadow", "แชมป์แห่งทุ่งหญ้า", "草原のチャンピオン"), "#E8604F", "#4A1410", null),
        (6, new("Night Owl", "นกฮูกราตรี", "夜ふかしさん"), "#C9B6FF", "#2A2060", null),
    ];

    /// <summary>
    /// A title without an underlay gets a row that lacks the field altogether, rather than one
    /// holding null. The two row shapes are different anonymous types, hence the cast to object.
    /// </summary>
    public override void Build(ContentBuilder content) => content.Table(TitleManager.Table, Titles.Select(title => title.Underlay is null
        ? (object)new { id = title.Id, display_name = title.Name, textColorHex = title.Text, outLineColorHex = title.Outline }
        : new
        {
            id = title.Id,
            display_name = title.Name,
            textColorHex = title.Text,
            outLineColorHex = title.Outline,
            underlayColorHex = title.Underlay,
        }));
}
