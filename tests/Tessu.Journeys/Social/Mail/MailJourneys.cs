/*
 * Plays the mail through the screen, as players do, and checks the outcome against the bag, the
 * requests the sandbox server received and the server's own data. The journeys share no state
 * beyond the constants below. Where a second player takes part, her steps run inside niran.Do or
 * niran.Ask, and there statics such as Player, Inventory and MailNotificationIcon answer for her
 * client instead of the first one. Most results arrive some frames after a click, so a step waits
 * for its effect before the next one builds on it. Code that touches the server's characters or
 * mails directly goes through game.Server.Run where it changes or queries them as a whole.
 */
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Mail;
using Tessu.Sandbox.Social;
using Tessu.Sandbox.Store;
using Tessu.Social;

namespace Tessu.Journeys;

public sealed class MailJourneys
{
    /// <summary>
    /// Serves as the attachment in two journeys and, in the welcome letter's journey, as the filler
    /// that takes up the free slots of a bag.
    /// </summary>
    private const int Bread = 200001;

    // The letters these players write, in the language they play in.
    private static readonly Words FreshBread = new("Fresh bread", "ขนมปังสด", "焼きたてパン");
    private static readonly Words StillWarm = new("From the baker's, still warm.", "จากร้านขนมปัง ยังอุ่น ๆ อยู่เลย", "パン屋さんから、まだあたたかいよ。");
    /// <summary>
    /// The mass sending is checked by looking up the server's mails with this subject, so another
    /// letter with the same one would upset the count.
    /// </summary>
    private static readonly Words BreadForAll = new("Bread for all", "ขนมปังสำหรับทุกคน", "みんなにパンを");
    private static readonly Words GoodYear = new("May the year be kind to you!", "ขอให้ปีนี้ใจดีกับเธอนะ!", "よい一年になりますように！");

    /// <summary>
    /// Follows one letter through both screens: Mali writes and sends it, Niran reads it, takes the
    /// bread and deletes it, and Mali then finds it marked as read.
    /// </summary>
    [Fact]
    public Task A_letter_with_bread_reaches_another_player_who_takes_the_bread_and_throws_the_letter_away() => Journey.InTown(game =>
    {
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        // Evaluated on Niran's client, so this is her id; the same expression outside Ask would
        // give Mali's.
        int niranId = niran.Ask(_ => Player.SelfPlayerUid);
        // The bag has to be filled before it is counted, or the later comparison would start from
        // too low a number.
        game.UntilBagFilled();
        int breadBefore = Inventory.GetAmountOfItem(Bread);

        // The welcome letter is waiting, and the icon says so.
        game.Until(() => MailNotificationIcon.instance is { Rect.IsActiveSelf: true }).Screenshot("mail-icon");
        var inbox = game.OpenMailbox();
        game.Until(() => inbox.mailDictionary.Count == 1).Screenshot("mailbox");

        // The send button becoming active is the sign that the writing form has replaced the list.
        game.Click(inbox.Named<Button>("WriteMail")).Until(() => inbox.Named<Button>("SendMail").Rect.IsActiveSelf);
        game.Click(inbox.Named<Button>("Recipient")).Until(() => inbox.Rect.GetComponentsInChildren<PlayerMapButtonR>().Any(row => row.uid == niranId));
        game.Screenshot("mail-recipients");
        game.Click(inbox.Rect.GetComponentsInChildren<PlayerMapButtonR>().First(row => row.uid == niranId).toggle)
            .Until(() => inbox.recipientId == niranId);
        game.Fill(inbox.Named<InputField>("MailSubject"), FreshBread.In(Journey.Language)).Fill(inbox.Named<InputField>("MailText"), StillWarm.In(Journey.Language));

        game.Click(inbox.Named<Button>("Attachment1")).Until(() => game.Has<ItemSelector>());
        var picker = game.Find<ItemSelector>();
        var bread = game.WaitFor(() => picker.Rect.GetComponentsInChildren<InventoryToggleReborn>().FirstOrDefault(slot => slot.item?.itemId == Bread));
        // Picking the bread starts the amount at 1 and one press raises it to 2. Waiting for the 1
        // first keeps the press from coming before the choice has taken effect.
        game.Click(bread).Until(() => picker.AmountSelected == 1).Click(picker.increaseAmount).Until(() => picker.AmountSelected == 2);
        game.Click(picker.additemButton).UntilGone<ItemSelector>();
        // The pattern matches just one attachment, of this item and this amount; a second
        // attachment or a different amount keeps the wait going.
        game.Until(() => inbox.ExtractItems() is [(Bread, 2)]).Screenshot("mail-write");

        game.Click(inbox.Named<Button>("SendMail")).UntilSeen(MailTexts.Sent).Screenshot("mail-sent").Click(UITexts.Ok);
        game.Until(() => Inventory.GetAmountOfItem(Bread) == breadBefore - 2);
        // Single also fails if the one click sent two requests. The receiver's id is the first
        // number in the request.
        var sent = game.Server.Received(TCPCommand.MAIL_SEND).Single();
        Assert.Equal(niranId, sent.ReadInt());

        niran.Do(other =>
        {
            // Two letters are waiting for Niran: her own welcome letter and the one from Mali.
            other.Until(() => MailNotificationIcon.instance is { Rect.IsActiveSelf: true, count.Text: "2" }).Screenshot("mail-icon-two");
            other.UntilBagFilled();
            // This is Niran's bread, counted apart from breadBefore, which belongs to Mali's bag.
            int before = Inventory.GetAmountOfItem(Bread);
            var box = other.OpenMailbox();
            other.Click(other.MailFrom(box, "Mali")).UntilSeen(StillWarm.In(Journey.Language)).Screenshot("mail-read");

            // The letter lies exactly over the mailbox, so that none of the mailbox peeks out around it.
            var open = box.Rect.GetComponentsInChildren<WindowStacking>().Where(window => window.Rect.IsActive).Select(window => window.Rect.ScreenRect).ToArray();
            Assert.Equal(2, open.Length);
            // The letter comes second in the search order. It is widened by 1 on each side as
            // tolerance, and as the rectangles are upright, holding the mailbox's lowest and
            // highest corners means holding all of it.
            var (inbox, letter) = (open[0], open[1].Inflate(1));
            Assert.True(letter.Contains(inbox.Min) && letter.Contains(inbox.Max), $"{letter} leaves {inbox} showing.");
            // The bread is taken before deleting, because a letter that still holds things has its
            // delete button disabled.
            other.Click(box.Named<Button>("TakeItems")).UntilSeen(MailTexts.Taken).Click(UITexts.Ok);
            other.Until(() => Inventory.GetAmountOfItem(Bread) == before + 2);
            other.Click(box.Named<Button>("DeleteMail")).UntilSeen(MailTexts.DeleteQuestion).Click(UITexts.Confirm);
            // Mali's row has to go and one letter has to remain, so that deleting neither misses
            // its letter nor takes the welcome letter along.
            other.Until(() => !box.mailDictionary.Values.Any(row => row.Rect.GetComponentsInChildren<Label>().Any(label => label.Text == "Mali")))
                .Until(() => box.mailDictionary.Count == 1).Screenshot("mail-deleted");
            other.Click(box.Named<Button>("CloseInbox")).UntilGone<InboxPanel>();
        });

        // The sent letter is among Mali's, read by now.
        game.Click(inbox.Named<Toggle>("HistoryTab")).Until(() => inbox.mailHistoryDictionary.Values.Any(row => row.isRead))
            .Screenshot("mail-history");
    });

