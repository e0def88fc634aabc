namespace Tessu.Core;

/// <summary>The smallest and largest tile coordinates of a set of points.</summary>
public struct IsoTileBound
{
    public float xMin;
    public float yMin;
    public float xMax;
    public float yMax;
}
