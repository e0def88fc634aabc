/*
 * Draws the inside of a duct as SVG text, in one-point perspective round the middle of an 800 by
 * 450 picture. Pictures pairs each name with a function that calls View or Turn only when it is
 * invoked. View paints from far to near: Segment for each length of duct, which adds Joint and
 * sometimes Cobweb, then EndWall or a black hole, then the light over it all. Turn joins two
 * finished views into one sliding picture. Sizes shrink by 1 / (1 + depth) throughout, and nothing
 * is kept between calls, since the only fields are constants.
 */
using System.Globalization;
using System.Text;

namespace Tessu.Sandbox.Horror;

/// <summary>
/// The inside of the school's ducts, drawn in perspective: riveted sheet metal that runs off into the dark, openings to the sides,
/// the end walls with what waits at them, and the pictures on the way through a step or a turn.
/// </summary>
public static class VentArt
{
    public const int Width = 800;
    public const int Height = 450;
    /// <summary>
    /// Half the duct's width at depth 0. It is more than half the picture (470 against 400), as
    /// HalfHeight is (290 against 225), so the duct's edges at depth 0 fall outside the frame and
    /// the viewer seems to be inside.
    /// </summary>
    private const float HalfWidth = 470;
    private const float HalfHeight = 290;
    /// <summary>
    /// The vanishing point: Size only gives distances from (Cx, Cy), so every edge that runs along
    /// the duct heads for this spot.
    /// </summary>
    private const float Cx = Width / 2f;
    private const float Cy = Height / 2f;

    // Galvanised steel in torchlight, and the dark line that draws round everything in the game.
    private const string Ceiling = "#8893A8";
    private const string Floor = "#525A6E";
    private const string Worn = "#687185";
    private const string WallColor = "#717D94";
    private const string Flange = "#9AA5B9";
    private const string EndColor = "#76819A";
    private const string Outline = "#1B1922";

    /// <summary>What stands against an end wall.</summary>
    public enum Wall
    {
        Plain,
        Lamp,
        LampTaken,
        Grille,
        Exit,
    }

    /// <summary>Every picture that the vents ask for, by name.</summary>
    public static IEnumerable<(string Name, Func<string> Svg)> Pictures()
    {
        for (int frame = 1; frame <= 4; frame++)
        {
            // The loop variable is one variable shared by the lambdas, which run later. Without
            // this copy they would see its value at that time, 5 once the loop has ended.
            int f = frame;
            yield return ($"airvent_s{f}", () => View(false, true, false, Wall.Plain, f));
            yield return ($"airvent_sd{f}", () => View(false, false, false, Wall.Plain, f));
            yield return ($"airvent_sd{f}_i1", () => View(false, false, false, Wall.Lamp, f));
            yield return ($"airvent_sd{f}_i2", () => View(false, false, false, Wall.LampTaken, f));
            yield return ($"airvent_sp{f}", () => View(false, false, false, Wall.Grille, f));
            yield return ($"airvent_sx{f}", () => View(false, false, false, Wall.Exit, f));
            foreach (var left in (bool[])[true, false])
            {
                foreach (var ahead in (bool[])[true, false])
                {
                    foreach (var right in (bool[])[true, false])
                    {
                        var (l, a, r) = (left, ahead, right);
                        // The letters stand for left, ahead and right in that order, with w for a
                        // closed side. Left and right open with a wall ahead at frame 2 gives
                        // airvent_lwr2.
                        yield return ($"airvent_{(l ? 'l' : 'w')}{(a ? 's' : 'w')}{(r ? 'r' : 'w')}{f}", () => View(l, a, r, Wall.Plain, f));
                    }
                }
            }
        }

        // A fifth name for the exit that draws the same picture as airvent_sx4, since frame 4 is
        // as near as the view comes to the wall.
        yield return ("airvent_sx5", () => View(false, false, false, Wall.Exit, 4));
        for (int index = 1; index <= 3; index++)
        {
            int i = index;
            // The first letter is the left-hand face and the second the right-hand one: s where
            // the duct goes on, w where it is walled. So ws has a wall on the left and an open
            // duct on the right.
            foreach (var (letters, left, right) in ((string, bool, bool)[])[("ss", true, true), ("ww", false, false), ("ws", false, true), ("sw", true, false)])
            {
                var (l, r) = (left, right);
                yield return ($"airvent_t{letters}{i}", () => Turn(i, Face(l, Wall.Plain), Face(r, Wall.Plain)));
                // The exit shows only on closed faces, because View ignores the wall when the way
                // ahead is open. For ss this therefore gives the same picture as the name without
                // _e.
                yield return ($"airvent_t{letters}{i}_e", () => Turn(i, Face(l, Wall.Exit), Face(r, Wall.Exit)));
            }

            // The suffixes i1 and i2 put the lamp, then its empty place, on the left face; i3 and
            // i4 do the same on the right face.
            yield return ($"airvent_tww{i}_i1", () => Turn(i, Face(false, Wall.Lamp), Face(false, Wall.Plain)));
            yield return ($"airvent_tww{i}_i2", () => Turn(i, Face(false, Wall.LampTaken), Face(false, Wall.Plain)));
            yield return ($"airvent_tww{i}_i3", () => Turn(i, Face(false, Wall.Plain), Face(false, Wall.Lamp)));
            yield return ($"airvent_tww{i}_i4", () => Turn(i, Face(false, Wall.Plain), Face(false, Wall.LampTaken)));
        }
    }

