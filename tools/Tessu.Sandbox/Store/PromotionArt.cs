/*
 * Builds the SVG markup for three promotion banners, the group buttons and the motifs on them, as
 * strings without an outer svg element. Each banner starts with Sky, which covers the whole area,
 * and then lays its shapes on top in the order they are written, so moving a piece changes what it
 * hides. The small helpers draw one shape around its own origin and place it by translate and
 * scale. Numbers with fractions go through N, which keeps them readable as SVG in any culture.
 */
using System.Globalization;

namespace Tessu.Sandbox.Store;

/// <summary>
/// The banners and buttons of the promotions, drawn at the size the promotion window shows them: a banner fills a strip four
/// times as wide as it is high, and the upper right corner stays clear for the window's switch.
/// </summary>
public static class PromotionArt
{
    /// <summary>
    /// Sky uses these two sizes, but the banners place their shapes by plain numbers: the hills in
    /// GrowthBanner, for one, are drawn for 1220 by 300 and must be changed along with them.
    /// </summary>
    public const int BannerWidth = 1220;
    public const int BannerHeight = 300;
    /// <summary>
    /// Button draws its circles and sets its motif around x 372 by plain numbers, so these sizes
    /// can't change alone.
    /// </summary>
    public const int ButtonWidth = 420;
    public const int ButtonHeight = 96;

    /// <summary>
    /// The platform and coins come before the gems, so that the gems stand in front. The middle gem
    /// at scale 1.15 has its point at y 214 and its top 160 * 1.15 = 184 higher, at y 30.
    /// </summary>
    public static string SpendBanner() => $"""
        {Sky("#F1E8FF", "#C4A8F0")}{Rays(610, 190, "#FFFFFF", 0.32)}
        <ellipse cx="610" cy="186" rx="300" ry="120" fill="#FFF9EF" opacity=".45" stroke="none"/>
        <ellipse cx="610" cy="288" rx="250" ry="14" fill="#3B3049" opacity=".16" stroke="none"/>
        <path d="M380 280q-14-40 30-52h400q44 12 30 52z" fill="#7A4FB8"/>
        <path d="M400 240h420" stroke="#A77BE0" stroke-width="6" fill="none"/>
        <g fill="#F4B73F"><path d="M392 270l-14 22M828 270l14 22" stroke="#F4B73F" stroke-width="6"/></g>
        {Coins(300, 282, 5)}{Coins(250, 286, 3)}{Coins(900, 282, 4)}{Coins(958, 288, 2)}
        {Diamond(470, 226, 0.55, "#9FD0F5", "#4F93C9", "#3973A8")}{Diamond(752, 226, 0.6, "#FBCFE0", "#F08FB4", "#C9628D")}
        {Diamond(610, 214, 1.15, "#E6CCFF", "#AD6EE8", "#7F45C2")}
        {Diamond(1040, 150, 0.4, "#B8F0E8", "#4FD1C5", "#2F9E92")}{Diamond(170, 140, 0.35, "#FFE7A8", "#F4B73F", "#C98B1E")}
        {Sparkle(520, 70, 16)}{Sparkle(700, 56, 11)}{Sparkle(860, 120, 14)}{Sparkle(380, 130, 10)}{Sparkle(110, 70, 12)}{Sparkle(1120, 230, 12)}
        """;

    public static string WeeklyBanner()
    {
        // Seven bottles stand 78 apart, from x 430 to 430 + 6 * 78 = 898, and the seventh is
        // larger than the rest. Their foot is at y 236, the top edge of the shelf drawn below, so
        // the two must move together.
        var bottles = string.Concat(Enumerable.Range(0, 7).Select(day => Tonic(430 + (day * 78), 236, day == 6 ? 1.15 : 0.9)));
        return $"""
            {Sky("#FFE9EF", "#F4B3C4")}
            <g fill="#FFFFFF" opacity=".5" stroke="none"><circle cx="140" cy="60" r="14"/><circle cx="1010" cy="70" r="10"/><circle cx="1160" cy="180" r="16"/><circle cx="320" cy="40" r="8"/></g>
            <ellipse cx="700" cy="286" rx="360" ry="12" fill="#3B3049" opacity=".16" stroke="none"/>
            <rect x="380" y="236" width="640" height="22" rx="8" fill="#B5743A"/>
            <path d="M420 258v26M980 258v26" stroke-width="10" fill="none" stroke="#8E5628"/>
            {bottles}
            <g transform="translate(150 96) rotate(-6)">
              <rect width="170" height="170" rx="18" fill="#FFF9EF"/>
              <path d="M0 18a18 18 0 0 1 18-18h134a18 18 0 0 1 18 18v34h-170z" fill="#E8604F"/>
              <g fill="#3B3049" stroke="none"><circle cx="44" cy="8" r="6"/><circle cx="126" cy="8" r="6"/></g>
              <g stroke="none" fill="#F4B3C4">{CalendarDays()}</g>
              <path d="M112 130l14 14 26-32" stroke="#1F9E92" stroke-width="8" fill="none"/>
            </g>
            {Heart(1090, 170, 1)}{Heart(1160, 226, 0.6)}{Sparkle(360, 80, 12)}{Sparkle(960, 150, 10)}
            """;
    }

