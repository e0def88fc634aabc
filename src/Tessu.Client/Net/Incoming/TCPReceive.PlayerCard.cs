/*
 * Reads a player's details into one record and hands it to GameScene.playerInfo together with the
 * request type the server sent back, which tells the receiver what the details are for. The answer
 * about proposing goes straight to PlayerCardPanelR.
 */
namespace Tessu.Net;

// What the server tells of one player, and whether she may be proposed to.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterPlayerCard()
    {
        On(TCPCommand.REQUEST_PLAYER_INFO, PlayerInfo);
        On(TCPCommand.WEDDING_ALLOW_PROPOSE, packet => PlayerCardPanelR.ReceiveAllowPropose(packet.ReadByte() == 1));
    }

    private static void PlayerInfo(Packet packet)
    {
        // The initializer reads in the order written, so a new field must be placed where the
        // server sends it.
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
        // The admin flag may be absent: without further bytes it is false, and otherwise only 1
        // makes it true. It is set before the record is handed on.
        info.isAdmin = packet.GetBytesRemaining() > 0 && packet.ReadByte() == 1;
        GameScene.playerInfo(info, info.requestType);
    }
}
