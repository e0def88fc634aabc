namespace Tessu.Maps;

/// <summary>Puts a small, fixed set of avatars and decorations into back-to-front order, in place. It keeps no state.</summary>
public static class NewSortingManager<T>
{
    public enum SortMethod
    {
        AVATAR = 0,
        DECORATION = 1,
    }

    /// <summary>Where the first of two boxes lies, seen from the second.</summary>
    public enum SortLocation
    {
        NONE = 0,
        INFRONT = 1,
        BEHIND = 2,
    }

    /// <summary>Sorts the items, using up their links. Items caught in a cycle keep their places.</summary>
    public static void Sort(SortData[] sources)
    {
        var linkedAlike = CalcSortOrder(sources, static (a, b) => a.uid != b.uid && a.method == b.method);
        var linkedUnlike = CalcSortOrder(sources, static (a, b) => a.uid != b.uid && a.method != b.method);
        if (linkedAlike || linkedUnlike)
        {
            RefreshSortOrder(sources);
        }
    }

    /// <summary>Links every overlapping pair that meets the condition, and tells whether there was one.</summary>
    public static bool CalcSortOrder(SortData[] sources, Func<SortData, SortData, bool> condition)
    {
        var linked = false;
        for (var i = 0; i < sources.Length; i++)
        {
            for (var j = i + 1; j < sources.Length; j++)
            {
                linked |= condition(sources[i], sources[j]) && Link(sources[i], sources[j]);
            }
        }

        return linked;
    }

    public static void RefreshSortOrder(SortData[] sources)
    {
        for (var place = 0; place < sources.Length; place++)
        {
            var next = Array.FindIndex(sources, place, static item => item.behind.Count == 0);
            if (next < 0)
            {
                return;
            }

            foreach (var front in sources[next].infront)
            {
                front.behind.Remove(sources[next]);
            }

            (sources[place], sources[next]) = (sources[next], sources[place]);
        }
    }

    public static bool GetOverlapHexagon(SortBound current, SortBound compare) =>
        SortingManager.GetOverlapHexagon(new(current.head, current.tail), new(compare.head, compare.tail));

    public static DisjointAxis GetDisjointAxis(SortBound current, SortBound compare) =>
        SortingManager.GetDisjointAxis(new(current.head, current.tail), new(compare.head, compare.tail));

    public static SortLocation GetFrontData(SortBound current, SortBound compare)
    {
        if (!GetOverlapHexagon(current, compare))
        {
            return SortLocation.NONE;
        }

        var axis = GetDisjointAxis(current, compare);
        var isInFront =
            axis == DisjointAxis.NONE ? IsCenterInFront(current, compare) : SortingManager.IsGreaterOn(axis, current.head, compare.head);
        return isInFront ? SortLocation.INFRONT : SortLocation.BEHIND;
    }

    private static bool Link(SortData first, SortData second)
    {
        var alongX = GetFrontData(first.x, second.x);
        var alongY = GetFrontData(first.y, second.y);
        if (alongX == SortLocation.NONE && alongY == SortLocation.NONE)
        {
            return false;
        }

        var (back, front) = alongX == SortLocation.BEHIND || alongY == SortLocation.BEHIND ? (first, second) : (second, first);
        back.infront.Add(front);
        front.behind.Add(back);
        return true;
    }

    /// <summary>For boxes that intersect: compares the centre of one with the corner of the other that it would pass.</summary>
    private static bool IsCenterInFront(SortBound current, SortBound compare)
    {
        var (center, head, tail) = (current.center, compare.head, compare.tail);
        if (center.X > tail.X && center.X < head.X && center.Y > tail.Y && center.Y < head.Y)
        {
            return true;
        }

        var cornerDepth = center.X <= tail.X ? tail.X + (center.Y <= tail.Y ? tail.Y : head.Y)
            : center.X <= head.X ? (center.Y >= tail.Y ? tail.X + head.Y : head.X + tail.Y)
            : head.X + (center.Y <= head.Y ? tail.Y : head.Y);
        var depth = center.X + center.Y;
        return depth == cornerDepth ? current.head.Z >= head.Z : depth > cornerDepth;
    }

    /// <summary>A box from its near bottom corner, the head, to its far top corner, the tail.</summary>
    public readonly record struct SortBound(Vector3 head, Vector3 tail)
    {
        public Vector2 center => ((head + tail) * 0.5f).XY;
    }

    /// <summary>One sorted object. An avatar is two crossing strips, so that its arms clear what it stands beside.</summary>
    public sealed class SortData
    {
        public readonly uint uid = GenerateUID.Get();
        public readonly T main;
        public readonly SortMethod method;
        public readonly SortBound x;
        public readonly SortBound y;
        public readonly List<SortData> infront = [];
        public readonly List<SortData> behind = [];

        public SortData(T main, SortMethod method, Vector3 position, Vector3 length, bool flipped)
        {
            this.main = main;
            this.method = method;
            var (head, tail) = SortingManager.CreateIsomaticBounds(position, length, flipped, 0);
            x = y = new SortBound(head, tail);
            if (method == SortMethod.AVATAR)
            {
                x = new SortBound(head + new Vector3(0.75f, -0.25f, 0), tail + new Vector3(-1.5f, 0.5f, 0));
                y = new SortBound(head + new Vector3(-0.25f, 0.75f, 0), tail + new Vector3(0.5f, -1.5f, 0));
            }
        }

        public void Destroy()
        {
            infront.Clear();
            behind.Clear();
        }
    }

    public static class GenerateUID
    {
        private static uint count;

        public static uint Get() => unchecked(count++);
    }
}