    /// <summary>The claw marks that tear across the view when a monster strikes.</summary>
    public static string Claw() => Document(1500, 900, """
        <g fill="none" stroke-linecap="round">
          <path d="M 380 60 C 520 300 640 560 760 860" stroke="#7A0C14" stroke-width="70" opacity="0.85"/>
          <path d="M 620 40 C 740 280 860 540 960 840" stroke="#7A0C14" stroke-width="80" opacity="0.85"/>
          <path d="M 860 70 C 960 300 1060 540 1140 820" stroke="#7A0C14" stroke-width="64" opacity="0.85"/>
          <path d="M 380 60 C 520 300 640 560 760 860" stroke="#D8323C" stroke-width="22"/>
          <path d="M 620 40 C 740 280 860 540 960 840" stroke="#D8323C" stroke-width="26"/>
          <path d="M 860 70 C 960 300 1060 540 1140 820" stroke="#D8323C" stroke-width="20"/>
        </g>
        """);

    /// <summary>One view: the cell's sides, open or walled, and the duct ahead; earlier frames stand further back.</summary>
    public static string View(bool left, bool ahead, bool right, Wall wall, int frame)
    {
        // The camera's place relative to the cell: frames 1 to 4 give -0.75, -0.5, -0.25 and 0.
        // Subtracting it from a depth pushes the scene back, so the steps bring the view forward
        // by a quarter of a cell each.
        float camera = (frame / 4f) - 1;
        var body = new StringBuilder(Defs);
        body.Append($"""<rect width="{Width}" height="{Height}" fill="#050609"/>""");
        // An open way is drawn six lengths deep, depths 0 to 5; a walled one stops at the far side
        // of the cell, so only depth 0 and the length behind it are considered.
        int far = ahead ? 6 : 1;
        // SVG paints in document order, so the farthest length must come first for the nearer
        // joints and outlines to lie on top. Depth -1 is the length behind the cell, which is in
        // sight while the camera is still short of it.
        for (int depth = far - 1; depth >= -1; depth--)
        {
            float near = depth - camera;
            float farther = depth + 1 - camera;
            // Such a length has its far edge outside the picture too, so there is nothing to draw.
            // At frame 4 the one at depth -1 ends at 0 and is skipped; at frame 1 it runs from
            // -0.25 to 0.75 and is drawn.
            if (farther <= 0.05f)
            {
                continue;
            }

            // Keeps 1 + depth at 0.4 or more, because Size grows without bound as the depth nears
            // -1. It acts at frame 3, where the length behind the cell would start at -0.75: the
            // edge moves to -0.6, a half-width of 1175, still well outside the picture.
            near = MathF.Max(near, -0.6f);
            bool isCell = depth == 0;
            // Only the cell itself can have side openings. Cobwebs fall at depths 1 and 4; -1 % 3
            // is -1 in C#, so the length behind the cell gets none, and neither does a view that
            // ends in a wall.
            body.Append(Segment(near, farther, isCell && left, isCell && right, web: depth % 3 == 1));
        }

        if (!ahead)
        {
            // The wall stands at the far edge of the cell: depth 1 at frame 4, with a half-width
            // of 235, and depth 1.75 at frame 1, with about 171. It must come after the segments,
            // as it covers the joint that was just drawn at that same edge.
            body.Append(EndWall(1 - camera, wall));
        }
        else
        {
            float end = 6 - camera;
            var (w, h) = Size(end);
            // Closes the far end in near black, at exactly the size where the last segment
            // stopped. At frame 4 that is depth 6, about 67 by 41 in half-extents.
            body.Append($"""<rect x="{F(Cx - w)}" y="{F(Cy - h)}" width="{F(2 * w)}" height="{F(2 * h)}" fill="#020203"/>""");
        }

        // The torch's warm glow and then the dark rim go over everything already drawn, the end
        // wall and its lamp or grille included.
        body.Append($"""<rect width="{Width}" height="{Height}" fill="url(#torch)"/>""");
        body.Append($"""<rect width="{Width}" height="{Height}" fill="url(#vignette)"/>""");
        return Document(Width, Height, body.ToString());
    }

