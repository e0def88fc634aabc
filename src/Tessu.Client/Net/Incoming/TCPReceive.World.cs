/*
 * Reads the messages that move the player between maps, spawn and remove units, and change their
 * status, looks and equipment. Most handlers build a packet object or an argument list and pass it
 * to the session through World, which throws when there is none. The own player's status is the
 * exception, since SetOwnStatus turns failures into warnings. Fields are read in the order the
 * expressions are evaluated, so initializers and arguments must keep the packet's order. Some
 * messages may end early, and ReadTrailingInt or a check of the remaining bytes then supplies the
 * default.
 */
namespace Tessu.Net;

// Warping, spawning, and the state of the units on the map.
public static partial class TCPReceive
{
    /// <summary>
    /// Passed on when a despawn message ends after the uid.
    /// </summary>
    private const int NoContentId = -1;

    /// <summary>A message that needs the session fails without one.</summary>
    private static GameScene World => GameScene.Instance ?? throw new InvalidOperationException("There is no world session.");

    [RegistersHandlers]
    private static void RegisterWorld()
    {
        On(TCPCommand.WARP, Warp);
        On(TCPCommand.REQUEST_WARP, RequestWarp);
        On(TCPCommand.SPAWN_UNIT_FINISH, SpawnUnitFinish);
        On(TCPCommand.SPAWN_PLAYER, SpawnPlayer);
        On(TCPCommand.SPAWN_NPC, SpawnNPC);
        On(TCPCommand.SPAWN_WARP, SpawnWarp);
        On(TCPCommand.SPAWN_TELEPORT_POINT, SpawnTeleportPoint);
        On(TCPCommand.SPAWN_PLAYERSHOP, SpawnPlayerShop);
        On(TCPCommand.SPAWN_GATHERING_MOBILE, SpawnGatheringMobile);
        On(TCPCommand.DESPAWN_UNIT, DespawnUnit);
        On(TCPCommand.ACTIVATE_PLAYER_FINISH, ActivatePlayerFinished);
        On(TCPCommand.SELF_STATUS_INT, PlayerStatusInt);
        On(TCPCommand.SELF_STATUS_LONG, PlayerStatusLong);
        On(TCPCommand.SELF_STATUS_STRING, PlayerStatusString);
        On(TCPCommand.UNIT_STATUS_INT, UnitStatusInt);
        On(TCPCommand.UNIT_STATUS_STRING, UnitStatusString);
        On(TCPCommand.JOB_CHANGE, JobChange);
        On(TCPCommand.PLAYER_DEAD, PlayerDead);
        On(TCPCommand.PLAYER_RESURRECT, PlayerResurrect);
        On(TCPCommand.PLAYER_NAME_PLATE_SET, PlayerNamePlateSet);
        On(TCPCommand.EQUIPMENT_SET, NewEquipmentSet);
        On(TCPCommand.APPEARANCE_SET, NewAppearanceSet);
        On(TCPCommand.EMOTE_USE, EmoteUse);
        On(TCPCommand.FORCE_EMOTE_USE, ForceEmoteUse);

        // Servers send these, and the game has no use for them: their fields are read and let go, so a cut one is still told.
        foreach (var (command, unusedBytes) in (ReadOnlySpan<(TCPCommand, int)>)
        [
            (TCPCommand.MAP_TYPE, 2 * sizeof(short)), (TCPCommand.PLAYER_NAME_PLATE_ADD, 0),
            (TCPCommand.HATE_UPDATE, (3 * sizeof(int)) + sizeof(byte)), (TCPCommand.GATHERING_NODE_FINISH, 2 * sizeof(int)),
            (TCPCommand.DECORATION_INTERACTION, 2 * sizeof(int)), (TCPCommand.SERVER_RESET_YEARLY, 0),
        ])
        {
            // Reading the exact length makes a short message fail: HATE_UPDATE needs 13 bytes,
            // three ints and a byte. Commands with 0 ask for no bytes. Each handler captures the
            // length of its own turn of the loop.
            On(command, packet => packet.ReadBytes(unusedBytes));
        }
    }

    /// <summary>
    /// World is evaluated before the initializer, so without a session this throws with nothing
    /// read. The identifier is optional and stays null when no bytes are left after the time.
    /// </summary>
    private static void Warp(Packet packet) => World.OnSelfWarp(new PacketWarp
    {
        destinationName = packet.ReadString(),
        tileX = packet.ReadFloat(),
        tileY = packet.ReadFloat(),
        instanceType = packet.ReadShortEnum<InstanceType>(),
        currentTime = packet.ReadLong(),
        identifier = packet.GetBytesRemaining() > 0 ? packet.ReadString() : null,
    });

    private static void RequestWarp(Packet packet)
    {
        // The byte is read and not used; the answer's arrival is what releases the input.
        _ = packet.ReadByte();
        Log.Info("SMALL LOADING SCREEN DESTROY HERE");
        // Only the lock held under this name is named here, and nothing happens while there is no
        // InputManager.
        InputManager.instance?.UnlockInput(LoadManager.WarpRequestLock);
    }

