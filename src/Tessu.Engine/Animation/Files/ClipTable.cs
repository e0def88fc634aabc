namespace Tessu.Engine.Animation;

/// <summary>
/// The clips read from every stored skeleton, by what they hold: the townspeople and the players share one rig and its moves, so
/// each kind's file holds the same clips again. One of each is kept while any skeleton holds it, and the others are let go.
/// </summary>
internal static class ClipTable
{
    // Skeletons are read on loading threads.
    private static readonly Lock Gate = new();
    private static readonly Dictionary<int, List<WeakReference<SkeletonClip>>> Clips = [];

    /// <summary>A clip already read that holds the same, or this one, which is kept for those read later.</summary>
    public static SkeletonClip Share(SkeletonClip clip)
    {
        var hash = HashOf(clip);
        lock (Gate)
        {
            if (!Clips.TryGetValue(hash, out var alike))
            {
                Clips[hash] = alike = [];
            }

            alike.RemoveAll(entry => !entry.TryGetTarget(out _));
            foreach (var entry in alike)
            {
                if (entry.TryGetTarget(out var kept) && Same(kept, clip))
                {
                    return kept;
                }
            }

            alike.Add(new WeakReference<SkeletonClip>(clip));
            return clip;
        }
    }

    private static int HashOf(SkeletonClip clip)
    {
        var hash = new HashCode();
        hash.Add(clip.Name);
        hash.Add(clip.Duration);
        hash.Add(clip.Curves.Length);
        hash.Add(clip.Switches.Length);
        foreach (var (channel, curve) in clip.Curves)
        {
            hash.Add(channel);
            foreach (var key in curve.Keys)
            {
                hash.Add(key);
            }
        }

        return hash.ToHashCode();
    }

    private static bool Same(SkeletonClip a, SkeletonClip b) =>
        a.Name == b.Name && a.Duration.Equals(b.Duration) && a.Loops == b.Loops && a.Switches.AsSpan().SequenceEqual(b.Switches)
        && a.Curves.Length == b.Curves.Length
        && a.Curves.Zip(b.Curves).All(pair => pair.First.Channel == pair.Second.Channel && SameKeys(pair.First.Curve, pair.Second.Curve));

    private static bool SameKeys(Curve a, Curve b) => ReferenceEquals(a, b) || a.Keys.SequenceEqual(b.Keys);
}