    /// <summary>
    /// Both hills run 610 + 610 = 1220 across and close at y 300, the banner's lower edge. The
    /// three pots share the foot line y 262 and grow from scale 0.8 to 1.2, with an arrow between
    /// each two.
    /// </summary>
    public static string GrowthBanner() => $"""
        {Sky("#E4F7FF", "#BDE8C9")}
        <circle cx="1010" cy="96" r="46" fill="#F7DB87"/><g stroke="#F4B73F" stroke-width="6">{SunRays(1010, 96)}</g>
        {Cloud(170, 90, 1)}{Cloud(760, 60, 0.7)}
        <path d="M0 250q300-60 610-20t610 0v70h-1220z" fill="#9BD27C"/>
        <path d="M0 270q300-30 610-8t610 0v38h-1220z" fill="#7FC26A" stroke="none"/>
        {Pot(430, 262, 0.8, Sprout())}{Pot(610, 262, 1, Seedling())}{Pot(800, 262, 1.2, Blossom())}
        <g fill="#1F9E92"><path d="M560 176l-36-26 4 16h-30v20h30l-4 16z"/><path d="M746 146l-36-26 4 16h-30v20h30l-4 16z"/></g>
        {Sparkle(880, 70, 13)}{Sparkle(300, 160, 10)}
        """;

    /// <summary>A group's button: its colour, darker where its name stands, and its motif at the right.</summary>
    public static string Button(string colour, string sky, string motif) => $"""
        <linearGradient id="tint" x2="1"><stop stop-color="{colour}"/><stop offset=".55" stop-color="{colour}"/><stop offset="1" stop-color="{sky}" stop-opacity=".7"/></linearGradient>
        <rect width="{ButtonWidth}" height="{ButtonHeight}" fill="{colour}" stroke="none"/><rect width="{ButtonWidth}" height="{ButtonHeight}" fill="url(#tint)" stroke="none"/>
        <circle cx="372" cy="48" r="40" fill="{sky}" opacity=".35" stroke="none"/><circle cx="300" cy="84" r="12" fill="{sky}" opacity=".25" stroke="none"/>
        <g transform="translate(372 52)">{motif}</g>
        """;

    /// <summary>
    /// Motifs are drawn around (0, 0), which Button moves to (372, 52). This gem reaches from y
    /// -45.2 to 22, so it lies between 6.8 and 74 on a button 96 high.
    /// </summary>
    public static string DiamondMotif() => Diamond(0, 22, 0.42, "#E6CCFF", "#AD6EE8", "#7F45C2");

    public static string TonicMotif() => Tonic(0, 32, 0.62);

    /// <summary>
    /// The shift applies before the scale, so 40 moves the sprout by 22. Its stem starts at (-66 +
    /// 40) * 0.55 = -14.3, as no pot is drawn beneath it.
    /// </summary>
    public static string SproutMotif() => $"""<g transform="scale(.55) translate(0 40)">{Sprout()}</g>""";

    /// <summary>
    /// The gradient is found by its id, so one drawing should hold only one sky. It must come
    /// first, since its rectangle would cover whatever was drawn before it.
    /// </summary>
    private static string Sky(string top, string bottom) => $"""
        <linearGradient id="sky" x2="0" y2="1"><stop stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>
        <rect width="{BannerWidth}" height="{BannerHeight}" fill="url(#sky)" stroke="none"/>
        """;

