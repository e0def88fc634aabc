/*
 * Passes the mailbox's messages on to GameScene and the UI. Inbox pages and the history share one
 * entry layout and the same least entry size. Their handlers read the whole list first and only
 * then pass the entries on one by one, in packet order, so a packet that fails while being read
 * adds none of its entries.
 */
namespace Tessu.Net;

// The mailbox: its pages, one mail, taking, sending, the history and the unread count.
public static partial class TCPReceive
{
    /// <summary>The least an inbox or history entry takes: the mail id, the other party, two empty strings, the time and the flag.</summary>
    private const int MailEntryBytes = sizeof(long) + sizeof(int) + (2 * sizeof(short)) + sizeof(long) + 1;

    [RegistersHandlers]
    private static void RegisterMail()
    {
        On(TCPCommand.MAIL_INBOX_STATUS, MailInboxStatus);
        On(TCPCommand.MAIL_INBOX_REQUEST_PAGE, MailInboxPage);
        On(TCPCommand.MAIL_READ, MailRead);
        On(TCPCommand.MAIL_TAKE_ITEM, MailTakeItem);
        On(TCPCommand.MAIL_SEND, MailSend);
        On(TCPCommand.MAIL_HAS_UNREAD, MailHasUnread);
        On(TCPCommand.MAIL_HISTORY, MailHistory);
    }

    private static void MailInboxStatus(Packet packet) => UIMainManager.Instance.InboxPanelCreate(packet.ReadInt(), packet.ReadInt());

    private static void MailTakeItem(Packet packet) => GameScene.MailTakeItem(packet.ReadBool());

    private static void MailSend(Packet packet) => GameScene.MailSend(packet.ReadBool());

    /// <summary>Only a count of letters unread shows the icon; nothing unread leaves the HUD as it is.</summary>
    private static void MailHasUnread(Packet packet)
    {
        int unread = packet.ReadInt();
        if (unread > 0)
        {
            UIMainManager.Instance.MailNotificationIconCreate(unread);
        }
    }

    private static void MailInboxPage(Packet packet)
    {
        // The smallest entry is 8 + 4 + 4 + 8 + 1 = 25 bytes, so a page of 40 mails needs at least
        // 1000; the count is checked against that before the list is read.
        var entries = packet.ReadList(packet.CheckCount(packet.ReadInt(), MailEntryBytes), static entry =>
            (Id: entry.ReadLong(), Sender: entry.ReadInt(), Name: entry.ReadString(), Subject: entry.ReadString(), Time: entry.ReadLong(),
                Read: entry.ReadBool()));
        foreach (var entry in entries)
        {
            GameScene.MailInboxPage(entry.Id, entry.Sender, entry.Name, entry.Subject, entry.Time, entry.Read);
        }
    }

    private static void MailRead(Packet packet)
    {
        var (mailId, sender, name, subject, content, time) =
            (packet.ReadLong(), packet.ReadInt(), packet.ReadString(), packet.ReadString(), packet.ReadString(), packet.ReadLong());
        // The template is sent as a short and widened to an int; reading four bytes here would
        // shift the items that follow.
        int template = packet.ReadShort();
        // The attachment count is a single byte, so a mail carries at most 255; each item record
        // takes at least its four-byte length.
        var items = packet.ReadList(packet.CheckCount(packet.ReadByte(), sizeof(int)), Item.ReadItemPacket);
        GameScene.MailRead(mailId, sender, name, subject, content, time, template, [.. items]);
    }

    private static void MailHistory(Packet packet)
    {
        // Laid out as an inbox entry, except that the int names the receiver instead of the
        // sender.
        var entries = packet.ReadList(packet.CheckCount(packet.ReadInt(), MailEntryBytes), static entry =>
            (Id: entry.ReadLong(), Receiver: entry.ReadInt(), Name: entry.ReadString(), Subject: entry.ReadString(), Time: entry.ReadLong(),
                Read: entry.ReadBool()));
        foreach (var entry in entries)
        {
            GameScene.HistoryMailItem(entry.Id, entry.Receiver, entry.Name, entry.Subject, entry.Time, entry.Read);
        }
    }
}
