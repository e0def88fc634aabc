namespace Tessu.Engine.Animation;

/// <summary>Keys one clip. Offsets and turns add to the setup pose; scales, tints and alphas multiply it.</summary>
public sealed class SkeletonClipBuilder
{
    private readonly SkeletonBuilder skeleton;
    private readonly string name;
    private readonly float duration;
    private readonly bool loops;
    private readonly Dictionary<int, Curve> boneCurves = [];
    private readonly Dictionary<(int Slot, int Channel), Curve> slotCurves = [];
    private readonly List<AttachmentSwitch> switches = [];

    internal SkeletonClipBuilder(SkeletonBuilder skeleton, string name, float duration, bool loops)
    {
        this.skeleton = skeleton;
        this.name = name;
        this.duration = duration;
        this.loops = loops;
    }

    public SkeletonClipBuilder Move(string bone, Curve? x = null, Curve? y = null) => Key(bone, PoseLayout.X, x).Key(bone, PoseLayout.Y, y);

    /// <summary>Turns a bone by degrees, anticlockwise.</summary>
    public SkeletonClipBuilder Turn(string bone, Curve degrees) => Key(bone, PoseLayout.Rotation, degrees);

    public SkeletonClipBuilder Scale(string bone, Curve both) => Scale(bone, both, both);

    public SkeletonClipBuilder Scale(string bone, Curve x, Curve y) => Key(bone, PoseLayout.ScaleX, x).Key(bone, PoseLayout.ScaleY, y);

    public SkeletonClipBuilder Fade(string slot, Curve alpha) => KeySlot(slot, PoseLayout.Alpha, alpha);

    public SkeletonClipBuilder Tint(string slot, Curve red, Curve green, Curve blue) =>
        KeySlot(slot, PoseLayout.Red, red).KeySlot(slot, PoseLayout.Green, green).KeySlot(slot, PoseLayout.Blue, blue);

    /// <summary>From a progress on, shows an attachment in a slot: by default the one named like the slot.</summary>
    public SkeletonClipBuilder Show(string slot, float from = 0, string? attachment = null) => Switch(slot, from, attachment ?? slot);

    public SkeletonClipBuilder Hide(string slot, float from = 0) => Switch(slot, from, null);

    /// <summary>Keeps every bone that has no key yet in its setup pose, so that no motion of a lower layer shows through.</summary>
    public SkeletonClipBuilder HoldOtherBones()
    {
        float[] neutral = PoseLayout.Neutral(skeleton.BoneCount, 0);
        for (int channel = 0; channel < neutral.Length; channel++)
        {
            boneCurves.TryAdd(channel, neutral[channel]);
        }

        return this;
    }

    internal SkeletonClip Build()
    {
        var bones = boneCurves.Select(pair => new PoseCurve(pair.Key, pair.Value));
        var slots = slotCurves.Select(pair =>
            new PoseCurve(PoseLayout.OfSlot(skeleton.BoneCount, pair.Key.Slot) + pair.Key.Channel, pair.Value));
        return new SkeletonClip(name, duration, loops, [.. bones, .. slots], [.. switches.OrderBy(change => change.At)]);
    }

    private SkeletonClipBuilder Key(string bone, int channel, Curve? curve)
    {
        if (curve is not null)
        {
            boneCurves[PoseLayout.OfBone(skeleton.BoneIndex(bone)) + channel] = curve;
        }

        return this;
    }

    private SkeletonClipBuilder KeySlot(string slot, int channel, Curve curve)
    {
        slotCurves[(skeleton.SlotIndex(slot), channel)] = curve;
        return this;
    }

    private SkeletonClipBuilder Switch(string slot, float from, string? attachment)
    {
        switches.Add(new AttachmentSwitch(skeleton.SlotIndex(slot), from, attachment));
        return this;
    }
}
