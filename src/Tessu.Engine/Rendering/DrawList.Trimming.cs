namespace Tessu.Engine.Rendering;

public sealed partial class DrawList
{
    private const float ShapeSlack = 1e-3f;

    /// <summary>Whether quads are cut down to the part of their texture that shows. Off only to compare pictures.</summary>
    internal static bool TrimsQuads { get; set; } = true;

    /// <summary>
    /// Cuts a quad that is a parallelogram with its texture laid straight along its sides down to the cells of the texture that
    /// show anything, with a margin that the smoothing of that copy may reach, so that the rasteriser fills no more than it must
    /// while the picture stays the same. False when the quad shows nothing at all.
    /// </summary>
    /// <param name="trimmed">Four corners, set when <paramref name="cut"/> is.</param>
    private static bool TryTrim(
        ReadOnlySpan<Vertex> quad, AlphaMap alpha, Vector2 tiling, Vector2 offset, int margin, Span<Vertex> trimmed, out bool cut)
    {
        cut = false;
        Vertex v0 = quad[0], v1 = quad[1], v2 = quad[2], v3 = quad[3];
        if (v0.Color != v1.Color || v0.Color != v2.Color || v0.Color != v3.Color)
        {
            return true;
        }

        Vector2 sideS = v1.Position - v0.Position, sideT = v3.Position - v0.Position;
        var skew = v2.Position - v1.Position - sideT;
        var extent = MathF.Max(sideS.LengthSquared(), sideT.LengthSquared());
        if (skew.LengthSquared() > ShapeSlack * ShapeSlack * extent || (v2.Uv - v1.Uv - (v3.Uv - v0.Uv)).LengthSquared() > 1e-12f)
        {
            return true;
        }

        // Where the corners sample the texture, in texels.
        var size = new Vector2(alpha.Width, alpha.Height);
        Vector2 origin = (v0.Uv * tiling + offset) * size, alongS = (v1.Uv - v0.Uv) * tiling * size, alongT = (v3.Uv - v0.Uv) * tiling * size;
        bool straight = MathF.Abs(alongS.Y) < 1e-4f && MathF.Abs(alongT.X) < 1e-4f;
        bool turned = MathF.Abs(alongS.X) < 1e-4f && MathF.Abs(alongT.Y) < 1e-4f;
        if (!straight && !turned)
        {
            return true;
        }

        // The texel spans of the quad's two sides, as the texture's u and v.
        Vector2 alongU = straight ? alongS : alongT, alongV = straight ? alongT : alongS;
        float uFrom = MathF.Min(origin.X, origin.X + alongU.X), uTo = MathF.Max(origin.X, origin.X + alongU.X);
        float vFrom = MathF.Min(origin.Y, origin.Y + alongV.Y), vTo = MathF.Max(origin.Y, origin.Y + alongV.Y);
        if (uTo - uFrom < 1 || vTo - vFrom < 1)
        {
            return true;
        }

        var block = new AlphaMap.CellBlock(
            (int)MathF.Floor(uFrom / AlphaMap.Cell), (int)MathF.Floor(vFrom / AlphaMap.Cell),
            (int)MathF.Ceiling(uTo / AlphaMap.Cell) - 1, (int)MathF.Ceiling(vTo / AlphaMap.Cell) - 1);
        if (!alpha.TryNarrow(ref block))
        {
            return false;
        }

        float uLow = MathF.Max(uFrom, block.Left * AlphaMap.Cell - margin), uHigh = MathF.Min(uTo, (block.Right + 1) * AlphaMap.Cell + margin);
        float vLow = MathF.Max(vFrom, block.Bottom * AlphaMap.Cell - margin), vHigh = MathF.Min(vTo, (block.Top + 1) * AlphaMap.Cell + margin);
        if (uLow <= uFrom && uHigh >= uTo && vLow <= vFrom && vHigh >= vTo)
        {
            return true;
        }

        // Back to the quad's own two sides, each as a share from its first corner.
        var (uShares, vShares) = (Shares(uLow, uHigh, origin.X, alongU.X), Shares(vLow, vHigh, origin.Y, alongV.Y));
        var (s, t) = straight ? (uShares, vShares) : (vShares, uShares);
        trimmed[0] = Corner(v0, v1, v3, s.X, t.X);
        trimmed[1] = Corner(v0, v1, v3, s.Y, t.X);
        trimmed[2] = Corner(v0, v1, v3, s.Y, t.Y);
        trimmed[3] = Corner(v0, v1, v3, s.X, t.Y);
        cut = true;
        return true;
    }

    /// <summary>The shares of a side, from 0 to 1 along it, that reach texels <paramref name="low"/> and <paramref name="high"/>.</summary>
    private static Vector2 Shares(float low, float high, float start, float length)
    {
        float a = Math.Clamp((low - start) / length, 0, 1), b = Math.Clamp((high - start) / length, 0, 1);
        return new Vector2(MathF.Min(a, b), MathF.Max(a, b));
    }

    private static Vertex Corner(in Vertex v0, in Vertex v1, in Vertex v3, float s, float t) => new(
        v0.Position + s * (v1.Position - v0.Position) + t * (v3.Position - v0.Position),
        v0.Uv + s * (v1.Uv - v0.Uv) + t * (v3.Uv - v0.Uv),
        v0.Color);

    /// <summary>Texels beyond a shown cell that the sampling of a copy halved some times may still draw from.</summary>
    private static int SmoothingMargin(TextureFilter filter, int halvings) => filter == TextureFilter.Nearest ? 1 : (1 << halvings) + 1;
}
