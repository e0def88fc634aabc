/*
 * Composes three comic pages as fragments of SVG text, built once and kept in Pages. Each page
 * method lays its scene from back to front, since later shapes cover earlier ones, and calls small
 * helpers for houses, lanterns, stars, food and slimes. Helpers place their shapes by a translated
 * group, so their inner coordinates are relative to the point they are given. Lanterns also rely
 * on the page to include Glow, whose gradient they refer to by id.
 */
using System.Globalization;
using Tessu.Sandbox.Art;

namespace Tessu.Sandbox.Story;

/// <summary>
/// The pages of the spring festival's comics, 960 by 540 with y running down. Each leaves room where its balloons open: the
/// first page's at its upper left and lower right, the second's at its top, the third's at its lower left and upper right.
/// </summary>
public static class ComicsArt
{
    /// <summary>
    /// Changing the size here does not rescale the pages: many paths and positions are written out
    /// for 960 by 540.
    /// </summary>
    public const int Width = 960;
    public const int Height = 540;

    private const string Ink = "#3B3049";

    /// <summary>The soft light round a lantern, for the pages that hang them.</summary>
    private const string Glow = """
        <radialGradient id="glow"><stop stop-color="#F7DB87" stop-opacity=".7"/><stop offset=".45" stop-color="#F4B73F" stop-opacity=".3"/><stop offset="1" stop-color="#F4B73F" stop-opacity="0"/></radialGradient>
        """;

    /// <summary>
    /// Static initialisers run in the order they are written, so the page methods run before any
    /// static field declared further down has its value. Ink and Glow are constants and so are
    /// ready; a table added below for a helper to read would still be null here.
    /// </summary>
    public static IReadOnlyList<string> Pages { get; } = [Square(), Bakery(), Meadow()];

    /// <summary>Dusk over the square: lanterns strung between two houses, and the town on its way.</summary>
    private static string Square()
    {
        // Seven lanterns stand 120 apart, from x 120 to x 840, with red at the even places and
        // orange at the odd ones.
        var lanterns = string.Concat(Enumerable.Range(0, 7).Select(index =>
        {
            double x = 120 + (index * 120), t = x / Width;
            double y = (150 * (1 - t) * (1 - t)) + (2 * 250 * t * (1 - t)) + (150 * t * t);
            return Lantern(x, y + 6, index % 2 == 0 ? "#E8604F" : "#F49A3F");
        }));
        // The gradients come first, then sky, skyline, houses, ground and people. The ground
        // starts at y 380 and covers the lowest 10 units of both houses, whose walls end at 390,
        // so no gap shows at their feet. The lantern in the middle figure's hands is drawn by the
        // same helper and shares the page's one glow.
        return $"""
            <linearGradient id="dusk" x2="0" y2="1"><stop stop-color="#2A2540"/><stop offset=".5" stop-color="#5B3F8F"/><stop offset=".75" stop-color="#E8866F"/></linearGradient>
            {Glow}<rect width="{Width}" height="{Height}" fill="url(#dusk)" stroke="none"/>
            {Stars(11, 300, 0, 300)}
            <circle cx="770" cy="74" r="30" fill="#FFF0C9"/><g fill="#F2DDA8" stroke="none"><circle cx="760" cy="66" r="7"/><circle cx="781" cy="86" r="5"/><circle cx="784" cy="62" r="3"/></g>
            <path d="M0 340v-40h60v-30h70v40h90v-50h60v60h120v-36h90v36h150v-60h70v40h100v-30h70v70z" fill="#4D4570" stroke="none" opacity=".8"/>
            {House(-10, 200, 250, 190, "#FFF0D9", "#E8705F")}{House(700, 210, 270, 180, "#FCE8F0", "#4F93C9")}
            <path d="M0 380h{Width}v160h-{Width}z" fill="#EBDCB9"/>
            <g stroke="#D6BF94" stroke-width="3" fill="none">{Paving()}</g>
            <path d="M0 150Q480 350 960 150" fill="none" stroke="{Ink}" stroke-width="3"/>
            {lanterns}
            {SvgFigures.Person(560, 402, 0.62, "#6B4A3A", "#F4B73F", "#4D4570", FigurePose.Wave)}
            {SvgFigures.Person(300, 470, 1, "#D9553F", "#1F9E92", "#3E4A7A", FigurePose.Hold, held: Lantern(0, -34, "#E8604F"))}
            {SvgFigures.Person(880, 486, 0.95, "#3B3049", "#F7B6CE", "#4F93C9", FigurePose.Wave)}
            """;
    }