    [Fact]
    public Task The_welcome_letter_gives_its_gift_once_and_a_letter_with_things_cannot_be_thrown_away_before() => Journey.InTown(game =>
    {
        game.UntilBagFilled();
        int before = Inventory.GetAmountOfItem(MailModule.GreetingGiftId);
        var inbox = game.OpenMailbox();
        var welcome = game.WaitFor(() => inbox.mailDictionary.Values.FirstOrDefault());
        game.Click(welcome).UntilSeen(MailTexts.WelcomeText);
        Assert.False(inbox.Named<Button>("DeleteMail").Interactable);
        Assert.True(inbox.Named<Button>("TakeItems").Interactable);
        game.Screenshot("mail-welcome");

        // A bag without room for the gift takes none of it, and the letter keeps it for later.
        var type = Sandbox.Items.ItemCatalogue.Get(MailModule.GreetingGiftId).Type;
        // Fills each free slot of the bag section that the gift's type belongs to and hands back
        // their numbers, so that later just these are emptied again.
        var free = game.Server.Run(() =>
        {
            var slots = game.OnServer.Character.Bag[type];
            // ToList settles the slots before any is filled. Left lazy, the query would run again
            // on the returned value and find no empty slot any more.
            var empty = Enumerable.Range(0, slots.Count).Where(slot => slots[slot] is null).ToList();
            empty.ForEach(slot => slots[slot] = new Sandbox.Items.OwnedItem(Bread));
            return empty;
        });
        game.Click(inbox.Named<Button>("TakeItems")).UntilSeen(MailTexts.Failed).UntilSeen(HandoutModule.BagFullText)
            .Screenshot("mail-bag-full").Click(UITexts.Ok);
        // The refusal must leave the gift in the letter, which the still enabled button shows.
        Assert.True(inbox.Named<Button>("TakeItems").Interactable);

        // Taking everything says why the gift stayed, too. The word of the first try still shows a while: it has to go first, or the
        // one seen would not be the answer to this, which could then come after the bag has room.
        game.Until(() => !game.Sees(HandoutModule.BagFullText), what: "the first word of a full bag to go");
        // The extra second gives a gift that was wrongly handed out time to reach the bag before
        // the count is compared.
        game.Click(inbox.Named<Button>("CloseMail")).Click(inbox.Named<Button>("TakeAll")).UntilSeen(HandoutModule.BagFullText).Pass(1);
        Assert.Equal(before, Inventory.GetAmountOfItem(MailModule.GreetingGiftId));
        game.Click(game.WaitFor(() => inbox.mailDictionary.Values.FirstOrDefault())).UntilSeen(MailTexts.WelcomeText);
        // Empties the slots on the server, whose bag decides whether the gift fits; the items that
        // were there before stay.
        game.Server.Run(() => free.ForEach(slot => game.OnServer.Character.Bag[type][slot] = null));

        game.Click(inbox.Named<Button>("TakeItems")).UntilSeen(MailTexts.Taken).Click(UITexts.Ok)
            .Until(() => Inventory.GetAmountOfItem(MailModule.GreetingGiftId) == before + MailModule.GreetingGiftAmount);
        // The two buttons have changed places since the letter was first opened: nothing is left
        // to take, so it may be deleted.
        Assert.False(inbox.Named<Button>("TakeItems").Interactable);
        Assert.True(inbox.Named<Button>("DeleteMail").Interactable);

        // Taking everything again finds nothing more to take.
        game.Pass(2.5f).Click(inbox.Named<Button>("CloseMail")).Click(inbox.Named<Button>("TakeAll")).Step(20);
        // A second helping would show here as twice the gift's amount on top of the starting
        // count.
        Assert.Equal(before + MailModule.GreetingGiftAmount, Inventory.GetAmountOfItem(MailModule.GreetingGiftId));

        // A name that nobody has finds nobody, and a letter to nobody is refused.
        game.Click(inbox.Named<Button>("WriteMail")).Click(inbox.Named<Button>("Recipient"))
            .Fill(inbox.Named<InputField>("RecipientSearch"), "Nobody").Click(inbox.Named<Button>("SearchName"))
            .UntilSeen(PlayerCardModule.NotFoundText);
        Assert.Equal(InboxPanel.NoRecipient, inbox.recipientId);
        // The pause outlasts the sending cooldown by half a second, so that the next send is not
        // held back because of this one.
        game.Click(inbox.Named<Button>("SendMail")).UntilSeen(MailTexts.Failed).Click(UITexts.Ok).Pass(InboxPanel.SEND_MAIL_COOLDOWN + 0.5);
        game.Click(inbox.Named<Button>("CloseMail"));

        // A second send within two seconds is held back, and one without a subject sends nothing.
        game.Click(inbox.Named<Button>("WriteMail")).Fill(inbox.Named<InputField>("MailSubject"), "");
        // The cooldown from the earlier letter has run out, so the answer about sending too soon
        // belongs to the second of these two clicks.
        game.Click(inbox.Named<Button>("SendMail")).Click(inbox.Named<Button>("SendMail")).UntilSeen(MailTexts.TooSoon).Click(UITexts.Ok);
        // The send button has been clicked three times by now, once for nobody and twice without a
        // subject, yet just one request may have reached the server.
        Assert.Single(game.Server.Received(TCPCommand.MAIL_SEND));
        game.Click(inbox.Named<Button>("CloseMail")).Click(inbox.Named<Button>("CloseInbox")).UntilGone<InboxPanel>();
    });

