/*
 * Draws the two town films as SVG text, one string for each moment t in seconds. Stroll and
 * Festival work out their positions from t alone and carry nothing over between frames, so a frame
 * can be drawn in any order, or again with the same result. SampleClips hands them to
 * VideoContent, which asks for frames a tenth of a second apart. Both build their repeated parts
 * first with the small helpers below, then lay them from back to front, since SVG paints later
 * shapes over earlier ones.
 */
using System.Globalization;
using Tessu.Sandbox.Art;

namespace Tessu.Sandbox.Media;

/// <summary>The films of the pub's screen, 640 by 360 with y running down: a walk down Blossom Town's street, and the festival night live.</summary>
public static class TownClips
{
    public const int Width = 640;
    public const int Height = 360;

    /// <summary>
    /// Pixels a second, shared by houses and paving so that both slide as one ground.
    /// </summary>
    private const double WalkSpeed = 36;
    /// <summary>
    /// The width of one Block: three houses 220 apart. It must change with Houses or that spacing,
    /// or the street jumps where it wraps.
    /// </summary>
    private const double StreetPeriod = 660;

    private static readonly (string Walls, string Roof)[] Houses = [("#FFF0D9", "#E8705F"), ("#FCE8F0", "#4F93C9"), ("#EAF6E4", "#AD6EE8")];

    private static readonly (double X, double Y, double Speed)[] Petals =
        [(40, 20, 1), (130, 90, 1.3), (220, 10, 0.8), (310, 140, 1.1), (400, 60, 0.9), (490, 120, 1.2), (580, 30, 1), (600, 180, 0.7), (90, 200, 1.4)];

    /// <summary>Fireworks of the festival: when each bursts, where, and in which colour.</summary>
    private static readonly (double At, double X, double Y, string Colour)[] Bursts =
    [
        (0.5, 160, 90, "#F4B73F"), (2, 470, 70, "#E8604F"), (3.4, 320, 110, "#4FD1C5"), (5, 120, 60, "#F7B6CE"), (6.3, 520, 100, "#F4B73F"),
        (7.8, 260, 60, "#AD6EE8"), (9.2, 430, 120, "#4FD1C5"), (10.6, 180, 100, "#E8604F"), (12, 540, 60, "#F7B6CE"), (13.5, 340, 80, "#F4B73F"),
        (14.8, 100, 110, "#4FD1C5"),
    ];

    /// <summary>Mali walks down the street, past houses and blossom trees, as petals fall.</summary>
    public static string Stroll(double t)
    {
        double street = t * WalkSpeed % StreetPeriod;
        // At 19 seconds the scroll is 684 - 660 = 24, which puts the blocks at -684, -24 and 636
        // and fills the picture. The leftmost is there for its last tree, whose crown still
        // reaches in while the scroll is near 0.
        var blocks = string.Concat(Enumerable.Range(-1, 3).Select(block => Block((block * StreetPeriod) - street)));
        // Each line leans 16 to the left, so the eighteenth is needed: with the scroll near 40 its
        // top is at the right edge, 640, and its foot at 624.
        var tiles = string.Concat(Enumerable.Range(0, 18).Select(tile => $"""<path d="M{N((tile * 40) - (t * WalkSpeed % 40))} 296l-16 64"/>"""));
        var petals = string.Concat(Petals.Select(petal =>
        {
            // The remainder of a negative number is negative in C#, hence the added width: a petal
            // from 40 at speed 1 is at -80 after 5 seconds and comes back in at 560. The fall only
            // grows, so one remainder is enough for y.
            double x = ((petal.X - (t * 24 * petal.Speed)) % Width + Width) % Width, y = (petal.Y + (t * 30 * petal.Speed)) % Height;
            return $"""<ellipse cx="{N(x)}" cy="{N(y)}" rx="5" ry="3" transform="rotate({N(t * 90 * petal.Speed)} {N(x)} {N(y)})"/>""";
        }));
        // Subtracted from the figure's y below, it lifts her by up to 3 pixels, about twice a
        // second.
        double bob = 3 * Math.Abs(Math.Sin(t * 6));
        return $"""
            <linearGradient id="sky" x2="0" y2="1"><stop stop-color="#7FCBF0"/><stop offset="1" stop-color="#DDF4F2"/></linearGradient>
            <rect width="{Width}" height="{Height}" fill="url(#sky)" stroke="none"/>
            <circle cx="80" cy="60" r="24" fill="#F7DB87"/>
            {Cloud(420 - (t * 5), 60, 0.7)}{Cloud(700 - (t * 8), 40, 0.5)}
            <path d="M0 200q160-50 320-20t320-16v60h-640z" fill="#B6DE9C" stroke="none"/>
            {blocks}
            <rect y="290" width="{Width}" height="70" fill="#EBDCB9"/>
            <g stroke="#D6BF94" stroke-width="3" fill="none"><path d="M0 320h640"/>{tiles}</g>
            {SvgFigures.Person(250, 330 - bob, 0.72, "#D9553F", "#1F9E92", "#3E4A7A", FigurePose.Wave)}
            <g fill="#F7B6CE" stroke="none" opacity=".9">{petals}</g>
            """;
    }

