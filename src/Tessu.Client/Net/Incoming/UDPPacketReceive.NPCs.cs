/*
 * Routes the NPC movement commands into the shared SetPosition, SyncPositions and SyncRotation
 * helpers with NPC.GetNPC as the lookup, so NPCs follow the same message layouts and rules as
 * monsters.
 */
namespace Tessu.Net;

// Where the server walks its NPCs.
public static partial class UDPPacketReceive
{
    [RegistersHandlers]
    private static void RegisterNPCs()
    {
        On(UDPCommand.NPC_SET_POSITION, NPCSetPosition);
        On(UDPCommand.NPC_SYNC_POSITION, NPCSyncPosition);
        On(UDPCommand.NPC_SYNC_ROTATION, NPCSyncRotation);
    }

    private static void NPCSetPosition(Packet packet) => SetPosition(packet, NPC.GetNPC);

    private static void NPCSyncPosition(Packet packet) => SyncPositions(packet, NPC.GetNPC);

    private static void NPCSyncRotation(Packet packet) => SyncRotation(packet, NPC.GetNPC);
}
