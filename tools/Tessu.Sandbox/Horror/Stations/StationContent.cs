/*
 * Produces the resources behind the school's stations: puzzle files, clue documents, sprites and
 * sounds. Build first walks the lists in SchoolStations to write the files and documents, then
 * calls one Add method for each puzzle's pictures, which fills the package at the path that the
 * puzzle's own class gives, and last adds the sounds. Pictures are SVG strings handed to SvgArt,
 * and those that repeat or are cut into pieces are generated in loops. The sprite names and
 * numbers are what ties a picture to its use, so they matter more than the order in which the
 * sprites are added.
 */
using System.Globalization;
using System.Text;
using Tessu.Core;
using Tessu.Engine.Rendering;
using Tessu.Horror;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using static Tessu.Horror.ElectricSlide;

namespace Tessu.Sandbox.Horror;

/// <summary>The puzzle files, the pictures and the clue documents of the school's wiring, music, lock and ritual stations.</summary>
public sealed class StationContent : ContentModule
{
    /// <summary>
    /// The clue's name is appended to this, so docsh_intercom becomes json/document/docsh_intercom.
    /// </summary>
    private const string DocumentTable = "json/document/";
    /// <summary>
    /// The side of a fuse board tile. SideAt and Wire take its middle as Tile / 2, which is exactly
    /// 75; an odd size would be rounded down and put the wires off centre.
    /// </summary>
    private const int Tile = 150;
    /// <summary>
    /// One screen's share of a scene. This is an integer division, so the scenes' width has to be a
    /// multiple of 4 for the four quarters to cover it to the last column.
    /// </summary>
    private const int ScreenWidth = TelevisionScenes.Width / 4;