    /// <summary>A face of the cell seen head on while turning: the duct going on, or its wall.</summary>
    private static string Face(bool open, Wall wall) => View(false, open, false, wall, 4);

    /// <summary>The two faces side by side, the left-hand one first, seen through a window that slides by quarters.</summary>
    public static string Turn(int index, string leftFace, string rightFace)
    {
        // How far the window has slid to the right: 200, 400 or 600 for index 1 to 3. At index 1
        // the left face is shifted by -200 and the right one starts at x = 600, so the left face
        // still fills three quarters of the picture.
        float offset = index * Width / 4f;
        // Strips the outer svg element so that the two faces can sit in one document. It takes the
        // first '>' as the end of the opening tag, which holds as long as Document writes nothing
        // before that tag. The ids in the faces then occur twice, but for two frame 4 faces their
        // definitions are identical, so it doesn't matter which one a reference finds.
        string Inner(string document) => document[(document.IndexOf('>') + 1)..document.LastIndexOf("</svg>", StringComparison.Ordinal)];
        return Document(Width, Height, $"""
            <g transform="translate({F(-offset)} 0)">{Inner(leftFace)}</g>
            <g transform="translate({F(Width - offset)} 0)">{Inner(rightFace)}</g>
            <rect x="{F(Width - offset - 18)}" y="0" width="36" height="{Height}" fill="#0A0B0F" opacity="0.85"/>
            """);
    }

    /// <summary>
    /// Half the duct's width and height at a depth, from 470 by 290 at 0 to 235 by 145 at 1. The
    /// depth must be greater than -1; View sees to that before it calls Segment.
    /// </summary>
    private static (float W, float H) Size(float depth) => (HalfWidth / (1 + depth), HalfHeight / (1 + depth));