    /// <summary>The festival night: fireworks over the lantern string and the crowd below, with the live light blinking.</summary>
    public static string Festival(double t)
    {
        // Bursts that are still to come get a negative age and those burnt out one past their
        // life; both draw as nothing.
        var fireworks = string.Concat(Bursts.Select(burst => Burst(burst.X, burst.Y, burst.Colour, t - burst.At)));
        var lanterns = string.Concat(Enumerable.Range(0, 6).Select(index =>
        {
            // This is the curve of the string drawn below, from 200 at the edges to 250 in the
            // middle, so the lanterns stay on it. Change the two together.
            double x = 50 + (index * 108), along = x / Width, y = 200 + (50 * 4 * along * (1 - along));
            return Lantern(x, y + 4 + (2 * Math.Sin((t * 2) + index)), index % 2 == 0 ? "#E8604F" : "#F49A3F");
        }));
        var crowd = string.Concat(Enumerable.Range(0, 12).Select(head =>
        {
            // The 1.7 puts neighbours out of step. The bodies end at 382 or lower, so a hop of 4
            // never shows their lower edge.
            double x = 20 + (head * 56), y = 330 - (4 * Math.Abs(Math.Sin((t * 4) + (head * 1.7))));
            return $"""<circle cx="{N(x)}" cy="{N(y)}" r="22"/><rect x="{N(x - 24)}" y="{N(y + 16)}" width="48" height="40" rx="16"/>""";
        }));
        // The remainders scatter the stars without a table, at the same places in each frame and
        // above the string; only their opacity changes with t, between 0.4 and 0.9.
        var stars = string.Concat(Enumerable.Range(0, 24).Select(star =>
            $"""<circle cx="{(star * 97) % Width}" cy="{(star * 53) % 190}" r="1.6" opacity="{N(0.4 + (0.5 * Math.Abs(Math.Sin((t * 1.5) + star))))}"/>"""));
        return $"""
            <radialGradient id="glow"><stop stop-color="#F7DB87" stop-opacity=".7"/><stop offset="1" stop-color="#F4B73F" stop-opacity="0"/></radialGradient>
            <linearGradient id="night" x2="0" y2="1"><stop stop-color="#1F1B32"/><stop offset=".7" stop-color="#2A2540"/><stop offset="1" stop-color="#5B3F8F"/></linearGradient>
            <rect width="{Width}" height="{Height}" fill="url(#night)" stroke="none"/>
            <g fill="#FFF9EF" stroke="none">{stars}</g>
            {fireworks}
            <path d="M0 300v-40h50v-24h60v30h80v-44h50v50h110v-30h80v30h90v-50h60v34h60v44z" fill="#2A2540" stroke="none"/>
            <path d="M0 200Q320 300 640 200" fill="none" stroke="#3B3049" stroke-width="3"/>
            {lanterns}
            <g fill="#453D66" stroke="#3B3049">{crowd}</g>
            <circle cx="28" cy="28" r="9" fill="#E8604F" opacity="{(t % 1 < 0.6 ? 1 : 0.25)}"/>
            """;
    }

    /// <summary>Two houses and a blossom tree, one stretch of the street, from x on.</summary>
    private static string Block(double x) => string.Concat(Houses.Select((house, index) =>
        House(x + (index * 220) + 20, 150, house.Walls, house.Roof) + BlossomTree(x + (index * 220) + 190, 290)));

