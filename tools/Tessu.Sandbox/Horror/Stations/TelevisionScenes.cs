/*
 * Draws five scenes as SVG markup held in strings, built once by the static initializer and then
 * kept in an array. Each scene method fills a StringBuilder from back to front, because SVG paints
 * later elements over earlier ones, so the order of the appends is the depth of the picture.
 * Repeated things such as clouds, trees and cacti come from helpers that return their own piece of
 * markup, and computed fractions go through one number formatter. The results are fragments
 * without an svg element, and many shapes name no stroke, so the markup that holds them has to
 * supply the view and the outline colour they inherit.
 */
using System.Globalization;
using System.Text;

namespace Tessu.Sandbox.Horror;

/// <summary>
/// The five channels of the staff room's televisions, each a scene 1000 wide and 190 high whose quarters the four sets show side by
/// side: the sea, the mountains, the forest, the desert and the theme park at night. Each quarter holds something of its own, so that
/// a set showing it alone still tells its channel.
/// </summary>
internal static class TelevisionScenes
{
    /// <summary>
    /// The loops that lay out waves and pines stop at this width, but the literal markup writes
    /// 1000 out by hand, so changing the constant alone would move only those loops. A quarter is
    /// 250 wide: 0 to 250, 250 to 500, 500 to 750 and 750 to 1000.
    /// </summary>
    public const int Width = 1000;
    /// <summary>
    /// The ground shapes close along this depth with 190 written out in their markup, so the two
    /// have to be changed together.
    /// </summary>
    public const int Height = 190;

    /// <summary>
    /// The scenes stand in channel order, the sea at index 0 and the theme park at 4, so reordering
    /// them renumbers the channels. They are drawn during static initialization: a static field
    /// declared below this one would still hold its default if a scene read it. Callers share the
    /// one array.
    /// </summary>
    public static string[] All { get; } = [Sea(), Mountains(), Forest(), Desert(), ThemePark()];

