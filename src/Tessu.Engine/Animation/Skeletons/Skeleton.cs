namespace Tessu.Engine.Animation;

/// <summary>One posable instance of a rig. Posing is: <see cref="ResetPose"/>, mix clips in, <see cref="UpdateWorldTransform"/>.</summary>
public sealed class Skeleton
{
    private const float DecidingWeight = 0.5f;

    private readonly Bone[] bones;
    private readonly Slot[] slots;
    private readonly float[] pose;
    private readonly float[] poseBelow;
    private readonly Skin? defaultSkin;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        for (int index = 0; index < bones.Length; index++)
        {
            var bone = data.Bones[index];
            bones[index] = new Bone(bone, bone.Parent < 0 ? null : bones[bone.Parent]);
        }

        slots = [.. data.Slots.Select((slot, index) => new Slot(slot, index, bones[slot.Bone]))];
        pose = [.. data.NeutralPose];
        poseBelow = new float[pose.Length];
        defaultSkin = data.FindSkin(Skin.DefaultName);
        Skin = data.InitialSkin is null ? null : data.FindSkin(data.InitialSkin);
        ResetAttachments();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public ReadOnlySpan<Bone> Bones => bones;

    public ReadOnlySpan<Slot> Slots => slots;

    public Skin? Skin { get; private set; }

    /// <summary>Scales the whole skeleton about its origin; a negative x mirrors it.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Multiplies every slot.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The tints that clips have keyed, four numbers to a slot.</summary>
    internal ReadOnlySpan<float> SlotTints => pose.AsSpan(PoseLayout.OfSlot(bones.Length, 0));

    public Bone? FindBone(string name) => Data.FindBoneIndex(name) is >= 0 and var index ? bones[index] : null;

    public Slot? FindSlot(string name) => Data.FindSlotIndex(name) is >= 0 and var index ? slots[index] : null;

    /// <summary>The attachment of that name for a slot, from the current skin or else the default one.</summary>
    public Attachment? FindAttachment(Slot slot, string? name)
    {
        if (name is null)
        {
            return null;
        }

        return Skin is not null && Skin.Attachments.TryGetValue((slot.Index, name), out var found) ? found
            : defaultSkin is not null && defaultSkin.Attachments.TryGetValue((slot.Index, name), out found) ? found
            : null;
    }

    /// <summary>Wears a skin and gives every slot its setup attachment; colours stay. An unknown name changes nothing.</summary>
    public bool SetSkin(string name)
    {
        if (Data.FindSkin(name) is not { } skin)
        {
            return false;
        }

        Skin = skin;
        ResetAttachments();
        return true;
    }

    /// <summary>Takes back everything that clips have done.</summary>
    public void ResetPose()
    {
        Data.NeutralPose.CopyTo(pose, 0);
        foreach (var slot in slots)
        {
            slot.ClearKey();
        }
    }

    /// <summary>Moves what the clip keys towards its values at a progress, by a weight from 0 to 1.</summary>
    public void Mix(SkeletonClip clip, float progress, float weight = 1) => Mix(clip, progress, weight, pose);

    /// <summary>Holds the pose of a clip at a time in seconds. An unknown name gives the setup pose.</summary>
    public void PoseAt(string clipName, float seconds)
    {
        ResetPose();
        if (Data.FindClip(clipName) is { } clip)
        {
            Mix(clip, AnimationClip.ProgressAt(clip.Duration > 0 ? seconds / clip.Duration : 1, clip.Loops));
        }

        UpdateWorldTransform();
    }

    public void UpdateWorldTransform()
    {
        var root = Matrix3x2.CreateScale(Scale);
        for (int index = 0; index < bones.Length; index++)
        {
            var bone = bones[index];
            var setup = bone.Data;
            var keyed = pose.AsSpan(PoseLayout.OfBone(index), PoseLayout.PerBone);
            float degrees = setup.Rotation + keyed[PoseLayout.Rotation];
            var (sin, cos) = degrees == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(degrees));
            float scaleX = setup.Scale.X * keyed[PoseLayout.ScaleX];
            float scaleY = setup.Scale.Y * keyed[PoseLayout.ScaleY];
            var local = new Matrix3x2(
                cos * scaleX, sin * scaleX, -sin * scaleY, cos * scaleY,
                setup.Position.X + keyed[PoseLayout.X], setup.Position.Y + keyed[PoseLayout.Y]);
            bone.Placement = local * (bone.Parent is { } parent ? parent.Placement : root);
        }
    }

    /// <summary>Mixes a layer's clips in side by side, each against the pose below the layer, so their order does not matter.</summary>
    internal void MixLayer(List<ClipSample> samples, float layerWeight)
    {
        float[] below = pose;
        if (samples.Count > 1)
        {
            pose.CopyTo(poseBelow, 0);
            below = poseBelow;
        }

        foreach (var sample in samples)
        {
            if (Data.FindClip(sample.Clip.Name) is { } clip)
            {
                Mix(clip, sample.Progress, sample.Weight * layerWeight, below);
            }
        }
    }

    private void Mix(SkeletonClip clip, float progress, float weight, float[] below)
    {
        foreach (var (channel, curve) in clip.Curves)
        {
            pose[channel] += (curve.Evaluate(progress) - below[channel]) * weight;
        }

        if (weight < DecidingWeight)
        {
            return;
        }

        foreach (var change in clip.Switches)
        {
            if (change.At <= progress)
            {
                slots[change.Slot].Key(FindAttachment(slots[change.Slot], change.Attachment));
            }
        }
    }

    private void ResetAttachments()
    {
        foreach (var slot in slots)
        {
            slot.Attachment = FindAttachment(slot, slot.Data.SetupAttachment);
            slot.ClearKey();
        }
    }
}
