/*
 * Plays the oven's work from recipe to materials to baking, and on to a boost, a breakdown and
 * repair, a cancel, or the taking of the bread. The work's state is read through GetUpdatePacket
 * by the oven's uid, while counts of the bag show what a step costs or gives. Confirming the
 * materials closes the panel, so each later use of the oven waits for the panel again. The last
 * scenario fills the bag on the server, to check that a refused cancel or take leaves the work as
 * it was.
 */
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Work;
using static Tessu.Work.AutoWorkManager;

namespace Tessu.Journeys;

public sealed class OvenJourneys
{
    [Fact]
    public Task A_player_bakes_bread_in_the_oven_boosts_it_and_takes_it_when_it_is_done() => Journey.InTown(game =>
    {
        int bread = Inventory.GetAmountOfItem(SampleWork.HerbBread);
        int herbs = Inventory.GetAmountOfItem(SampleWork.Herb);
        game.UseMachine("oven");
        var panel = game.WaitFor(() => UIMainManager.Instance!.recipeSelectPanel);
        // Kept for the whole scenario: the panel closes, but the uid still finds the oven's state
        // and its time panel.
        int oven = panel.interactedDeco_uId;
        game.Until(() => panel.workRecipeSlots.Count == 3).Pass(0.6);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.Click(panel.workRecipeSlots.Single(slot => slot.recipeName == "bake_herb_bread").toggle).Pass(0.6).Screenshot("oven-recipe");

        // Starting makes the player the starter, and her materials page opens at once.
        game.ClickNamed("Start").Until(() => panel.preparePage.Rect.IsActiveSelf).Pass(0.6);
        game.ClickNamed("FillAll").Screenshot("oven-prepare").ClickNamed("ConfirmAdd").UntilGone<AutoWorkRecipeSelectPanel>();
        // The server's state must have come back before the bag is checked, and the time panel
        // must exist because it is clicked further down.
        game.Until(() => GetUpdatePacket(oven)?.workState == WorkState.WORKING && GetAutoWorkTimePanel(oven) is not null);
        Assert.Equal(herbs - 1, Inventory.GetAmountOfItem(SampleWork.Herb));
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));
        game.Pass(1).Screenshot("oven-working");
        // Without a canvas the left side is null and the comparison is false, so a missing canvas
        // fails here as well.
        Assert.True(GetAutoWorkTimePanel(oven)!.Rect.Canvas?.SortingOrder < UIMainManager.OrderOf(UIMainManager.Layer.Hud), "the time panel draws under the HUD");

        // The time panel opens the oven again, where a boost shortens the work.
        var finish = GetUpdatePacket(oven)!.finishDate;
        game.Click(GetAutoWorkTimePanel(oven)!.timeButton);
        panel = game.WaitFor(() => UIMainManager.Instance!.recipeSelectPanel);
        game.Until(() => panel.buttonBoost.Rect.IsActive).Pass(0.6).ClickNamed("BoostOpen").Until(() => panel.boostPage.Rect.IsActiveSelf);
        game.Pass(0.6).Screenshot("oven-boost-page").Click(panel.boostPage.boostSlotList[0].boostButton).Until(() => GetUpdatePacket(oven)!.workBoostList.Count == 1);
        // Compared with the finish date read before the boost, since the packet fetched now
        // already holds the shortened one.
        Assert.True(GetUpdatePacket(oven)!.finishDate < finish);
        game.Until(() => panel.boostPage.boostSlotList[0].boostStackList[0].IsOn).Screenshot("oven-boost");
        game.Click(panel.buttonExit).UntilGone<AutoWorkRecipeSelectPanel>();

        // Done: the starter takes the bread.
        game.Until(() => GetUpdatePacket(oven)?.workState == WorkState.FINISHED_OWNER, seconds: 60);
        game.UseMachine("oven");
        panel = game.WaitFor(() => UIMainManager.Instance!.recipeSelectPanel);
        game.Until(() => panel.buttonTakeReward.Rect.IsActive && panel.buttonTakeReward.Interactable).Pass(0.6).Screenshot("oven-done");
        // One baking uses one herb and yields two loaves, so a bag with 3 loaves ends with 5.
        game.ClickNamed("Take").Until(() => Inventory.GetAmountOfItem(SampleWork.HerbBread) == bread + 2);
        game.Until(() => GetUpdatePacket(oven)?.workState == WorkState.IDLE);
        // With nothing in it the oven's label shows its picture and a countdown run out.
        game.Until(() => GetAutoWorkTimePanel(oven) is null or { durationText.Text: "00:00" }, what: "the idle oven's countdown run out");
        // Read from UIMainManager again, as the panel can be a new one once the work has ended.
        game.Click(UIMainManager.Instance!.recipeSelectPanel!.buttonExit).UntilGone<AutoWorkRecipeSelectPanel>();