    [Fact]
    public Task An_administrator_sends_one_letter_to_two_players_and_tops_up_the_bag_between_them() => Journey.BeforeLaunch(game =>
    {
        game.ToTitle().EnterWorld("Admin").UntilBagFilled();
        // The ids follow the order of the names, Niran and then Mali, and the check of the sent
        // letters relies on that order.
        int[] ids = game.Server.Run(() => new[] { "Niran", "Mali" }.Select(name => game.Server.Data.Characters.First(each => each.Name == name).Id).ToArray());
        string list = string.Join(",", ids);

        var inbox = game.OpenMailbox();
        game.Click(inbox.Named<Button>("WriteMail")).Fill(inbox.Named<InputField>("MailSubject"), BreadForAll.In(Journey.Language));
        game.Click(inbox.Named<Button>("Attachment1")).Until(() => game.Has<ItemSelector>());
        var picker = game.Find<ItemSelector>();
        var bread = game.WaitFor(() => picker.Rect.GetComponentsInChildren<InventoryToggleReborn>().FirstOrDefault(slot => slot.item?.itemId == Bread));
        // The greatest amount is 10 and two steps down make 8. Two letters then need 16, more than
        // could be picked at once.
        game.Click(bread).Click(picker.Named<Button>("Max")).Until(() => picker.AmountSelected == 10)
            .Click(picker.decreaseAmount).Click(picker.decreaseAmount).Until(() => picker.AmountSelected == 8);
        game.Click(picker.additemButton).UntilGone<ItemSelector>();

        // A wrong list is refused whole; the first right one is shown as lines and hides the mailbox.
        game.Click(inbox.Named<Button>("MassSend")).Fill(game.Find<PopupActionInputPanel>().inputField, "12,,x").Click(MailTexts.Check)
            .UntilSeen("12,,x").Click(UITexts.Ok).UntilGone<PopupActionInputPanel>();
        game.Click(inbox.Named<Button>("MassSend")).Fill(game.Find<PopupActionInputPanel>().inputField, list).Click(MailTexts.Check)
            .Until(() => !inbox.Rect.IsActiveSelf).UntilSeen(ItemData.Get(Bread)!.itemName).Screenshot("mail-mass-check");
        // Neither the refused list nor the first showing of the right one may send anything.
        Assert.Empty(game.Server.Received(TCPCommand.MAIL_SEND));

        // The same list again sends one letter to each; the second needs bread that the first took.
        game.UntilGone<PopupActionInputPanel>().OpenMailbox();
        // The mailbox was hidden and not destroyed, so the earlier inbox still works, with its
        // subject and attachment in place.
        game.Click(inbox.Named<Button>("MassSend")).Fill(game.Find<PopupActionInputPanel>().inputField, list).Click(MailTexts.Check).UntilGone<InboxPanel>();
        // Two requests alone do not end the wait: the panel must also have stopped sending.
        game.Until(() => game.Server.Received(TCPCommand.MAIL_SEND).Count == 2 && !InboxPanel.isSending);
        // ToList runs the query inside Run; a lazy one would read the server's mails later,
        // outside it.
        var sent = game.Server.Run(() => game.Server.Data.Mails.Where(mail => mail.Subject == BreadForAll.In(Journey.Language)).ToList());
        // Compares order as well as content: one letter for each id, in the order of the list.
        Assert.Equal(ids, sent.Select(mail => mail.ReceiverId));
        Assert.All(sent, mail => Assert.Equal((Bread, 8), (mail.Items.Single().ItemId, mail.Items.Single().Amount)));
        game.Screenshot("mail-mass-sent");
    });

