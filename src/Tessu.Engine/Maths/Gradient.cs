/*
 * Finds the first stop beyond the position and blends from the one before it.
 */
namespace Tessu.Engine.Maths;

/// <summary>Colours at rising positions, blended between them and held beyond the ends.</summary>
public sealed class Gradient(params (float Position, Color Color)[] stops)
{
    public IReadOnlyList<(float Position, Color Color)> Stops => stops;

    public Color Evaluate(float position)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            // Strict, so where two stops share a position the later colour wins, making a hard
            // edge.
            if (position < stops[i].Position)
            {
                return Color.Lerp(
                    stops[i - 1].Color, stops[i].Color, MathUtil.InverseLerp(stops[i - 1].Position, stops[i].Position, position));
            }
        }

        return stops.Length == 0 ? Color.White : stops[^1].Color;
    }
}