    /// <summary>
    /// The origin is the top left corner of the walls. They are 140 high, so a y of 150 sets the
    /// house on the pavement's edge at 290; the roof rises 56 above y.
    /// </summary>
    private static string House(double x, double y, string walls, string roof) => $"""
        <g transform="translate({N(x)} {N(y)})">
          <rect width="130" height="140" fill="{walls}"/><path d="M-14 4L65-56L144 4z" fill="{roof}"/>
          <rect x="16" y="36" width="38" height="32" rx="5" fill="#BFE6F5"/><path d="M35 36v32" stroke-width="3"/>
          <rect x="74" y="66" width="36" height="74" rx="4" fill="#A9764F"/><circle cx="102" cy="104" r="3.5" fill="#F4B73F"/>
        </g>
        """;

    /// <summary>
    /// The origin is the foot of the trunk, so y is the ground line itself.
    /// </summary>
    private static string BlossomTree(double x, double y) => $"""
        <g transform="translate({N(x)} {N(y)})"><ellipse rx="30" ry="8" fill="#3B3049" opacity=".18" stroke="none"/>
        <rect x="-6" y="-60" width="12" height="60" rx="4" fill="#A9764F"/>
        <path d="M-30-96a30 30 0 1 1 60 0a26 26 0 1 1-18 46q-12 6-24 0a26 26 0 1 1-18-46z" fill="#F7B6CE"/>
        <g fill="#FFF9EF" stroke="none"><circle cx="-12" cy="-100" r="4"/><circle cx="10" cy="-80" r="4"/><circle cx="18" cy="-108" r="3"/></g></g>
        """;

    private static string Burst(double x, double y, string colour, double age)
    {
        const double Life = 1.8;
        if (age < 0 || age > Life)
        {
            return "";
        }

        // The root makes the burst open fast and then slow down: a quarter through its life, at
        // 0.45 seconds, the radius is already 62 of the final 104. The droop sinks the whole burst
        // by 18 pixels a second.
        double radius = 20 + (84 * Math.Sqrt(age / Life)), fade = 1 - (age / Life), droop = age * 18;
        var streaks = string.Concat(Enumerable.Range(0, 16).Select(spark =>
        {
            double angle = spark * Math.PI * 2 / 16, cos = Math.Cos(angle), sin = Math.Sin(angle);
            var (inner, outer) = (radius * 0.6, radius);
            return $"""<path d="M{N(x + (inner * cos))} {N(y + (inner * sin) + droop)}L{N(x + (outer * cos))} {N(y + (outer * sin) + droop)}"/>"""
                + $"""<circle cx="{N(x + ((outer + 6) * cos))}" cy="{N(y + ((outer + 6) * sin) + droop)}" r="{N((3 * fade) + 1.5)}" fill="#FFF9EF" stroke="none"/>""";
        }));
        // The opacity stays full until fade drops below 0.625, about 0.68 seconds in, and then
        // runs down to 0 at the end of the life.
        return $"""
            <g opacity="{N(Math.Min(1, fade * 1.6))}">
              <circle cx="{N(x)}" cy="{N(y + droop)}" r="{N(radius * 0.5)}" fill="{colour}" opacity=".18" stroke="none"/>
              <g stroke="{colour}" stroke-width="{N((4 * fade) + 2)}" fill="none">{streaks}</g>
            </g>
            """;
    }

    /// <summary>
    /// The halo is filled from the gradient "glow", which Festival defines in the same picture; a
    /// film that uses lanterns has to define it too.
    /// </summary>
    private static string Lantern(double x, double y, string colour) => $"""
        <g transform="translate({N(x)} {N(y)})">
          <circle r="34" fill="url(#glow)" stroke="none"/>
          <ellipse rx="15" ry="18" fill="{colour}"/><path d="M-6-16q-5 16 0 32M6-16q5 16 0 32" fill="none" stroke="#F7DB87" stroke-width="2.5"/>
          <rect x="-8" y="-21" width="16" height="6" rx="2" fill="#F4B73F"/><rect x="-8" y="15" width="16" height="6" rx="2" fill="#F4B73F"/>
        </g>
        """;

    private static string Cloud(double x, double y, double scale) => $"""
        <path transform="translate({N(x)} {N(y)}) scale({N(scale)})" fill="#FFFFFF" d="M0 0a20 20 0 0 1 6-39a30 30 0 0 1 56-8a24 24 0 0 1 38 13a17 17 0 0 1 0 34z"/>
        """;

    /// <summary>
    /// SVG needs a decimal point whatever the machine's culture, as a comma would separate two
    /// numbers. At most two decimals are kept: 12.504 becomes 12.5.
    /// </summary>
    private static string N(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
