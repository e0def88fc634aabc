namespace Tessu.Engine.Rendering;

public sealed partial class DrawList
{
    private const float ShapeSlack = 1e-3f;

    /// <summary>The most bands that a tall quad is cut in.</summary>
    private const int MostBands = 8;

    /// <summary>The fewest rows of cells in a band, and the fewest columns of a quad that is cut in bands.</summary>
    private const int BandRows = 12;

    /// <summary>Whether quads are cut down to the part of their texture that shows. Off only to compare pictures.</summary>
    internal static bool TrimsQuads { get; set; } = true;

    /// <summary>
    /// Cuts a quad that is a parallelogram with its texture laid straight along its sides down to the cells of the texture that
    /// show anything, with a margin that the smoothing of that copy may reach, so that the rasteriser fills no more than it must
    /// while the picture stays the same. A tall quad is cut in bands, each as wide as what shows in it, so that the cut follows
    /// the outline of a tree rather than its box.
    /// </summary>
    /// <param name="trimmed">Room for <see cref="MostBands"/> quads of four corners.</param>
    /// <returns>How many quads were written: none when the quad shows nothing at all, -1 when it is to be drawn as it is.</returns>
    private static int Trim(ReadOnlySpan<Vertex> quad, AlphaMap alpha, Vector2 tiling, Vector2 offset, int margin, Span<Vertex> trimmed)
    {
        Vertex v0 = quad[0], v1 = quad[1], v2 = quad[2], v3 = quad[3];
        if (v0.Color != v1.Color || v0.Color != v2.Color || v0.Color != v3.Color)
        {
            return -1;
        }

        Vector2 sideS = v1.Position - v0.Position, sideT = v3.Position - v0.Position;
        var skew = v2.Position - v1.Position - sideT;
        var extent = MathF.Max(sideS.LengthSquared(), sideT.LengthSquared());
        if (skew.LengthSquared() > ShapeSlack * ShapeSlack * extent || (v2.Uv - v1.Uv - (v3.Uv - v0.Uv)).LengthSquared() > 1e-12f)
        {
            return -1;
        }

        // Where the corners sample the texture, in texels.
        var size = new Vector2(alpha.Width, alpha.Height);
        Vector2 origin = (v0.Uv * tiling + offset) * size, alongS = (v1.Uv - v0.Uv) * tiling * size, alongT = (v3.Uv - v0.Uv) * tiling * size;
        bool straight = MathF.Abs(alongS.Y) < 1e-4f && MathF.Abs(alongT.X) < 1e-4f;
        bool turned = MathF.Abs(alongS.X) < 1e-4f && MathF.Abs(alongT.Y) < 1e-4f;
        if (!straight && !turned)
        {
            return -1;
        }

        // The texel spans of the quad's two sides, as the texture's u and v.
        var sides = new Sides(v0, v1, v3, origin, straight ? alongS : alongT, straight ? alongT : alongS, straight);
        float uFrom = MathF.Min(origin.X, origin.X + sides.AlongU.X), uTo = MathF.Max(origin.X, origin.X + sides.AlongU.X);
        float vFrom = MathF.Min(origin.Y, origin.Y + sides.AlongV.Y), vTo = MathF.Max(origin.Y, origin.Y + sides.AlongV.Y);
        if (uTo - uFrom < 1 || vTo - vFrom < 1)
        {
            return -1;
        }

        var span = new AlphaMap.TexelSpan(uFrom, uTo, vFrom, vTo, margin);
        if (!alpha.TryRecall(span, out var plan))
        {
            plan = Plan(alpha, span);
            alpha.Remember(span, plan);
        }

        for (int part = 0; part < plan.Count; part++)
        {
            var edges = plan.Edges.AsSpan(part * TrimPlan.PerQuad, TrimPlan.PerQuad);
            sides.Write(trimmed.Slice(part * 4, 4), edges[0], edges[1], edges[2], edges[3], edges[4], edges[5]);
        }

        return plan.Count;
    }