    private static void SpawnUnitFinish(Packet packet) => World.OnSpawnUnitFinish();

    /// <summary>
    /// The two equipment lists have the same form and are told apart only by order, main before
    /// fashion. Each begins with its own count, and the looks before them are read by their own
    /// reader, so a wrong read in any of them shifts all that follows. The last field may be
    /// missing and is then 0.
    /// </summary>
    private static void SpawnPlayer(Packet packet) => World.OnSpawnPlayer(new PacketSpawnPlayer
    {
        charId = packet.ReadInt(),
        admin = packet.ReadByte() != 0,
        posX = packet.ReadFloat(),
        posY = packet.ReadFloat(),
        degree = packet.ReadInt(),
        gender = packet.ReadByte(),
        namePlate = packet.ReadInt(),
        name = packet.ReadString(),
        jobId = packet.ReadByte(),
        jobClass = packet.ReadByte(),
        level = packet.ReadShort(),
        maxHP = packet.ReadInt(),
        hp = packet.ReadInt(),
        appearance = ReadAppearance(packet),
        equipmentMain = ReadWornItems(packet),
        equipmentFashion = ReadWornItems(packet),
        vip = packet.ReadInt(),
        popularity = packet.ReadInt(),
        companyID = packet.ReadInt(),
        isSpectator = packet.ReadBool(),
        staminaMax = packet.ReadInt(),
        stamina = packet.ReadInt(),
        title = packet.ReadInt(),
        playerEventType = ReadTrailingInt(packet, 0),
    });

    private static void SpawnNPC(Packet packet) => World.OnSpawnNPC(new PacketSpawnNPC
    {
        id = packet.ReadInt(),
        uId = packet.ReadInt(),
        x = packet.ReadFloat(),
        y = packet.ReadFloat(),
        degree = packet.ReadInt(),
    });

    /// <summary>
    /// The area is given by two corners. The appearance may be missing at the end, and the default
    /// of Units.Warp then applies.
    /// </summary>
    private static void SpawnWarp(Packet packet) => World.OnSpawnWarp(new PacketSpawnWarp
    {
        uId = packet.ReadInt(),
        tileX1 = packet.ReadFloat(),
        tileY1 = packet.ReadFloat(),
        tileX2 = packet.ReadFloat(),
        tileY2 = packet.ReadFloat(),
        labelId = packet.ReadInt(),
        hasConfirmation = packet.ReadBool(),
        confirmationTextId = packet.ReadInt(),
        mapId = packet.ReadInt(),
        appearanceType = ReadTrailingInt(packet, Units.Warp.DefaultAppearance),
    });

    private static void SpawnTeleportPoint(Packet packet) =>
        World.OnSpawnTeleportPoint(packet.ReadInt(), packet.ReadFloat(), packet.ReadFloat());

