/*
 * Exercises the auto-work panel of a machine: which tab may open, what its titles and status say,
 * how much time the boosts saved and what a cancel gives back. The constructor puts language text,
 * one recipe and one machine into the cache and then loads them into static tables, which Dispose
 * empties again. The panel tests hand an UpdatePacket to a fresh panel's Display and read its
 * widgets afterwards, while the boost and cancel tests pass the packet straight to static methods
 * and need no panel.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Houses;
using Tessu.Engine.UI;
using Tessu.UI;
using Tessu.Work;
using static Tessu.Work.AutoWorkManager;
using Mode = Tessu.Work.AutoWorkRecipeSelectPanelNewDesign.PanelMode;

namespace Tessu.Client.Tests.Work;

public sealed class AutoWorkTabTests : HubRig
{
    private const int Machine = 41;
    private const string Cake = "bake_cake";

    /// <summary>An item id that no table has.</summary>
    private const int Unknown = 987654320;

    public AutoWorkTabTests()
    {
        // Each line pairs a text id with its words, and the tests look for those words: 2760 reads
        // "choose", 2762 "start". The cache has to be filled before the reset and the two Init
        // calls, which load from it.
        Cache("file/language/english", "2729:yours\n2731:starter only\n2760:choose\n2762:start\n2764:working\n2766:done\n2769:preparing\n2777:{0}:{1}\n2779:nothing\n27829:broken\n");
        Language.ResetLanguageData();
        Cache($"file/{Config.SourceLanguage}/{AutoWorkRecipeData.Folder}/{Cake}", """{ "display_name": "Cake", "time": 60 }""");
        // The oven offers exactly one recipe, so the tab test can take its slot with Single().
        Cache($"file/{Config.SourceLanguage}/{AutoWorkMachineData.Folder}/oven", """{ "recipe_list": [ "bake_cake" ] }""");
        AutoWorkRecipeData.Init();
        AutoWorkMachineData.Init();
    }

    public override void Dispose()
    {
        // Both tables are static, so rows left here would still be there for the next test that
        // reads them.
        AutoWorkRecipeData.recipeDictionaryString.Clear();
        AutoWorkMachineData.machineData.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The last column is the expected message, with null meaning that the tab opens. The answer
    /// depends on tab and state together: a PREPARING machine opens PREPARE_MATERIAL, but on
    /// FINALIZE it answers "preparing".
    /// </summary>
    [Theory]
    [InlineData(Mode.SELECT_RECIPE, WorkState.WORKING, "", null)]
    [InlineData(Mode.TECHNOLOGY, WorkState.IDLE, "", null)]
    [InlineData(Mode.CANCEL_WORK, WorkState.FINISHED_ALL, "", null)]
    [InlineData(Mode.RECIPE_DETAIL, WorkState.IDLE, "", "choose")]
    [InlineData(Mode.RECIPE_DETAIL, WorkState.IDLE, Cake, null)]
    [InlineData(Mode.RECIPE_DETAIL, WorkState.PREPARING, "", null)]
    [InlineData(Mode.PREPARE_MATERIAL, WorkState.IDLE, "", "choose")]
    [InlineData(Mode.PREPARE_MATERIAL, WorkState.IDLE, Cake, "start")]
    [InlineData(Mode.PREPARE_MATERIAL, WorkState.PREPARING, "", null)]
    [InlineData(Mode.PREPARE_MATERIAL, WorkState.WORKING, "", "working")]
    [InlineData(Mode.PREPARE_MATERIAL, WorkState.FINISHED_OWNER, "", "done")]
    [InlineData(Mode.FINALIZE, WorkState.PREPARING, "", "preparing")]
    [InlineData(Mode.FINALIZE, WorkState.FINISHED_ALL, "", null)]
    [InlineData(Mode.FINALIZE, WorkState.IDLE, Cake, "start")]
    public void A_tab_opens_when_the_state_allows_it_and_otherwise_says_why(Mode mode, WorkState state, string chosen, string? said)
    {
        var panel = Template.Create<AutoWorkRecipeSelectPanelNewDesign>(UIMainManager.Instance.uiRebornPopUp);
        // An idle machine reports no recipe, while in the other states the packet names the cake.
        // The player's own pick is a separate thing and comes from chosen.
        string recipe = state == WorkState.IDLE ? "" : Cake;
        panel.Display(Machine, new UpdatePacket(Machine, state, 7, "Mali", recipe, 0, 0, [], BoostPermission.CAN_BOOST, 0, [], 5, ErrorCode.CANCEL));
        if (chosen.Length > 0)
        {
            panel.CreateRecipeList("oven", [0]);
            // Switching the toggle on is what makes the choice. For PREPARE_MATERIAL on an idle
            // machine it moves the message from "choose" to "start".
            panel.workRecipeSlots.Single().toggle.IsOn = true;
        }

        // UpdateErrorForm returns true when the tab may open. On false it has put the reason into
        // errorFormText, so the text is compared only then.
        Assert.Equal(said is null, panel.UpdateErrorForm(mode));
        if (said is not null)
        {
            Assert.Equal(said, panel.errorFormText.Text);
        }
    }

    /// <summary>
    /// The recipe's time of 60 counts as minutes: work from 10:00 to 10:45 saved 60 - 45 = 15.
    /// FINISHED_ALL still expects 10 with an end at minute 65, past the recipe's own time, so in
    /// that state the end is not simply subtracted. An idle machine saved nothing, whatever its
    /// dates say.
    /// </summary>
    [Theory]
    [InlineData(WorkState.WORKING, 45, 15)]
    [InlineData(WorkState.FINISHED_OWNER, 50, 10)]
    [InlineData(WorkState.FINISHED_ALL, 65, 10)]
    [InlineData(WorkState.IDLE, 45, 0)]
    public void The_boosts_saved_what_the_work_came_in_under_its_recipe_time(WorkState state, int finishMinute, int savedMinutes)
    {
        var start = new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc);
        var work = new UpdatePacket(Machine, state, 7, "Mali", Cake, start.ConvertDateToUnix(), start.AddMinutes(finishMinute).ConvertDateToUnix(), [],
            BoostPermission.CAN_BOOST, 0, [], 5, ErrorCode.CANCEL);

        Assert.Equal(TimeSpan.FromMinutes(savedMinutes), AutoWorkPerkDetail.CalBoostReducedTime(work));
        // With a factor given, the saving comes from the recipe time alone: 60 * (1 - 0.75) = 15
        // minutes, the same for each finish time above.
        Assert.Equal(state == WorkState.IDLE ? TimeSpan.Zero : TimeSpan.FromMinutes(15), AutoWorkPerkDetail.CalBoostReducedTime(work, 0.75f));
    }

    [Fact]
    public void The_tab_titles_follow_a_change_of_language_while_the_panel_is_open()
    {
        // The placeholder is filled before the text is cached, so one template gives two sets of
        // titles that differ only in their prefix.
        const string titles = "2758:{0}recipes\n2759:{0}details\n2730:{0}materials\n2772:{0}work\n2775:{0}cancel\n2760:choose\n";
        Cache("file/language/english", string.Format(titles, "en "));
        Language.ResetLanguageData();
        var panel = Template.Create<AutoWorkRecipeSelectPanelNewDesign>(UIMainManager.Instance.uiRebornPopUp);
        panel.Display(Machine, new UpdatePacket(Machine, WorkState.WORKING, 7, "Mali", Cake, 0, 0, [], BoostPermission.CAN_BOOST, 0, [], 5,
            ErrorCode.CANCEL));
        // The toggles are picked out once and read again after the change, which proves that the
        // open panel rewrites its labels without another Display. TECHNOLOGY has no text among
        // these titles and reads the same both times.
        EditHouse.ModeToggle[] tabs = [panel.selectRecipeMode, panel.recipeDetailMode, panel.prepareMaterialMode, panel.technologyMode,
            panel.resultMode, panel.cancelWorkMode];
        Assert.Equal(["en recipes", "en details", "en materials", "TECHNOLOGY", "en work", "en cancel"], tabs.Select(tab => tab.displayText.Text));
        // The cancel page is headed as its tab is.
        Assert.Equal("en cancel", panel.cancelWorkHeader.Text);

        // Caching under the same name replaces the earlier text, but the titles follow only once
        // the language data is reset.
        Cache("file/language/english", string.Format(titles, "th "));
        Language.ResetLanguageData();

        Assert.Equal(["th recipes", "th details", "th materials", "TECHNOLOGY", "th work", "th cancel"], tabs.Select(tab => tab.displayText.Text));
    }

    /// <summary>
    /// Display chooses the opening tab from the packet's state, so no tab is pressed here.
    /// </summary>
    [Fact]
    public void A_broken_down_machine_opens_on_its_work_with_the_repair_button()
    {
        var panel = Template.Create<AutoWorkRecipeSelectPanelNewDesign>(UIMainManager.Instance.uiRebornPopUp);
        panel.Display(Machine, new UpdatePacket(Machine, WorkState.BREAK_DOWN, 7, "Mali", Cake, 0, 0, [], BoostPermission.CAN_BOOST, 0, [], 5,
            ErrorCode.CANCEL));

        Assert.Equal(Mode.FINALIZE, panel.current_mode);
        Assert.True(panel.buttonRepair.Rect.IsActiveSelf);
    }

    /// <summary>
    /// FINISHED_OWNER is the state where the starter matters: 0 reads "yours" and 7 reads "starter
    /// only". Under FINISHED_ALL the work of starter 7 reads "yours" as well.
    /// </summary>
    [Theory]
    [InlineData(WorkState.BREAK_DOWN, 7, "broken")]
    [InlineData(WorkState.FINISHED_OWNER, 0, "yours")]
    [InlineData(WorkState.FINISHED_OWNER, 7, "starter only")]
    [InlineData(WorkState.FINISHED_ALL, 7, "yours")]
    public void The_work_page_says_the_machine_s_status_as_its_starter_or_another_player_reads_it(WorkState state, int starter, string said)
    {
        var panel = Template.Create<AutoWorkRecipeSelectPanelNewDesign>(UIMainManager.Instance.uiRebornPopUp);
        panel.Display(Machine, new UpdatePacket(Machine, state, starter, "Mali", Cake, 0, 0, [], BoostPermission.CAN_BOOST, 0, [], 5,
            ErrorCode.TAKE));

        Assert.Equal(said, panel.autoWorkPerkDetail.workStateText.Text);
    }

    [Fact]
    public void A_cancel_lists_what_goes_back_and_says_so_when_nothing_is_inside()
    {
        // A material row with amount 0 counts as nothing inside, so a list that holds only such a
        // row gives the "nothing" text.
        var empty = new UpdatePacket(Machine, WorkState.PREPARING, 7, "Mali", Cake, 0, 0, [new(Unknown, 0)], BoostPermission.CAN_BOOST, 0, [], 5, ErrorCode.CANCEL);
        var filled = new UpdatePacket(Machine, WorkState.PREPARING, 7, "Mali", Cake, 0, 0, [new(Unknown, 2), new(Unknown + 1, 0)], BoostPermission.CAN_BOOST, 0, [], 5,
            ErrorCode.CANCEL);

        Assert.Equal(Language.GetText(2779), AutoWorkRecipeSelectPanelNewDesign.GetCancelWorkDescription(empty));
        string listed = AutoWorkRecipeSelectPanelNewDesign.GetCancelWorkDescription(filled);
        // An unknown item is listed as "UNKNOW", and splitting on that word gives one piece more
        // than it occurs. Two are expected, so once something is inside, the row with amount 0 is
        // listed too.
        Assert.Equal(2, listed.Split("UNKNOW").Length - 1);
        Assert.EndsWith("<br>", listed, StringComparison.Ordinal);
    }
}
