/*
 * Checks the windows of the automatic work machines: the log of past works, the boost page with
 * its slots, the two recipe panels and the work detail. Tests build the panels from templates
 * under the pop-up root, feed them records, states or boost packets, and read back texts, toggles
 * and visibility. Open prepares a working machine for the tests that need a whole panel. Machine
 * states, boost kinds, items and the inventory are static, so Dispose and the finally blocks put
 * them back between tests.
 */
using Tessu.Client.Tests.Items;
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.UI;
using Tessu.Units;
using Tessu.Work;
using static Tessu.Work.AutoWorkManager;

namespace Tessu.Client.Tests.Work;

public sealed class AutoWorkPanelTests : HubRig
{
    /// <summary>
    /// The captions are cached as lines of number and text before the language data is reset, so
    /// that the tests can compare against these short words.
    /// </summary>
    public AutoWorkPanelTests()
    {
        Cache("file/language/english", "2748:Log\n2749:By {0}\n2750:Ended by {0}\n2751:Sent back\n2752:Kept\n2753:On {0}\n2754:Cancelled\n" +
            "27800:Boost\n27805:None left\n27825:No items\n27831:Full\n27802:Effect\n");
        Language.ResetLanguageData();
    }

    public override void Dispose()
    {
        WorkBoostData.dataDict.Clear();
        autoWorkUpdatePacket.Remove(Machine);
        // The session's end, as signing out runs it: the boost that the server told of goes with it.
        AutoWorkManager.DestroyAll();
        base.Dispose();
    }

    /// <summary>
    /// Refusals that can pass, such as having no boost left, keep the button in view, while a wrong
    /// state or another company hides it. The value 40 is outside the list and hides the button
    /// too, without throwing.
    /// </summary>
    [Theory]
    [InlineData(BoostPermission.CAN_BOOST, true)]
    [InlineData(BoostPermission.CANNOT_NO_BOOST_LEFT, true)]
    [InlineData(BoostPermission.CANNOT_NOT_BOOST_OWN_WORK, true)]
    [InlineData(BoostPermission.CANNOT_AT_MAX_STACK_BOOST, true)]
    [InlineData(BoostPermission.CANNOT_WRONG_WORK_STATE, false)]
    [InlineData(BoostPermission.CANNOT_OUTSIDE_COMPANY, false)]
    [InlineData(BoostPermission.CANNOT_NOT_IMPLEMENTED, false)]
    [InlineData((BoostPermission)40, false)]
    public void The_boost_button_shows_while_boosting_is_refused_for_now_but_not_where_it_never_can_be(BoostPermission permission, bool shown) =>
        Assert.Equal(shown, AutoWorkRecipeSelectPanel.IsShowBoost(permission));

    /// <summary>
    /// CANNOT_NOT_IMPLEMENTED yields the fixed word ERROR, which is not among the cached captions.
    /// Unlike the visibility check, the text throws for a number outside the list, here 12.
    /// </summary>
    [Fact]
    public void A_refusal_names_its_reason_and_one_outside_the_list_is_refused()
    {
        Assert.Equal(("Boost", "None left", "ERROR", "Full"), (BoostPermission.CAN_BOOST.ToDisplayText(), BoostPermission.CANNOT_NO_BOOST_LEFT.ToDisplayText(),
            BoostPermission.CANNOT_NOT_IMPLEMENTED.ToDisplayText(), BoostPermission.CANNOT_AT_MAX_STACK_BOOST.ToDisplayText()));
        Assert.Throws<NotImplementedException>(() => ((BoostPermission)12).ToDisplayText());
    }

    /// <summary>
    /// The starter is player 7 in all rows. While the work is preparing or running, the state alone
    /// decides and the ender does not matter; the two FINISHED_ALL rows differ only in isReturn,
    /// which chooses between sent back and kept.
    /// </summary>
    [Theory]
    [InlineData(WorkState.WORKING, 7, false, "Cancelled")]
    [InlineData(WorkState.PREPARING, 8, true, "Cancelled")]
    [InlineData(WorkState.FINISHED_OWNER, 7, false, "")]
    [InlineData(WorkState.FINISHED_ALL, 8, true, "Sent back")]
    [InlineData(WorkState.FINISHED_ALL, 8, false, "Kept")]
    public void A_log_line_tells_a_cancelled_work_from_one_taken_by_its_starter_or_by_another(WorkState state, int ender, bool isReturn, string said) =>
        Assert.Equal(said, AutoWorkRecordSlot.ReturnText(Record(0, ender, isReturn, state)));

