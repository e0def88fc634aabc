namespace Tessu.Engine.Rendering;

/// <summary>Free triangles. Renderers may share one, and all show a change at once.</summary>
public sealed class Mesh
{
    private Vertex[] vertices = [];
    private ushort[] indices = [];

    public string Name { get; set; } = "";

    public ReadOnlySpan<Vertex> Vertices => vertices;

    public ReadOnlySpan<ushort> Indices => indices;

    public Rect Bounds { get; private set; }

    /// <summary>A rectangle that shows the part <paramref name="uv"/> of the material's texture.</summary>
    public static Mesh Quad(Rect rect, Rect uv)
    {
        var mesh = new Mesh();
        mesh.Set(
            [rect.Min, new(rect.Right, rect.Bottom), rect.Max, new(rect.Left, rect.Top)],
            [0, 1, 2, 0, 2, 3],
            [uv.Min, new(uv.Right, uv.Bottom), uv.Max, new(uv.Left, uv.Top)]);
        return mesh;
    }

    /// <summary>Replaces the shape: at most 65,535 points, three indices a triangle. Missing colours are white.</summary>
    public void Set(
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<int> triangles,
        ReadOnlySpan<Vector2> uvs = default,
        ReadOnlySpan<Color32> colors = default)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(points.Length, ushort.MaxValue);
        if (triangles.Length % 3 != 0
            || triangles.ContainsAnyInRange(points.Length, int.MaxValue)
            || triangles.ContainsAnyInRange(int.MinValue, -1))
        {
            throw new ArgumentException("The triangles do not fit the points.", nameof(triangles));
        }

        Array.Resize(ref vertices, points.Length);
        Array.Resize(ref indices, triangles.Length);
        for (var i = 0; i < points.Length; i++)
        {
            vertices[i] = new Vertex(points[i], i < uvs.Length ? uvs[i] : default, i < colors.Length ? colors[i] : Color32.White);
        }

        for (var i = 0; i < triangles.Length; i++)
        {
            indices[i] = (ushort)triangles[i];
        }

        Bounds = Rect.Around(points);
    }

    public void Clear() => Set([], []);
}
