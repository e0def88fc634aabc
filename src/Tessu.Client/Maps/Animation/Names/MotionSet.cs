namespace Tessu.Maps;

/// <summary>One rig's or effect package's animation names. Keys count from 1 in the order of the clips; a null leaves a key out.</summary>
public abstract class MotionSet<TSet>(int resourceID, string resourceName, params string?[] clips) where TSet : MotionSet<TSet>, new()
{
    /// <summary>The set's table, once it is registered.</summary>
    public static Constant.MotionData? motion { get; private set; }

    /// <summary>Every clip name once, whether or not the set is registered.</summary>
    public static IEnumerable<string> ClipNames => new TSet().Entries().Select(entry => entry.Value).Distinct();

    public static void Initial() => motion ??= new TSet().Register();

    public static string? GetAnimationName(int key) => Constant.MotionData.GetAnimationName(key, motion);

    public static int GetAnimationKey(string? name) => Constant.MotionData.GetAnimationKey(name, motion);

    protected virtual IEnumerable<KeyValuePair<int, string>> Entries() =>
        clips.Index().Where(clip => clip.Item is not null).Select(clip => KeyValuePair.Create(clip.Index + 1, clip.Item!));

    private Constant.MotionData Register() => Constant.MotionData.Create(resourceID, resourceName, Entries());
}
