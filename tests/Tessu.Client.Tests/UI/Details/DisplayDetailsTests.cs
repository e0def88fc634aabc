/*
 * Covers the detail popups of icons: the side they open to, how they are kept inside a border, and
 * how long they live. DisplayDetails holds an icon's settings and asks the static
 * DisplayDetailsManager for a popup, which the manager places with ClampUI and removes through a
 * delayed destroy. Timing tests advance the host's clock by hand and depend on that delay being
 * longer than 0.6 seconds and no longer than 1.1. The manager instance and its current popup are
 * shared state, read directly by the tests.
 */
using Tessu.Engine.UI;
using Tessu.Sandbox.Content;
using Tessu.Skills;
using Tessu.UI;
using Tessu.Units;
using Tessu.Work;
using static Tessu.UI.DisplayDetailsManager;

namespace Tessu.Client.Tests.UI;

public sealed class DisplayDetailsTests : HubRig
{
    /// <summary>
    /// The column is the index modulo maxRow: 11 in rows of 8 is column 3, in the left half, so its
    /// popup opens to the right, while column 5 opens to the left. A maxRow of zero or below must
    /// not divide, and gives the left side.
    /// </summary>
    [Theory]
    [InlineData(3, 8, false)]
    [InlineData(5, 8, true)]
    [InlineData(11, 8, false)]
    [InlineData(2, 0, true)]
    [InlineData(7, -1, true)]
    public void An_icon_in_the_right_half_of_a_row_opens_its_popup_to_the_left(int index, int maxRow, bool left)
    {
        var details = new SceneObject("Icon").AddComponent<DisplayDetails>();
        details.SetDisplaySide(index, maxRow);
        Assert.Equal(
            left ? (AnchorOption.topLeft, AnchorOption.bottomLeft) : (AnchorOption.topRight, AnchorOption.bottomRight),
            (details.settings.itemCorner, details.settings.displayCorner));
    }

    [Fact]
    public void A_popup_opened_at_the_top_left_corner_is_kept_on_the_screen()
    {
        var manager = instance!;
        var popup = Widget.Create<Widget>(UIMainManager.Instance.uiReborn).Size(400, 300).Rect;
        var border = UIMainManager.Instance.uiReborn;
        var corner = GetWorldCornerPosition(border, AnchorOption.topLeft);
        var settings = new DisplayDetailSettings { border = border, displayCorner = AnchorOption.bottomLeft };

        // A popup with its bottom left at this point would stand above the border: the point lies
        // 50 left of the corner and 80 over it. The position is pulled back to the corner itself.
        var position = manager.ClampUI(popup, settings, corner + new Vector3(-50, 80, 0));

        Assert.Equal(corner, position);
        var limit = manager.lastPlacement.topLeftPivot;
        // A vertical pivot of 1 makes the popup hang down from the point. The horizontal one is
        // the corner's X over the limit of the last placement, held between 0 and 1.
        Assert.Equal(new Vector2(Math.Clamp(corner.X / limit.X, 0, 1), 1), popup.Pivot);
        host.Step();
        Assert.Equal(corner.XY, popup.Position.XY);
    }

