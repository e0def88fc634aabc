/*
 * Follows one NPC through the minimap's bookkeeping, where the unit itself is the key to its icon.
 * Adding it a second time reuses the icon object and replaces only the data that the icon carries.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.UI;
using Tessu.Units;
using Tessu.WorldMaps;

namespace Tessu.Client.Tests.WorldMaps;

public sealed class MinimapIconTests : HubRig
{
    [Fact]
    public void An_npc_told_of_a_quest_keeps_the_look_of_its_first_icon_and_takes_the_new_data()
    {
        var minimap = Template.Create<MapPanelR>(UIMainManager.Instance.uiRebornPopUp);
        var keeper = new NPC(7, 3);
        minimap.AddIconToMiniMap(MapPanelR.IconType.NPC, keeper);
        Assert.True(minimap.GetIconFromDict(keeper, out var plain));

        minimap.AddIconToMiniMap(MapPanelR.IconType.QUEST_ACTIVE, keeper, 1);
        Assert.True(minimap.GetIconFromDict(keeper, out var quest));
        Assert.Same(plain, quest);
        Assert.Same(UIResource.instance.npc_icon_sprite, quest!.iconImage.Sprite);
        Assert.Equal((MapPanelR.IconType.QUEST_ACTIVE, 1), (quest.iconData!.iconType, quest.iconData.questType));
        Host.Step();
        Assert.Single(minimap.Rect.GetComponentsInChildren<MapIcon>());
        // The list of icon data grows with each add, although one icon is drawn for both entries.
        // Removing the unit must therefore clear both of them.
        Assert.Equal([MapPanelR.IconType.NPC, MapPanelR.IconType.QUEST_ACTIVE], minimap.Icons.Select(data => data.iconType));

        minimap.RemoveMiniMapIcon(keeper);
        Assert.False(minimap.GetIconFromDict(keeper, out _));
        Assert.Empty(minimap.Icons);
    }
}