    /// <summary>
    /// A station or clue added to SchoolStations gets its file or document here without further
    /// work, but the pictures of a new puzzle need an Add method and a call below.
    /// </summary>
    public override void Build(ContentBuilder content)
    {
        // The fair booths have a null File and are passed over, which is also what makes the
        // null-forgiving File below hold.
        foreach (var station in SchoolStations.All.Where(station => station.File is not null))
        {
            // This is the station's starting state. SchoolStation.Resume lays a player's saved
            // fields over the same object, so a change to the object changes both the file and
            // what a save is merged into.
            content.Json(PuzzleManager.PuzzlePath + station.Puzzle, station.File!);
        }

        // The name is the one that a station gives as its Clue, so the two have to be renamed
        // together.
        foreach (var (name, title, page) in SchoolStations.Clues)
        {
            // Each clue is a document of one page. The property names of these anonymous objects
            // name the table's fields, and title takes its name from the loop variable, so
            // renaming that variable would rename the field.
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
        AddLock(content);
        AddPiano(content);
        AddTelevisions(content);
        AddCandles(content);
        AddTalismans(content);
        AddChemistryShelf(content);
        AddPortrait(content);
        AddSounds(content);
    }

    /// <summary>The cabinet's lock: a dark dial with its track and glowing arc, an arrow, brass pins, and the digits of its counters.</summary>
    private static void AddLock(ContentBuilder content) => content.Package(LockPick.BundlePath, package =>
    {
        package.Add("part1", new Sprite(SvgArt.Outlined(680, 680,
            """<circle cx="340" cy="340" r="330" fill="#221E2C" stroke="#0F0D14" stroke-width="8"/><circle cx="340" cy="340" r="286" fill="none" stroke="#3A3448" stroke-width="40"/><circle cx="340" cy="340" r="120" fill="#C9A66B" stroke="#6B5330" stroke-width="8"/><rect x="326" y="290" width="28" height="80" rx="10" fill="#2B2233" stroke="none"/>""")));
        package.Add("part2", new Sprite(SvgArt.Outlined(28, 28, """<circle cx="14" cy="14" r="10" fill="#F4D03F" stroke="#8A6A2A"/>""")));
        package.Add("part3", new Sprite(SvgArt.Outlined(64, 64, """<path d="M 32 6 L 54 52 L 32 42 L 10 52 Z" fill="#E8604F" stroke="#6B1F18" stroke-width="4"/>""")));
        package.Add("part4", new Sprite(SvgArt.Outlined(420, 260,
            """<rect x="6" y="6" width="408" height="248" rx="24" fill="#B8925A" stroke="#6B5330" stroke-width="8"/><rect x="30" y="150" width="360" height="86" rx="12" fill="#8A6A3E" stroke="#6B5330" stroke-width="4"/>""")));
        package.Add("part5", new Sprite(SvgArt.Outlined(56, 150,
            """<rect x="14" y="6" width="28" height="138" rx="12" fill="#E8D3A0" stroke="#6B5330" stroke-width="4"/><path d="M 14 60 H 42 M 14 96 H 42" stroke="#6B5330" stroke-width="4"/>""")));
        package.Add("part7", new Sprite(SvgArt.Outlined(64, 64,
            """<path d="M 12 52 L 40 24 L 48 12 L 54 18 L 44 28 L 16 56 Z" fill="#C9C9C9" stroke="#4A4854" stroke-width="3"/>""")));
        package.Add("part8", new Sprite(SvgArt.Outlined(96, 96, """<circle cx="48" cy="48" r="40" fill="#F4D03F" opacity="0.45" stroke="none"/>""")));
        package.Add("part9", new Sprite(SvgArt.Outlined(680, 680, """<circle cx="340" cy="340" r="286" fill="none" stroke="#F4D03F" stroke-width="40"/>""")));
        // One sprite for each digit from 0 to 9, under the name that LockPick gives it. The size
        // of 44 by 64 is the space that the coordinates in SegmentDigit are drawn for.
        for (var shown = 0; shown <= 9; shown++)
        {
            package.Add(LockPick.NumberSpriteName(shown), new Sprite(SvgArt.Outlined(44, 64, SegmentDigit(shown))));
        }
    });

    /// <summary>The piano's panel: its wooden board, the keys of one octave, the buttons and lamps, and a card for each note.</summary>
    private static void AddPiano(ContentBuilder content) => content.Package(Paino.BundlePath, package =>
    {
        package.Add("part1_1_0", new Sprite(SvgArt.Outlined(1290, 560,
            """<rect x="4" y="4" width="1282" height="552" rx="28" fill="#3A2418" stroke="#1E120B" stroke-width="8"/><rect x="30" y="24" width="1230" height="150" rx="16" fill="#2A1A10" stroke="#5A3A24" stroke-width="4"/>""")));
        package.Add("part1_1_1", new Sprite(SvgArt.Outlined(64, 64, """<circle cx="32" cy="32" r="24" fill="#4FAE6B" stroke="#1E4A2C" stroke-width="5"/><path d="M 26 20 L 44 32 L 26 44 Z" fill="#E8FFE8" stroke="none"/>""")));
        package.Add("part1_1_2", new Sprite(SvgArt.Outlined(64, 64, """<circle cx="32" cy="32" r="24" fill="#E8604F" stroke="#6B1F18" stroke-width="5"/><circle cx="32" cy="32" r="9" fill="#FFE8E4" stroke="none"/>""")));
        (string Name, string Mark)[] buttons =
        [
            ("3", """<path d="M 40 44 A 18 18 0 1 1 40 66 M 40 36 V 48 H 52" fill="none" stroke="#F4E6C8" stroke-width="7"/>"""),
            ("4", """<circle cx="55" cy="55" r="16" fill="#E8604F" stroke="none"/>"""),
            ("5", """<rect x="40" y="40" width="30" height="30" rx="4" fill="#F4E6C8" stroke="none"/>"""),
            ("6", """<path d="M 44 36 L 74 55 L 44 74 Z" fill="#F4E6C8" stroke="none"/>"""),
        ];
        // Each mark makes two sprites: the raised button under its own number and a darker,
        // lowered one under that number plus 4, so 3 becomes part1_1_3 and part1_1_7, and the four
        // marks fill 3 to 10. The lowered face starts at y 14 instead of 6, and its mark is moved
        // down by the same 8. The names have to stay numeric, or int.Parse throws.
        foreach (var (name, mark) in buttons)
        {
            package.Add($"part1_1_{name}", new Sprite(SvgArt.Outlined(110, 110, $"""<rect x="6" y="6" width="98" height="92" rx="18" fill="#6B4A30" stroke="#1E120B" stroke-width="5"/><rect x="6" y="94" width="98" height="10" rx="5" fill="#3A2418" stroke="none"/>{mark}""")));
            package.Add($"part1_1_{int.Parse(name) + 4}", new Sprite(SvgArt.Outlined(110, 110, $"""<rect x="6" y="14" width="98" height="90" rx="18" fill="#4A3020" stroke="#1E120B" stroke-width="5"/><g transform="translate(0 8)">{mark}</g>""")));
        }

        package.Add("part1_2_0", new Sprite(SvgArt.Outlined(794, 354, """<rect x="2" y="2" width="790" height="350" rx="14" fill="#1E120B" stroke="none"/>""")));
        package.Add("part1_3_0", new Sprite(SvgArt.Outlined(794, 354, """<rect x="8" y="8" width="778" height="338" rx="10" fill="#2A1A10" stroke="#C9A66B" stroke-width="4"/>""")));
        // The seven keys share one drawing; only the number in the sprite's name differs.
        for (var key = 0; key < 7; key++)
        {
            package.Add($"part1_4_{key}", new Sprite(SvgArt.Outlined(110, 330,
                """<rect x="4" y="2" width="102" height="324" rx="10" fill="#F7F1E3" stroke="#3A2418" stroke-width="4"/><rect x="10" y="290" width="90" height="28" rx="6" fill="#E4D9C2" stroke="none"/>""")));
        }

        // The names follow the order of the loop below, from the lowest note head to the highest,
        // and not the order of their numbers: note 0 is part2_2, while notes 5 and 6 are part2_0
        // and part2_1. Both this list and the colours are read with the same index, so each needs
        // seven entries.
        string[] names = ["part2_2", "part2_3", "part2_4", "part2_5", "part2_6", "part2_0", "part2_1"];
        string[] colors = ["#E8604F", "#F49A3F", "#F4D03F", "#4FAE6B", "#4F93C9", "#7F6EE8", "#D06EC9"];
        // The head climbs by 8 for each note, from y 84 for note 0 to 84 - 48 = 36 for note 6. The
        // stem's top climbs only by 3, from 30 to 12, so the stem shortens from 52 to 22 and still
        // ends inside the card.
        for (var note = 0; note < 7; note++)
        {
            package.Add(names[note], new Sprite(SvgArt.Outlined(80, 110,
                $"""<rect x="4" y="4" width="72" height="102" rx="10" fill="#F7F1E3" stroke="#3A2418" stroke-width="4"/><ellipse cx="34" cy="{84 - (note * 8)}" rx="14" ry="10" fill="{colors[note]}" stroke="#3A2418" stroke-width="3"/><path d="M 47 {82 - (note * 8)} V {30 - (note * 3)}" stroke="#3A2418" stroke-width="4"/>""")));
        }
    });

    /// <summary>Four old sets, each showing its quarter of one of five scenes, a remote in two colours, and two frames of noise.</summary>
    private static void AddTelevisions(ContentBuilder content) => content.Package(Television.RESOURCE_PATH, package =>
    {
        // The position of a scene in TelevisionScenes.All is the index in its sprites' names, so
        // reordering the scenes changes which picture each index shows.
        for (var index = 0; index < TelevisionScenes.All.Length; index++)
        {
            // Screens count from 1. The whole scene is drawn each time and moved left by (screen -
            // 1) widths, so screen 1 stays in place, screen 3 moves by two widths, and the
            // picture's border cuts away what belongs to the other screens.
            for (var screen = 1; screen <= 4; screen++)
            {
                package.Add(Television.ImageName(index, screen), new Sprite(SvgArt.Outlined(ScreenWidth, TelevisionScenes.Height,
                    $"""<g transform="translate({-(screen - 1) * ScreenWidth} 0)">{TelevisionScenes.All[index]}</g>""", 2)));
            }
        }

        // The set's glass is the hole in its bezel, where the screen's picture shows: 250 by 190, 10 above the set's middle.
        package.Add("television", new Sprite(SvgArt.Outlined(310, 270, """
            <path d="M 66 238 L 52 264 M 244 238 L 258 264" fill="none" stroke-width="10"/><path d="M 66 238 L 52 264 M 244 238 L 258 264" fill="none" stroke="#5A3A24" stroke-width="5"/>
            <path d="M 134 14 L 112 3 M 176 14 L 198 3" fill="none" stroke-width="3"/><circle cx="112" cy="3" r="3" fill="#C9C9C9" stroke-width="2"/><circle cx="198" cy="3" r="3" fill="#C9C9C9" stroke-width="2"/>
            <path d="M 22 12 H 288 Q 306 12 306 30 V 226 Q 306 244 288 244 H 22 Q 4 244 4 226 V 30 Q 4 12 22 12 Z M 30 30 V 220 H 280 V 30 Z" fill="#8A5A3A" fill-rule="evenodd" stroke-width="5"/>
            <path d="M 14 24 Q 16 17 24 17 H 286 Q 294 17 296 24" fill="none" stroke="#B07A4E" stroke-width="4"/>
            <path d="M 24 22 H 286 V 228 H 24 Z M 30 30 V 220 H 280 V 30 Z" fill="#2A201A" fill-rule="evenodd" stroke="none"/>
            <path d="M 30 30 H 280 V 220 H 30 Z" fill="none" stroke="#000000" stroke-opacity="0.3" stroke-width="8"/>
            <path d="M 34 34 H 132 L 48 150 V 34 Z" fill="#FFFFFF" opacity="0.1" stroke="none"/>
            <path d="M 40 236 H 120 M 40 232 H 120" fill="none" stroke="#5A3A24" stroke-width="2"/>
            <circle cx="254" cy="234" r="5" fill="#C9A66B" stroke-width="2"/><circle cx="274" cy="234" r="5" fill="#C9A66B" stroke-width="2"/>
            """)));
        package.Add("remote_0", new Sprite(SvgArt.Outlined(110, 200, Remote("#4FAE6B"))));
        package.Add("remote_1", new Sprite(SvgArt.Outlined(110, 200, Remote("#E8604F"))));
        // The frame number goes into both the name and Static, which takes its seed and the place
        // of its bright band from it.
        for (var frame = 0; frame < 2; frame++)
        {
            package.Add($"tv_noise_{frame}", new Sprite(SvgArt.Outlined(ScreenWidth, TelevisionScenes.Height, Static(frame), 2)));
        }
    });

    /// <summary>
    /// A frame of snow between channels: specks of every grey over a dark screen, fine scan lines, and a brighter band that the two
    /// frames roll down between them.
    /// </summary>
    private static string Static(int frame)
    {
        // The group opened here is closed only by the last string of the method, so the specks,
        // lines and band between them have no outline. The literal 250 by 190 is the size of the
        // hole in the set's glass; the sprite itself is sized by ScreenWidth and the scenes'
        // height, so these numbers have to change together.
        var snow = new System.Text.StringBuilder("""<rect width="250" height="190" fill="#4A4A52" stroke="none"/><g stroke="none">""");
        // The seeds are 17 and 18, so the two frames differ from each other, while each one comes
        // out the same on every run.
        var random = new Random(17 + frame);
        // Next leaves out its upper bound, so a speck is 2 to 6 wide and starts at x 249 at the
        // latest; one near the right edge runs past it and is cut off.
        for (var speck = 0; speck < 900; speck++)
        {
            // The grey lies between 40 and 255, and the blue part is 8 higher but held at 255: 100
            // gives rgb(100,100,108), and 250 gives rgb(250,250,255). It is drawn before the
            // position and width, and changing that order changes the picture that a seed gives.
            int grey = random.Next(40, 256);
            snow.Append(System.Globalization.CultureInfo.InvariantCulture,
                $"""<rect x="{random.Next(0, 250)}" y="{random.Next(0, 190)}" width="{random.Next(2, 7)}" height="2" fill="rgb({grey},{grey},{Math.Min(grey + 8, 255)})"/>""");
        }

        // Lines at 0, 4 and so on to 188 make 48 of them. They are appended after the specks
        // because SVG paints in document order, and they are meant to darken the snow.
        for (var line = 0; line < 190; line += 4)
        {
            snow.Append(System.Globalization.CultureInfo.InvariantCulture, $"""<rect y="{line}" width="250" height="1.5" fill="#000000" opacity="0.25"/>""");
        }

        // Frame 0 has its band at 40 to 66, and any other frame has it at 120 to 146, so
        // alternating the two makes the band jump by 80.
        int band = frame == 0 ? 40 : 120;
        // The band comes last so that it brightens specks and scan lines alike, and its string
        // also closes the group opened at the start.
        return snow.Append(System.Globalization.CultureInfo.InvariantCulture, $"""<rect y="{band}" width="250" height="26" fill="#FFFFFF" opacity="0.18"/></g>""").ToString();
    }

    /// <summary>
    /// Both remotes come from this drawing. The argument fills the round button alone, so the body
    /// and its six grey keys stay the same in either colour.
    /// </summary>
    private static string Remote(string button) =>
        $"""<rect x="15" y="6" width="80" height="188" rx="22" fill="#2B2A33" stroke="#14131A" stroke-width="5"/><circle cx="55" cy="42" r="16" fill="{button}"/><g fill="#8F9AA6" stroke="none"><rect x="30" y="80" width="18" height="14" rx="4"/><rect x="62" y="80" width="18" height="14" rx="4"/><rect x="30" y="106" width="18" height="14" rx="4"/><rect x="62" y="106" width="18" height="14" rx="4"/><rect x="30" y="132" width="18" height="14" rx="4"/><rect x="62" y="132" width="18" height="14" rx="4"/></g>""";

    /// <summary>
    /// The candle is drawn with a bare wick and the flame is a sprite of its own, so one candle
    /// picture serves both lit and unlit. The flame is painted from the outside in, with the glow
    /// first and the white core last, since later shapes cover earlier ones.
    /// </summary>
    private static void AddCandles(ContentBuilder content) => content.Package(LightCandle.RESOURCE_PATH, package =>
    {
        package.Add("candle", new Sprite(SvgArt.Outlined(110, 220, """
            <path d="M 55 24 V 6" fill="none" stroke="#3A2A22" stroke-width="4"/>
            <rect x="28" y="22" width="54" height="176" rx="8" fill="#F2E8D2" stroke-width="4"/>
            <path d="M 64 24 H 74 Q 80 24 80 32 V 196 H 64 Z" fill="#DCCDAA" stroke="none"/>
            <path d="M 30 34 Q 30 24 40 24 H 70 Q 80 24 80 34 V 46 Q 76 54 72 46 V 40 Q 67 66 61 42 Q 54 52 48 40 Q 42 74 36 42 V 52 Q 32 58 30 50 Z" fill="#FFF9EF" stroke="none"/>
            <path d="M 38 84 V 170" stroke="#FFFFFF" stroke-width="5" opacity="0.7"/>
            <ellipse cx="55" cy="26" rx="14" ry="3" fill="#E8DCC0" stroke="none"/>
            <path d="M 8 198 H 102 Q 100 216 55 216 Q 10 216 8 198 Z" fill="#B8925A" stroke-width="4"/>
            <ellipse cx="55" cy="198" rx="47" ry="8" fill="#E3C68A" stroke-width="4"/><path d="M 24 204 Q 55 212 86 204" fill="none" stroke="#F4DCA6" stroke-width="3"/>
            """)));
        package.Add("flame", new Sprite(SvgArt.Outlined(56, 84, """
            <defs><radialGradient id="glow"><stop offset="0" stop-color="#FFE27A" stop-opacity="0.6"/><stop offset="1" stop-color="#FFE27A" stop-opacity="0"/></radialGradient></defs>
            <ellipse cx="28" cy="50" rx="28" ry="34" fill="url(#glow)" stroke="none"/>
            <path d="M 28 4 Q 50 36 44 58 Q 40 80 28 80 Q 16 80 12 58 Q 6 36 28 4 Z" fill="#F49A3F" stroke="#C0502A" stroke-width="3"/>
            <path d="M 28 34 Q 38 52 34 64 Q 30 74 28 74 Q 22 74 22 64 Q 20 52 28 34 Z" fill="#FFE27A" stroke="none"/><ellipse cx="28" cy="70" rx="3.5" ry="5" fill="#FFFFFF" stroke="none"/>
            """)));
    });

    /// <summary>Five paper talismans, each with its own sigil.</summary>
    private static void AddTalismans(ContentBuilder content) => content.Package(Talisman.RESOURCE_PATH, package =>
    {
        // The place in this list is the number in the sprite's name: RoseTalisman_0 has the circle
        // and RoseTalisman_4 the star. Reordering the list would give the names other sigils.
        string[] sigils =
        [
            """<circle cx="50" cy="70" r="22" fill="none" stroke="#B8281E" stroke-width="6"/>""",
            """<path d="M 28 50 L 72 50 L 50 95 Z" fill="none" stroke="#B8281E" stroke-width="6"/>""",
            """<path d="M 50 40 V 100 M 25 70 H 75" stroke="#B8281E" stroke-width="7"/>""",
            """<rect x="28" y="48" width="44" height="44" fill="none" stroke="#B8281E" stroke-width="6"/>""",
            """<path d="M 50 40 L 58 62 L 80 62 L 62 76 L 70 98 L 50 84 L 30 98 L 38 76 L 20 62 L 42 62 Z" fill="none" stroke="#B8281E" stroke-width="5"/>""",
        ];
        // The sigils are drawn in the coordinates of the whole 100 by 160 paper, so they need no
        // shift; they fit between the red lines at y 24 and y 134.
        for (var i = 0; i < sigils.Length; i++)
        {
            package.Add($"RoseTalisman_{i}", new Sprite(SvgArt.Outlined(100, 160,
                $"""<rect x="8" y="6" width="84" height="148" rx="4" fill="#F4E6B8" stroke="#8A6A2A" stroke-width="4"/><path d="M 20 24 H 80 M 20 134 H 80" stroke="#B8281E" stroke-width="4"/>{sigils[i]}<path d="M 30 120 H 70" stroke="#3A2A22" stroke-width="3"/>""")));
        }
    });

    /// <summary>
    /// A glass beaker round the space its contents fill, a stoppered bottle, the liquid that shows through the bottle's foot, painted
    /// light so that its tint shows with a brighter top and a darker floor, and the wooden saucer a bottle stands in.
    /// </summary>
    private static void AddChemistryShelf(ContentBuilder content) => content.Package(ChemicalMix2.RESOURCE_PATH, package =>
    {
        package.Add("beaker_front", new Sprite(SvgArt.Outlined(240, 260, """
            <path d="M 12 22 V 232 Q 12 258 40 258 H 200 Q 228 258 228 232 V 22 Z" fill="#DDEBF2" fill-opacity="0.14" stroke="none"/>
            <path d="M 12 22 V 232 Q 12 258 40 258 H 200 Q 228 258 228 232 V 22 Z M 20 30 V 232 Q 20 250 38 250 H 202 Q 220 250 220 232 V 30 Z" fill="#CFE6F0" fill-opacity="0.6" fill-rule="evenodd" stroke="none"/>
            <path d="M 20 30 V 232 Q 20 250 38 250 H 202 Q 220 250 220 232 V 30" fill="none" stroke="#EAF6FB" stroke-width="2" opacity="0.9"/>
            <path d="M 12 22 V 232 Q 12 258 40 258 H 200 Q 228 258 228 232 V 22" fill="none" stroke-width="4"/>
            <path d="M 20 8 H 230 Q 236 8 236 15 V 21 Q 236 28 229 28 H 22 Q 12 28 8 20 L 2 8 Q 10 6 20 8 Z" fill="#E4F2F8" stroke-width="4"/>
            <path d="M 24 14 H 224" stroke="#FFFFFF" stroke-width="3" opacity="0.9"/>
            <rect x="30" y="46" width="12" height="168" rx="6" fill="#FFFFFF" opacity="0.5" stroke="none"/>
            <rect x="50" y="52" width="5" height="70" rx="2.5" fill="#FFFFFF" opacity="0.35" stroke="none"/>
            <path d="M 194 238 Q 208 234 211 218" fill="none" stroke="#FFFFFF" stroke-width="4" opacity="0.6"/>
            <g stroke="#FFFFFF" stroke-width="4" opacity="0.8"><path d="M 172 80 H 206 M 172 130 H 206 M 172 180 H 206"/><path d="M 188 105 H 206 M 188 155 H 206 M 188 205 H 206" stroke-width="3"/></g>
            """)));
        package.Add("bottle", new Sprite(SvgArt.Outlined(100, 150, """
            <path d="M 38 16 H 62 V 40 Q 86 52 86 80 V 130 Q 86 142 74 142 H 26 Q 14 142 14 130 V 80 Q 14 52 38 40 Z" fill="#DDEBF2" fill-opacity="0.22" stroke-width="4"/>
            <path d="M 41 20 V 42 Q 18 53 18 80 V 130 Q 18 138 26 138 H 74 Q 82 138 82 130 V 80 Q 82 53 59 42 V 20" fill="none" stroke="#EAF6FB" stroke-width="2" opacity="0.85"/>
            <path d="M 25 86 V 124" stroke="#FFFFFF" stroke-width="6" opacity="0.6"/><path d="M 32 58 Q 25 64 23 74" fill="none" stroke="#FFFFFF" stroke-width="4" opacity="0.5"/>
            <rect x="33" y="14" width="34" height="8" rx="4" fill="#E4F2F8"/>
            <path d="M 38 2 H 62 L 60 15 H 40 Z" fill="#C99A62"/><path d="M 39.5 10 H 60.5" stroke="#8A6A4A" stroke-width="3"/><path d="M 43 5 H 50" stroke="#E8C48E" stroke-width="2.5"/>
            """)));
        package.Add("liquid", new Sprite(SvgArt.Outlined(80, 70, """
            <path d="M 8 18 H 72 V 60 Q 72 68 64 68 H 16 Q 8 68 8 60 Z" fill="#D6D6D6" stroke="none"/>
            <path d="M 8 54 H 72 V 60 Q 72 68 64 68 H 16 Q 8 68 8 60 Z" fill="#B4B4B4" stroke="none"/>
            <rect x="8" y="18" width="64" height="6" fill="#FFFFFF" stroke="none"/>
            <circle cx="56" cy="40" r="3.5" fill="#FFFFFF" stroke="none"/><circle cx="62" cy="50" r="2.5" fill="#FFFFFF" stroke="none"/><circle cx="50" cy="31" r="2" fill="#FFFFFF" stroke="none"/>
            """)));
        package.Add("tub", new Sprite(SvgArt.Outlined(100, 150, """
            <ellipse cx="50" cy="140" rx="46" ry="9" fill="#5A4030" stroke-width="3.5"/><ellipse cx="50" cy="137" rx="40" ry="6" fill="#8A6A4A" stroke="none"/>
            """)));
    });

    /// <summary>The headmistress in oils, cut into its twenty-five tiles, with its frame, the rubbing hand and the code's digits.</summary>
    private static void AddPortrait(ContentBuilder content) => content.Package(PaintedPortrait.BundlePath, package =>
    {
        // The whole canvas in one drawing of 840 by 1020, from which each tile shows its own part.
        // The tiles together span TileWidth * MAX_X by TileHeight * MAX_Y, so if those constants
        // change, this drawing has to be resized by hand, unlike the dust, which computes its size
        // from them.
        const string painting = """
            <rect width="840" height="1020" fill="#3A4A3A"/><rect y="700" width="840" height="320" fill="#2A2420"/>
            <path d="M 170 1020 Q 200 700 420 660 Q 640 700 670 1020 Z" fill="#1E2A3A"/><path d="M 380 660 L 420 760 L 460 660 Z" fill="#E8E0D0"/>
            <ellipse cx="420" cy="430" rx="150" ry="190" fill="#E8C8A8"/><path d="M 260 420 Q 260 220 420 210 Q 580 220 580 420 Q 560 300 420 290 Q 280 300 260 420 Z" fill="#2A1A14"/>
            <ellipse cx="360" cy="420" rx="22" ry="12" fill="#1A1A1A"/><ellipse cx="480" cy="420" rx="22" ry="12" fill="#1A1A1A"/>
            <path d="M 380 540 Q 420 560 460 540" fill="none" stroke="#7A3A3A" stroke-width="8"/><path d="M 420 440 L 410 500 L 430 500" fill="none" stroke="#B8987A" stroke-width="5"/>
            <rect x="300" y="560" width="240" height="160" fill="#E8C8A8" opacity="0.5"/>
            """;
        // The tiles take the numbers from 0 to one below MAX_X * MAX_Y. With twenty-five tiles
        // that ends at paint_1_24, and the frame below takes paint_1_25, so a larger grid would
        // run into the frame's name.
        for (var i = 0; i < PaintedPortrait.MAX_X * PaintedPortrait.MAX_Y; i++)
        {
            // The drawing is moved back by the tile's own column and row, which brings the tile's
            // part to the picture's origin. For column 2 and row 1 it moves two tile widths to the
            // left and one tile height up.
            var (column, row) = PaintedPortrait.GetPosFromIndex(i);
            package.Add($"paint_1_{i}", new Sprite(SvgArt.Outlined((int)PaintedPortrait.TileWidth, (int)PaintedPortrait.TileHeight,
                $"""<g transform="translate({-column * PaintedPortrait.TileWidth} {-row * PaintedPortrait.TileHeight})" stroke="none">{painting}</g>""")));
        }

        // Made once before the loop, since each tile embeds the whole string. The fixed seed in
        // Dust would give the same text again, only at the cost of building it for every tile.
        string dust = Dust();
        // The dust is cut by the same grid as the painting, so paint_4_7 covers exactly the part
        // of the canvas that paint_1_7 shows, and blotches run on across the edges of the tiles.
        for (var i = 0; i < PaintedPortrait.MAX_X * PaintedPortrait.MAX_Y; i++)
        {
            var (column, row) = PaintedPortrait.GetPosFromIndex(i);
            package.Add($"paint_4_{i}", new Sprite(SvgArt.Outlined((int)PaintedPortrait.TileWidth, (int)PaintedPortrait.TileHeight,
                $"""<g transform="translate({-column * PaintedPortrait.TileWidth} {-row * PaintedPortrait.TileHeight})" stroke="none">{dust}</g>""")));
        }

        package.Add("paint_1_25", new Sprite(SvgArt.Outlined(900, 1080,
            """<rect x="6" y="6" width="888" height="1068" rx="10" fill="#6B4A20" stroke="#C9A66B" stroke-width="12"/><rect x="24" y="24" width="852" height="1032" fill="#2A1A10" stroke="#8A6A2A" stroke-width="6"/>""")));
        package.Add("paint_2", new Sprite(SvgArt.Outlined(110, 110,
            """<path d="M 20 20 L 60 30 L 90 70 L 70 92 L 30 60 Z" fill="#F2E8D2" stroke="#6B5A44" stroke-width="4"/><path d="M 20 20 L 40 50" stroke="#6B5A44" stroke-width="4"/>""")));
        // The lock's digits are reused in other colours: lit segments turn from yellow to red, and
        // the fill of unlit ones becomes none, so they vanish. The replacements look for the exact
        // colour strings that SegmentDigit writes; if those change there, the digits here keep the
        // lock's colours without any error.
        for (var digit = 0; digit <= 9; digit++)
        {
            package.Add($"paint_3_{digit}", new Sprite(SvgArt.Outlined(44, 64, $"""<g transform="scale(1)">{SegmentDigit(digit).Replace("#F4D03F", "#B8281E", StringComparison.Ordinal).Replace("#3A3448", "none", StringComparison.Ordinal)}</g>""")));
        }
    });

    /// <summary>
    /// Years of dust over the whole canvas, to be cut into the tiles as the painting is: greyish felt with paler and darker
    /// blotches, the streaks of an old wipe, specks, and cobwebs in the upper corners.
    /// </summary>
    private static string Dust()
    {
        // The size of all the tiles together, taken from the constants that the cutting uses, so
        // the dust reaches the outer edge of the last column and row.
        const float width = PaintedPortrait.TileWidth * PaintedPortrait.MAX_X, height = PaintedPortrait.TileHeight * PaintedPortrait.MAX_Y;
        // The fixed seed gives the same dust on every run. All draws share this one generator, so
        // one draw more or less changes everything that comes after it.
        var random = new Random(1979);
        // Writes a point as the decimal mark in any culture, as SVG needs, and keeps at most one
        // decimal: 12.34 becomes 12.3 and 5.0 becomes 5. Opacities pass through it too, so they
        // come out in steps of 0.1.
        string At(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);
        // NextDouble gives at least 0 and less than 1, so the range starts at low and stops short
        // of high. A draw of 0.5 between 40 and 150 gives 95.
        double Between(double low, double high) => low + (random.NextDouble() * (high - low));
        // The base coat is opaque and comes first: it hides the painting entirely, and the shapes
        // that follow only vary its tone.
        var dust = new StringBuilder($"""<rect width="{At(width)}" height="{At(height)}" fill="#8C8478"/>""");
        // Even counts give a paler blotch and odd ones a darker, 35 of each. Centres may fall
        // right at the canvas edge, where the overhang is cut off with the tile.
        for (var i = 0; i < 70; i++)
        {
            dust.Append($"""<ellipse cx="{At(Between(0, width))}" cy="{At(Between(0, height))}" rx="{At(Between(40, 150))}" ry="{At(Between(30, 110))}" fill="{(i % 2 == 0 ? "#A59C8D" : "#746C61")}" opacity="{At(Between(0.15, 0.35))}"/>""");
        }

        for (var i = 0; i < 30; i++)
        {
            // These three are drawn ahead of the string because run is used twice in it. The curve
            // is relative to its start: with a run of 200 it ends 200 to the right and up to 60
            // higher or lower, bent by a control point 100 to the right that lies up to 30 off the
            // line.
            double x = Between(0, width), y = Between(0, height), run = Between(120, 360);
            dust.Append($"""<path d="M {At(x)} {At(y)} q {At(run / 2)} {At(Between(-30, 30))} {At(run)} {At(Between(-60, 60))}" fill="none" stroke="#B9B0A0" stroke-width="{At(Between(2, 7))}" stroke-linecap="round" opacity="{At(Between(0.15, 0.4))}"/>""");
        }

        // Every third speck, starting with the first, is pale: 167 of the 500. They come after the
        // blotches and streaks so that they stay visible on them.
        for (var i = 0; i < 500; i++)
        {
            dust.Append($"""<circle cx="{At(Between(0, width))}" cy="{At(Between(0, height))}" r="{At(Between(0.8, 3))}" fill="{(i % 3 == 0 ? "#CFC6B4" : "#5C554B")}" opacity="{At(Between(0.4, 0.8))}"/>""");
        }

        // The left corner sweeps to the right with 1, and the corner at the full width sweeps to
        // the left with -1. Multiplying each horizontal distance by sweep lets the same formulas
        // draw the web and its mirror image.
        foreach (var (cornerX, sweep) in new[] { (0.0, 1), (width, -1) })
        {
            var web = new StringBuilder();
            // Five strands divide the right angle between the canvas's top edge and its side into
            // four equal parts.
            for (var strand = 0; strand <= 4; strand++)
            {
                // The step is 22.5 degrees. Strand 0 runs along the top and strand 4 straight
                // down; strand 2, at 45 degrees, ends about 134 across and 134 down, as each
                // strand is 190 long.
                double angle = strand * Math.PI / 8;
                web.Append($"M {At(cornerX)} 0 L {At(cornerX + (sweep * Math.Cos(angle) * 190))} {At(Math.Sin(angle) * 190)} ");
            }

            for (var ring = 1; ring <= 4; ring++)
            {
                // The rings lie at 45, 90, 135 and 180, so the outermost still crosses the strands
                // before they end at 190.
                double reach = ring * 45;
                // A ring is two curves that meet on the middle strand, since 0.72 of the reach
                // both across and down is nearly the full reach along the diagonal. For ring 2 on
                // the left, it starts 90 across, passes through (64.8, 64.8) and ends 90 down,
                // with control points at (72, 49.5) and (49.5, 72).
                web.Append($"M {At(cornerX + (sweep * reach))} 0 Q {At(cornerX + (sweep * reach * 0.8))} {At(reach * 0.55)} {At(cornerX + (sweep * reach * 0.72))} {At(reach * 0.72)} Q {At(cornerX + (sweep * reach * 0.55))} {At(reach * 0.8)} {At(cornerX)} {At(reach)} ");
            }

            // Strands and rings go into one path, so the opacity applies to the web as a whole and
            // the crossings do not come out brighter than the threads.
            dust.Append($"""<path d="{web}" fill="none" stroke="#E6E0D4" stroke-width="2" opacity="0.55"/>""");
        }

        return dust.ToString();
    }

    /// <summary>The segments that each digit lights: top, upper right, lower right, bottom, lower left, upper left, middle.</summary>
    private static readonly string[] Segments = ["abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgcde", "abc", "abcdefg", "abcdfg"];

    /// <summary>
    /// Draws all seven segments every time and only chooses their colour, so an unlit one still
    /// shows dark, as on a real display. The digit is used as an index into Segments and has to be
    /// 0 to 9; anything else throws.
    /// </summary>
    private static string SegmentDigit(int digit)
    {
        (char Segment, string Path)[] shapes =
        [
            ('a', "M 10 6 H 34 L 30 11 H 14 Z"), ('b', "M 36 8 V 30 L 31 27 V 13 Z"), ('c', "M 36 34 V 56 L 31 51 V 37 Z"),
            ('d', "M 10 58 H 34 L 30 53 H 14 Z"), ('e', "M 8 34 V 56 L 13 51 V 37 Z"), ('f', "M 8 8 V 30 L 13 27 V 13 Z"),
            ('g', "M 11 32 L 15 29 H 29 L 33 32 L 29 35 H 15 Z"),
        ];
        // A segment is lit when its letter occurs in the digit's string, so the order of the
        // letters there does not matter. For 1 the string is "bc", which lights the two right-hand
        // segments and leaves five dark. AddPortrait searches the result for these two colours.
        return string.Concat(shapes.Select(shape =>
            $"""<path d="{shape.Path}" fill="{(Segments[digit].Contains(shape.Segment) ? "#F4D03F" : "#3A3448")}" stroke="none"/>"""));
    }

    /// <summary>
    /// The sounds go under the names that LockPick and Television hold. Each is passed as a lambda,
    /// so its Synth is built when that lambda is called and not here.
    /// </summary>
    private static void AddSounds(ContentBuilder content)
    {
        // The two ticks fall at 0 and 0.3 of a 0.6 long sound, so when it repeats end to end they
        // stay evenly spaced.
        content.Sound(LockPick.audioLoop, AudioType.SFX, () => new Synth(0.6f).Noise(0, 0.03f, 0.9f, 0.12f).Noise(0.3f, 0.03f, 0.9f, 0.1f)
            .Note(0, 0.03f, "A5", Timbre.Pluck, 0.06f));
        content.Sound(LockPick.audioSuccess, AudioType.SFX, () => new Synth(0.25f).Note(0, 0.08f, "E6", Timbre.Bell, 0.25f).Noise(0, 0.04f, 0.8f, 0.2f));
        // The noise fills the whole 1.5 of the sound, which leaves no silent gap between repeats.
        content.Sound(Television.audioLoop, AudioType.SFX, () => new Synth(1.5f).Noise(0, 1.5f, 0.9f, 0.06f));
        // The pitch falls from 220 to 110, a full octave, under a short burst of noise at the
        // start.
        content.Sound(LockPick.audioFail, AudioType.SFX, () => new Synth(0.3f).Slide(0, 0.2f, 220, 110, Timbre.Buzz, 0.2f).Noise(0, 0.06f, 0.4f, 0.3f));
    }

    /// <summary>The fuse box's wiring: copper wires on dark tiles, a broken wire charred at its gap, and the bulbs.</summary>
    private static void AddFuseBoard(ContentBuilder content) => content.Package(ElectricSlide.BundlePath, package =>
    {
        // EMPTY is left out because it has no wire to draw. Any value added to TileType gets a
        // sprite here by itself, provided that GetImageName and GetDirection know it.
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

    /// <summary>
    /// Gives the middle of a side in the tile's coordinates, where y grows downwards: TOP is (75,
    /// 0), BOTTOM (75, 150) and LEFT (0, 75). Any other direction falls through to the right side
    /// at (150, 75).
    /// </summary>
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
        // The order of the two sides does not matter for the picture, as both forms of the wire
        // below are symmetrical in them.
        var (first, second) = GetDirection(type);
        var (ax, ay) = SideAt(first);
        var (bx, by) = SideAt(second);
        const int mid = Tile / 2;
        // A broken wire is two stubs that stop halfway to the middle. From the left side that is
        // (0 + 75) / 2 = 37 by integer division, while the charred spot starts at 75 - 16 = 59, so
        // a gap shows. A whole wire uses the middle as a curve's control point: opposite sides
        // give a straight line, and neighbouring ones a bend that cuts the corner, from TOP to
        // RIGHT by way of about (94, 56).
        string wire = IsBrokenDirection(type)
            ? $"""<path d="M {ax} {ay} L {(ax + mid) / 2} {(ay + mid) / 2}" stroke="#D08A4A" stroke-width="14" fill="none"/><path d="M {bx} {by} L {(bx + mid) / 2} {(by + mid) / 2}" stroke="#D08A4A" stroke-width="14" fill="none"/><circle cx="{mid}" cy="{mid}" r="16" fill="#3A2A22" stroke="#1A1210"/><path d="M {mid - 10} {mid - 10} L {mid + 10} {mid + 10} M {mid + 10} {mid - 10} L {mid - 10} {mid + 10}" stroke="#E8604F" stroke-width="4"/>"""
            : $"""<path d="M {ax} {ay} Q {mid} {mid} {bx} {by}" stroke="#D08A4A" stroke-width="14" fill="none"/>""";
        // The wire follows the tile's face so that it is painted over it. The face is inset by 4
        // on each side, which is why 8 is taken from its size.
        return $"""<rect x="4" y="4" width="{Tile - 8}" height="{Tile - 8}" rx="12" fill="#394150" stroke="#1B1F27" stroke-width="4"/>{wire}""";
    }

    /// <summary>The switchboard: a steel panel with three sockets, their floor plates, and a plug on a black cable.</summary>
    private static void AddSwitchboard(ContentBuilder content) => content.Package(ElectricJump.BundlePath, package =>
    {
        // Sockets repeat every 170, at x 355, 525 and 695. The plate above each starts 10 further
        // left and measures 130 by 70, the size of the floor sprites made below, so a label fits
        // it exactly.
        var sockets = string.Concat(Enumerable.Range(0, 3).Select(i =>
            $"""<rect x="{355 + (i * 170)}" y="215" width="110" height="110" rx="20" fill="#1E2229" stroke="#0E1014" stroke-width="6"/><rect x="{390 + (i * 170)}" y="245" width="12" height="40" rx="4" fill="#0E1014"/><rect x="{418 + (i * 170)}" y="245" width="12" height="40" rx="4" fill="#0E1014"/><rect x="{345 + (i * 170)}" y="75" width="130" height="70" rx="12" fill="#2B2F38" stroke="#0E1014" stroke-width="4"/>"""));
        package.Add("electricjump_mainPanel", new Sprite(SvgArt.Outlined(900, 520,
            $"""<rect x="4" y="4" width="892" height="512" rx="24" fill="#5E6976" stroke="#2E343C" stroke-width="8"/><circle cx="30" cy="30" r="8" fill="#2E343C"/><circle cx="870" cy="30" r="8" fill="#2E343C"/><circle cx="30" cy="490" r="8" fill="#2E343C"/><circle cx="870" cy="490" r="8" fill="#2E343C"/>{sockets}""")));
        // Floors count from 1 in both the sprite's name and its label, while the sockets above are
        // numbered from 0, so floor 1 corresponds to index 0 there.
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
