/*
 * Draws one frame of the film as SVG text for a given second, with no state kept between frames,
 * so any moment can be asked for in any order. At works out the hand, the rod's tip and the float
 * or the leaping fish, then joins the pieces from the back to the front. The timing constants
 * divide the film into phases, and each helper picks its motion by comparing the time with them.
 * Lerp and N serve them all, one for movement between two points and one for writing numbers.
 */
using System.Globalization;
using Tessu.Sandbox.Art;

namespace Tessu.Sandbox.Media;

/// <summary>
/// The fishing lesson's film, 640 by 360 with y running down: Mali casts from the pier, the float bobs until a fish bites, she
/// reels it in and holds it up.
/// </summary>
public static class FishingClip
{
    public const int Width = 640;
    public const int Height = 360;

    /// <summary>
    /// These must stay in rising order, since the phases are tested one after another and the gaps
    /// between them are divisors. The helpers also hold times of their own, 0.8, 1.3, 1.5 and 3.2,
    /// which have to be moved along with these.
    /// </summary>
    private const double CastAt = 1.1, LandAt = 2, BiteAt = 4, ReelAt = 5, JumpAt = 6.2, CaughtAt = 7;
    private const double RodLength = 130;
    private static readonly (double X, double Y) Feet = (150, 234);
    /// <summary>
    /// The float lands here, and Near is where the reeling ends and the leap begins, so the two
    /// phases join at that point.
    /// </summary>
    private static readonly (double X, double Y) Landing = (470, 262);
    private static readonly (double X, double Y) Near = (300, 256);
    private const double Scale = 0.6;

    /// <summary>The shapes of the frame at that second.</summary>
    public static string At(double seconds)
    {
        var t = seconds;
        // The figure is drawn at Scale from her feet, so the hand's offset is scaled in the same
        // way to keep the rod in her grip.
        var hand = (X: Feet.X + (SvgFigures.ReachHand.X * Scale), Y: Feet.Y + (SvgFigures.ReachHand.Y * Scale));
        var tip = Tip(hand, RodAngle(t));
        var caught = t >= CaughtAt;
        // From the leap on, this is the fish's position, so the line runs to the fish while the
        // float is no longer drawn.
        var floatAt = t >= JumpAt ? JumpingAt(t) : FloatAt(t, tip);
        var person = caught
            ? SvgFigures.Person(Feet.X, Feet.Y, Scale, "#D9553F", "#1F9E92", "#3E4A7A", FigurePose.Cheer)
            : SvgFigures.Person(Feet.X, Feet.Y, Scale, "#D9553F", "#1F9E92", "#3E4A7A", FigurePose.Reach);
        // Later shapes cover earlier ones, so the scenery comes first and the rod lies over the
        // figure. Once the fish is caught, the line goes and a short fixed rod replaces the moving
        // one.
        return $"""
            {Scenery(t)}
            {Ripples(t)}{FishInWater(t)}
            {(caught ? "" : $"""<path d="M{N(tip.X)} {N(tip.Y)}Q{N((tip.X + floatAt.X) / 2)} {N(Math.Max(tip.Y, floatAt.Y) + Sag(t))} {N(floatAt.X)} {N(floatAt.Y)}" fill="none" stroke="#FFF9EF" stroke-width="1.5"/>""")}
            {(caught || t >= JumpAt ? "" : Float(floatAt, t))}
            {person}
            {(caught ? """<path d="M96 238l60-34" stroke="#8E5A32" stroke-width="5"/>""" : Rod(hand, tip, t))}
            {Jumping(t)}
            {(t >= BiteAt && t < ReelAt ? Alarm(Feet.X + 4, Feet.Y - 128) : "")}
            {(caught ? Sparkles(t) : "")}
            """;
    }

