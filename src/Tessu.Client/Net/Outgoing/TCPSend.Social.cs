/*
 * Sends chat lines, friend and party requests, and everything a member or manager does with a
 * company: applications, ranks, permissions and the shared inventory. Invitations and applications
 * work in pairs, one method to ask and another to answer with an id and an accept flag. The
 * results are not returned, so callers must wait for the server's messages to learn what became of
 * a request. Company calls that may concern any company carry its uid; edits such as the name or
 * the ranks do not.
 */
namespace Tessu.Net;

// Chat, friends, the party and companies.
public static partial class TCPSend
{
    /// <summary>For a direct message the first argument is the addressee's character id.</summary>
    public static void SendChatMessage(string message, ChatType chatType, params object[] args)
    {
        // A direct message needs its first extra argument to be a boxed int: with none the index
        // throws, and with another type, even a long, the cast throws. Other chat types ignore
        // args and give an empty array, so nothing follows the text. A direct message to character
        // 42 ends in 42, and the reader must tell from the chat type whether to expect it.
        int[] addressee = chatType == ChatType.DIRECT_MESSAGE ? [(int)args[0]] : [];
        Send(Message(TCPCommand.CHAT).Write((byte)chatType).Write(message).WriteEach(addressee));
    }

    /// <summary>
    /// Here the equipment uid comes before the chat type, whereas SendChatMessage writes the chat
    /// type first. The playerUid is written for every chat type.
    /// </summary>
    public static void ChatEquipment(long equipmentUid, ChatType chatType, int playerUid) =>
        Send(Message(TCPCommand.CHAT_EQUIPMENT).Write(equipmentUid).Write((byte)chatType).Write(playerUid));

    public static void SendFriendRequest(int friendId) => Send(Message(TCPCommand.FRIEND_REQUEST).Write(friendId));

    public static void SendFriendRequestResponse(int requestorId, bool isAccept) =>
        Send(Message(TCPCommand.FRIEND_REQUEST_RESPONSE).Write(requestorId).Write(isAccept));

    public static void SendFriendUpdate() => Send(TCPCommand.FRIEND_STATUS);

    public static void SendFriendRemove(int friendId) => Send(Message(TCPCommand.FRIEND_REMOVE).Write(friendId));

    public static void SendPartyInvite(int playerId) => Send(Message(TCPCommand.PARTY_INVITE).Write(playerId));

    /// <summary>
    /// Accepting and declining use the same command and differ only in the flag;
    /// SendCompanyResponse works the same way.
    /// </summary>
    public static void SendPartyResponse(int inviteId, bool isAccept) =>
        Send(Message(TCPCommand.PARTY_INVITE_RESPONSE).Write(inviteId).Write(isAccept));

    public static void SendPartyLeave() => Send(TCPCommand.PARTY_LEAVE);

    public static void SendPartyKick(int charID) => Send(Message(TCPCommand.PARTY_KICK).Write(charID));

    public static void CompanyStatusRequest(int companyUid) => Send(Message(TCPCommand.COMPANY_STATUS).Write(companyUid));

    /// <summary>
    /// The sort type shrinks to one byte, while the page number stays an int.
    /// </summary>
    public static void CompanyRecruitBoard(int pageNumber, int sortType, bool isDescending) =>
        Send(Message(TCPCommand.COMPANY_RECRUIT_BOARD_OPEN).Write(pageNumber).Write((byte)sortType).Write(isDescending));

    public static void SendCompanyInvite(int playerId) => Send(Message(TCPCommand.COMPANY_INVITE).Write(playerId));

    public static void SendCompanyResponse(int inviteId, bool isAccept) =>
        Send(Message(TCPCommand.COMPANY_INVITE_RESPONSE).Write(inviteId).Write(isAccept));

    public static void CompanyResumeSend(int companyUid, string message) =>
        Send(Message(TCPCommand.COMPANY_RESUME_SEND).Write(companyUid).Write(message));

    public static void CompanyResumeListRequest() => Send(TCPCommand.COMPANY_RESUME_LIST_REQUEST);

