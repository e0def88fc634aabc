using Tessu.Engine.Physics;

namespace Tessu.Units;

// The own player's box that projectiles touch, and its reports of the hits that count.
public sealed partial class Player
{
    private static readonly Vector2 ReceiverOffset = new(0, 48);
    private static readonly Vector2 ReceiverSize = new(24, 24);

    private Monster.ProjectileTriggerEvent? OnProjectileTriggerEvent;

    /// <summary>Gives the own player the box that projectiles touch, now or once its object has loaded.</summary>
    public void SetAttributeSelfPlayerOnly()
    {
        if (this == SelfPlayer)
        {
            AddLoadUnitComplete(loaded => ProjectileListener.CreateReceiver(
                loaded.Main!, DispatchProjectileTriggerEvent, ReceiverOffset, ReceiverSize));
        }
    }

    public void AddProjectileTriggerEventSelf() => AddProjectileTriggerEvent(OnProjectileHitSelf);

    public void AddProjectileTriggerEvent(Monster.ProjectileTriggerEvent listener) =>
        OnProjectileTriggerEvent = OnProjectileTriggerEvent - listener + listener;

    public void RemoveProjectileTriggerEvent(Monster.ProjectileTriggerEvent listener) => OnProjectileTriggerEvent -= listener;

    public void ClearProjectileTriggerEvent() => OnProjectileTriggerEvent = null;

    public void DispatchProjectileTriggerEvent(Collider2D collider)
    {
        if (OnProjectileTriggerEvent is { } listeners && ProjectileListener.ProjectileOf(collider) is { } projectile)
        {
            listeners(this, projectile);
        }
    }

    /// <summary>Another's projectile counts once, or every time if it may hit more than once; one that can be jumped misses in the air.</summary>
    public void OnProjectileHitSelf(Unit unit, Projectile projectile)
    {
        var spawn = projectile.packetData;
        bool counts = spawn.targetType.Contains(UnitType.PLAYER) && !projectile.isSelfOwned
            && (spawn.isMultiHit || !projectile.hasHitSelf) && !(spawn.isJumpDodge && Main?.GetFreeFalling() == true);
        if (counts)
        {
            projectile.hasHitSelf = true;
            TCPSend.ProjectileHit(spawn.uId, spawn.ownerUnitType, spawn.ownerUid, spawn.skillId, this);
        }
    }
}
