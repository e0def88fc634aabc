namespace Tessu.Engine.Animation;

/// <summary>Keyed motion of one skeleton's bones and slots, made by <see cref="SkeletonBuilder.Clip"/>.</summary>
public sealed class SkeletonClip
{
    internal SkeletonClip(string name, float duration, bool loops, PoseCurve[] curves, AttachmentSwitch[] switches)
    {
        Name = name;
        Duration = duration;
        Loops = loops;
        Curves = curves;
        Switches = switches;
    }

    public string Name { get; }

    public float Duration { get; }

    /// <summary>Whether the clip is made to run round. Whoever plays it may still decide otherwise.</summary>
    public bool Loops { get; }

    internal PoseCurve[] Curves { get; }

    internal AttachmentSwitch[] Switches { get; }

    /// <summary>The clip that a state machine plays to drive this one: they are paired by name.</summary>
    public AnimationClip ToAnimationClip() => new(Name, Duration, Loops);
}

/// <summary>Drives one number of a skeleton's pose.</summary>
internal readonly record struct PoseCurve(int Channel, Curve Curve);

/// <summary>From a progress on, a slot shows the named attachment, or nothing. A clip keeps these in order of progress.</summary>
internal readonly record struct AttachmentSwitch(int Slot, float At, string? Attachment);
