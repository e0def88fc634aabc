using SkiaSharp;

namespace Tessu.Engine.Rendering;

/// <summary>
/// Takes everything that is drawn, as tinted and textured triangles, in back-to-front order. Small textures are packed into
/// atlas pages on first use, so consecutive shapes become one draw whatever their textures. A null texture is plain white.
/// </summary>
public sealed partial class DrawList
{
    /// <summary>Smoothing alone looks right down to about half size; below that a reduced copy of the texture is drawn.</summary>
    private const float SmallestSmoothScale = 0.49f;

    private const float UvSlack = 0.001f;

    private readonly RenderDevice device;
    private readonly TriangleBatch batch = new();

    /// <summary>Where a quad's trimmed parts are written, kept rather than cleared on the stack for every shape.</summary>
    private readonly Vertex[] trimmed = new Vertex[4 * MostBands];
    private SKCanvas canvas = null!;
    private Matrix3x2 view;
    private Matrix3x2 toPixels;
    private AtlasPage? lastPage;

    internal DrawList(RenderDevice device) => this.device = device;

    /// <summary>Takes the points given to the world, or to screen pixels in an overlay. A renderer starts with its object's.</summary>
    public Matrix3x2 Transform
    {
        get;
        set
        {
            field = value;
            toPixels = value * view;
        }
    }

    /// <summary>How many pixels of the target one unit covers under the current transform.</summary>
    public float PixelScale => MathF.Sqrt(MathF.Abs(toPixels.GetDeterminant()));

    internal Matrix3x2 ToPixels => toPixels;

    internal int DrawCount => batch.DrawCount;

    internal int SourceChanges => batch.SourceChanges;

    /// <summary>Pixels covered by triangles so far, as far as they lie inside the clip, each time they are covered.</summary>
    internal double FilledPixels => batch.FilledPixels;

    private static ReadOnlySpan<ushort> QuadIndices => [0, 1, 2, 0, 2, 3];

    public void AddRect(Rect rect, Color32 color, Material? material = null) => AddQuad(null, rect, new Rect(0, 0, 1, 1), color, material);

    /// <summary>Draws the part <paramref name="uv"/> of a texture over a rectangle.</summary>
    public void AddQuad(Texture? texture, Rect rect, Rect uv, Color32 color, Material? material = null)
    {
        if (color.A == 0)
        {
            return;
        }

        ReadOnlySpan<Vertex> corners =
        [
            new(new(rect.X, rect.Y), new(uv.X, uv.Y), color),
            new(new(rect.Right, rect.Y), new(uv.Right, uv.Y), color),
            new(new(rect.Right, rect.Top), new(uv.Right, uv.Top), color),
            new(new(rect.X, rect.Top), new(uv.X, uv.Top), color),
        ];
        AddTriangles(texture, corners, QuadIndices, material);
    }

    /// <summary>Draws quads of four vertices each, given in order round the edge.</summary>
    public void AddQuads(Texture? texture, ReadOnlySpan<Vertex> corners, Material? material = null)
    {
        for (var i = 0; i + 4 <= corners.Length; i += 4)
        {
            AddTriangles(texture, corners.Slice(i, 4), QuadIndices, material);
        }
    }

    public void AddSprite(Sprite sprite, Rect rect, Color32 color, Material? material = null) =>
        AddQuad(sprite.Texture, rect, sprite.Uv, color, material);

