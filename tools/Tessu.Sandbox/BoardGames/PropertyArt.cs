/*
 * Builds the property game's sprites from SVG text and stores them in a package. Paint is the way
 * in: it walks the tables of squares, pips and card kinds, hands each entry to the helper that
 * composes its markup, and adds the resulting texture under a name from Tycoon_ReferenceData. The
 * helpers keep no state and do not depend on one another, so a piece can be changed alone as long
 * as its name and size stay as they are. Most go through SvgArt.Outlined; the felts use
 * SvgArt.Draw with a complete document of their own.
 */
using System.Globalization;
using Tessu.BoardGames;
using Tessu.Engine.Assets;
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using static Tessu.BoardGames.Tycoon;

namespace Tessu.Sandbox.BoardGames;

/// <summary>
/// The property game's painted pieces: a tile for each kind of square with its picture, die faces, the fronts of the three kinds of
/// card and their back, a felt for each board and the token a piece stands on. Flat colours, a soft lighter top and the world's
/// dark outline.
/// </summary>
public static class PropertyArt
{
    /// <summary>
    /// The helpers write their coordinates as plain numbers made for these sizes: a tile's body
    /// runs from 3 to 115 of 118, a die's from 4 to 92 of 96. A new size here changes the canvas
    /// but not the shapes on it, so both have to be altered together.
    /// </summary>
    public const int Tile = 118;
    public const int Die = 96;
    public const int CardWidth = 110;
    public const int CardHeight = 150;

