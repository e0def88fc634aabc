using nkast.Aether.Physics2D.Collision;
using TreeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tessu.Engine.Physics;

/// <summary>
/// Finds the shapes near a place without visiting the others. Each layer has a tree of its own, so that a search for the layers
/// that a shape can meet never walks through a crowd on the layers that it cannot.
/// </summary>
internal sealed class BroadPhase
{
    /// <summary>A shape's box is stretched the way it travels, unless it jumped further than this.</summary>
    private const float LongestStride = 1;

    private const int LayerCount = 32;

    /// <summary>A layer with fewer shapes than this is always searched through its tree.</summary>
    private const int FewestGridded = 256;

    /// <summary>How many searches a layer's tree must stand unchanged before its leaves are laid out on a grid.</summary>
    private const int SteadySearches = 64;

    /// <summary>Counts the changes of every broad phase, so that no count of a new world repeats one of an old.</summary>
    private static long changesSoFar;

    private readonly DynamicTree<ConvexShape?>?[] trees = new DynamicTree<ConvexShape?>?[LayerCount];

    /// <summary>For each layer, the count of the last change to the shapes on it: one added, removed, moved, reshaped or raised.</summary>
    private readonly long[] changed = new long[LayerCount];

    /// <summary>For each layer: its shapes, its tree's changes of shape, searches since the last and the grid laid at which.</summary>
    private readonly int[] counts = new int[LayerCount];
    private readonly int[] reshaped = new int[LayerCount];
    private readonly int[] steady = new int[LayerCount];
    private readonly int[] laidAt = new int[LayerCount];
    private readonly LeafGrid?[] grids = new LeafGrid?[LayerCount];

    private readonly List<ConvexShape> found = [];

    /// <summary>Whether steady layers are searched through a grid; a broad phase without gives the trees' own answers.</summary>
    public bool LaysGrids { get; init; } = true;

    /// <summary>How many searches of a layer a grid has answered.</summary>
    public long GridSearches { get; private set; }
    private readonly BroadPhaseQueryCallback collect;
    private DynamicTree<ConvexShape?> searched = null!;

    public BroadPhase()
    {
        collect = proxy =>
        {
            found.Add(searched.GetUserData(proxy)!);
            return true;
        };
        Array.Fill(changed, ++changesSoFar);
    }

    /// <summary>
    /// The count of the last change on any of the layers: while it stays the same, every query on those layers gives what it gave.
    /// A shape placed again where it was, at the same depth, is no change.
    /// </summary>
    public long ChangesOn(int layers)
    {
        long last = 0;
        for (var left = (uint)layers; left != 0; left &= left - 1)
        {
            last = Math.Max(last, changed[BitOperations.TrailingZeroCount(left)]);
        }

        return last;
    }

    /// <summary>Places a shape and files it under its new bounds, in the tree of its object's layer.</summary>
    public void Place(ConvexShape shape, in Matrix3x2 toWorld)
    {
        var before = shape.Min;
        var placed = (toWorld, shape.Owner?.SceneObject.Position.Z ?? 0);
        if (shape.Proxy is not null && shape.Placed != placed)
        {
            changed[shape.TreeLayer] = ++changesSoFar;
        }

        shape.Placed = placed;
        shape.Place(toWorld);
        var box = Box(shape.Min, shape.Max);
        if (!float.IsFinite((shape.Max - shape.Min).LengthSquared()))
        {
            // One box that is not a number would spoil every box above it in the tree.
            Remove(shape);
            return;
        }

        Refile(shape);
        if (shape.Proxy is { } proxy)
        {
            var stride = shape.Min - before;
            if (trees[shape.TreeLayer]!.MoveProxy(proxy, ref box, stride.Length() > LongestStride ? TreeVector.Zero : new TreeVector(stride.X, stride.Y)))
            {
                Reshaped(shape.TreeLayer);
            }
        }
        else
        {
            Add(shape, box);
        }
    }

    /// <summary>Files a shape under its object's present layer, where it stands.</summary>
    public void Refile(ConvexShape shape)
    {
        var layer = shape.Owner?.SceneObject.Layer ?? 0;
        if (shape.Proxy is not null && shape.TreeLayer != layer)
        {
            Remove(shape);
            Add(shape, Box(shape.Min, shape.Max));
        }
    }

    public void Remove(ConvexShape shape)
    {
        if (shape.Proxy is { } proxy)
        {
            changed[shape.TreeLayer] = ++changesSoFar;
            var tree = trees[shape.TreeLayer]!;
            tree.SetUserData(proxy, null);
            tree.RemoveProxy(proxy);
            counts[shape.TreeLayer]--;
            Reshaped(shape.TreeLayer);
            shape.Proxy = null;
        }
    }

    /// <summary>
    /// The shapes on the given layers that a shape may meet on a move, give or take a margin, a layer after another. The list is
    /// reused by the next call.
    /// </summary>
    public List<ConvexShape> Near(ConvexShape shape, Vector2 move = default, float margin = 0, int layers = ~0)
    {
        var room = new Vector2(margin);
        var box = Box(shape.Min + Vector2.Min(move, Vector2.Zero) - room, shape.Max + Vector2.Max(move, Vector2.Zero) + room);
        found.Clear();
        for (var left = (uint)layers; left != 0; left &= left - 1)
        {
            var layer = BitOperations.TrailingZeroCount(left);
            if (trees[layer] is not { } tree)
            {
                continue;
            }

            if (Grid(layer)?.TryFind(box, found) == true)
            {
                GridSearches++;
            }
            else
            {
                searched = tree;
                tree.Query(collect, ref box);
            }
        }

        return found;
    }

    private void Add(ConvexShape shape, AABB box)
    {
        var layer = shape.Owner?.SceneObject.Layer ?? 0;
        var tree = trees[layer] ??= new DynamicTree<ConvexShape?>();
        shape.Proxy = tree.AddProxy(ref box);
        shape.TreeLayer = layer;
        changed[layer] = ++changesSoFar;
        counts[layer]++;
        Reshaped(layer);
        tree.SetUserData(shape.Proxy.Value, shape);
    }

    /// <summary>The grid over a layer's leaves, once its tree has held still long enough; none while the tree is to search.</summary>
    private LeafGrid? Grid(int layer)
    {
        if (laidAt[layer] == reshaped[layer] && grids[layer] is { } laid)
        {
            return laid;
        }

        if (!LaysGrids || counts[layer] < FewestGridded || ++steady[layer] < SteadySearches)
        {
            return null;
        }

        var grid = grids[layer] ??= new LeafGrid();
        grid.Build(trees[layer]!);
        laidAt[layer] = reshaped[layer];
        return grid;
    }

    /// <summary>Notes that the layer's tree has changed its leaves or their boxes, which its grid then no longer follows.</summary>
    private void Reshaped(int layer)
    {
        reshaped[layer]++;
        steady[layer] = 0;
    }

    private static AABB Box(Vector2 min, Vector2 max) => new(new TreeVector(min.X, min.Y), new TreeVector(max.X, max.Y));
}
