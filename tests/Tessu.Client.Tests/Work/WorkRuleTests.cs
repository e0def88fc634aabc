/*
 * Checks the rules behind the work screens: the order of recipes, the job and material checks, job
 * names and keys, and the fallbacks for condition and state values outside the enums. The
 * constructor fills static job, item and inventory data and starts a player of its own, and
 * Dispose takes the job and item rows out again. The rules are mostly called as static methods;
 * where widgets are needed, the nested SortedPanel supplies a WorkRecipeSelect with the smallest
 * layout that works.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Items;
using Tessu.Engine.UI;
using Tessu.UI;
using static Tessu.UI.Kit;
using Tessu.Units;
using Tessu.Work;
using static Tessu.Work.WorkRecipeSelect;

namespace Tessu.Client.Tests.Work;

public sealed class WorkRuleTests : HubRig
{
    /// <summary>
    /// The herb is added to the shared item table under this id, and Dispose removes just this row,
    /// leaving other items alone.
    /// </summary>
    private const int Herb = 990301;
    /// <summary>
    /// The job check takes no player argument, so this player is marked as self and given its job
    /// through Status.
    /// </summary>
    private readonly Player self = new(7, isSelf: true);

    public WorkRuleTests()
    {
        Cache("file/language/english", "1803:Any job\n2200:Unemployed\n2201:Engineer\n2202:Farmer\n2205:Scientist\n2206:Idol\n4031:Poor\n4033:Normal\n");
        Language.ResetLanguageData();
        JobData.jobData.Clear();
        JobData.jobData[JobData.GetJobKey(1, 0)] = new JobData(1, 0, "engineer");
        JobData.jobData[JobData.GetJobKey(2, 0)] = new JobData(2, 0, "farmer");
        ItemData.itemData[Herb] = Tessu.Client.Tests.Items.UsableRows.Make(Herb, "Herb");
        Inventory.Init(0, 0, 4, 0, 0, 0, 0);
        self.Init();
    }

    public override void Dispose()
    {
        ItemData.itemData.Remove(Herb);
        JobData.jobData.Clear();
        self.Destroy();
        base.Dispose();
    }

    private static BaseRecipeData Recipe(string name, int gold, int exp) => new() { display_name = name, gold_reward = gold, exp_reward = exp };

    /// <summary>
    /// MONEY shows why descending cannot be the ascending list reversed: c and d both cost 5 and
    /// stay c before d in both directions, where a reversal would give d,c,a,b. A key outside the
    /// enum leaves the input order c,a,b,d, even when descending.
    /// </summary>
    [Theory]
    // Equal keys keep the order that they came in, whichever way the sort goes.
    [InlineData(SortBy.MONEY, false, "b,a,c,d")]
    [InlineData(SortBy.MONEY, true, "c,d,a,b")]
    [InlineData(SortBy.XP, false, "c,a,d,b")]
    [InlineData(SortBy.XP, true, "b,a,d,c")]
    [InlineData(SortBy.NAME, false, "a,b,c,d")]
    [InlineData(SortBy.NAME, true, "d,c,b,a")]
    [InlineData((SortBy)7, true, "c,a,b,d")]
    public void Recipes_sort_by_gold_experience_or_name_and_keep_the_order_of_equal_keys(SortBy key, bool descending, string expected)
    {
        BaseRecipeData[] recipes = [Recipe("c", 5, 1), Recipe("a", 3, 2), Recipe("b", 1, 3), Recipe("d", 5, 2)];

        // Order returns indices into the array and not the recipes themselves, so they are mapped
        // back to names.
        var order = Order(recipes, key, descending).Select(index => recipes[index].display_name);

        Assert.Equal(expected, string.Join(",", order));
    }

    [Fact]
    public void The_first_sort_goes_up_each_later_one_turns_round_and_a_single_recipe_is_left_alone()
    {
        var panel = Template.Create<SortedPanel>(UIMainManager.Instance.uiRebornPopUp);
        List<WorkRecipeSlot> slots = [.. new[] { Recipe("b", 2, 9), Recipe("a", 1, 5), Recipe("c", 3, 7) }.Select(recipe => panel.CreateRecipeSlot(recipe.display_name!, recipe))];

        // A list of one returns before the direction is turned, so ascend stays false and the next
        // real sort still goes up.
        panel.Sort([slots[0]], SortBy.NAME);
        Assert.False(panel.ascend);

        // The direction belongs to the panel and not to the key. XP goes up as 5, 7, 9, which is
        // "acb"; the change to NAME turns it down to "cba", and NAME again turns it up to "abc".
        panel.Sort(slots, SortBy.XP);
        Assert.Equal("acb", Shown());
        panel.Sort(slots, SortBy.NAME);
        Assert.Equal("cba", Shown());
        panel.Sort(slots, SortBy.NAME);
        Assert.Equal("abc", Shown());

        // Sorting moves the widgets and not the list, so the order on screen is read from the
        // sibling indices.
        string Shown() => string.Concat(slots.OrderBy(slot => slot.Rect.SiblingIndex).Select(slot => slot.recipeName));
    }

    [Fact]
    public void The_job_check_passes_any_job_without_a_list_and_names_the_listed_jobs()
    {
        // The player gets family 2 and then takes it as the current job. A list passes when it
        // holds that job, so [1, 2] passes and [1] does not, but the names returned cover the
        // whole list.
        self.Status.UpdateJob(2, 0, 1, 0, 0);
        self.Status.SetJob(2);

        Assert.True(CheckJobFlag([], out string any));
        Assert.Equal("Any job", any);
        Assert.True(CheckJobFlag([1, 2], out string both));
        Assert.Equal("Engineer,Farmer", both);
        Assert.False(CheckJobFlag([1]));
    }

    /// <summary>
    /// Adding the id to 2200 would not do: job 5 takes text 2206 and job 6 takes text 2205. Ids 0
    /// and 7 fall back to 2200, and the rank and its name play no part.
    /// </summary>
    [Theory]
    // Idol and scientist have their names the other way round from their ids; an id outside the six is nobody's job.
    [InlineData(1, "Engineer")]
    [InlineData(5, "Idol")]
    [InlineData(6, "Scientist")]
    [InlineData(0, "Unemployed")]
    [InlineData(7, "Unemployed")]
    public void A_job_family_is_named_by_its_id_alone(int jobId, string name) => Assert.Equal(name, new JobData(jobId, 3, "rank").displayName);

    /// <summary>
    /// The key is family * 1000 + rank, so 3 and 2 give 3002, and both parts can be read back from
    /// it.
    /// </summary>
    [Fact]
    public void A_job_key_holds_the_family_and_the_rank() =>
        Assert.Equal((3002, 3, 2), (JobData.GetJobKey(3, 2), JobData.GetJobId(3002), JobData.GetJobClass(3002)));

    /// <summary>
    /// Conditions 0 and 2 have texts, while 7 and -1 are shown as plain numbers, so an unexpected
    /// value does not throw.
    /// </summary>
    [Theory]
    [InlineData(0, "Poor")]
    [InlineData(2, "Normal")]
    [InlineData(7, "7")]
    [InlineData(-1, "-1")]
    public void A_crafting_condition_shows_its_name_or_else_its_number(int condition, string shown) =>
        Assert.Equal(shown, CraftPanel.ConditionText((CraftPanel.CraftCondition)condition));

    /// <summary>
    /// A state outside the enum, here 9, gets the same animation as BASIC_IDLE.
    /// </summary>
    [Theory]
    [InlineData(CraftManager.WORK_STATE.BASIC_IDLE, 1)]
    [InlineData(CraftManager.WORK_STATE.BASIC_RUNNING, 2)]
    [InlineData(CraftManager.WORK_STATE.WORKING_MACHINE_DIRTY, 6)]
    [InlineData((CraftManager.WORK_STATE)9, 1)]
    public void A_machine_s_work_state_picks_its_animation(CraftManager.WORK_STATE state, int animation) =>
        Assert.Equal(animation, CraftManager.GetAnimationState(state));

    [Fact]
    public void The_material_check_counts_every_stack_of_an_item_together()
    {
        // Two stacks in separate slots hold 3 + 4 = 7, and neither alone covers the 5 asked for.
        // With 8 asked for the check fails and names the herb as short.
        Inventory.SetInventory(ItemType.USABLE, 0, new ItemUsable(Herb, 3, 0));
        Inventory.SetInventory(ItemType.USABLE, 1, new ItemUsable(Herb, 4, 0));

        Assert.True(CheckItemFlag([new(Herb, 5)], out var held, out var short1));
        Assert.Equal((7, 0), (held[Herb], short1.Count));
        Assert.False(CheckItemFlag([new(Herb, 8)], out _, out var short2));
        Assert.Equal([Herb], short2);
    }

    [Fact]
    public void An_item_list_replaces_the_old_icons_and_a_recipe_without_a_product_leaves_its_slot_blank()
    {
        var panel = Template.Create<SortedPanel>(UIMainManager.Instance.uiRebornPopUp);
        // The first list leaves icons with amounts 1 and 2 in the container, so anything that the
        // second call failed to clear would show up beside the 3.
        CreateRecipeItemList<LoadIconItemReborn>([new(Herb, 1), new(Herb, 2)], panel.requireItemContainer);
        var icons = CreateRecipeItemList<LoadIconItemReborn>([new(Herb, 3)], panel.requireItemContainer);
        // The children are counted only after a frame has run, as the container need not be
        // settled straight after the call.
        host.Step();

        Assert.Equal([3], panel.requireItemContainer.Rect.Children.Select(child => child.GetComponent<LoadIconItemReborn>()!.item!.amount));
        Assert.Single(icons);

        var slot = panel.CreateRecipeSlot("none", Recipe("nothing", 0, 0));
        Assert.Equal(("", null), (slot.description.Text, slot.icon.Sprite));
    }

    private sealed class SortedPanel : WorkRecipeSelect
    {
        /// <summary>
        /// The base class fills these fields, so they are assigned while the column is built. A
        /// field left out here would be null once a slot or item list is created.
        /// </summary>
        protected override Widget Layout() => Column(
            recipeListHeader = OneLine(), requireItemHeader = OneLine(), retriveItemHeader = OneLine(),
            recipeContainer = ScrollList(), requireItemContainer = Row(), retriveItemContainer = Row(),
            recipeToggleGroup = Make<ToggleGroup>());
    }
}
