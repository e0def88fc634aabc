/*
 * Passes its public fields, as they stand at the click, to EffectAnimation.PlayAndDestroy.
 */
namespace Tessu.Maps;

/// <summary>A developer's button that previews a visual effect by name.</summary>
public sealed class AnimationEffect : Component
{
    public string effectName = "";
    public string animationName = "";
    public float durationSeconds = 1;

    public void OnClickButton()
    {
        // An empty name, the default, makes the click do nothing.
        if (effectName.Length == 0)
        {
            return;
        }

        // The effect name is lowercased first; the animation name goes unchanged.
        EffectAnimation.PlayAndDestroy(
            effectName.ToLowerInvariant(), animationName, durationSeconds, SceneObject, Vector3.Zero, Vector3.Zero, Vector3.One, null);
    }
}
