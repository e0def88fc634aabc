using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tessu.Engine.Rendering;

/// <summary>Gathers consecutive triangles that are filled alike and hands them to the canvas as one draw.</summary>
internal sealed unsafe class TriangleBatch
{
    private const int MaxVertices = ushort.MaxValue;
    private const string SkiaLibrary = "libSkiaSharp";

    private readonly SKPaint paint = new();
    private Vector2[] positions = new Vector2[1024];
    private Vector2[] texels = new Vector2[1024];
    private uint[] colors = new uint[1024];
    private ushort[] indices = new ushort[1536];
    private int vertexCount;
    private int indexCount;
    private Fill fill;

    public SKCanvas? Canvas { get; set; }

    /// <summary>How many draws have gone to a canvas so far.</summary>
    public int DrawCount { get; private set; }

    /// <summary>Makes room for a shape and stores its triangles; its vertices must be added next.</summary>
    public void Begin(in Fill shapeFill, int vertices, ReadOnlySpan<ushort> triangles)
    {
        if (!fill.Matches(shapeFill) || vertexCount + vertices > MaxVertices)
        {
            Flush();
            fill = shapeFill;
        }

        Reserve(vertexCount + vertices, indexCount + triangles.Length);
        var target = indices.AsSpan(indexCount, triangles.Length);
        for (var i = 0; i < triangles.Length; i++)
        {
            // The canvas does not check indices, and would read past the vertices.
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(triangles[i], vertices);
            target[i] = (ushort)(vertexCount + triangles[i]);
        }

        indexCount += triangles.Length;
    }

    public void Add(Vector2 position, Vector2 texel, Color32 color)
    {
        positions[vertexCount] = position;
        texels[vertexCount] = texel;
        colors[vertexCount++] = (uint)(color.A << 24 | color.R << 16 | color.G << 8 | color.B);
    }

    public void Flush()
    {
        if (indexCount > 0)
        {
            int vertices = vertexCount, corners = indexCount;
            vertexCount = indexCount = 0;
            Submit(vertices, corners);
        }
    }

    // The managed wrapper takes whole arrays only and allocates an object for every draw.
    [DllImport(SkiaLibrary, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint CopyVertices(
        SKVertexMode mode, int count, void* positions, void* texels, void* colors, int corners, void* indices);

    [DllImport(SkiaLibrary, EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawVertices(nint canvas, nint vertices, SKBlendMode colorMode, nint paint);

    [DllImport(SkiaLibrary, EntryPoint = "sk_vertices_unref")]
    private static extern void ReleaseVertices(nint vertices);

    private void Submit(int vertices, int corners)
    {
        var image = fill.Source.GetShader(fill.Filter, fill.Wrap);
        using var program = fill.Shaded?.Shader?.Bind(image, fill.Source.Size, fill.Shaded);
        paint.Shader = program ?? image;
        paint.BlendMode = fill.Blend switch
        {
            BlendMode.Additive => SKBlendMode.Plus,
            BlendMode.Multiply => SKBlendMode.Multiply,
            BlendMode.Screen => SKBlendMode.Screen,
            _ => SKBlendMode.SrcOver,
        };
        fixed (void* p = positions, t = texels, c = colors, i = indices)
        {
            nint copy = CopyVertices(SKVertexMode.Triangles, vertices, p, t, c, corners, i);
            DrawVertices(Canvas!.Handle, copy, SKBlendMode.Modulate, paint.Handle);
            ReleaseVertices(copy);
        }

        // A paint that kept the shader would keep the page's snapshot, and the next upload would copy the page.
        paint.Shader = null;
        DrawCount++;
    }

    private void Reserve(int vertices, int corners)
    {
        if (vertices > positions.Length)
        {
            Array.Resize(ref positions, vertices * 2);
            Array.Resize(ref texels, vertices * 2);
            Array.Resize(ref colors, vertices * 2);
        }

        if (corners > indices.Length)
        {
            Array.Resize(ref indices, corners * 2);
        }
    }

    /// <summary>All that triangles must have in common to be drawn together.</summary>
    public readonly record struct Fill(ImageSource Source, TextureFilter Filter, TextureWrap Wrap, BlendMode Blend, Material? Shaded)
    {
        public bool Matches(in Fill other) =>
            Source == other.Source && Filter == other.Filter && Wrap == other.Wrap && Blend == other.Blend && Shaded == other.Shaded;
    }
}
