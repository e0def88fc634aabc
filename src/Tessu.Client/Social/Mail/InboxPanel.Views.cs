/*
 * Switches the mailbox between its views and connects the controls to their handlers. Writing and
 * reading share one set of controls: OnWriteMailOpen and ShowReadView both set the text fields,
 * buttons and attachment slots, so a control changed for one view must be set for the other too.
 * PickAttachment fills a slot through the item picker, and occupiedItemIndexByTypes carries the
 * bag slots in use from one picking to the next.
 */
namespace Tessu.Social;

// What each view shows and how the controls are wired.
public sealed partial class InboxPanel
{
    /// <summary>The inventory tabs that the attachment picker offers, in order; the key tab only to an administrator.</summary>
    public static ItemType[] PickerTypes(bool isAdmin) =>
        isAdmin ? [ItemType.FURNITURE, ItemType.EQUIPMENT, ItemType.MATERIAL, ItemType.KEY, ItemType.USABLE]
            : [ItemType.FURNITURE, ItemType.EQUIPMENT, ItemType.MATERIAL, ItemType.USABLE];

    /// <summary>
    /// Without an own player this is false, so the mass-send button stays hidden and the picker
    /// keeps to tradable items.
    /// </summary>
    private static bool IsSelfAdmin => Player.SelfPlayer?.Status.IsAdmin ?? false;

    public void OnWriteMailOpen()
    {
        writeMail.Rect.SetActive(true);
        // The attachment slots are emptied below, so the picker must offer the bag slots noted for
        // the last draft again.
        occupiedItemIndexByTypes.Clear();
        senderNameText.Says(MailTexts.To);
        senderNameInputField.Interactable = true;
        // ShowReadView binds this same field to the sender's player card, so writing has to bind
        // the recipient picker again.
        senderNameInputField.Clicked.Set(OnOpenSelectRecipient);
        SetInfo(NoRecipient, "");
        headerInputField.IsReadOnly = writeMailInputField.IsReadOnly = false;
        headerInputField.Text = Language.GetText(MailTexts.Subject);
        writeMailInputField.Text = "";
        itemStampText.Rect.SetActive(false);
        deleteMailButton.Rect.SetActive(false);
        takeItemButton.Rect.SetActive(false);
        sendMailButton.Rect.SetActive(true);
        massSendButton.Rect.SetActive(IsSelfAdmin);
        foreach (var (index, slot) in itemSlot.Index())
        {
            if (slot.item is not null)
            {
                slot.Init(InventoryMapperSlot.CreateCustomInventory(index, index, null, InventoryMapperSlot.SlotType.DUMMY));
            }

            slotButtons[index].Interactable = true;
        }
    }

    public void OnOpenSelectRecipient()
    {
        selectRecipient.Rect.SetActive(true);
        friendContainer.Content.DestroyChildren();
        mapContainer.Content.DestroyChildren();
        foreach (var friend in FriendManager.GetCurrentFriendListSorted())
        {
            CreateFriendSlot(friend, friendContainer);
        }

        // A player on the map is online, here, on this channel; a friend among them is in both lists.
        foreach (var other in Player.GetAllPlayers().Where(player => player.uId != Player.SelfPlayerUid))
        {
            CreateFriendSlot(new FriendManager.FriendData(other.uId, other.Status.Name, true, "", 0), mapContainer);
        }
    }

    /// <summary>A row of the picker, as a friend row shows it; switching it on makes its player the recipient.</summary>
    public FriendButton CreateFriendSlot(FriendManager.FriendData data, ScrollView list)
    {
        var row = Create<FriendButton>(list);
        row.SceneObject.Name = $"FRIENDSLOT{data.uid}";
        // Friends and map players share one toggle group, so a choice in one list replaces a
        // choice in the other.
        row.toggle.Group = friendToggleGroup;
        row.Init(data);
        return row;
    }

    public void OnInboxButton(bool isOn)
    {
        mailScroller.Rect.SetActive(isOn);
        pageGameObject.Rect.SetActive(true);
        writeButton.Rect.SetActive(true);
        receiveAllButton.Rect.SetActive(true);
    }

    public void OnHistoryButton(bool isOn)
    {
        // Asks only when switched on. The answers come back through MailEvent, and
        // CreateHistorySlot refreshes the rows it knows by mail id, so asking again adds no
        // duplicates.
        if (isOn)
        {
            TCPSend.MailHistory();
        }

        historyScroller.Rect.SetActive(isOn);
        pageGameObject.Rect.SetActive(false);
        writeButton.Rect.SetActive(false);
        receiveAllButton.Rect.SetActive(false);
    }

    /// <summary>
    /// The rows and the dictionary must go together: with an entry left behind, CreateMailSlot
    /// would refresh a destroyed row instead of creating a new one. CurrentPage calls this before
    /// it requests a page.
    /// </summary>
    public void ClearSlot()
    {
        container.Content.DestroyChildren();
        mailDictionary.Clear();
    }