    /// <summary>Each kind of square's colour, and the picture painted in its middle, on a 100-unit square.</summary>
    private static readonly Dictionary<PlaceType, (string Fill, string Picture)> Squares = new()
    {
        [PlaceType.EMPTY] = ("#E7E1F2", """<circle cx="50" cy="50" r="14" fill="#FFF9EF"/>"""),
        [PlaceType.START] = ("#4FAE6B", """
            <path d="M34 78 V24" fill="none" stroke-width="5"/><path d="M36 26 h32 l-7 10 l7 10 h-32 z" fill="#FFF9EF"/>
            <path d="M44 26 h8 v10 h-8 z M52 36 h8 v10 h-8 z" fill="#3B3049" stroke="none"/>
            """),
        [PlaceType.LAND] = ("#F3E6CC", """
            <path d="M26 50 L50 28 L74 50 Z" fill="#E8604F"/><rect x="32" y="50" width="36" height="26" fill="#FFF9EF"/>
            <rect x="45" y="60" width="10" height="16" fill="#A8784E"/>
            """),
        [PlaceType.PRISON] = ("#8C8FA6", """
            <rect x="26" y="26" width="48" height="48" rx="6" fill="#D9DCE8"/>
            <path d="M38 26 V74 M50 26 V74 M62 26 V74" fill="none" stroke-width="5"/>
            """),
        [PlaceType.TREASURE] = ("#F7DB87", """
            <rect x="24" y="44" width="52" height="30" rx="4" fill="#A8784E"/><path d="M24 46 Q50 22 76 46 Z" fill="#C98F5A"/>
            <rect x="44" y="42" width="12" height="14" rx="2" fill="#F4B73F"/>
            """),
        [PlaceType.GAIN_COIN] = ("#F7E3A1", """
            <circle cx="44" cy="56" r="18" fill="#F4B73F"/><circle cx="44" cy="56" r="10" fill="none" stroke="#C98F1F"/>
            <path d="M68 56 V28 M60 36 l8 -8 l8 8" fill="none" stroke="#4FAE6B" stroke-width="5"/>
            """),
        [PlaceType.LOST_COIN] = ("#F2B9A9", """
            <circle cx="44" cy="44" r="18" fill="#F4B73F"/><circle cx="44" cy="44" r="10" fill="none" stroke="#C98F1F"/>
            <path d="M68 44 V72 M60 64 l8 8 l8 -8" fill="none" stroke="#E8604F" stroke-width="5"/>
            """),
        [PlaceType.DRAW_CARD] = ("#C9B4EE", """
            <rect x="28" y="30" width="30" height="42" rx="5" fill="#FFF9EF" transform="rotate(-12 43 51)"/>
            <rect x="42" y="28" width="30" height="42" rx="5" fill="#AD6EE8"/><path d="M57 40 l4 8 l-4 8 l-4 -8 z" fill="#FFF9EF"/>
            """),
        [PlaceType.FLIP_CARD] = ("#B9D7F0", """
            <rect x="36" y="28" width="28" height="40" rx="5" fill="#FFF9EF"/>
            <path d="M26 50 A24 24 0 0 1 50 26 M74 50 A24 24 0 0 1 50 74" fill="none" stroke="#4F93C9" stroke-width="5"/>
            """),
        [PlaceType.DISARM] = ("#E6A9B5", """
            <rect x="36" y="28" width="28" height="40" rx="5" fill="#FFF9EF"/>
            <circle cx="50" cy="50" r="22" fill="none" stroke="#E8604F" stroke-width="6"/><path d="M35 35 L65 65" stroke="#E8604F" stroke-width="6"/>
            """),
        [PlaceType.BREAK] = ("#D9C3A5", """
            <path d="M30 40 h34 v18 a14 14 0 0 1 -14 14 h-6 a14 14 0 0 1 -14 -14 z" fill="#FFF9EF"/>
            <path d="M64 44 a8 8 0 0 1 0 14" fill="none" stroke-width="4"/><path d="M40 32 q4 -6 0 -10 M52 32 q4 -6 0 -10" fill="none"/>
            """),
        [PlaceType.BANK] = ("#A9DCCF", """
            <path d="M24 40 L50 24 L76 40 Z" fill="#FFF9EF"/><rect x="24" y="68" width="52" height="8" fill="#FFF9EF"/>
            <rect x="30" y="42" width="8" height="24" fill="#FFF9EF"/><rect x="46" y="42" width="8" height="24" fill="#FFF9EF"/>
            <rect x="62" y="42" width="8" height="24" fill="#FFF9EF"/>
            """),
        [PlaceType.SNAKE_FORWARD] = ("#BFE3A6", """
            <path d="M36 78 L42 22 M64 78 L58 22" fill="none" stroke="#A8784E" stroke-width="6"/>
            <path d="M39 66 H61 M40 52 H60 M41 38 H59" fill="none" stroke="#A8784E" stroke-width="5"/>
            """),
        [PlaceType.SNAKE_BACKWARD] = ("#E9C08F", """
            <path d="M30 30 C60 20 70 44 48 50 C26 56 36 80 68 72" fill="none" stroke="#4FAE6B" stroke-width="9"/>
            <circle cx="30" cy="30" r="7" fill="#4FAE6B"/><circle cx="28" cy="28" r="1.5" fill="#3B3049" stroke="none"/>
            """),
        [PlaceType.LUCKY] = ("#C5EBB0", """
            <circle cx="40" cy="40" r="12" fill="#4FAE6B"/><circle cx="60" cy="40" r="12" fill="#4FAE6B"/>
            <circle cx="40" cy="60" r="12" fill="#4FAE6B"/><circle cx="60" cy="60" r="12" fill="#4FAE6B"/>
            <path d="M50 62 q4 10 12 16" fill="none" stroke-width="4"/>
            """),
    };

    /// <summary>Where the pips of each face stand, on a 100-unit die.</summary>
    private static readonly (int X, int Y)[][] Pips =
    [
        [],
        [(50, 50)],
        [(30, 30), (70, 70)],
        [(30, 30), (50, 50), (70, 70)],
        [(30, 30), (70, 30), (30, 70), (70, 70)],
        [(30, 30), (70, 30), (50, 50), (30, 70), (70, 70)],
        [(30, 28), (70, 28), (30, 50), (70, 50), (30, 72), (70, 72)],
    ];

