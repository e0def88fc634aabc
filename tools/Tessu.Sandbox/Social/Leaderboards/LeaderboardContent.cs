/*
 * Ties the ranking board to its look in one Build pass. A JSON table maps the board's decoration
 * id to a theme and the rankings it shows, and a package holds the sprites of that theme. The
 * theme name is the link between them: the JSON entry carries it and the package's path ends in
 * it, so both take it from the same constant.
 */
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Social;
using Tessu.Units;

namespace Tessu.Sandbox.Social;

/// <summary>The look of the town's ranking board: which rankings it turns through, its frame and its rank badges.</summary>
public sealed class LeaderboardContent : ContentModule
{
    public const string Theme = "town_board";

    /// <summary>
    /// Name is the key under which the badge's sprite goes into the package; Fill colours the disc
    /// and Mark the ring on it.
    /// </summary>
    private static readonly (string Name, string Fill, string Mark)[] Badges =
    [
        ("gold", "#F4B73F", "#FFF1DC"), ("silver", "#B9C3D6", "#FFFFFF"), ("bronze", "#C98A5A", "#FFE0C2"),
        ("plain", "#453D66", "#B9B0D0"), ("self", "#1F9E92", "#FFF9EF"),
    ];

    public override void Build(ContentBuilder content)
    {
        // The table is keyed by decoration id written as text, and the titles are cast to numbers,
        // in the order listed here.
        content.Json(Decoration.LeaderboardFile, new Dictionary<string, object>
        {
            [$"{SampleDecorations.RankingBoard.Id}"] = new
            {
                theme = Theme,
                titles = new[]
                {
                    (int)LeaderboardManager.Title.PLAYER_TOPUP_VIP, (int)LeaderboardManager.Title.PLAYER_LEVEL_JOB_UNEMPLOYED,
                    (int)LeaderboardManager.Title.COMPANY_INCOME,
                },
            },
        });
        content.Package(LeaderboardManager.PackagePrefix + Theme, package =>
        {
            package.Add("board", new Sprite(SvgArt.Draw("""
                <svg xmlns="http://www.w3.org/2000/svg" width="620" height="760">
                <rect x="6" y="6" width="608" height="748" rx="36" fill="#8A5A3C" stroke="#3B3049" stroke-width="6"/>
                <rect x="26" y="26" width="568" height="708" rx="24" fill="#2A2540" stroke="#6B4636" stroke-width="4"/>
                <circle cx="40" cy="40" r="8" fill="#F4B73F"/><circle cx="580" cy="40" r="8" fill="#F4B73F"/>
                <circle cx="40" cy="720" r="8" fill="#F4B73F"/><circle cx="580" cy="720" r="8" fill="#F4B73F"/></svg>
                """)));
            package.Add("crown", new Sprite(SvgArt.Outlined(48, 48,
                """<path d="M6 36 L10 14 L20 26 L24 8 L28 26 L38 14 L42 36 Z" fill="#F4B73F"/><rect x="6" y="36" width="36" height="6" rx="2" fill="#E8604F"/>""")));
            // Each badge is a disc of radius 20 with a ring of radius 13 and width 3, which covers
            // 11.5 to 14.5 and so stays inside the disc.
            foreach (var (name, fill, mark) in Badges)
            {
                package.Add(name, new Sprite(SvgArt.Outlined(48, 48, $"""<circle cx="24" cy="24" r="20" fill="{fill}"/><circle cx="24" cy="24" r="13" fill="none" stroke="{mark}" stroke-width="3"/>""")));
            }
        });
    }
}
