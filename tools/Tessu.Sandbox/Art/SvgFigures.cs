using System.Globalization;

namespace Tessu.Sandbox.Art;

/// <summary>How a drawn townsperson holds their arms.</summary>
public enum FigurePose
{
    Wave,

    /// <summary>One arm up, holding something.</summary>
    Hold,
    Surprised,

    /// <summary>Both hands forward and to the right, as on a rod.</summary>
    Reach,

    /// <summary>Both arms up, smiling.</summary>
    Cheer,
}

/// <summary>The big-headed townsfolk of the sample pictures, in the world's outline, for SVG scenes whose y runs down.</summary>
public static class SvgFigures
{
    public const string Skin = "#FFDCC0";

    /// <summary>Where the hand of a <see cref="FigurePose.Reach"/> rests, from the feet, before scaling.</summary>
    public static readonly (double X, double Y) ReachHand = (52, -64);

    public const string ChefHat = """
        <path d="M-40-176q-22-30 8-42q10-26 32-16q22-10 32 16q30 12 8 42z" fill="#FFFFFF"/><rect x="-40" y="-182" width="80" height="18" rx="6" fill="#FFFFFF"/>
        """;

    private const string Ink = "#3B3049";

    /// <summary>
    /// A townsperson whose feet stand at (x, y), about 190 high before scaling. A hat takes the hair's place; what is held sits at
    /// the raised hand of <see cref="FigurePose.Hold"/>.
    /// </summary>
    public static string Person(double x, double y, double scale, string hair, string shirt, string legs, FigurePose pose, string? hat = null,
        string? held = null)
    {
        string arms = pose switch
        {
            FigurePose.Wave => Arm("M-24-86q-16 20-14 44", -38, -42) + Arm("M24-86q28-8 40-58", 64, -144),
            FigurePose.Hold => Arm("M-24-86q-16 20-14 44", -38, -42) + Arm("M24-86q30-8 38-70", 62, -156)
                + $"""<g transform="translate(62 -156)">{held}</g>""",
            FigurePose.Reach => Arm("M-22-86q4 24 30 24", 14, -62) + Arm("M24-86q16 16 28 22", ReachHand.X, ReachHand.Y),
            _ => Arm("M-24-86q-34-10-44-62", -68, -148) + Arm("M24-86q34-10 44-62", 68, -148),
        };
        string face = pose == FigurePose.Surprised
            ? $"""<g fill="{Ink}"><circle cx="-17" cy="-136" r="7"/><circle cx="17" cy="-136" r="7"/><ellipse cx="0" cy="-112" rx="9" ry="11"/></g><path d="M-28-158l14-6M28-158l-14-6" stroke-width="4" fill="none"/>"""
            : $"""<g fill="{Ink}"><circle cx="-16" cy="-136" r="6"/><circle cx="16" cy="-136" r="6"/></g><path d="M-9-116q9 9 18 0" stroke-width="4" fill="none"/>""";
        string top = hat ?? $"""<path d="M-50-138a50 50 0 0 1 100 0q-14-26-44-24q-8 12-30 12q-16 0-26 12z" fill="{hair}"/>""";
        string apron = hat == ChefHat ? """<path d="M-20-84h40v48h-40z" fill="#FFFFFF"/>""" : "";
        return $"""
            <g transform="translate({N(x)} {N(y)}) scale({N(scale)})">
              <ellipse cy="0" rx="38" ry="9" fill="{Ink}" opacity=".22" stroke="none"/>
              <rect x="-19" y="-44" width="15" height="42" rx="6" fill="{legs}"/><rect x="4" y="-44" width="15" height="42" rx="6" fill="{legs}"/>
              <ellipse cx="-12" cy="-3" rx="12" ry="6" fill="{Ink}"/><ellipse cx="12" cy="-3" rx="12" ry="6" fill="{Ink}"/>
              {(pose == FigurePose.Reach ? "" : arms)}
              <path d="M-26-38q-4-44 4-54h44q8 10 4 54z" fill="{shirt}"/>{apron}
              {(pose == FigurePose.Reach ? arms : "")}
              <circle cy="-136" r="48" fill="{Skin}"/>
              {top}
              <g fill="#F7B6CE" stroke="none" opacity=".85"><ellipse cx="-30" cy="-118" rx="9" ry="6"/><ellipse cx="30" cy="-118" rx="9" ry="6"/></g>
              {face}
              <g fill="#FFFFFF" stroke="none"><circle cx="-14" cy="-139" r="2"/><circle cx="18" cy="-139" r="2"/></g>
            </g>
            """;
    }

    private static string Arm(string path, double handX, double handY) => $"""
        <path d="{path}" stroke="{Ink}" stroke-width="19" fill="none"/><path d="{path}" stroke="{Skin}" stroke-width="13" fill="none"/>
        <circle cx="{N(handX)}" cy="{N(handY)}" r="9" fill="{Skin}"/>
        """;

    private static string N(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
