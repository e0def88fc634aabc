using Tessu.Engine.Rendering;

namespace Tessu.Engine.UI;

/// <summary>A sprite or, without one, a plain box that may have round corners and a border. Either can be partly filled.</summary>
public class Image : Graphic, ILayoutSource
{
    public Sprite? Sprite { get; set => SetAndRelayout(ref field, value); }

    /// <summary>The sprite's borders keep their size while its middle stretches.</summary>
    public bool IsSliced { get; set => SetAndRelayout(ref field, value); }

    public bool PreservesAspect { get; set => SetAndRelayout(ref field, value); }

    /// <summary>Keeps the sprite's shape and grows it until it covers the rectangle, overhanging on two sides.</summary>
    public bool Covers { get; set; }

    /// <summary>Draws nothing, instead of a box, while there is no sprite.</summary>
    public bool NeedsSprite { get; set; }

    /// <summary>Of the box; anything above half the shorter side makes a pill or a disc.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Of a line just inside the edge, in <see cref="BorderColor"/>.</summary>
    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; } = Color.White;

    /// <summary>How far a copy of the box, in <see cref="ShadowColor"/>, shows beneath it.</summary>
    public float ShadowDrop { get; set; }

    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.25f);

    public FillMethod FillMethod { get; set; }

    /// <summary>The share that <see cref="FillMethod"/> shows.</summary>
    public float FillAmount { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    /// <summary>Where a radial fill starts, in degrees clockwise from the top.</summary>
    public float FillStartAngle { get; set; }

    private Vector2 NaturalSize => IsSliced ? default : Sprite?.Size ?? default;

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize() => Rect.Size = Sprite?.Size ?? Rect.Size;

    public Extent MeasureWidth() => new(0, NaturalSize.X);

    public Extent MeasureHeight(float width) =>
        new(0, PreservesAspect && width < NaturalSize.X ? NaturalSize.Y * width / NaturalSize.X : NaturalSize.Y);

    protected internal override void Draw(DrawList list, Color tint)
    {
        var area = Rect.LocalRect;
        if (area.IsEmpty || (Sprite is null && NeedsSprite) || (FillMethod != FillMethod.None && FillAmount == 0))
        {
            return;
        }

        if (Sprite is { } sprite && (PreservesAspect || Covers) && !IsSliced)
        {
            var ratio = area.Size / sprite.Size;
            area = Maths.Rect.FromCenter(area.Center, sprite.Size * (Covers ? MathF.Max(ratio.X, ratio.Y) : MathF.Min(ratio.X, ratio.Y)));
        }

        var painter = new ShapePainter(list, Material, FillMask.Of(FillMethod, FillAmount, FillStartAngle, area));
        if (Sprite is null)
        {
            painter.Box(area with { Y = area.Y - ShadowDrop }, CornerRadius, ShadowDrop > 0 ? ShadowColor * tint : default);
            painter.Box(area, CornerRadius, Color * tint);
        }
        else
        {
            painter.Sprite(Sprite, area, IsSliced, Color * tint);
        }

        if (BorderWidth > 0)
        {
            painter.Outline(area, CornerRadius, BorderWidth, BorderColor * tint);
        }
    }
}
