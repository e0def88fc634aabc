namespace Tessu.Engine.Text;

/// <summary>A length from a tag: a multiple of something known only at layout, plus fixed pixels.</summary>
internal readonly record struct Measure(float Factor, float Pixels)
{
    public static readonly Measure Whole = new(1, 0);

    public float Of(float basis) => Factor * basis + Pixels;
}
