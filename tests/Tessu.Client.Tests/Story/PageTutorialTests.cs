/*
 * Installs small tutorial files in two languages, loads them with Tutorial.Init and checks the
 * merged result. The Thai files are the base and the English ones are laid over them by name.
 * Opening is then tested by changing one thing at a time: the conditions, the quest's state and
 * the character's record of what was seen. The book's ordering and its picture fitting are plain
 * functions and are called without any files.
 */
using System.Numerics;
using Tessu.Client.Tests.Progression;
using Tessu.Core;
using Tessu.Story;

namespace Tessu.Client.Tests.Story;

/// <summary>The page tutorials' files with their language laid over, when one may open by itself, and how the book orders them.</summary>
public sealed class PageTutorialTests : QuestRig
{
    private const string Base = """
        {"name":"guide","displayName":"ไกด์","id":4,"version":2,"detail":"d","condition":[{"name":" map_join ","param":["x"]},{"name":"quest","param":["7","3"]}],
         "pages":[{"index":0,"displayType":1,"imageName":"pic","text":"หนึ่ง","textDisplays":[{"text":"ก","selectionTopLeft":[1,2],"selectionSize":[-1,0]},
                   {"text":"ข","selectionTopLeft":[3,4],"selectionSize":[10,20]}]},
                  {"index":1,"displayType":2,"imageName":"","text":"สอง"}]}
        """;

    /// <summary>
    /// Besides the texts it may change, this carries an id, an empty condition list, an image name
    /// and a position that must all be ignored.
    /// </summary>
    private const string Overlay = """
        {"name":"guide","displayName":"Guide","id":99,"detail":"e","condition":[],
         "pages":[{"text":"One","imageName":"other","textDisplays":[{"selectionTopLeft":[9,9]},{"text":"B"}]}]}
        """;

    /// <summary>
    /// The broken file is cut short, and the stray one names a tutorial that has no base file. Both
    /// must be logged without stopping the rest from loading.
    /// </summary>
    public PageTutorialTests() => Install(
        ($"thai/{Tutorial.Folder}/guide", Base),
        ($"thai/{Tutorial.Folder}/plain", """{"name":"plain","displayName":"P","id":5,"pages":[]}"""),
        ($"thai/{Tutorial.Folder}/broken", """{"name":"""),
        ($"english/{Tutorial.Folder}/guide", Overlay),
        ($"english/{Tutorial.Folder}/stray", """{"name":"nobody","pages":[]}"""));

    private static Tutorial Guide => Tutorial.Get("guide")!;

    /// <summary>The table now holds the sample content's tutorials beneath this test's own; the next test finds it empty.</summary>
    public override void Dispose()
    {
        Tutorial.Clear();
        base.Dispose();
    }

    [Fact]
    public void The_language_changes_only_the_names_and_the_texts_it_has()
    {
        Tutorial.Init();
        Assert.Contains("guide", Tutorial.GetNames());
        Assert.Contains("plain", Tutorial.GetNames());
        Assert.Contains(Host.Errors, error => error.StartsWith("failed to read: file/thai/json/tutorial/broken", StringComparison.Ordinal));
        Assert.Contains(Host.Errors, error => error.StartsWith("file/english/json/tutorial/stray", StringComparison.Ordinal));

        // The overlay's id 99 is not taken, and parentId is -1 because the base gives none.
        Assert.Equal(("Guide", "e", 4, -1), (Guide.displayName, Guide.detail, Guide.id, Guide.parentId));
        Assert.Equal(["One", "สอง"], Guide.pages.Select(page => page.text));
        Assert.Equal("pic", Guide.pages[0].imageName);
        // Displays are matched by place in the list. The overlay's first one has no text, so the
        // base text stays, and so does its position [1, 2].
        Assert.Equal(["ก", "B"], Guide.pages[0].textDisplays.Select(display => display.text));
        Assert.Equal([1, 2], Guide.pages[0].textDisplays[0].selectionTopLeft);
        Assert.Equal(2, Guide.condition.Count);

        // A page without displays has one empty display; the conditions put the tutorial on both lists.
        Assert.Single(Guide.pages[1].textDisplays);
        Assert.Equal([Guide], Tutorial.mapConditionList);
        // Contains rather than Equal, because the sample content's own tutorials may be on this
        // list as well.
        Assert.Contains(Guide, Tutorial.questConditionList);
        Assert.Null(Tutorial.Get("nobody"));
    }

    [Fact]
    public void A_tutorial_opens_only_for_a_character_who_has_not_seen_it_and_while_its_conditions_hold()
    {
        Tutorial.Init();
        CharacterConfig.Instance.InitTutorial();
        Assert.Equal(Tutorial.GetNames().Order(), CharacterConfig.Instance.tutorial.Keys.Order());
        Assert.DoesNotContain(true, CharacterConfig.Instance.tutorial.Values);

        // No map is loaded, so the map's name is empty; the name of the condition is also compared as written.
        Assert.False(Guide.TryOpenTutorial());
        // With the map condition gone, what is left asks for quest 7 at 3, so the update to 2
        // below must not be enough.
        Guide.condition.RemoveAt(0);
        Assert.False(Guide.TryOpenTutorial());
        Quests.UpdateQuestActive(7, 2, allowAccept: true, requiredLevel: 0);
        Assert.False(Guide.TryOpenTutorial());

        // From here on the quest condition is met, and the character's record alone keeps the
        // tutorial shut: first because it is marked as seen, then because it has no entry at all.
        CharacterConfig.Instance.tutorial["guide"] = true;
        Quests.UpdateQuestActive(7, 3, allowAccept: true, requiredLevel: 0);
        Assert.False(Guide.TryOpenTutorial());
        CharacterConfig.Instance.tutorial.Remove("guide");
        Assert.False(Guide.TryOpenTutorial());
    }

    /// <summary>
    /// Names are compared by number and not as text, so 2 comes before 10. A tutorial name without
    /// a number follows those with one, and other names keep the order they came in.
    /// </summary>
    [Theory]
    [InlineData(new[] { "fishing", "tutorial_10_b", "tutorial_2_a", "tutorial_x", "mail" }, new[] { "tutorial_2_a", "tutorial_10_b", "tutorial_x", "fishing", "mail" })]
    [InlineData(new[] { "b", "a" }, new[] { "b", "a" })]
    public void The_book_lists_its_own_tutorials_first_by_their_numbers(string[] names, string[] ordered) =>
        Assert.Equal(ordered, TutorialPanelFullscreen.TopicOrder(names));

    /// <summary>
    /// In the last row the height decides: 520 / 2000 = 0.26, so the picture becomes 520 wide and
    /// (1000 - 520) / 2 = 240 is left on each side. In the second the width decides, and half of
    /// the 260 left over in height gives 130.
    /// </summary>
    [Theory]
    [InlineData(1000, 520, 500, 260, 1, 1, 250, 0)]
    [InlineData(1000, 520, 2000, 520, 0.5f, 0.5f, 0, 130)]
    [InlineData(1000, 520, 2000, 2000, 0.26f, 0.26f, 240, 0)]
    public void Labels_follow_the_picture_as_it_is_fitted_into_its_box(float boxWidth, float boxHeight, float width, float height,
        float scaleX, float scaleY, float offsetX, float offsetY)
    {
        var (scale, offset) = TutorialPanelFullscreen.Fit(new Vector2(boxWidth, boxHeight), new Vector2(width, height));
        Assert.Equal(new Vector2(scaleX, scaleY), scale);
        Assert.Equal(new Vector2(offsetX, offsetY), offset);
    }
}
