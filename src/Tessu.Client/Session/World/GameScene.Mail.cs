/*
 * Turns each mail message into one event on the shared bus and keeps no state of its own.
 * Listeners get the values by position, so a change of order here must be matched in them.
 */
namespace Tessu.Session;

// What the mail messages carry to the mailbox, through the event bus.
public sealed partial class GameScene
{
    public static void MailInboxPage(long mailId, int senderId, string senderName, string subject, long timestamp, bool isRead) =>
        InvokeGameSceneEvent(GameSceneEvent.EVENT_MAIL_INBOX_PAGE, mailId, senderId, senderName, subject, timestamp, isRead);

    /// <summary>
    /// The item count goes just before the array, at index 7 with the items at 8. An entry may be
    /// null, but not the array, whose length is read.
    /// </summary>
    public static void MailRead(long mailId, int senderId, string senderName, string subject, string content, long timestamp, int template, Item?[] items) =>
        InvokeGameSceneEvent(GameSceneEvent.EVENT_MAIL_READ, mailId, senderId, senderName, subject, content, timestamp, template, items.Length, items);

    public static void MailTakeItem(bool isTaken) => InvokeGameSceneEvent(GameSceneEvent.EVENT_MAIL_TAKE_ITEM, isTaken);

    public static void MailSend(bool isSent) => InvokeGameSceneEvent(GameSceneEvent.EVENT_MAIL_SEND, isSent);

    public static void HistoryMailItem(long mailId, int receiverId, string receiverName, string subject, long timestamp, bool isRead) =>
        InvokeGameSceneEvent(GameSceneEvent.EVENT_HISTORY_MAIL_SLOT, mailId, receiverId, receiverName, subject, timestamp, isRead);
}