    [Fact]
    public Task At_the_new_year_a_friend_is_sent_a_greeting_card_from_the_community_tab_and_finds_it_in_the_mailbox() => Journey.BeforeLaunch(game =>
    {
        // The switch is set before the client reaches the title, which is why this journey begins
        // before the launch.
        game.Web.LayOverSwitches("""{"happy_newyear_card_button":true}""");
        game.ToTitle().EnterWorld();
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        int niranId = niran.Ask(_ => Player.SelfPlayerUid);
        // Makes the friendship directly on the server, without a request and an answer. Both
        // players must be in the world by then, as FindPlayer looks Niran up there.
        game.Server.Module<FriendModule>().Befriend(game.OnServer.Character, game.Server.FindPlayer(niranId)!.Character);

        game.OpenMenu().Click(MenuReborn.instance!.community);
        var community = game.WaitFor(() => MenuReborn.instance!.communityPanelReborn);
        // The row has to exist before the next step, whose lookup by id would throw without it.
        game.ClickNamed("FriendsTab").Until(() => community.friendButtonDict.ContainsKey(niranId));
        game.Click(community.friendButtonDict[niranId].toggle).ClickNamed("NewYearCard").Until(() => HappyNewYearCardPanel.instance is not null);
        var card = HappyNewYearCardPanel.instance!;
        // The subject comes already filled in, in the game's language, so the player writes just
        // the content.
        Assert.Equal(Language.GetText(MailTexts.GreetingSubject), card.subjectInputField.Text);
        game.Fill(card.contentInputField, GoodYear.In(Journey.Language)).UntilSeen("Niran").Screenshot("mail-greeting-card");

        // Sending puts the card and the menu away.
        game.ClickNamed("SendCard").UntilGone<HappyNewYearCardPanel>().Until(() => MenuReborn.instance is not { Rect.IsActive: true });
        game.Until(() => game.Server.Received(TCPCommand.HAPPY_NEW_YEAR_CARD).Count == 1);

        niran.Do(other =>
        {
            var inbox = other.OpenMailbox();
            // Waits for the row from Mali by name, since other letters may lie in the same
            // mailbox.
            other.Click(other.MailFrom(inbox, "Mali")).UntilSeen(GoodYear.In(Journey.Language)).UntilSeen(MailTexts.GreetingSubject)
                .Screenshot("mail-greeting-read");
            other.Click(inbox.Named<Button>("CloseMail")).Click(inbox.Named<Button>("CloseInbox")).UntilGone<InboxPanel>();
        });
    });
}
