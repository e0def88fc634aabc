/*
 * Registers the component types that packages may carry, before the cache opens its first one:
 * ResourceManager.BeginUse calls Allow ahead of loading the manifest, and again on the first use
 * after a quit has cleared its flag.
 */
namespace Tessu.Content;

/// <summary>The game's components that an object tree in a package may carry, beside the engine's own.</summary>
internal static class ContentComponents
{
    public static void Allow()
    {
        // MotionCallback is registered with PackageBehaviours, apart from the PackageComponents
        // registrations that take the types below, so a new type needs the call that suits it.
        PackageBehaviours.Allow<MotionCallback>();
        PackageComponents.Allow<MotionController>();
        PackageComponents.Allow<MyDisplaySkeletonObject>();
        PackageComponents.Allow<AnimatorManager>();
        PackageComponents.Allow<MyIsometricTransform>();
        PackageComponents.Allow<MyColliderController>();
        PackageComponents.Allow<MyColliderObject>();
        PackageComponents.Allow<MyPhysicsController>();
        PackageComponents.Allow<MyDisplayController>();
        PackageComponents.Allow<MyDisplaySpriteObject>();
        PackageComponents.Allow<LightColorCycler>();
        PackageComponents.Allow<MyColorLightData>();
        PackageComponents.Allow<MyDecorationPointData>();
        PackageComponents.Allow<MyFishingPointData>();
        PackageComponents.Allow<MyGatheringPointData>();
        PackageComponents.Allow<MyMarkerPointData>();
        PackageComponents.Allow<MyMonsterPointData>();
        PackageComponents.Allow<MyNpcPointData>();
        PackageComponents.Allow<MyTexturePointData>();
        PackageComponents.Allow<MyWarpPointData>();
        PackageComponents.Allow<WarpCollider>();
        PackageComponents.Allow<MeshRenderer>();
        PackageComponents.Allow<VideoScreenMesh>();
    }
}
