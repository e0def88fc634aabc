/*
 * Ties two commands straight to methods of CommunityActivity, which get the packet unread.
 */
namespace Tessu.Net;

public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterCommunityActivity()
    {
        On(TCPCommand.COMMUNITY_ACTIVITY_INTERACT, CommunityActivity.CommunityActivityInteract);
        On(TCPCommand.COMMUNITY_ACTIVITY_UPDATE, CommunityActivity.CommunityActivityUpdate);
    }
}
