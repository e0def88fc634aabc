/*
 * Reads the checkpoint answer's int, error byte and second int, in that order, and raises them as
 * one event for the world map.
 */
namespace Tessu.Net;

// The world map's travel.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterWorldMaps() => On(TCPCommand.CHECKPOINT_INFO, CheckpointInfo);

    private static void CheckpointInfo(Packet packet) => WorldMap.receiveCheckpointInfo.Invoke(
        new WorldMap.CheckpointInfo(packet.ReadInt(), (WorldMap.TaxiErrorCode)packet.ReadByte(), packet.ReadInt()));
}
