/*
 * Checks the link markup that makes items, maps and other entries clickable in text. Short forms
 * from game data, such as <item:5>, go through ParseLink, while those typed in chat go through
 * AutoCompleteLink, and the two treat a missing entry differently. The constructor registers item
 * 5 and a one-line language table, so any other item id stands for something missing.
 */
using Newtonsoft.Json.Linq;
using Tessu.Client.Tests.Content;
using Tessu.Client.Tests.Items;
using Tessu.Core;
using Tessu.Items;
using LinkType = Tessu.WorldMaps.WikiPanel.Type;

namespace Tessu.Client.Tests.Core;

public sealed class LinkTests : ContentRig
{
    private const string Bread = "<link=\"item:5\"><u>Bread</u></link>";

    public LinkTests()
    {
        Config.Language = "english";
        Language.ResetLanguageData();
        Cache("file/language/english", "0:Somewhere\n");
        ItemData.itemData[5] = UsableRows.Make(5);
    }

    [Theory]
    [InlineData(LinkType.ITEM, false, Bread)]
    [InlineData(LinkType.ITEM, true, "<color=#ABFBD5FF>" + Bread + "</color>")]
    [InlineData(LinkType.MAP, true, "<color=#499CE9><link=\"map:5\"><u>Somewhere</u></link></color>")]
    public void Full_links_carry_the_name_and_the_colour_of_their_kind(LinkType type, bool color, string link)
    {
        Assert.True(Extension.InsertLink(5, type, color, out var text));
        Assert.Equal(link, text);
        // A WORK link gets no colour tag even when colour is asked for.
        Assert.Equal("<link=\"work:5\"><u>x</u></link>", Extension.InsertLink(5, LinkType.WORK, "x", true));
    }

    /// <summary>
    /// A missing item is replaced by nothing, which leaves the spaces on both sides. An id too
    /// large for a long is left as written.
    /// </summary>
    [Theory]
    [InlineData("Eat <item:5> now", "Eat " + Bread + " now")]
    [InlineData("Eat <item:16> now", "Eat  now")]
    [InlineData("<b><item:5></b> stays", "<b><item:5></b> stays")]
    [InlineData("<item:99999999999999999999>", "<item:99999999999999999999>")]
    public void Data_links_expand_and_missing_ones_vanish(string text, string expanded)
    {
        Assert.Equal(expanded, Extension.ParseLink(text, color: false));
    }

    /// <summary>
    /// Just a known lower-case kind with a numeric id is completed, and a link that already has its
    /// text is not wrapped twice. An image link is cut from the text and its id handed to the
    /// callback. Unlike in ParseLink, a missing item stays as typed.
    /// </summary>
    [Theory]
    [InlineData("look <link=\"item:5\">!", "look <color=#ABFBD5FF>" + Bread + "</color>!")]
    [InlineData("keep " + Bread, "keep " + Bread)]
    [InlineData("<link=\"image:3\">pic", "pic")]
    [InlineData("<link=\"Item:5\"> typed", "<link=\"Item:5\"> typed")]
    [InlineData("<link=\"item:abc\"> <link=\"item:\"> <link=\"nothing:1\">", "<link=\"item:abc\"> <link=\"item:\"> <link=\"nothing:1\">")]
    [InlineData("<link=\"item:16\">", "<link=\"item:16\">")]
    public void Chat_short_links_are_completed_and_the_rest_stays_as_typed(string text, string completed)
    {
        var images = new List<long>();
        Assert.Equal(completed, Extension.AutoCompleteLink(text, (_, id) => images.Add(id)));
        Assert.Equal(text.Contains("image") ? [3] : [], images);
    }

    [Fact]
    public void Link_values_split_at_their_first_colon()
    {
        Extension.ReadLink("npc:abc", out var value, out var type);
        // The value is a long when it is numeric and a string otherwise, so callers have to check
        // its type.
        Assert.Equal((LinkType.NPC, (object)"abc"), (type, value));
        Extension.ReadLink("map:7", out value, out type);
        Assert.Equal((LinkType.MAP, (object)7L), (type, value));
        Assert.Throws<FormatException>(() => Extension.ReadLink("map", out _, out _));
        Assert.Throws<NotImplementedException>(() => Extension.GetTypeWithString("Item"));
    }

    [Fact]
    public void Strings_of_a_json_tree_are_rewritten_in_place()
    {
        var tree = JObject.Parse("""{"a": ["<item:5>", 3], "b": {"c": "<work:1>"}}""");
        // Nothing is returned; the strings inside arrays and nested objects are replaced in the
        // tree itself, and work 1, which is missing, becomes an empty string.
        Extension.ReadQuestAndReplaceLink(tree, color: false);
        Assert.Equal(Bread, (string)tree["a"]![0]!);
        Assert.Equal("", (string)tree["b"]!["c"]!);

        var said = new Tessu.Units.UnitDialogueData(["Eat <item:5>", "plain"], []);
        said.ReadQuestAndReplaceLink(insertColor: false);
        Assert.Equal(["Eat " + Bread, "plain"], said.msg);
    }
}
