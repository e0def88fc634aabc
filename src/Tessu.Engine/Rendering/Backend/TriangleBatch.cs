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
    private int shapeStart;
    private Fill fill;

    public SKCanvas? Canvas { get; set; }

    /// <summary>How many draws have gone to a canvas so far.</summary>
    public int DrawCount { get; private set; }

    /// <summary>How many draws ended because the next shape samples another image.</summary>
    public int SourceChanges { get; private set; }

    /// <summary>How many pixels the triangles given so far cover inside their clips, counting each time a pixel is covered.</summary>
    public double FilledPixels { get; private set; }

    /// <summary>Makes room for a shape and stores its triangles; its vertices must be added next.</summary>
    public void Begin(in Fill shapeFill, int vertices, ReadOnlySpan<ushort> triangles)
    {
        if (!fill.Matches(shapeFill) || vertexCount + vertices > MaxVertices)
        {
            SourceChanges += indexCount > 0 && fill.Source != shapeFill.Source ? 1 : 0;
            Flush();
            fill = shapeFill;
        }

        Reserve(vertexCount + vertices, indexCount + triangles.Length);
        shapeStart = indexCount;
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

    /// <summary>Counts the pixels that the shape begun last covers inside a clip, once its vertices are in.</summary>
    public void CountFilled(Vector2 clipMin, Vector2 clipMax)
    {
        for (int i = shapeStart; i + 2 < indexCount; i += 3)
        {
            FilledPixels += ClippedArea(positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]], clipMin, clipMax);
        }
    }

    public void CountCover(float pixels) => FilledPixels += pixels;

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

    private static float ClippedArea(Vector2 a, Vector2 b, Vector2 c, Vector2 clipMin, Vector2 clipMax)
    {
        Vector2 min = Vector2.Min(a, Vector2.Min(b, c)), max = Vector2.Max(a, Vector2.Max(b, c));
        if (max.X <= clipMin.X || max.Y <= clipMin.Y || min.X >= clipMax.X || min.Y >= clipMax.Y)
        {
            return 0;
        }

        if (min.X >= clipMin.X && min.Y >= clipMin.Y && max.X <= clipMax.X && max.Y <= clipMax.Y)
        {
            return MathF.Abs(Cross(b - a, c - a)) / 2;
        }

        // Cut by each side of the clip in turn; a triangle cut by four sides has at most seven corners.
        Span<Vector2> polygon = stackalloc Vector2[8], cut = stackalloc Vector2[8];
        (polygon[0], polygon[1], polygon[2]) = (a, b, c);
        int count = 3;
        for (int side = 0; side < 4 && count > 0; side++)
        {
            int kept = 0;
            for (int i = 0; i < count; i++)
            {
                Vector2 from = polygon[i], to = polygon[(i + 1) % count];
                float inFrom = Inside(from, side, clipMin, clipMax), inTo = Inside(to, side, clipMin, clipMax);
                if (inFrom >= 0)
                {
                    cut[kept++] = from;
                }

                if ((inFrom >= 0) != (inTo >= 0))
                {
                    cut[kept++] = from + (to - from) * (inFrom / (inFrom - inTo));
                }
            }

            cut[..kept].CopyTo(polygon);
            count = kept;
        }

        float area = 0;
        for (int i = 1; i + 1 < count; i++)
        {
            area += Cross(polygon[i] - polygon[0], polygon[i + 1] - polygon[0]);
        }

        return MathF.Abs(area) / 2;
    }

    /// <summary>How far a point lies inside one side of the clip: left, bottom, right, top.</summary>
    private static float Inside(Vector2 point, int side, Vector2 clipMin, Vector2 clipMax) => side switch
    {
        0 => point.X - clipMin.X,
        1 => point.Y - clipMin.Y,
        2 => clipMax.X - point.X,
        _ => clipMax.Y - point.Y,
    };

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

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
