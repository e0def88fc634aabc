/*
 * Drives an open postcard editor through the methods behind its buttons, on a card from the sample
 * content. The constructor installs that content, opens the card for editing and waits for the
 * palette, so a test can place stickers at once. Placing a sticker selects it, and the size,
 * angle, layer, flip and remove calls then act on that selection. The last test opens a received
 * card instead, which takes the editor's place as the current instance.
 */
using System.Numerics;
using Tessu.Client.Tests.UI;
using Tessu.Engine.Rendering;
using Tessu.Media;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Media;

namespace Tessu.Client.Tests.Media;

/// <summary>The editor's rules on the town's card of the sample content: where stickers go, how far they change, and the palette.</summary>
public sealed class PostcardEditorTests : HubRig
{
    private readonly PostcardEditor card;

    public PostcardEditorTests()
    {
        SampleCache.Install(host.Device.DataFolder);
        card = PostcardEditor.CreatePostcardEditor(true, -1, "Mali", new DateTime(2026, 3, 4, 5, 6, 0), null, PostcardContent.TownCard)!;
        // The sprites arrive over later host steps; without this wait, taking the first one could
        // fail on an empty list.
        host.RunUntil(() => card.listStickerSprite.Count == PostcardContent.Stickers.Count);
    }

    private Sprite Sticker => card.listStickerSprite[0]!;

    [Fact]
    public void A_card_opens_with_its_signature_date_and_the_first_palette_page()
    {
        Assert.Equal(("Mali", "04/03/2026 (05:06)"), (card.signatureText.Text, card.signatureDate.Text));
        Assert.Equal((480, 300), (card.canvasScope.X, card.canvasScope.Y));
        Assert.Equal("1/2", card.stickerText.Text);
        // The second click finds no further page and stays on the last, whose two stickers leave
        // the other four slots empty.
        card.OnClickNextButton();
        card.OnClickNextButton();
        Assert.Equal("2/2", card.stickerText.Text);
        Assert.Equal([true, true, false, false, false, false], card.listStickerImage.Select(slot => slot.Sprite is not null));
        Assert.Same(card, PostcardEditor.instance);
    }

    /// <summary>
    /// Halves round to even, so 10.5 becomes 10 and -3.5 becomes -4. The corner at (480, -300)
    /// equals the card's scope and still counts as on the card.
    /// </summary>
    [Theory]
    [InlineData(10.5f, -3.5f, 10, -4)]
    [InlineData(480, -300, 480, -300)]
    [InlineData(-0.5f, 0.5f, 0, 0)]
    public void A_sticker_is_placed_at_the_point_in_whole_units(float x, float y, float placedX, float placedY)
    {
        card.OnClickStickerButton(Sticker, new Vector2(x, y));
        var placed = Assert.Single(card.listPostcardImage);
        Assert.Equal(new Vector2(placedX, placedY), placed.Rect.AnchoredPosition);
        Assert.Same(placed, card.selectPostcardImage);
        Assert.Equal(PostcardEditor.ActiveMode.MOVE, card.currentActiveMode);
    }

    [Fact]
    public void A_point_beyond_the_card_and_a_thirteenth_sticker_place_nothing()
    {
        // One unit past the edge is refused.
        card.OnClickStickerButton(Sticker, new Vector2(481, 0));
        Assert.Empty(card.listPostcardImage);
        for (var i = 0; i < 13; i++)
        {
            // All these points lie well inside the card, at most 120 across, so only the limit on
            // the number can refuse one.
            card.OnClickStickerButton(Sticker, new Vector2(i * 10, 0));
        }

        Assert.Equal(PostcardEditor.MAX_POSTCARD_STICKER, card.listPostcardImage.Count);
        Assert.Equal(PostcardEditor.MAX_POSTCARD_STICKER, card.stickerGroup.Rect.Children.Count);
    }

