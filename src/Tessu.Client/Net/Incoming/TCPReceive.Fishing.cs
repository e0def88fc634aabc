/*
 * Passes fishing messages on: a new spot goes to World, and the course of a catch goes to
 * FishingNew. Only the spot is gathered into a record and checked first; the other handlers read
 * their fields straight into the call's arguments.
 */
namespace Tessu.Net;

public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterFishing()
    {
        On(TCPCommand.SPAWN_FISHING_SPOT, SpawnFishingSpot);
        On(TCPCommand.FISHING_START, FishingStart);
        On(TCPCommand.FISHING_START_OTHER_PLAYER, packet => FishingNew.OnReceiveFishingStartOtherPlayer(packet.ReadInt()));
        On(TCPCommand.FISHING_END, packet => FishingNew.OnReceiveFishingEnd(packet.ReadInt(), packet.ReadBool(), packet.ReadInt()));
        On(TCPCommand.FISHING_SKILL_USE, packet => FishingNew.ReceiveFishingSkillUse(packet.ReadInt(), packet.ReadInt()));
    }

    /// <exception cref="InvalidDataException">A corner lies nowhere on any map.</exception>
    private static void SpawnFishingSpot(Packet packet)
    {
        // Initialisers run in the order written, which is the order sent: both x values come
        // before both y values.
        var spawn = new PacketSpawnFishingSpot
        {
            uId = packet.ReadInt(),
            posX = packet.ReadFloat(),
            posX2 = packet.ReadFloat(),
            posY = packet.ReadFloat(),
            posY2 = packet.ReadFloat(),
            rotation = packet.ReadInt(),
        };
        // Infinity and NaN are both refused. NaN makes every ordering comparison false, so a plain
        // range check could miss it.
        if (!float.IsFinite(spawn.posX) || !float.IsFinite(spawn.posX2) || !float.IsFinite(spawn.posY) || !float.IsFinite(spawn.posY2))
        {
            throw new InvalidDataException("A fishing spot's corners must be numbers.");
        }

        World.SpawnFishingSpot(spawn);
    }

    private static void FishingStart(Packet packet) => FishingNew.OnReceiveSelfFishingStart(
        packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
}