    /// <summary>
    /// The quarters are told apart by the sun over the beach, the sailing boat at 340 to 414, the
    /// palm island at 556 to 702 and the lighthouse at 800 to 938. Moving one across a multiple of
    /// 250 would split it between two sets.
    /// </summary>
    private static string Sea()
    {
        var scene = new StringBuilder("""
            <rect width="1000" height="190" fill="#A8DDF0" stroke="none"/><rect y="78" width="1000" height="34" fill="#CDEEF8" stroke="none"/>
            <circle cx="120" cy="52" r="44" fill="#FFF3C4" opacity="0.6" stroke="none"/><circle cx="120" cy="52" r="28" fill="#FFE18A"/>
            <path d="M 190 62 q 6 -7 12 0 q 6 -7 12 0 M 222 46 q 5 -6 10 0 q 5 -6 10 0" fill="none" stroke-width="2.5"/>
            <rect y="110" width="1000" height="80" fill="#3F8FCB" stroke="none"/><rect y="150" width="1000" height="40" fill="#357DB8" stroke="none"/>
            <path d="M 0 110 H 1000" fill="none"/>
            """);
        // Clouds go on after the sky and before the foreground, so that the palm, the mast and the
        // lighthouse can stand in front of them.
        scene.Append(Cloud(300, 30, 1)).Append(Cloud(640, 22, 0.8)).Append(Cloud(900, 58, 0.7));
        for (var row = 0; row < 4; row++)
        {
            // The rows lie at 122, 140, 158 and 176, all below the horizon at 110.
            int y = 122 + (row * 18);
            // The remainder staggers the rows so that the waves do not line up in columns: they
            // start at 20, 43, 66 and 29. A wave is 32 wide and the step 74, which leaves 42 of
            // open water between two. The last wave of the first row starts at 982 and runs on to
            // 1014, past the right edge.
            for (int x = 20 + (row * 23 % 60); x < Width; x += 74)
            {
                scene.Append(CultureInfo.InvariantCulture, $"""<path d="M {x} {y} q 8 -5 16 0 q 8 -5 16 0" fill="none" stroke="#DDF2FF" stroke-width="3"/>""");
            }
        }

        // The foreground comes after the waves so that the sand, the hull and the island cover
        // those that fall beneath them.
        return scene.Append("""
            <path d="M 0 148 Q 90 140 180 190 H 0 Z" fill="#F2DCA0"/><path d="M 0 154 Q 84 148 166 190" fill="none" stroke="#FFFFFF" stroke-width="4"/>
            <circle cx="40" cy="172" r="7" fill="#F590B8"/><path d="M 60 168 l 6 -10 l 6 10 z" fill="#FFF9EF"/>
            <path d="M 344 140 q 10 4 20 0 q 10 4 20 0 q 10 4 20 0" fill="none" stroke="#DDF2FF" stroke-width="3"/>
            <path d="M 340 124 H 414 L 402 138 H 352 Z" fill="#E8604F"/><path d="M 377 124 V 56" fill="none" stroke-width="4"/>
            <path d="M 381 62 V 118 H 414 Z" fill="#FFF9EF"/><path d="M 373 70 V 118 H 348 Z" fill="#F4E6C8"/><path d="M 377 56 L 392 61 L 377 66 Z" fill="#F4B73F"/>
            <path d="M 556 116 Q 628 90 702 116 Z" fill="#F2DCA0"/>
            <path d="M 628 106 Q 620 80 638 56" fill="none" stroke-width="9"/><path d="M 628 106 Q 620 80 638 56" fill="none" stroke="#A9744F" stroke-width="4"/>
            <path d="M 638 56 Q 612 42 592 62 Q 616 54 638 60 Z M 638 56 Q 662 40 684 58 Q 660 52 638 60 Z M 638 56 Q 630 34 608 34 Q 628 42 638 58 Z M 638 56 Q 650 32 672 32 Q 652 42 638 58 Z" fill="#4FAE6B"/>
            <circle cx="634" cy="62" r="4" fill="#8A5A3A"/><circle cx="642" cy="63" r="4" fill="#8A5A3A"/>
            <path d="M 520 150 q 10 -22 24 -10 q -8 2 -10 12 z" fill="#5A6A8A"/>
            <path d="M 880 32 L 1000 14 V 52 Z" fill="#FFF3C4" opacity="0.55" stroke="none"/>
            <path d="M 800 118 Q 808 96 840 98 Q 880 88 912 104 Q 932 110 938 118 Z" fill="#8C8A9E"/><path d="M 830 104 q 10 -4 20 0" fill="none" stroke-width="2"/>
            <path d="M 852 100 L 858 40 H 882 L 888 100 Z" fill="#FFF9EF"/><path d="M 855 76 H 885 L 886 88 H 854 Z M 857 52 H 883 L 884 62 H 856 Z" fill="#E8604F"/>
            <rect x="860" y="26" width="20" height="14" fill="#FFE18A"/><path d="M 855 26 L 870 12 L 885 26 Z" fill="#E8604F"/><rect x="866" y="86" width="8" height="14" fill="#5A4030"/>
            """).ToString();
    }

