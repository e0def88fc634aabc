using SkiaSharp;
using Tessu.Engine.Text;

namespace Tessu.Engine.Rendering;

/// <summary>Paints smooth shapes into a new texture, on any thread. Points are pixels from the bottom left; calls chain.</summary>
public sealed class Painter : IDisposable
{
    private readonly RenderSurface surface;
    private readonly SKCanvas canvas;

    public Painter(int width, int height)
    {
        var pixels = SKSurface.Create(ImageCodec.Premultiplied(width, height))
            ?? throw new ArgumentOutOfRangeException(nameof(width), $"A picture cannot be {width} by {height} pixels.");
        surface = new RenderSurface(pixels, width, height);
        canvas = surface.Edit();
    }

    /// <summary>The whole picture.</summary>
    public Rect Area => new(0, 0, surface.Width, surface.Height);

    /// <summary>Applied to the shapes painted from now on.</summary>
    public Matrix3x2 Transform
    {
        get;
        set
        {
            field = value;
            canvas.SetMatrix(new SKMatrix(value.M11, value.M21, value.M31, value.M12, value.M22, value.M32, 0, 0, 1));
        }
    } = Matrix3x2.Identity;

    /// <summary>Paints a picture in one go.</summary>
    public static Texture Paint(int width, int height, Action<Painter> paint)
    {
        using var painter = new Painter(width, height);
        paint(painter);
        return painter.ToTexture();
    }

    public Painter Fill(Brush brush) => With(brush, canvas.DrawPaint);

    public Painter Rectangle(Rect rect, Brush brush) => RoundedRect(rect, 0, brush);

    public Painter RoundedRect(Rect rect, float radius, Brush brush) =>
        With(brush, paint => canvas.DrawRoundRect(rect.ToSkia(), radius, radius, paint));

    public Painter Oval(Rect rect, Brush brush) => With(brush, paint => canvas.DrawOval(rect.ToSkia(), paint));

    public Painter Circle(Vector2 center, float radius, Brush brush) => Oval(Rect.FromCenter(center, new Vector2(radius * 2)), brush);

    /// <summary>Part of an oval, anticlockwise from the right: a curve when stroked, a pie slice when filled.</summary>
    public Painter Arc(Rect rect, float startDegrees, float sweepDegrees, Brush brush) =>
        With(brush, paint => canvas.DrawArc(rect.ToSkia(), startDegrees, sweepDegrees, useCenter: !paint.IsStroke, paint));

    public Painter Line(Vector2 from, Vector2 to, Color color, float width) =>
        With(Brush.Stroke(color, width), paint => canvas.DrawLine(from.ToSkia(), to.ToSkia(), paint));

    public Painter Polygon(IEnumerable<Vector2> points, Brush brush, bool closed = true)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points.Select(point => point.ToSkia()).ToArray(), closed);
        return Draw(builder.Detach(), brush);
    }

    /// <summary>A path in SVG's notation, such as "M 0 0 L 8 0 Q 8 8 0 8 Z", but with y up.</summary>
    public Painter Path(string data, Brush brush) =>
        Draw(SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Not a path: {data}"), brush);

    /// <summary>An icon of the <see cref="IconFont"/>, such as "coins", filling a rectangle.</summary>
    public Painter Icon(string name, Rect rect, Brush brush) => Draw(IconFont.Outline(name, rect), brush);

    public Painter Image(Texture texture, Rect rect)
    {
        using var block = PixelBlock.From(texture, halvings: 0);
        using var image = block.ToImage();
        canvas.DrawImage(image, rect.ToSkia(), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return this;
    }

    /// <summary>What has been painted so far. The caller destroys it.</summary>
    public Texture ToTexture() => new(surface.Width, surface.Height, surface.ReadPixels());

    public void Dispose() => surface.Dispose();

    private Painter Draw(SKPath path, Brush brush)
    {
        using (path)
        {
            return With(brush, paint => canvas.DrawPath(path, paint));
        }
    }

    private Painter With(Brush brush, Action<SKPaint> draw)
    {
        using var paint = brush.ToPaint();
        draw(paint);
        return this;
    }
}
