namespace Tessu.Net;

// Where monsters and summons are, and the buffs of units.
public static partial class UDPPacketReceive
{
    private const byte PlaceAtOnce = 1;

    [RegistersHandlers]
    private static void RegisterMonsters()
    {
        On(UDPCommand.MONSTER_SET_POSITION, MonsterSetPosition);
        On(UDPCommand.MONSTER_SYNC_POSITION, MonsterSyncPosition);
        On(UDPCommand.MONSTER_SYNC_ROTATION, MonsterSyncRotation);
        On(UDPCommand.SUMMON_SET_POSITION, SummonSetPosition);
        On(UDPCommand.SUMMON_SYNC_POSITION, SummonSyncPosition);
        On(UDPCommand.SUMMON_SYNC_ROTATION, SummonSyncRotation);
        On(UDPCommand.UNIT_BUFF_ADD, UnitBuffAdd);
        On(UDPCommand.UNIT_BUFF_REMOVE, UnitBuffRemove);
        On(UDPCommand.UNIT_SYNC_POSITION, UnitSyncPosition);
    }

    /// <summary>Puts a unit where the server says, on the ground.</summary>
    private static void UnitSyncPosition(Packet packet)
    {
        var (type, uid, position, degree) = (packet.ReadEnum<UnitType>(), packet.ReadInt(), packet.ReadVector2(), packet.ReadShort());
        if (type == UnitType.DECORATION)
        {
            if (HierarchyManagerV2.Instance is { } engine)
            {
                engine.ReceiveResetFurnitureObjectMessage(uid, Approximate.Round(position.X), Approximate.Round(position.Y), degree);
                return;
            }

            if (Decoration.GetDecoration(uid) is { } decoration)
            {
                // Out of the way first, so that the move is taken as a fresh placement, then onto the floor where it belongs.
                decoration.IsometricPosition = new Vector3(-1000, -1000, 0);
                decoration.IsometricRotation = 45;
                decoration.IsometricPosition = new Vector3(position, Constant.GetIsometricFloor(position));
                decoration.IsometricRotation = degree;
            }

            return;
        }

        if (Unit.GetUnit(type, uid) is { } unit)
        {
            unit.IsometricPosition = new Vector3(position, 0);
            unit.IsometricRotation = degree;
        }
    }

    private static void MonsterSetPosition(Packet packet) => SetPosition(packet, Monster.GetMonster);

    private static void MonsterSyncPosition(Packet packet) => SyncPositions(packet, Monster.GetMonster);

    private static void MonsterSyncRotation(Packet packet) => SyncRotation(packet, Monster.GetMonster);

    private static void SummonSetPosition(Packet packet)
    {
        var (summon, position, degree) = (Summon.GetSummon(packet.ReadInt()), packet.ReadVector2(), packet.ReadShort());
        summon?.ServerSetPosition(position.X, position.Y, degree);
    }

    private static void SummonSyncPosition(Packet packet)
    {
        for (var i = CountSyncPositions(packet); i > 0; i--)
        {
            var (uid, position, degree, velocity) = ReadSyncPosition(packet);
            Summon.GetSummon(uid)?.PositionUpdate(position.X, position.Y, velocity.X, velocity.Y, degree);
        }
    }

    private static void SummonSyncRotation(Packet packet) => SyncRotation(packet, Summon.GetSummon);

    private static void UnitBuffAdd(Packet packet) => GameScene.Instance?.UnitBuffAdd(
        packet.ReadEnum<UnitType>(), packet.ReadInt(), packet.ReadInt(), packet.ReadLong(), packet.ReadShort());

    private static void UnitBuffRemove(Packet packet) =>
        GameScene.Instance?.UnitBuffRemove(packet.ReadEnum<UnitType>(), packet.ReadInt(), packet.ReadInt());

    /// <summary>
    /// Nothing follows a count below 1. A message too short for all its entries is dropped before any unit moves, and the
    /// entries are read one by one, so the stream of movements allocates nothing.
    /// </summary>
    private static int CountSyncPositions(Packet packet) => packet.CheckCount(packet.ReadShort(), SyncPositionBytes);

    private const int SyncPositionBytes = sizeof(int) + 2 * sizeof(float) + sizeof(short) + 2 * sizeof(float);

    private static (int Uid, Vector2 Position, short Degree, Vector2 Velocity) ReadSyncPosition(Packet packet) =>
        (packet.ReadInt(), packet.ReadVector2(), packet.ReadShort(), packet.ReadVector2());

    /// <summary>
    /// One unit's place: at once when the message ends in <see cref="PlaceAtOnce"/>, or else followed as a report without a
    /// velocity. A unit that is not here is passed over.
    /// </summary>
    private static void SetPosition(Packet packet, Func<int, IServerWalked?> find)
    {
        var (unit, position, degree) = (find(packet.ReadInt()), packet.ReadVector2(), packet.ReadShort());
        bool atOnce = packet.GetBytesRemaining() >= 1 && packet.ReadByte() == PlaceAtOnce;
        if (unit is null)
        {
            return;
        }

        if (atOnce)
        {
            unit.ServerSetPosition(position.X, position.Y, degree);
        }
        else
        {
            var velocity = unit.CalculateDefaultVelocity(position.X, position.Y);
            unit.PositionUpdate(position.X, position.Y, velocity.X, velocity.Y, degree);
        }
    }

    /// <summary>The places of many units, each followed by the unit that is here.</summary>
    private static void SyncPositions(Packet packet, Func<int, IServerWalked?> find)
    {
        for (var i = CountSyncPositions(packet); i > 0; i--)
        {
            var (uid, position, degree, velocity) = ReadSyncPosition(packet);
            find(uid)?.PositionUpdate(position.X, position.Y, velocity.X, velocity.Y, degree);
        }
    }

    private static void SyncRotation(Packet packet, Func<int, Unit?> find)
    {
        var (unit, degree) = (find(packet.ReadInt()), packet.ReadShort());
        unit?.IsometricRotation = degree;
    }
}
