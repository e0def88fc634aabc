/*
 * Tests the full-screen tutorial viewer: which asset packages outlive a map change, how the page
 * counter and buttons follow the page, and what shows when a picture is missing or a sub-topic is
 * opened. Each test opens a viewer through UIMainManager or Template, steps the Host so that the
 * work takes effect, then reads the viewer's public state. The package cache and
 * Tutorial.tutorialDict are static, so a test that fills one also checks it empty or clears it.
 */
using Tessu.Client.Tests.UI;
using Tessu.Content;
using Tessu.Engine.Assets;
using Tessu.Engine.Audio;
using Tessu.Maps;
using Tessu.Story;
using Tessu.UI;

namespace Tessu.Client.Tests.Story;

public sealed class TutorialViewerTests : HubRig
{
    /// <summary>
    /// The same bytes are cached under both paths, since only the paths matter to the test.
    /// </summary>
    private static readonly byte[] Package = new PackageWriter().Add("clip", AudioClip.FromSamples([0], 8000)).ToBytes();

    [Fact]
    public void A_change_of_map_leaves_the_pictures_of_a_shown_page_tutorial_which_frees_them_when_it_closes()
    {
        // The mailbox's tutorial opens over the opening scene: when the scene changed its map, the page kept only its captions.
        TakeThread();
        string[] paths = [$"{TutorialPanel.Folder}/mail_icon", $"{Constant.PackageFolder.Resource.UNIT_NPC}/orange"];
        Array.ForEach(paths, path => Cache(path, Package));
        var viewer = Template.Create<TutorialPanelFullscreen>(UIMainManager.Instance.uiRebornPopUp);
        Array.ForEach(paths, path => ResourceManager.LoadBundleLambda(path, _ => { }));
        // Both packages must be in the cache before the map's are freed, or the absence of the NPC
        // one afterwards would prove nothing.
        Host.RunUntil(() => ResourceManager.CachedPackages.Count() == 2);

        Map.FreeMapPackages();
        Assert.Equal([paths[0]], ResourceManager.CachedPackages);

        viewer.Rect.Destroy();
        Host.Step(2);
        Assert.Empty(ResourceManager.CachedPackages);
    }

    /// <summary>
    /// The asked index is held within the pages, and the counter shows it plus one: 7 of 3 pages
    /// gives "3/3", -2 gives "1/3". With no pages it still reads "1/0" and both buttons are off.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "1/1", false, false)]
    [InlineData(0, 0, "1/0", false, false)]
    [InlineData(3, 7, "3/3", true, false)]
    [InlineData(3, -2, "1/3", false, true)]
    [InlineData(3, 1, "2/3", true, true)]
    public void The_count_and_the_buttons_follow_the_page_shown(int pages, int asked, string count, bool back, bool next)
    {
        var tutorial = new Tutorial { name = "guide", pages = [.. Enumerable.Range(0, pages).Select(page => new Tutorial.Page { text = $"page {page}" })] };
        var viewer = UIMainManager.Instance.TutorialPanelCreate(tutorial, asked);
        Host.Step();

        Assert.Equal((count, back, next), (viewer.pageIndex.Text, viewer.backButton.Interactable, viewer.nextButton.Interactable));
    }

    [Fact]
    public void A_picture_that_the_content_lacks_leaves_the_page_to_its_text()
    {
        TakeThread();
        var tutorial = new Tutorial { name = "guide", pages = [new Tutorial.Page { text = "words", imageName = "gone" }] };
        var viewer = UIMainManager.Instance.TutorialPanelCreate(tutorial, 0);
        Host.Run(1);

        // Running for a second leaves time for the failed load to end; no picture object may then
        // remain active beside the text.
        Assert.Equal(["PageText"], viewer.current_content.Where(made => made.Rect.IsActive).Select(made => made.SceneObject.Name));
    }

    [Fact]
    public void A_sub_topic_shown_as_a_popup_is_chosen_in_the_list_and_its_topic_stays_folded()
    {
        var topic = new Tutorial { name = "tutorial_1", id = 1, pages = [new Tutorial.Page { text = "topic" }] };
        var sub = new Tutorial { name = "tutorial_2", id = 2, parentId = 1, pages = [new Tutorial.Page { text = "sub" }] };
        Tutorial.tutorialDict[topic.name] = topic;
        Tutorial.tutorialDict[sub.name] = sub;
        try
        {
            var viewer = UIMainManager.Instance.TutorialPanelCreate(sub, 0);
            Host.Step();

            // topicToggles is looked up by tutorial id, so 2 is the sub-topic's toggle.
            var chosen = viewer.topicToggles[2].GetComponent<Engine.UI.Toggle>()!;
            Assert.True(chosen.IsOn);
            Assert.Same(sub, viewer.tutorial);
            Assert.False(chosen.SceneObject.Parent!.IsActive);
        }
        finally
        {
            // The dictionary is static, so entries left here would still be there for tests that
            // run later.
            Tutorial.Clear();
        }
    }
}
