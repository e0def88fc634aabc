using Tessu.Engine.Physics;

namespace Tessu.Units;

// The own player's projectiles report their hits on monsters, at most one in half a second over all monsters.
public sealed partial class Monster
{
    private void DispatchProjectileTriggerEvent(Collider2D collider)
    {
        if (ProjectileListener.ProjectileOf(collider) is { } projectile)
        {
            OnProjectileTriggerEvent?.Invoke(this, projectile);
        }
    }

    private void OnProjectileHit(Unit unit, Projectile projectile)
    {
        var spawn = projectile.packetData;
        if (!spawn.targetType.Contains(UnitType.MONSTER) || !projectile.isSelfOwned || Clock.Monotonic < lastProjectileHit + PROJECTILE_COOLDOWN)
        {
            return;
        }

        TCPSend.ProjectileHit(spawn.uId, spawn.ownerUnitType, spawn.ownerUid, spawn.skillId, this);
        lastProjectileHit = Clock.Monotonic;
    }
}