    /// <summary>The three kinds of card: a pale field for the card's picture, the badge's colour and its emblem, drawn on 100 units.</summary>
    private static readonly (string Field, string Fill, string Emblem)[] CardKinds =
    [
        ("#F8D3CC", "#E8604F", """<circle cx="50" cy="62" r="22" fill="#FFF9EF"/><circle cx="50" cy="62" r="12" fill="#E8604F"/><circle cx="50" cy="62" r="4" fill="#FFF9EF"/>"""),
        ("#CDEBD6", "#4FAE6B", """<path d="M28 66 L50 44 L72 66 Z" fill="#FFF9EF"/><rect x="34" y="66" width="32" height="18" fill="#FFF9EF"/>"""),
        ("#CFE2F2", "#4F93C9", """<rect x="32" y="44" width="36" height="36" rx="8" fill="#FFF9EF"/><circle cx="42" cy="54" r="4" fill="#4F93C9"/><circle cx="58" cy="70" r="4" fill="#4F93C9"/>"""),
    ];

    /// <summary>
    /// The table positions and enum values used below become part of the sprite names, so whoever
    /// looks a sprite up has to count in the same way.
    /// </summary>
    public static void Paint(PackageWriter package)
    {
        // A kind of square without an entry in Squares gets no sprite at all; a new PlaceType
        // needs its colour and picture added there.
        foreach (var (type, (fill, picture)) in Squares)
        {
            package.Add(Tycoon_ReferenceData.SquareSprite((int)type), new Sprite(SquareTile(fill, picture)));
        }

        // Starts at 0 because the pip table has an empty first entry. That makes seven sprites, a
        // blank face and then 1 to 6, and lets the value serve directly as the index.
        for (var value = 0; value < Pips.Length; value++)
        {
            package.Add(Tycoon_ReferenceData.DiceSprite(value), new Sprite(DieFace(value)));
        }

        // The place in CardKinds is the sprite's number, so reordering that table would give the
        // kinds each other's fronts.
        for (var kind = 0; kind < CardKinds.Length; kind++)
        {
            // Emblems are drawn around (50, 62) on their 100 units. CardFront shrinks them to 0.3
            // and moves them by (9, 5), which puts that point at (24, 23.6), practically the
            // centre of the badge at (24, 24). An emblem drawn around (50, 50) would sit about 4
            // units too high.
            var (field, fill, emblem) = CardKinds[kind];
            package.Add(Tycoon_ReferenceData.CardSprite(kind), new Sprite(CardFront(field, fill, emblem)));
        }

        package.Add(Tycoon_ReferenceData.CardBackSprite, new Sprite(CardBack()));
        package.Add(Tycoon_ReferenceData.BoardSprite(0), new Sprite(Felt("#A7D98B", "#8FC873")));
        package.Add(Tycoon_ReferenceData.BoardSprite(1), new Sprite(Felt("#F6E7C4", "#EBD6A8")));
        package.Add(Tycoon_ReferenceData.TokenSprite, new Sprite(Token()));
    }

    /// <summary>
    /// SVG paints in the order written: the body, the light on its upper half, the shade along its
    /// foot and last the picture, which therefore is not tinted by either. The picture's 100 units
    /// shrink to 80 and start at 19, so its middle falls on 19 + 40 = 59, half of 118; downwards it
    /// sits 2 units below the middle. Fill and picture go into the markup as they stand, so a
    /// picture has to be well-formed SVG.
    /// </summary>
    private static Texture SquareTile(string fill, string picture) => SvgArt.Outlined(Tile, Tile, $"""
        <rect x="3" y="3" width="112" height="112" rx="16" fill="{fill}"/>
        <rect x="9" y="9" width="100" height="44" rx="12" fill="#FFFFFF" opacity="0.25" stroke="none"/>
        <rect x="3" y="96" width="112" height="19" rx="9" fill="#3B3049" opacity="0.12" stroke="none"/>
        <g transform="translate(19 21) scale(0.8)">{picture}</g>
        """);

