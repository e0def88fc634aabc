using Newtonsoft.Json.Linq;

namespace Tessu.Maps;

/// <summary>A skeleton from a package with its table of numbered actions, and copies of it for the world and the interface.</summary>
public sealed class SkeletonPackage(string name, SkeletonData skeleton, SkeletonPackage.MotionData[] animations)
{
    /// <summary>Ends the name of the text asset that holds the action table.</summary>
    public const string MotionExtension = ".motion";

    public string name { get; } = name;

    public SkeletonData skeleton { get; } = skeleton;

    public MotionData[] animations { get; } = animations;

    /// <summary>Calls back once: with null when the package, its skeleton or its table is missing or damaged (a table that is no list of actions is damaged).</summary>
    public static void LoadBundleSkeleton(string name, Action<SkeletonPackage?> callback) =>
        ResourceManager.LoadBundleLambda($"{Constant.PackageFolder.Resource.FILE_SKELETON}/{name}", data => callback(Read(name, data)));

    /// <exception cref="InvalidDataException">The table is no object with a list of actions.</exception>
    public static MotionData[] CreateAnimationData(TextAsset table) =>
    [
        .. (Json.ParseObject(table.Text)["animations"] as JArray ?? throw new InvalidDataException($"{table.Name} holds no list of actions."))
            .Select(row => new MotionData(
                (int?)row["action_id"] ?? 0, (bool?)row["freeze_ending"] ?? false,
                (string?)row["motion_front"] ?? "", (string?)row["motion_back"] ?? "")),
    ];

    /// <summary>Puts a copy under a parent without moving it from the world's origin.</summary>
    public SkeletonAnimation CreateSkeletonAnimation(string objectName, SceneObject? parent)
    {
        var copy = new SceneObject(objectName);
        copy.SetParent(parent, keepWorldPlacement: true);
        copy.AddComponent<SkeletonRenderer>();
        return new SkeletonAnimation(this, copy.AddComponent(new SkeletonPlayer { Data = skeleton }));
    }

    public SkeletonGraphic CreateSkeletonGraphic(string objectName, SceneObject parent)
    {
        var copy = new RectObject(objectName, parent);
        copy.AddComponent(new Engine.Animation.SkeletonGraphic { Material = Constant.MATERIAL_SKELETON_GUI.Copy() });
        return new SkeletonGraphic(this, copy.AddComponent(new SkeletonPlayer { Data = skeleton }));
    }

    /// <summary>An unknown name changes nothing.</summary>
    public void SetSkin(Skeleton target, string skinName) => target.SetSkin(skinName);

    /// <summary>Plays the first action with the id. Unless told otherwise it loops when it does not freeze at its end.</summary>
    public void PlayAnimation(Skeleton target, SkeletonTracks animationState, int actionId, float timeScale, bool? loop = null)
    {
        if (Array.Find(animations, motion => motion.frame == actionId) is { } found)
        {
            PlayAnimation(target, animationState, found, timeScale, loop ?? !found.isFreezeEnding);
        }
    }

    public void PlayAnimation(Skeleton target, SkeletonTracks animationState, MotionData motion, float timeScale, bool loop)
    {
        bool showsBack = target.Skin?.Name.EndsWith(Constant.SKELETON_SKIN_NAME_BACK, StringComparison.Ordinal) == true;
        if (target.Data.FindClip(showsBack ? motion.motionBackName : motion.motionFrontName) is { } clip)
        {
            animationState.Play(0, clip, loop).TimeScale = timeScale;
        }
    }

    internal static SkeletonPackage? Read(string name, BundleData data)
    {
        SkeletonPackage? package = null;
        Log.Guard(() =>
        {
            var table = Array.Find(data.GetBundle<TextAsset>(), text => text.Name.EndsWith(MotionExtension, StringComparison.Ordinal));
            if (table is not null && data.GetBundle<SkeletonData>() is [var first, ..])
            {
                package = new SkeletonPackage(name, first, CreateAnimationData(table));
            }
        });
        return package;
    }

    /// <param name="frame">The action's id.</param>
    public sealed record MotionData(int frame, bool isFreezeEnding, string motionFrontName, string motionBackName);

    /// <summary>One copy of the package's skeleton, on which actions are played by id.</summary>
    public abstract class Copy(SkeletonPackage package, SkeletonPlayer player)
    {
        public SkeletonPackage skeletonPackage => package;

        public SkeletonPlayer skeletonComponent => player;

        public SceneObject SceneObject => player.SceneObject;

        public Skeleton skeleton => player.Skeleton;

        public SkeletonTracks animationState => player.Tracks;

        public void SetSkin(string skinName) => package.SetSkin(skeleton, skinName);

        public void PlayAnimation(int actionId, float timeScale = 1, bool? loop = null) =>
            package.PlayAnimation(skeleton, animationState, actionId, timeScale, loop);

        public void Destroy() => SceneObject.Destroy();
    }

    /// <summary>A copy in the world.</summary>
    public sealed class SkeletonAnimation(SkeletonPackage package, SkeletonPlayer player) : Copy(package, player);

    /// <summary>A copy in the interface.</summary>
    public sealed class SkeletonGraphic(SkeletonPackage package, SkeletonPlayer player) : Copy(package, player);
}