    [Fact]
    public void Size_angle_and_layer_stay_within_their_bounds()
    {
        card.OnClickStickerButton(Sticker, Vector2.Zero);
        card.OnClickStickerButton(Sticker, Vector2.One);
        var sticker = card.selectPostcardImage!;

        // Set to the smallest side first, so the step down that follows must leave it at 64; the
        // same is done with 544 and a step up.
        card.OnClickScaleButton(64f);
        card.OnClickScaleButton(upsize: false);
        Assert.Equal(64, sticker.Rect.Width);
        card.OnClickScaleButton(544f);
        card.OnClickScaleButton(upsize: true);
        Assert.Equal((544f, 544f), (sticker.Rect.Width, sticker.Rect.Height));

        card.OnClickRotateButton(clockwise: false);
        // One step back from 0 is -22.5, which reads as 337.5.
        Assert.Equal(337.5f, sticker.Rect.LocalAngle);
        card.OnClickRotateButton(clockwise: true);
        Assert.Equal(0, sticker.Rect.LocalAngle);

        card.OnClickLayerButton(above: true);
        // This sticker was placed last and is already on top, so raising it changes nothing.
        // Below, it is sent to 0 and lowering it again does nothing either.
        Assert.Equal(1, sticker.Rect.SiblingIndex);
        card.OnClickLayerButton(0);
        card.OnClickLayerButton(above: false);
        Assert.Equal(0, sticker.Rect.SiblingIndex);

        card.OnClickFlipButton(horizontal: false);
        Assert.Equal(new Vector3(1, -1, 1), sticker.Rect.LocalScale);
        Assert.StartsWith("AgAA", card.EncryptPostcardEditor("x"));
        Assert.True(PostcardEditor.TryDecode(card.EncryptPostcardEditor("x"), out var records, out _));
        // The sticker was placed second but comes first in the records, because it now lies on the
        // lowest layer. Its side of 544 is written as index 15, the highest, and so reads back as
        // 480.
        Assert.Equal((true, 15), (records[0].flipY, records[0].sizeIndex));
    }

    [Fact]
    public void The_move_button_picks_the_last_sticker_and_then_lets_go_and_removing_selects_nothing()
    {
        card.OnClickStickerButton(Sticker, Vector2.Zero);
        card.OnClickStickerButton(Sticker, Vector2.One);
        // Passing null lets go of the selection, so the move button has to choose a sticker
        // itself; with one already selected it lets go instead.
        card.OnClickPostcardElement(null);
        card.OnClickMoveButton();
        Assert.Same(card.listPostcardImage[^1], card.selectPostcardImage);
        card.OnClickMoveButton();
        Assert.Null(card.selectPostcardImage);

        card.OnClickPostcardElement(card.listPostcardImage[0]);
        card.OnClickRemoveButton();
        Assert.Single(card.listPostcardImage);
        Assert.Equal((null, PostcardEditor.ActiveMode.NONE), (card.selectPostcardImage, card.currentActiveMode));
    }

    [Fact]
    public void A_received_card_replaces_the_open_one_and_reads_back_in_order()
    {
        // The template number is the mail system's base plus the card id, which is how the card's
        // layout is found.
        var read = PostcardEditor.Parse(7, "Niran", DateTime.UnixEpoch, "AgAAAQBA8N9/AgBYc+JmHello", PostcardEditor.MAIL_SYSTEM_TEMPLATE + PostcardContent.TownCard)!;
        host.RunUntil(() => read.listPostcardImage.Count == 2);
        // The replaced card may be only marked for removal at this point, so either state is
        // accepted.
        Assert.True(card.IsDestroyed || card.Rect.IsDoomed);
        Assert.Same(read, PostcardEditor.instance);
        Assert.False(read.isEditMode);
        Assert.Equal("Hello", read.messageInput.Text);
        Assert.Equal(["1", "2"], read.listPostcardImage.Select(sticker => sticker.StickerName));
        var second = read.listPostcardImage[1].Rect;
        // The flip comes back as a negative x scale, and the side and angle as whole steps turned
        // back into units and degrees.
        Assert.Equal((new Vector2(-100, 40), 67.5f, 160f, -1f), (second.AnchoredPosition, second.LocalAngle, second.Width, second.LocalScale.X));
        // Reading places stickers without selecting the last one, unlike placing them by hand.
        Assert.Null(read.selectPostcardImage);
        Assert.Null(PostcardEditor.Parse(7, "Niran", DateTime.UnixEpoch, "", 1001));
        Assert.Null(PostcardEditor.Parse(7, "Niran", DateTime.UnixEpoch, "Hi", 1099));
    }
}
