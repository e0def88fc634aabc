namespace Tessu.Engine.Rendering;

/// <summary>Draws a mesh with its material's texture and colour.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override Rect LocalBounds => Mesh?.Bounds ?? default;

    public override void Draw(DrawList list)
    {
        if (Mesh != null)
        {
            list.AddTriangles(null, Mesh.Vertices, Mesh.Indices, Material);
        }
    }
}
