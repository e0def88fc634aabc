namespace Tessu.Engine.Animation;

/// <summary>One bone of a posed skeleton.</summary>
public sealed class Bone
{
    internal Matrix3x2 Placement;

    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
    }

    public BoneData Data { get; }

    public Bone? Parent { get; }

    /// <summary>From the bone's space to the skeleton's, as of the last <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 World => Placement;

    public Vector2 WorldPosition => Placement.Translation;
}
