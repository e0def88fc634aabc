using System.Globalization;

namespace Tessu.Social;

/// <summary>
/// The mailbox: a paged inbox, the sent mails, one view that reads and writes, five attachment slots and a recipient picker. The
/// server keeps every mailbox; the panel asks, shows, and sends what the player writes.
/// </summary>
public sealed partial class InboxPanel : Panel
{
    public const int SUBJECT_MAX_LENGHT = 30;
    public const int CONTENT_MAX_LENGHT = 200;
    public const int MAX_SEND_ITEM = 5;
    public const float SEND_MAIL_COOLDOWN = 2.0f;
    public const string InputLockKey = "Inbox";
    public const int SystemSender = -1;
    public const int NoRecipient = -1;
    private const float TakeAllCooldown = 2;
    private const float CloseSeconds = 0.5f;
    private const int PostcardTemplates = 1000;

    private static readonly Color ReadColor = new(0.5f, 0.5f, 0.5f, 1);

    public static InboxPanel? instance { get => field.OrNull(); private set; }

    public int maxPage { get; private set; }

    public int currentMail { get; private set; }

    /// <summary>Pages count from 0. Setting one empties the list and asks for it.</summary>
    public int CurrentPage
    {
        get => _currentPage;
        set
        {
            _currentPage = value;
            page.Text = $"{value + 1} / {maxPage}";
            ClearSlot();
            TCPSend.MailInboxRequestPage(value);
        }
    }

    public long mailId { get; private set; }

    public int recipientId { get; private set; } = NoRecipient;

    public Dictionary<long, MailSlot> mailDictionary { get; } = [];

    public Dictionary<long, MailHistorySlot> mailHistoryDictionary { get; } = [];

    public List<InventoryManagerItem.OccupiedItemIndexByType> occupiedItemIndexByTypes { get; } = [];

    public float timeAtSortItem { get; private set; }

    public float timeAtReceiveAllItems { get; private set; }

    /// <summary>One opened mail. Its template tells the kind: a plain mail, a wedding card, or a postcard above 999.</summary>
    public sealed class MailData
    {
        public long mailId;
        public int senderCharId;
        public string senderName = "";
        public string subject = "";
        public string content = "";
        public long timestamp;
        public int template;
        public int attachedItemCount;
        public Item?[] attachedItem = [];

        public bool IsSystem => senderCharId == SystemSender;
    }

    public void Init(int mailCount, int pageCount)
    {
        (currentMail, maxPage) = (mailCount, pageCount);
        Rect.SetActive(true);
    }

    public void Init(int mailCount, int pageCount, int firstPage)
    {
        Init(mailCount, pageCount);
        CurrentPage = firstPage;
    }

    public void OnNextPage() => CurrentPage = NextPage(CurrentPage, maxPage);

    public void OnPreviousPage() => CurrentPage = PreviousPage(CurrentPage, maxPage);

    /// <summary>After the last page comes the first.</summary>
    public static int NextPage(int current, int pages) => current + 1 < pages ? current + 1 : 0;

    /// <summary>Before the first page comes the last.</summary>
    public static int PreviousPage(int current, int pages) => current >= 1 ? current - 1 : pages - 1;

    public void MailEvent(GameSceneEvent id, object?[] args)
    {
        switch (id)
        {
            case GameSceneEvent.EVENT_MAIL_INBOX_PAGE when args is [long mail, int sender, string name, string subject, long time, bool read]:
                CreateMailSlot(mail, sender, name, subject, time, read);
                break;
            case GameSceneEvent.EVENT_MAIL_READ when args is [long mail, int sender, string name, string subject, string content, long time,
                int template, int count, Item?[] items]:
                OnOpenMail(new MailData
                {
                    mailId = mail,
                    senderCharId = sender,
                    senderName = name,
                    subject = subject,
                    content = content,
                    timestamp = time,
                    template = template,
                    attachedItemCount = count,
                    attachedItem = items,
                });
                break;
            case GameSceneEvent.EVENT_MAIL_TAKE_ITEM when args is [bool taken]:
                OnItemsTaken(taken);
                break;
            case GameSceneEvent.EVENT_MAIL_SEND when args is [bool sent]:
                IsSuccess(Language.GetText(sent ? MailTexts.Sent : MailTexts.Failed));
                if (sent)
                {
                    writeMail.Rect.SetActive(false);
                }

                break;
            case GameSceneEvent.EVENT_HISTORY_MAIL_SLOT when args is [long mail, int receiver, string name, string subject, long time, bool read]:
                CreateHistorySlot(mail, receiver, name, subject, time, read);
                break;
        }
    }