    /// <summary>
    /// The target lies at the border's position plus half its size, and the popup's pivot starts at
    /// its middle. Time 0 sets the final pivot of (1, 1) within the call; -1 leaves (0.5, 0.5)
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 1, 1)]
    [InlineData(-1.0f, 0.5f, 0.5f)]
    public void Without_an_animation_time_the_pivot_jumps_and_below_zero_it_stays(float time, float x, float y)
    {
        var popup = Widget.Create<Widget>(UIMainManager.Instance.uiReborn).Size(400, 300).Rect;
        popup.Pivot = new Vector2(0.5f, 0.5f);
        var border = UIMainManager.Instance.uiReborn;
        var settings = new DisplayDetailSettings { border = border, displayCorner = AnchorOption.bottomLeft, animationTime = time };
        instance!.ClampUI(popup, settings, border.Position + new Vector3(border.Width / 2, border.Height / 2, 0));
        Assert.Equal(new Vector2(x, y), popup.Pivot);
    }

    [Fact]
    public void Closing_a_second_popup_does_not_keep_the_first_from_going()
    {
        var (first, second) = (new SceneObject("First"), new SceneObject("Second"));
        // Each object needs a timer of its own: at 1.1 seconds the first has waited 1.1 and is
        // gone, while the second has waited only 0.6.
        StopDisplayItem(first);
        host.Run(0.5f);
        StopDisplayItem(second);
        host.Run(0.6f);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);

        // Cancelling the timer keeps the second object for good, so it outlives another 1.5
        // seconds.
        StopDestroyTimer(second);
        host.Run(1.5f);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void A_buff_popup_reopened_while_it_closes_is_kept_and_goes_with_its_icon()
    {
        var slot = BuffIcon(7);
        var details = slot.GetComponent<DisplayDetails>()!;
        details.CreateDisplayPanel();
        var popup = instance!.displayBuffPanel!;
        Assert.Equal(7, popup.buffId);
        Assert.Same(UIMainManager.Instance.uiRebornPopUp, popup.Rect.Parent);

        StopDisplayByType(DisplayDetails.DisplayType.buff);
        host.Run(0.5f);
        // Reopening half a second into the close must cancel the pending destroy and reuse the
        // same panel; otherwise it would vanish during the next run.
        details.CreateDisplayPanel();
        host.Run(1.5f);
        Assert.Same(popup, instance.displayBuffPanel);
        Assert.False(popup.SceneObject.IsDestroyed);

        // Another buff's icon going leaves the popup alone; its own buff's icon takes it along.
        BuffIcon(8).SceneObject.Destroy();
        host.Run(1.5f);
        Assert.False(popup.SceneObject.IsDestroyed);
        slot.SceneObject.Destroy();
        host.Run(1.5f);
        Assert.True(popup.SceneObject.IsDestroyed);
        Assert.Null(instance.displayBuffPanel);
    }

    /// <summary>
    /// Two ways to have no buff data: a slot that was never given a buff through Init, and a direct
    /// call with a buff but null as its second argument. Both return without a panel.
    /// </summary>
    [Fact]
    public void A_buff_icon_without_a_buff_opens_nothing()
    {
        var slot = Template.Create<BuffSlotR>(UIMainManager.Instance.uiReborn);
        slot.GetComponent<DisplayDetails>()!.CreateDisplayPanel();
        CreateDisplayBuffPanel(new Buff(3, 5000, 1), null, new DisplayDetailSettings());
        Assert.Null(instance!.displayBuffPanel);
    }

    [Fact]
    public void A_skill_popup_placed_at_a_point_is_kept_inside_the_border_and_an_unknown_skill_opens_none()
    {
        // Skill ids are looked up in tables, so the sample content is installed and the job and
        // skill tables are filled before any panel is asked for.
        SampleCache.Install(host.Device.DataFolder);
        JobData.Init();
        SkillPlayerData.Init();
        var border = UIMainManager.Instance.uiReborn;
        var settings = new DisplayDetailSettings { border = border };

        CreateDisplaySkillPanel(987654, settings, Vector3.Zero);
        Assert.Null(DisplaySkillPanel.Instance);

        // The point asked for is 500 right of the corner and 500 below it, so the clamp has to act
        // on both axes.
        var corner = GetWorldCornerPosition(border, AnchorOption.bottomRight);
        CreateDisplaySkillPanel(SkillPlayerData.skillDictionary.Keys.First(), settings, corner + new Vector3(500, -500, 0));
        var popup = DisplaySkillPanel.Instance!;
        host.Step();
        Assert.Equal(corner.XY, popup.Rect.Position.XY);
        Assert.Same(UIMainManager.Instance.uiRebornPopUp, popup.Rect.Parent);
    }

    /// <summary>
    /// Makes an icon with a filled buff, whose id ties the popup to it: only the icon with the
    /// popup's own id takes it along when destroyed.
    /// </summary>
    private static BuffSlotR BuffIcon(int buffId)
    {
        var slot = Template.Create<BuffSlotR>(UIMainManager.Instance.uiReborn);
        slot.Init(new Buff(buffId, 60_000, 1), new BuffData { id = buffId, displayName = "Sticky" }, true, null, null);
        return slot;
    }
}