    /// <summary>The bakery: the trays are bare, and crumbs lead out of the open door.</summary>
    private static string Bakery() => $"""
        <rect width="{Width}" height="{Height}" fill="#FFE3C9" stroke="none"/>
        <g fill="#FFD2AD" stroke="none">{string.Concat(Enumerable.Range(0, 9).Select(stripe => $"""<rect x="{stripe * 112}" width="56" height="300"/>"""))}</g>
        <rect x="-4" y="296" width="{Width + 8}" height="30" fill="#E8A878"/>
        <path d="M0 440h{Width}v100h-{Width}z" fill="#B07A4A"/>
        <g stroke="#8E5A32" stroke-width="3">{string.Concat(Enumerable.Range(1, 6).Select(plank => $"""<path d="M{plank * 150 - 40} 440l-30 100"/>"""))}</g>
        <rect x="40" y="110" width="190" height="16" rx="5" fill="#B5743A"/>
        {Loaf(80, 110)}{Loaf(150, 110)}{Loaf(200, 108)}
        <rect x="40" y="200" width="190" height="16" rx="5" fill="#B5743A"/>
        {Loaf(90, 200)}
        <rect x="852" y="190" width="120" height="250" fill="#2A2540"/><path d="M852 190v250" stroke-width="6"/>
        <path d="M852 190l-60 20v250l60-20z" fill="#C98F5E"/><circle cx="806" cy="330" r="6" fill="#F4B73F"/>
        {Slime(912, 440, 0.62, "#4FD1C5", false)}<g transform="translate(912 384)"><path d="M-22 8q-2-26 22-26t22 26z" fill="#D9A05B"/></g>
        {SvgFigures.Person(480, 396, 1.05, "#6B4A3A", "#FFF9EF", "#6B5A8E", FigurePose.Surprised, hat: SvgFigures.ChefHat)}
        <path d="M190 330h580v120h-580z" fill="#B07A4A"/><path d="M176 316h608v26h-608z" fill="#D9A26E"/>
        <g fill="#8E5A32" stroke="none"><rect x="230" y="366" width="140" height="12" rx="6"/><rect x="590" y="366" width="140" height="12" rx="6"/></g>
        {Tray(300, 312)}{Tray(480, 312)}{Tray(660, 312)}
        <g fill="#E9B872" stroke="none">{Crumbs()}</g>
        <path d="M360 160l-40-26M600 160l40-26M372 196h-34M588 196h34" stroke="#E8604F" stroke-width="9" fill="none"/>
        """;

    /// <summary>Night in the meadow: the slimes feast round a pile of buns, under lanterns rising, and Mali has found them.</summary>
    private static string Meadow()
    {
        // The scale shrinks the glow along with the lantern: at 0.9 its radius is 54, at 0.5 it is
        // 30. The lanterns are placed after the stars and before the hills.
        var lanterns = string.Concat(new (double X, double Y, double Scale)[]
        {
            (90, 90, 0.8), (260, 50, 0.6), (420, 130, 0.9), (520, 40, 0.5), (880, 250, 0.7), (380, 260, 0.55),
        }.Select(sky => SkyLantern(sky.X, sky.Y, sky.Scale)));
        // The bush must stay last: it hides the figure at the lower left from about y 438 down, so
        // that she peeps over it. The faint ellipse goes down before the buns and slimes, to light
        // the grass beneath them without tinting them.
        return $"""
            <linearGradient id="night" x2="0" y2="1"><stop stop-color="#1F1B32"/><stop offset=".6" stop-color="#2A2540"/><stop offset="1" stop-color="#4D4570"/></linearGradient>
            {Glow}<rect width="{Width}" height="{Height}" fill="url(#night)" stroke="none"/>
            {Stars(23, 340, 40, 940)}
            {lanterns}
            <path d="M0 360q240-40 480-10t480-20v210h-960z" fill="#3E7A55"/>
            <path d="M0 420q300-30 560 0t400-10v130h-960z" fill="#4E9363" stroke="none"/>
            <g fill="#F7B6CE">{Flowers()}</g>
            <ellipse cx="560" cy="470" rx="250" ry="26" fill="#F4B73F" opacity=".18" stroke="none"/>
            {Buns(560, 440)}
            {Slime(420, 462, 1, "#4FD1C5", true)}{Slime(700, 466, 1.1, "#F7B6CE", true)}{Slime(500, 400, 0.72, "#F4B73F", false)}
            {Slime(640, 398, 0.7, "#AD6EE8", true)}{Slime(800, 420, 0.85, "#4FD1C5", false)}
            {SvgFigures.Person(84, 540, 1, "#D9553F", "#1F9E92", "#3E4A7A", FigurePose.Wave)}
            <path d="M-10 540q0-70 60-76q20-40 70-20q50-10 60 40q40 10 30 56z" fill="#2F6B4A"/>
            """;
    }

