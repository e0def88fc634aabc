using SkiaSharp;

namespace Tessu.Engine.Rendering;

/// <summary>How a <see cref="Painter"/> colours a shape. A plain colour converts to a brush that fills.</summary>
public readonly record struct Brush(Color Color)
{
    /// <summary>Above zero, the shape's edge is drawn this wide, with round ends and corners, and its inside is left alone.</summary>
    public float StrokeWidth { get; init; }

    /// <summary>Softens the edge, as for a shadow or a glow; the blur reaches about three times this far.</summary>
    public float Blur { get; init; }

    /// <summary>Cuts the shape out of what is already painted.</summary>
    public bool Erases { get; init; }

    private Func<SKShader>? Shade { get; init; }

    public static Brush Eraser => new(Color.White) { Erases = true };

    public static implicit operator Brush(Color color) => new(color);

    public static Brush Stroke(Color color, float width) => new(color) { StrokeWidth = width };

    public static Brush Linear(Vector2 from, Vector2 to, Gradient gradient) => new(Color.White)
    {
        Shade = () => SKShader.CreateLinearGradient(from.ToSkia(), to.ToSkia(), Colors(gradient), Stops(gradient), SKShaderTileMode.Clamp),
    };

    public static Brush Radial(Vector2 center, float radius, Gradient gradient) => new(Color.White)
    {
        Shade = () => SKShader.CreateRadialGradient(center.ToSkia(), radius, Colors(gradient), Stops(gradient), SKShaderTileMode.Clamp),
    };

    internal SKPaint ToPaint()
    {
        using var shader = Shade?.Invoke();
        using var blur = Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur) : null;
        return new SKPaint
        {
            IsAntialias = true,
            Color = Color.ToSkia(),
            IsStroke = StrokeWidth > 0,
            StrokeWidth = StrokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            BlendMode = Erases ? SKBlendMode.DstOut : SKBlendMode.SrcOver,
            Shader = shader,
            MaskFilter = blur,
        };
    }

    private static SKColor[] Colors(Gradient gradient) => [.. gradient.Stops.Select(stop => stop.Color.ToSkia())];

    private static float[] Stops(Gradient gradient) => [.. gradient.Stops.Select(stop => stop.Position)];
}
