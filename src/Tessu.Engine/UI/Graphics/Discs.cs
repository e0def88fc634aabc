using Tessu.Engine.Rendering;

namespace Tessu.Engine.UI;

/// <summary>White discs and rings with smooth edges, made once for each size; rounded boxes are sliced from them.</summary>
internal static class Discs
{
    /// <summary>Clear pixels around the disc, in which its edge fades out.</summary>
    public const int Margin = 1;
    private const int ExactUpTo = 32;
    private const int CoarseStep = 8;
    private const int MaxRadius = 256;

    private static readonly Dictionary<(int Radius, int HalfPixels, bool IsRound), Texture> Made = [];

    /// <summary><paramref name="thickness"/> is the ring's as a share of the radius, or zero for a whole disc.</summary>
    public static Texture Get(float pixelRadius, float thickness, bool isRound)
    {
        var radius = Math.Clamp(MathUtil.RoundToInt(pixelRadius), 1, MaxRadius);
        radius = radius <= ExactUpTo ? radius : (radius + CoarseStep - 1) / CoarseStep * CoarseStep;
        var halfPixels = thickness > 0 ? Math.Max(MathUtil.RoundToInt(thickness * radius * 2), 2) : 0;
        if (!Made.TryGetValue((radius, halfPixels, isRound), out var disc))
        {
            Made[(radius, halfPixels, isRound)] = disc = Paint(radius, halfPixels / 2f, isRound);
        }

        return disc;
    }

    public static void Reset()
    {
        foreach (var disc in Made.Values)
        {
            disc.Destroy();
        }

        Made.Clear();
    }

    private static Texture Paint(int radius, float thickness, bool isRound)
    {
        var side = 2 * (radius + Margin);
        var pixels = new Color32[side * side];
        for (var i = 0; i < pixels.Length; i++)
        {
            var offset = Vector2.Abs(new Vector2((i % side) + 0.5f, (i / side) + 0.5f) - new Vector2(side / 2));
            var depth = radius - (isRound ? offset.Length() : MathF.Max(offset.X, offset.Y));
            var outer = radius == 1 && depth > 0 ? 1 : MathUtil.Clamp01(depth + 0.5f);
            var hole = thickness > 0 && thickness < radius ? MathUtil.Clamp01(depth - thickness + 0.5f) : 0;
            pixels[i] = Color.White.WithAlpha(outer - hole);
        }

        return new Texture(side, side, pixels) { Name = "Disc" };
    }
}