        // The log book beside the oven tells who baked what.
        game.UseMachine("oven_log").UntilSeen(SampleWork.AutoRecipes[0].Title.In(Journey.Language));
        game.Find<AutoWorkRecordView>();
        game.Screenshot("oven-log");

        // The bread's notice, beside the log or over it, keeps off the chat and the other groups along the lower edge.
        var notices = DropItemPanelR.instance!.Rect;
        // With no notice on show the overlap check below would prove nothing.
        Assert.True(notices.Children.Count > 0);
        var chat = game.Find<ChatPanelReborn>().Rect.ScreenRect;
        Assert.False(notices.ScreenRect.Overlaps(chat), $"the bread's notice {notices.ScreenRect} lies over the chat {chat}");
    });

    [Fact]
    public Task The_bellows_break_the_oven_down_a_log_mends_it_and_a_cancelled_work_gives_the_materials_back() => Journey.InTown(game =>
    {
        int berries = Inventory.GetAmountOfItem(SampleWork.Berries);
        int logs = Inventory.GetAmountOfItem(SampleWork.Log);

        // Before anything has been baked, the log book says that it is empty.
        game.UseMachine("oven_log").UntilSeen(AutoWorkRecordView.EmptyText).Pass(0.6).Screenshot("oven-log-empty");
        game.Click(game.Find<AutoWorkRecordView>().closeButton).UntilGone<AutoWorkRecordView>();
        game.UseMachine("oven");
        var panel = game.WaitFor(() => UIMainManager.Instance!.recipeSelectPanel);
        int oven = panel.interactedDeco_uId;
        game.Until(() => panel.workRecipeSlots.Count == 3).Pass(0.6);
        game.Click(panel.workRecipeSlots.Single(slot => slot.recipeName == "bake_berry_cake").toggle).Pass(0.6).Screenshot("oven-recipe-cake").ClickNamed("Start");
        game.Until(() => panel.preparePage.Rect.IsActiveSelf).Pass(0.6).ClickNamed("FillAll").ClickNamed("ConfirmAdd").UntilGone<AutoWorkRecipeSelectPanel>();
        game.Until(() => GetUpdatePacket(oven)?.workState == WorkState.WORKING);
        // A cake takes three berries, which the cancel further down has to give back.
        Assert.Equal(berries - 3, Inventory.GetAmountOfItem(SampleWork.Berries));

        game.UseMachine("oven");
        panel = game.WaitFor(() => UIMainManager.Instance!.recipeSelectPanel);
        game.Until(() => panel.buttonBoost.Rect.IsActive).Pass(0.6).ClickNamed("BoostOpen").Until(() => panel.boostPage.Rect.IsActiveSelf).Pass(0.6);
        // The second boost breaks the oven down, unlike the first, which shortens the work in the
        // bread scenario.
        game.Click(panel.boostPage.boostSlotList[1].boostButton).Until(() => GetUpdatePacket(oven)?.workState == WorkState.BREAK_DOWN);
        game.Until(() => panel.buttonRepair.Rect.IsActive).Pass(0.6).Screenshot("oven-broken");

        game.ClickNamed("Repair").UntilSeen(AutoWorkTexts.RepairQuestion).Screenshot("oven-repair").Click(AutoWorkTexts.RepairYes);
        // The repair resumes the same work and does not drop it, so there is still something to
        // cancel below.
        game.Until(() => GetUpdatePacket(oven)?.workState == WorkState.WORKING);
        Assert.Equal(logs - 2, Inventory.GetAmountOfItem(SampleWork.Log));

        game.Until(() => panel.buttonCancelWork.Rect.IsActive).Pass(0.6).ClickNamed("CancelWork").UntilSeen(AutoWorkTexts.CancelQuestion);
        game.Click(AutoWorkTexts.CancelYes).UntilSeen(AutoWorkTexts.CancelSure).Click(AutoWorkTexts.CancelSureYes);
        // One wait covers both, so it does not matter whether the state or the berries arrive
        // first. With 10 berries at the start the bag holds 7 during the work and 10 again here.
        game.Until(() => GetUpdatePacket(oven)?.workState == WorkState.IDLE && Inventory.GetAmountOfItem(SampleWork.Berries) == berries);
        // The pattern matches only when there is a panel and it is idle, so recipePage is not read
        // on a null panel.
        game.Until(() => UIMainManager.Instance!.recipeSelectPanel is { notIdle: false } reopened && reopened.recipePage.Rect.IsActiveSelf);
        game.Click(UIMainManager.Instance!.recipeSelectPanel!.buttonExit).UntilGone<AutoWorkRecipeSelectPanel>();

        // Work asked of a machine that is not there takes nothing from the bag and starts nothing.
        int nowhere = oven + 1000;
        TCPSend.WorkAutoFastRepeat(nowhere, "bake_berry_cake");
        TCPSend.SendWorkAutoRepair(nowhere);
        // The first of the two repair packets came from mending the oven above. The repeat was
        // sent before the second, so a count of two means that both requests have arrived.
        game.Until(() => game.Server.Received(TCPCommand.WORK_AUTO_REPAIR).Count == 2).Pass(0.5);
        Assert.Equal(berries, Inventory.GetAmountOfItem(SampleWork.Berries));
        Assert.Null(GetUpdatePacket(nowhere));
    });

    [Fact]
    public Task A_full_bag_leaves_the_materials_and_the_bread_in_the_oven_and_says_to_make_room() => Journey.InTown(game =>
    {
        game.UseMachine("oven");
        var panel = game.WaitFor(() => UIMainManager.Instance!.recipeSelectPanel);
        int oven = panel.interactedDeco_uId;
        game.Until(() => panel.workRecipeSlots.Count == 3).Pass(0.6);
        game.Click(panel.workRecipeSlots.Single(slot => slot.recipeName == "bake_herb_bread").toggle).Pass(0.6).ClickNamed("Start");
        game.Until(() => panel.preparePage.Rect.IsActiveSelf).Pass(0.6).ClickNamed("FillAll").ClickNamed("ConfirmAdd").UntilGone<AutoWorkRecipeSelectPanel>();
        // The materials must be in the oven before the bag is filled: the work has to hold
        // something that a cancel would give back.
        game.Until(() => GetUpdatePacket(oven)?.workState == WorkState.WORKING);

        // Herbs, milk and bread fill every free slot and every stack of them.
        game.Server.Run(() =>
        {
            var inventory = game.Server.Module<InventoryModule>();
            foreach (int item in (int[])[SampleWork.Herb, SampleWork.Milk, SampleWork.HerbBread])
            {
                // The amount is far more than the bag can take. The first item uses up the free
                // slots, so the later ones can only top up stacks that are already there.
                inventory.Give(game.OnServer, item, 100000, notify: false);
            }
        });
        // Counted after the filling, which may itself have added bread; the refused take must
        // leave exactly this number.
        int bread = Inventory.GetAmountOfItem(SampleWork.HerbBread);

        // Cancelling would give the materials back to a bag with no room: the work goes on.
        game.UseMachine("oven");
        panel = game.WaitFor(() => UIMainManager.Instance!.recipeSelectPanel);
        game.Until(() => panel.buttonCancelWork.Rect.IsActive).Pass(0.6).ClickNamed("CancelWork").UntilSeen(AutoWorkTexts.CancelQuestion);
        game.Click(AutoWorkTexts.CancelYes).UntilSeen(AutoWorkTexts.CancelSure).Click(AutoWorkTexts.CancelSureYes).UntilSeen(OvenModule.BagFullText);
        // The refused take below shows the same text. This toast has to run out first, or the
        // later UntilSeen could be met by the old one.
        game.Pass(ChatManager.TOAST_DISPLAY_TIME + 1);
        Assert.Equal(WorkState.WORKING, GetUpdatePacket(oven)!.workState);
        game.Click(UIMainManager.Instance!.recipeSelectPanel!.buttonExit).UntilGone<AutoWorkRecipeSelectPanel>();

        // The bread waits in the oven until there is room for it.
        game.Server.Advance(TimeSpan.FromMinutes(1));
        // The server's clock has been moved on by a minute, so the baking ends without the long
        // wait that the bread scenario allows for.
        game.Until(() => GetUpdatePacket(oven)?.workState == WorkState.FINISHED_OWNER);
        game.UseMachine("oven");
        panel = game.WaitFor(() => UIMainManager.Instance!.recipeSelectPanel);
        game.Until(() => panel.buttonTakeReward.Rect.IsActive && panel.buttonTakeReward.Interactable).Pass(0.6);
        game.ClickNamed("Take").UntilSeen(OvenModule.BagFullText).Pass(0.8).Screenshot("oven-bag-full");
        // A take that went through after all would need a moment to reach the client. Without this
        // pause the two checks below could pass too early.
        game.Pass(1);
        Assert.Equal(WorkState.FINISHED_OWNER, GetUpdatePacket(oven)!.workState);
        Assert.Equal(bread, Inventory.GetAmountOfItem(SampleWork.HerbBread));
        game.Click(UIMainManager.Instance!.recipeSelectPanel!.buttonExit).UntilGone<AutoWorkRecipeSelectPanel>();
    });
}