    /// <summary>Stretches a sprite's middle while its borders keep their size, or shrink together where they do not fit.</summary>
    public void AddSliced(Sprite sprite, Rect rect, Color32 color, Material? material = null, float borderScale = 1, bool fillCenter = true)
    {
        var (left, bottom, right, top) = sprite.Border;
        var scale = borderScale / sprite.PixelsPerUnit;
        if (left + right > 0)
        {
            scale = Math.Clamp(rect.Width / (left + right), 0, scale);
        }

        if (bottom + top > 0)
        {
            scale = Math.Clamp(rect.Height / (bottom + top), 0, scale);
        }

        var (uv, texel) = (sprite.Uv, Vector2.One / sprite.Texture.Size);
        ReadOnlySpan<float> x = [rect.Left, rect.Left + left * scale, rect.Right - right * scale, rect.Right];
        ReadOnlySpan<float> y = [rect.Bottom, rect.Bottom + bottom * scale, rect.Top - top * scale, rect.Top];
        ReadOnlySpan<float> u = [uv.Left, uv.Left + left * texel.X, uv.Right - right * texel.X, uv.Right];
        ReadOnlySpan<float> v = [uv.Bottom, uv.Bottom + bottom * texel.Y, uv.Top - top * texel.Y, uv.Top];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = new Rect(x[column], y[row], x[column + 1] - x[column], y[row + 1] - y[row]);
                if (cell.Width > 0 && cell.Height > 0 && (fillCenter || row != 1 || column != 1))
                {
                    var part = new Rect(u[column], v[row], u[column + 1] - u[column], v[row + 1] - v[row]);
                    AddQuad(sprite.Texture, cell, part, color, material);
                }
            }
        }
    }

    /// <summary>Draws triangles, three indices each, from at most 65,535 vertices. Both sides of a triangle show.</summary>
    public void AddTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices, Material? material = null)
    {
        texture ??= material?.Texture;
        if (indices.Length < 3 || texture is { IsDestroyed: true })
        {
            return;
        }

        if (!ReachesClip(vertices, out var uvMin, out var uvMax))
        {
            recording?.Ended(KeptQuad.Result.Outside);
            return;
        }

        Vector2 tiling = material?.Tiling ?? Vector2.One, offset = material?.Offset ?? Vector2.Zero;
        var shaded = material?.Shader != null ? material : null;
        var spills = !IsInsideTexture(uvMin * tiling + offset) || !IsInsideTexture(uvMax * tiling + offset);
        var halvings = texture == null ? 0 : CountHalvings(texture, tiling, vertices, indices);
        (Vector2 Min, Vector2 Max)? span = texture?.Pieces != null && tiling == Vector2.One && offset == Vector2.Zero ? (uvMin, uvMax) : null;
        var region = texture == null ? PlainRegion(shaded != null) : device.Locate(texture, halvings, alone: spills || shaded != null, span);
        if (texture != null)
        {
            recording?.Located(texture, halvings, spills || shaded != null, span, region);
        }

        var quads = -1;
        if (TrimsQuads && texture?.Copies?.Alpha is { } alpha && shaded == null && !spills && indices.SequenceEqual(QuadIndices)
            && vertices.Length == 4)
        {
            quads = Trim(vertices, alpha, tiling, offset, SmoothingMargin(texture.Filter, halvings), trimmed);
            if (quads == 0)
            {
                recording?.Ended(KeptQuad.Result.Blank);
                return;
            }
        }

        lastPage = region.Page ?? lastPage;

        var wrap = spills && texture != null ? texture.Wrap : TextureWrap.Clamp;
        var fill = new TriangleBatch.Fill(region.Source, texture?.Filter ?? default, wrap, material?.Blend ?? default, shaded);
        var texels = new TexelMapping(tiling * region.Size, region.Origin + offset * region.Size, material);
        if (quads < 0)
        {
            Add(fill, vertices, indices, texels);
        }

        for (var quad = 0; quad < quads; quad++)
        {
            Add(fill, trimmed.AsSpan(quad * 4, 4), QuadIndices, texels);
        }

        recording?.Ended(KeptQuad.Result.Drawn);
    }

    /// <summary>Starts a picture on a canvas whose row 0 is the bottom; the view takes the world to its pixels.</summary>
    internal void Begin(SKCanvas target, Vector2 size, Matrix3x2 worldToPixels)
    {
        batch.Canvas = canvas = target;
        view = worldToPixels;
        Transform = Matrix3x2.Identity;
        (clipMin, clipMax) = (Vector2.Zero, size);
        lastPage = null;
    }

    /// <summary>Counts a picture laid over a whole target of this size.</summary>
    internal void CountCover(Vector2 size)
    {
        if (RenderPipeline.CountsFill)
        {
            batch.CountCover(size.X * size.Y);
        }
    }

    internal void End()
    {
        Unwind();
        batch.Flush();
    }

    private void Add(in TriangleBatch.Fill fill, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices, in TexelMapping texels)
    {
        batch.Begin(fill, vertices.Length, indices);
        recording?.Filled(fill);
        var tinted = texels.Material != null && texels.Material.Color != Color.White;
        foreach (ref readonly var vertex in vertices)
        {
            var color = tinted ? (Color32)((Color)vertex.Color * texels.Material!.Color) : vertex.Color;
            var (position, texel) = (Vector2.Transform(vertex.Position, toPixels), vertex.Uv * texels.Scale + texels.Origin);
            batch.Add(position, texel, color);
            recording?.Corner(position, texel, color);
        }

        if (RenderPipeline.CountsFill)
        {
            batch.CountFilled(clipMin, clipMax);
        }
    }

    private static bool IsInsideTexture(Vector2 uv) => uv.X is >= -UvSlack and <= 1 + UvSlack && uv.Y is >= -UvSlack and <= 1 + UvSlack;

    private TextureRegion PlainRegion(bool keepsCoordinates) => keepsCoordinates ? device.WhiteAlone : lastPage?.White ?? device.White;

    private bool ReachesClip(ReadOnlySpan<Vertex> vertices, out Vector2 uvMin, out Vector2 uvMax)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        (uvMin, uvMax) = (min, max);
        foreach (ref readonly var vertex in vertices)
        {
            var point = Vector2.Transform(vertex.Position, toPixels);
            min = Vector2.MinNative(min, point);
            max = Vector2.MaxNative(max, point);
            uvMin = Vector2.MinNative(uvMin, vertex.Uv);
            uvMax = Vector2.MaxNative(uvMax, vertex.Uv);
        }

        return max.X > clipMin.X && min.X < clipMax.X && max.Y > clipMin.Y && min.Y < clipMax.Y;
    }

    /// <summary>Judges by the least shrunken edge of the first triangle, so that a squashed shape is never blurred.</summary>
    private int CountHalvings(Texture texture, Vector2 tiling, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices)
    {
        const float Limit = SmallestSmoothScale * SmallestSmoothScale;
        if (texture.Filter == TextureFilter.Nearest)
        {
            return 0;
        }

        float squaredScale = 0;
        for (int edge = 0; edge < 3 && squaredScale < Limit; edge++)
        {
            Vertex from = vertices[indices[edge]], to = vertices[indices[(edge + 1) % 3]];
            float pixels = Vector2.TransformNormal(to.Position - from.Position, toPixels).LengthSquared();
            var texels = ((to.Uv - from.Uv) * tiling * texture.Size).LengthSquared();
            squaredScale = texels > 0 ? MathF.Max(squaredScale, pixels / texels) : 1;
        }

        var halvings = 0;
        for (; squaredScale is > 0 and < Limit && halvings < Quality.Level; squaredScale *= 4)
        {
            halvings++;
        }

        return halvings;
    }

    /// <summary>Takes texture coordinates to the pixels of the image that holds the texture, and tints by the material.</summary>
    private readonly record struct TexelMapping(Vector2 Scale, Vector2 Origin, Material? Material);
}
