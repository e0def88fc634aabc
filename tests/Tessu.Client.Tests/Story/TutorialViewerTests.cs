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
        Host.RunUntil(() => ResourceManager.CachedPackages.Count() == 2);

        Map.FreeMapPackages();
        Assert.Equal([paths[0]], ResourceManager.CachedPackages);

        viewer.Rect.Destroy();
        Host.Step(2);
        Assert.Empty(ResourceManager.CachedPackages);
    }
}
