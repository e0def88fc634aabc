using Tessu.Client.Tests.UI;
using Tessu.Engine.UI;
using Tessu.Social;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Social;

/// <summary>A member on the party bar: her buffs stand beside her panel, so that a full party keeps above the skills.</summary>
public sealed class PartyBarLayoutTests : HubRig
{
    [Fact]
    public void A_member_s_buffs_and_their_toggle_stand_beside_her_panel_and_the_slot_is_no_taller_than_the_panel()
    {
        var slot = Template.Create<PartyStatusBarSlotR>(UIMainManager.Instance.uiRebornPopUp);
        host.Run(1);

        var panel = slot.Rect.Children.OfType<RectObject>().Single(child => child.Name == "HudPanel").ScreenRect;
        var (row, toggle) = (slot.BuffRow.Rect.ScreenRect, slot.BuffRow.buffDetailToggle.Rect.ScreenRect);
        Assert.True(row.Right <= panel.X && toggle.Right <= panel.X, $"The buffs {row} or their toggle {toggle} run under the panel {panel}.");
        Assert.Equal(panel.Height, slot.Rect.ScreenRect.Height, 1);
    }

    [Fact]
    public void A_member_s_buff_list_stays_open_and_empty_when_her_last_buff_ends()
    {
        const int Glowing = 90_001;
        BuffData.buffDataDictionary[Glowing] = new BuffData { id = Glowing, isDisplay = true, displayName = "Glowing" };
        try
        {
            var row = Template.Create<BuffPartyPanelR>(UIMainManager.Instance.uiRebornPopUp);
            host.Run(1);
            row.AddDisplayBuff(new Buff(Glowing, 60_000, 1));
            row.buffDetailToggle.IsOn = true;
            host.Run(1);
            Assert.Single(row.displayBuffScrollView!.displayBuffPanels);

            row.OnBuffChange(UnitStatus.EVENT_BUFF_REMOVE, [Glowing]);
            host.Run(1);
            Assert.Empty(row.selfPlayerBuffList);
            Assert.Empty(row.displayBuffScrollView!.displayBuffPanels);
            Assert.True(row.buffDetailToggle.IsOn);
        }
        finally
        {
            BuffData.buffDataDictionary.Remove(Glowing);
        }
    }
}
