/*
 * Handlers registered in OnStart answer the client's mail packets from one shared list,
 * Server.Data.Mails. Inbox and Own are the ways into it for a receiver, and both hide deleted
 * mails, which are only marked. New mails from SendSystemMail, PostCard and Post end in Deliver,
 * which stores them, saves, and tells a receiver who is online. Attached things leave the bag in
 * Post, after Send has checked them, and come back out through Take.
 */
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Store;
using Tessu.Sandbox.World;
using Tessu.Social;

namespace Tessu.Sandbox.Mail;

/// <summary>
/// The post: every character's mailbox, mails with up to five things from the bag, the sent mails, and a letter of welcome with a
/// gift for a new character. A mail's things leave the sender's bag when it is sent and reach the receiver's when taken.
/// </summary>
public sealed class MailModule : ServerModule
{
    /// <summary>
    /// Both the page count in the inbox status and the slice in SendPage rest on this, so they stay
    /// in step.
    /// </summary>
    public const int PageSize = 6;
    public const int GreetingGiftId = 200003;
    public const int GreetingGiftAmount = 3;
    /// <summary>
    /// Taken from the client's own panel, so that the server's limit equals what the player can
    /// attach there.
    /// </summary>
    public const int MaxItems = InboxPanel.MAX_SEND_ITEM;

    private const int System = -1;
    private const int GreetingCard = 0;

    /// <summary>The sender of system letters; the game's name reads the same in every language.</summary>
    private const string SystemName = "Tessu Vanto";

    private List<SampleMail> Mails => Server.Data.Mails;