    /// <summary>
    /// Each quarter gets one peak, at 120, 390, 640 and 880. The peaks are drawn in two passes over
    /// the same list: the first joins them into a single outline, the second lays shade and snow on
    /// each.
    /// </summary>
    private static string Mountains()
    {
        var scene = new StringBuilder("""
            <rect width="1000" height="190" fill="#BFDDF2" stroke="none"/><rect y="90" width="1000" height="60" fill="#D8EAF6" stroke="none"/>
            <path d="M 0 120 L 70 72 L 130 100 L 210 52 L 290 96 L 360 62 L 450 108 L 540 58 L 620 100 L 700 66 L 790 104 L 870 60 L 950 92 L 1000 78 V 190 H 0 Z" fill="#A9BAD6"/>
            """);
        // The near ridge is drawn later, so a summit that reaches a cloud stands in front of it.
        scene.Append(Cloud(40, 26, 0.7)).Append(Cloud(520, 16, 0.9)).Append(Cloud(760, 40, 0.6));
        (int X, int Y)[] peaks = [(120, 30), (390, 20), (640, 36), (880, 26)];
        // The height at which neighbouring peaks meet. It must stay greater than each peak's Y,
        // since Y grows downwards and the snow's depth is taken from the difference.
        const int valley = 140;
        var ridge = new StringBuilder("M 0 150");
        int left = -10;
        for (var i = 0; i < peaks.Length; i++)
        {
            // The slope ends halfway to the next peak, so the list has to run from left to right:
            // 120 and 390 meet at 255, 390 and 640 at 515. The last peak has no neighbour and runs
            // down to 1010, just outside the picture.
            int right = i + 1 < peaks.Length ? (peaks[i].X + peaks[i + 1].X) / 2 : 1010;
            ridge.Append(CultureInfo.InvariantCulture, $" L {peaks[i].X} {peaks[i].Y} L {right} {valley}");
            left = right;
        }

        // The ridge is an open line until here, where it is taken down to the bottom edge and back
        // to be filled as one shape, with no outline between the peaks.
        scene.Append(CultureInfo.InvariantCulture, $"""<path d="{ridge} V 190 H 0 Z" fill="#6B7C8F"/>""");
        // The first pass leaves 1010 here. Without going back to the left edge, the snow of the
        // first peak would be measured towards the wrong side.
        left = -10;
        for (var i = 0; i < peaks.Length; i++)
        {
            var (x, y) = peaks[i];
            int right = i + 1 < peaks.Length ? (x + peaks[i + 1].X) / 2 : 1010;
            // The shaded flank is a triangle from the summit to the right foot and back to 14
            // right of the summit's own X, for example 390 20, 515 140 and 404 140. It goes on
            // before the snow, which then covers its tip.
            scene.Append(CultureInfo.InvariantCulture, $"""<path d="M {x} {y} L {right} {valley} H {x + 14} Z" fill="#56667A" stroke="none"/>""");

            // The snow reaches a third of the way down, its foot a zigzag.
            const double share = 0.34;
            // Taking the same share of the height and of each half width keeps the snow's corners
            // on the straight lines from summit to feet. For the peak at 390, 20 with feet at 255
            // and 515, the depth is 120 * 0.34 = 40.8, so the foot lies at 60.8 and the corners at
            // 344.1 and 432.5.
            double depth = (valley - y) * share;
            double leftX = x - ((x - left) * share), rightX = x + ((right - x) * share), foot = y + depth;
            // The lower edge runs from right to left through five points, alternating in height:
            // for a foot at 60.8 they lie at 60.8, 52.8, 64.8, 52.8 and 60.8.
            scene.Append(CultureInfo.InvariantCulture,
                $"""<path d="M {x} {y} L {N(rightX)} {N(foot)} L {N(x + ((rightX - x) / 2))} {N(foot - 8)} L {x} {N(foot + 4)} L {N(x - ((x - leftX) / 2))} {N(foot - 8)} L {N(leftX)} {N(foot)} Z" fill="#FFFFFF"/>""");
            // The right foot of this peak is the left foot of the next, so the two halves of a
            // peak may differ in width.
            left = right;
        }

        scene.Append("""<path d="M 0 160 Q 120 140 250 158 T 500 156 T 750 160 T 1000 150 V 190 H 0 Z" fill="#7FB069"/>""");
        scene.Append("""<path d="M 560 70 q 8 -7 16 0 q 8 -7 16 0" fill="none" stroke-width="3"/>""");
        // The cast gives the collection expression a type, which foreach cannot infer for it. The
        // points are the feet of the trunks, set on the meadow drawn just before.
        foreach (var (x, y, size) in ((int, int, double)[])[(30, 170, 1), (70, 162, 0.8), (210, 176, 1.1), (300, 160, 0.8), (470, 170, 1), (520, 160, 0.7), (700, 174, 1.1), (760, 166, 0.8), (930, 170, 1), (975, 160, 0.75)])
        {
            scene.Append(Pine(x, y, size, "#2F6B4A"));
        }

        return scene.Append("""
            <path d="M 820 178 V 156 L 840 142 L 860 156 V 178 Z" fill="#C9785A"/><path d="M 814 158 L 840 138 L 866 158" fill="none" stroke="#8A3A2A" stroke-width="5"/>
            <rect x="834" y="164" width="12" height="14" fill="#5A4030"/>
            """).ToString();
    }

