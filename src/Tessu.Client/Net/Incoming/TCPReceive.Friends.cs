/*
 * Turns friend messages into records for FriendManager, filling in a place for a friend who is
 * offline.
 */
namespace Tessu.Net;

// Friends and their requests.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterFriends()
    {
        On(TCPCommand.FRIEND_REQUEST, NewFriendRequest);
        On(TCPCommand.FRIEND_STATUS, FriendStatus);
    }

    private static void NewFriendRequest(Packet packet) =>
        FriendManager.ReceiveFriendRequest(new FriendManager.FriendRequestData(packet.ReadInt(), packet.ReadString()));

    private static void FriendStatus(Packet packet)
    {
        var (uid, name, isOnline) = (packet.ReadInt(), packet.ReadString(), packet.ReadByte() == 1);
        // The map and the channel are sent only for a friend who is online, so reading them in the
        // other case would run past this friend's fields.
        var (location, channel) = isOnline
            ? (MapDataDisplay.GetMapName(packet.ReadInt()), (int)packet.ReadByte())
            : (Language.GetText(FriendTexts.Offline), -1);
        FriendManager.ReceiveFriendStatusUpdate(new FriendManager.FriendData(uid, name, isOnline, location, channel));
    }
}
