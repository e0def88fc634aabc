namespace Tessu.Engine.Animation;

/// <summary>What a state plays: an <see cref="AnimationClip"/>, or a <see cref="Blend"/> of other motions.</summary>
public abstract class Motion
{
    /// <summary>Every clip that the motion can play.</summary>
    public abstract IEnumerable<AnimationClip> Clips { get; }

    /// <summary>Adds the clips that the parameters select now, sharing the weight between them.</summary>
    internal abstract void Sample(Animator animator, double time, float weight, List<ClipSample> samples);
}