    /// <summary>
    /// The duct between two depths: ceiling, floor and the two walls of riveted sheet metal, their seams running off into the dark,
    /// or an opening where a side is open; the joint that rings the duct at the far depth, with its rivets.
    /// </summary>
    private static string Segment(float near, float far, bool leftOpen, bool rightOpen, bool web)
    {
        var (w0, h0) = Size(near);
        var (w1, h1) = Size(far);
        // One shade serves all the faces of a length, taken at its middle, so the light falls off
        // in steps from one length to the next. From depth 0 to 1 it is taken at 0.5 and comes to
        // about 0.2.
        string shade = Shade((near + far) / 2);
        var parts = new StringBuilder();
        parts.Append(Quad(Ceiling, shade, (Cx - w0, Cy - h0), (Cx + w0, Cy - h0), (Cx + w1, Cy - h1), (Cx - w1, Cy - h1)));
        parts.Append(Quad(Floor, shade, (Cx - w0, Cy + h0), (Cx + w0, Cy + h0), (Cx + w1, Cy + h1), (Cx - w1, Cy + h1)));
        // The points go round the edge of the wall in order, as Quad joins them as given. An open
        // side gets the crossing duct in place of the wall, within the same four corners.
        parts.Append(leftOpen ? Opening(-1, w0, h0, w1, h1) : Quad(WallColor, shade, (Cx - w0, Cy - h0), (Cx - w1, Cy - h1), (Cx - w1, Cy + h1), (Cx - w0, Cy + h0)));
        parts.Append(rightOpen ? Opening(1, w0, h0, w1, h1) : Quad(WallColor, shade, (Cx + w0, Cy - h0), (Cx + w1, Cy - h1), (Cx + w1, Cy + h1), (Cx + w0, Cy + h0)));

        // Where crawling knees have rubbed the floor bright.
        parts.Append(Quad(Worn, shade, (Cx - (w0 / 3), Cy + h0), (Cx + (w0 / 3), Cy + h0), (Cx + (w1 / 3), Cy + h1), (Cx - (w1 / 3), Cy + h1)));

        // The corners where the faces meet.
        float edge = MathF.Max(1, 6 / (1 + far));
        // Line widths shrink with depth but not below 1, so that far lines don't vanish by
        // thinness; their opacity does the fading instead. Here the width is 3 at depth 1 and
        // reaches 1 at depth 5.
        parts.Append($"""<path d="M {F(Cx - w0)} {F(Cy - h0)} L {F(Cx - w1)} {F(Cy - h1)} M {F(Cx + w0)} {F(Cy - h0)} L {F(Cx + w1)} {F(Cy - h1)} M {F(Cx - w0)} {F(Cy + h0)} L {F(Cx - w1)} {F(Cy + h1)} M {F(Cx + w0)} {F(Cy + h0)} L {F(Cx + w1)} {F(Cy + h1)}" fill="none" stroke="{Outline}" stroke-width="{F(edge)}" opacity="{F(Fade(far))}"/>""");

        // The seams between the sheets, a third of the way across each face.
        float seam = MathF.Max(1, 4 / (1 + far));
        string fade = F(Fade(far) * 0.8f);
        var seams = new StringBuilder();
        // A face reaches from -w to w, so cuts at a third of the half-size either way leave three
        // equal sheets. On the floor they run along the two edges of the worn strip, which is also
        // a third of the width.
        foreach (var third in (ReadOnlySpan<float>)[-1 / 3f, 1 / 3f])
        {
            seams.Append($"M {F(Cx + (w0 * third))} {F(Cy + h0)} L {F(Cx + (w1 * third))} {F(Cy + h1)} ");
            seams.Append($"M {F(Cx + (w0 * third))} {F(Cy - h0)} L {F(Cx + (w1 * third))} {F(Cy - h1)} ");
            foreach (var (side, open) in (ReadOnlySpan<(int, bool)>)[(-1, leftOpen), (1, rightOpen)])
            {
                // An open side has no sheet metal to carry a seam.
                if (!open)
                {
                    seams.Append($"M {F(Cx + (side * w0))} {F(Cy + (h0 * third))} L {F(Cx + (side * w1))} {F(Cy + (h1 * third))} ");
                }
            }
        }

        parts.Append($"""<path d="{seams}" fill="none" stroke="{Outline}" stroke-width="{F(seam)}" opacity="{fade}"/>""");

        // Halfway along, the seam where one sheet laps over the next.
        var (wm, hm) = Size((near + far) / 2);
        // The middle is taken in depth, not on the screen, to keep the perspective true: between
        // depths 0 and 1 the half-width is 313, not the 352.5 that averaging the two edges would
        // give.
        parts.Append($"""<rect x="{F(Cx - wm)}" y="{F(Cy - hm)}" width="{F(2 * wm)}" height="{F(2 * hm)}" fill="none" stroke="{Outline}" stroke-width="{F(seam)}" opacity="{fade}"/>""");
        parts.Append(Joint(w1, h1, far, leftOpen, rightOpen));
        if (web)
        {
            parts.Append(Cobweb(Cx - w1, Cy - h1, 1 / (1 + far)));
        }

        return parts.ToString();
    }