    private static string Scenery(double t)
    {
        var waves = string.Concat(Enumerable.Range(0, 6).SelectMany(row => Enumerable.Range(-1, 11).Select(column =>
        {
            // The waves stand 64 apart and the shift wraps at 64, so the jump back cannot be seen.
            // In row 2 at 10 seconds the shift is 160 + 46 = 206, which wraps to 14. Column -1
            // fills the left edge, and lower rows drift faster.
            double x = (column * 64) + ((t * (10 + (row * 3)) + (row * 23)) % 64), y = 194 + (row * 28);
            return $"""<path d="M{N(x)} {y}q8-6 16 0t16 0" />""";
        })));
        return $"""
            <linearGradient id="sky" x2="0" y2="1"><stop stop-color="#7FCBF0"/><stop offset="1" stop-color="#DDF4F2"/></linearGradient>
            <rect width="{Width}" height="180" fill="url(#sky)" stroke="none"/>
            <circle cx="560" cy="58" r="26" fill="#F7DB87"/>
            {Cloud(60 + (t * 7), 54, 0.8)}{Cloud(300 + (t * 4), 84, 0.55)}
            <path d="M0 176q70-36 150-12t180-14 160 6 150-10v30h-640z" fill="#9BD27C"/>
            {Tree(400, 156)}{Tree(430, 160)}{Tree(590, 150)}
            <rect y="172" width="{Width}" height="{Height - 172}" fill="#5BB8E0" stroke="none"/>
            <rect y="172" width="{Width}" height="10" fill="#7FCDE4" stroke="none"/>
            <g fill="none" stroke="#BFE6F5" stroke-width="3" opacity=".8">{waves}</g>
            <g fill="#8E5A32"><rect x="24" y="236" width="16" height="110" rx="4"/><rect x="104" y="236" width="16" height="110" rx="4"/><rect x="184" y="236" width="16" height="100" rx="4"/></g>
            <rect x="-10" y="222" width="232" height="22" rx="4" fill="#C98F5E"/>
            <path d="M40 222v22M90 222v22M140 222v22M190 222v22" stroke="#8E5A32" stroke-width="3"/>
            <ellipse cx="110" cy="252" rx="120" ry="6" fill="#3B3049" opacity=".15" stroke="none"/>
            """;
    }

    /// <summary>The rod's angle above the horizon, in degrees: held up, drawn back, cast, then down by the float's tugs.</summary>
    private static double RodAngle(double t) => t switch
    {
        < 0.8 => 62,
        < CastAt => Lerp(62, 112, (t - 0.8) / (CastAt - 0.8)),
        < 1.5 => Lerp(112, 26, (t - CastAt) / (1.5 - CastAt)),
        < BiteAt => 30 + (2 * Math.Sin(t * 3)),
        < ReelAt => 22 + (4 * Math.Sin(t * 18)),
        _ => 52 + (3 * Math.Sin(t * 14)),
    };

    private static (double X, double Y) Tip((double X, double Y) hand, double degrees)
    {
        // Y runs down, so the sine is taken away to raise the tip. At 62 degrees the tip is about
        // 61 right of the hand and 115 above it; past 90 degrees it swings behind her.
        double angle = degrees * Math.PI / 180;
        return (hand.X + (RodLength * Math.Cos(angle)), hand.Y - (RodLength * Math.Sin(angle)));
    }

    /// <summary>Where the float is: at the rod's tip, flying out, bobbing where it landed, then drawn in with the fish.</summary>
    private static (double X, double Y) FloatAt(double t, (double X, double Y) tip)
    {
        // The float hangs 28 below the tip with a slight swing until it is let go at 1.3 seconds.
        if (t < 1.3)
        {
            return (tip.X + (6 * Math.Sin(t * 5)), tip.Y + 28);
        }

        if (t < LandAt)
        {
            double along = (t - 1.3) / (LandAt - 1.3);
            var from = (X: tip.X, Y: tip.Y + 28);
            // A straight path lifted by an arc that is zero at both ends and 35 at the middle,
            // where 140 * 0.5 * 0.5 is taken off y.
            return (Lerp(from.X, Landing.X, along), Lerp(from.Y, Landing.Y, along) - (140 * along * (1 - along)));
        }

        if (t < BiteAt)
        {
            // From the landing on, the tip is no longer used, which is why Ripples and FishInWater
            // can pass default for it.
            return (Landing.X, Landing.Y + (2 * Math.Sin(t * 4)));
        }

        if (t < ReelAt)
        {
            return (Landing.X, Landing.Y + 5 + (4 * Math.Sin(t * 20)));
        }

        // At 5.6 seconds this is 0.6 / 1.2 = 0.5, which puts the float halfway, at x 385.
        double reel = Math.Min(1, (t - ReelAt) / (JumpAt - ReelAt));
        return (Lerp(Landing.X, Near.X, reel), Lerp(Landing.Y, Near.Y, reel) + (3 * Math.Sin(t * 16)));
    }

