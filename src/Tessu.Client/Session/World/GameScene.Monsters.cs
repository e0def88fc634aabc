/*
 * Builds units from spawn packets and changes the buffs of those present. Monsters and summons
 * take the same path: the holder of the uid is destroyed, the id is looked up in its table, then
 * the unit is made, initialised, given its status and placed. Buff changes find their unit by type
 * and uid together.
 */
namespace Tessu.Session;

// Monsters, summons and projectiles coming onto the map, and the buffs of units.
public sealed partial class GameScene
{
    /// <summary>A monster of the same uid is replaced at once. A kind that the table lacks is logged and not made.</summary>
    public void OnSpawnMonster(PacketSpawnMonster spawn)
    {
        // This comes before the table check, so the old monster goes even when the new kind is
        // unknown.
        Monster.GetMonster(spawn.uId)?.Destroy();
        if (MonsterData.Get(spawn.id) is not { } data)
        {
            GameManager.DebugLogWarning($"There is no monster {spawn.id}; monster {spawn.uId} is not shown.");
            return;
        }

        var monster = new Monster(spawn.id, spawn.uId);
        monster.Init();
        var status = monster.Status;
        status.Name = data.name;
        status.Level = spawn.level;
        status.HPMax = spawn.maxHP;
        status.HP = spawn.hp;
        status.MoveSpeed = spawn.moveSpeed;
        // The packet may carry no animator parameters; those it has are applied after Init and the
        // status, before the monster is placed.
        spawn.animatorParameters?.Invoke(monster);
        monster.IsometricPosition = new Vector3(spawn.posX, spawn.posY, 0);
        monster.IsometricRotation = spawn.degree;
        monster.ServerSetPosition(spawn.posX, spawn.posY, spawn.degree);
    }

    /// <inheritdoc cref="OnSpawnMonster"/>
    public void SpawnSummon(PacketSpawnSummon spawn)
    {
        Summon.GetSummon(spawn.uId)?.Destroy();
        if (SummonJSON.Get(spawn.id) is null)
        {
            // An unknown summon is skipped without a log line, after the old one has gone.
            return;
        }

        var summon = new Summon(spawn.id, spawn.uId);
        summon.Init();
        var status = summon._status;
        status.SummonerUid = spawn.summonerUid;
        status.SummonerUnitType = spawn.summonerUnitType;
        status.Level = spawn.level;
        status.HPMax = spawn.maxHP;
        status.HP = spawn.hp;
        status.MoveSpeed = spawn.moveSpeed;
        summon.IsometricPosition = new Vector3(spawn.posX, spawn.posY, 0);
        summon.IsometricRotation = spawn.degree;
        summon.ServerSetPosition(spawn.posX, spawn.posY, spawn.degree);
    }

    public void SpawnProjectile(PacketSpawnProjectile spawn) => new Projectile(spawn).Init();

    public void UnitBuffAdd(UnitType unitType, int uid, int buffId, long duration, int stack)
    {
        // A buff for a unit that is not found is dropped; it is not kept here for a later spawn.
        if (Unit.GetUnit(unitType, uid) is { } unit)
        {
            Buff.BuffMethod.AddBuff(new Buff(buffId, duration, stack), unit);
        }
    }

    public void UnitBuffRemove(UnitType unitType, int uid, int buffId)
    {
        if (Unit.GetUnit(unitType, uid) is { } unit)
        {
            Buff.BuffMethod.RemoveBuff(buffId, unit);
        }
    }
}
