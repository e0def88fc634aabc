/*
 * Binds each unit-related command to a handler that reads the packet field by field and passes the
 * result to World, to a unit, monster or projectile found by uid, or to the UI. The order of the
 * Read calls is the layout of the message: C# evaluates initializers, tuples and arguments from
 * left to right, so moving a line changes what is read. The handlers keep no state of their own
 * between messages. A message that names a missing monster or projectile is dropped without an
 * error. Values that may be absent at the end of a message are read only while bytes remain.
 */
namespace Tessu.Net;

// Monsters, summons and projectiles, the buffs of units, and the questions and sounds that the server sends about them.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterMonsters()
    {
        // A handler is reached only through its On line, so a new command needs both a method and
        // a binding here.
        On(TCPCommand.SPAWN_MONSTER, SpawnMonster);
        On(TCPCommand.SPAWN_SUMMON, SpawnSummon);
        On(TCPCommand.SPAWN_PROJECTILE, SpawnProjectile);
        On(TCPCommand.SPAWN_PROJECTILE_DEGREE, SpawnProjectileDegree);
        On(TCPCommand.PROJECTILE_HIT, ProjectileHit);
        On(TCPCommand.UNIT_BUFF_ADD, UnitBuffAdd);
        On(TCPCommand.UNIT_BUFF_REMOVE, UnitBuffRemove);
        On(TCPCommand.UPDATE_ANIMATOR_PARAMETER, UpdateAnimatorParameter);
        On(TCPCommand.CUSTOM_CONFIRMATION, CustomConfirmation);
        On(TCPCommand.FORCE_PLAY_SOUND_EFFECT, ForcePlaySoundEffect);
        // The three ints are read and dropped, so this message changes nothing in the client.
        On(TCPCommand.PLAYER_IDLE_SET, packet => _ = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt()));
        On(TCPCommand.MONSTER_SHOW_BOSS_HP, MonsterShowBossHP);
        On(TCPCommand.DPS_METER_UPDATE, DPSMeterUpdate);
        On(TCPCommand.SORT_LOADING, SortLoading);
    }

    /// <summary>A unit that is not on the map is left without a bar.</summary>
    private static void MonsterShowBossHP(Packet packet)
    {
        var (type, uid) = (packet.ReadEnum<UnitType>(), packet.ReadInt());
        // The unit is looked up first, so no empty bar is created for a missing one. A bar that is
        // already open is reused, and Init moves it to the new unit.
        if (Unit.GetUnit(type, uid) is { } unit)
        {
            (BossHPBar.instance ?? UIMainManager.Instance.CreateBossHpBar()).Init(unit);
        }
    }

    private static void SortLoading(Packet packet) => GameScene.SortLoading(packet.ReadBool());

    /// <summary>
    /// The packet is passed on unread, and OnReceiveUpdate takes the values from it. The first
    /// update creates the meter if none exists.
    /// </summary>
    private static void DPSMeterUpdate(Packet packet) => (DPSMeter.Instance ?? UIMainManager.Instance.CreateDPSMeter()).OnReceiveUpdate(packet);

    private static void SpawnMonster(Packet packet)
    {
        // The nine fields are read in the order in which they are written here, so sorting or
        // regrouping them would put values in the wrong fields.
        var spawn = new PacketSpawnMonster
        {
            id = packet.ReadInt(),
            uId = packet.ReadInt(),
            posX = packet.ReadFloat(),
            posY = packet.ReadFloat(),
            degree = packet.ReadInt(),
            level = packet.ReadShort(),
            maxHP = packet.ReadInt(),
            hp = packet.ReadInt(),
            moveSpeed = packet.ReadInt(),
        };
        // The animator parameters are optional. A message that ends after moveSpeed spawns the
        // monster without setting the callback.
        if (packet.GetBytesRemaining() > 0)
        {
            int count = packet.ReadByte();
            // Only the count is read now. The parameters stay in the packet until the callback
            // runs, because the monster that takes them does not exist yet. The callback must
            // therefore run once at most, and while the packet still stands at this position; with
            // a count of 2 it calls SetAnimatorParameter twice, and each call continues where the
            // last one stopped.
            spawn.animatorParameters = monster =>
            {
                for (int i = 0; i < count; i++)
                {
                    monster.SetAnimatorParameter(packet);
                }
            };
        }

        World.OnSpawnMonster(spawn);
    }

    /// <summary>
    /// Starts with the same nine fields as SpawnMonster, but ends with the summoner's type and uid
    /// instead of animator parameters.
    /// </summary>
    private static void SpawnSummon(Packet packet) => World.SpawnSummon(new PacketSpawnSummon
    {
        id = packet.ReadInt(),
        uId = packet.ReadInt(),
        posX = packet.ReadFloat(),
        posY = packet.ReadFloat(),
        degree = packet.ReadInt(),
        level = packet.ReadShort(),
        maxHP = packet.ReadInt(),
        hp = packet.ReadInt(),
        moveSpeed = packet.ReadInt(),
        summonerUnitType = packet.ReadEnum<UnitType>(),
        summonerUid = packet.ReadInt(),
    });

    /// <summary>The two spawns differ only in an angle where the other has a destination.</summary>
    private static void SpawnProjectile(Packet packet) => World.SpawnProjectile(ReadSpawnProjectile(packet, withDegree: false));

    private static void SpawnProjectileDegree(Packet packet) => World.SpawnProjectile(ReadSpawnProjectile(packet, withDegree: true));

    /// <summary>
    /// Reads both projectile messages, which share everything but the aim in the middle. A change
    /// to the shared fields therefore affects both commands.
    /// </summary>
    internal static PacketSpawnProjectile ReadSpawnProjectile(Packet packet, bool withDegree)
    {
        var (ownerType, ownerUid, id, uid, skillId) =
            (packet.ReadEnum<UnitType>(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        // The byte count is evaluated before ReadList starts, so it is taken from the packet ahead
        // of the target types.
        var targets = packet.ReadList(packet.ReadByte(), target => target.ReadEnum<UnitType>());
        var (x, y) = (packet.ReadFloat(), packet.ReadFloat());
        // Only the chosen branch reads from the packet: a short for the angle, or a vector for the
        // destination. The other value is filled in, with a zero vector or with NoAngle, so a zero
        // destination beside a real angle is not a place to fly to.
        var (degree, destination) = withDegree
            ? (packet.ReadShort(), Vector2.Zero)
            : (PacketSpawnProjectile.NoAngle, packet.ReadVector2());
        // The fields down to destinationY copy values already read; reading resumes at maxTarget,
        // and from there the order matters again. Each flag at the end has its own check: a
        // message that stops after zForce leaves both false, and one with a single flag more sets
        // only isMultiHit.
        return new PacketSpawnProjectile
        {
            ownerUnitType = ownerType,
            ownerUid = ownerUid,
            id = id,
            uId = uid,
            skillId = skillId,
            targetType = [.. targets],
            posX = x,
            posY = y,
            degree = degree,
            destinationX = destination.X,
            destinationY = destination.Y,
            maxTarget = packet.ReadByte(),
            speed = packet.ReadInt(),
            duration = packet.ReadInt(),
            adjustTerrain = packet.ReadBool(),
            terrainObstruct = packet.ReadBool(),
            zForce = packet.ReadFloat(),
            isMultiHit = packet.GetBytesRemaining() > 0 && packet.ReadBool(),
            isJumpDodge = packet.GetBytesRemaining() > 0 && packet.ReadBool(),
        };
    }

    /// <summary>
    /// A uid with no projectile is ignored, so a hit may arrive after the projectile is gone.
    /// </summary>
    private static void ProjectileHit(Packet packet) => Projectile.GetProjectile(packet.ReadInt())?.OnHit();

    private static void UnitBuffAdd(Packet packet) => World.UnitBuffAdd(
        packet.ReadEnum<UnitType>(), packet.ReadInt(), packet.ReadInt(), packet.ReadLong(), packet.ReadShort());

    private static void UnitBuffRemove(Packet packet) =>
        World.UnitBuffRemove(packet.ReadEnum<UnitType>(), packet.ReadInt(), packet.ReadInt());

    /// <summary>Only for the monster of that uid when it is still of that kind.</summary>
    private static void UpdateAnimatorParameter(Packet packet)
    {
        var (monsterId, uid) = (packet.ReadInt(), packet.ReadInt());
        // The parameter itself is still in the packet here. On a mismatch it stays unread, which
        // does no harm as nothing after it is needed.
        if (Monster.GetMonster(uid) is { } monster && monster.id == monsterId)
        {
            monster.SetAnimatorParameter(packet);
        }
    }

    private static void CustomConfirmation(Packet packet)
    {
        // The server's text is translated before it is shown. Each button sends its own answer,
        // true for confirm and false for cancel.
        string text = Language.TranslateFormattedText(packet.ReadStringFormatted());
        UIMainManager.Instance.PopupActionsPanelCreate(
            "", text, UITexts.Confirm, () => TCPSend.CustomConfirmation(true), UITexts.Cancel, () => TCPSend.CustomConfirmation(false));
    }

    private static void ForcePlaySoundEffect(Packet packet)
    {
        string name = packet.ReadString();
        // Without a local player or her Main there is no scene object to pass along with the
        // sound, so the request is dropped.
        if (Player.SelfPlayer?.Main is { } main)
        {
            AudioManager.Instance?.PlayAudio(name, false, main.SceneObject);
        }
    }
}
