namespace Tessu.Engine.Animation;

/// <summary>Puts a skeleton together in code. It starts with the bone <see cref="Root"/>; slots draw in the order they are added.</summary>
public sealed class SkeletonBuilder(string name)
{
    public const string Root = "root";

    private readonly OrderedDictionary<string, BoneData> bones = new() { [Root] = new BoneData(Root, -1, Vector2.Zero, 0, Vector2.One) };
    private readonly OrderedDictionary<string, SlotData> slots = [];
    private readonly OrderedDictionary<string, Skin> skins = new() { [Skin.DefaultName] = new Skin(Skin.DefaultName) };
    private readonly OrderedDictionary<string, SkeletonClipBuilder> clips = [];

    public string Name { get; } = name;

    internal int BoneCount => bones.Count;

    public SkeletonBuilder Bone(string bone, string parent = Root, float x = 0, float y = 0, float rotation = 0, Vector2? scale = null)
    {
        bones.Add(bone, new BoneData(bone, BoneIndex(parent), new Vector2(x, y), rotation, scale ?? Vector2.One));
        return this;
    }

    /// <summary>Adds a slot. Unless it is hidden, its setup pose shows the attachment that is named like it.</summary>
    public SkeletonBuilder Slot(string slot, string bone = Root, bool hidden = false, Color? color = null)
    {
        slots.Add(slot, new SlotData(slot, BoneIndex(bone), hidden ? null : slot, color ?? Color.White));
        return this;
    }

    public bool HasSlot(string slot) => slots.ContainsKey(slot);

    /// <summary>Offers an attachment to a slot in a skin, which is created at its first mention.</summary>
    public SkeletonBuilder Attach(string slot, Attachment attachment, string skin = Skin.DefaultName)
    {
        skins.TryAdd(skin, new Skin(skin));
        skins[skin].Attachments[(SlotIndex(slot), attachment.Name)] = attachment;
        return this;
    }

    public SkeletonClipBuilder Clip(string clip, float seconds, bool loops = false)
    {
        var builder = new SkeletonClipBuilder(this, clip, seconds, loops);
        clips.Add(clip, builder);
        return builder;
    }

    /// <param name="initialSkin">The skin that new skeletons wear, if any.</param>
    public SkeletonData Build(SkeletonAtlas atlas, string? initialSkin = null) =>
        new(Name, atlas, [.. bones.Values], [.. slots.Values], skins.Values, clips.Values.Select(clip => clip.Build()), initialSkin);

    internal int BoneIndex(string bone) => Known(bones.IndexOf(bone), "bone", bone);

    internal int SlotIndex(string slot) => Known(slots.IndexOf(slot), "slot", slot);

    private int Known(int index, string kind, string wanted) =>
        index >= 0 ? index : throw new ArgumentException($"The skeleton '{Name}' has no {kind} '{wanted}'.");
}
