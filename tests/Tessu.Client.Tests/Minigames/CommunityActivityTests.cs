/*
 * Covers the community activity menu and its three skill tests: accuracy, speed and rhythm. The
 * first tests call the static rules directly with numbers, and the later ones open real windows on
 * the rig's host and step it so that layout, timeouts and closing take effect. Each window type
 * publishes its open window in a static instant field, and an open window turns
 * Interaction.interactable off until it closes. Skill tests report through the callback into the
 * shared results list, so an empty list means that nothing was reported.
 */
using Tessu.Client.Tests.UI;
using Tessu.Engine.UI;
using Tessu.Minigames;
using Tessu.UI;
using Tessu.Units;
using static Tessu.Minigames.CommunityActivity;

namespace Tessu.Client.Tests.Minigames;

public sealed class CommunityActivityTests : HubRig
{
    private readonly List<bool> results = [];

    private RectObject Parent => UIMainManager.Instance.uiReborn;

    /// <summary>
    /// The distance is taken the short way round the circle: 355 and 5 are 10 degrees apart, and
    /// 720 counts as 0. A distance of 15 still hits (20 and 35) while 16 misses (20 and 36).
    /// </summary>
    [Theory]
    [InlineData(355, 5, true)]
    [InlineData(5, 355, true)]
    [InlineData(20, 36, false)]
    [InlineData(20, 35, true)]
    [InlineData(720, 14, true)]
    [InlineData(-10, 350, true)]
    [InlineData(180, 196, false)]
    public void A_press_hits_within_half_an_arc_of_its_middle_across_the_seam(float area, float pin, bool hit) =>
        Assert.Equal(hit, UI_Accurate.IsHit(area, pin));

    /// <summary>
    /// The angle is 45 + 90 * direction with the direction wrapped into 0 to 3, so -1 acts as 3 and
    /// gives 315, and 5 acts as 1 and gives 135.
    /// </summary>
    [Theory]
    [InlineData(0, 45)]
    [InlineData(1, 135)]
    [InlineData(2, 225)]
    [InlineData(3, 315)]
    [InlineData(-1, 315)]
    [InlineData(5, 135)]
    public void A_direction_turns_the_decoration_a_quarter_from_45_degrees(int direction, float degrees) =>
        Assert.Equal(degrees, TurnOf(direction));

    /// <summary>
    /// Each row adds 99 and each row after the first a gap of 2: three rows give 126 + 3 * 99 + 2 *
    /// 2 = 427. Seven actions stay at that height.
    /// </summary>
    [Theory]
    [InlineData(0, 126)]
    [InlineData(1, 225)]
    [InlineData(2, 326)]
    [InlineData(3, 427)]
    [InlineData(7, 427)]
    public void The_menu_grows_with_its_actions_up_to_three(int actions, float height) => Assert.Equal(height, UI_SelectAction.HeightFor(actions));

    /// <summary>The header and the count take what is left of 126 once every row has its 99 and the gap of 2 above it.</summary>
    [Theory]
    [InlineData(0, true, 126)]
    [InlineData(0, false, 204)]
    [InlineData(1, false, 303)]
    [InlineData(2, true, 326)]
    [InlineData(5, false, 505)]
    public void The_menu_lays_out_at_its_height_and_each_action_row_at_99(int actions, bool isEmptyAction, float height)
    {
        // With isEmptyAction false the panel is 78 taller: 126 becomes 204, and 225 becomes 303.
        // Five actions give 427 + 78 = 505, yet every row must keep its full height instead of
        // being squeezed into the capped space.
        var menu = UI_SelectAction.Create(7, 1, null, [.. Enumerable.Range(1, actions).Select(id => Action(SkillTest.NONE, (short)id))], isEmptyAction);
        Host.Step(2);

        Assert.Equal(height, menu.PanelHeight, 1);
        Assert.All(menu.listActionButton, row => Assert.Equal(UI_SelectAction.ActionHeight, row.Rect.Size.Y, 1));
        Assert.Equal(UI_SelectAction.HeightFor(actions) - UI_SelectAction.HeaderHeight + UI_SelectAction.ActionGap, menu.ActionsHeight, 1);
        menu.OnClose();
        Host.Step(2);
    }

