/*
 * Hands one player's info to the window or chat that asked for it, chosen by the request type that
 * comes with it. Info for the friend list, the party invite or the inbox is dropped when that
 * window has no instance; it does not fall back to the player card.
 */
namespace Tessu.Session;

// What the server tells of one player goes where the request said.
public sealed partial class GameScene
{
    /// <summary>
    /// Name Ann, id 7, company Foo and 12 diamonds give "Ann(7) COM Foo 12".
    /// </summary>
    public const string ChatInfoFormat = "{0}({1}) COM {2} {3}";

    public static void playerInfo(PacketPlayerInfo info, TCPPacketRequest requestType)
    {
        switch (requestType)
        {
            case TCPPacketRequest.REQUEST_PLAYER_INFO_DIRECT_CHAT:
                FriendList.instance?.OnRecevivePlayerInfo(info);
                break;
            case TCPPacketRequest.REQUEST_PLAYER_INFO_PARTY_INVITE:
                PartyInviteR.instance?.OnRecevivePlayerInfo(info);
                break;
            case TCPPacketRequest.REQUEST_PLAYER_INFO_INBOX_PANEL:
                InboxPanel.instance?.OnRecevivePlayerInfo(info);
                break;
            case TCPPacketRequest.REQUEST_PLAYER_INFO_PLAYER_DROPDOWN_UI_CREATE:
                UIMainManager.Instance.ReceivePlayerDropdownUICreate(info);
                break;
            case TCPPacketRequest.REQUEST_PLAYER_INFO_PLAYER_DROPDOWN_TRANSFORM_CREATE:
                UIMainManager.Instance.ReceivePlayerDropdownTransformCreate(info);
                break;
            case TCPPacketRequest.REQUEST_PLAYER_INFO_INBOX_PANEL_AS_CHAT:
                ChatManager.Instance?.SendMessageToPlayer(string.Format(ChatInfoFormat, info.name, info.playerID, info.companyName, info.diamond));
                break;
            // A request type without a case of its own, a newly added one included, opens the
            // player card.
            default:
                UIMainManager.Instance.PlayerCardCreate(info);
                break;
        }
    }
}
