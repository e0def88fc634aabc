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
}
