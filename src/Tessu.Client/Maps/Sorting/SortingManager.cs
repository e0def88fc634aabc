using System.Runtime.InteropServices;

namespace Tessu.Maps;

/// <summary>
/// The depth sort: links every two boxes that overlap on screen by which is in front, and ranks them from back to front.
/// </summary>
public static class SortingManager
{
    private static readonly SilhouetteGrid Placed = new();

    /// <summary>Where the next sort goes on sweeping its items' lists.</summary>
    private static int sweptUpTo;

    /// <summary>Adds an item to the sort; false when it is already there.</summary>
    public static bool AddSortObject(SortingData current, List<SortingData> sorting)
    {
        var added = AddSortingData(sorting, current);
        if (added)
        {
            ChangeSortObject(current);
        }

        return added;
    }

    /// <summary>Takes an item out of the sort and unlinks it; false when it is not there.</summary>
    public static bool RemoveSortObject(SortingData current, List<SortingData> sorting)
    {
        var removed = RemoveSortingData(sorting, current);
        if (removed)
        {
            ChangeSortObject(current);
        }

        return removed;
    }

    /// <summary>Unlinks an item whose box changed. It keeps its order until the next sort.</summary>
    public static void ChangeSortObject(SortingData current)
    {
        if (!current.complete)
        {
            return;
        }

        SortingLinks.Unlink(current);
        current.complete = false;
    }

    /// <summary>
    /// Links the new and changed items and, if there were any, ranks the list. Each call sweeps the links that are over out of a
    /// share of the items' lists, in turn, so that no list holds on for long to an item that moved or left the sort.
    /// </summary>
    public static void CalcSortObject(List<SortingData> sorting)
    {
        Sweep(sorting);
        if (sorting.TrueForAll(static item => item.complete))
        {
            return;
        }

        Placed.Reset(sorting.Count);
        for (var i = 0; i < sorting.Count; i++)
        {
            if (sorting[i].complete)
            {
                Placed.Add(i, sorting[i].actual);
            }
        }

        for (var i = 0; i < sorting.Count; i++)
        {
            if (!sorting[i].complete)
            {
                Place(sorting[i], sorting);
                Placed.Add(i, sorting[i].actual);
            }
        }

        RefreshSortObject(sorting);
    }

    /// <summary>Hands out ranks from back to front. Items on a cycle of links, or in front of one, keep the order they had.</summary>
    public static void RefreshSortObject(List<SortingData> sorting)
    {
        // The front of the list is the queue of items with nothing unranked behind them. The list's array is read and
        // swapped in place: the ranking neither adds nor removes an item.
        var items = CollectionsMarshal.AsSpan(sorting);
        var ready = 0;
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            item.index = i;
            item.verified = 0;
            item.unranked = item.behind.Count;
            if (item.unranked == 0)
            {
                Swap(items, i, ready++);
            }
        }

