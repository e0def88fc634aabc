/*
 * Checks how a blueprint document is read into areas, housing, walls and floors and written back,
 * and how item ids are sorted into kinds. Nearly every test starts from the House constant and
 * either inspects the parsed result or damages one spot and expects InvalidDataException. No
 * engine or map is needed, as parsing and the id checks are called directly.
 */
using Newtonsoft.Json.Linq;
using Tessu.Houses;

namespace Tessu.Client.Tests.Houses;

public sealed class BlueprintTests
{
    /// <summary>
    /// Level 0 fills every kind of part, while level 1 has an empty housing. Tests replace exact
    /// snippets of this text, such as "length_y":3 with its comma; if the spacing changes, the
    /// replacement finds nothing, the document stays valid and the expected throw never comes.
    /// </summary>
    private const string House = """
        {"id":"cottage","areas":[
          {"level":0,"length_x":4,"length_y":3,"decorations":[{"id":"500001","position_x":1,"position_y":1,"position_z":0,"rotation":45.0}],
           "housing":{"cover":"770100","walls":[{"skin":"","changeable":true,"decorations":[{"id":"770010","position_x":0,"position_y":0,"position_z":0,"rotation":135.0}]}],
                      "floors":[{"skin":"770020","changeable":false,"decorations":[]}]}},
          {"level":1,"length_x":2,"length_y":2,"decorations":[],"housing":{}}]}
        """;

    [Fact]
    public void A_document_reads_and_writes_back_every_key_in_order()
    {
        var blueprint = Blueprint.Parse(House)!;
        var written = Blueprint.ToJSON(blueprint);
        Assert.True(JToken.DeepEquals(JObject.Parse(House), written));
        // DeepEquals ignores the order of keys in an object, so the order needs these separate
        // name lists.
        Assert.Equal(["id", "areas"], written.Properties().Select(p => p.Name));
        Assert.Equal(["level", "length_x", "length_y", "decorations", "housing"],
            ((JObject)written["areas"]![0]!).Properties().Select(p => p.Name));
        Assert.Equal(["id", "position_x", "position_y", "position_z", "rotation"],
            ((JObject)written["areas"]![0]!["decorations"]![0]!).Properties().Select(p => p.Name));
        Assert.Equal(JTokenType.Float, written["areas"]![0]!["decorations"]![0]!["rotation"]!.Type);
    }

    /// <summary>
    /// An empty housing object reads as null, yet the key must still be written, as {}. A whole
    /// blueprint given as an empty object to FromJSON is null as well.
    /// </summary>
    [Fact]
    public void An_area_without_a_house_reads_as_none_and_writes_as_an_empty_object()
    {
        var upper = Blueprint.Parse(House)!.areas[1]!;
        Assert.Null(upper.housing);
        Assert.Equal("{}", Blueprint.Area.ToJSON(upper)["housing"]!.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Null(Blueprint.FromJSON(new JObject()));
    }

    /// <summary>
    /// The document has levels 0 and 1, so asking for level 2 falls back to areas[0]. The same
    /// instance must come back, not an equal copy.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void The_area_is_the_first_of_the_level_asked_else_the_first(int level, int expected)
    {
        var blueprint = Blueprint.Parse(House)!;
        Assert.Same(blueprint.areas[expected], blueprint.GetArea(level));
    }

    [Theory]
    [InlineData("770100", true)]
    [InlineData("", false)]
    [InlineData("roof", false)]
    public void A_cover_that_is_no_number_means_no_cover(string cover, bool has) =>
        Assert.Equal(has, new Blueprint.Area.Housing(cover, [], []).TryGetCover(out _));

    [Fact]
    public void An_empty_skin_is_no_default_and_a_missing_key_fails_the_read()
    {
        var housing = Blueprint.Parse(House)!.areas[0]!.housing!;
        // The wall's skin is "", which gives -1, while the floor's "770020" gives the number
        // 770020.
        Assert.Equal(-1, housing.walls[0]!.GetDefaultSkin());
        Assert.Equal(770020, housing.floors[0]!.GetDefaultSkin());
        // Just the first area has a length_y of 3, so one missing key in one area is enough to
        // fail the whole read.
        Assert.Throws<InvalidDataException>(() => Blueprint.Parse(House.Replace("\"length_y\":3,", "")));
        Assert.Throws<InvalidDataException>(() => Blueprint.Parse(House.Replace("\"level\":1", "\"level\":\"upstairs\"")));
    }

    /// <summary>
    /// Each case pairs a kind of damage with the path of the part that gets it; an empty path
    /// damages the whole document.
    /// </summary>
    [Theory]
    [InlineData("bare value", "")]
    [InlineData("null", "")]
    [InlineData("other container", "")]
    [InlineData("empty", "")]
    [InlineData("wrong types", "")]
    [InlineData("wrong types", "areas[0]")]
    [InlineData("wrong types", "areas[0].decorations[0]")]
    [InlineData("wrong types", "areas[0].housing")]
    [InlineData("wrong types", "areas[0].housing.walls[0]")]
    [InlineData("wrong types", "areas[0].housing.walls[0].decorations[0]")]
    [InlineData("wrong types", "areas[0].housing.floors[0]")]
    [InlineData("bare value", "areas[0].decorations[0]")]
    [InlineData("other container", "areas[0].housing")]
    public void A_document_or_a_part_of_it_in_another_shape_fails_the_whole_read(string shape, string part)
    {
        var document = JObject.Parse(House);
        if (part == "")
        {
            Assert.Throws<InvalidDataException>(() => Blueprint.Parse(Content.ContentShapeTests.Damaged(shape, House)));
            return;
        }

        // The part is damaged on its own and put back, so the rest stays valid and the exception
        // can come from that part alone.
        var target = document.SelectToken(part)!;
        target.Replace(JToken.Parse(Content.ContentShapeTests.Damaged(shape, target.ToString())));
        Assert.Throws<InvalidDataException>(() => Blueprint.Parse(document.ToString()));
    }

    /// <summary>
    /// The cases sit on both sides of each limit: 600000 to 699999 is HOUSING, and 770000 to 779999
    /// is a house base that still counts as DECORATION.
    /// </summary>
    [Theory]
    [InlineData(599999, HierarchyManagerV2.EditFurnitureType.DECORATION, false)]
    [InlineData(600000, HierarchyManagerV2.EditFurnitureType.HOUSING, false)]
    [InlineData(699999, HierarchyManagerV2.EditFurnitureType.HOUSING, false)]
    [InlineData(700000, HierarchyManagerV2.EditFurnitureType.DECORATION, false)]
    [InlineData(769999, HierarchyManagerV2.EditFurnitureType.DECORATION, false)]
    [InlineData(770000, HierarchyManagerV2.EditFurnitureType.DECORATION, true)]
    [InlineData(779999, HierarchyManagerV2.EditFurnitureType.DECORATION, true)]
    [InlineData(780000, HierarchyManagerV2.EditFurnitureType.DECORATION, false)]
    public void Item_ids_tell_blueprints_and_house_bases(int id, HierarchyManagerV2.EditFurnitureType type, bool isBase)
    {
        Assert.Equal(type, HierarchyManagerV2.GetEditFurnitureType(id));
        Assert.Equal(isBase, HierarchyManagerV2.CheckHousingBase(id));
    }
}