    /// <summary>
    /// Added to the height of the curve's control point, so the line hangs by about half as much.
    /// It is slack while the float waits and tighter once the reeling starts.
    /// </summary>
    private static double Sag(double t) => t < LandAt ? 4 : t < ReelAt ? 34 : 8;

    private static string Rod((double X, double Y) hand, (double X, double Y) tip, double t)
    {
        // Pulled by a fish, the rod bends towards the water.
        double bend = t >= ReelAt ? 26 : t >= BiteAt ? 14 : 4;
        // The control point moves up and to the right from the rod's middle. The same path is then
        // drawn twice, a wide dark stroke under a narrower brown one, to give the rod an outline.
        var middle = (X: ((hand.X + tip.X) / 2) + (bend * 0.5), Y: ((hand.Y + tip.Y) / 2) - bend);
        return $"""
            <path d="M{N(hand.X - 14)} {N(hand.Y + 10)}Q{N(middle.X)} {N(middle.Y)} {N(tip.X)} {N(tip.Y)}" fill="none" stroke="#3B3049" stroke-width="7"/>
            <path d="M{N(hand.X - 14)} {N(hand.Y + 10)}Q{N(middle.X)} {N(middle.Y)} {N(tip.X)} {N(tip.Y)}" fill="none" stroke="#B5743A" stroke-width="3.5"/>
            <circle cx="{N(hand.X - 4)}" cy="{N(hand.Y + 4)}" r="6" fill="#8E5A32"/>
            """;
    }

    private static string Float((double X, double Y) at, double t)
    {
        // Uses the same sine as the float's tugging in FloatAt, so the white lower half vanishes
        // as the float dips.
        bool under = t >= BiteAt && t < ReelAt && Math.Sin(t * 20) > 0.3;
        return $"""
            <g transform="translate({N(at.X)} {N(at.Y)})">
              <path d="M-7 0a7 7 0 0 1 14 0z" fill="#E8604F"/>{(under ? "" : """<path d="M-7 0a7 7 0 0 0 14 0z" fill="#FFF9EF"/>""")}
              <path d="M0-7v-6" stroke-width="2"/>
            </g>
            """;
    }

    private static string Ripples(double t)
    {
        if (t < LandAt || t >= JumpAt)
        {
            return "";
        }

        var centre = t < ReelAt ? Landing : FloatAt(t, default);
        return string.Concat(Enumerable.Range(0, 3).Select(ring =>
        {
            // Three rings start 0.6 seconds apart and each repeats after 1.8. The remainder stays
            // negative until a ring's first start, and such a ring is not drawn. At an age of 0.9
            // a ring is 40.6 wide from its centre and half faded.
            double age = (t - LandAt - (ring * 0.6)) % 1.8;
            return age < 0 ? "" : $"""<ellipse cx="{N(centre.X)}" cy="{N(centre.Y + 2)}" rx="{N(10 + (age * 34))}" ry="{N(3 + (age * 10))}" fill="none" stroke="#FFFFFF" stroke-width="2.5" opacity="{N(Math.Max(0, 1 - (age / 1.8)))}"/>""";
        }));
    }

    /// <summary>The fish's shadow as it comes to the float, then its thrashing as it is drawn in.</summary>
    private static string FishInWater(double t)
    {
        if (t >= 3.2 && t < ReelAt)
        {
            // The shadow takes 0.8 seconds from x 560 to 476, so it arrives just as the bite
            // begins at 4, then waits there until the reeling.
            double along = Math.Min(1, (t - 3.2) / 0.8);
            return $"""<ellipse cx="{N(Lerp(560, Landing.X + 6, along))}" cy="{N(Landing.Y + 18)}" rx="24" ry="8" fill="#2F6F8F" opacity=".55" stroke="none"/>""";
        }

        if (t >= ReelAt && t < JumpAt)
        {
            var at = FloatAt(t, default);
            return $"""{Splash(at.X + 8, at.Y, t)}{Fish(at.X + 14, at.Y + 6, 20 * Math.Sin(t * 22), 0.8)}""";
        }

        return "";
    }

    /// <summary>Where the leaping fish is, on its way from the water to her hands above her head.</summary>
    private static (double X, double Y) JumpingAt(double t)
    {
        // The clamp holds the fish in her hands for the rest of the film. Halfway, at 6.6 seconds,
        // it is at x 225 and y 169.5: the straight path gives 197 and the arc lifts it 27.5.
        double along = Math.Clamp((t - JumpAt) / (CaughtAt - JumpAt), 0, 1);
        double held = Feet.Y - (160 * Scale);
        return (Lerp(Near.X, Feet.X, along), Lerp(Near.Y, held, along) - (110 * along * (1 - along)));
    }