    /// <summary>
    /// Depth comes from three layers: the far hill with its row of pines, the nearer meadow with
    /// its path and round trees, and last the girl, the mushrooms and the flowers.
    /// </summary>
    private static string Forest()
    {
        var scene = new StringBuilder("""
            <rect width="1000" height="190" fill="#BDE6F0" stroke="none"/>
            <path d="M 0 110 Q 130 70 260 100 T 520 96 T 780 92 T 1000 96 V 190 H 0 Z" fill="#A9DC86"/>
            """);
        scene.Append(Cloud(160, 14, 0.6)).Append(Cloud(690, 20, 0.7));
        // Seventeen pines fit, from 16 to 944, as the next would start at 1002.
        for (int x = 16; x < Width; x += 58)
        {
            // The remainder lifts each pine by 0 to 10 to break up the row, without a random
            // source, so the scene comes out the same each time. At x 16 it is 112 % 11 = 2 and
            // the foot lies at 122; at 74 it is 1, at 132 it is 0.
            scene.Append(Pine(x, 124 - (x * 7 % 11), 0.9, "#3E8A5A"));
        }

        scene.Append("""<path d="M 0 150 Q 120 138 250 150 T 500 148 T 750 152 T 1000 146 V 190 H 0 Z" fill="#8CC872"/>""");
        scene.Append("""<path d="M 330 190 Q 380 170 430 166 Q 470 162 480 150 L 492 150 Q 486 170 450 178 Q 410 184 400 190 Z" fill="#EBD9B4"/>""");
        foreach (var (x, y, size) in ((int, int, double)[])[(60, 162, 1), (190, 158, 0.8), (300, 166, 1.1), (560, 160, 0.9), (680, 166, 1.1), (830, 160, 0.85), (950, 166, 1)])
        {
            scene.Append(RoundTree(x, y, size));
        }

        // Between two trees of the third set, the girl in her school uniform, looking out of the screen.
        scene.Append("""
            <g transform="translate(620 164)" stroke-width="2">
            <ellipse cx="0" cy="0" rx="11" ry="3" fill="#3B3049" opacity="0.25" stroke="none"/>
            <path d="M -5 -11 V -1 M 5 -11 V -1" fill="none" stroke-width="6"/><path d="M -5 -11 V -3 M 5 -11 V -3" fill="none" stroke="#F2DCC4" stroke-width="3"/>
            <path d="M -8 -1 H -2 M 2 -1 H 8" fill="none" stroke-width="4"/>
            <path d="M -10 -31 V -16 M 10 -31 V -16" fill="none" stroke-width="6"/><path d="M -10 -30 V -17 M 10 -30 V -17" fill="none" stroke="#F2DCC4" stroke-width="3"/>
            <path d="M -10 -10 L -6 -21 H 6 L 10 -10 Z" fill="#2E3A5C"/>
            <path d="M -7 -20 V -31 Q 0 -34 7 -31 V -20 Z" fill="#FFF9EF"/><path d="M -7 -31 L 0 -24 L 7 -31 Q 0 -34 -7 -31 Z" fill="#2E3A5C"/><path d="M -3 -25 L 0 -23 L 3 -25 L 0 -21 Z" fill="#E8604F"/>
            <path d="M -11 -30 Q -13 -52 0 -52 Q 13 -52 11 -30 Z" fill="#2A1A14"/>
            <ellipse cx="0" cy="-41" rx="8" ry="8.5" fill="#F2DCC4"/>
            <path d="M -9 -42 Q -8 -51 0 -51 Q 8 -51 9 -42 Q 4 -46 1 -45 Q -4 -47 -9 -42 Z" fill="#2A1A14"/>
            <circle cx="-3.2" cy="-40" r="1.6" fill="#1A1A1A" stroke="none"/><circle cx="3.2" cy="-40" r="1.6" fill="#1A1A1A" stroke="none"/>
            </g>
            """);

        // One mushroom stands in each quarter.
        foreach (var (x, y) in ((int, int)[])[(130, 176), (420, 150), (726, 180), (890, 180)])
        {
            // The cap is painted after the stem and overlaps its top by 1, which hides the join.
            // For the point 130, 176 the stem runs from 168 to 177 and the cap's base lies at 169;
            // the curve's control point at 156 lifts its crown to 162.5, half of the way.
            scene.Append(CultureInfo.InvariantCulture,
                $"""<rect x="{x - 3}" y="{y - 8}" width="6" height="9" rx="2" fill="#FFF9EF"/><path d="M {x - 9} {y - 7} Q {x} {y - 20} {x + 9} {y - 7} Z" fill="#E8604F"/><circle cx="{x - 3}" cy="{y - 11}" r="1.8" fill="#FFFFFF" stroke="none"/><circle cx="{x + 3}" cy="{y - 13}" r="1.5" fill="#FFFFFF" stroke="none"/>""");
        }

        foreach (var (x, y, colour) in ((int, int, string)[])[(100, 182, "#FFF9EF"), (250, 180, "#F590B8"), (500, 184, "#FFE18A"), (740, 182, "#F590B8"), (790, 178, "#FFF9EF"), (980, 184, "#FFE18A")])
        {
            scene.Append(CultureInfo.InvariantCulture, $"""<circle cx="{x}" cy="{y}" r="3.5" fill="{colour}" stroke-width="1.5"/>""");
        }

        return scene.ToString();
    }