    /// <summary>
    /// The answer refers to the applicant by character id, not to an id of the application itself.
    /// </summary>
    public static void CompanyResumeAnswer(int charId, bool isAccept) =>
        Send(Message(TCPCommand.COMPANY_RESUME_ANSWER).Write(charId).Write(isAccept));

    public static void CompanyEditInfo(string newInfo) => Send(Message(TCPCommand.COMPANY_EDIT_INFO).Write(newInfo));

    public static void CompanyEditRankName(int rankId, string rankName) =>
        Send(Message(TCPCommand.COMPANY_EDIT_RANK_NAME).Write(rankId).Write(rankName));

    public static void CompanyEditMemberRank(int charId, int rankId) =>
        Send(Message(TCPCommand.COMPANY_EDIT_MEMBER_RANK).Write(charId).Write(rankId));

    /// <summary>
    /// The weight is written as a float and is not limited here, so any bounds must be kept by the
    /// caller or the server.
    /// </summary>
    public static void CompanyEditRankWeight(int rankId, float rankWeight) =>
        Send(Message(TCPCommand.COMPANY_EDIT_RANK_WEIGHT).Write(rankId).Write(rankWeight));

    /// <summary>
    /// Replaces the flags of one rank as a whole list. A flag's meaning lies in its position, so
    /// callers must keep the order the server uses: {true, false, true} is written as 3, true,
    /// false, true.
    /// </summary>
    public static void CompanyEditRankPermission(int rankId, IReadOnlyList<bool> permissionList)
    {
        // The 16-bit count tells the reader how many flags follow; an empty list sends 0 and no
        // flags.
        var packet = Message(TCPCommand.COMPANY_EDIT_RANK_PERMISSION).Write(rankId).Write((short)permissionList.Count);
        foreach (var isAllowed in permissionList)
        {
            packet.Write(isAllowed);
        }

        Send(packet);
    }

    public static void CompanyMemberKick(int charId) => Send(Message(TCPCommand.COMPANY_MEMBER_KICK).Write(charId));

    public static void CompanyMemberListRequest(int companyUid) => Send(Message(TCPCommand.COMPANY_MEMBER_LIST_REQUEST).Write(companyUid));

    public static void CompanyRankListRequest(int companyUid) => Send(Message(TCPCommand.COMPANY_RANK_LIST_REQUEST).Write(companyUid));

    /// <summary>
    /// One command both starts and ends the subscription, so a caller that subscribed must call
    /// again with false to stop it.
    /// </summary>
    public static void CompanyInventorySubscribe(int companyUid, bool isSubscribe) =>
        Send(Message(TCPCommand.COMPANY_INVENTORY_SUBSCRIBE).Write(companyUid).Write(isSubscribe));

    /// <summary>
    /// Both positions are cut to 16 bits, so they must lie within the range of a short; the dragged
    /// item comes first, then the target.
    /// </summary>
    public static void CompanyInventoryDragOn(int companyUid, int dragItemIndex, int dragTargetItemIndex) =>
        Send(Message(TCPCommand.COMPANY_INVENTORY_DRAG_ON).Write(companyUid).Write((short)dragItemIndex).Write((short)dragTargetItemIndex));

    /// <summary>
    /// Index and amount are 16-bit values, so a stack larger than 32767 has to be dropped in
    /// several calls.
    /// </summary>
    public static void CompanyInventoryDrop(int companyUid, int index, int amount) =>
        Send(Message(TCPCommand.COMPANY_INVENTORY_DROP).Write(companyUid).Write((short)index).Write((short)amount));

    public static void CompanyInventorySort(int companyUid) => Send(Message(TCPCommand.COMPANY_INVENTORY_SORT).Write(companyUid));

    public static void CompanyEnter(int companyUid) => Send(Message(TCPCommand.COMPANY_ENTER).Write(companyUid));

    public static void CompanyEditName(string newName) => Send(Message(TCPCommand.COMPANY_EDIT_NAME).Write(newName));

    /// <summary>
    /// Only the floor is sent, without a company uid, so the server has to know from elsewhere
    /// which company's building is meant.
    /// </summary>
    public static void CompanyElevator(int floor) => Send(Message(TCPCommand.COMPANY_ELEVATOR).Write(floor));
}
