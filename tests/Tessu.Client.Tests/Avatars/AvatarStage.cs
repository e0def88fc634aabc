/*
 * Gives avatar tests a headless engine with sample content and keeps track of the avatars they
 * make. A test calls Open first, then NewAvatar, then Settle or Run to move the engine on. Dispose
 * takes down the avatars and the engine that these methods share.
 */
using Tessu.Avatars;
using Tessu.Engine.Platform;
using Tessu.Items;
using Tessu.Maps;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Content;

namespace Tessu.Client.Tests.Avatars;

/// <summary>An engine with the sample content, on which avatars can stand.</summary>
public abstract class AvatarStage : IDisposable
{
    private readonly List<PlayerAvatar> avatars = [];

    protected HeadlessHost Stage { get; private set; } = null!;

    /// <summary>Each test calls this itself, so that the engine takes over the test's own thread and context.</summary>
    protected void Open()
    {
        Stage = new HeadlessHost();
        SampleCache.Install(Stage.Device.DataFolder);
        Constant.MotionData.Initial();
        ItemEffectData.Init();
        ItemData.InitItemData();
    }

    public void Dispose()
    {
        // Avatars are destroyed while the engine still stands.
        avatars.ForEach(avatar => avatar.Destroy());
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Wear(PlayerAvatar avatar, bool isFashion, params int[] ids) =>
        Array.ForEach(ids, id => avatar.SetEquipment(EquipmentType.HAT, isFashion, (ItemEquipment)Item.CreateItem(id, 1)!));

    protected PlayerAvatar NewAvatar(int look = 0, bool isDummy = true)
    {
        var avatar = new PlayerAvatar(avatars.Count + 1, isDummy);
        // Listed before its looks and Init, so that Dispose destroys it even if one of those
        // throws.
        avatars.Add(avatar);
        avatar.SetAppearance(SampleLooks.Numbered(look));
        avatar.SetAppearanceColor(SampleLooks.Numbered(look));
        avatar.Init();
        return avatar;
    }

    /// <summary>Runs until every package asked for has arrived and is drawn.</summary>
    protected void Settle()
    {
        // One loaded avatar is enough to go on; with none made, this condition cannot come true.
        Stage.RunUntil(() => avatars.Exists(avatar => avatar.isLoadCompleted));
        // Looped over as a copy, since the loads and frames inside could change the cached set.
        foreach (string path in Tessu.Content.ResourceManager.CachedPackages.ToList())
        {
            bool arrived = false;
            Tessu.Content.ResourceManager.LoadBundleLambda(path, _ => arrived = true);
            Stage.RunUntil(() => arrived);
        }

        Run(3);
    }

    protected void Run(int frames)
    {
        Stage.Step(frames);
        // Skeletons update and render once after all the frames, not once per frame.
        avatars.ForEach(avatar => avatar.DisplaySkeletonMain?.OnSkeletonUpdate());
        avatars.ForEach(avatar => avatar.DisplaySkeletonMain?.OnSkeletonRender());
    }
}