    /// <summary>
    /// The point is the top left corner of the walls, not of the whole house: the roof rises 80
    /// above it and overhangs 20 on each side, whatever the size. Window height is taken from the
    /// width, so a taller house keeps the window's shape. The door starts at 0.45 of the height and
    /// is 0.55 high, so it ends exactly at the ground.
    /// </summary>
    private static string House(double x, double y, double width, double height, string walls, string roof) => $"""
        <g transform="translate({N(x)} {N(y)})">
          <rect width="{N(width)}" height="{N(height)}" fill="{walls}"/>
          <path d="M-20 4L{N(width / 2)} -80L{N(width + 20)} 4z" fill="{roof}"/>
          <rect x="{N(width * 0.14)}" y="{N(height * 0.3)}" width="{N(width * 0.26)}" height="{N(width * 0.22)}" rx="6" fill="#F7DB87"/>
          <path d="M{N(width * 0.27)} {N(height * 0.3)}v{N(width * 0.22)}" stroke-width="3" fill="none"/>
          <rect x="{N(width * 0.58)}" y="{N(height * 0.45)}" width="{N(width * 0.24)}" height="{N(height * 0.55)}" rx="4" fill="#A9764F"/>
          <circle cx="{N(width * 0.76)}" cy="{N(height * 0.74)}" r="4" fill="#F4B73F"/>
        </g>
        """;

    /// <summary>
    /// Rows lie 24 apart from y 400; the seventh, at 544, falls just off the page. The 14 cross
    /// lines fan out to suggest depth: each drops 160 from the ground's edge at 380, leaning from
    /// 60 left in the first column to 44 right in the last, and nearly upright at column 7, which
    /// leans 4 left.
    /// </summary>
    private static string Paving() => string.Concat(Enumerable.Range(0, 7).Select(row =>
        $"""<path d="M0 {400 + (row * 24)}h960"/>""").Concat(Enumerable.Range(0, 14).Select(column =>
        $"""<path d="M{(column * 80) - 40} 380l{-60 + (column * 8)} 160"/>""")));

    /// <summary>
    /// The point is the middle of the lantern's body, with the hook reaching 30 above it. The glow
    /// reaches 44 around and is painted first, behind the body. A page that calls this must include
    /// Glow, or the light has no gradient to refer to.
    /// </summary>
    private static string Lantern(double x, double y, string colour) => $"""
        <g transform="translate({N(x)} {N(y)})">
          <circle r="44" fill="url(#glow)" stroke="none"/>
          <path d="M0-30v8" stroke-width="3"/>
          <ellipse rx="18" ry="22" fill="{colour}"/><path d="M-8-20q-6 20 0 40M8-20q6 20 0 40" fill="none" stroke="#F7DB87" stroke-width="3"/>
          <rect x="-9" y="-26" width="18" height="7" rx="2" fill="#F4B73F"/><rect x="-9" y="19" width="18" height="7" rx="2" fill="#F4B73F"/>
        </g>
        """;

    /// <summary>
    /// Like Lantern, this needs Glow on the page. Scaling is applied after the move, so the point
    /// stays the lantern's middle at any scale.
    /// </summary>
    private static string SkyLantern(double x, double y, double scale) => $"""
        <g transform="translate({N(x)} {N(y)}) scale({N(scale)})">
          <circle r="60" fill="url(#glow)" stroke="none"/>
          <path d="M-22-26h44l-8 52h-28z" fill="#F7DB87"/><path d="M-12 18h24l-3 8h-18z" fill="#F49A3F"/>
          <path d="M-6 6q6-14 12 0q-6 8-12 0z" fill="#F49A3F" stroke="none"/>
        </g>
        """;

    private static string Stars(int seed, int below, int left, int right)
    {
        // The fixed seed puts the stars in the same places on every run. Each star draws x, y,
        // radius and opacity in that order, so adding or moving a draw shifts the stars that
        // follow. The upper bounds are exclusive: Stars(11, 300, 0, 300) keeps x within 0 to 299
        // and y within 8 to 299.
        var random = new Random(seed);
        return $"""<g fill="#FFF9EF" stroke="none">{string.Concat(Enumerable.Range(0, 28).Select(_ =>
            $"""<circle cx="{random.Next(left, right)}" cy="{random.Next(8, below)}" r="{N(1.2 + (random.NextDouble() * 1.8))}" opacity="{N(0.5 + (random.NextDouble() * 0.5))}"/>"""))}</g>""";
    }