    /// <summary>
    /// The sun, the two pyramids, the flat-topped rock and the largest cactus each fall into a
    /// different quarter.
    /// </summary>
    private static string Desert()
    {
        // Each pyramid is drawn three times: filled, then shaded on its right side, then as a bare
        // outline, because the shading would otherwise cover the inner half of the line. The dunes
        // follow and bury the feet of the pyramids and the rock.
        var scene = new StringBuilder("""
            <rect width="1000" height="190" fill="#FCE6B6" stroke="none"/><rect y="84" width="1000" height="50" fill="#F9D89A" stroke="none"/>
            <circle cx="150" cy="52" r="46" fill="#FFF3C4" opacity="0.6" stroke="none"/><circle cx="150" cy="52" r="30" fill="#F49A3F"/>
            <path d="M 300 132 L 362 58 L 424 132 Z" fill="#E9C27A"/><path d="M 362 58 L 424 132 H 378 Z" fill="#C99A52" stroke="none"/><path d="M 300 132 L 362 58 L 424 132 Z" fill="none"/>
            <path d="M 410 132 L 448 88 L 486 132 Z" fill="#E9C27A"/><path d="M 448 88 L 486 132 H 458 Z" fill="#C99A52" stroke="none"/><path d="M 410 132 L 448 88 L 486 132 Z" fill="none"/>
            <path d="M 556 124 V 86 L 576 76 H 682 L 698 86 V 124 Z" fill="#D98A5A"/><path d="M 560 98 H 694 M 560 110 H 694" fill="none" stroke="#B86A44" stroke-width="3"/>
            <path d="M 0 130 Q 150 102 300 128 T 600 122 T 1000 126 V 190 H 0 Z" fill="#E9B96A"/>
            <path d="M 0 162 Q 200 132 420 158 T 800 150 T 1000 160 V 190 H 0 Z" fill="#D9A55A"/>
            <path d="M 60 176 q 30 -8 60 0 M 470 172 q 30 -8 60 0 M 840 176 q 30 -8 60 0" fill="none" stroke="#C98F45" stroke-width="3"/>
            <path d="M 250 104 q 8 -7 16 0 q 8 -7 16 0" fill="none" stroke-width="3"/>
            <path d="M 760 170 q 8 -10 20 -6 q 10 -6 16 4 z M 240 176 q 6 -8 14 -4 q 6 -4 10 4 z" fill="#A9927A"/>
            """);
        // The point is where the stem meets the sand, so the cacti have to follow the dunes.
        scene.Append(Cactus(90, 150, 0.7)).Append(Cactus(640, 150, 0.8)).Append(Cactus(880, 168, 1.2)).Append(Cactus(975, 150, 0.5));
        scene.Append("""<path d="M 900 62 q 8 -7 16 0 q 8 -7 16 0" fill="none" stroke-width="3"/><circle cx="948" cy="176" r="8" fill="none" stroke="#A9744F" stroke-width="2.5" stroke-dasharray="5 3"/>""");
        return scene.ToString();
    }

