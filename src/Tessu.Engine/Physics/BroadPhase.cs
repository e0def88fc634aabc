using nkast.Aether.Physics2D.Collision;
using TreeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tessu.Engine.Physics;

/// <summary>Finds the shapes near a place without visiting the others.</summary>
internal sealed class BroadPhase
{
    /// <summary>A shape's box is stretched the way it travels, unless it jumped further than this.</summary>
    private const float LongestStride = 1;

    private readonly DynamicTree<ConvexShape?> tree = new();
    private readonly List<ConvexShape> found = [];
    private readonly BroadPhaseQueryCallback collect;
    private int wantedLayers;

    public BroadPhase() => collect = proxy =>
    {
        // A crowd stands close together on layers that do not meet, so most shapes are passed over here, before any list.
        var shape = tree.GetUserData(proxy)!;
        if ((wantedLayers & (1 << shape.Owner!.SceneObject.Layer)) != 0)
        {
            found.Add(shape);
        }

        return true;
    };

    /// <summary>Places a shape and files it under its new bounds.</summary>
    public void Place(ConvexShape shape, in Matrix3x2 toWorld)
    {
        var before = shape.Min;
        shape.Place(toWorld);
        var box = Box(shape.Min, shape.Max);
        if (!float.IsFinite((shape.Max - shape.Min).LengthSquared()))
        {
            // One box that is not a number would spoil every box above it in the tree.
            Remove(shape);
        }
        else if (shape.Proxy is { } proxy)
        {
            var stride = shape.Min - before;
            tree.MoveProxy(proxy, ref box, stride.Length() > LongestStride ? TreeVector.Zero : new TreeVector(stride.X, stride.Y));
        }
        else
        {
            shape.Proxy = tree.AddProxy(ref box);
            tree.SetUserData(shape.Proxy.Value, shape);
        }
    }

    public void Remove(ConvexShape shape)
    {
        if (shape.Proxy is { } proxy)
        {
            tree.SetUserData(proxy, null);
            tree.RemoveProxy(proxy);
            shape.Proxy = null;
        }
    }

    /// <summary>
    /// The shapes on the given layers that a shape may meet on a move, give or take a margin. The list is reused by the next call.
    /// </summary>
    public List<ConvexShape> Near(ConvexShape shape, Vector2 move = default, float margin = 0, int layers = ~0)
    {
        var room = new Vector2(margin);
        var box = Box(shape.Min + Vector2.Min(move, Vector2.Zero) - room, shape.Max + Vector2.Max(move, Vector2.Zero) + room);
        found.Clear();
        wantedLayers = layers;
        tree.Query(collect, ref box);
        return found;
    }

    private static AABB Box(Vector2 min, Vector2 max) => new(new TreeVector(min.X, min.Y), new TreeVector(max.X, max.Y));
}
