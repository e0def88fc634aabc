using nkast.Aether.Physics2D.Collision;
using TreeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tessu.Engine.Physics;

/// <summary>
/// A grid laid over the leaves of a tree that has stopped changing, which finds the leaves whose boxes overlap a box without
/// walking the tree and gives them in the order that the tree's own search would. A tree that was filled one shape at a time as a
/// map was built can have boxes that overlap so much that the search for one point walks over a thousand of them; the grid looks
/// at a few cells. The order matters: contacts that begin in the same step are heard in the order their shapes were found.
/// </summary>
internal sealed class LeafGrid
{
    /// <summary>A leaf that spans more cells than this is tried by every search rather than filed in its cells.</summary>
    private const int MostCellsOfALeaf = 16;

    /// <summary>A search that spans more cells than this is left to the tree.</summary>
    private const int MostCellsOfASearch = 64;

    private static readonly AABB Everywhere = new(new TreeVector(float.MinValue, float.MinValue), new TreeVector(float.MaxValue, float.MaxValue));

    private readonly List<int> ranked = [];
    private readonly List<int> hits = [];
    private readonly BroadPhaseQueryCallback rank;

    /// <summary>The leaves' shapes and boxes by rank, the order in which the tree's search meets them.</summary>
    private ConvexShape?[] shapes = [];
    private AABB[] boxes = [];

    /// <summary>For each leaf, the last search that met it, so that one filed in several cells is taken once.</summary>
    private int[] seen = [];
    private int search;

    /// <summary>The ranks filed in each cell, cell after cell, and where each cell's begin.</summary>
    private int[] cellStarts = [];
    private int[] cellRanks = [];
    private int[] large = [];
    private int columns;
    private int rows;
    private Vector2 origin;
    private float cellSize;

    public LeafGrid() => rank = proxy =>
    {
        ranked.Add(proxy);
        return true;
    };

    /// <summary>Files every leaf of the tree as it stands now.</summary>
    public void Build(DynamicTree<ConvexShape?> tree)
    {
        ranked.Clear();
        var everywhere = Everywhere;
        tree.Query(rank, ref everywhere);
        var count = ranked.Count;
        (shapes, boxes, seen, search) = (new ConvexShape?[count], new AABB[count], new int[count], 0);
        var sides = new float[count];
        for (var i = 0; i < count; i++)
        {
            (shapes[i], boxes[i]) = (tree.GetUserData(ranked[i]), tree.GetFatAABB(ranked[i]));
            sides[i] = MathF.Max(boxes[i].UpperBound.X - boxes[i].LowerBound.X, boxes[i].UpperBound.Y - boxes[i].LowerBound.Y);
        }

        Array.Sort(sides);
        cellSize = count == 0 ? 1 : MathF.Max(sides[count / 2], 1e-3f);
        while (!TryLayOut(count))
        {
            cellSize *= 2;
        }
    }

    /// <summary>Adds the leaves whose boxes overlap the box to the list, in the tree's order; false if the tree should search.</summary>
    public bool TryFind(in AABB box, List<ConvexShape> found)
    {
        if (!float.IsFinite(box.LowerBound.X + box.LowerBound.Y + box.UpperBound.X + box.UpperBound.Y))
        {
            return false;
        }

        var (left, bottom) = (Column(box.LowerBound.X), Row(box.LowerBound.Y));
        var (right, top) = (Column(box.UpperBound.X), Row(box.UpperBound.Y));
        if ((right - left + 1) * (top - bottom + 1) > MostCellsOfASearch)
        {
            return false;
        }

        hits.Clear();
        search++;
        var searched = box;
        for (var row = Math.Max(bottom, 0); row <= Math.Min(top, rows - 1); row++)
        {
            for (var column = Math.Max(left, 0); column <= Math.Min(right, columns - 1); column++)
            {
                var cell = row * columns + column;
                for (var i = cellStarts[cell]; i < cellStarts[cell + 1]; i++)
                {
                    var leaf = cellRanks[i];
                    if (seen[leaf] != search)
                    {
                        seen[leaf] = search;
                        Try(leaf, ref searched);
                    }
                }
            }
        }

        foreach (var leaf in large)
        {
            Try(leaf, ref searched);
        }

        hits.Sort();
        foreach (var leaf in hits)
        {
            found.Add(shapes[leaf]!);
        }

        return true;
    }

    private void Try(int leaf, ref AABB box)
    {
        if (AABB.TestOverlap(ref boxes[leaf], ref box))
        {
            hits.Add(leaf);
        }
    }

    /// <summary>Files the leaves in cells of the present size; false if that would take too many cells.</summary>
    private bool TryLayOut(int count)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var spans = new bool[count];
        for (var i = 0; i < count; i++)
        {
            ref readonly var box = ref boxes[i];
            var cells = (Cells(box.LowerBound.X, box.UpperBound.X) is var across && across > MostCellsOfALeaf ? long.MaxValue : across)
                * Cells(box.LowerBound.Y, box.UpperBound.Y);
            spans[i] = cells > MostCellsOfALeaf || !float.IsFinite(box.LowerBound.X + box.LowerBound.Y + box.UpperBound.X + box.UpperBound.Y);
            if (!spans[i])
            {
                (min, max) = (Vector2.Min(min, new Vector2(box.LowerBound.X, box.LowerBound.Y)), Vector2.Max(max, new Vector2(box.UpperBound.X, box.UpperBound.Y)));
            }
        }

        origin = min;
        (columns, rows) = min.X > max.X ? (0, 0) : (Column(max.X) + 1, Row(max.Y) + 1);
        if ((long)columns * rows > 4L * count + 64)
        {
            return false;
        }

        cellStarts = new int[columns * rows + 1];
        var largeCount = 0;
        for (var i = 0; i < count; i++)
        {
            if (spans[i])
            {
                largeCount++;
                continue;
            }

            ForEachCell(boxes[i], cell => cellStarts[cell + 1]++);
        }

        for (var cell = 0; cell < columns * rows; cell++)
        {
            cellStarts[cell + 1] += cellStarts[cell];
        }

        (cellRanks, large) = (new int[cellStarts[columns * rows]], new int[largeCount]);
        var next = cellStarts[..^1];
        largeCount = 0;
        for (var i = 0; i < count; i++)
        {
            if (spans[i])
            {
                large[largeCount++] = i;
                continue;
            }

            var leaf = i;
            ForEachCell(boxes[i], cell => cellRanks[next[cell]++] = leaf);
        }

        return true;
    }

    private void ForEachCell(in AABB box, Action<int> action)
    {
        for (var row = Row(box.LowerBound.Y); row <= Row(box.UpperBound.Y); row++)
        {
            for (var column = Column(box.LowerBound.X); column <= Column(box.UpperBound.X); column++)
            {
                action(row * columns + column);
            }
        }
    }

    private long Cells(float from, float to) => (long)MathF.Floor(to / cellSize) - (long)MathF.Floor(from / cellSize) + 1;

    private int Column(float x) => Clamped(MathF.Floor((x - origin.X) / cellSize));

    private int Row(float y) => Clamped(MathF.Floor((y - origin.Y) / cellSize));

    /// <summary>Far outside the grid is as good as just outside it, and keeps the counts of cells within an int.</summary>
    private static int Clamped(float cell) => (int)Math.Clamp(cell, -1, 1 << 20);
}