    /// <summary>The flange where two lengths of duct are bolted together: a raised band round the inside, with rivets along it.</summary>
    private static string Joint(float w, float h, float depth, bool leftOpen, bool rightOpen)
    {
        float unit = 1 / (1 + depth);
        float band = 24 * unit;
        var (iw, ih) = (w - band, h - band);
        string shade = Shade(depth);
        // The outer and inner rectangles form one path, and the even-odd rule leaves the inner one
        // empty, so the duct beyond stays in view through the ring. The path is drawn twice, in
        // metal and then in black at the opacity for its depth.
        string ring = $"M {F(Cx - w)} {F(Cy - h)} H {F(Cx + w)} V {F(Cy + h)} H {F(Cx - w)} Z M {F(Cx - iw)} {F(Cy - ih)} V {F(Cy + ih)} H {F(Cx + iw)} V {F(Cy - ih)} Z";
        var parts = new StringBuilder();
        parts.Append($"""<path d="{ring}" fill="{Flange}" fill-rule="evenodd" stroke="{Outline}" stroke-width="{F(MathF.Max(1, 5 * unit))}"/>""");
        parts.Append($"""<path d="{ring}" fill="#000" fill-rule="evenodd" opacity="{shade}"/>""");

        // The lit upper edge of the band.
        parts.Append($"""<path d="M {F(Cx - iw)} {F(Cy + ih)} V {F(Cy - ih)} H {F(Cx + iw)}" fill="none" stroke="#C9D0DC" stroke-width="{F(MathF.Max(1, 3 * unit))}" opacity="{F(Fade(depth) * 0.7f)}"/>""");
        var rivets = new StringBuilder();
        float r = MathF.Max(1, 6 * unit);
        float mid = band / 2;
        // Seven rivets at eighths of the width, along the top and the bottom. Both ends are left
        // out, as they would fall on the corners.
        for (int i = 1; i < 8; i++)
        {
            float x = Cx - w + (2 * w * i / 8);
            rivets.Append(Rivet(x, Cy - h + mid, r)).Append(Rivet(x, Cy + h - mid, r));
        }

        for (int i = 1; i < 4; i++)
        {
            float y = Cy - h + (2 * h * i / 4);
            // The side rivets sit at quarters of the height, and are left out where that side is
            // open.
            rivets.Append(leftOpen ? "" : Rivet(Cx - w + mid, y, r)).Append(rightOpen ? "" : Rivet(Cx + w - mid, y, r));
        }

        parts.Append($"""<g opacity="{F(Fade(depth))}">{rivets}</g>""");
        return parts.ToString();
    }

    /// <summary>A cobweb across the corner of a joint, its threads catching the light.</summary>
    private static string Cobweb(float x, float y, float unit)
    {
        // The web shrinks with its joint: unit is 0.5 at depth 1, which makes the threads 45 long.
        float r = 90 * unit;
        var threads = new StringBuilder();
        foreach (var angle in (ReadOnlySpan<float>)[0, 0.4f, 0.8f, 1.2f, 1.5708f])
        {
            // The threads fan out from the corner over a quarter turn, from level to straight
            // down, since y grows downwards in SVG. That suits only a top left corner.
            threads.Append($"M {F(x)} {F(y)} L {F(x + (r * MathF.Cos(angle)))} {F(y + (r * MathF.Sin(angle)))} ");
        }

        foreach (var reach in (ReadOnlySpan<float>)[0.35f, 0.6f, 0.85f])
        {
            threads.Append($"M {F(x + (r * reach))} {F(y)} ");
            foreach (var angle in (ReadOnlySpan<float>)[0.4f, 0.8f, 1.2f, 1.5708f])
            {
                float sag = reach * 0.88f;
                // Each curve carries on from the end of the one before and stops on the next
                // thread. Its control point lies about midway between the threads and at 0.88 of
                // the reach, which pulls the strand in towards the corner so that it sags.
                threads.Append($"Q {F(x + (r * sag * MathF.Cos(angle - 0.2f)))} {F(y + (r * sag * MathF.Sin(angle - 0.2f)))} {F(x + (r * reach * MathF.Cos(angle)))} {F(y + (r * reach * MathF.Sin(angle)))} ");
            }
        }

        return $"""<path d="{threads}" fill="none" stroke="#D9DEE8" stroke-width="{F(MathF.Max(0.6f, 1.6f * unit))}" opacity="0.45"/>""";
    }

    /// <summary>
    /// The outline is a third of the radius but never thinner than 0.6, so small rivets far off
    /// keep a visible rim.
    /// </summary>
    private static string Rivet(float x, float y, float r) =>
        $"""<circle cx="{F(x)}" cy="{F(y)}" r="{F(r)}" fill="#B8C0CD" stroke="{Outline}" stroke-width="{F(MathF.Max(0.6f, r / 3))}"/>""";

