using Tessu.Engine.Rendering;
using Tessu.Horror;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using static Tessu.Horror.ElectricSlide;

namespace Tessu.Sandbox.Horror;

/// <summary>The puzzle files, the pictures and the clue documents of the school's wiring, music, lock and ritual stations.</summary>
public sealed class StationContent : ContentModule
{
    private const string DocumentTable = "json/document/";
    private const int Tile = 150;

    public override void Build(ContentBuilder content)
    {
        foreach (var station in SchoolStations.All)
        {
            content.Json(PuzzleManager.PuzzlePath + station.Puzzle, station.File);
        }

        foreach (var (name, title, page) in SchoolStations.Clues)
        {
            content.Table(DocumentTable + name, new
            {
                title,
                bgFolder = "document_bg",
                bgName = "sh_doc_bg1",
                isBgFullScreen = false,
                pages = new[] { new { text = page } },
            });
        }

        AddFuseBoard(content);
        AddSwitchboard(content);
    }

    /// <summary>The fuse box's wiring: copper wires on dark tiles, a broken wire charred at its gap, and the bulbs.</summary>
    private static void AddFuseBoard(ContentBuilder content) => content.Package(ElectricSlide.BundlePath, package =>
    {
        foreach (var type in Enum.GetValues<TileType>().Where(type => type != TileType.EMPTY))
        {
            package.Add(GetImageName(type), new Sprite(SvgArt.Outlined(Tile, Tile, Wire(type))));
        }

        package.Add("electricslide_part0", new Sprite(SvgArt.Outlined(884, 624, """
            <rect x="4" y="4" width="876" height="616" rx="26" fill="#2A2F3A" stroke="#14171E" stroke-width="6"/>
            <path d="M 120 537 H 142 M 742 87 H 764" stroke="#D08A4A" stroke-width="14"/>
            <rect x="10" y="482" width="110" height="110" rx="18" fill="#1B1F27" stroke="#3A4150" stroke-width="6" stroke-dasharray="12 8"/>
            <rect x="764" y="32" width="110" height="110" rx="18" fill="#1B1F27" stroke="#5A3440" stroke-width="6"/>
            <circle cx="819" cy="78" r="20" fill="#3B2230" stroke="#5A3440" stroke-width="4"/><path d="M 794 118 H 844" stroke="#5A3440" stroke-width="8"/>
            """)));
        package.Add("electricslide_part1", new Sprite(SvgArt.Outlined(624, 624,
            """<rect x="4" y="4" width="616" height="616" rx="14" fill="#171A22" stroke="#C9A66B" stroke-width="6"/>""")));
        package.Add("electricslide_part2", new Sprite(SvgArt.Outlined(40, 40,
            """<circle cx="20" cy="20" r="15" fill="#FFE27A" stroke="#B9892E" stroke-width="3"/><circle cx="15" cy="15" r="5" fill="#FFF8DA" stroke="none"/>""")));
        package.Add("electricslide_part3", new Sprite(SvgArt.Outlined(110, 110,
            """<rect x="6" y="6" width="98" height="98" rx="18" fill="#3B2230" stroke="#E8604F" stroke-width="6"/><circle cx="55" cy="46" r="20" fill="#E8604F"/><path d="M 30 86 H 80" stroke="#E8604F" stroke-width="8"/>""")));
        package.Add("electricslide_part4", new Sprite(SvgArt.Outlined(110, 110,
            """<rect x="6" y="6" width="98" height="98" rx="18" fill="#23302A" stroke="#4FAE6B" stroke-width="6"/><rect x="36" y="22" width="38" height="66" rx="8" fill="#D9D2C0"/><path d="M 42 40 H 68 M 42 55 H 68 M 42 70 H 68" stroke="#8F9AA6" stroke-width="5"/>""")));
    });

    private static (int X, int Y) SideAt(Direction side) => side switch
    {
        Direction.TOP => (Tile / 2, 0),
        Direction.BOTTOM => (Tile / 2, Tile),
        Direction.LEFT => (0, Tile / 2),
        _ => (Tile, Tile / 2),
    };

