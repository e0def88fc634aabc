/*
 * Drags a pointer over the rotation zone of the skill bar and checks whether the bar moves from
 * its first skill set to the other. A press and an end of drag make up the whole swipe, so only
 * the distance and direction between the two points count.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Skills;
using Tessu.UI;

namespace Tessu.Client.Tests.Skills;

/// <summary>A swipe over the area round the skill bar switches the visible set only when it is long and goes up or down enough.</summary>
public sealed class SkillSetSwipeTests : HubRig
{
    /// <summary>
    /// The slanted rows are both about 250 long and 40 degrees off the horizontal, yet only the
    /// downward one switches. 150 is too short, and holding to switch turns swipes off.
    /// </summary>
    [Theory]
    [InlineData(0f, 250f, false, true)]
    [InlineData(0f, -250f, false, true)]
    [InlineData(250f, 0f, false, false)]
    [InlineData(-250f, 0f, false, false)]
    [InlineData(0f, 150f, false, false)]
    [InlineData(-191.5f, -160.7f, false, true)]
    [InlineData(-191.5f, 160.7f, false, false)]
    [InlineData(0f, 250f, true, false)]
    public void A_swipe_switches_sets_when_it_is_long_and_steep_enough(float dx, float dy, bool holdToSwitch, bool switches)
    {
        var settings = CharacterConfig.Instance;
        // These settings are shared, so the old values are put back even when an assertion fails.
        var (hold, drag) = (settings.HoldPointerToSwitch, settings.DragToSwitchSetSkill);
        try
        {
            (settings.HoldPointerToSwitch, settings.DragToSwitchSetSkill) = (holdToSwitch, true);
            var bar = UIMainManager.Instance.MainUI_PCCreate().skillPanelReborn;
            host.Step();
            bar.InitSkillSet();
            var zone = bar.rotationZone;
            var start = new Vector2(900, 300);

            zone.OnPointerDown(new PointerEvent { Position = start });
            zone.OnEndDrag(new PointerEvent { Position = start + new Vector2(dx, dy) });

            Assert.Equal(!switches, bar.isSkillSet1);
            // Whether or not the set switched, the bar must end at angle zero.
            Assert.Equal(0, bar.GetSkillSet().LocalAngle);
        }
        finally
        {
            (settings.HoldPointerToSwitch, settings.DragToSwitchSetSkill) = (hold, drag);
        }
    }
}
