using Tessu.Engine.Rendering;
using Tessu.Maps;

namespace Tessu.Sandbox.Maps;

/// <summary>
/// Draws an object in the world's manner: flat colour within a dark outline. Points are tiles from the footprint's far corner
/// and height steps; the front is the side of the largest y. Flat shapes are in pixels from the middle of the footprint, y up.
/// </summary>
public sealed class Sketch(Painter painter, Vector3Int length, Matrix3x2 placement)
{
    public static readonly Color Ink = Color.Hex(0x3B3049);

    private const float OutlineWidth = 2.4f;
    private const float Margin = 28;
    private const float Density = 1.5f;
    private const float GlowMargin = 230;
    private const float GlowDensity = 0.5f;

    private static readonly Brush Outline = Brush.Stroke(Ink, OutlineWidth);
    private static readonly Color Shade = new(0.88f, 0.84f, 0.88f);

    private readonly List<Action<Painter>> lights = [];

    /// <summary>For shapes without an outline.</summary>
    public Painter Paint
    {
        get
        {
            painter.Transform = Matrix3x2.CreateTranslation(Middle) * placement;
            return painter;
        }
    }

    /// <summary>The middle of the footprint, seen from the tile that the object stands on.</summary>
    private Vector2 Middle => Project(new Vector3(1 - length.X, 1 - length.Y, 0) / 2);

    public static Vector2 Project(Vector3 point) => Tessu.Maps.Convert.Transform.Position.IsometricToScreen(point);

    public static Color Darker(Color color) => color * Shade;

    public static Color Lighter(Color color) => Color.Lerp(color, Color.White, 0.22f);

    /// <summary>The picture, and the light that it gives at night if it gives any.</summary>
    public static (Sprite Picture, Sprite? Glow) Render(Vector3Int length, Action<Sketch> draw, float density = Density)
    {
        Sketch drawn = null!;
        var picture = Sheet(length, Margin, density, (painter, placement) => draw(drawn = new Sketch(painter, length, placement)));
        var glow = drawn.lights.Count == 0 ? null : Sheet(length, GlowMargin, GlowDensity, (painter, placement) =>
        {
            painter.Transform = Matrix3x2.CreateTranslation(drawn.Middle) * placement;
            drawn.lights.ForEach(light => light(painter));
        });
        return (picture, glow);
    }

    public Vector2 At(float x, float y, float z) => Project(new Vector3(x - length.X / 2f, y - length.Y / 2f, z));

    public Sketch Face(Color color, params Vector3[] corners) => Face(color, Flatten(corners));

    public Sketch Face(Color color, params Vector2[] corners)
    {
        Paint.Polygon(corners, color).Polygon(corners, Outline);
        return this;
    }

    /// <summary>A rectangle on a plane that faces the front.</summary>
    public Sketch Front(Color color, float y, float x0, float x1, float z0, float z1) => Face(color, OnFront(y, x0, x1, z0, z1));

    /// <summary>A rectangle on a plane that faces the visible side.</summary>
    public Sketch Side(Color color, float x, float y0, float y1, float z0, float z1) => Face(color, OnSide(x, y0, y1, z0, z1));

    public Sketch Top(Color color, float z, float x0, float y0, float x1, float y1) =>
        Face(color, new Vector3(x0, y0, z), new(x1, y0, z), new(x1, y1, z), new(x0, y1, z));

    public Sketch Box(Color color, Vector3 far, Vector3 near, Color? top = null) =>
        Front(color, near.Y, far.X, near.X, far.Z, near.Z).Side(Darker(color), near.X, far.Y, near.Y, far.Z, near.Z)
            .Top(top ?? Lighter(color), near.Z, far.X, far.Y, near.X, near.Y);

    public Sketch Line(Color color, float width, Vector3 from, Vector3 to)
    {
        Paint.Polygon(Flatten([from, to]), Brush.Stroke(color, width), closed: false);
        return this;
    }