    [Fact]
    public void The_log_lists_the_newest_first_and_a_shorter_list_hides_the_lines_left_over()
    {
        var view = UIMainManager.Instance.AutoWorkRecordViewCreate();
        view.Init([Record(At(10), 7, false, WorkState.FINISHED_OWNER), Record(At(12), 8, true, WorkState.FINISHED_ALL), Record(At(11), 7, false, WorkState.WORKING)]);

        Assert.Equal([At(12), At(11), At(10)], view.recordDataSlots.Select(slot => slot.recordData.timestamp));
        // The newest line was ended by player 8 and the oldest by the starter, player 7, and the
        // two names are written in different colours.
        Assert.Contains("F15E6E", view.recordDataSlots[0].enderText.Text);
        Assert.Contains("C5FF8D", view.recordDataSlots[2].enderText.Text);

        view.Init([Record(At(9), 7, false, WorkState.FINISHED_OWNER)]);
        // Slots are reused and never shrink with the list: after three records and then one, three
        // slots remain and the last two are hidden. Their number therefore does not tell how many
        // lines are shown.
        Assert.Equal(3, view.recordDataSlots.Count);
        Assert.Equal([true, false, false], view.recordDataSlots.Select(slot => slot.Rect.IsActiveSelf));
        Assert.Equal(At(9), view.recordDataSlots[0].recordData.timestamp);
        Assert.False(view.emptyText.Rect.IsActiveSelf);

        // A machine that has logged nothing says so, rather than showing a bare window.
        view.Init([]);
        Assert.All(view.recordDataSlots, slot => Assert.False(slot.Rect.IsActiveSelf));
        Assert.True(view.emptyText.Rect.IsActiveSelf);
    }

    /// <summary>
    /// Only the minute counts: at 10:42:30 the result is 18 whole minutes, or 1080000 milliseconds,
    /// which leads to 11:00:30. On the full hour itself it is 60 minutes, not zero.
    /// </summary>
    [Theory]
    [InlineData(42, 18)]
    [InlineData(0, 60)]
    [InlineData(59, 1)]
    public void The_boosts_are_topped_up_at_the_next_full_hour_and_the_seconds_now(int minute, int minutesLeft) =>
        Assert.Equal(minutesLeft * 60000L, AutoWorkBoostPanel.MillisecondsToReset(new DateTime(2026, 5, 1, 10, minute, 30, DateTimeKind.Local)));

    [Fact]
    public void A_boost_marks_exactly_its_stack_up_to_its_limit()
    {
        var boost = new WorkBoostData { id = 1, display_name = "Fire", max_stack = 2 };
        var page = Template.Create<AutoWorkBoostPanel>(UIMainManager.Instance.uiRebornPopUp);
        var slot = Template.Create<BoostSlot>(page.boostSlotContent);

        // Three of the four entries carry this boost's id, but it has only two marks, so the third
        // is left out, and the entry with id 2 is not counted at all. The machine is idle, which
        // hides the boost button until SetWorkState says that it works.
        slot.Init(page, boost, [new(1, 7), new(1, 8), new(1, 9), new(2, 7)], 5, WorkState.IDLE);
        Assert.Equal([true, true], slot.boostStackList.Select(mark => mark.IsOn));
        Assert.False(slot.boostButton.Rect.IsActiveSelf);

        slot.SetBoostStack([new(1, 7)]);
        Assert.Equal([true, false], slot.boostStackList.Select(mark => mark.IsOn));
        slot.SetBoostStack([]);
        Assert.Equal([false, false], slot.boostStackList.Select(mark => mark.IsOn));
        slot.SetWorkState(WorkState.WORKING);
        Assert.True(slot.boostButton.Rect.IsActiveSelf);
    }

