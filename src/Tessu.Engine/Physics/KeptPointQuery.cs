namespace Tessu.Engine.Physics;

/// <summary>
/// One asker's <see cref="Physics2D.OverlapPoint"/>, kept while it asks at the same point with the same filter and no collider
/// on the filter's layers has been added, removed, moved, reshaped or raised since: a unit standing still keeps its floor.
/// </summary>
public sealed class KeptPointQuery
{
    private (Vector2 Point, QueryFilter Filter, long Changes) asked = (default, default, -1);
    private Collider2D? found;

    public Collider2D? Ask(Vector2 point, QueryFilter filter)
    {
        var now = (point, filter, Physics2D.ChangesOn(filter.LayerMask));
        if (asked != now)
        {
            (asked, found) = (now, Physics2D.OverlapPoint(point, filter));
        }

        return found;
    }
}