    /// <summary>A row that the list has already is refreshed in place.</summary>
    public void CreateMailSlot(long mail, int sender, string name, string subject, long time, bool read)
    {
        if (!mailDictionary.TryGetValue(mail, out var row))
        {
            mailDictionary[mail] = row = Create<MailSlot>(container);
        }

        row.Init(mail, sender, name, subject, time, read);
    }

    public void CreateHistorySlot(long mail, int receiver, string name, string subject, long time, bool read)
    {
        if (!mailHistoryDictionary.TryGetValue(mail, out var row))
        {
            mailHistoryDictionary[mail] = row = Create<MailHistorySlot>(historyContainer);
        }

        row.Init(mail, receiver, name, subject, time, read);
    }

    /// <summary>Routes a mail by its template: a postcard also opens its viewer, a wedding card opens instead of the mail.</summary>
    public void OnOpenMail(MailData mail)
    {
        if (mail.template >= PostcardTemplates)
        {
            PostcardEditor.Parse(mail.senderCharId, mail.senderName, Extension.ConvertToDate(mail.timestamp), mail.content, mail.template);
            PostcardEditor.ParseMailContent(mail);
        }
        else if (mail.template >= 1)
        {
            MarriageCard.ReadCard(new MarriageCard.CardMail(mail.template, mail.content, mail.mailId));
            Rect.Destroy();
            return;
        }

        mailId = mail.mailId;
        ShowReadView(mail);
    }

    public void OnCloseMail()
    {
        writeMail.Rect.SetActive(false);
        TCPSend.MailInboxRequestPage(CurrentPage);
    }

    public void OnTakeItemButton() => TCPSend.MailTakeItem(mailId);

    public void OnReceiveAllButton()
    {
        if (Clock.Time > timeAtReceiveAllItems + TakeAllCooldown)
        {
            TCPSend.MailTakeAllMailItems();
            TCPSend.MailInboxRequestPage(CurrentPage);
            timeAtReceiveAllItems = Clock.Time;
        }
    }

    public void OnDeleteMail() =>
        UIMainManager.Instance.PopupActionsPanelInvertCreate(MailTexts.Delete, MailTexts.DeleteQuestion, UITexts.Confirm, DeleteMail, UITexts.Cancel);

    public void DeleteMail()
    {
        TCPSend.MailDelete(mailId);
        if (mailDictionary.Remove(mailId, out var row))
        {
            row.Rect.Destroy();
        }

        OnCloseMail();
    }

    /// <summary>Sends are two seconds apart at least.</summary>
    public void OnSendMail()
    {
        if (Clock.Time <= timeAtSortItem + SEND_MAIL_COOLDOWN)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(UITexts.Notice, MailTexts.TooSoon);
            return;
        }

