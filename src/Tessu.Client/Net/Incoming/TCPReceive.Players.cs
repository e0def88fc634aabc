/*
 * Applies server messages to players and units that are looked up by uid, and does nothing for one
 * that is not found. Some handlers read the values themselves, while set bonuses and AI status
 * pass the packet on to the object that reads the rest. Where the lookup stands before a ?., the
 * arguments behind it are not evaluated for a missing target, so the remaining bytes stay unread.
 */
namespace Tessu.Net;

// A player's jobs, bonuses, light and showing off, and what a unit's AI is doing.
public static partial class TCPReceive
{
    private const float ShowOffSeconds = 2.5f;

    [RegistersHandlers]
    private static void RegisterPlayers()
    {
        On(TCPCommand.JOB_ADD, JobAdd);
        On(TCPCommand.EQUIPMENT_SET_BONUS_STATUS, packet => Player.SelfPlayer?.Status.UpdateEquipmentSetStatus(packet));
        On(TCPCommand.PLAYER_SHOW_OFF_ITEM, PlayerShowOffItem);
        On(TCPCommand.PLAYER_LIGHT_SET, PlayerLightSet);
        On(TCPCommand.PLAYER_DISPLAY_PRIORITY, PlayerDisplayPriority);
        On(TCPCommand.UNIT_AI_STATUS, UnitAIStatus);
    }

    private static void JobAdd(Packet packet)
    {
        // A missing player gives a null status; the entries are still read, but update nothing.
        var status = Player.GetPlayer(packet.ReadInt())?.Status;
        for (int left = packet.ReadByte(); left > 0; left--)
        {
            // Each job is read in full before it is checked. If the second of three jobs is
            // unknown, the first and third are still updated correctly.
            var (jobId, jobClass, level, exp, maxExp) = (packet.ReadByte(), packet.ReadByte(), packet.ReadInt(), packet.ReadLong(), packet.ReadLong());
            if (IsGameJob(TCPCommand.JOB_ADD, jobId))
            {
                status?.UpdateJob(jobId, jobClass, level, exp, maxExp);
            }
        }
    }

    /// <summary>A job that is none of the game's would show in every list of jobs with no icon or name: it is left out, and said so.</summary>
    private static bool IsGameJob(TCPCommand command, int jobId)
    {
        if (Job.IsKnown(jobId))
        {
            return true;
        }

        GameManager.DebugLogWarning($"{command}: job {jobId} is none of the game's, and is left out");
        return false;
    }

    /// <summary>
    /// The last flag is optional and counts as false when the message ends after the item id.
    /// </summary>
    private static void PlayerShowOffItem(Packet packet) => Player.GetPlayer(packet.ReadInt())
        ?.PlayAnimationShowItemIcon(packet.ReadInt(), ShowOffSeconds, packet.GetBytesRemaining() > 0 && packet.ReadBool());

    private static void PlayerLightSet(Packet packet)
    {
        var (uid, preset, aim, collide) = (packet.ReadInt(), packet.ReadEnum<Player.LightPreset>(), packet.ReadBool(), packet.ReadBool());
        // The message carries only the preset and two flags; radius and angle are the defaults of
        // Player.
        Player.GetPlayer(uid)?.SetLightFilterPreset(preset, aim, collide, Player.DefaultLightRadius, Player.DefaultLightDegree);
    }

    /// <summary>
    /// A negative count is raised to 0, so -3 gives an empty list instead of a negative length.
    /// </summary>
    private static void PlayerDisplayPriority(Packet packet) =>
        AvatarDrawManager.Instance?.AddToPriorityList(packet.ReadList(Math.Max((int)packet.ReadShort(), 0), entry => entry.ReadInt()));

    private static void UnitAIStatus(Packet packet) =>
        Unit.GetUnit(packet.ReadEnum<UnitType>(), packet.ReadInt())?.GetAIStatus().ReceiveUpdateStatus(packet);
}
