/*
 * Puts the house panel on its popular tab with one house showing, then calls Init for the own
 * player and checks that both the tabs and the list switch over.
 */
using Tessu.Client.Tests.UI;
using Tessu.Engine.UI;
using Tessu.Houses;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Houses;

/// <summary>The house-visit panel's tabs: each shows its own list and hides the others'.</summary>
public sealed class HouseListTests : HubRig
{
    [Fact]
    public void Opening_on_the_own_houses_over_the_popular_tab_hides_the_popular_houses()
    {
        var panel = UIMainManager.Instance.GetHomePanelCreate();
        var tabs = panel.Rect.GetComponentsInChildren<Toggle>(includeInactive: true);
        tabs.Single(tab => tab.SceneObject.Name == "PopularHouses").OnSubmit();
        panel.AddHousingHotList(new GetHomePanelR.HouseInfo(7, 900, "Mali", "house_cottage", "Mali's cottage"));
        // The slot must be visible before Init, or its being hidden afterwards would prove
        // nothing.
        Assert.True(panel.hotHouseSlots.Single().SceneObject.IsActiveSelf);

        panel.Init(Player.SelfPlayerUid);

        Assert.True(tabs.Single(tab => tab.SceneObject.Name == "MyHouses").IsOn);
        Assert.False(tabs.Single(tab => tab.SceneObject.Name == "PopularHouses").IsOn);
        Assert.False(panel.hotHouseSlots.Single().SceneObject.IsActiveSelf);
    }
}