    /// <summary>
    /// The point is the middle of the loaf's base, so a loaf given a shelf's top edge as y stands
    /// on it. It is 56 wide and 30 high.
    /// </summary>
    private static string Loaf(double x, double y) => $"""
        <g transform="translate({N(x)} {y})"><path d="M-28 0q0-30 28-30t28 30z" fill="#D9A05B"/><path d="M-12-22l6 10M2-26l6 10M14-20l5 8" stroke="#FFE7B8" stroke-width="3" fill="none"/></g>
        """;

    /// <summary>
    /// The outer rim reaches 18 below the point, so a tray at y 312 ends at 330, on the counter top
    /// that spans 316 to 342. At 152 wide, trays set 180 apart leave gaps of 28.
    /// </summary>
    private static string Tray(double x, double y) => $"""
        <g transform="translate({N(x)} {N(y)})"><ellipse cy="4" rx="76" ry="14" fill="#C9C3D6"/><ellipse rx="66" ry="9" fill="#E3E0EA" stroke="none"/>
        <g fill="#E9B872" stroke="none"><circle cx="-20" cy="0" r="3"/><circle cx="14" cy="2" r="2.5"/><circle cx="30" cy="-2" r="2"/></g></g>
        """;

    /// <summary>
    /// The trail zigzags by 8 and climbs by 1 with each crumb, from (790, 470) through (807, 461)
    /// to (926, 462), inside the doorway that begins at x 852. The colour comes from the group that
    /// Bakery puts round it.
    /// </summary>
    private static string Crumbs() => string.Concat(Enumerable.Range(0, 9).Select(crumb =>
        $"""<ellipse cx="{790 + (crumb * 17)}" cy="{470 - (crumb % 2 * 8) - crumb}" rx="6" ry="4"/>"""));

    /// <summary>
    /// Petals have no fill of their own and take it from the group in Meadow; the centres set
    /// theirs.
    /// </summary>
    private static string Flowers() => string.Concat(new (int X, int Y)[] { (60, 400), (230, 440), (330, 390), (870, 470), (930, 410), (770, 520) }.Select(flower =>
        $"""<circle cx="{flower.X}" cy="{flower.Y}" r="7"/><circle cx="{flower.X}" cy="{flower.Y}" r="3" fill="#F4B73F" stroke="none"/>"""));

    private static string Buns(double x, double y)
    {
        // Rows of three, two and one, each 30 higher and shifted by half a bun's spacing. They are
        // listed from the bottom up so that upper buns cover the tops of lower ones. For the pile
        // at (560, 440) the last bun sits at (560, 380).
        var buns = new (double X, double Y)[] { (-60, 0), (0, 0), (60, 0), (-30, -30), (30, -30), (0, -60) };
        return string.Concat(buns.Select(bun => $"""
            <g transform="translate({N(x + bun.X)} {N(y + bun.Y)})"><path d="M-32 14q-4-40 32-40t32 40z" fill="#D9A05B"/><path d="M-14-12q14-8 28 0" stroke="#FFE7B8" stroke-width="4" fill="none"/></g>
            """));
    }

    /// <summary>A slime at (x, y), smiling, in a party hat or not.</summary>
    private static string Slime(double x, double y, double scale, string colour, bool hat) => $"""
        <g transform="translate({N(x)} {N(y)}) scale({N(scale)})">
          <ellipse cy="6" rx="60" ry="10" fill="{Ink}" opacity=".25" stroke="none"/>
          <path d="M-60 6q-4-54 40-84q20-14 40 0q44 30 40 84z" fill="{colour}"/>
          <path d="M-34-40q4-18 18-26" stroke="#FFFFFF" stroke-width="7" opacity=".6" fill="none"/>
          <g fill="{Ink}"><circle cx="-18" cy="-28" r="7"/><circle cx="18" cy="-28" r="7"/></g>
          <path d="M-10-12q10 10 20 0" stroke-width="4" fill="none"/>
          <g fill="#E8604F" stroke="none" opacity=".5"><ellipse cx="-34" cy="-14" rx="8" ry="5"/><ellipse cx="34" cy="-14" rx="8" ry="5"/></g>
          {(hat ? """<path d="M-4-80l16-46 22 40z" fill="#F4B73F"/><path d="M2-96l18 8M8-112l8 4" stroke="#E8604F" stroke-width="4"/><circle cx="12" cy="-128" r="6" fill="#E8604F"/>""" : "")}
        </g>
        """;

    /// <summary>
    /// SVG needs a point as its decimal mark, while plain interpolation follows the current culture
    /// and could write a comma, which SVG reads as a separator. At most two decimals are kept and
    /// trailing zeros dropped: 67.5 stays 67.5, and 4.0 becomes 4.
    /// </summary>
    private static string N(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
