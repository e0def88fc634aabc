/*
 * Tests the text format in which a marriage card stores its zones, and how a card is read back
 * onto a template. GetFormatedOutout writes a zone as a header of fixed width followed by its
 * words, JoinZones puts a backtick between records, and TemplateData.Clone lays the records over
 * the template's zones. Smaller tests cover template lists, typed point sizes and the renumbering
 * of saved words when a zone is deleted.
 */
using Tessu.Engine.Maths;
using Tessu.Social;
using static Tessu.Social.MarriageCard;

namespace Tessu.Client.Tests.Marriage;

public sealed class CardTextTests
{
    /// <summary>
    /// Reads as style 03, size 30, font 00, colour FFFFFF, width 300, height 040, x 012 and y 005,
    /// then the words: 24 characters of header.
    /// </summary>
    private const string Hi = "033000FFFFFF300040012005Hi";

    [Theory]
    [InlineData(3, 30, 0, 300, 40, 12, 5, Hi)]
    [InlineData(71, 120, 1, 1000, 40, -40, 7, "719901FFFFFF999040040007Hi")]
    [InlineData(0, 5, 0, 299.9f, 39.99f, 0.5f, 999.9f, "000500FFFFFF299039000999Hi")]
    public void A_zone_record_has_a_header_of_fixed_width_with_capped_and_zero_filled_numbers(
        int style, int size, int font, float width, float height, float x, float y, string record)
    {
        // Numbers are cut to whole ones and capped to their columns, and the sign is dropped: 120
        // becomes 99, 1000 becomes 999, 299.9 becomes 299 and -40 becomes 040. A longer number
        // would shift all that follows it.
        string written = GetFormatedOutout(style, size, font, "Hi", Color.White, new(width, height), new(x, y));

        Assert.Equal(record, written);
        Assert.Equal(GetHeaderLenght() + 2, written.Length);
    }

    [Fact]
    public void A_record_reads_back_what_was_written_and_its_words_end_at_a_line_break()
    {
        string record = GetFormatedOutout(5, 42, 1, "With love", Color.Hex(0xF06C9F), new(320, 80), new(140, 420)) + "\nrest";

        Assert.True(ParseFormatedData(record, out var zone));
        Assert.Equal((5, 42, 1, "With love", "F06C9F"), (zone.FontStyle, zone.FontSize, zone.FontIndex, zone.Content, zone.Color.ToHex()));
        Assert.True(ParseFormatedDataContainer(record, out var size, out var position));
        Assert.Equal((new Vector2Int(320, 80), new Vector2Int(140, 420)), (size, position));
    }

    [Theory]
    [InlineData("Mali&Niran")]
    [InlineData("033000FFFFFF300040012005")]
    [InlineData("\u0E5033000FFFFFF300040012005With love")]
    [InlineData("")]
    public void What_is_no_record_reads_as_the_defaults(string text)
    {
        // A header with no words after it is not a record either, and a Thai digit in front does
        // not pass for a number. The out values are still set, so a caller can use the defaults.
        Assert.False(ParseFormatedData(text, out var zone));
        Assert.Equal(new ZoneText(0, DefaultFontSize, 0, "", Color.Black), zone);
        Assert.False(ParseFormatedDataContainer(text, out var size, out var position));
        Assert.Equal((default(Vector2Int), default(Vector2Int)), (size, position));
    }

    [Fact]
    public void A_zone_left_empty_keeps_the_backtick_before_it_and_is_dropped_on_reading()
    {
        string empty = GetFormatedOutout(0, 30, 0, "", Color.Black, new(100, 40), new(0, 60));
        string card = JoinZones([Hi, empty]);

        // The empty zone is still written, as a bare header, so its backtick is not a trailing one
        // and stays.
        Assert.Equal($"{Hi}`{empty}", card);
        var read = Template().Clone(new CardMail(1, card, 0));
        // Two records replace the template's three zones, and the bare header does not parse, so
        // one zone is left, with the place and size from its own record.
        var zone = Assert.Single(read.textDisplays);
        Assert.Equal((Hi, new Vector2Int(12, 5), new Vector2Int(300, 40)), (zone.text, zone.selectionTopLeft, zone.selectionSize));
    }

