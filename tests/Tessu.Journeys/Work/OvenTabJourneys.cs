using System.Globalization;
using Tessu.Sandbox.Work;
using static Tessu.Work.AutoWorkManager;
using Mode = Tessu.Work.AutoWorkRecipeSelectPanelNewDesign.PanelMode;

namespace Tessu.Journeys;

public sealed class OvenTabJourneys
{
    [Fact]
    public Task The_tabbed_oven_panel_leads_from_recipe_to_materials_to_the_result_and_says_why_a_tab_is_closed() => Journey.InTown(game =>
    {
        GameEventSettings.GetData().use_new_auto_work_ui = true;
        int bread = Inventory.GetAmountOfItem(SampleWork.HerbBread);
        game.UseMachine("oven");
        var panel = game.WaitFor(() => UIMainManager.Instance!.recipeSelectPanel as AutoWorkRecipeSelectPanelNewDesign);
        int oven = panel.interactedDeco_uId;
        game.Until(() => panel.workRecipeSlots.Count == 3 && panel.current_mode == Mode.SELECT_RECIPE).Pass(0.6);
        Assert.False(panel.cancelWorkMode.toggle!.SceneObject.IsActiveSelf);

        // Without a recipe, the details say to choose one first, and lead back to the list.
        game.Click(panel.recipeDetailMode.toggle!).UntilSeen(2760).Screenshot("oven-tabs-closed");
        game.Click(panel.errorFormButton).Until(() => panel.recipePage.Rect.IsActiveSelf);

        game.Click(panel.workRecipeSlots.Single(slot => slot.recipeName == "bake_herb_bread").toggle)
            .Until(() => panel.current_mode == Mode.RECIPE_DETAIL && panel.recipeName == "bake_herb_bread").Pass(0.6).Screenshot("oven-tabs-recipe");
        Assert.Contains($"{ItemData.Get(SampleWork.HerbBread)!.GetSellPrice()}", panel.itemPrice.valueText.Text);
        game.ClickNamed("Start").Until(() => panel.current_mode == Mode.PREPARE_MATERIAL && panel.prepSlots.Count == 2).Pass(0.6);
        game.ClickNamed("FillAll").Until(() => panel.buttonConfirmAddItem.Rect.IsActiveSelf).Screenshot("oven-tabs-materials");
        game.ClickNamed("ConfirmAdd").Until(() => GetUpdatePacket(oven)?.workState == WorkState.WORKING && panel.current_mode == Mode.FINALIZE);
        Assert.False(panel.IsDestroyed);

        // While it works the materials tab says so, and the result page shows the work until it is done.
        game.Click(panel.prepareMaterialMode.toggle!).UntilSeen(2764).Click(panel.errorFormButton).Until(() => panel.resultPage.Rect.IsActiveSelf);
        Assert.False(panel.boostButton.Rect.IsActiveSelf);
        game.Until(() => GetUpdatePacket(oven)?.workState == WorkState.FINISHED_OWNER && panel.buttonTakeReward.Interactable, seconds: 60);
        game.Pass(1.3).Screenshot("oven-tabs-result");
        // The finish time is written as the oven's log and the letters write dates, to the minute: day first, or year first in Japanese.
        var finish = GetUpdatePacket(oven)!.finishDate;
        Assert.Equal(finish.ToString(Journey.DateFormat, CultureInfo.InvariantCulture), game.Find<AutoWorkPerkDetail>().workFinishTimeText.Text);
        game.ClickNamed("Take").Until(() => Inventory.GetAmountOfItem(SampleWork.HerbBread) == bread + 2);
        var reopened = game.WaitFor(() => UIMainManager.Instance!.recipeSelectPanel as AutoWorkRecipeSelectPanelNewDesign is { notIdle: false, current_mode: Mode.SELECT_RECIPE } shown ? shown : null);
        game.Click(reopened.buttonExit).UntilGone<AutoWorkRecipeSelectPanelNewDesign>();
    });
}