        SendItem();
        timeAtSortItem = Clock.Time;
    }

    /// <summary>A mail without a subject is not sent. The attachments go in slot order.</summary>
    public void SendItem()
    {
        if (headerInputField.Text.Length == 0)
        {
            return;
        }

        var attached = itemSlot.Select(slot => slot.Index).Where(index => index?.item is { itemId: > 0 }).Select(index => index!).ToList();
        TCPSend.MailSend(recipientId, headerInputField.Text, writeMailInputField.Text, (byte)attached.Count,
            [.. attached.Select(index => index.item!.GetItemType())], [.. attached.Select(index => index.server_index)],
            [.. attached.Select(index => (short)index.item!.amount)]);
    }

    /// <summary>Whether an attachment slot already holds an item of that type from that inventory slot.</summary>
    public bool CheckSameIndex(ItemType type, InventoryMapperSlot chosen) =>
        itemSlot.Any(slot => slot.Index is { item: { itemId: > 0 } item } index && item.GetItemType() == type && index.server_index == chosen.server_index);

    /// <summary>Puts the items of a work's result into the slots, in order; one that can't be sent is said and skipped.</summary>
    public void ForceSetItem(IReadOnlyList<Item?> items)
    {
        for (int i = 0; i < Math.Min(items.Count, MAX_SEND_ITEM); i++)
        {
            // The mail names the bag slot that the item is taken from.
            if (items[i] is { } item && item.IsTradable() && BagSlotOf(item) is { } owned)
            {
                itemSlot[i].Init(InventoryMapperSlot.CreateCustomInventory(owned.server_index, owned.client_index, item, InventoryMapperSlot.SlotType.DUMMY));
            }
            else
            {
                UIMainManager.Instance.PopupActionsPanelCreate(UITexts.Notice, MailTexts.NotTradable);
            }
        }
    }

    /// <summary>The bag slot of a piece of equipment by its uid, of anything else the first that holds its item.</summary>
    private static InventoryMapperSlot? BagSlotOf(Item item)
    {
        if (item is ItemEquipment { uid: var uid } && Inventory.FindItemIndexFromUid(uid, out var worn))
        {
            return worn;
        }

        return Inventory.FindItem<Item>(item.GetItemType(), item.itemId, out var held) ? held : null;
    }

    public void SendRecipientName()
    {
        if (recipientInputField.Text.Length > 0)
        {
            TCPSend.PlayerInfo(recipientInputField.Text, TCPPacketRequest.REQUEST_PLAYER_INFO_INBOX_PANEL);
        }

        selectRecipient.Rect.SetActive(false);
    }

    public void SendRecipientId()
    {
        if (int.TryParse(recipientInputField.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
        {
            TCPSend.PlayerInfo(id, TCPPacketRequest.REQUEST_PLAYER_INFO_INBOX_PANEL);
        }

        selectRecipient.Rect.SetActive(false);
    }

    public void SendRecipientId(string name)
    {
        if (name.Length > 0)
        {
            TCPSend.PlayerInfo(name, TCPPacketRequest.REQUEST_PLAYER_INFO_INBOX_PANEL);
        }
    }

    /// <summary>The player that a search by name or id found becomes the recipient.</summary>
    public void OnRecevivePlayerInfo(PacketPlayerInfo info) => SetInfo(info.playerID, info.name);

    public void SetInfo(int id, string name)
    {
        recipientId = id;
        senderNameInputField.Label.Text = name;
    }

    public void PlayerMapButtonRSelected(int id, string name)
    {
        SetInfo(id, name);
        selectRecipient.Rect.SetActive(false);
    }

    public static void IsSuccess(string text) => UIMainManager.Instance.PopupActionsPanelCreate(MailTexts.Result, text);

    private void OnItemsTaken(bool taken)
    {
        IsSuccess(Language.GetText(taken ? MailTexts.Taken : MailTexts.Failed));
        if (taken)
        {
            takeItemButton.Interactable = false;
            deleteMailButton.Interactable = true;
        }
    }

    /// <summary>A choice from the item picker: the same inventory slot twice is refused, and an amount of 0 attaches nothing.</summary>
    private void OnItemChosen(int slotIndex, Item? item, int amount, InventoryMapperSlot? chosen)
    {
        if (item is null || chosen is null)
        {
            return;
        }

        var type = item.GetItemType();
        if (CheckSameIndex(type, chosen))
        {
            UIMainManager.Instance.PopupActionsPanelCreate(UITexts.Notice, MailTexts.AlreadyAttached);
        }
        else if (amount > 0)
        {
            itemSlot[slotIndex].Init(InventoryMapperSlot.CreateDummyInventory(chosen, Item.CreateItem(item.itemId, amount)));
        }

        occupiedItemIndexByTypes.Add(new(type, chosen));
    }
}