    /// <summary>A flat shape in SVG's path notation.</summary>
    public Sketch Shape(Color color, string path)
    {
        Paint.Path(path, color).Path(path, Outline);
        return this;
    }

    public Sketch Oval(Color color, Vector2 center, float width, float height)
    {
        var area = Rect.FromCenter(center, new(width, height));
        Paint.Oval(area, color).Oval(area, Outline);
        return this;
    }

    /// <summary>Circles within one outline, as for foliage.</summary>
    public Sketch Cloud(Color color, params (float X, float Y, float Radius)[] puffs)
    {
        Array.ForEach(puffs, puff => Paint.Circle(new(puff.X, puff.Y), puff.Radius + OutlineWidth, Ink));
        return Dots(color, puffs);
    }

    public Sketch Dots(Color color, params (float X, float Y, float Radius)[] dots)
    {
        Array.ForEach(dots, dot => Paint.Circle(new(dot.X, dot.Y), dot.Radius, color));
        return this;
    }

    /// <summary>An upright cylinder on the middle of the footprint, in pixels.</summary>
    public Sketch Drum(Color color, float radius, float bottom, float top, Color? lid = null) =>
        Shape(color, $"M {-radius} {top} V {bottom} A {radius} {radius / 2} 0 0 1 {radius} {bottom} V {top} Z")
            .Oval(lid ?? Lighter(color), new(0, top), radius * 2, radius);

    public Sketch Shadow(float width)
    {
        Paint.Oval(Rect.FromCenter(Vector2.Zero, new(width, width * 0.45f)), Ink.WithAlpha(0.2f));
        return this;
    }

    /// <summary>A soft pool of light at night.</summary>
    public Sketch Glow(Color color, Vector2 center, float radius, float squash = 1)
    {
        var fade = new Gradient((0, color), (0.45f, color.WithAlpha(color.A * 0.55f)), (1, color.WithAlpha(0)));
        lights.Add(light =>
        {
            var before = light.Transform;
            light.Transform = Matrix3x2.CreateScale(1, squash, center) * before;
            light.Circle(center, radius, Brush.Radial(center, radius, fade)).Transform = before;
        });
        return this;
    }

    /// <summary>A pane that is lit at night.</summary>
    public Sketch Pane(Color color, Color light, params Vector3[] corners)
    {
        var outline = Flatten(corners);
        lights.Add(glow => glow.Polygon(outline, new Brush(light.WithAlpha(0.7f)) { Blur = 14 }).Polygon(outline, light));
        return Face(color, outline);
    }

    internal static Vector3[] OnFront(float y, float x0, float x1, float z0, float z1) =>
        [new(x0, y, z0), new(x1, y, z0), new(x1, y, z1), new(x0, y, z1)];

    internal static Vector3[] OnSide(float x, float y0, float y1, float z0, float z1) =>
        [new(x, y0, z0), new(x, y1, z0), new(x, y1, z1), new(x, y0, z1)];

    private static Sprite Sheet(Vector3Int length, float margin, float density, Action<Painter, Matrix3x2> paint)
    {
        var area = Rect.FromMinMax(
            new(-length.Y * Constant.TILE_HORIZONTAL_HALF, -Constant.TILE_VERTICAL_HALF),
            new(length.X * Constant.TILE_HORIZONTAL_HALF, (length.X + length.Y + length.Z - 1) * Constant.TILE_VERTICAL_HALF))
                .Inflate(margin);
        var size = Vector2Int.Round(area.Size * density);
        var placement = Matrix3x2.CreateTranslation(-area.Min) * Matrix3x2.CreateScale(density);
        var texture = Painter.Paint(size.X, size.Y, painter => paint(painter, placement));
        return new Sprite(texture, new Rect(Vector2.Zero, size), -area.Min * density / size, density);
    }

    private Vector2[] Flatten(Vector3[] corners) => Array.ConvertAll(corners, corner => At(corner.X, corner.Y, corner.Z));
}
