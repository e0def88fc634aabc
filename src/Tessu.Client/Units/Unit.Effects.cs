/*
 * Keeps a unit's live effects in one list, searched by uid, resource or animation name. Destroying
 * goes through the effect itself, whose OnDestroyed then takes it off the list.
 */
namespace Tessu.Units;

public abstract partial class Unit
{
    private readonly List<EffectAnimation> effectAnimationList = [];

    /// <summary>Lists the effect until it is destroyed.</summary>
    public void AddEffectAnimation(EffectAnimation effect)
    {
        // Removal hangs on OnDestroyed, so an effect already gone could stay listed.
        if (!effect.destroyed)
        {
            effectAnimationList.Add(effect);
            effect.OnDestroyed += gone => effectAnimationList.Remove(gone);
        }
    }

    public EffectAnimation? GetEffectAnimation(int uid) => effectAnimationList.Find(effect => effect.GetUID() == uid);

    public List<EffectAnimation> GetEffectAnimation(string resourceName) =>
        effectAnimationList.FindAll(effect => effect.resourceName == resourceName);

    /// <summary>
    /// A null animationName matches only effects whose own is null.
    /// </summary>
    public List<EffectAnimation> GetEffectAnimation(string resourceName, string? animationName) =>
        effectAnimationList.FindAll(effect => effect.resourceName == resourceName && effect.animationName == animationName);

    public void DestroyEffectAnimation(int uid) => GetEffectAnimation(uid)?.Destroy();

    /// <summary>
    /// FindAll made a separate list, so removals set off by Destroy don't disturb this loop.
    /// </summary>
    public void DestroyEffectAnimation(string resourceName) => GetEffectAnimation(resourceName).ForEach(effect => effect.Destroy());

    public void DestroyEffectAnimation(string resourceName, string? animationName) =>
        GetEffectAnimation(resourceName, animationName).ForEach(effect => effect.Destroy());
}
