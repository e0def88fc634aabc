using Tessu.Engine.Rendering;

namespace Tessu.Engine.UI;

/// <summary>A texture, or part of one, stretched over the rectangle. Without a texture it draws nothing.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public Rect Uv { get; set; } = new(0, 0, 1, 1);

    protected internal override void Draw(DrawList list, Color tint)
    {
        if (Texture is not null)
        {
            list.AddQuad(Texture, Rect.LocalRect, Uv, Color * tint, Material);
        }
    }
}