        for (var rank = 0; rank < ready; rank++)
        {
            var item = items[rank];
            item.main.SetSortingOrder(rank, item.priority);
            foreach (ref readonly var link in item.infront.Places)
            {
                if (!link.IsLive)
                {
                    continue;
                }

                var front = link.Item!;
                front.verified++;
                if (--front.unranked == 0)
                {
                    Swap(items, front.index, ready++);
                }
            }
        }
    }

    /// <summary>Which of two items is in front, or null when they do not overlap on screen. A tie goes to the one compared with.</summary>
    public static SortingData? GetFrontData(SortingData current, SortingData compare)
    {
        return GetOverlapHexagon(current.actual, compare.actual) ? (IsInFront(current, compare) ? current : compare) : null;
    }

    /// <summary>Whether the silhouettes of two boxes, hexagons on screen, overlap. Touching is not overlapping.</summary>
    public static bool GetOverlapHexagon(in SortingBounds current, in SortingBounds compare) =>
        Reaches(current, compare) && Reaches(compare, current);

    /// <summary>The first axis on which two boxes are apart. Touching is apart.</summary>
    public static DisjointAxis GetDisjointAxis(in SortingBounds current, in SortingBounds compare) =>
        current.max.X >= compare.min.X || compare.max.X >= current.min.X ? DisjointAxis.X
        : current.max.Y >= compare.min.Y || compare.max.Y >= current.min.Y ? DisjointAxis.Y
        : current.max.Z <= compare.min.Z || compare.max.Z <= current.min.Z ? DisjointAxis.Z
        : DisjointAxis.NONE;

    /// <summary>The box that reaches back and up from a position, its footprint shrunk by the offset.</summary>
    public static SortingBounds CreateIsomaticBounds(Vector3 position, Vector3 length, bool flipped, float offset)
    {
        var (x, y) = flipped ? (length.Y, length.X) : (length.X, length.Y);
        return new SortingBounds(
            new Vector3(position.X - offset, position.Y - offset, position.Z),
            new Vector3(position.X - x + offset, position.Y - y + offset, position.Z + length.Z));
    }

    public static SortingBounds RoundIsomaticBounds(Vector3 min, Vector3 max) => new(Vector3.Round(min), Vector3.Round(max));

    /// <summary>Appends an item unless it is listed already.</summary>
    public static bool AddSortingData(List<SortingData> list, SortingData item)
    {
        // An item knows the sort it was last added to and how many hold it; only one that another sort holds is searched for.
        if (item.listedIn == list || (item.listings > 0 && LastIndexOf(list, item) >= 0))
        {
            return false;
        }

        list.Add(item);
        (item.listedIn, item.listings) = (list, item.listings + 1);
        return true;
    }

    public static bool RemoveSortingData(List<SortingData> list, SortingData item)
    {
        // The ranking leaves each item's place in its index, which holds until an item before it leaves.
        var index = item.listedIn == list && item.index < list.Count && list[item.index] == item ? item.index : LastIndexOf(list, item);
        if (index < 0)
        {
            return false;
        }

        list.RemoveAt(index);
        item.listings = Math.Max(0, item.listings - 1);
        if (item.listedIn == list)
        {
            item.listedIn = null;
        }

        return true;
    }

    public static void SwapSortIndex(List<SortingData> list, int i, int j)
    {
        (list[i], list[j]) = (list[j], list[i]);
        list[i].index = i;
        list[j].index = j;
    }

    /// <summary>Records how many of the items behind this one are ranked, and tells whether that is all of them.</summary>
    public static bool CheckSortVerified(SortingData item, int count)
    {
        item.verified = count;
        return count == item.behind.Count;
    }

    /// <summary>Sweeps the lists of the next thirty-second of the items, and of at least 64.</summary>
    private static void Sweep(List<SortingData> sorting)
    {
        var items = CollectionsMarshal.AsSpan(sorting);
        for (var left = Math.Min(items.Length, Math.Max(64, items.Length / 32)); left > 0; left--)
        {
            sweptUpTo = sweptUpTo < items.Length - 1 ? sweptUpTo + 1 : 0;
            items[sweptUpTo].infront.Sweep();
            items[sweptUpTo].behind.Sweep();
        }
    }

    private static void Swap(Span<SortingData> items, int i, int j)
    {
        (items[i], items[j]) = (items[j], items[i]);
        items[i].index = i;
        items[j].index = j;
    }

    internal static bool IsGreaterOn(DisjointAxis axis, Vector3 a, Vector3 b) => axis switch
    {
        DisjointAxis.X => a.X > b.X,
        DisjointAxis.Y => a.Y > b.Y,
        _ => a.Z > b.Z,
    };

    private static void Place(SortingData item, List<SortingData> sorting)
    {
        var main = item.main;
        item.actual =
            CreateIsomaticBounds(main.GetSortingPosition(), main.GetSortingLength(), main.GetSortingFlip(), main.GetSortingOffset());
        item.rounding = RoundIsomaticBounds(item.actual.min, item.actual.max);

        // Neighbours come in list order: the order of the links decides the ranks of items that are free to swap.
        // An item being placed has no links, the grid names each neighbour once, and a pair is linked only when
        // the later of the two is placed, so a link is appended without searching a crowded neighbour's list for it.
        // The grid offers only the boxes that pass the overlap test, so each is linked without testing it again.
        var items = CollectionsMarshal.AsSpan(sorting);
        foreach (var position in Placed.Near(item.actual))
        {
            var other = items[position];
            if (IsInFront(item, other))
            {
                SortingLinks.LinkPlaced(other, item);
            }
            else
            {
                SortingLinks.LinkPlaced(item, other);
            }
        }

        item.complete = true;
    }

    /// <summary>Of two items that overlap on screen, whether the first is in front. A tie goes to the second.</summary>
    private static bool IsInFront(SortingData current, SortingData compare)
    {
        ref readonly var a = ref current.actual;
        ref readonly var b = ref compare.actual;
        var axis = GetDisjointAxis(a, b);
        if (axis == DisjointAxis.NONE)
        {
            axis = GetDisjointAxis(current.rounding, compare.rounding);
        }

        return axis != DisjointAxis.NONE ? IsGreaterOn(axis, a.min, b.min)
            : current.priority != compare.priority ? current.priority > compare.priority
            : a.max.X + a.max.Y > b.max.X + b.max.Y;
    }

    private static bool Reaches(in SortingBounds a, in SortingBounds b) =>
        a.max.Z - 2 * a.max.X > b.min.Z - 2 * b.min.X
        && a.max.Z - 2 * a.max.Y > b.min.Z - 2 * b.min.Y
        && a.min.Y - a.max.X > b.max.Y - b.min.X;

    // Every item has a uid of its own, so comparing references finds the same one without loading the others.
    private static int LastIndexOf(List<SortingData> list, SortingData item)
    {
        var items = CollectionsMarshal.AsSpan(list);
        var index = items.Length - 1;
        while (index >= 0 && items[index] != item)
        {
            index--;
        }

        return index;
    }
}