    /// <summary>
    /// The wheel, the coaster, the big top and the carousel take one quarter each. The ground strip
    /// is painted after them, and the lamps last of all.
    /// </summary>
    private static string ThemePark()
    {
        var scene = new StringBuilder("""
            <rect width="1000" height="190" fill="#2E2A5C" stroke="none"/><rect y="100" width="1000" height="80" fill="#463C7A" stroke="none"/>
            <path d="M 958 26 a 16 16 0 1 0 12 28 a 12 12 0 1 1 -12 -28 z" fill="#FFF3C4"/>
            """);
        foreach (var (x, y) in ((int, int)[])[(30, 24), (260, 16), (330, 56), (470, 22), (590, 14), (720, 40), (820, 18), (990, 90), (420, 70)])
        {
            scene.Append(CultureInfo.InvariantCulture, $"""<circle cx="{x}" cy="{y}" r="2" fill="#FFF3C4" stroke="none"/>""");
        }

        // The wheel, its spokes and cars.
        const int wheelX = 150, wheelY = 96, radius = 62;
        // An outlined bar is made of two strokes on one path: a wide one in the inherited colour
        // and a narrower one in its own. Here 9 under 4 leaves an edge of 2.5 on each side; the
        // rim does the same with 10 under 5.
        scene.Append(CultureInfo.InvariantCulture,
            $"""<path d="M {wheelX - 40} 176 L {wheelX} {wheelY} L {wheelX + 40} 176" fill="none" stroke-width="9"/><path d="M {wheelX - 40} 176 L {wheelX} {wheelY} L {wheelX + 40} 176" fill="none" stroke="#8F9AA6" stroke-width="4"/>""");
        scene.Append(CultureInfo.InvariantCulture, $"""<circle cx="{wheelX}" cy="{wheelY}" r="{radius}" fill="none" stroke-width="10"/><circle cx="{wheelX}" cy="{wheelY}" r="{radius}" fill="none" stroke="#E8604F" stroke-width="5"/>""");
        // The angle step below is an eighth of a turn, so the list has to hold eight colours; a
        // ninth car would land on the first.
        string[] cars = ["#F4B73F", "#3CC8B9", "#F590B8", "#7ACBE8", "#6FCF7C", "#BE8CF2", "#F28F3B", "#FFF9EF"];
        for (var spoke = 0; spoke < cars.Length; spoke++)
        {
            // Y grows downwards, so the spokes follow clockwise from the right: number 0 ends at
            // 212, 96, number 1 at 193.8, 139.8 and number 2 at the bottom, 150, 158.
            double angle = spoke * Math.PI / 4;
            double x = wheelX + (radius * Math.Cos(angle)), y = wheelY + (radius * Math.Sin(angle));
            scene.Append(CultureInfo.InvariantCulture, $"""<path d="M {wheelX} {wheelY} L {N(x)} {N(y)}" stroke="#F4D03F" stroke-width="2.5"/>""");
        }

        // The cars get a pass of their own so that no spoke is painted over a car. The angle has
        // to be worked out as in the loop above, or the cars would leave the ends of their spokes.
        for (var spoke = 0; spoke < cars.Length; spoke++)
        {
            double angle = spoke * Math.PI / 4;
            double x = wheelX + (radius * Math.Cos(angle)), y = wheelY + (radius * Math.Sin(angle));
            // The rim point is the middle of the car's top edge, so each car hangs upright
            // wherever it is on the wheel: the first covers 204 to 220 across and 96 to 109 down.
            scene.Append(CultureInfo.InvariantCulture, $"""<rect x="{N(x - 8)}" y="{N(y)}" width="16" height="13" rx="4" fill="{cars[spoke]}" stroke-width="2.5"/>""");
        }

        // The hub comes last to cover the point where the spokes meet.
        scene.Append(CultureInfo.InvariantCulture, $"""<circle cx="{wheelX}" cy="{wheelY}" r="7" fill="#F4D03F"/>""");

        // The coaster's track on its trestles, a car on its crest.
        scene.Append("""
            <path d="M 262 176 V 150 M 300 176 V 82 M 340 176 V 112 M 380 176 V 62 M 420 176 V 120 M 460 176 V 100" fill="none" stroke="#8F9AA6" stroke-width="4"/>
            <path d="M 250 150 Q 280 60 320 100 T 380 62 T 440 130 T 490 96" fill="none" stroke-width="10"/>
            <path d="M 250 150 Q 280 60 320 100 T 380 62 T 440 130 T 490 96" fill="none" stroke="#F28F3B" stroke-width="5"/>
            <rect x="364" y="46" width="30" height="16" rx="5" fill="#3CC8B9"/><circle cx="372" cy="46" r="4" fill="#E8C8A8"/><circle cx="386" cy="46" r="4" fill="#2A1A14"/>
            """);

        // The big top: red and cream stripes under a cone, its flag and its open door.
        scene.Append("""
            <path d="M 560 172 V 118 H 700 V 172 Z" fill="#FFF9EF"/>
            <path d="M 574 118 H 594 V 172 H 574 Z M 614 118 H 634 V 172 H 614 Z M 654 118 H 674 V 172 H 654 Z" fill="#E8604F" stroke="none"/>
            <path d="M 560 172 V 118 H 700 V 172 Z" fill="none"/>
            <path d="M 552 122 L 630 70 L 708 122 Q 690 128 669 122 Q 650 128 630 122 Q 610 128 591 122 Q 570 128 552 122 Z" fill="#E8604F"/>
            <path d="M 630 70 V 50" fill="none" stroke-width="3"/><path d="M 630 50 L 648 56 L 630 62 Z" fill="#F4B73F"/>
            <path d="M 614 172 L 630 138 L 646 172 Z" fill="#2A2040"/>
            """);

        // The carousel under its scalloped roof.
        scene.Append("""
            <rect x="800" y="160" width="136" height="14" rx="4" fill="#BE8CF2"/>
            <path d="M 816 118 V 160 M 848 118 V 160 M 888 118 V 160 M 920 118 V 160" fill="none" stroke="#F4D03F" stroke-width="3"/>
            <ellipse cx="832" cy="144" rx="12" ry="7" fill="#FFF9EF"/><ellipse cx="868" cy="138" rx="12" ry="7" fill="#F590B8"/><ellipse cx="904" cy="146" rx="12" ry="7" fill="#7ACBE8"/>
            <path d="M 796 112 L 868 78 L 940 112 Z" fill="#F590B8"/>
            <path d="M 796 112 q 9 12 18 0 q 9 12 18 0 q 9 12 18 0 q 9 12 18 0 q 9 12 18 0 q 9 12 18 0 q 9 12 18 0 q 9 12 18 0 z" fill="#FFF9EF"/>
            <circle cx="868" cy="76" r="5" fill="#F4D03F"/>
            """);

        // The strip starts at 174 and the legs of the wheel and the trestles reach 176, so drawing
        // it after them hides their ends.
        scene.Append("""<rect y="174" width="1000" height="16" fill="#3B3566"/>""");

        // A string of lamps sagging from pole to pole over the whole park.
        scene.Append("""<path d="M 0 30 Q 125 62 250 30 T 500 30 T 750 30 T 1000 30" fill="none" stroke-width="2"/>""");
        string[] lamps = ["#FFE18A", "#F590B8", "#7ACBE8", "#6FCF7C"];
        // Forty lamps 25 apart fill the 1000 exactly, from 12.5 to 987.5. Starting half a step in
        // gives each quarter ten whole lamps and puts none on the border between two sets.
        for (var lamp = 0; lamp < 40; lamp++)
        {
            // The remainder is taken before the division, so t runs from 0 to 1 afresh in each
            // span of 250: the lamp at 262.5 has t 0.05, as the one at 12.5 does.
            double x = 12.5 + (lamp * 25), t = x % 250 / 250;
            // This is the height of a quadratic curve with both ends at 30 and its control point
            // 32 lower, so it dips by at most 16, at t 0.5. The lamp at 112.5 has t 0.45 and gets
            // 30 + 64 * 0.2475 = 45.84.
            double y = 30 + (32 * 2 * t * (1 - t));
            // The centre is set 3 below the curve, and the colours repeat every fourth lamp,
            // running on across the spans.
            scene.Append(CultureInfo.InvariantCulture, $"""<circle cx="{N(x)}" cy="{N(y + 3)}" r="3.5" fill="{lamps[lamp % lamps.Length]}" stroke-width="1.5"/>""");
        }

        return scene.ToString();
    }

