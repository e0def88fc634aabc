using System.Runtime.InteropServices;

namespace Tessu.Engine.Rendering;

/// <summary>Draws a ribbon through points in the object's space. The material's texture is stretched along it.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector2> Points { get; } = [];

    public float Width { get; set; } = 1;

    public Color Color { get; set; } = Color.White;

    /// <summary>Joins the last point to the first.</summary>
    public bool Loop { get; set; }

    public override Rect LocalBounds => Rect.Around(CollectionsMarshal.AsSpan(Points)).Inflate(Width);

    public override void Draw(DrawList list) => list.AddLine(CollectionsMarshal.AsSpan(Points), Width, Color, Loop, Material);
}
