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
        var row = Json.Read<Row>("\uFEFF" + """{"$type":"System.IO.FileInfo","name":null,"list":[9],"tile":{"y":5},"day":5,"new":[{}]}""");
        Assert.Equal((7, "none", DayOfWeek.Friday, new Vector2Int(0, 5)), (row.id, row.name, row.day, row.tile));
        Assert.Equal([9], row.list);

        Json.Overwrite("""{"name":"2020-01-02T03:04:05Z"}""", row);
        Assert.Equal(("2020-01-02T03:04:05Z", DayOfWeek.Friday), (row.name, row.day));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"id":"seven"}""")]
    [InlineData("""{"id":99999999999}""")]
    [InlineData("""{"list":[1,""")]
    public void Text_that_does_not_fit_is_refused(string text) => Assert.ThrowsAny<JsonException>(() => Json.Read<Row>(text));

    [Fact]
    public void The_token_tree_is_lenient_but_not_bottomless()
    {
        Assert.Equal("""{"a":[1,2]}""", Json.Parse("/* note */ {'a': [1, 2,],}").ToString(Formatting.None));
        Assert.ThrowsAny<JsonException>(() => Json.Parse(new string('[', 100_000)));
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

        public int NotAField { get; set; }
    }
}
