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
    private const float HalfWidth = 470;
    private const float HalfHeight = 290;
    private const float Cx = Width / 2f;
    private const float Cy = Height / 2f;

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
                        yield return ($"airvent_{(l ? 'l' : 'w')}{(a ? 's' : 'w')}{(r ? 'r' : 'w')}{f}", () => View(l, a, r, Wall.Plain, f));
                    }
                }
            }
        }

        yield return ("airvent_sx5", () => View(false, false, false, Wall.Exit, 4));
        for (int index = 1; index <= 3; index++)
        {
            int i = index;
            foreach (var (letters, left, right) in ((string, bool, bool)[])[("ss", true, true), ("ww", false, false), ("ws", false, true), ("sw", true, false)])
            {
                var (l, r) = (left, right);
                yield return ($"airvent_t{letters}{i}", () => Turn(i, Face(l, Wall.Plain), Face(r, Wall.Plain)));
                yield return ($"airvent_t{letters}{i}_e", () => Turn(i, Face(l, Wall.Exit), Face(r, Wall.Exit)));
            }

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
        float camera = (frame / 4f) - 1;
        var body = new StringBuilder(Defs);
        body.Append($"""<rect width="{Width}" height="{Height}" fill="#050609"/>""");
        int far = ahead ? 6 : 1;
        for (int depth = far - 1; depth >= -1; depth--)
        {
            float near = depth - camera;
            float farther = depth + 1 - camera;
            if (farther <= 0.05f)
            {
                continue;
            }

            near = MathF.Max(near, -0.6f);
            bool isCell = depth == 0;
            body.Append(Segment(near, farther, isCell && left, isCell && right));
        }

        if (!ahead)
        {
            body.Append(EndWall(1 - camera, wall));
        }
        else
        {
            float end = 6 - camera;
            var (w, h) = Size(end);
            body.Append($"""<rect x="{F(Cx - w)}" y="{F(Cy - h)}" width="{F(2 * w)}" height="{F(2 * h)}" fill="#020203"/>""");
        }

        body.Append($"""<rect width="{Width}" height="{Height}" fill="url(#vignette)"/>""");
        return Document(Width, Height, body.ToString());
    }

    /// <summary>A face of the cell seen head on while turning: the duct going on, or its wall.</summary>
    private static string Face(bool open, Wall wall) => View(false, open, false, wall, 4);

    /// <summary>The two faces side by side, the left-hand one first, seen through a window that slides by quarters.</summary>
    public static string Turn(int index, string leftFace, string rightFace)
    {
        float offset = index * Width / 4f;
        string Inner(string document) => document[(document.IndexOf('>') + 1)..document.LastIndexOf("</svg>", StringComparison.Ordinal)];
        return Document(Width, Height, $"""
            <g transform="translate({F(-offset)} 0)">{Inner(leftFace)}</g>
            <g transform="translate({F(Width - offset)} 0)">{Inner(rightFace)}</g>
            <rect x="{F(Width - offset - 18)}" y="0" width="36" height="{Height}" fill="#0A0B0F" opacity="0.85"/>
            """);
    }

    private static (float W, float H) Size(float depth) => (HalfWidth / (1 + depth), HalfHeight / (1 + depth));

    /// <summary>The duct between two depths: ceiling, floor and the two walls, or an opening where a side is open.</summary>
    private static string Segment(float near, float far, bool leftOpen, bool rightOpen)
    {
        var (w0, h0) = Size(near);
        var (w1, h1) = Size(far);
        string shade = Shade((near + far) / 2);
        var parts = new StringBuilder();
        parts.Append(Quad("#6A7282", shade, (Cx - w0, Cy - h0), (Cx + w0, Cy - h0), (Cx + w1, Cy - h1), (Cx - w1, Cy - h1)));
        parts.Append(Quad("#4A4F5A", shade, (Cx - w0, Cy + h0), (Cx + w0, Cy + h0), (Cx + w1, Cy + h1), (Cx - w1, Cy + h1)));
        parts.Append(leftOpen ? Opening(-1, w0, h0, w1, h1) : Quad("#58606E", shade, (Cx - w0, Cy - h0), (Cx - w1, Cy - h1), (Cx - w1, Cy + h1), (Cx - w0, Cy + h0)));
        parts.Append(rightOpen ? Opening(1, w0, h0, w1, h1) : Quad("#58606E", shade, (Cx + w0, Cy - h0), (Cx + w1, Cy - h1), (Cx + w1, Cy + h1), (Cx + w0, Cy + h0)));
        parts.Append($"""<rect x="{F(Cx - w1)}" y="{F(Cy - h1)}" width="{F(2 * w1)}" height="{F(2 * h1)}" fill="none" stroke="#6B7280" stroke-width="{F(MathF.Max(1, 5 / (1 + far)))}" opacity="{F(Fade(far))}"/>""");
        for (int rivet = 1; rivet < 4; rivet++)
        {
            float t = rivet / 4f;
            float x = Cx - w1 + (2 * w1 * t);
            parts.Append($"""<circle cx="{F(x)}" cy="{F(Cy - h1 + (6 / (1 + far)))}" r="{F(MathF.Max(1, 5 / (1 + far)))}" fill="#8A919C" opacity="{F(Fade(far))}"/>""");
        }

        return parts.ToString();
    }

    /// <summary>A side opening: the dark of the crossing duct, its floor and ceiling edges running off to that side.</summary>
    private static string Opening(int side, float w0, float h0, float w1, float h1)
    {
        float x0 = Cx + (side * w0);
        float x1 = Cx + (side * w1);
        float inner = (x0 + x1) / 2;
        return $"""
            <path d="M {F(x0)} {F(Cy - h0)} L {F(x1)} {F(Cy - h1)} L {F(x1)} {F(Cy + h1)} L {F(x0)} {F(Cy + h0)} Z" fill="#07080B"/>
            <path d="M {F(x1)} {F(Cy + h1)} L {F(inner)} {F(Cy + (h1 * 0.7f))} L {F(inner)} {F(Cy + (h0 * 0.6f))} L {F(x0)} {F(Cy + h0)} Z" fill="#1A1D23"/>
            <path d="M {F(x1)} {F(Cy - h1)} L {F(inner)} {F(Cy - (h1 * 0.7f))} L {F(inner)} {F(Cy - (h0 * 0.6f))} L {F(x0)} {F(Cy - h0)} Z" fill="#22262D"/>
            <path d="M {F(x1)} {F(Cy - h1)} V {F(Cy + h1)}" stroke="#7B8390" stroke-width="3"/>
            """;
    }

    /// <summary>The wall that ends the duct, and what is at it.</summary>
    private static string EndWall(float depth, Wall wall)
    {
        var (w, h) = Size(depth);
        var (x, y) = (Cx - w, Cy - h);
        float unit = 1 / (1 + depth);
        var parts = new StringBuilder($"""<rect x="{F(x)}" y="{F(y)}" width="{F(2 * w)}" height="{F(2 * h)}" fill="#525966" stroke="#7A818E" stroke-width="{F(4 * unit)}"/>""");
        parts.Append($"""<path d="M {F(Cx)} {F(y)} V {F(Cy + h)}" stroke="#2B2F37" stroke-width="{F(6 * unit)}"/>""");
        foreach (var (rx, ry) in (ReadOnlySpan<(float, float)>)[(-0.85f, -0.8f), (0.85f, -0.8f), (-0.85f, 0.8f), (0.85f, 0.8f)])
        {
            parts.Append($"""<circle cx="{F(Cx + (rx * w))}" cy="{F(Cy + (ry * h))}" r="{F(8 * unit)}" fill="#9098A4"/>""");
        }

        switch (wall)
        {
            case Wall.Lamp:
                parts.Append(Lamp(Cx, Cy + (h * 0.62f), unit));
                break;
            case Wall.LampTaken:
                parts.Append($"""<ellipse cx="{F(Cx)}" cy="{F(Cy + (h * 0.8f))}" rx="{F(70 * unit)}" ry="{F(18 * unit)}" fill="none" stroke="#8A8F98" stroke-width="{F(3 * unit)}" stroke-dasharray="{F(10 * unit)} {F(8 * unit)}" opacity="0.7"/>""");
                break;
            case Wall.Grille:
                parts.Append(Grille(w, h, unit, "#F2C66D", 0.55f));
                break;
            case Wall.Exit:
                parts.Append(Grille(w, h, unit, "#CFE6FF", 0.95f));
                parts.Append($"""<rect x="{F(x)}" y="{F(y)}" width="{F(2 * w)}" height="{F(2 * h)}" fill="url(#exit)"/>""");
                break;
        }

        return parts.ToString();
    }

    /// <summary>Slats across a hole in the wall, with the light of the room beyond coming through.</summary>
    private static string Grille(float w, float h, float unit, string light, float strength)
    {
        var (gw, gh) = (w * 0.62f, h * 0.5f);
        var parts = new StringBuilder($"""<rect x="{F(Cx - gw)}" y="{F(Cy - gh)}" width="{F(2 * gw)}" height="{F(2 * gh)}" fill="{light}" opacity="{F(strength)}"/>""");
        for (int slat = 0; slat < 6; slat++)
        {
            float sy = Cy - gh + (2 * gh * (slat + 0.5f) / 6);
            parts.Append($"""<rect x="{F(Cx - gw)}" y="{F(sy - (gh / 10))}" width="{F(2 * gw)}" height="{F(gh / 6)}" fill="#23262D"/>""");
        }

        parts.Append($"""<rect x="{F(Cx - gw)}" y="{F(Cy - gh)}" width="{F(2 * gw)}" height="{F(2 * gh)}" fill="none" stroke="#1A1C21" stroke-width="{F(10 * unit)}"/>""");
        return parts.ToString();
    }

    /// <summary>A UV lamp standing on the duct's floor, its violet glass aglow.</summary>
    private static string Lamp(float x, float y, float unit)
    {
        float s = unit * 1.6f;
        return $"""
            <ellipse cx="{F(x)}" cy="{F(y + (52 * s))}" rx="{F(120 * s)}" ry="{F(26 * s)}" fill="#9A6BFF" opacity="0.35"/>
            <rect x="{F(x - (26 * s))}" y="{F(y - (20 * s))}" width="{F(52 * s)}" height="{F(64 * s)}" rx="{F(8 * s)}" fill="#2A2D36" stroke="#111" stroke-width="{F(3 * s)}"/>
            <rect x="{F(x - (18 * s))}" y="{F(y - (12 * s))}" width="{F(36 * s)}" height="{F(40 * s)}" rx="{F(6 * s)}" fill="#B28CFF"/>
            <path d="M {F(x - (14 * s))} {F(y - (20 * s))} Q {F(x)} {F(y - (46 * s))} {F(x + (14 * s))} {F(y - (20 * s))}" fill="none" stroke="#8A8F98" stroke-width="{F(5 * s)}"/>
            """;
    }

    private static string Quad(string color, string shade, params (float X, float Y)[] points) =>
        $"""<path d="M {string.Join(" L ", points.Select(point => $"{F(point.X)} {F(point.Y)}"))} Z" fill="{color}"/>"""
        + $"""<path d="M {string.Join(" L ", points.Select(point => $"{F(point.X)} {F(point.Y)}"))} Z" fill="#000" opacity="{shade}"/>""";

    /// <summary>Farther is darker: how much black lies over a face at a depth.</summary>
    private static string Shade(float depth) => F(Math.Clamp(1 - MathF.Exp(-Math.Max(depth, 0) * 0.42f), 0, 0.95f));

    private static float Fade(float depth) => MathF.Exp(-Math.Max(depth, 0) * 0.5f);

    private static string F(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    private const string Defs = """
        <defs>
          <radialGradient id="vignette" cx="0.5" cy="0.5" r="0.75"><stop offset="0.55" stop-color="#000" stop-opacity="0"/><stop offset="1" stop-color="#000" stop-opacity="0.55"/></radialGradient>
          <radialGradient id="exit" cx="0.5" cy="0.5" r="0.6"><stop offset="0" stop-color="#E8F4FF" stop-opacity="0.55"/><stop offset="1" stop-color="#E8F4FF" stop-opacity="0"/></radialGradient>
        </defs>
        """;

    private static string Document(int width, int height, string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" stroke="none">{body}</svg>""";
}