    /// <summary>A side opening: the dark of the crossing duct, its floor and ceiling running off to that side, and the cut edge.</summary>
    private static string Opening(int side, float w0, float h0, float w1, float h1)
    {
        // The side is -1 for left and 1 for right, and mirrors the one drawing about the middle of
        // the picture.
        float x0 = Cx + (side * w0);
        float x1 = Cx + (side * w1);
        // Where the crossing duct's floor and ceiling stop, halfway between the near and far edges
        // on the screen. What lies between them there keeps the dark fill of the first path.
        float inner = (x0 + x1) / 2;
        return $"""
            <path d="M {F(x0)} {F(Cy - h0)} L {F(x1)} {F(Cy - h1)} L {F(x1)} {F(Cy + h1)} L {F(x0)} {F(Cy + h0)} Z" fill="#07080B"/>
            <path d="M {F(x1)} {F(Cy + h1)} L {F(inner)} {F(Cy + (h1 * 0.7f))} L {F(inner)} {F(Cy + (h0 * 0.6f))} L {F(x0)} {F(Cy + h0)} Z" fill="#2A2F3A"/>
            <path d="M {F(x1)} {F(Cy - h1)} L {F(inner)} {F(Cy - (h1 * 0.7f))} L {F(inner)} {F(Cy - (h0 * 0.6f))} L {F(x0)} {F(Cy - h0)} Z" fill="#323846"/>
            <path d="M {F(inner)} {F(Cy - (h1 * 0.7f))} L {F(inner)} {F(Cy - (h0 * 0.6f))} M {F(inner)} {F(Cy + (h1 * 0.7f))} L {F(inner)} {F(Cy + (h0 * 0.6f))}" stroke="{Outline}" stroke-width="3" opacity="0.8"/>
            <path d="M {F(x1)} {F(Cy - h1)} V {F(Cy + h1)}" stroke="#9AA3B2" stroke-width="4"/>
            """;
    }

    /// <summary>The wall that ends the duct: two riveted sheets, each stiffened by a cross, and what is at it.</summary>
    private static string EndWall(float depth, Wall wall)
    {
        var (w, h) = Size(depth);
        var (x, y) = (Cx - w, Cy - h);
        // The scale for each margin, line and rivet on the wall, the same factor that Size
        // applies: 0.5 at depth 1. They thus grow together with the wall as the frames advance.
        float unit = 1 / (1 + depth);
        string shade = Shade(depth);
        var parts = new StringBuilder($"""<rect x="{F(x)}" y="{F(y)}" width="{F(2 * w)}" height="{F(2 * h)}" fill="{EndColor}" stroke="{Outline}" stroke-width="{F(4 * unit)}"/>""");
        float m = 26 * unit;
        // Two diagonals for each of the two sheets, kept a margin m clear of the edges and of the
        // joint in the middle. The path is drawn in light metal first and then as a thin dark line
        // shifted down and right, which reads as a shadow.
        string braces = $"M {F(x + m)} {F(y + m)} L {F(Cx - m)} {F(Cy + h - m)} M {F(Cx - m)} {F(y + m)} L {F(x + m)} {F(Cy + h - m)} "
            + $"M {F(Cx + m)} {F(y + m)} L {F(Cx + w - m)} {F(Cy + h - m)} M {F(Cx + w - m)} {F(y + m)} L {F(Cx + m)} {F(Cy + h - m)}";
        parts.Append($"""<path d="{braces}" fill="none" stroke="#8D96A6" stroke-width="{F(7 * unit)}" opacity="0.55"/>""");
        parts.Append($"""<path d="{braces}" fill="none" stroke="{Outline}" stroke-width="{F(2 * unit)}" opacity="0.5" transform="translate({F(2 * unit)} {F(3 * unit)})"/>""");
        parts.Append($"""<path d="M {F(Cx)} {F(y)} V {F(Cy + h)}" stroke="{Outline}" stroke-width="{F(6 * unit)}"/>""");
        parts.Append($"""<path d="M {F(Cx + (3 * unit))} {F(y)} V {F(Cy + h)}" stroke="#A9B1BF" stroke-width="{F(2 * unit)}" opacity="0.6"/>""");
        var rivets = new StringBuilder();
        for (int i = 0; i <= 6; i++)
        {
            // Seven rows spread evenly, the first half a margin below the top and the last half a
            // margin above the bottom.
            float ry = y + m / 2 + ((2 * h - m) * i / 6);
            rivets.Append(Rivet(x + (m / 2), ry, 5 * unit)).Append(Rivet(Cx + w - (m / 2), ry, 5 * unit))
                .Append(Rivet(Cx - (m / 2), ry, 5 * unit)).Append(Rivet(Cx + (m / 2), ry, 5 * unit));
        }

        parts.Append(rivets);

        // The caretaker's warning stripes along the foot of the wall.
        float stripe = 30 * unit;
        parts.Append($"""<clipPath id="foot"><rect x="{F(x)}" y="{F(Cy + h - stripe)}" width="{F(2 * w)}" height="{F(stripe)}"/></clipPath>""");
        var hazard = new StringBuilder($"""<rect x="{F(x)}" y="{F(Cy + h - stripe)}" width="{F(2 * w)}" height="{F(stripe)}" fill="#D9A93A"/>""");
        // Each dark stripe leans to the right, is one stripe wide and comes every two, so dark and
        // yellow share the band equally. Starting one stripe to the left fills the corner that the
        // lean would otherwise leave yellow, and the clip path cuts off what sticks out at both
        // ends.
        for (float sx = x - stripe; sx < Cx + w; sx += 2 * stripe)
        {
            hazard.Append($"""<path d="M {F(sx)} {F(Cy + h)} L {F(sx + stripe)} {F(Cy + h - stripe)} H {F(sx + (2 * stripe))} L {F(sx + stripe)} {F(Cy + h)} Z" fill="#2A2730"/>""");
        }

        parts.Append($"""<g clip-path="url(#foot)" opacity="0.75">{hazard}</g>""");
        parts.Append($"""<path d="M {F(x)} {F(Cy + h - stripe)} H {F(Cx + w)}" stroke="{Outline}" stroke-width="{F(3 * unit)}"/>""");
        // The darkness for this depth goes over the bare wall only. What the switch adds comes
        // later and keeps its full brightness, so lamps and grilles seem to shine.
        parts.Append($"""<rect x="{F(x)}" y="{F(y)}" width="{F(2 * w)}" height="{F(2 * h)}" fill="#000" opacity="{shade}"/>""");

        // A plain wall matches no case and stays as it is.
        switch (wall)
        {
            case Wall.Lamp:
                parts.Append(Lamp(Cx, Cy + (h * 0.62f), unit));
                break;
            case Wall.LampTaken:
                // A dashed ring near the foot of the wall marks the spot where the lamp stood.
                parts.Append($"""<ellipse cx="{F(Cx)}" cy="{F(Cy + (h * 0.8f))}" rx="{F(70 * unit)}" ry="{F(18 * unit)}" fill="none" stroke="#8A8F98" stroke-width="{F(3 * unit)}" stroke-dasharray="{F(10 * unit)} {F(8 * unit)}" opacity="0.7"/>""");
                break;
            case Wall.Grille:
                parts.Append(Grille(w, h, unit, "#F2C66D", 0.55f));
                break;
            case Wall.Exit:
                // The exit uses the same slats as the other grille, with a colder and much
                // stronger light, and adds a glow that spreads over the entire wall.
                parts.Append(Grille(w, h, unit, "#CFE6FF", 0.95f));
                parts.Append($"""<rect x="{F(x)}" y="{F(y)}" width="{F(2 * w)}" height="{F(2 * h)}" fill="url(#exit)"/>""");
                break;
        }

        return parts.ToString();
    }