    [Fact]
    public void A_new_bar_differs_from_the_last_unless_the_list_has_no_other()
    {
        Assert.Equal(0x0011, UI_Rhythm.DrawSample([0x0011], 0x0011));
        Assert.Equal(0x0101, UI_Rhythm.DrawSample([0x0011, 0x0101], 0x0011));
        // An empty list has nothing to draw from, so the last bar comes back unchanged.
        Assert.Equal(0x0011, UI_Rhythm.DrawSample([], 0x0011));
        // The search goes upwards from the given step to the first clear bit: with bits 0 to 2
        // set, starting at 1 finds 3. A full bar of sixteen bits has no free step and gives -1.
        Assert.Equal([1, 3, -1], [UI_Rhythm.NextFree(0b1, 0), UI_Rhythm.NextFree(0b0111, 1), UI_Rhythm.NextFree(0xFFFF, 2)]);
    }

    [Fact]
    public void The_speed_gauge_drains_faster_when_fuller_and_its_zone_jumps_clear_of_itself()
    {
        // The expected value is 0.5 - 0.02 - 0.02 = 0.46. The first part scales with the gauge's
        // own level, which is why a fuller gauge drains faster.
        Assert.Equal(0.5f - (0.2f * 0.5f * 0.2f) - 0.02f, UI_Speed.Drained(0.5f, 0.2f), 5);
        // A drain larger than what is left stops at zero instead of going negative.
        Assert.Equal(0, UI_Speed.Drained(0.01f, 1));
        // The new place is drawn at random, so the rule is checked over many draws.
        for (int draw = 0; draw < 50; draw++)
        {
            Assert.True(MathF.Abs(UI_Speed.MoveZone(0.5f) - 0.5f) > UI_Speed.AREA_SIZE);
        }
    }

    [Fact]
    public void A_miss_takes_a_hit_back_and_three_hits_report_success_once()
    {
        var test = UI_Accurate.Create(Parent, 7, Action(SkillTest.ACCURATE), Glyphs.Fire, results.Add);
        Host.Step(2);
        Assert.False(Interaction.interactable);
        // A miss at zero leaves the count at zero. Later, two hits and a miss leave one, so two
        // more hits are needed to reach three.
        Aim(test, hit: false);
        Assert.Equal("0/3", test.Progress);
        Aim(test, hit: true);
        Aim(test, hit: true);
        Aim(test, hit: false);
        Assert.Equal("1/3", test.Progress);
        Assert.True(UI_Accurate.CheckCommunityActivityKey(7));
        Aim(test, hit: true);
        Aim(test, hit: true);
        Host.Step(2);
        Assert.Equal([true], results);
        Assert.Null(UI_Accurate.instant);

        // With no game manager to wait on, the closed test gives the interactions back at once instead of keeping them.
        Assert.True(Interaction.interactable);
    }

    [Fact]
    public void A_menu_that_replaces_another_keeps_the_world_waiting_until_it_closes()
    {
        UI_SelectAction.Create(7, 1, null, [Action(SkillTest.NONE)], isEmptyAction: true);
        Host.Step(2);
        var second = UI_SelectAction.Create(7, 2, null, [Action(SkillTest.NONE)], isEmptyAction: true);
        Host.Step(2);
        Assert.Same(second, UI_SelectAction.instant);
        Assert.False(Interaction.interactable);

        second.OnClose();
        Host.Step(2);
        Assert.Null(UI_SelectAction.instant);
        Assert.True(Interaction.interactable);
    }

