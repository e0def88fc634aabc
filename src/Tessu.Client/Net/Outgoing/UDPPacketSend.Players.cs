namespace Tessu.Net;

public static partial class UDPPacketSend
{
    /// <summary>Sends nothing until the own player stands on a loaded map.</summary>
    public static void PlayerSyncPosition()
    {
        if (Player.SelfPlayer?.Main is { } self && Map.loaded)
        {
            Send(UDPCommand.PLAYER_SYNC_POSITION, packet =>
                packet.Write(self.position.X).Write(self.position.Y).Write(self.rotation).Write(self.isFlipX));
        }
    }
}
