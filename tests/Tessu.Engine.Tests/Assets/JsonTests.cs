/*
 * Checks how Json writes and reads plain objects, lists and token trees, and that unusable text
 * ends in InvalidDataException. Row and its base Keyed are the sample data: their field order and
 * initial values are what the expected text and the "missing" cases are compared with. The refusal
 * tests run each bad text through more than one entry point, so reading, overwriting and parsing
 * must agree on what counts as damage.
 */
using Newtonsoft.Json;
using Tessu.Engine.Assets;

namespace Tessu.Engine.Tests.Assets;

public sealed class JsonTests
{
    [Fact]
    public void Fields_are_written_base_first_in_their_order_with_enums_as_numbers() => Assert.Equal(
        """{"id":7,"name":"none","day":2,"at":{"x":1.5,"y":2.0},"tile":{"x":3,"y":4},"list":[1,2]}""",
        Json.Write(new Row()));

    [Fact]
    public void Reading_keeps_what_is_missing_replaces_lists_and_ignores_the_unknown()
    {
        // A leading byte order mark is skipped and "$type" creates nothing. A null name keeps
        // "none", yet a struct is replaced whole: "tile" without x becomes (0, 5), not (3, 5).
        var row = Json.Read<Row>("\uFEFF" + """{"$type":"System.IO.FileInfo","name":null,"list":[9],"tile":{"y":5},"day":5,"new":[{}]}""");
        Assert.Equal((7, "none", DayOfWeek.Friday, new Vector2Int(0, 5)), (row.id, row.name, row.day, row.tile));
        Assert.Equal([9], row.list);

        // Text that looks like a date must stay the same string, and fields left out keep what the
        // row already had.
        Json.Overwrite("""{"name":"2020-01-02T03:04:05Z"}""", row);
        Assert.Equal(("2020-01-02T03:04:05Z", DayOfWeek.Friday), (row.name, row.day));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("null")]
    [InlineData("5")]
    [InlineData("\"text\"")]
    [InlineData("[1]")]
    [InlineData("[]")]
    [InlineData("""{"id":"seven"}""")]
    [InlineData("""{"id":{}}""")]
    [InlineData("""{"id":99999999999}""")]
    [InlineData("""{"list":[1,""")]
    public void Text_that_does_not_fit_is_refused_as_damage(string text)
    {
        Assert.Throws<InvalidDataException>(() => Json.Read<Row>(text));
        Assert.Throws<InvalidDataException>(() => Json.Overwrite(text, new Row()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("5")]
    [InlineData("{}")]
    [InlineData("""[{"id":1},"row"]""")]
    public void A_list_is_refused_as_damage_unless_the_text_holds_a_list_of_rows(string text)
    {
        // One entry that is not a row refuses the whole list, even after a good one.
        Assert.Throws<InvalidDataException>(() => Json.Read<Row[]>(text));
        Assert.Throws<InvalidDataException>(() => Json.Read<List<Row>>(text));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("null", "null")]
    [InlineData("5", "5")]
    [InlineData("[]", "{}")]
    public void A_token_tree_of_another_shape_is_refused_as_damage(string forObject, string forList)
    {
        Assert.Throws<InvalidDataException>(() => Json.ParseObject(forObject));
        Assert.Throws<InvalidDataException>(() => Json.ParseArray(forList));
        // A bare 5 is a valid int, so that case is wrapped in a list to make it the wrong shape.
        Assert.Throws<InvalidDataException>(() => Json.Read<int>(forList == "5" ? "[5]" : forList));
    }

    [Fact]
    public void The_token_tree_is_lenient_but_not_bottomless()
    {
        Assert.Equal("""{"a":[1,2]}""", Json.Parse("/* note */ {'a': [1, 2,],}").ToString(Formatting.None));
        // Nesting this deep must end as reported damage and not as a stack overflow, which could
        // not be caught.
        Assert.Throws<InvalidDataException>(() => Json.Parse(new string('[', 100_000)));
    }

    private class Keyed
    {
        public int id = 7;
    }

    private sealed class Row : Keyed
    {
        public string name = "none";
        public DayOfWeek day = DayOfWeek.Tuesday;
        public Vector2 at = new(1.5f, 2);
        public Vector2Int tile = new(3, 4);
        public List<int> list = [1, 2];

        /// <summary>
        /// A property, so it must not show up in the written text.
        /// </summary>
        public int NotAField { get; set; }
    }
}
