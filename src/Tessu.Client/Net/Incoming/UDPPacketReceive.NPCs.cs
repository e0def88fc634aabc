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

    private static void NPCSetPosition(Packet packet)
    {
        var (npc, position, degree) = (NPC.GetNPC(packet.ReadInt()), packet.ReadVector2(), packet.ReadShort());
        bool atOnce = packet.GetBytesRemaining() >= 1 && packet.ReadByte() == PlaceAtOnce;
        if (npc is null)
        {
            return;
        }

        if (atOnce)
        {
            npc.ServerSetPosition(position.X, position.Y, degree);
        }
        else
        {
            var velocity = npc.CalculateDefaultVelocity(position.X, position.Y);
            npc.PositionUpdate(position.X, position.Y, velocity.X, velocity.Y, degree);
        }
    }

    private static void NPCSyncPosition(Packet packet)
    {
        for (var i = CountSyncPositions(packet); i > 0; i--)
        {
            var (uid, position, degree, velocity) = ReadSyncPosition(packet);
            NPC.GetNPC(uid)?.PositionUpdate(position.X, position.Y, velocity.X, velocity.Y, degree);
        }
    }

    private static void NPCSyncRotation(Packet packet)
    {
        var (npc, degree) = (NPC.GetNPC(packet.ReadInt()), packet.ReadShort());
        npc?.IsometricRotation = degree;
    }
}