    /// <summary>
    /// Takes 0 to 6, the entries of Pips; any other value throws on the array access.
    /// </summary>
    private static Texture DieFace(int value)
    {
        // Numbers are formatted invariantly, so the markup does not vary with the machine's
        // culture. For 0 the list is empty and the result is an empty string, which leaves the
        // group below without pips.
        var pips = string.Concat(Pips[value].Select(pip =>
            string.Create(CultureInfo.InvariantCulture, $"""<circle cx="{pip.X}" cy="{pip.Y}" r="9" fill="#3B3049" stroke="none"/>""")));
        // The blank face also gets a colour of its own, so it differs from the numbered ones by
        // more than its missing pips.
        var face = value == 0 ? "#E7E1F2" : "#FFF9EF";
        // Scaling by 0.88 and moving by 4 lays the 100-unit pip grid exactly over the body: 0
        // lands on 4, 100 on 92, and a pip at 50 on 48, the middle of the die. The pips come last
        // so that the shade at the foot does not darken the lower ones.
        return SvgArt.Outlined(Die, Die, $"""
            <rect x="4" y="4" width="88" height="88" rx="20" fill="{face}"/>
            <rect x="4" y="70" width="88" height="22" rx="11" fill="#3B3049" opacity="0.12" stroke="none"/>
            <g transform="translate(4 4) scale(0.88)">{pips}</g>
            """);
    }

    /// <summary>A card's front: a pale field for its own picture and, in the corner, the badge of its kind.</summary>
    private static Texture CardFront(string field, string fill, string emblem) => SvgArt.Outlined(CardWidth, CardHeight, $"""
        <rect x="3" y="3" width="104" height="144" rx="14" fill="#FFF9EF"/>
        <rect x="10" y="10" width="90" height="106" rx="10" fill="{field}"/>
        <rect x="14" y="14" width="82" height="40" rx="8" fill="#FFFFFF" opacity="0.35" stroke="none"/>
        <circle cx="24" cy="24" r="16" fill="{fill}"/>
        <g transform="translate(9 5) scale(0.3)" stroke-width="6">{emblem}</g>
        """);

    /// <summary>
    /// The body has the same place, size and corners as in CardFront, so a card keeps its outline
    /// when it is turned; change the two together. The diamond and the dot are centred on (55, 75),
    /// the middle of the 110 by 150 card.
    /// </summary>
    private static Texture CardBack() => SvgArt.Outlined(CardWidth, CardHeight, """
        <rect x="3" y="3" width="104" height="144" rx="14" fill="#AD6EE8"/>
        <rect x="12" y="12" width="86" height="126" rx="10" fill="none" stroke="#FFF9EF" stroke-width="4"/>
        <path d="M55 40 l20 35 l-20 35 l-20 -35 z" fill="#F7DB87"/>
        <circle cx="55" cy="75" r="8" fill="#FFF9EF"/>
        """);

    /// <summary>The board's middle: a felt with a soft checker, like the fields of the town.</summary>
    private static Texture Felt(string fill, string check)
    {
        // Numbers an 8 by 8 grid row by row and keeps the fields whose row and column add up to an
        // even number; as 8 is even, i has the same parity as its column. For example 8, in row 1
        // and column 0, gives 9 and is left out, while 9 gives 10 and is drawn at (32, 32). The
        // division is a whole-number one and comes before the multiplication, so 9 / 8 * 32 is 32.
        var squares = string.Concat(Enumerable.Range(0, 64).Where(i => ((i / 8) + i) % 2 == 0).Select(i =>
            string.Create(CultureInfo.InvariantCulture, $"""<rect x="{i % 8 * 32}" y="{i / 8 * 32}" width="32" height="32" fill="{check}"/>""")));
        // The checks lie over a full background and reach every edge, as 8 fields of 32 make 256.
        // With an even number of fields each way, the checker also carries on unbroken where two
        // felts meet.
        return SvgArt.Draw($"""
            <svg xmlns="http://www.w3.org/2000/svg" width="256" height="256">
            <rect width="256" height="256" fill="{fill}"/>{squares}
            </svg>
            """);
    }

    /// <summary>
    /// The larger ellipse spans 4 to 92 across and 7 to 37 down, which leaves at least 3 units on
    /// each side of the 96 by 40 canvas for its outline.
    /// </summary>
    private static Texture Token() => SvgArt.Outlined(96, 40, """
        <ellipse cx="48" cy="22" rx="44" ry="15" fill="#FFFFFF"/>
        <ellipse cx="48" cy="18" rx="34" ry="9" fill="#FFFFFF" opacity="0.5" stroke="none"/>
        """);
}
