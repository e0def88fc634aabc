/*
 * Drives the puzzles, hiding places, vents, documents, fuel gauge and timers of the horror maps.
 * The handlers read their fields and pass them to static methods, or to an instance that may be
 * absent, in which case the message is dropped. Hiding and the timer depend on the instance type
 * of the current map, which decides whether SchoolHorror2 takes them.
 */
namespace Tessu.Net;

public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterHorror()
    {
        On(TCPCommand.PUZZLE_START, PuzzleStart);
        On(TCPCommand.SH_HIDE, SurvivalHorrorHide);
        On(TCPCommand.SH_VENT_ENTER, SH_VentEnter);
        On(TCPCommand.SH_VENT_TILE_UPDATE, SH_VentTileUpdate);
        On(TCPCommand.SH_VENT_VIEW, SH_VentView);
        On(TCPCommand.SH_SCHOOL_ELECTRICITY_STATUS, SH_SchoolElectricityStatus);
        On(TCPCommand.SH_OBJECTIVE_STATUS, SHObjectiveStatus);
        On(TCPCommand.DOCUMENT_SCREEN_OPEN, DocumentScreenOpen);
        On(TCPCommand.INSTANCE_UNLOCK_DOCUMENT, InstanceAddDocument);
        On(TCPCommand.INSTANCE_REFUEL_START, InstanceRefuelStart);
        On(TCPCommand.INSTANCE_TIMER_START, InstanceTimerStart);
        On(TCPCommand.INSTANCE_DIMENSIONGATE_INTERACT, InstanceDimensionGateInteract);
    }

    /// <summary>Opens or closes a dimension gate to the touch; a gate that is not on this map is no concern.</summary>
    private static void InstanceDimensionGateInteract(Packet packet)
    {
        var (uid, interactable) = (packet.ReadInt(), packet.ReadBool());
        Decoration.GetDecoration(uid)?.interactable = interactable;
    }

    private static void PuzzleStart(Packet packet)
    {
        int decoUid = packet.ReadInt();
        string puzzleName = packet.ReadString();
        bool hasSave = packet.ReadByte() == 1;
        // The save text is present only after a flag of 1. Reading it without that flag would
        // swallow the preview flag that comes next.
        string? save = hasSave ? packet.ReadString() : null;
        bool showPreviewOnly = packet.ReadByte() == 1;
        PuzzleManager.PuzzleStart(decoUid, puzzleName, hasSave, save, showPreviewOnly);
    }

    private static void SurvivalHorrorHide(Packet packet)
    {
        var (decoUid, playerUid, isHiding, bgName) = (packet.ReadInt(), packet.ReadInt(), packet.ReadByte() == 1, packet.ReadString());
        // With no map loaded the comparison is false, so the message goes to SchoolHorror.
        if (Map.Instance?.instanceType == InstanceType.SURVIVAL_HORROR_2)
        {
            SchoolHorror2.ReceivePlayerHide(decoUid, playerUid, isHiding, bgName);
        }
        else
        {
            SchoolHorror.ReceivePlayerHide(decoUid, playerUid, isHiding, bgName);
        }
    }

    private static void SH_VentEnter(Packet packet)
    {
        var (playerUid, ventName, x, y) = (packet.ReadInt(), packet.ReadString(), packet.ReadInt(), packet.ReadInt());
        var (decoUid, isEnter) = (packet.ReadInt(), packet.ReadByte() == 1);
        // The name matters here only when the own player goes in, so other players and leaving
        // skip the check. The name test comes before the load, so a name that fails it is never
        // joined to the puzzle path. The exception is thrown before SchoolHorror hears of the
        // move.
        if (isEnter && playerUid == Player.SelfPlayerUid
            && (!AirVent.IsVentName(ventName) || ResourceManager.LoadBundleByteArray(PuzzleManager.PuzzlePath + ventName) is null))
        {
            throw new InvalidDataException($"\"{ventName}\" is not the name of a vent.");
        }

        SchoolHorror.SH_VentEnter(playerUid, ventName, new Vector2Int(x, y), decoUid, isEnter);
    }

    private static void SH_VentTileUpdate(Packet packet)
    {
        var (playerUid, cellKey) = (packet.ReadInt(), packet.ReadInt());
        // The cell is sent as a single int, which BlockIdToPosition turns back into a position.
        AirVent.SH_VentTileUpdate(playerUid, AirVent.BlockIdToPosition(cellKey));
    }

    private static void SH_VentView(Packet packet)
    {
        var (playerUid, peekName) = (packet.ReadInt(), packet.ReadString());
        SchoolHorror.SH_VentView(playerUid, peekName, packet.ReadList(packet.ReadInt(), entry => entry.ReadString()));
    }

    private static void SH_SchoolElectricityStatus(Packet packet) =>
        SchoolHorror.SH_SchoolElectricityStatus(packet.ReadInt(), packet.ReadByte() == 1);

    private static void SHObjectiveStatus(Packet packet)
    {
        var (status, questStep, textId) = (packet.ReadByte(), packet.ReadInt(), packet.ReadInt());
        // Only status 0 gives true; every other value gives false.
        SchoolHorror2.instance?.SetText(status == 0, questStep, textId);
    }

    /// <summary>The reader refuses a name outside the document folder itself, and tells the server it is shut again.</summary>
    private static void DocumentScreenOpen(Packet packet)
    {
        var (uId, fileName) = (packet.ReadInt(), packet.ReadString());
        DocumentScreen.Open(uId, fileName);
    }

    private static void InstanceAddDocument(Packet packet) => TaskList.UnlockDocument(packet.ReadString());

    private static void InstanceRefuelStart(Packet packet)
    {
        var (fulltank, filltank) = (packet.ReadLong(), packet.ReadLong());
        // Both amounts are already read, and without the school there is no gauge to fill.
        if (SchoolHorror2.instance is not { } school)
        {
            return;
        }

        // The gauge is shown and given its amounts before it is started, so that it does not start
        // on the amounts of an earlier refuel.
        school.fuelLevel.Rect.SetActive(true);
        school.fuelLevel.SetFuel(fulltank, filltank);
        school.fuelLevel.StartFuel();
    }

    private static void InstanceTimerStart(Packet packet)
    {
        long milliseconds = packet.ReadLong();
        // The school's own timer needs both the right map and a living instance. If either is
        // missing, the main interface's timer is used instead, and if that is missing too, nothing
        // happens.
        if (Map.Instance?.instanceType == InstanceType.SURVIVAL_HORROR_2 && SchoolHorror2.instance is { } school)
        {
            school.timerPanel.Rect.SetActive(true);
            // The length has to be set before the start, or the timer would run with whatever
            // length it held before.
            school.timerPanel.SetTimerLength(milliseconds);
            school.timerPanel.StartTimer();
        }
        else if (UIMainManager.Instance.mainUI?.timerPanel is { } timer)
        {
            timer.Rect.SetActive(true);
            timer.SetTimerLength(milliseconds);
            timer.StartTimer();
        }
    }
}
