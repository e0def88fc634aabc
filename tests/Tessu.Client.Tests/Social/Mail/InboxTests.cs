/*
 * Drives the inbox window through attaching, choosing a recipient and taking items, then the
 * unread icon and the mass mailing. The constructor installs sample content, loads the item data
 * and sets up the player and an inventory, which the tests fill as they need. Server answers are
 * imitated by calling MailEvent or the receive table directly. Dispose stops the mailing coroutine
 * before the player it works for is destroyed.
 */
using Tessu.Client.Tests.UI;
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Session;
using Tessu.Social;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Social.Mail;

/// <summary>The write view's attachments and the administrator's mass mailing.</summary>
public sealed class InboxTests : HubRig
{
    private const int Bread = 200001;

    /// <summary>
    /// A field initialiser runs before the base constructor, so the player exists before the rig;
    /// Init waits for the constructor body, when the item data is loaded.
    /// </summary>
    private readonly Player self = new(7, isSelf: true);

    public InboxTests()
    {
        SampleCache.Install(host.Device.DataFolder);
        ItemEffectData.Init();
        ItemData.InitItemData();
        self.Init();
        Inventory.Init(0, 0, 4, 0, 0, 0, 0);
    }

    public override void Dispose()
    {
        // The coroutine is held in a static field, so a mailing still under way could run on past
        // its test.
        InboxPanel.sendMailCoroutine?.Stop();
        self.Destroy();
        base.Dispose();
    }

    [Fact]
    public void A_work_result_put_in_the_mail_names_the_bag_slot_it_is_taken_from()
    {
        Inventory.SetInventory(ItemType.USABLE, 2, Item.CreateItem(Bread, 6));
        var inbox = UIMainManager.Instance.InboxPanelCreate(0, 0);

        inbox.ForceSetItem([Item.CreateItem(Bread, 4)]);

        var attached = inbox.SceneObject.GetComponentsInChildren<LoadIconItemReborn>(includeInactive: true)
            .First(icon => icon.SceneObject.Parent?.Name == "Attachment1" || icon.SceneObject.Name == "Attachment1");
        // The bag holds 6 in slot 2 and 4 are mailed: the attachment points at slot 2 but carries
        // its own amount.
        Assert.Equal((2, Bread, 4), (attached.Index!.server_index, attached.Index.item!.itemId, attached.Index.item.amount));
    }

    [Fact]
    public void The_recipient_picker_shows_friends_as_friend_rows_and_every_other_player_here_as_one_online_here()
    {
        var friends = SceneObject.Create<FriendManager>();
        var niran = new Player(8, isSelf: false);
        niran.Init();
        niran.Status.Name = "Niran";
        try
        {
            // Pim comes first and offline, so the expected order shows that the picker puts online
            // friends ahead.
            FriendManager.ReceiveFriendStatusUpdate(new FriendManager.FriendData(9, "Pim", false, "Farm", -1));
            FriendManager.ReceiveFriendStatusUpdate(new FriendManager.FriendData(8, "Niran", true, "Town", 2));
            var inbox = UIMainManager.Instance.InboxPanelCreate(0, 0);
            inbox.OnWriteMailOpen();
            inbox.OnOpenSelectRecipient();

            string Rows(string list) => string.Join(", ", inbox.SceneObject.GetComponentsInChildren<ScrollView>(includeInactive: true)
                .First(view => view.SceneObject.Name == list).SceneObject.GetComponentsInChildren<FriendButton>(includeInactive: true)
                .Select(row => $"{row.playername} {row.SceneObject.GetComponentsInChildren<Label>(includeInactive: true)[2].Text}"));
            // Channels count from zero and are shown from one, so 2 reads "Ch. 3"; -1 shows no
            // channel.
            Assert.Equal("Niran Ch. 3 Town, Pim Farm", Rows("FriendRecipients"));
            // Niran is a friend and also present here, so he stands in both lists, in this one
            // without a location.
            Assert.Equal("Niran Ch. 1 ", Rows("MapRecipients"));
        }
        finally
        {
            // Both are shared with other tests through static lists, so they must go even when an
            // assertion fails.
            niran.Destroy();
            friends.SceneObject.DestroyNow();
        }
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void Taking_the_things_asks_the_server_and_only_its_yes_swaps_the_take_button_for_delete(bool taken, bool takeAfter, bool deleteAfter)
    {
        var inbox = UIMainManager.Instance.InboxPanelCreate(0, 0);
        inbox.OnOpenMail(new InboxPanel.MailData
        {
            mailId = 5,
            senderCharId = 8,
            senderName = "Niran",
            subject = "Bread",
            attachedItemCount = 1,
            attachedItem = [Item.CreateItem(Bread, 2)],
        });
        Button Named(string name) => inbox.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).First(button => button.SceneObject.Name == name);

        inbox.OnTakeItemButton();
        // Asking alone changes neither button; a refusal later leaves them like this too, so the
        // player can try again.
        Assert.Equal((true, false), (Named("TakeItems").Interactable, Named("DeleteMail").Interactable));

        inbox.MailEvent(GameSceneEvent.EVENT_MAIL_TAKE_ITEM, [taken]);
        Assert.Equal((takeAfter, deleteAfter), (Named("TakeItems").Interactable, Named("DeleteMail").Interactable));
    }

    [Fact]
    public void The_mail_icon_shows_the_unread_count_and_a_count_of_none_leaves_it_as_it_is()
    {
        TCPReceive.Init();
        UIMainManager.Instance.MainUI_PCCreate();

        TCPReceive.methodReceive[TCPCommand.MAIL_HAS_UNREAD](new Packet(BitConverter.GetBytes(2)));
        var icon = MailNotificationIcon.instance!;
        Assert.Equal((true, "2"), (icon.Rect.IsActiveSelf, icon.count.Text));

        TCPReceive.methodReceive[TCPCommand.MAIL_HAS_UNREAD](new Packet(BitConverter.GetBytes(0)));
        // A count of 0 neither hides the icon nor rewrites its number.
        Assert.Equal((true, "2"), (icon.Rect.IsActiveSelf, icon.count.Text));
    }

    [Fact]
    public void A_mass_mailing_whose_bag_is_never_topped_up_gives_up_and_another_may_start()
    {
        self.Status.IsAdmin = true;

        InboxPanel.GMSendMailMultiple([303, 304], "Gift", "For you", [(Bread, 5)]);
        Assert.True(InboxPanel.isSending);
        // Nothing answers the top-up requests here, so the mailing uses up its rounds; the run
        // allows 0.7 seconds for each.
        host.Run(InboxPanel.MaxTopUpRounds * 0.7);

        Assert.False(InboxPanel.isSending);
        // The error names 303, the first recipient, where the mailing stopped.
        Assert.Single(host.Errors, error => error.StartsWith("The bag was not topped up for 303", StringComparison.Ordinal));
    }
}