    /// <summary>Stalls are shown as decorations, so the game has no stall unit: the message is read, then refused and logged.</summary>
    private static void SpawnPlayerShop(Packet packet)
    {
        // The fields are read before the refusal, so a message cut short fails as a bad read and
        // not as an unknown kind of unit.
        var (_, _, _, _, _) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadString());
        throw new NotImplementedException("The game has no unit of this kind: a player shop stands as a decoration.");
    }

    /// <summary>The game has no gathering unit that moves: the message is read, then refused and logged.</summary>
    private static void SpawnGatheringMobile(Packet packet)
    {
        var (_, _, _, _, _, _) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadFloat(), packet.ReadFloat(), packet.ReadShort());
        throw new NotImplementedException("The game has no unit of this kind: gathering nodes stand still.");
    }

    private static void DespawnUnit(Packet packet)
    {
        // The packet has type, uid and then perhaps a content id, while DespawnUnit takes the
        // content id second. The uid must be read into a local first, or the two would change
        // places.
        var (unitType, uid) = (packet.ReadEnum<UnitType>(), packet.ReadInt());
        GameScene.DespawnUnit(unitType, ReadTrailingInt(packet, NoContentId), uid);
    }

    private static void ActivatePlayerFinished(Packet packet) => World.ActivePlayerFinished();

    private static void PlayerStatusInt(Packet packet)
    {
        // Without a session this leaves before reading. The long and string handlers have no such
        // check: there World throws inside SetOwnStatus, which logs the failure as a warning.
        if (GameScene.Instance is null)
        {
            GameManager.DebugLogWarning("GameScene.Instance == null");
            return;
        }

        // The reader is passed as a function because the stat's id comes first in the packet and
        // is read inside SetOwnStatus. The lambda also boxes the int, which a bare method group
        // could not do for a Func of object.
        SetOwnStatus(nameof(PlayerStatusInt), packet, () => packet.ReadInt());
    }

    private static void PlayerStatusLong(Packet packet) => SetOwnStatus(nameof(PlayerStatusLong), packet, () => packet.ReadLong());

    /// <summary>
    /// A string is already an object, so the method itself can be passed without a lambda.
    /// </summary>
    private static void PlayerStatusString(Packet packet) => SetOwnStatus(nameof(PlayerStatusString), packet, packet.ReadString);

    /// <summary>
    /// Type, uid, stat and value are read in that order; the string form differs only in the value.
    /// </summary>
    private static void UnitStatusInt(Packet packet) =>
        World.OnUnitStatus(packet.ReadEnum<UnitType>(), packet.ReadInt(), packet.ReadShortEnum<StatID>(), packet.ReadInt());

    private static void UnitStatusString(Packet packet) =>
        World.OnUnitStatus(packet.ReadEnum<UnitType>(), packet.ReadInt(), packet.ReadShortEnum<StatID>(), packet.ReadString());

    /// <summary>A player who is not on the map has no job here to change, and no one hears of it; nor of a change to no job of the game's.</summary>
    private static void JobChange(Packet packet)
    {
        var (charId, jobId, jobClass, level) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        // The job is checked only when the player is found and has a status, so a player who is
        // not here never reaches IsGameJob.
        if (Player.GetPlayer(charId)?.Status is not { } status || !IsGameJob(TCPCommand.JOB_CHANGE, jobId))
        {
            return;
        }

        // The status is brought up to date before the session is told, so what World.JobChange
        // sets off finds the new job there.
        status.UpdateJob(jobId, jobClass, level, 0, 0);
        status.SetJob(jobId);
        World.JobChange(charId, jobId, jobClass, level);
    }

    /// <summary>
    /// Two fields may be missing after the id. With five bytes left both are read; with four the
    /// int is read and the flag is false; with just one the int is 0 and that byte is the flag.
    /// </summary>
    private static void PlayerDead(Packet packet) =>
        World.OnPlayerDead(packet.ReadInt(), ReadTrailingInt(packet, 0), packet.GetBytesRemaining() > 0 && packet.ReadByte() != 0);

    private static void PlayerResurrect(Packet packet) => World.OnPlayerResurrect(packet.ReadInt());

    /// <summary>
    /// The assignment is conditional: when the player is not here, the plate's number is not read
    /// at all.
    /// </summary>
    private static void PlayerNamePlateSet(Packet packet) => Player.GetPlayer(packet.ReadInt())?.Status.NamePlate = packet.ReadInt();

    private static void NewEquipmentSet(Packet packet)
    {
        var (charId, type, isFashion) = (packet.ReadInt(), (EquipmentType)packet.ReadInt(), packet.ReadBool());
        // A record that is not equipment gives null, and that null is passed on to the listeners
        // and to the session.
        var item = Item.ReadItemPacket(packet) as ItemEquipment;
        // The listeners hear of equipment before the session does; for looks below, the session
        // comes first.
        Player.onEquipmentChange.Invoke(new(charId, type, isFashion, item));
        World.EquipmentSet(charId, type, isFashion, item);
    }

    private static void NewAppearanceSet(Packet packet)
    {
        var (charId, appearance) = (packet.ReadInt(), ReadAppearance(packet));
        World.AppearanceSet(charId, appearance);
        Player.onAppearanceChange.Invoke(new(charId, appearance));
        Player.onAppearanceColorChange.Invoke(new(charId, appearance));
    }

    private static void EmoteUse(Packet packet) => World.PlayEmote(packet.ReadInt(), packet.ReadInt());

    private static void ForceEmoteUse(Packet packet) => World.ForcePlayEmote(packet.ReadInt(), packet.ReadInt());

    /// <summary>A bad value is only a warning, so that the rest of the frame's messages still run.</summary>
    private static void SetOwnStatus(string handler, Packet packet, Func<object> readValue)
    {
        // The try covers the session lookup, both reads and the session's own handling, so a
        // failure in any of them ends as a warning with the handler's name.
        try
        {
            World.OnPlayerStatus(packet.ReadShortEnum<StatID>(), readValue());
        }
        catch (Exception failure)
        {
            GameManager.DebugLogWarning($"{handler} {failure.Message}");
        }
    }

    /// <summary>A character's looks; a record cut short drops the message, since nothing after it can be read.</summary>
    private static NewPlayerAppearance ReadAppearance(Packet packet) =>
        NewPlayerAppearance.ReadAppearancePacket(packet) ?? throw new InvalidDataException(NewPlayerAppearance.CutShort);

    /// <summary>Records that hold no equipment are passed over.</summary>
    private static NewPlayerEquipment ReadWornItems(Packet packet)
    {
        // The slot comes from the item's own type and not from its place in the list, so passing
        // over a record does not move the others.
        var worn = new NewPlayerEquipment();
        foreach (var item in packet.ReadList(packet.ReadShort(), Item.ReadItemPacket).OfType<ItemEquipment>())
        {
            worn.SetEquipment(item.GetEquipmentType(), item);
        }

        return worn;
    }

    /// <summary>
    /// Four whole bytes must remain. With three left the default is returned and those bytes stay
    /// unread for whatever the caller reads next.
    /// </summary>
    private static int ReadTrailingInt(Packet packet, int whenAbsent) =>
        packet.GetBytesRemaining() >= sizeof(int) ? packet.ReadInt() : whenAbsent;
}