    /// <summary>Slats across a hole in the wall, with the light of the room beyond coming through.</summary>
    private static string Grille(float w, float h, float unit, string light, float strength)
    {
        // Half the size of the hole, so it takes up 62% of the wall's width and half of its
        // height.
        var (gw, gh) = (w * 0.62f, h * 0.5f);
        var parts = new StringBuilder($"""<rect x="{F(Cx - gw)}" y="{F(Cy - gh)}" width="{F(2 * gw)}" height="{F(2 * gh)}" fill="#101216"/>""");
        // The light lies over a dark back, so a lower strength lets more of that dark through: the
        // grille at 0.55 looks dimmer than the exit at 0.95.
        parts.Append($"""<rect x="{F(Cx - gw)}" y="{F(Cy - gh)}" width="{F(2 * gw)}" height="{F(2 * gh)}" fill="{light}" opacity="{F(strength)}"/>""");

        // The room's light falls through the slats onto the duct's floor.
        parts.Append($"""<ellipse cx="{F(Cx)}" cy="{F(Cy + h + (30 * unit))}" rx="{F(w * 0.9f)}" ry="{F(60 * unit)}" fill="{light}" opacity="{F(strength * 0.35f)}"/>""");
        for (int slat = 0; slat < 6; slat++)
        {
            float sy = Cy - gh + (2 * gh * (slat + 0.5f) / 6);
            // The slats are gh / 3 apart and gh / 6 high, so half of the hole stays open to the
            // light.
            parts.Append($"""<rect x="{F(Cx - gw)}" y="{F(sy - (gh / 10))}" width="{F(2 * gw)}" height="{F(gh / 6)}" fill="#23262D"/>""");
        }

        parts.Append($"""<rect x="{F(Cx - gw)}" y="{F(Cy - gh)}" width="{F(2 * gw)}" height="{F(2 * gh)}" fill="none" stroke="#1A1C21" stroke-width="{F(10 * unit)}"/>""");
        return parts.ToString();
    }