    public void OnClosePanel() => Dismiss(CloseSeconds);

    /// <summary>
    /// OnOpenMail stores mailId before this call; the delete and take buttons act on that id.
    /// </summary>
    private void ShowReadView(MailData mail)
    {
        writeMail.Rect.SetActive(true);
        selectRecipient.Rect.SetActive(false);
        senderNameText.Says(MailTexts.From);
        senderNameInputField.Label.Text = mail.senderName;
        senderNameInputField.Clicked.Set(() => TCPSend.PlayerInfo(mail.senderCharId, TCPPacketRequest.REQUEST_PLAYER_INFO_PLAYERCARD_CREATE));
        itemStampText.Rect.SetActive(true);
        itemStampText.Text = Extension.ConvertToDate(mail.timestamp).DateTimeText();
        // A system mail carries text that still has to be translated, while a player's words are
        // shown as they were written.
        headerInputField.SetTextSilently(mail.IsSystem ? Language.TranslateFormattedText(mail.subject) : mail.subject);
        writeMailInputField.SetTextSilently(mail.IsSystem ? Language.TranslateFormattedText(mail.content) : mail.content);
        headerInputField.IsReadOnly = writeMailInputField.IsReadOnly = true;
        deleteMailButton.Rect.SetActive(true);
        takeItemButton.Rect.SetActive(true);
        sendMailButton.Rect.SetActive(false);
        massSendButton.Rect.SetActive(false);
        deleteMailButton.Interactable = false;
        // The slots are emptied before they are filled: after a mail with three items, one with a
        // single item would otherwise still show the other two.
        foreach (var (index, slot) in itemSlot.Index())
        {
            if (slot.item is not null)
            {
                slot.Init(InventoryMapperSlot.CreateCustomInventory(index, index, null, InventoryMapperSlot.SlotType.DUMMY));
            }

            slotButtons[index].Interactable = false;
        }

        var attached = mail.attachedItem.Take(MAX_SEND_ITEM).ToArray();
        foreach (var (index, item) in attached.Index())
        {
            itemSlot[index].Init(InventoryMapperSlot.CreateCustomInventory(index, index, item, InventoryMapperSlot.SlotType.DUMMY));
        }

        // A mail can be deleted only once it holds nothing to take. Empty entries don't count, so
        // [null, null] can be deleted at once, while [null, item] must be taken first;
        // OnItemsTaken then swaps the two buttons.
        bool hasItems = attached.Any(item => item is not null);
        deleteMailButton.Interactable = !hasItems;
        takeItemButton.Interactable = hasItems;
    }

    /// <summary>The picker lists tradable items only, any item for an administrator, and leaves out slots already attached.</summary>
    private void PickAttachment(int slotIndex)
    {
        bool isAdmin = IsSelfAdmin;
        var picker = UIMainManager.Instance.ItemSelectorCreate();
        foreach (var type in PickerTypes(isAdmin))
        {
            picker.PullFromPlayerInventory(type, (item, _) => isAdmin || item.IsTradable(), occupiedItemIndexByTypes);
        }

        picker.Init((item, amount, chosen) => OnItemChosen(slotIndex, item, amount, chosen), default, default);
    }

    protected override void OnCreated()
    {
        // A mailbox opened while this one fades out shares the lock, which lifts when the last of them goes.
        Rect.AddComponent<SharedInputLock>().Hold(InputLockKey);
        Listen(() => GameScene.AddEventListener(MailEvent), () => GameScene.RemoveEventListener(MailEvent));
        foreach (var (index, slot) in itemSlot.Index())
        {
            slot.Init(InventoryMapperSlot.CreateCustomInventory(index, index, null, InventoryMapperSlot.SlotType.DUMMY));
        }

        inboxToggle.Changed.Add(OnInboxButton);
        historyToggle.Changed.Add(OnHistoryButton);
        writeMail.Rect.SetActive(false);
        selectRecipient.Rect.SetActive(false);
        historyScroller.Rect.SetActive(false);
    }

    protected override void OnStart()
    {
        instance = this;
        foreach (var (index, button) in slotButtons.Index())
        {
            // The index is a new variable in each pass of the foreach, so each button opens the
            // picker for its own slot.
            button.Clicked.Set(() => PickAttachment(index));
        }

        massSendButton.Rect.SetActive(IsSelfAdmin);
    }

    protected override void OnDestroyed()
    {
        occupiedItemIndexByTypes.Clear();
        mailHistoryDictionary.Clear();
        // This field is static and outlives the panel. If it were kept, an id list entered for the
        // first time in the next mailbox could match it and be sent without the confirming second
        // entry.
        lastInput = "";
    }
}
