namespace Tessu.Engine.Rendering;

/// <summary>A rectangle of a texture with a pivot. It does not own the texture.</summary>
public sealed class Sprite
{
    /// <summary>The whole texture, pivoted at its centre.</summary>
    public Sprite(Texture texture, SpriteBorder border = default)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), 1, border)
    {
    }

    public Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 1, SpriteBorder border = default)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = texture.Name;
        Uv = new Rect(rect.X / texture.Width, rect.Y / texture.Height, rect.Width / texture.Width, rect.Height / texture.Height);
        Size = new Vector2(rect.Width, rect.Height) / pixelsPerUnit;
        Bounds = BoundsAt(Size);
    }

    public string Name { get; set; }

    public Texture Texture { get; }

    /// <summary>The part of the texture, in pixels from its bottom left.</summary>
    public Rect Rect { get; }

    /// <summary>The point that sits on the object's position, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 Pivot { get; }

    public Vector2 PivotInPixels => Pivot * Rect.Size;

    public float PixelsPerUnit { get; }

    public SpriteBorder Border { get; }

    /// <summary>The part of the texture, in texture coordinates.</summary>
    public Rect Uv { get; }

    /// <summary>The size in units.</summary>
    public Vector2 Size { get; }

    /// <summary>What the sprite covers around its pivot, in units.</summary>
    public Rect Bounds { get; }

    /// <summary>What the sprite covers around its pivot when stretched to a size.</summary>
    public Rect BoundsAt(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
}
