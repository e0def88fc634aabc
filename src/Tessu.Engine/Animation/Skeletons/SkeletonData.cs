namespace Tessu.Engine.Animation;

/// <summary>A rig with its pictures and clips, shared by every skeleton made from it.</summary>
public sealed class SkeletonData
{
    private readonly OrderedDictionary<string, Skin> skins;
    private readonly OrderedDictionary<string, SkeletonClip> clips;

    // Every avatar that is made looks up dozens of its slots by name; the first of a name is the one found.
    private readonly Dictionary<string, int> boneIndices;
    private readonly Dictionary<string, int> slotIndices;

    internal SkeletonData(
        string name, SkeletonAtlas atlas, BoneData[] bones, SlotData[] slots, IEnumerable<Skin> skins, IEnumerable<SkeletonClip> clips,
        string? initialSkin)
    {
        Name = name;
        Atlas = atlas;
        Bones = bones;
        Slots = slots;
        InitialSkin = initialSkin;
        this.skins = new(skins.Select(skin => KeyValuePair.Create(skin.Name, skin)));
        this.clips = new(clips.Select(clip => KeyValuePair.Create(clip.Name, clip)));
        NeutralPose = PoseLayout.Neutral(bones.Length, slots.Length);
        boneIndices = IndexByName(bones, static bone => bone.Name);
        slotIndices = IndexByName(slots, static slot => slot.Name);
    }

    public string Name { get; }

    public SkeletonAtlas Atlas { get; }

    /// <summary>Parents come before their children.</summary>
    public IReadOnlyList<BoneData> Bones { get; }

    /// <summary>In drawing order.</summary>
    public IReadOnlyList<SlotData> Slots { get; }

    public IReadOnlyList<Skin> Skins => skins.Values;

    public IReadOnlyList<SkeletonClip> Clips => clips.Values;

    public string? InitialSkin { get; }

    internal float[] NeutralPose { get; }

    public Skin? FindSkin(string name) => skins.GetValueOrDefault(name);

    public SkeletonClip? FindClip(string name) => clips.TryGetValue(name, out var clip) ? clip : null;

    /// <summary>The place of the first bone of that name, or -1.</summary>
    public int FindBoneIndex(string name) => boneIndices.GetValueOrDefault(name, -1);

    /// <summary>The place of the first slot of that name in drawing order, or -1.</summary>
    public int FindSlotIndex(string name) => slotIndices.GetValueOrDefault(name, -1);

    private static Dictionary<string, int> IndexByName<T>(T[] items, Func<T, string> name)
    {
        var indices = new Dictionary<string, int>(items.Length);
        for (var i = 0; i < items.Length; i++)
        {
            indices.TryAdd(name(items[i]), i);
        }

        return indices;
    }
}
