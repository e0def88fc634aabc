namespace Tessu.WorldMaps;

/// <summary>Something that a map offers.</summary>
public sealed class PointOfInterest
{
    public POIType type;
}
