/*
 * Follows a wedding card from the editor to the mailbox of the friend who reads and deletes it.
 * The outer game is the sender, and the partner's client, run inside Do, is the friend. Edits are
 * made through the rows in zoneFormatters and checked there or in the text that Export returns.
 * The steps build on one another: the template, the words and the font chosen early are what the
 * later checks of the export, the mail and the opened card expect.
 */
using System.Globalization;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Marriage;
using Tessu.Sandbox.Social;

namespace Tessu.Journeys;

public sealed class CardJourneys
{
    private static readonly Words Day = new("The first of May", "วันที่หนึ่งพฤษภาคม", "五月一日");
    /// <summary>
    /// Doubles as the mark by which the card is recognised later, in the sent mail's content and on
    /// the friend's screen.
    /// </summary>
    private static readonly Words Invitation = new("Come and dance with us!", "มาเต้นรำด้วยกันนะ!", "いっしょに踊りましょう！");

    [Fact]
    public Task A_couple_make_a_wedding_card_and_send_it_to_a_friend_who_reads_and_deletes_it() => Journey.InTown(game =>
    {
        var (niran, uid) = game.Beloved();
        // Marriage alone isn't relied on to fill the friend list: this makes the partner the one
        // friend whom the selector must show when the card is sent.
        game.Server.Module<FriendModule>().Befriend(game.OnServer.Character, game.Server.FindPlayer(uid)!.Character);
        game.ProposeTo(niran, uid, MarriageActions.MarryMe.In(Journey.Language), accept: true).UntilGone<MarriageProposal>();

        game.TalkToPlanner().Click(NPCTexts.WeddingSendMail);
        var card = game.WaitFor(() => MarriageCard.instance);
        // The row count alone isn't enough. The flag must drop too, so that the texts are read
        // only once the template's data has been applied.
        game.Until(() => card.zoneFormatters.Count == 3 && !card.applying_data).Screenshot("marriage-card-editor", 1);
        Assert.Equal("Mali&Niran", card.zoneFormatters[0].m_inputField.Text);
        Assert.Equal([false, false, true], card.zoneFormatters.Select(row => row.delete.Interactable));

        // The day shows once, written as the mail writes its dates: the word's zone brings its hearts.
        string today = Clock.Now.ToString(Journey.Language == "japanese" ? "yyyy/MM/dd" : "dd/MM/yyyy", CultureInfo.InvariantCulture);
        Assert.Equal(1, card.zoneFormatters.Count(row => row.m_inputField.Text == today));
        Assert.Equal("♥  ♥  ♥", card.zoneFormatters[2].m_inputField.Text);

        // The words typed into a template's zone stay when the design changes.
        game.Fill(card.zoneFormatters[1].m_inputField, Day.In(Journey.Language));
        // The dropdown counts from 0 while this template's id is 2, so choice 1 must give
        // templateId 2. The sent mail carries the same 2 as its Template.
        card.templateDropdown.Value = 1;
        game.Until(() => card.currentTemplateData?.templateId == 2 && card.zoneFormatters.Count == 3);
        Assert.Equal(Day.In(Journey.Language), card.zoneFormatters[1].m_inputField.Text);
        game.Fill(card.zoneFormatters[2].m_inputField, Invitation.In(Journey.Language));

        // A zone added comes and goes; the first two stay, and the others keep their font and style.
        game.Click(card.zoneFormatters[2].bold);
        card.zoneFormatters[2].fontAssetsDropdown.Value = 1;
        game.Click(card.addNewZone).Until(() => card.zoneFormatters.Count == 4);
        Assert.Equal([false, false, true, true], card.zoneFormatters.Select(row => row.delete.Interactable));
        Assert.Equal((true, 1), (card.zoneFormatters[2].bold.IsOn, card.zoneFormatters[2].fontAssetsDropdown.Value));

        // The zone added lies over the first; its corners move it down the card and make it narrower.
        var handles = card.zoneFormatters[3].m_inputField.SceneObject.GetComponentsInChildren<TextWithinImage.ZoneHandle>();
        Assert.Equal(2, handles.Count(handle => handle.Rect.IsActive));
        // Export puts a backtick between zones, so four zones give pieces 0 to 3, and the last is
        // the zone just added.
        string laid = card.Export().Split('`')[3];
        var (move, size) = (handles.Single(handle => !handle.resizes), handles.Single(handle => handle.resizes));
        game.Drag(move.Rect.ScreenRect.Center, move.Rect.ScreenRect.Center + new Vector2(0, -150));
        // The handle's centre is read here, after the first drag has moved the zone. A position
        // worked out before that drag would miss the handle.
        game.Drag(size.Rect.ScreenRect.Center, size.Rect.ScreenRect.Center + new Vector2(-100, 0)).Screenshot("marriage-card-zone-moved");
        string moved = card.Export().Split('`')[3];
        // Characters 21 to 23 of a piece are a three-digit number that grows as the zone goes down
        // the card, and 12 to 14 one that shrinks as it gets narrower. Drags of 150 and 100 on the
        // screen need only change them by more than 50.
        Assert.True(int.Parse(moved[21..24], CultureInfo.InvariantCulture) > int.Parse(laid[21..24], CultureInfo.InvariantCulture) + 50, $"{laid} to {moved}");
        Assert.True(int.Parse(moved[12..15], CultureInfo.InvariantCulture) < int.Parse(laid[12..15], CultureInfo.InvariantCulture) - 50, $"{laid} to {moved}");
        game.Click(card.zoneFormatters[3].delete).Until(() => card.zoneFormatters.Count == 3);
        string third = card.Export().Split('`')[2];
        // These two header fields carry the font choice and the bold style set on the third zone.
        // Adding and deleting a fourth must not have reset them.
        Assert.Equal(("01", "01"), (third[..2], third[4..6]));

        var message = card.zoneFormatters[2];
        game.Click(message.color).Until(() => card.closeColorPicker.Rect.IsActiveSelf);
        card.colorPicker.Color = Color.Hex(0xF06C9F);
        game.Screenshot("marriage-card-colour").Click(card.closeColorPicker);
        // Compared as hex text, so tiny differences in the colour's float channels don't count.
        Assert.Equal(Color.Hex(0xF06C9F).ToHex(), message.m_targetText.Color.ToHex());
        // Each zone costs a fixed header plus its text, and three zones need two separators, hence
        // the 2. The export trims the texts while the slider below counts them untrimmed: "ab "
        // adds 2 here and 3 there.
        Assert.Equal(card.zoneFormatters.Sum(row => row.m_inputField.Text.Trim().Length + MarriageCard.GetHeaderLenght()) + 2, card.Export().Length);
        Assert.Equal(card.zoneFormatters.Sum(row => row.m_inputField.Text.Length + MarriageCard.GetHeaderLenght()) + 2, (int)card.dataLimitSlider.Value);

        game.Click(card.sendButton);
        var subject = game.Find<PopupActionInputPanel>();
        Assert.Equal(Language.Format(MarriageTexts.CardMarriageOf, "Mali", "Niran"), subject.inputField.Text);
        game.Click(subject.confirmButton);
        var friends = game.Find<FriendListSelectorPanel>();
        game.Until(() => friends.allData.Count == 1).Screenshot("marriage-card-friends");
        // The button that sends is found by its place, directly under Footer in the friend panel.
        game.Click(friends.allData[0].toggle!)
            .Click(game.Find<Button>(button => button.SceneObject.GetComponentInParent<FriendListSelectorPanel>() is not null
                && button.Rect.Parent?.Name == "Footer"));
        // The mailbox is read under the server's lock: the card goes into it on the server's own thread while the journey looks.
        var sent = game.WaitFor(() => game.Server.Run(() =>
            game.Server.Data.Mails.SingleOrDefault(mail => mail.ReceiverId == uid && mail.Template > 0)));
        Assert.Equal((2, Language.Format(MarriageTexts.CardMarriageOf, "Mali", "Niran"), "Mali"), (sent.Template, sent.Subject, sent.SenderName));
        Assert.Contains(Invitation.In(Journey.Language), sent.Content);

        // The friend finds the card in the mailbox, where it opens as the card itself.
        niran.Do(them =>
        {
            var inbox = them.OpenMailbox();
            them.Click(them.MailFrom(inbox, "Mali")).UntilGone<InboxPanel>();
            var read = them.WaitFor(() => MarriageCard.instance);
            them.Until(() => read.currentTemplateData is { textDisplays.Count: 3 } && !read.applying_data).UntilSeen(Invitation.In(Journey.Language))
                .Screenshot("marriage-card-read", 1);
            Assert.False(read.editPanel.Rect.IsActiveSelf);
            // Inactive objects are searched too, so the reader's card may hold zone handles as
            // long as none of them is active.
            Assert.DoesNotContain(read.textWithinImage.SceneObject.GetComponentsInChildren<TextWithinImage.ZoneHandle>(includeInactive: true),
                handle => handle.Rect.IsActive);
            them.Click(read.deleteButton).UntilSeen(MailTexts.DeleteQuestion).Click(UITexts.Confirm).UntilGone<MarriageCard>();
        });
        // The deletion reaches the server some time after the friend's click, so the mail found
        // earlier is watched until its flag is set.
        game.Until(() => sent.IsDeleted);
    });
}
