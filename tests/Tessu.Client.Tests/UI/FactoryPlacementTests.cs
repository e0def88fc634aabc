using Tessu.Client.Tests.Progression;
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Houses;
using Tessu.Items;
using Tessu.Social;
using Tessu.Story;
using Tessu.UI;
using Tessu.WorldMaps;

namespace Tessu.Client.Tests.UI;

/// <summary>Where the hub puts what it makes, and what it makes while there is no main HUD.</summary>
public sealed class FactoryPlacementTests : HubRig
{
    public static TheoryData<string> Places => ["talk", "full map", "world map", "house edit", "house edit without a HUD"];

    [Theory]
    [MemberData(nameof(Places))]
    public void Each_panel_lies_where_its_factory_puts_it(string name)
    {
        var hub = UIMainManager.Instance;
        var hud = name == "house edit" ? hub.MainUI_PCCreate() : null;
        (Component panel, SceneObject? parent) = name switch
        {
            "talk" => (hub.NPCTalkPanelCreate(), hub.uiRebornPopUp),
            "full map" => (hub.FullScreenMapCreate(), null),
            "world map" => (hub.WorldMapCreate(), null),
            "house edit" => (hub.EditHouseCreate(), hud!.mainUI_transform),
            _ => ((Component)hub.EditHouseCreate(), hub.uiReborn),
        };

        Assert.Same(parent, panel.SceneObject.Parent);
        if (parent is null)
        {
            // At the root of the scene a map draws as a window of its own: over the HUD, under the popups it opens.
            var canvas = panel.SceneObject.GetComponent<Canvas>();
            Assert.Equal(UIMainManager.OrderOf(UIMainManager.Layer.Window), canvas?.SortingOrder);
        }

        panel.SceneObject.DestroyNow();
        hud?.Rect.DestroyNow();
    }

    [Fact]
    public void The_songkran_bag_goes_into_the_huds_lower_strip_and_without_a_hud_is_not_made()
    {
        var hub = UIMainManager.Instance;
        Assert.Null(hub.SongKranInstanceInventoryCreate());
        Assert.DoesNotContain(Scene.Objects(), thing => thing.GetComponent<InstanceInventoryPanel>() is not null);

        var hud = hub.MainUI_PCCreate();
        var bag = hub.SongKranInstanceInventoryCreate();
        Assert.Same(hud.lowerPanel_transform, bag!.SceneObject.Parent);
        hud.Rect.DestroyNow();
    }
}

/// <summary>The mail icon's factory, which opens the mail tutorial first, whether or not there is a HUD to show the icon.</summary>
public sealed class MailIconFactoryTests : QuestRig
{
    public MailIconFactoryTests()
    {
        HubRig.OpenHub();
        Install(
            ($"thai/{Tutorial.Folder}/mail", """{"name":"mail","displayName":"จดหมาย","id":30,"pages":[{"index":0,"text":"หนึ่ง"}]}"""),
            ($"english/{Tutorial.Folder}/mail", """{"name":"mail","displayName":"Mail","id":30,"pages":[{"index":0,"text":"One"}]}"""));
        Tutorial.Init();
        CharacterConfig.Instance.InitTutorial();

        // Due whatever the sample content's own mail tutorial asks of the map.
        Tutorial.Get("mail")!.condition.Clear();
    }

    public override void Dispose()
    {
        Tutorial.Clear();
        base.Dispose();
    }

    [Fact]
    public void Mail_opens_its_tutorial_without_a_hud_and_then_shows_the_huds_icon_with_the_count()
    {
        var hub = UIMainManager.Instance;
        Assert.Null(hub.MailNotificationIconCreate(3));
        var book = Assert.Single(hub.uiRebornPopUp.GetComponentsInChildren<TutorialPanelFullscreen>());
        book.Rect.DestroyNow();

        var hud = hub.MainUI_PCCreate();
        Host.Step();
        var icon = hub.MailNotificationIconCreate(2);
        Assert.Same(hud.mailNotificationIcon, icon);
        Assert.True(icon!.Rect.IsActiveSelf);
        Assert.Equal("2", icon.count.Text);
        hud.Rect.DestroyNow();
        hub.uiRebornPopUp.DestroyChildren();
    }
}
