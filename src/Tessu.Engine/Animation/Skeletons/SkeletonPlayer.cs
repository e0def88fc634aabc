namespace Tessu.Engine.Animation;

/// <summary>
/// Holds a skeleton and its mesh, and poses it from the <see cref="Animator"/> on the same object and then from its own
/// <see cref="Tracks"/>. While enabled it does so every frame; disabled, the last mesh stays until its owner asks for another.
/// A <see cref="SkeletonRenderer"/> or a <see cref="SkeletonGraphic"/> on the same object draws the mesh.
/// </summary>
public sealed class SkeletonPlayer : Component
{
    [NotCopied]
    private Skeleton? skeleton;

    /// <summary>Setting it starts afresh with a new skeleton.</summary>
    public SkeletonData? Data
    {
        get;
        set
        {
            (field, skeleton) = (value, null);
            Tracks.Clear();
            Mesh.Clear();
            Mesh.SlotMaterials.Clear();
        }
    }

    public Skeleton Skeleton => skeleton ??= new Skeleton(Data ?? throw new InvalidOperationException($"{this} has no skeleton data."));

    public SkeletonTracks Tracks { get; } = new();

    public SkeletonMesh Mesh { get; } = new();

    /// <summary>Plays a clip on a track, looping as the clip was made to unless told. An unknown name does nothing.</summary>
    public SkeletonTrack? Play(string clipName, bool? loops = null, int track = 0) =>
        Data?.FindClip(clipName) is { } clip ? Tracks.Play(track, clip, loops ?? clip.Loops) : null;

    /// <summary>Shows one pose of a clip at once, and keeps it.</summary>
    public void Freeze(string clipName, float seconds)
    {
        if (Play(clipName) is { } track)
        {
            (track.Time, track.TimeScale) = (seconds, 0);
            Pose();
            RebuildMesh();
        }
    }

    /// <summary>Poses the skeleton for the current times of the animator and the tracks.</summary>
    public void Pose()
    {
        var posed = Skeleton;
        posed.ResetPose();
        foreach (var layer in GetComponent<Animator>() is { } animator ? animator.Layers : [])
        {
            if (layer.Weight > 0)
            {
                posed.MixLayer(layer.Samples, layer.Weight);
            }
        }

        Tracks.MixInto(posed);
        posed.UpdateWorldTransform();
    }

    public void RebuildMesh() => Mesh.Build(Skeleton);

    protected override void OnLateUpdate()
    {
        if (Data is not null)
        {
            Tracks.Advance(Clock.Delta);
            Pose();
            RebuildMesh();
        }
    }
}
