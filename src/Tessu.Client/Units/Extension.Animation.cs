namespace Tessu.Core;

// The animations of units that stay in one place.
public static partial class Extension
{
    private static readonly Dictionary<Unit, Unit.LoadUnitComplete> waitingAnimations = [];

    /// <summary>Plays a decoration animation, or stops it for a key below 1. Until the unit has loaded, the latest request waits.</summary>
    public static void PlayAnimationNew(this Unit unit, int actionFrame, float timescale, bool loop) =>
        IAddLoadComplete(unit, loaded => Animate(loaded.Main!, actionFrame, timescale, loop));

    /// <summary>Runs the callback once the unit has loaded: at once, or in place of whatever waited for it before.</summary>
    public static void IAddLoadComplete(Unit unit, Unit.LoadUnitComplete? callback)
    {
        if (unit.GetUnitType() is UnitType.PLAYER_SHOP or UnitType.GATHERING_MOBILE or UnitType.PROJECTILE)
        {
            throw new NotImplementedException($"A {unit.GetUnitType()} keeps no waiting animation");
        }

        if (waitingAnimations.Remove(unit, out var earlier))
        {
            unit.RemoveLoadUnitComplete(earlier);
        }

        if (unit.Main is not null)
        {
            callback?.Invoke(unit);
        }
        else if (callback is not null && !unit.IsDestroyed && !unit.isLoadCompleted)
        {
            unit.AddLoadUnitComplete(waitingAnimations[unit] = callback);
        }
    }

    /// <summary>Forgets the animations that wait for their units.</summary>
    public static void DestroyAll()
    {
        foreach (var (unit, request) in waitingAnimations)
        {
            unit.RemoveLoadUnitComplete(request);
        }

        waitingAnimations.Clear();
    }

    private static void Animate(MyIsometricTransform body, int actionFrame, float timescale, bool loop)
    {
        foreach (var display in body.fallingGroup.Children.Select(child => child.GetComponent<MyDisplayObject>()))
        {
            switch (display)
            {
                case null:
                    break;
                case var _ when actionFrame < 1:
                    Decoration.ClearAnimationAction(display);
                    break;
                case MyDisplaySkeletonObject skeleton:
                    Decoration.PlayAnimationAction(skeleton, actionFrame, timescale, loop);
                    break;
                case MyDisplaySpriteObject sprite:
                    Decoration.PlayAnimationAction(sprite, actionFrame, timescale, loop);
                    break;
            }
        }
    }
}
