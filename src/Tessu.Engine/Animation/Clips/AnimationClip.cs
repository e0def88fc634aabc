using Tessu.Engine.Rendering;

namespace Tessu.Engine.Animation;

/// <summary>
/// A named stretch of time that drives properties and sprite frames and raises events. A skeleton beside the animator plays its own
/// clip of the same name. The methods add to the clip and return it; a path names a child of the animator's object.
/// </summary>
public sealed class AnimationClip(string name, float duration, bool loops = false) : Motion
{
    // A damaged package can give a state any speed, which must not hold up the frame.
    private const int MaxRoundsAtOnce = 100;

    internal readonly List<PropertyTrack> PropertyTracks = [];
    internal readonly List<FrameTrack> FrameTracks = [];
    internal readonly List<(float At, string Name)> Events = [];

    public string Name { get; } = name;

    /// <summary>In seconds.</summary>
    public float Duration { get; } = duration;

    /// <summary>Otherwise the clip holds its end.</summary>
    public bool Loops { get; } = loops;

    public override IEnumerable<AnimationClip> Clips => [this];

    /// <summary>Gives a property the values of a curve over the clip's progress from 0 to 1.</summary>
    public AnimationClip Drive(AnimatedProperty property, Curve curve, string path = "") => Add(new(path, property, curve, false));

    /// <summary>Like <see cref="Drive"/>, but adds the curve to the value that the property had before it was animated.</summary>
    public AnimationClip Shift(AnimatedProperty property, Curve curve, string path = "") => Add(new(path, property, curve, true));

    public AnimationClip Scale(Curve both, string path = "") =>
        Drive(AnimatedProperty.ScaleX, both, path).Drive(AnimatedProperty.ScaleY, both, path);

    public AnimationClip Fade(Curve alpha, string path = "") => Drive(AnimatedProperty.Alpha, alpha, path);

    /// <summary>Shows each sprite for an equal share of the clip on a sprite renderer or an image.</summary>
    public AnimationClip Frames(IEnumerable<Sprite> frames, string path = "")
    {
        var track = new FrameTrack(path, [.. frames]);
        ArgumentOutOfRangeException.ThrowIfZero(track.Frames.Length, nameof(frames));
        FrameTracks.Add(track);
        return this;
    }

    /// <summary>Raises <see cref="Animator.EventRaised"/> each time the clip passes a progress from 0 to 1.</summary>
    public AnimationClip Event(float at, string eventName)
    {
        Events.Insert(Events.FindLastIndex(other => other.At <= at) + 1, (at, eventName));
        return this;
    }

    /// <summary>The progress at a normalised time. A loop shows its end, not its start, at each whole play.</summary>
    internal static float ProgressAt(double time, bool loops) =>
        (float)(loops && time > 1 ? time - Math.Ceiling(time) + 1 : Math.Clamp(time, 0, 1));

    internal override void Sample(Animator animator, double time, float weight, List<ClipSample> samples) =>
        samples.Add(new ClipSample(this, ProgressAt(time, Loops), weight));

    /// <summary>Raises the events after one normalised time up to and including another.</summary>
    internal void RaiseEvents(Animator animator, double after, double upTo)
    {
        if (Events.Count == 0)
        {
            return;
        }

        double lastRound = Loops ? Math.Floor(upTo) : 0;
        double firstRound = Loops ? Math.Max(0, Math.Floor(after)) : 0;
        for (int passed = 0; passed < MaxRoundsAtOnce && firstRound + passed <= lastRound; passed++)
        {
            double round = firstRound + passed;
            foreach (var (at, eventName) in Events)
            {
                if (round + at > after && round + at <= upTo)
                {
                    animator.Raise(eventName);
                }
            }
        }
    }

    private AnimationClip Add(PropertyTrack track)
    {
        PropertyTracks.Add(track);
        return this;
    }
}

internal sealed record PropertyTrack(string Path, AnimatedProperty Property, Curve Curve, bool IsRelative);

internal sealed record FrameTrack(string Path, Sprite[] Frames)
{
    public Sprite At(float progress) => Frames[Math.Min(Frames.Length - 1, (int)(progress * Frames.Length))];
}