    /// <summary>
    /// The point is the left end of the cloud, not its middle; at size 1 it reaches about 70 to the
    /// right. The scale would also thin or thicken the outline, so its width is divided by the size
    /// first: at 0.8 it is written as 3.1 and shows as about 2.5. The size must be above zero.
    /// </summary>
    private static string Cloud(double x, double y, double size) => string.Create(CultureInfo.InvariantCulture,
        $"""<path transform="translate({N(x)} {N(y)}) scale({N(size)})" d="M 0 22 Q 0 8 14 10 Q 20 -4 36 2 Q 50 -6 58 10 Q 72 10 70 22 Z" fill="#FFFFFF" stroke-width="{N(2.5 / size)}"/>""");

    /// <summary>A pine of two tiers on its trunk, its foot at the point given.</summary>
    private static string Pine(int x, int y, double size, string colour) => string.Create(CultureInfo.InvariantCulture,
        $"""<g transform="translate({x} {y}) scale({N(size)})" stroke-width="{N(2.5 / size)}"><rect x="-3" y="-10" width="6" height="10" fill="#8A5A3A"/><path d="M -16 -8 L 0 -34 L 16 -8 Z M -12 -24 L 0 -46 L 12 -24 Z" fill="{colour}"/></g>""");

    /// <summary>A round tree as the town grows them: a trunk, a canopy of three lobes and the light on its top.</summary>
    private static string RoundTree(int x, int y, double size) => string.Create(CultureInfo.InvariantCulture,
        $"""<g transform="translate({x} {y}) scale({N(0.45 * size)})" stroke-width="{N(3 / (0.45 * size))}"><ellipse cx="0" cy="0" rx="44" ry="12" fill="#3B3049" opacity="0.2" stroke="none"/><rect x="-9" y="-62" width="18" height="60" rx="5" fill="#A9744F"/><path d="M -39 -99 a 40 40 0 1 1 78 0 a 33 33 0 1 1 -39 50 a 33 33 0 1 1 -39 -50 Z" fill="#4FAE6B"/><circle cx="-10" cy="-113" r="19" fill="#FFFFFF" opacity="0.25" stroke="none"/></g>""");

