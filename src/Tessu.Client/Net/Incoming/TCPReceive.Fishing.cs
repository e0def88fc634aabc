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

    private static void SpawnFishingSpot(Packet packet) => World.SpawnFishingSpot(new PacketSpawnFishingSpot
    {
        uId = packet.ReadInt(),
        posX = packet.ReadFloat(),
        posX2 = packet.ReadFloat(),
        posY = packet.ReadFloat(),
        posY2 = packet.ReadFloat(),
        rotation = packet.ReadInt(),
    });

    private static void FishingStart(Packet packet) => FishingNew.OnReceiveSelfFishingStart(
        packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
}