    /// <summary>
    /// The item lies in slots 0 and 2 as stacks of 2 and 1. Only their sum reaches the 3 that the
    /// repair needs; the first stack alone would show 2/3.
    /// </summary>
    [Fact]
    public void A_repair_counts_every_stack_of_its_item_that_the_player_holds()
    {
        const int Gear = 987654100;
        ItemData.itemData[Gear] = UsableRows.Make(Gear, "Gear");
        var self = new Player(7, isSelf: true);
        Inventory.Init(0, 0, 4, 0, 0, 0, 0);
        Inventory.SetInventory(ItemType.USABLE, 0, new ItemUsable(Gear, 2, 0));
        Inventory.SetInventory(ItemType.USABLE, 2, new ItemUsable(Gear, 1, 0));
        try
        {
            var boost = new WorkBoostData { id = 1, display_name = "Fire", max_stack = 1, breakdown_item_requirement = [new() { item_id = Gear, amount = 3 }] };
            var page = Template.Create<AutoWorkBoostPanel>(UIMainManager.Instance.uiRebornPopUp);
            var slot = Template.Create<BoostSlot>(page.boostSlotContent);
            slot.Init(page, boost, [], 5, WorkState.IDLE);

            Assert.Equal(BoostSlot.RepairCount(3, 3), slot.repairItemAmountLeft.Text);
        }
        finally
        {
            ItemData.itemData.Remove(Gear);
            // The inventory is static as well, so it is set back to no slots before the player
            // goes.
            Inventory.Init(0, 0, 0, 0, 0, 0, 0);
            self.Destroy();
        }
    }

    [Fact]
    public void A_machine_opened_again_lays_out_one_slot_for_each_kind_of_boost()
    {
        WorkBoostData.dataDict[1] = new WorkBoostData { id = 1, display_name = "Fire", max_stack = 2 };
        WorkBoostData.dataDict[2] = new WorkBoostData { id = 2, display_name = "Water", max_stack = 1 };
        var page = Template.Create<AutoWorkBoostPanel>(UIMainManager.Instance.uiRebornPopUp);
        var open = new AutoWorkOpenPacket { decoUid = Machine, workBoostList = [] };
        page.Init(open, Machine, WorkState.WORKING);
        page.Init(open, Machine, WorkState.WORKING);
        Host.Step();

        // The list and the children in the scene are counted separately, because slots left over
        // from the first opening could still hang under the content without being in the list.
        Assert.Equal(2, page.boostSlotList.Count);
        Assert.Equal(2, page.boostSlotContent.Rect.GetComponentsInChildren<BoostSlot>().Count());
    }

    [Fact]
    public void A_boost_told_of_another_machine_leaves_the_open_one_as_it_was()
    {
        WorkBoostData.dataDict[1] = new WorkBoostData { id = 1, display_name = "Fire", max_stack = 2 };
        var panel = Open<AutoWorkRecipeSelectPanel>(BoostPermission.CAN_BOOST);
        // The marks are taken once, before any packet arrives, so the checks below also show that
        // an update changes the existing marks and does not build new ones.
        var marks = panel.boostPage.boostSlotList.Single().boostStackList;

        // Its list is empty, so if the machine number were not compared, the first mark would go
        // out.
        ReceiveAutoWorkBoost(new AutoWorkBoostData { booster_uid = -1, decoUid = Machine + 1, workBoostList = [] });
        Assert.Equal([true, false], marks.Select(mark => mark.IsOn));
        ReceiveAutoWorkBoost(new AutoWorkBoostData { booster_uid = -1, decoUid = Machine, workBoostList = [new(1, 7), new(1, 8)] });
        Assert.Equal([true, true], marks.Select(mark => mark.IsOn));
    }

