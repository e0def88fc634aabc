namespace Tessu.Maps;

/// <summary>Something drawn as a box on the map: it supplies the box and is told its place in the drawing order.</summary>
public interface ISortingData
{
    /// <summary>The margin by which the footprint shrinks on every side.</summary>
    float GetSortingOffset();

    /// <summary>The near bottom corner of the box.</summary>
    Vector3 GetSortingPosition();

    Vector3 GetSortingLength();

    /// <summary>Whether the footprint's x and y sizes are swapped.</summary>
    bool GetSortingFlip();

    /// <summary>Receives the rank of the item with that priority. Higher ranks are drawn on top.</summary>
    void SetSortingOrder(int order, int priority);
}
