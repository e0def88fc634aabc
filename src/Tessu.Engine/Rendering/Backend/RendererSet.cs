using System.Runtime.InteropServices;

namespace Tessu.Engine.Rendering;

/// <summary>The enabled renderers, from which each camera picks those in its view.</summary>
internal sealed class RendererSet
{
    private readonly List<Renderer> all = [];
    private readonly List<Entry> measured = [];
    private readonly List<Entry> picked = [];

    public void Add(Renderer renderer)
    {
        renderer.ListIndex = all.Count;
        all.Add(renderer);
    }

    public void Remove(Renderer renderer)
    {
        if (renderer.ListIndex >= 0)
        {
            var last = all[renderer.ListIndex] = all[^1];
            last.ListIndex = renderer.ListIndex;
            all.RemoveAt(all.Count - 1);
            renderer.ListIndex = -1;
        }
    }

    /// <summary>Notes where everything is, once for all the cameras drawn next.</summary>
    public void Measure()
    {
        measured.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            var renderer = all[i];
            try
            {
                var owner = renderer.SceneObject;
                var rank = ((long)renderer.SortingLayer << 32) + renderer.SortingOrder;
                measured.Add(new Entry(renderer, renderer.Bounds, owner.Layer, rank, owner.Position.Z, renderer.OnlyCamera));
            }
            catch (Exception failure)
            {
                Log.Error($"{renderer} failed to give its bounds: {failure}");
            }
        }
    }

    /// <summary>What a camera sees of the measured renderers, back to front. Valid until the next call.</summary>
    public ReadOnlySpan<Entry> Pick(Camera camera, Rect view)
    {
        picked.Clear();
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(measured))
        {
            if ((entry.Only is null ? camera.SeesLayer(entry.Layer) : entry.Only == camera) && view.Overlaps(entry.Bounds))
            {
                picked.Add(entry);
            }
        }

        var entries = CollectionsMarshal.AsSpan(picked);
        entries.Sort();
        return entries;
    }

    /// <summary>Lets go of the measured renderers, which may be destroyed before the next drawing.</summary>
    public void Forget()
    {
        measured.Clear();
        picked.Clear();
    }

    public readonly record struct Entry(Renderer Renderer, Rect Bounds, int Layer, long Rank, float Z, Camera? Only) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank)
            : Z != other.Z ? other.Z.CompareTo(Z)
            : Renderer.Age.CompareTo(other.Renderer.Age);
    }
}