    /// <summary>A saguaro with an arm to each side, its foot at the point given.</summary>
    private static string Cactus(int x, int y, double size)
    {
        // The stem and both arms form one path, with lengths multiplied by the size instead of a
        // transform. For the foot 640, 150 at size 0.8 the stem rises to 102, the left arm leaves
        // at 127.6, goes out to 627.2 and up to 113.2, and the right arm leaves at 121.2, goes out
        // to 652.8 and up to 106.8.
        string arms = string.Create(CultureInfo.InvariantCulture, $"M {x} {y} V {N(y - (60 * size))} M {x} {N(y - (28 * size))} H {N(x - (16 * size))} V {N(y - (46 * size))} M {x} {N(y - (36 * size))} H {N(x + (16 * size))} V {N(y - (54 * size))}");
        // The same path is stroked twice, 16 wide and then 10 wide in green, which leaves an edge
        // of 3 times the size around the plant. This edge grows with the cactus, unlike the
        // outlines of clouds and pines. The light streak goes on last, a little left of the stem's
        // middle.
        return string.Create(CultureInfo.InvariantCulture,
            $"""<path d="{arms}" fill="none" stroke-width="{N(16 * size)}"/><path d="{arms}" fill="none" stroke="#5FAE5B" stroke-width="{N(10 * size)}"/><path d="M {N(x - (2 * size))} {N(y - (6 * size))} V {N(y - (54 * size))}" fill="none" stroke="#8FD08A" stroke-width="{N(2.5 * size)}"/>""");
    }

    /// <summary>
    /// The invariant culture matters because SVG reads a comma as a separator, so 3,5 would become
    /// two numbers. At most one decimal is kept and a whole number gets none, so 158.0 is written
    /// as 158. Scales pass through here too, and 0.36 becomes 0.4.
    /// </summary>
    private static string N(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