    /// <summary>
    /// The button stays visible in all three cases, and the permission decides both whether it can
    /// be pressed and which caption it bears.
    /// </summary>
    [Theory]
    [InlineData(BoostPermission.CAN_BOOST, true, "Boost")]
    [InlineData(BoostPermission.NOT_ENOUGH_ITEM, false, "No items")]
    [InlineData(BoostPermission.CANNOT_NO_BOOST_LEFT, false, "None left")]
    public void The_new_design_shows_a_working_machine_with_its_boost_button_pressable_only_when_boosting_is_allowed(BoostPermission permission,
        bool pressable, string caption)
    {
        var panel = Open<AutoWorkRecipeSelectPanelNewDesign>(permission);

        // A boost's answer changes nothing on this design: its button follows the machine's opening.
        ReceiveAutoWorkBoost(new AutoWorkBoostData { booster_uid = -1, decoUid = Machine, boostPermission = BoostPermission.CANNOT_ALREADY_BOOSTED });
        // The state that Open stored is shown once more, so the button must still follow the
        // permission given at the opening and not the refusal that has just come in.
        panel.Display(Machine, GetUpdatePacket(Machine));

        Assert.Equal(AutoWorkRecipeSelectPanelNewDesign.PanelMode.FINALIZE, panel.current_mode);
        Assert.True(panel.boostButton.Rect.IsActiveSelf);
        Assert.Equal((pressable, caption), (panel.boostButton.Interactable, panel.boostButton.Label.Text));
    }

    /// <summary>
    /// Reaching the needed number is enough, so 3/3 is green, and a surplus is shown as it is: 5/3
    /// is not cut to 3/3.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "<color=#D0243B>0/3</color>")]
    [InlineData(2, 3, "<color=#D0243B>2/3</color>")]
    [InlineData(5, 3, "<color=#60CB5B>5/3</color>")]
    [InlineData(3, 3, "<color=#60CB5B>3/3</color>")]
    public void A_repair_count_is_green_only_when_the_held_stacks_together_are_enough(int held, int needed, string shown) =>
        Assert.Equal(shown, BoostSlot.RepairCount(held, needed));

    /// <summary>
    /// The number of boosts is given on its own while the list of boosts stays empty, so the effect
    /// follows from the number: 3 times 2 is 6%. It is not held to the limit of 5, as 30 boosts
    /// give 60%.
    /// </summary>
    [Theory]
    [InlineData(1, "2%")]
    [InlineData(3, "6%")]
    [InlineData(5, "10%")]
    [InlineData(30, "60%")]
    public void The_work_detail_shows_two_percent_for_each_boost_in_whole_numbers(short boosts, string effect)
    {
        var detail = Template.Create<AutoWorkPerkDetail>(UIMainManager.Instance.uiRebornPopUp);
        detail.Init(new UpdatePacket(Machine, WorkState.WORKING, 7, "Mali", "", 0, 0, [], BoostPermission.CAN_BOOST, boosts, [], 5, ErrorCode.CANCEL));

        Assert.Equal(Extension.InlineAlignedText("Effect", effect), detail.workBoostEffectText.Text);
    }

    private const int Machine = 41;

    /// <summary>
    /// Stores a working state for the machine before the panel is made, so that GetUpdatePacket
    /// finds it, then opens the panel with the same permission and one boost of kind 1. A kind of
    /// that id must be in WorkBoostData beforehand if the test wants to see its slot. The step lets
    /// the host run once before the panel is read.
    /// </summary>
    private T Open<T>(BoostPermission permission) where T : AutoWorkRecipeSelectPanel, new()
    {
        autoWorkUpdatePacket[Machine] = new UpdatePacket(Machine, WorkState.WORKING, 7, "Mali", "", 0, 0, [], permission, 0, [new(1, 7)], 5, ErrorCode.CANCEL);
        var panel = Template.Create<T>(UIMainManager.Instance.uiRebornPopUp);
        panel.Init(new AutoWorkOpenPacket { decoUid = Machine, machineName = "oven", boostPermission = permission, workBoostList = [new(1, 7)] });
        Host.Step();
        return panel;
    }

    private static long At(int hour) => new DateTimeOffset(2026, 5, 1, hour, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    /// <summary>
    /// The starter is always player 7, Mali; an ender of 7 gets the same name and any other number
    /// becomes Niran, so the ender alone decides whether the starter ended the work.
    /// </summary>
    private static AutoWorkRecordView.RecordData Record(long at, int ender, bool isReturn, WorkState state) =>
        new(0, 41, 7, "Mali", ender, ender == 7 ? "Mali" : "Niran", "bake", at, isReturn, state);
}