    /// <summary>A tile whose wire joins two of its sides through the middle; a broken one is cut and charred halfway.</summary>
    private static string Wire(TileType type)
    {
        var (first, second) = GetDirection(type);
        var (ax, ay) = SideAt(first);
        var (bx, by) = SideAt(second);
        const int mid = Tile / 2;
        string wire = IsBrokenDirection(type)
            ? $"""<path d="M {ax} {ay} L {(ax + mid) / 2} {(ay + mid) / 2}" stroke="#D08A4A" stroke-width="14" fill="none"/><path d="M {bx} {by} L {(bx + mid) / 2} {(by + mid) / 2}" stroke="#D08A4A" stroke-width="14" fill="none"/><circle cx="{mid}" cy="{mid}" r="16" fill="#3A2A22" stroke="#1A1210"/><path d="M {mid - 10} {mid - 10} L {mid + 10} {mid + 10} M {mid + 10} {mid - 10} L {mid - 10} {mid + 10}" stroke="#E8604F" stroke-width="4"/>"""
            : $"""<path d="M {ax} {ay} Q {mid} {mid} {bx} {by}" stroke="#D08A4A" stroke-width="14" fill="none"/>""";
        return $"""<rect x="4" y="4" width="{Tile - 8}" height="{Tile - 8}" rx="12" fill="#394150" stroke="#1B1F27" stroke-width="4"/>{wire}""";
    }

    /// <summary>The switchboard: a steel panel with three sockets, their floor plates, and a plug on a black cable.</summary>
    private static void AddSwitchboard(ContentBuilder content) => content.Package(ElectricJump.BundlePath, package =>
    {
        var sockets = string.Concat(Enumerable.Range(0, 3).Select(i =>
            $"""<rect x="{355 + (i * 170)}" y="215" width="110" height="110" rx="20" fill="#1E2229" stroke="#0E1014" stroke-width="6"/><rect x="{390 + (i * 170)}" y="245" width="12" height="40" rx="4" fill="#0E1014"/><rect x="{418 + (i * 170)}" y="245" width="12" height="40" rx="4" fill="#0E1014"/><rect x="{345 + (i * 170)}" y="75" width="130" height="70" rx="12" fill="#2B2F38" stroke="#0E1014" stroke-width="4"/>"""));
        package.Add("electricjump_mainPanel", new Sprite(SvgArt.Outlined(900, 520,
            $"""<rect x="4" y="4" width="892" height="512" rx="24" fill="#5E6976" stroke="#2E343C" stroke-width="8"/><circle cx="30" cy="30" r="8" fill="#2E343C"/><circle cx="870" cy="30" r="8" fill="#2E343C"/><circle cx="30" cy="490" r="8" fill="#2E343C"/><circle cx="870" cy="490" r="8" fill="#2E343C"/>{sockets}""")));
        for (var floor = 1; floor <= 3; floor++)
        {
            package.Add($"electricjump_floor{floor}", new Sprite(SvgArt.Outlined(130, 70,
                $"""<rect x="6" y="6" width="118" height="58" rx="12" fill="#F4D03F" stroke="#8A6A2A" stroke-width="4"/><text x="65" y="48" font-size="34" font-weight="bold" text-anchor="middle" fill="#3A2A10" stroke="none">{floor}F</text>""")));
        }

        package.Add("electricjump_plug_base", new Sprite(SvgArt.Outlined(90, 90,
            """<rect x="8" y="8" width="74" height="74" rx="16" fill="#2E343C" stroke="#14171E" stroke-width="6"/><circle cx="45" cy="45" r="16" fill="#14171E"/>""")));
        package.Add("electricjump_plug", new Sprite(SvgArt.Outlined(90, 90,
            """<rect x="14" y="22" width="62" height="50" rx="12" fill="#E8604F" stroke="#7A2A20" stroke-width="5"/><rect x="28" y="6" width="10" height="20" rx="3" fill="#C9C9C9"/><rect x="52" y="6" width="10" height="20" rx="3" fill="#C9C9C9"/>""")));
        package.Add("electricjump_plug_line", new Sprite(SvgArt.Outlined(64, 22,
            """<rect x="0" y="4" width="64" height="14" rx="7" fill="#1B1B1F" stroke="none"/>""")));
        package.Add("electricjump_plug_tail", new Sprite(SvgArt.Outlined(90, 40,
            """<rect x="0" y="10" width="60" height="20" rx="8" fill="#7A2A20" stroke="none"/>""")));
    });
}
