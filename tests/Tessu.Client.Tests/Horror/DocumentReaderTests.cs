using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.Assets;
using Tessu.Horror;

namespace Tessu.Client.Tests.Horror;

/// <summary>The document reader's pages, whatever its background.</summary>
public sealed class DocumentReaderTests : HubRig
{
    /// <summary>A background folder that is missing, or that would reach outside the pictures, only costs the background.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("../secret")]
    public void A_document_without_a_sound_picture_folder_still_shows_its_pages(string folder)
    {
        TakeThread();
        Cache(TaskList.DocumentFolder(Config.SourceLanguage) + "letter",
            Json.Write(new { title = "A letter", bgFolder = folder, bgName = "sh_doc_bg1", pages = new[] { new { text = "Dear Mali," }, new { text = "Yours." } } }));

        DocumentScreen.Open(-1, "letter");
        var reader = DocumentScreen.instance!;
        Assert.Equal(0, reader.CurrentPage);
        Assert.Equal("Dear Mali,", reader.fullScreenDisplayText.Text);
        Assert.True(reader.nextButton.Rect.IsActiveSelf);
        Assert.False(reader.backButton.Rect.IsActiveSelf);
        Assert.False(reader.backGround.Rect.IsActiveSelf);

        reader.SceneObject.Destroy();
        host.Step(1);
    }

    /// <summary>A document of another shape fails to load, so the reader shuts as for a missing file, rather than opening without pages.</summary>
    [Theory]
    [InlineData("5")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("")]
    [InlineData("""{ "title": "A letter", "pages": 7 }""")]
    [InlineData("""{ "title": "A letter", "pages": { "text": "Dear Mali," } }""")]
    [InlineData("""{ "title": {}, "pages": [] }""")]
    [InlineData("""{ "title": "A letter", "pages": [5] }""")]
    public void A_document_of_another_shape_does_not_load(string text)
    {
        Cache(TaskList.DocumentFolder(Config.SourceLanguage) + "letter", text);

        Assert.ThrowsAny<Exception>(() => DocumentScreen.LoadData("letter"));
    }

    /// <summary>Each line of a page stands on a rule, whatever size the text is drawn at, and the rules go on at its spacing.</summary>
    [Theory]
    [InlineData(30, "If the lights go out again, the fuse box is in the staff room. ", PaperRuling.DropBelowBaseline)]
    [InlineData(44, "If the lights go out again, the fuse box is in the staff room. ", PaperRuling.DropBelowBaseline)]
    [InlineData(30, "また停電したら、ヒューズ箱は職員室にある。", PaperRuling.DropBelowIdeographs)]
    public void The_rules_lie_under_the_lines_of_the_text(float size, string sentence, float share)
    {
        TakeThread();
        var text = string.Concat(Enumerable.Repeat(sentence, 4));
        Cache(TaskList.DocumentFolder(Config.SourceLanguage) + "long", Json.Write(new { title = "A note", bgFolder = "", pages = new[] { new { text } } }));

        DocumentScreen.Open(-1, "long");
        var reader = DocumentScreen.instance!;
        reader.fullScreenDisplayText.FontSize = size;
        host.Step();
        var label = reader.fullScreenDisplayText;
        var ruling = reader.Rect.GetComponentInChildren<PaperRuling>()!;
        Assert.Equal(label.Rect.ScreenRect, ruling.Rect.ScreenRect);

        var lines = label.Info.Lines;
        var rules = ruling.Rules().ToList();
        Assert.True(lines.Count > 2);
        Assert.True(rules.Count > lines.Count);
        float drop = size * share;
        for (var i = 0; i < lines.Count; i++)
        {
            Assert.Equal(lines[i].Baseline - drop, rules[i], 0.01f);
        }

        float step = lines[0].Baseline - lines[1].Baseline;
        Assert.All(rules.Zip(rules.Skip(1)), pair => Assert.Equal(step, pair.First - pair.Second, 0.01f));
        Assert.InRange(rules[^1], ruling.Rect.LocalRect.Bottom, ruling.Rect.LocalRect.Bottom + step);

        reader.SceneObject.Destroy();
        host.Step(1);
    }
}
