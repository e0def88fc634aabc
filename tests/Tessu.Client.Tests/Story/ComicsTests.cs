/*
 * Opens a comics window under the test interface and checks its page turning. Pages are turned
 * directly through NextPage, while the submit key goes through the InputManager that the
 * constructor creates after loading the default keys.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Story;
using Tessu.UI;

namespace Tessu.Client.Tests.Story;

public sealed class ComicsTests : HubRig
{
    private readonly InputManager input;

    public ComicsTests()
    {
        Config.GetDefaultKey();
        input = SceneObject.Create<InputManager>();
    }

    [Fact]
    public void Past_the_last_page_the_end_is_told_once()
    {
        var comics = Template.Create<ComicsManager>(UIMainManager.Instance.uiRebornPopUp);
        Host.Step();
        int ends = 0;
        comics.onComicsEnd += () => ends++;
        comics.StartComics("no_such_comics", null);

        // Unknown comics have no page to show, so the end is reached at once. The further turn and
        // the key release must not raise the event again.
        comics.NextPage();
        comics.NextPage();
        input.AddKey(InputType.SUBMIT, InputPressType.KEY_UP);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void The_submit_key_waits_for_the_page_change_to_end()
    {
        var comics = Template.Create<ComicsManager>(UIMainManager.Instance.uiRebornPopUp);
        Host.Step();
        comics.StartComics(ComicsLibrary.SpringFestival, null);
        comics.NextPage();
        Assert.True(comics.isTransitioningPage);

        // No frame has run since NextPage, so the page change is still going on. The key is
        // ignored and the index stays at 1 instead of moving to 2.
        input.AddKey(InputType.SUBMIT, InputPressType.KEY_UP);
        Assert.Equal(1, comics.currentPageIndex);
    }
}
