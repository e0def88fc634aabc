/*
 * Drives the workbench from the recipe window through the crafting panel to a finished ingot, a
 * quit or a refused start, and checks each outcome in the bag, the movement lock and the packets
 * the server received. The scenarios share no fields: where the bag matters, they count it first
 * and compare with that count at the end. Most start in town; the language one starts before
 * launch, because it has to choose the language at the title. Confirming a recipe closes its
 * window and brings up the crafting panel, which is why that panel is waited for and not read at
 * once.
 */
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Work;

namespace Tessu.Journeys;

public sealed class CraftJourneys
{
    [Fact]
    public Task A_player_crafts_an_ingot_at_the_workbench_and_it_arrives_in_her_bag() => Journey.InTown(game =>
    {
        // Counted before anything opens, so the final checks hold whatever the bag starts with: 5
        // ore and no ingots must end as 3 ore and 1 ingot.
        int ingots = Inventory.GetAmountOfItem(SampleWork.IronIngot);
        int ore = Inventory.GetAmountOfItem(SampleWork.CopperOre);
        game.UseMachine("workbench");
        var recipes = game.Find<CraftRecipeSelectPanel>();
        // Ingot needs its slot to be there already, so the slots are awaited first. The number is
        // exact: a third recipe at the workbench would leave this wait unmet.
        game.Until(() => recipes.Rect.GetComponentsInChildren<WorkRecipeSlot>().Count == 2).Pass(0.5);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.Click(Ingot(recipes).toggle).UntilSeen(CraftTexts.MaxProgress).Screenshot("craft-recipes");

        game.Click(UITexts.Confirm).UntilGone<CraftRecipeSelectPanel>();
        var panel = game.WaitFor(() => UIMainManager.Instance!.CraftingPanel);
        game.Until(() => panel.skillCraftingList.Count == SampleWork.CraftSkills.Count).Pass(0.6);
        // Confirming a recipe closes the window without reporting an end to the crafting. Leaving
        // it with Back does report one, as a later scenario checks.
        Assert.Empty(game.Server.Received(TCPCommand.WORK_CRAFT_END));

        // The recipes' window has gone under the crafting, which keeps the minimap and the skill buttons hidden.
        Assert.All((UIType[])[UIType.MINI_MAP, UIType.SKILL_PANEL], group => Assert.Equal(0, UIMainManager.Instance.GetCanvasGroup(group)!.Alpha));

        // Polish first, for the quality, then hammer the work through: after each step the first skill is the chosen one, which
        // the use button uses.
        game.Click(panel.skillCraftingList[1]).Until(() => panel.qualityBar.value > 0).Pass(0.6).Screenshot("craft-bars");
        Assert.True(panel.skillCraftingList[0].toggle.IsOn);

        // With the info switch on a tap on a skill only tells what it does, and the use button still uses the chosen one.
        int used = game.Server.Received(TCPCommand.WORK_CRAFT_SKILL_USE).Count;
        // Nothing turns the info switch off again, so the loop below also presses the use button
        // with it on.
        game.ClickNamed("Info").Click(panel.skillCraftingList[0]).Find<DisplayCraftSkillDetail>();
        Assert.Equal(used, game.Server.Received(TCPCommand.WORK_CRAFT_SKILL_USE).Count);
        // The number of steps is not fixed: each pass presses once and waits for the bar to rise.
        // The last step may close the panel before a full bar is seen, so the loop and its wait
        // both end on IsDestroyed too, and test it first so that the bar of a destroyed panel is
        // not read.
        while (!panel.IsDestroyed && panel.progressBar.value < SampleWork.CraftRecipes[0].Progress)
        {
            float before = panel.progressBar.value;
            game.ClickNamed("UseSkill").Until(() => panel.IsDestroyed || panel.progressBar.value > before);
        }

        game.UntilSeen(CraftTexts.ResultHeader).UntilSeen(CraftTexts.Made).Screenshot("craft-done").Click(UITexts.Ok);
        game.Until(() => Inventory.GetAmountOfItem(SampleWork.IronIngot) == ingots + 1);
        // One ingot costs two ore. No wait is needed here, as the ingot's arrival has just been
        // waited for.
        Assert.Equal(ore - 2, Inventory.GetAmountOfItem(SampleWork.CopperOre));
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));
    });

    [Fact]
    public Task Another_player_sees_each_work_skill_of_a_crafter_over_her_head() => Journey.InTown(game =>
    {
        // The second player has to be in the world before the skill is used, since the bubble goes
        // by itself and a late arrival could miss it.
        var other = game.AddClient().Do(niran => niran.ToTitle().EnterWorld("Niran"));
        game.UseMachine("workbench");
        var recipes = game.Find<CraftRecipeSelectPanel>();
        game.Until(() => recipes.Rect.GetComponentsInChildren<WorkRecipeSlot>().Count == 2).Pass(0.5);
        game.Click(Ingot(recipes).toggle).Click(UITexts.Confirm);
        var panel = game.WaitFor(() => UIMainManager.Instance!.CraftingPanel);
        game.Until(() => panel.skillCraftingList.Count == SampleWork.CraftSkills.Count).Pass(0.6).ClickNamed("UseSkill");

        // The bubble hangs over the crafter, shows the skill's icon on green or red, and goes by itself.
        var mali = Player.SelfPlayerUid;
        // The crafter's uid is taken before the switch to the other client, where the self player
        // is somebody else; inside, it finds her as that client sees her.
        other.Do(niran =>
        {
            var bubble = niran.Find<EmoteBubble>();
            // Same compares references, so the bubble must hang in this crafter's own group and
            // not in the onlooker's.
            Assert.Same(Player.GetPlayer(mali)!.Main!.fallingGroup, bubble.Rect.Parent);
            Assert.True(bubble.image.Rect.IsActive && bubble.image.Sprite is not null);
            Assert.Contains(bubble.backGround.Color, new[] { new Color(0, 1, 0, 1), new Color(1, 0, 0, 1) });
            niran.UntilGone<EmoteBubble>();
        });
        Assert.False(game.Has<EmoteBubble>());
    });

    [Fact]
    public Task Leaving_the_workbench_or_giving_up_a_run_ends_it_and_takes_nothing() => Journey.InTown(game =>
    {
        int ore = Inventory.GetAmountOfItem(SampleWork.CopperOre);
        var bench = game.UseMachine("workbench").Find<CraftRecipeSelectPanel>();

        // A run asked of a machine that is not the workbench is not started.
        TCPSend.CraftWorkStart(bench.interactedDeco_uId + 1000, "smelt_iron_ingot");
        // The null check would pass trivially straight after the send. Waiting for the packet and
        // half a second more gives a run started by mistake the time to show.
        game.Until(() => game.Server.Received(TCPCommand.WORK_CRAFT_START).Count == 1).Pass(0.5);
        Assert.Null(UIMainManager.Instance!.CraftingPanel);
        game.Pass(0.5).Click(CraftTexts.Back).UntilGone<CraftRecipeSelectPanel>().Until(() => game.Server.Received(TCPCommand.WORK_CRAFT_END).Count == 1);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));

        game.UseMachine("workbench");
        var recipes = game.Find<CraftRecipeSelectPanel>();
        game.Until(() => recipes.Rect.GetComponentsInChildren<WorkRecipeSlot>().Count == 2).Pass(0.5);
        game.Click(Ingot(recipes).toggle).Click(UITexts.Confirm);
        var panel = game.WaitFor(() => UIMainManager.Instance!.CraftingPanel);
        game.Pass(0.6).Click(CraftTexts.Quit).UntilSeen(CraftTexts.QuitQuestion).Screenshot("craft-quit");

        // Enter, Escape and a click beside the question all keep crafting, whose answer stands where a cancel would.
        game.Pass(0.6).Press(KeyCode.Return).UntilGone<PopupActionsPanel>();
        game.Click(CraftTexts.Quit).UntilSeen(CraftTexts.QuitQuestion).Pass(0.6).Press(KeyCode.Escape).UntilGone<PopupActionsPanel>();
        game.Click(CraftTexts.Quit).UntilSeen(CraftTexts.QuitQuestion).Pass(0.6).ClickAt(new Vector2(24, 360)).UntilGone<PopupActionsPanel>().Pass(0.5);
        Assert.False(panel.IsDestroyed);
        // The one end already received came from leaving the recipe window with Back. Skipping it
        // leaves what the three dismissals sent, which must be nothing.
        Assert.Empty(game.Server.Received(TCPCommand.WORK_CRAFT_END).Skip(1));

        game.Click(CraftTexts.Quit).UntilSeen(CraftTexts.QuitQuestion).Pass(0.6);
        // The crafting panel's own button carries the same text as the answer, so the search is
        // kept inside the popup.
        game.Click(game.Find<PopupActionsPanel>().Rect.GetComponentsInChildren<Button>().Last(button => button.Label?.Text == Language.GetText(CraftTexts.Quit)));
        game.Until(() => panel.IsDestroyed);
        // The count dates from before the first opening, so it covers both the refused start and
        // the abandoned run.
        Assert.Equal(ore, Inventory.GetAmountOfItem(SampleWork.CopperOre));
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));
    });

    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_workbench_and_the_change_of_job_read_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld().UseMachine("workbench");
        var recipes = game.Find<CraftRecipeSelectPanel>();
        game.Until(() => recipes.Rect.GetComponentsInChildren<WorkRecipeSlot>().Count == 2).Pass(0.5);
        game.Click(Ingot(recipes).toggle).UntilSeen(CraftTexts.MaxProgress).Screenshot($"craft-recipes-{language}");
        game.Click(UITexts.Confirm).WaitFor(() => UIMainManager.Instance!.CraftingPanel);
        game.Pass(0.6).Screenshot($"craft-bars-{language}").Click(CraftTexts.Quit).UntilSeen(CraftTexts.QuitQuestion).Screenshot($"craft-quit-{language}");
        game.Click(game.Find<PopupActionsPanel>().Rect.GetComponentsInChildren<Button>().Last(button => button.Label?.Text == Language.GetText(CraftTexts.Quit)))
            .Until(() => UIMainManager.Instance!.CraftingPanel is null);

        // The switch panel offers the jobs the player has besides the current one. Adding a job
        // here makes sure that there is an entry for the index 0 below.
        Player.SelfPlayer!.Status.UpdateJob((int)Job.JobIdEnum.CHEF, 0, 1, 0, 0);
        game.TalkTo(Townspeople.Registrar).Click(NPCTexts.ChangeJob);
        var panel = game.Find<SwitchJobPanel>();
        game.Pass(0.5).Click(panel.Rect.GetComponentsInChildren<SwitchJobButton>()[0]).Pass(0.3).Screenshot($"job-switch-{language}");
    });

    /// <summary>
    /// Matches by recipe name, so the order of the slots does not matter. Single throws on no match
    /// and on two, so call this only once the slots have been filled.
    /// </summary>
    private static WorkRecipeSlot Ingot(CraftRecipeSelectPanel recipes) =>
        recipes.Rect.GetComponentsInChildren<WorkRecipeSlot>().Single(slot => slot.recipeName == SampleWork.CraftRecipes[0].Name);
}
