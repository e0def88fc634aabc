namespace Tessu.Engine.Rendering;

/// <summary>Draws one sprite with its pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set => Change(ref field, value); }

    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite about its pivot.</summary>
    public bool FlipX { get; set => Change(ref field, value); }

    public bool FlipY { get; set => Change(ref field, value); }

    /// <summary>When set, the sprite is stretched to this size while its borders keep theirs.</summary>
    public Vector2? SlicedSize { get; set => Change(ref field, value); }

    internal override bool KeepsBounds => true;

    /// <summary>The quad as it was last drawn, which a still sprite in a still view draws again as it is.</summary>
    [NotCopied]
    private DrawList.KeptQuad? kept;

    public override Rect LocalBounds => FlipX || FlipY ? Area.Transformed(Mirror) : Area;

    private Rect Area => Sprite == null ? default : SlicedSize is { } size ? Sprite.BoundsAt(size) : Sprite.Bounds;

    private Matrix3x2 Mirror => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    public override void Draw(DrawList list)
    {
        if (Sprite == null)
        {
            return;
        }

        if (FlipX || FlipY)
        {
            list.Transform = Mirror * list.Transform;
        }

        if (SlicedSize == null)
        {
            list.AddQuad(Sprite.Texture, Area, Sprite.Uv, Color, Material, kept ??= new());
        }
        else
        {
            list.AddSliced(Sprite, Area, Color, Material);
        }
    }
}
