/*
 * Turns client calls about mail, marriage, group pictures, videos and voice chat into packets for
 * the server. Each method starts a packet for its command with Message, appends its arguments and
 * passes the result to Send; a method with nothing to add passes the bare command. The methods
 * keep no state and return nothing, so an answer from the server does not come back through them.
 * The order and types of the written values are the contract with the reader.
 */
namespace Tessu.Net;

// Mail and cards, marriage, group photos, video screens and voice chat.
public static partial class TCPSend
{
    public static void MailInboxStatus() => Send(TCPCommand.MAIL_INBOX_STATUS);

    public static void MailInboxRequestPage(int page) => Send(Message(TCPCommand.MAIL_INBOX_REQUEST_PAGE).Write(page));

    public static void MailRead(long mailId) => Send(Message(TCPCommand.MAIL_READ).Write(mailId));

    public static void MailTakeItem(long mailId) => Send(Message(TCPCommand.MAIL_TAKE_ITEM).Write(mailId));

    public static void MailDelete(long mailId) => Send(Message(TCPCommand.MAIL_DELETE).Write(mailId));

    /// <summary>
    /// Writes the letter's header and then one record of type, index and amount per item. The loop
    /// runs to itemCount, not to the array lengths: longer arrays are cut off, and a shorter one
    /// throws before Send is reached, so no partial mail goes out. With itemCount 2, entries 0 and
    /// 1 of the three arrays follow the count; with 0 the arrays are not touched.
    /// </summary>
    public static void MailSend(
        int recipientCharId, string subject, string content, byte itemCount, ItemType[] itemTypes, int[] itemIndex, short[] itemAmount)
    {
        var packet = Message(TCPCommand.MAIL_SEND).Write(recipientCharId).Write(subject).Write(content).Write(itemCount);
        for (var i = 0; i < itemCount; i++)
        {
            packet.Write((byte)itemTypes[i]).Write(itemIndex[i]).Write(itemAmount[i]);
        }

        Send(packet);
    }

    public static void MailHistory() => Send(TCPCommand.MAIL_HISTORY);

    public static void MailTakeAllMailItems() => Send(TCPCommand.MAIL_TAKE_ALL_MAIL_ITEMS);

    public static void HappyNewYearCardSend(int recipientCharId, string subject, string content) =>
        Send(Message(TCPCommand.HAPPY_NEW_YEAR_CARD).Write(recipientCharId).Write(subject).Write(content));

    public static void SendPostcardMail(string subject, string content, int template, int[] receivers) =>
        SendCard(TCPCommand.POSTCARD_SEND_MAIL, subject, content, template, receivers);

    public static void MarriageProposal(int targetUID, string proposalText) =>
        Send(Message(TCPCommand.MARRIAGE_PROPOSAL).Write(targetUID).Write(proposalText));

    public static void MarriageProposalReply(int requestID, bool isAccept) =>
        Send(Message(TCPCommand.MARRIAGE_PROPOSAL_REPLY).Write(requestID).Write(isAccept));

    public static void MarriageProposalCancel(int targetUID) => Send(Message(TCPCommand.MARRIAGE_PROPOSAL_CANCEL).Write(targetUID));

    public static void MarriageDivorceConfirm() => Send(TCPCommand.MARRIAGE_DIVORCE);

    public static void MarriageEffectScore() => Send(TCPCommand.MARRIAGE_EFFECT_SCORE);

    public static void WeddingAllowPropose(int targetUID) => Send(Message(TCPCommand.WEDDING_ALLOW_PROPOSE).Write(targetUID));

    public static void WeddingCeremonyConfirmation() => Send(TCPCommand.WEDDING_CEREMONY_CONFIRMATION);

    public static void WeddingCeremonyInstanceList() => Send(TCPCommand.WEDDING_INSTANCE_LIST);

    public static void WeddingCeremonySendMail(string subject, string content, int template, int[] recipientList) =>
        SendCard(TCPCommand.WEDDING_SEND_MAIL, subject, content, template, recipientList);

    public static void WeddingCeremonyJoin(int instanceUID, string password) =>
        Send(Message(TCPCommand.WEDDING_CEREMONY_JOIN).Write(instanceUID).Write(password));

    /// <summary>
    /// The count goes ahead of the ids as a 16-bit value, so the list may hold at most 32767
    /// entries. An empty array sends a count of 0.
    /// </summary>
    public static void RequestGroupScreenshot(int[] playerUIDList) =>
        Send(Message(TCPCommand.REQUEST_GROUP_SCREENSHOT).Write((short)playerUIDList.Length).WriteEach(playerUIDList));

    /// <summary>A video that has loaded, for the screen to show; the duration is in milliseconds.</summary>
    public static void YoutubePlay(int decorationUid, string videoURL, int videoDuration, bool isLivestream, bool isPlayLoop) =>
        Send(Message(TCPCommand.YOUTUBE_PLAY)
            .Write(decorationUid).Write(videoURL).Write(videoDuration).Write(isLivestream).Write(isPlayLoop));

    public static void VoiceChatRefreshPlayer() => Send(TCPCommand.VOICE_REFRESH_PLAYER);

    public static void VoiceChatMapInit() => Send(TCPCommand.VOICE_MAP_INIT);

    /// <summary>
    /// Shared layout of the postcard and the wedding mail, which differ only in their command, so a
    /// change here alters both. Recipients {5, 9} are written as 2, 5, 9, with the count as a full
    /// int.
    /// </summary>
    private static void SendCard(TCPCommand command, string subject, string content, int template, int[] recipients) =>
        Send(Message(command).Write(subject).Write(content).Write(template).Write(recipients.Length).WriteEach(recipients));
}