    /// <summary>A UV lamp standing on the duct's floor, its violet glass aglow.</summary>
    private static string Lamp(float x, float y, float unit)
    {
        // Every measure of the lamp is a multiple of this, so it keeps its shape at any distance:
        // 0.8 for a wall at depth 1.
        float s = unit * 1.6f;
        return $"""
            <ellipse cx="{F(x)}" cy="{F(y + (52 * s))}" rx="{F(120 * s)}" ry="{F(26 * s)}" fill="#9A6BFF" opacity="0.35"/>
            <rect x="{F(x - (26 * s))}" y="{F(y - (20 * s))}" width="{F(52 * s)}" height="{F(64 * s)}" rx="{F(8 * s)}" fill="#2A2D36" stroke="#111" stroke-width="{F(3 * s)}"/>
            <rect x="{F(x - (18 * s))}" y="{F(y - (12 * s))}" width="{F(36 * s)}" height="{F(40 * s)}" rx="{F(6 * s)}" fill="#B28CFF"/>
            <path d="M {F(x - (14 * s))} {F(y - (20 * s))} Q {F(x)} {F(y - (46 * s))} {F(x + (14 * s))} {F(y - (20 * s))}" fill="none" stroke="#8A8F98" stroke-width="{F(5 * s)}"/>
            """;
    }

    /// <summary>
    /// Draws the closed shape twice, in its own colour and then in black at the given opacity, so
    /// one colour per face serves every depth. The points must follow the outline in order, or the
    /// shape would cross itself.
    /// </summary>
    private static string Quad(string color, string shade, params (float X, float Y)[] points) =>
        $"""<path d="M {string.Join(" L ", points.Select(point => $"{F(point.X)} {F(point.Y)}"))} Z" fill="{color}"/>"""
        + $"""<path d="M {string.Join(" L ", points.Select(point => $"{F(point.X)} {F(point.Y)}"))} Z" fill="#000" opacity="{shade}"/>""";

    /// <summary>Farther is darker: how much black lies over a face at a depth.</summary>
    private static string Shade(float depth) => F(Math.Clamp(1 - MathF.Exp(-Math.Max(depth, 0) * 0.42f), 0, 0.95f));

    /// <summary>
    /// The opacity of lines and rivets, the counterpart of Shade: 1 at depth 0 or nearer and about
    /// 0.6 at depth 1. At depth 6 it is just under 0.05, which F writes as 0, so details there
    /// disappear.
    /// </summary>
    private static float Fade(float depth) => MathF.Exp(-Math.Max(depth, 0) * 0.5f);

    /// <summary>
    /// The invariant culture guarantees a decimal point; a decimal comma would split one coordinate
    /// into two in SVG path data. A single decimal keeps the text short, so 12.34 becomes 12.3 and
    /// 5 stays 5, but it also means that opacities passed through here move in steps of a tenth.
    /// </summary>
    private static string F(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// The gradients that View and EndWall refer to by id. View puts them at the head of each
    /// picture, as a reference like url(#torch) is looked up within its own document.
    /// </summary>
    private const string Defs = """
        <defs>
          <radialGradient id="vignette" cx="0.5" cy="0.5" r="0.75"><stop offset="0.55" stop-color="#000" stop-opacity="0"/><stop offset="1" stop-color="#000" stop-opacity="0.55"/></radialGradient>
          <radialGradient id="torch" cx="0.5" cy="0.62" r="0.55"><stop offset="0" stop-color="#FFF1D6" stop-opacity="0.14"/><stop offset="1" stop-color="#FFF1D6" stop-opacity="0"/></radialGradient>
          <radialGradient id="exit" cx="0.5" cy="0.5" r="0.6"><stop offset="0" stop-color="#E8F4FF" stop-opacity="0.55"/><stop offset="1" stop-color="#E8F4FF" stop-opacity="0"/></radialGradient>
        </defs>
        """;

    /// <summary>
    /// Wraps a body in the one outer element. Turn.Inner cuts this same wrapper off again, so a
    /// change to how it opens or closes must be matched there.
    /// </summary>
    private static string Document(int width, int height, string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" stroke="none">{body}</svg>""";
}
