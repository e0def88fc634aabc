namespace Tessu.Engine.Animation;

/// <summary>Plays clips on a skeleton without a state machine. A higher track covers the lower ones by its weight.</summary>
public sealed class SkeletonTracks
{
    private readonly List<SkeletonTrack?> tracks = [];

    public SkeletonTrack? this[int track] => track < tracks.Count ? tracks[track] : null;

    /// <summary>Starts a clip on a track in place of what played there.</summary>
    public SkeletonTrack Play(int track, SkeletonClip clip, bool loops)
    {
        while (tracks.Count <= track)
        {
            tracks.Add(null);
        }

        return tracks[track] = new SkeletonTrack(clip, loops);
    }

    public void Clear() => tracks.Clear();

    public void Advance(float deltaTime)
    {
        foreach (var track in tracks)
        {
            track?.Time += deltaTime * track.TimeScale;
        }
    }

    internal void MixInto(Skeleton skeleton)
    {
        foreach (var track in tracks)
        {
            if (track is not null)
            {
                skeleton.Mix(track.Clip, track.Progress, track.Weight);
            }
        }
    }
}
