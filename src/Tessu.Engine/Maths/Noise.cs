/*
 * Blends slopes hashed from the four corners of a grid cell, so equal coordinates give equal
 * noise.
 */
namespace Tessu.Engine.Maths;

public static class Noise
{
    /// <summary>Smooth gradient noise from 0 to 1, the same on every run; 0.5 at whole coordinates.</summary>
    public static float Perlin(float x, float y)
    {
        var cell = Vector2Int.Floor(new Vector2(x, y));
        var inside = new Vector2(x, y) - cell;
        var bottom = float.Lerp(Corner(0, 0), Corner(1, 0), Fade(inside.X));
        var top = float.Lerp(Corner(0, 1), Corner(1, 1), Fade(inside.X));
        // With slopes of length 1 the blend stays within about 0.707 of zero; dividing by the root
        // of 2 makes that 0.5.
        return MathUtil.Clamp01(0.5f + (float.Lerp(bottom, top, Fade(inside.Y)) / MathF.Sqrt(2)));

        float Corner(int dx, int dy) => Vector2.Dot(Slope(cell.X + dx, cell.Y + dy), inside - new Vector2(dx, dy));
    }

    /// <summary>
    /// Flat at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * ((t * ((t * 6) - 15)) + 10);

    private static Vector2 Slope(int x, int y)
    {
        var hash = ((uint)x * 0x9E3779B1u) ^ ((uint)y * 0x85EBCA77u) ^ 0x27D4EB2Fu;
        hash = (hash ^ (hash >> 15)) * 0xC2B2AE3Du;
        var (sin, cos) = MathF.SinCos((hash >> 16) * (MathF.Tau / 65536));
        return new Vector2(cos, sin);
    }
}
