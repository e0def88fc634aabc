/*
 * Checks the buff row of a party member in two respects: where it stands beside her panel, and
 * what becomes of its open list when the last buff ends. Each test builds its panel from a
 * template under the pop-up layer and runs the host for a second before it measures or clicks. The
 * second test runs the same steps on a row of its own and on a slot's row, as only the ending
 * differs.
 */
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

    /// <summary>A row of its own closes its open list with its last buff; the party bar's member keeps hers open, empty.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void When_the_last_buff_ends_an_open_list_closes_unless_it_is_a_party_member_s(bool onPartyBar)
    {
        // The buff table is static, so the finally block must take this id out again or later
        // tests would find it.
        const int Glowing = 90_001;
        BuffData.buffDataDictionary[Glowing] = new BuffData { id = Glowing, isDisplay = true, displayName = "Glowing" };
        try
        {
            var popups = UIMainManager.Instance.uiRebornPopUp;
            var row = onPartyBar ? Template.Create<PartyStatusBarSlotR>(popups).BuffRow : Template.Create<BuffPartyPanelR>(popups);
            host.Run(1);
            row.AddDisplayBuff(new Buff(Glowing, 60_000, 1));
            row.buffDetailToggle.IsOn = true;
            host.Run(1);
            Assert.Single(row.displayBuffScrollView!.displayBuffPanels);

            // The event carries the ended ids, and the row's own buff list is empty after it in
            // both cases; only the toggle and the list view differ.
            row.OnBuffChange(UnitStatus.EVENT_BUFF_REMOVE, [Glowing]);
            host.Run(1);
            Assert.Empty(row.selfPlayerBuffList);
            Assert.Equal(onPartyBar, row.buffDetailToggle.IsOn);
            // The open, empty list must still work: a new buff has to appear in it at once,
            // without another frame.
            if (onPartyBar)
            {
                Assert.Empty(row.displayBuffScrollView!.displayBuffPanels);
                row.AddDisplayBuff(new Buff(Glowing, 60_000, 1));
                Assert.Single(row.displayBuffScrollView!.displayBuffPanels);
            }
            else
            {
                Assert.Null(row.displayBuffScrollView);
            }
        }
        finally
        {
            BuffData.buffDataDictionary.Remove(Glowing);
        }
    }
}