    [Fact]
    public void A_test_that_replaces_another_of_its_kind_keeps_the_world_waiting_until_it_closes()
    {
        // The open window is passed as a delegate because the static field must be read again
        // after the replacement and after the close.
        Check(() => UI_Accurate.Create(Parent, 7, Action(SkillTest.ACCURATE), null, results.Add),
            () => UI_Accurate.Create(Parent, 8, Action(SkillTest.ACCURATE), null, results.Add), () => UI_Accurate.instant);
        Check(() => UI_Speed.Create(Parent, 7, Action(SkillTest.SPEED), null, results.Add),
            () => UI_Speed.Create(Parent, 8, Action(SkillTest.SPEED), null, results.Add), () => UI_Speed.instant);
        Check(() => UI_Rhythm.Create(Parent, 7, Action(SkillTest.RHYTHM), null, results.Add),
            () => UI_Rhythm.Create(Parent, 8, Action(SkillTest.RHYTHM), null, results.Add), () => UI_Rhythm.instant);
        // Neither being replaced nor being closed by hand counts as a result, so none of the six
        // windows may have called back.
        Assert.Empty(results);

        void Check<T>(Func<T> first, Func<T> replacement, Func<T?> open) where T : ActivityTest<T>, new()
        {
            first();
            Host.Step(2);
            var second = replacement();
            Host.Step(2);
            Assert.Same(second, open());
            // The first window's teardown has run by now, and it must not hand the interactions
            // back while its replacement is open.
            Assert.False(Interaction.interactable);

            second.OnClose();
            Host.Step(2);
            Assert.Null(open());
            Assert.True(Interaction.interactable);
        }
    }

    [Fact]
    public void A_test_that_runs_out_of_time_fails_and_one_given_up_reports_nothing()
    {
        var test = UI_Speed.Create(Parent, 7, Action(SkillTest.SPEED), null, results.Add);
        // Half a second past the limit makes sure that the timeout has been handled.
        Host.Run(UI_Speed.TIMEOUT_DORATION + 0.5);
        Assert.True(test.IsDestroyed);
        Assert.Equal([false], results);

        test = UI_Speed.Create(Parent, 8, Action(SkillTest.SPEED), null, results.Add);
        Host.Step(2);
        test.OnClose();
        Host.Step(2);
        // An update arriving after the window was given up must not add a second result, so the
        // list still holds only the earlier failure.
        UI_Speed.OnCommunityActivityUpdate();
        Assert.True(test.IsDestroyed);
        Assert.Equal([false], results);
    }

    [Fact]
    public void The_rhythm_clock_waits_for_the_player_and_a_bar_without_its_first_step_cannot_be_matched()
    {
        var test = UI_Rhythm.Create(Parent, 7, Action(SkillTest.RHYTHM), null, results.Add);
        // Both lists get a bar with only step 1 set, so the sample is known whichever list is
        // drawn from. Step 0 is missing on purpose.
        test.listBeatsEasy = [0b10];
        test.listBeatsHard = [0b10];
        Host.Step(1);
        // A press during the count-in is ignored, leaving the stage and the result as they were.
        test.OnPress();
        Assert.Equal((UI_Rhythm.Stage.INTRO_BEATS, 0), (test.stage, test.result));

        // Count-in and the played bar: two bars of sixteen steps, with the limit standing still.
        Host.Run((2 * UI_Rhythm.AMOUNT_BEATS * UI_Rhythm.BEATS_PERIOD) - 0.1);
        Assert.Equal((UI_Rhythm.Stage.SAMPLE_BEATS, "15.00"), (test.stage, test.TimeLeft));
        Host.Run(0.2);
        Assert.Equal(UI_Rhythm.Stage.RESULT_BEATS, test.stage);

        // Two presses in one step mark it and the next; the first lands on step 0 wherever it falls.
        Host.Run(UI_Rhythm.BEATS_PERIOD * 3);
        test.OnPress();
        test.OnPress();
        Assert.Equal(0b11, test.result);
        // Once the player's bar has run out, the test starts over with a cleared result. The first
        // press set bit 0, which 0b10 lacks, so no play could match and no success is reported.
        Host.Run((UI_Rhythm.AMOUNT_BEATS + 1) * UI_Rhythm.BEATS_PERIOD);
        Assert.Equal((UI_Rhythm.Stage.INTRO_BEATS, 0), (test.stage, test.result));
        Assert.Empty(results);
    }

    private static ActionData Action(SkillTest test, short id = 3) => new() { id = id, test = test, text = new ActionText { id = id, name = "Lend a hand" } };

    private void Aim(UI_Accurate test, bool hit)
    {
        // An offset of 5 lies within the 15 degrees that still hit, and 90 lies well outside. The
        // pin is set directly before the press, with no step between in which it could move.
        test.PinAngle = hit ? test.AreaAngle + 5 : test.AreaAngle + 90;
        test.OnPress();
        Host.Step(1);
    }
}
