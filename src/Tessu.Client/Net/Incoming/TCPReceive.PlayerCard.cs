namespace Tessu.Net;

// What the server tells of one player.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterPlayerCard()
    {
        On(TCPCommand.REQUEST_PLAYER_INFO, PlayerInfo);
        On(TCPCommand.REQUEST_PLAYER_INFO_NAME, PlayerInfo);
    }

    private static void PlayerInfo(Packet packet)
    {
        var info = new PacketPlayerInfo
        {
            playerID = packet.ReadInt(),
            name = packet.ReadString(),
            gender = (Gender)packet.ReadByte(),
            jobId = packet.ReadInt(),
            jobClass = packet.ReadInt(),
            level = packet.ReadInt(),
            gold = packet.ReadInt(),
            diamond = packet.ReadInt(),
            spouseName = packet.ReadString(),
            popularity = packet.ReadInt(),
            vipStatus = packet.ReadInt(),
            aboutMe = packet.ReadString(),
            companyUid = packet.ReadInt(),
            companyName = packet.ReadString(),
            playerTitle = packet.ReadInt(),
            requestType = (TCPPacketRequest)packet.ReadInt(),
        };
        info.isAdmin = packet.GetBytesRemaining() > 0 && packet.ReadByte() == 1;
        GameScene.playerInfo(info, info.requestType);
    }
}
