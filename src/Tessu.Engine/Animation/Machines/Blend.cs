/*
 * Splits the incoming weight between at most two neighbouring children, chosen by where the
 * animator's parameter falls among the sorted thresholds, and hands each part down, so that a
 * nested blend divides its part further.
 */
namespace Tessu.Engine.Animation;

/// <summary>Mixes the two motions whose thresholds lie either side of a parameter. Blends may nest.</summary>
public sealed class Blend : Motion
{
    private readonly (float Threshold, Motion Motion)[] children;

    public Blend(string parameter, params IEnumerable<(float Threshold, Motion Motion)> children)
    {
        Parameter = parameter;
        this.children = [.. children.OrderBy(child => child.Threshold)];
        if (this.children.Length == 0)
        {
            throw new ArgumentException("A blend needs at least one motion.", nameof(children));
        }
    }

    public string Parameter { get; }

    public IReadOnlyList<(float Threshold, Motion Motion)> Children => children;

    public override IEnumerable<AnimationClip> Clips => children.SelectMany(child => child.Motion.Clips);

    internal override void Sample(Animator animator, double time, float weight, List<ClipSample> samples)
    {
        float value = animator.GetFloat(Parameter);
        // Stops at the last threshold that is not above the value. A value under the first
        // threshold stays at 0, and the share then stays 0 too, so the first motion plays alone.
        int below = 0;
        while (below + 1 < children.Length && children[below + 1].Threshold <= value)
        {
            below++;
        }

        float share = 0;
        if (below + 1 < children.Length && value > children[below].Threshold)
        {
            // With thresholds 0, 2 and 6, a value of 3 gives below = 1 and a share of 1/4, so the
            // weights are 0.75 and 0.25.
            share = (value - children[below].Threshold) / (children[below + 1].Threshold - children[below].Threshold);
        }

        children[below].Motion.Sample(animator, time, weight * (1 - share), samples);
        if (share > 0)
        {
            children[below + 1].Motion.Sample(animator, time, weight * share, samples);
        }
    }
}
