using System.Runtime.InteropServices;

namespace Tessu.Engine.Rendering;

/// <summary>The enabled renderers, from which each camera picks those in its view.</summary>
internal sealed class RendererSet
{
    private readonly List<Renderer> all = [];
    private readonly List<Entry> picked = [];

    /// <summary>What was measured of each renderer, in the order of <see cref="all"/>; an entry without a renderer failed.</summary>
    private Entry[] measured = [];

    /// <summary>How many entries the last measuring filled; none once they are let go.</summary>
    private int measuredCount;

    public void Add(Renderer renderer)
    {
        renderer.ListIndex = all.Count;
        renderer.IsMeasured = false;
        all.Add(renderer);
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
    }

    /// <summary>
    /// Notes where everything is, once for all the cameras drawn next. A renderer that keeps its box and has neither moved nor
    /// changed since it was last measured keeps what was noted of it then.
    /// </summary>
    public void Measure()
    {
        if (measured.Length < all.Count)
        {
            Array.Resize(ref measured, Math.Max(all.Count, measured.Length * 2));
        }

        for (var i = 0; i < all.Count; i++)
        {
            var renderer = all[i];
            if (renderer.IsMeasured && renderer.KeepsBounds && measured[i].Renderer == renderer)
            {
                continue;
            }

            try
            {
                var owner = renderer.SceneObject;
                var rank = ((long)renderer.SortingLayer << 32) + renderer.SortingOrder;
                measured[i] = new Entry(renderer, renderer.Bounds, owner.Layer, rank, owner.Position.Z, renderer.Age, renderer.OnlyCamera);
                renderer.IsMeasured = true;
            }
            catch (Exception failure)
            {
                measured[i] = default;
                Log.Error($"{renderer} failed to give its bounds: {failure}");
            }
        }

        measuredCount = all.Count;
    }

    /// <summary>What a camera sees of the measured renderers, back to front. Valid until the next call.</summary>
    public ReadOnlySpan<Entry> Pick(Camera camera, Rect view)
    {
        picked.Clear();
        foreach (ref readonly var entry in measured.AsSpan(0, measuredCount))
        {
            if (entry.Renderer is not null && (entry.Only is null ? camera.SeesLayer(entry.Layer) : entry.Only == camera)
                && view.Overlaps(entry.Bounds))
            {
                picked.Add(entry);
            }
        }

        var entries = CollectionsMarshal.AsSpan(picked);
        entries.Sort();
        return entries;
    }

    /// <summary>Ends a drawing: the measured entries are not picked from again until the next measuring.</summary>
    public void Forget()
    {
        measuredCount = 0;
        picked.Clear();
    }

    /// <param name="Age">The renderer's own, kept here so that sorting need not look at the renderer.</param>
    public readonly record struct Entry(Renderer Renderer, Rect Bounds, int Layer, long Rank, float Z, long Age, Camera? Only)
        : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank)
            : Z != other.Z ? other.Z.CompareTo(Z)
            : Age.CompareTo(other.Age);
    }
}
