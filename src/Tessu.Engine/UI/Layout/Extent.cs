namespace Tessu.Engine.UI;

/// <summary>How much room something needs along one axis, and how much it would like.</summary>
public readonly record struct Extent(float Min, float Preferred)
{
    public static Extent operator +(Extent extent, float more) => new(extent.Min + more, extent.Preferred + more);

    public static Extent Max(Extent a, Extent b) => new(MathF.Max(a.Min, b.Min), MathF.Max(a.Preferred, b.Preferred));
}