    [Fact]
    public void Trailing_backticks_go_and_a_card_of_one_record_fills_the_first_zone_of_the_template()
    {
        // Here the zones are empty strings without headers, so only backticks would follow the
        // first record, and these are cut.
        Assert.Equal(Hi, JoinZones([Hi, "", ""]));

        var template = Template();
        var read = template.Clone(new CardMail(1, Hi, 0));

        Assert.Equal([Hi, "date", "message"], read.textDisplays.Select(zone => zone.text));
        // With a single record only the words are taken over: the zone keeps the template's 680 by
        // 140 instead of the record's 300 by 40, and the other zones keep their own text.
        Assert.Equal(template.textDisplays[0].selectionSize, read.textDisplays[0].selectionSize);
        // Clone must leave the template as it was, since further cards may be read with it.
        Assert.Equal("names", template.textDisplays[0].text);
    }

    /// <summary>
    /// Only commas at the end are dropped; an empty name in the middle is kept, so the names after
    /// it do not change position.
    /// </summary>
    [Theory]
    [InlineData("rose,garden,", new[] { "rose", "garden" })]
    [InlineData("Rose,\r\nGarden,,", new[] { "rose", "garden" })]
    [InlineData("a,,b", new[] { "a", "", "b" })]
    public void The_template_list_is_lower_case_without_line_breaks_or_trailing_commas(string list, string[] names) =>
        Assert.Equal(names, ParseTemplateNames(list));

    [Theory]
    [InlineData("5", 18f)]
    [InlineData("500", 200f)]
    [InlineData("40", 40f)]
    [InlineData("big", null)]
    [InlineData("4.5", null)]
    public void A_typed_point_size_is_a_whole_number_held_to_18_and_200(string typed, float? size) =>
        Assert.Equal(size, ZoneFormatter.PointSize(typed));

    /// <summary>
    /// Three zones in a fixed order; the tests above rely on their texts and on the size of the
    /// first.
    /// </summary>
    private static TemplateData Template() => TemplateData.Parse(Newtonsoft.Json.Linq.JToken.Parse("""
        { "templateId": 1, "imageName": "rose", "imageRoot": "cards", "imageSize": { "x": 960, "y": 640 }, "textDisplays": [
          { "text": "names", "font_id": 0, "selectionTopLeft": { "x": 140, "y": 160 }, "selectionSize": { "x": 680, "y": 140 } },
          { "text": "date", "font_id": 0, "selectionTopLeft": { "x": 260, "y": 340 }, "selectionSize": { "x": 440, "y": 80 } },
          { "text": "message", "font_id": 0, "selectionTopLeft": { "x": 140, "y": 420 }, "selectionSize": { "x": 680, "y": 100 } } ] }
        """))!;

    [Theory]
    [InlineData(2, "0:a 1:b 3:d", "0:a 1:b 2:d")]
    [InlineData(0, "0:a 1:b 2:c", "0:b 1:c")]
    [InlineData(3, "0:a 1:b", "0:a 1:b")]
    public void A_deleted_zone_takes_its_saved_words_and_the_later_ones_move_up_with_their_zones(int deleted, string before, string after)
    {
        var saved = before.Split(' ').Select(entry => entry.Split(':')).ToDictionary(entry => int.Parse(entry[0]), entry => entry[1]);
        // Changes the dictionary in place. Deleting zone 2, which has no saved words, still moves
        // the words of zone 3 down to 2; deleting a zone past the last changes nothing.
        ForgetZone(saved, deleted);
        Assert.Equal(after, string.Join(' ', saved.OrderBy(entry => entry.Key).Select(entry => $"{entry.Key}:{entry.Value}")));
    }
}
