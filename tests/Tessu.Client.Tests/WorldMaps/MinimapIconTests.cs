using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.UI;
using Tessu.Units;
using Tessu.WorldMaps;

namespace Tessu.Client.Tests.WorldMaps;

public sealed class MinimapIconTests : HubRig
{
    [Fact]
    public void An_npc_whose_quest_changes_takes_the_look_of_its_new_icon_and_keeps_one_icon()
    {
        var minimap = Template.Create<MapPanelR>(UIMainManager.Instance.uiRebornPopUp);
        var keeper = new NPC(7, 3);
        minimap.AddIconToMiniMap(MapPanelR.IconType.NPC, keeper);
        Assert.True(minimap.GetIconFromDict(keeper, out var plain));

        minimap.AddIconToMiniMap(MapPanelR.IconType.QUEST_UNACCEPT, keeper, 1);
        Assert.True(minimap.GetIconFromDict(keeper, out var quest));
        Assert.NotSame(plain, quest);
        Assert.Same(UIResource.instance.questResource.questUnAccepted, quest!.iconImage.Sprite);
        Host.Step();
        Assert.Single(minimap.Rect.GetComponentsInChildren<MapIcon>());
        Assert.Same(keeper, Assert.Single(minimap.Icons).unit);
    }
}
