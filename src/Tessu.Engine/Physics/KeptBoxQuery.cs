using System.Runtime.InteropServices;

namespace Tessu.Engine.Physics;

/// <summary>
/// One asker's <see cref="Physics2D.OverlapBoxAll"/>, kept while it asks with the same box and filter and no collider on the
/// filter's layers has been added, removed, moved, reshaped or raised since: a player standing still keeps the floors about him.
/// </summary>
public sealed class KeptBoxQuery
{
    private readonly List<Collider2D> found = [];
    private (Vector2 Center, Vector2 Size, float Degrees, QueryFilter Filter, long Changes) asked = (default, default, 0, default, -1);

    /// <summary>The colliders in the box, lowest z first; valid until the next call.</summary>
    public ReadOnlySpan<Collider2D> Ask(Vector2 center, Vector2 size, float degrees, QueryFilter filter)
    {
        var now = (center, size, degrees, filter, Physics2D.ChangesOn(filter.LayerMask));
        if (asked != now)
        {
            Physics2D.OverlapBoxAll(center, size, degrees, filter, found);
            asked = now;
        }

        return CollectionsMarshal.AsSpan(found);
    }
}
