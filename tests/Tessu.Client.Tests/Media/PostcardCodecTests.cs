/*
 * Checks the text form of a postcard and the settings behind it. A body is a four-character header
 * with the sticker count, eight characters for each sticker, then the message as typed.
 * EncodeSticker and Encode build it, TryDecode reads it back, and ParseMailContent uses that form
 * to show only the message in the inbox. Most sticker tests encode one value and read it back
 * through Decode, so they show what survives the rounding.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using Tessu.Engine.Rendering;
using Tessu.Media;
using Tessu.Social;

namespace Tessu.Client.Tests.Media;

public sealed class PostcardCodecTests
{
    public static TheoryData<int, float, float, float, float, float, float, string> Records => new()
    {
        // id, x, y, angle, side, scale x, scale y, record
        { 5, 0, 0, 0, 128, 1, 1, "BQBA8N9/" },
        { 7, -100, 40, 67.5f, 160, -1, 1, "BwBYc+Jm" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_sticker_is_six_bytes_of_its_fields(int id, float x, float y, float angle, float side, float scaleX, float scaleY, string record) =>
        Assert.Equal(record, PostcardEditor.EncodeSticker(id, new Vector2(x, y), angle, side, new Vector2(scaleX, scaleY)));

    /// <summary>
    /// Halves go to the even neighbour, so 0.5 becomes 0 and 1.5 becomes 2. The range is uneven,
    /// from -511 to 512.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(600, 512)]
    [InlineData(-700, -511)]
    public void Positions_round_to_even_and_are_held_in_range(float x, int read) =>
        Assert.Equal(read, Decode(PostcardEditor.EncodeSticker(1, new Vector2(x, 0), 0, 128, Vector2.One)).x);

    /// <summary>
    /// A turn has 16 steps of 22.5 degrees. 33.75 is 1.5 steps and rounds to the even 2; 360 is
    /// step 16 and wraps to 0; -22.5 wraps to 15.
    /// </summary>
    [Theory]
    [InlineData(11.25f, 0)]
    [InlineData(33.75f, 2)]
    [InlineData(360, 0)]
    [InlineData(-22.5f, 15)]
    [InlineData(337.5f, 15)]
    public void An_angle_is_wrapped_into_a_turn_and_kept_in_steps(float angle, int index) =>
        Assert.Equal(index, Decode(PostcardEditor.EncodeSticker(1, Vector2.Zero, angle, 128, Vector2.One)).rotationIndex);

    /// <summary>
    /// The highest index is 15, and 15 times 32 is 480, so 544, which would be step 17, comes back
    /// as 480.
    /// </summary>
    [Theory]
    [InlineData(64, 64)]
    [InlineData(496, 480)]
    [InlineData(544, 480)]
    [InlineData(47, 32)]
    public void A_side_is_kept_in_steps_of_32_up_to_480(float side, float read) =>
        Assert.Equal(read, Decode(PostcardEditor.EncodeSticker(1, Vector2.Zero, 0, side, Vector2.One)).Size);

    [Fact]
    public void Only_the_low_byte_of_an_id_and_the_flips_travel()
    {
        // 300 less 256 leaves 44, so ids above 255 do not survive. Of the scale only the sign is
        // kept, as a flip.
        var sticker = Decode(PostcardEditor.EncodeSticker(300, Vector2.Zero, 0, 128, new Vector2(1, -1)));
        Assert.Equal((44, false, true), (sticker.id, sticker.flipX, sticker.flipY));
    }

    [Theory]
    [InlineData(0, "Hi", "AAAAHi")]
    [InlineData(1, "", "AQAA")]
    [InlineData(12, null, "DAAA")]
    public void The_header_counts_the_stickers_before_the_message(int count, string? message, string start)
    {
        var body = PostcardEditor.Encode([.. Enumerable.Repeat("BQBA8N9/", count)], message);
        Assert.StartsWith(start, body);
        // Six bytes make exactly eight Base64 characters without padding, so records can be joined
        // and cut by position. Twelve stickers and no message give 4 + 96 = 100.
        Assert.Equal(4 + 8 * count + (message?.Length ?? 0), body.Length);
    }

    [Fact]
    public void A_body_reads_back_as_its_stickers_in_order_and_its_message()
    {
        Assert.True(PostcardEditor.TryDecode("AgAABQBA8N9/BwBYc+JmHello", out var stickers, out var message));
        Assert.Equal("Hello", message);
        // Angle and side are held as indices: 67.5 / 22.5 = 3 and 160 / 32 = 5.
        Assert.Equal(
            [new(5, 0, 0, 0, 4, false, false), new(7, -100, 40, 3, 5, true, false)],
            stickers);
        Assert.Equal(67.5f, stickers[1].Rotation);
    }

    /// <summary>
    /// A message that looks like Base64 itself is left as typed. A body that announces two stickers
    /// but holds one, or whose record is not valid Base64, is shown whole.
    /// </summary>
    [Theory]
    [InlineData("AgAABQBA8N9/BwBYc+JmHello", "Hello")]
    [InlineData("AQAABQBA8N9/", "")]
    [InlineData("AQAABQBA8N9/QUFBQQ==", "QUFBQQ==")]
    // What is no card at all is left as plain text.
    [InlineData("Hi", "Hi")]
    [InlineData("AgAABQBA8N9/", "AgAABQBA8N9/")]
    [InlineData("AQAA!!!!!!!!rest", "AQAA!!!!!!!!rest")]
    [InlineData("", "")]
    public void The_inbox_shows_only_the_message(string body, string shown)
    {
        var mail = new InboxPanel.MailData { content = body, template = 1001 };
        PostcardEditor.ParseMailContent(mail);
        Assert.Equal(shown, mail.content);
    }

    [Theory]
    [InlineData(0x1234_5678_9ABCL, 6, new byte[] { 0xBC, 0x9A, 0x78, 0x56, 0x34, 0x12 })]
    [InlineData(12L, 3, new byte[] { 12, 0, 0 })]
    [InlineData(-1L, 2, new byte[] { 0xFF, 0xFF })]
    public void Bytes_are_little_endian_and_read_unsigned(long value, byte size, byte[] bytes)
    {
        Assert.Equal(bytes, PostcardEditor.GetByteArray(value, size));
        // The mask keeps the low bytes that were written, so -1 in two bytes reads as 65535. It
        // works for sizes up to 7; at 8 the shift would wrap round.
        Assert.Equal(value & ((1L << (8 * size)) - 1), PostcardEditor.GetByteValue(bytes));
    }

    [Fact]
    public void The_settings_read_their_templates_and_fall_back_where_a_value_is_missing()
    {
        // The sample leaves out the English text and the avatar and gives the message a bad
        // colour, so each fallback is met once.
        var setting = PostcardEditor.Setting.Parse(JToken.Parse("""
            { "enable": true, "edit_postcard_id": 3, "list_postcard_data": [ {
                "postcard_id": 3,
                "postcard_text": { "thai": { "postcard": "การ์ด", "subject": "{0} {1}" } },
                "postcard_data": { "signature": { "enable": true, "x": 10, "y": -20, "color": "FF000080" },
                                   "message": { "enable": false, "color": "nonsense" } },
                "list_sticker_id": [ 4, 2 ] } ] }
            """));
        var card = Assert.Single(setting.listPostcardData);
        Assert.Equal((true, 3, 3), (setting.enable, setting.editPostcardID, card.id));
        Assert.Equal(("การ์ด", ""), (card.textLanguageTH.postcard, card.textLanguageEN.postcard));
        // The last two hex digits are the alpha: 80 is 128 of 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), card.signature.color);
        Assert.Equal((10f, -20f), (card.signature.x, card.signature.y));
        Assert.Equal(PostcardEditor.Setting.FallbackColor, card.message.color);
        Assert.False(card.avatar.enable);
        Assert.Equal([4, 2], card.listStickerID);
        Assert.Same(card.textLanguageEN, PostcardEditor.GetPostcardTextData(Tessu.Core.Config.SupportedLanguage.ENGLISH, card));
        Assert.False(PostcardEditor.Setting.Parse(null).enable);
    }

    private static PostcardEditor.StickerRecord Decode(string record)
    {
        // The fixed header announces one sticker, so the argument must be a single eight-character
        // record.
        Assert.True(PostcardEditor.TryDecode("AQAA" + record, out var stickers, out _));
        return Assert.Single(stickers);
    }
}
