namespace Tessu.Content;

/// <summary>The game's components that an object tree in a package may carry, beside the engine's own.</summary>
internal static class ContentComponents
{
    public static void Allow()
    {
        PackageBehaviours.Allow<MotionCallback>();
        PackageComponents.Allow<MotionController>();
        PackageComponents.Allow<AnimatorManager>();
        // PENDING MyIsometricTransform: a PackageComponents.Allow line for each component that packages carry
    }
}
