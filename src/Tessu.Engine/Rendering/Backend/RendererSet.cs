using System.Runtime.InteropServices;

namespace Tessu.Engine.Rendering;

/// <summary>The enabled renderers, from which each camera picks those in its view.</summary>
internal sealed class RendererSet
{
    /// <summary>With more than one renderer in this many stale, all are gone through in turn.</summary>
    private const int ManyStale = 4;

    private readonly List<Renderer> all = [];
    private readonly List<Renderer> picked = [];

    /// <summary>The order of the picked entries, sorted without moving the entries themselves and the references they hold.</summary>
    private Order[] order = [];

    /// <summary>The renderers that do not keep their boxes, which are measured for every drawing.</summary>
    private readonly List<Renderer> changing = [];

    /// <summary>The renderers that keep their boxes and whose measure no longer holds, each once.</summary>
    private readonly List<Renderer> stale = [];

    /// <summary>What was measured of each renderer, in the order of <see cref="all"/>; an entry without a renderer failed.</summary>
    private Entry[] measured = [];

    /// <summary>How many entries the last measuring filled; none once they are let go.</summary>
    private int measuredCount;

    public void Add(Renderer renderer)
    {
        renderer.ListIndex = all.Count;
        all.Add(renderer);
        if (!renderer.KeepsBounds)
        {
            renderer.ChangingIndex = changing.Count;
            changing.Add(renderer);
        }

        renderer.IsMeasured = false;
    }

    /// <summary>What was measured of a renderer that keeps its box no longer holds: it is measured again at the next drawing.</summary>
    public void Unmeasured(Renderer renderer)
    {
        if (renderer.StaleIndex < 0 && renderer.KeepsBounds)
        {
            renderer.StaleIndex = stale.Count;
            stale.Add(renderer);
        }
    }

    public void Remove(Renderer renderer)
    {
        if (renderer.ListIndex >= 0)
        {
            int index = renderer.ListIndex, last = all.Count - 1;
            var moved = all[index] = all[last];
            moved.ListIndex = index;
            all.RemoveAt(last);
            if (index < measured.Length)
            {
                measured[index] = last < measured.Length ? measured[last] : default;
            }

            if (last < measured.Length)
            {
                measured[last] = default;
            }

            renderer.ListIndex = -1;
        }

        renderer.ChangingIndex = SwapOut(changing, renderer.ChangingIndex, static (moved, index) => moved.ChangingIndex = index);
        renderer.StaleIndex = SwapOut(stale, renderer.StaleIndex, static (moved, index) => moved.StaleIndex = index);
    }

    /// <summary>
    /// Notes where everything is, once for all the cameras drawn next. A renderer that keeps its box and has neither moved nor
    /// changed since it was last measured keeps what was noted of it then, and is not looked at: in a town of thousands of
    /// still decorations, only what moved or changed is measured again.
    /// </summary>
    public void Measure()
    {
        if (measured.Length < all.Count)
        {
            Array.Resize(ref measured, Math.Max(all.Count, measured.Length * 2));
        }

        if (stale.Count > all.Count / ManyStale)
        {
            MeasureInTurn();
        }
        else
        {
            MeasureStale();
            for (var i = 0; i < changing.Count; i++)
            {
                MeasureAt(changing[i].ListIndex);
            }
        }

        measuredCount = all.Count;
    }

    /// <summary>Measures the stale renderers. One that fails stays stale, to be tried again at the next drawing.</summary>
    private void MeasureStale()
    {
        var kept = 0;
        for (var i = 0; i < stale.Count; i++)
        {
            var renderer = stale[i];
            if (renderer.ListIndex >= 0 && !MeasureAt(renderer.ListIndex))
            {
                (stale[kept] = renderer).StaleIndex = kept++;
            }
            else
            {
                renderer.StaleIndex = -1;
            }
        }

        stale.RemoveRange(kept, stale.Count - kept);
    }

    /// <summary>
    /// Goes through every renderer in its order, as when the depth sort has given much of the town new orders: one pass along the
    /// entries is quicker than reaching into them one stale renderer at a time.
    /// </summary>
    private void MeasureInTurn()
    {
        foreach (var renderer in stale)
        {
            renderer.StaleIndex = -1;
        }

        stale.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            var renderer = all[i];
            if ((!renderer.IsMeasured || !renderer.KeepsBounds || measured[i].Renderer != renderer) && !MeasureAt(i))
            {
                Unmeasured(renderer);
            }
        }
    }

    /// <summary>Takes the entry at a place out of a list by moving the last one there; gives -1, for the place it leaves.</summary>
    private static int SwapOut(List<Renderer> list, int index, Action<Renderer, int> moved)
    {
        if (index >= 0)
        {
            int last = list.Count - 1;
            if (index != last)
            {
                moved(list[index] = list[last], index);
            }

            list.RemoveAt(last);
        }

        return -1;
    }

    private bool MeasureAt(int index)
    {
        var renderer = all[index];
        try
        {
            var owner = renderer.SceneObject;
            var rank = ((long)renderer.SortingLayer << 32) + renderer.SortingOrder;
            measured[index] = new Entry(renderer, renderer.Bounds, owner.Layer, rank, owner.Position.Z, renderer.Age, renderer.OnlyCamera);
            renderer.IsMeasured = true;
            return true;
        }
        catch (Exception failure)
        {
            measured[index] = default;
            Log.Error($"{renderer} failed to give its bounds: {failure}");
            return false;
        }
    }

    /// <summary>What a camera sees of the measured renderers, back to front. Valid until the next call.</summary>
    public ReadOnlySpan<Renderer> Pick(Camera camera, Rect view)
    {
        var entries = measured.AsSpan(0, measuredCount);
        if (order.Length < entries.Length)
        {
            order = new Order[measured.Length];
        }

        var count = 0;
        for (var i = 0; i < entries.Length; i++)
        {
            ref readonly var entry = ref entries[i];
            if (entry.Renderer is not null && (entry.Only is null ? camera.SeesLayer(entry.Layer) : entry.Only == camera)
                && view.Overlaps(entry.Bounds))
            {
                order[count++] = new Order(entry.Rank, entry.Z, entry.Age, i);
            }
        }

        var sorted = order.AsSpan(0, count);
        sorted.Sort();
        picked.Clear();
        foreach (ref readonly var place in sorted)
        {
            picked.Add(entries[place.Index].Renderer);
        }

        return CollectionsMarshal.AsSpan(picked);
    }

    /// <summary>Ends a drawing: the measured entries are not picked from again until the next measuring.</summary>
    public void Forget()
    {
        measuredCount = 0;
        picked.Clear();
    }

    /// <param name="Age">The renderer's own, kept here so that sorting need not look at the renderer.</param>
    public readonly record struct Entry(Renderer Renderer, Rect Bounds, int Layer, long Rank, float Z, long Age, Camera? Only);

    /// <summary>Where a picked entry goes in the drawing order: by rank, then the larger z first, then the older first.</summary>
    /// <param name="Index">The entry's place among the measured ones.</param>
    private readonly record struct Order(long Rank, float Z, long Age, int Index) : IComparable<Order>
    {
        public int CompareTo(Order other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank)
            : Z != other.Z ? other.Z.CompareTo(Z)
            : Age.CompareTo(other.Age);
    }
}