    /// <summary>
    /// Milliseconds since the Unix epoch.
    /// </summary>
    private long Timestamp() => (long)(Server.Now - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>A system mail, whose subject and text are text ids that the client words in its own language.</summary>
    public void SendSystemMail(Character receiver, int subjectText, int contentText, params OwnedItem[] items) =>
        Deliver(new SampleMail
        {
            Id = ++Server.Data.LastMailId,
            SenderId = System,
            SenderName = SystemName,
            ReceiverId = receiver.Id,
            ReceiverName = receiver.Name,
            Subject = $"{{text:{subjectText}}}",
            Content = $"{{text:{contentText}}}",
            Timestamp = Timestamp(),
            Items = [.. items],
        });

    /// <summary>A card from one player to another: its template says which, and its content is the card text.</summary>
    public void PostCard(Character sender, Character receiver, string subject, string content, int template) =>
        Deliver(new SampleMail
        {
            Id = ++Server.Data.LastMailId,
            SenderId = sender.Id,
            SenderName = sender.Name,
            ReceiverId = receiver.Id,
            ReceiverName = receiver.Name,
            Subject = subject,
            Content = content,
            Timestamp = Timestamp(),
            Template = template,
        });

    protected internal override void OnStart()
    {
        On<EnteredWorld>(entered => Welcome(entered.Client));
        // The page count rounds up and is at least 1: 0 or 6 mails give 1 page, 7 give 2.
        On(TCPCommand.MAIL_INBOX_STATUS, (client, _) =>
        {
            int count = Inbox(client.Character).Count;
            client.Send(TCPCommand.MAIL_INBOX_STATUS, m => m.Int(count).Int(Math.Max(1, (count + PageSize - 1) / PageSize)));
        });
        On(TCPCommand.MAIL_INBOX_REQUEST_PAGE, (client, packet) => SendPage(client, packet.ReadInt()));
        On(TCPCommand.MAIL_READ, (client, packet) => Read(client, packet.ReadLong()));
        // Own gives null for a mail the client may not touch, and Take answers false to that, so
        // the client gets a reply either way.
        On(TCPCommand.MAIL_TAKE_ITEM, (client, packet) => client.Send(TCPCommand.MAIL_TAKE_ITEM, m => m.Bool(Take(client, Own(client, packet.ReadLong())))));
        // Count tries each mail, where Any would stop at the first that doesn't fit and leave
        // smaller ones behind it untaken.
        On(TCPCommand.MAIL_TAKE_ALL_MAIL_ITEMS, (client, _) =>
        {
            // Whatever a letter still holds after this, the bag had no room for; she hears it once.
            if (Inbox(client.Character).Where(mail => mail.Items.Count > 0).ToList().Count(mail => !Take(client, mail, tellWhenFull: false)) > 0)
            {
                TellBagFull(client);
            }
        });
        // A mail that still holds things is not deleted, so they can't be lost with it. The client
        // gets no answer in either case.
        On(TCPCommand.MAIL_DELETE, (client, packet) =>
        {
            if (Own(client, packet.ReadLong()) is { Items.Count: 0 } mail)
            {
                mail.IsDeleted = true;
                Server.Save();
            }
        });
        On(TCPCommand.MAIL_SEND, Send);
        On(TCPCommand.MAIL_HISTORY, (client, _) => SendHistory(client));
        // Goes straight to Post with nothing attached; its result is not reported, and no MailSent
        // is published.
        On(TCPCommand.HAPPY_NEW_YEAR_CARD, (client, packet) =>
            Post(client, packet.ReadInt(), packet.ReadString(), packet.ReadString(), GreetingCard, []));
    }

    /// <summary>
    /// Ids only grow, so descending ids put the newest first. The result is a new list, and
    /// changing it leaves the stored mails alone.
    /// </summary>
    private List<SampleMail> Inbox(Character character) =>
        [.. Mails.Where(mail => mail.ReceiverId == character.Id && !mail.IsDeleted).OrderByDescending(mail => mail.Id)];

    /// <summary>
    /// The receiver is checked as well as the id, because the id comes from the client. Null means
    /// unknown, deleted or someone else's.
    /// </summary>
    private SampleMail? Own(GameClient client, long mailId) =>
        Mails.Find(mail => mail.Id == mailId && mail.ReceiverId == client.Character.Id && !mail.IsDeleted);

    private void Welcome(GameClient client)
    {
        var character = client.Character;
        if (!character.IsGreeted)
        {
            // Set before the letter goes out, since delivering it saves the data and the flag
            // should be part of that save.
            character.IsGreeted = true;
            SendSystemMail(character, MailTexts.Welcome, MailTexts.WelcomeText, new OwnedItem(GreetingGiftId, GreetingGiftAmount));
        }

        TellUnread(client);
    }

    /// <summary>
    /// Callers raise LastMailId while building the mail, so the save here comes after both the new
    /// counter and the new mail are in place.
    /// </summary>
    private void Deliver(SampleMail mail)
    {
        Mails.Add(mail);
        Server.Save();
        if (Server.FindPlayer(mail.ReceiverId) is { } online)
        {
            TellUnread(online);
        }
    }

    private void TellUnread(GameClient client) =>
        client.Send(TCPCommand.MAIL_HAS_UNREAD, m => m.Int(Inbox(client.Character).Count(mail => !mail.IsRead)));

    /// <summary>
    /// Pages count from 0: page 1 skips 6 mails and shows the 7th to the 12th. A negative page is
    /// treated as 0, and one past the end gives an empty list.
    /// </summary>
    private void SendPage(GameClient client, int page)
    {
        var shown = Inbox(client.Character).Skip(Math.Max(page, 0) * PageSize).Take(PageSize).ToList();
        client.Send(TCPCommand.MAIL_INBOX_REQUEST_PAGE, m => m.Int(shown.Count).Each(shown, mail => m
            .Long(mail.Id).Int(mail.SenderId).String(mail.SenderName).String(mail.Subject).Long(mail.Timestamp).Bool(mail.IsRead)));
    }

    private void Read(GameClient client, long mailId)
    {
        if (Own(client, mailId) is not { } mail)
        {
            return;
        }

        // Marked before the unread count is sent at the end, so that count already leaves this
        // mail out.
        mail.IsRead = true;
        Server.Save();
        client.Send(TCPCommand.MAIL_READ, m => m.Long(mail.Id).Int(mail.SenderId).String(mail.SenderName).String(mail.Subject)
            .String(mail.Content).Long(mail.Timestamp).Short(mail.Template).Byte(mail.Items.Count).Each(mail.Items, item => m.Item(item)));
        TellUnread(client);
    }

    /// <summary>
    /// All of a mail's things go into the bag, or none: a bag without room for them refuses, and says so, since the answer itself only
    /// tells that nothing was taken.
    /// </summary>
    private bool Take(GameClient client, SampleMail? mail, bool tellWhenFull = true)
    {
        // A missing mail and one with nothing left both end here, without the message about a full
        // bag.
        if (mail is not { Items.Count: > 0 })
        {
            return false;
        }

        // Checked for the whole mail before anything is given, which is what keeps the taking all
        // or nothing.
        if (!HasRoom(client.Character, mail.Items))
        {
            if (tellWhenFull)
            {
                TellBagFull(client);
            }

            return false;
        }

        var inventory = Module<InventoryModule>();
        foreach (var item in mail.Items)
        {
            inventory.Give(client, item.ItemId, item.Amount);
        }

        // Emptying the mail makes a second request for it fail, so its things are handed out once.
        // It also lets the mail be deleted.
        mail.Items = [];
        Server.Save();
        return true;
    }

    private static void TellBagFull(GameClient client) => client.Send(TCPCommand.MESSAGE_TOAST, m => m.Int(HandoutModule.BagFullText).Byte(0));

    /// <summary>
    /// Counts one free slot per thing within each item type and ignores stacks that are already
    /// there. Two usables and one material need two free usable slots and one free material slot.
    /// </summary>
    private static bool HasRoom(Character character, List<OwnedItem> items) => items.GroupBy(item => ItemCatalogue.Get(item.ItemId).Type)
        .All(group => character.Bag[group.Key].Count(slot => slot is null) >= group.Count());

    /// <summary>The things must be in the sender's bag and tradable, each slot once; a mail without a subject or a known receiver is refused.</summary>
    private void Send(GameClient client, Packet packet)
    {
        // The tuple is read from left to right, so its order must stay that of the fields in the
        // packet.
        var (receiverId, subject, content) = (packet.ReadInt(), packet.ReadString(), packet.ReadString());
        // The 7 equals the bytes read per entry: 1 for the type, 4 for the index and 2 for the
        // amount.
        var attached = packet.ReadList(packet.CheckCount(packet.ReadByte(), 7),
            entry => (Type: (ItemType)entry.ReadByte(), Index: entry.ReadInt(), Amount: (int)entry.ReadShort()));
        var bag = client.Character.Bag;
        // The tests run in order: the inventory must exist before the index is compared, and the
        // slot must be filled before its amount and item are looked at.
        bool valid = attached.Count <= MaxItems && attached.Distinct().Count() == attached.Count && attached.All(entry =>
            bag.GetValueOrDefault(entry.Type) is { } slots && entry.Index >= 0 && entry.Index < slots.Count && slots[entry.Index] is { } held
            && entry.Amount > 0 && entry.Amount <= held.Amount && ItemCatalogue.Get(held.ItemId).Tradable);
        // Post runs only when the attachments are valid, because it moves things without checking
        // them again.
        bool sent = valid && Post(client, receiverId, subject, content, GreetingCard, attached);
        client.Send(TCPCommand.MAIL_SEND, m => m.Bool(sent));
        if (sent)
        {
            Server.Publish(new MailSent(client, receiverId));
        }
    }

    /// <summary>
    /// Expects entries already checked against the sender's bag. Returns false, with nothing moved
    /// or stored, when the receiver is unknown or the sender, or when the subject is blank.
    /// </summary>
    private bool Post(GameClient client, int receiverId, string subject, string content, int template, List<(ItemType Type, int Index, int Amount)> attached)
    {
        var sender = client.Character;
        if (Server.Data.FindCharacter(receiverId) is not { } receiver || receiver.Id == sender.Id || subject.Trim().Length == 0)
        {
            return false;
        }

        var items = new List<OwnedItem>();
        foreach (var (type, index, amount) in attached)
        {
            var slots = sender.Bag[type];
            var held = slots[index]!;
            // The held stack is split by copying: of 10 with 4 sent, the mail gets 4 and the slot
            // keeps 6; with all 10 sent, the slot becomes null. The copy keeps the other
            // properties, such as Uid and ExpireDate.
            items.Add(held with { Amount = amount });
            slots[index] = held.Amount > amount ? held with { Amount = held.Amount - amount } : null;
            // Tells the client about the changed slot.
            Module<InventoryModule>().SendSlot(client, type, index);
        }

        // Texts over the client panel's limits are cut to length, not refused.
        Deliver(new SampleMail
        {
            Id = ++Server.Data.LastMailId,
            SenderId = sender.Id,
            SenderName = sender.Name,
            ReceiverId = receiver.Id,
            ReceiverName = receiver.Name,
            Subject = subject[..Math.Min(subject.Length, InboxPanel.SUBJECT_MAX_LENGHT)],
            Content = content[..Math.Min(content.Length, InboxPanel.CONTENT_MAX_LENGHT)],
            Timestamp = Timestamp(),
            Template = template,
            Items = items,
        });
        return true;
    }

    /// <summary>
    /// Deleted mails are not filtered out, so a sender still sees a letter that its receiver has
    /// removed. IsRead here tells whether the receiver has opened it.
    /// </summary>
    private void SendHistory(GameClient client)
    {
        var sent = Mails.Where(mail => mail.SenderId == client.Character.Id).OrderByDescending(mail => mail.Id).ToList();
        client.Send(TCPCommand.MAIL_HISTORY, m => m.Int(sent.Count).Each(sent, mail => m
            .Long(mail.Id).Int(mail.ReceiverId).String(mail.ReceiverName).String(mail.Subject).Long(mail.Timestamp).Bool(mail.IsRead)));
    }
}