    private static string Jumping(double t)
    {
        if (t < JumpAt)
        {
            return "";
        }

        double along = (t - JumpAt) / (CaughtAt - JumpAt);
        var at = JumpingAt(t);
        // The splash lasts for the first 0.3 of the leap, about a quarter of a second. The fish
        // turns from -30 to 30 degrees in the air and lies level once caught.
        return $"""{(along < 0.3 ? Splash(Near.X, Near.Y, t) : "")}{Fish(at.X, at.Y, t >= CaughtAt ? 0 : -30 + (along * 60), 1)}""";
    }

    /// <summary>
    /// The shapes are centred on the body, so the fish turns about its middle. It faces left, with
    /// the eye at -14 and the tail from 20 to 38.
    /// </summary>
    private static string Fish(double x, double y, double turn, double scale) => $"""
        <g transform="translate({N(x)} {N(y)}) rotate({N(turn)}) scale({N(scale)})">
          <path d="M20 0l18-12v24z" fill="#E8705F"/>
          <ellipse rx="26" ry="13" fill="#F49A3F"/>
          <path d="M-4-12q8-10 16-2" fill="#E8705F"/>
          <path d="M4-8q6 8 0 16" fill="none" stroke="#E8705F" stroke-width="3"/>
          <circle cx="-14" cy="-3" r="3.5" fill="#3B3049" stroke="none"/>
        </g>
        """;

    private static string Splash(double x, double y, double t)
    {
        // The absolute value keeps the drops between 6 and 10 above the splash's base height.
        double lift = 6 + (4 * Math.Abs(Math.Sin(t * 12)));
        return $"""
            <g fill="#FFFFFF" stroke="none" opacity=".9"><circle cx="{N(x - 16)}" cy="{N(y - lift)}" r="3.5"/><circle cx="{N(x + 18)}" cy="{N(y - lift - 4)}" r="3"/><circle cx="{N(x + 2)}" cy="{N(y - lift - 10)}" r="2.5"/></g>
            """;
    }

    private static string Alarm(double x, double y) => $"""
        <g transform="translate({N(x)} {N(y)})"><rect x="-5" y="-26" width="10" height="20" rx="5" fill="#E8604F"/><circle cy="4" r="5" fill="#E8604F"/></g>
        """;

    private static string Sparkles(double t) => string.Concat(new (double X, double Y, double Phase)[] { (100, 110, 0), (200, 100, 1.3), (226, 160, 2.1), (78, 170, 0.7) }
        .Select(star =>
        {
            // The phases keep the four stars from pulsing together. The size stays between 5 and
            // 9, and it must be positive because the path writes its own minus sign before it.
            double size = 5 + (4 * Math.Abs(Math.Sin((t * 5) + star.Phase)));
            return $"""<path transform="translate({N(star.X)} {N(star.Y)})" d="M0-{N(size)}L{N(size * 0.3)}-{N(size * 0.3)} {N(size)} 0 {N(size * 0.3)} {N(size * 0.3)} 0 {N(size)}-{N(size * 0.3)} {N(size * 0.3)}-{N(size)} 0-{N(size * 0.3)}-{N(size * 0.3)}z" fill="#F4B73F"/>""";
        }));

    private static string Cloud(double x, double y, double scale) => $"""
        <path transform="translate({N(x)} {N(y)}) scale({N(scale)})" fill="#FFFFFF" d="M0 0a20 20 0 0 1 6-39a30 30 0 0 1 56-8a24 24 0 0 1 38 13a17 17 0 0 1 0 34z"/>
        """;

    private static string Tree(double x, double y) => $"""
        <g transform="translate({N(x)} {N(y)})"><rect x="-3" y="-4" width="6" height="14" fill="#A9764F"/><circle cy="-12" r="12" fill="#4FAE6B"/></g>
        """;

    /// <summary>
    /// The clamp means that a share below 0 or above 1 gives an end point and never overshoots.
    /// </summary>
    private static double Lerp(double from, double to, double along) => from + ((to - from) * Math.Clamp(along, 0, 1));

    /// <summary>
    /// SVG needs a point as the decimal mark, so the invariant culture is required: under a culture
    /// that writes a comma, 1.5 would be read as two numbers.
    /// </summary>
    private static string N(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
