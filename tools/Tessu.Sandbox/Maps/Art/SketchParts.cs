/*
 * Adds compound details to Sketch as extension methods, each built from Sketch's own primitives
 * and returning the same sketch so that calls chain. Awning and Post take tiles and height steps,
 * Flowers and Flame take pixels.
 */
namespace Tessu.Sandbox.Maps;

/// <summary>Details that several decorations share.</summary>
public static class SketchParts
{
    private const float StripeWidth = 0.5f;

    /// <summary>Striped cloth that slopes from a high edge to a low one, each given as y and height.</summary>
    public static Sketch Awning(this Sketch s, Color color, float x0, float x1, Vector2 high, Vector2 low)
    {
        // The stripes share the real width evenly: 3 tiles give six of 0.5, while 2.2 give four of
        // 0.55. A width that rounds to no stripes draws nothing.
        var count = (int)MathF.Round((x1 - x0) / StripeWidth);
        for (var i = 0; i < count; i++)
        {
            var (a, b, stripe) =
                (float.Lerp(x0, x1, (float)i / count), float.Lerp(x0, x1, (i + 1f) / count), i % 2 == 0 ? color : Palette.Cream);
            // The sloping strip comes first, then a darker valance hanging 0.6 below its low edge.
            s.Face(stripe, new Vector3(a, high.X, high.Y), new(b, high.X, high.Y), new(b, low.X, low.Y), new(a, low.X, low.Y))
                .Front(Sketch.Darker(stripe), low.X, a, b, low.Y - 0.6f, low.Y);
        }

        return s;
    }

    public static Sketch Post(this Sketch s, Color color, float x, float y, float height, float half = 0.09f) =>
        s.Box(color, new(x - half, y - half, 0), new(x + half, y + half, height));

    /// <summary>Blooms on stalks, at points in pixels.</summary>
    public static Sketch Flowers(this Sketch s, Color petals, params Vector2[] feet)
    {
        foreach (var foot in feet)
        {
            var (x, y) = (foot.X, foot.Y + 13);
            s.Paint.Line(foot, new(x, y), Palette.Needle, 2.4f);
            // Five petals in one outline hide the stalk's tip, and the gold centre goes over them.
            s.Cloud(petals, (x - 3, y + 2, 2.8f), (x + 3, y + 2, 2.8f), (x - 2, y - 2, 2.8f), (x + 2, y - 2, 2.8f), (x, y + 4, 2.8f))
                .Dots(Palette.Gold, (x, y + 0.5f, 2.1f));
        }

        return s;
    }

    public static Sketch Flame(this Sketch s, Vector2 foot, float size)
    {
        // The smaller gold flame must follow the orange one, or it would be hidden.
        foreach (var (color, r) in new[] { (Palette.Orange, size), (Palette.Gold, size * 0.55f) })
        {
            s.Shape(color,
                $"M {foot.X} {foot.Y} c {-r * 1.5f} 0 {-r} {r * 1.4f} {r * 0.1f} {r * 2.6f} "
                + $"c 0 {-r} {r * 1.9f} {-r * 2.6f} {-r * 0.1f} {-r * 2.6f} Z");
        }

        return s;
    }
}