    private static string Rays(int x, int y, string colour, double opacity)
    {
        // Twelve wedges stand 30 degrees apart, each 8 degrees wide. They reach 900 from the
        // centre, and the farthest corner of the banner is about 639 from (610, 190), so their
        // outer ends stay out of sight.
        var rays = Enumerable.Range(0, 12).Select(ray =>
        {
            double from = (ray * 30 - 4) * Math.PI / 180, to = (ray * 30 + 4) * Math.PI / 180;
            return $"M{x} {y}L{N(x + (900 * Math.Cos(from)))} {N(y + (900 * Math.Sin(from)))}L{N(x + (900 * Math.Cos(to)))} {N(y + (900 * Math.Sin(to)))}z";
        });
        // All wedges share one path, so the opacity applies to them as a single shape and doesn't
        // build up where they meet at the centre.
        return $"""<path d="{string.Concat(rays)}" fill="{colour}" opacity="{N(opacity)}" stroke="none"/>""";
    }

    private static string SunRays(int x, int y) => string.Concat(Enumerable.Range(0, 8).Select(ray =>
    {
        // Eight strokes, 45 degrees apart, run from 62 to 80 from the centre, which leaves a gap
        // of 16 around the sun's disc of radius 46. The first goes from (1072, 96) to (1090, 96).
        // Their colour and width come from the group around them.
        double angle = ray * 45 * Math.PI / 180;
        return $"""<path d="M{N(x + (62 * Math.Cos(angle)))} {N(y + (62 * Math.Sin(angle)))}L{N(x + (80 * Math.Cos(angle)))} {N(y + (80 * Math.Sin(angle)))}"/>""";
    }));

    /// <summary>A cut gem whose point rests at (x, y).</summary>
    private static string Diamond(double x, double y, double scale, string light, string mid, string dark) => $"""
        <g transform="translate({N(x)} {N(y)}) scale({N(scale)})">
          <ellipse cx="0" cy="2" rx="80" ry="10" fill="#3B3049" opacity=".18" stroke="none"/>
          <path d="M-100-120l30-40h140l30 40-100 120z" fill="{mid}"/>
          <path d="M-100-120l30-40h140l30 40z" fill="{light}"/>
          <path d="M-70-160l20 40 50-40 50 40 20-40M-100-120h200M-50-120l50 120 50-120" fill="none" stroke="{dark}" stroke-width="3"/>
          <path d="M-50-120l50 120-100-120z" fill="{dark}" opacity=".35" stroke="none"/>
          <path d="M-62-150l12 22 24-22z" fill="#FFFFFF" opacity=".85" stroke="none"/>
          <path d="M-100-120l30-40h140l30 40-100 120z" fill="none"/>
        </g>
        """;

    /// <summary>
    /// Each coin lies 12 higher than the one before and is drawn over it: five coins from y 282 end
    /// at y 234. A count of 0 gives an empty string, and a negative one throws.
    /// </summary>
    private static string Coins(int x, int y, int count) => string.Concat(Enumerable.Range(0, count).Select(coin => $"""
        <g transform="translate({x} {y - (coin * 12)})"><ellipse rx="30" ry="11" fill="#C98B1E"/><ellipse cy="-5" rx="30" ry="11" fill="#F4B73F"/><ellipse cy="-5" rx="18" ry="6" fill="none" stroke="#F7DB87" stroke-width="3"/></g>
        """));

    /// <summary>
    /// Four curves join the tips of a star, each bent in towards the centre. At size 16 the first
    /// goes from (0, -16) to (16, 0) with its control point at (2.88, -2.88). The size must be
    /// positive, because the path relies on its minus signs to part the numbers.
    /// </summary>
    private static string Sparkle(int x, int y, int size) => $"""
        <path transform="translate({x} {y})" d="M0-{size}q{N(size * 0.18)} {N(size * 0.82)} {size} {size}q-{N(size * 0.82)} {N(size * 0.18)}-{size} {size}q-{N(size * 0.18)}-{N(size * 0.82)}-{size}-{size}q{N(size * 0.82)}-{N(size * 0.18)} {size}-{size}z" fill="#FFFFFF" stroke="none"/>
        """;

    /// <summary>
    /// The lower tip lies 30 below the given point before scaling, so a heart at y 226 with scale
    /// 0.6 ends at y 244.
    /// </summary>
    private static string Heart(int x, int y, double scale) => $"""
        <path transform="translate({x} {y}) scale({N(scale)})" d="M0 30c-40-26-44-56-24-66 12-6 22 0 24 10 2-10 12-16 24-10 20 10 16 40-24 66z" fill="#E8604F"/>
        """;