    /// <summary>
    /// Where the quads cut from a span of a texture lie, in texels: the same for every quad over that span, however it is placed
    /// on the screen, so that it is worked out once for each span.
    /// </summary>
    private static TrimPlan Plan(AlphaMap alpha, in AlphaMap.TexelSpan span)
    {
        // The smoothing along the span's edges draws from texels beyond them as well, which a neighbouring frame of a sheet may
        // show: those within the margin count as shown by the span.
        var (uFrom, uTo, vFrom, vTo, margin) = span;
        var block = new AlphaMap.CellBlock(
            (int)MathF.Floor((uFrom - margin) / AlphaMap.Cell), (int)MathF.Floor((vFrom - margin) / AlphaMap.Cell),
            (int)MathF.Ceiling((uTo + margin) / AlphaMap.Cell) - 1, (int)MathF.Ceiling((vTo + margin) / AlphaMap.Cell) - 1);
        if (!alpha.TryNarrow(ref block))
        {
            return TrimPlan.Blank;
        }

        float uLow = MathF.Max(uFrom, block.Left * AlphaMap.Cell - margin), uHigh = MathF.Min(uTo, (block.Right + 1) * AlphaMap.Cell + margin);
        float vLow = MathF.Max(vFrom, block.Bottom * AlphaMap.Cell - margin), vHigh = MathF.Min(vTo, (block.Top + 1) * AlphaMap.Cell + margin);
        int rows = block.Top - block.Bottom + 1, bands = Math.Min(MostBands, rows / BandRows);
        if (bands < 2 || block.Right - block.Left + 1 < BandRows)
        {
            if (uLow <= uFrom && uHigh >= uTo && vLow <= vFrom && vHigh >= vTo)
            {
                return TrimPlan.Whole;
            }

            return new TrimPlan(1, [uLow, uHigh, vLow, vHigh, uLow, uHigh]);
        }

        // Each band is as wide as what shows within the smoothing's reach of its rows. Two bands meet along one edge with the
        // same two ends, the wider of their spans, so that no pixel falls between them or is covered by both.
        Span<float> lows = stackalloc float[MostBands], highs = stackalloc float[MostBands];
        int reach = (margin + AlphaMap.Cell - 1) / AlphaMap.Cell;
        for (int band = 0; band < bands; band++)
        {
            var (first, last) = BandRowsOf(block, bands, band);
            var part = block with { Bottom = first - reach, Top = last + reach };
            (lows[band], highs[band]) = alpha.TryNarrow(ref part)
                ? (MathF.Max(uLow, part.Left * AlphaMap.Cell - margin), MathF.Min(uHigh, (part.Right + 1) * AlphaMap.Cell + margin))
                : (float.MaxValue, float.MinValue);
        }

        Span<float> edges = stackalloc float[MostBands * TrimPlan.PerQuad];
        int written = 0;
        for (int band = 0; band < bands; band++)
        {
            if (lows[band] > highs[band])
            {
                continue;
            }

            var (first, last) = BandRowsOf(block, bands, band);
            // The rows beyond the span that the block reaches to may hold a band's ends, which stop at the span's.
            float bottom = band == 0 ? vLow : Math.Clamp(first * AlphaMap.Cell, vLow, vHigh);
            float top = band == bands - 1 ? vHigh : Math.Clamp((last + 1) * AlphaMap.Cell, vLow, vHigh);
            if (bottom >= top)
            {
                continue;
            }

            float belowLow = lows[band], belowHigh = highs[band], aboveLow = lows[band], aboveHigh = highs[band];
            if (band > 0 && lows[band - 1] <= highs[band - 1])
            {
                (belowLow, belowHigh) = (MathF.Min(belowLow, lows[band - 1]), MathF.Max(belowHigh, highs[band - 1]));
            }

            if (band < bands - 1 && lows[band + 1] <= highs[band + 1])
            {
                (aboveLow, aboveHigh) = (MathF.Min(aboveLow, lows[band + 1]), MathF.Max(aboveHigh, highs[band + 1]));
            }

            ReadOnlySpan<float> quad = [belowLow, belowHigh, bottom, top, aboveLow, aboveHigh];
            quad.CopyTo(edges[(written++ * TrimPlan.PerQuad)..]);
        }

        return new TrimPlan(written, edges[..(written * TrimPlan.PerQuad)].ToArray());
    }

    private static (int First, int Last) BandRowsOf(in AlphaMap.CellBlock block, int bands, int band)
    {
        int rows = block.Top - block.Bottom + 1;
        return (block.Bottom + rows * band / bands, block.Bottom + (rows * (band + 1) / bands) - 1);
    }

    /// <summary>
    /// How a span of a texture is cut: into <see cref="Count"/> trapezoids, each given by its span of u along its bottom, its
    /// bottom and top v and its span of u along its top; none when nothing shows, -1 when it is drawn whole.
    /// </summary>
    internal sealed class TrimPlan(int count, float[] edges)
    {
        public const int PerQuad = 6;

        public static readonly TrimPlan Blank = new(0, []);

        public static readonly TrimPlan Whole = new(-1, []);

        public int Count { get; } = count;

        public float[] Edges { get; } = edges;
    }

    /// <summary>A quad's corners and where its two sides run in the texture, in texels, the texture's u first.</summary>
    private readonly record struct Sides(Vertex V0, Vertex V1, Vertex V3, Vector2 Origin, Vector2 AlongU, Vector2 AlongV, bool Straight)
    {
        /// <summary>Writes the four corners of a trapezoid: a span of u along its bottom and one along its top.</summary>
        public void Write(Span<Vertex> corners, float bottomLow, float bottomHigh, float bottom, float top, float topLow, float topHigh)
        {
            corners[0] = At(bottomLow, bottom);
            corners[1] = At(bottomHigh, bottom);
            corners[2] = At(topHigh, top);
            corners[3] = At(topLow, top);
        }

        private Vertex At(float u, float v)
        {
            float alongU = Math.Clamp((u - Origin.X) / AlongU.X, 0, 1), alongV = Math.Clamp((v - Origin.Y) / AlongV.Y, 0, 1);
            var (s, t) = Straight ? (alongU, alongV) : (alongV, alongU);
            return new Vertex(
                V0.Position + s * (V1.Position - V0.Position) + t * (V3.Position - V0.Position),
                V0.Uv + s * (V1.Uv - V0.Uv) + t * (V3.Uv - V0.Uv),
                V0.Color);
        }
    }

    /// <summary>
    /// Texels beyond a shown cell that the sampling of a copy halved some times may still draw from: one and one more for each
    /// halving, and twice as many for a copy drawn at a quarter of its size or less, whose texels each blend wider rows.
    /// </summary>
    internal static int SmoothingMargin(TextureFilter filter, int halvings) => filter == TextureFilter.Nearest ? 1
        : halvings >= 2 ? (2 << halvings) + 1 : (1 << halvings) + 1;
}
