/*
 * Starts an effect in one call and returns it to the caller. Every overload ends in the first
 * PlayAndCallback, which does the work; the others only convert flat arguments or choose the stop
 * callback. A change to the order of steps there therefore reaches all of them.
 */
namespace Tessu.Units;

// Each form creates, places and plays an effect. A duration of 0 or less plays it once.
public partial class EffectAnimation
{
    public static EffectAnimation PlayAndCallback(
        string resourceName, string? animationName, float duration, SceneObject? parent, Vector3 localPosition, Vector3 localRotation,
        Vector3 localScale, MyIsometricTransform? flipParent, AnimationState? callback, SortingLayer sortingLayer = SortingLayer.FOREGROUND)
    {
        var effect = new EffectAnimation(resourceName, animationName);
        // Placement works before the effect has loaded, since SetTransform keeps the values until
        // there is an instance to apply them to.
        effect.SetTransform(parent, localPosition, localRotation, localScale, flipParent, sortingLayer);
        // Attached before playback starts, so that a stop cannot come before its listener.
        effect.AddEventAnimationStateStop(callback);
        if (duration <= 0)
        {
            effect.Play();
        }
        else
        {
            effect.Play(duration);
        }

        return effect;
    }

    /// <summary>
    /// Form for flat placement: a rotation of 90 becomes the angles (0, 0, 90), and a scale of (2,
    /// 3) becomes (2, 3, 1).
    /// </summary>
    public static EffectAnimation PlayAndCallback(
        string resourceName, string? animationName, float duration, SceneObject? parent, Vector3 localPosition, float rotation,
        Vector2 scale, MyIsometricTransform? flipParent, AnimationState? callback, SortingLayer sortingLayer = SortingLayer.FOREGROUND) =>
        PlayAndCallback(
            resourceName, animationName, duration, parent, localPosition, new Vector3(0, 0, rotation), new Vector3(scale, 1), flipParent,
            callback, sortingLayer);

    /// <summary>
    /// The stop callback is taken by DestroyWhenStopped, so a caller that needs its own callback
    /// uses PlayAndCallback.
    /// </summary>
    public static EffectAnimation PlayAndDestroy(
        string resourceName, string? animationName, float duration, SceneObject? parent, Vector3 localPosition, Vector3 localRotation,
        Vector3 localScale, MyIsometricTransform? flipParent, SortingLayer sortingLayer = SortingLayer.FOREGROUND) =>
        PlayAndCallback(
            resourceName, animationName, duration, parent, localPosition, localRotation, localScale, flipParent, DestroyWhenStopped,
            sortingLayer);

    public static EffectAnimation PlayAndDestroy(
        string resourceName, string? animationName, float duration, SceneObject? parent, Vector3 localPosition, float rotation,
        Vector2 scale, MyIsometricTransform? flipParent, SortingLayer sortingLayer = SortingLayer.FOREGROUND) =>
        PlayAndCallback(
            resourceName, animationName, duration, parent, localPosition, rotation, scale, flipParent, DestroyWhenStopped, sortingLayer);

    /// <summary>
    /// The duration of 0 selects Play without a time. With a null callback, nothing is arranged
    /// here for the stop, unlike in PlayAndDestroy.
    /// </summary>
    public static EffectAnimation PlayParticleEffect(
        string resourceName, SceneObject? parent, Vector3 localPosition, Vector3 localRotation, Vector3 localScale,
        MyIsometricTransform? flipParent, SortingLayer sortingLayer = SortingLayer.FOREGROUND) =>
        PlayAndCallback(resourceName, null, 0, parent, localPosition, localRotation, localScale, flipParent, null, sortingLayer);

    public static EffectAnimation PlayParticleEffect(
        string resourceName, SceneObject? parent, Vector3 localPosition, float rotation, Vector2 scale, MyIsometricTransform? flipParent,
        SortingLayer sortingLayer = SortingLayer.FOREGROUND) =>
        PlayAndCallback(resourceName, null, 0, parent, localPosition, rotation, scale, flipParent, null, sortingLayer);
}
