/*
 * Follows a postcard from the postman's editor to a friend's mailbox. The player places and
 * changes stickers, writes a message, saves the card as a picture and mails it; the friend's
 * client then rebuilds the card from the letter's content. The steps share one open
 * `PostcardEditor`, and its list of placed stickers grows from one to the limit, so later checks
 * rely on earlier edits. The first sticker in particular is enlarged early on and recognised by
 * its width at the friend's end.
 */
using Tessu.Media;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Media;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Social;

namespace Tessu.Journeys;

public sealed class PostcardJourneys
{
    private static readonly Words Greetings = new("Greetings from the fountain!", "ส่งความคิดถึงจากน้ำพุ!", "噴水からこんにちは！");

    private static string Message => Greetings.In(Journey.Language);

    [Fact]
    public Task A_postcard_is_decorated_saved_and_mailed_to_a_friend_who_sees_it_rebuilt() => Journey.InTown(game =>
    {
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        // Asked inside the friend's client, where the player's own uid is hers and not that of the
        // sender.
        int uid = niran.Ask(_ => Player.SelfPlayerUid);
        // The two are made friends on the server beforehand, as the mailing panel later has to
        // list exactly one friend.
        game.Server.Module<FriendModule>().Befriend(game.OnServer.Character, game.Server.FindPlayer(uid)!.Character);

        game.TalkTo(Townspeople.Postman).Click(NPCTexts.EditPostcard);
        var card = game.WaitFor(() => PostcardEditor.instance);
        game.Until(() => card.listStickerSprite.Count == PostcardContent.Stickers.Count && card.foregroundPostcard.Sprite is not null);
        Assert.Equal("1/2", card.stickerText.Text);
        Assert.Equal("Mali", card.signatureText.Text);

        // A sticker dragged from the palette lands where it is let go; one let go beside the card is not placed.
        game.Drag(card.listStickerImage[0], card.canvasImage).Until(() => card.listPostcardImage.Count == 1);
        var first = card.listPostcardImage[0];
        // It was let go over the middle of the card, which is the zero point of a sticker's
        // position; one unit is allowed for rounding.
        Assert.True(Vector2.Distance(Vector2.Zero, first.Rect.AnchoredPosition) <= 1);
        // The sticker counter serves as a drop point outside the card. Nothing is expected to
        // change, so there is only a short pass and no condition to wait for.
        game.Drag(card.listStickerImage[1], card.stickerText).Pass(0.2);
        Assert.Single(card.listPostcardImage);

        game.ClickNamed("Bigger").ClickNamed("RotateLeft").ClickNamed("FlipHorizontal").ClickNamed("LayerDown");
        // After one click on each button the sticker is 160 wide and turned by 22.5 degrees; the
        // flip shows as a negative horizontal scale.
        Assert.Equal((160f, 22.5f, -1f), (first.Rect.Width, first.Rect.LocalAngle, first.Rect.LocalScale.X));

        // Dragged past the card's edge, a sticker stops at the edge.
        game.Drag(first.stickerImage, card.stickerText).Until(() => first.Rect.AnchoredPosition.X == card.canvasScope.X);
        // Brings the sticker back from the edge. It is gripped 10 pixels left of its centre, so
        // the check allows 20 units around the middle.
        game.Drag(first.Rect.ScreenRect.Center - new Vector2(10, 0), card.canvasImage.Rect.ScreenRect.Center)
            .Until(() => Vector2.Distance(Vector2.Zero, first.Rect.AnchoredPosition) <= 20);

        game.ClickNamed("TextMode").Until(() => card.messageInput.IsFocused).Type(Message).Press(KeyCode.Escape)
            .Until(() => card.currentActiveMode == PostcardEditor.ActiveMode.NONE);
        Assert.Equal(Message, card.messageInput.Text);

        // Page two holds the last stickers; the card takes twelve and refuses the thirteenth.
        game.ClickNamed("NextStickers").Until(() => card.stickerText.Text == "2/2");
        // Starts at 1 because the first sticker is already on the card; each pass waits for its
        // own sticker, so the count ends exactly at the limit.
        for (var i = 1; i < PostcardEditor.MAX_POSTCARD_STICKER; i++)
        {
            // The offsets run in a diagonal in card units and are scaled by the card's width on
            // screen: i = 1 gives (-310, 165) and i = 11 gives (390, -185). Spreading them keeps
            // each drop on the card and apart from the others.
            var point = card.canvasImage.Rect.ScreenRect.Center + new Vector2(-380 + 70 * i, 200 - 35 * i) * card.canvasImage.Rect.ScreenRect.Width / PostcardEditor.CardWidth;
            game.Drag(game.PointOn(card.listStickerImage[i % 2]), point).Until(() => card.listPostcardImage.Count == i + 1);
        }

        var name = card.languagePostcardData.postcard;
        game.Drag(card.listStickerImage[0], card.canvasImage).UntilSeen(Language.Format(PostcardTexts.StickerLimit, name, 12));
        Assert.Equal(PostcardEditor.MAX_POSTCARD_STICKER, card.listPostcardImage.Count);
        game.ClickNamed("MoveMode").Until(() => card.currentActiveMode == PostcardEditor.ActiveMode.NONE).Screenshot("postcard-editor", 1);

        // The card is saved as it is drawn into the album.
        game.ClickNamed("PrintPostcard").Until(() => !card.isClickSaveImageButton)
            .UntilSeen(Language.Format(PhotoTexts.Saved, PostcardEditor.SAVE_POSTCARD_ALBUM_NAME)).Screenshot("postcard-saved").Click(UITexts.Ok);
        var album = Path.Combine(game.Host.Device.GalleryFolder, PostcardEditor.SAVE_POSTCARD_ALBUM_NAME);
        // Gives null while the album or the file is missing, so the wait goes on; a second
        // matching picture would throw.
        var picture = game.WaitFor(() => Directory.Exists(album) ? Directory.GetFiles(album, "TESSU_VANTO_POSTCARD_*.jpg").SingleOrDefault() : null);
        var printed = Texture.Decode(File.ReadAllBytes(picture));
        // The saved picture must keep the card's shape, about 1.6 times as wide as it is high.
        Assert.InRange(printed.Width / (float)printed.Height, 1.55f, 1.65f);
        printed.Destroy();

        // Without a friend ticked, nothing goes.
        var body = card.EncryptPostcardEditor(Message);
        game.ClickNamed("MailPostcard");
        var friends = game.Find<FriendListSelectorPanel>();
        game.Until(() => friends.allData.Count == 1).Screenshot("postcard-friends");
        game.Click(ConfirmOf(game)).UntilSeen(Language.Format(PostcardTexts.NoReceiver, name, 1));
        Assert.Empty(game.Server.Received(TCPCommand.POSTCARD_SEND_MAIL));
        // The refused panel has to be gone before the button is clicked again, or the old one
        // could be taken for the new.
        game.UntilGone<FriendListSelectorPanel>().ClickNamed("MailPostcard");
        // Skips a panel that is about to be destroyed and waits until the friend has been loaded
        // into the list, since its first row is used next.
        friends = game.Find<FriendListSelectorPanel>(panel => !panel.SceneObject.IsDoomed && panel.allData.Count == 1);
        game.Click(friends.allData[0].toggle!).Click(ConfirmOf(game));
        // Read under the sandbox's lock: the letter is put among the others on its thread, which may be while this looks through them.
        var sent = game.WaitFor(() => game.Server.Run(() =>
            game.Server.Data.Mails.SingleOrDefault(mail => mail.ReceiverId == uid && mail.Template > PostcardEditor.MAIL_SYSTEM_TEMPLATE)));
        Assert.Equal((1001, string.Format(card.languagePostcardData.subject, name, "Mali"), body), (sent.Template, sent.Subject, sent.Content));
        // Mailing leaves the editor open; it closes only by its own button.
        Assert.True(card.Rect.IsActive);
        game.Click(card.closeButton).Until(() => PostcardEditor.instance is null).Step(2);
        Assert.False(game.Has<PostcardEditor>());

        // The friend's mailbox opens the card itself, and the letter shows only the message.
        niran.Do(them =>
        {
            var inbox = them.OpenMailbox();
            them.Click(them.MailFrom(inbox, "Mali"));
            var read = them.WaitFor(() => PostcardEditor.instance);
            // Both the stickers and the message must have been rebuilt from the letter before the
            // card is examined.
            them.Until(() => read.listPostcardImage.Count == PostcardEditor.MAX_POSTCARD_STICKER && read.messageInput.Text == Message)
                .Screenshot("postcard-read", 1);
            Assert.False(read.isEditMode);
            // The width set by the sender's click on the bigger button has survived the mailing,
            // and the stickers have kept their order.
            Assert.Equal(160, read.listPostcardImage[0].Rect.Width);
            them.Click(read.closeButton).Until(() => PostcardEditor.instance is null).UntilSeen(Message);
            Assert.DoesNotContain(them.VisibleTexts, text => text.StartsWith("DAAA", StringComparison.Ordinal));
        });
    });

    /// <summary>
    /// Finds the button by its place, directly under a `Footer` inside a friend selector. The
    /// pattern rejects both a button outside such a panel and one whose panel is already destroyed.
    /// </summary>
    private static Button ConfirmOf(Game game) => game.Find<Button>(button =>
        button.SceneObject.GetComponentInParent<FriendListSelectorPanel>() is { IsDestroyed: false } && button.Rect.Parent?.Name == "Footer");
}
