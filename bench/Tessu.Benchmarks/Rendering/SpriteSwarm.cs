/*
 * Defines the pictures, tints and motion of a sprite swarm as functions of sprite and frame
 * number, so that different renderers can draw the same thing. Homes is filled once by Scatter;
 * the rest keeps no state.
 */
using Tessu.Engine.Rendering;

namespace Tessu.Benchmarks;

/// <summary>5,000 tinted sprites of 64 pictures that turn and circle on the screen, the same however they are drawn.</summary>
public static class SpriteSwarm
{
    public const int Count = 5000;
    public const int Pictures = 64;
    public const int SpriteSize = 32;

    private const float Orbit = 20;

    private static readonly Vector2[] Homes = Scatter();

    public static Texture Picture(int index) => Painter.Paint(SpriteSize, SpriteSize, painter => painter
        .RoundedRect(painter.Area, 8, Color.FromHsv((float)index / Pictures, 0.6f, 1))
        .Circle(new Vector2(20, 20), 6, Color.White));

    public static Color32 Tint(int sprite) => new(255, (byte)(155 + (sprite % 100)), (byte)(255 - (sprite % 70)));

    /// <summary>
    /// Serves as both the sprite's own angle and its place on the orbit. At two degrees a frame, a
    /// lap takes 180 frames.
    /// </summary>
    public static float Degrees(int sprite, int frame) => (sprite + (frame * 2)) % 360;

    public static Vector2 Position(int sprite, int frame) => Homes[sprite] + new Vector2(Orbit, 0).Rotated(Degrees(sprite, frame));

    private static Vector2[] Scatter()
    {
        // 52 pixels: the orbit of 20 plus a full sprite side, more than the 23 or so from centre
        // to corner, so sprites stay on screen.
        const float margin = Orbit + SpriteSize;
        // The fixed seed gives the same homes in each run.
        var random = new Random(1);
        var room = new Vector2(BenchWindow.Size.X, BenchWindow.Size.Y) - new Vector2(2 * margin);
        var shares = Enumerable.Range(0, Count).Select(_ => new Vector2(random.NextSingle(), random.NextSingle()));
        return [.. shares.Select(share => new Vector2(margin) + (room * share))];
    }
}
