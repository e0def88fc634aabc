namespace Tessu.Engine.Animation;

/// <summary>One clip playing on a track.</summary>
public sealed class SkeletonTrack(SkeletonClip clip, bool loops)
{
    public SkeletonClip Clip { get; } = clip;

    /// <summary>Otherwise the clip plays once and holds its last pose.</summary>
    public bool Loops { get; } = loops;

    /// <summary>Seconds into the clip. With a <see cref="TimeScale"/> of 0 the pose is frozen at this time.</summary>
    public double Time { get; set; }

    public float TimeScale { get; set; } = 1;

    public float Weight { get; set; } = 1;

    public float Progress => AnimationClip.ProgressAt(Clip.Duration > 0 ? Time / Clip.Duration : 1, Loops);
}
