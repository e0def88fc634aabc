namespace Tessu.Maps;

/// <summary>A developer's button that previews a visual effect by name.</summary>
public sealed class AnimationEffect : Component
{
    public string effectName = "";
    public string animationName = "";
    public float durationSeconds = 1;

    public void OnClickButton()
    {
        if (effectName.Length == 0)
        {
            return;
        }

        // PENDING EffectAnimation.PlayAndDestroy: effectName in lower case, animationName, durationSeconds, on this object, FOREGROUND
    }
}