    /// <summary>A bottle of tonic standing at (x, y).</summary>
    private static string Tonic(int x, int y, double scale) => $"""
        <g transform="translate({x} {y}) scale({N(scale)})">
          <path d="M-10-92h20v22q30 12 30 42v20q0 8-8 8h-64q-8 0-8-8v-20q0-30 30-42z" fill="#FFF9EF"/>
          <path d="M-38-34q0-10 6-16h64q6 6 6 16v24q0 8-8 8h-60q-8 0-8-8z" fill="#E8604F"/>
          <rect x="-14" y="-104" width="28" height="16" rx="5" fill="#B5743A"/>
          <path d="M-26-30v12" stroke="#FFFFFF" stroke-width="6" opacity=".8"/>
          <path d="M-10-92h20v22q30 12 30 42v20q0 8-8 8h-64q-8 0-8-8v-20q0-30 30-42z" fill="none"/>
        </g>
        """;

    /// <summary>
    /// Four days fill a row and whole-number division picks the row: day 6 falls in column 2 of row
    /// 1, at x 16 + 2 * 38 = 92 and y 66 + 44 = 110. The positions are relative to the calendar
    /// card.
    /// </summary>
    private static string CalendarDays() => string.Concat(Enumerable.Range(0, 7).Select(day =>
        $"""<rect x="{16 + (day % 4 * 38)}" y="{66 + (day / 4 * 44)}" width="28" height="30" rx="6"/>"""));

    /// <summary>
    /// The given point is the left end of the flat base, which is 100 wide before scaling.
    /// </summary>
    private static string Cloud(int x, int y, double scale) => $"""
        <path transform="translate({x} {y}) scale({N(scale)})" fill="#FFFFFF" d="M0 0a20 20 0 0 1 6-39a30 30 0 0 1 56-8a24 24 0 0 1 38 13a17 17 0 0 1 0 34z"/>
        """;

    /// <summary>
    /// The plant is drawn before the pot so that the rim, from y -70 to -52, hides the foot of its
    /// stem. A plant must therefore start inside that band, as the three below do at y -66.
    /// </summary>
    private static string Pot(int x, int y, double scale, string plant) => $"""
        <g transform="translate({x} {y}) scale({N(scale)})">
          <ellipse cy="4" rx="56" ry="10" fill="#3B3049" opacity=".18" stroke="none"/>
          {plant}
          <path d="M-44-60h88l-10 60h-68z" fill="#E8705F"/><rect x="-50" y="-70" width="100" height="18" rx="6" fill="#F08A6F"/>
        </g>
        """;

    private static string Sprout() => """
        <path d="M0-66v-34" stroke="#2F8A57" stroke-width="7" fill="none"/>
        <path d="M0-96q-34 4-40-26 32-4 40 26zM0-100q30-6 38-34-34 0-38 34z" fill="#55C48A"/>
        """;

    private static string Seedling() => """
        <path d="M0-66v-90" stroke="#2F8A57" stroke-width="8" fill="none"/>
        <path d="M0-110q-44 2-54-36 42-6 54 36zM0-126q40-8 52-44-44 0-52 44zM0-150q-26-6-26-36 26 6 26 36z" fill="#55C48A"/>
        """;

    /// <summary>
    /// The tallest plant, with its top petal ending at y -212. In the pot of scale 1.2 at y 262
    /// that comes to about y 8, so a larger scale would soon push the flower off the banner.
    /// </summary>
    private static string Blossom() => """
        <path d="M0-66v-110" stroke="#2F8A57" stroke-width="8" fill="none"/>
        <path d="M0-104q-48 0-58-40 46-4 58 40zM0-126q44-6 56-46-48 0-56 46z" fill="#55C48A"/>
        <g fill="#F7B6CE"><circle cx="0" cy="-196" r="16"/><circle cx="18" cy="-180" r="16"/><circle cx="-18" cy="-180" r="16"/><circle cx="11" cy="-160" r="16"/><circle cx="-11" cy="-160" r="16"/></g>
        <circle cx="0" cy="-178" r="11" fill="#F4B73F"/>
        """;

    /// <summary>
    /// Keeps at most two decimals and drops trailing zeros: 0.126 gives "0.13" and 1.0 gives "1".
    /// The invariant culture matters because a decimal comma, as in "0,55", would be read by SVG as
    /// two numbers.
    /// </summary>
    private static string N(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
